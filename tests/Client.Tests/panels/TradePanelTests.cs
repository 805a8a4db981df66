/*
 * Drives the trade panel's logic without painting: opening a trade, choosing rows, and the exact
 * bytes sent to the server. OpenTrade fills the panel with leftovers, opens a trade over them and
 * ends the opening animation. OnOwnOffer then switches to the player's offer, and Choose selects a
 * row and runs the handler. Row numbers depend on the items offered, since the gold, lock and
 * accept rows follow them, so a list must be sized again after an item is added by hand.
 * PanelFixture.Run takes a screen width, which decides whether the partner's offer is a third tab
 * or a second panel.
 */
using Xunit;
using static Oriel.Tests.MenuKit;

namespace Oriel.Tests;

/// <summary>The trade panel: its opening on a narrow and a wide screen, its rows and the requests they send.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TradePanelTests
{
    private static readonly Character Partner = new() { charId = 7, name = "Bo" };

    /// <summary>A trade opened with the partner over state a former trade left behind, at rest and past its opening frames.</summary>
    private static Panel OpenTrade(PanelFixture f)
    {
        Panel p = f.panel;
        // Leftover items, locks and gold are planted first, so that a test sees whether openTrade
        // clears them; a fresh panel would pass without any clearing.
        p.myOffer.Add(new Item { template = PanelFixture.Plain, slot = 1 });
        p.partnerOffer.Add(new Item { template = PanelFixture.Plain });
        (p.tradeDone, p.tradeLocked, p.partnerLocked, p.myTradeGold, p.partnerTradeGold) = (true, true, true, 10, 20);
        p.openTrade(Partner);
        p.showPanel();
        // Zero frames left means the panel has finished opening, so a later isClosing or isShown
        // comes from the tested action.
        p.openingFrames = 0;
        if (GameCanvas.panel2 is { } side) side.openingFrames = 0;
        return p;
    }

    private static Panel OnOwnOffer(Panel p)
    {
        p.currentTab = 1;
        // The row count belongs to the list shown last, so it must be worked out again for the own
        // offer after the tab changes.
        p.sizeTradeList(p.myOffer);
        return p;
    }

    /// <summary>Chooses a row of the current tab and runs the select handler.</summary>
    private static void Choose(Panel p, int row)
    {
        // The handler takes its row from the selected field, so this must be set before the call.
        p.selected = row;
        p.selectTradeEntry();
    }

    [Theory]
    [InlineData(480, 3, false)]
    [InlineData(512, 2, true)]
    public void ATradeOpensAfreshWithThePartnersOfferInATabOrInASecondPanel(int width, int tabs, bool beside) => PanelFixture.Run(f =>
    {
        Panel p = OpenTrade(f);
        Assert.Equal((Panel.TYPE_TRADE, 0, 0, Partner), (p.type, p.side, p.currentTab, p.partner));
        // the bag, the own offer and the partner's offer, the last left to the second panel when there is one
        Assert.Equal(Panel.tradeTabs[..tabs], p.tabLabels);
        Assert.Empty(p.myOffer);
        Assert.Empty(p.partnerOffer);
        Assert.Equal((false, false, false, 0, 0), (p.tradeDone, p.tradeLocked, p.partnerLocked, p.myTradeGold, p.partnerTradeGold));
        // the first tab is the bag: its page row and the first 20 of 35 slots
        Assert.Equal(21, p.rowCount);
        Assert.Equal(beside, GameCanvas.panel2 != null);
        // The rest concerns the second panel, which exists only at width 512.
        if (!beside) return;
        Panel side = GameCanvas.panel2!;
        // The second panel has one tab, so the partner's offer is its tab 0, with 3 rows as
        // nothing is offered yet.
        Assert.Equal((Panel.TYPE_TRADE, 1, 0, true, Partner, 3), (side.type, side.side, side.currentTab, side.isShown, side.partner, side.rowCount));
        Assert.Equal([Panel.tradeTabs[2]], side.tabLabels);
    }, width);

    [Fact]
    public void TheTabsShowTheTextsOfTheLanguageInForceWhenTheTradeOpens() => PanelFixture.Run(f =>
    {
        string[] before = TextResources.text206;
        // a language change puts new arrays in the text fields
        TextResources.text206 = ["Đồ", "đưa"];
        // Tab 1's label must be the new array, which fails if the labels were built once and kept
        // from before the language change.
        try { Assert.Equal(["Đồ", "đưa"], OpenTrade(f).tabLabels[1]); }
        finally { TextResources.text206 = before; }
    });

    [Fact]
    public void WithNothingOfferedTheOwnListHasTheGoldLockAndAcceptRowsOnly() => PanelFixture.Run(f =>
    {
        Panel p = OnOwnOffer(OpenTrade(f));
        Assert.Equal(3, p.rowCount);
        // Without items the gold row is row 0, so choosing it asks for an amount rather than
        // opening an item menu.
        Choose(p, 0);
        Assert.NotNull(p.prompt);
        Assert.False(GameCanvas.menu.showing);
    });

    [Fact]
    public void OfferingTheItemOfBagIndexFourSendsItsIndexWithNoCount() => PanelFixture.Run(f =>
    {
        Panel p = OpenTrade(f);
        // Bag index 4 is reached at position 9, as five positions come before the first bag item.
        f.SelectPosition(5 + 4);
        p.selectTradeEntry();
        Assert.Equal("Sử dụng\nđể\ngiao dịch", MenuCaptions()[0]);
        RunMenuEntry(p, "Sử dụng\nđể\ngiao dịch");
        // The frame is command AA, length 00 06, then six bytes: action 02, bag index 04 and a
        // four-byte count of 0.
        Assert.Equal(["AA 00 06 02 04 00 00 00 00"], f.Frames());
        OnOwnOffer(p);
        // One offered item and the three fixed rows make 4, and the item keeps its bag index as
        // its slot.
        Assert.Equal((4, 4), (p.rowCount, p.myOffer[0].slot));
    });

    [Fact]
    public void LockingTellsTheServerAndCancellingClosesThePanelWithTheCancelSentTwice() => PanelFixture.Run(f =>
    {
        Panel p = OnOwnOffer(OpenTrade(f));
        Choose(p, 1);
        Assert.True(p.tradeLocked);
        Assert.Equal(["AA 00 01 05"], f.Frames());
        Assert.True(p.isShown && !p.isClosing);
        // The same row works as a switch: the first choice locks with action 05, and a choice
        // while locked cancels with 03.
        Choose(p, 1);
        Assert.False(p.tradeLocked);
        Assert.True(p.isClosing);
        Assert.True(WaitIndicator.showing);
        // Two cancels are expected here. The accept row's closing, with tradeDone set, adds none.
        Assert.Equal(["AA 00 01 05", "AA 00 01 03", "AA 00 01 03"], f.Frames());
    });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheAcceptRowAsksNothingUntilBothSidesHaveLocked(bool mine, bool theirs) => PanelFixture.Run(f =>
    {
        Panel p = OnOwnOffer(OpenTrade(f));
        (p.tradeLocked, p.partnerLocked) = (mine, theirs);
        // Row 2 is the accept row of an empty offer. With either lock missing, it must neither
        // open a dialog nor send anything.
        Choose(p, 2);
        Assert.Null(GameCanvas.currentDialog);
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void OnceBothHaveLockedTheAcceptRowsYesSendsTheAcceptanceAndClosesWithNoCancel() => PanelFixture.Run(f =>
    {
        Panel p = OnOwnOffer(OpenTrade(f));
        (p.tradeLocked, p.partnerLocked) = (true, true);
        Choose(p, 2);
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal("Bạn có chắc muốn giao dịch với những vật phẩm trên không ?", string.Join(" ", box.lines));
        Assert.Equal((7002, 4005), (box.left!.action, box.right!.action));
        // Firing the left button stands for the player's yes; only then does action 07 go out and
        // tradeDone become true.
        box.left.fire();
        Assert.Equal(["AA 00 01 07"], f.Frames());
        Assert.True(p.tradeDone && p.isClosing);
    });

    /// <summary>
    /// Columns: own lock, chosen row, whether the gold prompt opens, and the selection afterwards.
    /// Unlocked, both rows open something and the selection drops to -1. Locked, nothing opens and
    /// the row stays selected.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, -1)]
    [InlineData(false, 1, true, -1)]
    [InlineData(true, 0, false, 0)]
    [InlineData(true, 1, false, 1)]
    public void ALockedOfferKeepsItsItemsAndGoldAndTheChoiceStays(bool locked, int row, bool prompt, int kept) => PanelFixture.Run(f =>
    {
        Panel p = OpenTrade(f);
        p.myOffer.Add(new Item { template = PanelFixture.Plain, slot = 3, quantity = 1 });
        // The item must be added before this call, or the row count would leave it out.
        OnOwnOffer(p);
        p.tradeLocked = locked;
        // row 0 is the offered item, row 1 the gold row
        Choose(p, row);
        Assert.Equal(prompt, p.prompt != null);
        Assert.Equal(!locked && row == 0, GameCanvas.menu.showing);
        Assert.Equal(kept, p.selected);
    });

    [Fact]
    public void AnOfferedItemShowsOnlyAClosingEntryAndItsDetails() => PanelFixture.Run(f =>
    {
        Panel p = OpenTrade(f);
        p.myOffer.Add(new Item { template = PanelFixture.Plain, slot = 3, quantity = 1 });
        Choose(OnOwnOffer(p), 0);
        Assert.Equal(["Đóng"], MenuCaptions());
        Assert.Same(p.myOffer[0], p.currentItem);
        Assert.NotNull(p.infoPopup);
    });

    [Theory]
    [InlineData(480, 0, true)]
    [InlineData(480, 2, false)]
    [InlineData(512, 0, true)]
    [InlineData(512, 1, false)]
    public void ThePartnersRowsOnlyShowAnItemsDetails(int width, int row, bool item) => PanelFixture.Run(f =>
    {
        Panel main = OpenTrade(f);
        // On a wide screen the second panel shows the partner's offer in its first tab; on a
        // narrow one the main panel needs its third tab.
        Panel p = GameCanvas.panel2 ?? main;
        if (p == main) p.currentTab = 2;
        p.partnerOffer.Add(new Item { template = PanelFixture.Plain, quantity = 2 });
        p.sizeTradeList(p.partnerOffer);
        // An old popup is put in place so that the null check on the other rows proves they clear
        // it, not merely that they open none.
        p.infoPopup = new MessagePopup();
        Choose(p, row);
        Assert.Equal(item ? ["Đóng"] : [], GameCanvas.menu.showing ? MenuCaptions() : []);
        Assert.Equal(item, p.infoPopup != null);
        Assert.Equal(item ? p.partnerOffer[0] : null, p.currentItem);
        // On the partner's list the selection is dropped for every tested row, and nothing is
        // sent, because the player can't change that offer.
        Assert.Equal(-1, p.selected);
        Assert.Empty(f.Frames());
    }, width);
}
