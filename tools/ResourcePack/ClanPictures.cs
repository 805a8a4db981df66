/*
 * Paints the eight clan emblems and the clan capsule through Pack, then appends one line per image
 * to check: its id, a tab and the PNG's byte length modulo 127. Draw reads those lengths from the
 * x2 folder, so the image files must exist before its second loop runs; a missing one makes
 * FileInfo.Length throw. Emblem and Capsule12 are the paint callbacks, working on a grid of 18 or
 * 12 units scaled by the zoom z.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>
/// Separately held small images of the clan pages: the emblems the scripted server offers (small enough to stand in
/// the 20 pixels between an emblem row's left margin and its name, and on a figure's back) and the clan capsule
/// beside a member's count, which stands in the last 14 pixels of the row.
/// </summary>
public static class ClanPictures
{
    public const int FirstEmblem = 2300, EmblemCount = 8, Capsule = 7223;

    private const int EmblemSize = 18, CapsuleSize = 12;

    /// <summary>
    /// Indexed by emblem number, so it must hold at least EmblemCount colours.
    /// </summary>
    private static readonly int[] Hues = [Ember, Sky, Leaf, Gold, Violet, Water, 0xD84A6A, Stone];

    public static void Draw(Pack p, StringBuilder check)
    {
        for (int k = 0; k < EmblemCount; k++)
        {
            // A for loop's variable is shared by the lambdas made in it; the copy keeps each
            // emblem's own number however late the callback runs.
            int kind = k;
            p.Image("SmallImage/Small" + (FirstEmblem + k), EmblemSize, EmblemSize, 1,
                $"small image {FirstEmblem + k}: clan emblem {k + 1} (a shield with a mark)", (pm, z) => Emblem(pm, z, kind));
        }
        p.Image("SmallImage/Small" + Capsule, CapsuleSize, CapsuleSize, 1, $"small image {Capsule}: the clan capsule", Capsule12);
        foreach (int id in Enumerable.Range(FirstEmblem, EmblemCount).Append(Capsule))
        {
            string file = Path.Combine(p.Root, "x2/SmallImage/Small" + id + ".png");
            check.Append(id).Append('\t').Append(new FileInfo(file).Length % 127).Append('\n');
        }
    }

    private static void Emblem(Pixmap pm, int z, int kind)
    {
        double s = z;
        (double, double) P(double u, double v) => (u * s, v * s);
        pm.Polygon(C(Ink), P(1, 1), P(17, 1), P(17, 9), P(9, 17.5), P(1, 9));
        pm.Polygon(C(Hues[kind]), P(2.5, 2.5), P(15.5, 2.5), P(15.5, 8.6), P(9, 15.6), P(2.5, 8.6));
        // Emblem 3 has a Gold shield, on which a GoldLight mark would hardly show.
        uint mark = C(kind is 3 ? Cream : GoldLight);
        // Four marks serve eight emblems: kinds 1 and 5 share the cross, for instance, and differ
        // only in shield colour.
        switch (kind % 4)
        {
            case 0:
                pm.Polygon(mark, P(9, 4), P(10.6, 7.6), P(14, 7.8), P(11.3, 10), P(12.3, 13.4), P(9, 11.4), P(5.7, 13.4), P(6.7, 10), P(4, 7.8), P(7.4, 7.6));
                break;
            case 1:
                pm.Fill((int)(7.8 * s), (int)(4 * s), (int)(2.4 * s), (int)(10 * s), mark);
                pm.Fill((int)(4.5 * s), (int)(7 * s), (int)(9 * s), (int)(2.4 * s), mark);
                break;
            case 2:
                pm.Circle(9 * s, 8.5 * s, 3.6 * s, mark);
                pm.Circle(9 * s, 8.5 * s, 1.8 * s, C(Hues[kind]));
                break;
            default:
                pm.Polygon(mark, P(9, 4), P(13, 8.5), P(9, 13), P(5, 8.5));
                break;
        }
    }

    private static void Capsule12(Pixmap pm, int z)
    {
        double s = z;
        pm.RoundRect(0.5 * s, 3 * s, 11 * s, 6 * s, 3 * s, C(Ink));
        pm.RoundRect(1.5 * s, 4 * s, 9 * s, 4 * s, 2 * s, C(0xF4F0E8));
        pm.RoundRect(1.5 * s, 4 * s, 4.5 * s, 4 * s, 2 * s, C(Ember));
        // Squares off the rounded right end of the red half, so the two halves meet in a straight
        // line at x = 6, the middle.
        pm.Fill((int)(4 * s), (int)(4 * s), (int)(2 * s), (int)(4 * s), C(Ember));
        // At zoom 1 the height 0.8 would truncate to 0, so the highlight is kept at least one
        // pixel high.
        pm.Fill((int)(2.5 * s), (int)(4.6 * s), (int)(2 * s), Math.Max(1, (int)(0.8 * s)), C(0xF8B8A0));
    }
}
