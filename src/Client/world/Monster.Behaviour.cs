/*
 * Advances a monster by one frame per update() call: effects and stun come first, then a switch on
 * status runs the step of the current state. The steps change status themselves, while
 * attackCharacter, attackMonster, setInjured and die push the monster into a state from outside.
 * The states share vx, vy, subState and frameIndex but use them differently, so a change of status
 * has to leave them as the next state expects. An attack's damage waits behind attackPending until
 * the strike, or until the attack is cut short.
 */
namespace Oriel;

/// <summary>What a monster does by itself each frame, and the attack, injury and death it is told to play.</summary>
public partial class Monster
{

    private static int tick => GameCanvas.gameTick;

    /// <summary>An effect is playing on the monster: it neither stands, attacks, rests nor moves.</summary>
    private bool busy => loopEffectId != 0 || sparkle113 || sparkle41;

    private bool marked => isNewKind || eliteLevel > 0;

    private int moveType => getTemplate().moveType;

    /// <summary>
    /// SequencesFor lists the same ids, so both lists have to change together; these sprites use
    /// pictures 1 and 15 when hurt.
    /// </summary>
    private bool usesAltLook => templateId is >= 58 and <= 65 or 67 or 68;


    public virtual void update()
    {
        if (heldByEffect) return;
        fetchFrameTable();
        if (sparkle113 && tick % 5 == 0) AnimEffect.createAt(113, x, y, 1);
        if (sparkle41 && tick % 10 == 0) DataEffects.addEffect(new Effect(41, x, y, 3, 1, 1));
        shootAtChargers();
        if (loopEffectId != 0 && tick % 5 == 0) DataEffects.addEffect(new Effect(loopEffectId, x, y + 24, 3, 5, 1));
        // Runs ahead of the activity check, so a stun also counts down while the sprite data is
        // still missing.
        if (stunned) stunStep();
        if (!isActive()) return;
        if (showShadow) updateShadow();
        // An attack left before its strike, for example through die(), delivers its damage here
        // once. The flag starts out true, but without a target dealDamage does nothing.
        if (status != STATE_ATTACK && attackPending)
        {
            dealDamage();
            attackPending = false;
        }
        if (eliteLevel > 0) playAura();
        switch (status)
        {
            case STATE_DYING: dyingStep(); break;
            case STATE_STAND:
                if (busy || stunned) break;
                injureTimer = 0;
                stand();
                break;
            case STATE_ATTACK:
                if (!busy && !stunned) attackStep();
                break;
            case STATE_REST:
                if (busy || stunned) break;
                injureTimer = 0;
                // vy counts resting frames here: mobId 7 gives a limit of 42, so the monster lifts
                // off on the 43rd frame.
                if (++vy > mobId % 5 + 40)
                {
                    y -= 2;
                    status = STATE_MOVE;
                    vy = 0;
                }
                break;
            case STATE_MOVE:
                if (busy) break;
                if (stunned)
                {
                    if (moveType == MOVE_FLY) bob();
                    break;
                }
                injureTimer = 0;
                move();
                break;
            case STATE_FALL: fallStep(); break;
            case STATE_INJURED: injuredStep(); break;
        }
    }

    /// <summary>Falls faster each frame until it is back at its home height, then moves on.</summary>
    protected void fallStep()
    {
        injureTimer = 0;
        vy++;
        y += vy;
        if (y < homeY) return;
        y = homeY;
        status = STATE_MOVE;
        vy = 0;
    }

    private void shootAtChargers()
    {
        var scene = MapScene.current;
        if (GameCanvas.lowGraphic || status < 2 || tick % (mobId * 2 + 15) != 0) return;
        for (int i = 0; i < scene.charsInMap.size(); i++)
            if (scene.charsInMap.elementAt(i) is Character c) shootAtCharger(c);
        shootAtCharger(Character.myCharacter);
    }

