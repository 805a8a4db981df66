/*
 * Picks up items and fights monsters for the player, driven by repeated calls to step. A pass ends
 * at once while a wait runs; otherwise pickStep gets its turn, and the kill part follows when
 * pickStep is skipped or returns false. The kill part keeps its target in the player's mobFocus
 * between passes: nearestTarget or firstRespawnTarget fills it, then attack closes the distance
 * and fires what bestSkill returns. The static wait and pick fields carry state from one pass to
 * the next without a lock, so calls must stay on one thread. Lists and switches are read from
 * AutoKillConfig at each use, so a changed setting counts from the next check.
 */
namespace Oriel;

/// <summary>What a pick pass may do with an item on the map.</summary>
public enum PickKind
{
    /// <summary>
    /// The result for an item refused by owner, attempts or filters, and for one out of reach while
    /// both auto-training and the kill mode are off.
    /// </summary>
    CanNotPickItem = 0,
    /// <summary>Within reach.</summary>
    PickItemNormal = 1,
    /// <summary>Out of reach, but the player has auto-training.</summary>
    PickItemTDLT = 2,
    /// <summary>Out of reach, with the kill mode on.</summary>
    PickItemTanSat = 3,
}

/// <summary>
/// The kill mode ("tàn sát") and its pick-up: once a frame on the main thread it may use a bean and then does at most
/// one more thing: one pick request, a target chosen and walked to, or a skill selected and fired.
/// </summary>
public static class AutoKill
{
    /// <summary>Usable although their cool-down warning is set.</summary>
    public static readonly sbyte[] COOLDOWN_EXEMPT_SKILLS = [0, 9, 2, 17, 4];
    /// <summary>Never chosen by the kill mode.</summary>
    public static readonly sbyte[] NEVER_AUTO_SKILLS = [10, 11, 14, 23, 7, 24, 25, 26];
    /// <summary>The active-effect entry of the auto-training item.</summary>
    public const int AUTO_TRAINING_EFFECT = 4387;

    public const int AttackDistance = 48, PickReach = 60, TeleportDx = 19, TeleportDy = 20, ColumnWidth = 24;

    /// <summary>
    /// True from the pass that fills pickList until the pass that finds pickIndex at its end; while
    /// it is false, pickStep scans the map again.
    /// </summary>
    public static bool picking;
    /// <summary>
    /// Holds the map's own item objects, so pickAttempts raised through this list still counts when
    /// a later scan meets the same object.
    /// </summary>
    public static readonly List<ItemMap> pickList = new();
    public static int pickIndex;

    /// <summary>
    /// Cleared by isWaiting and not by a timer, so read it through that method to learn whether the
    /// wait is over.
    /// </summary>
    public static bool waiting;
    public static long waitStart, waitLength;

    private static Character me => Character.myCharacter;

    /// <summary>
    /// Replaces a wait that is still running instead of adding to it.
    /// </summary>
    public static void startWait(long ms)
    {
        waiting = true;
        waitStart = SystemServices.nowMillis();
        waitLength = ms;
    }

    public static bool isWaiting()
    {
        // The end is inclusive: a 500 ms wait begun at 1000 still holds at 1499 and is over at
        // 1500.
        if (waiting && SystemServices.nowMillis() - waitStart >= waitLength) waiting = false;
        return waiting;
    }

    /// <summary>Forgets the pick pass and the wait.</summary>
    public static void reset()
    {
        picking = waiting = false;
        pickList.Clear();
        pickIndex = 0;
        waitStart = waitLength = 0;
    }

    public static bool hasAutoTraining() => CountdownTimer.hasItemTimer(AUTO_TRAINING_EFFECT);

