/*
 * Registers the interface pictures with a Pack and holds the code that draws them. Build hands
 * over a path, an unscaled size, a frame count, a description and a drawing callback for each
 * picture; the callback paints a Pixmap, and all but the two root textures scale by the zoom z
 * they are given. Shapes used more than once, such as logos, spinners, sparkles and button pieces,
 * live in the private helpers below, while colours and basic drawing come from Art. The class
 * keeps no state, so a picture depends only on its callback's arguments and captured values.
 */
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>Frames, buttons, logos, loading strips and the other pictures of the login road and the dialogs.</summary>
public static class Ui
{
    /// <summary>
    /// Widths and heights passed to p.Image are in unscaled units, so drawing code must multiply
    /// its coordinates by z. Animated or tiled pictures stack their pieces downwards, and the
    /// number after the height counts them: 162 high with 6 pieces means 27 units per piece.
    /// Changing one of these numbers means changing the other and the loop that draws the pieces.
    /// </summary>
    public static void Build(Pack p)
    {
        Logo(p, "gamelogo", 128, 48, "game logo of the opening");
        // short enough to stand above the login form's box, whose top lies 20 units below the logo's centre
        Logo(p, "mainImage/logo1", 96, 36, "login screen logo");
        p.Image("mainImage/myTexture2dbong", 22, 8, 1, "ground shadow under characters", (pm, z) => pm.Ellipse(11 * z, 4 * z, 10 * z, 3.4 * z, C(0x000000, 110)));
        p.Image("bg/light", 96, 96, 1, "light overlay of the world view", (pm, z) => Glow(pm, 48 * z, 48 * z, 48 * z, 0xFFF6D8, 0.8));

        // dialog frame ornaments: 1 top-left, 2 bottom-left, 3 top-right, 4 bottom-right, 5 top centre, 6 bottom centre.
        // The frame's edge bars stop short of the corners and of the middle; each ornament carries the frame's own
        // edge line, highlight and fill across that stretch, so the frame shows no gap. Where the box edge lies in
        // each picture follows from the frame's anchor points (corners 3 units out and 2 up or down from the box).
        (int EdgeX, int EdgeY)[] corners = [(3, 2), (3, 11), (21, 2), (20, 12)];
        for (int i = 1; i <= 4; i++)
        {
            bool right = i >= 3, bottom = i % 2 == 0;
            var (ex, ey) = corners[i - 1];
            p.Image("mainImage/myTexture2dgoc" + i, 24, 14, 1, "frame corner ornament " + i, (pm, z) =>
            {
                for (int ly = 0; ly < 14; ly++)
                    for (int lx = 0; lx < 24; lx++)
                    {
                        // Both distances count inwards from the box edge, whichever corner this
                        // is, so a negative one means the pixel is outside the box and stays
                        // clear. The smaller distance picks the colour. In picture 4, with its
                        // edge at (20, 12), pixel (18, 12) gives dx 2 and dy 0, hence the edge
                        // line.
                        int dx = right ? ex - lx : lx - ex, dy = bottom ? ey - ly : ly - ey;
                        if (dx < 0 || dy < 0) continue;
                        pm.Fill(lx * z, ly * z, z, z, C(FrameEdge(Math.Min(dx, dy))));
                    }
                // the gold knob sits just inside the box corner, whole within the picture
                double s = z, cx = (ex + (right ? -2 : 3)) * s, cy = (ey + (bottom ? -2 : 3)) * s;
                // The offsets +3 and -2 put the centre equally deep on either side: the right or
                // bottom edge pixel ends one unit beyond its own coordinate, so 2 units back from
                // it is 3 from the outer border. For picture 1 the centre is (6, 5), and a radius
                // of 4 stays within 24x14.
                pm.Circle(cx, cy, 4 * s, C(Ink));
                pm.Circle(cx, cy, 3.1 * s, C(Gold));
                pm.Circle(cx - s, cy - s, 1.4 * s, C(GoldLight));
            });
        }
        for (int i = 5; i <= 6; i++)
        {
            bool bottom = i == 6;
            p.Image("mainImage/myTexture2dgoc" + i, 72, 10, 1, "frame edge ornament " + (bottom ? "bottom" : "top"), (pm, z) =>
            {
                // Rows are coloured from the outer edge inwards, so the bottom piece counts from
                // its last row: there ly 9 becomes distance 0, the edge line.
                for (int ly = 0; ly < 10; ly++) pm.Fill(0, ly * z, 72 * z, z, C(FrameEdge(bottom ? 9 - ly : ly)));
                double s = z, ox = 21 * s, cy = bottom ? 4 * s : 6 * s;
                // The diamond is 30 units wide and starts at 21, which leaves 21 on the right and
                // centres it in 72. Its widest row is 6 at the top and 4 at the bottom, so the two
                // pictures mirror each other.
                pm.Polygon(C(Ink), (ox, cy), (ox + 15 * s, bottom ? 10 * s : 0), (ox + 30 * s, cy), (ox + 15 * s, bottom ? 0 : 10 * s));
                pm.Polygon(C(Gold), (ox + 3 * s, cy), (ox + 15 * s, bottom ? 8.5 * s : 1.5 * s), (ox + 27 * s, cy), (ox + 15 * s, bottom ? 1.5 * s : 8.5 * s));
                pm.Circle(ox + 15 * s, 5 * s, 2 * s, C(Ember));
            });
        }
        for (int i = 0; i <= 2; i++)
        {
            int rim = i == 2 ? 0xCE5E0C : i == 1 ? LeafDark : Wood, fill = i == 2 ? 0xDAC9B4 : i == 1 ? 0xCFE3C0 : Cream;
            p.Image("mainImage/myTexture2dbd" + i, 16, 16, 1, "rounded box corner " + i + " (16x16 top-left corner)", (pm, z) =>
            {
                double s = z;
                // The function returns a distance to the rounded outline, negative inside.
                // Clamping at 0 makes all points right of and below (8, 8) count as inside, so
                // only the top-left corner is rounded: (0, 0) gives 11.3 - 8 = 3.3, outside, while
                // (8, 0) gives 0, on the edge. The next shape shares the centre but uses radius 6,
                // which leaves a rim 2 units wide.
                pm.Shape((px, py) => Math.Sqrt(Math.Pow(Math.Max(0, 8 * s - px), 2) + Math.Pow(Math.Max(0, 8 * s - py), 2)) - 8 * s, C(rim), 0, 0, 16 * z, 16 * z);
                pm.Shape((px, py) => Math.Sqrt(Math.Pow(Math.Max(0, 8 * s - px), 2) + Math.Pow(Math.Max(0, 8 * s - py), 2)) - 6 * s, C(fill), (int)(2 * s), (int)(2 * s), 14 * z, 14 * z);
                pm.Circle(5 * s, 5 * s, 1.2 * s, C(GoldLight));
            });
        }
        p.Image("mainImage/myTexture2dbd3", 7, 6, 1, "plain box corner (7x6)", (pm, z) =>
        {
            double s = z;
            // Same construction as the larger corners with the centre at (6, 6); radii 6 and 5
            // leave a rim of one unit.
            pm.Shape((px, py) => Math.Sqrt(Math.Pow(Math.Max(0, 6 * s - px), 2) + Math.Pow(Math.Max(0, 6 * s - py), 2)) - 6 * s, C(Wood), 0, 0, 7 * z, 6 * z);
            pm.Shape((px, py) => Math.Sqrt(Math.Pow(Math.Max(0, 6 * s - px), 2) + Math.Pow(Math.Max(0, 6 * s - py), 2)) - 5 * s, C(Parchment), (int)s, (int)s, 7 * z, 6 * z);
        });

        Spinner(p, "mainImage/myTexture2df", Gold, "loading icon, 9 frames of 16x16");
        Spinner(p, "mainImage/wait", Sky, "waiting icon, 9 frames of 16x16");
        p.Image("mainImage/myTexture2der", 16, 16, 1, "clear-text and error icon", (pm, z) =>
        {
            double s = z;
            pm.Circle(8 * s, 8 * s, 7 * s, C(Ink));
            pm.Circle(8 * s, 8 * s, 6 * s, C(0xC8433A));
            pm.Line(5 * s, 5 * s, 11 * s, 11 * s, 2 * s, C(0xFFFFFF));
            pm.Line(11 * s, 5 * s, 5 * s, 11 * s, 2 * s, C(0xFFFFFF));
        });
        p.Image("mainImage/12+", 24, 30, 1, "age badge", (pm, z) =>
        {
            double s = z;
            pm.Polygon(C(Ink), (2 * s, 2 * s), (22 * s, 2 * s), (22 * s, 20 * s), (12 * s, 29 * s), (2 * s, 20 * s));
            pm.Polygon(C(0x3C8A4A), (4 * s, 4 * s), (20 * s, 4 * s), (20 * s, 19 * s), (12 * s, 26.5 * s), (4 * s, 19 * s));
            Text(pm, "12+", 12 * s, 16.5 * s, 9 * s, 0xFFFFFF);
        });

        for (int i = 0; i <= 6; i++)
        {
            // A for loop has one variable shared by all its callbacks. The copy gives each
            // callback its own frame number even if it is run after the loop has moved on.
            int frame = i;
            p.Image("effectdata/blue/" + i, 32, 32, 1, "blue sparkle frame " + i, (pm, z) => SparkFrame(pm, z, frame, 0x58B8F8));
            p.Image("effectdata/violet/" + i, 32, 32, 1, "violet sparkle frame " + i, (pm, z) => SparkFrame(pm, z, frame, 0xB47CF0));
        }
        for (int side = 0; side <= 1; side++)
            for (int f = 0; f <= 4; f++)
            {
                int sd = side, fr = f;
                p.Image("e/d" + side + f, 40, 16, 1, "ground dust, side " + side + " frame " + f, (pm, z) =>
                {
                    // Seeding inside the callback restarts the sequence on each call, so the puffs
                    // keep their places whatever zoom is drawn. Each puff takes one number for its
                    // height and then one for its radius; adding a draw shifts all later puffs.
                    var rng = new Rng("dust" + sd + fr);
                    for (int k = 0; k < 6; k++)
                    {
                        // Progress runs from 0.2 in frame 0 to 1 in frame 4. Puffs spread further
                        // as it grows: on side 0 the sixth puff moves from x 26 to x 10, and side
                        // 1 mirrors this from 14 to 30. Opacity falls meanwhile from about 172 to
                        // 60.
                        double t = (fr + 1) / 5.0;
                        double x = (sd == 0 ? 30 - k * 4 * t : 10 + k * 4 * t) * z, y = (12 - rng.Double() * 6 * t) * z;
                        pm.Circle(x, y, (2 + rng.Double() * 3) * z * (1 - t * 0.4), C(0xD8C8A8, (int)(200 * (1 - t * 0.7))));
                    }
                });
            }

        foreach (var (state, rim, body) in new[] { (0, Wood, 0xC89858), (1, LeafDark, 0x8CC870) })
        {
            p.Image("mainImage/btn" + state + "left", 10, 24, 1, "command button left cap" + (state == 1 ? ", focused" : ""), (pm, z) => ButtonPiece(pm, z, 0, rim, body));
            p.Image("mainImage/btn" + state + "mid", 10, 24, 1, "command button middle" + (state == 1 ? ", focused" : ""), (pm, z) => ButtonPiece(pm, z, 1, rim, body));
            p.Image("mainImage/btn" + state + "right", 10, 24, 1, "command button right cap" + (state == 1 ? ", focused" : ""), (pm, z) => ButtonPiece(pm, z, 2, rim, body));
        }
        // the second button sits in list rows 40 apart (clan board, chat switch, rewards), so it is 36 wide
        foreach (var (name, body, w, what) in new[] { ("btnl", 0xC89858, 70, "soft-key button"), ("btnlf", 0xF0C060, 70, "soft-key button, pressed"), ("btnl2", 0x8FB8D8, 36, "second button"), ("btnlf2", 0xB8DCF0, 36, "second button, pressed") })
            p.Image("mainImage/myTexture2d" + name, w, 22, 1, what, (pm, z) => Plate(pm, 0, 0, w * z, 22 * z, 6 * z, body, z));
        // Root textures get no zoom, so SkinTexture works in final pixels.
        p.RootImage("btn1", 96, 48, 1, "skinned button texture: left cap, middle, right cap in three 32 px columns", pm => SkinTexture(pm, 0xC89858));
        p.RootImage("btn2", 96, 48, 1, "skinned button texture, focused: three 32 px columns", pm => SkinTexture(pm, 0xF0D070));

        p.Image("mainImage/myTexture2dtf", 29, 162, 6, "text-field frame: six 29x27 tiles, left/middle/right then focused left/middle/right", (pm, z) =>
        {
            for (int t = 0; t < 6; t++)
            {
                bool focus = t >= 3;
                int part = t % 3;
                double s = z, y0 = t * 27 * s;
                int rim = focus ? 0xE09A28 : 0x7A5A3A;
                // Only the outer end of a cap lies inside the tile. The other ends overshoot by 8
                // units, more than the corner radius of 5, so the rounding is cut off and
                // neighbouring tiles meet in a straight seam. The middle tile overshoots on both
                // sides.
                double left = part == 0 ? 1 * s : -8 * s, right = part == 2 ? 28 * s : 37 * s;
                pm.RoundRect(left, y0 + 3 * s, right - left, 21 * s, 5 * s, C(rim));
                pm.RoundRect(left + 1.5 * s, y0 + 4.5 * s, right - left - 3 * s, 18 * s, 4 * s, C(0xFFFBEE));
                pm.Fill(0, (int)(y0 + 5 * s), 29 * z, (int)s, C(0xD8CCB0, 160));
                pm.Fill(0, (int)(y0), 29 * z, (int)(3 * s), 0);
            }
        });
        foreach (var (name, rim, fill) in new[] { ("imgPopup", Wood, Cream), ("imgPopup2", LeafDark, 0xD8EEC8) })
            p.Image("mainImage/myTexture2d" + name, 10, 80, 8, "tiled box frame: eight 10x10 pieces (corners, edges)", (pm, z) => PopupStrip(pm, z, rim, fill));
        p.Image("mainImage/myTexture2dgocnhon", 10, 8, 1, "chat bubble tail", (pm, z) =>
        {
            double s = z;
            pm.Polygon(C(Ink), (0, 0), (10 * s, 0), (3 * s, 8 * s));
            pm.Polygon(C(0xFFFFFF), (1.5 * s, 0), (8.5 * s, 0), (3.4 * s, 6 * s));
        });
        // The plate starts one unit in and is 52 wide, leaving a clear margin of one unit all
        // round.
        p.Image("mainImage/myTexture2dbtMenu1", 54, 54, 1, "command menu button", (pm, z) => Plate(pm, z, z, 52 * z, 52 * z, 8 * z, 0xC89858, z));
        p.Image("mainImage/myTexture2dbtMenu2", 54, 54, 1, "command menu button, highlighted", (pm, z) => Plate(pm, z, z, 52 * z, 52 * z, 8 * z, 0xF0D070, z));
        p.Image("mainImage/myTexture2dflare", 24, 24, 1, "focus flare of icon commands", (pm, z) =>
        {
            Glow(pm, 12 * z, 12 * z, 12 * z, 0xFFF0A0, 0.9);
            Sparkle(pm, 12 * z, 12 * z, 9 * z, 0xFFFFFF, 200);
        });
    }