    private void shootAtCharger(Character c)
    {
        if (!c.chargingRise || c.frame != 32 || c.race != 0) return;
        // The projectile homes on a Character, so a temporary one marks the point at the top of
        // the body.
        var aim = new Character { x = c.x, y = c.y - c.bodyHeight };
        HomingProjectile.launch(x + dir * width, y, marked, -100, -100, aim, 25);
    }

    private void stunStep()
    {
        if (tick % 5 == 0) AnimEffect.createAt(113, x, y, 1);
        long now = SystemServices.nowMillis();
        if (now - stunTick > 999)
        {
            stunTick = now;
            // The stun ends below zero, so a value of 3 is counted 2, 1, 0 and ends on the fourth
            // step.
            if (--stunSeconds < 0)
            {
                stunned = false;
                stunSeconds = 0;
            }
        }
        if (templateId < 0 || templateId >= templates.Length || templates[templateId] == null) return;
        if (getTemplate().data != null && isTableDriven()) frame = hurtFrames[tick % hurtFrames.Length];
        else if (usesAltLook) frame = tick % 20 < 6 ? 15 : 1;
        else if (templateId == 76) frame = attackFrames[tick % attackFrames.Length];
        else frame = tick % 20 < 6 ? 10 : 11;
    }

    private void bob()
    {
        // Ten frames one way, then ten back: bobOffset goes from 0 to 10 and returns. paint() adds
        // it, so y itself stays unchanged.
        int before = bobStep;
        bobStep++;
        bobOffset += bobUp ? -1 : 1;
        if (before == 9)
        {
            bobStep = 0;
            bobUp = !bobUp;
        }
    }

    /// <summary>
    /// Wraps before reading, so frameIndex equals the length right after the last picture.
    /// attackStep uses that to see that its sequence is finished, and a switch to a shorter
    /// sequence cannot index past its end.
    /// </summary>
    private void nextFrame(int[] frames)
    {
        if (frameIndex >= frames.Length) frameIndex = 0;
        frame = frames[frameIndex];
        frameIndex++;
    }

    private void stand()
    {
        nextFrame(standFrames);
        vy++;
        // vy counts standing frames. Move types up to 3 wait 10 to 19 frames and the others 0 to
        // 2; mobId 7 gives 17 or 1.
        int wait = moveType <= 3 ? mobId % 10 + 10 : mobId % 3;
        if (vy > wait)
        {
            bool targetNear = targetChar != null && Math.Abs(targetChar.x - x) <= 80 || targetMob != null && Math.Abs(targetMob.x - x) <= 80;
            if (!targetNear) status = STATE_MOVE;
        }
        if (targetChar != null)
        {
            if (tick % (vy % 20 + 10) == 0) dir = x < targetChar.x ? 1 : -1;
        }
        else if (targetMob != null && tick % (vy % 20 + 10) == 0) dir = x < targetMob.x ? 1 : -1;
        // Has to stay last: a running timer takes back the change to STATE_MOVE made above.
        if (standTimer > 0)
        {
            standTimer--;
            status = STATE_STAND;
        }
    }

