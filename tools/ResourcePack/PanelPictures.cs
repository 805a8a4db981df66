/*
 * Draws three small pictures and hands them to Pack.Image, which calls each drawing once per zoom
 * and writes the PNG under the output root at once. Coordinates are given for zoom 1 and
 * multiplied by the zoom. When the pictures are on disk, Draw reads back the length of each x2
 * file and appends a line to the caller's text.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>Separately held small images the panel's information bar draws: the zones, the default character, the name mark.</summary>
public static class PanelPictures
{
    /// <summary>
    /// Each id here needs a matching picture drawn in Draw, or reading its file length throws.
    /// </summary>
    public static readonly int[] Ids = [561, 1410, 5427];

    public static void Draw(Pack p, StringBuilder check)
    {
        p.Image("SmallImage/Small561", 40, 40, 1, "small image 561: the zone list's picture (three stacked zones)", (pm, z) =>
        {
            double s = z;
            // Painted from the lowest zone up, at y = 26, 17 and 8, so the upper ones overlap
            // those below.
            for (int k = 2; k >= 0; k--)
            {
                double y = (8 + k * 9) * s;
                pm.Polygon(C(Ink), (4 * s, y + 6 * s), (20 * s, y - 2 * s), (36 * s, y + 6 * s), (20 * s, y + 14 * s));
                pm.Polygon(C(k == 0 ? Sky : k == 1 ? Leaf : WoodLight), (6 * s, y + 6 * s), (20 * s, y - 0.5 * s), (34 * s, y + 6 * s), (20 * s, y + 12.5 * s));
            }
            pm.Circle(20 * s, 11 * s, 2.5 * s, C(Gold));
        });
        p.Image("SmallImage/Small1410", 40, 44, 1, "small image 1410: the default face of a character the player talks to", (pm, z) =>
        {
            double s = z;
            pm.Ellipse(20 * s, 40 * s, 15 * s, 8 * s, C(Ink));
            pm.Ellipse(20 * s, 40 * s, 13.5 * s, 6.5 * s, C(Violet));
            pm.Circle(20 * s, 20 * s, 12 * s, C(Ink));
            pm.Circle(20 * s, 20 * s, 10.5 * s, C(0xF2C9A0));
            pm.Polygon(C(WoodLight), (9 * s, 17 * s), (13 * s, 8 * s), (27 * s, 8 * s), (31 * s, 17 * s), (20 * s, 13 * s));
            pm.Circle(16 * s, 21 * s, 1.5 * s, C(Ink));
            pm.Circle(24 * s, 21 * s, 1.5 * s, C(Ink));
            pm.Line(16 * s, 26 * s, 24 * s, 26 * s, 1.2 * s, C(Ember));
        });
        p.Image("SmallImage/Small5427", 24, 12, 1, "small image 5427: the mark before a marked name", (pm, z) =>
        {
            double s = z;
            pm.RoundRect(0, 0, 24 * s, 12 * s, 4 * s, C(Ink));
            pm.RoundRect(1 * s, 1 * s, 22 * s, 10 * s, 3 * s, C(Gold));
            pm.Polygon(C(GoldLight), (12 * s, 2 * s), (14 * s, 6 * s), (12 * s, 10 * s), (10 * s, 6 * s));
        });
        // Must follow the Image calls, as it reads their files; a length of 1000 bytes would give
        // 111.
        foreach (int id in Ids)
        {
            string file = Path.Combine(p.Root, "x2/SmallImage/Small" + id + ".png");
            check.Append(id).Append('\t').Append(new FileInfo(file).Length % 127).Append('\n');
        }
    }
}