    /// <summary>
    /// Positions and radii are fractions of w and h, so both logo sizes share one drawing; the text
    /// size is half the height, 24 units for the 48-high logo and 18 for the 36-high one. The order
    /// matters: window, glow and star go first so that the name covers them.
    /// </summary>
    private static void Logo(Pack p, string path, int w, int h, string purpose) => p.Image(path, w, h, 1, purpose, (pm, z) =>
    {
        double s = z, cx = w / 2.0 * s;
        // an arched window with a star behind the name
        pm.Ellipse(cx, h * 0.55 * s, w * 0.3 * s, h * 0.48 * s, C(Ink));
        pm.Ellipse(cx, h * 0.55 * s, w * 0.28 * s, h * 0.45 * s, C(0x2F5E8C));
        pm.Ellipse(cx, h * 0.6 * s, w * 0.24 * s, h * 0.36 * s, C(0x4F9AD0));
        Glow(pm, cx, h * 0.35 * s, h * 0.35 * s, 0xFFF4C0, 0.9);
        Sparkle(pm, cx, h * 0.3 * s, h * 0.22 * s, 0xFFF8D8);
        pm.Line(cx, h * 0.12 * s, cx, h * 0.98 * s, 1.5 * s, C(Ink, 180));
        Text(pm, "ORIEL", cx, h * 0.82 * s, h * 0.5 * s, Gold);
    });

