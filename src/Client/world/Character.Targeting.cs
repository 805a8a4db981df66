/*
 * Chooses what the character is aimed at and decides whom the own character may attack. Four slots
 * hold a monster, NPC, character or item; choosing one for the own character normally empties the
 * rest through keepFocusKind. autoFocus, meant for every frame, fills them by distance, while
 * nextFocus steps through the objects in view and hands its pick to setFocus. setFocus raises the
 * static focusChanged flag, which makes autoFocus respect that pick until it leaves the screen. An
 * attack in progress, and the focusHold countdown after it, suspends the automatic choice.
 */
namespace Oriel;

// The four focus slots: keeping one, the automatic and the hand-cycled focus, the item to pick up, the attack rule.
public partial class Character
{
    /// <summary>Dialog of the focused NPC, dropped with the NPC focus.</summary>
    public object? npcDialog;

    /// <summary>
    /// Within canAttack these maps block only the enemyId rule; duels, flags and the pkType pairs
    /// are open on them too.
    /// </summary>
    private static readonly int[] noFightMaps = { 1, 10, 17, 22, 27, 32, 38, 43, 48, 72 };

    public static bool isNoFightMap(int mapId) => Array.IndexOf(noFightMaps, mapId) >= 0;

    /// <summary>Keeps the slot of one kind (0 monster, 1 NPC, 2 character, 3 item) and empties the others.</summary>
    public void keepFocusKind(int kind)
    {
        // autoFocus passes −1 when it found nothing; the slots are already empty by then, so
        // leaving them alone is right.
        if (kind is < 0 or > 3) return;
        if (kind != 0) mobFocus = null;
        if (kind != 1) clearNpcFocus();
        if (kind != 2) charFocus = null;
        if (kind != 3) itemFocus = null;
    }

    /// <summary>Empties the NPC slot; the own character's NPC dialog goes with it unless the canvas shows its menu.</summary>
    public void clearNpcFocus()
    {
        npcFocus = null;
        if (isMe && !GameCanvas.menu.showing) npcDialog = null;
    }

    /// <summary>Drops every target of the four focus slots.</summary>
    public void clearFocus()
    {
        mobFocus = null;
        npcFocus = null;
        charFocus = null;
        itemFocus = null;
        // Lowering the flag hands the choice back to autoFocus, which would otherwise look for a
        // picked object to keep.
        focusChanged = false;
    }

    /// <summary>Focuses an object by its class; the other slots of the own character are emptied.</summary>
    public void setFocus(object? o)
    {
        // Raised for every argument, so a null or an object of another class changes no slot but
        // still sets the flag.
        focusChanged = true;
        switch (o)
        {
            case Monster m:
                mobFocus = m;
                if (isMe) keepFocusKind(0);
                break;
            case Npc n:
                npcFocus = n;
                if (isMe) keepFocusKind(1);
                break;
            case Character c:
                charFocus = c;
                if (isMe) keepFocusKind(2);
                break;
            case ItemMap i:
                itemFocus = i;
                if (isMe) keepFocusKind(3);
                break;
        }
    }

    private static bool isDeadState(Character c) => c.state is StateDying or StateDead;

    /// <summary>Whether the own character may attack <paramref name="other"/>.</summary>
    public bool canAttack(Character? other)
    {
        // The rules are judged for the own character whatever instance the method is called on, so
        // the answer never describes this.
        Character me = myCharacter;
        if (other == null || me.currentSkill?.template is not { } t || t.type == 2) return false;
        if (t.type == 4 && !isDeadState(other)) return false;
        // These pairings open a fight on every map: both sides at pkType 3, both at 1, or either
        // one at 5.
        bool open = me.pkType == 3 && other.pkType == 3 || me.pkType == 5 || other.pkType == 5
            || me.pkType == 1 && other.pkType == 1;
        if (!open)
        {
            bool fightMap = !isNoFightMap(MapScene.current.mapId);
            // Ids are tested for >= 0 before they are compared because a pupil carries a negative
            // charId, which a negative duelId or enemyId could otherwise match. For flags, 0 takes
            // no part and different non-zero values fight: 2 against 3 is open, 2 against 2 is
            // not. Flag 8 fights every non-zero flag, another 8 included.
            open = me.pkType == 4 && other.pkType == 4
                || me.duelId >= 0 && me.duelId == other.charId
                || me.enemyId >= 0 && me.enemyId == other.charId && fightMap
                || other.enemyId >= 0 && other.enemyId == me.charId && fightMap
                || me.flagType == 8 && other.flagType != 0
                || me.flagType != 0 && other.flagType == 8
                || me.flagType != 0 && other.flagType != 0 && me.flagType != other.flagType;
        }
        return open && !isDeadState(other);
    }