    private void move()
    {
        var scene = MapScene.current;
        // Catches a monster whose injury ended without a known attacker, since injuredStep then
        // looks only at hp. The rest of the method still runs this frame.
        if (dieAfterHurt)
        {
            status = STATE_DYING;
            subState = 0;
            vy = -5;
            if (injuredBy != null) vx = 8 * injuredBy.dir;
        }
        int marker = 1;
        try
        {
            // Frozen keeps the current picture; rooted or bound stops only the position and lets
            // the standing animation run.
            if (isFrozen) return;
            if (isRooted || isBound)
            {
                nextFrame(standFrames);
                return;
            }
            var template = getTemplate();
            int type = template.moveType;
            marker = type;
            switch (type)
            {
                case 0:
                    frame = templateId == 76 ? standFrames[tick % standFrames.Length] : 0;
                    break;
                case 1 or 2 or 3:
                    walk(template.speed);
                    break;
                case MOVE_FLY:
                {
                    int s = template.speed + mobId % 2;
                    x += dir * s;
                    if (tick % 10 > 2) y += dirY * s;
                    roamCheck();
                    nextFrame(moveFrames);
                    break;
                }
                case MOVE_HOP:
                {
                    int s = mobId % 2 + template.speed;
                    x += dir * s;
                    if (tick % 10 > 2) y += dirY * (s + (tick + mobId) % 2);
                    roamCheck();
                    if (scene.floorAt(x, y))
                    {
                        // On the floor it turns upward again in 6 of 10 frames; otherwise it
                        // rests, with vy cleared because STATE_REST counts with it.
                        if (tick % 10 < 6) dirY = -1;
                        else
                        {
                            y = scene.snapToTile(y);
                            vy = 0;
                            dirY = -1;
                            status = STATE_REST;
                        }
                    }
                    break;
                }
            }
        }
        catch (Exception)
        {
            Log.logLine("lineee: " + marker);
        }
    }

    /// <summary>
    /// Speed 1 moves 1 px on even frames only, speed 2 alternates 2 and 1 px, and higher speeds
    /// gain 1 px for an odd mobId.
    /// </summary>
    private void walk(int v)
    {
        int s;
        if (v == 1)
        {
            if (tick % 2 == 1) return;
            s = 1;
        }
        else if (v > 2) s = v + mobId % 2;
        else s = tick % 2 == 1 ? v - 1 : v;
        x += dir * s;
        int range = getTemplate().range;
        if (x > homeX + range) dir = -1;
        if (x < homeX - range) dir = 1;
        var me = Character.myCharacter;
        // Inside its range it stops for the own character and faces it, stepping back 10 px when
        // that is less than 20 px away.
        if (Math.Abs(me.x - x) <= 39 && Math.Abs(x - homeX) < range)
        {
            dir = x < me.x ? 1 : -1;
            if (Math.Abs(me.x - x) <= 19) x -= dir * 10;
            status = STATE_STAND;
            standTimer = 20;
        }
        nextFrame(width < 31 ? moveFramesSmall : moveFrames);
    }

    private void roamCheck()
    {
        int range = getTemplate().range;
        if (x > homeX + range) turnAtEdge(-1);
        else if (x < homeX - range) turnAtEdge(1);
        if (y > homeY + 24) dirY = -1;
        if (y < homeY - tick % 10 - 20) dirY = 1;
    }

    private void turnAtEdge(int newDir)
    {
        dir = newDir;
        status = STATE_STAND;
        vy = 0;
        // Stands for 20 to 39 frames before stand() can send it off in the new direction.
        standTimer = tick % 20 + 20;
    }

    public virtual void attackCharacter(Character? c)
    {
        if (c == null) return;
        startAttack(c, null, c.x, c.y);
    }

    public virtual void attackMonster(Monster? m)
    {
        if (m == null) return;
        startAttack(null, m, m.x, m.y);
    }

    /// <summary>
    /// Within twice its own size of the target it attacks hand to hand and is set down one width
    /// beside it: width 30, x 100 and target 150 give x 120. Farther off, subState 1 selects the
    /// projectile attack from where it stands.
    /// </summary>
    private void startAttack(Character? c, Monster? m, int tx, int ty)
    {
        attackPending = true;
        (targetChar, targetMob) = (c, m);
        vx = frameIndex = vy = 0;
        status = STATE_ATTACK;
        dir = x < tx ? 1 : -1;
        if (Math.Abs(tx - x) < 2 * width && Math.Abs(ty - y) < 2 * height)
        {
            subState = 0;
            x = x < tx ? tx - width : tx + width;
        }
        else subState = 1;
    }

    private bool inViewSpan => MapScene.current.cameraX <= x && x <= MapScene.current.cameraX + GameCanvas.width;

