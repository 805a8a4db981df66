/*
 * Checks where setupPanel places a panel, its list and its tabs, and how updateMotion then moves
 * them frame by frame. The same method drives the opening slide, the fling and the easing of the
 * scroll, so the tests call it directly and compare the values after each call. Set-up must come
 * first, since it gives the slide its start and target and sizes the per-tab arrays. The expected
 * sequences depend on integer rounding, and a changed order of operations would alter them.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Where an opening places the panel, and how it slides, coasts and eases.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelGeometryAndMotionTests
{
    /// <summary>
    /// The list is 96 pixels shorter than the canvas: 300 gives 204 and 320 gives 224. On side 1
    /// the slide runs from -752 to 272, a distance of 1024.
    /// </summary>
    [Theory]
    [InlineData(512, 300, 0, 2, 80, 236, 204, 0, 0, 236)]
    [InlineData(512, 300, 1, 276, 80, 236, 204, 274, 272, -752)]
    [InlineData(720, 320, 0, 2, 80, 236, 224, 0, 0, 236)]
    public void ASideSetUpPlacesTheListAndStartsTheSlideOffScreen(int width, int height, int side,
        int listX, int listY, int listWidth, int listHeight, int x, int slideTarget, int slideOffset) =>
        PanelKit.Run((_, p) =>
        {
            p.type = Panel.TYPE_ZONE;
            p.setupPanel(side);
            Assert.Equal((listX, listY, listWidth, listHeight, x, 0, slideTarget, slideOffset, 240, height),
                (p.listX, p.listY, p.listWidth, p.listHeight, p.x, p.y, p.slideTarget, p.slideOffset, p.width, p.height));
        }, width, height);

    /// <summary>
    /// The bar starts at 120 less half its width in whole pixels: five tabs of 47 make 235, half is
    /// 117, so it starts at 3. Tabs are 52 wide where they fit and 236 / 5 = 47 with five.
    /// </summary>
    [Theory]
    [InlineData(5, 47, 3)]
    [InlineData(4, 52, 16)]
    [InlineData(1, 52, 94)]
    public void TheTabBarIsCentredOverTheList(int tabs, int tabWidth, int tabBarX) => PanelKit.Run((_, p) =>
    {
        p.tabLabelsByType[Panel.TYPE_FLAG] = Enumerable.Range(0, tabs).Select(i => new[] { "t" + i }).ToArray();
        p.type = Panel.TYPE_FLAG;
        p.setupPanel(0);
        Assert.Equal((tabWidth, tabBarX, tabs, tabs), (p.tabWidth, p.tabBarX, p.tabSelection.Length, p.tabScroll.Length));
        Assert.All(p.tabSelection, s => Assert.Equal(-1, s));
    });

    [Fact]
    public void AMainPanelOpenedBeforeTheFirstTaskHasFourTabsAndATypeWithoutLabelsOneEmptyTab() => PanelKit.Run((_, p) =>
    {
        p.openMainPanel();
        Assert.Equal(4, p.tabLabels.Length);
        // The panel is opened again afterwards, and the count of five tabs is read from that
        // opening.
        p.setMainTabLabels(12);
        p.openMainPanel();
        Assert.Equal((5, "Bang", true), (p.tabLabels.Length, p.tabLabels[3][0], Panel.hasTask));
        p.setMainTabLabels(-1);
        Assert.False(Panel.hasTask);
        p.type = Panel.TYPE_SHOP;
        p.setupPanel(0);
        Assert.Equal("", Assert.Single(Assert.Single(p.tabLabels)));
    });

    [Fact]
    public void ARememberedTabBeyondTheTabsOpensTheLastTab() => PanelKit.Run((_, p) =>
    {
        // The box has two tabs, so a remembered 3 is brought down to index 1 rather than used to
        // index the tab arrays.
        p.rememberedTab[Panel.TYPE_BOX] = 3;
        p.type = Panel.TYPE_BOX;
        p.setupPanel(0);
        Assert.Equal(1, p.currentTab);
    });

    /// <summary>
    /// The starting offset is included, so the result has one value more than there are updates.
    /// </summary>
    private static List<int> Slide(Panel p, int updates)
    {
        var seen = new List<int> { p.slideOffset };
        for (int i = 0; i < updates; i++)
        {
            p.updateMotion();
            seen.Add(p.slideOffset);
        }
        return seen;
    }

    [Fact]
    public void ALeftPanelSlidesInByHalvesAndSnapsWithinNinePixels() => PanelKit.Run((_, p) =>
    {
        p.type = Panel.TYPE_ZONE;
        p.setupPanel(0);
        // From 16 another half step would leave 8, which is within nine pixels of the target, so
        // the offset goes straight to 0.
        Assert.Equal(new[] { 236, 118, 59, 30, 16, 0, 0 }, Slide(p, 6));
    });

    [Fact]
    public void ARightPanelSlidesInFromBeyondTheRightEdge() => PanelKit.Run((_, p) =>
    {
        p.type = Panel.TYPE_BODY;
        p.setupPanel(1);
        // The distance of 1024 is halved on each update: 512, 256, 128 and so on. At 256 the next
        // half step would reach 264, 8 short of the target, so it snaps to 272.
        Assert.Equal(new[] { -752, -240, 16, 144, 208, 240, 256, 272, 272 }, Slide(p, 8));
    });

    [Fact]
    public void AFlingDecaysByATenthAndStopsBelowOneHundredAndTwelve() => PanelKit.Run((_, p) =>
    {
        // The large maxScroll keeps the end of the list from cutting the fling short.
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 1000, maxScroll: 100000);
        p.flingSpeed = 1100;
        var speeds = new List<int>();
        int targetBefore = p.scrollTargetY;
        p.updateMotion();
        // A fling moves target and offset together by a hundredth of its speed, 1100 / 100 = 11,
        // so no easing lags behind.
        Assert.Equal((targetBefore + 11, targetBefore + 11), (p.scrollTargetY, p.scrollY));
        speeds.Add(p.flingSpeed);
        while (p.flingSpeed != 0) { p.updateMotion(); speeds.Add(p.flingSpeed); }
        // Nine tenths are taken in whole numbers: 891 becomes 801 and then 720. At the end, 105
        // would become 94, and 0 takes its place.
        Assert.Equal(new[] { 990, 891, 801, 720 }, speeds.Take(4));
        Assert.Equal(new[] { 117, 105, 0 }, speeds.TakeLast(3));
        Assert.Equal(p.scrollTargetY, p.scrollY);
    });

    [Fact]
    public void AFlingPastTheEndClampsTheTargetAndTheOffsetEasesToIt() => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 20, maxScroll: 5);
        p.flingSpeed = 1000;
        p.updateMotion();
        // The fling asks for 1000 / 100 = 10 but the target is held at 5. The offset then eases by
        // a quarter of that distance, 5 / 4 = 1.
        Assert.Equal((5, 1), (p.scrollTargetY, p.scrollY));
    });

    [Fact]
    public void TheScrollEasesAQuarterAFrameWithAFourBitCarry() => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 20, maxScroll: 400);
        p.scrollTargetY = 100;
        var seen = new List<int>();
        for (int i = 0; i < 19; i++) { p.updateMotion(); seen.Add(p.scrollY); }
        // The distance times four is counted in sixteenths of a pixel and the remainder is carried
        // over. 100 gives 400 / 16 = 25; 75 gives 300 / 16 = 18 with 12 left; 57 gives (228 + 12)
        // / 16 = 15. Without the carry the steps would become 0 at a distance of 3, and the scroll
        // would stop at 97.
        Assert.Equal(new[] { 25, 43, 58, 68 }, seen.Take(4));
        Assert.Equal(100, seen[18]);
        Assert.NotEqual(100, seen[17]);
        Assert.Equal(100, p.tabScroll[0]);
    });
}
