/*
 * Covers two kinds of animated figure: the shared list in DataEffects, which updates, paints and
 * removes effects, and the Companion, which eases towards a target and cycles its frames. The
 * effect tests register small templates first, since effects are created by template id, and add
 * their effects through Add. The companion tests set GameCanvas.gameTick by hand, because the
 * animation follows that counter.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class DataEffectsTests : IDisposable
{
    private readonly WorldFixture world = new();

    public DataEffectsTests()
    {
        // one template of a single 4 × 4 piece on a four-frame sequence, shared by ids 1 to 6
        for (int id = 1; id <= 6; id++)
        {
            var t = new EffectData { id = id, image = Image.createImage(), defaultSequence = [0, 0, 0, 0] };
            t.loadFromBytesV2(Bytes.Signed("01 00 00 00 04 04 00 01 01 00 00 00 00 00"));
            Effect.registerTemplate(t);
        }
    }

    public void Dispose() => world.Dispose();

    private static Effect Add(int id, int layer, int loopDelay = 1)
    {
        // The x of 10 times the id lets a painted position tell which effect it came from.
        var e = new Effect(id, 10 * id, 100, layer, -1, loopDelay);
        DataEffects.addEffect(e);
        return e;
    }

    [Fact]
    public void EffectsArePaintedByTheirLayerAndBackgroundLayersWithTheirOffset()
    {
        Add(1, 4);
        Add(2, -2);
        Add(3, -3);
        DataEffects.updateAll();
        var g = new RecordingGraphics();
        DataEffects.paintLayer(g, 4);
        DataEffects.paintLayerAt(g, 7, 9, 2);
        // Effect 1 on layer 4 is drawn where it stands. Layer 2 of the offset call picks the
        // effect on -2 and shifts it by 7 and 9, from (20, 100) to (27, 109); the one on -3 is not
        // drawn.
        Assert.Equal(new[] { (10, 100), (27, 109) }, g.recorded.Where(c => c.op == "region").Select(c => (c.x, c.y)));
    }

    [Fact]
    public void EveryEffectIsUpdatedWhenOneLeavesDuringTheWalk()
    {
        Effect first = Add(1, 4), middle = Add(2, 4, loopDelay: -1), last = Add(3, 4);
        // Frame 3 is the last of the four, and with a loop delay of -1 the effect leaves at this
        // update. The one after it must still get its turn although the list shrinks during the
        // walk.
        middle.frameIndex = 3;
        DataEffects.updateAll();
        Assert.True(first.started && middle.started && last.started);
        Assert.Equal(new object[] { first, last }, Enumerable.Range(0, DataEffects.effects.size()).Select(DataEffects.effects.elementAt));
    }

    [Fact]
    public void RemovingByIdTakesTheFirstMatchAndIgnoresUnknownIds()
    {
        Effect a = Add(5, 4), b = Add(5, 4);
        Assert.Same(a, DataEffects.find(5));
        DataEffects.removeById(99);
        Assert.Equal(2, DataEffects.effects.size());
        DataEffects.removeById(5);
        Assert.Same(b, DataEffects.find(5));
        DataEffects.removeEffect(b);
        Assert.Null(DataEffects.find(5));
    }
}

[Collection(ClassWideCollection.Name)]
public class CompanionTests : IDisposable
{
    // the companion figures draw strips of 32 × 32 frames
    private readonly HeldSmallImages held = new(20, 32, 128);

    public void Dispose()
    {
        GameCanvas.gameTick = 0;
        held.Dispose();
    }

    [Fact]
    public void EasingCoversAQuarterOfTheRestWithTheRemainderCarried()
    {
        var c = new Companion(10) { targetX = 100 };
        GameCanvas.gameTick = 1;
        var steps = new List<int>();
        for (int i = 0; i < 25 && c.x != c.targetX; i++)
        {
            int before = c.x;
            c.tick();
            steps.Add(c.x - before);
        }
        // Each step is (rest + carry) / 4, and the remainder is carried on. 100 gives 25; 75 gives
        // 18 carry 3; 57 + 3 gives 15. Near the end the rest is too small for a whole pixel, so
        // steps of 0 appear until the carry adds up to 4.
        Assert.Equal(new[] { 25, 18, 15, 10, 8, 6, 5, 3, 2, 2, 2, 1, 1, 0, 1, 0, 0, 0, 1 }, steps);
        Assert.Equal(100, c.x);
        c.tick();
        Assert.Equal(100, c.x);
    }

    [Fact]
    public void BuiltInFramesCycleEveryThirdUpdateAndBobByOnePixel()
    {
        var c = new Companion(10) { x = 50, y = 40, targetX = 50, targetY = 40 };
        Assert.InRange(c.frame, 0, 2);
        var frames = new List<int>();
        var ys = new List<int>();
        var g = new RecordingGraphics();
        for (int t = 1; t <= 24; t++)
        {
            GameCanvas.gameTick = t;
            c.tick();
            if (t % 3 == 0) frames.Add(c.frame);
            c.paint(g);
            // The recorder is not cleared between paints, so the last draw is the one for this
            // tick.
            ys.Add(held.Drawn(g)[^1].call.y);
        }
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1 }, frames);
        // The base is 40 + 3. The figure is one pixel lower from tick 6 to 9 and back at 43 on
        // tick 10.
        Assert.Equal(new[] { 43, 43, 43, 43, 43, 44, 44, 44, 44, 43 }, ys.Take(10));
        Assert.All(held.Drawn(g), d => Assert.Equal((32, 32, 10, 0), (d.call.w, d.call.h, d.id, d.call.transform)));
    }

    [Fact]
    public void CustomFramesKeepTheirSizeAndDoNotBob()
    {
        var c = new Companion(10) { y = 40, facing = -1 };
        c.setFrames(0, new[] { 5 }, 8, 8);
        // A count of 0 is stored as -1; the second call then sets real frames of 20 × 24.
        Assert.Equal(-1, c.frameCount);
        c.setFrames(2, new[] { 1, 0 }, 20, 24);
        // At tick 7 the built-in frames would be at 44, so a y of 43 proves there is no bob.
        // Facing -1 shows up as transform 2.
        GameCanvas.gameTick = 7;
        var g = new RecordingGraphics();
        c.paint(g);
        var (_, call) = Assert.Single(held.Drawn(g));
        Assert.Equal((20, 24, 43, 2), (call.w, call.h, call.y, call.transform));
    }
}
