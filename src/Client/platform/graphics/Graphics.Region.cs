/*
 * Draws whole images or parts of them on the renderer. The public overloads turn logical units
 * into device pixels by multiplying by zoom, then add the translation and the anchor shift, and
 * end in drawRegionAt, which clips, mirrors and rotates. drawImageScaled takes another way out,
 * through drawClipped, because drawRegionAt draws a region at its own size. A null image is
 * skipped before any work, so callers may pass images that failed to load.
 */
using Oriel.Engine;

namespace Oriel;

public partial class Graphics
{
    /// <summary>
    /// The integer drawImage overloads and drawImagePixelSized end here, so an override changes
    /// them too; the float forms bypass it.
    /// </summary>
    public virtual void drawRegion(Image? image, int sx, int sy, int w, int h, int transform, int x, int y, int anchor)
    {
        if (image == null) return;
        sx *= zoom;
        sy *= zoom;
        w *= zoom;
        h *= zoom;
        x *= zoom;
        y *= zoom;
        // transX and transY are added after the zoom, so they count device pixels and must not be
        // scaled again.
        if (translated)
        {
            x += transX;
            y += transY;
        }
        // Anchor shifts are computed in floats and truncated toward zero.
        x += (int)anchorShiftX(anchor, w);
        y += (int)anchorShiftY(anchor, h);
        drawRegionAt(image, sx, sy, w, h, transform, x, y);
    }

    public void drawRegion(Image? image, int sx, int sy, int w, int h, int transform, int x, int y, int anchor, bool unused)
        => drawRegion(image, sx, sy, w, h, transform, x, y, anchor);

    /// <summary>The fractional form: the destination keeps its fraction and the anchor shift is not truncated.</summary>
    public void drawRegion(Image? image, int sx, int sy, int w, int h, int transform, float x, float y, int anchor)
    {
        // A centred region 15 device pixels wide shifts by -7.5 here, but by -7 in the integer
        // form.
        if (image == null) return;
        sx *= zoom;
        sy *= zoom;
        w *= zoom;
        h *= zoom;
        x *= zoom;
        y *= zoom;
        if (translated)
        {
            x += transX;
            y += transY;
        }
        x += anchorShiftX(anchor, w);
        y += anchorShiftY(anchor, h);
        drawRegionAt(image, sx, sy, w, h, transform, x, y);
    }

    /// <summary>
    /// The flags are tested bit by bit, and left or no flag gives no shift, so anchor 0 acts as top
    /// left. The size is that of the unrotated region.
    /// </summary>
    private static float anchorShiftX(int anchor, int w) =>
        ((anchor & ANCHOR_CENTER_X) != 0 ? -w / 2f : 0f) - ((anchor & ANCHOR_RIGHT) != 0 ? w : 0f);

    private static float anchorShiftY(int anchor, int h) =>
        ((anchor & ANCHOR_CENTER_Y) != 0 ? -h / 2f : 0f) - ((anchor & ANCHOR_BOTTOM) != 0 ? h : 0f);

    /// <summary>
    /// A half turn equals both mirrorings together, so TRANSFORM_ROT180 appears in both tests and
    /// needs no rotation matrix.
    /// </summary>
    private static bool mirrorsLeftRight(int t) => t is TRANSFORM_FLIP_H or TRANSFORM_ROT180 or TRANSFORM_FLIP_H_ROT270;

    private static bool mirrorsTopBottom(int t) => t is TRANSFORM_FLIP_V or TRANSFORM_ROT180 or TRANSFORM_FLIP_V_ROT270;

