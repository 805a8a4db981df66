/*
 * Plays the server's side of a trade and of combining items, then checks the panels, the question
 * box and the messages sent back. Each test prepares what the handler looks up, such as characters
 * on the map, bag items or a second panel, and then delivers one or more steps. Rows, icons and
 * offers are often given marked values first, so that an untouched field can be told from one that
 * was set.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ExchangeMessages;
using static Oriel.Tests.ExchangeFixture;

namespace Oriel.Tests;

/// <summary>The steps of a trade with another player and of combining items at a non-player character.</summary>
[Collection(ClassWideCollection.Name)]
public class TradeMessageTests
{
    /// <summary>
    /// The handlers find a trade partner by id among the characters on the map, so a test has to
    /// register it here before delivering the step.
    /// </summary>
    private static Character OnMap(int id)
    {
        var c = new Character { charId = id, name = "Bạn " + id };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    private static Item Offered(int slot) => new() { template = ItemTemplates.find(Ring), slot = slot };

    [Fact]
    public void AnInvitationAsksTheScreen() => InExchange((_, _) =>
    {
        GameScreen.timedNotice = null;
        OnMap(7);
        Deliver(TradeCommand, TradeWith(0, 7));
        Assert.Equal(("Bạn 7 muốn giao dịch với bạn, bạn có đồng ý không ?", "Có", 11114, "Không", 2009), QuestionBox.Shown());
        Assert.Equal(7, QuestionBox.CharacterId);
    });

    [Fact]
    public void TheTradeOpensWithACharacterOnTheMapAndAsksForItsPower() => InExchange((panel, w) =>
    {
        Character partner = OnMap(7);
        Deliver(TradeCommand, TradeWith(1, 7));
        Assert.Equal((13, 1), (panel.type, (panel.isShown ? 1 : 0)));
        Assert.Same(partner, panel.partner);
        // Opening the trade sends one message, whose payload is the partner's id 7 as four bytes,
        // high byte first.
        Assert.Equal(["-79: 00 00 00 07"], w.Sent);
    });

    [Fact]
    public void TheTradeDoesNotOpenForACharacterOffTheMap() => InExchange((panel, w) =>
    {
        OnMap(8);
        Deliver(TradeCommand, TradeWith(1, 7));
        Assert.Equal((0, 0, null), (panel.type, (panel.isShown ? 1 : 0), panel.partner));
        Assert.Empty(w.Sent);
    });

    /// <summary>
    /// Index 9 matches nothing and leaves the list alone. Index 3 matches both a and c, but only a
    /// goes, so two offers with the same index need two messages.
    /// </summary>
    [Fact]
    public void TakingBackRemovesOnlyTheFirstOfferedItemOfThatBagIndex() => InExchange((panel, _) =>
    {
        Item a = Offered(3), b = Offered(5), c = Offered(3);
        panel.myOffer.AddRange([a, b, c]);
        Deliver(TradeCommand, TradeTakeBack(9));
        Assert.Equal([a, b, c], panel.myOffer);
        Deliver(TradeCommand, TradeTakeBack(3));
        Assert.Equal([b, c], panel.myOffer);
    });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void ThePartnersLockFillsTheSideThatShowsItsOffer(bool side, int n) => InExchange((panel, _) =>
    {
        Panel? second = GameCanvas.panel2 = side ? new Panel() : null;
        // Both panels start with an old item, so the test can tell that the new list replaces the
        // offer and does not add to it.
        panel.partnerOffer.Add(new Item());
        second?.partnerOffer.Add(new Item());
        // The worn shirt has 10 in option 0 and the offered one 40, which gives the compareValue
        // of 30 below.
        Character.myCharacter.bodyItems = [new Item { template = ItemTemplates.find(Shirt), options = [new ItemOption(0, 10)] }];
        var items = new[] { new OfferedItem(Shirt, 1, (0, 40), (1, 3)), new OfferedItem(Trousers, 4) }[..n];
        panel.rowCount = -1;
        if (second != null) second.rowCount = -1;
        IncomingMessage m = Deliver(TradeCommand, TradeLocked(2500, items));

        Assert.Equal(0, m.reader.available());
        Panel holder = second ?? panel;
        Assert.True(panel.partnerLocked && (second?.partnerLocked ?? true));
        if (second != null) Assert.Empty(panel.partnerOffer);
        Assert.Equal(items.Select(i => ((short?)i.Template, i.Quantity)), holder.partnerOffer.Select(i => (i.template?.id, i.quantity)));
        if (n > 0) Assert.Equal((30, null), (holder.partnerOffer[0].compareValue, holder.partnerOffer[1].options));
        Assert.Equal(2500, holder.partnerTradeGold);
        // A side panel gets three rows more than the items, so 2 items give 5 and none give 3.
        // Without one, the main panel is not on the partner's tab and its row count stays at -1.
        Assert.Equal(side ? n + 3 : -1, holder.rowCount);
    });

    /// <summary>
    /// The message is read to its end before anything is applied, so a cut of 1 or 9 bytes leaves
    /// the lock, the old offer and the 70 gold as they were. A cut shop, by contrast, keeps the
    /// tabs already read.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 9)]
    [InlineData(true, 1)]
    [InlineData(true, 9)]
    public void APartnersLockCutInsideItsItemListChangesNothing(bool side, int cut) => InExchange((panel, _) =>
    {
        Panel? second = GameCanvas.panel2 = side ? new Panel() : null;
        Panel holder = second ?? panel;
        var before = new Item { template = ItemTemplates.find(Ring), quantity = 2 };
        holder.partnerOffer.Add(before);
        holder.partnerTradeGold = 70;
        byte[] whole = TradeLocked(2500, new OfferedItem(Shirt, 1, (0, 40)), new OfferedItem(Trousers, 4));
        Deliver(TradeCommand, whole[..^cut]);

        Assert.False(panel.partnerLocked || (second?.partnerLocked ?? false));
        Assert.Equal([before], holder.partnerOffer);
        Assert.Equal(70, holder.partnerTradeGold);
    });

    [Fact]
    public void WithoutASidePanelTheOfferIsSizedOnlyWhileThePartnersTabShows() => InExchange((panel, _) =>
    {
        // Tab 2 is the partner's tab in the main panel; with it showing, one item gives 1 + 3 = 4
        // rows.
        panel.currentTab = 2;
        panel.rowCount = -1;
        Deliver(TradeCommand, TradeLocked(10, new OfferedItem(Ring, 1)));
        Assert.Equal(4, panel.rowCount);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTradesEndHidesTheWaitAndTheShownPanel(bool shown) => InExchange((panel, _) =>
    {
        (panel.isShown, panel.openingFrames) = (shown, 0);
        WaitIndicator.show();
        Deliver(TradeCommand, TradeEnd());
        Assert.False(WaitIndicator.showing);
        // the closing panel slides out and then hides
        for (int i = 0; i < 10 && panel.isShown; i++) panel.updatePanel();
        Assert.False(panel.isShown);
    });

    [Fact]
    public void TheCombineOpensWithBothTextsWrappedToThePanel() => InExchange((panel, _) =>
    {
        string help = string.Join(" ", Enumerable.Repeat("Hãy đặt vật phẩm vào ô", 8)), words = "Ta sẽ giúp con";
        Deliver(CombineCommand, CombineOpen(help, words, 21));
        Assert.Equal((12, 1), (panel.type, (panel.isShown ? 1 : 0)));
        // Joining the wrapped lines with spaces must give the help text back, which shows that
        // wrapping loses no words. The shorter text fits on one line.
        Assert.Equal(BitmapFont.fontBoldBlue.splitLinesToArray(help, Panel.PANEL_WIDTH), panel.combineHelp);
        Assert.Equal(help, string.Join(" ", panel.combineHelp!));
        Assert.Equal([words], panel.combineInfoLines!);
    });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AcceptedIndexesPlaceEveryListingOfTheirBagItems(bool shown, int sizings) => InExchange((panel, _) =>
    {
        Item?[] bag = Character.myCharacter.bag = Items(Shirt, -1, Ring, Stone);
        for (int i = 0; i < bag.Length; i++) if (bag[i] != null) bag[i]!.slot = i;
        panel.combineItems.Add(new Item());
        panel.isShown = shown;
        panel.rowCount = -1;
        // Of the indexes 2, 0, 2, 1 and 40, the repeated 2 places the ring twice, while 1 is an
        // empty bag place and 40 lies beyond the four places, so both are skipped. The three
        // placed items replace the old one and are marked inOffer. A shown panel is sized to 3 + 1
        // = 4 rows; a hidden one is left unsized.
        IncomingMessage m = Deliver(CombineCommand, CombineAccepted(5, 2, 0, 2, 1, 40));
        Assert.Equal(0, m.reader.available());
        Assert.Equal([bag[2]!, bag[0]!, bag[2]!], panel.combineItems);
        Assert.True(bag[0]!.inOffer && bag[2]!.inOffer && !bag[3]!.inOffer);
        Assert.Equal(sizings == 1 ? 4 : -1, panel.rowCount);
    });

    /// <summary>
    /// Rows give the action, the icons sent, and the mode, kind and result icon expected. The icon
    /// is 55 beforehand: actions 2 and 3 keep it, 4, 5 and 7 replace it with the one sent, and 8
    /// sets it to -1.
    /// </summary>
    public static TheoryData<int, int[], int, int, int> Results => new()
    {
        { 2, [], 0, 0, 55 },
        { 3, [], 1, 0, 55 },
        { 4, [41], 0, 1, 41 },
        { 5, [42], 0, 2, 42 },
        { 7, [43], 0, 4, 43 },
        { 8, [], 1, 4, -1 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void EachResultSetsItsStateAndIconBeforeItsAnimationStarts(int action, int[] icons, int mode, int kind, int resultIcon) =>
        InExchange((panel, _) =>
        {
            panel.effectResultIcon = 55;
            IncomingMessage m = Deliver(CombineCommand, CombineResult(action, 5, icons));
            Assert.Equal(0, m.reader.available());
            Assert.Equal(((sbyte)mode, kind, resultIcon), (panel.effectMode, panel.effectKind, panel.effectResultIcon));
        });

    [Fact]
    public void TheTwoIconResultPutsTheServersIconsOverThoseOfThePlacedItems() => InExchange((panel, _) =>
    {
        // The placed items have icons of their own, so finding 11 and 12 afterwards shows that the
        // server's pair wins, the first as effectIcon and the second as effectResultIcon.
        panel.combineItems.AddRange(Items(Ring, Shirt).Select(i => i!));
        Deliver(CombineCommand, CombineResult(6, 5, 11, 12));
        Assert.Equal(((sbyte)0, 3, 11, 12), (panel.effectMode, panel.effectKind, panel.effectIcon, panel.effectResultIcon));
    });

    [Fact]
    public void EveryCombineStepCentresOnTheFirstCharacterOfItsTemplateAndAnAbsentOneKeepsThePlace() => InExchange((panel, _) =>
    {
        MapScene.current.npcsInMap.addElement(new Npc(0, 0, 100, 200, 4, 0));
        MapScene.current.npcsInMap.addElement(new Npc(1, 0, 300, 220, 5, 0));
        MapScene.current.npcsInMap.addElement(new Npc(2, 0, 500, 240, 5, 0));
        (MapScene.current.cameraX, MapScene.current.cameraY) = (40, 30);
        // Two characters have template 5, and the first, at 300, 220, is used. Subtracting the
        // camera gives the centre: 300 - 40 = 260 and 220 - 30 = 190. Action 9 starts no
        // animation, so the mode is -1.
        IncomingMessage m = Deliver(CombineCommand, CombineResult(9, 5));
        Assert.Equal(0, m.reader.available());
        Assert.Equal((5, 260, 190), (panel.effectNpcId, panel.effectCentreX, panel.effectCentreY));
        Assert.Equal((sbyte)-1, panel.effectMode);

        // No character has template 77, so the id and centre of the previous step remain, but
        // action 2 still sets its mode to 0.
        Deliver(CombineCommand, CombineResult(2, 77));
        Assert.Equal((5, 260, 190), (panel.effectNpcId, panel.effectCentreX, panel.effectCentreY));
        Assert.Equal((sbyte)0, panel.effectMode);
    });
}
