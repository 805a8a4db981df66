/*
 * Builds the message boxes and runs them from opening to removal. create() sizes a box, registers
 * it as GameScreen.currentNpcPopup and adds it to layer1; show() and showSecond() build on it and
 * record the box in current or currentSecond. Buttons come back through perform(), which turns the
 * page or closes by changing those static fields. The box is not taken out at that moment: its own
 * update() places it, counts it down and removes it once staysOpen() says no. The statics are
 * shared by all boxes, so opening one can end another.
 */
namespace Oriel;

/// <summary>The white message box at the bottom centre: paged dialogs, notices, the second-level pop-up with its scroller.</summary>
public partial class MessagePopup : LayerEffect, ActionListener
{
    public int width = 100;
    public int lifetime;
    public int slide;
    public string[] lines = Array.Empty<string>();
    public int x, y;
    public int height;
    public int maxScroll;
    public Character? speaker;
    public int pageIndex;
    public string[]? pages;
    public Command? centerCommand, leftCommand, rightCommand;
    public sbyte starsLit, starsTotal;
    public int countdown;
    public int textTop;
    public int iconId;
    public bool scrollable;
    public int dragDelta, dragLastY;

    public static MessagePopup? current;
    public static MessagePopup? currentSecond;
    public static string? queuedText;
    public static Character? queuedSpeaker;
    public static TouchScroll? scroller;
    /// <summary>
    /// Set to 10 by create() and lowered by one in each update() call; turnPage() does nothing
    /// until it is 0, so a new page can't be skipped at once.
    /// </summary>
    public static int inputLock;
    public static int starsPerRow = 7;
    public static int scrollPos;
    public static long lastTick, countdownTick;

    /// <summary>Makes a one-page pop-up and puts it into layer 1.</summary>
    public static MessagePopup create(string text, int lifetime, Character? speaker)
    {
        inputLock = 10;
        var p = new MessagePopup();
        int w = GameCanvas.width;
        var menu = GameCanvas.menu;
        // A 240 px canvas without a menu gives 210, so the text wraps at 200. A text of up to 9
        // characters gets 64 instead, and a 128 px canvas overrides both.
        p.width = Math.Min(w - (menu.showing ? menu.visibleWidth : 0) - 30, 320);
        if (text.Length <= 9) p.width = 64;
        if (w == 128) p.width = 128;
        p.lines = BitmapFont.fontRegularRed.splitLinesToArray(text, p.width - 10);
        p.speaker = speaker;
        p.lifetime = lifetime;
        GameScreen.currentNpcPopup = p;
        // slide is 0 on a new box, so three lines give 36 + 25 = 61 px; the cap keeps 80 px of the
        // canvas free.
        p.height = Math.Min(12 * p.lines.Length - p.slide + 25, GameCanvas.height - 80);
        layer1.addElement(p);
        lastTick = countdownTick = SystemServices.nowMillis();
        return p;
    }

    /// <summary>Wraps the text to the width, one row per <paramref name="lineHeight"/> px; the rows below the visible
    /// height are reached by scrolling.</summary>
    public void fitPopup(string text, int width, int lineHeight, int visibleHeight)
    {
        this.width = width;
        lines = BitmapFont.fontRegular.splitLinesToArray(text, width);
        // This is the full text height, not capped as in create(). 20 rows of 12 px make 240, so
        // with 100 px visible maxScroll is 140; a text that fits gives 0.
        height = lines.Length * lineHeight;
        maxScroll = Math.Max(0, height - visibleHeight);
    }

    public static MessagePopup createWithIcon(string text, int lifetime, Character? speaker, int iconId)
    {
        var p = create(text, lifetime, speaker);
        p.iconId = iconId;
        // Added after create() has applied its cap, so this box may reach GameCanvas.height - 65.
        p.height += 15;
        return p;
    }

    public static void show(string text, int lifetime, Character? speaker)
    {
        // Each line break starts a new page. Split returns at least one item, so all[0] exists
        // even for an empty text.
        string[] all = text.Split('\n');
        GameScreen.popupOpen = 1;
        var p = create(all[0], lifetime, speaker);
        p.pages = all;
        p.pageIndex = 0;
        p.centerCommand = new Command(all.Length == 1 ? TextResources.textClose : TextResources.textContinue, p, 8000, null,
            GameCanvas.width / 2 - 35, GameCanvas.height - 35);
        current = p;
        SoundManager.instance.playSound13();
    }

    public static void showOrQueue(string text, Character? speaker)
    {
        if (current == null)
        {
            show(text, 100000, speaker);
            return;
        }
        // There is one waiting slot: another call while a dialog is open overwrites it. turnPage()
        // shows what is left there after the last page.
        queuedText = text;
        queuedSpeaker = speaker;
    }

