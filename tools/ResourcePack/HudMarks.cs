/*
 * Registers three HUD pictures with the pack: a downward pointer and a notice button in two
 * colours, drawn by one shared painter so that both states have the same shape.
 */
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>The task point's pointer and the timed notice's button.</summary>
public static class HudMarks
{
    public static void Build(Pack p)
    {
        p.Image("mainImage/taskPointer", 60, 56, 1, "pointer above the task's point", (pm, z) => Pointer(pm, z));
        p.Image("mainImage/noticeButton", 30, 28, 1, "button of the timed notice", (pm, z) => NoticeButton(pm, z, Leaf));
        p.Image("mainImage/noticeButtonPressed", 30, 28, 1, "pressed button of the timed notice", (pm, z) => NoticeButton(pm, z, Gold));
    }

    /// <summary>A golden arrow pointing down with its tip at the bottom centre.</summary>
    private static void Pointer(Pixmap pm, int z)
    {
        double cx = 30 * z;
        (double, double)[] arrow =
        [
            (cx - 8 * z, 6 * z), (cx + 8 * z, 6 * z), (cx + 8 * z, 30 * z), (cx + 18 * z, 30 * z),
            (cx, 54 * z), (cx - 18 * z, 30 * z), (cx - 8 * z, 30 * z),
        ];
        // The ink shape goes first and the smaller gold one over it, leaving a rim 2 units wide
        // along the shaft and 4 at the tip, which ends at 54 against 50.
        pm.Polygon(C(Ink), arrow);
        (double, double)[] body =
        [
            (cx - 6 * z, 8 * z), (cx + 6 * z, 8 * z), (cx + 6 * z, 32 * z), (cx + 14 * z, 32 * z),
            (cx, 50 * z), (cx - 14 * z, 32 * z), (cx - 6 * z, 32 * z),
        ];
        pm.Polygon(C(Gold), body);
        pm.Polygon(C(GoldLight), (cx - 6 * z, 8 * z), (cx - 1 * z, 8 * z), (cx - 1 * z, 34 * z), (cx - 10 * z, 34 * z));
    }

    private static void NoticeButton(Pixmap pm, int z, int body)
    {
        Plate(pm, 0, 0, 30 * z, 28 * z, 6 * z, body, z);
        // The two strokes share the point (13, 19), which joins them into a tick mark.
        pm.Line(9 * z, 14 * z, 13 * z, 19 * z, 2.5 * z, C(Cream));
        pm.Line(13 * z, 19 * z, 21 * z, 9 * z, 2.5 * z, C(Cream));
    }
}