    /// <summary>Clips, mirrors, rotates and draws a w×h source region at the anchored device position (x, y).</summary>
    private void drawRegionAt(Image image, int sx, int sy, int w, int h, int transform, float x, float y)
    {
        // An unknown transform is drawn plain rather than rejected.
        if (transform is < 0 or > 7) transform = TRANSFORM_NONE;
        float offX = 0, offY = 0, vw = w, vh = h;
        if (clipActive)
        {
            var c = effectiveClip;
            // Edges are cut to whole pixels while a clip is active, so the fraction kept by the
            // float overload survives only in unclipped drawing.
            float left = MathF.Truncate(Math.Max(x, c.X));
            float top = MathF.Truncate(Math.Max(y, c.Y));
            float width = MathF.Truncate(Math.Min(x + w, c.Right) - left);
            float height = MathF.Truncate(Math.Min(y + h, c.Bottom) - top);
            if (width <= 0 || height <= 0) return;
            // offX and offY are how much is cut off at the left and top. With x = 10, w = 20 and a
            // clip from 15 to 40, offX is 5 and vw is 15.
            offX = left - x;
            offY = top - y;
            vw = width;
            vh = height;
        }
        // The visible part shows exactly the source pixels that the unclipped drawing shows there.
        float srcX = mirrorsLeftRight(transform) ? sx + (w - offX - vw) : sx + offX;
        // A mirrored axis reads from the opposite end: in the same example the plain source starts
        // at sx + 5, the mirrored one at sx + 20 - 5 - 15 = sx.
        float srcY = mirrorsTopBottom(transform) ? sy + (h - offY - vh) : sy + offY;
        float dx = x + offX, dy = y + offY, dw = vw, dh = vh;
        if (mirrorsLeftRight(transform))
        {
            // Mirroring is expressed as a negative size: the rectangle starts at the far edge and
            // runs back over the same pixels.
            dx += vw;
            dw = -vw;
        }
        if (mirrorsTopBottom(transform))
        {
            dy += vh;
            dh = -vh;
        }
        var texture = image.texture;
        float texW = texture.Width, texH = texture.Height;
        // Prevents a division by zero in the source rectangle below.
        if (texW <= 0 || texH <= 0) return;
        var rd = renderer;
        // The numeric order of the transform constants matters here: those below
        // TRANSFORM_FLIP_H_ROT270 never touch the matrix.
        bool rotated = transform >= TRANSFORM_FLIP_H_ROT270;
        if (rotated)
        {
            savedMatrix = rd.GuiMatrix;
            // The region turns about its own centre, so a 20 by 10 region at (0, 0) ends up
            // covering 5 to 15 across and -5 to 15 down.
            pivot = new System.Numerics.Vector2(x + w / 2f, y + h / 2f);
            rd.RotateAroundPivot(transform == TRANSFORM_ROT90 ? 90f : 270f, pivot.X, pivot.Y);
        }
        // Source coordinates are fractions of the texture with the vertical axis counted from the
        // bottom: texH = 64, srcY = 16 and vh = 8 give 40 / 64 = 0.625.
        rd.DrawTexture(texture, new Rect(dx, dy, dw, dh), new Rect(srcX / texW, (texH - srcY - vh) / texH, vw / texW, vh / texH));
        // Without this, later drawing would stay rotated.
        if (rotated) rd.GuiMatrix = savedMatrix;
    }

    public void drawImage(Image? image, int x, int y, int anchor)
    {
        if (image == null) return;
        drawRegion(image, 0, 0, image.getWidth(), image.getHeight(), TRANSFORM_NONE, x, y, anchor);
    }

    public void drawImage(Image? image, int x, int y) => drawImage(image, x, y, ANCHOR_TOP | ANCHOR_LEFT);

    /// <summary>The whole image stretched over the logical rectangle (x, y, w, h), top-left anchored.</summary>
    public virtual void drawImageScaled(Image? image, int x, int y, int w, int h)
    {
        if (image == null || w <= 0 || h <= 0) return;
        float texW = image.texture.Width, texH = image.texture.Height;
        if (texW <= 0 || texH <= 0) return;
        x *= zoom;
        y *= zoom;
        if (translated)
        {
            x += transX;
            y += transY;
        }
        // The image may fill only the top-left part of its texture: 24 rows of 32 start at 8 / 32
        // = 0.25 from the bottom.
        var source = new Rect(0, (texH - image.height) / texH, image.width / texW, image.height / texH);
        drawClipped(image.texture, new Rect(x, y, w * zoom, h * zoom), source);
    }

    public void drawImage(Image? image, float x, float y, int anchor)
    {
        if (image == null) return;
        drawRegion(image, 0, 0, image.getWidth(), image.getHeight(), TRANSFORM_NONE, x, y, anchor);
    }

    /// <summary>Like <see cref="drawImage(Image?, int, int, int)"/> with the pixel size taken as the logical size, so at
    /// zoom above 1 the texture's edge is stretched over the excess.</summary>
    public void drawImagePixelSized(Image? image, int x, int y, int anchor)
    {
        if (image == null) return;
        drawRegion(image, 0, 0, image.width, image.height, TRANSFORM_NONE, x, y, anchor);
    }

    /// <summary>Region drawing from a small-image record is not supported.</summary>
    public void drawSmallImageRegion(object? record, int sx, int sy, int w, int h, int transform, int x, int y, int anchor)
        => throw new NotImplementedException("drawSmallImageRegion");

    /// <summary>
    /// Gives the width drawImage uses, or 0 for null.
    /// </summary>
    public static int imageWidth(Image? image) => image?.getWidth() ?? 0;

    public static int imageHeight(Image? image) => image?.getHeight() ?? 0;
}
