/*
 * Draws the head, body and legs pictures of the character figures and writes the table that lists
 * their image ids per part. Build walks the three part tables, gets the ids from ImagesOf and
 * registers one painter per pose with the pack: Head, Body or LegsPicture. Body and LegsPicture
 * ask FrameOf for a frame that shows the wanted image, take its skeleton from Poses and move the
 * joints into the picture with Local, so that separately drawn pieces meet at the frame's anchors.
 * Heads are drawn round a fixed centre instead. Image ids follow array order, so reordering a part
 * table renumbers its pictures.
 */
using System.Text;
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>
/// The people: every head, body and legs part as one small figure. Each part image is drawn from a skeleton of the
/// body frame it first appears in, placed so that the client's frame anchors join head, body and legs into one
/// figure standing with its feet on the point it is drawn at. Writes the part table the scripted server sends.
/// </summary>
public static class Figures
{
    /// <summary>Head parts by race and hair, body and legs parts, as the client's creation screen and defaults name them.</summary>
    public static readonly int[][] Heads = [[64, 30, 31], [9, 29, 32], [6, 27, 28]];
    /// <summary>
    /// The position in this array, not the part number, sets the image block: ImagesOf gives entry
    /// i the ids from 1530 + i * 17, so part 13 at index 1 gets 1547 to 1563. Race picks the torso
    /// width and the sash in Body. A part added here also needs an entry in Clothes, which Body
    /// indexes directly and which throws on a missing key.
    /// </summary>
    public static readonly (int Part, int Race)[] Bodies = [(2, 0), (13, 1), (8, 2), (57, 0), (59, 1)];
    /// <summary>
    /// Race goes no further than the picture's description here; the colours come from Trousers by
    /// part number, so a new part needs a key there too.
    /// </summary>
    public static readonly (int Part, int Race)[] Legs = [(1, 0), (12, 1), (7, 2), (58, 0), (60, 1)];

    /// <summary>
    /// The three blocks must not overlap. Nine heads of 3 use 1500 to 1526, five bodies of 17 use
    /// 1530 to 1614 and five legs of 14 use 1620 to 1689, so a sixth body would run to 1631 and
    /// into the legs.
    /// </summary>
    public const int FirstHeadImage = 1500, FirstBodyImage = 1530, FirstLegImage = 1620;
    /// <summary>
    /// The image counts match the part indices in Anchors, bodies 0 to 16 and legs 0 to 13; with a
    /// higher count FrameOf would find no frame for the extra index and throw. The sizes are in
    /// unzoomed pixels.
    /// </summary>
    public const int HeadImages = 3, BodyImages = 17, LegImages = 14, Size = 32, HeadSize = 24;

