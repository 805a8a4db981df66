/*
 * Sends scripted shop and question payloads through the client's handlers and checks what they
 * leave in the panels, the player character and the dialogs. InExchange provides the panel, at a
 * chosen screen width where that matters, and Deliver returns the message after handling. Many
 * tests then require reader.available() to be 0, so a handler that reads too little for a shop
 * type or question kind fails even when the stored values look right.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ExchangeMessages;
using static Oriel.Tests.ExchangeFixture;

namespace Oriel.Tests;

/// <summary>The shops with their tabs, prices and side panels, and the three questions the server asks.</summary>
[Collection(ClassWideCollection.Name)]
public class ShopMessageTests
{
    /// <summary>
    /// These neighbouring widths lie on either side of the layout switch. For an ordinary shop, 480
    /// leaves GameCanvas.panel2 null and adds the bag as a last tab, while 481 opens it in a second
    /// panel.
    /// </summary>
    private const int Narrow = 480, Wide = 481;

    private static string?[]?[] Labels(Panel p) => p.tabLabels!;

    [Fact]
    public void AShopWithoutTabsOnANarrowScreenStillGetsTheBagTabAndOpens() => InExchange((panel, _) =>
    {
        IncomingMessage m = Deliver(ShopCommand, Shop(0));
        Assert.Equal(0, m.reader.available());
        Assert.Equal([["Hành", "Trang"]], Labels(panel));
        Assert.Empty(Character.myCharacter.shopItems!);
        Assert.Equal((1, 0, 1), (panel.type, panel.shopKind, (panel.isShown ? 1 : 0)));
        Assert.Null(GameCanvas.panel2);
    }, Narrow);

    [Fact]
    public void TitlesSplitIntoPairsAndTheGreetingFollowsTheShopType() => InExchange((panel, _) =>
    {
        // A title is split at its line breaks: two parts fill the pair, one part gets an empty
        // second half, and three parts leave both halves empty. The bag label follows the server's
        // tabs.
        Deliver(ShopCommand, Shop(0, new ShopTab("Áo\nquần", 0), new ShopTab("Mũ", 0), new ShopTab("a\nb\nc", 0)));
        Assert.Equal([["Áo", "quần"], ["Mũ", ""], ["", ""], ["Hành", "Trang"]], Labels(panel));
        Assert.Same(panel.tabLabels, panel.tabLabelsByType[1]);
        Assert.Equal("Cậu muốn mua gì?", Panel.shopGreeting);
        Deliver(ShopCommand, Shop(1, new ShopTab("Kỹ năng", 0)));
        Assert.Equal("Con muốn học gì?", Panel.shopGreeting);
    }, Narrow);

    /// <summary>
    /// Rows give the tabs sent, the screen width and the labels expected. Two tabs stay two at both
    /// widths, which shows that a consignment shop gets no added bag tab.
    /// </summary>
    public static TheoryData<int, int, int> ConsignmentTabs => new()
    {
        { 6, Wide, 4 },
        { 6, Narrow, 5 },
        { 5, Narrow, 5 },
        { 2, Wide, 2 },
        { 2, Narrow, 2 },
        { 0, Narrow, 0 },
    };

    [Theory]
    [MemberData(nameof(ConsignmentTabs))]
    public void AConsignmentShopLabelsAtMostFourTabsWideAndFiveNarrow(int tabs, int width, int labelled) => InExchange((panel, _) =>
    {
        // These eight old pages must give way to a new array holding one zero per tab sent.
        panel.serverPage = [9, 9, 9, 9, 9, 9, 9, 9];
        var sent = Enumerable.Range(0, tabs).Select(i => new ShopTab("Tab\n" + i, i + 1)).ToArray();
        IncomingMessage m = Deliver(ShopCommand, Shop(2, sent));
        Assert.Equal(0, m.reader.available());
        Assert.Equal((1, 2, 1), (panel.type, panel.shopKind, (panel.isShown ? 1 : 0)));
        Assert.Equal(labelled, panel.tabLabelsByType[1]!.Length);
        // without tabs the panel opens with one empty label
        string[] shown = labelled == 0 ? [""] : Enumerable.Range(0, labelled).Select(i => "Tab " + i).ToArray();
        Assert.Equal(shown, panel.tabLabels.Select(l => string.Join(" ", l)));
        // Page data also covers tabs beyond the label limit: six tabs on a wide screen give 4
        // labels but page counts 1 to 6.
        Assert.Equal(Enumerable.Range(1, tabs), panel.serverPageCount);
        Assert.Equal(new int[tabs], panel.serverPage);
    }, width);

    /// <summary>
    /// Types 0 and 3 put the bag (panel type 7) at the side, whereas type 2 puts a type 17 panel
    /// there that carries shop kind 2.
    /// </summary>
    [Theory]
    [InlineData(0, 7, -1)]
    [InlineData(3, 7, -1)]
    [InlineData(2, 17, 2)]
    public void AWideScreenShowsTheBagOrTheConsignmentListBeside(int type, int sideType, int sideKind) => InExchange((panel, _) =>
    {
        Deliver(ShopCommand, Shop(type, new ShopTab("Một", 1)));
        Panel side = GameCanvas.panel2!;
        Assert.NotSame(panel, side);
        Assert.Equal((sideType, sideKind, 1), (side.type, side.shopKind, (side.isShown ? 1 : 0)));
        if (sideType == 7) Assert.Equal([[""]], side.tabLabels!);
        Assert.Single(Labels(panel));
        Assert.Equal((1, type), (panel.type, panel.shopKind));
    }, Wide);

    private static string Values(Item i) =>
        $"{i.goldPrice} {i.gemPrice} {i.potentialPrice} | {i.listingId} {i.listingState} {i.quantity} {i.listingFlag} | "
        + $"{i.specialCurrency} {i.specialPriceIcon} {i.specialPrice} | {i.shopNote}";

    /// <summary>
    /// The numbers all differ, so two swapped reads cannot pass unnoticed. Potential exceeds
    /// int.MaxValue (2,147,483,647) and has to be carried as a long.
    /// </summary>
    private static readonly ShopItem Full = new(Shirt, Gold: 500, Gems: 7, Potential: 5_000_000_000, ListingId: 9, State: 2,
        Quantity: 3, Flag: 1, Icon: 77, Price: 12, Note: "Quà");

    /// <summary>
    /// The same item is sent under every type listed, and only what that type reads may change.
    /// Type 8, for instance, takes gold, gems and quantity 3 but no listing id, while types 5, 6, 7
    /// and 9 take none of these values. Unread fields keep 0, -1, False or an empty note.
    /// </summary>
    public static TheoryData<int, string> TypeValues => new()
    {
        { 0, "500 7 0 | 0 -1 0 0 | False -1 0 | " },
        { 1, "0 0 5000000000 | 0 -1 0 0 | False -1 0 | " },
        { 2, "500 7 0 | 9 2 3 1 | False -1 0 | " },
        { 3, "0 0 0 | 0 -1 0 0 | True 77 12 | " },
        { 4, "0 0 0 | 0 -1 0 0 | False -1 0 | Quà" },
        { 8, "500 7 0 | 0 -1 3 0 | False -1 0 | " },
        { 5, "0 0 0 | 0 -1 0 0 | False -1 0 | " },
        { 6, "0 0 0 | 0 -1 0 0 | False -1 0 | " },
        { 7, "0 0 0 | 0 -1 0 0 | False -1 0 | " },
        { 9, "0 0 0 | 0 -1 0 0 | False -1 0 | " },
    };

    [Theory]
    [MemberData(nameof(TypeValues))]
    public void EachShopTypeReadsItsOwnValuesThenOptionsMarkAndWornParts(int type, string values) => InExchange((_, _) =>
    {
        // The worn shirt has 5 in option 0 and the offered one 30, hence the compareValue of 25
        // below.
        Character.myCharacter.bodyItems = [new Item { template = ItemTemplates.find(Shirt), options = [new ItemOption(0, 5)] }];
        // A template of -1 marks an empty place and becomes a null item. The trousers after it
        // show that reading stays aligned; without options they compare as 0.
        var tab = new ShopTab("Một", 0, Full with { Options = [(0, 30), (1, 2)], New = true, Parts = [31, 3, 1, -1] }, new ShopItem(-1),
            new ShopItem(Trousers) with { Gold = 1 });
        IncomingMessage m = Deliver(ShopCommand, Shop(type, tab));
        Assert.Equal(0, m.reader.available());
        Item?[] items = Character.myCharacter.shopItems![0]!;
        Item item = items[0]!;
        Assert.Equal(values, Values(item));
        Assert.Equal((2, 25, true), (item.options!.Length, item.compareValue, item.newMark));
        Assert.Equal([31, 3, 1, -1], item.previewParts);
        Assert.Null(items[1]);
        Assert.Equal((null, 0, false), (items[2]!.options, items[2]!.compareValue, items[2]!.newMark));
    });

    /// <summary>
    /// Preview parts are read only after a wear byte of 1. Reading them after another value would
    /// eat into the vest that follows and leave the message short.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void AWearByteOtherThanOneLeavesThePreviewPartsUnset(int wear) => InExchange((_, _) =>
    {
        IncomingMessage m = Deliver(ShopCommand, Shop(0, new ShopTab("Một", 0, new ShopItem(Shirt, WearByte: wear), new ShopItem(Vest))));
        Assert.Equal(0, m.reader.available());
        Assert.All(Character.myCharacter.shopItems![0]!, i => Assert.Equal([-1, -1, -1, -1], i!.previewParts));
    });

    [Fact]
    public void ACutShopKeepsTheTabsReadAndDoesNotOpen() => InExchange((panel, _) =>
    {
        // Three missing bytes cut the second tab after the first is complete. Items are stored as
        // they are read, but the panel opens only once the whole shop has been read, so it stays
        // closed here.
        byte[] whole = Shop(0, new ShopTab("Một", 0, new ShopItem(Shirt, Gold: 3)), new ShopTab("Hai", 0, new ShopItem(Vest)));
        Deliver(ShopCommand, whole[..^3]);
        Assert.Equal(3, Character.myCharacter.shopItems![0]![0]!.goldPrice);
        Assert.Equal((0, 0), (panel.type, (panel.isShown ? 1 : 0)));
    }, Narrow);

    [Fact]
    public void TheQuestionsHandTheirValuesOnUnchanged() => InExchange((panel, _) =>
    {
        // ItemUseConfirm is given -1, 4, 127, while the dialog's argument holds -1, 127, 4: the
        // last two values change places on the way.
        IncomingMessage use = Deliver(ItemUseConfirmCommand, ItemUseConfirm(-1, 4, 127, "Dùng?"));
        var asked = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal(("Dùng?", 2004, (object?)new ConfirmChoice2(-1, 127, 4)), (string.Join(" ", asked.lines), asked.left!.action, asked.left.argument));
        IncomingMessage pair = Deliver(ServerYesNoCommand, ServerYesNo("Nhận?", int.MinValue, int.MaxValue));
        Assert.Equal((0, 0), (use.reader.available(), pair.reader.available()));
        Assert.Equal(("Nhận?", "Có", 12002, "Không", 12003), QuestionBox.Shown());
        Assert.Equal((int.MinValue, int.MaxValue), QuestionBox.Pair);
    });

    /// <summary>
    /// The second number is the action behind OK, and 0 marks the kind for which no question
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(3, 2000)]
    [InlineData(4, 2005)]
    [InlineData(5, 0)]
    public void ACharacterQuestionReadsItsWholePayloadWhateverTheKind(int kind, int accept) => InExchange((_, _) =>
    {
        GameScreen.timedNotice = null;
        MapScene.current.charsInMap.addElement(new Character { charId = 7 });
        IncomingMessage m = Deliver(CharacterConfirmCommand, CharacterConfirm(kind, 7, 99, "Thách đấu?"));
        Assert.Equal(0, m.reader.available());
        // a fight (3) or a duel (4) is asked about the character; other kinds show nothing
        Assert.Equal(accept == 0 ? null : ("Thách đấu?", "OK", accept, "Đóng", 2009), QuestionBox.Shown());
        if (accept != 0) Assert.Equal(7, QuestionBox.CharacterId);
        Assert.Null(GameCanvas.currentDialog);
    });
}
