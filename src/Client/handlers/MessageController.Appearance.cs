/*
 * Turns server messages into field values on Character objects, reading each payload strictly in
 * wire order because a skipped or extra read shifts every field behind it. Ids go through
 * characterOf, which the attack and update handlers also use, or straight to
 * GameScreen.findCharacter where the own character is handled apart. The pupil is the single
 * Character.myPupil, filled by two separate messages, one for its current state and one for its
 * base values. Teleports start a craft or a vanish, and for the own character also set
 * selfTeleporting and the frame count on GameScreen.
 */
namespace Oriel;

// The own character's values, the pupil, and the look of any character: parts, back item and teleports.
public partial class MessageController
{
    private static void onActivityPoints(MessageReader r) => Character.myCharacter.activityPoints = r.readInt();

    private static void onStamina(MessageReader r) => Character.myCharacter.stamina = r.readShort();

    private static void onMaxStamina(MessageReader r) => Character.myCharacter.maxStamina = r.readShort();

    /// <summary>The own character when the id is its own, else the map's character of that id.</summary>
    internal static Character? characterOf(int id) =>
        id == Character.myCharacter.charId ? Character.myCharacter : GameScreen.findCharacter(id);

    private static void onPupilInfo(MessageReader r)
    {
        sbyte action = r.readByte();
        if (action == 0) Character.myCharacter.hasPupil = false;
        else if (action == 1) Character.myCharacter.hasPupil = true;
        // Actions 0 and 1 carry nothing but the flag. Action 2 brings the full record and leaves
        // hasPupil as it was.
        if (action != 2) return;
        WaitIndicator.hide();
        Character p = Character.myPupil;
        p.head = r.readShort();
        // Has to run before the item loop, where a type 0 item sets the body and a type 1 item the
        // leg; run afterwards it would undo them.
        p.setDefaultLegAndBody();
        p.bodyItems = new Item?[r.readUnsignedByte()];
        for (int i = 0; i < p.bodyItems.Length; i++)
        {
            Item? item = p.bodyItems[i] = readItem(r, i, true);
            ItemTemplate? t = item?.template;
            if (t?.type == 0) p.body = t.part;
            else if (t?.type == 1) p.leg = t.part;
        }
        p.hp = r.readLong();
        p.maxHp = r.readLong();
        p.mp = r.readLong();
        p.maxMp = r.readLong();
        p.damage = r.readLong();
        p.name = r.readUTF();
        p.powerText = r.readUTF();
        p.power = r.readLong();
        p.potential = r.readLong();
        p.status = r.readByte();
        p.stamina = r.readShort();
        p.maxStamina = r.readShort();
        p.critical = r.readByte();
        p.armour = r.readLong();
        int k = r.readByte();
        // The count is a signed byte, so a sent 0x80 arrives as −128 and is refused here. Values
        // read above have already been stored and stay.
        if (k < 0) throw new InvalidDataException("pupil skill count " + k);
        p.skillSlots = new Skill?[k];
        for (int i = 0; i < k; i++)
        {
            short id = r.readShort();
            // Id −1 marks a locked slot and is the one case followed by a text; reading a text for
            // other ids would eat the next slot's bytes.
            p.skillSlots[i] = id == -1 ? new Skill { lockedText = r.readUTF() } : SkillTable.find(id);
        }
    }

    private static void onPupilBaseStats(MessageReader r)
    {
        Character p = Character.myPupil;
        p.hpBase = r.readLong();
        p.mpBase = r.readLong();
        p.damageBase = r.readLong();
        p.armourBase = r.readLong();
        p.criticalBase = r.readInt();
    }

    private static void onSkillCooldowns(MessageReader r)
    {
        var skills = Character.myCharacter.skills;
        // The payload has no count: id and remaining time repeat until the bytes run out.
        while (r.available() > 0)
        {
            short id = r.readShort();
            int remaining = r.readInt();
            long now = SystemServices.nowMillis();
            for (int i = 0; i < skills.size(); i++)
            {
                var s = (Skill)skills.elementAt(i)!;
                // Dates the last use back so that the rest of the cooldown equals the sent time.
                // With coolDown 5000 and remaining 2000, lastUseTime becomes now − 3000. A
                // remaining time of coolDown or more changes nothing.
                if (s.skillId == id && remaining < s.coolDown) s.lastUseTime = now - (s.coolDown - remaining);
            }
        }
    }

    private static void onBodyUpdate(MessageReader r)
    {
        sbyte kind = r.readByte();
        Character? c = characterOf(r.readInt());
        if (kind == -1)
        {
            if (c == null) return;
            c.transformed = false;
            c.formKind = 0;
            return;
        }
        // A part of −1 means the character keeps what it wears, so each is tested separately
        // below.
        short head = r.readShort(), body = r.readShort(), leg = r.readShort();
        sbyte form = r.readByte();
        Log.logTrace("BODY_UPDATE form " + form + " " + head + " " + body + " " + leg);
        if (c == null) return;
        c.transformed = true;
        c.formKind = form;
        if (form != 0) c.chargingStance = c.moveLocked = false;
        if (head != -1) c.head = head;
        if (body != -1) c.body = body;
        if (leg != -1) c.leg = leg;
    }

    private static void onBackItem(MessageReader r)
    {
        int id = r.readInt();
        // A missing character is an error here, whereas onBodyUpdate passes over it quietly.
        Character c = characterOf(id) ?? throw new InvalidDataException("no character " + id);
        c.back = r.readUnsignedByte();
        applyBackItem(c);
    }

    private static void onTeleport(MessageReader r)
    {
        WaitIndicator.hide();
        int id = r.readInt();
        sbyte kind = r.readByte();
        if (kind == 0) return;
        Character me = Character.myCharacter;
        if (id == me.charId)
        {
            selfTeleporting = true;
            // Kind 2 lowers this to 50 below; the craft kinds 1 and 3 keep 500.
            GameScreen.teleportFrames = 500;
            GameScreen.instance.centerCommand = null;
            // Kinds 1 and 3 differ in the last argument alone: the character's own race, or a
            // fixed 3.
            if (kind is 1 or 3) ArrivalCraft.addCraft(new ArrivalCraft(me.x, me.y, me.head, me.dir, 0, true, kind == 1 ? me.race : 3));
            else if (kind == 2)
            {
                GameScreen.teleportFrames = 50;
                me.vanish();
            }
            return;
        }
        Character? c = GameScreen.findCharacter(id);
        if (kind is 1 or 3)
        {
            if (c == null) return;
            c.arrivingByCraft = true;
            // riderId ties the craft to this character, which is flagged as arriving before the
            // craft is added.
            ArrivalCraft.addCraft(new ArrivalCraft(c.x, c.y, c.head, c.dir, 0, false, kind == 1 ? c.race : 3) { riderId = id });
        }
        else if (kind == 2)
        {
            if (c == null) throw new InvalidDataException("no character " + id);
            c.vanish();
        }
    }
}
