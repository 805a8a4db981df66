/*
 * Checks the graph of links between maps: which links it builds for a race and task, how it parses
 * planet lists and capsule entries, and how it picks the exit to walk to. TravelFixture sets up
 * the player and the static travel state, and the tests then question the single MapLinkGraph
 * instance. Its capsule refresh takes several calls: one uses the item, later ones wait until the
 * map list is shown, and then the list entries become links of the current map.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MapLinkGraphTests : IDisposable
{
    private readonly TravelFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Places the player before building, because race and task decide which links the graph gets.
    /// </summary>
    private static MapLinkGraph Built(int map = 24, int race = 0, int task = 10)
    {
        TravelFixture.Player(map, race, task);
        MapLinkGraph g = MapLinkGraph.instance();
        g.build();
        return g;
    }

    /// <summary>
    /// Turns a link into target, kind and arguments, as in "102 NpcMenu 38 1". Null or empty
    /// arguments add nothing, which gives "28 AutoWaypoint".
    /// </summary>
    private static string Describe(MapLink l) =>
        l.target + " " + l.kind + (l.arguments is { Length: > 0 } a ? " " + string.Join(" ", a) : "");

    [Fact]
    public void TheTableComesFirstThenTheChainsInTheirOrder()
    {
        MapLinkGraph g = Built();
        // The comparison is ordered: menu links from the table have to precede the walking links
        // of the chains.
        Assert.Equal(["102 NpcMenu 38 1", "28 AutoWaypoint", "30 AutoWaypoint", "5 AutoWaypoint"], g.linksFrom(29)!.Select(Describe));
        Assert.Equal(["25 NpcMenu 10 0", "26 NpcMenu 10 1", "84 NpcMenu 10 2", "2 AutoWaypoint"], g.linksFrom(24)!.Select(Describe));
        // A map without links yields null and not an empty list, so callers have to check before
        // using the result.
        Assert.Null(g.linksFrom(150));
        Assert.False(g.hasLinks(150));
    }

    /// <summary>
    /// The numbers follow the race: home gate 7 × race, home 21 + race, station 24 + race, so race
    /// 2 has 14, 23 and 26. The last two rows differ only in the task and put the border of the
    /// extra link from map 19 between 30 and 31.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 21, 24, false)]
    [InlineData(1, 10, 7, 22, 25, false)]
    [InlineData(2, 31, 14, 23, 26, true)]
    [InlineData(2, 30, 14, 23, 26, false)]
    public void RaceAndTaskAddTheirOwnLinks(int race, int task, int homeGate, int home, int station, bool iceLink)
    {
        MapLinkGraph g = Built(race: race, task: task);
        Assert.Contains("" + home + " AutoWaypoint", g.linksFrom(homeGate)!.Select(Describe));
        Assert.Contains("" + homeGate + " AutoWaypoint", g.linksFrom(home)!.Select(Describe));
        Assert.Equal(station + " NpcMenu 10 0", Describe(g.linksFrom(84)![0]));
        Assert.Equal(iceLink, g.linksFrom(19)!.Select(Describe).Contains("109 NpcMenu 12 0"));
    }

    [Fact]
    public void PlanetListsLoseTheOtherRacesHomes()
    {
        // Race 1 keeps home 22, while 21 and 23 have to vanish from all the lists. The race must
        // therefore be set before parsing.
        TravelFixture.Player(7, race: 1);
        MapLinkGraph g = MapLinkGraph.instance();
        g.parsePlanets(MapLinkGraph.PlanetTable);
        Assert.Equal(["Trái đất", "Veridan", "Korath", "Dorun", "Tương lai", "Irvel"], g.planets.Select(p => p.name));
        Assert.Contains(22, g.planets[1].mapIds);
        Assert.All(g.planets, p => Assert.DoesNotContain(21, p.mapIds));
        Assert.All(g.planets, p => Assert.DoesNotContain(23, p.mapIds));
        Assert.Equal([42, 0, 1, 2, 3, 4, 5, 6, 27, 28, 29, 30, 47, 24], g.planets[0].mapIds);
        Assert.Empty(TravelFixture.Notices());
    }

    /// <summary>
    /// In the first row "x" is no number, in the second "B 3" has no colon. Either one ends the
    /// parsing with a single notice, so the well-formed C after it is lost as well. The third row
    /// shows that extra blanks and empty entries are skipped without a notice.
    /// </summary>
    [Theory]
    [InlineData("A:1 2, B:3 x 4, C:5", "A")]
    [InlineData("A:1 2,B 3,C:5", "A")]
    [InlineData(" A : 1  2 ,, B:3", "A B")]
    public void AMalformedEntryReportsItsFailureAndKeepsTheEntriesBeforeIt(string text, string kept)
    {
        TravelFixture.Player(0);
        MapLinkGraph g = MapLinkGraph.instance();
        g.parsePlanets(text);
        Assert.Equal(kept, string.Join(" ", g.planets.Select(p => p.name)));
        Assert.Equal([1, 2], g.planets[0].mapIds);
        Assert.Equal(kept == "A" ? 1 : 0, TravelFixture.Notices().Count);
    }

    /// <summary>
    /// Two fixed texts depend on the race: 21 + 1 = 22 for home and 24 + 2 = 26 for the station.
    /// The text with a colon resolves only if the name after it belongs to choiceMapId, here 3. A
    /// plain name gives its index in mapNames, matched with case, and -1 means no map.
    /// </summary>
    [Theory]
    [InlineData("Về nhà", 1, 22)]
    [InlineData("Trạm tàu vũ trụ", 2, 26)]
    [InlineData("Về chỗ cũ: Rừng đá", 0, -1)]
    [InlineData("Về chỗ cũ: Đồi hoa", 0, 3)]
    [InlineData("Thung lũng", 0, 2)]
    [InlineData("thung lũng", 0, -1)]
    [InlineData("Nơi khác", 0, -1)]
    public void CapsuleEntriesNameTheirMaps(string text, int race, int expected)
    {
        TravelFixture.Player(0, race);
        MapScene.current.mapNames = ["Làng", "Rừng đá", "Thung lũng", "Đồi hoa"];
        MapTravel.choiceMapId = 3;
        Assert.Equal(expected, MapLinkGraph.instance().mapIdFromText(text));
    }

    [Fact]
    public void TheLastCapsuleMapIsFoundByItsServerName()
    {
        TravelFixture.Player(0);
        MapScene.current.mapNames = ["Làng", "Rừng đá", "Thung lũng"];
        // The same text gives -1 in the theory above, where choiceMapId is 3; pointing it at index
        // 1 makes the name match.
        MapTravel.choiceMapId = 1;
        Assert.Equal(1, MapLinkGraph.instance().mapIdFromText("Về chỗ cũ: Rừng đá"));
    }

    /// <summary>
    /// With no capsule in the bag there is no list to wait for, so a single refresh builds the
    /// graph, clears the flag and sends nothing.
    /// </summary>
    [Fact]
    public void WithoutACapsuleRefreshBuildsAndIsDoneAtOnce()
    {
        TravelFixture.Player(24);
        MapLinkGraph g = MapLinkGraph.instance();
        g.needsRefresh = true;
        g.refresh();
        Assert.False(g.needsRefresh);
        Assert.False(g.capsulePending);
        Assert.True(g.hasLinks(24));
        Assert.Empty(world.Frames());
    }

    /// <summary>
    /// The last byte sent is the bag slot. With both kinds allowed, item 194 in slot 3 is
    /// preferred; with only the normal kind allowed, item 193 in slot 5 is used.
    /// </summary>
    [Theory]
    [InlineData(true, true, "D5 00 03 00 01 03")]
    [InlineData(false, true, "D5 00 03 00 01 05")]
    public void ACapsuleIsUsedAndItsListBecomesLinks(bool rare, bool normal, string use)
    {
        TravelFixture.Player(24);
        TravelFixture.BagItem(3, 194);
        TravelFixture.BagItem(5, 193);
        (MapTravel.useSpecialCapsule, MapTravel.useNormalCapsule) = (rare, normal);
        MapScene.current.mapNames = Enumerable.Range(0, 60).Select(i => i == 50 ? "Thung lũng" : "").ToArray();
        // The fourth entry names a map that is not choiceMapId, so it resolves to nothing and must
        // not become a link.
        GameCanvas.panel = new Panel { mapChoiceNames = ["Về nhà", "Trạm tàu vũ trụ", "Thung lũng", "Về chỗ cũ: Rừng đá"] };
        MapLinkGraph g = MapLinkGraph.instance();
        g.needsRefresh = true;

        g.refresh();
        Assert.Equal([use], world.Frames());
        Assert.False(MapTravel.showMapList);
        Assert.True(g.capsulePending);
        int before = g.linksFrom(24)!.Count;
        // The list is not shown yet, so this call adds no links and leaves the refresh open.
        g.refresh();
        Assert.Equal(before, g.linksFrom(24)!.Count);
        Assert.True(g.needsRefresh);

        // Setting the flag by hand stands for the arrival of the list, which is what the pending
        // refresh waits for.
        MapTravel.showMapList = true;
        g.refresh();
        Assert.False(g.needsRefresh || g.capsulePending);
        // The argument of a capsule link is the entry's position in the list, which is what gets
        // sent when the link is taken.
        Assert.Equal(["21 Capsule 0", "24 Capsule 1", "50 Capsule 2"], g.linksFrom(24)!.Skip(before).Select(Describe));

        world.net.game.Clear();
        MapScene.current.mapId = 24;
        TravelPilot.travelTo(50);
        // Travelling by capsule stores the map being left, 24, as choiceMapId, on which the return
        // entry of a later list depends. The frame ends in 02, the position of the entry for map
        // 50.
        Assert.Equal(24, MapTravel.choiceMapId);
        Assert.Equal(["A5 00 01 02"], world.Frames());
    }

    /// <summary>
    /// Tries both reasons for not using a capsule in turn: first no hp with a capsule at hand, then
    /// full health with both kinds switched off.
    /// </summary>
    [Fact]
    public void ADownPlayerOrSwitchedOffCapsulesUseNone()
    {
        TravelFixture.Player(24).hp = 0;
        TravelFixture.BagItem(3, 194);
        MapLinkGraph g = MapLinkGraph.instance();
        g.refresh();
        Assert.Empty(world.Frames());
        Character.myCharacter.hp = 100;
        MapTravel.useSpecialCapsule = MapTravel.useNormalCapsule = false;
        g.refresh();
        Assert.Empty(world.Frames());
        Assert.False(g.capsulePending);
    }

    /// <summary>
    /// An exit that ends at 59 or less gives 15, whatever its left side. One starting at 941 gives
    /// 985, while 940 already falls under the general rule of left side plus 30: 940 + 30 = 970.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 15)]
    [InlineData(20, 59, 15)]
    [InlineData(941, 990, 985)]
    [InlineData(940, 990, 970)]
    [InlineData(0, 1000, 30)]
    [InlineData(400, 500, 430)]
    public void TheStandingPlaceFollowsTheEdgeTheExitTouches(int minX, int maxX, int x)
    {
        TravelFixture.Player(5);
        Assert.Equal(x, MapLinkGraph.exitStandX(TravelFixture.Gate(minX, 100, maxX, 200)));
    }

    [Fact]
    public void TheExitToAMapCarriesItsNameInAnyCaseAndOnMap123TheLastOneLeadsTo124()
    {
        TravelFixture.Player(5);
        TravelFixture.MapNames((6, " Rừng Xanh "), (4, "Đồi"));
        TravelFixture.Gate(0, 100, 40, 200, "Đồi");
        Waypoint six = TravelFixture.Gate(900, 100, 990, 200, "rừng xanh");
        // The names match although one has blanks around it and the other is in lower case; unlike
        // capsule entries, exits are compared without regard to case.
        Assert.Same(six, MapLinkGraph.instance().findExitTo(6));
        Assert.Null(MapLinkGraph.instance().findExitTo(7));

        MapScene.current.waypoints.removeAllElements();
        MapScene.current.mapId = 123;
        // No map names are set for "a" or "b", so on map 123 the choice rests on the order in
        // which the gates were added.
        TravelFixture.Gate(0, 100, 40, 200, "a");
        Waypoint last = TravelFixture.Gate(900, 100, 990, 200, "b");
        TravelPilot.routeTarget = 124;
        Assert.Same(last, MapLinkGraph.instance().findExitTo(124));
    }

    /// <summary>
    /// Zero hp counts as down even in the standing state. Being down does not stop the player from
    /// acting; any one of the three loading flags does.
    /// </summary>
    [Theory]
    [InlineData(Character.StateStand, 100, false, false, false, false, true)]
    [InlineData(Character.StateDead, 100, false, false, false, true, true)]
    [InlineData(Character.StateStand, 0, false, false, false, true, true)]
    [InlineData(Character.StateStand, 100, true, false, false, false, false)]
    [InlineData(Character.StateStand, 100, false, true, false, false, false)]
    [InlineData(Character.StateStand, 100, false, false, true, false, false)]
    public void DownAndAbleFollowThePlayerAndTheLoadingFlags(int state, int hp, bool loading, bool waiting, bool hold,
        bool down, bool canAct)
    {
        Character me = TravelFixture.Player(5);
        (me.state, me.hp) = (state, hp);
        (GameCanvas.loadingMap, Character.waitingForMap, MessageController.holdIncoming) = (loading, waiting, hold);
        Assert.Equal((down, canAct), (MapLinkGraph.playerIsDown(), MapLinkGraph.playerCanAct()));
        GameCanvas.loadingMap = false;
    }
}