    public static void showSecond(string text, int lifetime, Character? speaker)
    {
        if (GameScreen.infoLine.hideOnPopup) GameScreen.infoLine.enabled = false;
        GameScreen.popupOpen = 1;
        var p = create(text, lifetime, speaker);
        p.textTop = 5;
        p.pages = new[] { text };
        // The same place update() computes when soft keys are shown and no menu is open. It is
        // needed already here, because the scroller's area is laid out from x, y and height before
        // the first update().
        p.y = GameCanvas.height - p.height - 20;
        p.pageIndex = 0;
        p.x = GameCanvas.width / 2 - p.width / 2 - 1;
        currentSecond = p;
        scroller = new TouchScroll();
        scroller.setStyle(p.lines.Length, 12, p.x, p.y - 5 + 12, p.width + 2, p.height - 25, true, 1);
        SoundManager.instance.playSound13();
    }

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 1000:
                GameMidlet.platformRequest(argument as string ?? "");
                // Off the PC the game exits after the request, so nothing has to be closed; on the
                // PC it keeps running and both the dialog and the second-level pop-up must go.
                if (!Main.isPC)
                {
                    Main.exit();
                    return;
                }
                GameCanvas.endDlg();
                closeSecond();
                break;
            case 8000:
                turnPage();
                break;
            case 1001:
                closeSecond();
                break;
        }
    }

    /// <summary>
    /// Works on current, not on the box that received the command, so the command made for the
    /// first page can serve all later ones.
    /// </summary>
    private static void turnPage()
    {
        if (inputLock > 0) return;
        var dialog = current;
        if (dialog?.pages != null && dialog.pageIndex + 1 < dialog.pages.Length)
        {
            // The new page inherits the ticks its predecessor had left. The old box needs no
            // removal here: create() and the assignment below take both references away from it,
            // so its next update() drops it.
            var next = create(dialog.pages[dialog.pageIndex + 1], dialog.lifetime, dialog.speaker);
            next.pages = dialog.pages;
            next.pageIndex = dialog.pageIndex + 1;
            next.centerCommand = dialog.centerCommand;
            current = next;
            return;
        }
        GameScreen.currentNpcPopup = null;
        current = null;
        GameScreen.infoLine.enabled = true;
        GameScreen.popupOpen = 0;
        if (queuedText != null)
        {
            // The slot is emptied before show(), or the same text would open again at each later
            // close. show() also sets popupOpen back to 1.
            string text = queuedText;
            var who = queuedSpeaker;
            queuedText = null;
            queuedSpeaker = null;
            show(text, 100000, who);
        }
    }

    /// <summary>
    /// Clears the shared references only; the second-level box leaves its layer in its next
    /// update(), when staysOpen() no longer finds it.
    /// </summary>
    private static void closeSecond()
    {
        scroller = null;
        GameScreen.currentNpcPopup = null;
        currentSecond = null;
        GameScreen.infoLine.enabled = true;
        GameScreen.popupOpen = 0;
    }

    private bool hasSoftKeys()
    {
        var s = GameCanvas.currentScreen;
        return centerCommand != null || leftCommand != null
            || (s != null && (s.leftCommand != null || s.centerCommand != null || s.rightCommand != null));
    }

    public override void update()
    {
        if (scroller != null)
        {
            // Repeated in each update(), so the info line stays off while a scroller exists and
            // comes back once closeSecond() has cleared it.
            GameScreen.infoLine.enabled = false;
            scroller.update();
        }
        else
        {
            GameScreen.infoLine.enabled = true;
        }
        textTop = 0;
        x = GameCanvas.width / 2 - width / 2 - 1;
        var menu = GameCanvas.menu;
        if (menu.showing)
        {
            y = menu.y - height;
        }
        else
        {
            int offset = -5;
            // Soft keys of the box or of the current screen lift it from 5 to 20 px above the
            // bottom edge, to leave them room.
            if (hasSoftKeys())
            {
                offset = -20;
                textTop = 5;
            }
            y = GameCanvas.height - height + offset;
        }
        // Counted before staysOpen() is asked, so a box with lifetime 1 goes in this same call.
        if (lifetime > 0) lifetime--;
        if (inputLock > 0) inputLock--;
        if (slide > 1) slide--;
        if (!staysOpen())
        {
            layer3.removeElement(this);
            layer1.removeElement(this);
        }
    }

    private bool staysOpen()
    {
        if (lifetime <= 0) return false;
        // Each create() call takes over currentNpcPopup, so a box with a speaker lasts only while
        // it is the newest. A box with neither speaker nor pages ends by its lifetime alone.
        if (speaker != null) return GameScreen.currentNpcPopup == this;
        // A dialog page without a speaker leaves once another page or no page is the dialog.
        if (pages != null) return current == this || currentSecond == this;
        return true;
    }
}
