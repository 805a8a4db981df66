/*
 * Checks how the game screen chooses, tests and fires skills, by calling its methods on a
 * CombatWorld and looking at what was sent and what the player began to cast. A test sets up
 * focus, task and current skill, makes the call, then compares c.Sent (request id, colon, payload
 * bytes in hex) and c.Cast. Much of this state sits in static fields of GameScreen, GameCanvas and
 * AutoAssistant, so the class joins a shared collection, whose classes xUnit runs one after
 * another. Fire through a gate works only after the ticks that Gate runs.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Choosing and using a skill, the KI and level test, the fire action through gates, and the screen reset.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenSkillUseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a single theory row also gets
    /// its own world, and Dispose ends it before the next.
    /// </summary>
    private readonly CombatWorld c = new();

    public void Dispose() => c.Dispose();

    [Fact]
    public void ANewSkillIsOnlyChosenAndTheNextPressOnItActs()
    {
        c.me.setFocus(c.Mob(340));
        Skill a = CombatWorld.Skill(1), b = CombatWorld.Skill(2);

        // the first press after entering acts at once and tells the server the choice
        c.screen.useSkill(a, false);
        // The skill number goes out as two bytes, high byte first: skill 1 is 00 01.
        Assert.Equal(new[] { "34: 00 01" }, c.Sent);
        Assert.True(c.Cast(a));

        // Drops the first press's request, so the comparisons below see only what the presses on b
        // send.
        c.w.net.game.Clear();
        c.w.now += 1000;
        c.screen.useSkill(b, false);
        Assert.Equal(new[] { "34: 00 02" }, c.Sent);
        Assert.False(c.Cast(b));
        Assert.Same(b, c.me.currentSkill);

        c.screen.useSkill(b, false);
        Assert.True(c.Cast(b));
        // The list has not grown: b was already the current skill, so the second press casts
        // without announcing the choice again.
        Assert.Equal(new[] { "34: 00 02" }, c.Sent);
        Assert.Same(b, GameScreen.instance.lastSkill);
    }

    /// <summary>
    /// Each name picks one blocking state in the switch below. The switch has no default, so a name
    /// added here without a case would leave the player unblocked, and the test would fail on the
    /// choice that is then sent.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "task 1", "no task", "rising charge", "released charge", "power flash" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void NothingHappensEarlyInTheGameOrWhileSkillsAreLocked(string why)
    {
        c.me.setFocus(c.Mob(340));
        switch (why)
        {
            case "task 1": c.me.task = TaskAt.Make(1); break;
            case "no task": c.me.task = null; break;
            case "rising charge": c.me.chargingRise = true; break;
            case "released charge": c.me.chargeReleased = true; break;
            case "power flash": c.screen.powerFlash = true; break;
        }
        Skill a = CombatWorld.Skill(1);
        c.screen.useSkill(a, false);
        // The refusal comes before the choice itself: no request leaves, and neither currentSkill
        // nor lastSkill is filled.
        Assert.Empty(c.Sent);
        Assert.Null(c.me.currentSkill);
        Assert.Null(GameScreen.instance.lastSkill);
        Assert.False(c.Cast(a));
    }

    [Fact]
    public void NoSkillWhileOneWasUsedSendsNothing()
    {
        GameScreen.instance.lastSkill = CombatWorld.Skill(1);
        // Starts at a value other than -1, so the last assertion proves that the call cleared the
        // touched slot.
        GameScreen.touchedSkillSlot = 3;
        c.screen.useSkill(null, false);
        Assert.Empty(c.Sent);
        Assert.Equal(-1, GameScreen.touchedSkillSlot);
    }

    [Fact]
    public void ASupportSkillWithoutAPlayerFocusOnlyChoosesIt()
    {
        // A monster is no target for a type 2 skill: the choice is still sent, but the use stops
        // before lastSkill is set.
        c.me.setFocus(c.Mob(340));
        Skill heal = CombatWorld.Skill(7, type: 2);
        c.screen.useSkill(heal, false);
        Assert.Equal(new[] { "34: 00 07" }, c.Sent);
        Assert.Null(GameScreen.instance.lastSkill);
        Assert.False(c.Cast(heal));
    }

    [Fact]
    public void AnUltimateGoesToTheServerAsARequestAtTheFocus()
    {
        Monster m = c.Mob(340);
        c.me.setFocus(m);
        Skill ult = CombatWorld.Skill(24, type: 4);
        c.screen.useSkill(ult, false);
        // One request in all, so no separate choice goes out beside it. The point travels as
        // two-byte numbers: 340 is 0x0154 and 192 is 0x00C0.
        string sent = Assert.Single(c.Sent);
        Assert.DoesNotContain("34:", sent);
        Assert.Contains("01 54 00 C0", sent); // the monster's point, x 340 and y 192
        Assert.Same(ult, GameScreen.instance.lastSkill);
        Assert.False(c.Cast(ult));
    }

    [Fact]
    public void ASkillWithoutATargetCastsAtOnce()
    {
        // No focus is set in this test, so a type 3 skill must not depend on one.
        Skill self = CombatWorld.Skill(5, type: 3);
        c.screen.useSkill(self, false);
        Assert.Equal(new[] { "34: 00 05" }, c.Sent);
        Assert.True(c.Cast(self));
        Assert.Same(self, GameScreen.instance.lastSkill);
    }

    // mode, cost, max KI, KI, max point, point → usable, notice, dialog
    [Theory]
    [InlineData(1, 10, 1000, 99, 0, 1, false, true, false)]
    [InlineData(1, 10, 1000, 100, 0, 1, true, false, false)]
    [InlineData(1, 10, 3_000_000_000L, 299_999_999L, 0, 1, false, true, false)]
    [InlineData(1, 10, 3_000_000_000L, 300_000_000L, 0, 1, true, false, false)]
    [InlineData(0, 50, 1000, 49, 0, 1, false, true, false)]
    [InlineData(2, 50, 1000, 50, 0, 1, true, false, false)]
    [InlineData(0, 0, 1000, 0, 0, 0, true, false, false)]
    [InlineData(0, 0, 1000, 0, 3, 0, false, false, true)]
    [InlineData(0, 0, 1000, 0, 3, 2, true, false, false)]
    public void TheKiAndLevelTest(int mode, long cost, long maxMp, long mp, int maxPoint, int point, bool usable, bool notice, bool dialog)
    {
        // Mode 1 takes the cost as a percentage of max KI: 10 of 1000 needs 100, so 99 fails, and
        // 10 of 3,000,000,000 needs 300,000,000, which must be worked out in long. Mode 0 compares
        // the cost itself. In mode 2 a cost of 50 passes with 50 KI, where a percentage would need
        // 500. A skill whose maxPoint is above 0 also needs a point of at least 1; with maxPoint
        // 0, point 0 is enough.
        c.me.currentSkill = new Skill { template = new SkillTemplate { manaMode = mode, maxPoint = maxPoint }, mpCost = cost, point = point };
        (c.me.maxMp, c.me.mp) = (maxMp, mp);
        // A nonzero start tells the two refusals apart: missing KI sets the countdown to 0, a
        // missing level leaves it at 5.
        GameScreen.autoAttackCountdown = 5;
        Assert.Equal(usable, GameScreen.checkSkillUsable());
        Assert.Equal(notice ? new[] { "Không đủ KI để sử dụng" } : [], GameScreenActionsTests.Notices());
        Assert.Equal(notice ? 0 : 5, GameScreen.autoAttackCountdown);
        // The dialog holds its text as separate lines; joining them with spaces makes the
        // comparison independent of where the text was broken.
        string[] shown = GameCanvas.currentDialog is MessageDialog box ? box.lines : [];
        Assert.Equal(dialog ? "Chiêu đánh hiện tại của bạn chưa nâng cấp độ" : "", string.Join(" ", shown));
    }

    [Fact]
    public void WithoutACurrentSkillTheLevelDialogShows()
    {
        // No skill was chosen in this world, and a null current skill is refused with the level
        // dialog instead of failing.
        Assert.False(GameScreen.checkSkillUsable());
        Assert.Contains("Chiêu đánh", string.Join(" ", ((MessageDialog)GameCanvas.currentDialog!).lines));
    }

    /// <summary>A gate around the player at x 300 on the floor, with the 50 frames after which its label is up; what
    /// the frames send is left out of the recorded requests.</summary>
    private void Gate(bool secondKind)
    {
        // The object is discarded because constructing it is enough for the screen to find the
        // gate. Its box, 280 to 320 by 170 to 200, holds the player.
        _ = new Waypoint(280, 170, 320, 200, true, secondKind, "Cổng");
        for (int i = 0; i < 50; i++)
        {
            GameCanvas.gameTick++;
            c.screen.tick();
        }
        c.w.net.game.Clear();
    }

    // gate of the second kind, focused monster template (-1 none) → what goes out
    [Theory]
    [InlineData(false, -1, "-23:")]
    [InlineData(true, -1, "-33:")]
    [InlineData(false, 0, "-23:")]
    [InlineData(true, 0, "-33:")]
    public void FireInsideAGateGoesThrough(bool secondKind, int monsterTemplate, string request)
    {
        c.me.task = TaskAt.Make(14);
        Gate(secondKind);
        // A focused monster of template 0 does not keep the player from the gate, while one of
        // template 1 does, as the next test shows.
        if (monsterTemplate >= 0) c.me.setFocus(c.Mob(340, monsterTemplate));
        c.me.currentSkill = CombatWorld.Skill(1);
        c.me.x = 310; // moved since the last position sent
        c.screen.fire(false, false);
        // The position goes first, so the server knows the new place before the gate request: 310
        // is 0x0136. The gate's kind decides between -23 and -33.
        Assert.Equal(new[] { "-7: 00 01 36", request }, c.Sent);
        Assert.False(c.Cast(c.me.currentSkill));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void AMonsterFocusOrAForcedFireAttacksInsideAGate(bool force, int monsterTemplate)
    {
        Gate(false);
        // The -1 row also gets a monster of template 1, so the two rows differ only in the force
        // flag.
        c.me.setFocus(c.Mob(330, monsterTemplate < 0 ? 1 : monsterTemplate));
        Skill s = c.me.currentSkill = CombatWorld.Skill(1);
        c.screen.fire(false, force);
        Assert.Empty(c.Sent);
        Assert.True(c.Cast(s));
    }

    [Fact]
    public void ADeadPlayerGetsTheExhaustedCommandAndNoSkillBar()
    {
        c.me.hp = 0;
        // These four start away from their reset values, so the comparison below proves that the
        // reset changed them.
        GameScreen.boxChoice = 4;
        GameScreen.linkListIndex = 2;
        GameScreen.mapScreenLocked = true;
        GameCanvas.menu.showing = true;
        GameScreen.resetScreenState();
        Command death = c.screen.centerCommand!;
        Assert.Equal(("Kiệt sức", 11038), (death.caption, death.action));
        Assert.Same(death, GameScreen.deathCommand);
        Assert.False(GameScreen.skillBarShown);
        Assert.Equal((-1, -1, false, false), (GameScreen.boxChoice, GameScreen.linkListIndex, GameScreen.mapScreenLocked, GameCanvas.menu.showing));
        Assert.Empty(c.Sent);
    }

    [Fact]
    public void AnAlivePlayerShowsTheSkillBarAndKeepsTheCentreCommand()
    {
        GameScreen.skillBarShown = false;
        GameScreen.resetScreenState();
        Assert.True(GameScreen.skillBarShown);
        Assert.Null(c.screen.centerCommand);
        Assert.Null(GameScreen.deathCommand);
    }

    [Fact]
    public void ADeathWithTheGoBackPointOnGoesHomeThroughTheAssistant()
    {
        (c.me.hp, c.me.isDead) = (0, true);
        (AutoAssistant.goBackOn, AutoAssistant.goBackMap) = (true, 5);
        GameScreen.autoFightOn = true;
        GameScreen.resetScreenState();
        // With the go-back point on, the reset itself sends the request and starts the worker, so
        // the player gets no "Kiệt sức" command to press.
        Assert.Equal(new[] { "-15:" }, c.Sent);
        Assert.Equal(new[] { nameof(AutoAssistant.returnAfterDeathWorker) }, AutoAssistant.runningWorkerKinds);
        Assert.False(GameScreen.autoFightOn);
        Assert.Null(c.screen.centerCommand);
        Assert.False(GameScreen.skillBarShown);
    }
}