    // body frame anchors (part index, dx, dy) of head, legs and body, as the client's frame table holds them
    private static readonly int[,,] Anchors =
    {
        { { 0, -13, 34 }, { 1, -8, 10 }, { 1, -9, 16 } }, { { 0, -13, 35 }, { 1, -8, 10 }, { 1, -9, 17 } },
        { { 1, -10, 33 }, { 2, -10, 11 }, { 2, -8, 16 } }, { { 1, -10, 32 }, { 3, -12, 10 }, { 3, -11, 15 } },
        { { 1, -10, 34 }, { 4, -8, 11 }, { 4, -7, 17 } }, { { 1, -10, 34 }, { 5, -12, 11 }, { 5, -9, 17 } },
        { { 1, -10, 33 }, { 6, -10, 10 }, { 6, -8, 16 } }, { { 0, -9, 36 }, { 7, -5, 17 }, { 7, -11, 25 } },
        { { 0, -7, 35 }, { 0, -18, 22 }, { 7, -10, 25 } }, { { 1, -11, 35 }, { 10, -3, 25 }, { 12, -10, 26 } },
        { { 1, -11, 37 }, { 11, -3, 25 }, { 12, -11, 27 } }, { { 0, -14, 34 }, { 12, -8, 21 }, { 9, -7, 31 } },
        { { 0, -12, 35 }, { 8, -5, 14 }, { 8, -15, 29 } }, { { 1, -9, 34 }, { 9, -12, 9 }, { 10, -7, 19 } },
        { { 1, -13, 34 }, { 9, -12, 9 }, { 11, -10, 19 } }, { { 1, -8, 32 }, { 9, -12, 9 }, { 2, -6, 15 } },
        { { 1, -8, 32 }, { 9, -12, 9 }, { 13, -12, 16 } }, { { 0, -10, 31 }, { 9, -12, 9 }, { 7, -13, 20 } },
        { { 0, -11, 32 }, { 9, -12, 9 }, { 8, -15, 26 } }, { { 0, -9, 33 }, { 9, -12, 9 }, { 14, -8, 18 } },
        { { 0, -11, 33 }, { 9, -12, 9 }, { 15, -6, 19 } }, { { 0, -16, 31 }, { 9, -12, 9 }, { 9, -8, 28 } },
        { { 0, -14, 34 }, { 1, -8, 10 }, { 8, -16, 28 } }, { { 0, -8, 36 }, { 7, -5, 17 }, { 0, -5, 25 } },
        { { 0, -9, 31 }, { 9, -12, 9 }, { 0, -6, 20 } }, { { 2, -9, 36 }, { 13, -5, 17 }, { 16, -11, 25 } },
    };

    /// <summary>A pose in map pixels, facing right, the feet's point at (0, 0): neck, hip, hands, knees and feet.</summary>
    private sealed record Pose((double X, double Y) Neck, (double X, double Y) Hip, (double X, double Y) FrontHand, (double X, double Y) BackHand,
        (double X, double Y) FrontKnee, (double X, double Y) FrontFoot, (double X, double Y) BackKnee, (double X, double Y) BackFoot);

    // the pose of each body frame a part image is drawn from
    private static readonly Dictionary<int, Pose> Poses = new()
    {
        [0] = new((0, -14), (0, -6), (3, -7), (-3, -7), (1, -3), (2, 0), (-1, -3), (-2, 0)),
        [2] = new((2, -13), (0, -6), (6, -9), (-5, -9), (4, -3), (6, 0), (-3, -3), (-6, -2)),
        [3] = new((2, -12), (0, -5), (3, -6), (-2, -7), (2, -2), (1, 0), (1, -2), (-2, -3)),
        [4] = new((2, -14), (0, -6), (-5, -9), (6, -9), (-2, -3), (-5, -1), (4, -3), (6, 0)),
        [5] = new((2, -14), (0, -6), (-2, -7), (3, -6), (1, -3), (-2, -3), (2, -2), (1, 0)),
        [6] = new((2, -13), (0, -5), (6, -8), (-5, -8), (4, -2), (6, 0), (-2, -2), (-5, -1)),
        [7] = new((3, -16), (2, -9), (8, -22), (-3, -21), (6, -7), (3, -3), (3, -6), (-1, -3)),
        [8] = new((4, -16), (3, -9), (9, -22), (-2, -21), (-3, -9), (-10, -9), (-2, -11), (-9, -12)),
        [9] = new((0, -15), (-1, -8), (8, -15), (-6, -12), (4, -7), (10, -8), (2, -3), (-2, -2)),
        [10] = new((-1, -16), (-2, -9), (7, -16), (-7, -13), (3, -10), (9, -13), (1, -4), (-2, -3)),
        [11] = new((-1, -14), (-1, -6), (7, -3), (-6, -10), (2, -3), (4, 0), (-3, -3), (-5, 0)),
        [12] = new((0, -15), (0, -8), (6, -23), (-6, -23), (3, -5), (3, -1), (-1, -4), (-3, 0)),
        [13] = new((2, -14), (0, -6), (12, -12), (-3, -9), (4, -3), (7, 0), (-4, -3), (-7, 0)),
        [14] = new((-1, -14), (0, -6), (-7, -15), (5, -9), (4, -3), (7, 0), (-4, -3), (-7, 0)),
        [16] = new((3, -12), (0, -6), (10, -14), (-6, -8), (4, -3), (7, 0), (-4, -3), (-7, 0)),
        [19] = new((2, -13), (0, -6), (12, -13), (11, -10), (4, -3), (7, 0), (-4, -3), (-7, 0)),
        [20] = new((1, -13), (0, -6), (5, -18), (-3, -18), (4, -3), (7, 0), (-4, -3), (-7, 0)),
        [23] = new((3, -16), (1, -9), (-2, -22), (9, -20), (5, -6), (3, -2), (1, -6), (-1, -3)),
        [25] = new((3, -16), (2, -9), (11, -17), (-7, -17), (5, -5), (7, -1), (0, -5), (-3, -1)),
    };

