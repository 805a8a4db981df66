/*
 * Runs one frame of a character. update() tests the modes that hold the character, such as the
 * stuns, the ultimate skill, a pending instant move and the charges; an active one does its step
 * and returns, so mainLine() runs only when none of them stops the frame. mainLine() handles
 * skills, projectiles, hits and links, then takes movement from ownSteps() for the own character
 * or followServer() for another, before updateState(). The hurt frame, a pending death and
 * riseStep() come after updateState() so that they override what it chose. Counters such as
 * holdTicks count frames, while the countdown and the stun go by the clock.
 */
namespace Oriel;

// The frame update: timed modes, bookkeeping, focus and movement, then the state handler.
public partial class Character
{
    public Companion? companion;
    public int countdownSeconds;
    public long countdownNow, countdownLastTick;
    public string countdownText = "";
    public int countdownA, countdownB;
    public bool headEffectOn;
    public Effect? headEffect;
    public ChatBubble? chatBubble;
    public bool knockDone;
    /// <summary>
    /// 0 until a stepped instant move begins, then 1 to 10 while stepInstantMove() counts its
    /// frames.
    /// </summary>
    public int blinkStepCount;
    public Command? targetButton;
    /// <summary>Key movement: frames of the current jump, the run's extra speed and the rise on a held up key.</summary>
    public int jumpCount, runBoost;
    public bool canFly = true;

    /// <summary>
    /// Goes by the shared game tick, not a counter of the character, so steps with the same period
    /// fall on the same ticks: every(5) holds at 0, 5, 10. n must not be 0.
    /// </summary>
    private static bool every(int n) => GameCanvas.gameTick % n == 0;

    public virtual void update()
    {
        if (stunPose)
        {
            frame = 23;
            // The count is tested before it is raised, so a pose that starts from 0 lasts 151
            // frames. The reset below runs on the first frame without the pose.
            if (stunPoseTicks++ >= 150) stunPose = false;
            return;
        }
        stunPoseTicks = 0;
        // Leaving here also pauses the countdown, the easing of the HP bar and the timed modes
        // below.
        if (hidden || offStage) return;
        placeCompanion();
        // Another character dies here once its HP is gone; the state test keeps die() from being
        // called again while it is dying or dead.
        if (!isOwn && hp < 1 && clanId != -100 && state != StateDying && state != StateDead) die(x, y);
        easeHp();
        if (countdownSeconds != 0)
        {
            countdownNow = SystemServices.nowMillis();
            if (countdownNow - countdownLastTick >= 1000)
            {
                // At most one second comes off per frame, and the next one is measured from now:
                // after 1030 ms the extra 30 ms are dropped.
                countdownLastTick = countdownNow;
                countdownSeconds--;
            }
        }
        if (specialActive)
        {
            // The time limit or a death ends the skill, but specialStep() still runs once more in
            // this frame.
            if (specialUntil < GameCanvas.cachedTime || state is StateDying or StateDead)
            {
                specialUntil = 0;
                specialActive = false;
            }
            specialStep();
            if (castsShadow) computeShadow();
            return;
        }
        loopingEffects();
        if (charFocus is { y: < 0 }) charFocus = null;
        if (morphing) morphTicks++;
        if (sparkle && every(25)) AnimEffect.createOn(114, this, 1);
        if (blinkPending)
        {
            // setInstantMove() starts the wait at 0, so the first frame only holds the character
            // and the second one moves it.
            if (blinkWait++ == 0) return;
            performInstantMove();
            return;
        }
        // The sum is 0 when this id is the negative of the own character's, such as -57 beside 57.
        if (charId + myCharacter.charId == 0 && this != myCharacter && every(3))
        {
            GameService.instance().requestPetInfo();
            GameService.instance().requestPetStatus();
        }
        if (isOwn && state == StateFly && frame == 8 && idleTicks > 20 && every(20)) SoundManager.instance.playSound4();
        attackSoundStep();
        if (updateHalt) return;
        if (stunned)
        {
            stunStep();
            return;
        }
        if (chargingStance)
        {
            moveLocked = true;
            frame = 17;
            if (every(5))
            {
                AnimEffect.createAt(154, x, y - 10, 1);
                AnimEffect.createAt(1, x, y + 10, 1);
            }
            // Raised before the test, so from 0 the stance ends on its 500th frame. The movement
            // lock must be released here, because each frame of the stance sets it again.
            if (++holdTicks >= 500) chargingStance = moveLocked = false;
            return;
        }
        if (chargingHold || chargingRise)
        {
            if (chargingHold) chargeHoldStep();
            else chargeRiseStep();
            // Tested before it is raised, so from 0 the reset also falls on the 500th frame.
            if (holdTicks++ == 499) resetCharge();
            return;
        }
        mainLine();
    }

