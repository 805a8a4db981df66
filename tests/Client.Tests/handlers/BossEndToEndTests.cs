/*
 * Runs a complete headless client against the scripted server on the boss map and checks what its
 * player would see. OnBossMap brings the client into the map and returns it with the frames sent
 * so far; the tests then send orders, let the client run and look at its state through On. Drawn
 * checks the picture side by comparing textures of a painted frame. Since messages arrive while
 * the client runs, the tests wait for a condition with RunUntil instead of counting steps to an
 * arrival.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.BossExchange;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on the scripted server's boss map while the server orders its bosses.</summary>
[Collection(ClassWideCollection.Name)]
public class BossEndToEndTests
{
    private static readonly string Res = GameDataSet.FindResDir();
    private static readonly WorldSet World = new(Res);
    /// <summary>
    /// The client's data set has to contain the bosses' templates, so the template count is set to
    /// the one the boss exchange uses.
    /// </summary>
    internal static readonly GameDataSet BossSet = new(Res) { MonsterTemplateCount = BossExchange.MonsterTemplateCount };

    /// <summary>The boss map's payload: map 5 with the bosses beside the spawn.</summary>
    internal static byte[] BossMap(WorldSet world)
    {
        // The bosses are placed relative to the spawn point, so they stand near the own character
        // when the map opens.
        var (x, y) = world.Spawn(BossMapId, 19);
        return world.MapInfo(BossMapId, 0, 19, new MapLife(Monsters: BossMonsters(x, y)));
    }

    /// <summary>
    /// Sends the own character and then the map, and waits for the client's empty frame D9. The
    /// frames up to that point are handed out because the request for the table data may already be
    /// among them. The caller disposes the returned client.
    /// </summary>
    private static InWorld OnBossMap(out List<string> sent)
    {
        var w = new InWorld(BossSet);
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, BossMap(World));
        sent = w.Until("D9 00 00");
        return w;
    }

    /// <summary>Whether the next painted frame draws the picture.</summary>
    private static bool Drawn(InWorld w, Func<Image?> picture) => w.On(() =>
    {
        // The frame runs before the picture is asked for, so an image that was set during this
        // very frame counts. Textures are compared by reference, and a missing image gives false
        // rather than an exception.
        w.Client.Host.RunFrame();
        Oriel.Engine.ITexture? t = picture()?.texture;
        return t != null && w.Client.Host.Recorder.LastFrame.Any(c => c.Kind == Oriel.Engine.DrawKind.Texture && ReferenceEquals(c.Texture, t));
    });

    /// <summary>
    /// Looks the monster up again on each call; the cast fails at once if another kind of monster
    /// stands at that index.
    /// </summary>
    private static TableMonster Table() => (TableMonster)MapScene.current.monstersInMap.elementAt(TableMonsterIndex)!;

    /// <summary>
    /// Follows the monster through its two states: motionless and without sequences until its data
    /// arrives, then drawn and animated. The request must go out once in the whole test, so sent
    /// frames are collected before and after the data.
    /// </summary>
    [Fact]
    public void TheTableDrivenMonsterIsAskedForOnceAndAnimatesOnceItsRowsArrive()
    {
        using var w = OnBossMap(out List<string> sent);
        Assert.Equal([typeof(BigBoss), typeof(WalkingBoss), typeof(RangedBoss), typeof(TableMonster)],
            w.On(() => MapScene.current.monstersInMap.ToList().Select(m => m!.GetType()).ToArray()));
        w.Client.Host.RunSteps(30);
        sent.AddRange(w.Drain());
        Assert.True(Drawn(w, () => BigBoss.shared?.image), "the big boss is not drawn");
        Assert.True(Drawn(w, () => WalkingBoss.shared?.image), "the walking boss is not drawn");
        Assert.True(Drawn(w, () => RangedBoss.shared?.image), "the ranged boss is not drawn");
        Assert.True(Drawn(w, () => OrderedMonster.bigShadowImage), "no big shadow is drawn");
        string ask = Bytes.ToHex(TableDataRequest);
        Assert.Single(sent, f => f == ask);
        // Frame, position and missing sequences are taken together and compared after ten more
        // steps, which shows that the monster waits rather than animating with no rows.
        var still = w.On(() => (Table().frame, Table().x, Table().sequences == null));
        w.Client.Host.RunSteps(10);
        Assert.Equal(still, w.On(() => (Table().frame, Table().x, Table().sequences == null)));
        Assert.True(still.Item3);

        w.Conn.Send(EffectDataMessages.MonsterDataCommand, TableMonsterData(Res));
        LoginRoadBoot.RunUntil(w.Client, () => Table().sequences != null);
        Assert.True(Drawn(w, () => Monster.templates[TableTemplate].data?.image), "the table-driven monster is not drawn");
        // Twelve single steps are enough to meet both frames of the sequence. A set is used
        // because the order and length of each frame do not matter here.
        var frames = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            w.Client.Host.RunSteps(1);
            frames.Add(w.On(() => Table().frame));
        }
        Assert.Equal([0, 1], frames.Order());
        Assert.True(w.On(() => Table().width > 0));
        w.Client.Host.RunSteps(20);
        // Drain returns the frames sent since the last one, so a second request made after the
        // data arrived would show up here.
        Assert.DoesNotContain(w.Drain(), f => f == ask);
    }

    /// <summary>
    /// A charge is played over many updates but must take its damage once. The test records every
    /// step of the attack and then looks for the step where the hit points change.
    /// </summary>
    [Fact]
    public void ABigBossChargeOnTheOwnCharacterHurtsItOnceOnItsEighteenthUpdate()
    {
        using var w = OnBossMap(out _);
        const int damage = 120;
        // no message of the scripted world carries the own HP yet: it is given here
        long before = w.On(() => Character.myCharacter.hp = Character.myCharacter.maxHp = 1000);
        w.Conn.Send(BigBossCommand, Attack(1, (1001, damage)));
        LoginRoadBoot.RunUntil(w.Client, () => Monster.firstBigBoss()!.status == Monster.STATE_ATTACK);
        var steps = new List<(int index, long hp, int status)>();
        do
        {
            // Sampling comes before the step, so the first record is the start of the attack and
            // the last one the state after it. The limit of 100 records ends the loop if the boss
            // stays in its attack.
            steps.Add(w.On(() => (Monster.firstBigBoss()!.frameIndex, Character.myCharacter.hp, Monster.firstBigBoss()!.status)));
            w.Client.Host.RunSteps(1);
        }
        while (steps[^1].status == Monster.STATE_ATTACK && steps.Count < 100);
        Assert.Equal(Monster.STATE_STAND, steps[^1].status);
        int hit = steps.FindIndex(s => s.hp != before);
        Assert.True(hit > 0, "the charge never hurt");
        // At index 17 the hit points are still 1000, at index 18 they are 1000 - 120 = 880, and
        // they stay at 880 to the end.
        Assert.Equal((17, before), (steps[hit - 1].index, steps[hit - 1].hp));
        Assert.Equal((18, before - damage), (steps[hit].index, steps[hit].hp));
        Assert.All(steps.Skip(hit), s => Assert.Equal(before - damage, s.hp));
    }

    /// <summary>
    /// One order goes to each of three monsters: a walk of 40 to the right, a parking order (kind
    /// 6) and a table move of 30 to the left.
    /// </summary>
    [Fact]
    public void TheServersOrdersMoveTheBossesAndTheTableDrivenMonster()
    {
        using var w = OnBossMap(out _);
        w.Conn.Send(EffectDataMessages.MonsterDataCommand, TableMonsterData(Res));
        // The sequences are awaited before the table-driven monster is ordered to move, so its
        // data cannot arrive in the middle of the walk.
        LoginRoadBoot.RunUntil(w.Client, () => Table().sequences != null);
        int goal = w.On(() => Monster.firstWalkingBoss()!.x) + 40;
        w.Conn.Send(BossCommand, new PayloadBuilder().Byte(5).Short(goal).ToArray());
        w.Conn.Send(BossCommand, [6]);
        int tableGoal = w.On(() => Table().x) - 30;
        w.Conn.Send(BossCommand, TableMove(TableMonsterIndex, tableGoal, -1));
        // Both walks have to be finished before the states are read, because a walker returns to
        // standing when it reaches its goal. The parked boss is at -1000 by then.
        LoginRoadBoot.RunUntil(w.Client, () => Monster.firstWalkingBoss()!.x == goal && Table().x == tableGoal);
        Assert.Equal((-1000, -1000, Monster.STATE_STAND), w.On(() => (Monster.firstRangedBoss()!.x, Monster.firstRangedBoss()!.y, Monster.firstRangedBoss()!.status)));
        Assert.Equal((Monster.STATE_STAND, Monster.STATE_STAND), w.On(() => (Monster.firstWalkingBoss()!.status, Table().status)));
    }
}