    /// <summary>
    /// Draws nine 16x16 frames below each other, each with eight dots on a circle of radius 5
    /// around the frame's centre. Dots reach at most 6.8 units from that centre, so none spills
    /// into the next frame.
    /// </summary>
    private static void Spinner(Pack p, string path, int rgb, string purpose) => p.Image(path, 16, 144, 9, purpose, (pm, z) =>
    {
        for (int f = 0; f < 9; f++)
            for (int k = 0; k < 8; k++)
            {
                double a = (k - f * 8 / 9.0) * Math.PI / 4, s = z;
                // Adding 8 before the subtraction keeps the value positive, because % in C# keeps
                // the sign of its left side. The result, 0 to 7, sets the opacity from 60 to 228.
                int age = (k + 8 - f % 8) % 8;
                double cx = 8 * s + Math.Cos(a) * 5 * s, cy = (f * 16 + 8) * s + Math.Sin(a) * 5 * s;
                pm.Circle(cx, cy, 1.8 * s, C(Ink, 60 + 24 * age));
                pm.Circle(cx, cy, 1.2 * s, C(rgb, 60 + 24 * age));
            }
    });

    /// <summary>
    /// The sine makes the sparkle swell and shrink over frames 0 to 6: the glow's radius goes from
    /// 6 to 16 at frame 3, just filling the 32-unit picture, and back to 6. The white star fades
    /// steadily at the same time, from 255 to about 102.
    /// </summary>
    private static void SparkFrame(Pixmap pm, int z, int frame, int rgb)
    {
        double t = frame / 6.0, s = z;
        Glow(pm, 16 * s, 16 * s, (6 + 10 * Math.Sin(t * Math.PI)) * s, rgb, 0.8);
        Sparkle(pm, 16 * s, 16 * s, (4 + 10 * Math.Sin(t * Math.PI)) * s, 0xFFFFFF, (int)(255 * (1 - t * 0.6)));
    }

