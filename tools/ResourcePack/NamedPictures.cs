/*
 * Paints the mainImage pictures that Draw recognises by name, and reports through its result
 * whether it painted anything. Positions are mostly fractions of W and H, so a picture follows the
 * size it is given, while z mainly sets the thickness of strokes and rims. Shapes are stacked from
 * the dark Ink base up to the lighter details, so the order of the calls within a case matters.
 * Star and Gem hold the shapes that take their colour from the caller.
 */
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>Single mainImage pictures whose use the client's name for them gives: stars, gems, gold, tickets, marks.</summary>
public static class NamedPictures
{
    /// <summary>Draws the picture named by <paramref name="seed"/> into (0, 0, W, H); false when the name is not one of them.</summary>
    public static bool Draw(Pixmap pm, int z, string seed, double W, double H)
    {
        double s = z;
        // The match is exact and case-sensitive. An unknown name falls to the default, which
        // returns false with the pixmap untouched, so the caller may still paint it.
        switch (seed)
        {
            case "mainImage/star": Star(pm, W, H, 0xF8C830); return true;
            case "mainImage/starE": Star(pm, W, H, 0x605850); return true;
            case "mainImage/star8": Star(pm, W, H, 0xC060F0); return true;
            case "mainImage/saophale": Star(pm, W, H, 0x70E0F0); return true;
            case "mainImage/luongkhoa":
                Gem(pm, W, H, 0x38C878);
                // A lock is laid over the gem's lower right part: an ink plate, a gold body, then
                // three strokes that form the shackle from H * 0.58 up to H * 0.45.
                pm.RoundRect(W * 0.5, H * 0.5, W * 0.45, H * 0.42, s, C(Ink));
                pm.RoundRect(W * 0.55, H * 0.58, W * 0.35, H * 0.3, s, C(Gold));
                pm.Line(W * 0.62, H * 0.58, W * 0.62, H * 0.45, 1.2 * s, C(Ink));
                pm.Line(W * 0.84, H * 0.58, W * 0.84, H * 0.45, 1.2 * s, C(Ink));
                pm.Line(W * 0.62, H * 0.45, W * 0.84, H * 0.45, 1.2 * s, C(Ink));
                return true;
            case "mainImage/thoiVang":
                pm.Polygon(C(Ink), (W * 0.02, H * 0.92), (W * 0.98, H * 0.92), (W * 0.8, H * 0.15), (W * 0.2, H * 0.15));
                pm.Polygon(C(Gold), (W * 0.1, H * 0.84), (W * 0.9, H * 0.84), (W * 0.74, H * 0.24), (W * 0.26, H * 0.24));
                pm.Polygon(C(GoldLight), (W * 0.26, H * 0.24), (W * 0.74, H * 0.24), (W * 0.7, H * 0.4), (W * 0.3, H * 0.4));
                return true;
            case "mainImage/ticket12":
                pm.RoundRect(s, H * 0.2, W - 2 * s, H * 0.6, 1.5 * s, C(Ink));
                pm.RoundRect(2 * s, H * 0.2 + s, W - 4 * s, H * 0.6 - 2 * s, s, C(0xE86A5A));
                // The dots are z pixels high and 2 * z apart, so the gaps equal the dots: with H =
                // 20 and z = 2 they start at y = 6, 10 and 14.
                for (int k = 0; k < 3; k++) pm.Fill((int)(W * 0.35), (int)(H * 0.3 + k * 2 * s), z, z, C(Cream));
                pm.Fill((int)(W * 0.5), (int)(H * 0.38), (int)(W * 0.35), z, C(Cream));
                pm.Fill((int)(W * 0.5), (int)(H * 0.55), (int)(W * 0.25), z, C(Cream));
                return true;
            case "mainImage/i_hp" or "mainImage/i_charlife":
                // Both names share the heart; the one ending in "life" turns it pink and adds a
                // white cross.
                bool life = seed.EndsWith("life", StringComparison.Ordinal);
                pm.Polygon(C(Ink), (W * 0.5, H * 0.95), (W * 0.04, H * 0.45), (W * 0.08, H * 0.14), (W * 0.3, H * 0.05), (W * 0.5, H * 0.22),
                    (W * 0.7, H * 0.05), (W * 0.92, H * 0.14), (W * 0.96, H * 0.45));
                pm.Polygon(C(life ? 0xF070A0 : 0xE03A4A), (W * 0.5, H * 0.84), (W * 0.12, H * 0.44), (W * 0.14, H * 0.2), (W * 0.3, H * 0.13),
                    (W * 0.5, H * 0.3), (W * 0.7, H * 0.13), (W * 0.86, H * 0.2), (W * 0.88, H * 0.44));
                // The added 1 keeps the bar visible in small pictures: at W = 8 the tenth
                // truncates to 0, and the bar is still one pixel wide. The crossbar's height below
                // is treated the same way.
                if (life) pm.Fill((int)(W * 0.45), (int)(H * 0.3), (int)(W * 0.1) + 1, (int)(H * 0.36), C(0xFFFFFF));
                if (life) pm.Fill((int)(W * 0.32), (int)(H * 0.43), (int)(W * 0.36), (int)(H * 0.1) + 1, C(0xFFFFFF));
                return true;
            case "mainImage/SP":
                // The radius comes from W alone, so the disc fits only when H is at least as large
                // as W.
                pm.Circle(W / 2, H / 2, W / 2 - 0.5, C(Ink));
                pm.Circle(W / 2, H / 2, W / 2 - 1.5 * s, C(Violet));
                Text(pm, "SP", W / 2, H * 0.7, H * 0.55, 0xFFFFFF, Ink, false);
                return true;
            case "mainImage/bongtai" or "mainImage/bongtai2":
                // With centres at 0.3 and 0.7 of W and a radius of 0.18, the two discs end at 0.48
                // and begin at 0.52, so they stay apart.
                foreach (double cx in new[] { W * 0.3, W * 0.7 })
                {
                    pm.Line(cx, H * 0.1, cx, H * 0.45, 1.2 * s, C(Gold));
                    pm.Circle(cx, H * 0.65, W * 0.18, C(Ink));
                    pm.Circle(cx, H * 0.65, W * 0.13, C(seed.EndsWith('2') ? 0x58B8F8 : 0x48D080));
                }
                return true;
            case "mainImage/new":
                pm.RoundRect(0, 0, W, H, 2 * s, C(Ink));
                pm.RoundRect(s, s, W - 2 * s, H - 2 * s, 1.5 * s, C(0xE03A3A));
                Text(pm, "NEW", W / 2, H * 0.78, H * 0.7, 0xFFFFFF, 0xE03A3A, false);
                return true;
            case "mainImage/hole":
                pm.Ellipse(W / 2, H / 2, W / 2 - 0.5, H / 2 - 0.5, C(0x4A3A2A));
                // The dark inner ellipse sits below the middle, so the rim is thicker at the top:
                // for H = 20 it measures about 4.7 pixels there and 2.3 at the bottom.
                pm.Ellipse(W / 2, H * 0.56, W * 0.38, H * 0.3, C(0x1E1610));
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// Builds a five-pointed star twice, an ink one and a slightly smaller one in the given colour.
    /// The smaller side of the picture must exceed 2.6 pixels, or the inner radius is no longer
    /// positive.
    /// </summary>
    private static void Star(Pixmap pm, double W, double H, int rgb)
    {
        // The centre lies below the middle because the lower tips reach only about 0.81 of the
        // radius. In a 20 by 20 picture it is at y = 10.8, with the top tip at 0.8 and the lower
        // ones near 18.9.
        double cx = W / 2, cy = H * 0.54, r = Math.Min(W, H) / 2;
        var outer = new (double, double)[10];
        var inner = new (double, double)[10];
        for (int k = 0; k < 10; k++)
        {
            // Starting at minus 90 degrees puts the first tip at the top, as y grows downwards;
            // steps of 36 degrees then alternate tips with notches at 0.45 of the radius.
            double a = -Math.PI / 2 + Math.PI * k / 5, rr = k % 2 == 0 ? 1 : 0.45;
            outer[k] = (cx + Math.Cos(a) * r * rr, cy + Math.Sin(a) * r * rr);
            inner[k] = (cx + Math.Cos(a) * (r - 1.3) * rr, cy + Math.Sin(a) * (r - 1.3) * rr);
        }
        pm.Polygon(C(Ink), outer);
        pm.Polygon(C(rgb), inner);
    }

    private static void Gem(Pixmap pm, double W, double H, int rgb)
    {
        pm.Polygon(C(Ink), (W * 0.1, H * 0.35), (W * 0.3, H * 0.08), (W * 0.7, H * 0.08), (W * 0.9, H * 0.35), (W * 0.5, H * 0.95));
        pm.Polygon(C(rgb), (W * 0.17, H * 0.36), (W * 0.33, H * 0.15), (W * 0.67, H * 0.15), (W * 0.83, H * 0.36), (W * 0.5, H * 0.85));
        // This facet covers the upper left of the stone and takes its tint from rgb, so a caller
        // chooses just one colour.
        pm.Polygon(Pixmap.Shade(C(rgb), 0.45), (W * 0.33, H * 0.15), (W * 0.5, H * 0.15), (W * 0.4, H * 0.36), (W * 0.2, H * 0.36));
    }
}
