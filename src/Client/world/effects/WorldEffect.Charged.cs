/*
 * Runs three multi-stage skill effects, called by kind from the shared setup, update and paint
 * switches. The beam grows from the caster to a fixed length, then swaps its opening sequence for
 * the closing one when its duration is over. The volley builds its projectiles at once and
 * launches them in turn by elapsed time. The orb is a state machine over phase: it circles its
 * targets inwards, hides them, falls, lands, blasts and glows until its duration has passed, then
 * lets them go.
 */
namespace Oriel;

// The main effects of the charged skills: the beam (24), the volley of fifteen projectiles (25) and the falling orb
// that lifts and holds its targets (26).
public partial class WorldEffect
{
    public static readonly sbyte[] beamOpenSeq = [0, 0, 0, 1, 1, 1];
    public static readonly sbyte[] beamCloseSeq = [2, 2, 2, 3, 3, 3];
    public static readonly sbyte[] orbShakeSeq = [1, 1, 0, 0, 0, 0, 1, 1, 1, 1, 0, 0, 0, 1, 1, 1, 0, 0, 1, 1, 1, 2];
    public static readonly sbyte[] orbLandSeq = [3, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5];
    public static readonly sbyte[] blastSeq = [2, 2, 1, 1, 0, 0, 3, 3, 3, 0, 0, 0, 4, 4, 4, 0, 0];
    public static readonly sbyte[] afterGlowSeq =
    [
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3, 3, 3, 0, 0, 0, 4, 4, 4,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 4, 4,
    ];

    private const int VolleySize = 15;

    /// <summary>
    /// Throwing ends the effect, because the callers' catch blocks log it and set finished.
    /// </summary>
    private Character Caster => owner ?? throw new InvalidOperationException("no caster");

    private void setUpBeam()
    {
        EffectPoint to = target ?? throw new InvalidOperationException("no target");
        length = FrameWidth(images[0]);
        height = FrameHeight(images[0]);
        // speed holds the beam's full length in pixels here, not a rate.
        speed = CommonUtil.absValue(x - to.x);
        seqA = beamOpenSeq;
        flag = false;
        playSound(32);
    }

    private void updateBeam()
    {
        Character o = Caster;
        // Grows by 20 a call up to the full length: a distance of 50 gives 20, 40, 50.
        length = Math.Min(length + 20, speed);
        (x, y) = (o.x + 10, o.y - 3);
        // Facing left, x has to be the moving tip, since the bar is painted rightwards from x.
        if (dir == -1) x = o.x - length - 10;
        if (!flag && durationElapsed())
        {
            tick = 0;
            seqA = beamCloseSeq;
            flag = true;
        }
        // The six entries are used with tick 0 to 5. At 6 the opening starts over, while the
        // closing sequence, marked by flag, ends the effect.
        if (tick > seqA!.Length - 1)
        {
            if (flag) finished = true;
            else tick = 0;
        }
    }

    private void paintBeam(Graphics g)
    {
        FrameStrip? start = images[0], end = images[2];
        int f = seqA![tick];
        // The bar is laid out at its full width and the clip shows the part grown so far; the end
        // image is then placed at the moving tip.
        g.setClip(x, y - height / 2, length, height);
        paintBar(g, start, images[1], end, f, x, y, speed);
        if (end != null)
        {
            int endY = y - end.frameHeight / 2;
            if (dir == -1) end.paint(f, x, endY, 2, AnchorTopLeft, g);
            else end.paint(f, x + length - end.frameWidth, endY, 0, AnchorTopLeft, g);
        }
        GameCanvas.resetTranslateToCamera(g);
        if (start == null) return;
        int startY = y - start.frameHeight / 2;
        if (dir == -1) start.paint(f, Caster.x - start.frameWidth - 10, startY, 2, AnchorTopLeft, g);
        else start.paint(f, x, startY, 0, AnchorTopLeft, g);
    }

    /// <summary>A bar of total width w: left cap, middle tiles, right cap.</summary>
    private static void paintBar(Graphics g, FrameStrip? l, FrameStrip? m, FrameStrip? r, int f, int x, int y, int w)
    {
        bool caps = l?.image != null && r?.image != null;
        int lw = FrameWidth(l), rw = FrameWidth(r);
        int inner = caps ? w - lw - rw : w;
        if (inner > 0 && m != null && m.frameWidth > 0)
        {
            // The tile count is rounded up, and the last tile is aligned to the right so that it
            // overlaps its neighbour instead of sticking out. Without caps, w 100 and mw 30 give n
            // = 4, with tiles at 0, 30, 60 and 70.
            int mw = m.frameWidth, n = inner / mw + (inner % mw != 0 ? 1 : 0), my = y - m.frameHeight / 2;
            for (int i = 0; i < n - 1; i++) m.paint(f, x + i * mw + (caps ? lw : 0), my, 0, AnchorTopLeft, g);
            m.paint(f, x + w - mw - (caps ? rw : 0), my, 0, AnchorTopLeft, g);
        }
        int capY = y - FrameHeight(l) / 2;
        l?.paint(f, x, capY, 0, AnchorTopLeft, g);
        r?.paint(f, x + w - rw, capY, 0, AnchorTopLeft, g);
    }

