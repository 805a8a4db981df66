/*
 * Follows an automatic journey from startTravel through the steps of AutoAssistant to arrival,
 * failure or stop, by comparing the requests sent and the notices shown. TravelFixture supplies
 * the player, the map, a hand-driven clock and a recording session; a test changes mapId itself to
 * play the server's part. The first step only marks the link graph for refresh, the next builds
 * it, finds the route and acts on it, and later actions wait for the clock. Requests are compared
 * as hex: command byte, two length bytes, payload.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TravelPilotTests : IDisposable
{
    private readonly TravelFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>One fixed step <paramref name="ms"/> milliseconds after the last; the requests it sent.</summary>
    private List<string> Step(long ms = 0)
    {
        // The clock moves only here, so waits are exact to the millisecond. Clearing first limits
        // the result to the requests of this step.
        world.now += ms;
        world.net.game.Clear();
        AutoAssistant.step();
        return world.Frames();
    }

    /// <summary>Starts the travel and runs the first two steps: the graph is asked for, then built and used.</summary>
    private List<string> Start(int target)
    {
        // Both steps run without moving the clock, so any wait a test measures begins at the
        // second.
        TravelPilot.startTravel(target);
        Assert.Empty(Step());
        Assert.True(MapLinkGraph.instance().needsRefresh);
        return Step();
    }

    private static void Menu(params string[] captions)
    {
        var commands = new ObjectVector();
        foreach (string c in captions) commands.addElement(new Command(c, 1));
        (GameCanvas.menu.commands, GameCanvas.menu.showing) = (commands, true);
    }

    [Fact]
    public void AtTheTargetAlreadyTheRouteIsOneMapAndArrivalIsShownInTheSameStep()
    {
        TravelFixture.Player(24);
        TravelFixture.MapNames((24, "Trạm"));
        Assert.Empty(Start(24));
        Assert.Equal(["Đã đến: Trạm"], TravelFixture.Notices());
        Assert.False(MapTravel.travelActive);
        // Arrival drops the links, so a later journey cannot reuse them.
        Assert.Null(MapLinkGraph.instance().links);
    }

    [Fact]
    public void TheMenuLinkTalksThenWaitsHalfASecondAndAFifthBeforeTheNextTry()
    {
        // The character at 349 is 49 pixels away, close enough to talk without moving.
        TravelFixture.Player(24).x = 300;
        TravelFixture.AddNpc(10, 349, 200);
        // 21 opens the talk with template 000A, which is 10; 20 answers with the same template and
        // option 00.
        string[] talk = ["21 00 02 00 0A", "20 00 03 00 0A 00"];
        Assert.Equal(talk, Start(25));
        Assert.Equal(10, Character.myCharacter.npcFocus?.npcTemplate?.templateId);
        // Silent at 499 ms, and still silent at 500, when the first wait ends. The second wait of
        // 200 ms follows, so the talk repeats at 700 ms in all.
        Assert.Empty(Step(499));
        Assert.Empty(Step(1));
        Assert.Empty(Step(199));
        Assert.Equal(talk, Step(1));
        Assert.True(MapTravel.travelActive);
    }

    [Fact]
    public void AFarCharacterIsSteppedToFirst()
    {
        Character me = TravelFixture.Player(24);
        (me.x, me.y) = (300, 240);
        // At 50 pixels, one more than in the test above, the player is moved first, to one pixel
        // above the character's y.
        TravelFixture.AddNpc(10, 350, 200);
        List<string> sent = Start(25);
        Assert.Equal(3, sent.Count);
        Assert.StartsWith("F9 ", sent[0]);
        Assert.Equal((350, 199), (me.x, me.y));
        Assert.Equal(["21 00 02 00 0A", "20 00 03 00 0A 00"], sent[1..]);
    }

    [Fact]
    public void ADownPlayerIsSentHomeAndTheRouteIsFoundAfreshFromThere()
    {
        Character me = TravelFixture.Player(24);
        TravelFixture.AddNpc(10, me.x, me.y);
        TravelPilot.startTravel(25);
        Step();
        me.hp = 0;
        // The route is already found in this step, but the only request is F1: no talk is sent
        // while hp is 0.
        Assert.Equal(["F1 00 00"], Step());
        Assert.Equal([24, 25], TravelPilot.route);

        MapScene.current.mapId = 21;
        me.hp = 100;
        // Plays the return to map 21, alive. Steps of 500 ms run out the pending waits; the
        // pattern ends the loop once the route starts at 21, and the count of 8 bounds it.
        for (int i = 0; i < 8 && TravelPilot.route is not [21, ..]; i++) Step(500);
        Assert.Equal([21, 0, 1, 2, 24, 25], TravelPilot.route);
    }

    /// <summary>
    /// No path leads from 24 to 150, so the travel ends with one notice instead of retrying.
    /// </summary>
    [Fact]
    public void WithoutARouteTheTravelStops()
    {
        TravelFixture.Player(24);
        Assert.Empty(Start(150));
        Assert.Equal(["Không thể tìm thấy đường đi"], TravelFixture.Notices());
        Assert.False(MapTravel.travelActive);
    }

    [Fact]
    public void AMissingLinkIsReportedAndTriedAgain()
    {
        TravelFixture.Player(24);
        TravelPilot.startTravel(25);
        Step();
        // Built by hand so that the link can be removed before a step uses it. The route is then
        // set directly to 24, 25, so the pilot meets a leg for which map 24 has no link.
        MapLinkGraph.instance().build();
        MapLinkGraph.instance().linksFrom(24)!.RemoveAll(l => l.target == 25);
        MapLinkGraph.instance().addLink(26, 25, MapLinkKind.NpcMenu, [12, 1]);
        TravelPilot.route = [24, 25];
        Assert.Empty(Step());
        Assert.Equal(["Lỗi tại dữ liệu"], TravelFixture.Notices());
        // the bubble never queues a notice twice in a row: clear it to see the second report
        GameScreen.infoLine.clear();
        // The 500 ms and 200 ms waits have to pass before the leg is tried and reported again; the
        // travel stays active throughout.
        Step(500);
        Step(200);
        Assert.Equal(["Lỗi tại dữ liệu"], TravelFixture.Notices());
        Assert.True(MapTravel.travelActive);
    }

    /// <summary>
    /// A known caption decides the answer by its place in the menu: Zelkar is second, so option 01.
    /// Map 161 needs item 992 in the bag and sends its index, 04; without it only the talk goes
    /// out. With no known caption, the link's own options 3 and 2 are sent in turn.
    /// </summary>
    [Theory]
    [InlineData(161, "Đi ngay|Cây thực vật", -1, "")]
    [InlineData(161, "Đi ngay|Cây thực vật", 4, "D5 00 03 00 01 04")]
    [InlineData(162, "Khu Thực Vật", 4, "20 00 03 00 0A 00")]
    [InlineData(92, "Khác|Đến Tương Lai", -1, "20 00 03 00 0A 01")]
    [InlineData(132, "Khác|Zelkar", -1, "20 00 03 00 0A 01")]
    [InlineData(132, "Khác|Tương lai", -1, "20 00 03 00 0A 03 20 00 03 00 0A 02")]
    public void TheShownMenuPicksTheWayToTheFarMaps(int target, string captions, int beanIndex, string answer)
    {
        Character me = TravelFixture.Player(24);
        TravelFixture.AddNpc(10, me.x, me.y);
        if (beanIndex >= 0) TravelFixture.BagItem(beanIndex, 992);
        Menu(captions.Split('|'));
        // With the graph already built and the test's link added, a single step reaches the menu.
        MapLinkGraph.instance().build();
        MapLinkGraph.instance().addLink(24, target, MapLinkKind.NpcMenu, [10, 3, 2]);
        TravelPilot.startTravel(target);
        List<string> sent = Step();
        Assert.Equal("21 00 02 00 0A", sent[0]);
        Assert.Equal(answer, string.Join(" ", sent.Skip(1)));
    }

    [Fact]
    public void ACharacterMissingNearTheFutureGateIsLookedForOnTheNextMap()
    {
        Character me = TravelFixture.Player(29);
        me.y = 300;
        TravelFixture.MapNames((28, "Đồi đá"));
        TravelFixture.Gate(0, 200, 40, 300, "Đồi đá");
        List<string> sent = Start(102);
        // Map 29 has no such character, so the player is put on the gate to 28 and asks to pass. x
        // = 15 is the same distance from the edge as 985 in the exit test, whose map is 1000 wide.
        Assert.StartsWith("F9 ", sent[0]);
        Assert.Equal("E9 00 00", sent[^1]);
        Assert.Equal((15, 300), (me.x, me.y));
        Assert.Equal(1, TravelPilot.npcSearchSide);
        Assert.Equal(28, TravelPilot.nextMap);
    }

    [Theory]
    [InlineData(false, "E9 00 00")]
    [InlineData(true, "DF 00 00")]
    public void AnExitLinkPutsThePlayerOnItAndAsksToPass(bool offline, string pass)
    {
        Character me = TravelFixture.Player(5);
        (me.x, me.y) = (100, 300);
        TravelFixture.MapNames((6, "Map 6"));
        TravelFixture.Gate(950, 200, 990, 300, "Map 6", offline);
        List<string> sent = Start(6);
        // The payload 00, 03 D9, 01 2C carries 985 and 300. The move must come before the request
        // to pass, and the gate's offline flag selects DF instead of E9.
        Assert.Equal(["F9 00 05 00 03 D9 01 2C", pass], sent);
        Assert.Equal((985, 300), (me.x, me.y));
    }

    [Fact]
    public void PositionAndPanelLinksSendTheirRequestsInOrder()
    {
        Character me = TravelFixture.Player(150);
        (me.x, me.y) = (100, 300);
        TravelFixture.AddNpc(10, 100, 300);
        MapLinkGraph g = MapLinkGraph.instance();
        g.build();
        g.addLink(150, 151, MapLinkKind.Position, [200, 300]);
        g.addLink(150, 152, MapLinkKind.NpcPanel, [10, 2, 4]);
        // travelTo handles one leg directly, without steps or waits. A position link moves to 200,
        // 300 (00 C8, 01 2C) and then sends both pass requests.
        TravelPilot.travelTo(151);
        Assert.Equal(["F9 00 05 00 00 C8 01 2C", "E9 00 00", "DF 00 00"], world.Frames());
        world.net.game.Clear();
        // The first leg left the player at x = 200; back at 100 the character is within reach, so
        // no move request precedes the talk.
        me.x = 100;
        TravelPilot.travelTo(152);
        // The link data 10, 2, 4 are used in order: talk to template 10, choose option 2, then
        // pick entry 4 of the panel.
        Assert.Equal(["21 00 02 00 0A", "20 00 03 00 0A 02", "A5 00 01 04"], world.Frames());
    }

    [Fact]
    public void AFailedExitRequestIsLoggedAndTheNextStepRuns()
    {
        // The exit request E9 is −23 as a signed byte, the one this session throws on. Steps are
        // called directly because the requests no longer reach the recording session that Step
        // reads.
        List<string> log = world.WithFailingExit(() =>
        {
            Character me = TravelFixture.Player(5);
            (me.x, me.y) = (100, 300);
            TravelFixture.MapNames((6, "Map 6"));
            TravelFixture.Gate(900, 200, 990, 300, "Map 6");
            TravelPilot.startTravel(6);
            AutoAssistant.step();
            AutoAssistant.step();
            // The exception must stay inside the step: it is logged and the journey remains
            // active, so reaching map 6 can still finish it.
            Assert.True(MapTravel.travelActive);
            MapScene.current.mapId = 6;
            for (int i = 0; i < 4 && MapTravel.travelActive; i++)
            {
                world.now += 500;
                AutoAssistant.step();
            }
        });
        Assert.Contains(log, l => l.Contains("travel step failed: gone"));
        Assert.Equal(["Đã đến: Map 6"], TravelFixture.Notices());
    }

    [Fact]
    public void ThePlanetMenuListsItsMapsInThePanelAndStoppingGoesBackToTheMainPanel()
    {
        TravelFixture.Player(0);
        TravelFixture.MapNames((42, "Đảo"), (0, "Làng"));
        MapScene.current.mapName = "Nơi đây";
        TravelPilot.showPlanetMenu();
        Assert.True(GameCanvas.menu.showing);
        var earth = (Command)GameCanvas.menu.commands!.elementAt(0)!;
        Assert.Equal(("Trái đất", 1, 6), (earth.caption, earth.action, GameCanvas.menu.commands.size()));

        var panel = GameCanvas.panel = new Panel { isShown = true };
        earth.fire();
        Assert.True(MapTravel.choosingDestination);
        // Map 21 has no name in the table, so its entry falls back to the name of the current map.
        Assert.Equal(["42: Đảo", "21: Nơi đây", "0: Làng"], panel.mapChoiceNames[..3]);
        Assert.All(panel.mapChoiceDetails, d => Assert.Equal("", d));
        Assert.Equal(panel.mapChoiceNames.Length, panel.mapChoiceDetails.Length);
        Assert.Equal((Panel.TYPE_MAP_CHOICE, panel.mapChoiceNames.Length, true), (panel.type, panel.rowCount, panel.isShown));

        // past the frames in which a new panel refuses to close
        panel.openingFrames = 0;
        // Stopping an active journey must also return the open panel from the map list to its main
        // page.
        TravelPilot.startTravel(5);
        TravelPilot.stopTravel();
        Assert.Equal((false, Panel.TYPE_MAIN, 0), (MapTravel.travelActive, panel.type, panel.slideOffset));
    }

    /// <summary>
    /// The table has four entries: −1 and 4 lie just outside it and 2 is empty, and all three give
    /// the current map's name.
    /// </summary>
    [Theory]
    [InlineData(3, "Ba")]
    [InlineData(-1, "Nơi đây")]
    [InlineData(4, "Nơi đây")]
    [InlineData(2, "Nơi đây")]
    public void AMapNameComesFromTheTableElseTheCurrentMap(int id, string name)
    {
        MapScene.current.mapNames = ["Không", "Một", "", "Ba"];
        MapScene.current.mapName = "Nơi đây";
        Assert.Equal(name, TravelPilot.mapNameOf(id));
    }

    /// <summary>
    /// The id is the text before the first colon, with spaces ignored, so later colons do no harm;
    /// without a colon the result is −1.
    /// </summary>
    [Theory]
    [InlineData("42: Đảo", 42)]
    [InlineData(" 7 :a:b", 7)]
    [InlineData("Đảo", -1)]
    public void AListEntryStartsWithItsMapId(string text, int id) => Assert.Equal(id, TravelPilot.mapIdOfEntry(text));
}
