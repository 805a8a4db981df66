/*
 * Keeps one shared waiting box, so a new text replaces the one on screen. show or setText fills
 * it, tick counts it down once per call and clears it through hide, and paint draws it only while
 * showing is set.
 */
namespace Oriel;

/// <summary>The please-wait box at the top centre; it hides itself after its frames run out.</summary>
public static class WaitIndicator
{
    public static bool showing;
    public static string title = "";
    public static string? subtitle;
    public static int framesLeft;
    public static bool spinner;

    public static void show()
    {
        setText(TextResources.textPleaseWait, null, 1000);
        spinner = true;
    }

    public static void setText(string? title, string? subtitle, int frames)
    {
        // A null title leaves the current box and its remaining time untouched.
        if (title == null) return;
        showing = true;
        WaitIndicator.title = title;
        WaitIndicator.subtitle = subtitle;
        // A count below 1 is never run down by tick, so such a box stays until hide is called.
        framesLeft = frames;
    }

    public static void hide()
    {
        title = "";
        subtitle = null;
        spinner = false;
        framesLeft = 0;
        showing = false;
    }

    public static void tick()
    {
        if (framesLeft < 1) return;
        framesLeft--;
        // Going through hide also clears the spinner, which setText does not touch.
        if (framesLeft == 0) hide();
    }

    public static void paint(Graphics g)
    {
        if (!showing) return;
        int hw = GameCanvas.halfWidth;
        GameCanvas.framePainter.drawFrame(hw - 75, 10, 150, 55, g);
        var bold = BitmapFont.fontLarge;
        // The spinner takes precedence: while it is set, a subtitle is not drawn.
        if (spinner)
        {
            GameCanvas.paintLoadingIcon(hw - bold.getWidth(title) / 2 - 10, 38, g);
            bold.drawString(g, title, hw + 5, 31, BitmapFont.ALIGN_CENTER);
        }
        else if (subtitle != null)
        {
            bold.drawString(g, title, hw, 23, BitmapFont.ALIGN_CENTER);
            BitmapFont.fontRegularGreen2.drawString(g, subtitle, hw, 40, BitmapFont.ALIGN_CENTER);
        }
        else
        {
            bold.drawString(g, title, hw, 31, BitmapFont.ALIGN_CENTER);
        }
    }
}
