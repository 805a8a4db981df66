/*
 * Paints monsters and bosses as sprite cells, one pose at a time, and works out how a list of
 * frames shares those cells. KindOf and HueOf derive a body type and colour from a monster id, and
 * the frame lists give the pose of each frame. Layout reduces such a list to its distinct poses
 * and their grid on the sheet; Draw then paints one pose into one cell. Within Draw, a Body turns
 * the pose into offsets and tints, one of its creature methods paints the silhouette and records
 * where the eye and mouth are, and Marks adds the face last.
 */
using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>
/// Monsters and bosses: one creature per kind, its silhouette set by how it moves (a beast or a biped that walks, a
/// winged flyer, a hopping slime, a rooted plant), its colours by kind, drawn pose by pose. Frames are one piece each
/// or share a piece where a pose repeats; the feet (or roots) sit on the frame's bottom edge.
/// </summary>
public static class Creatures
{
    /// <summary>
    /// A pose works twice: the Body constructor turns it into shift, lean, squash and tint, and the
    /// creature methods and Marks add their own changes. A pose missing from one of those switches
    /// gets its neutral default, so a new one draws as a plain stance until it is added there.
    /// </summary>
    public enum Pose { Stand, Breathe, StepA, StepB, StepC, WindUp, Strike, Recover, Open, Spit, SpitHold, Hurt, Dead, Crouch, Leap, Air, Slam }

    /// <summary>
    /// KindOf yields only the first five; Brute, Knight and Caster have to be asked for by name.
    /// </summary>
    public enum Kind { Beast, Biped, Flyer, Hopper, Plant, Brute, Knight, Caster }

    /// <summary>The move type of a monster template, as the scripted server's template list gives it.</summary>
    public static int MoveType(int id) => id switch { 0 => 1, 1 => 4, _ => id % 6 };

    /// <summary>
    /// Ids 0 and 1 take MoveType's exceptions, so 0 is a Biped (type 1, divisible by 3) and 1 a
    /// Flyer. After that the remainder by 6 decides: 6 is a Plant, 4 a Flyer, 5 a Hopper, 9 a
    /// Biped, and 7 or 8 a Beast.
    /// </summary>
    public static Kind KindOf(int id) => MoveType(id) switch
    {
        0 => Kind.Plant,
        4 => Kind.Flyer,
        5 => Kind.Hopper,
        _ => id % 3 == 0 ? Kind.Biped : Kind.Beast,
    };

    private static readonly int[] BeastHues = [0xB0703A, 0xC89038, 0x8A9A3A, 0x9A6A5A];
    private static readonly int[] FlyerHues = [0x8A5AC8, 0x4A8AD8, 0xC85AA0];
    private static readonly int[] HopperHues = [0x4CC070, 0x3AB0B0, 0x9AD048];
    private static readonly int[] PlantHues = [0xD04A5A, 0xE07A30, 0xC86AC0];

    /// <summary>
    /// Monsters cycle through their kind's colours by id, so Hopper 5 takes entry 5 % 3 = 2; the
    /// three boss kinds ignore the id. A negative id would give a negative index and throw.
    /// </summary>
    public static int HueOf(Kind k, int id) => k switch
    {
        Kind.Beast or Kind.Biped => BeastHues[id % BeastHues.Length],
        Kind.Flyer => FlyerHues[id % FlyerHues.Length],
        Kind.Hopper => HopperHues[id % HopperHues.Length],
        Kind.Plant => PlantHues[id % PlantHues.Length],
        Kind.Brute => 0x7A4AB0,
        Kind.Knight => 0x5A6A7A,
        _ => 0x2A8A9A,
    };

    /// <summary>
    /// The poses of a plain monster's twelve frames: standing 0–1, moving 1–3, striking 4–6, shooting 7–9, the flinch
    /// of a hit 10 and the knocked-out look of the hurt fall and of dying 11.
    /// </summary>
    public static readonly Pose[] MonsterFrames =
    [
        Pose.Stand, Pose.Breathe, Pose.StepA, Pose.StepB, Pose.WindUp, Pose.Strike, Pose.Recover,
        Pose.Open, Pose.Spit, Pose.SpitHold, Pose.Hurt, Pose.Dead,
    ];

