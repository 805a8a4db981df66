using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on 127.0.0.1: the assistant's kill mode fights, picks up, and goes on after a
/// revival, all on the client's own clock.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class KillEndToEndTests : IDisposable
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    private readonly InWorld w = new(FightEndToEndTests.Fight);
    private readonly KillExchange kill = new(World);

    public void Dispose()
    {
        w.On(() =>
        {
            AssistantState.Reset();
            return 0;
        });
        w.Dispose();
        Character.clearMyCharacter();
    }

    private long Clock => w.Client.Host.Clock.NowMillis;

    private ItemMap? Drop() => w.On(() => MapScene.current.itemsInMap.ToList().OfType<ItemMap>()
        .FirstOrDefault(i => i.itemMapId == KillExchange.DropId));

    /// <summary>The server's frames, answered by the kill exchange, until one matches <paramref name="last"/>.</summary>
    private List<ReceivedFrame> Serve(Func<ReceivedFrame, bool> last) => Await(w.Client, () =>
    {
        var seen = new List<ReceivedFrame>();
        do
        {
            seen.Add(w.Conn.Expect(Wait));
            kill.Answer(w.Conn, seen[^1]);
        }
        while (!last(seen[^1]));
        return seen;
    });

    private static bool AttackOn(ReceivedFrame f, int index) => f.Command == KillExchange.AttackCommand && f.Payload[0] == index;

    [Fact]
    public void TheKillModeStrikesPicksUpTheDropMovesOnAndFightsAgainAfterItsRevival()
    {
        WorldEndToEndTests.SendMapTables(w.Conn);
        w.Conn.Send(WorldSet.SubCommand, FightExchange.OwnFighter(FightEndToEndTests.Fight));
        w.Until("D7 00 01 01");
        w.Conn.Send(WorldSet.MapInfoCommand, kill.MapInfo());
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && MapScene.current.monstersInMap.size() == 2
            && Character.myCharacter.state == Character.StateStand);
        w.On(() =>
        {
            Character me = Character.myCharacter;
            // the scripted character carries no hit points or mana
            (me.hp, me.maxHp, me.mp, me.maxMp) = (1000, 1000, 1000, 1000);
            // the kill mode with its pick-up, and revival
            foreach (string command in new[] { "ts", "nhat", "ahs" }) GameScreen.instance.onChatSubmitted(command, "");
            return 0;
        });

        // the near monster is struck; it dies and drops an item
        List<ReceivedFrame> first = Serve(f => AttackOn(f, KillExchange.NearIndex));
        Assert.StartsWith($"36 00 02 {KillExchange.NearIndex:X2} ", Plain(first[^1]));
        LoginRoadBoot.RunUntil(w.Client, () => Drop() != null);
        long dropped = Clock;
        LoginRoadBoot.RunUntil(w.Client, () => Drop()!.pickAttempts >= 1);
        long firstAsk = Clock;
        LoginRoadBoot.RunUntil(w.Client, () => Drop()!.pickAttempts >= 2);
        Assert.InRange(firstAsk - dropped, 0, 500);
        Assert.InRange(Clock - firstAsk, 500, 600);

        // the server hands the item over after the second request; the kill mode then steps to the far monster
        List<ReceivedFrame> next = Serve(f => AttackOn(f, KillExchange.FarIndex));
        Assert.True(kill.PickAsks >= 2);
        Assert.All(next.Where(f => f.Command == KillExchange.PickCommand), f => Assert.Equal("EC 00 02 02 59", Plain(f)));
        // the far monster roams around its point: the last step before the strike goes to where it stands, in reach
        int farX = w.On(() => ((Monster)MapScene.current.monstersInMap.elementAt(KillExchange.FarIndex)!).x);
        int step = next.FindLastIndex(f => f.Command == -7);
        Assert.True(step >= 0 && step < next.Count - 1 && Math.Abs((next[step].Payload[1] << 8 | next[step].Payload[2]) - farX) <= 40,
            farX + ": " + string.Join(" | ", next.Select(Plain)));
        Assert.True(farX > kill.Spawn.x + KillExchange.NearDx, "the strike is not on the far monster's side");
        LoginRoadBoot.RunUntil(w.Client, () => Drop() == null);

        // killed by the server, the player asks to revive, comes back and fights on
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        kill.Kill(w.Conn, x, y);
        List<ReceivedFrame> after = Serve(f => f.Command == KillExchange.ReviveCommand);
        Assert.Equal("F0 00 00", Plain(after[^1]));
        LoginRoadBoot.RunUntil(w.Client, () => !Character.myCharacter.isDead);
        Serve(f => AttackOn(f, KillExchange.FarIndex));
        Assert.False(w.On(() => Character.myCharacter.isDead));

        // every step ran in the host's frames, on its main thread, and no routine was started
        Assert.Equal(("Main", 0), w.On(() => (Thread.CurrentThread.Name, Main.runningRoutines)));
    }
}