    private void attackStep()
    {
        int[] seq = subState == 1 ? rangedFrames : attackFrames;
        if (frameIndex < seq.Length)
        {
            nextFrame(seq);
            if (inViewSpan && subState == 0 && tick % 2 == 0) SoundManager.instance.playHitSound(false, 0.05f);
        }
        // vy is the phase here: 0 before the strike, 1 on the way home. Each frame covers a
        // quarter of the remaining way; integer division yields 0 below 4 px, so being within 4 px
        // has to count as home.
        if (vy == 1)
        {
            if (moveType != MOVE_NONE && !isRooted && !isFrozen && !isBound)
            {
                x += (homeX - x) / 4;
                y += (homeY - y) / 4;
            }
            if (Math.Abs(homeX - x) <= 4 && Math.Abs(homeY - y) <= 4 && frameIndex == seq.Length)
            {
                vx = frameIndex = vy = 0;
                status = STATE_STAND;
            }
            return;
        }
        int tx, ty;
        if (targetChar != null) (tx, ty) = (targetChar.x, targetChar.y);
        else if (targetMob != null) (tx, ty) = (targetMob.x, targetMob.y);
        else return;
        int range = getTemplate().range;
        // Beyond their range these kinds break off: vy 1 makes the test below strike at once and
        // start the return.
        if ((templateId <= 72 || templateId == 76) && (x > homeX + range || x < homeX - range)) vy = 1;
        if (moveType is MOVE_FLY or MOVE_HOP && !isRooted) y += (ty - y) / 20;
        vx++;
        // vx counts attack frames, so a sequence of three strikes on the third. Clearing
        // attackPending keeps update() from dealing the damage again.
        if (vx > seq.Length - 1 || vy == 1)
        {
            vy = 1;
            strike();
            attackPending = false;
        }
        dir = x < tx ? 1 : -1;
    }

    private void strike()
    {
        if (subState != 1)
        {
            dealDamage();
            return;
        }
        // launch() takes a character as its aim, so a monster target is replaced by a temporary
        // one at its current position.
        Character? aim = targetChar ?? (targetMob == null ? null : new Character { charId = -100, x = targetMob.x, y = targetMob.y });
        if (aim != null) HomingProjectile.launch(x + dir * width, y, marked, damageHp, damageMp, aim, getTemplate().bulletKind);
    }

    /// <summary>The melee damage the server sent, on the target character or as a hit on the target monster.</summary>
    private void dealDamage()
    {
        // A monster target loses no HP here; it only plays its injury.
        if (targetChar != null) targetChar.applyDamage(damageHp, damageMp, false, true);
        else targetMob?.setInjured();
    }

    /// <summary>
    /// Ignored during an attack or a running injury, so a hit neither interrupts a strike nor
    /// restarts the animation.
    /// </summary>
    public virtual void setInjured()
    {
        if (hp < 1 || status is STATE_ATTACK or STATE_INJURED) return;
        injureTimer = 4;
        status = STATE_INJURED;
        if (moveType != MOVE_NONE && Math.Abs(x - homeX) <= 29) x -= dir * 10;
    }

