/*
 * Tests the fireworks from flight to burst to single spark, with time moved by hand.
 * Fireworks.paint both advances and draws: a flight runs through its steps, then opens a
 * FireworkBurst whose Spark objects move and draw themselves. The clock override reads the now
 * field, so a test must add 150 ms before a paint that should make another step. Flight, bursts
 * and clock are class-wide, so they are reset before and after each test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class FireworksTests : IDisposable
{
    private long now = 100_000;

    public FireworksTests()
    {
        Fireworks.reset();
        SystemServices.ClockOverride = () => now;
        GameCanvas.width = 320;
        GameCanvas.height = 240;
    }

    public void Dispose()
    {
        Fireworks.reset();
        SystemServices.ClockOverride = null;
    }

    [Fact]
    public void TheFirstPaintStartsAFlightAndTheBurstOpensAtStepThirtyThree()
    {
        var g = new RecordingGraphics();
        Fireworks.paint(g);
        Assert.Empty(g.recorded);
        Assert.True(Fireworks.flying);

        int paints = 0;
        while (Fireworks.bursts.size() == 0 && paints < 100)
        {
            Assert.Empty(g.recorded);
            // The first pass adds no time because the first step is due at once; every later step
            // needs its own 150 ms.
            if (paints > 0) now += 150;
            Fireworks.paint(g);
            paints++;
        }
        // The first step comes at once, the other 32 at 150 ms each.
        Assert.Equal(33, paints);
        Assert.True(Fireworks.flying);
        // The flight has already started over at step 0 while the burst is still on screen.
        Assert.Equal(0, Fireworks.flightStep);

        var burst = (FireworkBurst)Fireworks.bursts.firstElement()!;
        Assert.InRange(burst.x, 50, 269);
        Assert.InRange(burst.y, 140, 239);
        Assert.Equal(72 * 3, g.recorded.Count);
        Assert.All(g.recorded, c => Assert.Equal((1, 2), (c.w, c.h)));
        // Positions are drawn as 320 - x and 240 - y. Before its first step a spark's own position
        // is 0, 0, which lands at (320, 240), while its two other marks lie at the centre of the
        // burst.
        Assert.Equal(72 * 2, g.recorded.Count(c => c.x == 320 - burst.x && c.y == 240 - burst.y));
        Assert.Equal(72, g.recorded.Count(c => c.x == 320 && c.y == 240));
    }

    [Fact]
    public void EveryBurstHasSeventyTwoSparksAroundTheCircle()
    {
        // 72 sparks 5 degrees apart cover the full 360.
        var burst = new FireworkBurst(100, 150, 5, 72);
        var sparks = Enumerable.Range(0, burst.sparks.size()).Select(i => (Spark)burst.sparks.elementAt(i)!).ToList();
        Assert.Equal(Enumerable.Range(0, 72).Select(i => i * 5), sparks.Select(s => s.angle));
        Assert.All(sparks, s =>
        {
            Assert.InRange(s.speed, 3, 10);
            Assert.Contains(s.colour, burst.palette);
            Assert.Equal((0, 0, 100, 150), (s.x, s.y, s.trailX[1], s.trailY[1]));
        });
    }

    [Fact]
    public void ASparkStepsAlongItsDirectionUnderGravity()
    {
        var s = new Spark(100, 100, 4, 90, 0xFF0000);
        var g = new RecordingGraphics();
        s.paint(g);
        Assert.Equal(0, s.stepCount);
        now += 150;
        s.paint(g);
        Assert.Equal((100, 103, 0, 0), (s.x, s.y, s.trailX[0], s.trailY[0]));
        now += 150;
        s.paint(g);
        // Two steps at speed 4 and angle 90 add 8 and gravity takes 2, giving 106. The old
        // position moves down the trail. The spark at angle 0 and speed 10 below reaches 120 and
        // loses the same 2, ending at 98.
        Assert.Equal((100, 106, 100, 103), (s.x, s.y, s.trailX[0], s.trailY[0]));
        Assert.Equal((0, 0), (s.trailX[1], s.trailY[1]));
        var left = new Spark(100, 100, 10, 0, 0);
        now += 150;
        left.paint(g);
        now += 150;
        left.paint(g);
        Assert.Equal((120, 98), (left.x, left.y));
    }

    [Theory]
    [InlineData(-200, true)]
    [InlineData(-201, false)]
    public void AFallenSparkIsDrawnOnceMoreAndThenLeaves(int y, bool stays)
    {
        var burst = new FireworkBurst(100, 150, 90, 2);
        ((Spark)burst.sparks.elementAt(0)!).y = y;
        var g = new RecordingGraphics();
        burst.paint(g);
        // Two sparks with three marks each make 6 in both cases, because a spark below -200 is
        // removed only after it has been drawn.
        Assert.Equal(6, g.recorded.Count);
        Assert.Equal(stays ? 2 : 1, burst.sparks.size());
    }

    [Fact]
    public void AnExplosionReplacesThePreviousBurst()
    {
        var g = new RecordingGraphics();
        Fireworks.paint(g);
        // The paint above only starts the flight; 33 timed paints bring the first burst, and the
        // next 33 bring the one that takes its place.
        for (int i = 0; i < 33; i++) { now += 150; Fireworks.paint(g); }
        var first = Fireworks.bursts.firstElement();
        for (int i = 0; i < 33; i++) { now += 150; Fireworks.paint(g); }
        Assert.Equal(1, Fireworks.bursts.size());
        Assert.NotSame(first, Fireworks.bursts.firstElement());
    }
}
