namespace Oriel.Tests;

/// <summary>A drawing surface that also notes its fills, clips and region draws in logical units, as called.</summary>
public sealed class RecordingGraphics : Graphics
{
    public readonly record struct Call(string op, int x, int y, int w, int h, int colour, Image? image, int sx, int sy, int transform, int anchor);

    public readonly List<Call> recorded = new();

    /// <summary>A colour as the recorder notes it, after the colour's float round trip.</summary>
    public static int Noted(int rgb)
    {
        var g = new Graphics();
        g.setColor(rgb);
        return colorToRgb(g.getColor());
    }
    private bool inner;

    public override void setClip(int x, int y, int w, int h)
    {
        recorded.Add(new Call("clip", x + getTranslateX(), y + getTranslateY(), w, h, 0, null, 0, 0, 0, 0));
        base.setClip(x, y, w, h);
    }

    public override void fillRect(int x, int y, int w, int h)
    {
        if (w >= 0 && h >= 0 && !inner) recorded.Add(new Call("fill", x + getTranslateX(), y + getTranslateY(), w, h, Graphics.colorToRgb(getColor()), null, 0, 0, 0, 0));
        base.fillRect(x, y, w, h);
    }

    public override void fillTranslucentRect(int x, int y, int w, int h, int rgb, int unused)
    {
        if (w >= 0 && h >= 0) recorded.Add(new Call("translucent", x + getTranslateX(), y + getTranslateY(), w, h, rgb & 0xFFFFFF, null, 0, 0, 0, 0));
        // The fill it makes is part of this one note.
        inner = true;
        base.fillTranslucentRect(x, y, w, h, rgb, unused);
        inner = false;
    }

    public override void drawImageScaled(Image? image, int x, int y, int w, int h)
    {
        if (image != null) recorded.Add(new Call("scaled", x + getTranslateX(), y + getTranslateY(), w, h, 0, image, 0, 0, 0, 0));
        base.drawImageScaled(image, x, y, w, h);
    }

    public override void drawRegion(Image? image, int sx, int sy, int w, int h, int transform, int x, int y, int anchor)
    {
        if (image != null) recorded.Add(new Call("region", x + getTranslateX(), y + getTranslateY(), w, h, 0, image, sx, sy, transform, anchor));
        base.drawRegion(image, sx, sy, w, h, transform, x, y, anchor);
    }
}
