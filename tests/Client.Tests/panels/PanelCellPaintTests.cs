/*
 * Checks what a panel paints inside an item cell: the sparkle that runs round the border, the
 * option marks and the choice of number font. The tests paint into a recording or failing Graphics
 * and compare the calls it received, or ask Panel's static helpers directly. xUnit builds a new
 * instance per test, so the field initialisers supply a fresh panel and a snapshot of the static
 * fonts, and Dispose undoes what the test did to shared state.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PanelCellPaintTests : IDisposable
{
    private readonly DrawingFixture drawing = new();
    private readonly EffectImages images = new();
    private readonly RecordingGraphics g = new();
    private readonly Panel panel = new();
    /// <summary>
    /// The fonts live in static fields and one test calls loadFonts, so their values are read by
    /// reflection here and written back by Dispose; otherwise whatever it assigns would stay for
    /// later tests.
    /// </summary>
    private readonly List<(System.Reflection.FieldInfo field, object? font)> fonts = typeof(BitmapFont).GetFields()
        .Where(f => f.IsStatic && f.FieldType == typeof(BitmapFont)).Select(f => (f, f.GetValue(null))).ToList();

    public void Dispose()
    {
        foreach (var (field, font) in fonts) field.SetValue(null, font);
        // The sparkle tests set this static tick to 100, which would shift tick-driven painting in
        // later tests.
        GameCanvas.gameTick = 0;
        images.Dispose();
        drawing.Dispose();
    }

    /// <summary>
    /// Positions are made relative to the cell's corner, so the expected numbers do not depend on
    /// where the cell is painted.
    /// </summary>
    private List<(int x, int y, int w, int h, int colour)> Fills(int left, int top) =>
        g.recorded.Where(c => c.op == "fill").Select(c => (c.x - left, c.y - top, c.w, c.h, c.colour)).ToList();

    [Fact]
    public void OptionLevelEightRunsOneWhiteGroupOfThreeAroundTheCell()
    {
        // Tick 100 is 9 past the 34 + 23 + 34 = 91 pixels that precede the left edge, so the head
        // sits at y 23 - 2 - 9 = 12. Particles climb this edge, which is why the smaller, darker
        // squares at 17 and 21 are its tail.
        GameCanvas.gameTick = 100;
        panel.paintLevelSparkle(g, 102, 8, 10, 20, 34, 23);
        Assert.Equal(new[]
        {
            (0, 12, 2, 2, RecordingGraphics.Noted(0xFFFFFF)), (0, 17, 1, 1, RecordingGraphics.Noted(0xE4E4E5)),
            (0, 21, 1, 1, RecordingGraphics.Noted(0xCDCECF)),
        }, Fills(10, 20));
    }

    [Fact]
    public void OptionLevelTwelveRunsFiveOrangeGroupsOfTwo()
    {
        GameCanvas.gameTick = 100;
        panel.paintLevelSparkle(g, 102, 12, 10, 20, 34, 23);
        var fills = Fills(10, 20);
        Assert.Equal(10, fills.Count);
        Assert.All(fills.Where((_, i) => i % 2 == 0), f => Assert.Equal(RecordingGraphics.Noted(0xFF7F00), f.colour));
        Assert.All(fills.Where((_, i) => i % 2 == 1), f => Assert.Equal(RecordingGraphics.Noted(0xE57300), f.colour));
        // Five groups on a border of 114 stand 114 / 5 = 22 apart. The second is therefore at 100
        // + 22 = 122, or 8 into the next lap, which is x 8 on the top edge.
        Assert.Equal((0, 12, 2, 2), (fills[0].x, fills[0].y, fills[0].w, fills[0].h));
        Assert.Equal((8, 0, 2, 2), (fills[2].x, fills[2].y, fills[2].w, fills[2].h));
    }

    [Theory]
    [InlineData(101, 7)] // not above the threshold
    [InlineData(100, 12)] // another option
    public void OtherOptionsAndLowLevelsDrawNoSparkle(int code, int level)
    {
        panel.paintLevelSparkle(g, code, level, 0, 0, 34, 23);
        Assert.Empty(g.recorded);
    }

    /// <summary>
    /// Levels up to 8 share index 0 and levels from 14 share index 6. Between them the order is
    /// irregular, so the index cannot be computed from the level by a plain subtraction.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 4)]
    [InlineData(10, 1)]
    [InlineData(11, 5)]
    [InlineData(12, 3)]
    [InlineData(13, 2)]
    [InlineData(14, 6)]
    [InlineData(40, 6)]
    public void LevelsPickTheirGradient(int level, int colour) => Assert.Equal(colour, Panel.sparkleColourIndex(level));

    /// <summary>
    /// The place goes in as the first argument for x and as the second for y, which shows that just
    /// their sum counts. For 40, the top edge uses 34, leaving y 6 at x 34 - 2 = 32. In the last
    /// row C# keeps the sign of the remainder: -73 % 23 is -4, so y is 21 + 4 = 25.
    /// </summary>
    [Theory]
    // d + t on a 34 × 23 cell (border length 114), inset 2
    [InlineData(5, 5, 0)] // top edge
    [InlineData(40, 32, 6)] // right edge
    [InlineData(60, 32 - 3, 21)] // bottom edge, right to left: 34 - 2 - (60 - 23 - 34)
    [InlineData(100, 0, 12)] // left edge, upward
    [InlineData(114 + 5, 5, 0)] // a second lap
    [InlineData(-5, 0, 23 - 2 - (-5 - 68) % 23)] // before the first lap: the left-edge row
    public void ParticlesRunClockwiseAroundTheBorder(int place, int x, int y)
    {
        Assert.Equal(x, Panel.sparkleOffsetX(place, 0, 34, 23, 2));
        Assert.Equal(y, Panel.sparkleOffsetY(0, place, 34, 23, 2));
    }

    [Fact]
    public void ASparkleThatFailsStopsForThatPaintOnly()
    {
        var failing = new FailingGraphics { failAt = 2 };
        // The second fill throws, the third is not attempted and no exception reaches the caller.
        // The next paint makes its three fills, so the failure is not remembered.
        Panel.paintSparkle(0, 0, 34, 23, 1, 0, failing);
        Assert.Equal(2, failing.fills);
        failing = new FailingGraphics();
        Panel.paintSparkle(0, 0, 34, 23, 1, 0, failing);
        Assert.Equal(3, failing.fills);
    }

    [Fact]
    public void AnOptionMarkMissingOnTheFirstPaintIsDrawnFromTheSecond()
    {
        // The first call just fills slots 0 and 2 of optionMarkImages; the second finds them and
        // draws. Both marks hang from the cell's bottom left corner, at y 20 + 23 = 43.
        panel.paintOptionMark(g, 35, 0, 10, 20, 34, 23);
        Assert.DoesNotContain(g.recorded, c => c.op == "region");
        Assert.NotNull(panel.optionMarkImages[0]);
        Assert.NotNull(panel.optionMarkImages[2]);
        panel.paintOptionMark(g, 35, 0, 10, 20, 34, 23);
        var marks = g.recorded.Where(c => c.op == "region").ToList();
        Assert.Equal(new[] { panel.optionMarkImages[0], panel.optionMarkImages[2] }, marks.Select(c => c.image));
        Assert.All(marks, c => Assert.Equal((10, 43, SharedConstants.ANCHOR_BOTTOM_LEFT), (c.x, c.y, c.anchor)));
    }

    [Theory]
    [InlineData(1, true, "tahoma_7b_green")]
    [InlineData(1, false, "number_green")]
    [InlineData(3, true, "tahoma_7_yellow")]
    [InlineData(3, false, "number_orange")]
    [InlineData(4, true, "tahoma_7b_blue")]
    [InlineData(4, false, "tahoma_7_blue1")]
    [InlineData(5, true, "tahoma_7b_yellow")]
    [InlineData(5, false, "number_yellow")]
    [InlineData(6, true, "tahoma_7b_red")]
    [InlineData(6, false, "number_red")]
    [InlineData(7, true, "tahoma_7b_brown")]
    [InlineData(7, false, "tahoma_7b_white")]
    [InlineData(0, true, "tahoma_7b_white")]
    [InlineData(9, false, "tahoma_7b_white")]
    public void ColourCodesPickTheirNumberFonts(int code, bool bold, string sheet)
    {
        BitmapFont.loadFonts();
        Assert.Equal("/myfont/" + sheet + ".png", Panel.numberFontForColour(code, bold).sheetPath);
    }

    private sealed class FailingGraphics : Graphics
    {
        /// <summary>
        /// A failAt of -1 is never met, since the count starts at 1; the failing call is counted
        /// too.
        /// </summary>
        public int failAt = -1, fills;

        public override void fillRect(int x, int y, int w, int h)
        {
            if (++fills == failAt) throw new InvalidOperationException("lost surface");
        }
    }
}
