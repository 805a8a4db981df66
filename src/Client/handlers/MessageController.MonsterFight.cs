/*
 * Carries out fight results that the server has already decided, on the monster whose list index
 * opens each message. Handlers find it through monsterAt or tryMonsterAt, then update its state
 * and raise a text with rise. An attack either applies its damage at once or leaves it on the
 * monster and starts the attack, depending on attackPending. Both death handlers ignore a monster
 * already in STATE_GONE and put their drops on the map through dropFrom.
 */
namespace Oriel;

// What the server decides in a fight with a monster: revival, hits, misses, attacks, deaths and drops.
public partial class MessageController
{
    /// <summary>The monster at the next unsigned byte index; none outside the list.</summary>
    private static Monster monsterAt(MessageReader r) =>
        GameScreen.monsterAt(r.readUnsignedByte()) ?? throw new InvalidDataException("no monster at that index");

    /// <summary>
    /// Turns a bad index or an unreadable one into null, so the attack and hit handlers can drop
    /// the message quietly; the death and miss handlers catch the failure themselves to log it.
    /// </summary>
    private static Monster? tryMonsterAt(MessageReader r)
    {
        try { return monsterAt(r); }
        catch (Exception) { return null; }
    }

    /// <summary>
    /// The text starts above the monster's height: with y 200, height 40 and lift 10 it starts at
    /// 150.
    /// </summary>
    private static void rise(string text, Monster mob, int lift, int colour) =>
        GameScreen.startFlyText(text, mob.x, mob.y - mob.height - lift, 0, -2, colour);

    private static void onMonsterRespawn(MessageReader r)
    {
        var scene = MapScene.current;
        int index = r.readUnsignedByte();
        // The index is unsigned, so only the upper end needs a check: with 5 monsters, 0 to 4 pass
        // and 5 is ignored.
        if (index > scene.monstersInMap.size() - 1) return;
        var mob = (Monster)scene.monstersInMap.elementAt(index)!;
        mob.spawnInfo = r.readByte();
        mob.eliteLevel = r.readByte();
        // Drawn on the client and only for a non-zero elite level; at level 0 the earlier auraKind
        // stays.
        if (mob.eliteLevel != 0) mob.auraKind = CommonUtil.randomBetween(0, 3);
        (mob.x, mob.y) = (mob.homeX, mob.homeY);
        mob.status = Monster.STATE_MOVE;
        mob.dieAfterHurt = false;
        // One value sets both fields, so the monster returns with full HP; the bar is updated
        // after that.
        mob.hp = mob.maxHp = r.readLong();
        mob.updateHpBar();
        AnimEffect.createAt(60, mob.x, mob.y, 1);
    }

    private static void onNpcDie(MessageReader r)
    {
        Monster mob;
        try { mob = monsterAt(r); }
        catch (Exception)
        {
            Log.logLine("LOi tai NPC_DIE cmd " + Cmd.NPC_DIE);
            return;
        }
        // Leaving here also skips the drops listed in this message.
        if (mob.status == Monster.STATE_GONE) return;
        // Called before the damage is read, so a payload that breaks off below does not undo the
        // death, and drops already added stay on the map.
        mob.die();
        try
        {
            long damage = r.readLong();
            if (r.readBoolean()) rise("Chí mạng\n-" + NumberText.formatThousands(damage), mob, 10, 3);
            else rise("-" + NumberText.formatThousands(damage), mob, 0, 5);
            int n = r.readByte();
            for (int i = 0; i < n; i++) dropFrom(mob, r, true);
        }
        catch (Exception e)
        {
            Log.logLine("LOi tai NPC_DIE " + e.Message + " cmd " + Cmd.NPC_DIE);
        }
    }

    /// <summary>An item falling from the monster onto the map, read whole (with its owner when sent) before it lands;
    /// landing by the own character clears its focus.</summary>
    private static void dropFrom(Monster mob, MessageReader r, bool withOwner)
    {
        int id = r.readShort(), template = r.readShort(), x = r.readShort(), y = r.readShort();
        var item = new ItemMap(id, template, mob.x, mob.y, x, y);
        // Only the onNpcDie payload carries an owner for each drop; onMonsterDieDrop passes false
        // so that no extra int is read.
        if (withOwner) item.playerId = r.readInt();
        MapScene.current.itemsInMap.addElement(item);
        Character me = Character.myCharacter;
        // Measured from the landing point, not the monster, with the edge included: for a player
        // at x 100, landing at 123 counts and 124 does not.
        if (Math.Abs(x - me.x) <= 23 && Math.Abs(y - me.y) <= 23) me.charFocus = null;
    }