    private void injuredStep()
    {
        bool table = isTableDriven();
        if (tick % 4 == 0)
        {
            if (table) frame = hurtFrames[tick % hurtFrames.Length];
            else if (templateId == 76) frame = attackFrames[tick % attackFrames.Length];
            else if (usesAltLook) frame = frame == 1 ? 15 : 1;
            else frame = frame == 10 ? 11 : 10;
        }
        injureTimer--;
        // Kinds with two hurt pictures must also have reached the second, 11 or 15, so an injury
        // can outlast its timer.
        bool ends = injureTimer <= 0 && (table || templateId == 76 || frame == (usesAltLook ? 15 : 11));
        if (!ends)
        {
            int range = getTemplate().range;
            if (moveType != MOVE_NONE && injuredBy != null && homeX - range < x && x < homeX + range) x += injuredBy.dir * 2;
            return;
        }
        if (injuredBy != null)
        {
            if (dieAfterHurt || hp == 0)
            {
                status = STATE_DYING;
                vy = -3;
                vx = 2 * injuredBy.dir;
                // dyingStep takes subState 0 to mean that the body has not touched the floor yet.
                subState = 0;
            }
            else
            {
                status = Math.Abs(x - injuredBy.x) <= 23 ? STATE_STAND : STATE_MOVE;
                dir = -injuredBy.dir;
                vx = subState = vy = injureTimer = 0;
            }
        }
        else if (hp != 0)
        {
            status = STATE_MOVE;
            vx = subState = vy = injureTimer = 0;
        }
        else status = STATE_DYING;
        injuredBy = null;
    }

    public virtual void die()
    {
        hp = 0;
        dieAfterHurt = true;
        status = STATE_DYING;
        subState = 0;
        vy = -3;
        vx = -dir;
    }

    /// <summary>
    /// Lets the body fall and bounce until it is removed. subState stays 0 until the first floor
    /// contact sets it to 15; the next 15 frames count it down and set removeNow, and the frame
    /// after that clears the monster.
    /// </summary>
    private void dyingStep()
    {
        statusFlag1 = isRooted = statusFlag3 = isFrozen = isBound = false;
        y += vy;
        if (tick % 2 == 0)
        {
            if (vx > 1) vx--;
            else if (vx < -1) vx++;
        }
        x += vx;
        if (isTableDriven()) frame = hurtFrames[tick % hurtFrames.Length];
        else if (usesAltLook) frame = 15;
        else if (templateId == 76) frame = attackFrames[tick % attackFrames.Length];
        else frame = 11;
        if (removeNow)
        {
            removeNow = false;
            if (ownedByChar) GameScreen.removeMonstersOf(mobId);
            vy = vx = x = y = 0;
            status = STATE_GONE;
            injureTimer = 0;
            hp = getTemplate().fullHp;
            return;
        }
        if (MapScene.current.floorAt(x, y))
        {
            vy = vy < 5 ? -vy : -4;
            if (subState == 0)
            {
                subState = 15;
                return;
            }
        }
        else vy++;
        if (subState >= 1 && subState-- == 1) removeNow = true;
    }

    /// <summary>
    /// Looks for the floor in steps of 24 px, at most 10 per call. If the tile at the old shadow
    /// has no flags, the search goes on from there, so a deep drop is covered over several frames;
    /// otherwise it restarts at the monster. A hit is rounded down, as 250 to 240.
    /// </summary>
    public void updateShadow()
    {
        var scene = MapScene.current;
        int ts = scene.tileSize;
        shadowSteps = 0;
        shadowX = x;
        if (shadowY < 1 || scene.floorAt(shadowX, shadowY)) return;
        if (scene.flagsAt(shadowX / ts, shadowY / ts) != 0)
        {
            (shadowX, shadowY) = (x, y);
            shadowSearching = false;
        }
        else shadowSearching = true;
        while (shadowSearching && shadowSteps < 10)
        {
            shadowSteps++;
            shadowY += 24;
            if (scene.floorAt(shadowX, shadowY))
            {
                shadowY = shadowY / 24 * 24;
                shadowSearching = false;
            }
        }
    }

    private void playAura()
    {
        switch (auraKind)
        {
            case 0 when tick % 25 == 0: AnimEffect.createOnMonster(114, this, 1); break;
            case 1 when tick % 4 == 0: AnimEffect.createOnMonster(132, this, 1); break;
            case 2 when tick % 7 == 0: AnimEffect.createOnMonster(131, this, 1); break;
        }
    }

    public virtual void clearLoopEffect() => loopEffectId = 0;
    public virtual void clearSparkle113() => sparkle113 = false;
    public virtual void clearSparkle41() => sparkle41 = false;
}
