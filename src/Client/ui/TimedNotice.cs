/*
 * Shows a short invitation with an accept button or key prompt and a countdown. setup must come
 * first, since it supplies the text, the commands and the starting time; until then update does
 * nothing. After that, update places the box and counts, and paint draws at the position it left.
 * The holder, not this class, removes the notice when update returns true.
 */
namespace Oriel;

/// <summary>An invitation box at the top right that counts down in real seconds and then asks to be dropped.</summary>
public class TimedNotice : ActionListener
{
    public Command? acceptCommand;
    public Command? declineCommand;
    public string[]? lines;
    public int x, y;
    public int width;
    public int height = 29;
    public int secondsLeft;
    public long lastTick;
    public long now;

    public TimedNotice()
    {
        width = 120;
    }

    public void perform(int action, object? argument) { }

    public void setup(string text, Command accept, Command decline)
    {
        lines = new[] { text };
        acceptCommand = accept;
        height = 29;
        declineCommand = decline;
        foreach (var c in new[] { accept, decline })
        {
            // accept comes first in the array, so its image is already set when its size is read
            // for both commands.
            c.image = GameScreen.noticeButton;
            c.focusImage = GameScreen.noticeButtonPressed;
            c.width = accept.image?.getWidth() ?? 0;
            c.height = accept.image?.getHeight() ?? 0;
        }
        lastTick = SystemServices.nowMillis();
        // Longer texts get more time: 44 characters give 15 seconds, 60 give 20.
        secondsLeft = text.Length < 45 ? 15 : text.Length / 3;
        ScrollingLine.reset();
    }

    /// <summary>One frame of the countdown; returns true when the notice's time is up and its holder should drop it.</summary>
    public bool update()
    {
        if (lines == null) return false;
        int w = GameCanvas.width;
        x = w - width - 5;
        y = 45;
        // With width 120 the higher position needs a canvas wider than 325: at 400 the box goes to
        // x 225, y 5; at 320 to x 195, y 45.
        if (width + 155 < w - 50)
        {
            x = w - width - 55;
            y = 5;
        }
        if (acceptCommand != null)
        {
            acceptCommand.x = x - 35;
            acceptCommand.y = y;
        }
        now = SystemServices.nowMillis();
        Log.logInfo("curr - last= " + (now - lastTick));
        if (now - lastTick > 999)
        {
            // Restarting from now means a long stall costs one second, not several.
            lastTick = now;
            secondsLeft--;
            return secondsLeft == 0;
        }
        // True only while the count is exactly zero; a further second would take it to -1, so the
        // holder must act on it promptly.
        return secondsLeft == 0;
    }

    public void paint(Graphics g)
    {
        bool touch = GameCanvas.isTouch;
        PopupBubble.paintFrame(g, x, y, width, height + (touch ? 0 : 10), 0xFFFFFF, false);
        if (lines != null)
            ScrollingLine.paint(g, lines[0], x + 5, y + height / 2 - (touch ? 4 : 6), width - 10, height, BitmapFont.fontRegular);
        if (touch)
        {
            if (acceptCommand == null) return;
            acceptCommand.paint(g);
            BitmapFont.fontRegularYellow.drawStringShadow(g, secondsLeft.ToString(), acceptCommand.x + acceptCommand.width / 2,
                acceptCommand.y + acceptCommand.height + 5, BitmapFont.ALIGN_CENTER, BitmapFont.fontRegularGrey);
        }
        else
        {
            string prompt = TextField.directCharInput ? "Nhấn Y để đồng ý (" : "Nhấn # để đồng ý (";
            BitmapFont.fontBoldBlue.drawString(g, prompt + secondsLeft + ")", x + width / 2, y + height - 6, BitmapFont.ALIGN_CENTER);
        }
    }
}