    /// <summary>
    /// Skin and Hair are plain RGB numbers that Head passes through C. Style is the column of the
    /// part in Heads, and Race decides the ears and the beard.
    /// </summary>
    private readonly record struct Look(int Skin, int Hair, int Style, int Race);

    private static readonly int[] Skins = [0xF2C9A0, 0xE6D8B8, 0xB07850];
    /// <summary>
    /// Rows are races and columns are hair styles, in step with Heads: part 29 sits at row 1,
    /// column 1 and so gets 0x3AA890.
    /// </summary>
    private static readonly int[][] HairColours = [[0x5A3A22, 0x1E1E28, 0xE8C050], [0xD8E0E8, 0x3AA890, 0x8A70C8], [0xC84A28, 0x2A1A14, 0xE88A30]];

    // clothes by body part: shirt, trim, gloves; torso width by race (slim, broad)
    private static readonly Dictionary<int, (int Shirt, int Trim, int Glove)> Clothes = new()
    {
        [2] = (0x3F6FC8, Gold, 0x7A4A2A), [13] = (0x2A8A8A, 0xE8D890, 0x5A7A3A), [8] = (0xC8463A, 0x2A1A14, 0x6A3A22),
        [57] = (0xD8CCA8, 0x8A6A44, 0x8A6A44), [59] = (0x8AAA58, 0x4A5A2A, 0x5A6A3A),
    };
    private static readonly Dictionary<int, (int Cloth, int Shoe)> Trousers = new()
    {
        [1] = (0x2E3E70, 0x5A3A22), [12] = (0x5A6A30, 0x3A2A1A), [7] = (0x5A3A2A, 0x2A1A14), [58] = (0x6A6A72, 0x4A3424), [60] = (0x4A5A3A, 0x3A2A1A),
    };
    /// <summary>
    /// In unzoomed pixels, indexed by race. Body uses fractions of it, 0.84 across the shoulders
    /// and 1.1 at the hem, so 9.5 gives a torso about 8 wide at the top and 10.5 at the bottom.
    /// </summary>
    private static readonly double[] TorsoWidth = [9.5, 8, 11.5];

    /// <summary>Image ids of one part in pose order; null for a part that is not a figure part.</summary>
    public static int[]? ImagesOf(int part)
    {
        // Heads are numbered row by row with three ids each: part 29 at r = 1, h = 1 is block 4
        // and gets 1512, 1513 and 1514.
        for (int r = 0; r < 3; r++)
            for (int h = 0; h < 3; h++)
                if (Heads[r][h] == part) return Enumerable.Range(FirstHeadImage + (r * 3 + h) * HeadImages, HeadImages).ToArray();
        // No part number occurs in two of the tables, which is why a bare number is enough to tell
        // the kind of part; with a duplicate, the table searched first would win.
        for (int i = 0; i < Bodies.Length; i++)
            if (Bodies[i].Part == part) return Enumerable.Range(FirstBodyImage + i * BodyImages, BodyImages).ToArray();
        for (int i = 0; i < Legs.Length; i++)
            if (Legs[i].Part == part) return Enumerable.Range(FirstLegImage + i * LegImages, LegImages).ToArray();
        return null;
    }

