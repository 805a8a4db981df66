/*
 * Turns draw calls into Call records, appended in call order, instead of pixels. Positions are
 * stored with the current translation already added, so a later translate or reset does not move
 * earlier records. The current colour is likewise copied into each fill as it is made.
 */
namespace Oriel;

/// <summary>Stand-in drawing surface: records what is drawn, in logical units.</summary>
public class Graphics
{
    public static int zoom = 1;
    public static int keyboardOffset;

    public const int ANCHOR_CENTER_X = 1;
    public const int ANCHOR_CENTER_Y = 2;
    public const int ANCHOR_LEFT = 4;
    public const int ANCHOR_RIGHT = 8;
    public const int ANCHOR_TOP = 16;
    public const int ANCHOR_BOTTOM = 32;

    public const int TRANSFORM_NONE = 0;
    public const int TRANSFORM_FLIP_V = 1;
    public const int TRANSFORM_FLIP_H = 2;
    public const int TRANSFORM_ROT180 = 3;

    public readonly record struct Call(string op, int x, int y, int w, int h, int colour, Image? image, int sx, int sy, int transform, int anchor);

    public readonly List<Call> recorded = new();
    private int colour;
    private int tx, ty;

    /// <summary>
    /// Only the translation returns to zero; the colour and the recorded calls stay.
    /// </summary>
    public void reset() { tx = 0; ty = 0; }
    public void createLineMaterial() { }
    /// <summary>
    /// Offsets add up: after translate(10, 0) and translate(5, 0), a fill at x 2 is recorded at 17.
    /// </summary>
    public void translate(int dx, int dy) { tx += dx; ty += dy; }
    public int getTranslateX() => tx;
    public int getTranslateY() => ty;
    public void setClip(int x, int y, int w, int h) => recorded.Add(new Call("clip", x + tx, y + ty, w, h, 0, null, 0, 0, 0, 0));
    public void setColor(int rgb) => colour = rgb & 0xFFFFFF;
    /// <summary>
    /// Alpha is dropped, so this fill is recorded like an opaque one.
    /// </summary>
    public void setColor(int rgb, float alpha) => colour = rgb & 0xFFFFFF;

    public void fillRect(int x, int y, int w, int h)
    {
        // Negative sizes record nothing, but a zero size still does.
        if (w < 0 || h < 0) return;
        recorded.Add(new Call("fill", x + tx, y + ty, w, h, colour, null, 0, 0, 0, 0));
    }

    public void fillTranslucentRect(int x, int y, int w, int h, int rgb, int unused)
    {
        if (w < 0 || h < 0) return;
        recorded.Add(new Call("translucent", x + tx, y + ty, w, h, rgb & 0xFFFFFF, null, 0, 0, 0, 0));
    }

    public void drawRegion(Image? image, int sx, int sy, int w, int h, int transform, int x, int y, int anchor)
    {
        if (image == null) return;
        recorded.Add(new Call("region", x + tx, y + ty, w, h, 0, image, sx, sy, transform, anchor));
    }

    public void drawImage(Image? image, int x, int y, int anchor)
    {
        if (image == null) return;
        // The size is in logical units: a 48-pixel-wide image at zoom 2 is recorded with w 24.
        drawRegion(image, 0, 0, image.getWidth(), image.getHeight(), 0, x, y, anchor);
    }

    public void drawImage(Image? image, int x, int y) => drawImage(image, x, y, ANCHOR_TOP | ANCHOR_LEFT);
}