    /// <summary>
    /// A focused monster counts without further checks; only a character has to pass canAttack.
    /// </summary>
    public bool hasAttackTarget() => mobFocus != null || charFocus != null && canAttack(charFocus);

    /// <summary>Not absent, not invisible and inside the canvas from the camera down to the view's height.</summary>
    public static bool isTargetable(Character c) =>
        c.state != StateAbsent && !c.invisible
        && c.x >= MapScene.current.cameraX && c.x <= MapScene.current.cameraX + GameCanvas.width
        && c.y >= MapScene.current.cameraY + 10 && c.y <= MapScene.current.cameraY + GameScreen.viewHeight;

    /// <summary>
    /// An attack may show in any one of these fields, so all three must be empty before the focus
    /// may move by itself.
    /// </summary>
    private bool busyAttacking() => skillPaint != null || dart != null || skillEffect != null;

    /// <summary>
    /// The larger of the two axis distances, not the straight line: offsets of 30 and −40 give 40.
    /// </summary>
    private static int distance(int dx, int dy) => Math.Max(Math.Abs(dx), Math.Abs(dy));

    /// <summary>
    /// All four edges belong to the box.
    /// </summary>
    private static bool inBox(int x, int y, int left, int right, int top, int bottom) =>
        x >= left && x <= right && y >= top && y <= bottom;

    /// <summary>The upward reach of the monster box by class.</summary>
    private int upwardReach() => skillClass?.classId switch
    {
        0 or 1 or 3 or 5 => -60,
        null => -60,
        _ => -20,
    };

    /// <summary>
    /// With automatic pick-up on and the bag full, only items of type 9 remain candidates; with it
    /// off, a full bag excludes nothing.
    /// </summary>
    private static bool itemCompetes(ItemMap i) =>
        !(GameScreen.autoPickUp && GameScreen.instance.isBagFull()) || i.type == 9;