    /// <summary>The leaping boss: standing 0–1, landing crouch 2 and 4, take-off 6–8, airborne 9–12 and 25, the slam
    /// 26–30, the crouch after it 32 and the swing 34–36.</summary>
    public static Pose[] LeaperFrames()
    {
        var f = new Pose[37];
        // Filling the whole array with the idle pair first leaves no gap: frames 13 to 24, which
        // nothing below sets, keep alternating Breathe and Stand.
        for (int i = 0; i < f.Length; i++) f[i] = i % 2 == 0 ? Pose.Stand : Pose.Breathe;
        f[2] = f[3] = f[4] = Pose.Crouch;
        f[5] = f[6] = f[7] = f[8] = Pose.Leap;
        for (int i = 9; i <= 12; i++) f[i] = Pose.Air;
        f[25] = Pose.Air;
        for (int i = 26; i <= 31; i++) f[i] = Pose.Slam;
        f[32] = f[33] = Pose.Crouch;
        (f[34], f[35], f[36]) = (Pose.WindUp, Pose.Strike, Pose.Recover);
        return f;
    }

    /// <summary>The walking boss: standing 0–1, walking 2–4, the swing 4–6, the charge 7–11.</summary>
    public static readonly Pose[] KnightFrames =
    [
        Pose.Stand, Pose.Breathe, Pose.StepA, Pose.StepB, Pose.StepC, Pose.WindUp, Pose.Strike,
        Pose.Crouch, Pose.WindUp, Pose.Leap, Pose.Strike, Pose.Recover,
    ];

    /// <summary>The shooting boss: standing 0–1, the charge 1–6 (and back), the two volleys 7–9 and 10–12.</summary>
    public static readonly Pose[] CasterFrames =
    [
        Pose.Stand, Pose.Breathe, Pose.Crouch, Pose.WindUp, Pose.Open, Pose.Spit, Pose.SpitHold,
        Pose.Open, Pose.Spit, Pose.Recover, Pose.WindUp, Pose.Strike, Pose.Recover,
    ];

    /// <summary>
    /// Pieces (distinct poses in first-use order, laid out in rows that keep every coordinate within a byte) and the
    /// piece index of each frame.
    /// </summary>
    public static (Pose[] Pieces, int[] PieceOf, int Cols) Layout(Pose[] frames, int fw, int fh)
    {
        // Repeated poses collapse to the piece of their first use. CasterFrames gives 9 pieces for
        // 13 frames, with piece indexes 0 1 2 3 4 5 6 4 5 7 3 8 7.
        var pieces = new List<Pose>();
        var pieceOf = new int[frames.Length];
        for (int f = 0; f < frames.Length; f++)
        {
            int k = pieces.IndexOf(frames[f]);
            if (k < 0) { k = pieces.Count; pieces.Add(frames[f]); }
            pieceOf[f] = k;
        }
        // As many columns as fit in 255 pixels of width, but no more than there are pieces. An
        // empty frame list, or fw above 255, gives 0 columns and the division on the next line
        // throws.
        int cols = Math.Min(pieces.Count, 255 / fw);
        // The row count is rounded up: the 12 monster poses at fw 60 make 4 columns and 3 rows, so
        // fh may be at most 85.
        if ((pieces.Count + cols - 1) / cols * fh > 255) throw new InvalidOperationException("too many poses for one sheet");
        return (pieces.ToArray(), pieceOf, cols);
    }

