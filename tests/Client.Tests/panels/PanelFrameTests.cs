/*
 * Paints whole panels into a recording Graphics and checks the frame, the close button, the list
 * painter and the scroll arrows. The fixture supplies the main panel, an optional second one, and
 * queries that pick recorded calls by fill colour or by image. A test sets the panel's fields
 * directly, paints, and then reads the calls; where it paints twice, it clears the record in
 * between, since the queries see everything recorded so far.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PanelFrameTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;

    public void Dispose() => fx.Dispose();

    private static (int x, int y, int w, int h) Box(RecordingGraphics.Call c) => (c.x, c.y, c.w, c.h);

    [Fact]
    public void ARightPanelAtRestIsDrawnTwoPixelsRightOfItsPlace()
    {
        var right = fx.SecondPanel();
        right.paintPanel(fx.G);
        // The outer fill starts at 274 although the slide of a right panel ends at 272. The inner
        // fill lies one pixel inside it on every side: 240 - 2 = 238 wide and 300 - 2 = 298 high.
        Assert.Equal((274, 0, 240, 300), Box(fx.Fills(0x664400)[0]));
        Assert.Equal((275, 1, 238, 298), Box(fx.Fills(0xDAC9B4)[0]));
        // the main panel at rest stays where it is
        fx.Clear();
        P.paintPanel(fx.G);
        Assert.Equal((0, 0, 240, 300), Box(fx.Fills(0x664400)[0]));
    }

    /// <summary>
    /// The button needs offset and target to be equal. The second row is a panel still sliding in,
    /// the third one that is told to leave but has not yet moved.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-120, 0, 0)]
    [InlineData(0, 240, 0)]
    public void TheCloseButtonWaitsForTheSlideToEnd(int offset, int target, int paints)
    {
        var close = new CountingCommand();
        (P.closeCommand, P.slideOffset, P.slideTarget) = (close, offset, target);
        P.paintPanel(fx.G);
        Assert.Equal(paints, close.paints);
    }

    [Fact]
    public void WhileACombineResultShowsTheMainPanelPaintsOnlyItsSceneAndTheSecondNothing()
    {
        // The effect fields are set on the main panel alone, yet they must silence the second
        // panel as well.
        var right = fx.SecondPanel();
        using var icons = new HeldSmallImages(8);
        (P.effectMode, P.effectKind, P.effectIcon, P.effectCentreX, P.effectCentreY) = (0, 3, 7, 100, 120);
        P.paintPanel(fx.G);
        // the scene's icon at its centre, and none of the frame
        Assert.Equal([(7, 100, 120)], icons.Drawn(fx.G).Select(d => (d.id, d.call.x, d.call.y)));
        Assert.Empty(fx.Fills(0x664400));
        fx.Clear();
        right.paintPanel(fx.G);
        Assert.Empty(fx.G.recorded);
        Assert.Empty(fx.Strings());
    }

    [Fact]
    public void TheListPainterOfTheTypeAndTabRunsAndAMissingOneDrawsNothing()
    {
        var painted = new List<(int type, int tab)>();
        // Painters are registered statically, so the ones replaced here are kept and put back in
        // the finally block.
        var kept = (bag: Panel.listPainterOf(7, 0), combineBag: Panel.listPainterOf(12, 1));
        try
        {
            // Tab -1 registers a painter for the type as a whole, so it runs for tabs 0 and 2. The
            // one for type 12 is bound to tab 1 and must not run for tab 0.
            Panel.setListPainter(7, -1, (p, g) => painted.Add((p.type, p.currentTab)));
            Panel.setListPainter(12, 1, (p, g) => painted.Add((p.type, p.currentTab)));
            foreach (var (type, tab) in new[] { (7, 0), (7, 2), (12, 0), (12, 1), (30, 0), (9, 1) })
            {
                (P.type, P.currentTab) = (type, tab);
                P.paintPanel(fx.G);
            }
            Assert.Equal(new[] { (7, 0), (7, 2), (12, 1) }, painted);
        }
        finally
        {
            Panel.setListPainter(7, -1, kept.bag);
            Panel.setListPainter(12, 1, kept.combineBag);
        }
    }

    /// <summary>
    /// The down arrow goes away when scrollY reaches maxScroll, as with 9 of 9. The up arrow needs
    /// more than 24 pixels of scroll: absent at 24, present at 25.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false, true)]
    [InlineData(9, 8, false, true)]
    [InlineData(9, 9, false, false)]
    [InlineData(60, 24, false, true)]
    [InlineData(60, 25, true, true)]
    public void RowsThatFitShowTheDownArrowUntilScrolledToTheEnd(int maxScroll, int scrollY, bool up, bool down)
    {
        (P.maxScroll, P.rowCount, P.scrollY) = (maxScroll, 3, scrollY);
        P.paintScrollArrows(fx.G);
        var arrows = fx.Draws(fx.Images.Arrows);
        // Both arrows come from the same 9 by 6 picture; the upper one is flipped vertically.
        Assert.Equal(up, arrows.Any(c => c.transform == Graphics.TRANSFORM_FLIP_V && (c.x, c.y) == (228, 83)));
        Assert.Equal(down, arrows.Any(c => c.transform == Graphics.TRANSFORM_NONE && (c.x, c.y) == (228, 276)));
        Assert.All(arrows, c => Assert.Equal((0, 0, 9, 6), (c.sx, c.sy, c.w, c.h)));
    }

    /// <summary>
    /// Shop kind 2 with more than one server page shows both arrows even with no rows, because
    /// there are further pages to pull to. Other kinds ignore the page count, as the third row
    /// shows with 5 pages.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 5, false)]
    public void AServerPagedListShowsBothArrowsWithoutRows(int shopKind, int pages, bool shown)
    {
        (P.shopKind, P.rowCount) = (shopKind, 0);
        P.serverPageCount[0] = pages;
        P.paintScrollArrows(fx.G);
        Assert.Equal(shown ? 2 : 0, fx.Draws(fx.Images.Arrows).Count);
    }

    /// <summary>
    /// Counts paints instead of drawing, so the test needs no button image.
    /// </summary>
    private sealed class CountingCommand() : Command("", 1003)
    {
        public int paints;

        public override void paint(Graphics g) => paints++;
    }
}