    /// <summary>
    /// The painters registered here receive the zoom z with their pixmap and scale their own
    /// coordinates, so the sizes passed to the pack stay unzoomed.
    /// </summary>
    public static void Build(Pack p)
    {
        // A row holds the part number, the type and the comma-joined ids, separated by tabs; the
        // first one reads 64, 0, then 1500,1501,1502. The position of an id in that list is what
        // ties it to its pose.
        var table = new StringBuilder("# part\ttype (0 head, 1 body, 2 legs)\timage ids in pose order\n");
        for (int r = 0; r < 3; r++)
            for (int h = 0; h < 3; h++)
            {
                var look = new Look(Skins[r], HairColours[r][h], h, r);
                int part = Heads[r][h];
                // The number comes straight from Heads, so ImagesOf finds it and the null case
                // cannot arise.
                int[] ids = ImagesOf(part)!;
                for (int k = 0; k < HeadImages; k++)
                {
                    // A for loop has one k for all its turns and a lambda captures the variable,
                    // not its value. Without this copy, a painter run after the loop would see 3
                    // instead of its own pose.
                    int pose = k;
                    p.Image("SmallImage/Small" + ids[k], HeadSize, HeadSize, 1, $"head part {part} (race {r}, hair {h}), pose {k}", (pm, z) => Head(pm, z, look, pose));
                }
                table.Append(part).Append("\t0\t").Append(string.Join(',', ids)).Append('\n');
            }
        foreach (var (part, race) in Bodies)
        {
            int[] ids = ImagesOf(part)!;
            for (int k = 0; k < BodyImages; k++)
            {
                // Copied for the same reason as the head's pose; a painter left with the final
                // value 17 would make FrameOf throw.
                int index = k;
                p.Image("SmallImage/Small" + ids[k], Size, Size, 1, $"body part {part} (race {race}), pose {k}", (pm, z) => Body(pm, z, part, race, index));
            }
            table.Append(part).Append("\t1\t").Append(string.Join(',', ids)).Append('\n');
        }
        foreach (var (part, race) in Legs)
        {
            int[] ids = ImagesOf(part)!;
            for (int k = 0; k < LegImages; k++)
            {
                int index = k;
                p.Image("SmallImage/Small" + ids[k], Size, Size, 1, $"legs part {part} (race {race}), pose {k}", (pm, z) => LegsPicture(pm, z, part, index));
            }
            table.Append(part).Append("\t2\t").Append(string.Join(',', ids)).Append('\n');
        }
        p.Text("server/parts.tsv", table.ToString(), "character part templates: the head, body and legs images of every figure part");
    }

    /// <summary>The first body frame whose anchor <paramref name="anchor"/> uses part image <paramref name="index"/>: the pose it is drawn from.</summary>
    private static int FrameOf(int anchor, int index)
    {
        // The scan goes upwards, so the lowest frame wins when several share an image, and frames
        // without a skeleton are passed over. Body image 8 occurs in frames 12, 18 and 22; Poses
        // holds 12, so that one is used.
        for (int f = 0; f < Anchors.GetLength(0); f++)
            if (Anchors[f, anchor, 0] == index && Poses.ContainsKey(f)) return f;
        // A missing skeleton stops the painter instead of leaving an empty picture. A new part
        // image therefore needs a pose for at least one frame that uses it.
        throw new InvalidOperationException("no pose for part image " + index + " of anchor " + anchor);
    }

    /// <summary>
    /// Turns a point measured from the feet into pixels of the part image. The image's top left
    /// corner lies at (dx, -dy) from the feet, so dx is subtracted and dy added. Body image 1 uses
    /// frame 0 with (-9, 16): the neck at (0, -14) becomes (9, 2), or (18, 4) at zoom 2.
    /// </summary>
    private static (double, double) Local((double X, double Y) world, int f, int anchor, double s) =>
        ((world.X - Anchors[f, anchor, 1]) * s, (world.Y + Anchors[f, anchor, 2]) * s);

