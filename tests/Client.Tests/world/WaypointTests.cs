/*
 * Checks which waypoints a map keeps, where their name bubbles sit, and what happens when the
 * player uses one. Gate sets the map id and builds a waypoint, whose constructor adds it to the
 * scene's list unless the map's rules drop it. The later tests place the player, let frames pass
 * until the labels are up, call perform with action 1 (walk there) or 2 (go through), and compare
 * the recorded requests and the player's move target. The player's last sent position matters,
 * since a difference adds a move request.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class WaypointTests : IDisposable
{
    private readonly MapFixture map = new();
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    public WaypointTests()
    {
        requests.game.connected = true;
        TextResources.loadVietnameseTexts();
        // 50 × 20 cells make 1000 flags, all zero, so there is no floor anywhere.
        MapFixture.Grid(50, 20, new int[1000]);
    }

    public void Dispose()
    {
        requests.Dispose();
        map.Dispose();
    }

    private static Waypoint Gate(int map, int minX, int minY, int maxX, int maxY, bool enterable = false, bool special = false)
    {
        // The map id must be set before the constructor runs, because the constructor reads it to
        // choose whether to keep the waypoint and where to put its bubble.
        MapScene.current.mapId = map;
        return new Waypoint((short)minX, (short)minY, (short)maxX, (short)maxY, enterable, special, "Làng Aru");
    }

    /// <summary>
    /// A dropped waypoint still exists as an object; only its absence from the scene's list shows
    /// that it was refused.
    /// </summary>
    private static bool Made(Waypoint w) => MapScene.current.waypoints.contains(w);

    /// <summary>Runs the game screen's frames; what they send is left out of the recorded requests. This map has no
    /// floor, so the player is put back where it floated.</summary>
    private void Frames(int n)
    {
        var me = Character.myCharacter;
        (int x, int y, int state) = (me.x, me.y, me.state);
        for (int i = 0; i < n; i++)
        {
            GameCanvas.gameTick++;
            GameScreen.instance.tick();
        }
        (me.x, me.y, me.state, me.vx, me.vy) = (x, y, state, 0, 0);
        requests.game.Clear();
    }

    /// <summary>The 50 frames after which a gate's label is up.</summary>
    private void ShowLabels() => Frames(50);

    /// <summary>
    /// On map 22 a left edge of 24 is dropped and 25 is kept, while map 5 keeps 24. A negative edge
    /// counts as a large unsigned number and so passes.
    /// </summary>
    [Theory]
    [InlineData(22, 24, false)]
    [InlineData(22, 25, true)]
    [InlineData(22, -3, true)] // 65533 unsigned
    [InlineData(5, 24, true)]
    public void StartMapsDropWaypointsAtTheirLeftEdge(int map, int minX, bool made) =>
        Assert.Equal(made, Made(Gate(map, minX, 100, minX + 40, 150)));

    /// <summary>
    /// In these rows a special gate is kept when the race equals the map id divided by 7: 7 goes
    /// with race 1 and 14 with race 2. The second gate, without the special flag, is kept whatever
    /// the race.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(7, 1, true)]
    [InlineData(7, 0, false)]
    [InlineData(7, 2, false)]
    [InlineData(14, 2, true)]
    public void SpecialGatesOfTheHomeMapsBelongToOneRace(int map, int race, bool made)
    {
        Character.clearMyCharacter();
        Character.myCharacter.race = race;
        Assert.Equal(made, Made(Gate(map, 100, 100, 140, 150, enterable: true, special: true)));
        Assert.True(Made(Gate(map, 200, 100, 240, 150, enterable: true)));
    }

    /// <summary>
    /// On map 46 a top edge of 150 is kept and 151 is dropped; map 47 keeps 151.
    /// </summary>
    [Theory]
    [InlineData(46, 150, true)]
    [InlineData(46, 151, false)]
    [InlineData(47, 151, true)]
    public void MapsFortyFiveToFortyEightDropLowWaypoints(int map, int minY, bool made) =>
        Assert.Equal(made, Made(Gate(map, 100, minY, 140, minY + 40)));

    /// <summary>The bubble a waypoint named "Làng Aru" shows when anchored at (x, y).</summary>
    private static (int, int) BubbleAt(int x, int y)
    {
        // Building a real bubble gives the expected corner without the test having to know how the
        // text's size shifts it from the anchor.
        var b = new PopupBubble("Làng Aru", x, y);
        return (b.x, b.y);
    }

    /// <summary>
    /// An enterable gate gets action 2, the others action 1. Middles are rounded down: 101 and 140
    /// give 120. With a top edge of 10 the anchor is 16 px above it for an enterable gate (-6) and
    /// 24 px above it for the other (-14). On map 46 the left edge decides the height: 100 gives
    /// 12, 101 gives 36.
    /// </summary>
    [Theory]
    [InlineData(46, 100, 0, 140, 60, false, 120, 12, 1)]
    [InlineData(46, 101, 0, 140, 60, false, 120, 36, 1)]
    [InlineData(5, 100, 0, 140, 60, true, 120, 32, 2)]
    [InlineData(5, 100, 10, 140, 60, true, 120, -6, 2)]
    [InlineData(40, 100, 10, 140, 60, true, 100, -6, 2)]
    [InlineData(5, 100, 10, 140, 60, false, 100, -14, 1)]
    public void TheNameBubbleSitsByTheKindOfWaypoint(int map, int minX, int minY, int maxX, int maxY, bool enterable, int x, int y, int action)
    {
        var w = Gate(map, minX, minY, maxX, maxY, enterable);
        var popup = w.popup!;
        Assert.Equal(BubbleAt(x, y), (popup.x, popup.y));
        Assert.Equal(action, popup.command!.action);
        Assert.Same(w, popup.command.argument);
        Assert.True(popup.delayedShow);
        Assert.False(popup.visible);
        Assert.Equal(MapScene.current.waypoints.size() - 1, PopupBubble.popups.size() - 1);
    }

    /// <summary>
    /// A gate 30 px high is aimed at in its middle, 115; one of 24 px is aimed at on its bottom
    /// edge, 124.
    /// </summary>
    [Theory]
    [InlineData(100, 130, 115)]
    [InlineData(100, 124, 124)]
    public void WalkingToAWaypointTargetsItsMiddleWhenItIsTall(int minY, int maxY, int targetY)
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = 500;
        me.y = 300;
        me.lastSentX = 500;
        me.lastSentY = 300;
        GameScreen.autoAttackCountdown = 4;
        var w = Gate(5, 100, minY, 141, maxY);
        w.perform(1, null);
        Assert.Equal((120, targetY), (me.moveTarget!.x, me.moveTarget.y));
        Assert.Equal(-1, me.dir);
        Assert.Equal(0, GameScreen.autoAttackCountdown);
    }

    [Fact]
    public void GoingThroughAnOrdinaryGateAsksForTheMapChange()
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = 120;
        me.y = 140;
        me.lastSentX = 100;
        me.lastSentY = 140;
        var w = Gate(5, 100, 100, 140, 150, enterable: true);
        ShowLabels();
        GameCanvas.keyHold[3] = true;
        w.perform(2, null);
        // The move request comes first because the last sent x was 100 and the player is at 120,
        // which is 00 78 in hex. The map change follows it.
        Assert.Equal(new[] { "-7: 01 00 78", "-23:" }, requests.game.Texts);
        Assert.Equal("Xin chờ", WaitIndicator.title);
        Assert.True(Character.regionJumpSent);
        Assert.True(Character.inTransit);
        Assert.False(GameCanvas.keyHold[3]);
    }

    [Fact]
    public void ASpecialGateWinsWhenThePlayerStandsInBoth()
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = 120;
        me.y = 140;
        me.lastSentX = 120;
        me.lastSentY = 140;
        var ordinary = Gate(5, 100, 100, 140, 150, enterable: true);
        var special = Gate(5, 110, 100, 150, 150, enterable: true, special: true);
        ShowLabels();
        // The player at 120, 140 is inside both boxes. Though the ordinary gate is performed, only
        // the special gate's request goes out, and no move request, since the position was already
        // sent.
        ordinary.perform(2, null);
        Assert.Equal(new[] { "-33:" }, requests.game.Texts);
        Assert.True(Character.regionJumpSent);
        Assert.False(Character.inTransit);
    }

    [Fact]
    public void OutsideTheGateThePlayerWalksToItsBottomCentreAndTriesAgainOnArrival()
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = 400;
        me.y = 140;
        me.lastSentX = 400;
        me.lastSentY = 140;
        var w = Gate(5, 100, 100, 141, 150, enterable: true);
        ShowLabels();
        w.perform(2, null);
        Assert.Empty(requests.game.Texts);
        Assert.Equal((120, 150), (me.moveTarget!.x, me.moveTarget.y));
        Assert.Equal(-1, me.dir);
        // The command kept for the arrival repeats the same action 2, so the gate is tried again
        // from inside; nothing is sent until then.
        var arrival = me.pendingCommand!;
        Assert.Equal(2, arrival.action);
        Assert.Null(arrival.argument);
        Assert.Equal("", WaitIndicator.title);
    }

    [Fact]
    public void TheGateSearchWaitsForTheGatesLabelAndForTheFirstTaskToPassItsEarlySteps()
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = 120;
        me.y = 140;
        var first = Gate(5, 0, 0, 50, 50, enterable: true);
        // One frame short of the first label. The second gate is built now, so its own 50 frames
        // end 49 frames after the first label appears.
        Frames(49);
        var second = Gate(5, 100, 100, 140, 150, enterable: true);
        Frames(1);
        // the first label is up, the one of the gate the player stands in is not
        Assert.True(first.popup!.visible);
        Assert.Null(me.waypointHere(false));
        Frames(49);
        Assert.Same(second, me.waypointHere(false));
        // The gate found with false is not a special one, so the search with true finds nothing.
        Assert.Null(me.waypointHere(true));
        // With task 0 at step 5 the gate is hidden from the search; step 6 opens it.
        me.task = new TaskInfo(0, 5, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
        Assert.Null(me.waypointHere(false));
        me.task.step = 6;
        Assert.Same(second, me.waypointHere(false));
    }
}
