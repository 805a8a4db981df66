/*
 * Holds the state, constructors and kind switches that the effects share. Both constructors fill
 * the fields and then call Build, which picks the image strips before setUp, because several
 * setups read frame sizes. From then on update advances tick and hands over to the kind's own
 * method, and paint does the same for drawing. Exceptions in setUp, update or paint are logged and
 * set finished, so a failing effect ends instead of disturbing its caller. Many fields are reused
 * by unrelated kinds with different meanings, so check every kind that reads a field before
 * changing it.
 */
namespace Oriel;

/// <summary>
/// One short-lived skill or screen effect of the world: falling pictures, bursts, speed lines, sparks, flashes, the
/// auras of a charging skill, and the beam, volley and falling orb of the charged skills. Built once, then updated
/// and painted every frame by its layer list until it is finished.
/// </summary>
public partial class WorldEffect
{
    /// <summary>Width, total height and frame count of the built-in images e_0 … e_28.</summary>
    public static readonly short[][] imageSizes =
    [
        [68, 264, 4], [30, 120, 4], [66, 280, 4], [0, 0, 1], [111, 68, 2], [90, 68, 2], [125, 68, 2], [47, 282, 6],
        [10, 40, 4], [92, 525, 7], [62, 372, 6], [80, 352, 4], [80, 352, 4], [80, 352, 4], [72, 240, 3], [20, 42, 3],
        [65, 160, 4], [50, 300, 6], [84, 168, 2], [90, 540, 6], [180, 900, 6], [62, 186, 3], [34, 80, 4], [140, 560, 4],
        [64, 600, 6], [36, 200, 5], [35, 200, 5], [50, 250, 5], [50, 240, 6],
    ];

    /// <summary>The three colour rows of the speed lines.</summary>
    public static readonly int[][] lineColours =
    [
        [0xF8E020, 0xF8B048, 0xFFFFFF],
        [0x6B8000, 0xC0EE78, 0xFFFFFF],
        [0x24BBFF, 0xB6E8FF, 0xFFFFFF],
    ];

    private const int AnchorCentre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;
    private const int AnchorBottomCentre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_BOTTOM;
    private const int AnchorTopLeft = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;
    private const int AnchorLeftMiddle = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_CENTER_Y;

    /// <summary>
    /// EffectPoint items for bursts, sparks and the volley, PointPairMover items for speed lines;
    /// loops test the type of each item.
    /// </summary>
    public ObjectVector elements;
    public FrameStrip? image;
    /// <summary>Frame sequences; kinds 18–20 without one play the plain animation.</summary>
    public sbyte[]? seqA;
    /// <summary>
    /// Used by the orb, which sets its shake sequence before its landing sequence.
    /// </summary>
    public sbyte[] seqB;
    public int skillId;
    public int kind;
    public int subKind;
    /// <summary>
    /// Largest scatter, in pixels, of the volley's targets; 0 turns scattering off.
    /// </summary>
    public int spread;
    /// <summary>
    /// Length in ticks for kinds 0–3 and 9–11; a speed-line burst draws a new one each time.
    /// </summary>
    public int life;
    /// <summary>
    /// Milliseconds between launches in the volley, but ticks in the orb.
    /// </summary>
    public int stepDelay;
    public int ticksPerFrame;
    public int x, y;
    /// <summary>
    /// For the beam, its visible length and the clip height; for the orb, height is the distance
    /// from its start up in the air to centerY.
    /// </summary>
    public int length, height;
    /// <summary>
    /// 1 or -1 for an effect with a caster, but a draw transform for flashes.
    /// </summary>
    public int dir;
    public int transform;
    public int layer;
    public int tick;
    public int indexA, indexB;
    /// <summary>
    /// Step per update for the falling pictures, but total distance fallen for the orb.
    /// </summary>
    public int fall;
    /// <summary>
    /// Pixels, except for speed lines, which store thousandths of a pixel.
    /// </summary>
    public int centerX, centerY;
    public int fallSpeed;
    /// <summary>
    /// The y at which a falling picture stops; for the orb, a height correction chosen by subKind.
    /// </summary>
    public int limit;
    /// <summary>
    /// Full length of the beam, slowest step of a speed line, or the orb's turn in degrees per
    /// update.
    /// </summary>
    public int speed;
    public int floorY;
    public int phase;
    public int lift;
    /// <summary>
    /// For kinds 16–23 a value below 1 means that the animation, not the clock, ends the effect.
    /// </summary>
    public short durationMs;
    public long startTime;
    public bool finished;
    /// <summary>
    /// Set once a falling picture has landed, or once the beam has begun to close.
    /// </summary>
    public bool flag;
    public Character? owner;
    /// <summary>
    /// Entry i belongs to orbit point i, so the order must not change while the orb runs.
    /// </summary>
    public EffectPoint?[]? targets;
    public EffectPoint? target;
    public int radius, angle, baseAngle, angleStep, targetCount;
    public int[] orbitDX = [], orbitDY = [], orbitX = [], orbitY = [];
    /// <summary>
    /// One colour for each pair of speed lines.
    /// </summary>
    public int[] colours = new int[4];
    public int colourRow, lengthMin, lengthMax;
    /// <summary>
    /// Stays empty for kinds 0–3 and 9–11, which load their strips directly.
    /// </summary>
    public FrameStrip?[] images = [];