    private void setUpVolley()
    {
        Character o = Caster;
        x = o.x + 20 * o.dir;
        // Milliseconds between launches: a duration of 1500 gives 100, so the last projectile
        // leaves at 1400. Durations of 0 to 14 give 0, and all leave together.
        stepDelay = durationMs / VolleySize;
        if (target == null)
        {
            finished = true;
            return;
        }
        for (int i = 0; i < VolleySize; i++)
        {
            bool last = i == VolleySize - 1;
            var p = new EffectPoint
            {
                x = x,
                y = y,
                flyImage = images[last ? 1 : 0],
                hitImage = images[last ? 3 : 2],
                targetX = target.x,
                targetY = target.y,
            };
            // The last projectile keeps the exact target; the others are scattered on both axes
            // before they are aimed.
            if (!last && spread > 0)
            {
                p.targetX += CommonUtil.randomSigned(0, spread);
                p.targetY += CommonUtil.randomSigned(0, spread);
            }
            int pointSpeed = last ? 9 : CommonUtil.randomBetween(9, 12);
            if (last) speed = 9;
            p.setSpeedAndAim(pointSpeed);
            elements.addElement(p);
        }
    }

    private void updateVolley()
    {
        Character o = Caster;
        long elapsed = GameCanvas.cachedTime - startTime;
        for (int i = 0; i < elements.size(); i++)
        {
            if (elements.elementAt(i) is not EffectPoint p) continue;
            bool last = i == VolleySize - 1;
            if (!p.launched)
            {
                // Launching goes by the clock, so several projectiles can leave in one update
                // after a slow frame.
                if (elapsed >= (long)i * stepDelay)
                {
                    p.launched = true;
                    start(new WorldEffect(17, 0, skillId, o.x, o.y - 3, 2, transform, -1, null));
                    playSound(last ? 34 : 33);
                }
                if (!p.launched) continue;
            }
            if (p.done) continue;
            p.counter++;
            if (!p.arrived)
            {
                if (p.counter <= 9 && last) pushBack(o);
                p.moveToward(p.targetX, p.targetY);
                // Arrival is judged on x alone and needs an exact match. counter then restarts,
                // changing from flight time to the age of the hit animation.
                if (p.x != p.targetX) continue;
                p.arrived = true;
                p.counter = 0;
            }
            // With ticksPerFrame 4 and five hit frames, this is 20 updates after arrival.
            if (p.counter >= ticksPerFrame * Frames(p.hitImage)) p.done = true;
        }
        if (AllDone()) finished = true;
    }

    private bool AllDone()
    {
        for (int i = 0; i < elements.size(); i++)
            if (elements.elementAt(i) is EffectPoint { done: false }) return false;
        return true;
    }

    // The recoil of the last projectile, stopped by a wall behind the caster.
    private static void pushBack(Character o)
    {
        int wall = o.dir == 1 ? 8 : 4;
        // Moves one pixel a call; updateVolley calls it during the first nine updates of flight,
        // so the recoil is 9 pixels at most.
        if (!MapScene.current.hasAllFlagsAt(o.x - o.dir * (o.wallProbeX + 1), o.y, wall)) o.x -= o.dir;
    }

    private void paintVolley(Graphics g)
    {
        for (int i = 0; i < elements.size(); i++)
        {
            if (elements.elementAt(i) is not EffectPoint { launched: true, done: false } p) continue;
            if (!p.arrived) p.paintDirectional(g, p.flyImage, AnchorCentre, false);
            else p.hitImage?.paint(p.counter / ticksPerFrame % Frames(p.hitImage), p.x, p.y, transform, AnchorCentre, g);
        }
    }

