/*
 * Runs monsters frame by frame through walking, attacking, injury, death, stun and shadow search,
 * and checks the exact update on which something changes. The constructor gives the templates
 * plain walking values and keeps the player far away; a test then changes what it needs, builds a
 * monster with Mob and drives it with Run. Many results depend on GameCanvas.gameTick as well as
 * on the number of updates, so the two have to advance together. Templates, clock, projectiles and
 * map lists are static and are restored on disposal.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MonsterBehaviourTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();

    public MonsterBehaviourTests()
    {
        WorldFixture.Templates(80);
        foreach (var t in Monster.templates)
        {
            // Blank sprite data, a range of 100 and speed 1 form the common starting point; the
            // full hp of 500 is what a monster gets back once it is gone.
            t.data = new EffectData();
            (t.moveType, t.range, t.speed, t.fullHp) = (1, 100, 1, 500);
        }
        // Monsters start near x 300 and react to a close player, so he is kept away unless a test
        // moves him.
        Character.myCharacter.x = 2000;
        MapScene.current.charsInMap.removeAllElements();
    }

    public void Dispose()
    {
        MapScene.current.charsInMap.removeAllElements();
        HomingProjectile.layer1.removeAllElements();
        SystemServices.ClockOverride = null;
        map.Dispose();
        world.Dispose();
    }

    /// <summary>A grid of empty cells with floor rows at the given rows.</summary>
    private static void Floors(int columns, int rows, params int[] floorRows)
    {
        MapScene.current.tileColumns = columns;
        MapScene.current.tileRows = rows;
        // Cells are stored row by row, so a cell is at row × columns + column. Flag 2 marks floor,
        // and the top of row r lies at y = 24 × r.
        MapScene.current.tileFlags = new int[columns * rows];
        foreach (int r in floorRows)
            for (int c = 0; c < columns; c++) MapScene.current.tileFlags[r * columns + c] = 2;
    }

    /// <summary>
    /// Home equals the starting point, so a new monster is within its range; a test that needs one
    /// outside moves homeX.
    /// </summary>
    private static Monster Mob(int template = 3, int x = 300, int y = 100, int state = Monster.STATE_MOVE, int id = 0) =>
        new() { templateId = template, x = x, homeX = x, y = y, homeY = y, shadowY = 0, status = state, mobId = id, width = 20, height = 20, hp = 100, maxHp = 100 };

    private static void Run(Monster m, int frames)
    {
        // The tick advances after each update, so the first update sees the tick the caller left.
        // Code that calls update directly has to advance it itself.
        for (int i = 0; i < frames; i++, GameCanvas.gameTick++) m.update();
    }

    /// <summary>
    /// With id 0 the step changes with the tick: speed 1 gives 1, 0 and speed 2 gives 2, 1. The id
    /// changes the pace too: at speed 3, id 1 moves 4 pixels a frame and id 2 moves 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 1, 0, 1, 0 })]
    [InlineData(2, 0, new[] { 2, 1, 2, 1 })]
    [InlineData(3, 1, new[] { 4, 4, 4, 4 })]
    [InlineData(3, 2, new[] { 3, 3, 3, 3 })]
    public void WalkersStepByTheirSpeed(int speed, int id, int[] steps)
    {
        Monster.templates[3].speed = (sbyte)speed;
        Monster m = Mob(id: id);
        int[] moved = new int[steps.Length];
        for (int i = 0; i < steps.Length; i++, GameCanvas.gameTick++)
        {
            int before = m.x;
            m.update();
            moved[i] = m.x - before;
        }
        Assert.Equal(steps, moved);
    }

    [Fact]
    public void AWalkerBacksOffTheNearPlayerFacesItAndStands()
    {
        Character.myCharacter.x = 315;
        Monster m = Mob();
        m.update();
        // The player is 15 pixels to the right, so the monster moves 9 pixels left, turns right
        // towards him and starts a stand of 20 updates.
        Assert.Equal((291, 1, Monster.STATE_STAND, 20), (m.x, m.dir, m.status, m.standTimer));
        GameCanvas.gameTick++;
        Run(m, 20);
        // The timer reaches 0 on the twentieth update, but the monster walks again only on the one
        // after.
        Assert.Equal((Monster.STATE_STAND, 0), (m.status, m.standTimer));
        Run(m, 1);
        Assert.Equal(Monster.STATE_MOVE, m.status);
    }

    /// <summary>
    /// The period fits 15 + 2 × id: id 0 fires at ticks 0, 15 and 30, id 3 at 0, 21 and 42. In low
    /// graphics nothing is fired.
    /// </summary>
    [Theory]
    [InlineData(0, 15, false)]
    [InlineData(3, 21, false)]
    [InlineData(0, 15, true)]
    public void MonstersShootAtRisingChargers(int id, int period, bool low)
    {
        GameScreen.projectileTemplates = new ProjectileTemplate?[30];
        GameScreen.projectileTemplates[25] = new ProjectileTemplate();
        var charger = new Character { race = 0, chargingRise = true, frame = 32, x = 50, y = 80 };
        MapScene.current.charsInMap.addElement(charger);
        GameCanvas.lowGraphic = low;
        Monster m = Mob(id: id, state: Monster.STATE_STAND);
        m.sparkle113 = false;
        var fired = new List<int>();
        // The upper bound is included so that the third shot is seen. Nothing here updates the
        // projectile layer, so a larger size means a new shot.
        for (int t = 0; t <= 2 * period; t++, GameCanvas.gameTick++)
        {
            int before = HomingProjectile.layer1.size();
            m.update();
            if (HomingProjectile.layer1.size() > before) fired.Add(t);
        }
        Assert.Equal(low ? [] : new[] { 0, period, 2 * period }, fired);
    }

    [Fact]
    public void AMeleeAttackJumpsBesideTheTargetAndLandsOnTheThirdUpdate()
    {
        Monster m = Mob(x: 100);
        var target = new Character { x = 110, y = 100, hp = 100 };
        m.damageHp = 30;
        m.attackCharacter(target);
        // The attack moves the monster at once to 20 pixels left of the target, 110 - 20 = 90; the
        // damage comes later, in the updates.
        Assert.Equal((90, 0, Monster.STATE_ATTACK), (m.x, m.subState, m.status));
        Run(m, 2);
        Assert.Equal(100, target.hp);
        Run(m, 1);
        Assert.Equal(70, target.hp);
        Assert.False(m.attackPending);
        // Twenty more updates show that the cleared pending flag keeps the blow from landing
        // again.
        Run(m, 20);
        Assert.Equal(70, target.hp);
    }

    [Fact]
    public void AMonsterOutsideItsRangeStrikesAtOnce()
    {
        Monster.templates[3].range = 20;
        Monster m = Mob(x: 100);
        // Home is now 100 pixels away against a range of 20, so the blow lands on the first update
        // instead of the third.
        m.homeX = 0;
        var target = new Character { x = 105, y = 100, hp = 100 };
        m.damageHp = 30;
        m.attackCharacter(target);
        Run(m, 1);
        Assert.Equal(70, target.hp);
    }

    [Fact]
    public void AnAttackCutByDeathStillDealsItsDamageOnce()
    {
        Monster m = Mob(x: 100);
        var target = new Character { x = 110, y = 100, hp = 100 };
        m.damageHp = 30;
        m.attackCharacter(target);
        // The death comes before the blow has landed. The damage is still paid out on the next
        // update, and the five after that must not repeat it.
        m.die();
        Run(m, 1);
        Assert.Equal(70, target.hp);
        Run(m, 5);
        Assert.Equal(70, target.hp);
    }

    [Fact]
    public void AttackingMonstersIgnoreHitsAndNoTargetChangesNothing()
    {
        Monster m = Mob(x: 100);
        m.attackCharacter(new Character { x = 110, y = 100 });
        int x = m.x;
        m.setInjured();
        Assert.Equal((Monster.STATE_ATTACK, x, 0), (m.status, m.x, m.injureTimer));
        Monster idle = Mob(state: Monster.STATE_STAND);
        idle.attackMonster(null);
        idle.attackCharacter(null);
        // A pending flag of true is no sign of an attack here: the status is still standing and
        // neither target is set.
        Assert.Equal((Monster.STATE_STAND, true, 300, 1), (idle.status, idle.attackPending, idle.x, idle.dir));
        Assert.Null(idle.targetChar ?? (object?)idle.targetMob);
    }

    /// <summary>
    /// Templates 10 and 58 recover on the fifth update, 76 and the table-driven 20 on the fourth. A
    /// living monster with a known hitter ends up facing left; one without hp goes to dying and
    /// keeps its direction.
    /// </summary>
    [Theory]
    [InlineData(10, false, false, false, 5, Monster.STATE_MOVE, 11, 1)]
    [InlineData(10, false, true, false, 5, Monster.STATE_MOVE, 11, -1)]
    [InlineData(10, false, true, true, 5, Monster.STATE_DYING, 11, 1)]
    [InlineData(10, false, false, true, 5, Monster.STATE_DYING, 11, 1)]
    [InlineData(58, false, false, false, 5, Monster.STATE_MOVE, 15, 1)]
    [InlineData(58, false, true, false, 5, Monster.STATE_MOVE, 15, -1)]
    [InlineData(76, false, false, false, 4, Monster.STATE_MOVE, 4, 1)]
    [InlineData(76, false, true, true, 4, Monster.STATE_DYING, 4, 1)]
    [InlineData(20, true, false, false, 4, Monster.STATE_MOVE, 7, 1)]
    [InlineData(20, true, true, false, 4, Monster.STATE_MOVE, 7, -1)]
    // 76 looks through its attack row: the plain constructor gives it the common one, which starts at frame 4.
    public void AnInjuryEndsByTemplate(int template, bool table, bool hitter, bool hp0, int updates, int state, int frame, int dir)
    {
        if (table)
        {
            // Format kind 2 makes the frames come from the table stored under the template number.
            // Frame 7, expected at the end, occurs only in its last row.
            Monster.templates[template].data = new EffectData { formatKind = 2 };
            MessageController.monsterFrameTables[template.ToString()] = [[0], [1], [1], [3], [4], [7, 8]];
        }
        Monster m = Mob(template, x: 100, state: Monster.STATE_STAND);
        m.setInjured();
        // The hit itself throws the monster 10 pixels back, from 100 to 90.
        Assert.Equal((Monster.STATE_INJURED, 90), (m.status, m.x));
        if (hitter) m.injuredBy = new Character { x = 300, dir = 1 };
        if (hp0) m.hp = 0;
        // The cap of 50 lets the test fail instead of hanging if the injury never ends.
        int n = 0;
        while (m.status == Monster.STATE_INJURED && n < 50) Run(m, 1, ref n);
        Assert.Equal((updates, state, frame, dir), (n, m.status, m.frame, m.dir));
        Assert.Null(m.injuredBy);
        // The push is 2 pixels an update along the hitter's direction, except on the update that
        // ends the injury: 90 + 2 × 4 = 98 for five updates.
        if (hitter && !hp0) Assert.Equal(90 + 2 * (updates - 1), m.x);
        if (state == Monster.STATE_DYING && hitter) Assert.Equal((-3, 2), (m.vy, m.vx));
    }

    /// <summary>
    /// Adds the frames to the caller's counter, so the waiting loop can count its updates in one
    /// statement.
    /// </summary>
    private static void Run(Monster m, int frames, ref int count)
    {
        Run(m, frames);
        count += frames;
    }

    [Fact]
    public void ADeadMonsterBouncesBlinksAndWaitsAtTheOrigin()
    {
        // Floor row 8 has its top at 8 × 24 = 192, just where the monster stands.
        Floors(4, 12, 8);
        Monster m = Mob(x: 30, y: 192, state: Monster.STATE_STAND);
        m.hp = 20;
        m.die();
        int touched = 0;
        for (int n = 1; n <= 22; n++)
        {
            Run(m, 1);
            if (touched == 0 && m.subState == 15) touched = n;
        }
        // Sub-state 15 first shows on update 7, and removal is due on update 22, fifteen later.
        // Only the update after that sends the monster to the origin, with the template's 500 hp
        // and not its earlier 20.
        Assert.Equal(7, touched);
        Assert.Equal(Monster.STATE_DYING, m.status);
        Assert.True(m.removeNow);
        Run(m, 1);
        Assert.Equal((Monster.STATE_GONE, 0, 0, 500L), (m.status, m.x, m.y, m.hp));
    }

    [Fact]
    public void ASummonedMonsterLeavesTheListAndTheNextIsStillUpdated()
    {
        Floors(4, 12, 8);
        Monster pet = Mob(x: 30, y: 192, state: Monster.STATE_DYING, id: 7);
        pet.ownedByChar = true;
        pet.removeNow = true;
        // Shares mobId 7 with the pet and is updated before it. It leaves the list together with
        // the pet, so removal goes by id and not by object.
        Monster twin = Mob(x: 60, y: 100, state: Monster.STATE_STAND, id: 7);
        Monster next = Mob(x: 60, y: 100, state: Monster.STATE_STAND, id: 8);
        foreach (var m in new[] { twin, pet, next }) MapScene.current.monstersInMap.addElement(m);
        GameScreen.updateEach(MapScene.current.monstersInMap);
        Assert.Equal(new object[] { next }, Enumerable.Range(0, MapScene.current.monstersInMap.size()).Select(MapScene.current.monstersInMap.elementAt));
        // A vy of 1 is the result of one update, so the next monster was not skipped although two
        // entries left the list during the pass.
        Assert.Equal((1, 1), (twin.vy, next.vy));
    }

    [Fact]
    public void AStunnedFlyerBobsAndAStunnedWalkerStands()
    {
        // The clock stands still at the stun's own start time, so the stun cannot run out while
        // the bobbing is measured.
        SystemServices.ClockOverride = () => 1000;
        Monster.templates[4].moveType = Monster.MOVE_FLY;
        Monster flyer = Mob(4), walker = Mob(3, x: 500);
        foreach (var m in new[] { flyer, walker }) (m.stunned, m.stunSeconds, m.stunTick) = (true, 10, 1000);
        var offsets = new List<int>();
        for (int i = 0; i < 21; i++, GameCanvas.gameTick++)
        {
            flyer.update();
            walker.update();
            offsets.Add(flyer.bobOffset);
        }
        // The offset climbs to 10 and returns to 0, a cycle of 20 updates. Only bobOffset changes;
        // the flyer's own position must stay as it was.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 1], offsets);
        Assert.Equal((300, 100), (flyer.x, flyer.y));
        Assert.Equal((500, 0), (walker.x, walker.bobOffset));
    }

    [Fact]
    public void AStunCountsDownWithoutSpriteData()
    {
        long now = 1000;
        SystemServices.ClockOverride = () => now;
        Monster.templates[3].data = null;
        Monster m = Mob();
        (m.stunned, m.stunSeconds, m.stunTick) = (true, 1, 0);
        Run(m, 1);
        // One second has passed since tick 0, so the count falls from 1 to 0 while the stun still
        // holds. It ends on the next update a second later, at 2100.
        Assert.Equal((true, 0), (m.stunned, m.stunSeconds));
        now = 2100;
        Run(m, 1);
        Assert.Equal((false, 0), (m.stunned, m.stunSeconds));
    }

    /// <summary>
    /// Starting in row 0, a single update gets down to row 10, at y 240. Row 11, at y 264, needs a
    /// second one, so the search is spread over frames.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void AShadowFindsTheFloorBelow(int floorRow, int frames)
    {
        Floors(1, 14, floorRow);
        Monster m = Mob(x: 12, y: 12, state: Monster.STATE_STAND);
        m.shadowY = 12;
        m.sparkle41 = false;
        Run(m, frames - 1);
        Assert.NotEqual(24 * floorRow, m.shadowY);
        Run(m, 1);
        Assert.Equal((12, 24 * floorRow), (m.shadowX, m.shadowY));
    }

    [Fact]
    public void AShadowBelowTheMapJumpsBackToTheMonster()
    {
        // Three rows without floor make a map 72 pixels high, so the shadow's search runs off the
        // bottom.
        Floors(1, 3);
        Monster m = Mob(x: 12, y: 12, state: Monster.STATE_STAND);
        m.shadowY = 12;
        Run(m, 2);
        Assert.Equal((12, 12), (m.shadowX, m.shadowY));
    }
}