    /// <summary>One pose of a creature of kind <paramref name="kind"/> in the cell (fx, fy, fw, fh) at zoom z.</summary>
    public static void Draw(Pixmap pm, int z, int fx, int fy, int fw, int fh, Kind kind, int hue, int id, Pose pose)
    {
        // The pose gets a pixmap of its own, so a wing or sword that reaches past the cell can't
        // spill into the neighbouring piece.
        var cell = new Pixmap(fw * z, fh * z);
        var b = new Body(cell, z, fw, fh, pose, hue, id);
        // The ground shadow goes straight onto the cell, not the silhouette, so that Outline
        // doesn't ring it. Airborne poses and flyers have none.
        if (pose != Pose.Air && pose != Pose.Leap && kind != Kind.Flyer) cell.Ellipse(cell.Width / 2.0, cell.Height - 2.5 * z, fw * z * 0.32, 2.2 * z, C(0x000000, 60));
        var shape = new Pixmap(cell.Width, cell.Height);
        // From here the strokes land on a separate layer that holds only the silhouette, which
        // lets Outline trace the whole creature instead of each part.
        b.Target = shape;
        switch (kind)
        {
            case Kind.Beast: b.Beast(); break;
            case Kind.Biped: b.Biped(false); break;
            case Kind.Flyer: b.Flyer(); break;
            case Kind.Hopper: b.Hopper(); break;
            case Kind.Plant: b.Plant(); break;
            case Kind.Brute: b.Biped(true); break;
            case Kind.Knight: b.Knight(); break;
            default: b.Caster(); break;
        }
        shape.Outline(C(Ink));
        cell.Draw(shape, 0, 0);
        // Marks needs the eye and mouth positions set by the creature method above, and draws on
        // the finished cell so the face lies over the ink and gets no outline itself.
        b.Target = cell;
        b.Marks();
        pm.Draw(cell, fx * z, fy * z);
    }

    /// <summary>A creature's drawing state: the cell, the pose's offsets and the colours, with strokes in cell units.</summary>
    private sealed class Body
    {
        public Pixmap Target;
        /// <summary>
        /// s is pixels per cell unit; W, H, bob and lean are already in pixels, while squash is a
        /// plain factor on height.
        /// </summary>
        private readonly double s, W, H, bob, lean, squash;
        private readonly Pose pose;
        private readonly uint skin, dark, light, belly;
        private readonly int id;
        /// <summary>
        /// Set by the creature method and read by Marks, in pixels. A radius of 0 tells Marks to
        /// leave that feature out.
        /// </summary>
        private (double X, double Y) eye, mouth;
        private double eyeR, mouthR;

        public Body(Pixmap t, int z, int fw, int fh, Pose pose, int hue, int id)
        {
            Target = t;
            s = z; W = fw * s; H = fh * s;
            this.pose = pose;
            this.id = id;
            // Positive moves down, negative up. Air is given as 18% of the cell height; H is
            // divided by s there because the whole switch is multiplied by s again: with fh 60 at
            // zoom 2 the lift is 10.8 units, or 21.6 pixels.
            bob = pose switch { Pose.Breathe => 1, Pose.StepB => 1.5, Pose.Crouch => 4, Pose.Slam => 3, Pose.Leap => -3, Pose.Air => -H / s * 0.18, _ => 0 } * s;
            // Positive leans right, the way the creatures face, so a strike goes forward and a
            // wind-up or a hit goes back.
            lean = pose switch { Pose.WindUp => -2.5, Pose.Strike => 4, Pose.Recover => 1.5, Pose.Hurt => -4, Pose.Spit => 1, Pose.Slam => 3, _ => 0 } * s;
            squash = pose switch { Pose.Crouch => 0.85, Pose.Slam => 0.8, Pose.Leap => 1.1, Pose.Dead => 0.55, Pose.Hurt => 0.92, _ => 1 };
            uint c = C(hue);
            // The tint for a hit or a knock-out is mixed in before the other shades are derived,
            // so dark, light and belly follow it. Fixed colours such as horns and leaves stay as
            // they are.
            if (pose == Pose.Hurt) c = Pixmap.Mix(c, C(0xFFF0F0), 0.5);
            if (pose == Pose.Dead) c = Pixmap.Mix(c, C(0x8A8A8A), 0.55);
            skin = c;
            dark = Pixmap.Shade(c, -0.35);
            light = Pixmap.Shade(c, 0.4);
            belly = Pixmap.Mix(c, C(Cream), 0.6);
        }

        private bool dead => pose == Pose.Dead;

