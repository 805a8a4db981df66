/*
 * Runs the client against a scripted server and checks which requests a panel sends when it closes
 * or is pulled past its end. A test enters map 5, drives a panel by hand inside w.On, and reads
 * the requests back as hex strings through Until and Drain. Drain also serves to show that nothing
 * more was sent. Panels are put directly into the state under test, so the order of set-up, field
 * changes and close matters.
 */
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: what closing a panel sends.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    /// <summary>
    /// Command byte 15, a two-byte length of 1, then the zone number, which equals the selected
    /// row.
    /// </summary>
    private const string ZoneTwo = "15 00 01 02";

    /// <summary>
    /// The tables and the character go out before the map, and the client runs until the game
    /// screen is up. The final Drain discards the requests made on the way in, so a test sees just
    /// its own. The caller disposes the result.
    /// </summary>
    private static InWorld OnMap5()
    {
        var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Drain();
        return w;
    }

    // A zone list of its own (the canvas does not drive it) with zone 2 chosen and the close under way.
    private static Panel ClosingZoneList(long hp)
    {
        Character.myCharacter.hp = hp;
        // Cleared so that hp alone decides whether the player counts as down.
        Character.myCharacter.isDead = false;
        var p = new Panel { type = Panel.TYPE_ZONE };
        // Set-up and showing come first because they start the slide and the opening period, which
        // the next assignment overrides. With a zone change pending, the close slides out instead
        // of going back to the main list.
        p.setupPanel(0);
        p.showPanel();
        (p.openingFrames, p.slideOffset, p.selected, p.pendingZoneChange) = (0, 0, 2, true);
        p.hidePanel();
        return p;
    }

    /// <summary>
    /// The returned 0 carries no meaning; it lets the call be passed to w.On as a function with a
    /// result.
    /// </summary>
    private static int Updates(Panel p, int n)
    {
        for (int i = 0; i < n; i++) p.updatePanel();
        return 0;
    }

    [Fact]
    public void AChosenZoneReachesTheServerOnceWhenTheSlideOutEndsAndNotForADownPlayer()
    {
        using var w = OnMap5();
        Panel p = w.On(() => ClosingZoneList(100));
        // Five updates leave the slide one short of its end; the sixth sends the request, and
        // three more must not repeat it.
        w.On(() => Updates(p, 5));
        Assert.DoesNotContain(ZoneTwo, w.Drain());
        w.On(() => Updates(p, 1));
        Assert.Equal(ZoneTwo, w.Until(ZoneTwo)[^1]);
        w.On(() => Updates(p, 3));
        Assert.DoesNotContain(ZoneTwo, w.Drain());
        Assert.False(w.On(() => p.isShown));

        Panel down = w.On(() => ClosingZoneList(0));
        w.On(() => Updates(down, 8));
        Assert.DoesNotContain(ZoneTwo, w.Drain());
        Assert.False(w.On(() => down.isShown));
    }

    [Fact]
    public void ClosingATradeCancelsItAndClosingTheRankingSendsTheChallengeOfMinusOne()
    {
        using var w = OnMap5();
        w.On(() =>
        {
            var trade = new Panel { type = Panel.TYPE_TRADE };
            trade.setupPanel(0);
            trade.hidePanel();
            // A finished trade must send nothing on closing, so a single AA frame is expected from
            // the two trades.
            var accepted = new Panel { type = Panel.TYPE_TRADE, tradeDone = true };
            accepted.setupPanel(0);
            accepted.hidePanel();
            var ranking = new Panel { type = Panel.TYPE_RANKING };
            ranking.setupPanel(0);
            ranking.hidePanel();
            return 0;
        });
        // The ranking closes last, so once its frame is here the earlier ones are too. Its payload
        // FF FF FF FF is -1 as a four-byte integer.
        var seen = w.Until("8A 00 04 FF FF FF FF").Where(f => f.StartsWith("AA ") || f.StartsWith("8A "));
        Assert.Equal(new[] { "AA 00 01 03", "8A 00 04 FF FF FF FF" }, seen);
    }

    [Fact]
    public void PullingPastEitherEndOfAConsignmentTabAsksTheServerForTheWrappedPage()
    {
        using var w = OnMap5();
        w.On(() =>
        {
            // the canvas's main panel, hidden so that the frame loop leaves it to this test
            Panel main = GameCanvas.panel!;
            main.type = Panel.TYPE_MAIN;
            main.setupPanel(0);
            (main.isShown, main.shopKind, main.currentTab, main.maxScroll) = (false, 2, 1, 100);
            (main.serverPageCount[1], main.serverPage[1]) = (3, 0);
            // The last two payload bytes are tab and page. Pulling above page 0 of 3 asks for page
            // 2, and pulling below page 2 asks for page 0. With a single page the third pull sends
            // nothing.
            Pull(main, -51);
            main.serverPage[1] = 2;
            Pull(main, 151);
            main.serverPageCount[1] = 1;
            Pull(main, -51);
            return 0;
        });
        var seen = w.Until("9C 00 03 04 01 00").Where(f => f.StartsWith("9C "));
        Assert.Equal(new[] { "9C 00 03 04 01 02", "9C 00 03 04 01 00" }, seen);
        Assert.DoesNotContain(w.Drain(), f => f.StartsWith("9C "));
    }

    /// <summary>
    /// Puts the list in the state just after a drag was let go, which is when updateMotion looks at
    /// how far it was pulled. With maxScroll 100, both -51 and 151 lie 51 beyond an end.
    /// </summary>
    private static void Pull(Panel p, int scrollY)
    {
        (p.scrollY, p.scrollTargetY, p.dragReleased, p.listDragging) = (scrollY, scrollY, true, false);
        p.updateMotion();
    }
}