    /// <summary>Picks the nearest monster, NPC, character or item for the own character, each frame.</summary>
    public void autoFocus()
    {
        var scene = MapScene.current;
        if (busyAttacking())
        {
            // Renewed on every call during the attack, so the focus stays put for another 200
            // calls after it ends.
            focusHold = 200;
            return;
        }
        if (focusHold >= 1)
        {
            focusHold--;
            return;
        }
        // A picked character that became absent or invisible must go first, or its coordinates
        // could still hold the focus in the view test below.
        if (focusChanged && charFocus != null && (charFocus.state == StateAbsent || charFocus.invisible)) charFocus = null;
        // The search runs on odd ticks only, and an attackable focused character is kept however
        // far away it is.
        if (GameCanvas.gameTick % 2 == 0 || canAttack(charFocus)) return;
        int e = upwardReach();
        // A picked object is kept while it lies in the camera area, widened by 10 px at the left,
        // right and bottom. Once none is left there the flag falls and the normal search starts in
        // this same call.
        if (focusChanged)
        {
            int left = scene.cameraX - 10, right = scene.cameraX + GameCanvas.width + 10;
            int top = scene.cameraY, bottom = scene.cameraY + GameCanvas.height - GameScreen.bottomBarHeight + 10;
            if (mobFocus != null && mobFocus.status > 1 && inBox(mobFocus.x, mobFocus.y, left, right, top, bottom)
                || npcFocus != null && inBox(npcFocus.x, npcFocus.y, left, right, top, bottom)
                || charFocus != null && inBox(charFocus.x, charFocus.y, left, right, top, bottom)
                || itemFocus != null && inBox(itemFocus.x, itemFocus.y, left, right, top, bottom))
                return;
            focusChanged = false;
        }
        // The focused NPC sets the box used for NPCs and for keeping an item. With the character
        // at (500, 300) it spans 420 to 580 by 270 to 330; for template 6 it shrinks to 480 to 520
        // by 290 to 310.
        bool smallNpcBox = npcFocus?.npcTemplate?.templateId == 6;
        int bx = smallNpcBox ? 20 : 80, by = smallNpcBox ? 10 : 30;
        int nl = x - bx, nr = x + bx, nt = y - by, nb = y + by;
        if (npcFocus != null && inBox(npcFocus.x, npcFocus.y, nl, nr, nt, nb))
        {
            // A focus still in its box wins over anything nearer, so the target does not jump
            // between neighbours. The tests run in the order NPC, item, monster, character, and
            // the first to succeed ends the call.
            keepFocusKind(1);
            return;
        }
        clearNpcFocus();
        // −1 means nothing found, here and in the three searches below; consider relies on it.
        int bestNpc = -1;
        Npc? npc = null;
        var npcs = scene.npcsInMap;
        for (int i = 0; i < npcs.size(); i++)
        {
            if (npcs.elementAt(i) is not Npc n || n.state == StateAbsent || !inBox(n.x, n.y, nl, nr, nt, nb)) continue;
            int d = distance(x - n.x, y - n.y);
            if (bestNpc == -1 || d < bestNpc) (bestNpc, npc) = (d, n);
        }
        npcFocus = npc;

        if (itemFocus != null && inBox(itemFocus.x, itemFocus.y, nl, nr, nt, nb))
        {
            keepFocusKind(3);
            return;
        }
        bool hadItem = itemFocus != null;
        itemFocus = null;
        // An item that has just left the box is replaced from that same box, so this search cannot
        // pick it again. Without a previous item the search covers 48 px each way.
        int il = hadItem ? nl : x - 48, ir = hadItem ? nr : x + 48, it = hadItem ? nt : y - 48, ib = hadItem ? nb : y + 48;
        int bestItem = -1;
        ItemMap? item = null;
        var items = scene.itemsInMap;
        for (int i = 0; i < items.size(); i++)
        {
            if (items.elementAt(i) is not ItemMap m || !inBox(m.x, m.y, il, ir, it, ib) || !itemCompetes(m)) continue;
            int d = distance(x - m.x, y - m.y);
            if (bestItem == -1 || d < bestItem) (bestItem, item) = (d, m);
        }
        itemFocus = item;

        int rx = currentSkill?.rangeX ?? 0, ry = currentSkill?.rangeY ?? 0;
        // The box follows the skill's range. With rangeX 40, rangeY 20 and a reach of −60 it spans
        // x ± 50 and y − 80 to y + 30, since the bottom edge is capped at 30 px below the
        // character. Without a skill both ranges are 0.
        int ml = x - (rx + 10), mr = x + rx + 10, mt = y + e - ry, mb = Math.Min(y + ry + 20, y + 30);
        if (mobFocus != null && mobFocus.status > 1 && inBox(mobFocus.x, mobFocus.y, ml, mr, mt, mb))
        {
            keepFocusKind(0);
            return;
        }
        mobFocus = null;
        int bestMob = -1;
        Monster? mob = null;
        var mobs = scene.monstersInMap;
        for (int i = 0; i < mobs.size(); i++)
        {
            if (mobs.elementAt(i) is not Monster m || !inBox(m.x, m.y, ml, mr, mt, mb)) continue;
            int d = distance(x - m.x, y - m.y);
            if (bestMob == -1 || d < bestMob) (bestMob, mob) = (d, m);
        }
        mobFocus = mob;

        if (charFocus != null && inBox(charFocus.x, charFocus.y, ml, mr, mt, mb)
            && charFocus.state != StateAbsent && !charFocus.invisible)
        {
            keepFocusKind(2);
            return;
        }
        charFocus = null;
        int bestChar = -1;
        Character? chr = null;
        // While a pending death position is stored no new character is searched for, and the slot
        // stays empty.
        if (pendingDeathX == 0 && pendingDeathY == 0)
        {
            var chars = scene.charsInMap;
            for (int i = 0; i < chars.size(); i++)
            {
                if (chars.elementAt(i) is not Character c || c.state == StateAbsent || c.invisible
                    || !inBox(c.x, c.y, ml, mr, mt, mb)) continue;
                int d = distance(x - c.x, y - c.y);
                if (bestChar == -1 || d < bestChar) (bestChar, chr) = (d, c);
            }
        }
        charFocus = chr;

        int kind = -1, best = -1;
        void consider(int k, int d)
        {
            // The strict comparison lets the earlier kind win a tie: monster 30, NPC 30 and no
            // others gives the monster, while an item at 12 beats both.
            if (d != -1 && (best == -1 || d < best)) (kind, best) = (k, d);
        }
        consider(0, bestMob);
        consider(1, bestNpc);
        consider(2, bestChar);
        consider(3, bestItem);
        keepFocusKind(kind);
        // Applied to the winner just chosen, without a second choice in this call: NPCs and items
        // are dropped, and a monster stays only if ownedByChar is set.
        if (pkType is 3 or 4)
        {
            clearNpcFocus();
            itemFocus = null;
            if (mobFocus != null && !mobFocus.ownedByChar) mobFocus = null;
        }
    }

