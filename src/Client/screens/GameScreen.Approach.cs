namespace Oriel;

// Whether the current skill reaches the focus, walking up to it when it does not, and what the walk ends in for
// NPCs, other players and items.
public partial class GameScreen
{
    public const int ApproachAction = 8002, AskedPickUpItem = 673;
    public const string TextPickUpQuestion = "Bạn có chắc muốn nhặt vật phẩm này không ?";

    /// <summary>The automatic pick-up switch.</summary>
    public static bool autoPickUp;
    private static IEnumerator<object?>? autoPickUpRoutine;

    /// <summary>True when the current skill may be cast now; otherwise the player may be sent walking toward the focus.</summary>
    public bool tryAttackFocus()
    {
        Character me = Character.myCharacter;
        if (isBlockedAbove(me.charFocus) || isBlockedAbove(me.mobFocus) || isBlockedAbove(me.npcFocus)) return false;
        if (ChatPopup.instance.isShowing || WaitIndicator.showing || me.aura113 || me.aura41) return false;
        Skill? skill = me.currentSkill;
        int templateId = skill?.template?.id ?? -1, type = skill?.template?.type ?? -1;
        if (templateId == 6 && me.itemFocus != null)
        {
            pickUpFocusedItem();
            return false;
        }
        if (type == 2 && me.npcFocus == null && templateId != 6) return checkSkillUsable();
        if (me.skillPaint != null) return false;
        if (me.mobFocus != null) return approachMonster(me, skill);
        if (me.npcFocus != null) return approachNpc(me, me.npcFocus);
        if (me.charFocus != null) return approachCharacter(me, me.charFocus, skill);
        if (me.itemFocus == null) return false;
        pickUpFocusedItem();
        return false;
    }

    private static bool bigKind(Monster m) => m.templateId is 70 or 72;

    private static bool isFlying(Monster m) => m.findTemplate()?.moveType == Monster.MOVE_FLY;

    /// <summary>-1 when the player stands left of <paramref name="targetX"/>, else +1.</summary>
    private static int sideOf(Character me, int targetX) => me.x < targetX ? -1 : 1;

    /// <summary>Standing on a floor with none at the placing point beside the target.</summary>
    private static bool sideBlocked(Character me, int targetX, int step) =>
        MapScene.current.floorAt(me.x, me.y + 3) && !MapScene.current.floorAt(targetX + step * sideOf(me, targetX), me.y + 3);

    /// <summary>20, or 60 for a reach beyond <paramref name="longReach"/>; standing very near leaves an afterimage first.</summary>
    private static int placingStep(Character me, Skill skill, int dx, int longReach)
    {
        if (skill.rangeX <= longReach) return 20;
        if (dx <= 19) me.setLastPosition(me.x, me.y, 10);
        return 60;
    }

    /// <summary>Puts the player <paramref name="distance"/> px from the target on its own side, facing it, and says so.</summary>
    private static void placeBeside(Character me, int targetX, int distance)
    {
        int side = sideOf(me, targetX);
        me.x = targetX + distance * side;
        me.dir = -side;
        GameService.instance().charMove();
    }

    private bool approachMonster(Character me, Skill? skill)
    {
        Monster m = me.mobFocus!;
        if (Monster.isBossKind(m) && m.status == Monster.STATE_REST)
        {
            me.mobFocus = null;
            me.moveTarget = null;
        }
        autoFightOn = true;
        if (!canAttackMonster(me.mobFocus)) return false;
        int type = skill?.template?.type ?? -1;
        if (captchaMonster != null || skill == null || type is 3 or 4 || m.status is 0 or 1 || !checkSkillUsable()) return false;
        int dx = Math.Abs(me.x - m.x), dy = Math.Abs(me.y - m.y);
        me.dir = me.x < m.x ? 1 : -1;
        me.vx = 0;
        if (skill.rangeX < dx || skill.rangeY < dy)
        {
            int reach = skill.rangeX - (bigKind(m) ? 50 : 20);
            int stopX = skill.rangeX < dx ? m.x + reach * sideOf(me, m.x) : m.x;
            return walkTo(stopX, m.y);
        }
        if (skill.template?.id == 20) return true;
        if (dx < dy && Math.Abs(me.y - m.y) > 30 && isFlying(m))
            return walkTo(me.x + me.dir, m.y);
        int step = placingStep(me, skill, dx, 100);
        if (step < dx || sideBlocked(me, m.x, step)) return attackFromHere();
        if (dx < 30)
        {
            placeBeside(me, m.x, step + (bigKind(m) ? 30 : 0));
            return attackFromHere();
        }
        return walkTo(me.x + step * sideOf(me, m.x), me.y);
    }

    /// <summary>The first task keeps the player from two NPCs until it reaches them.</summary>
    private static bool taskAllowsNpc(Character me, int template) =>
        me.task is not { taskId: 0 } t || !(t.step <= 3 && template == 4 || t.step <= 2 && template == 3);

    private bool approachNpc(Character me, Npc npc)
    {
        if (npc.npcHidden) return false;
        me.dir = me.x < npc.x ? 1 : -1;
        npc.dir = -me.dir;
        if (Math.Abs(me.y - npc.y) > 40) me.y = npc.y - 40;
        int template = npc.npcTemplate?.templateId ?? -1;
        if (Math.Abs(me.x - npc.x) < 60)
        {
            clearKeys();
            if (messageCountdown == 0 && taskAllowsNpc(me, template))
            {
                messageCountdown = 50;
                WaitIndicator.show();
                GameService.instance().charMove();
                GameService.instance().openNpcMenu(template);
            }
            return false;
        }
        return walkTo(npc.x + randomOffset(me, npc.x), me.y);
    }

