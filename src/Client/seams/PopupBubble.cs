namespace Oriel;

/// <summary>Stand-in for the box painters of the pop-up bubbles; records the boxes it is asked for.</summary>
public class PopupBubble
{
    public static void loadImages() { }

    public static void paintFrame(Graphics g, int x, int y, int w, int h, int style, bool tiled) =>
        g.recorded.Add(new Graphics.Call("frame", x + g.getTranslateX(), y + g.getTranslateY(), w, h, style, null, 0, 0, 0, 0));
}