    /// <summary>An effect at a place, not tied to a caster.</summary>
    public WorldEffect(int kind, int subKind, int skillId, int x, int y, int layer, int dir, short durationMs, EffectPoint?[]? targets)
    {
        elements = new ObjectVector();
        (seqA, seqB) = (new sbyte[10], new sbyte[10]);
        (phase, this.kind, this.subKind, this.skillId, this.x, this.y, this.layer, tick) = (0, kind, subKind, skillId, x, y, layer, 0);
        this.dir = dir;
        // The draw code uses transform 2 for an effect facing left and 0 otherwise.
        transform = dir == -1 ? 2 : 0;
        startTime = SystemServices.nowMillis();
        (finished, flag) = (false, false);
        this.durationMs = durationMs;
        ticksPerFrame = 4;
        // The array is cloned so that later changes to the caller's array don't reach the effect;
        // the points in it are still shared.
        if (targets != null) this.targets = (EffectPoint?[])targets.Clone();
        // Has to come last, since setUp reads the fields assigned above and may start further
        // effects.
        Build();
    }

    /// <summary>An effect of a caster: place and facing from the owner.</summary>
    public WorldEffect(int kind, int subKind, int skillId, Character? owner, EffectPoint? target, int layer, short durationMs, short spread)
    {
        elements = new ObjectVector();
        (seqA, seqB) = (new sbyte[10], new sbyte[10]);
        this.owner = owner;
        (tick, phase, this.kind, this.subKind, this.skillId) = (0, 0, kind, subKind, skillId);
        // Without an owner the place and dir stay 0, and kinds that need a caster fail in setUp.
        if (owner != null) (x, y, dir) = (owner.x, owner.y, owner.dir);
        this.target = target;
        transform = dir == -1 ? 2 : 0;
        this.layer = layer;
        startTime = SystemServices.nowMillis();
        (finished, flag) = (false, false);
        this.durationMs = durationMs;
        this.spread = spread;
        ticksPerFrame = 4;
        Build();
    }

    /// <summary>
    /// A failed setup does not throw out of the constructor; the caller gets an effect that is
    /// already finished and paints nothing.
    /// </summary>
    private void Build()
    {
        chooseImages();
        try
        {
            setUp();
        }
        catch (Exception e)
        {
            Log.logError("ERR create_Effect: " + e.Message);
            finished = true;
        }
    }

    /// <summary>Releases the pictures the effect's strips loaded for themselves, once it has left its list.</summary>
    public void releaseImages()
    {
        image?.release();
        foreach (FrameStrip? strip in images) strip?.release();
        for (int i = 0; i < elements.size(); i++)
        {
            // Speed lines hold no pictures and are passed over.
            if (elements.elementAt(i) is not EffectPoint p) continue;
            p.flyImage?.release();
            p.hitImage?.release();
        }
    }