        /// <summary>A point from cell fractions (u across, v down from the top), moved by the pose.</summary>
        private (double X, double Y) P(double u, double v)
        {
            // Heights are measured from the bottom edge, so squash presses the body towards the
            // feet. With H 100 at zoom 1, a crouch (squash 0.85, bob 4) moves v 0.5 from 50 to
            // 61.5.
            double y = H - (1 - v) * H * squash + bob;
            // Lean fades to nothing at v = 1, so the top tilts while the feet stay planted.
            double x = u * W + lean * (1 - v);
            return (x, y);
        }

        private void Oval(double u, double v, double ru, double rv, uint c)
        {
            var (x, y) = P(u, v);
            Target.Ellipse(x, y, ru * W, rv * H * squash, c);
        }

        /// <summary>
        /// Points go through P one by one, so polygons shear with the lean; Oval moves only its
        /// centre and scales its height.
        /// </summary>
        private void Poly(uint c, params (double U, double V)[] pts) => Target.Polygon(c, pts.Select(q => P(q.U, q.V)).ToArray());

        /// <summary>
        /// u, top and len are cell fractions, but swing and width are in cell units.
        /// </summary>
        private void Leg(double u, double top, double len, double swing, double width, uint c)
        {
            var (x0, y0) = P(u, top);
            // The foot is held 1.5 units above the bottom edge. In a crouch with H 100 at zoom 1,
            // a leg with top 0.7 and len 0.28 would end at 102.3 and is stopped at 98.5.
            double x1 = x0 + swing * s, y1 = Math.Min(H - 1.5 * s, y0 + len * H * squash);
            Target.Line(x0, y0, x1, y1, width * s, c);
            Target.Ellipse(x1 + 0.8 * s, y1, width * 0.6 * s, width * 0.35 * s, dark);
        }

        /// <summary>
        /// The forward swing of a leg in cell units. The number is a phase, not a side: 0 and 1
        /// swing opposite ways in StepA and StepC and pass each other in StepB.
        /// </summary>
        private double step(int leg) => pose switch
        {
            Pose.StepA => leg == 0 ? 2.5 : -2.5,
            Pose.StepB => 0,
            Pose.StepC => leg == 0 ? -2.5 : 2.5,
            Pose.Strike => leg == 0 ? 3 : -1,
            Pose.Dead => leg == 0 ? 4 : 6,
            _ => 0,
        };

        public void Beast()
        {
            double tall = H / W;
            Poly(dark, (0.2, 0.55), (0.02, 0.4 + 0.05 * (id % 2)), (0.08, 0.62));
            // The far legs come before the body so that it covers their tops, and the near pair
            // follows after it. Phases are crossed between the pairs, which makes diagonal legs
            // move together as in a trot.
            foreach (var (u, k) in new[] { (0.28, 1), (0.62, 0) }) Leg(u, 0.68, 0.3, step(k) * 0.8, 3.2, dark);
            // Dividing by tall cancels the cell's height, so the trunk's vertical radius is 0.24
            // of the width and a tall cell doesn't stretch it.
            Oval(0.44, 0.6, 0.3, 0.2 / tall * 1.2, skin);
            Oval(0.46, 0.68, 0.18, 0.08, belly);
            foreach (var (u, k) in new[] { (0.34, 0), (0.56, 1) }) Leg(u, 0.7, 0.28, step(k), 3.6, skin);
            // The head dips for the bite; horn, ears, eye and mouth are placed relative to hv and
            // go with it.
            double hv = pose == Pose.Strike ? 0.5 : 0.42;
            Oval(0.74, hv, 0.18, 0.17, skin);
            Oval(0.86, hv + 0.06, 0.09, 0.07, belly);
            switch (id % 3)
            {
                case 0: Poly(C(Cream), (0.7, hv - 0.12), (0.76, hv - 0.32), (0.8, hv - 0.1)); break;
                case 1: Poly(dark, (0.62, hv - 0.1), (0.64, hv - 0.27), (0.72, hv - 0.13)); Poly(dark, (0.74, hv - 0.14), (0.8, hv - 0.28), (0.84, hv - 0.1)); break;
                default: for (int k = 0; k < 3; k++) Poly(dark, (0.24 + k * 0.12, 0.44), (0.3 + k * 0.12, 0.3), (0.36 + k * 0.12, 0.44)); break;
            }
            // The eye scales with the cell's width but never falls below 1.6 units: a 24-unit cell
            // would give 1.32 and gets 1.6, a 60-unit one gets 3.3.
            eye = P(0.78, hv - 0.04); eyeR = Math.Max(1.6, W / s * 0.055) * s;
            mouth = P(0.88, hv + 0.08); mouthR = W * 0.07;
        }

