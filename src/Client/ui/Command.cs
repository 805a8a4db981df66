/*
 * Serves both as a soft-key entry and as a button that finds its own taps. An owner can poll
 * wasTapped, which also sets focused for the next paint, and call fire when it returns true; fire
 * then runs perform on the listener. Keyboard text takes another way in, through deliverText,
 * which calls textCallback and ignores the action number. loadImages fills the button pieces
 * shared by the commands and has to run before captions are painted as buttons.
 */
namespace Oriel;

/// <summary>
/// One user action: a caption or icon fired by a soft key, the select key, a tap or a menu. Firing hands the action
/// number and argument to the listener, or to the in-world screen when there is none. A command with a position of its
/// own draws itself as a caption button or an icon.
/// </summary>
public class Command
{
    public static Image? capLeft, middlePiece, capRight, capLeftFocused, middlePieceFocused, capRightFocused;

    public Action<string>? textCallback;
    public string? caption;
    public string[]? captionLines;
    public ActionListener? listener;
    public int action;
    public bool playsClickSound = true;
    public Image? image;
    public Image? focusImage;
    public int x;
    public int y;
    /// <summary>
    /// Read from Screen when the command is built, so a later change there does not reach it;
    /// wasTapped uses this size as the tap area.
    /// </summary>
    public int width = Screen.softKeyWidth;
    public int height = Screen.softKeyHeight;
    public int textCenterOffset;
    public bool focused;
    public object? argument;
    public int wide;
    public string subtitle = "";
    public bool smallIcon;

    public Command() { }

    public Command(string? caption, int action)
    {
        this.caption = caption;
        this.action = action;
    }

    public Command(string? caption, int action, object? argument) : this(caption, action) => this.argument = argument;

    public Command(string? caption, int action, int x, int y) : this(caption, action)
    {
        this.x = x;
        this.y = y;
    }

    public Command(string? caption, ActionListener? listener, int action, object? argument) : this(caption, action, argument)
        => this.listener = listener;

    public Command(string? caption, ActionListener? listener, int action, object? argument, int x, int y)
        : this(caption, listener, action, argument)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>True when the command sits at a position of its own rather than in a soft-key area.</summary>
    public bool hasOwnPosition => x >= 0 && y != 0;

    public static void loadImages()
    {
        capLeft = GameCanvas.loadImage("/mainImage/btn0left.png");
        middlePiece = GameCanvas.loadImage("/mainImage/btn0mid.png");
        capRight = GameCanvas.loadImage("/mainImage/btn0right.png");
        capLeftFocused = GameCanvas.loadImage("/mainImage/btn1left.png");
        middlePieceFocused = GameCanvas.loadImage("/mainImage/btn1mid.png");
        capRightFocused = GameCanvas.loadImage("/mainImage/btn1right.png");
    }

    public void fire()
    {
        // Comes before the listener runs, so whatever it starts begins with the pointer already
        // cleared.
        GameCanvas.clearPointer();
        // An image is enough for the sound, even with no caption or with the talk caption.
        if (playsClickSound && ((!string.IsNullOrEmpty(caption) && caption != TextResources.textTalk) || image != null))
            SoundManager.instance.playSound8();
        // Numbers below 1 stop here, so a command left at the default action 0 reaches no
        // listener.
        if (action < 1) return;
        if (listener != null) listener.perform(action, argument);
        else GameScreen.instance.perform(action, argument);
    }

    public bool wasTapped()
    {
        // Focus lasts only while the pointer is held inside the area, so it is dropped first on
        // each call.
        focused = false;
        if (!GameCanvas.isPointerHoldIn(x, y, width, height)) return false;
        if (GameCanvas.pointerDown) focused = true;
        return GameCanvas.pointerUp && GameCanvas.pointerClick;
    }

    public void deliverText(string text) => textCallback?.Invoke(text);

    public void makeWide()
    {
        // 160 matches the width paint draws for wide commands and 80 is its middle, so these
        // values must change together.
        wide = 1;
        width = 160;
        textCenterOffset = 80;
    }

    public virtual void paint(Graphics g)
    {
        var font = focused ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown;
        if (image == null)
        {
            if (caption != "")
            {
                if (focused) drawButton(capLeftFocused, middlePieceFocused, capRightFocused, x, y, wide == 1 ? 160 : 76, g);
                else drawButton(capLeft, middlePiece, capRight, x, y, wide == 1 ? 160 : 76, g);
            }
            font.drawString(g, caption, wide == 1 ? x + textCenterOffset : x + 38, y + 7, BitmapFont.ALIGN_CENTER);
            return;
        }
        int k = Graphics.keyboardOffset;
        g.drawImage(image, x, y + k, 0);
        if (focused)
        {
            // Focus is shown by the focus image or else by a flare, centred 8 pixels in for small
            // icons and moved 10 to the left for the menu button.
            if (focusImage != null) g.drawImage(focusImage, x, y + k, 0);
            else if (smallIcon) g.drawImage(ItemMap.flareImage, x + 8, y + k + 8, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            else g.drawImage(ItemMap.flareImage, image == GameScreen.menuButtonImage ? x - 10 : x, y + k, 0);
        }
        if (caption != null && caption != "menu")
            font.drawString(g, caption, x + Graphics.imageWidth(image) / 2, y + Graphics.imageHeight(image) / 2 - 5, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>A three-piece button: caps 10 wide, the middle tiled in steps of 10, 24 high.</summary>
    public static void drawButton(Image? left, Image? middle, Image? right, int x, int y, int width, Graphics g)
    {
        // With width 76, full tiles start at 10 through 50 and end at 60, a strip 6 wide fills 60
        // to 66, and the right cap starts at 66. With 160 the tiles reach 150 exactly and no strip
        // is needed.
        for (int o = 10; o <= width - 20; o += 10) g.drawImage(middle, x + o, y, 0);
        int r = width % 10;
        if (r >= 1) g.drawRegion(middle, 0, 0, r, 24, Graphics.TRANSFORM_NONE, x + width - 10 - r, y, 0);
        g.drawImage(left, x, y, 0);
        g.drawImage(right, x + width - 10, y, 0);
    }
}