    /// <summary>"/e/e_" n ".png"; null for a negative n or an image that cannot be loaded.</summary>
    public static Image? loadEffectImage(int n)
    {
        if (n < 0) return null;
        try
        {
            return GameCanvas.loadImage("/e/e_" + n + ".png");
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Skill type and the image parts with their built-in fallbacks, by kind.
    private (int type, int[] parts, int[] fallbacks)? ImageChoice() => kind switch
    {
        16 when subKind == 0 => (26, [7], [28]),
        16 when subKind == 1 => (26, [2], [23]),
        17 => (25, [2], [16]),
        18 => (24, [0], [9]),
        19 => (25, [0], [14]),
        20 => (26, [0], [21]),
        21 => (24, [1], [10]),
        22 => (25, [1], [15]),
        23 => (26, [1], [22]),
        24 => (24, [2, 3, 4], [11, 12, 13]),
        25 => (25, [3, 4, 5, 6], [17, 18, 19, 20]),
        26 => subKind switch
        {
            0 => (26, [4, 3], [25, 24]),
            1 => (26, [5, 3], [26, 24]),
            2 => (26, [6, 3], [27, 24]),
            _ => (26, [0, 3], [0, 24]),
        },
        _ => null,
    };

    private void chooseImages()
    {
        // A kind without a choice keeps the empty array, so its code must not index images.
        if (ImageChoice() is not var (type, parts, fallbacks)) return;
        images = new FrameStrip?[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            images[i] = SystemServices.frameStrip("Skills_" + type + "_" + skillId + "_" + parts[i]) ?? new FrameStrip(fallbacks[i]);
    }

    private void setUp()
    {
        switch (kind)
        {
            case 0: case 1: case 2: setUpFall(); break;
            case 3: setUpBursts(); break;
            case 9: setUpSpeedLines(); break;
            case 10: case 11: setUpSparks(); break;
            // The flash is anchored at its left edge, so a turned one is moved left by its width
            // to end at the given x.
            case 17: if (dir != 0) x -= FrameWidth(images[0]); break;
            case 18: case 19: case 20: setUpLowAura(); break;
            case 21: case 22: case 23: setUpHighAura(); break;
            case 24: setUpBeam(); break;
            case 25: setUpVolley(); break;
            case 26: setUpOrb(); break;
        }
    }

    public virtual void update()
    {
        // Counts before the switch, so the first update sees tick 1, and a kind that resets tick
        // to 0 is painted with 0.
        tick++;
        try
        {
            switch (kind)
            {
                case 0: case 1: case 2: updateFall(); break;
                case 3: updateBursts(); break;
                case 9: updateSpeedLines(); break;
                case 10: case 11: updateSparks(); break;
                case 16: case 17: case 21: case 22: case 23: if (endsByDurationOrAnimation()) finished = true; break;
                case 18: case 19: case 20: updateLowAura(); break;
                case 24: updateBeam(); break;
                case 25: updateVolley(); break;
                case 26: updateOrb(); break;
            }
        }
        catch (Exception e)
        {
            Log.logError("ERR update: " + e.Message);
            finished = true;
        }
    }

    public virtual void paint(Graphics g)
    {
        if (finished || tick < 0) return;
        try
        {
            switch (kind)
            {
                // Each frame is shown for 5 ticks, and the strip repeats until the effect ends.
                case 0: case 1: case 2: image?.paint(tick / 5 % Frames(image), x, y, 0, AnchorBottomCentre, g); break;
                case 3: paintBursts(g); break;
                case 9: paintSpeedLines(g); break;
                case 10: case 11: paintSparks(g); break;
                case 16: case 17: paintFlash(g); break;
                case 18: case 19: case 20: paintLowAura(g); break;
                case 21: case 22: case 23: paintPlain(g, images[0], transform, AnchorCentre); break;
                case 24: paintBeam(g); break;
                case 25: paintVolley(g); break;
                case 26: paintOrb(g); break;
            }
        }
        catch (Exception e)
        {
            Log.logError(e.Message);
            finished = true;
        }
    }

    /// <summary>Holds (or lets go of) the targets at their orbit points.</summary>
    public void markTargets(bool held)
    {
        if (targets == null) return;
        for (int i = 0; i < targets.Length; i++)
        {
            EffectPoint? t = targets[i];
            if (t == null) continue;
            // Targets without an orbit point get 0, 0 rather than an index error.
            int ox = i < orbitX.Length ? orbitX[i] : 0, oy = i < orbitY.Length ? orbitY[i] : 0;
            if (t.isCharacter != 0)
            {
                if (MessageController.characterOf(t.id) is not Character c) continue;
                (c.stunPose, c.hidden, c.stunPoseX, c.stunPoseY) = (held, false, ox, oy);
            }
            else if (GameScreen.findMonster(t.id) is Monster m)
                (m.heldByEffect, m.hidden, m.heldX, m.heldY) = (held, false, ox, oy);
        }
    }

    /// <summary>
    /// Looks each target up by id at every call, so one that has left the map is skipped.
    /// </summary>
    public void hideTargets(bool hide)
    {
        if (targets == null) return;
        foreach (EffectPoint? t in targets)
        {
            if (t == null) continue;
            if (t.isCharacter != 0)
            {
                if (MessageController.characterOf(t.id) is Character c) c.hidden = hide;
            }
            else if (GameScreen.findMonster(t.id) is Monster m) m.hidden = hide;
        }
    }

    private bool durationElapsed() => GameCanvas.cachedTime - startTime >= durationMs;

    /// <summary>
    /// Six frames of 4 ticks are over at tick 24.
    /// </summary>
    private bool animationPlayed() => tick >= Frames(images[0]) * ticksPerFrame;

    private bool endsByDurationOrAnimation() => durationMs >= 1 ? durationElapsed() : animationPlayed();

    /// <summary>
    /// At least 1, even for a missing strip, because callers use it as a divisor.
    /// </summary>
    private static int Frames(FrameStrip? s) => s == null || s.frameCount < 1 ? 1 : s.frameCount;

    private static int FrameWidth(FrameStrip? s) => s?.frameWidth ?? 0;

    private static int FrameHeight(FrameStrip? s) => s?.frameHeight ?? 0;

    /// <summary>
    /// With 4 ticks per frame, tick 9 shows frame 2; the strip starts over after its last frame.
    /// </summary>
    private void paintPlain(Graphics g, FrameStrip? strip, int drawTransform, int anchor) =>
        strip?.paint(tick / ticksPerFrame % Frames(strip), x, y, drawTransform, anchor, g);

    /// <summary>
    /// Sounds at the current x and y, so setups that move the effect must do so before they call
    /// this.
    /// </summary>
    private void playSound(int slot) => SoundManager.playAt(x, y, slot, SoundManager.cueVolume);

    /// <summary>Starts a follow-up effect and files it into its layer.</summary>
    private static void start(WorldEffect e) => WorldEffectLists.addEffect(e);
}
