using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, fighting on map 5 of the scripted server on 127.0.0.1: monsters and another
/// player beside the spawn, the fighting class learned.</summary>
[Collection(ClassWideCollection.Name)]
public class FightEndToEndTests
{
    private static readonly GameDataSet Fight = new(GameDataSet.FindResDir()) { FightSkills = true };
    private static readonly WorldSet World = new(GameDataSet.FindResDir()) { Inhabited = true };

    private sealed class OnMap5 : IDisposable
    {
        public readonly ScriptedServer Server = ScriptedServer.Start();
        public readonly BootedClient Client;
        public readonly ServerConnection Conn;

        public OnMap5()
        {
            Client = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, Server.Port));
            Conn = LoginAsGuest(Client, Server);
            Handshake(Client, Conn, Fight);
            WorldEndToEndTests.SendMapTables(Conn);
            Conn.Send(WorldSet.SubCommand, FightExchange.OwnFighter(Fight));
            Await(Client, () => Conn.Expect(Wait));
            Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
            Conn.SendOtherPlayer(World, 5);
            LoginRoadBoot.RunUntil(Client, () => GameCanvas.currentScreen is GameScreen && GameScreen.monstersInMap.size() == 4
                && GameScreen.charsInMap.size() == 1 && Character.myCharacter.state == Character.StateStand);
        }

        public T On<T>(Func<T> f) => Client.Host.Invoke(f);

        /// <summary>The fight requests the server holds, once <paramref name="count"/> came or the steps ran out.</summary>
        public string[] FightRequests(int count)
        {
            LoginRoadBoot.RunUntil(Client, () => Conn.FightRequests().Count >= count, 100);
            Client.Host.RunSteps(20);
            return [.. Conn.FightRequests().Select(Plain)];
        }

        public void Dispose()
        {
            Conn.Dispose();
            Client.Dispose();
            Server.Dispose();
        }
    }

    [Fact]
    public void TheCurrentSkillOnAFocusedMonsterSendsOneAttackNamingItAndMeditationSendsItsAction()
    {
        using var w = new OnMap5();
        var learned = w.On(() => Character.myCharacter.skills.ToList().Cast<Skill>().Select(s => (int)s.template!.id).ToArray());
        Assert.Equal(FightClass.TemplateIds, learned);

        var (mobId, dir) = w.On(() =>
        {
            Character me = Character.myCharacter;
            me.setFocus(GameScreen.monstersInMap.elementAt(0));
            me.useCurrentSkill();
            return (me.mobFocus!.mobId, me.dir);
        });
        Assert.Equal([$"36 00 02 {mobId:X2} {(byte)dir:X2}"], w.FightRequests(1));
        Assert.True(w.On(() => Character.myCharacter.attackSent));

        // meditation works on the user itself (type 3): its animation attacks no one
        Assert.True(w.On(() =>
        {
            Character me = Character.myCharacter;
            me.currentSkill = me.findSkill(new SkillTemplate { id = 8 });
            me.useCurrentSkill();
            return me.meditating;
        }));
        string[] sent = w.FightRequests(2);
        Assert.Equal([$"36 00 02 {mobId:X2} {(byte)dir:X2}", "D3 00 01 01"], sent[..2]);
        // then, while it meditates, the gain of each second
        Assert.All(sent[2..], f => Assert.Equal("D3 00 01 02", f));
    }
}