    /// <summary>
    /// Skin and hair are gathered on a separate layer from back to front and inked once as one
    /// silhouette. The eyes and mouth go on after that layer is copied to pm, so they lie over the
    /// face.
    /// </summary>
    private static void Head(Pixmap pm, int z, Look look, int pose)
    {
        // 12 is half of HeadSize, so the skull of radius 8.5 leaves 3.5 units on each side for
        // hair, ears and nose.
        double s = z, cx = 12 * s, cy = 12 * s, r = 8.5 * s;
        var layer = new Pixmap(pm.Width, pm.Height);
        uint hair = C(look.Hair), hairDark = Pixmap.Shade(hair, -0.3), skin = C(look.Skin);
        // hair behind the head: a tail or long hair at the back
        if (look.Style == 2) layer.Polygon(hairDark, (cx - 6 * s, cy - 4 * s), (cx - 12 * s, cy + 9 * s), (cx - 7 * s, cy + 11 * s), (cx - 2 * s, cy + 2 * s));
        // ears: pointed for race 1, round otherwise
        if (look.Race == 1) layer.Polygon(skin, (cx - 5 * s, cy - 1 * s), (cx - 12 * s, cy - 7 * s), (cx - 4 * s, cy + 3 * s));
        // The skull covers the inner ends of the tail and the pointed ear, so those have to be
        // drawn before it; the round ear lies on the skull and comes after.
        layer.Circle(cx, cy, r, skin);
        if (look.Race != 1) layer.Circle(cx - 5 * s, cy + 1.5 * s, 2.2 * s, Pixmap.Shade(skin, -0.1));
        // hair on top, by style: spikes, a rounded cap, a cap with a side fringe
        switch (look.Style)
        {
            case 0:
                layer.Ellipse(cx - 0.5 * s, cy - 3.5 * s, 8.8 * s, 6 * s, hair);
                for (int k = 0; k < 4; k++)
                {
                    double bx = cx + (-7 + 4.2 * k) * s;
                    // The spikes start 7 left of the centre and step by 4.2. A tip lies 1 unit
                    // left of its base, as 1.5 - 2.5 is -1, so the hair sweeps back from a face
                    // that looks right; k % 2 makes the tips alternate between 12 and 13 above the
                    // centre.
                    layer.Polygon(hair, (bx, cy - 5 * s), (bx + 1.5 * s - 2.5 * s, cy - (12 + k % 2) * s), (bx + 4 * s, cy - 6 * s));
                }
                break;
            case 1:
                layer.Ellipse(cx - 1 * s, cy - 4.5 * s, 9.3 * s, 5.8 * s, hair);
                // This block, x 2 to 7 and y 8 to 16 before zoom, carries the cap down the back of
                // the head.
                layer.Fill((int)(cx - 10 * s), (int)(cy - 4 * s), (int)(5 * s), (int)(8 * s), hair);
                break;
            default:
                layer.Ellipse(cx - 0.5 * s, cy - 4 * s, 9 * s, 6 * s, hair);
                layer.Polygon(hair, (cx + 2 * s, cy - 9 * s), (cx + 9.5 * s, cy - 2 * s), (cx + 3 * s, cy - 4 * s));
                break;
        }
        // race 2 wears a short beard
        if (look.Race == 2) layer.Polygon(hairDark, (cx - 1 * s, cy + 5.5 * s), (cx + 7.5 * s, cy + 4.5 * s), (cx + 4 * s, cy + 9.5 * s));
        // The nose must be added before the outline is drawn, so that the ink follows it as part
        // of the profile.
        if (pose == 1) layer.Polygon(skin, (cx + 7.5 * s, cy - 0.5 * s), (cx + 10.5 * s, cy + 2 * s), (cx + 7.5 * s, cy + 3 * s));
        layer.Outline(C(Ink));
        pm.Draw(layer, 0, 0);
        uint eye = C(Ink), white = C(0xFFFFFF);
        switch (pose)
        {
            case 0: // three-quarter view: two eyes and a smile
                // Both eye offsets are to the right of the centre, and the pupils sit another 0.5
                // to the right, which turns the face the way the figure looks.
                foreach (double ex in new[] { 2.2, 6.2 })
                {
                    pm.Ellipse(cx + ex * s, cy + 1 * s, 1.4 * s, 1.9 * s, white);
                    pm.Ellipse(cx + (ex + 0.5) * s, cy + 1.3 * s, 0.9 * s, 1.3 * s, eye);
                }
                pm.Line(cx + 3 * s, cy + 5 * s, cx + 5.5 * s, cy + 5 * s, 0.8 * s, C(0x9A4A3A));
                break;
            case 1: // profile: one eye near the front, a mouth under the nose
                pm.Ellipse(cx + 5.5 * s, cy + 1 * s, 1.3 * s, 1.9 * s, white);
                pm.Ellipse(cx + 6.1 * s, cy + 1.3 * s, 0.9 * s, 1.3 * s, eye);
                pm.Line(cx + 5.5 * s, cy + 5.2 * s, cx + 7.5 * s, cy + 5 * s, 0.8 * s, C(0x9A4A3A));
                break;
            default: // hurt: eyes squeezed shut, mouth open
                foreach (double ex in new[] { 2.2, 6.2 })
                {
                    // The two strokes of an eye meet at its right end, 1.2 below the centre, and
                    // so form a > shape.
                    pm.Line(cx + (ex - 1.3) * s, cy + 0.2 * s, cx + (ex + 1.3) * s, cy + 1.2 * s, 0.8 * s, eye);
                    pm.Line(cx + (ex - 1.3) * s, cy + 2.2 * s, cx + (ex + 1.3) * s, cy + 1.2 * s, 0.8 * s, eye);
                }
                pm.Circle(cx + 4.2 * s, cy + 5.3 * s, 1.3 * s, C(0x7A2A2A));
                break;
        }
    }

