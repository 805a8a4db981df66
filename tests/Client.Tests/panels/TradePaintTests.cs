/*
 * Checks what the trade panel's offer lists draw, comparing recorded texts, fills and button
 * images with exact pixels, fonts and colours. Each test sets locks, gold and items on a panel and
 * then calls Paint, which clears the recording, so the asserts see that one paint alone. Tab 1
 * holds the player's own offer, and other tab numbers size the list from the partner's offer. The
 * list starts at y 80 with rows 24 high: the offered items come first, then the gold, lock and
 * accept rows. The button images are static fields of the game screen, so they are swapped for
 * known ones before each test and put back after it.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the trade panel's offer lists paint on the recording renderer.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TradePaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this pair holds the images as they
    /// were before the swap.
    /// </summary>
    private readonly (Image?, Image?) buttons = (GameScreen.leftButton2Image, GameScreen.leftButton2ImagePressed);
    /// <summary>
    /// Two separate images of the same size let a test tell a normal button from a pressed one by
    /// which image was drawn.
    /// </summary>
    private readonly Image button = Image.createImage(36, 20), pressed = Image.createImage(36, 20);
    private Panel P => fx.Panel;
    /// <summary>
    /// TextsIn picks recorded texts by the name of the font field, so these constants follow a
    /// rename of the fields.
    /// </summary>
    private const string Grey = nameof(BitmapFont.fontRegularGrey), Brown = nameof(BitmapFont.fontBoldBrown),
        BoldGreen2 = nameof(BitmapFont.fontBoldGreen2), Green = nameof(BitmapFont.fontRegularGreen), Green2 = nameof(BitmapFont.fontRegularGreen2);
    private const int LockedGrey = 0xD1C9BB;

    public TradePaintTests()
    {
        Panel.moneyImage = Image.createImage(8, 8);
        (GameScreen.leftButton2Image, GameScreen.leftButton2ImagePressed) = (button, pressed);
    }

    public void Dispose()
    {
        (GameScreen.leftButton2Image, GameScreen.leftButton2ImagePressed) = buttons;
        fx.Dispose();
    }

    /// <summary>An upgraded item: level 10 colours its icon cell on every list but a locked one.</summary>
    private static Item Upgraded() => new()
    {
        template = new ItemTemplate(12, 0, 0, "Áo", "", 1, 0, 300, -1, false), quantity = 1,
        options = [new ItemOption { template = new ItemOptionTemplate { id = 72, name = "+#" }, param = 10 }],
    };

    /// <summary>Paints a tab of the trade panel through the panel's painter table, its rows sized for the list shown.</summary>
    private void Paint(Panel p, int tab, int selected = -1)
    {
        (p.type, p.currentTab, p.rowHeight, p.selected) = (Panel.TYPE_TRADE, tab, 24, selected);
        // The three extra rows are gold, lock and accept. One offered item therefore gives 4 rows,
        // and the lock row moves from index 1 to index 2.
        p.rowCount = (tab == 1 ? p.myOffer : p.partnerOffer).Count + 3;
        fx.Clear();
        // The painter is looked up by panel type and tab, as a tab number means different lists on
        // the main and the second panel: tab 0 of the second panel is the partner's offer.
        Panel.listPainterOf(Panel.TYPE_TRADE, tab)!(p, fx.G);
    }

    /// <summary>
    /// Columns: own lock, partner's lock, trade accepted, button captions from top to bottom, then
    /// the grey status texts with their x and y. A status stands 7 below its row's top, at 104 + 7
    /// = 111 and 128 + 7 = 135. The accept row's status is centred at 120 while that row has no
    /// button, and moves to x 5 once both sides have locked. After acceptance the lock row shows
    /// neither status nor button.
    /// </summary>
    public static TheoryData<bool, bool, bool, string[], (string, int, int)[]> OwnStates => new()
    {
        { false, false, false, ["Khóa"], [("Bạn chưa khóa giao dịch", 5, 111), ("Đối phương chưa khóa giao dịch", 120, 135)] },
        { true, false, false, ["Hủy"], [("Bạn đã khóa giao dịch", 5, 111), ("Đối phương chưa khóa giao dịch", 120, 135)] },
        { false, true, false, ["Khóa"], [("Bạn chưa khóa giao dịch", 5, 111), ("Đối phương đã khóa giao dịch", 120, 135)] },
        { true, true, false, ["Hủy", "Xong"], [("Bạn đã khóa giao dịch", 5, 111), ("Đối phương đã khóa giao dịch", 5, 135)] },
        { true, true, true, ["Xong"], [("Đối phương đã khóa giao dịch", 5, 135)] },
    };

    [Theory]
    [MemberData(nameof(OwnStates))]
    public void AnEmptyOwnOfferShowsTheGoldRowAndTheTwoStatusRowsByWhoHasLocked(bool locked, bool partnerLocked, bool done,
        string[] buttonCaptions, (string, int, int)[] statuses)
    {
        (P.tradeLocked, P.partnerLocked, P.tradeDone, P.myTradeGold) = (locked, partnerLocked, done, 0);
        Paint(P, 1);
        Assert.Equal([("Số tiền giao dịch", 41, 80)], fx.TextsIn(Green));
        Assert.Equal([("0 vàng", 41, 91)], fx.TextsIn(Green2));
        // the buttons sit at the right end of the lock row (y 104) and the accept row (y 128)
        Assert.Equal(buttonCaptions, fx.TextsIn(Brown).Select(t => t.text));
        Assert.All(fx.TextsIn(Brown), t => Assert.Equal(218, t.x));
        // No row is selected, so each caption must have one unpressed button behind it.
        Assert.Equal(buttonCaptions.Length, fx.Draws(button).Count);
        Assert.Equal(statuses, fx.TextsIn(Grey));
    }

    [Theory]
    [InlineData(false, 0xE7DFD2, 0x2A8600, 0x987B55)]
    [InlineData(true, LockedGrey, LockedGrey, LockedGrey)]
    public void ALockedOfferGreysItsItemRowsLevelColourIncludedAndItsGoldRow(bool locked, int text, int cell, int goldCell)
    {
        P.myOffer.Add(Upgraded());
        (P.tradeLocked, P.myTradeGold) = (locked, 1234567);
        Paint(P, 1);
        // The first four fills are the item row's text and icon cells, then the same two cells of
        // the gold row. Unlocked, the icon cell has the level 10 colour; locked, all four turn
        // grey.
        var fills = fx.G.recorded.Where(c => c.op == "fill").Take(4).Select(c => c.colour).ToArray();
        Assert.Equal(new[] { text, cell, locked ? LockedGrey : 0xE7DFD2, goldCell }.Select(RecordingGraphics.Noted), fills);
        // The gold text stands at 91 in an empty offer, and the one item above it pushes it down a
        // row of 24.
        Assert.Equal([("Áo [+10]", 41, 81), ("1.234.567 vàng", 41, 24 + 91)], fx.TextsIn(Green2));
    }

    [Fact]
    public void AChosenButtonRowShowsThePressedButtonAndTheGreenCaption()
    {
        (P.tradeLocked, P.partnerLocked) = (true, true);
        // With nothing offered, row 0 is gold, row 1 lock and row 2 accept, so 2 selects the
        // accept button while the lock button stays unpressed.
        Paint(P, 1, selected: 2);
        Assert.Equal([("Xong", 218, 135)], fx.TextsIn(BoldGreen2));
        Assert.Equal([("Hủy", 218, 111)], fx.TextsIn(Brown));
        var chosen = Assert.Single(fx.Draws(pressed));
        Assert.Single(fx.Draws(button));
        // anchored by its top-right corner, 5 pixels inside the list and 2 below the row's top
        Assert.Equal((240 - 5, 128 + 2, SharedConstants.ANCHOR_TOP_RIGHT), (chosen.x, chosen.y, chosen.anchor));
    }

    [Theory]
    [InlineData(false, "Chưa khóa giao dịch", 0x2A8600)]
    [InlineData(true, "Đã khóa giao dịch", LockedGrey)]
    public void OnANarrowScreenThePartnersTabIsGreyedWhileTheOwnOfferIsLocked(bool locked, string status, int cell)
    {
        P.partnerOffer.Add(Upgraded());
        (P.tradeLocked, P.partnerLocked, P.partnerTradeGold) = (locked, locked, 2500);
        Paint(P, 2);
        // One item puts the gold row at 104 and the status row at 128. This tab has a single
        // status and no grey text.
        Assert.Equal([(status, 120, 128 + 7)], fx.TextsIn(Brown));
        Assert.Equal(["Áo [+10]", "2.500 vàng"], fx.TextsIn(Green2).Select(t => t.text));
        Assert.Empty(fx.TextsIn(Grey));
        // Fill 0 is the item's text cell and fill 1 its icon cell, which carries the level colour
        // until the own lock greys it.
        Assert.Equal(RecordingGraphics.Noted(cell), fx.G.recorded.Where(c => c.op == "fill").ElementAt(1).colour);
    }

    [Fact]
    public void OnAWideScreenTheSecondPanelShowsThePartnersOfferUnderItsTitleAndLeavesItUngreyed()
    {
        Panel side = fx.SecondPanel();
        (side.listHeight, side.tabLabels) = (204, [Panel.tradeTabs[2]]);
        side.partnerOffer.Add(Upgraded());
        (side.partnerLocked, side.partnerTradeGold) = (true, 70);
        // The main panel's lock must not reach the second panel, which has its own flags. As the
        // partner's lock is set there too, this also shows that the partner's lock greys nothing.
        P.tradeLocked = true;
        Paint(side, 0);
        Assert.Equal([("Đã khóa giao dịch", 272 + 120, 128 + 7)], fx.TextsIn(Brown));
        Assert.Equal(["Áo [+10]", "70 vàng"], fx.TextsIn(Green2).Select(t => t.text));
        Assert.Empty(fx.Fills(LockedGrey));
        // The title uses the same brown font as the status, so the recording is cleared to keep
        // the two apart.
        fx.Clear();
        side.paintTabBar(fx.G);
        Assert.Equal([("Item nhận", 272 + 120, 59)], fx.TextsIn(Brown));
    }
}