    /// <summary>
    /// Parts 0, 1 and 2 are left cap, middle and right cap, 10 units wide each. All are cut from a
    /// longer rounded bar that runs 20 units past each inner edge, well beyond the radius of 7, so
    /// middles can be repeated between the caps without a visible joint.
    /// </summary>
    private static void ButtonPiece(Pixmap pm, int z, int part, int rim, int body)
    {
        double s = z, x0 = part == 0 ? 0 : -20 * s, x1 = part == 2 ? 10 * s : 30 * s;
        pm.RoundRect(x0, 0, x1 - x0, 24 * s, 7 * s, C(rim));
        pm.RoundRect(x0 + s, s, x1 - x0 - 2 * s, 22 * s, 6 * s, Pixmap.Shade(C(body), -0.2));
        pm.RoundRect(x0 + s, s, x1 - x0 - 2 * s, 13 * s, 6 * s, C(body));
        // The highlight begins 6 units into the left cap, spans the middle and ends 4 units into
        // the right cap, so it reads as one line that avoids the rounded corners.
        pm.Fill(part == 0 ? (int)(6 * s) : 0, (int)(2 * s), part == 1 ? 10 * z : (int)(4 * s), z, Pixmap.Shade(C(body), 0.45));
    }

    /// <summary>The decorated frame's colours by distance from its outer edge: edge line, two rows of highlight, fill.</summary>
    private static int FrameEdge(int inward) => inward == 0 ? 0x8E855B : inward <= 2 ? 0xDFD08F : 0xF0E6C3;

