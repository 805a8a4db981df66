namespace Oriel;

/// <summary>Stand-in for the box painters of the pop-up bubbles; hands the boxes it is asked for to a surface that notes draws.</summary>
public class PopupBubble
{
    public static void loadImages() { }

    public static void paintFrame(Graphics g, int x, int y, int w, int h, int style, bool tiled) =>
        (g as IDrawNotes)?.note("frame", x, y, w, h, style, 0, 0, 0, 0);
}
