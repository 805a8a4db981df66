/*
 * Checks which requests leave the client when the panel closes or its list is pulled past an end.
 * PanelKit.Run supplies a world that records sent messages and a panel; OpenList gives it a type
 * and rows. Closing starts with hidePanel, which sends trade and ranking messages itself, while a
 * zone or map choice waits until updatePanel has finished the slide-out. Sent entries read as a
 * signed command number and the payload in hex.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the panel's closing and page pulls send.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelRequestTests
{
    private const string ZoneTwo = "21: 02";

    // The updates after which the zone request had gone, one entry per update.
    private static List<int> ZoneRequestsPerUpdate(WorldFixture w, Panel p, int updates)
    {
        // The counts are cumulative: a step from 0 to 1 marks the update that sent the request,
        // and a steady 1 afterwards shows that it was not repeated.
        var seen = new List<int>();
        for (int i = 0; i < updates; i++)
        {
            p.updatePanel();
            seen.Add(w.Sent.Count(s => s == ZoneTwo));
        }
        return seen;
    }

    [Fact]
    public void AChosenZoneIsAskedForOnceTheSlideOutEndsOnTheSixthUpdate() => PanelKit.Run((w, p) =>
    {
        Character.myCharacter.hp = 100;
        // pendingZoneChange marks the close as a choice, and selected, row 2, is what the request
        // carries.
        PanelKit.OpenList(p, Panel.TYPE_ZONE, 3);
        (p.selected, p.pendingZoneChange) = (2, true);
        p.hidePanel();
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 1, 1, 1 }, ZoneRequestsPerUpdate(w, p, 8));
        Assert.True(WaitIndicator.showing);
        Assert.False(p.isShown);
    });

    /// <summary>
    /// Either sign is enough to hold the request back: no hit points, or state 14 with hit points
    /// left. The panel still closes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 14)]
    public void ADownPlayersZoneChoiceClosesThePanelWithoutAsking(long hp, int state) => PanelKit.Run((w, p) =>
    {
        (Character.myCharacter.hp, Character.myCharacter.state) = (hp, state);
        PanelKit.OpenList(p, Panel.TYPE_ZONE, 3);
        (p.selected, p.pendingZoneChange) = (2, true);
        p.hidePanel();
        Assert.Equal(new int[8], ZoneRequestsPerUpdate(w, p, 8));
        Assert.False(p.isShown);
    });

    [Fact]
    public void AMapChoiceHandsTheEntryToTheTravelHookInsteadOfAsking() => PanelKit.Run((w, p) =>
    {
        Character.myCharacter.hp = 100;
        PanelKit.OpenList(p, Panel.TYPE_MAP_CHOICE, 3);
        (p.selected, p.pendingZoneChange) = (1, true);
        p.hidePanel();
        for (int i = 0; i < 6; i++) p.updatePanel();
        // outside a travel choice the hook asks for the chosen entry itself
        Assert.Equal("-91: 01", Assert.Single(w.Sent));
    });

    /// <summary>
    /// The cancel goes out within hidePanel, as no update runs here. tradeDone suppresses it, and
    /// the open prompt is dropped either way.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "-86: 03" })]
    [InlineData(true, new string[0])]
    public void ClosingATradeCancelsItUnlessTheExchangeWasAccepted(bool done, string[] sent) => PanelKit.Run((w, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_TRADE, 3);
        p.tradeDone = done;
        p.prompt = new ChatPopup { isShowing = true };
        p.hidePanel();
        Assert.Equal(sent, w.Sent);
        Assert.Null(p.prompt);
    });

    [Fact]
    public void ClosingTheRankingSendsTheChallengeOfMinusOne() => PanelKit.Run((w, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_RANKING, 3);
        p.hidePanel();
        // Four FF bytes are -1 as a 32-bit integer.
        Assert.Equal(new[] { "-118: FF FF FF FF" }, w.Sent);
    });

    /// <summary>
    /// A request needs a pull of more than 50 pixels past an end: -51 counts and -50 does not, and
    /// with a limit of 100 the lower end starts at 151. Pages wrap, so from page 0 of 3 the upward
    /// pull asks for 2, and from page 2 the downward one asks for 0. A single page has no neighbour
    /// to ask for. The payload ends with the tab and the wanted page.
    /// </summary>
    [Theory]
    [InlineData(3, 0, -51, "-100: 04 01 02")]
    [InlineData(3, 2, 151, "-100: 04 01 00")]
    [InlineData(3, 1, 151, "-100: 04 01 02")]
    [InlineData(1, 0, -51, null)]
    [InlineData(3, 0, -50, null)]
    public void APullPastEitherEndOfAConsignmentTabAsksForTheNextPage(int pages, int page, int scrollY, string? sent) =>
        PanelKit.Run((w, p) =>
        {
            PanelKit.OpenList(p, Panel.TYPE_MAIN, 10, maxScroll: 100);
            p.tabScroll = new int[4];
            (p.shopKind, p.currentTab, p.serverPageCount[1], p.serverPage[1]) = (2, 1, pages, page);
            (p.scrollY, p.scrollTargetY, p.dragReleased) = (scrollY, scrollY, true);
            p.updateMotion();
            Assert.Equal(sent == null ? Array.Empty<string>() : new[] { sent }, w.Sent);
            // Sending uses up the release, so one pull cannot ask again on the next update.
            Assert.Equal(sent == null, p.dragReleased);
        });

    /// <summary>
    /// Key 22 on the last row moves from page 0 to 1; key 21 on the first row goes from page 0
    /// round to the last page, 2.
    /// </summary>
    [Theory]
    [InlineData(22, 2, 0, "-100: 04 01 01")]
    [InlineData(21, 0, 0, "-100: 04 01 02")]
    public void AKeyPastEitherEndOfAConsignmentTabAsksForAPageInsteadOfWrapping(int key, int page, int selected, string sent) =>
        PanelKit.Run((w, p) =>
        {
            PanelKit.OpenList(p, Panel.TYPE_MAIN, 3);
            (p.shopKind, p.currentTab, p.serverPageCount[1], p.serverPage[1]) = (2, 1, 3, page - (key == 22 ? 2 : 0));
            p.tabSelection = new int[4];
            p.selected = key == 22 ? 2 : selected;
            GameCanvas.keyPress[key] = true;
            p.handleListInput();
            Assert.Equal(new[] { sent }, w.Sent);
        });
}
