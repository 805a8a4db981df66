/*
 * Checks a map filled with NPCs and the messages that change the own character, through the
 * headless client and the scripted server. Both tests enter map 5 through EnterPeopledMap5 and
 * read client state through On. The first compares the NPC list with the world's spawn point and
 * calls the focus search directly at chosen ticks. The second sends a batch of gain messages,
 * waits for the last to take effect, compares the totals, and then takes the character through
 * death and revival.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

// The NPCs of the map information and the server's messages about the own character, end to end.
public partial class WorldEndToEndTests
{
    private static readonly WorldSet PeopledWorld = new(GameDataSet.FindResDir()) { WithNpcs = true };

    /// <summary>
    /// Returns once the entry is over and the character stands at x 540, the spawn of map 5, so
    /// that distances to the NPCs are settled. The caller owns the returned client and must dispose
    /// it.
    /// </summary>
    private static InWorld EnterPeopledMap5()
    {
        var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.SendMap(PeopledWorld, 5);
        w.Until("D9 00 00");
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent && Character.myCharacter.x == 540);
        return w;
    }

    [Fact]
    public void TheMapsNpcsStandThreePixelsLowerAndTheNearOneIsFocusedOnAnOddFrame()
    {
        using var w = EnterPeopledMap5();
        var (x, y) = PeopledWorld.Spawn(5);
        var npcs = w.On(() => Enumerable.Range(0, MapScene.current.npcsInMap.size()).Select(i => (Npc)MapScene.current.npcsInMap.elementAt(i)!)
            .Select(n => (n.x, n.y, n.npcTemplate!.templateId, n.name)).ToArray());
        // The order is that of the map's list. With the spawn at x 540 the three stand at 580, 480
        // and 630.
        Assert.Equal(new[] { (x + 40, y, 3, "Bảng tin"), (x - 60, y, 0, "Ông Gôhan"), (x + 90, y, 1, "Bunma") }, npcs);

        // the frame update focuses every odd frame: start the even frame with nothing focused
        Assert.Null(w.On(() =>
        {
            Character.myCharacter.npcFocus = null;
            GameCanvas.gameTick = 2;
            Character.myCharacter.autoFocus();
            return Character.myCharacter.npcFocus;
        }));
        // On odd tick 3 the nearest NPC wins: the distances are 40, 60 and 90, so the one with
        // template 3 is focused.
        Assert.Equal(3, w.On(() =>
        {
            GameCanvas.gameTick = 3;
            Character.myCharacter.autoFocus();
            return Character.myCharacter.npcFocus?.npcTemplate?.templateId;
        }));
    }

    [Fact]
    public void TheServersGainDeathAndRevivalMessagesChangeTheOwnCharacter()
    {
        using var w = EnterPeopledMap5();
        // Emptied first, because the texts are later compared as a complete list.
        w.On(() => { FlyingTexts.Clear(); return 0; });
        // Taken as baselines, so the checks measure only what the messages add and not what the
        // character entered with.
        long power0 = w.On(() => Character.myCharacter.power), gold0 = w.On(() => Character.myCharacter.gold);
        w.Conn.Send(GainMessages.PowerGain, GainMessages.Power(2, 1000));
        w.Conn.Send(GainMessages.GoldGain, GainMessages.Amount(1500));
        w.Conn.Send(GainMessages.GainText, GainMessages.Amount(-5));
        w.Conn.Send(GainMessages.Counts, GainMessages.CountPair(1, 2));
        w.Conn.Send(GainMessages.Gold, GainMessages.Amount(-500));
        w.Conn.Send(GainMessages.HuntTaskAdd, GainMessages.HuntTask(0, 1, 5, "a", "b", 1));
        w.Conn.Send(GainMessages.HuntTaskAdd, GainMessages.HuntTask(0, 2, 5, "c", "d", 1));
        w.Conn.Send(GainMessages.HuntTaskProgress, GainMessages.HuntProgress(0, 4));
        w.Conn.Send(GainMessages.SpecialInfo, GainMessages.SpecialTabs("Tab", "row"));
        // The special information is sent last and serves as the marker that the messages before
        // it have been handled; reading the totals earlier could miss some.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.specialTabNames.Length == 1);
        var after = w.On(() =>
        {
            Character me = Character.myCharacter;
            // Gold ends at 1500 - 500 = 1000 above its baseline; the -5 is only shown as a text
            // and changes neither total.
            return (me.power - power0, me.gold - gold0, me.specialTabNames[0][0]);
        });
        // the hunting tasks between them are dropped and the special information after them still arrives
        Assert.Equal((1000L, 1000L, "row"), after);
        // Four texts for the whole batch: the count pair and the hunting tasks add none. Power is
        // grouped with a point, gold is not.
        Assert.Equal(new[] { "+1.000", "+1500", "-5", "-500" }, w.On(() => FlyingTexts.Shown().Select(t => t.text).ToArray()));

        w.Conn.Send(GainMessages.Die, GainMessages.Death(0, 0, null, withPoint: false));
        // The first death carries no point, the second carries (600, 300), which the dying state
        // must then hold as its arguments.
        w.Conn.Send(GainMessages.Die, GainMessages.Death(600, 300, null));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.isDead);
        Assert.Equal((Character.StateDying, 600, 300, true), w.On(() =>
            (Character.myCharacter.state, Character.myCharacter.stateArgX, Character.myCharacter.stateArgY, Character.myCharacter.moveLocked)));
        w.Conn.Send(GainMessages.Revive);
        LoginRoadBoot.RunUntil(w.Client, () => !Character.myCharacter.isDead);
        // Revival has to release the movement lock as well as the state, or the character would
        // stand but be unable to move.
        Assert.Equal((Character.StateStand, false), w.On(() => (Character.myCharacter.state, Character.myCharacter.moveLocked)));
    }
}
