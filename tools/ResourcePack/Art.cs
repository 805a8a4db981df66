/*
 * Holds the colours and layered drawing helpers that the pictures share, painting straight onto
 * the Pixmap passed in. Palette values are plain RGB integers, and C turns them into the packed
 * colour that the Pixmap calls take. The shape helpers paint from back to front, so later layers
 * hide parts of earlier ones and the order of the calls matters. Text alone depends on outside
 * state: Face has to be set before it draws anything.
 */
namespace Oriel.ResourcePack;

/// <summary>The shared look: palette and a few composite strokes used by every picture.</summary>
public static class Art
{
    public const int Ink = 0x2A1A0E;       // outlines
    public const int Wood = 0x6B4226;
    public const int WoodLight = 0x9A6A3C;
    public const int Gold = 0xE0B048;
    public const int GoldLight = 0xF8E08A;
    public const int Cream = 0xF0E6C3;
    public const int Parchment = 0xDAC9B4;
    public const int Leaf = 0x4C9A52;
    public const int LeafDark = 0x2E6A3A;
    public const int Sky = 0x5DADE2;
    public const int Stone = 0x8C8478;
    public const int Water = 0x3A8FD0;
    public const int Ember = 0xE2643A;
    public const int Violet = 0x9A6AD8;

    public static uint C(int rgb, int a = 255) => Pixmap.Rgb(rgb, a);

    /// <summary>
    /// While this is null, Text returns without drawing or failing, so set it before the first
    /// picture that carries lettering.
    /// </summary>
    public static TrueType? Face;

    /// <summary>Text from the vendored face, centred on cx, baseline at y, with a dark outline.</summary>
    public static void Text(Pixmap pm, string text, double cx, double baseline, double em, int rgb, int outline = Ink, bool shadow = true)
    {
        if (Face == null) return;
        double width = text.Sum(ch => Face.AdvancePixels(ch, em));
        double pen = cx - width / 2;
        // The margin gives the outline and its shadow room beyond the glyph's advance: at em 20 it
        // is 8 pixels, while the outline reaches 2 and the shadow 2 more.
        int pad = (int)Math.Ceiling(em * 0.4);
        foreach (char ch in text)
        {
            double adv = Face.AdvancePixels(ch, em);
            int ox = (int)Math.Floor(pen) - pad;
            int w = (int)Math.Ceiling(adv) + 2 * pad, h = (int)Math.Ceiling(em * 1.6) + 2 * pad;
            int oy = (int)Math.Floor(baseline - em * 1.1) - pad;
            var cov = Face.Render(ch, em, pen - ox, baseline - oy, w, h);
            double ring = Math.Max(1, em / 10);
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                {
                    double m = 0;
                    int r = (int)Math.Ceiling(ring);
                    // The outline is the glyph grown by r pixels: each pixel takes the strongest
                    // coverage found in the square around it, which keeps the soft edges.
                    for (int dy = -r; dy <= r; dy++)
                        for (int dx = -r; dx <= r; dx++)
                        {
                            int a = i + dx, b = j + dy;
                            if (a >= 0 && b >= 0 && a < w && b < h) m = Math.Max(m, cov[a, b]);
                        }
                    // The shadow lands r pixels right and down, on pixels this scan reaches later,
                    // so the outline there is blended over it.
                    if (shadow && m > 0) pm.Blend(ox + i + r, oy + j + r, C(0x000000, 90), m);
                    if (m > 0) pm.Blend(ox + i, oy + j, C(outline), m);
                }
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    if (cov[i, j] > 0)
                    {
                        // The mix weight grows from 0 at the cell's top to 1 at about 71% of its
                        // height (1 / 1.4) and is held there.
                        double t = j / (double)h;
                        pm.Blend(ox + i, oy + j, Pixmap.Mix(Pixmap.Shade(C(rgb), 0.35), C(rgb), t * 1.4 > 1 ? 1 : t * 1.4), cov[i, j]);
                    }
            pen += adv;
        }
    }

    /// <summary>A bevelled plate: dark rim, body gradient, light top edge.</summary>
    public static void Plate(Pixmap pm, double x, double y, double w, double h, double r, int body, int z)
    {
        pm.RoundRect(x, y, w, h, r, C(Ink));
        pm.RoundRect(x + z, y + z, w - 2 * z, h - 2 * z, Math.Max(0.5, r - z), Pixmap.Shade(C(body), -0.2));
        // Covering only the upper 62% of the inner area leaves the darker layer visible as a band
        // below: about 7 of 18 pixels for h 20 and z 1.
        pm.RoundRect(x + z, y + z, w - 2 * z, (h - 2 * z) * 0.62, Math.Max(0.5, r - z), C(body));
        // Starts and ends r in from the sides, clear of the rounded corners.
        pm.Fill((int)(x + r), (int)(y + z), (int)(w - 2 * r), Math.Max(1, z), Pixmap.Shade(C(body), 0.45));
    }

    /// <summary>A four-point sparkle.</summary>
    public static void Sparkle(Pixmap pm, double cx, double cy, double r, int rgb, int alpha = 255)
    {
        pm.Polygon(C(rgb, alpha), (cx, cy - r), (cx + r * 0.22, cy - r * 0.22), (cx + r, cy), (cx + r * 0.22, cy + r * 0.22),
            (cx, cy + r), (cx - r * 0.22, cy + r * 0.22), (cx - r, cy), (cx - r * 0.22, cy - r * 0.22));
        pm.Circle(cx, cy, r * 0.2, C(0xFFFFFF, alpha));
    }

    /// <summary>Soft radial glow.</summary>
    public static void Glow(Pixmap pm, double cx, double cy, double r, int rgb, double strength)
    {
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                double d = Math.Sqrt((x + 0.5 - cx) * (x + 0.5 - cx) + (y + 0.5 - cy) * (y + 0.5 - cy)) / r;
                // Squared falloff: full strength at the centre, a quarter of it at half the
                // radius, nothing at the rim.
                if (d < 1) pm.Blend(x, y, C(rgb), strength * (1 - d) * (1 - d));
            }
    }

    /// <summary>A round gem/orb icon with highlight, used for many small pictures.</summary>
    public static void Orb(Pixmap pm, double cx, double cy, double r, int rgb)
    {
        pm.Circle(cx, cy, r, C(Ink));
        pm.Circle(cx, cy, r - Math.Max(1, r / 8), C(rgb));
        // This darker disc sits low and to the right; the body-coloured disc after it covers all
        // but a crescent, which reads as shade.
        pm.Circle(cx + r * 0.15, cy + r * 0.2, r * 0.6, Pixmap.Shade(C(rgb), -0.25));
        pm.Circle(cx - r * 0.1, cy - r * 0.05, r * 0.55, C(rgb));
        pm.Ellipse(cx - r * 0.3, cy - r * 0.35, r * 0.3, r * 0.2, C(0xFFFFFF, 170));
    }
}
