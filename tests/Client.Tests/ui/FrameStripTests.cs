/*
 * Checks how a FrameStrip cuts a vertical image into frames and picks the one to draw, and how
 * PointPairMover moves two points together. A strip is built either from an image and a frame size
 * or from an effect number; for the latter, EffectImages must be in place before the constructor
 * runs, as it loads the built-in image.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class FrameStripTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    [InlineData(4, 3)]
    [InlineData(-1, 3)]
    public void FramesOutsideTheStripDrawTheLastFrame(int frame, int drawn)
    {
        // 40 / 10 gives four frames, 0 to 3. Numbers below and above that range both draw frame 3,
        // and frame 2 is cut from y 20.
        var strip = new FrameStrip(Image.createImage(10, 40), 10, 10);
        Assert.Equal(4, strip.frameCount);
        var g = new RecordingGraphics();
        strip.paint(frame, 5, 6, 0, 3, g);
        var call = Assert.Single(g.recorded);
        Assert.Equal((0, drawn * 10, 10, 10, 5, 6), (call.sx, call.sy, call.w, call.h, call.x, call.y));
    }

    [Fact]
    public void AStripWithFrameHeightZeroHasOneFrame()
    {
        // A frame height of 0 must not be divided by, and 5 / 10 would give 0 frames; both cases
        // count as one.
        Assert.Equal(1, new FrameStrip(Image.createImage(10, 40), 10, 0).frameCount);
        Assert.Equal(1, new FrameStrip(Image.createImage(10, 5), 10, 10).frameCount);
    }

    [Fact]
    public void AStripWithoutImageDrawsNothing()
    {
        var g = new RecordingGraphics();
        new FrameStrip(null, 10, 10).paint(0, 0, 0, 0, 0, g);
        new FrameStrip(99).paint(0, 0, 0, 0, 0, g);
        Assert.Empty(g.recorded);
    }

    /// <summary>
    /// A number without an image still builds a strip: 3 gets one frame of size 0, while 29 and -1
    /// get none. For loaded strips the image height is frame height times frames, such as 88 * 4 =
    /// 352 for 11.
    /// </summary>
    [Theory]
    [InlineData(11, 80, 88, 4, true)]
    [InlineData(7, 47, 47, 6, true)]
    [InlineData(0, 68, 66, 4, true)]
    [InlineData(3, 0, 0, 1, false)]
    [InlineData(29, 0, 0, 0, false)]
    [InlineData(-1, 0, 0, 0, false)]
    public void AnEffectStripTakesTheBuiltInImageAndItsRowOfTheSizeTable(int n, int width, int frameHeight, int frames, bool loaded)
    {
        using var images = new EffectImages();
        var s = new FrameStrip(n);
        Assert.Equal((n, width, frameHeight, frames, loaded), (s.effectId, s.frameWidth, s.frameHeight, s.frameCount, s.image != null));
        if (loaded) Assert.Equal((width, frameHeight * frames), (s.image!.getWidth(), s.image.getHeight()));
    }

    [Fact]
    public void APointPairMovesBothPointsByItsStep()
    {
        var m = new PointPairMover();
        m.set(1, 2, 10, 20, 3, -1, true);
        m.step();
        m.step();
        // Two steps of (3, -1) take (1, 2) to (7, 0) and (10, 20) to (16, 18); steps counts them
        // and the flag stays as set.
        Assert.Equal((7, 0, 16, 18, 2, true), (m.x1, m.y1, m.x2, m.y2, m.steps, m.flag));
    }
}