    /// <summary>
    /// Stricter than the box in autoFocus: 10 px inside the left, right and top edges, so a freshly
    /// picked object does not start at the border where it would be dropped.
    /// </summary>
    private static bool inView(int ox, int oy) =>
        inBox(ox, oy, MapScene.current.cameraX + 10, MapScene.current.cameraX + GameCanvas.width - 10,
            MapScene.current.cameraY + 10, MapScene.current.cameraY + GameScreen.viewHeight);

    /// <summary>Moves the own focus on to the next object of the view.</summary>
    public void nextFocus()
    {
        var scene = MapScene.current;
        if (busyAttacking() && focusCandidates.size() == 0) return;
        // Rebuilt on each call, so objects that left the map or the view are not offered again.
        focusCandidates.removeAllElements();
        int next = 0;
        var chars = scene.charsInMap;
        for (int i = 0; i < chars.size(); i++)
        {
            // The height tested on map 129 is this character's own, so at y <= 264 it skips every
            // character there, not just some.
            if (chars.elementAt(i) is not Character c || c.state == StateAbsent || c.invisible || c.charId == -114
                || scene.mapId == 129 && y <= 264 || !inView(c.x, c.y)) continue;
            focusCandidates.addElement(c);
            // The size right after the add is the index following the focused character: found at
            // index 1 it gives 2; found last of four it gives 4, which the final line wraps to 0.
            if (c == charFocus) next = focusCandidates.size();
        }
        if (pkType is 3 or 4)
        {
            var mobs = scene.monstersInMap;
            for (int i = 0; i < mobs.size(); i++)
            {
                if (mobs.elementAt(i) is not Monster m) continue;
                // In these pkTypes monsters are filtered by canAttackMonster and not by the view;
                // a focused one that fails is released.
                if (!GameScreen.canAttackMonster(m))
                {
                    if (m == mobFocus) mobFocus = null;
                    continue;
                }
                focusCandidates.addElement(m);
                if (mobFocus != null) next = focusCandidates.size();
            }
            clearNpcFocus();
            itemFocus = null;
            if (focusCandidates.size() == 0)
            {
                clearFocus();
                return;
            }
        }
        else
        {
            var items = scene.itemsInMap;
            for (int i = 0; i < items.size(); i++)
            {
                if (items.elementAt(i) is not ItemMap m || !inView(m.x, m.y)) continue;
                focusCandidates.addElement(m);
                if (m == itemFocus) next = focusCandidates.size();
            }
            var mobs = scene.monstersInMap;
            for (int i = 0; i < mobs.size(); i++)
            {
                if (mobs.elementAt(i) is not Monster m || m.status <= 1 || !inView(m.x, m.y)) continue;
                focusCandidates.addElement(m);
                if (m == mobFocus) next = focusCandidates.size();
            }
            var npcs = scene.npcsInMap;
            for (int i = 0; i < npcs.size(); i++)
            {
                if (npcs.elementAt(i) is not Npc n || n.state == StateAbsent || !inView(n.x, n.y)) continue;
                focusCandidates.addElement(n);
                if (n == npcFocus) next = focusCandidates.size();
            }
            if (focusCandidates.size() == 0)
            {
                clearFocus();
                return;
            }
        }
        // Going through setFocus empties the other slots and raises focusChanged, without which
        // autoFocus could replace the pick at once.
        setFocus(focusCandidates.elementAt(next < focusCandidates.size() ? next : 0));
    }

    /// <summary>The nearest item within 48 px to pick up, unless one is focused.</summary>
    public void findNearItem()
    {
        // Fills only the item slot and leaves the other three and focusChanged untouched.
        if (itemFocus != null) return;
        int best = -1;
        var items = MapScene.current.itemsInMap;
        for (int i = 0; i < items.size(); i++)
        {
            if (items.elementAt(i) is not ItemMap m || Math.Abs(m.x - x) > 48 || Math.Abs(m.y - y) > 48 || !itemCompetes(m)) continue;
            int d = distance(x - m.x, y - m.y);
            if (best == -1 || d < best) (best, itemFocus) = (d, m);
        }
    }

    /// <summary>Sends the skill aimed at the focused character, else the focused monster; (−1, −1) without one.</summary>
    public void useSkillAtTarget(int skillId)
    {
        int tx = -1, ty = -1;
        if (mobFocus != null) (tx, ty) = (mobFocus.x, mobFocus.y);
        // Tested after the monster so that a character overrides it. A name containing $ or # is
        // passed over, leaving the monster's position or (−1, −1).
        if (charFocus != null && !charFocus.name.Contains('$') && !charFocus.name.Contains('#'))
            (tx, ty) = (charFocus.x, charFocus.y);
        GameService.instance().skillNotifyAimed(skillId, dir, tx, ty);
    }
}
