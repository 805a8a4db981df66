namespace Oriel;

/// <summary>Stand-in for the box painters of the pop-up bubbles.</summary>
public class PopupBubble
{
    public static void loadImages() { }

    public static void paintFrame(Graphics g, int x, int y, int w, int h, int style, bool tiled) { }
}