    /// <summary>
    /// Each early return below gives up the rest of the pass, so the order of the checks is the
    /// order of priority: wait, death, beans, picking, killing.
    /// </summary>
    public static void step()
    {
        if (isWaiting()) return;
        Character p = me;
        if (p.state == Character.StateDead || p.hp < 1) return;
        // Runs before the kill switch is read, so beans are used with the kill mode off too. With
        // 250 maximum HP and a setting of 20, a bean is eaten at 50 HP or less.
        if (GameScreen.beanCount >= 1 && (p.hp <= p.maxHp * AutoKillConfig.beanHpPercent / 100
                                          || p.mp <= p.maxMp * AutoKillConfig.beanMpPercent / 100))
            GameScreen.instance.eatBean();
        bool training = hasAutoTraining();
        // Picking works without the kill mode, but is skipped when kill mode and auto-training are
        // both on.
        if (AutoKillConfig.pickWhileKilling && !(AutoKillConfig.autoKillOn && training) && pickStep()) return;
        if (!AutoKillConfig.autoKillOn) return;
        // A fixed floor for the kill mode that holds whatever the configured percents are: with
        // 250 maximum HP it acts at 25 or less.
        if (p.hp <= p.maxHp * 10 / 100 || p.mp <= p.maxMp * 10 / 100) GameScreen.instance.eatBean();
        p.charFocus = null;
        p.npcFocus = null;
        p.itemFocus = null;
        // A target that died, vanished or fell out of the lists is dropped here. This also drops a
        // respawn target that is not yet alive, so a living monster gets the next choice.
        if (p.mobFocus != null && !isAttackable(p.mobFocus)) p.mobFocus = null;
        if (p.mobFocus == null)
        {
            Monster? target = nearestTarget();
            p.mobFocus = target;
            // With auto-training the player is put at the monster directly and firstRespawnTarget
            // is not consulted.
            if (training)
            {
                if (target == null)
                {
                    startWait(1);
                    return;
                }
                if (AutoAssistant.teleportToMonster)
                {
                    // The focus is already set, so the next pass finds it and goes on to attack.
                    stepNear(target);
                    return;
                }
                (p.x, p.y) = (target.x, target.y);
                GameService.instance().charMove();
                // attack takes a non-null monster, so the focus is read again after the move.
                if (p.mobFocus == null)
                {
                    startWait(1);
                    return;
                }
            }
            else if (target == null)
            {
                // Nothing living qualifies, so the player goes to where a listed monster stands in
                // the map's list and does not attack in this pass.
                if (firstRespawnTarget() is not { } r)
                {
                    startWait(1);
                    return;
                }
                p.mobFocus = r;
                approach(r);
                return;
            }
        }
        attack(p.mobFocus!);
    }

    /// <summary>The pick phase; true when it used the frame.</summary>
    private static bool pickStep()
    {
        if (!picking)
        {
            pickList.Clear();
            pickIndex = 0;
            ObjectVector items = MapScene.current.itemsInMap;
            for (int i = 0; i < items.size(); i++)
                if (items.elementAt(i) is ItemMap it && pickKind(it) != PickKind.CanNotPickItem) pickList.Add(it);
            // An empty scan is the one case that leaves the frame to the kill part. While a scan
            // keeps finding items that may be picked, killing waits.
            if (pickList.Count == 0) return false;
            picking = true;
            return true;
        }
        if (pickIndex >= pickList.Count)
        {
            picking = false;
            return true;
        }
        ItemMap item = pickList[pickIndex];
        // Judged again, because the player, the attempts or the filters may have changed since the
        // scan.
        switch (pickKind(item))
        {
            case PickKind.CanNotPickItem:
                pickIndex++;
                return true;
            case PickKind.PickItemNormal or PickKind.PickItemTDLT:
                GameService.instance().pickItem(item.itemMapId);
                // With the kill mode on, each item gets one request per pass. With it off the
                // index stays, so the same item is asked for again until pickKind refuses it.
                if (AutoKillConfig.autoKillOn)
                {
                    item.pickAttempts++;
                    pickIndex++;
                }
                break;
            // Out of reach in kill mode: neither the index nor the attempts move, so the item is
            // requested again after the wait until its kind changes, for example once the player
            // is less than 60 away.
            default:
                GameService.instance().pickItem(item.itemMapId);
                break;
        }
        // The pause depends on the number pickLimit alone, even while pickLimitOn is off: 1 ms for
        // 0 or 1, 500 ms from 2 up.
        startWait(AutoKillConfig.pickLimit < 2 ? 1 : 500);
        return true;
    }

