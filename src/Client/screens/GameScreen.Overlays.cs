/*
 * Paints the layers that stay fixed on the screen while the world scrolls. paintHudBlock is the
 * main path: it cancels the translation, then draws its pieces from back to front and calls
 * resetTranslate between several of them. Some painters also advance state: the white flashes and
 * the power flash move on one step per paint, so their length is counted in painted frames. The
 * task arrow is worked out apart from its drawing, and no result means no arrow.
 */
using System.Globalization;
using Oriel.Engine;

namespace Oriel;

// The screen-space overlays over the world: zone label and clock, the experience bar, the head-up display block
// (boss bar, white and power flashes, off-screen clan members, timers, server clock), the marquee, the lucky
// number and the arrow toward the task's NPC.
public partial class GameScreen
{
    /// <summary>Something new waits behind the menu: its button blinks.</summary>
    public static bool menuAttention;

    /// <summary>Length of the red event bar drawn near the top left while not 0; the server sets it.</summary>
    public static sbyte eventBar;

    /// <summary>The support keys: id, x from the right edge (or the left when negative) and rows.</summary>
    private static readonly (int id, int x, bool right, int dy)[] SupportKeys =
        { (100, 70, true, 10), (101, 105, true, 10), (102, 35, false, -10), (103, 70, false, -10) };

    /// <summary>
    /// The values that make up a text are passed to Of with a static builder, which can capture
    /// nothing, so each value the text depends on must be among them.
    /// </summary>
    private static readonly CachedText zoneText = new(), clockLine = new();

