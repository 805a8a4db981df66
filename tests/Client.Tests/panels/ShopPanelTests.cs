/*
 * Sets up a shop or consignment list, runs the select handler and checks the menu entries it
 * builds, then fires entries and compares the frames sent. Choose prepares the panel and opens the
 * menu; Captions and Entries read that menu back from the static GameCanvas.menu, so they must
 * come after it. The later tests open the lists through the panel's own methods and check their
 * row counts and paging. PanelFixture.Run supplies the player, the panel and the sent frames.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The shop panel's menus and the requests they send, the market's own listings and the bag tab.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ShopPanelTests
{
    /// <summary>
    /// Joins each caption to its action number with a slash, so one string checks both. The number
    /// follows the last slash: "vàng/1/5" is a caption ending in "vàng/1" with action 5. A missing
    /// menu gives an empty array.
    /// </summary>
    private static string[] Captions(ObjectVector? menu) => menu == null ? [] :
        [.. Enumerable.Range(0, menu.size()).Select(i => ((Command)menu.elementAt(i)!).caption + "/" + ((Command)menu.elementAt(i)!).action)];

    private static List<Command> Entries() =>
        [.. Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!)];

    private static readonly string[][] TwoTabs = [["Áo", "quần"], ["Phụ", "kiện"]];

    /// <summary>A shop of the kind whose first tab holds the item, its row chosen.</summary>
    private static void Choose(PanelFixture f, int kind, Item item, int type = Panel.TYPE_SHOP)
    {
        // The item is in both the first and the fifth list, because the consignment list takes its
        // rows from the fifth while the shop here shows the first.
        f.me.shopItems = [[item], [], [], [], [item]];
        f.panel.type = type;
        f.panel.setupPanel(type == Panel.TYPE_SHOP ? 0 : 1);
        // The labels are assigned after setupPanel, and the kind, tab and row last of all, so the
        // handler sees exactly these values.
        f.panel.tabLabels = TwoTabs;
        (f.panel.shopKind, f.panel.currentTab, f.panel.selected) = (kind, 0, 0);
        Panel.selectHandlers[type]!(f.panel);
    }

    private static Item Priced(int gold, int gems, long potential = 0) =>
        new() { template = PanelFixture.Plain, quantity = 1, goldPrice = gold, gemPrice = gems, potentialPrice = potential };

    /// <summary>
    /// A zero price is free in kind 0, yet in kind 2 it is still offered as a price of 0, and there
    /// -1 is what removes an entry. A potential price replaces the free entry. Kind 4 gives its
    /// three entries although the item has a gold price.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0L, new[] { "Nhận\nMiễn phí/3000" })]
    [InlineData(0, 0, 0, 1500000L, new[] { "Học với\n1,5Tr \ntiềm năng/3004" })]
    [InlineData(0, 12500, 0, 0L, new[] { "Mua bằng\n12,5k\nvàng/3000", "Mua Nhiều\n12,5k\nvàng/1/5" })]
    [InlineData(0, 12500, 7, 0L, new[] { "Mua bằng\n12,5k\nvàng/3000", "Mua Nhiều\n12,5k\nvàng/1/5", "Mua bằng\n7\nngọc/3001", "Mua Nhiều\n7\nngọc/1/5" })]
    [InlineData(2, 0, 5, 0L, new[] { "Mua bằng\n0\nvàng/10016", "Mua Nhiều\n0\nvàng/1/5", "Mua bằng\n5\nngọc/10017", "Mua Nhiều\n5\nngọc/1/5" })]
    [InlineData(2, -1, -1, 0L, new string[0])]
    [InlineData(4, 10, 0, 0L, new[] { "Nhận/30001", "Xóa/30002", "Nhận tất/30003" })]
    [InlineData(8, 3, 0, 0L, new[] { "Mua bằng\n3\nvàng/30001", "Mua Nhiều\n3\nvàng/1/5" })]
    [InlineData(8, 0, 2, 0L, new[] { "Mua bằng\n2\nngọc/30002", "Mua Nhiều\n2\nngọc/1/5" })]
    public void AShopItemOffersTheEntriesOfTheFirstRuleThatFits(int kind, int gold, int gems, long potential, string[] expected) =>
        PanelFixture.Run(f =>
        {
            Item item = Priced(gold, gems, potential);
            Choose(f, kind, item);
            Assert.Equal(expected, Captions(GameCanvas.menu.commands));
            // the details open even with no entry (the menu shows nothing for an empty list)
            Assert.Equal(expected.Length > 0, GameCanvas.menu.showing);
            Assert.NotNull(f.panel.infoPopup);
            Assert.Same(item, f.panel.currentItem);
        });

    /// <summary>
    /// The item also costs 500 gold and 5 gems, which must not show up; with an own price of 0 the
    /// menu stays empty instead of falling back to them.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "Mua bằng\n12/3005", "Mua Nhiều\n12/1/5" })]
    [InlineData(0, new string[0])]
    public void AnItemSoldForTheOwnCurrencyOffersOnlyThatPrice(int price, string[] expected) => PanelFixture.Run(f =>
    {
        Item item = Priced(500, 5);
        (item.specialCurrency, item.specialPrice) = (true, price);
        Choose(f, 3, item);
        Assert.Equal(expected, Captions(GameCanvas.menu.commands));
    });

    /// <summary>
    /// State 0 is a bag item not yet listed, and option 87 decides whether it is offered for gems
    /// or for gold. State 3 has no rule and gives no entry.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { "Nhận tiền/10015" })]
    [InlineData(1, false, new[] { "Hủy\nkí gửi/10014", "Up Top/10018" })]
    [InlineData(0, true, new[] { "Bán bằng\nngọc/10013" })]
    [InlineData(0, false, new[] { "Bán bằng\nvàng/10012" })]
    [InlineData(3, false, new string[0])]
    public void AnOwnListingOffersWhatItsStateAllows(int state, bool soldForGems, string[] expected) => PanelFixture.Run(f =>
    {
        Item item = Priced(100, -1);
        item.listingState = (sbyte)state;
        if (soldForGems) item.options = [PanelFixture.Option(87, 1)];
        Choose(f, 2, item, Panel.TYPE_CONSIGNMENT);
        Assert.Equal(expected, Captions(GameCanvas.menu.commands));
    });

    /// <summary>
    /// The fourth byte follows the entry fired: 00 for actions 3000 and 30001, 01 for 3001, 02 for
    /// 30003 and 03 for 3004. The kind 4 frames end in 00 where those of kind 0 end in 0C.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0L, 3000, "06 00 03 00 00 0C")]
    [InlineData(0, 7, 0L, 3001, "06 00 03 01 00 0C")]
    [InlineData(0, 0, 50L, 3004, "06 00 03 03 00 0C")]
    [InlineData(4, 1, 0L, 30001, "06 00 03 00 00 00")]
    [InlineData(4, 1, 0L, 30003, "06 00 03 02 00 00")]
    public void ABuyEntrySendsItsRequest(int kind, int gems, long potential, int action, string frame) => PanelFixture.Run(f =>
    {
        Choose(f, kind, Priced(0, gems, potential));
        Entries().First(c => c.action == action).fire();
        Assert.Equal([frame], f.Frames());
        if (action == 3001) Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
    });

    [Fact]
    public void TheOwnCurrencyEntrySendsTheThirdBuyKind() => PanelFixture.Run(f =>
    {
        Item item = Priced(0, 0);
        (item.specialCurrency, item.specialPrice) = (true, 9);
        Choose(f, 3, item);
        Entries()[0].fire();
        // This is the same frame as the one for a potential price, although the entry's action
        // differs.
        Assert.Equal(["06 00 03 03 00 0C"], f.Frames());
    });

    /// <summary>
    /// The listing id 0x0102 has two different bytes, so the 01 02 in the frames shows that the
    /// high byte goes first. Buying for gems also sends the gem price, 30, as 00 00 00 1E.
    /// </summary>
    [Theory]
    [InlineData(1, 10017, "9C 00 08 03 01 02 01 00 00 00 1E")]
    [InlineData(1, 10018, "9C 00 03 05 01 02")]
    [InlineData(2, 10015, "9C 00 03 02 01 02")]
    public void AMarketEntrySendsTheListingsRequest(int state, int action, string frame) => PanelFixture.Run(f =>
    {
        Item item = Priced(100, 30);
        (item.listingId, item.listingState) = (0x0102, (sbyte)state);
        // Action 10017 is a purchase and comes from the shop list; the other two belong to the
        // player's own listings, so they need the consignment type.
        Choose(f, 2, item, action == 10017 ? Panel.TYPE_SHOP : Panel.TYPE_CONSIGNMENT);
        Entries().First(c => c.action == action).fire();
        Assert.Equal([frame], f.Frames());
    });

    [Fact]
    public void TheBulkEntryAsksHowManyAndRemembersTheItem() => PanelFixture.Run(f =>
    {
        // The remembered item is static, so it is cleared first to make sure that the later check
        // sees what this entry stored.
        AutoAssistant.bulkBuyItem = null;
        Item item = Priced(12500, 0);
        Choose(f, 0, item);
        Command bulk = Entries()[1];
        Assert.Same(PromptScreen.instance, bulk.listener);
        bulk.fire();
        Assert.Same(item, AutoAssistant.bulkBuyItem);
        Assert.Equal(("Nhập Số Item Cần Mua", "Chỉ Được Nhập Số", true), (f.panel.prompt!.title, f.panel.prompt.textField.placeholder, f.panel.prompt.isShowing));
        // Nothing may be sent yet, since the number of items is still to be typed into the prompt.
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void NothingIsChosenWithoutASelectedRowAndAMissingRowDropsTheDetails() => PanelFixture.Run(f =>
    {
        Choose(f, 0, Priced(10, 0));
        // Choose has just opened a menu, so the flag is lowered by hand; otherwise the checks
        // below could not tell whether a new one was opened.
        GameCanvas.menu.showing = false;
        f.panel.selected = -1;
        f.panel.selectShopEntry();
        Assert.False(GameCanvas.menu.showing);
        Assert.Null(f.panel.currentItem);
        // The tab holds one item, so row 5 lies past its end. The details left open by the first
        // choice must go, and no menu may appear.
        f.panel.selected = 5;
        f.panel.selectShopEntry();
        Assert.Null(f.panel.infoPopup);
        Assert.False(GameCanvas.menu.showing);
    });

    [Fact]
    public void ChoosingAShopItemPutsItsLookOnThePlayer() => PanelFixture.Run(f =>
    {
        f.me.head = 6;
        Item item = Priced(10, 0);
        // Only the second part is given; -1 leaves a part as it is, so the head stays 6 while the
        // body becomes 40.
        item.setPreviewParts(-1, 40, -1, -1);
        Choose(f, 0, item);
        Assert.Equal((6, 40), (f.me.head, f.me.body));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ANarrowShopsLastTabPagesThroughTheBagAndSellsFromIt(int kind) => PanelFixture.Run(f =>
    {
        Panel p = f.panel;
        f.me.shopItems = [[Priced(10, 0)]];
        p.tabLabelsByType[Panel.TYPE_SHOP] = [TwoTabs[0], ["Hành", "Trang"]];
        p.openShop(kind);
        Assert.Equal((Panel.TYPE_SHOP, 0, kind, 1), (p.type, p.side, p.shopKind, p.rowCount));
        p.currentTab = 1;
        p.openSellList();
        // 5 worn and 30 bag slots: two pages, the first with its page row and 20 rows
        Assert.Equal((2, 21), ((int)p.pageCount, p.rowCount));
        Assert.Same(Panel.listPainterOf(Panel.TYPE_SHOP, 1), Panel.listPainterOf(Panel.TYPE_SHOP, 0));
        (p.selected, p.pageTabWidth, GameCanvas.pointerX) = (0, 100, p.listX + 150);
        Panel.selectHandlers[Panel.TYPE_SHOP]!(p);
        Assert.Equal((1, 16), (p.currentPage, p.rowCount));
        Assert.False(GameCanvas.menu.showing);
        p.currentPage = 0;
        // Positions count the 5 worn slots first, so position 9 is bag slot 9 - 5 = 4, the item
        // compared below and the slot number that ends the frame.
        f.SelectPosition(9);
        Panel.selectHandlers[Panel.TYPE_SHOP]!(p);
        Command sell = Assert.Single(Entries());
        Assert.Equal(("Bán", 3002), (sell.caption, sell.action));
        Assert.Same(f.me.bag![4], p.currentItem);
        sell.fire();
        Assert.Equal(["07 00 04 00 01 00 04"], f.Frames());
    }, 480);

    [Fact]
    public void TheMarketsLastTabIsItsOwnListingsNotTheBag() => PanelFixture.Run(f =>
    {
        Panel p = f.panel;
        Item mine = Priced(100, -1);
        mine.listingState = 2;
        // Only the fifth list is filled, so a count of 2 can come neither from the first tab nor
        // from the bag.
        f.me.shopItems = [[], [], [], [], [mine, mine]];
        p.tabLabelsByType[Panel.TYPE_SHOP] = [.. Enumerable.Repeat(TwoTabs[0], 5)];
        p.openShop(2);
        p.currentTab = 4;
        p.openSellList();
        Assert.Equal(2, p.rowCount);
        p.selected = 1;
        p.selectShopEntry();
        Assert.Equal(["Nhận tiền/10015"], Captions(GameCanvas.menu.commands));
    }, 480);

    /// <summary>
    /// Three listings in the fifth list give three rows even though the current tab is 0, so the
    /// size does not follow the tab index.
    /// </summary>
    [Fact]
    public void TheConsignedItemsOpenOnTheRightSizedByTheOwnListings() => PanelFixture.Run(f =>
    {
        Panel side = GameCanvas.panel2 = new Panel();
        f.me.shopItems = [[], [], [], [], [Priced(1, 1), Priced(2, 2), Priced(3, 3)]];
        side.openConsignment();
        Assert.Equal((Panel.TYPE_CONSIGNMENT, 1, 2, 3, 0), (side.type, side.side, side.shopKind, side.rowCount, side.currentTab));
    });
}
