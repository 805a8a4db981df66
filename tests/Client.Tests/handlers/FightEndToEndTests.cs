using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, fighting on map 5 of the scripted server on 127.0.0.1: monsters and another
/// player beside the spawn, the fighting class learned.</summary>
[Collection(ClassWideCollection.Name)]
public class FightEndToEndTests : IDisposable
{
    /// <summary>The own character outlives the client: a fresh one for the next test, not one still meditating.</summary>
    public void Dispose() => Character.clearMyCharacter();

    internal static readonly GameDataSet Fight = new(GameDataSet.FindResDir()) { FightSkills = true };
    internal static readonly WorldSet World = new(GameDataSet.FindResDir()) { Inhabited = true };

    /// <summary>The fighter on map 5 once its monsters and the other player are there.</summary>
    internal static InWorld OnMap5(bool smallScreen = false)
    {
        var w = new InWorld(Fight, smallScreen);
        WorldEndToEndTests.SendMapTables(w.Conn);
        w.Conn.Send(WorldSet.SubCommand, FightExchange.OwnFighter(Fight));
        w.Until("D7 00 01 01");
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        w.Conn.SendOtherPlayer(World, 5);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && MapScene.current.monstersInMap.size() == 4
            && MapScene.current.charsInMap.size() == 1 && Character.myCharacter.state == Character.StateStand && !WaitIndicator.showing);
        return w;
    }

    /// <summary>The fight requests the server holds, once <paramref name="count"/> came or the steps ran out.</summary>
    private static string[] FightRequests(InWorld w, int count)
    {
        LoginRoadBoot.RunUntil(w.Client, () => w.Conn.FightRequests().Count >= count, 100);
        w.Client.Host.RunSteps(20);
        return [.. w.Conn.FightRequests().Select(Plain)];
    }

    [Fact]
    public void TheCurrentSkillOnAFocusedMonsterSendsOneAttackNamingItAndMeditationSendsItsAction()
    {
        using var w = OnMap5();
        var learned = w.On(() => Character.myCharacter.skills.ToList().Cast<Skill>().Select(s => (int)s.template!.id).ToArray());
        Assert.Equal(FightClass.TemplateIds, learned);

        var (mobId, dir) = w.On(() =>
        {
            Character me = Character.myCharacter;
            me.setFocus(MapScene.current.monstersInMap.elementAt(0));
            me.useCurrentSkill();
            return (me.mobFocus!.mobId, me.dir);
        });
        Assert.Equal([$"36 00 02 {mobId:X2} {(byte)dir:X2}"], FightRequests(w, 1));
        Assert.True(w.On(() => Character.myCharacter.attackSent));

        // meditation works on the user itself (type 3): its animation attacks no one
        Assert.True(w.On(() =>
        {
            Character me = Character.myCharacter;
            me.currentSkill = me.findSkill(new SkillTemplate { id = 8 });
            me.useCurrentSkill();
            return me.meditating;
        }));
        string[] sent = FightRequests(w, 2);
        Assert.Equal([$"36 00 02 {mobId:X2} {(byte)dir:X2}", "D3 00 01 01"], sent[..2]);
        // then, while it meditates, the gain of each second
        Assert.All(sent[2..], f => Assert.Equal("D3 00 01 02", f));
    }

    [Fact]
    public void TheDartSkillAttacksOnlyOnceItsHomingEffectReachesTheMonster()
    {
        using var w = OnMap5();
        var (mobId, dir) = w.On(() =>
        {
            Character me = Character.myCharacter;
            me.currentSkill = me.findSkill(new SkillTemplate { id = FightClass.DartTemplate });
            me.setFocus(MapScene.current.monstersInMap.elementAt(0));
            me.useCurrentSkill();
            return (me.mobFocus!.mobId, me.dir);
        });
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.skillEffect != null);
        Assert.Empty(w.Conn.FightRequests());
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.skillEffect == null);
        Assert.Equal([$"36 00 02 {mobId:X2} {(byte)dir:X2}"], FightRequests(w, 1));
    }
}
