/*
 * Exercises the bag list on a panel supplied by PanelFixture, without a server. Tests put items
 * into the fixture's character, choose a position and call selectBagItem, then read the shared
 * GameCanvas.menu or the frames that a fired command produced. Others call the paging, naming and
 * colouring methods directly, or record a paint and compare rectangles. The body slots come first
 * in the list and the bag slots after them, so the fixture's five body slots make position 7 bag
 * slot 2.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The bag list: its menu, paging, rows and what they paint.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class BagListTests
{
    /// <summary>
    /// Builds an item of template 12 named "Áo". Its 300 and 12 are the pair that an AutoItemEntry
    /// must carry to match it, and the slot should equal the bag index it is stored at.
    /// </summary>
    private static Item Wearable(int slot, params ItemOption[] options) => new()
    {
        template = new ItemTemplate(12, 0, 0, "Áo", "", 1, 0, 300, -1, false),
        slot = slot,
        quantity = 1,
        options = options,
    };

    /// <summary>
    /// Joins caption and action code, so a test fails when an entry has the right text but the
    /// wrong action, or when the order changes.
    /// </summary>
    private static string[] Captions(ObjectVector menu) =>
        [.. Enumerable.Range(0, menu.size()).Select(i => ((Command)menu.elementAt(i)!).caption + "/" + ((Command)menu.elementAt(i)!).action)];

    [Fact]
    public void AWearableBagItemWithAPupilOffersUseWearForThePupilTheSetsAndDrop() => PanelFixture.Run(f =>
    {
        f.me.hasPupil = true;
        f.me.bag![2] = Wearable(2);
        f.SelectPosition(7);
        f.panel.selectBagItem();
        Assert.Equal(["Sử dụng/2000", "Sử dụng\ncho\nđệ tử/2005", "Thêm vào set 1/3142", "Thêm vào set 2/3143", "Bỏ ra/2003"], Captions(GameCanvas.menu.commands!));
        Assert.Same(f.me.bag[2], f.panel.currentItem);
        Assert.NotNull(f.panel.infoPopup);
    });

    /// <summary>
    /// A main type of -1 leaves the fixture's panel type alone. Type 13 removes the drop entry, and
    /// side 1 replaces it with a sell entry; taking off stays first in these cases.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, new[] { "Lấy ra/2002", "Bỏ ra/2003" })]
    [InlineData(13, 0, new[] { "Lấy ra/2002" })]
    [InlineData(-1, 1, new[] { "Lấy ra/2002", "Bán/3002" })]
    public void ABodyItemIsTakenOffFirst(int mainType, int side, string[] expected) => PanelFixture.Run(f =>
    {
        if (mainType >= 0) f.panel.type = mainType;
        f.panel.side = side;
        Assert.Equal(expected, Captions(f.panel.bagMenu(f.me.bodyItems![0]!, true)));
    });

    /// <summary>
    /// Position 7 resolves to bag slot 2 and position 1 to body slot 1, which is why the frames end
    /// in 02 or 01. The byte that tells body from bag differs too, as in the two sell rows: 00 for
    /// the body, 01 for the bag.
    /// </summary>
    [Theory]
    [InlineData(7, false, 0, "Sử dụng", "D5 00 03 00 01 02")]
    [InlineData(7, false, 0, "Bỏ ra", "D5 00 03 01 01 02")]
    [InlineData(7, true, 0, "Sử dụng", "D8 00 02 04 02")]
    [InlineData(7, true, 0, "Sử dụng\ncho\nđệ tử", "D8 00 02 06 02")]
    [InlineData(1, false, 0, "Lấy ra", "D8 00 02 05 01")]
    [InlineData(1, false, 0, "Bỏ ra", "D5 00 03 01 00 01")]
    [InlineData(7, false, 1, "Bán", "07 00 04 00 01 00 02")]
    [InlineData(1, false, 1, "Bán", "07 00 04 00 00 00 01")]
    public void EachEntryOfTheItemMenuSendsItsOwnKindForTheChosenPlace(int position, bool wearable, int side, string entry, string sent) =>
        PanelFixture.Run(f =>
        {
            f.me.hasPupil = true;
            if (wearable) f.me.bag![2] = Wearable(2);
            f.panel.side = side;
            f.SelectPosition(position);
            f.panel.selectBagItem();
            ObjectVector menu = GameCanvas.menu.commands!;
            // Single makes the test fail if the caption is missing or appears twice.
            Command chosen = Enumerable.Range(0, menu.size()).Select(i => (Command)menu.elementAt(i)!).Single(c => c.caption == entry);
            chosen.fire();
            Assert.Equal([sent], f.Frames());
        });

    [Fact]
    public void AStackTradedFromTheBagOffersTradeUseAndTheItemList() => PanelFixture.Run(f =>
    {
        // The same stack is asked for twice: the ordinary panel offers use, drop and the item
        // list, while type 13 puts the trade entry first and leaves out the other two.
        Item stack = f.me.bag![0]!;
        stack.quantity = 4;
        Assert.Equal(["Sử dụng/2001", "Bỏ ra/2003", "Thêm vào ItemList/8009"], Captions(f.panel.bagMenu(stack, false)));
        f.panel.type = 13;
        Assert.Equal(["Sử dụng\nđể\ngiao dịch/7000", "Sử dụng/2001"], Captions(f.panel.bagMenu(stack, false)));
    });

    [Fact]
    public void AnExhaustedPlayerGetsNoMenu() => PanelFixture.Run(f =>
    {
        // The dead state is checked before an item is picked, so the notice appears and
        // currentItem stays null.
        f.me.state = Character.StateDead;
        f.SelectPosition(7);
        f.panel.selectBagItem();
        Assert.Equal("Không thể thực hiện khi đang kiệt sức", PanelFixture.Shown());
        Assert.Null(f.panel.currentItem);
    });

    [Fact]
    public void AnEmptySlotOpensNoMenuAndDropsTheDetails() => PanelFixture.Run(f =>
    {
        f.me.bag![3] = null;
        // A popup is planted first, so the later null proves that choosing the empty slot cleared
        // it. Position 8 is bag slot 3.
        f.panel.infoPopup = new MessagePopup();
        f.SelectPosition(8);
        f.panel.selectBagItem();
        Assert.Null(f.panel.infoPopup);
        Assert.False(GameCanvas.menu.showing);
    });

    [Fact]
    public void ChoosingAnItemPutsItsLookOnThePlayer() => PanelFixture.Run(f =>
    {
        f.me.body = 5;
        f.me.head = 6;
        Item item = Wearable(2);
        // A part of -1 leaves the character's own look in place: the head stays 6 while the body
        // goes from 5 to 40.
        item.setPreviewParts(-1, 40, -1, -1);
        f.me.bag![2] = item;
        f.SelectPosition(7);
        f.panel.selectBagItem();
        Assert.Equal((6, 40), (f.me.head, f.me.body));
    });

    /// <summary>
    /// A page holds 20 entries and the row count adds one for the page tabs: 35 entries give 20 + 1
    /// = 21 rows on page 0 and 15 + 1 = 16 on page 1. A page past the end is pulled back to the
    /// last, so 9 becomes 2 for 41 entries. An empty list still has one page and two rows.
    /// </summary>
    [Theory]
    [InlineData(35, 0, 2, 21)]
    [InlineData(35, 1, 2, 16)]
    [InlineData(40, 1, 2, 21)]
    [InlineData(41, 2, 3, 2)]
    [InlineData(41, 9, 3, 2)]
    [InlineData(0, 0, 1, 2)]
    public void PagingCountsTheRowsOfThePage(int count, int page, int pages, int rows) => PanelFixture.Run(f =>
    {
        f.panel.currentPage = page;
        f.panel.applyPaging(count);
        Assert.Equal((pages, Math.Min(page, pages - 1), rows), ((int)f.panel.pageCount, f.panel.currentPage, f.panel.rowCount));
    });

    /// <summary>
    /// With the list at 20 and tabs 60 wide, pointer 90 gives (90 - 20) / 60 = page 1. Pointer 230
    /// would give 3 and is held to the last page, 1; pointer 10, left of the list, gives 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(90, 1)]
    [InlineData(230, 1)]
    public void ThePageRowPicksThePageUnderThePointer(int pointerX, int page) => PanelFixture.Run(f =>
    {
        f.panel.listX = 20;
        f.panel.pageTabWidth = 60;
        f.panel.selected = 0;
        GameCanvas.pointerX = pointerX;
        f.panel.selectBagItem();
        Assert.Equal(page, f.panel.currentPage);
    });

    [Fact]
    public void NamesCarryTheIdWhileShownAndTheLevel() => PanelFixture.Run(f =>
    {
        // Option 72 supplies the level in the suffix. The id prefix needs both the bag style and
        // the static showIds flag.
        Item item = Wearable(0, PanelFixture.Option(72, 5));
        Assert.Equal("[12] Áo [+5]", Panel.itemRowName(item, ItemRowStyle.bag));
        Assert.Equal("Áo [+5]", Panel.itemRowName(item, ItemRowStyle.plain));
        GameScreen.showIds = false;
        Assert.Equal("Áo [+5]", Panel.itemRowName(item, ItemRowStyle.bag));
    });

    [Fact]
    public void AStarredItemListsItsPercentages() => PanelFixture.Run(f =>
    {
        // The line is built from options 50 and 77, while 102 adds no text of its own. Changing
        // the template's type to 29 empties the line although the options are unchanged.
        Item item = Wearable(0, PanelFixture.Option(102, 3), PanelFixture.Option(50, 10), PanelFixture.Option(77, 5));
        Assert.Equal(" 10%SĐ 5%HP", Panel.itemPercentLine(item));
        Assert.Equal("", Panel.itemRowDetail(item, ItemRowStyle.bag));
        item.template!.type = 29;
        Assert.Equal("", Panel.itemPercentLine(item));
    });

    /// <summary>
    /// Matches override one another in the order set one, set two, auto item, so an item in both
    /// sets takes the set two colour. Selection changes the colour both with and without a set
    /// match.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0xB49F84)]
    [InlineData(true, false, false, false, 0x919600)]
    [InlineData(false, true, false, false, 0xFF0606)]
    [InlineData(false, true, true, false, 0x2382D0)]
    [InlineData(true, true, true, false, 0x45EFFF)]
    [InlineData(false, true, true, true, 0x890EB7)]
    public void LaterListMatchesColourTheCell(bool selected, bool setOne, bool setTwo, bool auto, int colour) => PanelFixture.Run(f =>
    {
        Item item = Wearable(0, PanelFixture.Option(47, 30), PanelFixture.Option(107, 2));
        item.info = "i";
        if (setOne) AutoAssistant.setOneList.Add(SetEntry.of(item));
        // This entry is written out by hand, so its info, template id, name and option text must
        // agree with the item; the option text lists the ids in order, each followed by a space.
        if (setTwo) AutoAssistant.setTwoList.Add(new SetEntry(0, "i", 12, "Áo", "o47 o107 ", 2));
        if (auto) AutoAssistant.autoItemList.Add(new AutoItemEntry(300, 12));
        Assert.Equal(colour, Panel.itemCellColour(item, selected, false, ItemRowStyle.bag));
    });

    /// <summary>
    /// Level 8 still has the plain cell colour; the colour first differs at 9 among the levels
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(8, 0xB49F84)]
    [InlineData(9, 0x135D9A)]
    [InlineData(10, 0x2A8600)]
    [InlineData(12, 0xBF4E02)]
    [InlineData(14, 0xB10000)]
    public void TheUpgradeLevelColoursTheCell(int level, int colour) => PanelFixture.Run(f =>
        Assert.Equal(colour, Panel.itemCellColour(Wearable(0, PanelFixture.Option(72, level)), false, false, ItemRowStyle.bag)));

    [Fact]
    public void ThePageRowAndRowsArePaintedInTheirColours() => PanelFixture.Run(f =>
    {
        // The figures follow from the list area. Rows are 24 high, so row 1 starts at 80 + 24 =
        // 104 and the selected row 2 at 128; row 6, at 224, is the first bag slot. The clip begins
        // 21 below the list's top, leaving 204 - 21 = 183 for rows.
        Panel p = f.panel;
        (p.listX, p.listY, p.listWidth, p.listHeight) = (2, 80, 236, 204);
        p.applyPaging(35);
        p.selected = 2;
        var sink = new CapturingSink();
        // The sink catches what painting logs, so an error that is logged instead of thrown still
        // fails the test.
        Log.Sink = sink;
        var g = new RecordingGraphics();
        p.paintBagList(g);
        Assert.Empty(sink.Lines);
        var fills = g.recorded.Where(c => c.op == "fill").ToList();
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.h, c.colour) == (2, 79, 117, 21, RecordingGraphics.Noted(0xF9FF4A)));
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.h, c.colour) == (120, 79, 117, 21, RecordingGraphics.Noted(0xEFECE7)));
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.h, c.colour) == (2, 97, 117, 3, RecordingGraphics.Noted(0xCE5E0C)));
        Assert.Contains(g.recorded, c => (c.op, c.x, c.y, c.w, c.h) == ("clip", 2, 101, 236, 183));
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.colour) == (38, 104, 200, RecordingGraphics.Noted(0xE7DFD2)));
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.colour) == (38, 128, 200, RecordingGraphics.Noted(0xF9FF4A)));
        Assert.Contains(fills, c => (c.x, c.y, c.w, c.colour) == (2, 224, 34, RecordingGraphics.Noted(0xB49F84)));
    });
}
