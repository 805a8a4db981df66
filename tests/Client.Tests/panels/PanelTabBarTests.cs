/*
 * Checks the fill rectangles, texts and images that the panel's tab bar and its money strip put on
 * the recording canvas. Each test sets state on the fixture's panel, calls one paint method with
 * fx.G, then reads the record back by fill colour, font or image. xUnit builds a new instance per
 * test, so the fixture starts anew and Dispose ends it. The expected numbers are absolute canvas
 * pixels.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PanelTabBarTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Tabs stand 47 apart from x 3 and are 46 wide, so tab 1 starts at 3 + 47 = 50 and its labels
    /// centre on 50 + 23 = 73. The two label lines lie 11 apart, at 53 and 64.
    /// </summary>
    [Fact]
    public void FiveMainTabsDrawTheirButtonsLabelsAndTheClosingLine()
    {
        P.currentTab = 1;
        P.paintTabBar(fx.G);
        var current = fx.Fills(0x67D988).Select(c => (c.x, c.y, c.w, c.h)).ToList();
        var others = fx.Fills(0xFFF0B0).Select(c => (c.x, c.y, c.w, c.h)).ToList();
        Assert.Equal(new[] { (50, 52, 46, 25) }, current);
        Assert.Equal(new[] { (3, 52, 46, 25), (97, 52, 46, 25), (144, 52, 46, 25), (191, 52, 46, 25) }, others);
        // Last() is used because the line's colour may occur in earlier fills; the closing line
        // has to be the final one.
        Assert.Equal((1, 78, 238, 1), fx.Fills(0xCE5E0C).Select(c => (c.x, c.y, c.w, c.h)).Last());
        Assert.Equal(new[] { ("Hành", 73, 53), ("Trang", 73, 64) }, fx.TextsIn(nameof(BitmapFont.fontRegularGreen2)));
        Assert.Equal(("Nhiệm", 26, 53), fx.TextsIn(nameof(BitmapFont.fontRegularGrey))[0]);
    }

    /// <summary>
    /// An empty second string and a missing one must give the same result: one line at y 59,
    /// between the two-line positions 53 and 64. With the bar at 68 and tabs of 52, the centres are
    /// 68 + 26 = 94 and 94 + 52 = 146.
    /// </summary>
    [Fact]
    public void ALabelWithoutASecondLineSitsOnTheMiddleLine()
    {
        P.tabLabels = new[] { new[] { "Áo", "" }, new[] { "Quần" } };
        (P.tabBarX, P.tabWidth) = (68, 52);
        P.paintTabBar(fx.G);
        Assert.Equal(new[] { ("Áo", 94, 59) }, fx.TextsIn(nameof(BitmapFont.fontRegularGreen2)));
        Assert.Equal(new[] { ("Quần", 146, 59) }, fx.TextsIn(nameof(BitmapFont.fontRegularGrey)));
    }

    [Fact]
    public void TheHoveredTabGetsTheFlare()
    {
        P.hoveredTab = 2;
        P.paintTabBar(fx.G);
        var flare = Assert.Single(fx.Draws(fx.Images.Flare));
        // Tab 2 starts at 3 + 2 × 47 = 97, so its centre is 97 + 23 = 120.
        Assert.Equal((120, 62, SharedConstants.ANCHOR_CENTER), (flare.x, flare.y, flare.anchor));
    }

    [Fact]
    public void TheClanNoticeFlaresOnOneFrameInFour()
    {
        GameScreen.menuAttention = true;
        var shown = new List<int>();
        for (int tick = 0; tick < 8; tick++)
        {
            // The record is emptied per tick, otherwise the flare of tick 0 would be counted again
            // on the ticks after it.
            fx.Clear();
            GameCanvas.gameTick = tick;
            P.paintTabBar(fx.G);
            foreach (var c in fx.Draws(fx.Images.Flare))
            {
                // The notice belongs to tab 3: 3 + 3 × 47 + 23 = 167.
                Assert.Equal((167, 77, SharedConstants.ANCHOR_BOTTOM_CENTER), (c.x, c.y, c.anchor));
                shown.Add(tick);
            }
        }
        Assert.Equal(new[] { 0, 4 }, shown);
    }

    /// <summary>
    /// The panel title is set for all four types, yet it is expected for type 15 alone; the others
    /// must show their own fixed text.
    /// </summary>
    [Theory]
    [InlineData(3, "Chọn khu vực", 26)]
    [InlineData(14, "Chọn nơi muốn đến", 26)]
    [InlineData(15, "Bảng xếp hạng", 120)]
    [InlineData(19, "Cấu hình", 120)]
    public void SingleTitleTypesDrawTheirTitleAndLine(int type, string title, int centre)
    {
        (P.type, P.panelTitle) = (type, "Bảng xếp hạng");
        P.paintTabBar(fx.G);
        Assert.Equal(new[] { (title, centre, 59) }, fx.TextsIn(nameof(BitmapFont.fontBoldBrown)));
        Assert.Empty(fx.Fills(0xFFF0B0));
        Assert.Equal(new[] { (1, 78, 238, 1) }, fx.Fills(0xCE5E0C).Select(c => (c.x, c.y, c.w, c.h)));
    }

    [Fact]
    public void TheMoneyStripShowsTheThreeSumsOverItsFill()
    {
        (Panel.moneyImage, Panel.gemImage, Panel.lockedGemImage) = (Image.createImage(12, 12), Image.createImage(12, 12), Image.createImage(16, 16));
        (Character.myCharacter.goldText, Character.myCharacter.gemsText, Character.myCharacter.secondGemsText) = ("1,5Tr", "20", "3");
        P.paintMoneyStrip(fx.G);
        Assert.Equal(new[] { (1, 285, 238, 14) }, fx.Fills(0xB49F84).Select(c => (c.x, c.y, c.w, c.h)));
        Assert.Equal(new[] { (1, 285, 238, 1) }, fx.Fills(0xCE5E0C).Select(c => (c.x, c.y, c.w, c.h)));
        Assert.Equal((11, 293), (fx.Draws(Panel.moneyImage)[0].x, fx.Draws(Panel.moneyImage)[0].y));
        Assert.Equal((75, 292), (fx.Draws(Panel.gemImage)[0].x, fx.Draws(Panel.gemImage)[0].y));
        Assert.Equal((130, 292), (fx.Draws(Panel.lockedGemImage)[0].x, fx.Draws(Panel.lockedGemImage)[0].y));
        Assert.Equal(new[] { ("1,5Tr", 24, 287), ("20", 85, 287), ("3", 140, 287) }, fx.TextsIn(nameof(BitmapFont.fontRegularYellow)));
    }

    /// <summary>
    /// The trade is type 13 and its last tab is 2. Both calls share one record, so a single drawing
    /// operation from either one fails the test.
    /// </summary>
    [Fact]
    public void NoMoneyStripOnTheSecondPanelOrTheTradesLastTab()
    {
        fx.SecondPanel().paintMoneyStrip(fx.G);
        (P.type, P.currentTab) = (13, 2);
        P.paintMoneyStrip(fx.G);
        Assert.Empty(fx.G.recorded);
    }
}
