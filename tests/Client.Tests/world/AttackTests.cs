/*
 * Follows one skill use from the first animation frame to the request sent to the server, the hit
 * on the target and the spark drawn over it. Play runs the character's skill, projectile and hit
 * steps in frame order and records the requests sent so far. Attack prepares an animation without
 * a projectile, with a dart or with a homing effect. An attack without a projectile sends its
 * request on the last animation frame, the others when the projectile ends. Further tests feed
 * hits straight to processHits, or step another character, which must send nothing.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class AttackTests : SkillFixture
{
    /// <summary>Frames as the update's skill steps and the skill-frame paint run them, with the requests after each.</summary>
    private List<string[]> Play(int frames)
    {
        // Each entry is a copy of all requests sent up to that frame, not just the new ones. A
        // request sent twice would therefore show as two entries in the last snapshot.
        var seen = new List<string[]>();
        for (int i = 0; i < frames; i++)
        {
            me.skillStep();
            me.projectileStep();
            me.processHits();
            // Stands for the paint that moves the animation on; without it the attack would stay
            // on its first step. The check is needed because the steps above may already have
            // ended the attack.
            if (me.skillPaintUsed != null) me.skillFrame++;
            seen.Add([.. Frames]);
        }
        return seen;
    }

    /// <summary>
    /// Projectile 0 means none, 1 a dart and 100 a homing effect. The animation has id 50.
    /// </summary>
    private void Attack(int type = 1, int projectile = 0, int frames = 3)
    {
        me.currentSkill = Learned(1, type: type);
        me.setSkillPaint(Animation(50, frames, projectile), false);
    }

    /// <summary>
    /// Each action sets the target on the running test, after Attack has given it a skill; the last
    /// case relies on that order. The ids can be read in the requests: 1001 is 3E9 in hex, seen as
    /// 00 00 03 E9, and player 7 ends in 00 00 00 07.
    /// </summary>
    public static TheoryData<string, Action<AttackTests>, string[]> Requests => new()
    {
        { "focused monster 2", t => t.FocusMonster(), ["36 00 02 02 01"] },
        { "summoned monster of 1001", t => t.FocusMonster(1001).ownedByChar = true, ["36 00 06 FF 00 00 03 E9 01"] },
        { "focused player 7", t => t.FocusPlayer(), ["C4 00 05 00 00 00 07 01"] },
        { "a skill of type 3", t => { t.FocusMonster(); t.me.currentSkill!.template!.type = 3; }, [] },
    };

    private void FocusPlayer()
    {
        me.pkType = 5;
        me.charFocus = new Character { charId = 7, x = 150, y = 200, state = Character.StateStand };
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void TheAttackRequestGoesOutOnceOnTheAnimationsLastFrame(string name, Action<AttackTests> target, string[] expected)
    {
        _ = name;
        Attack();
        target(this);
        // The animation lasts three frames, so index 2 is its last. Three further frames show that
        // nothing is sent again.
        List<string[]> seen = Play(6);
        Assert.Empty(seen[1]);
        Assert.Equal(expected, seen[2]);
        Assert.Equal(expected, seen[^1]);
        Assert.Null(me.skillPaint);
    }

    [Fact]
    public void AfterAnAttackTheFocusOutOfReachHoldsTwoHundredFramesBeforeItIsDropped()
    {
        // 50 px away, the monster lies outside the reach of a skill of no range
        Monster hit = FocusMonster();
        MapScene.current.monstersInMap.addElement(hit);
        me.state = Character.StateStand;
        Attack();
        int frames = 0;
        while (me.skillPaint != null && frames++ < 20) Frame(me);
        Assert.Null(me.skillPaint);
        // the frame the animation ended on is the first of the hold
        for (int i = 1; i < 200; i++)
        {
            Frame(me);
            Assert.True(me.mobFocus == hit, "the focus was dropped " + (200 - i) + " frames early");
        }
        // the search runs on every other frame
        Frame(me);
        Frame(me);
        Assert.Null(me.mobFocus);
    }

    [Fact]
    public void ADartSkillAttacksOnceTheDartEnds()
    {
        Attack(projectile: 1);
        FocusMonster(x: 200);
        var seen = new List<(bool flying, int sent)>();
        for (int i = 0; i < 8; i++)
        {
            Play(1);
            seen.Add((me.dart != null, Frames.Count));
        }
        // A dart that never started gives 0 and one that never ends gives -1. The check for at
        // least 3 catches both before the list is split at this point.
        int landed = seen.FindIndex(s => !s.flying);
        Assert.True(landed >= 3, "the dart outlives the animation");
        Assert.All(seen.Take(landed), s => Assert.Equal(0, s.sent));
        Assert.All(seen.Skip(landed), s => Assert.Equal(1, s.sent));
        Assert.Equal(["36 00 02 02 01"], Frames);
        Assert.Null(me.skillPaint);
    }

    [Fact]
    public void AHomingSkillLaunchesItsEffectBesideTheCharacterAndAttacksOnArrival()
    {
        Attack(projectile: 100);
        FocusMonster(x: 300);
        me.skillStep();
        HomingEffect e = me.skillEffect!;
        // The character stands at (100, 200), so the effect starts 20 px ahead of it.
        Assert.Equal((120, 200, 50, 0), (e.x, e.y, e.skillPaint!.id, e.angle));
        // Only skillStep was called for this frame, so the animation is moved on by hand before
        // Play takes over.
        me.skillFrame++;
        for (int i = 0; i < 30 && me.skillEffect != null; i++) Play(1);
        Assert.Null(me.skillEffect);
        Assert.Equal(["36 00 02 02 01"], Frames);
    }

    [Fact]
    public void TheAttackFrameDrawsItsEffectLayerAndThePaintTheHomingEffectInFlight()
    {
        using var held = new HeldSmallImages(1000);
        // Id 5 is stored at index 4. Its two frames use images 905 and 906, each shifted by (1,
        // 2).
        GameScreen.animationTemplates[4] = new AnimTemplate(5, [new(1, 2, 905), new(1, 2, 906)]);
        me.currentSkill = Learned(1);
        FocusMonster(x: 300);
        // A function and not a shared array, so the ground and air lists have equal but separate
        // steps and the result is the same whichever is chosen.
        SkillAnimationStep[] steps() =>
            [new() { pose = 9, effect1Id = 5, effect1Dx = 12, effect1Dy = -8, projectileId = 100, projectileDx = 30 }, new() { pose = 10 }];
        me.setSkillPaint(new SkillAnimation { id = 50, hitEffectId = 80, groundSteps = steps(), airSteps = steps() }, false);
        me.skillStep();
        me.projectileStep();
        var g = new RecordingGraphics();
        // This call draws the effect layer and moves skillFrame and layerFrameA on to 1; paint
        // then adds the homing effect to the same recording.
        me.paintSkillFrame(g);
        me.paint(g);
        var drawn = held.Drawn(g).Select(d => (d.id, d.call.x, d.call.y)).ToList();
        HomingEffect e = me.skillEffect!;
        // the layer 12 px ahead and 8 px up, plus its frame's own offset; the homing effect's body where it flies
        Assert.Contains((905, 113, 194), drawn);
        Assert.Contains((801, e.x, e.y), drawn);
        Assert.Equal((9, 1, 1), (me.frame, me.skillFrame, me.layerFrameA));
        // The layer has two frames, so it is gone after this second call.
        me.paintSkillFrame(new RecordingGraphics());
        Assert.Null(me.skillLayerA);
    }

    [Fact]
    public void TheFirstFrameOfAHitInjuresTheMonsterAndPredictsTheDamage()
    {
        Attack();
        me.damage = 1000;
        Monster m = FocusMonster();
        Play(3);
        Assert.Equal((Monster.STATE_INJURED, me), (m.status, m.injuredBy));
        Assert.InRange(m.predictedDamage, 400, 500);
        Assert.Equal([(150, 180, false)], Sparks());
        Assert.Single(me.hits!);
        // Play does not update the sparks, so the first one is still there. Finding just one
        // proves that the later frames of a hit add none.
        Play(3);
        Assert.Null(me.hits);
        Assert.Single(Sparks());
    }

    /// <summary>
    /// The big boss lifts the spark by 60 and the walking boss by 50, whatever half their height of
    /// 80 would give. The other rows match half the height: 40 for 80 and 15 for 30.
    /// </summary>
    [Theory]
    [InlineData("big", 60)]
    [InlineData("walking", 50)]
    [InlineData("ranged", 40)]
    [InlineData("table", 40)]
    [InlineData("plain", 15)]
    public void TheHitSparkRisesByTheBossLiftOrHalfTheHeight(string kind, int lift)
    {
        // made here, where requests go to the recording session
        Monster m = kind switch
        {
            "big" => new BigBoss(1, 150, 200, 70, 100, 100, 0) { height = 80 },
            "walking" => new WalkingBoss(1, 150, 200, 71, 100, 100, 0) { height = 80 },
            "ranged" => new RangedBoss(1, 150, 200, 72, 100, 100, 0) { height = 80 },
            "table" => new TableMonster(1, 150, 200, 3, 100, 100, 0) { height = 80 },
            _ => new Monster { x = 150, y = 200, height = 30, status = 2 },
        };
        me.hits = [new SkillHit(m, null, Character.effectSequence(80))];
        me.processHits();
        // where the monster stands once hurt (a boss may step back)
        Assert.Equal([(m.x, m.y - lift, false)], Sparks());
    }

    [Fact]
    public void HitSparksHoldAtMostTwoSlotsDriftAwayAndAreGoneSixFramesAfterTheLastHit()
    {
        var drawn = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            // A new hit in each of the twenty frames presses for more sparks than there are slots;
            // the count must stay at one or two.
            me.hits = [new SkillHit(new Monster { x = 150, y = 200, height = 30, status = 2 }, null, Character.effectSequence(80))];
            me.processHits();
            drawn.Add(Sparks().Count);
            GameScreen.updateSplashes();
        }
        Assert.All(drawn, n => Assert.InRange(n, 1, 2));
        // The last pass of the loop has already made one update after its hit, so these five bring
        // the total to six.
        for (int i = 0; i < 5; i++) GameScreen.updateSplashes();
        Assert.Empty(Sparks());
    }

    [Fact]
    public void AHitSparkFacingLeftIsMirroredAndDriftsLeftAndUp()
    {
        me.dir = -1;
        var m = new Monster { x = 150, y = 200, height = 30, status = 2 };
        me.hits = [new SkillHit(m, null, Character.effectSequence(80))];
        me.processHits();
        var start = Assert.Single(Sparks());
        Assert.Equal((m.x, m.y - 15, true), start);
        GameScreen.updateSplashes();
        GameScreen.updateSplashes();
        // Two updates move the spark 8 px left and 2 px up, and it stays mirrored.
        Assert.Equal([(start.x - 8, start.y - 2, true)], Sparks());
    }

    [Fact]
    public void AHitOnAPlayerHurtsItAndHoldsItsBar()
    {
        var other = new Character { charId = 7, x = 150, y = 200, hitFreezeTicks = 9 };
        // The second hit has no frames to play. It must leave the list without a spark, while the
        // first stays for its remaining frames.
        me.hits = [new SkillHit(null, other, Character.effectSequence(80)), new SkillHit(null, new Character { charId = -5 }, null)];
        me.processHits();
        Assert.Equal((6, true, 0), (other.hurtTicks, other.hitFreeze, other.hitFreezeTicks));
        Assert.Contains(LayerEffect.layer1.ToList(), e => e is AnimEffect { template.id: 8 } a && a.character == other);
        Assert.Equal([(150, 184, false)], Sparks());
        Assert.Single(me.hits!);
    }

    [Fact]
    public void ADeadFocusEndsTheAttackAndDropsTheFocus()
    {
        Attack();
        Monster m = FocusMonster();
        Play(1);
        // The target is lost after the first of three frames, before the one that would send the
        // request, so no request may appear.
        m.status = Monster.STATE_GONE;
        Play(1);
        Assert.Equal((null, null, 0), (me.skillPaint, me.mobFocus, me.skillFrame));
        Assert.Empty(Frames);
    }

    [Fact]
    public void AnotherCharacterHitsTheServersTargetsAndKeepsItsDistance()
    {
        var other = new Character { charId = 7, x = 145, y = 200, currentSkill = Learned(1) };
        Monster m = new() { x = 150, y = 200, height = 40, status = 2, hp = 10 };
        (other.mobFocus, other.targetMobs) = (m, [m]);
        other.setSkillPaint(Animation(50), false);
        // Play steps only the own character, so the other one's frames are run here.
        for (int i = 0; i < 3; i++)
        {
            other.skillStep();
            other.processHits();
            other.skillFrame++;
        }
        Assert.Null(other.targetMobs);
        Assert.Equal((Monster.STATE_INJURED, 0L), (m.status, m.predictedDamage));
        // It began 5 px from the monster and is moved back to 15 px, still facing right.
        Assert.Equal((135, 1), (other.x, other.dir));
        Assert.Empty(Frames);
    }

    [Fact]
    public void TheAttackSoundPlaysEveryFifthFrameWhileTheFramesRun()
    {
        Attack();
        // The argument is the animation's id, not its length; it replaces animation 50, which
        // Attack has just set.
        me.setSkillPaint(Animation(3), false);
        var counts = new List<int>();
        for (int tick = 1; tick <= 10; tick++)
        {
            // The tick is set directly and no skill step runs, so the animation stays in place.
            // The sound comes at ticks 5 and 10.
            GameCanvas.gameTick = tick;
            me.attackSoundStep();
            counts.Add(SoundManager.instance.playCount);
        }
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1, 1, 2], counts);
    }
}