        /// <summary>
        /// With boss set, the same figure gets thicker limbs, a wider trunk and head, two cream
        /// horns and a row of back spikes in place of the single crest.
        /// </summary>
        public void Biped(bool boss)
        {
            Poly(dark, (0.3, 0.55), (0.02, 0.75), (0.06, 0.82), (0.34, 0.72));
            Leg(0.38, 0.66, 0.32, step(1), boss ? 6 : 4, dark);
            Oval(0.48, 0.54, boss ? 0.3 : 0.24, 0.25, skin);
            Oval(0.54, 0.6, boss ? 0.16 : 0.12, 0.15, belly);
            Leg(0.52, 0.68, 0.3, step(0), boss ? 6.5 : 4.5, skin);
            double hu = 0.6 + (pose == Pose.Strike ? 0.08 : 0), hv = 0.24;
            Oval(hu, hv, boss ? 0.22 : 0.2, 0.14, skin);
            Oval(hu + 0.14, hv + 0.05, 0.12, 0.07, belly);
            if (boss)
            {
                Poly(C(Cream), (hu - 0.12, hv - 0.08), (hu - 0.2, hv - 0.26), (hu - 0.04, hv - 0.12));
                Poly(C(Cream), (hu + 0.04, hv - 0.1), (hu + 0.06, hv - 0.3), (hu + 0.14, hv - 0.1));
                for (int k = 0; k < 4; k++) Poly(dark, (0.24 + k * 0.06, 0.4 + k * 0.02), (0.18 + k * 0.06, 0.3 + k * 0.03), (0.3 + k * 0.06, 0.38 + k * 0.02));
            }
            else Poly(dark, (hu - 0.1, hv - 0.1), (hu - 0.04, hv - 0.22), (hu + 0.02, hv - 0.1));
            // Negative raises the hand, positive lowers it, and half the amount also moves it
            // sideways: a wind-up puts it at (0.73, 0.36), the strike at (0.86, 0.62).
            double arm = pose switch { Pose.WindUp => -0.14, Pose.Strike => 0.12, Pose.Slam => 0.1, Pose.Air => -0.16, _ => 0 };
            var (ax, ay) = P(0.62, 0.46);
            var (bx, by) = P(0.8 + arm * 0.5, 0.5 + arm);
            Target.Line(ax, ay, bx, by, (boss ? 5 : 3) * s, skin);
            Target.Ellipse(bx, by, (boss ? 3.5 : 2) * s, (boss ? 3 : 1.8) * s, light);
            eye = P(hu + 0.08, hv - 0.03); eyeR = Math.Max(1.6, W / s * (boss ? 0.045 : 0.05)) * s;
            mouth = P(hu + 0.18, hv + 0.07); mouthR = W * 0.06;
        }

