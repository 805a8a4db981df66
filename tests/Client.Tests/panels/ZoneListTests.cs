/*
 * Tests two lists that move the player, the zones of a map and a choice of destinations. The first
 * class checks their scroll limits and painting against recorded fills and texts, with rows of 24
 * from y 80. The second fires a row through the select handlers and steps the panel until it is
 * gone, as the request is sent only at the end of the slide-out. Zone data sits in parallel static
 * arrays, in which one index describes one zone.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The zone list and the map-choice list: their sizing, rows and the change of place after the slide-out.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ZoneListTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;
    /// <summary>
    /// Keeping the references is enough, since the tests assign new arrays and don't write into the
    /// old ones.
    /// </summary>
    private readonly (int[], int[], int[], int[], int[], int[], string[], string[]) savedZones =
        (GameScreen.zoneIds, GameScreen.zoneLevels, GameScreen.zonePlayers, GameScreen.zoneMaxPlayers,
            GameScreen.zoneTop1Ranks, GameScreen.zoneTop2Ranks, GameScreen.zoneTop1Names, GameScreen.zoneTop2Names);

    public void Dispose()
    {
        (GameScreen.zoneIds, GameScreen.zoneLevels, GameScreen.zonePlayers, GameScreen.zoneMaxPlayers,
            GameScreen.zoneTop1Ranks, GameScreen.zoneTop2Ranks, GameScreen.zoneTop1Names, GameScreen.zoneTop2Names) = savedZones;
        fx.Dispose();
    }

    // Four zones: statuses 1, 0, 2 and 5; only zone 0 has its two ranked names.
    private static void FourZones()
    {
        GameScreen.zoneIds = [0, 1, 2, 3];
        GameScreen.zoneLevels = [1, 0, 2, 5];
        GameScreen.zonePlayers = [5, 6, 7, 8];
        GameScreen.zoneMaxPlayers = [15, 15, 15, 15];
        GameScreen.zoneTop1Names = ["An", "", "", ""];
        GameScreen.zoneTop1Ranks = [3, 0, 0, 0];
        GameScreen.zoneTop2Names = ["Bình", "", "", ""];
        GameScreen.zoneTop2Ranks = [9, 0, 0, 0];
    }

    /// <summary>
    /// The limit is rows x 24 less the height of 200: 3 rows give 72 - 200 = -128 and 10 give 240 -
    /// 200 = 40. A short list keeps its negative value and isn't raised to 0.
    /// </summary>
    [Theory]
    [InlineData(3, -128)]
    [InlineData(10, 40)]
    public void BothListsKeepANegativeScrollLimit(int rows, int maxScroll)
    {
        GameScreen.zoneIds = new int[rows];
        P.listHeight = 200;
        P.sizeZoneList();
        Assert.Equal((rows, maxScroll), (P.rowCount, P.maxScroll));
        P.mapChoiceNames = new string[rows];
        P.sizeMapChoiceList();
        Assert.Equal((rows, maxScroll, 0), (P.rowCount, P.maxScroll, P.scrollY));
    }

    [Fact]
    public void ZoneRowsShowTheirStatusLoadAndRankedNames()
    {
        FourZones();
        P.type = Panel.TYPE_ZONE;
        // Row 1 should be highlighted, at y 80 + 24 = 104.
        P.selected = 1;
        P.paintZoneList(fx.G);
        // status cells: 1 yellow-green, 0 green, 2 red, and 5 the nearest, red
        var cells = fx.G.recorded.Where(c => c.op == "fill" && c.w == 34).Select(c => (c.y, c.colour)).ToList();
        Assert.Equal(new[]
        {
            (80, RecordingGraphics.Noted(0xE0F812)), (104, RecordingGraphics.Noted(0x00AA00)),
            (128, RecordingGraphics.Noted(0xD80000)), (152, RecordingGraphics.Noted(0xD80000)),
        }, cells);
        Assert.Equal(104, Assert.Single(fx.Fills(0xF9FF4A)).y);
        // The zone number on the yellow-green cell is grey, while those on the green and red cells
        // are yellow.
        Assert.Equal(new[] { ("0", 17, 86) }, fx.TextsIn(nameof(BitmapFont.fontRegularGrey)).Where(t => t.text == "0"));
        Assert.Equal(new[] { "1", "2", "3" }, fx.TextsIn(nameof(BitmapFont.fontRegularYellow)).Select(t => t.text));
        Assert.Contains(("5/15", 41, 86), fx.TextsIn(nameof(BitmapFont.fontRegularGreen2)));
        // Zones with empty names must paint no rank text, so only the two names of zone 0 appear.
        var tops = fx.Strings().Where(s => s.Contains("(Top")).ToList();
        Assert.Equal(new[] { "An(Top 3)", "Bình(Top 9)" }, tops);
    }

    [Fact]
    public void MapChoiceRowsStandFiveFromTheCanvasEdge()
    {
        // The list is moved to x 40 to show that the texts stay at 5 from the canvas edge while
        // the highlight follows the list.
        P.listX = 40;
        P.mapChoiceNames = ["Làng", "Đảo"];
        P.mapChoiceDetails = ["gần", "xa"];
        P.selected = 0;
        P.paintMapChoice(fx.G);
        Assert.Equal(new[] { ("Làng", 5, 81), ("Đảo", 5, 105) }, fx.TextsIn(nameof(BitmapFont.fontBoldBlue)));
        Assert.Equal(new[] { ("gần", 5, 91), ("xa", 5, 115) }, fx.TextsIn(nameof(BitmapFont.fontRegularGrey)));
        Assert.Equal((40, 80, 240), (fx.Fills(0xF9FF4A)[0].x, fx.Fills(0xF9FF4A)[0].y, fx.Fills(0xF9FF4A)[0].w));
    }
}

/// <summary>Firing a zone or a destination: the request leaves only once the panel has slid out.</summary>
[Collection(ClassWideCollection.Name)]
public class ZoneChoiceTests
{
    /// <summary>
    /// Fires a row and returns the frames sent by the time the panel has gone. It checks that
    /// nothing was sent straight after the choice, then runs at most ten updates, so a panel that
    /// never closes fails the test instead of hanging it.
    /// </summary>
    private static List<string> FiredAndSlidOut(WorldFixture w, Panel p, int type, int row)
    {
        PanelKit.OpenList(p, type, 3);
        p.selected = row;
        Panel.selectHandlers[type]!(p);
        var frames = new List<string>();
        Assert.Empty(w.net.game.Sent);
        for (int i = 0; i < 10 && p.isShown; i++) p.updatePanel();
        Assert.False(p.isShown);
        return [.. w.net.game.Sent.Select(PanelFixture.Frame)];
    }

    [Theory]
    [InlineData(Panel.TYPE_ZONE, 2, "15 00 01 02")]
    [InlineData(Panel.TYPE_MAP_CHOICE, 2, "A5 00 01 02")]
    public void TheChosenRowIsSentAfterTheSlideOut(int type, int row, string frame) => PanelKit.Run((w, p) =>
    {
        // The player must be alive, as a dead one sends nothing. The frame's last byte is the
        // chosen row, after a length of 1.
        Character.myCharacter.hp = 100;
        Assert.Equal([frame], FiredAndSlidOut(w, p, type, row));
    });

    [Fact]
    public void ADeadPlayerSendsNothing() => PanelKit.Run((w, p) =>
    {
        // The helper still requires the panel to slide out; only the request is held back.
        Character.myCharacter.hp = 0;
        Assert.Empty(FiredAndSlidOut(w, p, Panel.TYPE_ZONE, 2));
    });

    [Fact]
    public void WithoutASelectionFiringDoesNothing() => PanelKit.Run((w, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_ZONE, 3);
        // -1 means no row is selected. The handler must then leave the panel open with no change
        // of zone pending.
        p.selected = -1;
        Panel.selectHandlers[Panel.TYPE_ZONE]!(p);
        Assert.Equal((false, true, false), (p.pendingZoneChange, p.isShown, p.isClosing));
    });
}
