namespace Oriel;

/// <summary>Stand-in small-image painter: hands what it is asked to draw to a surface that notes draws.</summary>
public static class SmallImage
{
    public static SmallImageEntry?[] cache = new SmallImageEntry?[30000];

    public static void drawSmallImage(Graphics g, int id, int x, int y, int transform, int anchor) =>
        (g as ISmallImageNotes)?.noteSmallImage("small", id, 0, x, y, 0, 0, transform, anchor);

    public static void drawSmallImageFrame(Graphics g, int id, int frame, int x, int y, int frameWidth, int frameHeight, int transform, int anchor) =>
        (g as ISmallImageNotes)?.noteSmallImage("smallFrame", id, frame, x, y, frameWidth, frameHeight, transform, anchor);
}

/// <summary>A drawing surface that notes the stand-in's small-image draws (tests).</summary>
public interface ISmallImageNotes
{
    void noteSmallImage(string op, int id, int frame, int x, int y, int w, int h, int transform, int anchor);
}
