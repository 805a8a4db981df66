/*
 * Checks the row counts, row heights and scroll limits that the panel computes for its lists. A
 * test fills the player's slots or another source, sets type, calls setupPanel(0), and only then
 * sets the page or remembered scroll, because the size method that follows reads them. The scroll
 * limit is rows times row height less the list's height, with a lower bound that differs from list
 * to list.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>List sizing: rows, row heights, scroll limits and the remembered scroll.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelSizingTests
{
    /// <summary>
    /// Worn and bag slots are counted together: 5 + 36 = 41 make three pages of 20. A full page has
    /// 21 rows with the page row, and the last has 2, its single slot and that row. With no slots
    /// there are 0 pages and currentPage becomes -1.
    /// </summary>
    [Theory]
    [InlineData(5, 36, 0, 3, 21)]
    [InlineData(5, 36, 2, 3, 2)]
    [InlineData(5, 35, 1, 2, 21)]
    [InlineData(0, 0, 0, 0, 21)]
    public void TheBagListHasTwentyItemsAPageAndThePageRowFirst(int worn, int bag, int page, int pages, int rows) =>
        PanelKit.Run((_, p) =>
        {
            Character me = Character.myCharacter;
            (me.bodyItems, me.bag) = (new Item?[worn], new Item?[bag]);
            p.type = Panel.TYPE_BODY;
            p.setupPanel(0);
            p.currentPage = page;
            // A remembered scroll that must be ignored: the argument true sends the list back to
            // the top and clears the selection.
            p.tabScroll[0] = 999;
            p.sizeBagList(true);
            Assert.Equal((pages, rows, 24, 0, -1), (p.pageCount, p.rowCount, p.rowHeight, p.scrollY, p.selected));
            Assert.Equal(pages == 0 ? -1 : page, p.currentPage);
        });

    [Fact]
    public void ABagOfFortySlotsClampsTheCurrentPageToTheSecond() => PanelKit.Run((_, p) =>
    {
        (Character.myCharacter.bodyItems, Character.myCharacter.bag) = (new Item?[5], new Item?[35]);
        p.type = Panel.TYPE_BODY;
        p.setupPanel(0);
        p.currentPage = 5;
        p.selected = 3;
        // With false the selection survives. Page 5 does not exist among two pages, so it becomes
        // 1, the last index.
        p.sizeBagList(false);
        Assert.Equal((2, 1, 21, 3), (p.pageCount, p.currentPage, p.rowCount, p.selected));
    });

    /// <summary>
    /// With 100 slots a page has 21 rows of 24, and 504 - 204 = 300 is the limit. Three slots fit
    /// without scrolling, yet the limit is 9 and not 0. The remembered scroll is cut to the range
    /// from 0 to the limit.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 50, 9)]
    [InlineData(100, 300, 5000, 300)]
    [InlineData(100, 300, -5, 0)]
    public void TheChestCanBeDraggedNinePixelsWhenItsRowsFitAndItsScrollIsClamped(int slots, int maxScroll, int remembered, int scroll) =>
        PanelKit.Run((_, p) =>
        {
            Character.myCharacter.box = new Item?[slots];
            p.type = Panel.TYPE_BOX;
            p.setupPanel(0);
            p.currentPage = 0;
            p.tabScroll[0] = remembered;
            p.sizeChestList();
            Assert.Equal((maxScroll, scroll, scroll), (p.maxScroll, p.scrollY, p.scrollTargetY));
        });

    [Fact]
    public void TheCombineAndTradeListsCountTheirButtonRows() => PanelKit.Run((_, p) =>
    {
        p.type = Panel.TYPE_COMBINE;
        p.setupPanel(0);
        p.combineItems.Add(new Item());
        p.sizeCombineList();
        // One item and one button row. The trade list below adds three rows to its two offers, and
        // its limit stops at 0 instead of 9.
        Assert.Equal((2, 9), (p.rowCount, p.maxScroll));
        p.myOffer.AddRange(new[] { new Item(), new Item() });
        p.sizeTradeList(p.myOffer);
        Assert.Equal((5, 0), (p.rowCount, p.maxScroll));
    });

    [Fact]
    public void ThreeZonesInAListOfTwoHundredPixelsGiveANegativeLimitAndNoScroll() => PanelKit.Run((_, p) =>
    {
        GameScreen.zoneIds = new[] { 0, 1, 2 };
        try
        {
            p.type = Panel.TYPE_ZONE;
            p.setupPanel(0);
            p.tabScroll[0] = 40;
            p.sizeZoneList();
            // 3 × 24 - 200 = -128: this list's limit is not raised to 0, so the remembered 40 has
            // to end as 0 and not as the limit.
            Assert.Equal((200, 3, -128, 0, 0, -1), (p.listHeight, p.rowCount, p.maxScroll, p.scrollY, p.scrollTargetY, p.selected));
        }
        finally { GameScreen.zoneIds = Array.Empty<int>(); }
    }, height: 296);

    [Fact]
    public void TheFixedListsTakeTheirRowHeightsAndTheAccountListItsEntries() => PanelKit.Run((_, p) =>
    {
        p.type = Panel.TYPE_ASSISTANT;
        p.setupPanel(0);
        p.sizeAssistantFunctionList();
        Assert.Equal((13, 30, 390 - 204), (p.rowCount, p.rowHeight, p.maxScroll));
        p.sizeUsageGuideList();
        Assert.Equal((30, 20, 30 * 20 - 204), (p.rowCount, p.rowHeight, p.maxScroll));
        Assert.StartsWith("Oriel ", p.usageGuide[29]);
        p.sizePupilCommandList();
        Assert.Equal((6, 24), (p.rowCount, p.rowHeight));
        GameScreen.assistantMenuShown = true;
        p.sizeAccountList();
        Assert.Equal(new[] { "Mã bảo vệ", "Bạn bè", "Kẻ thù", "Tin nhắn", "Nạp tiền", "Chức năng auto" }, Panel.accountItems);
        Assert.Equal(6, p.rowCount);
    });

    /// <summary>
    /// Entries are put in at the front and the oldest falls off the end: the 21st message pushes
    /// out m0, leaving m1 last. The list then has 21 rows, one more than its entries, and sizing it
    /// keeps the selection.
    /// </summary>
    [Fact]
    public void TheChatListKeepsTheTwentyNewestEntriesNewestFirst() => PanelKit.Run((_, p) =>
    {
        for (int i = 0; i < 20; i++) p.addChatEntry(new ChatMessage("m" + i));
        p.addChatEntry(new ChatMessage("newest"));
        Assert.Equal(20, p.chatHistory.Count);
        Assert.Equal(("newest", "m19", "m1"), (p.chatHistory[0].text, p.chatHistory[1].text, p.chatHistory[19].text));
        p.type = Panel.TYPE_MESSAGE;
        p.setupPanel(0);
        p.selected = 4;
        p.sizeMessageList();
        Assert.Equal((21, 4, 0, 0), (p.rowCount, p.selected, p.slideOffset, p.slideTarget));
    });
}
