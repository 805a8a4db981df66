/*
 * Runs the effects that need no caster or skill images. The falling picture drops to a fixed
 * height, waits there and may start one more effect. Bursts and sparks keep EffectPoint items in
 * elements, while speed lines keep PointPairMover items there and redraw them from a reused pool.
 * Each kind gets its setup call once, then its update and paint calls through the shared switches,
 * with life measured in ticks.
 */
namespace Oriel;

// The screen-wide kinds: the falling pictures 0–2 and their follow-ups, bursts (3), speed lines (9) and rising
// sparks (10, 11).
public partial class WorldEffect
{
    private static readonly int[] LineBaseAngles = [40, 85, 130, 175];

    // The eight speed lines, made once and reused by every burst.
    private PointPairMover[]? lines;

    private void setUpFall()
    {
        image = new FrameStrip(4 + kind);
        life = 100;
        centerY = 0;
        fall = 10;
        flag = false;
        limit = GameCanvas.height / 3 + 10;
    }

    /// <summary>
    /// fall is the step per update and grows from 10 to 15. On a screen 320 high limit is 116, so
    /// centerY runs 11, 23, 36, 50, 65, 80, 95, 110 and then snaps to 116. y is copied first and so
    /// trails centerY by one update.
    /// </summary>
    private void updateFall()
    {
        x = GameCanvas.width / 2;
        y = centerY;
        if (tick > life) finished = true;
        if (fall < 15) fall++;
        if (centerY + fall < limit)
        {
            centerY += fall;
            return;
        }
        centerY = limit;
        // Lets the follow-up start once, although this point is reached on every update after
        // landing.
        if (flag) return;
        flag = true;
        // subKind is the kind of the follow-up effect, and -1 means none.
        if (subKind != -1) start(new WorldEffect(subKind, 0, 0, GameCanvas.width / 2, y, layer, 0, -1, null));
    }

    private void setUpBursts()
    {
        life = 90;
        int n = CommonUtil.randomBetween(3, 5);
        for (int i = 0; i < n; i++)
        {
            var p = new EffectPoint { flyImage = new FrameStrip(7) };
            placeBurst(p, i);
            elements.addElement(p);
        }
    }

    private void placeBurst(EffectPoint p, int i)
    {
        p.delay = CommonUtil.random(10);
        // The index picks the side, odd to the right and even to the left, so a burst stays on its
        // side when it is placed again.
        p.x = i % 2 == 1 ? x + CommonUtil.random(45) : x - CommonUtil.random(45);
        p.y = y - CommonUtil.random(34);
    }

    private void updateBursts()
    {
        for (int i = 0; i < elements.size(); i++)
        {
            if (elements.elementAt(i) is not EffectPoint p) continue;
            p.step();
            if (p.counter == p.delay) playSound(30);
            // counter - delay is the burst's age. Frames last 3 ticks, so a six-frame strip starts
            // over at age 18 with a new place and delay.
            if (p.counter - p.delay > 3 * Frames(p.flyImage) - 1)
            {
                p.counter = 0;
                placeBurst(p, i);
            }
        }
        if (tick >= life) finished = true;
    }

    private void paintBursts(Graphics g)
    {
        for (int i = 0; i < elements.size(); i++)
        {
            if (elements.elementAt(i) is not EffectPoint { flyImage: FrameStrip strip } p || p.counter - p.delay < 0) continue;
            strip.paint((p.counter - p.delay) / 3 % Frames(strip), p.x, p.y, 0, AnchorCentre, g);
        }
    }

    private void setUpSpeedLines()
    {
        colourRow = subKind;
        // Line coordinates are kept in thousandths of a pixel so that slanted movement keeps its
        // fractions; painting divides them by 1000.
        centerX = x * 1000;
        centerY = y * 1000;
        life = CommonUtil.randomBetween(4, 6);
        (speed, lengthMin, lengthMax) = (5, 10, 20);
        lines = new PointPairMover[8];
        for (int i = 0; i < lines.Length; i++) lines[i] = new PointPairMover();
        burst(speed, lengthMin, lengthMax);
    }

