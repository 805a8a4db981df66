/*
 * Checks how a SmallImageEntry paints frames and when ageing removes it from the static
 * SmallImage.cache. The tests steer both through GameCanvas.gameTick; the constructor gives them
 * an empty cache of 30 slots and Dispose resets the class state.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class SmallImageEntryTests : IDisposable
{
    public SmallImageEntryTests()
    {
        SmallImage.cacheSize = 30;
        SmallImage.cache = new SmallImageEntry?[30];
    }

    public void Dispose()
    {
        GameCanvas.gameTick = 0;
        SmallImage.resetClassState();
    }

    [Fact]
    public void FramesStepByTheFrameWidth()
    {
        GameCanvas.gameTick = 1;
        var g = new RecordingGraphics();
        new SmallImageEntry(Image.createImage(8, 64), 5).paintFrame(g, 2, 3, 10, 20, 8, 12, 3);
        var call = Assert.Single(g.recorded);
        // Frame 3 starts at 3 × 8 = 24: the step is the width 8, not the height 12, which would
        // give 36.
        Assert.Equal((0, 24, 8, 12, 2, 3), (call.sx, call.sy, call.w, call.h, call.transform, call.anchor));
    }

    [Fact]
    public void AOnePixelWideImageDrawsNothingAndKeepsItsMarks()
    {
        GameCanvas.gameTick = 1000;
        var g = new RecordingGraphics();
        var e = new SmallImageEntry(Image.createImage(1, 1), 5);
        e.paintFrame(g, 0, 0, 0, 0, 1, 1, 0);
        Assert.Empty(g.recorded);
        Assert.Equal((0, 0), (e.paintMark, e.ageMark));
    }

    [Fact]
    public void AnEntrySurvivesItsFirstSweepAndThenOnlyWhenPaintedOnASweepFrame()
    {
        var g = new RecordingGraphics();
        var e = new SmallImageEntry(Image.createImage(4, 4), 7);
        // The slot must match the entry's id of 7, since age empties the slot with that number.
        SmallImage.cache![7] = e;
        e.age();
        Assert.Same(e, SmallImage.cache![7]);

        GameCanvas.gameTick = 1000;
        e.paint(g, 0, 0, 0, 0);
        e.age();
        Assert.Same(e, SmallImage.cache![7]);

        // A paint at tick 1000 kept the entry through the sweep; one at 1500 does not, so age
        // drops it although it was just painted.
        GameCanvas.gameTick = 1500;
        e.paint(g, 0, 0, 0, 0);
        e.age();
        Assert.Null(SmallImage.cache![7]);
    }
}
