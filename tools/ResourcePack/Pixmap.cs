/*
 * Holds a picture as four bytes a pixel (red, green, blue, alpha), row by row from the top, and
 * paints on it. The curved shapes describe themselves as a distance function that Shape turns into
 * coverage, while Polygon counts samples; both end in Blend, as do Fill and Draw. Set, Clear and
 * Outline overwrite pixels instead. EncodePng turns the current bytes into a PNG file image. Rng
 * stands apart: it yields a number sequence fixed by its seed text.
 */
using StbImageWriteSharp;

namespace Oriel.ResourcePack;

/// <summary>An RGBA picture with the few drawing operations the art needs. Coordinates are pixels.</summary>
public sealed class Pixmap
{
    public readonly int Width, Height;
    public readonly byte[] Data;

    public Pixmap(int width, int height)
    {
        Width = width;
        Height = height;
        Data = new byte[width * height * 4];
    }

    /// <summary>
    /// Packs to 0xAARRGGBB, so 0x404850 with the default alpha becomes 0xFF404850.
    /// </summary>
    public static uint Rgb(int rgb, int alpha = 255) => ((uint)alpha << 24) | (uint)(rgb & 0xFFFFFF);

    /// <summary>
    /// Outside the picture this reads as fully transparent, which lets Outline look past the
    /// borders without checks of its own.
    /// </summary>
    public uint Get(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        int i = (y * Width + x) * 4;
        return ((uint)Data[i + 3] << 24) | ((uint)Data[i] << 16) | ((uint)Data[i + 1] << 8) | Data[i + 2];
    }

    /// <summary>Replaces a pixel (no blending). Colour is 0xAARRGGBB.</summary>
    public void Set(int x, int y, uint c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int i = (y * Width + x) * 4;
        Data[i] = (byte)(c >> 16);
        Data[i + 1] = (byte)(c >> 8);
        Data[i + 2] = (byte)c;
        Data[i + 3] = (byte)(c >> 24);
    }