        public void Flyer()
        {
            // Only the outer wing points move, the tip by the full amount and the inner ones by a
            // half and 0.3, while the root stays on the body. The tip is at v 0 in Stand and 0.35
            // in Breathe, which makes the idle pair a wing beat.
            double flap = pose switch { Pose.Stand or Pose.StepB or Pose.Recover => -0.2, Pose.Breathe or Pose.StepA or Pose.Spit => 0.15, Pose.Dead => 0.3, _ => 0 };
            double cy = dead ? 0.75 : 0.42;
            foreach (int side in new[] { -1, 1 })
            {
                uint c = side < 0 ? dark : Pixmap.Mix(skin, C(0xFFFFFF), 0.25);
                double root = 0.5 + side * 0.08;
                Poly(c, (root, cy - 0.05), (0.5 + side * 0.48, cy - 0.22 + flap), (0.5 + side * 0.4, cy + 0.02 + flap * 0.5),
                    (0.5 + side * 0.28, cy + 0.06 + flap * 0.3), (root, cy + 0.1));
            }
            // W / H turns the vertical radius into a share of the width, so the body is round in
            // any cell before squash.
            Oval(0.5, cy, 0.22, 0.22 * W / H, skin);
            Oval(0.52, cy + 0.06, 0.12, 0.1 * W / H, belly);
            Poly(dark, (0.4, cy - 0.14), (0.42, cy - 0.3), (0.48, cy - 0.17));
            Poly(dark, (0.56, cy - 0.17), (0.62, cy - 0.3), (0.62, cy - 0.13));
            if (!dead)
            {
                var (lx, ly) = P(0.46, cy + 0.2);
                Target.Line(lx, ly, lx, ly + 3 * s, 1.2 * s, dark);
                Target.Line(lx + 4 * s, ly, lx + 4 * s, ly + 3 * s, 1.2 * s, dark);
            }
            eye = P(0.6, cy - 0.04); eyeR = Math.Max(1.6, W / s * 0.06) * s;
            mouth = P(0.66, cy + 0.07); mouthR = W * 0.06;
        }

        public void Hopper()
        {
            // The three switches together make the hop: StepA is narrow and tall with its base
            // lifted to v 0.81, and StepB lands wide and low, with its top at 0.42.
            double rise = pose switch { Pose.StepA => -0.16, Pose.StepC => -0.08, Pose.Strike => -0.06, _ => 0 };
            double wide = pose switch { Pose.StepB or Pose.WindUp => 0.44, Pose.StepA => 0.3, Pose.Dead => 0.48, _ => 0.38 };
            double top = pose switch { Pose.StepB or Pose.WindUp => 0.42, Pose.StepA => 0.16, _ => 0.3 };
            var (l, bot) = P(0.5 - wide, 0.97 + rise);
            var (r, _) = P(0.5 + wide, 0.97 + rise);
            var (cx, ty) = P(0.5, top + rise);
            Target.Shape((x, y) =>
            {
                // The outline function is negative inside the dome and positive outside. dx and dy
                // are measured from the middle of the base in half-widths and heights, so the
                // curve is the upper half of an ellipse.
                double dx = (x - cx) / ((r - l) / 2), dy = (y - bot) / (bot - ty);
                // Points below the base count as outside, which cuts the bottom flat. The factor
                // scales the value towards pixels near the edge.
                return y > bot ? 1 : (dx * dx + dy * dy - 1) * Math.Min(r - l, bot - ty) / 2;
            }, skin, (int)l - 1, (int)ty - 1, (int)(r - l) + 3, (int)(bot - ty) + 3);
            var (hx, hy) = P(0.36, top + rise + 0.14);
            Target.Ellipse(hx, hy, W * 0.08, H * 0.06, C(0xFFFFFF, 150));
            Target.Ellipse(cx, bot - 1.5 * s, (r - l) * 0.42, 1.5 * s, dark);
            if (id % 2 == 0) Poly(light, (0.48, top + rise + 0.02), (0.54, top + rise - 0.12), (0.58, top + rise + 0.02));
            eye = P(0.62, top + rise + 0.22); eyeR = Math.Max(1.6, W / s * 0.06) * s;
            mouth = P(0.66, top + rise + 0.42); mouthR = W * 0.07;
        }

