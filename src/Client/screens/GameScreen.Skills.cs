namespace Oriel;

// Choosing and using a skill, the fire action and the reset of the screen's passing state.
public partial class GameScreen
{
    public const string TextNoMana = "Không đủ KI để sử dụng";

    /// <summary>The skill last passed to <see cref="useSkill"/>; none on a new screen.</summary>
    public Skill? lastSkill;
    /// <summary>The command installed when the player was found dead.</summary>
    public static Command? deathCommand;
    public static int boxFlag;

    /// <summary>A key or skill button chose <paramref name="skill"/>: a new skill is only chosen, the same one acts.</summary>
    public void useSkill(Skill? skill, bool repeat)
    {
        Character me = Character.myCharacter;
        if (me.chargingRise || isSkillLocked() || (me.task?.taskId ?? -1) < 2) return;
        me.currentSkill = skill;
        if (skill == null)
        {
            touchedSkillSlot = -1;
            return;
        }
        if (lastSkill != null && skill != lastSkill)
        {
            GameService.instance().selectSkill(skill.template?.id ?? 0);
            finishChoice(skill);
            return;
        }
        int type = skill.template?.type ?? -1;
        if (type == 4)
        {
            me.useSkillAtTarget(skill.template!.id);
            finishChoice(skill);
            return;
        }
        if (type == 3)
        {
            castWithoutTarget(skill);
            lastSkill = skill;
            return;
        }
        touchedSkillSlot = -1;
        if (skill != lastSkill)
        {
            GameService.instance().selectSkill(skill.template?.id ?? 0);
            resetScreenState();
        }
        if (type == 2 && me.charFocus == null) return;
        if (me.hasAttackTarget())
        {
            fire(repeat, true);
            keyRepeatGuard = true;
        }
        lastSkill = skill;
    }

    private void finishChoice(Skill skill)
    {
        resetScreenState();
        lastSkill = skill;
        touchedSkillSlot = -1;
        autoAttackCountdown = 0;
    }

    /// <summary>A charge, a released charge, a stance, an ultimate or the power flash holds every skill back.</summary>
    public static bool isSkillLocked()
    {
        Character me = Character.myCharacter;
        return me.chargeReleased || me.chargingHold || me.chargingStance || me.specialActive || me.chargeFired || instance.powerFlash;
    }

    private static bool pkLockedMap() => MapScene.current.mapId is 112 or 113 && Character.myCharacter.pkType == 0;

    /// <summary>Casts a skill that needs no target.</summary>
    public void castWithoutTarget(Skill? skill)
    {
        if (pkLockedMap() || !checkSkillUsable()) return;
        touchedSkillSlot = -1;
        if (skill == null) return;
        chooseSkill(skill);
        Character me = Character.myCharacter;
        me.useCurrentSkill();
        autoAttackCountdown = 0;
    }

    /// <summary>Sends the choice of <paramref name="skill"/>, resets the screen's passing state and makes it current.</summary>
    private static void chooseSkill(Skill skill)
    {
        GameService.instance().selectSkill(skill.template?.id ?? 0);
        resetScreenState();
        Character.myCharacter.currentSkill = skill;
    }

    /// <summary>A skill chosen from a menu, used on the focus at once.</summary>
    public void useSkillOnFocus(Skill? skill, bool repeat)
    {
        if (pkLockedMap()) return;
        if (Character.myCharacter.currentSkill?.template?.type == 3)
        {
            castWithoutTarget(skill);
            return;
        }
        touchedSkillSlot = -1;
        if (skill == null) return;
        chooseSkill(skill);
        fire(repeat, true);
    }

    /// <summary>The fire action: through the gate the player stands in, else an attack with the current skill.</summary>
    public void fire(bool repeat, bool force)
    {
        Character me = Character.myCharacter;
        Waypoint? secondKind = me.waypointHere(true), ordinary = me.waypointHere(false);
        bool noMonster = me.mobFocus == null || me.mobFocus.templateId == 0;
        Waypoint? gate = force || !noMonster ? null : secondKind ?? ordinary;
        if (gate != null)
        {
            gate.popup?.command?.fire();
            return;
        }
        if (MapScene.current.mapId == 51 && me.npcFocus != null || me.state == Character.StateDead) return;
        me.vx = me.vy = 0;
        int type = me.currentSkill?.template?.type ?? -1;
        if (type == 3 && me.hasAttackTarget())
        {
            if (checkSkillUsable())
            {
                me.useCurrentSkill();
            }
        }
        else if (tryAttackFocus())
        {
            if (me.isCharging() && me.hasAttackTarget())
            {
                if (checkSkillUsable())
                {
                    me.startChargeFromKey();
                }
                else me.resetCharge();
            }
            else
            {
                me.useCurrentSkill();
            }
        }
        if (type == 2) autoAttackCountdown = 0;
    }

    /// <summary>Whether the player has the KI for the current skill and has raised it.</summary>
    public static bool checkSkillUsable()
    {
        Character me = Character.myCharacter;
        if (me.currentSkill is { template: { } t } s)
        {
            if (!hasKiFor(me, s, t))
            {
                infoLine.addNotice(TextNoMana, 0);
                autoAttackCountdown = 0;
                return false;
            }
            if (t.maxPoint < 1 || s.point != 0) return true;
        }
        GameCanvas.startOKDlg(TextResources.text113);
        return false;
    }

    /// <summary>The player's KI covers the skill: a percentage of the maximum for mana mode 1, else the cost itself.</summary>
    public static bool hasKiFor(Character me, Skill s, SkillTemplate t) =>
        me.mp >= (t.manaMode == 1 ? me.maxMp * s.mpCost / 100 : s.mpCost);

    /// <summary>Closes the menu and the chat line, clears the boxes and the link list, and sets up the death command.</summary>
    public static void resetScreenState()
    {
        GameCanvas.menu.showing = false;
        ChatPopup chat = ChatPopup.instance;
        chat.close();
        chat.centerCommand = null;
        mapScreenLocked = false;
        GameScreen screen = instance;
        boxChoice = -1;
        boxKind = boxTab = boxSelected = boxFlag = 0;
        linkListIndex = -1;
        Character me = Character.myCharacter;
        bool dead = me.hp < 1 || me.state is Character.StateDead or Character.StateDying;
        if (dead && me.isDead && AutoAssistant.goBackOn && AutoAssistant.goBackMap != -1)
        {
            autoFightOn = false;
            GameService.instance().returnHome();
            AutoAssistant.startWorker(nameof(AutoAssistant.returnAfterDeathWorker), AutoAssistant.returnAfterDeathWorker);
        }
        else if (dead)
        {
            var death = new Command(TextResources.text117[0], ActionId.SHOW_DEATH_MENU);
            screen.centerCommand = deathCommand = death;
            me.hp = 0;
        }
        skillBarShown = !dead;
        linkListScroll.clear();
    }

    /// <summary>After a revival the death command leaves the centre soft key and the skill bar shows again.</summary>
    public void dropReviveCommand()
    {
        if (centerCommand != null && centerCommand == deathCommand) centerCommand = null;
        deathCommand = null;
        skillBarShown = true;
    }
}