    /// <summary>Draws a colour over a pixel with the given coverage (0..1), source-over.</summary>
    public void Blend(int x, int y, uint c, double cover = 1)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || cover <= 0) return;
        double a = ((c >> 24) & 0xFF) / 255.0 * Math.Min(1, cover);
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        double da = Data[i + 3] / 255.0;
        // The stored colour is not premultiplied, so the weighted sum is divided by the resulting
        // alpha; the early returns keep that above zero. White at half cover over a transparent
        // pixel stays 255 with alpha 128, while over opaque black it becomes 128 with alpha 255.
        double oa = a + da * (1 - a);
        for (int k = 0; k < 3; k++)
        {
            double s = (c >> (16 - 8 * k)) & 0xFF;
            double d = Data[i + k];
            Data[i + k] = (byte)Math.Round((s * a + d * da * (1 - a)) / oa);
        }
        Data[i + 3] = (byte)Math.Round(oa * 255);
    }

    public void Clear(uint c) { for (int y = 0; y < Height; y++) for (int x = 0; x < Width; x++) Set(x, y, c); }

    /// <summary>
    /// Clips to the picture and blends, so a translucent colour tints what is there rather than
    /// replacing it.
    /// </summary>
    public void Fill(int x, int y, int w, int h, uint c)
    {
        for (int j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (int i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
                Blend(i, j, c);
    }

    public void Rect(int x, int y, int w, int h, uint c, int t = 1)
    {
        Fill(x, y, w, t, c);
        Fill(x, y + h - t, w, t, c);
        // The side strips leave out the corners already covered by the top and bottom, since
        // blending a translucent colour twice would darken or thicken it there.
        Fill(x, y + t, t, h - 2 * t, c);
        Fill(x + w - t, y + t, t, h - 2 * t, c);
    }

    /// <summary>Vertical gradient from top colour to bottom colour.</summary>
    public void Gradient(int x, int y, int w, int h, uint top, uint bottom)
    {
        for (int j = 0; j < h; j++)
        {
            // Dividing by h - 1 makes the last row exactly the bottom colour: five rows give 0,
            // 0.25, 0.5, 0.75 and 1. A single row would divide by zero, so it takes the top
            // colour.
            double t = h <= 1 ? 0 : j / (double)(h - 1);
            Fill(x, y + j, w, 1, Mix(top, bottom, t));
        }
    }

    /// <summary>
    /// Interpolates alpha along with the colour channels. Keep t within 0..1, as nothing here
    /// clamps it.
    /// </summary>
    public static uint Mix(uint a, uint b, double t)
    {
        uint r = 0;
        for (int s = 0; s < 32; s += 8)
        {
            double va = (a >> s) & 0xFF, vb = (b >> s) & 0xFF;
            r |= (uint)Math.Round(va + (vb - va) * t) << s;
        }
        return r;
    }

    /// <summary>
    /// Positive f moves each channel towards white, negative towards black, and alpha is kept: 100
    /// becomes 131 at 0.2 and 80 at -0.2.
    /// </summary>
    public static uint Shade(uint c, double f)
    {
        uint r = c & 0xFF000000;
        for (int s = 0; s < 24; s += 8)
        {
            double v = (c >> s) & 0xFF;
            v = f >= 0 ? v + (255 - v) * f : v * (1 + f);
            r |= (uint)Math.Clamp(Math.Round(v), 0, 255) << s;
        }
        return r;
    }

    /// <summary>Filled rounded rectangle with soft edges (radius in pixels).</summary>
    public void RoundRect(double x, double y, double w, double h, double r, uint c)
    {
        Shape((px, py) =>
        {
            // Measures how far the point lies beyond a core rectangle shrunk by r on each side,
            // then subtracts r, which rounds the corners. A 24×12 box with r = 4 has a core of
            // 16×4.
            double qx = Math.Max(Math.Abs(px - (x + w / 2)) - (w / 2 - r), 0);
            double qy = Math.Max(Math.Abs(py - (y + h / 2)) - (h / 2 - r), 0);
            return Math.Sqrt(qx * qx + qy * qy) - r;
        }, c, (int)Math.Floor(x), (int)Math.Floor(y), (int)Math.Ceiling(w) + 1, (int)Math.Ceiling(h) + 1);
    }

    public void Ellipse(double cx, double cy, double rx, double ry, uint c)
    {
        if (rx <= 0 || ry <= 0) return;
        Shape((px, py) =>
        {
            double dx = (px - cx) / rx, dy = (py - cy) / ry;
            // Distance in units of the radii, scaled back to pixels by the smaller one; exact for
            // a circle, approximate for other ellipses.
            return (Math.Sqrt(dx * dx + dy * dy) - 1) * Math.Min(rx, ry);
        }, c, (int)Math.Floor(cx - rx) - 1, (int)Math.Floor(cy - ry) - 1, (int)(2 * rx) + 3, (int)(2 * ry) + 3);
    }

    public void Circle(double cx, double cy, double r, uint c) => Ellipse(cx, cy, r, r, c);

    /// <summary>Thick line with round ends.</summary>
    public void Line(double x0, double y0, double x1, double y1, double width, uint c)
    {
        double minX = Math.Min(x0, x1) - width, minY = Math.Min(y0, y1) - width;
        double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        Shape((px, py) =>
        {
            // Position of the nearest point along the segment. Clamping to 0..1 gives the round
            // ends, and a zero-length line becomes a dot instead of dividing by zero.
            double t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
            double ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
            return Math.Sqrt(ex * ex + ey * ey) - width / 2;
        }, c, (int)Math.Floor(minX), (int)Math.Floor(minY), (int)(Math.Abs(dx) + 2 * width) + 2, (int)(Math.Abs(dy) + 2 * width) + 2);
    }

    /// <summary>Filled polygon (even-odd) with 4×4 supersampling.</summary>
    public void Polygon(uint c, params (double X, double Y)[] pts)
    {
        // At least one point is required, because Min and Max throw on an empty list. The box may
        // leave the picture; Blend drops those pixels.
        int x0 = (int)Math.Floor(pts.Min(p => p.X)), x1 = (int)Math.Ceiling(pts.Max(p => p.X));
        int y0 = (int)Math.Floor(pts.Min(p => p.Y)), y1 = (int)Math.Ceiling(pts.Max(p => p.Y));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (Inside(pts, x + (sx + 0.5) / 4, y + (sy + 0.5) / 4)) hits++;
                if (hits > 0) Blend(x, y, c, hits / 16.0);
            }
    }

    private static bool Inside((double X, double Y)[] p, double x, double y)
    {
        bool inside = false;
        // Casts a ray to the right and flips at each crossing. The strict comparison on both ends
        // counts a shared corner once and skips level edges, which would otherwise divide by zero.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            if ((p[i].Y > y) != (p[j].Y > y) && x < (p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        return inside;
    }

    /// <summary>Fills where a signed distance is negative, with one pixel of soft edge.</summary>
    public void Shape(Func<double, double, double> distance, uint c, int bx, int by, int bw, int bh)
    {
        for (int y = Math.Max(0, by); y < Math.Min(Height, by + bh); y++)
            for (int x = Math.Max(0, bx); x < Math.Min(Width, bx + bw); x++)
            {
                // Sampled at the pixel centre: a distance of -0.5 or less covers fully, 0 covers
                // half and 0.5 or more nothing. Pixels outside the given box are not tested, so
                // the box must enclose the shape.
                double d = distance(x + 0.5, y + 0.5);
                double cover = Math.Clamp(0.5 - d, 0, 1);
                if (cover > 0) Blend(x, y, c, cover);
            }
    }

    /// <summary>Copies another picture over this one at (x, y), blending.</summary>
    public void Draw(Pixmap src, int x, int y, bool flipH = false)
    {
        for (int j = 0; j < src.Height; j++)
            for (int i = 0; i < src.Width; i++)
            {
                uint c = src.Get(flipH ? src.Width - 1 - i : i, j);
                if ((c >> 24) != 0) Blend(x + i, y + j, c);
            }
    }

    /// <summary>Darkens the outer ring of opaque pixels so silhouettes read against any ground.</summary>
    public void Outline(uint c)
    {
        // Collected first and painted afterwards, or fresh outline pixels would count as
        // neighbours and the ring would spread. The pixels painted are fully transparent ones
        // beside a pixel with alpha above 100, so the silhouette grows by one pixel.
        var edge = new List<(int, int)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if ((Get(x, y) >> 24) != 0) continue;
                if ((Get(x - 1, y) >> 24) > 100 || (Get(x + 1, y) >> 24) > 100 || (Get(x, y - 1) >> 24) > 100 || (Get(x, y + 1) >> 24) > 100)
                    edge.Add((x, y));
            }
        foreach (var (x, y) in edge) Set(x, y, c);
    }

    public byte[] EncodePng()
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(Data, Width, Height, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }
}

/// <summary>Seeded random numbers that give the same sequence on every machine.</summary>
public sealed class Rng
{
    private ulong state;
    public Rng(string seed)
    {
        state = 1469598103934665603UL;
        foreach (char ch in seed) { state ^= ch; state *= 1099511628211UL; }
        // Zero must be avoided, since the shifts and xors in Next would turn it into zero forever.
        if (state == 0) state = 1;
    }

    public ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }

    /// <summary>
    /// A limit of zero or less returns 0 without drawing a number, so the sequence does not
    /// advance.
    /// </summary>
    public int Int(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(Next() % (ulong)maxExclusive);
    public int Range(int min, int maxExclusive) => min + Int(maxExclusive - min);
    /// <summary>
    /// Keeps the top 53 bits, as many as a double holds exactly, so the result is at least 0 and
    /// below 1.
    /// </summary>
    public double Double() => (Next() >> 11) / (double)(1UL << 53);
}
