/*
 * Drives the charge of a skill frame by frame through me.update() and checks when it fires, is
 * cancelled or stays held. Charged prepares the own character, a start call begins the charge, and
 * the tests then move the shared clock now and GameCanvas.gameTick by hand, so time passes just as
 * far as a test says. State is read back from the flags on me and from the recorded network
 * Frames.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ChargeTests : SkillFixture
{
    /// <summary>
    /// Learns the skill with a 500 ms cooldown, makes it current, and gives the character mana, a
    /// standing state and a focused monster, so that a start is not refused for want of these.
    /// </summary>
    private Skill Charged(int templateId, int race)
    {
        Skill s = Learned(templateId, coolDown: 500);
        me.currentSkill = s;
        me.race = race;
        (me.mp, me.maxMp, me.state) = (100, 100, Character.StateStand);
        FocusMonster();
        return s;
    }

    /// <summary>Frames of <paramref name="msPerFrame"/> each until the charge fires or ends; the frame it fired on, or −1.</summary>
    private int HoldUntilFired(int msPerFrame, int frames)
    {
        // Returns k when the charge fires on frame k, −k when it ends unfired on frame k, and 0
        // when the frames run out.
        for (int k = 1; k <= frames; k++)
        {
            now += msPerFrame;
            GameCanvas.gameTick++;
            me.update();
            // Looks for the paint before the hold flag, because firing clears chargingHold too;
            // the other way round a shot would come back as a negative frame.
            if (me.skillPaint != null) return k;
            if (!me.chargingHold) return -k;
        }
        return 0;
    }

    /// <summary>
    /// With a limit of 2000 and 100 ms frames, frame 20 stands at exactly 2000 and does not fire,
    /// frame 21 at 2100 does. At 20 ms a frame, frame 250 is just 5000 ms in, so the frame count
    /// ends the charge first.
    /// </summary>
    [Theory]
    [InlineData(2000, 100, 21)]
    [InlineData(50000, 1000, 11)]
    [InlineData(50000, 10001, 1)]
    [InlineData(50000, 20, -250)]
    public void AHoldingChargeFiresPastItsLimitOrAfter10001MsAndIsCancelledUnfiredOnFrame250(long limit, int msPerFrame, int firedOn)
    {
        Charged(11, 1);
        me.startCharge(true);
        // Set after the start, so that it replaces whatever limit the start left; a charge begun
        // from the key has 50000.
        me.chargeLimitMs = limit;
        Assert.Equal(firedOn, HoldUntilFired(msPerFrame, 300));
        Assert.Equal((false, false), (me.chargingHold, me.moveLocked));
        Assert.Equal(firedOn > 0, me.chargeFired);
        Assert.Equal(["D3 00 01 04"], Frames);
    }

    [Theory]
    [InlineData(11, 1, "D3 00 01 04", true, false)]
    [InlineData(11, 0, null, true, false)]
    [InlineData(10, 0, "D3 00 01 04", false, true)]
    public void TheChargeKeyStartsTheChargeOfTheCurrentSkill(int templateId, int race, string? frame, bool holding, bool rising)
    {
        Charged(templateId, race);
        me.startChargeFromKey();
        Assert.Equal(frame == null ? [] : [frame], Frames);
        Assert.Equal((holding, rising, true, 50000L), (me.chargingHold, me.chargingRise, me.moveLocked, me.chargeLimitMs));
        Assert.True(me.isCharging());
    }

    [Fact]
    public void TheChargeKeyWithinTheCooldownOnlyBlinksAndAStunOnlyResetsTheKey()
    {
        Skill s = Charged(11, 1);
        // 100 ms since the last use is inside the 500 ms cooldown.
        s.lastUseTime = now - 100;
        me.startChargeFromKey();
        Assert.True(s.blinkReady);
        me.stunned = true;
        // Takes the recent use away, so the second press meets the stun rather than the cooldown.
        s.lastUseTime = 0;
        me.startChargeFromKey();
        Assert.False(me.chargingHold);
        Assert.Empty(Frames);
    }

    [Fact]
    public void ARisingChargeLifts3PxAFrameFor20FramesThenHoldsFrame32WithEffect153()
    {
        Charged(10, 0);
        me.startCharge(false);
        var path = new List<(int y, int frame)>();
        for (int k = 0; k < 24; k++)
        {
            now += 10;
            GameCanvas.gameTick = k + 1;
            me.update();
            path.Add((me.y, me.frame));
        }
        // From y 200, frame k stands at 200 − 3k: 197 after the first, 140 after the twentieth,
        // where it stays.
        Assert.Equal(Enumerable.Range(1, 20).Select(k => (200 - 3 * k, 7)), path.Take(20));
        Assert.All(path.Skip(20), p => Assert.Equal((140, 32), p));
        Assert.Equal(Character.StateJump, me.state);
        // ticks 21 and 24 are multiples of 3
        Assert.Equal(2, LayerEffect.layer1.ToList().Count(e => e is AnimEffect { template.id: 153, x: 100, y: 108 }));
    }

    [Fact]
    public void ARisingChargeFiresOnceReleasedAndResetChargeClearsEveryFlag()
    {
        Charged(10, 0);
        me.startCharge(false);
        me.chargeLimitMs = 100;
        // The clock stands still here, so the 20 frames of rise pass without using up the 100 ms
        // limit; the 101 ms added next go past it.
        for (int k = 0; k < 21; k++) me.update();
        now += 101;
        me.update();
        Assert.Equal((false, true, true, 50), (me.chargingRise, me.chargeFired, me.chargeReleased, me.skillPaint!.id));
        Assert.False(me.isCharging());
        // A non-zero countdown, so that the 0 read after resetCharge shows it was cleared.
        GameScreen.autoAttackCountdown = 7;
        me.resetCharge();
        Assert.Equal((false, false, false, 0), (me.chargeFired, me.chargeReleased, me.moveLocked, GameScreen.autoAttackCountdown));
    }
}
