using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class DataEffectsTests : IDisposable
{
    public void Dispose() => DataEffects.effects.removeAllElements();

    [Fact]
    public void EffectsArePaintedByTheirLayerAndBackgroundLayersWithTheirOffset()
    {
        var front = new DataEffect { effectId = 1, layer = 2 };
        var back = new DataEffect { effectId = 2, layer = -2 };
        var other = new DataEffect { effectId = 3, layer = -3 };
        foreach (var e in new[] { front, back, other }) DataEffects.add(e);
        var g = new RecordingGraphics();
        DataEffects.paintLayer(g, 2);
        DataEffects.paintBackgroundLayer(g, 7, 9, 2);
        Assert.Equal((1, 0, 0), (front.painted, back.painted, other.painted));
        Assert.Equal(new[] { (7, 9) }, back.paintedAt);
        Assert.Empty(other.paintedAt);
        Assert.Empty(front.paintedAt);
        DataEffects.updateAll();
        Assert.Equal(new[] { 1, 1, 1 }, new[] { front.updates, back.updates, other.updates });
    }

    [Fact]
    public void RemovingByIdTakesTheFirstMatchAndIgnoresUnknownIds()
    {
        var a = new DataEffect { effectId = 5 };
        var b = new DataEffect { effectId = 5 };
        DataEffects.add(a);
        DataEffects.add(b);
        Assert.Same(a, DataEffects.find(5));
        DataEffects.removeById(99);
        Assert.Equal(2, DataEffects.effects.size());
        DataEffects.removeById(5);
        Assert.Same(b, DataEffects.find(5));
        Assert.Null(DataEffects.find(6));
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
            ys.Add(held.Drawn(g)[^1].call.y);
        }
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1 }, frames);
        Assert.Equal(new[] { 43, 43, 43, 43, 43, 44, 44, 44, 44, 43 }, ys.Take(10));
        Assert.All(held.Drawn(g), d => Assert.Equal((32, 32, 10, 0), (d.call.w, d.call.h, d.id, d.call.transform)));
    }

    [Fact]
    public void CustomFramesKeepTheirSizeAndDoNotBob()
    {
        var c = new Companion(10) { y = 40, facing = -1 };
        c.setFrames(0, new[] { 5 }, 8, 8);
        Assert.Equal(-1, c.frameCount);
        c.setFrames(2, new[] { 1, 0 }, 20, 24);
        GameCanvas.gameTick = 7;
        var g = new RecordingGraphics();
        c.paint(g);
        var (_, call) = Assert.Single(held.Drawn(g));
        Assert.Equal((20, 24, 43, 2), (call.w, call.h, call.y, call.transform));
    }
}
