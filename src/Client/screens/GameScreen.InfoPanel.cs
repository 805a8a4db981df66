using System.Globalization;
namespace Oriel;

// The player's panel in the top-left corner: the frame, the eased HP and MP bars, the focus line, the doubled
// panels of a match and the compact panel of narrow screens.
public partial class GameScreen
{
    /// <summary>A tap on the top-left area; the flare blinks there while the frames last.</summary>
    public bool topLeftTapped;
    public int skipCommandTapFrames;

    /// <summary>What a bar width counts as when its product or quotient leaves the 32-bit range.</summary>
    public const int BarOverflowWidth = 2123456789;

    private static readonly CachedText monsterHpLine = new(), beanCountLine = new(), characterHpLine = new(), powerLine = new(),
        countdownLine = new();

    public void paintInfoPanel(Graphics g)
    {
        resetTranslate(g);
        Character me = Character.myCharacter;
        int w = GameCanvas.width;
        Character? a = versusSideA(), b = a == null ? null : versusSideB();
        if (MapScene.current.mapId == 130 && a != null && b != null) paintDoubled(g, a, b);
        else if (isVersusActive() && me.charFocus != null) paintDoubled(g, me.charFocus, me);
        else if (isVersusBarShown() && isNarrowScreen()) paintCompactInfo(g, 1, 1, me);
        else
        {
            paintInfoBars(g, true, me);
            paintFocusLine(g, me);
        }
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        if (isVersusActive() && versusCountdown > 0)
        {
            long now = SystemServices.nowMillis();
            versusCountdownNow = now;
            if (now - versusCountdownTick > 999)
            {
                versusCountdownTick = now;
                versusCountdown--;
            }
            // the last step ends the count: 0 is not shown
            if (versusCountdown > 0)
                BitmapFont.fontBoldWhite.drawStringShadow(g, countdownLine.Of(versusCountdown, static v => v.ToString(CultureInfo.InvariantCulture)), w / 2, 13, BitmapFont.ALIGN_CENTER, BitmapFont.fontBoldBrown);
        }
        if (!topLeftTapped) return;
        g.drawImage(ItemMap.flareImage, 40, 35, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
        if (--skipCommandTapFrames >= 0) return;
        skipCommandTapFrames = 0;
        topLeftTapped = false;
    }

    /// <summary>The left panel for one side and the mirrored panel right of the centre for the other, with heads.</summary>
    private void paintDoubled(Graphics g, Character left, Character right)
    {
        int w = GameCanvas.width;
        g.translate(w / 2 - 62, 0);
        paintInfoBars(g, true, left);
        g.translate(65 - w / 2, 0);
        paintMirrorBars(g, right);
        left.paintHead(g, 15, 20, 0);
        right.paintHead(g, w - 15, 20, 2);
    }

    /// <summary>The two text lines of the ordinary panel: an exit, the focus and its HP, or the player's own.</summary>
    private void paintFocusLine(Graphics g, Character me)
    {
        int x = infoTextWidth / 2, y1 = Graphics.keyboardOffset + 9, y2 = Graphics.keyboardOffset + 22;
        var font = BitmapFont.fontBoldGreen2;
        if (me.waypointHere(false) != null || me.waypointHere(true) != null)
        {
            BitmapFont.fontRegularGreen2.drawString(g, TextResources.text152, x, Graphics.keyboardOffset + 8, BitmapFont.ALIGN_CENTER);
            return;
        }
        string? first, second = null;
        if (me.mobFocus is Monster m)
        {
            first = templateName(m);
            if (m.templateId != 0) second = monsterHpLine.Of(m.hp, NumberText.formatThousands);
        }
        else if (me.npcFocus is Npc n)
        {
            first = n.npcTemplate?.name;
            if (n is BeanTree tree) second = beanCountLine.Of(tree.beanCount, tree.beanMax, static (count, max) => count + "/" + max);
        }
        else if (me.charFocus is Character c)
        {
            first = c.name;
            second = characterHpLine.Of(c.hp, static hp => hp < 10_000_000_000_000 ? NumberText.formatThousands(hp) : NumberText.formatMoney(hp));
        }
        else
        {
            first = me.name;
            second = powerLine.Of(me.power, NumberText.formatThousands);
        }
        font.drawString(g, first, x, y1, BitmapFont.ALIGN_CENTER);
        font.drawString(g, second, x, y2, BitmapFont.ALIGN_CENTER);
    }

    private static string? templateName(Monster m) => m.findTemplate()?.name;

    public void paintInfoBars(Graphics g, bool alignLeft, Character? c)
    {
        if (c == null) return;
        Character me = Character.myCharacter;
        bool mine = c.charId == me.charId;
        int hpLost = barWidth(mine ? hpShown : c.hpShown, hpBarWidth, c.maxHp), hp = barWidth(c.hp, hpBarWidth, c.maxHp);
        if (!mine) g.setClip(Graphics.imageWidth(infoPanelImage) - 95, 0, 95, 100);
        g.drawImage(infoPanelImage, 0, 0, 0);
        paintLayer(g, hpLostImage, alignLeft ? 83 : hpBarWidth - hpLost + 83, 5, hpLost, 10);
        paintLayer(g, hpImage, alignLeft ? 83 : hpBarWidth - hp + 83, 5, hp, 10);
        if (mine)
        {
            int mpLost = barWidth(manaShown, mpBarWidth, c.maxMp), mp = barWidth(c.mp, mpBarWidth, c.maxMp);
            paintLayer(g, mpLostImage, alignLeft ? 83 : mpBarWidth - mpLost + 83, 20, mpLost, 6);
            paintLayer(g, mpImage, alignLeft ? 83 : mpBarWidth - mp + 83, 20, mp, 6);
        }
        else
        {
            // Another character's third bar, under its MP row, from the percentage the server sends.
            int third = barWidth(mpBarWidth, Math.Clamp(c.barPercent, 0, 100), 100);
            paintLayer(g, spImage, alignLeft ? 83 : mpBarWidth - third + 83, 28, third, 3);
        }
        if (me.mp == 0 && GameCanvas.gameTick % 10 > 5) paintLayer(g, mpLostImage, 83, 20, 2, 6);
    }

    /// <summary>One bar layer: the image at the bar's start shown through a clip, then the clip back to the screen.</summary>
    private static void paintLayer(Graphics g, Image? image, int clipX, int y, int width, int height)
    {
        g.setClip(clipX, y, width, height);
        g.drawImage(image, 83, y, 0);
        clipToScreen(g);
    }

    private static void clipToScreen(Graphics g) => g.setClip(0, 0, GameCanvas.width, GameCanvas.height);

    public void paintMirrorBars(Graphics g, Character c)
    {
        int half = GameCanvas.width / 2;
        g.setClip(half - Graphics.imageWidth(infoPanelImage) + 58, 0, 95, 100);
        g.drawRegion(infoPanelImage, 0, 0, Graphics.imageWidth(infoPanelImage), Graphics.imageHeight(infoPanelImage),
            Graphics.TRANSFORM_FLIP_H, half + 60, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        int hpLost = barWidth(hpShown, hpBarWidth, c.maxHp), hp = barWidth(c.hp, hpBarWidth, c.maxHp);
        int mpLost = barWidth(manaShown, mpBarWidth, c.maxMp), mp = barWidth(c.mp, mpBarWidth, c.maxMp);
        paintMirrorLayer(g, hpLostImage, half - hpLost - 23, 5, hpLost, 10);
        paintMirrorLayer(g, hpImage, half - hp - 23, 5, hp, 10);
        paintMirrorLayer(g, mpLostImage, hpBarWidth + half - mpBarWidth - mpLost - 23, 20, mpLost, 6);
        paintMirrorLayer(g, mpImage, hpBarWidth + half - mpBarWidth - mp - 23, 20, mp, 6);
    }

    /// <summary>One layer of the mirrored panel: the image anchored at its right end, shown through a clip.</summary>
    private static void paintMirrorLayer(Graphics g, Image? image, int clipX, int y, int width, int height)
    {
        g.setClip(clipX, y, width, height);
        g.drawImage(image, GameCanvas.width / 2 - 23, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        clipToScreen(g);
    }

    public static void paintCompactInfo(Graphics g, int x, int y, Character c)
    {
        g.drawImage(frameImage, x, y, 0);
        Image? s = smallHpImage;
        int w = Graphics.imageWidth(s), h = Graphics.imageHeight(s) / 2;
        g.drawRegion(s, 0, h, Math.Clamp(barWidth(c.hp, w, c.maxHp), 1, w), h, 0, x + 3, y + 19, 0);
        g.drawRegion(s, 0, 0, Math.Clamp(barWidth(c.mp, w, c.maxMp), 1, w), h, 0, x + 3, y + 25, 0);
        int cx = x + Graphics.imageWidth(frameImage) / 2 + 1;
        BitmapFont.fontRegularGreen2.drawString(g, c.name, cx, y + 4, BitmapFont.ALIGN_CENTER);
        string? focus = c.mobFocus is Monster m ? templateName(m) : c.npcFocus is Npc n ? n.npcTemplate?.name : c.charFocus?.name;
        BitmapFont.fontRegularGreen2.drawString(g, focus, cx, y + 32, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>value * length / max in 64 bits; a zero maximum gives 0, an overflow <see cref="BarOverflowWidth"/>.</summary>
    public static int barWidth(long value, long length, long max)
    {
        if (max == 0) return 0;
        try
        {
            long q = checked(value * length) / max;
            return q is > int.MaxValue or < int.MinValue ? BarOverflowWidth : (int)q;
        }
        catch (OverflowException)
        {
            return BarOverflowWidth;
        }
    }

    /// <summary>The first contestant of the map's characters, or none.</summary>
    public static Character? versusSideA() => contestant(null);

    /// <summary>The first contestant other than side A, or none.</summary>
    public static Character? versusSideB() => versusSideA() is Character a ? contestant(a) : null;

    private static Character? contestant(Character? other)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.charsInMap.size(); i++)
            if (scene.charsInMap.elementAt(i) is Character c && c.pkType != 0 && c != other) return c;
        return null;
    }

    public static bool isVersusActive() =>
        MapScene.current.isMapGroup51() && (Character.myCharacter.pkType != 0 || MapScene.current.mapId == 130 && versusSideB() != null);

    public static bool isNarrowScreen() => GameCanvas.width < 321;

    /// <summary>A bar of three pieces shown up to <paramref name="fill"/> pixels; ends with the clip on the camera view.</summary>
    public static void paintBar(Image? leftImage, Image? middleImage, Image? rightImage, float x, float y, int length, float fill, Graphics g)
    {
        var scene = MapScene.current;
        int cx = scene.cameraX, cy = scene.cameraY, vw = viewWidth, vh = viewHeight;
        int ix = (int)x, iy = (int)y;
        g.setClip(ix, iy, (int)fill, 13);
        if (length > 44)
            for (int i = 0; i < length / 15 - 2; i++) g.drawImage(middleImage, ix + 15 * (i + 1), iy, 0);
        g.drawImage(leftImage, ix, iy, 0);
        g.drawImage(middleImage, ix + length - 30, iy, 0);
        g.drawImage(rightImage, ix + length - 15, iy, 0);
        g.setClip(cx, cy, vw, vh);
    }
}
