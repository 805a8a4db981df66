/*
 * Flies a HomingEffect for the fixture's own character and checks its steering, hit, trail,
 * painting and clean-up. Launched prepares the class-wide projectile templates and the character's
 * skill, then builds the effect and hangs it on the character. The tests drive it by calling
 * update, and read the outcome from the effect, from the character's fields and from the request
 * frames gathered in Frames. The focus has to be set before the update that should see it.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class HomingEffectTests : SkillFixture
{
    /// <summary>
    /// Setting the skill paint comes before the constructor, which is handed me.skillPaintUsed. A
    /// second call replaces both the templates and me.skillEffect, so an earlier effect should have
    /// finished its updates by then.
    /// </summary>
    private HomingEffect Launched(int x, int y, int steps = 1)
    {
        GameScreen.projectileTemplates = [Dart(steps)];
        me.currentSkill = Learned(1);
        me.setSkillPaint(Animation(50), false);
        var e = new HomingEffect(me, 0, me.skillPaintUsed, x, y);
        me.skillEffect = e;
        return e;
    }

    /// <summary>
    /// The target is 10 px from the launch point, so a single update does everything: it steps
    /// once, sends the request and clears the skill fields of the character.
    /// </summary>
    [Fact]
    public void ATargetWithinReachIsHitInTheFirstStepAndTheAttackGoesOutInThatUpdate()
    {
        me.x = 90;
        me.mobFocus = new Monster { mobId = 2, x = 110, y = 100, height = 40, status = 2 };
        HomingEffect e = Launched(100, 80);
        e.update();
        Assert.Equal((1, false), (e.steps, e.active));
        Assert.Equal(["36 00 02 02 01"], Frames);
        Assert.Equal((null, null, null, false), (me.skillEffect, me.skillPaint, me.skillPaintUsed, me.chargeFired));
    }

    /// <summary>
    /// The step count stays at 1, which shows that the second update ends the effect before it
    /// moves again.
    /// </summary>
    [Fact]
    public void LosingTheFocusFinishesItAtItsNextUpdateWithoutARequest()
    {
        FocusMonster(x: 400);
        HomingEffect e = Launched(120, 200);
        e.update();
        Assert.True(e.active);
        me.mobFocus = null;
        e.update();
        Assert.Equal((false, null, 1), (e.active, me.skillEffect, e.steps));
        Assert.Empty(Frames);
    }

    /// <summary>
    /// Only the target at -300 is both behind and out of the 64 px range: the heading goes from 0
    /// down by 15 and wraps to 345. At -40 it is behind but near, at 300 it is ahead, and both keep
    /// heading 0.
    /// </summary>
    [Theory]
    [InlineData(-300, 345)]
    [InlineData(-40, 0)]
    [InlineData(300, 0)]
    public void ATargetBehindAndFartherThan64PxTurnsIt15DegreesAStepWithinThatItFliesOn(int targetX, int heading)
    {
        me.x = 1000;
        me.charFocus = new Character { x = targetX + 10, y = 216 };
        HomingEffect e = Launched(0, 200);
        e.setAngle(0);
        e.steady = true;
        e.update();
        Assert.Equal(heading, e.angle);
    }

    [Fact]
    public void ThreeStepsAFrameMoveThreeStepsAndLeaveThreeTrailPoints()
    {
        FocusMonster(x: 900);
        // The single-step effect makes its three updates before the next launch swaps the
        // template.
        HomingEffect single = Launched(100, 180);
        for (int i = 0; i < 3; i++) single.update();
        HomingEffect triple = Launched(100, 180, steps: 3);
        triple.update();
        Assert.Equal((3, 3), (triple.steps, triple.trail.size()));
        Assert.Equal((single.x, single.y, single.angle, single.speed), (triple.x, triple.y, triple.angle, triple.speed));
        triple.update();
        Assert.Equal(6, triple.trail.size());
    }

    /// <summary>
    /// In update 8 the first point leaves and the second is not aged, so 8 - 1 = 7 remain. The
    /// second therefore turns 8 only in update 10; update 9 removes nothing and the size grows to
    /// 8.
    /// </summary>
    [Fact]
    public void TheTrailAgesOutAfterItsFrames()
    {
        FocusMonster(x: 2000);
        HomingEffect e = Launched(100, 180);
        var sizes = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            e.update();
            sizes.Add(e.trail.size());
        }
        // a point leaves as it turns 8; the point after it is skipped for that frame
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7, 8, 8], sizes);
    }

    /// <summary>
    /// The newer half of the trail is drawn first as 702 and 701, the body as 801, the whole trail
    /// as 604 to 601 and the head as 811. A change of paint order changes this list.
    /// </summary>
    [Fact]
    public void ItDrawsTheNewerTrailHalfTheBodyTheTrailAndTheHeadInThatOrder()
    {
        using var held = new HeldSmallImages(1000);
        FocusMonster(x: 900);
        HomingEffect e = Launched(100, 180);
        for (int i = 0; i < 4; i++) e.update();
        GameCanvas.gameTick = 3;
        var g = new RecordingGraphics();
        e.paint(g);
        int[] drawn = [.. held.Drawn(g).Select(d => d.id)];
        // four points of ages 1 … 4, oldest first; heading right: the first body column, no transform
        Assert.Equal([702, 701, 801, 604, 603, 602, 601, 811], drawn);
        var red = new RecordingGraphics();
        red.setColor(0xFF0000);
        Assert.Equal(red.getColor(), g.getColor());
    }

    [Fact]
    public void AReleasedChargeEndsWithTheBurstAndFreesTheOwnCharacter()
    {
        me.mobFocus = new Monster { mobId = 2, x = 110, y = 100, height = 40, status = 2 };
        HomingEffect e = Launched(100, 80);
        (me.chargeReleased, me.moveLocked, me.chargeFired) = (true, true, true);
        var audio = new SilentAudio();
        // The player is class-wide, so the finally block resets it and restores the sound switch
        // even when an assertion or the update throws.
        SoundPlayer.ResetForTests(audio, new OneByteClips());
        bool soundOn = GameCanvas.soundOn;
        GameCanvas.soundOn = true;
        try
        {
            MainThreadRunner.Declare();
            MainThreadRunner.Run(() =>
            {
                SoundManager.instance.initSounds();
                e.update();
            });
        }
        finally
        {
            SoundPlayer.ResetForTests(null, null);
            GameCanvas.soundOn = soundOn;
        }
        Assert.Equal((false, false, false), (me.chargeReleased, me.moveLocked, me.chargeFired));
        Assert.Equal(["/sound/25@0.5"], audio.OneShots.Select(s => s.Clip.Name + "@" + s.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Answers one byte for whatever name is asked, so loading a clip does not depend on sound
    /// files.
    /// </summary>
    private sealed class OneByteClips : IResources
    {
        public byte[]? Load(string name) => [1];
    }
}