    /// <summary>
    /// Coordinates are final pixels of the 96x48 texture, and 2 is passed to Plate where zoomed
    /// callers pass z. The gems at 9 and 87 are equally far from the two ends.
    /// </summary>
    private static void SkinTexture(Pixmap pm, int body)
    {
        Plate(pm, 0, 0, 96, 48, 14, body, 2);
        // a little gem near the outer edge of each cap, clear of a centred caption
        pm.Circle(9, 24, 4.2, C(Ink));
        pm.Circle(9, 24, 3, C(Leaf));
        pm.Circle(87, 24, 4.2, C(Ink));
        pm.Circle(87, 24, 3, C(Leaf));
    }

    private static void PopupStrip(Pixmap pm, int z, int rim, int fill)
    {
        double s = z;
        // draw one 30x30 box and cut its nine cells into the eight frame pieces (centre unused)
        var box = new Pixmap(30 * z, 30 * z);
        box.RoundRect(0, 0, 30 * s, 30 * s, 7 * s, C(rim));
        box.RoundRect(2 * s, 2 * s, 26 * s, 26 * s, 5 * s, C(fill));
        box.Fill((int)(3 * s), (int)(3 * s), 24 * z, z, C(0xFFFFFF, 90));
        (int cx, int cy)[] cells = [(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2)];
        // The cells are listed row by row without the centre, and piece k lands at y = k x 10.
        // Piece 3 is cell (0, 1): box columns 0 to 9 and rows 10 to 19 go to rows 30 to 39. The
        // box's radius of 7 fits inside a 10-unit cell, so the edge pieces are straight and can be
        // tiled.
        for (int k = 0; k < 8; k++)
            for (int j = 0; j < 10 * z; j++)
                for (int i = 0; i < 10 * z; i++)
                    pm.Set(i, k * 10 * z + j, box.Get(cells[k].cx * 10 * z + i, cells[k].cy * 10 * z + j));
    }
}
