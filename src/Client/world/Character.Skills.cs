namespace Oriel;

// Using a skill: the checks, the MP it costs, the requests of the templates with their own behaviour, the
// replaced animations and the choice of the animation's variant.
public partial class Character
{
    /// <summary>The skill animation asked for; none while no attack animation runs.</summary>
    public SkillAnimation? skillPaint;
    /// <summary>The animation actually played, after a variant was chosen.</summary>
    public SkillAnimation? skillPaintUsed;
    /// <summary>The effect sequences of the animation's three layers, their frame indices and offsets.</summary>
    public AnimTemplate? skillLayerA, skillLayerB, skillLayerC;
    public int layerFrameA, layerFrameB, layerFrameC;
    public int layerDxA, layerDxB, layerDxC, layerDyA, layerDyB, layerDyC;

    /// <summary>The skill action each template sends when used (−1: none).</summary>
    private static int skillAction(int templateId) => templateId switch
    {
        6 => 0, 12 => 8, 13 => 6, 14 => 7, 19 => 9, 21 => 10,
        _ => -1,
    };

    /// <summary>The skill animation of a number; none when the table lacks it.</summary>
    public static SkillAnimation? skillAnimation(int id)
    {
        var table = GameScreen.skillAnimations;
        return id >= 0 && id < table.Length ? table[id] : null;
    }

    /// <summary>The own character uses its current skill, in the air when there is no floor under it.</summary>
    public void useCurrentSkill()
    {
        if (currentSkill == null) return;
        useSkill(skillAnimation(currentSkill.skillId), !MapScene.current.floorAt(x, y));
    }

    /// <summary>Uses the current skill with an animation: the own character checks and pays first; another plays it.</summary>
    public void useSkill(SkillAnimation? paint, bool inAir)
    {
        attackSent = false;
        if (updateHalt) return;
        Skill? skill = currentSkill;
        int templateId = skill?.template?.id ?? -1;
        if (isMe)
        {
            if (templateId == 9 && hp <= maxHp / 10) return;
            if (mobFocus == null && charFocus == null || mobFocus is { status: < 2 } || charFocus is { state: StateDying or StateDead })
                resetCharge();
            if (templateId == 23 && (charFocus is { linkEffectKind: not 0 } || mobFocus is { loopEffectId: not 0 } || linkEffectKind != 0))
                return;
            if (aura41 || aura113) return;
        }
        if (dart != null || skillEffect != null || MapScene.current.isStartMap()) return;
        if (isMe)
        {
            if (skill == null || (skill.template?.type == 2 && charFocus == null)) return;
            long now = SystemServices.nowMillis();
            if (now - skill.lastUseTime < skill.coolDown)
            {
                skill.blinkReady = true;
                return;
            }
            skill.lastUseTime = now;
            payMp(skill);
            stamina--;
            if (!templateActions(templateId, now)) return;
        }
        paint = replacedAnimation(paint);
        setSkillPaint(paint, inAir);
    }

    /// <summary>MP by the template's cost kind: a percent of the maximum, down to 1, or the cost; never below 0.</summary>
    private void payMp(Skill skill)
    {
        mp = skill.template?.manaMode switch
        {
            1 => mp - skill.mpCost * maxMp / 100,
            2 => 1,
            _ => mp - skill.mpCost,
        };
        if (mp < 0) mp = 0;
    }

    /// <summary>The requests, cues and modes of the templates with their own behaviour; false ends the use here.</summary>
    private bool templateActions(int templateId, long now)
    {
        GameService service = GameService.instance();
        int action = skillAction(templateId);
        switch (templateId)
        {
            case 7:
                SoundManager.instance.playSound22();
                break;
            case 6:
                service.skillNotify(action);
                SoundManager.instance.playSound21();
                break;
            case 8:
                service.skillNotify(meditating ? 3 : 1);
                meditating = !meditating;
                if (meditating) chargeStart = chargeNow = now;
                break;
            case 14:
                SoundManager.instance.playSound23();
                service.skillNotify(action);
                startCharge(true);
                break;
            case 13:
                if (formKind != 1 && !chargeFired)
                {
                    SoundManager.instance.playSound23();
                    service.skillNotify(action);
                    holdTicks = 0;
                    chargingStance = true;
                }
                return false;
            case 12:
                service.skillNotify(action);
                break;
            case 19 or 21:
                service.skillNotify(action);
                return false;
        }
        return true;
    }

    /// <summary>The animations that stand for others: the alternate form's, the leap onto the focus and the area blast.</summary>
    private SkillAnimation? replacedAnimation(SkillAnimation? paint)
    {
        int id = paint?.id ?? -1;
        if (formKind == 1 && id is >= 35 and <= 41) paint = skillAnimation(id = 110);
        if (id is >= 128 and <= 134)
        {
            paint = skillAnimation(id -= 65);
            if (charFocus != null) (x, y) = (charFocus.x, charFocus.y);
            else if (mobFocus != null) (x, y) = (mobFocus.x, mobFocus.y);
            moveTarget = null;
            AnimEffect.createAt(60, x, y, 1);
            skillLock = true;
        }
        if (id is >= 107 and <= 113)
        {
            paint = skillAnimation(id - 44);
            worldEffect(23, x, y + bodyHeight / 2, 3, 2);
        }
        return paint;
    }

    /// <summary>Starts an animation, or a variant of it, from its first frame with empty layers.</summary>
    public void setSkillPaint(SkillAnimation? paint, bool inAir)
    {
        skillPaint = paint;
        int played = paint == null ? -1 : variantOf(paint.id);
        skillPaintUsed = paint == null || played == paint.id ? paint : skillAnimation(played) ?? paint;
        skillInAir = inAir ? 1 : 0;
        skillFrame = 0;
        skillLayerA = skillLayerB = skillLayerC = null;
        layerFrameA = layerFrameB = layerFrameC = 0;
        layerDxA = layerDxB = layerDxC = layerDyA = layerDyB = layerDyC = 0;
        vy = 0;
    }

    /// <summary>The animation played for <paramref name="id"/>: in the families of seven, a lower one at random.</summary>
    private int variantOf(int id)
    {
        int pick(int family, int span) => family + Math.Clamp(CommonUtil.randomBetween(0, span) - 1, 0, 6);
        return id switch
        {
            >= 0 and <= 6 => pick(0, id + 4),
            >= 14 and <= 20 => pick(14, id - 10),
            >= 28 and <= 34 => formKind == 1 ? 105 : pick(28, id - 24),
            >= 63 and <= 69 => pick(63, id - 59),
            >= 107 and <= 109 => pick(107, id - 103),
            _ => id,
        };
    }

    /// <summary>The learned skill of the template's id, or none.</summary>
    public Skill? findSkill(SkillTemplate? template) => findSkill(skills, template);

    /// <summary>The skill of the template's id taken from <paramref name="list"/>, or none.</summary>
    public static Skill? findSkill(ObjectVector list, SkillTemplate? template)
    {
        if (template == null) return null;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is Skill { template: { } t } s && t.id == template.id) return s;
        return null;
    }
}