    private void placeCompanion()
    {
        if (companion == null) return;
        if (every(3))
        {
            companion.targetX = myCharacter.dir == 1 ? x - 20 : x + 20;
            companion.targetY = y - 40;
            companion.facing = x < companion.x ? -1 : 1;
            // Math.Clamp throws when its upper bound is below the lower one, so the bound is held
            // at 100 or more: a map 150 pixels wide gives 50, which becomes 100.
            companion.targetX = Math.Clamp(companion.targetX, 100, Math.Max(100, MapScene.current.pixelWidth - 100));
        }
        companion.tick();
    }

    private void easeHp()
    {
        if (hitFreeze)
        {
            if (++hitFreezeTicks >= 20)
            {
                hitFreeze = false;
                hitFreezeTicks = 0;
            }
        }
        else if (hp >= hpShown) hpShown = hp;
        else
        {
            long gap = hpShown - hp;
            // The shown HP loses half the gap per frame, and single points under 4, since halving
            // a gap of 1 gives 0 and would never finish. From 100 down to 40 it passes 70, 55, 48,
            // 44, 42 and 41.
            hpShown -= gap < 4 ? 1 : gap / 2;
        }
    }

    private void loopingEffects()
    {
        if (aura41 && every(10)) worldEffect(41, x, y, 3, 1);
        if (spawnEffectDue)
        {
            spawnEffectDue = false;
            worldEffect(39, x, y, 3, 3);
        }
        if (aura113 && every(5)) AnimEffect.createOn(113, this, 1);
        if (!headEffectOn) return;
        // A fresh effect replaces the old one on every fifth tick; in between the same one is
        // moved along with the head. It may still be null before the first such tick.
        if (every(5)) headEffect = new Effect(33, x, headTopY + 73, 3, 3, 0);
        if (headEffect == null) return;
        headEffect.update();
        headEffect.x = x;
        headEffect.y = headTopY + 73;
    }

    private void performInstantMove()
    {
        blinkWait = 0;
        blinkPending = false;
        x = blinkX;
        y = blinkY;
        stateArgX = stateArgY = stateTick = 0;
        if (blinkKind == 1)
        {
            if (isOwn)
            {
                // Counting the new point as already sent keeps ownSteps() from taking the jump for
                // 70 pixels of walking and reporting it.
                lastSentX = x;
                lastSentY = y;
            }
            moveTarget = null;
            skillLock = false;
            AnimEffect.createAt(173, x, y, 1);
        }
        else AnimEffect.createAt(60, x, y, 1);
        state = MapScene.current.floorAt(x, y) ? StateStand : StateFall;
    }

    private void stunStep()
    {
        var scene = MapScene.current;
        if (every(5)) AnimEffect.createAt(113, x, y, 1);
        frame = 23;
        long now = SystemServices.nowMillis();
        if (now - stunTick >= 1000)
        {
            stunTick = now;
            // The stun ends below zero, not at it: a value of 3 takes four drops, to 2, 1, 0 and
            // -1.
            if (--stunSeconds < 0)
            {
                stunned = false;
                chargeLimitMs = 0;
                if (isOwn) moveLocked = false;
            }
        }
        int size = scene.tileSize;
        // Only a character whose tile has no flags bobs.
        if (scene.flagsAt(x / size, y / size) == 0)
        {
            idleTicks++;
            idleBob();
        }
    }

    /// <summary>One step of the idle bob: <c>bobOffset</c> moves a pixel down to 10 and back up to 0, turning every ten steps.</summary>
    public void idleBob()
    {
        int before = bobStep;
        bobStep++;
        bobOffset += bobUp ? -1 : 1;
        if (before != 9) return;
        bobStep = 0;
        bobUp = !bobUp;
    }

    private void mainLine()
    {
        var scene = MapScene.current;
        updateTargetButton();
        if (castsShadow) computeShadow();
        if (arriving) return;
        chatBubble?.update();
        if (lastPositionFrames > 0) lastPositionFrames--;
        skillStep();
        if (petMob != null) followMonsterStep();
        projectileStep();
        processHits();
        if (linkEffectKind != 0)
        {
            if (every(5)) worldEffect(32, x, y + 24, 3, 5);
            return;
        }
        if (aura113 || aura41) return;
        if (linking)
        {
            // linking is still true here, so endLink() clears the beam and its targets and leaves
            // linkEffectKind alone.
            if (linkChar is { state: StateDead or StateDying } || linkMob is { hp: <= 0 }) endLink();
            if (isOwn && state == StateRun && moveTarget != null) endLink();
            frame = scene.floorAt(x, y) ? 16 : 31;
            return;
        }
        applyBuffsAndRegen();
        if (cameraFollow)
        {
            scene.cameraTargetX = x - GameScreen.viewHalfWidth;
            if (!GameCanvas.lookAheadOff) scene.cameraTargetX += dir * GameScreen.viewWidth16;
            scene.cameraTargetY = y - GameScreen.viewHeight23;
        }
        cycle100 = (cycle100 + 1) % 100;
        if (isOwn)
        {
            if (!ownSteps()) return;
        }
        else
        {
            if (every(20) && charId >= 0) updateNameVisible();
            // moveTo() puts a character into StateIdle, which brings it here; in the running,
            // jumping or falling states it is left to updateState().
            if (state is StateIdle or StateStand) followServer();
        }
        updateState();
        if (hurtTicks >= 1)
        {
            hurtTicks--;
            frame = 23;
        }
        // A point of 0, 0 means that no death is waiting, so one nonzero coordinate is enough.
        // Both are cleared after die() so that it runs once.
        if (pendingDeathX != 0 || pendingDeathY != 0)
        {
            die(pendingDeathX, pendingDeathY);
            pendingDeathX = pendingDeathY = 0;
        }
        if (blinkStep != null) stepInstantMove();
        if (state != StateFly) bobOffset = 0;
        meditate();
        riseStep();
        mountStep();
        for (int i = 0; i < effects.size(); i++) (effects.elementAt(i) as Effect)?.update();
        redEyeStep();
        animTick = isAnimatedHead(head) ? (animTick + 1) % 10001 : 0;
    }

