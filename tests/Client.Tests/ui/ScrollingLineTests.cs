/*
 * Checks, frame by frame, how ScrollingLine draws one line of text in a clipped box and moves it
 * when it is too wide. Its text, width, offset, pause count and direction are static, so Forget
 * clears them before and after a test. Frame paints once and returns where the first glyph landed.
 * With ten pixels per character, 15 characters make 150 pixels and overflow the box of 100.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ScrollingLineTests : IDisposable
{
    private const int Box = 100;
    private readonly DrawingFixture fx = new();
    private readonly BitmapFont font = TestFonts.Fixed(10);

    public ScrollingLineTests()
    {
        font.sheet = Image.createImage(8, 8);
        Forget();
    }

    public void Dispose()
    {
        Forget();
        fx.Dispose();
    }

    private static void Forget()
    {
        // reset keeps the text and its width, so both are cleared by hand here; otherwise the next
        // test could look like a continuation of the same text.
        ScrollingLine.reset();
        ScrollingLine.text = "";
        ScrollingLine.textWidth = 0;
    }

    /// <summary>Paints one frame and gives the x of the first glyph drawn, or null when none was.</summary>
    private int? Frame(RecordingGraphics g, string s, BitmapFont? f = null)
    {
        // Old calls must go first, or the glyph found below could belong to an earlier frame. The
        // cast to int? then makes a frame without glyphs give null rather than 0.
        g.recorded.Clear();
        ScrollingLine.paint(g, s, 20, 30, Box, 12, f ?? font);
        return g.recorded.Where(c => c.op == "region").Select(c => (int?)c.x).FirstOrDefault();
    }

    [Fact]
    public void AFittingTextIsCentredInsideItsClipAndNeverMoves()
    {
        var g = new RecordingGraphics();
        for (int frame = 0; frame < 300; frame++)
        {
            // Four glyphs are 40 wide, so the text starts 20 left of the box's centre at 70, which
            // is 50.
            Assert.Equal(20 + Box / 2 - 20, Frame(g, "abcd"));
            Assert.Equal(0, ScrollingLine.offset);
        }
        var clips = g.recorded.Where(c => c.op == "clip").Select(c => (c.x, c.y, c.w, c.h)).ToList();
        // The second clip gives the whole canvas back to whatever is drawn next.
        Assert.Equal(new[] { (20, 30, Box, 12), (0, 0, GameCanvas.width, GameCanvas.height) }, clips);
    }

    /// <summary>
    /// Timeline in frames: 1 to 50 rest at 0, 51 to 199 count up to 149, 200 jumps to -70, and 201
    /// to 203 slide back in growing steps of 15, 22 and 33. The second rest lasts from frame 203 to
    /// 302, and frame 303 moves again.
    /// </summary>
    [Fact]
    public void ALongTextRestsScrollsOutSlidesBackAndRestsAgain()
    {
        var g = new RecordingGraphics();
        string s = new('w', 15);
        var offsets = new List<int>();
        var drawnAt = new List<int?>();
        for (int frame = 1; frame <= 310; frame++)
        {
            drawnAt.Add(Frame(g, s));
            offsets.Add(ScrollingLine.offset);
        }
        // offsets[k] is the offset after frame k + 1.
        Assert.All(offsets.Take(50), o => Assert.Equal(0, o));
        Assert.Equal(Enumerable.Range(1, 149), offsets.Skip(50).Take(149));
        Assert.Equal(new[] { -70, -55, -33, 0 }, offsets.Skip(199).Take(4));
        Assert.All(offsets.Skip(202).Take(100), o => Assert.Equal(0, o));
        Assert.Equal(1, offsets[302]);
        // Each frame draws with the offset the previous one left.
        Assert.Equal(20 - 149, drawnAt[199]);
        // Glyphs start at 20 minus the offset, so -70 places the text at 90, near the right end of
        // the box.
        Assert.Equal(20 + 70, drawnAt[200]);
    }

    [Fact]
    public void ANewTextOrAFontOfAnotherWidthStartsOver()
    {
        var g = new RecordingGraphics();
        string s = new('w', 15);
        for (int i = 0; i < 60; i++) Frame(g, s);
        Assert.Equal(10, ScrollingLine.offset);

        Frame(g, s, TestFonts.Fixed(11));
        // The width is now 15 × 11 = 165, and the pause count is already 1 because the restarting
        // frame counts itself.
        Assert.Equal((0, 165, 1), (ScrollingLine.offset, ScrollingLine.textWidth, ScrollingLine.pauseFrames));

        for (int i = 0; i < 60; i++) Frame(g, s + "x");
        Assert.Equal((10, s + "x"), (ScrollingLine.offset, ScrollingLine.text));
    }

    /// <summary>
    /// There is one state for all callers, so alternating texts restart each other's pause and
    /// neither gets past it.
    /// </summary>
    [Fact]
    public void TwoLongTextsDrawnInTurnNeverScroll()
    {
        var g = new RecordingGraphics();
        for (int i = 0; i < 200; i++)
        {
            Frame(g, new string('a', 15));
            Frame(g, new string('b', 15));
            Assert.Equal(0, ScrollingLine.offset);
        }
    }

    [Fact]
    public void ResetRestartsThePausesAndKeepsTheText()
    {
        var g = new RecordingGraphics();
        string s = new('w', 15);
        // Frame 200 turns the text round, so after 201 frames it is on its way back in.
        for (int i = 0; i < 201; i++) Frame(g, s);
        Assert.True(ScrollingLine.returning);

        ScrollingLine.reset();
        Assert.Equal((0, 0, false, s, 150),
            (ScrollingLine.offset, ScrollingLine.pauseFrames, ScrollingLine.returning, ScrollingLine.text, ScrollingLine.textWidth));
        for (int i = 0; i < 50; i++) Frame(g, s);
        Assert.Equal(0, ScrollingLine.offset);
        Frame(g, s);
        Assert.Equal(1, ScrollingLine.offset);
    }
}