        public void Plant()
        {
            double sway = pose switch { Pose.Breathe => 0.03, Pose.Strike => 0.12, Pose.WindUp => -0.08, Pose.Hurt => -0.1, _ => 0 };
            double headV = dead ? 0.62 : 0.3;
            var (bx, by) = P(0.5, 0.98);
            // Sway moves the head and not the root, so the stem bends from its base; a knocked-out
            // plant drops its head to the side.
            var (hx, hy) = P(0.5 + sway + (dead ? 0.2 : 0), headV);
            Target.Line(bx, by, hx, hy, 3 * s, C(LeafDark));
            Poly(C(Leaf), (0.5, 0.85), (0.2, 0.7), (0.3, 0.9));
            Poly(C(Leaf), (0.5, 0.8), (0.82, 0.64), (0.72, 0.86));
            Target.Ellipse(bx, by - 1.5 * s, W * 0.2, 2.5 * s, C(Wood));
            for (int k = 0; k < 6; k++)
            {
                // Petals stand 60 degrees apart, and the id is added in radians, so each species
                // has its flower turned differently.
                double a = k * Math.PI / 3 + id;
                Target.Ellipse(hx + Math.Cos(a) * W * 0.16, hy + Math.Sin(a) * W * 0.16, W * 0.11, W * 0.11, light);
            }
            Target.Circle(hx, hy, W * 0.2, skin);
            // Face positions are taken from the head's pixel centre rather than through P, so they
            // stay on the round head, which isn't squashed either.
            eye = (hx + W * 0.08, hy - W * 0.06); eyeR = Math.Max(1.6, W / s * 0.06) * s;
            mouth = (hx + W * 0.1, hy + W * 0.08); mouthR = W * 0.08;
        }

        public void Knight()
        {
            Leg(0.4, 0.7, 0.28, step(1), 6, dark);
            // Rectangles can't shear, so only the top left corner goes through P and the height is
            // multiplied by squash by hand.
            Target.RoundRect(P(0.26, 0.36).X, P(0.26, 0.36).Y, W * 0.48, H * 0.38 * squash, 4 * s, skin);
            Target.Fill((int)P(0.28, 0.56).X, (int)P(0.28, 0.56).Y, (int)(W * 0.44), (int)(2 * s), C(Gold));
            Leg(0.56, 0.7, 0.28, step(0), 6.5, skin);
            Oval(0.52, 0.24, 0.2, 0.13, skin);
            Target.Fill((int)P(0.5, 0.22).X, (int)P(0.5, 0.22).Y, (int)(W * 0.2), (int)(2.5 * s), C(0x1A1A22));
            Poly(C(0xC83A3A), (0.44, 0.12), (0.36, 0.02), (0.56, 0.1));
            // Moves the sword's tip only: v 0 in a wind-up, 0.36 in a strike, while the hilt stays
            // at the hand.
            double arm = pose switch { Pose.WindUp => -0.2, Pose.Strike => 0.16, Pose.Leap => 0.1, _ => 0 };
            var (ax, ay) = P(0.7, 0.42);
            var (tx, ty) = P(0.96, 0.2 + arm);
            Target.Line(ax, ay, tx, ty, 2.5 * s, C(0xD8E0E8));
            Target.Line(ax - 1 * s, ay + 1 * s, ax + 3 * s, ay - 3 * s, 3 * s, C(Gold));
            Target.RoundRect(P(0.14, 0.42).X, P(0.14, 0.42).Y, W * 0.16, H * 0.26 * squash, 3 * s, C(WoodLight));
            // Zero radii switch off the eye and mouth in Marks, as the visor slit stands for the
            // face; the sparkle of a hit is still drawn.
            eye = P(0.62, 0.23); eyeR = 0;
            mouth = P(0.7, 0.3); mouthR = 0;
        }

