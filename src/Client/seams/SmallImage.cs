namespace Oriel;

/// <summary>Stand-in small-image painter: records what it is asked to draw.</summary>
public static class SmallImage
{
    public static SmallImageEntry?[] cache = new SmallImageEntry?[30000];

    public static void drawSmallImage(Graphics g, int id, int x, int y, int transform, int anchor) =>
        g.recorded.Add(new Graphics.Call("small", x + g.getTranslateX(), y + g.getTranslateY(), 0, 0, 0, null, id, 0, transform, anchor));

    public static void drawSmallImageFrame(Graphics g, int id, int frame, int x, int y, int frameWidth, int frameHeight, int transform, int anchor) =>
        g.recorded.Add(new Graphics.Call("smallFrame", x + g.getTranslateX(), y + g.getTranslateY(), frameWidth, frameHeight, 0, null, id, frame, transform, anchor));
}
