/*
 * Fills a Pack with generated pictures and with the binary tables that describe them. Build is the
 * entry point: it walks the two size tables, then calls the methods for the download bar, sprite
 * sheets, small images, radar and maps. A picture is handed to the pack as an unscaled size plus a
 * callback that draws on a pixmap at zoom z. Creature, Sheet and BackWings compute one cell layout
 * and use it both for the picture and for the bytes from SpriteData, so the two must change
 * together. SmallImages measures PNG files on disk, so those pictures must be written before it
 * reads them.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>HUD and panel pictures, effect strips, sprites, atlas sheets, small images, radar and world-map pictures.</summary>
public static class Extras
{
    /// <summary>
    /// The order and the count both matter. Generic picks an entry by random number, Build by strip
    /// number, and Icon uses the length for its colour and for its shape, so one more entry would
    /// recolour pictures and also move icons to other shapes.
    /// </summary>
    private static readonly int[] Hues = [Gold, Leaf, Sky, Ember, Violet, 0xE05878, 0x48C8B8, 0xC8C8D8, WoodLight, 0x78B838];

    // in-world and panel pictures whose sizes the client leaves open: path, width, height, frames
    private static readonly (string Path, int W, int H, int Frames)[] Pictures =
    [
        ("mainImage/SP", 16, 16, 1), ("mainImage/baycapsule", 40, 40, 1), ("mainImage/baycapsule2", 40, 40, 1), ("mainImage/bongtai", 16, 16, 1),
        ("mainImage/bongtai2", 16, 16, 1), ("mainImage/hole", 40, 16, 1), ("mainImage/i_charlife", 16, 16, 1), ("mainImage/i_hp", 16, 16, 1),
        ("mainImage/i_khung", 40, 40, 1), ("mainImage/i_pve_bar_0", 80, 8, 1), ("mainImage/i_pve_bar_1", 80, 8, 1), ("mainImage/i_vs", 32, 24, 1),
        ("mainImage/luongkhoa", 16, 16, 1), ("mainImage/modmenu", 24, 24, 1), ("mainImage/myTexture2dHP", 80, 8, 1), ("mainImage/myTexture2dMP", 80, 8, 1),
        ("mainImage/myTexture2dPea0", 16, 16, 1), ("mainImage/myTexture2dPea1", 16, 16, 1), ("mainImage/myTexture2dPea2", 16, 16, 1), ("mainImage/myTexture2dPea3", 16, 16, 1),
        ("mainImage/myTexture2danalog1", 64, 64, 1), ("mainImage/myTexture2danalog2", 28, 28, 1), ("mainImage/myTexture2darrow", 12, 12, 1), ("mainImage/myTexture2darrow2", 12, 12, 1),
        ("mainImage/myTexture2darrow3", 12, 12, 1), ("mainImage/myTexture2dbantay", 20, 20, 1), ("mainImage/myTexture2dbtX", 20, 20, 1),
        ("mainImage/myTexture2dcanhrong", 60, 180, 3), ("mainImage/myTexture2dchat", 24, 24, 1), ("mainImage/myTexture2dchat2", 24, 24, 1), ("mainImage/myTexture2ddown", 24, 24, 1),
        ("mainImage/myTexture2dfirebtn0", 40, 40, 1), ("mainImage/myTexture2dfirebtn1", 40, 40, 1), ("mainImage/myTexture2dfocus", 24, 24, 1), ("mainImage/myTexture2dfocus2", 24, 24, 1),
        ("mainImage/myTexture2dfutherShip", 48, 32, 1), ("mainImage/myTexture2dhatdau", 12, 12, 1), ("mainImage/myTexture2dhpLost", 80, 8, 1), ("mainImage/myTexture2dimgDiamond", 12, 12, 1),
        ("mainImage/myTexture2dimgMoney", 12, 12, 1), ("mainImage/myTexture2ditemaura1", 24, 24, 1), ("mainImage/myTexture2ditemaura2", 24, 24, 1), ("mainImage/myTexture2ditemaura3", 24, 24, 1),
        ("mainImage/myTexture2dlineColor00", 8, 8, 1), ("mainImage/myTexture2dlineColor01", 8, 8, 1), ("mainImage/myTexture2dlineColor02", 8, 8, 1),
        ("mainImage/myTexture2dlineColor20", 8, 8, 1), ("mainImage/myTexture2dlineColor21", 8, 8, 1), ("mainImage/myTexture2dlineColor22", 8, 8, 1),
        ("mainImage/myTexture2dmat-trai-dat", 16, 8, 1), ("mainImage/myTexture2dmat-veridan", 16, 8, 1), ("mainImage/myTexture2dmaybay4a", 48, 32, 1),
        ("mainImage/myTexture2dmaybay4b", 48, 32, 1), ("mainImage/myTexture2dmenu", 24, 24, 1), ("mainImage/myTexture2dmobCapcha", 40, 120, 3), ("mainImage/myTexture2dmobHP", 9, 60, 1),
        ("mainImage/myTexture2dmpLost", 80, 8, 1), ("mainImage/myTexture2dnut", 24, 24, 1), ("mainImage/myTexture2dnutF", 24, 24, 1), ("mainImage/myTexture2dpanel", 24, 24, 1),
        ("mainImage/myTexture2drong", 60, 180, 3), ("mainImage/myTexture2dskill", 24, 24, 1), ("mainImage/myTexture2dskill2", 24, 24, 1), ("mainImage/myTexture2dstat", 24, 24, 1),
        ("mainImage/myTexture2dthucuoi10", 50, 120, 3), ("mainImage/myTexture2dthucuoi11", 50, 120, 3), ("mainImage/myTexture2dthucuoi20", 50, 120, 3), ("mainImage/myTexture2dthucuoi21", 50, 120, 3),
        ("mainImage/myTexture2dthucuoi22", 50, 120, 3), ("mainImage/myTexture2dthucuoi23", 50, 120, 3), ("mainImage/myTexture2dthucuoi30", 50, 120, 3), ("mainImage/myTexture2dthucuoi31", 50, 120, 3),
        ("mainImage/myTexture2dup", 24, 24, 1), ("mainImage/myTexture2dwater1", 24, 24, 1), ("mainImage/myTexture2dwater2", 24, 24, 1), ("mainImage/myTexture2dmaybay1", 48, 32, 1),
        ("mainImage/myTexture2dmaybay2", 48, 32, 1), ("mainImage/myTexture2dmaybay3", 48, 32, 1), ("mainImage/new", 16, 10, 1), ("mainImage/nextphai", 12, 16, 1), ("mainImage/nextphai2", 12, 16, 1),
        ("mainImage/nexttrai", 12, 16, 1), ("mainImage/nexttrai2", 12, 16, 1), ("mainImage/o_0", 24, 24, 1), ("mainImage/o_1", 24, 24, 1), ("mainImage/o_2", 24, 24, 1), ("mainImage/o_3", 24, 24, 1),
        ("mainImage/panel2", 24, 24, 1), ("mainImage/saophale", 12, 12, 1), ("mainImage/shadowBig", 60, 16, 1), ("mainImage/star", 12, 12, 1), ("mainImage/star8", 12, 12, 1),
        ("mainImage/starE", 12, 12, 1), ("mainImage/taungam", 48, 32, 1), ("mainImage/thoiVang", 16, 12, 1), ("mainImage/ticket12", 16, 16, 1), ("mainImage/tm-do", 24, 4, 1),
        ("mainImage/tm-vang", 24, 4, 1), ("mainImage/tm-xam", 24, 4, 1), ("mainImage/tm-xanh", 24, 4, 1), ("redeye", 14, 20, 2),
        ("pc/chat", 24, 24, 1), ("pc/chat2", 24, 24, 1), ("bg/trans", 16, 16, 1), ("e/nut2", 24, 24, 1), ("e/nut3", 24, 24, 1),
        ("e/sp0", 16, 64, 4), ("e/sp1", 16, 64, 4), ("e/sp2", 16, 64, 4),
        ("bg/mua", 13, 30, 3), ("bg/mua1", 4, 12, 1), ("bg/mua2", 4, 12, 1), ("bg/tuyet", 18, 36, 2), ("bg/sao", 16, 48, 3), ("bg/lacay", 10, 30, 3),
        ("bg/lacay2", 18, 54, 3), ("bg/lacay3", 14, 42, 3), ("bg/lacay4", 14, 42, 3), ("bg/lacay5", 12, 36, 3), ("bg/fog0", 128, 48, 1),
        ("bg/fog1", 128, 48, 1), ("bg/fire1", 20, 16, 2),
        ("bg/cham-tron1", 8, 8, 1), ("bg/cham-tron2", 8, 8, 1), ("bg/ship", 64, 40, 1),
    ];

    // built-in effect strips: width, total height, frame count (no e_3)
    private static readonly int[,] EffectSizes =
    {
        { 68, 264, 4 }, { 30, 120, 4 }, { 66, 280, 4 }, { 0, 0, 1 }, { 111, 68, 2 }, { 90, 68, 2 }, { 125, 68, 2 }, { 47, 282, 6 }, { 10, 40, 4 }, { 92, 525, 7 },
        { 62, 372, 6 }, { 80, 352, 4 }, { 80, 352, 4 }, { 80, 352, 4 }, { 72, 240, 3 }, { 20, 42, 3 }, { 65, 160, 4 }, { 50, 300, 6 }, { 84, 168, 2 }, { 90, 540, 6 },
        { 180, 900, 6 }, { 62, 186, 3 }, { 34, 80, 4 }, { 140, 560, 4 }, { 64, 600, 6 }, { 36, 200, 5 }, { 35, 200, 5 }, { 50, 250, 5 }, { 50, 240, 6 },
    };

    /// <summary>
    /// The tables come first, then the groups with their own layout code. SmallImages is the one
    /// step here that reads its own output back from the pack's folder.
    /// </summary>
    public static void Build(Pack p)
    {
        foreach (var (path, w, h, frames) in Pictures)
        {
            string seed = path;
            // The table holds the height of the whole strip, so h / frames is the height of one
            // frame: 60 × 180 with 3 frames gives Generic cells of 60 × 60. The path doubles as
            // the seed, and Generic chooses the drawing by searching it, so renaming a picture can
            // change both its colour and its shape.
            p.Image(path, w, h, frames, "picture " + Path.GetFileName(path), (pm, z) => Generic(pm, z, w, h / frames, frames, seed));
        }
        // The row index is the strip's number, which is why the empty row 3 stays in the table and
        // is skipped here: without it, e_4 and the later strips would take their neighbours'
        // sizes.
        for (int n = 0; n < EffectSizes.GetLength(0); n++)
        {
            if (n == 3) continue;
            int w = EffectSizes[n, 0], h = EffectSizes[n, 1], f = EffectSizes[n, 2], k = n;
            // A for loop has one shared variable, so the callback uses the copy k and keeps its
            // own strip number whenever it runs. Colours repeat after the last hue: with ten hues,
            // strip 12 takes entry 2, Sky.
            p.Image("e/e_" + n, w, h, f, $"effect strip e_{n}: {f} frames of {w}x{h / f}", (pm, z) => Effects.Hit(pm, z, w, h / f, f, Hues[k % Hues.Length], "e" + k));
        }
        DownloadBar(p);
        Effects.IconLeaves(p);
        Sprites(p);
        SmallImages(p);
        InterfacePictures.Radar(p);
        for (int m = 0; m <= 2; m++)
        {
            // The copy gives the callback its own map number, since m goes on changing with the
            // loop.
            int mm = m;
            p.Image("img/map" + m, InterfacePictures.MapWidth, InterfacePictures.MapHeight, 1, "world map picture " + m, (pm, z) => InterfacePictures.WorldMap(pm, z, mm));
        }
    }

    /// <summary>One gait frame of a mount: a beast with legs and head, or for the wing sheet two wings in a beat. The
    /// beast looks left as packed: the client mirrors it for a rider facing right.</summary>
    private static void Mount(Pixmap pm, double y0, double W, double H, int f, double s, int hue, bool wings)
    {
        // The wing sheet shares only the frame offset y0 and the hue with the beasts, so it is
        // finished here and returns before legs and body are drawn.
        if (wings)
        {
            // Frames 0, 1 and 2 give −0.12, 0 and +0.12 of the height. Y grows downwards, so the
            // tips start high and end low; for a 60-pixel frame they move 7.2 pixels either way.
            // Only the tip corner takes the lift, so the wings hinge at the middle.
            double lift = (f - 1) * H * 0.12;
            pm.Polygon(C(hue, 220), (W * 0.5, y0 + H * 0.55), (W * 0.05, y0 + H * 0.2 + lift), (W * 0.2, y0 + H * 0.6));
            pm.Polygon(C(hue, 220), (W * 0.5, y0 + H * 0.55), (W * 0.95, y0 + H * 0.2 + lift), (W * 0.8, y0 + H * 0.6));
            return;
        }
        // The stride is −0.06, 0 and +0.06 of the width over three frames, or 3 pixels either way
        // at width 50. The dark leg of a pair adds it and the tinted one subtracts it, so they
        // swing against each other and hang straight in frame 1.
        double stride = (f - 1) * W * 0.06;
        foreach (double lx in new[] { 0.3, 0.7 })
        {
            pm.Line(W * lx, y0 + H * 0.6, W * lx + stride, y0 + H * 0.95, 2.5 * s, C(Ink));
            pm.Line(W * lx + 2 * s, y0 + H * 0.6, W * lx - stride + 2 * s, y0 + H * 0.95, 2 * s, Pixmap.Shade(C(hue), -0.3));
        }
        // Drawn after the legs, so the body covers their tops: legs start at 0.6 of the height and
        // the belly reaches 0.7. The ink oval is 0.03 larger each way than the coloured one and
        // remains as its outline.
        pm.Ellipse(W / 2, y0 + H * 0.52, W * 0.36, H * 0.18, C(Ink));
        pm.Ellipse(W / 2, y0 + H * 0.52, W * 0.33, H * 0.15, C(hue));
        // the head held high on a neck, well above the rider's seat
        pm.Line(W * 0.24, y0 + H * 0.46, W * 0.15, y0 + H * 0.2, 3 * s, C(hue));
        pm.Ellipse(W * 0.13, y0 + H * 0.16, W * 0.1, H * 0.08, C(hue));
        pm.Circle(W * 0.09, y0 + H * 0.14, 1.2 * s, C(Ink));
    }

    /// <summary>The login menu's download bar: a dark frame and a green fill, each a left, middle and right piece of
    /// 15 × 13 that the client repeats along the bar.</summary>
    private static void DownloadBar(Pack p)
    {
        // Two kinds times three pieces make six pictures, named for example loadbar_fill_m. The
        // middle piece has neither side edge, so copies of it join without a seam.
        foreach (var (kind, body, edge) in new[] { ("frame", 0x2A2A2A, 0x101010), ("fill", 0x7FD35A, 0x4C9A34) })
            foreach (var (piece, left, right) in new[] { ("l", true, false), ("m", false, false), ("r", false, true) })
                p.Image("mainImage/loadbar_" + kind + "_" + piece, 15, 13, 1, "download bar " + kind + ", " + piece + " piece", (pm, z) =>
                {
                    int w = 15 * z;
                    // The body takes rows 3 to 9 of the 13, and the rows above and below are left
                    // undrawn. The edges are filled afterwards because they lie inside the body's
                    // own first and last rows and columns.
                    pm.Fill(0, 3 * z, w, 7 * z, C(body));
                    pm.Fill(0, 3 * z, w, z, C(edge));
                    pm.Fill(0, 9 * z, w, z, C(edge));
                    if (left) pm.Fill(0, 3 * z, z, 7 * z, C(edge));
                    if (right) pm.Fill(w - z, 3 * z, z, 7 * z, C(edge));
                });
    }

    /// <summary>A generic, readable icon: a plate or orb with a sparkle, coloured by the name's hash.</summary>
    private static void Generic(Pixmap pm, int z, int w, int fh, int frames, string seed)
    {
        var rng = new Rng(seed);
        // Picked once, before the frame loop, so the frames of a strip share one colour.
        int hue = Hues[rng.Int(Hues.Length)];
        double s = z;
        for (int f = 0; f < frames; f++)
        {
            double y0 = f * fh * s, W = w * s, H = fh * s;
            // A specific drawing wins over the name tests below when it reports true. It is given
            // no vertical offset, so it is asked only for pictures with a single frame.
            if (frames == 1 && NamedPictures.Draw(pm, z, seed, W, H)) continue;
            // From here the first matching test decides, and the tests overlap, so their order is
            // part of the result. For instance mobHP must come before the general HP test, or the
            // arrow column would be drawn as a health bar. Matching is case-sensitive: i_hp does
            // not count as HP.
            if (seed.Contains("/tm-"))
            {
                Effects.Bar(pm, z, W, H, seed);
                continue;
            }
            if (seed.EndsWith("shadowBig", StringComparison.Ordinal))
            {
                Effects.BigShadow(pm, W, H);
                continue;
            }
            if (seed.Contains("mobHP"))
            {
                // ten 9 × 6 cells of small downward arrows: focus marks and HP icons
                int[] tints = [Gold, 0xD83A3A, 0xE08A2A, 0x4CB850, Cream, 0x3A78E0, 0xB860D8, 0xFFFFFF, 0x40C8C8, 0xA0A0A0];
                // Ten cells of 6 fill the 60-pixel height, cell k starting at 6k, so the last
                // covers 54 to 59. The tinted triangle is smaller than the ink one below it, which
                // leaves a dark rim.
                for (int k = 0; k < 10; k++)
                {
                    double cy = y0 + k * 6 * s;
                    pm.Polygon(C(Ink), (0, cy), (W, cy), (W / 2, cy + 6 * s));
                    pm.Polygon(C(tints[k]), (s, cy + 0.7 * s), (W - s, cy + 0.7 * s), (W / 2, cy + 4.8 * s));
                }
            }
            else if (seed.Contains("thucuoi") || seed.Contains("rong"))
            {
                // The sheet named canhrong contains both rong and canh, so it arrives here and is
                // drawn as wings; the other names give a beast.
                Mount(pm, y0, W, H, f, s, hue, seed.Contains("canh"));
                continue;
            }
            else if (seed.Contains("HP") || seed.Contains("MP") || seed.Contains("Lost") || seed.Contains("bar") || seed.Contains("mobHP"))
            {
                // MP and mpLost give blue, bar_1 gives gold, and what is left, such as hpLost or
                // bar_0, gives red.
                int c = seed.Contains("MP") || seed.Contains("mpLost") ? 0x3A78E0 : seed.Contains("bar_1") ? Gold : 0xD83A3A;
                // The ink fill shows as a border one unscaled pixel wide. At zoom 2 an 80 × 8 bar
                // is 160 × 16 pixels, and the gradient covers 156 × 12 of them starting at (2, 2).
                pm.Fill(0, (int)y0, (int)W, (int)H, C(Ink));
                pm.Gradient(z, (int)(y0 + s), (int)(W - 2 * s), (int)(H - 2 * s), Pixmap.Shade(C(c), 0.35), Pixmap.Shade(C(c), -0.2));
            }
            else if (seed.StartsWith("bg/"))
            {
                // The exact test for bg/mua has to precede the search for mua, because bg/mua1 and
                // bg/mua2 contain the same text but are slanting streaks instead of splashes.
                // Branches that leave out y0 draw from the top of the image and suit single-frame
                // pictures only.
                if (seed.Contains("fog")) Effects.Fog(pm, z, W, H, seed);
                else if (seed == "bg/mua") Splash(pm, s, y0, W, H, f);
                else if (seed.Contains("mua")) pm.Line(W / 2 + s, s, W / 2 - s, H - s, 1.2 * s, C(0xB8E0FF, 200));
                else if (seed.Contains("sao")) Effects.Star(pm, W / 2, y0 + H / 2, Math.Min(W, H), f, s);
                else if (seed.Contains("tuyet")) Flake(pm, W / 2, y0 + H / 2, Math.Min(W, H) * (0.3 - 0.06 * f), s);
                else if (seed.Contains("fire")) { Glow(pm, W / 2, y0 + H * 0.6, W / 2, 0xF8A040, 0.9); pm.Ellipse(W / 2, y0 + H * (0.6 - f * 0.05), W * 0.25, H * 0.35, C(0xF8E070)); }
                else if (seed.Contains("trans")) pm.Fill(0, 0, (int)W, (int)H, C(0x000000, 128));
                else if (seed.Contains("lacay")) FallingLeaf(pm, W / 2, y0 + H / 2, W * 0.45, f, hue == Gold ? Leaf : hue, s);
                else if (seed.Contains("ship")) { pm.Polygon(C(Wood), (0, H * 0.6), (W, H * 0.6), (W * 0.8, H), (W * 0.2, H)); pm.Polygon(C(Cream), (W / 2, 0), (W / 2, H * 0.55), (W * 0.85, H * 0.55)); }
                else Sparkle(pm, W / 2, y0 + H / 2, Math.Min(W, H) / 2, 0xFFFFFF);
            }
            else if (seed.Contains("maybay") || seed.Contains("Ship") || seed.Contains("taungam"))
                InterfacePictures.Craft(pm, y0, W, H, s, seed);
            else if (w >= 40 && fh <= 32 && (seed.Contains("thucuoi") || seed.Contains("rong") || seed.Contains("canh") || seed.Contains("hole")))
            {
                // The ink oval goes down first and a slightly smaller one in the hue covers it,
                // leaving a rim; the highlight and the cream spot follow on top.
                pm.Ellipse(W / 2, y0 + H * 0.55, W * 0.45, H * 0.3, C(Ink));
                pm.Ellipse(W / 2, y0 + H * 0.55, W * 0.42, H * 0.26, C(hue));
                pm.Ellipse(W * 0.4, y0 + H * 0.45, W * 0.2, H * 0.1, Pixmap.Shade(C(hue), 0.4));
                pm.Circle(W * 0.78, y0 + H * 0.42, Math.Min(W, H) * 0.12, C(Cream));
            }
            else if (Math.Min(w, fh) <= 12)
            {
                // A cell whose shorter side is 12 or less gets an orb, without plate or symbol.
                // The half pixel taken off the radius keeps it inside the cell: 8 × 8 at zoom 1
                // gives radius 3.5.
                Orb(pm, W / 2, y0 + H / 2, Math.Min(W, H) / 2 - 0.5, hue);
            }
            else
            {
                Plate(pm, 0, y0, W, H, Math.Min(W, H) / 4, hue, z);
                // Symbol tells whether it knew the name. On false the sparkle fills the plate, so
                // an unknown name still gets a visible mark.
                if (!InterfacePictures.Symbol(pm, seed, 0, y0, W, H, s)) Sparkle(pm, W / 2, y0 + H / 2, Math.Min(W, H) * 0.3, 0xFFFFFF, 220);
                // Strips differ between frames only by this glow, whose radius grows in equal
                // steps: with three frames it is a third, two thirds and the whole of 0.4 times
                // the shorter side.
                if (frames > 1) Glow(pm, W / 2, y0 + H / 2, Math.Min(W, H) * 0.4 * (f + 1) / frames, 0xFFFFFF, 0.5);
            }
        }
    }

    /// <summary>A rain drop's splash: a flat ring and droplets that spread from frame to frame.</summary>
    private static void Splash(Pixmap pm, double s, double y0, double W, double H, int f)
    {
        // The half width runs 0.20, 0.32 and 0.44 of the cell over three frames. A fourth would
        // reach 0.56 and pass the cell's sides, so more frames need a smaller step.
        double spread = W * (0.2 + 0.12 * f), bottom = y0 + H - 2 * s;
        pm.Ellipse(W / 2, bottom, spread, s * (1 + 0.5 * f), C(0xB8E0FF, 200 - 40 * f));
        // k takes just −1 and 1, one droplet on either side. They rise from 0.25 to 0.55 of the
        // height while their alpha drops from 220 to 120.
        for (int k = -1; k <= 1; k += 2)
            pm.Circle(W / 2 + k * spread * 0.8, bottom - H * (0.25 + 0.15 * f), s * 0.9, C(0xD8F0FF, 220 - 50 * f));
    }

    /// <summary>A snowflake: three crossing strokes.</summary>
    private static void Flake(Pixmap pm, double cx, double cy, double r, double s)
    {
        // Each stroke runs through the centre to both sides, so angles of 0, 60 and 120 degrees
        // are enough for six arms.
        for (int k = 0; k < 3; k++)
        {
            double a = k * Math.PI / 3, dx = Math.Cos(a) * r, dy = Math.Sin(a) * r;
            pm.Line(cx - dx, cy - dy, cx + dx, cy + dy, 0.9 * s, C(0xFFFFFF, 230));
        }
        pm.Circle(cx, cy, 0.8 * s, C(0xFFFFFF));
    }

    /// <summary>A falling leaf turned a little further in each frame.</summary>
    private static void FallingLeaf(Pixmap pm, double cx, double cy, double r, int f, int hue, double s)
    {
        // The angle is −0.7, 0 and 0.7 radians in frames 0, 1 and 2. (dx, dy) is the unit vector
        // along the leaf and (−dy, dx) is perpendicular to it, so the four corners turn together
        // and the leaf keeps its shape.
        double a = (f - 1) * 0.7, dx = Math.Cos(a), dy = Math.Sin(a);
        var tip = (cx + dx * r, cy + dy * r);
        var tail = (cx - dx * r, cy - dy * r);
        var side1 = (cx - dy * r * 0.45, cy + dx * r * 0.45);
        var side2 = (cx + dy * r * 0.45, cy - dx * r * 0.45);
        // The corners go round the outline. Listing the tail directly after the tip would make the
        // edges cross.
        pm.Polygon(C(hue), tip, side1, tail, side2);
        pm.Line(tail.Item1, tail.Item2, tip.Item1, tip.Item2, 0.6 * s, Pixmap.Shade(C(hue), -0.35));
    }

    /// <summary>
    /// Packs the layout in a fixed order: piece count, then id, x, y, width and height per piece;
    /// frame count, then per frame its part count and parts; last the sequence length and its frame
    /// numbers. Piece values and part counts are single bytes, so sheet positions and sizes must
    /// stay within 0 to 255, while offsets and sequence entries are 16-bit and may be negative.
    /// </summary>
    private static byte[] SpriteData((int Id, int X, int Y, int W, int H)[] pieces, (int Dx, int Dy, int Piece)[][] frames, int[] sequence)
    {
        var b = new Bytes().U8(pieces.Length);
        foreach (var q in pieces) b.U8(q.Id).U8(q.X).U8(q.Y).U8(q.W).U8(q.H);
        b.I16(frames.Length);
        foreach (var f in frames)
        {
            b.U8(f.Length);
            foreach (var part in f) b.I16(part.Dx).I16(part.Dy).U8(part.Piece);
        }
        b.I16(sequence.Length);
        foreach (int v in sequence) b.I16(v);
        return b.ToArray();
    }

    /// <summary>A creature sheet: one piece per distinct pose, each frame one piece drawn with its feet at the point.</summary>
    private static void Creature(Pack p, string dir, int id, int fw, int fh, Creatures.Pose[] poses, Creatures.Kind kind, string what, bool zoomData)
    {
        // Poses that look alike share a piece: pieceOf maps a pose number to its cell, and
        // pieceKinds holds one entry per cell to draw.
        var (pieceKinds, pieceOf, cols) = Creatures.Layout(poses, fw, fh);
        // Rounds up, so a partly filled last row still gets space: 7 pieces in 4 columns give (7 +
        // 3) / 4 = 2 rows.
        int rows = (pieceKinds.Length + cols - 1) / cols;
        var pieces = new (int, int, int, int, int)[pieceKinds.Length];
        for (int k = 0; k < pieces.Length; k++) pieces[k] = (k, k % cols * fw, k / cols * fh, fw, fh);
        var frames = new (int, int, int)[poses.Length][];
        // The offset puts the cell's bottom middle on the drawing point: a 72 × 80 piece starts at
        // (−36, −80).
        for (int f = 0; f < poses.Length; f++) frames[f] = [(-fw / 2, -fh, pieceOf[f])];
        var seq = Enumerable.Range(0, poses.Length).ToArray();
        byte[] data = SpriteData(pieces, frames, seq);
        int hue = Creatures.HueOf(kind, id);
        p.Image(dir + "/img", cols * fw, rows * fh, 1, what + " sprite sheet", (pm, z) =>
        {
            // The cell positions match those in pieces and are passed unscaled along with z,
            // whereas Sheet multiplies its positions by z before calling its frame painter.
            for (int k = 0; k < pieceKinds.Length; k++) Creatures.Draw(pm, z, k % cols * fw, k / cols * fh, fw, fh, kind, hue, id, pieceKinds[k]);
        });
        // The same bytes go under x1 and x2, because the layout is kept in unscaled pixels.
        // Monsters pass false and get one copy without a zoom folder.
        if (zoomData)
        {
            p.Data("x1/" + dir + "/data", data, what + " sprite data");
            p.Data("x2/" + dir + "/data", data, what + " sprite data");
        }
        else p.Data(dir + "/data", data, what + " sprite data");
    }

    /// <summary>An effect sheet: one piece per frame, each drawn centred on its bottom edge's middle.</summary>
    private static void Sheet(Pack p, string dir, int fw, int fh, int n, string what, Action<Pixmap, int, double, double, double, double, int, int> frame)
    {
        // The column limit keeps x within a byte. At width 48 it is 255 / 48 = 5, so 11 frames
        // take 3 rows and the largest x is 4 × 48 = 192. A frame wider than 255 would give zero
        // columns and a division by zero in the row count.
        int cols = Math.Min(n, 255 / fw), rows = (n + cols - 1) / cols;
        var pieces = new (int, int, int, int, int)[n];
        var frames = new (int, int, int)[n][];
        for (int f = 0; f < n; f++)
        {
            pieces[f] = (f, f % cols * fw, f / cols * fh, fw, fh);
            frames[f] = [(-fw / 2, -fh, f)];
        }
        byte[] data = SpriteData(pieces, frames, Enumerable.Range(0, n).ToArray());
        p.Image(dir + "/img", cols * fw, rows * fh, 1, what + " sprite sheet", (pm, z) =>
        {
            // Painters receive position and size already scaled, plus the frame number and the
            // count, so that they can pace their motion over the strip.
            for (int f = 0; f < n; f++) frame(pm, z, f % cols * fw * z, f / cols * fh * z, fw * z, fh * z, f, n);
        });
        p.Data("x1/" + dir + "/data", data, what + " sprite data");
        p.Data("x2/" + dir + "/data", data, what + " sprite data");
    }

    private static void Sprites(Pack p)
    {
        // The id selects more than the folder: Mob derives size, kind and colour from it.
        for (int id = 0; id <= 12; id++) Mob(p, id);
        Mob(p, 50);
        Creature(p, "effectdata/100", 100, 72, 80, Creatures.LeaperFrames(), Creatures.Kind.Brute, "leaping boss (later forms)", true);
        Creature(p, "effectdata/101", 101, 64, 72, Creatures.LeaperFrames(), Creatures.Kind.Brute, "leaping boss (first form)", true);
        Creature(p, "effectdata/108", 108, 56, 64, Creatures.KnightFrames, Creatures.Kind.Knight, "walking boss", true);
        Creature(p, "effectdata/109", 109, 56, 64, Creatures.CasterFrames, Creatures.Kind.Caster, "shooting boss", true);
        // Charge divides by the frame count less one, so this sheet needs at least two frames.
        Sheet(p, "effectdata/102", 48, 32, 11, "beam and dash start", Effects.Charge);
        Sheet(p, "effectdata/103", 48, 32, 17, "beam end and dash loop", Effects.Flare);
        BackWings(p);
    }

    /// <summary>
    /// The back item the scripted server sends as effect 220 (not in the client's own effect folders, so the client
    /// asks for it): a pair of wings in four beats, centred on the point behind the shoulders. Its sequence holds one
    /// run of frames per character state (ended by −500 − state) for states 0 to 2; the others use state 2's.
    /// </summary>
    private static void BackWings(Pack p)
    {
        const int id = 220, fw = 40, fh = 32, n = 4;
        var cells = new (int, int, int, int, int)[n];
        var frames = new (int, int, int)[n][];
        for (int f = 0; f < n; f++)
        {
            cells[f] = (f, f * fw, 0, fw, fh);
            // Half the height, unlike the full height used for creatures, centres the 40 × 32 cell
            // on the drawing point: it starts at (−20, −16).
            frames[f] = [(-fw / 2, -fh / 2, f)];
        }
        // Runs up and back without repeating frames 0 and 3, so the loop has no pause at its ends.
        int[] beat = [0, 1, 2, 3, 2, 1];
        var seq = new List<int>();
        for (int state = 0; state < 3; state++)
        {
            seq.AddRange(beat);
            seq.Add(-500 + state);
        }
        byte[] data = SpriteData(cells, frames, seq.ToArray());
        string dir = "server/effectdata/" + id;
        p.Image(dir + "/img", n * fw, fh, 1, "effect " + id + " (winged back item) sprite sheet, served by the scripted server",
            (pm, z) => { for (int f = 0; f < n; f++) WingFrame(pm, z, f * fw, fw, fh, f); });
        p.Data("x1/" + dir + "/data", data, "effect " + id + " sprite data, served by the scripted server");
        p.Data("x2/" + dir + "/data", data, "effect " + id + " sprite data, served by the scripted server");
    }

    private const int WingFeather = 0x38D8C8, WingTip = 0xF0F8F0, WingRoot = 0x1E8E96;

    private static void WingFrame(Pixmap pm, int z, int fx, int fw, int fh, int f)
    {
        // fx is unscaled and is multiplied here. The lift is −4.5, −1.5, 1.5 and 4.5 unscaled
        // pixels for frames 0 to 3; it is subtracted from y, so later frames hold the tips higher.
        double s = z, cx = (fx + fw / 2.0) * s, cy = fh / 2.0 * s, lift = (f - 1.5) * 3 * s;
        // Both wings are drawn and outlined on a scratch pixmap, so the ink follows this frame's
        // wings and not the cells already on the sheet. It has the sheet's full size, so it can be
        // copied at (0, 0) without shifting coordinates.
        var wing = new Pixmap(pm.Width, pm.Height);
        foreach (int side in new[] { -1, 1 })
        {
            double root = cx + side * 2 * s;
            wing.Polygon(C(WingRoot), (root, cy - 4 * s), (root + side * 18 * s, cy - 12 * s - lift), (root + side * 19 * s, cy - 6 * s - lift),
                (root + side * 14 * s, cy + 2 * s - lift / 2), (root + side * 8 * s, cy + 8 * s), (root, cy + 5 * s));
            // Three feathers lie over the wing, the pale one nearest the body. The factor t is 0,
            // 1/3 and 2/3, so outer feathers follow the beat further than inner ones.
            for (int k = 0; k < 3; k++)
            {
                double t = k / 3.0;
                wing.Polygon(C(k == 0 ? WingTip : WingFeather), (root + side * (4 + 5 * k) * s, cy - (3 + 2 * k) * s - lift * t),
                    (root + side * (9 + 4 * k) * s, cy - (10 + k) * s - lift * (t + 0.3)), (root + side * (10 + 4 * k) * s, cy + (6 - 2 * k) * s - lift * t / 2));
            }
        }
        wing.Outline(C(Ink));
        pm.Draw(wing, 0, 0);
    }

    private static void Mob(Pack p, int id)
    {
        // every third kind stands taller than it is wide, its head (and the bar over it) above a person's
        int size = 28 + id % 4 * 6, height = id % 3 == 0 ? size + 16 : size;
        // Since % and * bind from left to right, the width is 28 plus six times the remainder of
        // id by 4: id 3 is 46 wide and 62 high, id 50 is 40 × 40.
        Creature(p, "Mob/" + id, id, size, height, Creatures.MonsterFrames, Creatures.KindOf(id), "monster " + id, false);
        p.Data("Mob/" + id, Encoding.ASCII.GetBytes("mob " + id + "\n"), "marks monster " + id + " as packaged (its folder holds data and img)");
    }

    /// <summary>Icon ids on the atlas sheets: 100 per sheet (10 x 10 cells of 24); sheet 4 holds only single pictures.</summary>
    public const int IconsPerSheet = 100, SheetIcons = 500, FirstLooseId = 500, LooseCount = 60;

    private static void SmallImages(Pack p)
    {
        // Starts with the total of 560 records. A record carries no id, only its position tells
        // which icon it describes, so exactly one must be written per id, in rising order.
        var table = new Bytes().I16(FirstLooseId + LooseCount);
        var check = new StringBuilder("# id\tpng length mod 127 at zoom 2\n");
        for (int sheet = 0; sheet < 5; sheet++)
        {
            int sh = sheet;
            p.Image("img/Big" + sheet, 240, 240, 1, "atlas sheet " + sheet + ": 10x10 icons of 24x24", (pm, z) =>
            {
                // The painters are asked in turn, and the generic Icon draws only if both report
                // false. Cell k lies at column k % 10 and row k / 10: on sheet 2, k = 37 is icon
                // 237 at (168, 72).
                for (int k = 0; k < IconsPerSheet; k++)
                    if (!InterfacePictures.Atlas(pm, z, k % 10 * 24, k / 10 * 24, sh * IconsPerSheet + k)
                        && !KnownIcons.Atlas(pm, z, k % 10 * 24, k / 10 * 24, sh * IconsPerSheet + k)) Icon(pm, z, k % 10 * 24, k / 10 * 24, sh * IconsPerSheet + k);
            });
            for (int k = 0; k < IconsPerSheet; k++) table.U8(sheet).I16(k % 10 * 24).I16(k / 10 * 24).I16(24).I16(24);
        }
        // ids from FirstLooseId on are separate single pictures of one cell (skill icons, arrows, effect frames)
        for (int i = 0; i < LooseCount; i++)
        {
            int id = FirstLooseId + i;
            const int size = 24;
            // The pattern matches only a result that is not null, and then the record takes the
            // size the drawing reports instead of 24 × 24.
            if (InterfacePictures.Loose(p, id) is var (w, h))
            {
                table.U8(0).I16(300).I16(0).I16(w).I16(h);
                continue;
            }
            // Written before the next test can skip the rest, so the id keeps its place in the
            // table. The x of 300 lies beyond the 240-pixel sheets, whose cells start at 216 at
            // most.
            table.U8(0).I16(300).I16(0).I16(size).I16(size);
            if (KnownIcons.Loose(p, id)) continue;
            // Multiplying by 7 spreads neighbouring ids over the hues: 500 gives 3500, the Gold
            // orb, and 502 gives 3514, a Violet-hilted blade.
            p.Image("SmallImage/Small" + id, size, size, 1, $"small image {id}: one {size}x{size} picture", (pm, z) => Icon(pm, z, 0, 0, id * 7, size));
        }
        p.Data("server/QX_image", table.ToArray(), "region table of the small images: count, then sheet, x, y, width, height");
        foreach (int i in Enumerable.Range(0, LooseCount))
        {
            // Reading the length throws if the file is missing, so the zoom 2 picture must be on
            // disk for each loose id, whichever branch above drew it. The value depends on the
            // encoded size: 1000 bytes give 111. A changed drawing can therefore change the check.
            string file = Path.Combine(p.Root, "x2/SmallImage/Small" + (FirstLooseId + i) + ".png");
            check.Append(FirstLooseId + i).Append('\t').Append(new FileInfo(file).Length % 127).Append('\n');
        }
        // These three receive the same builder, so they have to run before its text is stored
        // below.
        PanelPictures.Draw(p, check);
        KnownIcons.Separate(p, check);
        ClanPictures.Draw(p, check);
        p.Text("server/small_image_checks.tsv", check.ToString(), "check values of the separate small images");
    }

    /// <summary>
    /// Derives colour and shape from the number alone. The last digit picks among the ten hues and
    /// the tens pick one of five shapes, so the pattern repeats after 50: icon 23 is a shield in
    /// Ember, and so is 73.
    /// </summary>
    private static void Icon(Pixmap pm, int z, int x, int y, int id, int size = 24)
    {
        double s = z, X = x * s, Y = y * s, S = size * s;
        int hue = Hues[id % Hues.Length];
        switch (id / Hues.Length % 5)
        {
            case 0: Orb(pm, X + S / 2, Y + S / 2, S * 0.4, hue); break;
            case 1:
                pm.Polygon(C(Ink), (X + S * 0.2, Y + S * 0.85), (X + S * 0.85, Y + S * 0.15), (X + S * 0.9, Y + S * 0.3), (X + S * 0.3, Y + S * 0.92));
                pm.Line(X + S * 0.28, Y + S * 0.8, X + S * 0.82, Y + S * 0.24, 2.5 * s, C(0xD8E0E8));
                pm.Line(X + S * 0.15, Y + S * 0.7, X + S * 0.35, Y + S * 0.9, 2.5 * s, C(hue));
                break;
            case 2:
                pm.Polygon(C(Ink), (X + S * 0.2, Y + S * 0.15), (X + S * 0.8, Y + S * 0.15), (X + S * 0.8, Y + S * 0.55), (X + S / 2, Y + S * 0.9), (X + S * 0.2, Y + S * 0.55));
                pm.Polygon(C(hue), (X + S * 0.26, Y + S * 0.21), (X + S * 0.74, Y + S * 0.21), (X + S * 0.74, Y + S * 0.53), (X + S / 2, Y + S * 0.82), (X + S * 0.26, Y + S * 0.53));
                break;
            case 3:
                Plate(pm, X + S * 0.15, Y + S * 0.2, S * 0.7, S * 0.65, S * 0.15, hue, z);
                pm.Circle(X + S / 2, Y + S * 0.45, S * 0.08, C(Gold));
                break;
            default:
                Glow(pm, X + S / 2, Y + S / 2, S / 2, hue, 0.7);
                Sparkle(pm, X + S / 2, Y + S / 2, S * 0.38, 0xFFFFFF);
                break;
        }
    }
}