        public void Caster()
        {
            // Lifts the robe, hood and arm off the ground except when knocked out. The staff's
            // foot below leaves it out and stays down.
            double hover = pose == Pose.Dead ? 0 : -0.06;
            Poly(dark, (0.26, 0.94 + hover), (0.5, 0.3 + hover), (0.76, 0.94 + hover));
            Poly(skin, (0.3, 0.9 + hover), (0.5, 0.34 + hover), (0.72, 0.9 + hover));
            Oval(0.5, 0.26 + hover, 0.16, 0.13, C(0x3A2A4A));
            Poly(skin, (0.3, 0.26 + hover), (0.5, -0.02 + hover), (0.7, 0.26 + hover));
            // Subtracted below, so the sign runs opposite to the biped's arm: positive raises the
            // hand for a shot, negative lowers it for the wind-up.
            double arm = pose switch { Pose.WindUp => -0.16, Pose.Open or Pose.Spit or Pose.SpitHold or Pose.Strike => 0.1, _ => 0 };
            var (ax, ay) = P(0.62, 0.46 + hover);
            var (tx, ty) = P(0.86, 0.4 + hover - arm);
            Target.Line(ax, ay, tx, ty, 2.5 * s, dark);
            var (sx0, sy0) = P(0.9, 0.15 + hover);
            var (sx1, sy1) = P(0.9, 0.95);
            Target.Line(sx0, sy0, sx1, sy1, 2 * s, C(Wood));
            Target.Circle(sx0, sy0, 3.5 * s, C(0x7AE0F0));
            eye = P(0.56, 0.26 + hover); eyeR = Math.Max(1.6, W / s * 0.04) * s;
            // The mouth is put on the staff's orb, so the glow and shot that Marks draws come from
            // the staff and not the face.
            mouth = P(0.9, 0.15 + hover); mouthR = W * 0.05;
        }

        /// <summary>Eyes and mouth by pose, drawn over the outline: a glint, a squint when hit, crosses when knocked out;
        /// an open mouth to bite, a glowing shot to spit.</summary>
        public void Marks()
        {
            if (eyeR > 0)
            {
                var (x, y) = eye;
                if (dead)
                {
                    Target.Line(x - eyeR, y - eyeR, x + eyeR, y + eyeR, 0.9 * s, C(Ink));
                    Target.Line(x - eyeR, y + eyeR, x + eyeR, y - eyeR, 0.9 * s, C(Ink));
                }
                else if (pose == Pose.Hurt)
                {
                    Target.Line(x - eyeR, y - eyeR * 0.7, x + eyeR, y, 0.9 * s, C(Ink));
                    Target.Line(x + eyeR, y, x - eyeR, y + eyeR * 0.7, 0.9 * s, C(Ink));
                }
                else
                {
                    Target.Circle(x, y, eyeR, C(0xFFFFFF));
                    // The pupil sits forward of the centre, so the creature looks ahead, and turns
                    // red while it winds up or strikes.
                    Target.Circle(x + eyeR * 0.35, y, eyeR * 0.55, C(pose is Pose.WindUp or Pose.Strike ? 0xB01818 : Ink));
                    if (pose is Pose.WindUp or Pose.Strike or Pose.Slam) Target.Line(x - eyeR * 1.2, y - eyeR * 1.5, x + eyeR, y - eyeR * 0.8, 0.9 * s, C(Ink));
                }
            }
            // Comes before the mouth check below, so creatures without a mouth show the hit as
            // well.
            if (pose == Pose.Hurt)
            {
                var (hx, hy) = P(0.5, 0.45);
                Sparkle(Target, hx, hy, W * 0.14, 0xFFFFFF);
            }
            if (mouthR <= 0) return;
            var (mx, my) = mouth;
            // Poses without a case here, the standing and walking ones among them, show no mouth.
            switch (pose)
            {
                case Pose.Strike or Pose.Open or Pose.Slam or Pose.Hurt:
                    Target.Ellipse(mx, my, mouthR * 0.8, mouthR * 0.6, C(0x5A1010));
                    Target.Polygon(C(0xFFFFFF), (mx - mouthR * 0.6, my - mouthR * 0.5), (mx - mouthR * 0.3, my), (mx, my - mouthR * 0.55));
                    break;
                case Pose.Spit or Pose.SpitHold:
                    // The glow goes first so the bright shot lies on top, both one mouth radius
                    // ahead of the mouth.
                    Glow(Target, mx + mouthR, my, mouthR * 2.6, 0xFFE080, 0.9);
                    Target.Circle(mx + mouthR, my, mouthR * 0.8, C(0xFFF4C0));
                    break;
                case Pose.Dead:
                    Target.Line(mx - mouthR * 0.6, my, mx + mouthR * 0.6, my, 0.9 * s, C(Ink));
                    break;
            }
        }
    }
}