    /// <summary>
    /// Expects a target that passed isAttackable or was just chosen. Selecting a skill does not end
    /// the pass; being too far away does, so a skill is fired from a distance of 48 or less.
    /// </summary>
    private static void attack(Monster m)
    {
        Character p = me;
        if (p.skillPaint != null)
        {
            startWait(1);
            return;
        }
        // bestSkill can return an exempt skill whose blinkReady is still set. The pass then waits
        // for it instead of falling back to a lesser skill.
        if (bestSkill() is not { blinkReady: false } s)
        {
            startWait(1);
            return;
        }
        (m.homeX, m.homeY) = (m.x, m.y);
        GameScreen screen = GameScreen.instance;
        if (s != p.currentSkill) screen.useSkill(s, true);
        if (CommonUtil.distance(m.x, m.y, p.x, p.y) > AttackDistance)
        {
            approach(m);
            return;
        }
        // Every 50th tick the player is moved to one pixel below a flying monster before the
        // attack goes on.
        if (GameCanvas.gameTick % 50 == 0 && m.findTemplate()?.moveType == Monster.MOVE_FLY) AutoAssistant.stepTo(m.x, m.y + 1);
        if (isChainSkill(s))
        {
            AutoAssistant.autoAttackStep();
            return;
        }
        screen.attackObject(m);
        startWait(1);
    }

