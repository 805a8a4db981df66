/*
 * Steps the ordered bosses (big, walking and ranged, with a table monster for the bar) frame by
 * frame and checks their spawning, moves, attacks, drawing and dying. Make builds one at a known
 * place and Attack passes an order to its own setAttack; Run then advances it, and the tests look
 * at its state, the victims' HP, and the effects and projectiles. Sequences are counted in
 * updates, so a test usually runs to one frame before an event, checks that nothing has happened,
 * and runs one more. The wave is different: it plays out through painting.
 */
using Xunit;
using static Oriel.Tests.BossFixture;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class BossTests : IDisposable
{
    private readonly BossFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Monsters appear 20 px right of the point they are given, so 20 is taken off and x is where
    /// the monster really stands.
    /// </summary>
    private static OrderedMonster Make(string kind, int form = 0, int x = 300, int y = 300) => kind switch
    {
        "big" => new BigBoss(0, x - 20, y, 70, 100, 100, form),
        "walking" => new WalkingBoss(0, x - 20, y, 71, 100, 100, form),
        "ranged" => new RangedBoss(0, x - 20, y, 72, 100, 100, 3),
        _ => new TableMonster(0, x - 20, y, 7, 100, 100, 0),
    };

    private static void Attack(OrderedMonster m, Character?[] targets, int[] damages, int kind)
    {
        switch (m)
        {
            case BigBoss b: b.setAttack(targets, damages, kind); break;
            case WalkingBoss w: w.setAttack(targets, damages, kind); break;
            case RangedBoss r: r.setAttack(targets, damages, kind); break;
        }
    }

    [Theory]
    [InlineData("big", 0, 101, false)]
    [InlineData("big", 1, 100, false)]
    [InlineData("big", 2, 100, true)]
    [InlineData("walking", 0, 108, false)]
    [InlineData("ranged", 3, 109, false)]
    public void EachKindSpawnsRightOfItsPointWithItsOwnSpriteAndHomes(string kind, int form, int dataId, bool second)
    {
        OrderedMonster m = Make(kind, form);
        var data = kind switch { "big" => BigBoss.shared, "walking" => WalkingBoss.shared, _ => RangedBoss.shared };
        Assert.Equal(dataId, data!.id);
        Assert.NotNull(data.image);
        Assert.NotEmpty(data.frames);
        Assert.Equal((data.width, data.height), (m.width, m.height));
        Assert.Equal((300, 300, Monster.STATE_STAND, 100), (m.x, m.y, m.status, m.hpPercent));
        // The kinds fill in different points: the big boss leaves its target at 0, 0 and the
        // ranged one leaves homeX at 0.
        var homes = kind switch
        {
            "big" => (300, 300, 0, 0),
            "walking" => (300, 300, 300, 300),
            _ => (0, 300, 300, 300),
        };
        Assert.Equal(homes, (m.homeX, m.homeY, m.targetX, m.targetY));
        if (m is BigBoss b) Assert.Equal(second, b.secondForm);
        Assert.Empty(fx.world.Sent);
    }

    [Fact]
    public void AnUnreadableSpriteIsAskedOfTheServerAndAnOtherFormLoadsNothing()
    {
        Graphics.zoom = 3;
        var boss = new BigBoss(0, 100, 100, 70, 100, 100, 0);
        Assert.Null(BigBoss.shared);
        // 46 is hex for 70, the template id given to the constructor.
        Assert.Equal(["11: 46"], fx.world.Sent);
        // Back at zoom 1 the sprite could be read, so the null that follows shows that form 5 does
        // not try to load one, and the single request shows that it does not ask either.
        Graphics.zoom = 1;
        new BigBoss(1, 100, 100, 70, 100, 100, 5);
        Assert.Null(BigBoss.shared);
        Assert.Empty(Paint(boss));
        Assert.Single(fx.world.Sent);
    }

    /// <summary>
    /// From 100, fifty steps of 2 px reach 200, and the odd last pixel to 201 is closed within the
    /// same fiftieth frame. A goal 1 px away is reached on the first update.
    /// </summary>
    [Theory]
    [InlineData(101, 1, -1)]
    [InlineData(201, 50, 1)]
    public void AWalkingBossArrivesAtItsGoalTwoPixelsAFrame(int goal, int frames, int facing)
    {
        var w = (WalkingBoss)Make("walking", x: 100);
        w.walkTo((short)goal);
        Run(w, frames - 1);
        Assert.Equal(Monster.STATE_MOVE, w.status);
        Run(w, 1);
        Assert.Equal((goal, Monster.STATE_STAND, 300, facing), (w.x, w.status, w.y, w.dir));
    }

    [Fact]
    public void KindFourOfTheBigBossDealsEveryDamageAtOnceAndChangesNothingElse()
    {
        var boss = (BigBoss)Make("big");
        Character a = Victim(1, 200, 300), b = Victim(2, 400, 300);
        (boss.frame, boss.dir) = (5, -1);
        // The damage is dealt inside setAttack, before any update. Damages are matched to targets
        // by index, so the 50 beside the null target is dropped and b takes 300.
        boss.setAttack([a, null, b], [100, 50, 300], 4);
        Assert.Equal((900, 700), (a.hp, b.hp));
        Assert.Equal((Monster.STATE_STAND, 5, -1, 300, 300), (boss.status, boss.frame, boss.dir, boss.x, boss.y));
        Assert.DoesNotContain(SmallEffects(), e => e.id == 102);
        Run(boss, 30);
        Assert.Equal((900, 700), (a.hp, b.hp));
    }

    [Fact]
    public void TheLeapRisesOffTheScreenComesDownOnTheLandingPointAndShakesWithAWave()
    {
        var boss = (BigBoss)Make("big");
        boss.targetX = 500;
        boss.leap();
        var ys = new List<int>();
        for (int i = 1; i <= 68; i++, GameCanvas.gameTick++)
        {
            boss.update();
            ys.Add(boss.y);
            if (i < 68) Assert.Equal(Monster.STATE_REST, boss.status);
        }
        // The heights fit a rise that grows by 1 px a frame: 1 + 2 + … + 39 = 780, and 300 - 780 =
        // -480.
        Assert.Equal(-480, ys[38]);
        // the 40th frame ends the rise at −520 and takes the first step down
        Assert.Equal(-518, ys[39]);
        // The fall fits steps of 2, 4, … 56, which add up to 812 from -520. The next step of 58
        // would pass the floor, so the last frame puts the boss exactly at 300.
        Assert.Equal(292, ys[66]);
        Assert.Equal((300, 500, Monster.STATE_STAND, true, 10), (boss.y, boss.x, boss.status, boss.waveOn, GameScreen.shakeFrames));
        Assert.False(boss.rising || boss.descending);

        // Painting, not updating, spreads the wave: 50 pairs of effects, right then left, each
        // pair 50 px further from the landing x of 500.
        for (int i = 0; i < BigBoss.WaveFrames; i++) Paint(boss);
        Assert.False(boss.waveOn);
        var waves = Enumerable.Range(0, DataEffects.effects.size()).Select(i => (Effect)DataEffects.effects.elementAt(i)!).ToList();
        Assert.Equal(100, waves.Count);
        Assert.All(waves, e => Assert.Equal((22, 2, 1, -1, 325), (e.effectId, e.layer, e.loopCount, e.loopDelay, e.y)));
        Assert.Equal([550, 450, 600, 400], waves.Take(4).Select(e => e.x));
        Assert.Equal([500 + 50 * 49 + 50, 500 - 50 * 50], waves.TakeLast(2).Select(e => e.x));
        // With waveOn cleared, a further paint adds no effects.
        Paint(boss);
        Assert.Equal(100, DataEffects.effects.size());
    }

    [Theory]
    [InlineData("big", 50, 1, 0)]
    [InlineData("walking", 100, 1, 1)]
    [InlineData("ranged", 75, 1, 0.5)]
    [InlineData("table", 20, 0.4, 0)]
    [InlineData("big", 0, 0, 0)]
    public void TheBarIsTwiceTheImageWideAndFillsItsHalvesInTurn(string kind, int hp, double left, double right)
    {
        // The table monster's body now uses the bar image too. That is why the fills are filtered
        // and only the last two taken below: the bar is drawn after the body.
        Monster.templates[7].data = new EffectData { image = fx.bar };
        OrderedMonster m = Make(kind);
        // Each half stands for 50 of the 100 HP: 75 fills the left half and half of the right one,
        // 20 fills 0.4 of the left. updateHpBar must run before painting for the new HP to show.
        m.hp = hp;
        m.updateHpBar();
        var calls = Paint(m);
        int a = fx.bar.getWidth(), top = m.y - m.height - 5;
        Assert.Equal([(m.x - a, top), (m.x, top)], calls.Where(c => c.image == fx.barBack).Select(c => (c.x, c.y)));
        var parts = calls.Where(c => c.image == fx.bar && c.op == "region" && c.sx == 0 && c.sy == 0 && c.h == fx.bar.getHeight()).ToList();
        Assert.Equal([(m.x - a, (int)(a * left)), (m.x, (int)(a * right))], parts.TakeLast(2).Select(c => (c.x, c.w)));
    }

    [Theory]
    [InlineData("walking", 3, 12)]
    [InlineData("walking", 4, 17)]
    [InlineData("ranged", 0, 12)]
    [InlineData("ranged", 1, 12)]
    [InlineData("ranged", 2, 21)]
    [InlineData("big", 0, 12)]
    [InlineData("big", 1, 23)]
    [InlineData("big", 2, 24)]
    public void AnAttackWithNoTargetKeepsFacingAndPlaceAndEndsWithItsSequence(string kind, int attack, int length)
    {
        // A null first entry counts as having no target, even with a character behind it: the boss
        // neither turns nor charges.
        foreach (Character?[] targets in new[] { Array.Empty<Character?>(), [null, Victim(1, 100, 300)] })
        {
            OrderedMonster m = Make(kind);
            m.dir = -1;
            Attack(m, targets, new int[targets.Length], attack);
            Run(m, length - 1);
            Assert.Equal((Monster.STATE_ATTACK, 300, 300, -1), (m.status, m.x, m.y, m.dir));
            Run(m, 1);
            Assert.Equal((Monster.STATE_STAND, 300, 300, -1), (m.status, m.x, m.y, m.dir));
        }
        Assert.Equal(1000, ((Character)MapScene.current.charsInMap.elementAt(0)!).hp);
    }

    [Theory]
    [InlineData("walking", 3, 8, true)]
    [InlineData("walking", 4, 8, true)]
    [InlineData("ranged", 0, 8, true)]
    [InlineData("ranged", 2, 12, true)]
    [InlineData("big", 1, 18, true)]
    [InlineData("big", 2, 13, false)]
    public void TheStrikeLandsOnceOnItsFrameOnEveryTarget(string kind, int attack, int strikeFrame, bool sparks)
    {
        // Both victims stand to the right, so the boss ends up facing 1. The null between them
        // must be skipped without shifting the damages: near loses 100 and far 250.
        OrderedMonster m = Make(kind);
        Character near = Victim(1, 360, 300), far = Victim(2, 600, 300);
        Attack(m, [near, null, far], [100, 0, 250], attack);
        Run(m, strikeFrame - 1);
        Assert.Equal((1000, 1000), (near.hp, far.hp));
        Run(m, 1);
        Assert.Equal((900, 750), (near.hp, far.hp));
        Assert.Equal(sparks ? [(102, near.x, near.y), (102, far.x, far.y)] : [], SmallEffects().Where(e => e.id == 102));
        Assert.Equal(1, m.dir);
        // Further frames would show a second hit if the strike were not limited to its one frame.
        Run(m, 30);
        Assert.Equal((900, 750), (near.hp, far.hp));
        // Only attack 2 starts the wave, and it is still on after these updates because nothing
        // has been painted.
        if (m is BigBoss b) Assert.Equal(attack == 2, b.waveOn);
    }

    [Fact]
    public void AChargingAttackGlidesAQuarterOfTheWayToTheFirstTarget()
    {
        var w = (WalkingBoss)Make("walking");
        Character t = Victim(1, 403, 290);
        w.setAttack([t], [1], 3);
        Run(w, 1);
        // A quarter of the way from 300 to 403 is 25, and from 300 to 290 is 2 after rounding
        // towards zero, hence 325 and 298. The walking boss moves on both axes, the ranged one
        // only along x.
        Assert.Equal((325, 298, 325), (w.x, w.y, w.targetX));
        var r = (RangedBoss)Make("ranged");
        r.setAttack([t], [1], 2);
        Run(r, 1);
        Assert.Equal((325, 300, 300), (r.x, r.y, r.targetY));
    }

    [Theory]
    [InlineData("ranged", 1, 45, 25)]
    [InlineData("big", 0, 45, 30)]
    public void AVolleyFiresOneMarkedProjectileAtEachTargetFromBesideTheBoss(string kind, int attack, int dx, int dy)
    {
        OrderedMonster m = Make(kind);
        Character a = Victim(1, 100, 300), b = Victim(2, 150, 280);
        Attack(m, [a, null, b], [70, 0, 80], attack);
        // The shots leave on the eighth update. Each one carries the damage of its own target, and
        // the null entry fires nothing.
        Run(m, 7);
        Assert.Empty(Projectiles());
        Run(m, 1);
        var shots = Projectiles();
        Assert.Equal([(a, 70L), (b, 80L)], shots.Select(p => (p.target!, p.damage)));
        Assert.All(shots, p => Assert.Equal((true, 0L), (p.flag, p.hitValue)));
        // The boss has turned left towards its first target, so the starting point is dx to its
        // left and dy above it.
        Assert.Equal((-1, 300 - dx, 300 - dy), (m.dir, shots[0].x, shots[0].y));
    }

    [Fact]
    public void TheHeldChargeKeepsItsTenthFrameAndGlowsEveryFourthFrameUntilTheNextOrder()
    {
        var boss = (BigBoss)Make("big");
        boss.dir = -1;
        GameCanvas.gameTick = 1;
        // This order takes null arrays, as the charge has no targets. The sequence stops at index
        // 9 and the boss stays in its attack state until another order comes.
        boss.setAttack(null, null, 7);
        Run(boss, 40);
        Assert.Equal((Monster.STATE_ATTACK, 9, 2), (boss.status, boss.frameIndex, boss.frame));
        // Forty updates in a row give ten glows, each 15 px ahead of the boss on the side it faces
        // and 40 px above its feet.
        Assert.Equal(10, SmallEffects().Count(e => e == (70, 285, 260)));
        boss.setAttack([], [], 0);
        // Attack 0 lasts 12 frames, so a normal end shows that the new order replaced the held
        // charge.
        Run(boss, 12);
        Assert.Equal(Monster.STATE_STAND, boss.status);
    }

    [Fact]
    public void AGoneBossIsNeitherUpdatedNorShadowedButStillDrawn()
    {
        var w = (WalkingBoss)Make("walking");
        w.walkTo(400);
        w.status = Monster.STATE_GONE;
        var shadow = OrderedMonster.bigShadowImage;
        Assert.NotNull(shadow);
        // A walk to 400 was ordered, so an unchanged x shows that update does nothing in the gone
        // state.
        Run(w, 10);
        Assert.Equal((300, 0, 0), (w.x, w.frame, w.frameIndex));
        var calls = Paint(w);
        Assert.DoesNotContain(calls, c => c.image == shadow);
        Assert.Contains(calls, c => c.image == WalkingBoss.shared!.image);
        w.status = Monster.STATE_STAND;
        Assert.Contains(Paint(w), c => c.image == shadow);
    }

    /// <summary>
    /// The box starts 40, 50 or 60 px above y for the three kinds, but only 20 px above it for the
    /// big boss's second form. getX gives the boss's own x.
    /// </summary>
    [Theory]
    [InlineData("walking", 0, 260, 40, 40)]
    [InlineData("ranged", 0, 250, 50, 40)]
    [InlineData("big", 0, 240, 60, 40)]
    [InlineData("big", 2, 280, 60, 40)]
    public void TheKindsAreSelectedByTheirOwnBox(string kind, int form, int top, int w, int h)
    {
        OrderedMonster m = Make(kind, form);
        Assert.Equal((300, top, w, h, false), (m.getX(), m.getY(), m.getWidth(), m.getHeight(), m.isUnselectable()));
        m.status = Monster.STATE_DYING;
        Assert.True(m.isUnselectable());
        m.status = Monster.STATE_MOVE;
        (m.vx, m.vy, m.subState) = (3, 3, 3);
        // Stopping also starts a timer of 50 and clears the speed and the sub-state.
        m.stopMoving();
        Assert.Equal((Monster.STATE_STAND, 50, 0, 0, 0), (m.status, m.stopTimer, m.vx, m.vy, m.subState));
    }

    [Fact]
    public void TheDyingStateSmokesAndTheFallEndsAtHome()
    {
        var r = (RangedBoss)Make("ranged");
        r.status = Monster.STATE_DYING;
        GameCanvas.gameTick = 0;
        Run(r, 10);
        var smoke = SmallEffects().Where(e => e.id == 167).ToList();
        Assert.Equal(2, smoke.Count);
        // The place of the smoke varies, so only its range is checked: within 25 px of x and 10 to
        // 30 px above y.
        Assert.All(smoke, e => Assert.True(e.x is >= 275 and < 325 && e.y is >= 270 and < 290, e.ToString()));
        (r.status, r.y, r.vy) = (Monster.STATE_FALL, 290, 0);
        // Home is at y 300, so the fall covers 10 px. On landing the boss goes to the move state,
        // not to standing.
        Run(r, 4);
        Assert.Equal((300, Monster.STATE_MOVE), (r.y, r.status));
    }
}
