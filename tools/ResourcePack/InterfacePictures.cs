/*
 * Paints interface pictures whose shape carries a meaning, in two ways. Symbol, Atlas, Craft and
 * WorldMap draw into a pixmap the caller supplies, while Loose and Radar register pictures of
 * their own with the pack. Symbol, Atlas and Loose choose by name or id and report through their
 * result whether they drew anything, so a caller can tell when a picture has no special form.
 * Coordinates are given in unzoomed units and multiplied by the zoom.
 */
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>
/// Interface pictures that show their purpose: the symbols on the HUD and panel buttons, the radar screen's panel,
/// slot rings and boxes at the sizes it lays them out at, and the world map pictures at the panel's map size.
/// </summary>
public static class InterfacePictures
{
    /// <summary>The world map panel scrolls over a picture of this size; its point tables are in its pixels.</summary>
    public const int MapWidth = 250, MapHeight = 220;

    /// <summary>The symbol a button picture of this name carries, drawn in the box (x, y, w, h); false for none.</summary>
    public static bool Symbol(Pixmap pm, string path, double x, double y, double w, double h, double s)
    {
        // GetFileName drops the folders but keeps an extension, so the cases match only names
        // passed without one. Matching is case-sensitive, and nothing is drawn before the switch,
        // so a false result leaves pm untouched.
        string name = Path.GetFileName(path);
        // r is half the shorter side, so symbols keep their proportions and stay centred in a box
        // that is not square.
        double cx = x + w / 2, cy = y + h / 2, r = Math.Min(w, h) / 2;
        uint ink = C(Ink), white = C(0xFFFFFF);
        switch (name)
        {
            case "myTexture2dchat" or "myTexture2dchat2" or "chat" or "chat2":
                // The ink bubble is drawn first and a smaller white one over it, which leaves the
                // rim; the tail is added in white below.
                pm.RoundRect(cx - r * 0.65, cy - r * 0.55, r * 1.3, r * 0.9, r * 0.3, ink);
                pm.RoundRect(cx - r * 0.55, cy - r * 0.45, r * 1.1, r * 0.7, r * 0.25, white);
                pm.Polygon(white, (cx - r * 0.3, cy + r * 0.2), (cx - r * 0.35, cy + r * 0.65), (cx + r * 0.05, cy + r * 0.2));
                // The three dots lie 0.3 r apart. The constant part, 0.3 * s, keeps them visible
                // when the button is small.
                for (int k = -1; k <= 1; k++) pm.Circle(cx + k * r * 0.3, cy - r * 0.1, r * 0.09 + 0.3 * s, ink);
                return true;
            case "myTexture2dmenu" or "modmenu":
                for (int k = -1; k <= 1; k++) pm.RoundRect(cx - r * 0.55, cy + k * r * 0.4 - r * 0.1, r * 1.1, r * 0.2 + 0.5 * s, r * 0.1, white);
                return true;
            case "myTexture2dpanel" or "panel2":
                // a bag with a flap and a strap
                pm.RoundRect(cx - r * 0.55, cy - r * 0.35, r * 1.1, r * 0.95, r * 0.2, C(Wood));
                pm.RoundRect(cx - r * 0.55, cy - r * 0.35, r * 1.1, r * 0.4, r * 0.2, C(WoodLight));
                pm.Line(cx - r * 0.3, cy - r * 0.35, cx - r * 0.2, cy - r * 0.65, 1.2 * s, ink);
                pm.Line(cx + r * 0.3, cy - r * 0.35, cx + r * 0.2, cy - r * 0.65, 1.2 * s, ink);
                pm.Line(cx - r * 0.2, cy - r * 0.65, cx + r * 0.2, cy - r * 0.65, 1.2 * s, ink);
                pm.Line(cx - r * 0.45, cy + r * 0.05, cx + r * 0.45, cy + r * 0.05, 1.4 * s, white);
                pm.Circle(cx, cy + r * 0.05, r * 0.12 + 0.4 * s, C(Gold));
                return true;
            case "myTexture2dstat":
                for (int k = 0; k < 3; k++)
                {
                    // The bars grow by 0.35 r and stand on a common foot at cy + 0.6 r. For r = 10
                    // they are 4, 7.5 and 11 high, with left edges at -5.8, -1.6 and 2.6 from the
                    // centre, before truncation to whole pixels.
                    double bh = r * (0.4 + 0.35 * k);
                    pm.Fill((int)(cx + (k - 1.5) * r * 0.42 + r * 0.05), (int)(cy + r * 0.6 - bh), (int)Math.Max(1, r * 0.32), (int)bh, white);
                }
                return true;
            case "myTexture2dup" or "myTexture2darrow3":
                Arrow(pm, cx, cy, r * 0.6, 0, -1, white);
                return true;
            case "myTexture2ddown" or "myTexture2darrow2":
                Arrow(pm, cx, cy, r * 0.6, 0, 1, white);
                return true;
            case "myTexture2darrow" or "nextphai" or "nextphai2":
                Arrow(pm, cx, cy, r * 0.6, 1, 0, white);
                return true;
            case "nexttrai" or "nexttrai2":
                Arrow(pm, cx, cy, r * 0.6, -1, 0, white);
                return true;
            case "myTexture2dbtX":
                // The lower limit of 1.5 * s keeps the cross from fading on a small button; r *
                // 0.25 takes over once r exceeds 6 * s.
                pm.Line(cx - r * 0.45, cy - r * 0.45, cx + r * 0.45, cy + r * 0.45, Math.Max(1.5 * s, r * 0.25), white);
                pm.Line(cx + r * 0.45, cy - r * 0.45, cx - r * 0.45, cy + r * 0.45, Math.Max(1.5 * s, r * 0.25), white);
                return true;
            case "myTexture2dfocus" or "myTexture2dfocus2":
                // The target is made of ever smaller discs in alternating colours, so they must be
                // drawn from the largest inwards.
                pm.Circle(cx, cy, r * 0.6, white);
                pm.Circle(cx, cy, r * 0.45, C(0xD83A3A));
                pm.Circle(cx, cy, r * 0.25, white);
                pm.Circle(cx, cy, r * 0.12, C(0xD83A3A));
                return true;
            case "myTexture2dfirebtn0" or "myTexture2dfirebtn1":
                pm.Polygon(C(0xF8A040), (cx, cy - r * 0.7), (cx + r * 0.45, cy + r * 0.1), (cx + r * 0.3, cy + r * 0.55), (cx - r * 0.3, cy + r * 0.55), (cx - r * 0.45, cy + r * 0.1));
                pm.Polygon(C(0xF8E070), (cx, cy - r * 0.2), (cx + r * 0.22, cy + r * 0.25), (cx, cy + r * 0.5), (cx - r * 0.22, cy + r * 0.25));
                return true;
            case "myTexture2dbantay":
                // a pointing hand
                pm.RoundRect(cx - r * 0.5, cy - r * 0.1, r * 0.8, r * 0.7, r * 0.2, C(0xF2C9A0));
                pm.RoundRect(cx - r * 0.1, cy - r * 0.75, r * 0.28, r * 0.8, r * 0.14, C(0xF2C9A0));
                return true;
            case "myTexture2dnut" or "myTexture2dnutF" or "nut2" or "nut3":
                pm.Circle(cx, cy, r * 0.55, white);
                // The trailing F selects the gold centre, and nut3 gets a left arrow on top of the
                // green one.
                pm.Circle(cx, cy, r * 0.4, name.EndsWith('F') ? C(0xF0C060) : C(Leaf));
                if (name == "nut3") Arrow(pm, cx, cy, r * 0.3, -1, 0, white);
                return true;
            case "i_khung" or "o_0" or "o_1" or "o_2" or "o_3" or "myTexture2dskill" or "myTexture2dskill2":
                // an empty slot: the plate with a dark well
                pm.RoundRect(x + w * 0.15, y + h * 0.15, w * 0.7, h * 0.7, r * 0.25, C(0x000000, 90));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Atlas cells with a purpose of their own: small image 265 is the notice board non-player characters show.</summary>
    public static bool Atlas(Pixmap pm, int z, int x, int y, int id)
    {
        // The false result comes before any drawing, so other cells are left as they are. x and y
        // are unzoomed positions of the cell.
        if (id != 265) return false;
        double s = z, X = x * s, Y = y * s;
        pm.Fill((int)(X + 5 * s), (int)(Y + 12 * s), 2 * z, 12 * z, C(Ink));
        pm.Fill((int)(X + 17 * s), (int)(Y + 12 * s), 2 * z, 12 * z, C(Ink));
        // The wood is half as wide as the ink and shifted by half a unit. At zoom 2 the ink covers
        // columns 10 to 13 of the cell and the wood 11 and 12, which leaves a rim on both sides.
        pm.Fill((int)(X + 5.5 * s), (int)(Y + 12 * s), z, 12 * z, C(Wood));
        pm.Fill((int)(X + 17.5 * s), (int)(Y + 12 * s), z, 12 * z, C(Wood));
        // The board is drawn after the posts to cover their upper ends: it reaches from 2 to 15,
        // while they start at 12.
        Plate(pm, X + 1 * s, Y + 2 * s, 22 * s, 13 * s, 2 * s, WoodLight, z);
        pm.Fill((int)(X + 4 * s), (int)(Y + 5 * s), 16 * z, 7 * z, C(Parchment));
        // The three lines of writing lie at 6, 8 and 10 and shrink from 10 to 8 to 6 wide, so they
        // look like text.
        for (int r = 0; r < 3; r++) pm.Fill((int)(X + 6 * s), (int)(Y + (6 + 2 * r) * s), (10 - 2 * r) * z, z, C(0x6A5A4A));
        return true;
    }

    /// <summary>Separate small images with a shape of their own; returns their size, or null for a plain icon cell.</summary>
    public static (int W, int H)? Loose(Pack p, int id)
    {
        // For other ids nothing is registered and null is returned. For the tree, the size
        // returned at the end is in unzoomed pixels and must equal the one given to the pack.
        if (id != BeanTree) return null;
        p.Image("SmallImage/Small" + id, 32, 96, 1, $"small image {id}: the bean tree", (pm, z) =>
        {
            double s = z;
            pm.Polygon(C(Ink), (12 * s, 96 * s), (20 * s, 96 * s), (19 * s, 40 * s), (13 * s, 40 * s));
            pm.Polygon(C(Wood), (13 * s, 95 * s), (19 * s, 95 * s), (18 * s, 41 * s), (14 * s, 41 * s));
            pm.Line(16 * s, 60 * s, 26 * s, 50 * s, 2.5 * s, C(Wood));
            pm.Line(16 * s, 70 * s, 6 * s, 62 * s, 2.5 * s, C(Wood));
            // The crowns come after the trunk and branches, whose ends they cover. A crown is an
            // ink disc 1 unit larger, a dark one, and a light one moved up and left by 0.3 r: for
            // r = 14 that is 4.2 units, with radius 8.4.
            foreach (var (cx, cy, r) in new[] { (16.0, 24.0, 14.0), (8.0, 42.0, 8.0), (25.0, 46.0, 7.0), (9.0, 64.0, 6.0), (24.0, 68.0, 6.0) })
            {
                pm.Circle(cx * s, cy * s, (r + 1) * s, C(Ink));
                pm.Circle(cx * s, cy * s, r * s, C(LeafDark));
                pm.Circle((cx - r * 0.3) * s, (cy - r * 0.3) * s, r * 0.6 * s, C(Leaf));
            }
        });
        return (32, 96);
    }

    /// <summary>The small image the scripted world's bean tree shows.</summary>
    public const int BeanTree = 505;

    /// <summary>An arrival craft: a round metal pod with a glass dome and landing lights, its tint by name.</summary>
    public static void Craft(Pixmap pm, double y0, double W, double H, double s, string seed)
    {
        // The tests run in order, so a seed containing taungam keeps its colour whatever digit it
        // ends in, and a seed that matches nothing gets the last one.
        int hull = seed.Contains("taungam") ? 0x5A7A9A : seed.EndsWith('1') ? 0xC8C8D0 : seed.EndsWith('2') ? 0xB8D0E8
            : seed.EndsWith('3') ? 0xE8C8A0 : 0xD0B8E8;
        // W and H are already in pixels and the shapes scale with them; s is needed just for the
        // lights. The order builds the craft from hull to dome to glint, with y0 as the top edge.
        pm.Ellipse(W / 2, y0 + H * 0.62, W * 0.48, H * 0.26, C(Ink));
        pm.Ellipse(W / 2, y0 + H * 0.62, W * 0.45, H * 0.22, C(hull));
        pm.Ellipse(W / 2, y0 + H * 0.56, W * 0.4, H * 0.1, Pixmap.Shade(C(hull), 0.35));
        pm.Ellipse(W / 2, y0 + H * 0.42, W * 0.22, H * 0.3, C(Ink));
        pm.Ellipse(W / 2, y0 + H * 0.42, W * 0.2, H * 0.27, C(0x8AD8F0, 200));
        pm.Ellipse(W * 0.44, y0 + H * 0.32, W * 0.06, H * 0.08, C(0xFFFFFF, 200));
        for (int k = 0; k < 3; k++) pm.Circle(W * (0.25 + 0.25 * k), y0 + H * 0.72, 1.3 * s, C(k == 1 ? 0xF86048 : 0xF8E860));
    }

    /// <summary>
    /// Callers pass a step of length 1 along one axis, and the perpendicular (-dy, dx) gives the
    /// base corners. For (1, 0) the tip is at cx + r, the base at cy plus and minus 0.8 r and the
    /// shaft runs back to cx - 0.9 r. A diagonal step would enlarge the arrow, as nothing is
    /// normalised.
    /// </summary>
    private static void Arrow(Pixmap pm, double cx, double cy, double r, int dx, int dy, uint c)
    {
        // a triangle pointing along (dx, dy) with a short shaft
        double px = -dy, py = dx;
        pm.Polygon(c, (cx + dx * r, cy + dy * r), (cx + px * r * 0.8, cy + py * r * 0.8), (cx - px * r * 0.8, cy - py * r * 0.8));
        pm.Line(cx, cy, cx - dx * r * 0.9, cy - dy * r * 0.9, r * 0.5, c);
    }

    /// <summary>The radar screen: its 240 × 219 panel (the slots' 200 and the description's column beside the figure),
    /// page arrows, slot rings of 28 and 30, the box, bars and marks.</summary>
    public static void Radar(Pack p)
    {
        p.Image("radar/0", 240, 219, 1, "radar picture 0: the panel background", (pm, z) =>
        {
            double s = z;
            Plate(pm, 0, 0, 240 * s, 219 * s, 12 * s, 0x3A4A6A, z);
            pm.RoundRect(8 * s, 26 * s, 224 * s, 185 * s, 8 * s, C(0x1E2A40, 220));
            // The disc is centred on (73, 114). The cross lines drawn below reach 36 units either
            // way, which ends them between the inner radius 34 and the outer 38.
            pm.Circle(73 * s, 114 * s, 38 * s, C(0x2E4A70));
            pm.Circle(73 * s, 114 * s, 34 * s, C(0x1E3458));
            for (int k = 1; k <= 3; k++) pm.Rect((int)((73 - 11 * k) * s), (int)(114 * s), (int)(22 * k * s), z, C(0x5AA0E0, 90));
            pm.Line(73 * s, 78 * s, 73 * s, 150 * s, s, C(0x5AA0E0, 120));
            pm.Line(37 * s, 114 * s, 109 * s, 114 * s, s, C(0x5AA0E0, 120));
        });
        p.Image("radar/1", 16, 16, 1, "radar picture 1: the previous-page arrow", (pm, z) => { Plate(pm, 0, 0, 16 * z, 16 * z, 4 * z, Gold, z); Arrow(pm, 8 * z, 8 * z, 4.5 * z, -1, 0, C(Ink)); });
        p.Image("radar/2", 16, 16, 1, "radar picture 2: the next-page arrow", (pm, z) => { Plate(pm, 0, 0, 16 * z, 16 * z, 4 * z, Gold, z); Arrow(pm, 8 * z, 8 * z, 4.5 * z, 1, 0, C(Ink)); });
        p.Image("radar/3", 30, 60, 2, "radar picture 3: the empty slot, plain and chosen (30 x 30 frames)", (pm, z) =>
        {
            // Frames are stacked downwards, so frame f starts at f * 30; the picture's height of
            // 60 and its frame count of 2 must agree with this loop.
            for (int f = 0; f < 2; f++) Ring(pm, z, 0, f * 30, 30, f == 0 ? 0x5A6A8A : 0xF0D070, false);
        });
        p.Image("radar/4", 8, 6, 1, "radar picture 4: the chosen slot's pointer", (pm, z) => pm.Polygon(C(GoldLight), (4.0 * z, 0), (8.0 * z, 6.0 * z), (0, 6.0 * z)));
        // The radius of 12.5 is 1 unit less than the outer edge of a 28-wide ring, so the veil
        // leaves the slot's rim visible.
        p.Image("radar/5", 28, 28, 1, "radar picture 5: the veil over an item not found yet", (pm, z) => pm.Circle(14 * z, 14 * z, 12.5 * z, C(0x101820, 170)));
        // the left button switches the list between all items and the active ones: a list's marks and lines
        p.Image("radar/16", 20, 20, 1, "radar picture 16: the list switch button", (pm, z) =>
        {
            Plate(pm, 0, 0, 20 * z, 20 * z, 5 * z, Sky, z);
            for (int k = 0; k < 3; k++)
            {
                pm.Circle(5.5 * z, (5.5 + k * 4.5) * z, 1.3 * z, C(0xFFFFFF));
                pm.Line(8.5 * z, (5.5 + k * 4.5) * z, 15 * z, (5.5 + k * 4.5) * z, 1.6 * z, C(0xFFFFFF));
            }
        });
        p.Image("radar/6", 20, 20, 1, "radar picture 6: the list button under the mode mark", (pm, z) => Plate(pm, 0, 0, 20 * z, 20 * z, 5 * z, Leaf, z));
        p.Image("radar/15", 20, 20, 1, "radar picture 15: the close button", (pm, z) =>
        {
            Plate(pm, 0, 0, 20 * z, 20 * z, 5 * z, 0xC8433A, z);
            pm.Line(6 * z, 6 * z, 14 * z, 14 * z, 2.4 * z, C(0xFFFFFF));
            pm.Line(14 * z, 6 * z, 6 * z, 14 * z, 2.4 * z, C(0xFFFFFF));
        });
        int[] rarity = [0xB8B8B8, 0x58C858, 0x4890F0, 0xB060E0, 0xF0A030, 0xE04848, 0xF8E070];
        for (int i = 0; i < 7; i++)
        {
            // The painter gets its own copies, since i goes on changing. The ids run from 7 to 13,
            // just below the mode mark at 14.
            int hue = rarity[i], stars = i + 1;
            p.Image("radar/" + (7 + i), 40, 10, 1, "radar picture " + (7 + i) + ": rarity mark " + i, (pm, z) =>
            {
                pm.RoundRect(0, 0, 40 * z, 10 * z, 3 * z, C(Ink));
                pm.RoundRect(z, z, 38 * z, 8 * z, 2.5 * z, C(hue));
                // At most five dots fit the 40-wide mark, at 6, 13, 20, 27 and 34. Marks 4, 5 and
                // 6 therefore all show five and differ by colour alone.
                for (int k = 0; k < Math.Min(stars, 5); k++) pm.Circle((6 + k * 7) * z, 5 * z, 1.8 * z, C(0xFFFFFF));
            });
        }
        p.Image("radar/14", 17, 17, 1, "radar picture 14: the mode mark (all items or the active ones)", (pm, z) =>
        {
            pm.Ellipse(8.5 * z, 8.5 * z, 7 * z, 4.5 * z, C(0xFFFFFF));
            pm.Circle(8.5 * z, 8.5 * z, 3 * z, C(0x2E4A70));
            pm.Circle(8.5 * z, 8.5 * z, 1.4 * z, C(Ink));
        });
        // The array's length sets both the height, 9 * 28 = 252, and the frame count. The test f <
        // 7 gives the first seven rings a filled well, and the last two, chosen and active, a
        // translucent centre.
        int[] styles = [0x8A8A8A, 0x58C858, 0x4890F0, 0xB060E0, 0xF0A030, 0xE04848, 0xF8E070, 0xFFFFFF, 0x40E0F0];
        p.Image("radar/17", 28, 28 * styles.Length, styles.Length, "radar picture 17: slot rings of 28 x 28 by rarity, then chosen and active", (pm, z) =>
        {
            for (int f = 0; f < styles.Length; f++) Ring(pm, z, 0, f * 28, 28, styles[f], f < 7);
        });
        // as wide as the description's lines (120) and as high as the box opens (80 and its rim)
        p.Image("radar/18", 120, 88, 1, "radar picture 18: the description box", (pm, z) =>
        {
            pm.RoundRect(0, 0, 120 * z, 88 * z, 6 * z, C(0x8AA0C8));
            pm.RoundRect(z, z, 118 * z, 86 * z, 5 * z, C(0x1E2A40, 235));
        });
        // the progress bar stands upright, 7 wide, from 10 under the description's top to its 80: the fill shows from the foot
        p.Image("radar/19", 7, 70, 1, "radar picture 19: the progress bar's fill", (pm, z) => pm.Gradient(z, 0, 5 * z, 70 * z, C(0x8AE870), C(0x3A9A34)));
        // The groove has the fill's size, and its inner channel spans x 1 to 6 just as the fill
        // does, so the two line up when drawn at the same point and the rim stays visible.
        p.Image("radar/22", 7, 70, 1, "radar picture 22: the progress bar's groove", (pm, z) =>
        {
            pm.RoundRect(0, 0, 7 * z, 70 * z, 3 * z, C(Ink));
            pm.Fill(z, z, 5 * z, 68 * z, C(0x2A3040));
        });
        p.Image("radar/20", 120, 22, 1, "radar picture 20: the title plate", (pm, z) => Plate(pm, 0, 0, 120 * z, 22 * z, 8 * z, 0x4A6A9A, z));
        p.Image("radar/21", 100, 4, 1, "radar picture 21: the title plate's gold band", (pm, z) => pm.Gradient(0, 0, 100 * z, 4 * z, C(GoldLight), C(Gold)));
        p.Image("radar/23", 11, 44, 4, "radar picture 23: sparkles, four 11 x 11 frames", (pm, z) =>
        {
            // The radii are 2, 3.1, 4.2 and 5.3, which stays within half a frame (5.5), while the
            // last argument falls from 255 to 135: the sparkle grows as it fades.
            for (int f = 0; f < 4; f++) Sparkle(pm, 5.5 * z, (f * 11 + 5.5) * z, (2 + f * 1.1) * z, 0xFFF8D0, 255 - f * 40);
        });
    }

    /// <summary>A round slot ring of the given size at (x, y); a filled well inside when <paramref name="well"/>.</summary>
    private static void Ring(Pixmap pm, int z, int x, int y, int size, int rgb, bool well)
    {
        // The half unit taken off keeps the ring inside its frame. For size 28 at zoom 1, r is
        // 13.5, the colour disc has radius 12.5 and the well 10.5.
        double s = z, cx = (x + size / 2.0) * s, cy = (y + size / 2.0) * s, r = size / 2.0 * s - 0.5 * s;
        pm.Circle(cx, cy, r, C(Ink));
        pm.Circle(cx, cy, r - s, C(rgb));
        pm.Circle(cx, cy, r - 3 * s, well ? C(0x1E2A40) : 0);
        if (!well)
            for (int j = 0; j < pm.Height; j++)
                for (int i = 0; i < pm.Width; i++)
                {
                    // Distance is measured from pixel centres, hence the 0.5. The loop visits the
                    // whole picture, but the limit r - 3.5 * s keeps the change inside this ring,
                    // so other frames in the strip are not touched.
                    double d = Math.Sqrt((i + 0.5 - cx) * (i + 0.5 - cx) + (j + 0.5 - cy) * (j + 0.5 - cy));
                    if (d < r - 3.5 * s) pm.Set(i, j, C(0x1E2A40, 120));
                }
    }

    /// <summary>A world map picture of <see cref="MapWidth"/> × <see cref="MapHeight"/>: sea, islands of the planet's ground, paths.</summary>
    public static void WorldMap(Pixmap pm, int z, int m)
    {
        double s = z;
        pm.Gradient(0, 0, pm.Width, pm.Height, C(0x3A78B8), C(0x2A5A98));
        // The generator is created anew for each call and seeded by the map number, and its
        // numbers are in unzoomed units, so a map keeps its layout at every zoom. An extra rng
        // call would shift whatever is drawn after it.
        var rng = new Rng("worldmap" + m);
        int land = m == 1 ? 0xC8B070 : m == 2 ? 0xD8E8F0 : 0x5DB84C;
        for (int k = 0; k < 9; k++)
        {
            double cx = (25 + rng.Int(200)) * s, cy = (25 + rng.Int(170)) * s, rx = (18 + rng.Int(26)) * s, ry = (12 + rng.Int(18)) * s;
            // The sand ellipse is 2 units larger than the ground on it, which gives the shore. As
            // islands are finished one by one, the shore of a later one can cover part of an
            // earlier one.
            pm.Ellipse(cx, cy, rx + 2 * s, ry + 2 * s, C(0xE8D8A0));
            pm.Ellipse(cx, cy, rx, ry, C(land));
            pm.Ellipse(cx - rx * 0.3, cy - ry * 0.3, rx * 0.4, ry * 0.3, Pixmap.Shade(C(land), 0.25));
        }
        // The paths follow after all the islands, so none is hidden by land; they may cross the
        // sea as well.
        for (int k = 0; k < 6; k++)
        {
            double x0 = (20 + rng.Int(210)) * s, y0 = (20 + rng.Int(180)) * s;
            pm.Line(x0, y0, x0 + (rng.Int(60) - 30) * s, y0 + (rng.Int(60) - 30) * s, s, C(0xF0E6C3, 140));
        }
        // The frame is drawn last, one unit thick, so that no island or path overlaps the edge.
        pm.Rect(0, 0, pm.Width, pm.Height, C(Ink), z);
    }
}
