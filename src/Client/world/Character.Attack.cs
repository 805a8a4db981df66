namespace Oriel;

// The attack animation's frames: layers and projectiles it starts, the attack on its last frame, the hit records,
// the cues while it plays.
public partial class Character
{
    /// <summary>The hit records of the current attack.</summary>
    public SkillHit[]? hits;
    /// <summary>The small projectile of the current skill.</summary>
    public CharacterProjectile? dart;
    /// <summary>The homing projectile of the current skill.</summary>
    public HomingEffect? skillEffect;

    /// <summary>The effect sequence of an effect id (k names entry k − 1); none for 0 or an id the table lacks.</summary>
    public static AnimTemplate? effectSequence(int id)
    {
        var table = GameScreen.animationTemplates;
        return id >= 1 && id <= table.Length ? table[id - 1] : null;
    }

    /// <summary>One frame of the attack animation.</summary>
    public void skillStep()
    {
        if (state is StateDying or StateDead || skillPaint == null) return;
        if (charFocus != null && canAttack(charFocus) && charFocus.state == StateDead || mobFocus is { status: Monster.STATE_GONE })
        {
            endAttack(true);
            return;
        }
        SkillAnimationStep[] frames = currentSkillFrames() ?? [];
        if (dart == null && skillFrame >= frames.Length)
        {
            endAttack(false);
            return;
        }
        if (skillFrame >= 0 && skillFrame < frames.Length) startFrame(frames[skillFrame]);
        bool target = mobFocus != null
            || charFocus != null && (!isMe || canAttack(charFocus) || currentSkill?.template?.type == 2);
        if (frames.Length == skillFrame + 1 && target && dart == null && skillEffect == null) doAttack();
        keepDistance();
    }

    /// <summary>The attack ends: animation and layers cleared, the focus dropped too when <paramref name="dropFocus"/>.</summary>
    private void endAttack(bool dropFocus)
    {
        skillPaint = skillPaintUsed = null;
        skillLayerA = skillLayerB = skillLayerC = null;
        skillFrame = 0;
        if (dropFocus)
        {
            mobFocus = null;
            charFocus = null;
        }
        hits = null;
        moveTarget = null;
        dart = null;
        bool floor = MapScene.current.floorAt(x, y);
        if (!isMe) state = floor ? StateStand : StateIdle;
        if (!floor) hoverTicks = 5;
    }

    /// <summary>The layers and the projectile a skill frame starts.</summary>
    private void startFrame(SkillAnimationStep f)
    {
        if (f.effect1Id != 0) (skillLayerA, layerFrameA, layerDxA, layerDyA) = (effectSequence(f.effect1Id), 0, 0, 0);
        if (f.effect2Id != 0) (skillLayerB, layerFrameB, layerDxB, layerDyB) = (effectSequence(f.effect2Id), 0, 0, 0);
        if (f.effect3Id != 0) (skillLayerC, layerFrameC, layerDxC, layerDyC) = (effectSequence(f.effect3Id), 0, 0, 0);
        if (f.projectileId >= 100) launchHoming(f);
        else if (f.projectileId >= 1) launchDart(f);
    }

    private void launchHoming(SkillAnimationStep f)
    {
        MapObject? target = (MapObject?)mobFocus ?? charFocus;
        if (target == null)
        {
            if (chargingRise || chargeReleased) resetCharge();
            return;
        }
        int kind = f.projectileId - 100;
        if (HomingEffect.templateOf(kind) == null)
        {
            Log.logWarning("no dart template " + kind);
            return;
        }
        int lift = 0, dy = target.getY() - y, dx = target.getX() - x;
        if (Math.Abs(dy) * 4 >= Math.Abs(dx)) lift = Math.Sign(dy) * 3;
        if (target is BigBoss { rising: true }) lift = -20;
        skillEffect = new HomingEffect(this, kind, skillPaintUsed, x + dir * (f.projectileDx - 10), y + lift + f.projectileDy);
        switch (currentSkill?.template?.id)
        {
            case 1: SoundManager.instance.playSound19(); break;
            case 3: SoundManager.instance.playSound15(); break;
            case 5: SoundManager.instance.playSound16(); break;
            case 11: SoundManager.instance.playSound26(); break;
        }
    }

    private void launchDart(SkillAnimationStep f)
    {
        var table = GameScreen.arrowTemplates;
        int i = f.projectileId - 1;
        if (i >= table.Length || table[i] is not { } look)
        {
            Log.logWarning("no arrow template " + i);
            return;
        }
        dart = new CharacterProjectile(this, look) { life = 10, x = x + f.projectileDx, y = y + f.projectileDy };
    }

