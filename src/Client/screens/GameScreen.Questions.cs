namespace Oriel;

// Two-answer questions in the timed notice box, and the place of the centred message box.
public partial class GameScreen
{
    public static int boxX, boxY, boxW, boxH, boxTab, boxKind;
    /// <summary>The entry and the choice of the message box's list; the zone change takes them.</summary>
    public static int boxSelected, boxChoice;
    public static bool narrowBox;
    /// <summary>Open windows that keep the message box where its size puts it.</summary>
    public static readonly bool[] layoutFlags = new bool[9];
    /// <summary>The question or invitation waiting for the player's answer; the notice key answers it.</summary>
    public static TimedNotice? timedNotice;

    /// <summary>Opens a new question box with the two commands.</summary>
    public void showQuestion(string text, Command first, Command second)
    {
        timedNotice = new TimedNotice();
        timedNotice.setup(text, first, second);
    }

    public void askTrade(int id)
    {
        if (findCharacter(id) is not { } c) return;
        showQuestion(c.name + TextResources.text354,
            new Command(TextResources.textYes, ActionId.ACCEPT_TRADE, c), new Command(TextResources.textNo, ActionId.DISMISS_QUESTION, c));
    }

    /// <summary>A duel (kind 4) or fight (kind 3) invitation; other kinds show nothing.</summary>
    public void askChallenge(int id, int unused, string text, sbyte kind)
    {
        if (kind is not (3 or 4) || findCharacter(id) is not { } c) return;
        showQuestion(text, new Command(TextResources.textOk, kind == 4 ? ActionId.ACCEPT_PRACTICE : ActionId.ACCEPT_DUEL, c),
            new Command(TextResources.textClose, ActionId.DISMISS_QUESTION, c));
    }

    public void askYesNoPair(string text, int first, int second)
    {
        var pair = new IntPair(first, second);
        showQuestion(text, new Command(TextResources.textYes, ActionId.ACCEPT_PAIR, pair), new Command(TextResources.textNo, ActionId.DECLINE_PAIR, pair));
    }

    /// <summary>Sizes and centres the message box; on small canvases it takes a fixed size.</summary>
    public static void layoutMessageBox(int w, int h)
    {
        int width = GameCanvas.width, height = GameCanvas.height;
        if (width == 128 || height < 209) (w, h) = (126, 160);
        boxTab = 0;
        (boxW, boxH) = (w, h);
        boxX = viewHalfWidth - w / 2;
        boxY = viewHalfHeight - h / 2;
        if (GameCanvas.isTouch && Array.IndexOf(layoutFlags, true) < 0)
        {
            if (height <= 240) boxY -= 10;
            if (GameCanvas.currentScreen is GameScreen && !(narrowBox && boxKind > 0))
            {
                boxW = 310;
                boxX = viewWidth / 2 - 155;
            }
        }
        boxY = Math.Max(boxY, -10);
        if (height > 208) boxY = Math.Max(boxY, 0);
        else if (height == 208) boxY = Math.Max(boxY, 10);
    }
}