    /// <summary>
    /// Painting order gives the depth here: back arm, torso, front arm, all on one layer that is
    /// outlined once at the end.
    /// </summary>
    private static void Body(Pixmap pm, int z, int part, int race, int index)
    {
        // Column 2 of Anchors is the body's. The same f must go to Poses and to Local, otherwise
        // the joints would be shifted by another frame's anchor.
        int f = FrameOf(2, index);
        var pose = Poses[f];
        double s = z;
        var (shirt, trim, glove) = Clothes[part];
        var neck = Local(pose.Neck, f, 2, s);
        var hip = Local(pose.Hip, f, 2, s);
        var front = Local(pose.FrontHand, f, 2, s);
        var back = Local(pose.BackHand, f, 2, s);
        double w = TorsoWidth[race] * s;
        var layer = new Pixmap(pm.Width, pm.Height);
        uint sleeve = C(shirt), sleeveDark = Pixmap.Shade(sleeve, -0.3);
        (double, double) Shoulder(double side) => (neck.Item1 + side * s, neck.Item2 + 2.2 * s);
        // the back arm behind the torso
        var bs = Shoulder(-1);
        // An arm starts 1 unit to the side of the neck and 2.2 below it. The back one uses the
        // darker sleeve and glove so that it reads as further away.
        layer.Line(bs.Item1, bs.Item2, back.Item1, back.Item2, 3.4 * s, sleeveDark);
        layer.Circle(back.Item1, back.Item2, 1.9 * s, Pixmap.Shade(C(glove), -0.25));
        // the torso: a rounded block from neck to hip, the hem a little wider
        double top = neck.Item2 + 0.5 * s, hem = hip.Item2 + 0.5 * s;
        // The upper corners follow the neck and the lower ones the hip, so a pose leans the torso
        // by itself: in frame 2 the neck is at x = 2 and the hip at 0, which tilts it forward by
        // 2.
        layer.Polygon(sleeve, (neck.Item1 - w * 0.42, top + 1.2 * s), (neck.Item1 - w * 0.25, top), (neck.Item1 + w * 0.25, top),
            (neck.Item1 + w * 0.42, top + 1.2 * s), (hip.Item1 + w * 0.55, hem), (hip.Item1 - w * 0.55, hem));
        layer.Polygon(Pixmap.Shade(sleeve, 0.22), (neck.Item1 + w * 0.1, top + 1 * s), (neck.Item1 + w * 0.3, top + 1.2 * s),
            (hip.Item1 + w * 0.4, hem - 1 * s), (hip.Item1 + w * 0.15, hem - 1 * s));
        // collar and belt
        layer.Line(neck.Item1 - 1.8 * s, neck.Item2 + 0.8 * s, neck.Item1 + 1.8 * s, neck.Item2 + 0.8 * s, 1.6 * s, C(trim));
        layer.Line(hip.Item1 - w * 0.5, hip.Item2 - 1 * s, hip.Item1 + w * 0.5, hip.Item2 - 1 * s, 1.6 * s, C(trim));
        // The sash runs from the back shoulder to the front hip and is drawn before the front arm,
        // which may cross it.
        if (race == 2) layer.Line(neck.Item1 - w * 0.35, neck.Item2 + 1.5 * s, hip.Item1 + w * 0.35, hip.Item2 - 1.5 * s, 1.4 * s, C(trim));
        // the front arm over the torso
        var fs = Shoulder(1);
        layer.Line(fs.Item1, fs.Item2, front.Item1, front.Item2, 3.4 * s, sleeve);
        layer.Circle(front.Item1, front.Item2, 2 * s, C(glove));
        layer.Outline(C(Ink));
        pm.Draw(layer, 0, 0);
    }