    /// <summary>20 to 39 px from <paramref name="targetX"/> on the player's side.</summary>
    private static int randomOffset(Character me, int targetX) => (CommonUtil.random(20) + 20) * sideOf(me, targetX);

    private bool approachCharacter(Character me, Character c, Skill? skill)
    {
        if (captchaMonster != null) return false;
        me.dir = me.x < c.x ? 1 : -1;
        int dx = Math.Abs(me.x - c.x), dy = Math.Abs(me.y - c.y);
        if (!me.canAttack(c) && skill?.template?.type != 2)
        {
            if (dx > 59 || dy > 39) return walkTo(c.x + randomOffset(me, c.x), c.y);
            showPlayerMenu();
            if (!GameCanvas.isTouch && c.charId >= 0 && MapScene.current.mapId is not (51 or 52) && timedNotice == null)
                openPlayerPanel(c);
            return false;
        }
        if (skill == null || !checkSkillUsable()) return false;
        me.vx = 0;
        if (skill.rangeX < dx || skill.rangeY < dy)
            return walkTo(c.x + (skill.rangeX < dx ? (skill.rangeX - 20) * sideOf(me, c.x) : 0), c.y);
        if (skill.template?.id == 20) return true;
        int step = placingStep(me, skill, dx, 60);
        if (dx <= step && !sideBlocked(me, c.x, step)) placeBeside(me, c.x, step);
        return attackFromHere();
    }

    private static void clearKeys()
    {
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    private static bool attackFromHere()
    {
        clearKeys();
        return true;
    }

    /// <summary>Sends the player to (x, y) with a command that fires again on arrival; answers false.</summary>
    private static bool walkTo(int x, int y)
    {
        Character me = Character.myCharacter;
        me.moveTarget = new MovePoint(x, y);
        me.pendingCommand = new Command(null, ApproachAction);
        clearKeys();
        return false;
    }

    /// <summary>Picks the focused item up from near enough, else walks to it.</summary>
    public void pickUpFocusedItem()
    {
        Character me = Character.myCharacter;
        if (me.itemFocus is not { } item) return;
        me.dir = me.x < item.x ? 1 : -1;
        if (Math.Abs(me.x - item.x) > 40 || Math.Abs(me.y - item.y) > 39)
        {
            walkTo(item.x, item.y);
            return;
        }
        clearKeys();
        if (item.template?.id == AskedPickUpItem) confirmSpecialPickUp();
        else GameService.instance().pickItem(item.itemMapId);
    }

    /// <summary>Asks, in an NPC's words, whether the item of template 673 is to be picked up.</summary>
    public void confirmSpecialPickUp()
    {
        int[][] rows = infoLine.avatars;
        int race = Character.myCharacter.race;
        int avatar = race >= 0 && race < rows.Length && rows[race].Length > 2 ? rows[race][2] : 0;
        var npc = new Npc(5, 0, -100, 100, 5, avatar) { pickUpItem = AskedPickUpItem };
        showNpcMenu(["Có", "Không"], npc);
        MessagePopup.createWithIcon(TextPickUpQuestion, 100000, npc, 5820);
    }

    /// <summary>The menu of an NPC's answers, one command of the NPC answer per text with the NPC as argument.</summary>
    public void showNpcMenu(string[] texts, Npc npc)
    {
        var list = new ObjectVector();
        foreach (string t in texts) list.addElement(new Command(t, ActionId.ANSWER_NPC, npc));
        GameCanvas.menu.open(list);
    }

    /// <summary>Fills the panel's list of commands about the focused player.</summary>
    public void showPlayerMenu()
    {
        autoAttackCountdown = 0;
        GameCanvas.clearKeyHold();
        Character me = Character.myCharacter;
        if (me.charFocus is not { } f || f.charId < 0 || me.charId < 0) return;
        if (GameCanvas.panel is not { } panel || panel.commandList.Count > 0) return;
        List<Command> list = panel.commandList;
        int task = me.task?.taskId ?? -1;
        bool hasClan = me.clanId >= 0;
        if (task > 1)
        {
            list.Add(new Command("Kết bạn", ActionId.ADD_FRIEND, f));
            list.Add(new Command("Giao dịch", ActionId.INVITE_TO_TRADE, f));
        }
        if (hasClan && me.roleInClan <= 1 && f.clanId == -1) list.Add(new Command("Mời vào bang", ActionId.INVITE_TO_CLAN));
        if (f.state is not (Character.StateDead or Character.StateDying) && task > 13)
            list.Add(new Command("Thách đấu", ActionId.CHALLENGE_FOCUS));
        if (hasClan && me.clanId == f.clanId && f.state != Character.StateDead && task > 13)
            list.Add(new Command("Luyện tập", ActionId.PRACTICE_WITH_FOCUS));
        foreach (SkillTemplate t in me.skillClass?.templates ?? [])
            if (me.findSkill(t) is { point: > 0 } s && t.type == 2) list.Add(new Command(t.name, ActionId.USE_SUPPORT_SKILL, s));
    }

    /// <summary>Starts the automatic pick-up on the main thread's routines unless it already runs.</summary>
    public static void autoPickUpLoop()
    {
        if (autoPickUpRoutine != null && Main.isRoutineRunning(autoPickUpRoutine)) return;
        autoPickUpRoutine = autoPickUpRounds();
        Main.startRoutine(autoPickUpRoutine);
    }

    /// <summary>Once a second while the switch is on: focuses the nearest item and picks it up.</summary>
    private static IEnumerator<object?> autoPickUpRounds()
    {
        while (autoPickUp)
        {
            Character me = Character.myCharacter;
            me.findNearItem();
            if (me.itemFocus != null)
            {
                instance.pickUpFocusedItem();
                me.findNearItem();
            }
            yield return new RealTimeWait(1000);
        }
    }
}
