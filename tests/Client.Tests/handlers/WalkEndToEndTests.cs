using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, walking map 200 of the scripted server with the right arrow held into its gate.</summary>
[Collection(ClassWideCollection.Name)]
public class WalkEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private const string Map200Hex =
        "E8 00 34 C8 00 01 00 00 00 07 4D 61 70 20 32 30 30 00 00 78 01 20 01 02 58 00 F0 02 94 01 20 00 00 00 05 4D 61 70 20 32"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00";

    /// <summary>The client's frames, without zone-list requests, until one reads <paramref name="hex"/>; each frame the
    /// walking map's server side answers is answered.</summary>
    private static List<string> Until(InWorld w, string hex) => Await(w.Client, () =>
    {
        var seen = new List<string>();
        while (true)
        {
            ReceivedFrame f = w.Conn.Expect(Wait);
            string plain = Plain(f);
            if (plain != "1D 00 00") seen.Add(plain);
            if (plain == hex) return seen;
            w.Conn.AnswerWalkRequest(World, f);
        }
    });

    [Fact]
    public void TheFigureLandsRunsRightReportingItsWayAndGoesThroughTheGateToMap2()
    {
        using var w = new InWorld();
        w.SendOwnCharacter();

        Assert.Equal(Map200Hex, Hex(WorldSet.MapInfoCommand, WalkExchange.MapInfo()));
        w.Conn.Send(WorldSet.MapInfoCommand, WalkExchange.MapInfo());
        // the grid is asked for, answered, and the position follows it; the figure lands on row 12 at once
        List<string> entry = Until(w, "F9 00 05 00 00 78 01 20");
        Assert.Equal("E4 00 02 0A C8", entry[0]);
        Assert.Contains("D9 00 00", entry);
        Assert.Equal((200, 120, 288, Character.StateStand),
            w.On(() => (MapScene.current.mapId, Character.myCharacter.x, Character.myCharacter.y, Character.myCharacter.state)));

        w.On(() => GameCanvas.keyHold[24] = true);
        Assert.Equal(["F9 00 03 00 00 C0"], Until(w, "F9 00 03 00 00 C0"));
        Assert.Equal((Character.StateRun, 6), w.On(() => (Character.myCharacter.state, Character.myCharacter.vx)));
        List<string> run = Until(w, "E9 00 00");
        Assert.Equal(["F9 00 03 00 01 08", "F9 00 03 00 01 50", "F9 00 03 00 01 98", "F9 00 03 00 01 E0", "F9 00 03 00 02 28",
            "F9 00 03 00 02 58", "E9 00 00"], run);
        Assert.Equal(("Xin chờ", true), w.On(() => (WaitIndicator.title, Character.regionJumpSent)));

        // the server's −22, −24 and 46 of map 2: the figure stands on its floor and the entry is reported
        w.Conn.AnswerWalkRequest(World, new ReceivedFrame(WalkExchange.GateCommand, [], []));
        List<string> after = Until(w, "D9 00 00");
        Assert.DoesNotContain("E9 00 00", after);
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.mapId == 2 && Character.myCharacter.state == Character.StateStand
            && !Character.regionJumpSent);
        Assert.Equal((300, 408), w.On(() => (Character.myCharacter.x, Character.myCharacter.y)));
        Assert.True(w.On(() => MapScene.current.hasAllFlagsAt(300, 408, TileMap.FloorFlag)));
    }
}