    private static void onNpcAttackMe(MessageReader r)
    {
        Monster? mob = tryMonsterAt(r);
        if (mob == null) return;
        Character me = Character.myCharacter;
        me.dieOnNextHit = false;
        Character.inTransit = false;
        long hpDamage = r.readLong(), mpDamage;
        // The MP damage is optional; a payload that ends after the HP damage means 0.
        try { mpDamage = r.readLong(); }
        catch (Exception) { mpDamage = 0; }
        // When the attack is not pending, the damage is stored on the monster before
        // attackCharacter, which is handed only the target.
        if (mob.attackPending) me.applyDamage(hpDamage, mpDamage, false, true);
        else
        {
            (mob.damageHp, mob.damageMp) = (hpDamage, mpDamage);
            mob.attackCharacter(me);
        }
    }

    private static void onMonsterAttackPlayer(MessageReader r)
    {
        Monster? mob = tryMonsterAt(r);
        if (mob == null) return;
        Character? c = GameScreen.findCharacter(r.readInt());
        if (c == null) return;
        long hpAfter = r.readLong();
        // The server sends the HP left, not the damage: 500 HP now and 420 after gives 80. It must
        // be worked out before applyDamage runs.
        mob.damageHp = c.hp - hpAfter;
        c.hpAfterHit = hpAfter;
        try { c.mp = r.readLong(); }
        catch (Exception) { /* the MP stays */ }
        // The MP damage is 0 because the message gives the new MP itself, already set above.
        if (mob.attackPending) c.applyDamage(mob.damageHp, 0, false, true);
        else mob.attackCharacter(c);
    }

    private static void onMonsterHit(MessageReader r)
    {
        Monster? mob = tryMonsterAt(r);
        if (mob == null) return;
        mob.hp = r.readLong();
        mob.updateHpBar();
        long damage = r.readLong();
        // A damage of 1 only refreshes the HP, with no text or effect; 0 is shown as a miss and 2
        // or more as an injury.
        if (damage == 1) return;
        if (damage >= 2) mob.setInjured();
        bool critical;
        try { critical = r.readBoolean(); }
        catch (Exception) { critical = false; }
        sbyte effect = r.readByte();
        if (effect != -1) DataEffects.addEffect(new Effect(effect, mob.x, mob.y, 3, 1, -1));
        // Critical is tested first, so its text wins whatever the damage is.
        if (critical) rise("Chí mạng\n-" + NumberText.formatThousands(damage), mob, 10, 3);
        else if (damage == 0)
        {
            (mob.x, mob.y) = (mob.homeX, mob.homeY);
            // The monster was put back at its home position just before, so the text rises there.
            rise(TextResources.text238, mob, 0, 4);
        }
        else if (damage >= 2) rise("-" + NumberText.formatThousands(damage), mob, 0, 5);
    }

    private static void onNpcMiss(MessageReader r)
    {
        Monster mob;
        try { mob = monsterAt(r); }
        catch (Exception e)
        {
            Log.logLine("Loi tai NPC_MISS  " + e.Message);
            return;
        }
        // A miss still brings the current HP; unlike a hit of 0 damage, it leaves the monster
        // where it stands.
        mob.hp = r.readLong();
        mob.updateHpBar();
        rise(TextResources.text238, mob, 0, 4);
    }

    private static void onMonsterDieDrop(MessageReader r)
    {
        Monster mob;
        try { mob = monsterAt(r); }
        catch (Exception)
        {
            Log.logLine("Loi tai NPC CHANGE " + Cmd.MONSTER_DIE_DROP);
            return;
        }
        if (mob.status == Monster.STATE_GONE) return;
        // Set before the drop is read, so a repeated message stops at the check above even if this
        // drop fails to read. Such a failure goes to the caller, whereas onNpcDie logs its own.
        mob.status = Monster.STATE_GONE;
        AnimEffect.createAt(60, mob.x, mob.y, 1);
        dropFrom(mob, r, false);
    }
}
