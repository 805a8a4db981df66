/*
 * Sends single rows straight to Controller2.readMessage and checks the panel, screens, characters
 * and item slots they change. InRows supplies the state these rows rely on: item templates 1 and
 * 2, short item arrays and a new Panel installed on GameCanvas. One theory runs all kinds of row
 * to check that the payload is used up exactly; the other tests look at the effects of each kind,
 * including absent entries, unknown ids and values that must stay untouched.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.DialogMessages;

namespace Oriel.Tests;

/// <summary>The pre-handler's screen, panel and item rows: lucky pick and number, map events, shortcuts, flags, shop pages, news and item slots.</summary>
[Collection(ClassWideCollection.Name)]
public class ScreenRowTests
{
    /// <summary>A fresh world with two item templates (types 0 and 1), a panel, a bag and worn items of three slots each.</summary>
    private static void InRows(Action<Panel> body, int width = 512) => DialogMessageTests.InWorld(_ =>
    {
        // Cleared before registering, so that templates 1 and 2 are the only ones a row can find.
        ItemTemplates.clear();
        MapScene.current.charsInMap.removeAllElements();
        ItemTemplates.register(new ItemTemplate(1, 0, 0, "Áo", "", 1, 0, 0, 70, false));
        ItemTemplates.register(new ItemTemplate(2, 1, 0, "Quần", "", 1, 0, 0, 71, false));
        Character me = Character.myCharacter;
        me.bag = new Item?[3];
        me.bodyItems = new Item?[3];
        // Two shop tabs that start as null; a shop page has to create the tab's array itself.
        me.shopItems = new Item?[2][];
        // The same object goes to GameCanvas and to the body, so a test sees what the row did to
        // the panel.
        var panel = GameCanvas.panel = new Panel();
        try { body(panel); }
        finally
        {
            ItemTemplates.clear();
            MapScene.current.charsInMap.removeAllElements();
        }
    }, width);

    private static IncomingMessage Row(int command, byte[] payload) => new(command, RecordStore.toSigned(payload));

    /// <summary>
    /// One payload for each form of each row, as the same command can carry different layouts: the
    /// colour flag command has three here.
    /// </summary>
    public static TheoryData<string, int, byte[]> EveryRow => new()
    {
        { "lucky pick offer", LuckyPickCommand, LuckyPickOffer([11, 12], 1, 50, 400) },
        { "lucky pick prizes", LuckyPickCommand, LuckyPickPrizes([12]) },
        { "lucky number", LuckyNumberCommand, LuckyNumber("123", "Số") },
        { "lucky caption", LuckyNumberCommand, LuckyNumber(null, "Chờ") },
        { "map event", MapEventCommand, MapEvent(100) },
        { "shortcuts", ShortcutsCommand, Shortcuts(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11) },
        { "flag choices", ColourFlagsCommand, FlagChoices((1, null), (-1, null), (2, [(6, 10), (7, 3)])) },
        { "character flag", ColourFlagsCommand, CharacterFlag(5, 3) },
        { "flag image", ColourFlagsCommand, FlagImage(3, 55) },
        { "shop page", ShopPageCommand, ShopPage(1, 3, 1, new ShopEntry(1, Options: [(0, 5)], Parts: [1, 2, 3, 4]), new ShopEntry(-1)) },
        { "news", NewsCommand, News("Bảo trì") },
        { "item update", ItemUpdateCommand, ItemUpdate(1, 2, 2, 3, "a", "b", (0, 9)) },
    };

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void EachRowReadsExactlyItsPayload(string what, int command, byte[] payload) => InRows(panel =>
    {
        // The item update case writes to worn slot 2, so that slot needs an item to rewrite.
        Character.myCharacter.bodyItems![2] = new Item();
        IncomingMessage m = Row(command, payload);
        using var logs = new LogCapture();
        Controller2.readMessage(m);
        // Bytes left over mean that the reader and the payload disagree about the layout, even if
        // the visible result looks right.
        Assert.True(m.reader.available() == 0, what + ": " + m.reader.available() + " bytes left");
        // A row may catch its own read error and just log it, so a log line above Info level
        // counts as a failure too.
        Assert.DoesNotContain(logs.Lines, l => l.Level != LogLevel.Info);
    });

    [Fact]
    public void TheLuckyRowsReachTheirScreens() => InRows(_ =>
    {
        Controller2.readMessage(Row(LuckyPickCommand, LuckyPickOffer([11, 12], 1, 50, 400)));
        LuckyPickScreen pick = LuckyPickScreen.instance;
        Assert.Equal(new[] { 11, 12 }, pick.orbs.Select(o => o.itemId));
        // The offer's last three values are the currency, the price of a pick and the id of the
        // ticket item.
        Assert.Equal((1, 50, (short)400), ((int)pick.currency, pick.pickPrice, pick.ticketItemId));
        Controller2.readMessage(Row(LuckyPickCommand, LuckyPickPrizes([12])));
        Assert.Equal(new short[] { 12 }, pick.prizes);
        // a cut offer is caught by the row itself
        Controller2.readMessage(Row(LuckyPickCommand, [0, 5, 0]));
        Assert.Equal(new short[] { 12 }, pick.prizes);

        Controller2.readMessage(Row(LuckyNumberCommand, LuckyNumber("123", "Số may mắn")));
        Controller2.readMessage(Row(LuckyNumberCommand, LuckyNumber(null, "Chờ kết quả")));
        // The same row fills two fields: with a number its caption goes to luckyMessage, without
        // one to luckyText.
        Assert.Equal(("Số may mắn", "Chờ kết quả"), (GameScreen.luckyMessage, GameScreen.luckyText));
        Controller2.readMessage(Row(NewsCommand, News("Bảo trì")));
        Assert.Equal("Bảo trì", GameScreen.marqueeQueue.lastElement());
    });

    [Theory]
    [InlineData(5, false)]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void MapEvent101StartsTheCelebration(int kind, bool celebrating) => InRows(_ =>
    {
        // The flag is static, so it is cleared first; otherwise an earlier case could make this
        // one pass or fail.
        Npc.celebrating = false;
        Controller2.readMessage(Row(MapEventCommand, MapEvent(kind)));
        Assert.Equal(celebrating, Npc.celebrating);
    });

    [Fact]
    public void TheFlagChoicesKeepEveryEntryAndOpenTheList() => InRows(panel =>
    {
        // An old entry that must disappear: the row replaces the list, so three entries are
        // expected and not four.
        panel.flagList.Add(new Item());
        Controller2.readMessage(Row(ColourFlagsCommand, FlagChoices((1, null), (-1, null), (2, [(6, 10), (7, 3)]))));
        Assert.Equal(3, panel.flagList.Count);
        // The choice with id -1 stays as an item without a template, which keeps the positions of
        // the later choices.
        Assert.Equal(new short?[] { 1, null, 2 }, panel.flagList.Select(i => i.template?.id));
        // A choice sent without options keeps null rather than an empty array.
        Assert.Null(panel.flagList[0].options);
        Assert.Equal(new[] { 10, 3 }, panel.flagList[2].options!.Select(o => o!.param));
        Assert.Equal((Panel.TYPE_FLAG, 3, true), (panel.type, panel.rowCount, panel.isShown));
    });

    [Fact]
    public void ACharactersFlagIsSetOnItAndOnTheScreen() => InRows(_ =>
    {
        // Installed before the rows are read, so that the requests they cause are recorded.
        using var requests = RecordingSession.Install();
        GameScreen.flagTemplates.Clear();
        var other = new Character { charId = 5 };
        MapScene.current.charsInMap.addElement(other);
        Character.myCharacter.charId = 9;
        Controller2.readMessage(Row(ColourFlagsCommand, CharacterFlag(5, 3)));
        Controller2.readMessage(Row(ColourFlagsCommand, CharacterFlag(9, 4)));
        // Nobody has id 77, yet its flag type 2 is still asked for below: the request depends on
        // the flag type and not on finding the character.
        Controller2.readMessage(Row(ColourFlagsCommand, CharacterFlag(77, 2)));
        Assert.Equal((3, 4), (other.flagType, Character.myCharacter.flagType));
        // with no flag described yet, each one is asked of the server
        Assert.Equal(new[] { "-103: 02 03", "-103: 02 04", "-103: 02 02" }, requests.game.Texts.Where(t => t.StartsWith("-103:", StringComparison.Ordinal)));
    });

    [Fact]
    public void AFlagImageChangesOnlyTheCharactersHoldingThatTypeNow() => InRows(_ =>
    {
        // Both characters start with image 7, so a changed or kept image can be told apart. The
        // types differ, and the image row for type 3 may reach just the holder and the own
        // character.
        var holder = new Character { charId = 1, flagType = 3, flagImageId = 7 };
        var other = new Character { charId = 2, flagType = 4, flagImageId = 7 };
        MapScene.current.charsInMap.addElement(holder);
        MapScene.current.charsInMap.addElement(other);
        Character.myCharacter.flagType = 3;
        Controller2.readMessage(Row(ColourFlagsCommand, FlagImage(3, 55)));
        Assert.Equal((55, 7, 55), (holder.flagImageId, other.flagImageId, Character.myCharacter.flagImageId));
        // a later holder keeps its image; the entry stays for the screen
        other.flagType = 3;
        Assert.Equal(7, other.flagImageId);
        // The image is also kept as a flag template, with the type as its id and the image as its
        // effect number.
        var entry = Assert.Single(GameScreen.flagTemplates);
        Assert.Equal((3, 55), (entry.id, entry.effectNo));
    });

    [Fact]
    public void AShopPageFillsItsTabSkippingEmptySlotsAndComparingWithTheWornItems() => InRows(panel =>
    {
        // The worn item to compare with: template 1 in slot 0 with option 0 at 4.
        Character.myCharacter.bodyItems![0] = new Item { template = ItemTemplates.find(1), options = [new ItemOption(0, 4)] };
        // Set away from zero, and tab 1 made current, so that the reset of the scroll position by
        // a page for that tab can be seen.
        panel.scrollY = panel.scrollTargetY = 90;
        panel.currentTab = 1;
        WaitIndicator.show();
        // Tab 1, three pages, page 2. Of the four entries one is empty, one complete, one has an
        // empty option list and one has no options at all.
        Controller2.readMessage(Row(ShopPageCommand, ShopPage(1, 3, 2,
            new ShopEntry(-1),
            new ShopEntry(1, ListingId: 9, Gold: 1000, Gems: 20, State: 1, Quantity: 5, Flag: 1, Options: [(0, 10), (1, 3)], Parts: [1, 2, 3, 4]),
            new ShopEntry(1, Options: []),
            new ShopEntry(2))));
        Item?[] tab = Character.myCharacter.shopItems![1]!;
        Assert.Equal(4, tab.Length);
        // An empty entry keeps its place as null, so the later items stay at the index they were
        // sent with.
        Assert.Null(tab[0]);
        Item sold = tab[1]!;
        Assert.Equal((9, 1000, 20, (sbyte)1, 5, (sbyte)1), (sold.listingId, sold.goldPrice, sold.gemPrice, sold.listingState, sold.quantity, sold.listingFlag));
        // The offered item has option 0 at 10 and the worn one has 4, so the difference is 6.
        Assert.Equal(6, sold.compareValue);
        Assert.Equal(new[] { 1, 2, 3, 4 }, sold.previewParts);
        // An empty option list becomes an array of length 0 and compares as 0, while an entry
        // without options keeps null.
        Assert.Equal((0, 0), (tab[2]!.options!.Length, tab[2]!.compareValue));
        Assert.Null(tab[3]!.options);
        // Without preview parts, all four places hold -1.
        Assert.Equal(new[] { -1, -1, -1, -1 }, tab[3]!.previewParts);
        Assert.Equal((3, 2), (panel.serverPageCount[1], panel.serverPage[1]));
        Assert.Equal("Cậu muốn mua gì?", Panel.shopGreeting);
        Assert.False(WaitIndicator.showing);
        // Empty entries count as rows too, hence 4.
        Assert.Equal((4, 0, 0), (panel.rowCount, panel.scrollY, panel.scrollTargetY));
    });

    /// <summary>
    /// 512 counts as wide and 480 does not. The side list is refreshed when a wide screen and a
    /// second panel come together, so each of the other rows lacks one of the two.
    /// </summary>
    [Theory]
    [InlineData("wide, no second panel", 512, false, 0)]
    [InlineData("wide, with a second panel", 512, true, 1)]
    [InlineData("narrow, with a second panel", 480, true, 0)]
    public void AShopPageRefreshesTheSideListOnlyOnAWideScreenWithASecondPanel(string what, int width, bool second, int sideRefreshes) =>
        InRows(panel =>
        {
            // -1 is a row count no refresh produces, so a change to 0 shows that the side list was
            // rebuilt.
            Panel? side = GameCanvas.panel2 = second ? new Panel { rowCount = -1 } : null;
            panel.rowCount = -1;
            Controller2.readMessage(Row(ShopPageCommand, ShopPage(0, 1, 0, new ShopEntry(2))));
            // a refreshed side list counts the own listings, none here
            Assert.True((sideRefreshes == 1) == (side is { rowCount: 0 }), what);
            // The main panel gets its single row in all three cases, whatever happens to the side.
            Assert.Equal(1, panel.rowCount);
            Assert.NotNull(Character.myCharacter.shopItems![0]![0]);
        }, width);

    /// <summary>
    /// The row carries a list number and a slot: list 0 is the bag, list 1 the worn items.
    /// </summary>
    [Theory]
    [InlineData("bag slot", 0, 1)]
    [InlineData("worn slot", 1, 2)]
    public void AnItemUpdateRewritesOneSlot(string what, int list, int slot) => InRows(_ =>
    {
        Character me = Character.myCharacter;
        Item?[] items = list == 0 ? me.bag! : me.bodyItems!;
        var item = items[slot] = new Item { template = ItemTemplates.find(1), quantity = 1, options = [new ItemOption(0, 1)] };
        Controller2.readMessage(Row(ItemUpdateCommand, ItemUpdate(list, slot, 2, 7, "info", "content", (0, 9), (1, 4))));
        // The update changes the item in place, so other references to it see the new values as
        // well.
        Assert.True(ReferenceEquals(item, items[slot]), what);
        Assert.Equal(((short)2, 7, "info", "content"), (item.template!.id, item.quantity, item.info, item.content));
        // New options replace the old array as a whole: one option at 1 becomes two at 9 and 4.
        Assert.Equal(new[] { 9, 4 }, item.options!.Select(o => o!.param));

        // no options keeps the old ones; template −1 and an unknown list change nothing
        Controller2.readMessage(Row(ItemUpdateCommand, ItemUpdate(list, slot, 1, 8)));
        // Template and quantity still change to 1 and 8 when no options are sent, and the two
        // options from before remain.
        Assert.Equal((8, 2), (item.quantity, item.options!.Length));
        Controller2.readMessage(Row(ItemUpdateCommand, ItemUpdate(list, slot, -1)));
        Controller2.readMessage(Row(ItemUpdateCommand, ItemUpdate(2, slot, 2, 99)));
        // The ignored updates carried template -1 and, for list 2, quantity 99; neither may reach
        // the item.
        Assert.Equal(((short)1, 8), (item.template!.id, item.quantity));
    });
}
