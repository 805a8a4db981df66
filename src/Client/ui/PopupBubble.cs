/*
 * Keeps the map's text labels and drives them through updateAll() and paintAll(). The constructor
 * or setLines() fixes the lines, and layOut() turns the anchor into a box inside the map, so
 * MapScene.current must exist by then. Each update() decides whether the label is in range, runs
 * the countdown to its command and handles delayed showing; paint() only reads the resulting
 * visible, offScreen and fireCountdown.
 */
namespace Oriel;

/// <summary>
/// A small text label standing in the world (a gate's destination, a counter over a character): wraps its text, shows
/// only near the player (or by the first tutorial task's step), and fires its command after a tap. All bubbles of the
/// current map are in <see cref="popups"/>. The class also owns the two box painters most boxes use.
/// </summary>
public partial class PopupBubble
{
    public int maxWidth;
    public string[]? lines;
    public int x;
    public int y;
    public int width;
    public int height;
    public bool delayedShow;
    public int showTimer;
    /// <summary>
    /// While above 0 the label is painted highlighted; update() fires the command on the tick that
    /// brings it to 0.
    /// </summary>
    public int fireCountdown;
    public Command? command;
    public bool visible;
    public bool offScreen;

    public static ObjectVector popups = new();
    public static Image? cornerImage, frameImage, frameImageGreen;

    /// <summary>The wrapping font (the menu font).</summary>
    private static BitmapFont wrapFont => BitmapFont.fontBoldBrown;

    public PopupBubble(string text, int anchorX, int anchorY)
    {
        visible = true;
        maxWidth = text.Length <= 9 ? 60 : 100;
        if (GameCanvas.width == 128) maxWidth = 128;
        lines = wrapFont.splitLinesToArray(text, maxWidth - 10);
        layOut(anchorX, anchorY);
    }

    public void setLines(string[] newLines, int anchorX, int anchorY)
    {
        int widest = 0;
        foreach (var l in newLines) widest = Math.Max(widest, wrapFont.getWidth(l));
        // These lines are not wrapped; the box grows to the widest one instead, with 20 px to
        // spare.
        maxWidth = widest + 20;
        lines = newLines;
        layOut(anchorX, anchorY);
    }

    private static int upToTen(int v)
    {
        while (v % 10 != 0) v++;
        return v;
    }

    /// <summary>
    /// Centres the box above the anchor, then moves it inside the map. A maxWidth of 60 gives width
    /// 70 (62 rounded up), and two lines give height 40 (37 rounded up).
    /// </summary>
    private void layOut(int anchorX, int anchorY)
    {
        int m = maxWidth, n = lines?.Length ?? 0, mapWidth = MapScene.current.tileColumns * 24;
        x = anchorX - m / 2 - 1;
        y = anchorY - n * 12 - 18;
        width = upToTen(m + 2);
        height = upToTen(n * 12 + 13);
        // An anchor in the first or last 24 px tile column gets its box pushed inwards. With
        // anchorX 12 and maxWidth 60, x goes from -19 to 46. The loops below then keep 30 px to
        // both map edges; the right one runs last and wins on a narrow map.
        if (anchorX >= 0 && anchorX <= 24) x = x + width / 2 + 30;
        if (anchorX >= mapWidth - 24 && anchorX <= mapWidth) x = x - width / 2 - 6;
        while (x <= 30) x += 2;
        while (x + width >= mapWidth - 30) x -= 2;
    }

    /// <summary>
    /// Hands out the task even when the result is false; update() needs it to tell no task from a
    /// later one.
    /// </summary>
    private static bool inFirstTutorialTask(out TaskInfo? task)
    {
        task = Character.myCharacter.task;
        return task != null && task.taskId == 0;
    }

    public void update()
    {
        var scene = MapScene.current;
        int cx = scene.cameraX, cy = scene.cameraY, w = GameCanvas.width, h = GameCanvas.height;
        bool tutorial = inFirstTutorialTask(out var task);
        // In the first task the whole camera view counts; otherwise the box centre must be within
        // 100 px of the player horizontally.
        if (tutorial)
            offScreen = x + width < cx || cx + w < x || y + height < cy || cy + h < y;
        else
            offScreen = Math.Abs(x + width / 2 - Character.myCharacter.x) > 100 || y + height < cy || cy + h < y;
        // Stands before the delayedShow exit and ignores visibility, so a started countdown
        // finishes on any label.
        if (fireCountdown > 0)
        {
            fireCountdown--;
            if (fireCountdown == 0) command?.fire();
        }
        // The delay has an effect only if visible was set to false, since the constructor sets it
        // to true.
        if (!delayedShow) return;
        if (task == null)
        {
            if (!visible)
            {
                showTimer++;
                // Called on each waiting tick, so the guide stays hidden until it appears together
                // with the label on the 50th.
                TaskGuide.hide();
                if (showTimer >= 50)
                {
                    visible = true;
                    TaskGuide.visible = true;
                }
            }
        }
        else if (!tutorial)
        {
            if (!visible)
            {
                showTimer++;
                if (showTimer >= 50) visible = true;
            }
        }
        else
        {
            // Steps above 5 match neither case and leave visible as it was.
            if (task.step == 1) visible = true;
            else if (task.step is 0 or >= 2 and <= 5) visible = false;
        }
    }

    public void paint(Graphics g)
    {
        if (!visible || lines == null || MessagePopup.current != null || offScreen) return;
        int n = lines.Length;
        fillTranslucent(g, x, y, width, height, fireCountdown != 0 ? 1 : 0, false);
        var font = fireCountdown != 0 ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldWhite;
        // Centres the block of 12 px lines: two lines in a 40 px box start at y + 8.
        for (int i = 0; i < n; i++)
            font.drawString(g, lines[i], x + width / 2, y + height / 2 - n * 12 / 2 + 12 * i, BitmapFont.ALIGN_CENTER);
    }

    public static void add(PopupBubble b) => popups.addElement(b);

    public static void updateAll()
    {
        // size() is read again on each pass, because a command fired in update() may change the
        // list.
        for (int i = 0; i < popups.size(); i++) (popups.elementAt(i) as PopupBubble)?.update();
    }

    public static void paintAll(Graphics g)
    {
        for (int i = 0; i < popups.size(); i++) (popups.elementAt(i) as PopupBubble)?.paint(g);
    }
}
