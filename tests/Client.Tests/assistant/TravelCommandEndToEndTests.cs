/*
 * The tests put a client on map 5, type a travel command through the chat service and then watch
 * both sides of the connection. EnterMap brings the client into a settled state first. In the
 * arrival test TravelExchange keeps the server's idea of the current map and answers the travel
 * frames, while w.On reads and changes state on the client. Static travel state outlives a test,
 * so Dispose resets it while the client still exists.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: a travel started by the typed command.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TravelCommandEndToEndTests : IDisposable
{
    /// <summary>The travel world with the maps named as the client's own table names them.</summary>
    private static readonly WorldSet World = new(GameDataSet.FindResDir())
    {
        MapNpcs = [(30, TravelExchange.StationNpc)],
        MapName = id => AutoAssistant.mapNamesText.Split(',')[id],
    };
    private readonly InWorld w = new();

    public void Dispose()
    {
        w.On(() =>
        {
            TravelPilot.stopTravel();
            TravelPilot.resetState();
            MapLinkGraph.resetInstance();
            MapTravel.resetSwitches();
            AutoAssistant.mapNames = AutoAssistant.mapNamesText.Split(',');
            (GameCanvas.pointerDown, GameCanvas.pointerClick) = (false, false);
            return 0;
        });
        w.Dispose();
    }

    private void EnterMap(int map)
    {
        w.SendOwnCharacter();
        w.Conn.SendMap(World, map);
        w.Until("D9 00 00");
        // The command must not be typed while the client is still in transit or waiting for a
        // jump, so all three conditions have to hold.
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent && TileMap.mapId == map);
        w.On(() =>
        {
            AutoAssistant.mapNames = AutoAssistant.mapNamesText.Split(',');
            // the scripted character carries no hit points: without some the pilot would take it for down
            Character.myCharacter.hp = Character.myCharacter.maxHp = 1000;
            return 0;
        });
    }

    [Fact]
    public void XmpWithTheNextMapsIdWalksThroughTheGateAndReportsTheArrival()
    {
        EnterMap(5);
        var exchange = new TravelExchange(World, 5);
        w.On(() =>
        {
            GameService.instance().chat("xmp6");
            return 0;
        });
        List<string> sent = Await(w.Client, () =>
        {
            var seen = new List<string>();
            // The loop ends on the server's view of the map. The exchange sees each frame first,
            // and what it does not handle gets the ordinary world answer.
            while (exchange.Map != 6)
            {
                ReceivedFrame f = w.Conn.Expect(Wait);
                seen.Add(Plain(f));
                if (!exchange.Answer(w.Conn, f)) w.Conn.AnswerWorldRequest(World, f);
            }
            return seen;
        });
        // The server has moved the player by now, but the client still has to load map 6 and end
        // the travel, hence this second wait.
        LoginRoadBoot.RunUntil(w.Client, () => TileMap.mapId == 6 && !MapTravel.travelActive, 3000);
        Assert.Contains("E9 00 00", sent);
        Assert.DoesNotContain(sent, s => s.StartsWith("2C "));
        string name = AutoAssistant.mapNamesText.Split(',')[6];
        Assert.Contains("Đã đến: " + name, w.On(TravelFixture.Notices));
        Assert.False(w.On(() => MapTravel.travelActive));
    }

    [Fact]
    public void ATapOnTheWayStopsTheTravel()
    {
        EnterMap(5);
        w.On(() =>
        {
            GameService.instance().chat("xmp 6");
            return 0;
        });
        Assert.True(w.On(() => MapTravel.travelActive));
        // The press is held until the travel has stopped. The 30 steps after the release would
        // reveal a travel that starts again.
        w.Client.Host.Input.Press(10, 10);
        LoginRoadBoot.RunUntil(w.Client, () => !MapTravel.travelActive, 3000);
        w.Client.Host.Input.Release();
        w.Client.Host.RunSteps(30);
        Assert.Equal((5, false), w.On(() => (TileMap.mapId, MapTravel.travelActive)));
        Assert.DoesNotContain(w.On(TravelFixture.Notices), n => n.StartsWith("Đã đến"));
    }
}
