/*
 * Draws the small images that have a fixed id and reaches them by three routes: a cell inside an
 * atlas, a loose image from the region table, and the images listed in Ids. Atlas and Loose return
 * whether they took the id, so a caller can draw something else when they did not, while Separate
 * walks Ids by itself. The routes share Draw, which paints at a pixel origin, and the last two
 * also use What for the description. There is no outline pass here: dark edges come from painting
 * a larger Ink shape under a smaller coloured one.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>
/// Small images whose use the client fixes: the healing bean, the chained-strike skill, the zone sign, the marks over
/// a fallen character and the stat icons of the skills tab.
/// </summary>
public static class KnownIcons
{
    public const int Bean = 542, ChainStrike = 540, ZoneSign = 545, SoulMark = 79, Grave = 834;
    public const int Hp = 567, Damage = 568, Ki = 569, Critical = 719, Defence = 721;

    /// <summary>Single pictures beyond the region table, each one 24 × 24 cell.</summary>
    public static readonly int[] Ids = [Hp, Damage, Ki, Critical, Defence, Grave];

    /// <summary>Atlas cells of known use; false for the others.</summary>
    public static bool Atlas(Pixmap pm, int z, int x, int y, int id)
    {
        // The cell position x, y comes in unscaled units and is turned into pixels here: (48, 24)
        // at z = 2 gives an origin of (96, 48).
        if (id != SoulMark) return false;
        Draw(pm, z, x * z, y * z, id);
        return true;
    }

    /// <summary>Separate cells of the region table with a known use; false for the others.</summary>
    public static bool Loose(Pack p, int id)
    {
        // The three ids here are absent from Ids, so Separate does not produce the same file a
        // second time.
        if (id is not (Bean or ChainStrike or ZoneSign)) return false;
        p.Image("SmallImage/Small" + id, 24, 24, 1, $"small image {id}: {What(id)}", (pm, z) => Draw(pm, z, 0, 0, id));
        return true;
    }

    /// <summary>
    /// Writes the images of Ids and adds a row to check for each, holding the id and a number taken
    /// from the finished file.
    /// </summary>
    public static void Separate(Pack p, StringBuilder check)
    {
        foreach (int id in Ids)
        {
            int k = id;
            p.Image("SmallImage/Small" + id, 24, 24, 1, $"small image {id}: {What(id)}", (pm, z) => Draw(pm, z, 0, 0, k));
            // The file is read back from disk, so Image must already have written it under x2 at
            // this path; FileInfo.Length throws when the file is missing.
            string file = Path.Combine(p.Root, "x2/SmallImage/Small" + id + ".png");
            // Only the remainder of the length is kept, from 0 to 126: a file of 1000 bytes gives
            // 111. Redrawing a picture can change its length, so the rows belong to the images of
            // the same run.
            check.Append(id).Append('\t').Append(new FileInfo(file).Length % 127).Append('\n');
        }
    }

    /// <summary>
    /// The last arm catches any id not named above and calls it a critical hit, and Draw's default
    /// paints the matching burst. A new id therefore needs an arm in both.
    /// </summary>
    private static string What(int id) => id switch
    {
        Bean => "the healing bean",
        ChainStrike => "the chained-strike skill (three crossing slashes)",
        ZoneSign => "the zone sign post",
        SoulMark => "the soul rising over a fallen character",
        Grave => "the cross over a fallen character's body",
        Hp => "HP (a heart)",
        Ki => "KI (an energy drop)",
        Damage => "damage (a fist)",
        Defence => "defence (a shield)",
        _ => "critical hit (a burst)",
    };

    /// <summary>
    /// X and Y are the origin in pixels, whereas the numbers in the shapes are units of z pixels. P
    /// adds the origin itself, but direct calls must add X and Y by hand; leaving that out goes
    /// unnoticed at origin (0, 0) and shows only in an atlas.
    /// </summary>
    private static void Draw(Pixmap pm, int z, double X, double Y, int id)
    {
        double s = z;
        (double, double) P(double u, double v) => (X + u * s, Y + v * s);
        switch (id)
        {
            case Bean:
                pm.Ellipse(X + 12 * s, Y + 12 * s, 8 * s, 10 * s, C(Ink));
                pm.Ellipse(X + 12 * s, Y + 12 * s, 6.8 * s, 8.8 * s, C(0x58C048));
                pm.Ellipse(X + 14 * s, Y + 13 * s, 2.5 * s, 5 * s, C(0x3A9A34));
                pm.Ellipse(X + 9.5 * s, Y + 8 * s, 2 * s, 3 * s, C(0xD8F8B0));
                break;
            case ChainStrike:
                pm.RoundRect(X + s, Y + s, 22 * s, 22 * s, 4 * s, C(0x3A2A5A));
                for (int k = 0; k < 3; k++)
                {
                    // The offset is -5, 0 and 5, so the strokes start at x = 0, 5 and 10 at the
                    // bottom and end at 10, 15 and 20 at the top; the middle one is white.
                    double o = (k - 1) * 5;
                    pm.Line(X + (5 + o) * s, Y + 19 * s, X + (15 + o) * s, Y + 5 * s, 2.4 * s, C(k == 1 ? 0xFFFFFF : 0xF8D060));
                }
                break;
            case ZoneSign:
                pm.Fill((int)(X + 11 * s), (int)(Y + 10 * s), 2 * z, 14 * z, C(Ink));
                // Truncation matters here: at z = 2 the wood covers pixels 23 and 24 of the ink's
                // 22 to 25, leaving an edge on both sides, but at z = 1 it covers pixel 11 and the
                // edge remains only on the right.
                pm.Fill((int)(X + 11.5 * s), (int)(Y + 10 * s), z, 14 * z, C(Wood));
                pm.Polygon(C(Ink), P(2, 2), P(19, 2), P(23, 7), P(19, 12), P(2, 12));
                pm.Polygon(C(WoodLight), P(3, 3), P(18.5, 3), P(21.5, 7), P(18.5, 11), P(3, 11));
                pm.Fill((int)(X + 5 * s), (int)(Y + 6.5 * s), 11 * z, z, C(Ink));
                break;
            case SoulMark:
                pm.Polygon(C(0xE8F4FF, 200), P(7, 22), P(12, 4), P(17, 22), P(12, 18));
                pm.Circle(X + 12 * s, Y + 9 * s, 5 * s, C(0xF8FCFF, 230));
                pm.Ellipse(X + 12 * s, Y + 3 * s, 6 * s, 1.8 * s, C(Gold));
                pm.Circle(X + 10 * s, Y + 9 * s, 0.9 * s, C(Ink));
                pm.Circle(X + 14 * s, Y + 9 * s, 0.9 * s, C(Ink));
                break;
            case Grave:
                // Both ink bars go down before both cream ones. Painting one whole bar after the
                // other would draw a dark edge across the crossing.
                pm.Fill((int)(X + 10 * s), (int)(Y + 2 * s), 4 * z, 20 * z, C(Ink));
                pm.Fill((int)(X + 4 * s), (int)(Y + 7 * s), 16 * z, 4 * z, C(Ink));
                pm.Fill((int)(X + 11 * s), (int)(Y + 3 * s), 2 * z, 18 * z, C(Cream));
                pm.Fill((int)(X + 5 * s), (int)(Y + 8 * s), 14 * z, 2 * z, C(Cream));
                break;
            case Hp:
                pm.Polygon(C(Ink), P(12, 22), P(1.5, 11), P(2, 5), P(7, 1.5), P(12, 5), P(17, 1.5), P(22, 5), P(22.5, 11));
                pm.Polygon(C(0xE03A4A), P(12, 20), P(3, 10.5), P(3.5, 5.5), P(7, 3), P(12, 6.5), P(17, 3), P(20.5, 5.5), P(21, 10.5));
                pm.Ellipse(X + 7 * s, Y + 6.5 * s, 2 * s, 1.4 * s, C(0xFFC0C8));
                break;
            case Ki:
                // The drop is a polygon joined with a circle, so the two ink shapes come first;
                // otherwise the ink circle would cover the blue polygon.
                pm.Polygon(C(Ink), P(12, 1), P(20, 13), P(12, 23), P(4, 13));
                pm.Circle(X + 12 * s, Y + 14.5 * s, 8.3 * s, C(Ink));
                pm.Polygon(C(0x3A8AE8), P(12, 3), P(18.5, 13), P(12, 21.5), P(5.5, 13));
                pm.Circle(X + 12 * s, Y + 14.5 * s, 7 * s, C(0x3A8AE8));
                pm.Ellipse(X + 9.5 * s, Y + 12 * s, 2 * s, 3 * s, C(0xC0E4FF));
                break;
            case Damage:
                pm.RoundRect(X + 3 * s, Y + 6 * s, 17 * s, 14 * s, 4 * s, C(Ink));
                pm.RoundRect(X + 4 * s, Y + 7 * s, 15 * s, 12 * s, 3.5 * s, C(0xF2C9A0));
                for (int k = 0; k < 3; k++) pm.Fill((int)(X + (8 + 4 * k) * s), (int)(Y + 7 * s), z, 6 * z, C(Ink));
                pm.Fill((int)(X + 4 * s), (int)(Y + 13 * s), 6 * z, z, C(Ink));
                pm.Fill((int)(X + 7 * s), (int)(Y + 19 * s), 10 * z, 3 * z, C(Ember));
                break;
            case Defence:
                pm.Polygon(C(Ink), P(3, 2), P(21, 2), P(21, 12), P(12, 23), P(3, 12));
                pm.Polygon(C(0x8C9AAA), P(4.5, 3.5), P(19.5, 3.5), P(19.5, 11.5), P(12, 21), P(4.5, 11.5));
                pm.Polygon(C(0xC8D4E0), P(4.5, 3.5), P(12, 3.5), P(12, 21), P(4.5, 11.5));
                // The strip spans x = 11 to 13 and hides the line at 12 where the light half meets
                // the grey.
                pm.Fill((int)(X + 11 * s), (int)(Y + 4 * s), 2 * z, 16 * z, C(Gold));
                break;
            default:
                var star = new (double, double)[16];
                for (int k = 0; k < 16; k++)
                {
                    // Sixteen points, 22.5 degrees apart, alternate between radius 11 and 5: the
                    // first lies at (23, 12), the next near (16.6, 13.9).
                    double a = Math.PI * k / 8, r = k % 2 == 0 ? 11 : 5;
                    star[k] = P(12 + Math.Cos(a) * r, 12 + Math.Sin(a) * r);
                }
                pm.Polygon(C(Ink), star);
                // The points already include origin and scale, so they are shrunk around the
                // centre in pixels. Tips go from 11 units to about 9 and notches from 5 to 4.1,
                // and the ink star shows as the rim.
                pm.Polygon(C(0xF8A030), star.Select(q => (X + 12 * s + (q.Item1 - X - 12 * s) * 0.82, Y + 12 * s + (q.Item2 - Y - 12 * s) * 0.82)).ToArray());
                pm.Circle(X + 12 * s, Y + 12 * s, 3.5 * s, C(0xFFF4C0));
                break;
        }
    }
}
