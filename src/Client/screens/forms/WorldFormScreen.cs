namespace Oriel;

/// <summary>
/// A form boxed over the running world: each frame the game screen updates and paints underneath, then the box,
/// its title lines, its fields and the soft keys are drawn on top.
/// </summary>
public abstract class WorldFormScreen : Screen, ActionListener
{
    public TextField[] fields = [];
    public string[] titleLines = [];
    public int boxX, boxY, boxWidth, boxHeight;
    public int focusIndex;

    public abstract void perform(int action, object? argument);

    /// <summary>The box's width and x for the canvas, and the title split to fit inside it with <paramref name="font"/>.</summary>
    protected void layoutTitle(string title, BitmapFont font)
    {
        int w = GameCanvas.width;
        boxWidth = Math.Min(w - 20, 320);
        titleLines = font.splitLinesToArray(title, boxWidth - 20);
        boxX = (w - boxWidth) / 2;
    }

    /// <summary>A field across the box at <paramref name="y"/>, focused when it is the first and keys drive the canvas.</summary>
    protected TextField newField(int y, bool first)
    {
        var f = new TextField { x = boxX + 10, y = y, width = boxWidth - 20, height = Screen.lineHeight + 2 };
        f.isFocus = first && !GameCanvas.isTouch;
        if (Main.isWindowsPhone) f.showKeyboardInput = false;
        if (Main.isIPhone) f.showCaret = false;
        if (first && !GameCanvas.isTouch) rightCommand = f.deleteCommand;
        return f;
    }

    /// <summary>"Đóng" on the left and the form's own action in the centre, under the box on a touch screen.</summary>
    protected void setCommands(string centerCaption)
    {
        leftCommand = new Command(TextResources.textClose, this, 1, null);
        centerCommand = new Command(centerCaption, this, 2, null);
        if (!GameCanvas.isTouch) return;
        int y = boxY + boxHeight + 5;
        (centerCommand.x, centerCommand.y) = (GameCanvas.width / 2 + 18, y);
        (leftCommand.x, leftCommand.y) = (GameCanvas.width / 2 - 85, y);
    }

    /// <summary>Focuses the field at <see cref="focusIndex"/> alone, with its delete command on a keypad.</summary>
    protected void focusCurrent()
    {
        GameCanvas.clearKeyPress();
        for (int i = 0; i < fields.Length; i++) fields[i].isFocus = i == focusIndex;
        if (!GameCanvas.isTouch && focusIndex >= 0 && focusIndex < fields.Length) rightCommand = fields[focusIndex].deleteCommand;
    }

    /// <summary>Leaves the form for the game screen.</summary>
    protected static void backToWorld() => GameScreen.instance.show();

    public override void tick()
    {
        GameScreen.instance.tick();
        foreach (TextField f in fields) f.update();
    }

    public override void onKeyPress(int keyCode)
    {
        fields.FirstOrDefault(f => f.isFocus)?.keyPressed(keyCode);
        base.onKeyPress(keyCode);
    }

    public override void paint(Graphics g)
    {
        GameScreen.instance.paint(g);
        PopupBubble.paintFrame(g, boxX, boxY, boxWidth, boxHeight, -1, true);
        for (int i = 0; i < titleLines.Length; i++)
            BitmapFont.fontBoldGreen2.drawString(g, titleLines[i], GameCanvas.width / 2, boxY + 15 + 20 * i, BitmapFont.ALIGN_CENTER);
        foreach (TextField f in fields) f.paint(g);
        base.paint(g);
    }

    public override void show()
    {
        focusIndex = 0;
        base.show();
    }
}