    public void paintTopOverlays(Graphics g)
    {
        var scene = MapScene.current;
        int h = GameCanvas.height;
        var white = BitmapFont.fontRegularWhite;
        // Map "Abc" with id 5 and zone 3 gives "Abc(5) [Khu 3]".
        string zone = zoneText.Of(scene.mapName, scene.mapId, scene.zoneId,
            static (name, map, zone) => name + "(" + map + ")" + " [Khu " + zone + "]");
        white.drawStringShadow(g, zone, 20, h / 3 - 10, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
        // the clock's text changes once a second
        DateTime now = DateTime.Now;
        // The key is the count of whole seconds; the builder multiplies it back into ticks, so the
        // fraction of a second is lost and the key stays equal within a second.
        white.drawStringShadow(g, clockLine.Of(now.Ticks / TimeSpan.TicksPerSecond, static s => clockText(new DateTime(s * TimeSpan.TicksPerSecond))),
            20, h / 3, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
        g.drawImage(modMenuImage, 155, 0, 0);
        if (optSupportKeys == 1 && !(GameCanvas.panel?.isShown ?? false))
            foreach (var (id, x, right, dy) in SupportKeys)
            {
                Image? image = supportKeyImage(id, Screen.auxHighlight == id);
                // The right flag picks the edge: at width 320, key 100 is centred at x 250 and key
                // 102 at x 35. The heights lie 10 above or below two thirds of the screen.
                g.drawImage(image, right ? GameCanvas.width - x : x, 2 * h / 3 + dy, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            }
        if (optLogoView == 0 && LoginScreen.logo is Image logo)
        {
            // Drawn directly with the renderer at the texture's own size and centred by
            // ScaleGUI.screenWidth, so g's translation plays no part.
            ITexture t = logo.texture;
            Graphics.renderer.DrawTexture(t, new Rect((ScaleGUI.screenWidth - t.Width) / 2f, 5, t.Width, t.Height), new Rect(0, 0, 1, 1));
        }
    }

    /// <summary>
    /// Any id other than 100, 101 and 102 gets the earring image, so a new support key needs its
    /// own arm here.
    /// </summary>
    private static Image? supportKeyImage(int id, bool pressed) => id switch
    {
        100 => pressed ? nextRightImagePressed : nextRightImage,
        101 => pressed ? nextLeftImagePressed : nextLeftImage,
        102 => pressed ? capsuleImagePressed : capsuleImage,
        _ => pressed ? earringImagePressed : earringImage,
    };

    /// <summary>The clock line for a local time: "Time: dd/MM/yyyy HH:mm:ss".</summary>
    public static string clockText(DateTime local) => "Time: " + local.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public static void paintExpBar(Graphics g)
    {
        int w = GameCanvas.width, y = GameCanvas.height - 2;
        g.setColor(0x808080);
        g.fillRect(0, y, w, 2);
        g.setColor(0xFFFFFF);
        // levelPercent counts hundredths of a percent, so 10000 fills the bar: 5000 at width 320
        // gives 160.
        g.fillRect(0, y, (int)(Character.myCharacter.levelPercent * w / 10000), 2);
        g.setColor(0x000000);
        // The step is rounded down: at width 325 the marks stand 32 apart, the last at 288.
        for (int k = 1; k <= 9; k++) g.fillRect(k * (w / 10), y, 1, 2);
    }

    /// <summary>
    /// Later pieces cover earlier ones, so the order of calls is the stacking order. menuCommand
    /// must be set before timed icons, screen timers or the menu blink are shown, since their
    /// positions are taken from it.
    /// </summary>
    public void paintHudBlock(Graphics g)
    {
        if (subScreenShown) return;
        Character me = Character.myCharacter;
        int h = GameCanvas.height;
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        if (eventBar != 0) paintEventBar(g);
        paintWhiteFlashes(g, me);
        resetTranslate(g);
        paintSkillBar(g);
        resetTranslate(g);
        if (GameCanvas.isTouch && GameCanvas.isWidthAtLeast320) paintChatButton(g);
        resetTranslate(g);
        paintMarquee(g);
        bool panelShown = GameCanvas.panel?.isShown ?? false;
        // The base screen's paint and the hover flare are left out while a panel, dialog or
        // message pop-up is open or another screen is current.
        if (!panelShown && GameCanvas.currentDialog == null && MessagePopup.current == null && MessagePopup.currentSecond == null
            && GameCanvas.currentScreen == this)
        {
            base.paint(g);
            if (Screen.mouseHoverId == 1 && menuCommand != null)
                g.drawImage(ItemMap.flareImage, menuCommand.x + 7, menuCommand.y + 15, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
        resetTranslate(g);
        if (me.clan is Clan clan) paintClanMembers(g, me, clan.id);
        ChatPopup.instance.paint(g);
        // The flare shows on one tick in four, which makes the blink.
        if (menuAttention && !panelShown && (GameCanvas.gameTick & 3) == 0)
            g.drawImage(ItemMap.flareImage, menuCommand!.x + 15, menuCommand.y + 30, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
        if (powerFlash) paintPowerFlash(g);
        bool timed = Character.iconEntries.size() > 0;
        for (int k = 0; k < Character.iconEntries.size(); k++)
            (Character.iconEntries.elementAt(k) as CountdownTimer)?.paintItem(g, menuCommand!.x + 32 + 24 * k, 55);
        // With timed icons on top the list starts at y 90 instead of 45 and moves left; each timer
        // takes 12 more.
        for (int l = 0; l < screenTimers.size(); l++)
            (screenTimers.elementAt(l) as CountdownTimer)?.paintEvent(g, menuCommand!.x + (timed ? 5 : 25), (timed ? 90 : 45) + 12 * l);
        paintLuckyNumber(g);
        paintCountdown(g, me);
        if (TextResources.language == 1)
            BitmapFont.fontBoldWhite.drawStringShadow(g, NumberText.formatTimeOfDay(SystemServices.nowMillis() + serverTimeBase), 10, h - 65,
                BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
        if (luckyText.Length > 0)
            for (int m = 0; m < luckyTextLines.Length; m++)
                BitmapFont.fontBoldWhite.drawStringShadow(g, luckyTextLines[m], 5, 85 + 18 * m, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
    }

    private static readonly CachedText ownCountdownLine = new();

    /// <summary>The countdown the server gave the own character, centred under the logo: its text and the time left.
    /// The line is rebuilt only when a second has gone.</summary>
    private static void paintCountdown(Graphics g, Character me)
    {
        int seconds = me.countdownSeconds;
        if (seconds <= 0) return;
        // Text and seconds are the key, so a change of either rebuilds the line; the 0 fills a
        // third place that the builder ignores.
        string line = ownCountdownLine.Of(me.countdownText, seconds, 0, static (text, left, _) =>
            text.Length > 0 ? text + " " + NumberText.formatClockTime((int)left) : NumberText.formatClockTime((int)left));
        BitmapFont.fontBoldYellow.drawStringShadow(g, line, GameCanvas.width / 2, 48, BitmapFont.ALIGN_CENTER, BitmapFont.fontBoldBrown);
    }

    /// <summary>The server's red event bar in its black frame under the timed icons' row: 4 px high, at most 50 long.</summary>
    private static void paintEventBar(Graphics g)
    {
        g.setColor(0x000000);
        g.fillRect(3, 84, 54, 8);
        // A negative value leaves the empty black frame, and 127 is drawn as 50, which fits the
        // frame with a 2 px border.
        int length = Math.Clamp((int)eventBar, 0, 50);
        if (length == 0) return;
        g.setColor(0xFF0000);
        g.fillRect(5, 86, length, 4);
    }

    /// <summary>The white flashes of the own character and of the stunned characters in view: every third frame
    /// white, each ended after its 100 frames.</summary>
    private static void paintWhiteFlashes(Graphics g, Character me)
    {
        var scene = MapScene.current;
        if (me.whiteFlash) paintWhiteFlash(g, me);
        // The own character is skipped here because it was painted above; a second call would
        // advance its frame count twice.
        for (int i = 0; i < scene.charsInMap.size(); i++)
            if (scene.charsInMap.elementAt(i) is Character c && c != me && c.whiteFlash && c.isOnScreen()) paintWhiteFlash(g, c);
    }

    private static void paintWhiteFlash(Graphics g, Character c)
    {
        // Counts painted frames, so the flash of another character stands still while he is off
        // the screen.
        c.whiteFlashFrames++;
        if (GameCanvas.gameTick % 3 == 0) fillScreenWhite(g);
        if (c.whiteFlashFrames >= 100) c.endWhiteFlash();
    }

    private static void fillScreenWhite(Graphics g)
    {
        g.setColor(0xFFFFFF);
        g.fillRect(0, 0, GameCanvas.width, GameCanvas.height);
    }

    /// <summary>The clan members beyond the view's sides, listed down the left and right edges.</summary>
    private static void paintClanMembers(Graphics g, Character me, int clanId)
    {
        var scene = MapScene.current;
        bool timed = Character.iconEntries.size() > 0;
        // Screen timers push both lists down only when timed icons are shown. At height 400 with
        // two timers and icons, t is 24, rows 20 and leftRows 18.
        int t = timed ? 12 * screenTimers.size() : 0, rows = (GameCanvas.height - 160) / 12, leftRows = rows - (timed ? screenTimers.size() : 0);
        int left = 0, right = 0, w = GameCanvas.width;
        for (int i = 0; i < scene.charsInMap.size(); i++)
        {
            if (scene.charsInMap.elementAt(i) is not Character c || c.clanId == -1 || c.clanId != clanId || !c.isOffScreenX()) continue;
            // The side is judged against the own character, not the view. An equal x falls in
            // neither list, which also keeps the own character out.
            if (c.x < me.x && left <= leftRows)
            {
                BitmapFont.fontRegularGreen.drawStringShadow(g, c.name, 20, t + 88 + 12 * left, BitmapFont.ALIGN_LEFT, BitmapFont.fontRegularGrey);
                c.paintHpBar(g, 10, t + 95 + 12 * left);
                left++;
            }
            else if (c.x > me.x && right <= rows)
            {
                BitmapFont.fontRegularGreen.drawStringShadow(g, c.name, w - 25, t + 88 + 12 * right, BitmapFont.ALIGN_RIGHT, BitmapFont.fontRegularGrey);
                c.paintHpBar(g, w - 15, t + 95 + 12 * right);
                right++;
            }
        }
    }

    /// <summary>The power flash: a radius growing ever faster paints white until it covers the map, then a pause.</summary>
    private void paintPowerFlash(Graphics g)
    {
        powerSpeed += 5;
        // The speed grows before it is added, so from 0 the radius runs 5, 15, 30, 50. A negative
        // radius marks the pause and no longer grows.
        if (powerRadius >= 0) powerRadius += powerSpeed;
        int r = powerRadius;
        if (r < 0)
        {
            // The pause counts from −1 down to −20, which takes 19 paints; then radius and speed
            // return to 0 so that the next flash starts small.
            powerRadius = r - 1;
            if (powerRadius > -20) return;
            powerFlash = false;
            powerRadius = powerSpeed = 0;
        }
        else if (powerX - r <= 0 && r >= MapScene.current.pixelWidth || r < 1) powerRadius = -1;
        else fillScreenWhite(g);
    }

    public static void paintMarquee(Graphics g)
    {
        // Paints only the first notice in the queue, at the marqueeX kept on the screen instance;
        // the position is not moved here.
        if (marqueeQueue.size() == 0 || !showServerChat) return;
        int w = GameCanvas.width, y = GameCanvas.height - 13;
        g.setClip(0, y, w, 15);
        g.dimRect(0, y, w, 15);
        BitmapFont.fontBoldYellow.drawStringShadow(g, marqueeQueue.elementAt(0) as string, instance.marqueeX, y, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
    }

    private static readonly System.Text.StringBuilder luckyDigitsText = new();

    public static void paintLuckyNumber(Graphics g)
    {
        GameScreen screen = instance;
        if (screen.luckyRuns == 0) return;
        var s = luckyDigitsText.Clear();
        // Stops at the shorter of the two arrays. Digits 3 and 7 give "3 7 ", with a space after
        // each.
        for (int i = 0; i < screen.luckyTargets.Length && i < screen.luckyDigits.Length; i++) s.Append(screen.luckyDigits[i]).Append(' ');
        PopupBubble.paintFrame(g, 20, 45, 95, 35, 0xFFFFFF, false);
        BitmapFont.fontBoldBrown.drawString(g, TextResources.text14, 68, 50, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontBoldBrown.drawString(g, s.ToString(), 68, 65, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>The NPC template the task arrow looks for: -1 without a task, 0 past the last step.</summary>
    public static sbyte taskNpcTemplate()
    {
        if (Character.myCharacter.task is not TaskInfo task) return -1;
        int i = task.step;
        // A step outside the table gives 0, negative ones included. unchecked lets a value beyond
        // sbyte's range wrap instead of throwing: 255 would become −1, which taskArrowAt reads as
        // no task.
        return i < 0 || i > taskNpcTemplates.Length - 1 ? (sbyte)0 : unchecked((sbyte)taskNpcTemplates[i]);
    }

    public static void paintTaskArrow(Graphics g)
    {
        try
        {
            // The pattern tests for a result and unpacks it in one step; an exception on the way
            // is logged and costs only this arrow.
            if (taskArrowAt() is not var (x, y, transform)) return;
            resetTranslate(g);
            g.drawRegion(taskArrowImage, 0, 0, 13, 16, transform, x, y, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
        catch (Exception e)
        {
            Log.logError("Loi ham arrow to npc: " + e.Message);
        }
    }

    /// <summary>Where the arrow goes and how it turns, or none this frame.</summary>
    private static (int x, int y, int transform)? taskArrowAt()
    {
        var scene = MapScene.current;
        if (MessagePopup.current != null || MessagePopup.currentSecond != null) return null;
        int template = taskNpcTemplate();
        if (template == -1) return null;
        Character me = Character.myCharacter;
        Npc? npc = null;
        // The nearest NPC of the template is chosen by horizontal distance alone; on a tie the
        // earlier one in the list stays.
        for (int i = 0; i < scene.npcsInMap.size(); i++)
            if (scene.npcsInMap.elementAt(i) is Npc n && n.npcTemplate?.templateId == template
                && (npc == null || Math.Abs(n.x - me.x) < Math.Abs(npc.x - me.x))) npc = n;
        if (npc == null || npc.state == 15) return null;
        // An NPC inside the view needs no arrow. The comparisons are strict, so one exactly on the
        // border still gets it.
        if (scene.cameraX < npc.x && npc.x < scene.cameraX + viewWidth && scene.cameraY < npc.y && npc.y < scene.cameraY + viewHeight) return null;
        // Hidden for five ticks and shown for five, which makes the arrow blink.
        if (GameCanvas.gameTick % 10 < 5) return null;
        int dx = npc.x - me.x, dy = npc.y - me.y, side = viewHeight / 2 + (GameCanvas.isTouch ? 10 : 30);
        // The longer distance picks the edge, and equal ones go to the sides. With dx 40 and dy
        // −90 the arrow stands at the top centre, y 10, with transform 6.
        if (Math.Abs(dx) < Math.Abs(dy)) return dy > 0 ? (viewWidth / 2, viewHeight - 10, 5) : (viewWidth / 2, 10, 6);
        if (dx > 0) return (viewWidth - 10, side, 0);
        if (dx < 0) return (10, side, 3);
        return null;
    }
}