    private void burst(int s, int a, int b)
    {
        int[] row = lineColours[colourRow >= 0 && colourRow < lineColours.Length ? colourRow : 0];
        // Entry 2 is white in each row. It is taken half of the time outright and in a third of
        // the other half, so about two pairs in three are white.
        for (int i = 0; i < colours.Length; i++)
            colours[i] = CommonUtil.random(2) == 0 ? row[2] : row[CommonUtil.random(3)];
        // Must come before the loop: addSpeedLine uses the list's size as the index into the pool,
        // so the eight lines refill slots 0 to 7.
        elements.removeAllElements();
        for (int k = 0; k < LineBaseAngles.Length; k++)
        {
            int baseAngle = LineBaseAngles[k];
            int f = CommonUtil.randomBetween(13, 23);
            int c = (a >= b ? CommonUtil.randomBetween(a, a + 1) : CommonUtil.randomBetween(a, b)) + f;
            int d = CommonUtil.randomBetween(s, s + 3);
            bool doubled = CommonUtil.random(4) == 0;
            int h = CommonUtil.wrapAngle(CommonUtil.randomBetween(baseAngle - 35, baseAngle));
            // The partner line points the opposite way, turned by a few degrees so that the pair
            // is not quite straight.
            int h2 = CommonUtil.wrapAngle(h + CommonUtil.randomSigned(2, 5) + 180);
            addSpeedLine(h, c, f, d, doubled);
            addSpeedLine(h2, c, f, d, doubled);
        }
    }

    /// <summary>Adds the next reused line: at angle φ from c to f (pixels) off the centre, moving outward-in by d.</summary>
    internal void addSpeedLine(int angle, int c, int f, int d, bool doubled)
    {
        lines ??= new PointPairMover[8];
        int n = elements.size();
        PointPairMover line = n < lines.Length ? lines[n] ??= new PointPairMover() : new PointPairMover();
        int sin = CommonUtil.sinDeg(angle), cos = CommonUtil.cosDeg(angle);
        line.set(centerX - sin * c, centerY - cos * c, centerX - sin * f, centerY - cos * f, d * sin, d * cos, doubled);
        line.steps = 0;
        elements.addElement(line);
    }

    private void updateSpeedLines()
    {
        for (int i = 0; i < elements.size(); i++)
            (elements.elementAt(i) as PointPairMover)?.step();
        if (tick < life) return;
        elements.removeAllElements();
        // The duration is checked between bursts, so a running burst is finished first, and a
        // duration of -1 gives a single burst.
        if (!durationElapsed())
        {
            life = CommonUtil.randomBetween(4, 6);
            tick = 0;
            burst(speed, lengthMin, lengthMax);
        }
        else finished = true;
    }

    private void paintSpeedLines(Graphics g)
    {
        for (int k = 0; k < elements.size(); k++)
        {
            if (elements.elementAt(k) is not PointPairMover m) continue;
            // Lines are added in pairs, so entries 0 and 1 share colour 0, entries 2 and 3 colour
            // 1, and so on.
            g.setColor(k / 2 < colours.Length ? colours[k / 2] : 0);
            int x1 = m.x1 / 1000, y1 = m.y1 / 1000, x2 = m.x2 / 1000, y2 = m.y2 / 1000;
            g.drawLine(x1, y1, x2, y2);
            if (m.flag) g.drawLine(x1 + 1, y1, x2 + 1, y2);
        }
    }

    private void setUpSparks()
    {
        image = new FrameStrip(8);
        life = CommonUtil.randomBetween(23, 27);
        int n = CommonUtil.randomBetween(1, 3);
        // Despite its name this is an upper bound: sparks rise with negative vy and are removed
        // once they are more than 40 pixels above the effect.
        floorY = y - 40;
        int frames = Frames(image);
        for (int i = 0; i < n; i++)
        {
            var p = new EffectPoint
            {
                x = x + CommonUtil.randomSigned(0, 20),
                y = y + CommonUtil.randomNonZero(7),
                dirIndex = kind == 10 ? CommonUtil.randomBetween(0, frames - 2) : CommonUtil.randomBetween(2, frames),
                vy = -CommonUtil.randomBetween(1, 4),
            };
            elements.addElement(p);
        }
    }

    private void updateSparks()
    {
        // Runs backwards so that a removal does not make the loop skip the next spark.
        for (int i = elements.size() - 1; i >= 0; i--)
        {
            if (elements.elementAt(i) is not EffectPoint p) continue;
            p.step();
            if (p.y < floorY) elements.removeElementAt(i);
        }
        if (tick >= life) finished = true;
    }

    private void paintSparks(Graphics g)
    {
        for (int i = 0; i < elements.size(); i++)
            if (elements.elementAt(i) is EffectPoint p) image?.paint(p.dirIndex, p.x, p.y, 0, AnchorCentre, g);
    }
}
