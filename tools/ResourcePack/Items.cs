/*
 * Draws one icon for each entry of the Kinds table and writes a text table that maps item types to
 * those icons. An entry's position in Kinds decides its icon id, so IconOf, the image names and
 * the written rows agree only because they count from the same FirstIcon over the same array.
 * Build walks that array once and hands Draw the kind's name, which selects the shapes. Draw
 * paints on a layer of its own, outlines it and then puts it on the target.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>One 24 × 24 icon per item kind, drawn to fit the bag's and shops' cells, and the table that names them.</summary>
public static class Items
{
    /// <summary>
    /// With twenty kinds the ids run from 1700 to 1719. The shapes in Draw are written for a grid
    /// of 24 units, so changing Cell alone would resize the picture but not the drawing in it.
    /// </summary>
    public const int FirstIcon = 1700, Cell = 24;

    /// <summary>Item kinds: the item template types that show them (the first is the kind's own), a name.</summary>
    public static readonly (int[] Types, string Name)[] Kinds =
    [
        ([0], "armour"), ([1], "trousers"), ([2], "gloves"), ([3], "boots"), ([4], "ring"), ([5, 32], "weapon"),
        ([6], "bean"), ([7], "book"), ([8], "scroll"), ([9], "gold"), ([10, 14], "gem"), ([11], "flag"),
        ([12], "crystal ball"), ([21], "pet"), ([22], "aura stone"), ([23], "mount"), ([27], "capsule"), ([29], "potion"),
        ([33], "chest"), ([-1], "pouch"),
    ];

    /// <summary>The icon of an item template type; types without a kind of their own show the pouch.</summary>
    public static int IconOf(int type)
    {
        // The first kind that lists the type wins: 32 is found at index 5 and gives 1705, 14 is
        // found at index 10 and gives 1710. An entry inserted in the middle shifts the ids of the
        // kinds after it.
        for (int k = 0; k < Kinds.Length; k++)
            if (Kinds[k].Types.Contains(type)) return FirstIcon + k;
        // The fallback is whichever entry stands last, so the pouch must stay at the end of Kinds;
        // a type such as 100 then gives 1719.
        return FirstIcon + Kinds.Length - 1;
    }

    public static void Build(Pack p)
    {
        var table = new StringBuilder("# item type\ticon id\tkind\n");
        for (int k = 0; k < Kinds.Length; k++)
        {
            // The name is declared inside the loop, so the drawing callback holds the value of its
            // own pass whenever it runs. Capturing k there instead would share one variable
            // between the passes.
            var (types, name) = Kinds[k];
            int kind = k;
            p.Image("SmallImage/Small" + (FirstIcon + k), Cell, Cell, 1, "item icon: " + name, (pm, z) => Draw(pm, z, name));
            // A kind with several types gets a row for each with the same id: the weapon yields 5
            // and 32, both with 1705. The pouch's row, with type -1, carries the fallback id into
            // the table.
            foreach (int t in types) table.Append(t).Append('\t').Append(FirstIcon + kind).Append('\t').Append(name).Append('\n');
        }
        p.Text("server/item_icons.tsv", table.ToString(), "item icons by item template type for the scripted server");
    }

    /// <summary>
    /// Paints the kind on a 24-unit grid where one unit is z pixels. The names in Kinds must match
    /// the case labels exactly, because an unmatched name silently becomes a pouch.
    /// </summary>
    private static void Draw(Pixmap pm, int z, string kind)
    {
        double s = z;
        // The parts are collected on a separate layer so that the outline at the end works on the
        // finished shape and not on what the target already holds.
        var l = new Pixmap(pm.Width, pm.Height);
        (double, double) P(double x, double y) => (x * s, y * s);
        switch (kind)
        {
            case "armour":
                l.Polygon(C(0x8A9AB0), P(4, 6), P(8, 3), P(16, 3), P(20, 6), P(21, 12), P(18, 12), P(18, 21), P(6, 21), P(6, 12), P(3, 12));
                l.Polygon(C(0xC8D4E0), P(9, 4), P(15, 4), P(12, 9));
                // Fill takes whole pixels, so positions are scaled first and then truncated, while
                // sizes are multiples of z and stay exact.
                l.Fill((int)(6 * s), (int)(15 * s), 12 * z, 2 * z, C(Gold));
                break;
            case "trousers":
                l.Polygon(C(0x3A5A9A), P(6, 3), P(18, 3), P(20, 21), P(14, 21), P(12, 10), P(10, 21), P(4, 21));
                l.Fill((int)(6 * s), (int)(3 * s), 12 * z, 3 * z, C(Wood));
                break;
            case "gloves":
                l.RoundRect(5 * s, 8 * s, 12 * s, 11 * s, 3 * s, C(0xA0583A));
                // The fingers start at x = 5, 8, 11 and 14 and are 2.6 wide, which leaves a gap of
                // 0.4 between them. They reach down to y = 11, into the palm that begins at 8, so
                // no seam shows.
                for (int f = 0; f < 4; f++) l.RoundRect((5 + f * 3) * s, 3 * s, 2.6 * s, 8 * s, 1.3 * s, C(0xA0583A));
                l.RoundRect(15 * s, 9 * s, 6 * s, 3 * s, 1.5 * s, C(0xA0583A));
                l.Fill((int)(5 * s), (int)(16 * s), 12 * z, 3 * z, C(0xE8D8B0));
                break;
            case "boots":
                l.Polygon(C(0x6A4428), P(6, 3), P(13, 3), P(13, 14), P(21, 16), P(21, 21), P(6, 21));
                l.Fill((int)(6 * s), (int)(19 * s), 15 * z, 2 * z, C(Ink));
                l.Fill((int)(6 * s), (int)(5 * s), 7 * z, 2 * z, C(0x9A6A40));
                break;
            case "ring":
                l.Circle(12 * s, 14 * s, 7 * s, C(Gold));
                // The hole is cut before the stone is drawn, because at larger scales it reaches
                // the stone's tip: with z = 4 it begins near y = 38.5 while the tip lies at 40,
                // and cutting later would erase it.
                FillHole(l, 12 * s, 14 * s, 4.5 * s);
                l.Polygon(C(0xE04868), P(9, 5), P(15, 5), P(12, 10));
                l.Polygon(C(0xF8A0B8), P(10, 5), P(13, 5), P(12, 7));
                break;
            case "weapon":
                l.Polygon(C(0xD8E0E8), P(17, 2), P(21, 3), P(9, 15), P(7, 13));
                l.Line(5 * s, 11 * s, 12 * s, 18 * s, 2.4 * s, C(Gold));
                l.Line(4 * s, 20 * s, 8 * s, 16 * s, 2.6 * s, C(Wood));
                l.Circle(3.5 * s, 20.5 * s, 1.6 * s, C(Gold));
                break;
            case "bean":
                l.Ellipse(12 * s, 13 * s, 6 * s, 8 * s, C(0x5CB84A));
                l.Ellipse(10 * s, 10 * s, 2 * s, 3 * s, C(0xB8F0A0));
                l.Line(13 * s, 5 * s, 16 * s, 2 * s, 1.4 * s, C(LeafDark));
                break;
            case "book":
                l.RoundRect(5 * s, 3 * s, 14 * s, 18 * s, 2 * s, C(0x8A3A8A));
                l.Fill((int)(16 * s), (int)(4 * s), 2 * z, 16 * z, C(Cream));
                l.Polygon(C(Gold), P(11, 8), P(13, 12), P(11, 16), P(9, 12));
                break;
            case "scroll":
                l.RoundRect(5 * s, 5 * s, 14 * s, 14 * s, 1 * s, C(Parchment));
                l.RoundRect(3 * s, 3 * s, 18 * s, 4 * s, 2 * s, C(WoodLight));
                l.RoundRect(3 * s, 17 * s, 18 * s, 4 * s, 2 * s, C(WoodLight));
                // The rows fall at 9, 11.5 and 14 units; truncation puts them on pixels 9, 11 and
                // 14 when z is 1, and on 18, 23 and 28 when z is 2.
                for (int r = 0; r < 3; r++) l.Fill((int)(8 * s), (int)((9 + 2.5 * r) * s), 8 * z, z, C(0x6A5A4A));
                break;
            case "gold":
                // Coins step up and to the right, centred on (8, 17), (12, 13) and (16, 9), each
                // overlapping the one before; the middle one has the other tint so the edges stay
                // visible.
                for (int k = 0; k < 3; k++) l.Ellipse((8 + k * 4) * s, (17 - k * 4) * s, 6 * s, 3.5 * s, C(k % 2 == 0 ? Gold : 0xF0C858));
                l.Ellipse(15 * s, 8 * s, 2.5 * s, 1.2 * s, C(GoldLight));
                break;
            case "gem":
                l.Polygon(C(0x38B8E8), P(7, 4), P(17, 4), P(21, 9), P(12, 21), P(3, 9));
                l.Polygon(C(0xA8E8F8), P(8, 5), P(12, 5), P(10, 9));
                l.Polygon(C(0x2888C0), P(12, 21), P(21, 9), P(15, 9));
                break;
            case "flag":
                l.Line(6 * s, 3 * s, 6 * s, 21 * s, 2 * s, C(Wood));
                l.Polygon(C(Ember), P(7, 4), P(20, 7), P(7, 12));
                l.Circle(6 * s, 3 * s, 1.6 * s, C(Gold));
                break;
            case "crystal ball":
                l.Ellipse(12 * s, 19 * s, 7 * s, 2.5 * s, C(Wood));
                l.Circle(12 * s, 11 * s, 7.5 * s, C(0xB890F0));
                l.Circle(10 * s, 8.5 * s, 2.5 * s, C(0xF0E8FF));
                break;
            case "pet":
                l.Ellipse(12 * s, 15 * s, 7 * s, 5.5 * s, C(0xE8A050));
                l.Circle(12 * s, 9 * s, 5.5 * s, C(0xE8A050));
                l.Polygon(C(0xE8A050), P(7, 7), P(8, 1), P(11, 5));
                l.Polygon(C(0xE8A050), P(17, 7), P(16, 1), P(13, 5));
                break;
            case "aura stone":
                // The glow comes first so that the stone lies on top of it; its radius of 11
                // around the centre keeps it one unit inside the cell.
                Glow(l, 12 * s, 12 * s, 11 * s, 0xF8E070, 0.8);
                l.Polygon(C(0xF0B838), P(12, 4), P(18, 12), P(12, 20), P(6, 12));
                break;
            case "mount":
                l.Ellipse(11 * s, 13 * s, 8 * s, 4.5 * s, C(0x9A6A40));
                l.Ellipse(19 * s, 8 * s, 3 * s, 2.5 * s, C(0x9A6A40));
                l.Line(17 * s, 12 * s, 19 * s, 8 * s, 2.5 * s, C(0x9A6A40));
                foreach (double x in new[] { 6.0, 10, 14, 17 }) l.Line(x * s, 15 * s, x * s, 21 * s, 1.8 * s, C(0x7A4A2A));
                l.RoundRect(8 * s, 8 * s, 6 * s, 3 * s, 1 * s, C(Ember));
                break;
            case "capsule":
                l.RoundRect(4 * s, 8 * s, 16 * s, 9 * s, 4.5 * s, C(0xE8E8F0));
                l.RoundRect(4 * s, 8 * s, 8 * s, 9 * s, 4.5 * s, C(0xD83A3A));
                // This bar covers x = 11 to 12, where the red half laid over the pale body ends.
                l.Fill((int)(11 * s), (int)(8 * s), z, 9 * z, C(Ink));
                break;
            case "potion":
                l.Circle(12 * s, 15 * s, 6.5 * s, C(0xE04848));
                l.Fill((int)(10 * s), (int)(4 * s), 4 * z, 6 * z, C(0xC8E0E8));
                l.Fill((int)(9.5 * s), (int)(3 * s), 5 * z, 2 * z, C(Wood));
                l.Circle(10 * s, 13 * s, 1.6 * s, C(0xF8B0B0));
                break;
            case "chest":
                l.RoundRect(3 * s, 7 * s, 18 * s, 13 * s, 2 * s, C(Wood));
                l.Fill((int)(3 * s), (int)(11 * s), 18 * z, 2 * z, C(Gold));
                l.RoundRect(10 * s, 10 * s, 4 * s, 5 * s, 1 * s, C(GoldLight));
                break;
            default: // pouch
                l.Circle(12 * s, 14 * s, 7 * s, C(WoodLight));
                l.Polygon(C(WoodLight), P(8, 8), P(12, 4), P(16, 8));
                l.Line(8 * s, 8 * s, 16 * s, 8 * s, 1.4 * s, C(Wood));
                break;
        }
        // Runs once, after the parts and the ring's hole are in place, so the edge follows the
        // complete silhouette.
        l.Outline(C(Ink));
        pm.Draw(l, 0, 0);
    }

    /// <summary>Clears a round hole the blending left filled.</summary>
    private static void FillHole(Pixmap l, double cx, double cy, double r)
    {
        // Tests pixel centres, hence the 0.5 added to x and y, against a radius half a pixel
        // smaller than r. For the ring at z = 1, r is 4.5 and pixels whose centre lies less than 4
        // from (12, 14) are cleared. Set writes 0 straight into the pixel, since painting with a
        // transparent colour would leave the gold as it was.
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
                if ((x + 0.5 - cx) * (x + 0.5 - cx) + (y + 0.5 - cy) * (y + 0.5 - cy) < (r - 0.5) * (r - 0.5)) l.Set(x, y, 0);
    }
}