    /// <summary>The own character's focus, clamp, exit, report and tap-to-move; false stops the frame.</summary>
    private bool ownSteps()
    {
        var scene = MapScene.current;
        if (charFocus != null && !scene.charsInMap.contains(charFocus)) charFocus = null;
        int max = scene.pixelWidth - 10;
        if (x < 10 || x > max)
        {
            x = Math.Clamp(x, 10, Math.Max(10, max));
            vx = 0;
        }
        // Returning false makes mainLine() stop before updateState(), so the character takes no
        // further step in this frame.
        if (!regionJumpSent && exitTest())
        {
            changeMap();
            return false;
        }
        // The distance is the sum of both axes: 50 across and 20 up make 70 and are reported.
        // Falling, or being lower than the last sent point, sends nothing here.
        if (state != StateFall && Math.Abs(x - lastSentX) + Math.Abs(y - lastSentY) >= 70 && y <= lastSentY)
            GameService.instance().charMove();
        return tapToMove();
    }

    private void riseStep()
    {
        if (!riseToTop) return;
        state = StateJump;
        vy = -8;
        if (isOwn) inTransit = true;
        // The rise is renewed each frame until the character is 240 pixels or more above the map's
        // bottom: on a map 600 high it ends at y 360 or less. The own character then falls,
        // another one stands.
        if (y > MapScene.current.pixelHeight - 240) return;
        riseToTop = false;
        if (isOwn)
        {
            inTransit = false;
            state = StateFall;
        }
        else
        {
            vy = 0;
            state = StateStand;
        }
    }

    /// <summary>The red eyes' blink: still until <c>eyeNextTime</c>, then through the frames and a new wait.</summary>
    private void redEyeStep()
    {
        if (head != 934) return;
        long now = SystemServices.nowMillis();
        if (now < eyeNextTime)
        {
            eyeStep = 0;
            return;
        }
        if (++eyeStep < eyeFrames.Length) return;
        eyeStep = 0;
        // The upper bound is exclusive, so the wait is 2000 to 3499 ms.
        eyeNextTime = now + Random.Shared.Next(2000, 3500);
        eyeFrames = Random.Shared.Next(2) == 0 ? eyeFramesA : eyeFramesB;
    }

    public void attachEffect(Effect e)
    {
        // Removing an effect with the same id first means attaching it again replaces it instead
        // of stacking a second one.
        removeEffect(0, e.effectId);
        effects.addElement(e);
    }

    public void removeEffect(int mode, int id)
    {
        // Mode -1 empties the list and ignores the id; any other mode removes the first effect
        // with that id, if there is one.
        if (mode == -1)
        {
            effects.removeAllElements();
            return;
        }
        Effect? e = findAttachedEffect(id);
        if (e != null) effects.removeElement(e);
    }

    public Effect? findAttachedEffect(int id)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.effectId == id) return e;
        return null;
    }

    public void followMonsterStep()
    {
        Monster? m = petMob;
        if (m == null) return;
        // A delay of 3 holds the monster for two frames, going to 2 and then 1; on the third it
        // becomes 0 and the monster moves.
        if (petMobDelay > 1)
        {
            petMobDelay--;
            return;
        }
        if (petMobDelay == 1) petMobDelay = 0;
        m.dir = dir;
        int homeX = x - 30 * dir, homeY = y - 60;
        // A quarter of the gap is closed per frame. Integer division stops it within 3 pixels of
        // the home point, as 3 / 4 is 0.
        m.x += (homeX - m.x) / 4;
        m.y += (homeY - m.y) / 4;
    }

    public void computeShadow()
    {
        var scene = MapScene.current;
        shadowX = x;
        shadowY = y;
        // Probes downward in steps of 24 pixels, the last one 696 below the character. With no
        // floor found, the shadow is left 720 below.
        for (int i = 0; i < 30; i++)
        {
            if (scene.floorAt(shadowX, shadowY))
            {
                shadowY = scene.snapToTile(shadowY);
                return;
            }
            shadowY += 24;
        }
    }
}