    /// <summary>Chain skills fire through the assistant's own attack step.</summary>
    public static bool isChainSkill(Skill? s) =>
        s?.template is { } t && (t.iconId is 539 or 540 || t.name.Contains("liên hoàn", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Stepping sets no wait, so the next frame can act; walking sets a new walk target and waits 1
    /// ms.
    /// </summary>
    private static void approach(Monster r)
    {
        if (AutoAssistant.teleportToMonster)
        {
            stepNear(r);
            return;
        }
        moveTowards(r.x, r.y);
        startWait(1);
    }

    /// <summary>Steps onto the monster unless it is already close.</summary>
    private static void stepNear(Monster r)
    {
        Character p = me;
        // Both limits leave the player alone up to 19 px: offsets of 19 and 19 stay, while 20 on
        // either axis causes a step.
        if (Math.Abs(r.x - p.x) > TeleportDx || Math.Abs(r.y - p.y) >= TeleportDy) AutoAssistant.stepTo(r.x, r.y);
    }

    /// <summary>
    /// An empty list sets no limit, and both lists must agree. With ids {5} and types {2}, monster
    /// 5 of type 3 is refused.
    /// </summary>
    public static bool inMonsterLists(Monster m)
    {
        if (AutoKillConfig.monsterIds.Count > 0 && !AutoKillConfig.monsterIds.Contains(m.mobId)) return false;
        return AutoKillConfig.monsterTypes.Count == 0 || AutoKillConfig.monsterTypes.Contains(m.templateId);
    }

    public static bool isAttackable(Monster m)
    {
        if (m.status is Monster.STATE_GONE or Monster.STATE_DYING || m.hp < 1 || m.ownedByChar) return false;
        // Auto-training lifts the ban on elite monsters.
        if (AutoKillConfig.avoidSuperMonsters && m.eliteLevel != 0 && !hasAutoTraining()) return false;
        return inMonsterLists(m);
    }

    /// <summary>
    /// Status and HP are not tested, since the monster may be dead. Where elites are avoided and
    /// auto-training is off, an elite still passes with a template fullHp of 2999 but not with
    /// 3000; a missing template counts as 0.
    /// </summary>
    public static bool isRespawnCandidate(Monster m)
    {
        if (m.ownedByChar || !inMonsterLists(m)) return false;
        return !AutoKillConfig.avoidSuperMonsters || hasAutoTraining() || (m.findTemplate()?.fullHp ?? 0) <= 2999 || m.eliteLevel == 0;
    }

    public static Monster? nearestTarget()
    {
        Character p = me;
        Monster? best = null;
        long bestDistance = long.MaxValue;
        ObjectVector mobs = MapScene.current.monstersInMap;
        for (int i = 0; i < mobs.size(); i++)
        {
            if (mobs.elementAt(i) is not Monster m || !isAttackable(m)) continue;
            // Squared distance keeps the order without a root, and long arithmetic keeps the
            // products from overflowing. The strict comparison below leaves the earlier monster in
            // place on a tie.
            long dx = m.x - p.x, dy = m.y - p.y, d = dx * dx + dy * dy;
            if (d >= bestDistance) continue;
            (best, bestDistance) = (m, d);
        }
        return best;
    }

    /// <summary>
    /// Goes by list order and not by distance, so the choice stays the same between passes while
    /// the list and filters do.
    /// </summary>
    public static Monster? firstRespawnTarget()
    {
        ObjectVector mobs = MapScene.current.monstersInMap;
        for (int i = 0; i < mobs.size(); i++)
            if (mobs.elementAt(i) is Monster m && isRespawnCandidate(m)) return m;
        return null;
    }

    public static PickKind pickKind(ItemMap item)
    {
        Character p = me;
        // Items with playerId −1 or the player's own id pass; other ids are refused while
        // skipOthersItems is on.
        if (item.playerId != -1 && item.playerId != p.charId && AutoKillConfig.skipOthersItems) return PickKind.CanNotPickItem;
        // The limit itself still passes: with 3, counts 0 to 3 are accepted and 4 is refused.
        if (AutoKillConfig.pickLimitOn && AutoKillConfig.pickLimit < item.pickAttempts) return PickKind.CanNotPickItem;
        if (!passesItemFilters(item)) return PickKind.CanNotPickItem;
        // Reach is a square and excludes its edge: 59 on both axes is in, 60 on either is out.
        if (Math.Abs(p.x - item.x) < PickReach && Math.Abs(p.y - item.y) < PickReach) return PickKind.PickItemNormal;
        if (hasAutoTraining()) return PickKind.PickItemTDLT;
        return AutoKillConfig.autoKillOn ? PickKind.PickItemTanSat : PickKind.CanNotPickItem;
    }

    public static bool passesItemFilters(ItemMap item)
    {
        // An item without a template is judged as id −1 and type −1, so a non-empty "only" list
        // without −1 refuses it.
        short id = item.template?.id ?? -1;
        sbyte type = item.template?.type ?? -1;
        if (AutoKillConfig.onlyPickItems.Count > 0 && !AutoKillConfig.onlyPickItems.Contains(id)) return false;
        if (AutoKillConfig.blockedItems.Count > 0 && AutoKillConfig.blockedItems.Contains(id)) return false;
        if (AutoKillConfig.onlyPickTypes.Count > 0 && !AutoKillConfig.onlyPickTypes.Contains(type)) return false;
        return !(AutoKillConfig.blockedTypes.Count > 0 && AutoKillConfig.blockedTypes.Contains(type));
    }

    public static Skill? bestSkill()
    {
        Skill? best = null;
        List<sbyte> ids = AutoKillConfig.attackSkills;
        for (int i = 0; i < ids.Count; i++)
        {
            Skill? s = ownSkill(ids[i]);
            // The order of attackSkills matters: on equal cool-downs the earlier skill stays.
            if (isBetterSkill(s, best)) best = s;
        }
        return best;
    }

    /// <summary>The player's skill of template <paramref name="templateId"/>; null when the player lacks it.</summary>
    private static Skill? ownSkill(sbyte templateId)
    {
        ObjectVector skills = me.skills;
        if (skills == null) return null;
        for (int i = 0; i < skills.size(); i++)
            if (skills.elementAt(i) is Skill { template: { } t } s && t.id == templateId) return s;
        return null;
    }

    public static bool isBetterSkill(Skill? c, Skill? best)
    {
        if (c == null || !isSkillUsable(c)) return false;
        if (best == null) return true;
        // Skill 17 replaces skill 2 whatever their cool-downs, but only when it comes later in the
        // list; in the other order the longer cool-down decides.
        if (c.template!.id == 17 && best.template?.id == 2) return true;
        return best.coolDown < c.coolDown;
    }

    public static bool isSkillUsable(Skill s)
    {
        sbyte id = s.template?.id ?? -1;
        // Asking also updates the skill: blinkReady is cleared once more than coolDown + 25 ms
        // have passed. For a cool-down of 500 that is at 526, not at 525.
        if (s.coolDown + 25L < SystemServices.nowMillis() - s.lastUseTime) s.blinkReady = false;
        else if (s.blinkReady && Array.IndexOf(COOLDOWN_EXEMPT_SKILLS, id) < 0) return false;
        if (Array.IndexOf(NEVER_AUTO_SKILLS, id) >= 0) return false;
        return me.mp >= skillManaCost(s);
    }

    /// <summary>
    /// Mode 1 reads mpCost as a percentage of maximum MP: 10 with 500 MP costs 50. A skill without
    /// a template costs its plain mpCost.
    /// </summary>
    public static long skillManaCost(Skill s) => s.template?.manaMode switch
    {
        2 => 1,
        1 => s.mpCost * me.maxMp / 100,
        _ => s.mpCost,
    };

    /// <summary>Sets the player's walk target towards (x, y), over the terrain when <c>crossTerrain</c> is on.</summary>
    public static void moveTowards(int x, int y)
    {
        Character p = me;
        int tx = x, ty = y;
        if (AutoKillConfig.crossTerrain)
        {
            (int cx, int cy) = highestColumn(p.x, x);
            // Smaller y is higher. The walk goes straight when the best ledge is not above the
            // target, or when the player stands or runs and it is not above the player. With
            // player and target at 240, a ledge at 192 causes the detour.
            bool walkStraight = cy >= y || cy >= p.y && p.state is Character.StateStand or Character.StateRun;
            if (!walkStraight) (tx, ty) = (cx, cy);
        }
        // An existing target object is changed in place, so its other holders see the new point.
        if (p.moveTarget is { } t) (t.x, t.y) = (tx, ty);
        else p.moveTarget = new MovePoint(tx, ty);
    }

    /// <summary>Of the 24-px columns from <paramref name="toX"/> towards <paramref name="fromX"/> (not visited), the one
    /// with the highest ledge near the player, the first on a tie; (−1, map height) when no column is visited.</summary>
    public static (int x, int y) highestColumn(int fromX, int toX)
    {
        int bestX = -1, bestY = MapScene.current.pixelHeight;
        int stepX = toX < fromX ? ColumnWidth : -ColumnWidth;
        // From 100 to 172 this visits 172, 148 and 124, and stops before 100.
        for (int x = toX; toX < fromX ? x < fromX : x > fromX; x += stepX)
        {
            int c = nearestLedgeY(x);
            if (c < bestY) (bestX, bestY) = (x, c);
        }
        return (bestX, bestY);
    }

    /// <summary>The ledge row (a tile with bit 2) of the column nearest the player's y, the smaller on a tie; −1 none.</summary>
    public static int nearestLedgeY(int x)
    {
        var scene = MapScene.current;
        int py = me.y, best = -1;
        for (int y = ColumnWidth; y < scene.pixelHeight; y += ColumnWidth)
        {
            if (!scene.hasAllFlagsAt(x, y, 2)) continue;
            // With the player at 60 and ledges at 48 and 72, both are 12 away and 48 stays,
            // because rows are read from the top.
            if (best < 0 || Math.Abs(y - py) < Math.Abs(best - py)) best = y;
        }
        return best;
    }
}
