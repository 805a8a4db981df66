/*
 * Shows wrapped text in a frame above the commands and can close itself at a set time. setInfo and
 * setInfoCompact fill in text and commands and clear both spinner and timer, but do not display
 * anything; show or showPleaseWait makes the dialog current. paint derives the whole layout from
 * boxHeight and the line count, and update checks the deadline.
 */
namespace Oriel;

/// <summary>The canvas's message box: wrapped text lines over up to three commands, optionally closing by itself.</summary>
public class MessageDialog : Dialog
{
    public string[] lines = Array.Empty<string>();
    public bool showSpinner;
    public int boxHeight = 80;
    public int margin;
    /// <summary>
    /// Clock time in milliseconds after which update closes the dialog, or -1 for no deadline.
    /// </summary>
    public long closeAt = -1;

    public MessageDialog() => margin = marginForWidth(GameCanvas.width);

    private static BitmapFont font => BitmapFont.fontLarge;

    public void setText(string? text)
    {
        // Wraps 20 pixels narrower than the frame that paint draws, leaving room at both sides of
        // the centred text.
        lines = font.splitLinesToArray(text ?? "", GameCanvas.width - 2 * margin - 20);
        // Up to four lines share the fixed height of 80; from five on the box grows with the text.
        boxHeight = lines.Length > 4 ? font.getHeight() * lines.Length + 20 : 80;
    }

    public void setInfo(string? text, Command? left, Command? center, Command? right)
    {
        setText(text);
        this.left = left;
        this.center = center;
        this.right = right;
        // Command positions are set only for touch; place skips the commands that are null.
        if (GameCanvas.isTouch)
        {
            int hw = GameCanvas.halfWidth, h = GameCanvas.height;
            place(left, hw - 73, h - 50);
            place(right, hw + 5, h - 50);
            place(center, hw - 35, h - 50);
        }
        showSpinner = false;
        closeAt = -1;
    }

    public void setInfoCompact(string? text, Command? left, Command? center, Command? right)
    {
        lines = font.splitLinesToArray(text ?? "", GameCanvas.width - margin - 8);
        boxHeight = lines.Length > 4 ? font.getHeight() * lines.Length - 64 : 15;
        this.left = left;
        this.center = center;
        this.right = right;
        if (GameCanvas.isTouch)
        {
            int w = GameCanvas.width, h = GameCanvas.height;
            if (left != null) left.y = h + 65;
            place(right, w / 5 + 8, h + 90);
            place(center, w - 11, h - 100);
        }
        showSpinner = false;
        closeAt = -1;
    }

    private static void place(Command? c, int x, int y)
    {
        if (c == null) return;
        c.x = x;
        c.y = y;
    }

    /// <summary>"Xin chờ" without commands; closes by itself after five seconds.</summary>
    public void showPleaseWait()
    {
        setInfo(TextResources.textPleaseWait, null, null, null);
        GameCanvas.currentDialog = this;
        // Has to follow setInfo, which resets closeAt to -1 and would wipe out the deadline.
        closeAt = SystemServices.nowMillis() + 5000;
    }

    public override void show()
    {
        GameCanvas.currentDialog = this;
        closeAt = -1;
    }

    public override void paint(Graphics g)
    {
        g.setClip(0, 0, GameCanvas.width, GameCanvas.height);
        if (LoginScreen.autoLoginPending) return;
        int w = GameCanvas.width, h = GameCanvas.height, hw = GameCanvas.halfWidth;
        int top = h - boxHeight - 38;
        GameCanvas.framePainter.drawFrame(margin, top, w - 2 * margin, boxHeight, g);
        int lh = font.getHeight();
        // Centres the text block: two lines of 20 pixels in a box of 80 start 20 below its top,
        // before the small shift that follows. With the spinner, the text moves down 6 and the
        // icon up 6, which keeps them 12 apart.
        int y = top + (boxHeight - lh * lines.Length) / 2;
        if (showSpinner)
        {
            GameCanvas.paintLoadingIcon(hw, y - 6, g);
            y += 6;
        }
        else y -= 2;
        foreach (string line in lines)
        {
            font.drawString(g, line, hw, y, BitmapFont.ALIGN_CENTER);
            y += lh;
        }
        base.paint(g);
    }

    public override void update()
    {
        base.update();
        // Without the test for -1, a dialog with no deadline would close on its first update, as
        // -1 lies before any current time.
        if (closeAt != -1 && closeAt < SystemServices.nowMillis()) GameCanvas.endDlg();
    }
}
