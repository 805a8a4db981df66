/*
 * Exercises the combine panel's behaviour rather than its painting. Items enter the list through
 * command 6000 and leave through 6001, and the row after the last placed item sends their bag
 * indexes to the server. Two things must stay in step with the list: rowCount, which is the number
 * of placed items plus one, and each bag item's inOffer flag. The tests run inside
 * PanelFixture.Run, some with a given screen width, since the width decides whether the bag is a
 * second tab or a second panel.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The combine panel: its tabs and the bag beside it, the placed items' rows, the button row and what choosing sends.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CombinePanelTests
{
    private static string[] Captions() => MenuKit.MenuEntries();

    /// <summary>Gives the bag slots templates of their own, so each can be placed, and places them in that order.</summary>
    private static Panel Placed(PanelFixture f, params int[] slots)
    {
        foreach (int s in slots)
            f.me.bag![s] = new Item { template = new ItemTemplate((short)(200 + s), 6, 0, "Đá " + s, "", 1, 0, (short)(300 + s), -1, false), slot = s, quantity = 1 };
        Panel p = f.panel;
        p.openCombinePanel();
        foreach (int s in slots) p.perform(6000, f.me.bag![s]);
        return p;
    }

    [Theory]
    [InlineData(480, 2, false)]
    [InlineData(512, 1, true)]
    public void AWideScreenShowsOneTabAndTheBagBesideWhoseItemsArePlaced(int width, int tabs, bool beside) => PanelFixture.Run(f =>
    {
        // effectMode and inputEnabled start at values opposite to those expected, so the check
        // after opening proves that opening resets them.
        Panel p = f.panel;
        (p.effectMode, p.inputEnabled) = (1, false);
        p.openCombinePanel();
        Assert.Equal((Panel.TYPE_COMBINE, 0, tabs, (sbyte)-1, true, 1), (p.type, p.side, p.tabLabels.Length, p.effectMode, p.inputEnabled, p.rowCount));
        // A missing second panel compares as false, which is what the narrow case expects.
        Assert.Equal(beside, GameCanvas.panel2?.type == Panel.TYPE_BODY);
        Panel bag = GameCanvas.panel2 ?? p;
        if (!beside) bag.currentTab = 1;
        // Positions count the worn slots first, so the body length plus 4 means bag slot 4. The
        // fixture sets page and row on the main panel; they are copied to whichever panel shows
        // the bag.
        f.SelectPosition(f.me.bodyItems!.Length + 4);
        (bag.currentPage, bag.selected) = (f.panel.currentPage, f.panel.selected);
        // The bag beside has its own handler, while the bag tab goes through the combine panel's
        // handler; both must offer command 6000.
        if (beside) Panel.bagItemHandler!(bag);
        else Panel.selectHandlers[Panel.TYPE_COMBINE]!(bag);
        Assert.Equal("Sử dụng\nđể\nkết hợp/6000", Captions()[0]);
        bag.perform(6000, f.me.bag![4]);
        Assert.Equal([4], p.combineItems.Select(i => i.slot));
        Assert.True(f.me.bag![4]!.inOffer);
    }, width);

    [Fact]
    public void TheRowAfterThreePlacedItemsSendsTheirBagIndexesInPlacingOrderAndWaits() => PanelFixture.Run(f =>
    {
        Panel p = Placed(f, 7, 2, 9);
        Assert.Equal(4, p.rowCount);
        // Hidden first, so that finding it shown later can only come from the send.
        WaitIndicator.hide();
        (p.selected, p.combinePressed) = (3, 1);
        Panel.selectHandlers[Panel.TYPE_COMBINE]!(p);
        // After the command AF, 00 05 is the length of what follows: 01, the count 03, then slots
        // 7, 2 and 9 in placing order, not sorted.
        Assert.Equal(["AF 00 05 01 03 07 02 09"], f.Frames());
        Assert.True(WaitIndicator.showing);
        Assert.Equal((-1, -1), (p.selected, p.combinePressed));
        WaitIndicator.hide();
    }, 480);

    [Fact]
    public void WithNothingPlacedNoRowCanBeChosen() => PanelFixture.Run(f =>
    {
        Panel p = f.panel;
        p.openCombinePanel();
        // Row 0 is the only row when nothing is placed and row 1 lies past the end; neither may
        // open a menu or send.
        foreach (int row in new[] { 0, 1 })
        {
            p.selected = row;
            p.selectCombineEntry();
        }
        Assert.False(GameCanvas.menu.showing);
        Assert.Null(p.currentItem);
        Assert.Empty(f.Frames());
    });

    [Theory]
    [InlineData(false, new[] { "Lấy ra/6001" })]
    [InlineData(true, new[] { "Lấy ra/6001", "Chọn Số Sao Cần Đập/8010" })]
    public void APlacedItemOffersItsTakingOutAndWhileUpgradingTheStarCount(bool upgrading, string[] menu) => PanelFixture.Run(f =>
    {
        bool was = AutoAssistant.upgradeOn;
        AutoAssistant.upgradeOn = upgrading;
        try
        {
            Panel p = Placed(f, 7, 2);
            (p.selected, p.scrollY) = (1, 0);
            p.selectCombineEntry();
            Assert.Equal(menu, Captions());
            // Row 1 holds the item from slot 2, placed second. Unscrolled, its lower edge is two
            // row heights below the list's top, and the menu opens there.
            Assert.Equal((2, p.listY + 2 * p.rowHeight), (p.currentItem?.slot, GameCanvas.menu.y));
            Assert.NotNull(p.infoPopup);
            // taking it out leaves the other and a row fewer
            MenuKit.RunMenuEntry(p, "Lấy ra");
            Assert.Equal(("7", 2, false), (string.Join(",", p.combineItems.Select(i => i.slot)), p.rowCount, f.me.bag![2]!.inOffer));
        }
        finally { AutoAssistant.upgradeOn = was; }
    });
}
