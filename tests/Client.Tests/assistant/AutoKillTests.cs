/*
 * Exercises AutoKill.step, which does a small piece of work per call: it stops for a dead player,
 * eats a bean if needed, runs the pick pass, then chooses a target and a skill and attacks or
 * approaches. Between calls it keeps its place in static fields such as picking, pickIndex,
 * waiting and waitLength, so several tests call it repeatedly and move the fixture's clock in
 * between. The player stands at (100, 200) unless a test moves him, and distances in the data are
 * meant from there. The filters, the skill choice and the ledge search are also tested on their
 * own.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The kill mode's step: beans, the pick pass, the target, the skill and the approach.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoKillTests : IDisposable
{
    private readonly KillWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The id goes out as two bytes, high byte first: 300 gives 01 2C.
    /// </summary>
    private static string Pick(int id) => $"EC 00 02 {id >> 8:X2} {id & 255:X2}";

    private const string Bean = "D5 00 05 00 01 FF 00 0D";

    /// <summary>The position request of a step to (x, y) on a map without tiles, the first of the run.</summary>
    private static string Move(int x, int y) => $"F9 00 05 00 {x >> 8:X2} {x & 255:X2} {y >> 8:X2} {y & 255:X2}";

    /// <summary>
    /// The limit is inclusive: at 20 % of 100 an HP of 20 eats and 21 does not. The last row needs
    /// 64-bit arithmetic, since 30,000,000,000 × 50 / 100 = 15,000,000,000 is beyond an int.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100L, 100L, 0L, 1, true)] // MP exactly 0 meets a percentage of 0
    [InlineData(0, 0, 100L, 100L, 1L, 1, false)]
    [InlineData(20, 0, 100L, 20L, 100L, 1, true)]
    [InlineData(20, 0, 100L, 21L, 100L, 1, false)]
    [InlineData(0, 33, 100L, 100L, 33L, 1, true)] // 100 × 33 / 100 = 33
    [InlineData(50, 0, 100L, 10L, 100L, 0, false)] // no bean counted in the bag
    [InlineData(50, 0, 30_000_000_000L, 15_000_000_000L, 100L, 1, true)]
    public void WithTheKillModeAndPickingOffOnlyTheBeanByPercentageRuns(int hpPercent, int mpPercent, long maxHp, long hp, long mp,
        int beans, bool eats)
    {
        (AutoKillConfig.beanHpPercent, AutoKillConfig.beanMpPercent) = (hpPercent, mpPercent);
        (w.me.maxHp, w.me.hp, w.me.mp) = (maxHp, hp, mp);
        w.BagBean(0);
        GameScreen.beanCount = beans;
        // A monster and an item close by would draw a reaction if either mode were on; the checks
        // below show that both are left alone.
        w.Mob(1, 110, 200);
        w.Drop(5, 100, 200);
        AutoKill.step();
        Assert.Equal(eats ? [Bean] : [], w.Frames());
        Assert.False(GameScreen.tapMovePending);
        Assert.False(AutoKill.picking || AutoKill.waiting);
        Assert.Null(w.me.mobFocus);
    }

    [Fact]
    public void TheKillModeEatsABeanAtTenPercentEvenWithNoBeanCounted()
    {
        AutoKillConfig.autoKillOn = true;
        w.BagBean(0);
        // MP 10 of 100 is exactly ten percent. The rule of the kill mode does not consult
        // beanCount, unlike the one by percentage, which needs at least one bean counted.
        w.me.mp = 10;
        AutoKill.step();
        Assert.Equal([Bean], w.Frames());
    }

    [Theory]
    [InlineData(Character.StateDead, 100L)]
    [InlineData(Character.StateStand, 0L)]
    public void ADeadOrSpentPlayerDoesNothing(int state, long hp)
    {
        // Everything that could cause a request is present: both modes, empty MP, a bean, a
        // monster and an item. The silence shows that the check for a dead player comes before all
        // of them.
        AutoKillConfig.autoKillOn = AutoKillConfig.pickWhileKilling = true;
        (w.me.state, w.me.hp, w.me.mp) = (state, hp, 0);
        w.BagBean(0);
        GameScreen.beanCount = 1;
        w.Mob(1, 110, 200);
        w.Drop(5, 100, 200);
        AutoKill.step();
        Assert.Empty(w.Frames());
        Assert.Null(w.me.mobFocus);
    }

    [Fact]
    public void WithALimitOfTenAnItemIsAskedForUpToItsEleventhAskAndThenLeftOut()
    {
        AutoKillConfig.autoKillOn = AutoKillConfig.pickWhileKilling = true;
        w.Learn(0);
        ItemMap item = w.Drop(300, 110, 200);
        // Ten attempts already equal the limit of 10, and the item is still accepted. The request
        // raises the count to 11, which is over the limit, so the next pass leaves the item out.
        item.pickAttempts = 10;
        AutoKill.step(); // the pass is built
        Assert.True(AutoKill.picking);
        Assert.Empty(w.Frames());
        AutoKill.step();
        Assert.Equal([Pick(300)], w.Frames());
        Assert.Equal((11, 1, 500L), (item.pickAttempts, AutoKill.pickIndex, AutoKill.waitLength));
        // The wait of 500 ms still holds at 499 and is over at 500.
        w.now += 499;
        AutoKill.step();
        Assert.True(AutoKill.waiting);
        w.now += 1;
        // pickIndex is 1 and the list has one item, so this call only closes the pass; a new list
        // is built by the call after it.
        AutoKill.step(); // the pass ends
        Assert.False(AutoKill.picking);
        w.ClearFrames();
        AutoKill.step(); // the next pass finds nothing and the kill step goes on
        Assert.False(AutoKill.picking);
        Assert.Empty(AutoKill.pickList);
        Assert.DoesNotContain(Pick(300), w.Frames());
    }

    [Theory]
    [InlineData(1, 1L)]
    [InlineData(2, 500L)]
    [InlineData(10, 500L)]
    public void TheWaitAfterAPickRequestIsOneMillisecondBelowALimitOfTwo(int limit, long wait)
    {
        AutoKillConfig.pickWhileKilling = true;
        AutoKillConfig.pickLimit = limit;
        w.Drop(7, 100, 200);
        // The first step builds the list and sends nothing; the request comes with the second.
        AutoKill.step();
        AutoKill.step();
        Assert.Equal([Pick(7)], w.Frames());
        Assert.Equal(wait, AutoKill.waitLength);
        // without the kill mode the counter stays and the pass moves on
        Assert.Equal(0, ((ItemMap)MapScene.current.itemsInMap.elementAt(0)!).pickAttempts);
        Assert.Equal(0, AutoKill.pickIndex);
    }

    [Fact]
    public void AFarItemWithTheKillModeOnIsAskedForAgainEveryHalfSecondWithoutMovingOn()
    {
        AutoKillConfig.autoKillOn = AutoKillConfig.pickWhileKilling = true;
        // 500 pixels away, far out of reach. Such a request leaves both pickIndex and pickAttempts
        // at 0, so the pass stays on this item and its attempts do not count towards the limit.
        ItemMap item = w.Drop(9, 600, 200);
        Assert.Equal(PickKind.PickItemTanSat, AutoKill.pickKind(item));
        AutoKill.step();
        for (int i = 0; i < 3; i++)
        {
            AutoKill.step();
            w.now += 500;
        }
        Assert.Equal([Pick(9), Pick(9), Pick(9)], w.Frames());
        Assert.Equal((0, 0), (AutoKill.pickIndex, item.pickAttempts));
    }

    /// <summary>
    /// An owner of -1 means that the item belongs to nobody, so it may be picked with skipping on.
    /// Template 225 is on the default blocked list, which rules it out even without an owner.
    /// </summary>
    [Theory]
    [InlineData(7, 1, true, false, PickKind.CanNotPickItem)]
    [InlineData(7, 7, true, false, PickKind.PickItemNormal)]
    [InlineData(7, 1, false, false, PickKind.PickItemNormal)]
    [InlineData(-1, 1, true, false, PickKind.PickItemNormal)]
    [InlineData(-1, 1, true, true, PickKind.CanNotPickItem)] // a blocked template
    public void AnItemOfAnotherCharacterIsSkippedWhileSkippingIsOn(int owner, int playerId, bool skip, bool blocked, PickKind kind)
    {
        AutoKillConfig.skipOthersItems = skip;
        w.me.charId = playerId;
        ItemMap item = w.Drop(3, 100, 200, owner, blocked ? 225 : 10);
        Assert.Equal(kind, AutoKill.pickKind(item));
    }

    /// <summary>
    /// Reach ends just below 60 on either axis: x 159 is 59 away and accepted, x 160 or 60 pixels
    /// lower is not. Beyond that the kind tells which mode allows the item: the training effect
    /// gives PickItemTDLT, the kill mode PickItemTanSat.
    /// </summary>
    [Theory]
    [InlineData(159, 0, false, false, PickKind.PickItemNormal)]
    [InlineData(160, 0, false, false, PickKind.CanNotPickItem)]
    [InlineData(100, 60, false, false, PickKind.CanNotPickItem)]
    [InlineData(160, 0, true, false, PickKind.PickItemTDLT)]
    [InlineData(160, 0, false, true, PickKind.PickItemTanSat)]
    public void AnItemWithinSixtyPixelsIsInReachAndAFarOneNeedsTrainingOrTheKillMode(int x, int dy, bool training, bool kill,
        PickKind kind)
    {
        if (training) Character.iconEntries.addElement(new CountdownTimer(AutoKill.AUTO_TRAINING_EFFECT, 60));
        AutoKillConfig.autoKillOn = kill;
        Assert.Equal(kind, AutoKill.pickKind(w.Drop(3, x, 200 + dy)));
    }

    [Theory]
    [InlineData(new short[0], new short[0], new sbyte[0], new sbyte[0], true)]
    [InlineData(new short[] { 10 }, new short[0], new sbyte[0], new sbyte[0], true)]
    [InlineData(new short[] { 11 }, new short[0], new sbyte[0], new sbyte[0], false)]
    [InlineData(new short[0], new short[] { 10 }, new sbyte[0], new sbyte[0], false)]
    [InlineData(new short[0], new short[0], new sbyte[] { 2 }, new sbyte[0], false)]
    [InlineData(new short[0], new short[0], new sbyte[] { 1 }, new sbyte[] { 1 }, false)]
    public void TheItemFiltersTestTheTemplateAndTheType(short[] only, short[] blocked, sbyte[] onlyTypes, sbyte[] blockedTypes, bool passes)
    {
        // The default blocked templates are removed so that only the row's four lists decide. The
        // item is template 10 of type 1. An empty only-pick list lets it pass, and in the last
        // row, where its type is on both lists, the blocked list wins.
        AutoKillConfig.blockedItems.Clear();
        AutoKillConfig.onlyPickItems.AddRange(only);
        AutoKillConfig.blockedItems.AddRange(blocked);
        AutoKillConfig.onlyPickTypes.AddRange(onlyTypes);
        AutoKillConfig.blockedTypes.AddRange(blockedTypes);
        Assert.Equal(passes, AutoKill.passesItemFilters(w.Drop(3, 100, 200, template: 10, type: 1)));
    }

    [Fact]
    public void SkillSeventeenBeatsTwoWhichBeatsTheShorterCoolDownAndAloneItStillWins()
    {
        AutoKillConfig.attackSkills.Clear();
        // 17 is listed last and is slower than 0 (1000 against 500), so neither list order nor
        // cool-down can explain its win.
        AutoKillConfig.attackSkills.AddRange([0, 2, 17]);
        w.Learn(0, 500);
        Skill two = w.Learn(2, 1000), seventeen = w.Learn(17, 1000);
        Assert.Same(seventeen, AutoKill.bestSkill());
        Assert.False(AutoKill.isBetterSkill(two, seventeen));
        w.me.skills.removeAllElements();
        // At a cost of 1000 the player cannot pay for skills 0 and 2. The earlier instance of 17
        // is put back as it was, so that Assert.Same can recognise it.
        w.Learn(0, 500, mpCost: 1000);
        w.Learn(2, 1000, mpCost: 1000);
        w.me.skills.addElement(seventeen);
        Assert.Same(seventeen, AutoKill.bestSkill());
    }

    [Fact]
    public void OnEqualCoolDownsTheEarlierListedSkillStaysAndSkillsNeverChosenStayOut()
    {
        AutoKillConfig.attackSkills.Clear();
        // 6 has the same 800 as 5 and does not displace it. 10 is slower at 5000, and 9 is listed
        // but not learned, so a listed skill the player lacks must be passed over.
        AutoKillConfig.attackSkills.AddRange([5, 6, 10, 9]);
        Skill five = w.Learn(5, 800);
        w.Learn(6, 800);
        w.Learn(10, 5000);
        Assert.Same(five, AutoKill.bestSkill());
    }

    [Theory]
    [InlineData(1, 1025L, false)]
    [InlineData(1, 1026L, true)]
    [InlineData(4, 0L, true)] // exempt from the warning
    public void ASkillWithItsWarningSetStaysOutUntilTwentyFiveMillisecondsAfterItsCoolDown(int template, long since, bool usable)
    {
        // The time since the last use must exceed the cool-down by more than 25 ms: with 1000,
        // 1025 is too early and 1026 is enough.
        Skill s = w.Learn(template, 1000);
        (s.blinkReady, s.lastUseTime) = (true, w.now - since);
        Assert.Equal(usable, AutoKill.isSkillUsable(s));
        // Asking changes the skill: once the time is up, isSkillUsable clears blinkReady. The
        // exempt template 4 is usable at once and keeps its flag.
        Assert.Equal(since <= 1025, s.blinkReady);
    }

    [Theory]
    [InlineData(0, 40L, 40L)]
    [InlineData(2, 40L, 1L)]
    [InlineData(1, 40L, 80L)] // 40 % of 200
    public void TheManaCostFollowsTheTemplatesKind(int manaMode, long use, long cost)
    {
        // A maximum of 200 keeps the modes apart; with 100, 40 percent would equal the flat cost
        // of 40.
        w.me.maxMp = 200;
        Assert.Equal(cost, AutoKill.skillManaCost(w.Learn(1, mpCost: use, manaMode: manaMode)));
    }

    [Theory]
    [InlineData(148, 200, true)] // distance 48
    [InlineData(149, 200, true)] // the halving root of 49² comes out at 48
    [InlineData(150, 200, false)] // and that of 50² at 49
    [InlineData(134, 234, true)] // 34² + 34² → 48
    [InlineData(135, 235, false)]
    public void AMonsterAtDistanceFortyEightIsAttackedAndAtFortyNineApproached(int x, int y, bool attacked)
    {
        // The limit is tested on the whole-number root: 34² + 34² = 2312 gives 48 and is struck,
        // 35² + 35² = 2450 gives 49 and is not.
        AutoKillConfig.autoKillOn = true;
        w.Learn(0);
        Monster m = w.Mob(4, x, y);
        AutoKill.step();
        Assert.Same(m, w.me.mobFocus);
        Assert.Equal(attacked, KillWorld.Struck(m));
        // with the teleport on the player steps onto the monster it did not reach
        Assert.Equal(attacked ? 100 : x, w.me.x);
        Assert.Equal(attacked ? [] : [Move(x, y)], w.Frames("F9"));
        // Only the attack starts a wait. After a teleport none is set, so the following step is
        // not held back.
        Assert.Equal(attacked, AutoKill.waiting);
    }

    [Fact]
    public void TheNearestLiveMonsterIsChosenAndATieKeepsTheEarlier()
    {
        w.Mob(1, 100, 150, status: Monster.STATE_DYING);
        w.Mob(2, 100, 160, hp: 0);
        // This monster is 30 away, as near as 4 and 5, and comes before them, so it would win the
        // tie if ownedByChar did not rule it out.
        w.Mob(3, 100, 170).ownedByChar = true;
        Monster a = w.Mob(4, 130, 200), b = w.Mob(5, 70, 200);
        Assert.Same(a, AutoKill.nearestTarget());
        // With an id listed only that monster qualifies, so the later one of the tie is now taken.
        AutoKillConfig.monsterIds.Add(5);
        Assert.Same(b, AutoKill.nearestTarget());
    }

    [Fact]
    public void WithNoMonsterTheStepWaitsOneMillisecond()
    {
        AutoKillConfig.autoKillOn = true;
        w.Learn(0);
        AutoKill.step();
        Assert.Null(AutoKill.firstRespawnTarget());
        // A wait of 1 ms ends the step when there is nothing to do; isWaiting reports it as over
        // once the clock has moved by that much.
        Assert.Equal((true, 1L), (AutoKill.waiting, AutoKill.waitLength));
        Assert.Empty(w.Frames());
        w.now += 1;
        Assert.False(AutoKill.isWaiting());
    }

    [Fact]
    public void WithOnlyADyingMonsterTheStepGoesToItAsARespawnTarget()
    {
        AutoKillConfig.autoKillOn = true;
        // With teleport and terrain crossing both off, the approach is a plain walk target, which
        // can be compared with the monster's own point.
        AutoAssistant.teleportToMonster = false;
        AutoKillConfig.crossTerrain = false;
        w.Learn(0);
        // A dying monster is no target for nearestTarget, so the step falls back to
        // firstRespawnTarget and walks to where it lies.
        Monster m = w.Mob(2, 400, 200, status: Monster.STATE_DYING);
        AutoKill.step();
        Assert.Same(m, w.me.mobFocus);
        Assert.Equal((400, 200), (w.me.moveTarget!.x, w.me.moveTarget.y));
        Assert.False(GameScreen.tapMovePending);
        // The flag is static and other tests count on the teleport being on, so it is set back by
        // hand.
        AutoAssistant.teleportToMonster = true;
    }

    [Fact]
    public void WithAutoTrainingAndNoTeleportThePlayerIsPutOnTheTargetAndStrikesIt()
    {
        AutoKillConfig.autoKillOn = true;
        AutoAssistant.teleportToMonster = false;
        // The training effect is recognised by a countdown entry among the icons. It lets one step
        // both move the player and strike, whereas the ordinary teleport above spends its step on
        // the move.
        Character.iconEntries.addElement(new CountdownTimer(AutoKill.AUTO_TRAINING_EFFECT, 60));
        w.Learn(0);
        Monster m = w.Mob(2, 400, 200);
        AutoKill.step();
        // the position goes out first; the attack may then place the player beside the monster
        Assert.Equal(Move(400, 200), w.Frames("F9")[0]);
        Assert.True(KillWorld.Struck(m));
        AutoAssistant.teleportToMonster = true;
    }

    [Fact]
    public void AChainSkillFiresThroughTheAssistantsAttackStep()
    {
        AutoKillConfig.autoKillOn = true;
        AutoKillConfig.attackSkills.Clear();
        AutoKillConfig.attackSkills.Add(8);
        Skill chain = w.Learn(8, name: "Đấm Liên Hoàn");
        // The skill is already in hand, so no selection frame (22) comes before the attack, and
        // the list holds just one frame. Unlike an ordinary strike, this path leaves no wait
        // behind.
        w.me.currentSkill = chain;
        w.me.pkType = 5;
        Monster m = w.Mob(0, 120, 200);
        AutoKill.step();
        Assert.False(GameScreen.tapMovePending);
        Assert.Equal(["36 00 02 00 01"], w.Frames());
        Assert.False(AutoKill.waiting);
        Assert.Same(m, w.me.mobFocus);
    }

    [Fact]
    public void BesideAFlyingMonsterTheStepStepsUnderItEveryFiftiethFrame()
    {
        AutoKillConfig.autoKillOn = true;
        Skill s = w.Learn(0);
        w.me.currentSkill = s;
        Monster m = w.Mob(0, 120, 180, template: 1);
        // 50 meets the every-fiftieth-frame condition. The player is then put at the monster's x
        // and one pixel below its y: 180 becomes 181.
        GameCanvas.gameTick = 50;
        AutoKill.step();
        Assert.Equal((120, 181), (w.me.x, w.me.y));
        Assert.True(KillWorld.Struck(m));
        // the skill in hand is not chosen again
        Assert.Empty(w.Frames("22"));
    }

    [Fact]
    public void AnotherSkillIsSelectedBeforeTheAttackAndAnAnimationHoldsTheStep()
    {
        AutoKillConfig.autoKillOn = true;
        Skill s = w.Learn(0);
        w.Mob(0, 120, 200);
        // While an animation is set the step does not even select a skill; currentSkill stays null
        // until skillPaint is cleared.
        w.me.skillPaint = new SkillAnimation();
        AutoKill.step();
        Assert.Null(w.me.currentSkill);
        w.me.skillPaint = null;
        w.now += 1;
        AutoKill.step();
        Assert.Same(s, w.me.currentSkill);
        Assert.Equal(["22 00 02 00 00"], w.Frames("22"));
    }

    [Fact]
    public void WithCrossTerrainOffTheWalkTargetIsTheMonstersPoint()
    {
        AutoKillConfig.crossTerrain = false;
        AutoKill.moveTowards(300, 120);
        Assert.Equal((300, 120), (w.me.moveTarget!.x, w.me.moveTarget.y));
    }

    /// <summary>A map of 20 × 10 tiles of 24 px; the listed cells carry bit 2.</summary>
    private static void Ledges(params (int column, int row)[] cells)
    {
        (MapScene.current.tileColumns, MapScene.current.tileRows, MapScene.current.tileSize) = (20, 10, 24);
        MapScene.current.pixelHeight = 240;
        // Flags are stored row by row, so column c of row r is at r × 20 + c, and 20 × 10 cells
        // need 200 entries. A ledge in row r lies at y = r × 24.
        MapScene.current.tileFlags = new int[200];
        foreach (var (c, r) in cells) MapScene.current.tileFlags[r * 20 + c] = 2;
    }

    [Fact]
    public void AColumnWithoutALedgeCountsAsTheHighestAndTheLedgeNearestThePlayerIsTaken()
    {
        Ledges((5, 2), (5, 8), (6, 4), (7, 6));
        w.me.y = 150;
        // Column 5 has ledges at 48 and 192. From y 150 they are 102 and 42 away, so 192 is taken.
        Assert.Equal(192, AutoKill.nearestLedgeY(5 * 24));
        // -1 stands for no ledge. It is smaller than any real y, which is why such a column counts
        // as the highest in the search.
        Assert.Equal(-1, AutoKill.nearestLedgeY(10 * 24));
        // from column 7 towards the player at column 9: columns 7 and 8 are visited, the player's is not
        Assert.Equal((8 * 24, -1), AutoKill.highestColumn(9 * 24, 7 * 24));
        // columns 5 and 6, walked either way: the ledge of column 6 at 96 is the highest
        Assert.Equal((6 * 24, 96), AutoKill.highestColumn(7 * 24, 5 * 24));
        Assert.Equal((6 * 24, 96), AutoKill.highestColumn(5 * 24, 7 * 24));
        // Both points lie in the same column, so no column is visited and the starting values come
        // back: -1 and the map height of 240.
        Assert.Equal((-1, 240), AutoKill.highestColumn(100, 100));
    }

    [Theory]
    [InlineData(150, Character.StateStand, 100, 216, 100)] // the ledge is below the monster: straight on
    [InlineData(150, Character.StateStand, 200, 192, 120)] // the ledge is above the player: onto it first
    [InlineData(110, Character.StateStand, 200, 216, 200)] // below the player: a standing player walks straight
    [InlineData(110, Character.StateJump, 200, 192, 120)]
    public void WithCrossTerrainTheWalkGoesOverTheHighestLedgeOnTheWay(int playerY, int state, int targetY, int x, int y)
    {
        // The ledges lie at y 192 in column 9 and 120 in column 8, so on the way from column 7 to
        // column 9 the highest is at (192, 120). Whether the walk goes there depends on the
        // monster's height, the player's height and, when the ledge is below him, on his state.
        Ledges((9, 8), (8, 5));
        (w.me.x, w.me.y, w.me.state) = (7 * 24, playerY, state);
        AutoKill.moveTowards(9 * 24, targetY);
        Assert.Equal((x, y), (w.me.moveTarget!.x, w.me.moveTarget.y));
    }
}