    private static void LegsPicture(Pixmap pm, int z, int part, int index)
    {
        // Column 1 of Anchors is the legs'. The frame can differ from the body's for the same
        // index: legs image 0 is drawn from frame 8, body image 0 from frame 23.
        int f = FrameOf(1, index);
        var pose = Poses[f];
        double s = z;
        var (cloth, shoe) = Trousers[part];
        var hip = Local(pose.Hip, f, 1, s);
        var layer = new Pixmap(pm.Width, pm.Height);
        void Leg((double X, double Y) knee, (double X, double Y) foot, uint colour, uint shoeColour)
        {
            var k = Local(knee, f, 1, s);
            var ft = Local(foot, f, 1, s);
            layer.Line(hip.Item1, hip.Item2, k.Item1, k.Item2, 3.8 * s, colour);
            // The shin stops 1 unit above the foot point to leave room for the shoe, whose centre
            // is 1.2 above it with a half height of 1.3; the sole thus ends about level with the
            // ground, with the toe pushed 0.8 forward.
            layer.Line(k.Item1, k.Item2, ft.Item1, ft.Item2 - 1 * s, 3.4 * s, colour);
            layer.Ellipse(ft.Item1 + 0.8 * s, ft.Item2 - 1.2 * s, 2.4 * s, 1.3 * s, shoeColour);
        }
        // The hip ellipse hides the top of the back thigh, and the front leg then lies over both,
        // so the three steps must keep this order.
        Leg(pose.BackKnee, pose.BackFoot, Pixmap.Shade(C(cloth), -0.3), Pixmap.Shade(C(shoe), -0.3));
        layer.Ellipse(hip.Item1, hip.Item2 + 0.5 * s, 4 * s, 2.2 * s, C(cloth));
        Leg(pose.FrontKnee, pose.FrontFoot, C(cloth), C(shoe));
        layer.Outline(C(Ink));
        pm.Draw(layer, 0, 0);
    }
}
