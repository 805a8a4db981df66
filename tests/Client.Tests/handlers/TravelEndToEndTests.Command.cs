using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

// A travel started by the typed command, over maps named as the client's own table names them.
public sealed partial class TravelEndToEndTests
{
    private static readonly string[] OwnNames = AutoAssistant.mapNamesText.Split(',');

    private static readonly WorldSet NamedWorld = new(GameDataSet.FindResDir())
    {
        MapNpcs = [(30, TravelExchange.StationNpc)],
        MapName = id => OwnNames[id],
    };

    /// <summary>A line through the chat request, with the client's own map table in place.</summary>
    private static void Typed(string line)
    {
        AutoAssistant.mapNames = AutoAssistant.mapNamesText.Split(',');
        GameService.instance().chat(line);
    }

    [Fact]
    public void XmpWithTheNextMapsIdWalksThroughTheGateAndReportsTheArrival()
    {
        EnterMap(5, NamedWorld);
        List<string> sent = Travel(5, 6, NamedWorld, () => Typed("xmp6"));
        Assert.Contains("E9 00 00", sent);
        // the command is taken, never sent as chat
        Assert.DoesNotContain(sent, s => s.StartsWith("2C "));
        Assert.Contains("Đã đến: " + OwnNames[6], Notices());
        Assert.Equal((6, false), w.On(() => (TileMap.mapId, MapTravel.travelActive)));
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
        w.Client.Host.RunSteps(30);
        Assert.Equal((5, false), w.On(() => (TileMap.mapId, MapTravel.travelActive)));
        Assert.DoesNotContain(Notices(), n => n.StartsWith("Đã đến", StringComparison.Ordinal));
    }
}
