/*
 * Drives AutoAssistant's steps by hand against a KillWorld and checks the frames sent, the
 * player's focus and the stored use times. Time moves only when a test changes w.now, so the waits
 * are exact to the millisecond. Most tests arm the player first, call one step, then read
 * w.Frames(), clearing it where a second phase needs a fresh list.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The automatic attack, the skill list, bosses focused and avoided, and the zone scans.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantCombatTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each gets its own world, and Dispose ends it.
    /// </summary>
    private readonly KillWorld w = new();

    /// <summary>
    /// The scan test runs the whole of onFrame and compares every frame sent, so the zone list
    /// refresh is kept off.
    /// </summary>
    public AutoAssistantCombatTests() => AutoAssistant.zoneListRefreshOn = false;

    public void Dispose() => w.Dispose();

    /// <summary>A current skill on the bar and a focused monster the player may strike.</summary>
    private (Skill skill, Monster mob) Armed(int coolDown = 300, int mobX = 120)
    {
        // Everything a strike needs is set here, so a test can spoil one condition and know that
        // it caused the refusal. The player stands at x = 100, which puts the default monster 20
        // away.
        Skill s = w.Learn(1, coolDown, mpCost: 7);
        w.me.currentSkill = s;
        w.me.pkType = 5;
        Monster m = w.Mob(3, mobX, 200);
        w.me.mobFocus = m;
        return (s, m);
    }

    private int Attacks() => w.Frames().Count(f => f.StartsWith("36 ", StringComparison.Ordinal));

    /// <summary>
    /// The wait must exceed 406 ms and frames come every 10 ms, so 400 is too early and 410 is the
    /// first hit. From there 816 must be passed, which gives 820; the next would be 1230, after the
    /// loop's last frame at 1000.
    /// </summary>
    [Fact]
    public void ASkillOfCoolDown300IsUsedAgainOnTheFirstFrameMoreThan406MillisecondsLater()
    {
        Armed();
        long start = w.now;
        var times = new List<long>();
        for (int frame = 0; frame <= 100; frame++, w.now += 10)
        {
            int before = Attacks();
            AutoAssistant.autoAttackStep();
            if (Attacks() > before) times.Add(w.now - start);
        }
        Assert.Equal([0L, 410L, 820L], times);
        Assert.Equal("36 00 02 03 01", w.Frames()[0]);
        // Three strikes at 7 each leave 79 of the 100 points.
        Assert.Equal(100 - 3 * 7, w.me.mp);
    }

    [Theory]
    [InlineData(149, true)]
    [InlineData(150, false)] // 1.5 × the range of 100 is not less than 150
    [InlineData(-150, false)]
    public void AFocusedMonsterBeyondOneAndAHalfRangesIsNotAttackedAndTheSlotTimeStays(int dx, bool attacked)
    {
        (Skill s, _) = Armed(mobX: 100 + dx);
        AutoAssistant.autoAttackStep();
        Assert.Equal(attacked ? 1 : 0, Attacks());
        // A refusal leaves both times at 0, so it does not start a cool-down.
        Assert.Equal(attacked ? w.now : 0, AutoAssistant.skillSlotTimes[0]);
        Assert.Equal(attacked ? w.now : 0, s.lastUseTime);
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("state 14")]
    [InlineData("state 5")]
    [InlineData("type 3")]
    [InlineData("template 10")]
    [InlineData("template 11")]
    [InlineData("warning")]
    [InlineData("no skill")]
    public void TheAutomaticAttackRefusesWhileThePlayerOrItsSkillCannotFight(string why)
    {
        (Skill s, _) = Armed();
        // There is no default case: a misspelt name would leave the player armed, and the strike
        // it sends would fail the assertion.
        switch (why)
        {
            case "dead": w.me.isDead = true; break;
            case "state 14": w.me.state = Character.StateDead; break;
            case "state 5": w.me.state = Character.StateDying; break;
            case "type 3": s.template!.type = 3; break;
            case "template 10": s.template!.id = 10; break;
            case "template 11": s.template!.id = 11; break;
            case "warning": s.blinkReady = true; break;
            case "no skill": w.me.currentSkill = null; break;
        }
        AutoAssistant.autoAttackStep();
        Assert.Empty(w.Frames());
    }

    [Fact]
    public void WithoutAMonsterAFocusedCharacterThePlayerMayFightIsStruck()
    {
        (Skill s, _) = Armed();
        // Armed focuses a monster, which has to go before the character can be the target.
        w.me.mobFocus = null;
        w.me.charFocus = new Character { charId = 7, x = 140, y = 200, state = Character.StateStand };
        AutoAssistant.autoAttackStep();
        Assert.Equal(["C4 00 05 00 00 00 07 01"], w.Frames());
        Assert.Equal(w.now, s.lastUseTime);
        // The points stay at 100, although the same skill costs 7 when it strikes a monster.
        Assert.Equal(100, w.me.mp);
    }

    /// <summary>
    /// Armed focuses monster 3 first, so the test shows the call moving the focus. With monster 0
    /// gone from the map, the same call sends nothing.
    /// </summary>
    [Fact]
    public void ThePupilsCallFocusesMonsterZeroAndStrikesIt()
    {
        Armed();
        Monster zero = w.Mob(0, 500, 200);
        AutoAssistant.attackMonsterZero();
        Assert.Same(zero, w.me.mobFocus);
        Assert.Equal(["36 00 02 00 01"], w.Frames());
        MapScene.current.monstersInMap.removeElement(zero);
        w.ClearFrames();
        AutoAssistant.attackMonsterZero();
        Assert.Empty(w.Frames());
    }

    [Fact]
    public void TheSkillListSelectsNeverUsedAndReadyWaitingSkillsAndATapEmptiesIt()
    {
        // fresh has never been used, waiting is of kind 3 and its 1000 ms have just run out, and
        // used has been ready for 4 seconds but has the default kind.
        Skill fresh = w.Learn(1), waiting = w.Learn(2, 1000, kind: 3), used = w.Learn(3, 1000);
        (waiting.lastUseTime, used.lastUseTime) = (w.now - 1000, w.now - 5000);
        AutoAssistant.autoSkillList.AddRange([fresh, waiting, used]);
        AutoAssistant.autoSkillStep();
        // the used one that waits on nothing is left; the choices reach the server
        Assert.Same(waiting, w.me.currentSkill);
        List<string> chosen = w.Frames("22");
        Assert.Contains("22 00 02 00 01", chosen);
        Assert.Contains("22 00 02 00 02", chosen);
        Assert.DoesNotContain("22 00 02 00 03", chosen);
        // Cleared so that a choice made on the home map would show.
        w.me.currentSkill = null;
        w.ClearFrames();
        MapScene.current.mapId = 21; // the player's home
        AutoAssistant.autoSkillStep();
        Assert.Null(w.me.currentSkill);
        Assert.Empty(w.Frames());
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (true, true);
        // With the pointer down and clicked, the step empties the list and posts a notice, even on
        // the home map.
        AutoAssistant.autoSkillStep();
        Assert.Empty(AutoAssistant.autoSkillList);
        Assert.Equal(["Đã reset skill auto"], KillWorld.Notices());
    }

    /// <summary>
    /// The player is passed over for pkType 0 and the pupil for its name, though both come before
    /// the boss in the list.
    /// </summary>
    [Fact]
    public void TheBossFocusTakesTheFirstBossNotNamedWithĐEveryHalfSecond()
    {
        AutoAssistant.focusBossOn = true;
        var player = new Character { name = "Broly", pkType = 0 };
        var pupil = new Character { name = "Đệ tử", pkType = 5 };
        var boss = new Character { name = "Cell", pkType = 5 };
        foreach (Character c in new[] { player, pupil, boss }) MapScene.current.charsInMap.addElement(c);
        AutoAssistant.focusBossStep();
        Assert.Same(boss, w.me.charFocus);
        w.me.charFocus = null;
        // At 499 ms nothing happens and at 500 it does, so this wait includes its limit, unlike
        // the attack's.
        w.now += 499;
        AutoAssistant.focusBossStep();
        Assert.Null(w.me.charFocus);
        w.now += 1;
        AutoAssistant.focusBossStep();
        Assert.Same(boss, w.me.charFocus);
    }

    [Theory]
    [InlineData(0, "Cell", 5, false, new string[0])]
    [InlineData(3, "Cell", 5, false, new[] { "15 00 01 02" })]
    [InlineData(3, "cell", 5, false, new string[0])]
    [InlineData(3, "Cell", 1, false, new string[0])]
    [InlineData(3, "Cell", 5, true, new string[0])] // a boss marked "#"
    public void AnAvoidedBossSendsThePlayerToARandomZoneOfTheMap(int zones, string name, int pkType, bool marked, string[] frames)
    {
        GameScreen.zoneIds = new int[zones];
        // Makes each draw the highest possible: with 3 zones it is 2, the last byte of the
        // expected frame.
        CommonUtil.RandomOverride = n => n - 1;
        MapScene.current.charsInMap.addElement(new Character { name = name, pkType = (sbyte)pkType, nameHash = marked });
        AutoAssistant.avoidBossStep();
        Assert.Equal(frames, w.Frames());
    }

    /// <summary>
    /// Zones count up from 1 or down from 14 (0E in hex), one per request. At exactly 11000 ms the
    /// wait is not yet over, so the requests fall at 0, 11010 and 22020.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "15 00 01 01", "15 00 01 02", "15 00 01 03" })]
    [InlineData(false, new[] { "15 00 01 0E", "15 00 01 0D", "15 00 01 0C" })]
    public void AScanAsksForTheNextZoneOnTheFirstFrameMoreThanElevenSecondsAfterThePrevious(bool up, string[] frames)
    {
        if (up) (AutoAssistant.scanUpOn, AutoAssistant.scanUpZone) = (true, 1);
        else (AutoAssistant.scanDownOn, AutoAssistant.scanDownZone) = (true, 14);
        long start = w.now;
        var times = new List<long>();
        // The last frame is at 23000 ms, before a fourth request could fall due at 33030.
        for (int frame = 0; frame <= 2300; frame++, w.now += 10)
        {
            int before = w.Frames().Count;
            AutoAssistant.onFrame();
            if (w.Frames().Count > before) times.Add(w.now - start);
        }
        Assert.Equal(frames, w.Frames());
        Assert.Equal([0L, 11010L, 22020L], times);
    }
}