    private void setUpOrb()
    {
        seqA = chargeSeq9;
        flag = false;
        stepDelay = 10;
        (centerX, centerY) = (x, y + 12);
        lift = 25;
        limit = subKind == 1 ? 21 : subKind == 2 ? 31 : 19;
        height = FrameHeight(images.Length > 1 ? images[1] : null) + 50 - limit;
        // Lifts y to height pixels above centerY; this is the point the targets circle around and
        // the orb falls from.
        y = y + 12 - height;
        baseAngle = 25;
        (fall, fallSpeed, speed) = (1, 1, 1);
        radius = 90;
        angle = 25;
        // No targets count as one, which keeps the division below valid. Seven targets give a step
        // of 51 degrees.
        targetCount = targets is { Length: > 0 } ? targets.Length : 1;
        angleStep = 360 / targetCount;
        (orbitDX, orbitDY, orbitX, orbitY) = (new int[targetCount], new int[targetCount], new int[targetCount], new int[targetCount]);
        start(new WorldEffect(16, 0, skillId, centerX, centerY, 1, 0, -1, null));
        playSound(35);
    }

    /// <summary>
    /// The duration is tested in the last phase alone, so a short one does not cut the lift, fall,
    /// landing or blast.
    /// </summary>
    private void updateOrb()
    {
        switch (phase)
        {
            case 0: updateLift(); break;
            case 1:
                // After the shake sequence its last frame is held while the orb drops, faster
                // after every even game tick.
                if (++indexB < seqB.Length) return;
                indexB = seqB.Length - 1;
                if (GameCanvas.gameTick % 2 == 0) fallSpeed++;
                fall += fallSpeed;
                // limit was subtracted from height in setup, so it cancels out: this is the orb's
                // frame height + 25 - the glow's frame height for every subKind.
                int ground = height + limit - lift - FrameHeight(images[0]);
                if (fall < ground) return;
                (fall, tick, indexB, seqB, phase) = (ground, 0, 0, orbLandSeq, 2);
                break;
            case 2:
                if (++indexB >= seqB.Length) (phase, indexA, seqA) = (3, 0, blastSeq);
                break;
            case 3:
                if (indexA++ == 2) playSound(36);
                if (indexA >= seqA!.Length) (indexA, seqA, phase) = (0, afterGlowSeq, 4);
                break;
            default:
                if (++indexA >= seqA!.Length) indexA = 0;
                if (!durationElapsed()) return;
                start(new WorldEffect(16, 0, skillId, centerX, centerY, 1, 0, -1, null));
                // Also makes the targets visible again, which were hidden when the lift ended.
                markTargets(false);
                finished = true;
                break;
        }
    }

    private void updateLift()
    {
        if (tick == 3) playSound(36);
        if (indexA < seqA!.Length - 1) indexA++;
        if (tick == stepDelay + 4) start(new WorldEffect(16, 1, skillId, x, y, 3, 0, 2945, null));
        if (tick <= stepDelay + 4) return;
        // Circling lasts 90 updates, with radius going from 89 to 0, while the turn per update
        // grows by 2 up to 41 degrees.
        if (--radius >= 0)
        {
            if (speed <= 39) speed += 2;
            angle = CommonUtil.wrapAngle(baseAngle - speed);
            baseAngle = angle;
            computeOrbit();
            markTargets(true);
            return;
        }
        (radius, tick, indexB, seqB) = (0, 0, 0, orbShakeSeq);
        hideTargets(true);
        phase = 1;
    }

    private void computeOrbit()
    {
        int a = angle;
        for (int i = 0; i < targetCount; i++)
        {
            a = CommonUtil.wrapAngle(a);
            // Sizes are taken without sign and the quadrant below supplies it, with y growing
            // downwards. At radius 80 and 120 degrees dx is 40 and dy 69, giving (x - 40, y - 69).
            int dx = CommonUtil.absValue(radius * CommonUtil.cosDeg(a) / 1024), dy = CommonUtil.absValue(radius * CommonUtil.sinDeg(a) / 1024);
            (orbitDX[i], orbitDY[i]) = (dx, dy);
            (orbitX[i], orbitY[i]) = a < 90 ? (x + dx, y - dy) : a < 180 ? (x - dx, y - dy) : a < 270 ? (x - dx, y + dy) : (x + dx, y + dy);
            a -= angleStep;
        }
    }

    private void paintOrb(Graphics g)
    {
        FrameStrip? glow = images[0];
        glow?.paint(seqA![indexA], centerX, centerY, 0, AnchorBottomCentre, g);
        if (phase != 1 && phase != 2 || images.Length < 2) return;
        int f = seqB[Math.Min(indexB, seqB.Length - 1)];
        // Frames above 1 stand on their bottom edge, lift pixels below the point where frames 0
        // and 1 are centred.
        if (f > 1) images[1]?.paint(f, x, y + fall + lift, 0, AnchorBottomCentre, g);
        else images[1]?.paint(f, x, y + fall, 0, AnchorCentre, g);
    }
}
