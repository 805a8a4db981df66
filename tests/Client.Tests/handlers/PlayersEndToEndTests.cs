using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server while other players come, walk, die and go.</summary>
[Collection(ClassWideCollection.Name)]
public class PlayersEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    private const int Ground = 408;

    /// <summary>The client in map 5 of <paramref name="world"/> (the plain set by default).</summary>
    internal static InWorld OnMap5(WorldSet? world = null)
    {
        var w = new InWorld();
        WorldEndToEndTests.SendMapTables(w.Conn);
        w.Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        w.Until("D7 00 01 01");
        w.Conn.Send(WorldSet.MapInfoCommand, (world ?? World).MapInfo(5));
        w.Until("D9 00 00");
        return w;
    }

    /// <summary>Where a character is bound: its last queued step, the step it walks to, or where a far step put it.</summary>
    private static (int x, int y) GoingTo(int id)
    {
        Character c = GameScreen.findCharacter(id)!;
        MovePoint? p = c.moveQueue.size() > 0 ? (MovePoint?)c.moveQueue.lastElement() : c.moveTarget;
        return p != null ? (p.x, p.y) : (c.x, c.y);
    }

    [Fact]
    public void TwoPlayersJoinWalkAndOneDiesWhereTheServerSaysWhileTheOtherLeaves()
    {
        using var w = OnMap5();
        foreach (byte[] join in PlayerScene.Joins(Ground)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.charsInMap.size() == 2);
        var arrival = w.On(() =>
        {
            Character bo = GameScreen.findCharacter(PlayerScene.ArrivingId)!;
            var craft = (ArrivalCraft)ArrivalCraft.crafts.lastElement()!;
            return (bo.name, bo.arriving, craft.riderId, craft.craftType, craft.mode, craft.groundY);
        });
        // the craft made at y 8 comes down on the ground below it
        Assert.Equal(("Bo", true, PlayerScene.ArrivingId, 1, 1, Ground), arrival);
        var rider = w.On(() =>
        {
            Character lan = GameScreen.findCharacter(PlayerScene.RiderId)!;
            var back = (Effect)lan.effects.elementAt(0)!;
            return (lan.hasMount, lan.mountAltSkin, back.effectId, back.playMode, lan.x, lan.y);
        });
        Assert.Equal((true, false, 220, 5, 480, Ground), rider);

        foreach (byte[] move in PlayerScene.Moves(Ground)) w.Conn.Send(PlayerMessages.PlayerMove, move);
        LoginRoadBoot.RunUntil(w.Client, () => GoingTo(PlayerScene.RiderId) == (570, Ground - 72));
        var steps = w.On(() => new[] { PlayerScene.ArrivingId, PlayerScene.RiderId }.Select(GoingTo).ToArray());
        Assert.Equal(new[] { (640, Ground), (570, Ground - 72) }, steps);

        w.Conn.Send(PlayerMessages.PlayerDie, PlayerMessages.Die(PlayerScene.ArrivingId, 640, Ground));
        w.Conn.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(PlayerScene.RiderId));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.charsInMap.size() == 1);
        Assert.Equal((640, Ground), w.On(() =>
        {
            Character bo = GameScreen.findCharacter(PlayerScene.ArrivingId)!;
            return ((int)bo.pendingDeathX, (int)bo.pendingDeathY);
        }));
    }

    [Fact]
    public void ThePupilsRecordAnswersTheTwoPupilRequests()
    {
        using var w = OnMap5();
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerScene.Pupil(1001, 520, Ground));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(-1001) != null);
        w.On(() =>
        {
            GameService.instance().requestPetInfo();
            GameService.instance().requestPetStatus();
            return 0;
        });
        Assert.Contains("95 00 00", w.Until("93 00 00"));
        w.Conn.Send(PlayerMessages.PupilInfo, PlayerScene.PupilRecord());
        w.Conn.Send(PlayerMessages.PupilBaseStats, PlayerScene.PupilStats());
        LoginRoadBoot.RunUntil(w.Client, () => Character.myPupil.hpBase == 1000);
        var pupil = w.On(() => (Character.myPupil.name, Character.myPupil.head, Character.myPupil.leg, Character.myPupil.body,
            Character.myPupil.skillSlots[0]!.lockedText, Character.myPupil.criticalBase));
        Assert.Equal(("Đệ tử", 33, 58, 57, "Mở ở cấp 2", 5), pupil);
    }
}
