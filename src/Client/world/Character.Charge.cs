/*
 * Runs two charged skills, one held without rising and one that first lifts the character.
 * startCharge sets the flags and counters, then the step method of that charge advances hits and
 * the attack animation each frame until chargeDue reports the release. Releasing starts the
 * skill's attack animation or, for some characters, just ends the charge. Where chargeFired is set
 * at release, startCharge refuses a new charge until it is cleared, which resetCharge does.
 */
namespace Oriel;

// Charged skills: the holding charge and the rising charge, released by time or by the server.
public partial class Character
{
    /// <summary>The current skill charges (templates 10 and 11) and the charge was not released yet.</summary>
    public bool isCharging() => !chargeReleased && currentSkill?.template?.id is 10 or 11;

    /// <summary>The own character's charge key: within the cooldown the icon blinks; else 10 rises and 11 holds.</summary>
    public void startChargeFromKey()
    {
        if (stunned || arrivingByCraft) return;
        Skill? s = currentSkill;
        if (s == null) return;
        // Elapsed time equal to the cooldown already passes: with coolDown 500, 499 ms only blinks
        // the icon and 500 ms starts the charge.
        if (SystemServices.nowMillis() - s.lastUseTime < s.coolDown)
        {
            s.blinkReady = true;
            return;
        }
        switch (s.template?.id)
        {
            case 10: startCharge(false); break;
            case 11: startCharge(true); break;
        }
    }

    /// <summary>Starts the holding charge (<paramref name="holding"/>) or the rising charge; nothing once a charge fired.</summary>
    public void startCharge(bool holding)
    {
        if (chargeFired) return;
        if (holding)
        {
            // A repeated call during a hold must not restart the clock, or the release would keep
            // moving away; only the sound below plays again.
            if (!chargingHold)
            {
                chargeTicks = holdTicks = 0;
                // With 50000 the 10001 ms rule in chargeDue releases first. A limit below 10000
                // shortens the charge: 3000 releases at 3001 ms.
                chargeLimitMs = 50000;
                chargeStart = SystemServices.nowMillis();
                if (isMe)
                {
                    moveLocked = true;
                    if (race == 1) GameService.instance().skillNotify(4);
                }
            }
            if (race == 1) SoundManager.instance.playSound27();
            chargingHold = true;
            return;
        }
        if (chargingRise) return;
        if (isMe)
        {
            moveLocked = true;
            GameService.instance().skillNotify(4);
        }
        chargeReleased = false;
        chargingRise = true;
        // chargeStart is not set here, because the rising charge starts its clock at the top of
        // the climb.
        chargeTicks = holdTicks = 0;
        chargeLimitMs = 50000;
        chargeOnGround = MapScene.current.floorAt(x, y);
    }

    /// <summary>Cancels every charge.</summary>
    public void resetCharge()
    {
        chargingHold = chargeFired = chargeReleased = chargingRise = false;
        // A dying or dead own character keeps its movement lock.
        if (isMe && state is not (StateDying or StateDead)) moveLocked = false;
        GameScreen.autoAttackCountdown = 0;
    }

    /// <summary>Released by time: 10001 ms since the start, or past the server's limit.</summary>
    private bool chargeDue(long now) => now - chargeStart >= 10001 || now - chargeStart > chargeLimitMs;

    /// <summary>One frame of the holding charge.</summary>
    public void chargeHoldStep()
    {
        var scene = MapScene.current;
        holdTicks++;
        processHits();
        skillStep();
        blinkStep = null;
        moveTarget = null;
        frame = isMe && race is 0 or 1 && !scene.floorAt(x, y) ? 12 : 17;
        int top = y - bodyHeight / 2;
        if (race == 2)
        {
            if (every(3)) AnimEffect.createAt(154, x, top + 10, 1);
            if (every(5)) AnimEffect.createAt(114, x + CommonUtil.randomBetween(-20, 21), y + CommonUtil.randomBetween(-20, 21), 1);
        }
        else if (race == 1 && every(2))
        {
            // Offsets follow dir: facing right the effects sit at x - 18 and x + 23, facing left
            // at x + 18 and x - 23.
            AnimEffect.createAt(70, x - 18 * dir, top + 8, 1, dir == 1 ? 0 : Graphics.TRANSFORM_FLIP_H);
            AnimEffect.createAt(70, x + 23 * dir, top + 15, 1, dir == 1 ? 0 : Graphics.TRANSFORM_FLIP_H);
        }
        long now = chargeNow = SystemServices.nowMillis();
        if (!chargeDue(now)) return;
        if (!isMe)
        {
            // Another character of a different race stays in its charge here; time alone does not
            // end it.
            if (race != 2) return;
            resetCharge();
            setSkillPaint(skillAnimation(lastSkillPaintId), false);
        }
        else
        {
            resetCharge();
            if (race == 2)
            {
                setSkillPaint(currentSkill == null ? null : skillAnimation(currentSkill.skillId), !scene.floorAt(x, y));
                GameService.instance().skillNotify(8);
            }
            else if (race == 1)
            {
                // Set after resetCharge, which would otherwise clear it.
                chargeFired = true;
                useSkill(currentSkill == null ? null : skillAnimation(currentSkill.skillId), !scene.floorAt(x, y));
            }
        }
        // Reached only on the release frame, for the own character and others alike.
        if (race == 2 && state is not (StateDying or StateDead)) GameScreen.instance.startPowerFlash(x, y);
    }

    /// <summary>One frame of the rising charge: 20 frames up, then held until released.</summary>
    public void chargeRiseStep()
    {
        processHits();
        skillStep();
        blinkStep = null;
        moveTarget = null;
        chargeTicks++;
        // Tested on every frame, so a ceiling cancels the charge without an attack during the
        // climb and the hover.
        if (ceilingAbove())
        {
            resetCharge();
            return;
        }
        // The climb does not count towards the release time; chargeDue is first asked on tick 21.
        if (chargeTicks == 20) chargeStart = SystemServices.nowMillis();
        // Ticks 1 to 20 each lift 3 px, 60 px in all.
        if (chargeTicks < 21)
        {
            if (state != StateDead) state = StateJump;
            vy = -3;
            frame = 7;
            y -= 3;
            return;
        }
        if (chargeDue(SystemServices.nowMillis()))
        {
            chargingRise = false;
            if (!isMe) return;
            // resetCharge is not called here, so moveLocked stays set; launchHoming and doAttack
            // call it when they find no target.
            chargeFired = chargeReleased = true;
            useSkill(currentSkill == null ? null : skillAnimation(currentSkill.skillId), !MapScene.current.floorAt(x, y));
            return;
        }
        frame = 32;
        if (race == 0 && every(3)) AnimEffect.createAt(153, x, y - bodyHeight, 1);
    }
}
