/*
 * Records what paintVersusBar draws for a match and checks the places, strip frames, clips and
 * texts. The constructor sets a match on map 51 that is due to be shown; a test changes its values
 * and calls Paint, which empties the recording first so that only the last painting is checked.
 * Frames then picks the draws of one strip frame by their source y.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class VersusBarTests : IDisposable
{
    private readonly HudFixture fx = new();
    private RecordingGraphics G => fx.G;
    /// <summary>
    /// The frames are stacked 15 pixels apart, so frame 3 starts at source y 45.
    /// </summary>
    private static Image Ends => GameScreen.pveBarEnds!.image!;

    public VersusBarTests()
    {
        MapScene.current.mapId = 51;
        // The match's map must equal the current one, or the bar is not drawn.
        GameScreen.versusMatch = new BattleInfo(51, "Đỏ", "Xanh", 100, 0) { state = 0 };
    }

    public void Dispose() => fx.Dispose();

    private void Paint()
    {
        fx.Clear();
        // Centre x 256, top 0 and length 200, so the bar runs from x 156 to 356.
        GameScreen.paintVersusBar(G, 256, 0, 200);
    }

    /// <summary>The x of each draw of one strip frame, with its transform.</summary>
    private List<(int x, int transform)> Frames(int frame, int from = 0, int to = int.MaxValue) => G.recorded
        .Take(to).Skip(from).Where(c => c.op == "region" && c.image == Ends && c.sy == frame * 15).Select(c => (c.x, c.transform)).ToList();

    [Fact]
    public void TheEmptyBarLaysItsSegmentsCapsAndCentrePiece()
    {
        Paint();
        // Twelve segments in steps of 6 reach x 228; the thirteenth goes to 231 and overlaps, so
        // that it ends at 237, where the centre piece begins.
        var left = Enumerable.Range(0, 12).Select(i => 162 + 6 * i).Append(231);
        var right = Enumerable.Range(0, 12).Select(i => 275 + 6 * i).Append(344);
        Assert.Equal(left.Concat(right).Order(), Frames(1).Select(f => f.x).Order());
        Assert.Equal(new[] { (156, Graphics.TRANSFORM_FLIP_H), (350, 0) }, Frames(0));
        var centre = Assert.Single(G.recorded, c => c.image == GameScreen.pveBarMiddle!.image);
        Assert.Equal((237, 0), (centre.x, centre.y));
    }

    /// <summary>
    /// The full length is 81, from 156 to 237. A value of 50 out of 100 gives 40.5, cut to 40, and
    /// 250 is held at 81.
    /// </summary>
    [Theory]
    [InlineData(100, 81)]
    [InlineData(250, 81)]
    [InlineData(50, 40)]
    public void TheLeftFillGrowsFromTheCentreAndIsClampedAtItsLength(int value, int width)
    {
        (GameScreen.versusMatch!.leftValue, GameScreen.versusMatch.leftStyle) = (value, 6);
        Paint();
        int first = G.recorded.FindIndex(c => c.image == Ends && c.sy == 3 * 15);
        // The last clip before the first fill segment is the one in force. At width 40 it starts
        // at x 197, so its right edge stays at 237.
        var clip = G.recorded.Take(first).Last(c => c.op == "clip");
        Assert.Equal((156 + 81 - width, 3, width, 15), (clip.x, clip.y, clip.w, clip.h));
        Assert.Equal((156, Graphics.TRANSFORM_FLIP_H), Assert.Single(Frames(2)));
    }

    [Fact]
    public void TheSecondFillStyleAndTheNamesFollowTheSideColours()
    {
        var m = GameScreen.versusMatch!;
        (m.rightValue, m.rightStyle) = (30, 4);
        Paint();
        // Style 4 takes frame 5 for the thirteen segments and frame 4 for the cap, where style 6
        // takes 3 and 2.
        Assert.Equal(13, Frames(5).Count);
        Assert.Equal((350, 0), Assert.Single(Frames(4)));
        m.rightStyle = 6;
        Paint();
        var names = fx.Texts().Where(t => t.text is "Đỏ" or "Xanh").Select(t => (t.text, t.x, t.align, t.font));
        Assert.Equal(new[] { ("Đỏ", 251, 1, "fontBoldBlue"), ("Xanh", 261, 0, "fontBoldRed") }, names);
    }

    [Fact]
    public void ALostLifeIsDrawnNearestTheCentre()
    {
        var m = GameScreen.versusMatch!;
        (m.state, m.leftMark) = (3, 1);
        Paint();
        var lives = G.recorded.Where(c => c.image == GameScreen.lifeImage).Select(c => (c.x, c.sy)).ToList();
        // a = 8: left from x 243 moving left by 9, right from 269 moving right
        Assert.Equal(new[] { (243, 8), (234, 0), (225, 0), (269, 0), (278, 0), (287, 0) }, lives);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other, so either alone hides the bar.
    /// </summary>
    [Theory]
    [InlineData(1, 51)]
    [InlineData(0, 52)]
    public void AFinishedMatchOrAnotherMapShowsNothing(int eventId, int mapId)
    {
        GameScreen.versusMatch!.eventId = eventId;
        MapScene.current.mapId = mapId;
        Paint();
        Assert.Empty(G.recorded);
        Assert.False(GameScreen.isVersusBarShown());
        // and the narrow screen keeps the ordinary panel
        GameCanvas.width = 300;
        GameScreen.instance.paintInfoPanel(G);
        Assert.DoesNotContain(G.recorded, c => c.image == GameScreen.frameImage);
        Assert.Contains(G.recorded, c => c.image == GameScreen.infoPanelImage);
    }

    [Fact]
    public void TheTimeLeftShowsWholeSecondsOverTheCentre()
    {
        long now = 5_000_000;
        SystemServices.ClockOverride = () => now;
        (GameScreen.versusMatch!.timerStart, GameScreen.versusMatch.timerLength) = (now - 500, 60);
        Paint();
        var time = Assert.Single(fx.Texts(), t => t.font == "fontBoldYellow");
        Assert.Equal(("59", 257), (time.text, time.x));
    }
}
