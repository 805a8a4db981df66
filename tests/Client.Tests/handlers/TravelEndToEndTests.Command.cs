/*
 * Drives travels begun by player input, a typed chat line or a tap on a boss notice, through the
 * headless client against the scripted server. The tests enter map 5 of NamedWorld; the two that
 * arrive hand over to Travel, which plays the server side until map 6 is reached and returns the
 * frames the client sent. The same world has to go to the map entry and to Travel, since its
 * MapName supplies the names that the command, the boss notice and the arrival notice are checked
 * against. The last test has no exchange and stays on map 5.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

// A travel started by the typed command, over maps named as the server's map list names them.
public sealed partial class TravelEndToEndTests
{
    private static readonly string[] OwnNames = GameDataEndToEndTests.Set.MapNames;

    private static readonly WorldSet NamedWorld = new(GameDataSet.FindResDir())
    {
        MapNpcs = [(30, TravelExchange.StationNpc)],
        MapName = id => OwnNames[id],
    };

    /// <summary>A line through the chat request.</summary>
    private static void Typed(string line) => GameService.instance().chat(line);

    [Fact]
    public void XmpWithTheNextMapsIdWalksThroughTheGateAndReportsTheArrival()
    {
        EnterMap(5, NamedWorld);
        List<string> sent = Travel(5, 6, NamedWorld, () => Typed("xmp6"));
        // Command byte E9 with a zero length is the request to pass the gate, so the pilot really
        // walked into it.
        Assert.Contains("E9 00 00", sent);
        // the command is taken, never sent as chat
        Assert.DoesNotContain(sent, s => s.StartsWith("2C "));
        Assert.Contains("Đã đến: " + OwnNames[6], Notices());
        Assert.Equal((6, false), w.On(() => (MapScene.current.mapId, MapTravel.travelActive)));
    }

    [Fact]
    public void ATapOnABossNoticeTravelsToTheMapItNames()
    {
        w.SendOwnCharacter();
        w.On(() =>
        {
            // the scripted character carries no hit points: without some its skill bar and the rows over it stay hidden
            Character.myCharacter.hp = Character.myCharacter.maxHp = 1000;
            AutoAssistant.bossNotices.Clear();
            return 0;
        });
        w.Conn.SendMap(NamedWorld, 5);
        w.Until("D9 00 00");
        // Unlike EnterMap, this also waits for the wait box to go: input is held back while it
        // shows, and the tap below would be lost.
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent && MapScene.current.mapId == 5 && !WaitIndicator.showing);
        w.Conn.Send(DialogMessages.NewsCommand, DialogMessages.News("BOSS Kuku vừa xuất hiện tại " + OwnNames[6] + " khu vực 2"));
        LoginRoadBoot.RunUntil(w.Client, () => AutoAssistant.bossNotices.Count == 1);
        (int width, int zoom) = w.On(() => (GameCanvas.width, Graphics.zoom));
        // the notice's mark, the first row at the top right
        w.Client.Host.Input.Press((width - 8) * zoom, 40 * zoom);
        w.Client.Host.RunFrame();
        w.Client.Host.Input.Release();
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
        Assert.Equal((true, 6), w.On(() => (MapTravel.travelActive, TravelPilot.routeTarget)));
        // The tap already started the travel, so the start action is empty. Leaving it null would
        // make Travel rename the maps to "Map N" and start the pilot itself, hiding a tap that
        // failed.
        List<string> sent = Travel(5, 6, NamedWorld, () => { });
        Assert.Contains("E9 00 00", sent);
        Assert.Contains("Đã đến: " + OwnNames[6], Notices());
        Assert.DoesNotContain("Không thể tìm thấy đường đi", Notices());
        Assert.Equal((6, false), w.On(() => (MapScene.current.mapId, MapTravel.travelActive)));
    }

    [Fact]
    public void ATapOnTheWayStopsTheTravel()
    {
        EnterMap(5, NamedWorld);
        w.On(() =>
        {
            Character.myCharacter.hp = Character.myCharacter.maxHp = 1000;
            Typed("xmp 6");
            return 0;
        });
        Assert.True(w.On(() => MapTravel.travelActive));
        w.Client.Host.Input.Press(10, 10);
        LoginRoadBoot.RunUntil(w.Client, () => !MapTravel.travelActive, 3000);
        w.Client.Host.Input.Release();
        // Further steps after the finger is lifted, so that a travel which resumed would show up
        // in the checks below.
        w.Client.Host.RunSteps(30);
        Assert.Equal((5, false), w.On(() => (MapScene.current.mapId, MapTravel.travelActive)));
        Assert.DoesNotContain(Notices(), n => n.StartsWith("Đã đến", StringComparison.Ordinal));
    }
}
