namespace Oriel;

/// <summary>Stand-in small-image painter: hands what it is asked to draw to a surface that notes draws.</summary>
public static class SmallImage
{
    public static SmallImageEntry?[] cache = new SmallImageEntry?[30000];

    public static void drawSmallImage(Graphics g, int id, int x, int y, int transform, int anchor) =>
        (g as IDrawNotes)?.note("small", x, y, 0, 0, 0, id, 0, transform, anchor);

    public static void drawSmallImageFrame(Graphics g, int id, int frame, int x, int y, int frameWidth, int frameHeight, int transform, int anchor) =>
        (g as IDrawNotes)?.note("smallFrame", x, y, frameWidth, frameHeight, 0, id, frame, transform, anchor);

    public static void makeBlankPixel() { }

    public static void loadBigImages() { }
}
