using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, travelling on its own through a gate and through an NPC's menu.</summary>
[Collection(ClassWideCollection.Name)]
public sealed partial class TravelEndToEndTests : IDisposable
{
    private static readonly WorldSet World = TravelExchange.TravelWorld(GameDataSet.FindResDir());
    private readonly InWorld w = new();

    public void Dispose()
    {
        w.On(() =>
        {
            TravelPilot.stopTravel();
            TravelPilot.resetState();
            MapLinkGraph.resetInstance();
            MapTravel.resetSwitches();
            AutoAssistant.bossNotices.Clear();
            return 0;
        });
        w.Dispose();
    }

    private void EnterMap(int map, WorldSet? world = null)
    {
        w.SendOwnCharacter();
        w.Conn.SendMap(world ?? World, map);
        w.Until("D9 00 00");
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent && MapScene.current.mapId == map);
    }

    /// <summary>Starts the travel (through <paramref name="start"/> when given, else straight at the pilot over maps
    /// named "Map N"), answers the client until the server has moved it to <paramref name="target"/>, and lets the
    /// client step until it reports its arrival; the frames it sent on the way.</summary>
    private List<string> Travel(int from, int target, WorldSet? world = null, Action? start = null)
    {
        WorldSet set = world ?? World;
        var exchange = new TravelExchange(set, from);
        w.On(() =>
        {
            // the scripted character carries no hit points: without some the pilot would take it for down
            Character.myCharacter.hp = Character.myCharacter.maxHp = 1000;
            if (start != null) start();
            else
            {
                MapScene.current.mapNames = Enumerable.Range(0, 170).Select(i => "Map " + i).ToArray();
                TravelPilot.startTravel(target);
            }
            return 0;
        });
        List<string> sent = Await(w.Client, () =>
        {
            var seen = new List<string>();
            while (exchange.Map != target)
            {
                ReceivedFrame f = w.Conn.Expect(Wait);
                seen.Add(Plain(f));
                if (!exchange.Answer(w.Conn, f)) w.Conn.AnswerWorldRequest(set, f);
            }
            return seen;
        });
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.mapId == target && !MapTravel.travelActive, 3000);
        return sent;
    }

    private List<string> Notices() => w.On(TravelFixture.Notices);

    [Fact]
    public void ThePilotWalksOntoTheGateOfMap5AndArrivesOnMap6()
    {
        EnterMap(5);
        List<string> sent = Travel(5, 6);
        Assert.Contains(sent, s => s.StartsWith("F9 "));
        Assert.Equal("E9 00 00", sent[^1]);
        Assert.True(sent.FindIndex(s => s.StartsWith("F9 ")) < sent.IndexOf("E9 00 00"));
        Assert.Contains("Đã đến: Map 6", Notices());
        Assert.Equal(("Map 6", false), w.On(() => (MapScene.current.mapName, MapTravel.travelActive)));
    }

    [Fact]
    public void TheStationNpcsMenuTakesThePilotFromMap24To25()
    {
        EnterMap(24);
        List<string> sent = Travel(24, 25);
        Assert.Equal(["21 00 02 00 0A", "20 00 03 00 0A 00"], sent.Where(s => !s.StartsWith("F9 ") && s != "1D 00 00"));
        Assert.Contains("Đã đến: Map 25", Notices());
        Assert.Equal(25, w.On(() => MapScene.current.mapId));
    }
}