    /// <summary>Another attacking character steps away from a target closer than 10 px and faces it.</summary>
    private void keepDistance()
    {
        if (isMe || ((MapObject?)mobFocus ?? charFocus) is not { } t) return;
        int tx = t.getX();
        if (Math.Abs(x - tx) <= 9) x += x < tx ? -10 : 10;
        dir = tx < x ? -1 : 1;
    }

    /// <summary>The hit records of the attack and, for the own character, the attack request, once per animation.</summary>
    public void doAttack()
    {
        if (!isMe)
        {
            AnimTemplate? seq = effectSequence(skillPaintUsed?.hitEffectId ?? GameScreen.DefaultHitEffect);
            if (targetMobs != null)
            {
                hits = targetMobs.Where(m => m != null).Select(m => new SkillHit(m, null, seq)).ToArray();
                targetMobs = null;
            }
            else if (targetChars != null)
            {
                hits = targetChars.Where(c => c != null).Select(c => new SkillHit(null, c, seq)).ToArray();
                targetChars = null;
            }
            return;
        }
        SkillAnimation? used = skillEffect?.skillPaint ?? skillPaintUsed;
        if (used == null) return;
        int type = currentSkill?.template?.type ?? 0;
        AnimTemplate? sequence = effectSequence(used.hitEffectId);
        if (charFocus != null) hits = [new SkillHit(null, charFocus, sequence)];
        else if (mobFocus != null) hits = [new SkillHit(type == 3 ? null : mobFocus, null, sequence)];
        else resetCharge();
        if (type == 3 || attackSent) return;
        Monster?[]? monsters = charFocus == null && mobFocus != null ? [mobFocus] : null;
        Character?[]? characters = charFocus != null ? [charFocus] : null;
        GameService.instance().attack(monsters, characters, charFocus != null ? 2 : mobFocus != null ? 1 : 0);
        attackSent = true;
    }

    /// <summary>Plays the hit records: the first frame hurts the target; a record leaves past its sequence's end.</summary>
    public void processHits()
    {
        if (hits == null) return;
        bool ended = false;
        foreach (SkillHit h in hits)
        {
            if (!h.started)
            {
                h.started = true;
                if (h.mob is { } m)
                {
                    m.setInjured();
                    m.injuredBy = this;
                    if (isMe) m.predictedDamage = damage / 2 - damage * NumberText.randomBelow(11) / 100;
                    GameScreen.startSplash(m.x, m.y - Monster.hitSparkLift(m), dir);
                }
                else if (h.target is { charId: >= 0 } c)
                {
                    c.takeHit();
                    GameScreen.startSplash(c.x, c.y - c.bodyHeight / 2, dir);
                }
            }
            h.frame++;
            if (h.frame >= (h.sequence?.frames.Length ?? 0)) ended = true;
        }
        if (ended)
        {
            SkillHit[] left = Array.FindAll(hits, h => h.frame < (h.sequence?.frames.Length ?? 0));
            hits = left.Length == 0 ? null : left;
        }
    }

    /// <summary>The character is hit: the hurt frames, effect 8 on it and the HP bar held still for a moment.</summary>
    public void takeHit()
    {
        hurtTicks = 6;
        AnimEffect.createOn(8, this, 1);
        hitFreeze = true;
        hitFreezeTicks = 0;
    }

    /// <summary>The hit sound every 5 frames while an attack animation of the four families plays its frames.</summary>
    public void attackSoundStep()
    {
        var scene = MapScene.current;
        if (skillPaintUsed is not { id: var id } || !(id is >= 0 and <= 6 or >= 14 and <= 20 or >= 28 and <= 34 or >= 63 and <= 69)) return;
        SkillAnimationStep[] frames = currentSkillFrames() ?? [];
        if (skillFrame >= frames.Length || GameCanvas.gameTick % 5 != 0) return;
        if (!isMe && (x < scene.cameraX || x > scene.cameraX + GameCanvas.width)) return;
        SoundManager.instance.playHitSound(frame is 9 or 10 or 11, isMe ? 0.1f : 0.05f);
    }

    /// <summary>The small projectile's step, then the homing projectile's.</summary>
    public void projectileStep()
    {
        dart?.stepProjectile();
        skillEffect?.update();
    }
}
