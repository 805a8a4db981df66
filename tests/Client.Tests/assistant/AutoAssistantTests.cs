/*
 * Drives the assistant without its drawing, through its frame hook, its lookups and its routines.
 * In the first class a test sets static switches and world.now, calls AutoAssistant.onFrame and
 * reads the messages sent from world.Frames(). That state outlives a test, so the constructor and
 * Dispose both run AllOff and stop the routines. In the second class each body runs inside OnMain,
 * on the main thread and with the clock read from the now field. Time moves there only when a test
 * adds to now, and a waiting routine goes on only at a call of Main.stepRoutines.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The assistant's frame hook, its shared skill operations, its map table and its main-thread routines.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantTests : IDisposable
{
    private readonly TravelFixture world = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one, after the world
    /// field has been set up.
    /// </summary>
    public AutoAssistantTests()
    {
        AllOff();
        TravelFixture.Player(5);
        Main.stopRoutines();
    }

    public void Dispose()
    {
        // AllOff also turns the zone list refresh off, so it must come before the line that sets
        // it back to true.
        AllOff();
        (AutoAssistant.zoneListRefreshOn, AutoAssistant.runSpeed) = (true, 6);
        Character.myCharacter.hasPupil = false;
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (false, false);
        Array.Clear(GameScreen.keySkills);
        Array.Clear(GameScreen.touchSkills);
        Main.stopRoutines();
        world.Dispose();
    }

    private static void AllOff()
    {
        AutoAssistant.avoidBossOn = AutoAssistant.harvestBeansOn = AutoAssistant.giveBeansOn = AutoAssistant.scanUpOn =
            AutoAssistant.scanDownOn = AutoAssistant.innerPowerOn = AutoAssistant.luckyDrawOn = AutoAssistant.autoAttack =
                AutoAssistant.upgradeOn = AutoAssistant.askBeansOn = AutoAssistant.reviveOn = AutoAssistant.focusBossOn = false;
        // Dispose leaves this switch on, and a frame would then send the refresh message 1D 00 00
        // even in a test that expects none.
        AutoAssistant.zoneListRefreshOn = false;
        // With the timers at zero and the clock later set to 5,000,000, the steps they hold back
        // are due in the first frame.
        AutoAssistant.giveBeansRoundTime = AutoAssistant.avoidBossTime = AutoAssistant.harvestBeansTime =
            AutoAssistant.scanTime = AutoAssistant.luckyDrawTime = AutoAssistant.refreshTime = AutoAssistant.askBeansTime =
                AutoAssistant.giveBeansTime = 0;
        AutoKillConfig.resetSettings();
        AutoKill.reset();
        ClanMessage.messages.removeAllElements();
        GameScreen.zoneIds = [];
        CommonUtil.RandomOverride = null;
    }

    [Fact]
    public void WithEveryFeatureOffAFrameOnlyAsksTheStepsThatTestTheirOwnSwitchesAndSendsNothing()
    {
        AutoAssistant.runSpeed = 9;
        world.now = 5_000_000;
        AutoAssistant.onFrame();
        Assert.Empty(world.Frames());
        // Two things happen with every switch off: the player's speed is set from runSpeed, and
        // the star count becomes -1.
        Assert.Equal((9, -1), (Character.myCharacter.speed, AutoAssistant.upgradeStars));
        world.now += 199;
        AutoAssistant.onFrame();
        Assert.Empty(world.Frames());
    }

    [Fact]
    public void WithEveryFeatureOnAFrameRunsTheStepsInOrderAndEachTimerHoldsItsStepBack()
    {
        // A sent message reads as a command byte, a two-byte length and the payload: 15 00 01 02
        // is command 15 with the one byte 02, and CA carries the four-byte clan message id 9.
        AutoAssistant.avoidBossOn = AutoAssistant.harvestBeansOn = AutoAssistant.giveBeansOn = AutoAssistant.scanUpOn =
            AutoAssistant.innerPowerOn = AutoAssistant.autoAttack = AutoAssistant.zoneListRefreshOn = AutoAssistant.askBeansOn = true;
        AutoAssistant.scanUpZone = 1;
        ClanMessage.messages.addElement(new ClanMessage { id = 9, senderName = "Khác", requested = 5 });
        MapScene.current.charsInMap.addElement(new Character { name = "Broly", pkType = 5 });
        GameScreen.zoneIds = new int[3];
        // Every draw gives its highest value, so three zones give 2, the last byte of 15 00 01 02.
        // The zoneIds entries are zeros, so what is sent is the index drawn and not the entry.
        CommonUtil.RandomOverride = n => n - 1;
        Character.myCharacter.hasPupil = true;
        world.now = 5_000_000;
        AutoAssistant.onFrame();
        // beans asked, one gift of the five calls, the boss avoided, the scan, the refresh and the pupil's two
        Assert.Equal(["CD 00 01 01", "CA 00 04 00 00 00 09", "15 00 01 02", "15 00 01 01", "1D 00 00", "95 00 00", "93 00 00"],
            world.Frames());
        // 11000 ms later: only the timers of at most that length have run out, and the scan wants more than that
        world.net.game.Clear();
        world.now += 11000;
        AutoAssistant.onFrame();
        Assert.Equal(["1D 00 00", "95 00 00", "93 00 00"], world.Frames());
        world.net.game.Clear();
        // One more millisecond makes 11001 since the last scan, which is enough where 11000 was
        // not. The downward scan obeys the time left by the upward one, and it sends its own zone,
        // 14 (0E).
        world.now += 1;
        AutoAssistant.scanUpOn = false;
        (AutoAssistant.scanDownOn, AutoAssistant.scanDownZone) = (true, 14);
        AutoAssistant.onFrame();
        Assert.Equal(["15 00 01 0E"], world.Frames());
    }

    [Fact]
    public void ATapDuringATravelStopsItInTheSameFrameInsteadOfTheKillStep()
    {
        AutoKillConfig.autoKillOn = true;
        TravelPilot.startTravel(42);
        AutoAssistant.onFrame();
        Assert.True(MapTravel.travelActive);
        // The kill step sets waiting when the map has no monster, so false shows that it did not
        // run while the travel had the frame.
        Assert.False(AutoKill.waiting);
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (true, true);
        AutoAssistant.onFrame();
        Assert.False(MapTravel.travelActive);
        // The frame that stops the travel does not go on to the kill step; that waits for the next
        // frame.
        Assert.False(AutoKill.waiting);
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (false, false);
        // the kill step runs again: with no monster on the map it waits
        AutoAssistant.onFrame();
        Assert.True(AutoKill.waiting);
    }

    [Fact]
    public void TheUpgradedItemsStarsAreReadEveryFrameWhileItIsStillInTheBag()
    {
        Character me = Character.myCharacter;
        var stars = new ItemOption { param = 4, template = new ItemOptionTemplate { id = 107 } };
        // The stars are the param of the option with template 107; the 9 of the option before it
        // must be passed over. The item's slot is 3 while it stands at index 1 of the bag, after a
        // null entry.
        var item = new Item { slot = 3, options = [new ItemOption { param = 9, template = new ItemOptionTemplate { id = 50 } }, stars] };
        me.bag = [null, item];
        (AutoAssistant.upgradeOn, AutoAssistant.upgradeItem) = (true, item);
        AutoAssistant.onFrame();
        Assert.Equal(4, AutoAssistant.upgradeStars);
        me.bag = [null];
        AutoAssistant.onFrame();
        Assert.Equal(-1, AutoAssistant.upgradeStars);
        // AllOff does not clear the upgrade item, so the test does.
        AutoAssistant.upgradeItem = null;
    }

    /// <summary>
    /// The fifth is added in whole milliseconds: 338 gives 405 and is raised to 406, 339 gives 406
    /// by itself and 340 gives 408. Templates 18 and 29 come out 500 above their cool-down instead,
    /// and the largest int stays as it is rather than overflowing.
    /// </summary>
    [Theory]
    [InlineData(3, 300, 406)]
    [InlineData(3, 1000, 1200)]
    [InlineData(3, 338, 406)]
    [InlineData(3, 339, 406)]
    [InlineData(3, 340, 408)]
    [InlineData(18, 1000, 1500)]
    [InlineData(29, 0, 500)]
    [InlineData(3, int.MaxValue, int.MaxValue)]
    public void TheReuseIntervalIsTheCoolDownAndAFifthButNeverBelow406(int template, int coolDown, int interval) =>
        Assert.Equal(interval, AutoAssistant.reuseInterval(new Skill { coolDown = coolDown, template = new SkillTemplate { id = (sbyte)template } }));

    /// <summary>
    /// The result is the cool-down less the time since the last use, negative once overdue. From
    /// 0x7FFFFF00 to 0x80000100 is 512 ms, so 1000 leaves 488; in the last row 1280 ms have passed,
    /// which gives -280.
    /// </summary>
    [Theory]
    [InlineData(1000L, 500, 1400L, 100)]
    [InlineData(0x7FFF_FF00L, 1000, 0x8000_0100L, 488)]
    [InlineData(0xFFFF_FF00L, 1000, 0x1_0000_0100L, 488)]
    [InlineData(0x1_0000_0100L, 1000, 0x1_0000_0600L, -280)]
    public void TimeUntilReadyIsRightAcrossTheThirtyTwoBitWrap(long lastUse, int coolDown, long now, int left) =>
        Assert.Equal(left, AutoAssistant.timeUntilReady(new Skill { coolDown = coolDown, lastUseTime = lastUse }, now));

    [Fact]
    public void SkillsAreFoundOnTheBarByIconAndBySignedTemplateAndTheCurrentOnesSlot()
    {
        Skill Of(int id, int icon) => new() { template = new SkillTemplate { id = unchecked((sbyte)id), iconId = icon } };
        Skill a = Of(5, 30), b = Of(-56, 31), c = Of(5, 32);
        // Templates 5 stand in slots 2 and 6, and the lookup by template must give the lower slot.
        // Empty slots lie between them and have to be skipped.
        Skill?[] bar = AutoAssistant.skillBar;
        (bar[2], bar[4], bar[6]) = (a, b, c);
        Assert.Same(a, AutoAssistant.skillByTemplate(5));
        // As a signed byte 200 is -56, the template id of b.
        Assert.Same(b, AutoAssistant.skillByTemplate(200));
        Assert.Same(c, AutoAssistant.skillByIcon(32));
        Assert.Null(AutoAssistant.skillByIcon(33));
        Character.myCharacter.currentSkill = b;
        Assert.Equal(4, AutoAssistant.currentSkillSlot());
        Character.myCharacter.currentSkill = Of(1, 1);
        // A skill that is not on the bar gives 0, the same answer as one in slot 0.
        Assert.Equal(0, AutoAssistant.currentSkillSlot());
        Character.myCharacter.currentSkill = null;
    }

    /// <summary>
    /// The second number is the end position, left out of the result, and not a length: 1 to 6
    /// gives five characters. An end at or before the start gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "abcdef", "abc")]
    [InlineData(2, 2, "abcdef", "")]
    [InlineData(4, 1, "abcdef", "")]
    [InlineData(1, 6, "abcdef", "bcdef")]
    public void SubstringCharsTakesTheCharactersUpToTheEnd(int from, int to, string text, string part) =>
        Assert.Equal(part, AutoAssistant.substringChars(from, to, text));

    [Fact]
    public void SetEntriesAreEqualExactlyWhenAllSixFieldsAre()
    {
        var a = new SetEntry(1, "i", 20, "Áo", "+1", 3);
        Assert.Equal(a, new SetEntry(1, "i", 20, "Áo", "+1", 3));
        Assert.NotEqual(a, a with { starSlots = 4 });
        Assert.NotEqual(a, a with { optionKey = "+2" });
        Assert.Equal(new AutoItemEntry(5, 6), new AutoItemEntry(5, 6));
    }

    [Fact]
    public void ResetListsEmptiesTheSkillAndItemListsAndArmsTheEarringCommand()
    {
        AutoAssistant.autoSkillList.Add(new Skill());
        AutoAssistant.autoItemList.Add(new AutoItemEntry(1, 2));
        // Starting from 0 makes the 1 expected below the work of resetLists.
        AutoAssistant.earringPupilCommand = 0;
        AutoAssistant.resetLists();
        Assert.Empty(AutoAssistant.autoSkillList);
        Assert.Empty(AutoAssistant.autoItemList);
        Assert.Equal(1, AutoAssistant.earringPupilCommand);
    }
}

/// <summary>The assistant's routines on the main thread's runner, with the clock in the test's hand.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantRoutineTests
{
    /// <summary>
    /// The clock of every routine here; only the test bodies move it, so waits can be checked to
    /// the millisecond.
    /// </summary>
    private static long now;
    private static readonly List<string> seen = new();

    /// <summary>
    /// The static clock, list and routines are reset before the body. The finally block stops the
    /// routines and gives the clock back even when an assertion fails, so nothing runs on into the
    /// next test.
    /// </summary>
    private static void OnMain(Action body) => MainThreadRunner.Run(() =>
    {
        now = 1_000_000;
        seen.Clear();
        SystemServices.ClockOverride = () => now;
        Main.stopRoutines();
        try { body(); }
        finally
        {
            Main.stopRoutines();
            SystemServices.ClockOverride = null;
        }
    });

    /// <summary>
    /// Notes the clock and the thread on both sides of its wait, which shows when it resumed and
    /// where.
    /// </summary>
    private static IEnumerator<object?> Sleeper()
    {
        seen.Add("start " + now + " " + Thread.CurrentThread.Name);
        yield return new RealTimeWait(500);
        seen.Add("woke " + now + " " + Thread.CurrentThread.Name);
    }

    [Fact]
    public void ASleepResumesOnTheFirstStepAtOrAfterItsTimeOnTheMainThread() => OnMain(() =>
    {
        AutoAssistant.startWorker("sleeper", Sleeper);
        Main.stepRoutines();
        now += 499;
        Main.stepRoutines();
        Assert.Equal(["start 1000000 Main"], seen);
        // This makes exactly 500 ms: the wait ends at its time and not only after it.
        now += 1;
        Main.stepRoutines();
        Assert.Equal(["start 1000000 Main", "woke 1000500 Main"], seen);
        Assert.False(AutoAssistant.isWorkerRunning("sleeper"));
    });

    [Fact]
    public void ASecondStartOfARunningKindStartsNothingAndTheKindIsFreeOnceItEnds() => OnMain(() =>
    {
        AutoAssistant.startWorker("sleeper", Sleeper);
        // The second start is dropped, not queued: one routine runs and only one "start" is noted.
        AutoAssistant.startWorker("sleeper", Sleeper);
        Assert.Equal(1, Main.runningRoutines);
        Main.stepRoutines();
        Assert.Single(seen);
        // Stopping the routines from outside frees the kind just as a normal end does, so the
        // start below is accepted.
        Main.stopRoutines();
        Assert.False(AutoAssistant.isWorkerRunning("sleeper"));
        AutoAssistant.startWorker("sleeper", Sleeper);
        Assert.True(AutoAssistant.isWorkerRunning("sleeper"));
    });

    private static bool ready;

    private static IEnumerator<object?> Waiter()
    {
        // The wait is kept in a variable because timedOut is read from it after the routine
        // resumes.
        var wait = new WaitUntil(() => ready, 3000);
        yield return wait;
        seen.Add((wait.timedOut ? "gave up " : "went on ") + now);
    }

    /// <summary>
    /// The bound counts from the clock at the start, 1,000,000: at 2999 ms the routine still waits,
    /// at 3000 it gives up, and a condition that holds after 10 ms lets it go on at 1,000,010.
    /// </summary>
    [Theory]
    [InlineData(false, 2999, new string[0])]
    [InlineData(false, 3000, new[] { "gave up 1003000" })]
    [InlineData(true, 10, new[] { "went on 1000010" })]
    public void ABoundedWaitResumesWhenItsConditionHoldsOrGivesUpAtItsBound(bool holds, int after, string[] outcome) => OnMain(() =>
    {
        ready = false;
        AutoAssistant.startWorker("waiter", Waiter);
        Main.stepRoutines();
        Main.stepRoutines();
        Assert.Empty(seen);
        ready = holds;
        now += after;
        Main.stepRoutines();
        Assert.Equal(outcome, seen);
    });

    [Fact]
    public void TheFeatureWorkersEndAtOnceAndARoutineThatFailsIsDroppedAndFreesItsKind() => OnMain(() =>
    {
        AutoAssistant.startWorker(nameof(AutoAssistant.upgradeWorker), AutoAssistant.upgradeWorker);
        AutoAssistant.startWorker("failing", Failing);
        // Both end within this one step. The exception stays inside stepRoutines; if it came out,
        // the body would fail here.
        Main.stepRoutines();
        Assert.Equal(0, Main.runningRoutines);
        Assert.False(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)) || AutoAssistant.isWorkerRunning("failing"));
    });

    private static IEnumerator<object?> Failing()
    {
        // The yield break below makes this an iterator, so the throw comes at the first step and
        // not at the call that creates it. The clock is 1,000,000 by then, so the condition holds.
        if (now > 0) throw new InvalidOperationException("broken");
        yield break;
    }
}
