/*
 * Keeps the other characters of the current map in step with the server. onPlayerAdd creates a
 * character, has readCharInfo fill in the common block, and then adds arrival, pet, mount, flag
 * and back item. The handlers for leaving, moving, dying, position sync and speech look a
 * character up by id and skip one they cannot find. Fields are read in the order they were sent,
 * so reads must not be moved or left out, even where the value is dropped.
 */
namespace Oriel;

// The other characters of the map: they join with their look, arrival, pet and mount, walk, leave, die, are put
// right by the server and speak. Also the character-info block these messages and the sub-commands read.
public partial class MessageController
{
    private static void onPlayerAdd(IncomingMessage m)
    {
        var scene = MapScene.current;
        MessageReader r = m.reader;
        int id = r.readInt();
        int clanId = r.readInt();
        // The clan id also selects special characters: -100 needs its own class, which must be
        // settled before anything is filled in, and -2 only switches on the special aura.
        Character c = clanId == -100 ? new ActionCharacter() : new Character();
        c.charId = id;
        c.clanId = clanId;
        if (clanId == -2) c.specialAura = true;
        Character target = c;
        // Arrival, pet link, listing and mount need a complete info block; after an incomplete one
        // the character is not added to the map.
        if (readCharInfo(c, m))
        {
            // Arrival 0 shows nothing and 2 calls appear. Any other value brings a craft, but only
            // for a character at y 10 or less; the craft's last argument is the race for arrival 1
            // and the value itself otherwise, so 3 passes 3.
            int arrival = r.readByte();
            if (arrival == 2) c.appear();
            else if (arrival != 0 && c.y <= 10)
            {
                var craft = new ArrivalCraft(c.x, c.y, c.head, c.dir, 1, false, arrival == 1 ? c.race : arrival) { riderId = id };
                c.arriving = true;
                ArrivalCraft.addCraft(craft);
            }
            // A pet summoned before its owner joined is already in the monster list. It is matched
            // by the owner's id, linked, and placed 40 above the owner: y = 300 puts it at 260.
            for (int i = 0; i < scene.monstersInMap.size(); i++)
            {
                if (scene.monstersInMap.elementAt(i) is not Monster { ownedByChar: true } pet || pet.mobId != id) continue;
                c.petMob = pet;
                pet.x = c.x;
                pet.y = c.y - 40;
                break;
            }
            // A character already listed under this id stays in the list and the new object is not
            // added, which avoids two entries with one id; target then names the listed one.
            Character? listed = GameScreen.findCharacter(id);
            if (listed == null) scene.charsInMap.addElement(c);
            else target = listed;
            c.formKind = r.readByte();
            setMountValue(c, r.readShort());
        }
        c.flagType = r.readByte();
        c.sparkle = r.readByte() == 1;
        try
        {
            c.auraId = r.readShort();
            c.setEffectId = r.readByte();
            c.hatId = r.readShort();
            applyBackItem(c);
        }
        catch (Exception) { /* an older server ends before the tail, and then no back item shows */ }
        GameScreen.instance.setCharacterFlag(target.charId, c.flagType);
        Log.logLine("Cmd: -5 PLAYER_ADD: cID| cName| cFlag| cBag|    " + id + " | " + c.name + " | " + c.flagType + " | " + c.back);
    }

    /// <summary>The mount of the add-player message: −1 none, the race kinds, the winged and monster-skin mounts, an
    /// animated one from 30000.</summary>
    private static void setMountValue(Character c, short v)
    {
        if (v == -1)
        {
            c.hasMount = false;
            return;
        }
        // Any value but -1 counts as a mount, even if no branch below matches. For example, 347
        // clears mountAltSkin, 350 sets it, and 396 picks the winged mount.
        c.hasMount = true;
        if (v is >= 346 and <= 348) c.mountAltSkin = false;
        else if (v is >= 349 and <= 351) c.mountAltSkin = true;
        else if (v == 396) c.mountWinged = true;
        else if (v == 532) c.mountMonsterSkin = true;
        else if (v >= Character.mountIdBase) c.mountId = v;
    }

    /// <summary>A back item of 201–254 shows its effect beside the character; any other drops those effects.</summary>
    private static void applyBackItem(Character c)
    {
        if (c.back is >= 201 and <= 254)
        {
            c.attachEffect(new Effect(c.back, c, 2, -1, 10, 1) { playMode = 5 });
            return;
        }
        // Which effect an earlier back item left is not known here, so all 54 possible ids are
        // removed.
        for (int id = 201; id <= 254; id++) c.removeEffect(0, id);
    }

    private static void onPlayerRemove(MessageReader r)
    {
        int id = r.readInt();
        var list = MapScene.current.charsInMap;
        for (int i = 0; i < list.size(); i++)
        {
            if (list.elementAt(i) is not Character c || c.charId != id) continue;
            // An invisible character leaves without the effect. One still arriving by craft gets
            // no effect either and also stays in the list.
            if (!c.invisible && !c.arrivingByCraft) AnimEffect.createAt(60, c.x, c.y, 1);
            if (!c.arrivingByCraft) list.removeElementAt(i);
            return;
        }
    }

    private static void onPlayerMove(MessageReader r)
    {
        int id = r.readInt();
        Log.logLine("RECEVED MOVE OF " + id);
        var list = MapScene.current.charsInMap;
        for (int i = 0; i < list.size(); i++)
        {
            Character? c;
            // A null entry or one of another type ends the whole search, so a character listed
            // after it is not moved.
            try
            {
                object? o = list.elementAt(i);
                if (o == null) return;
                c = (Character)o;
            }
            catch (Exception e)
            {
                Log.logLine("Loi PLAYER_MOVE " + e.Message);
                return;
            }
            if (c.charId != id) continue;
            int x = r.readShort(), y = r.readShort();
            c.moveTo(x, y, 0);
            c.lastMoveTime = SystemServices.nowMillis();
            return;
        }
    }

    /// <summary>
    /// The death is handed over as pending together with its position, whereas onOwnDeath calls die
    /// at once.
    /// </summary>
    private static void onPlayerDie(MessageReader r)
    {
        Character? c = GameScreen.findCharacter(r.readInt());
        if (c == null) return;
        r.readByte();
        int x = r.readShort(), y = r.readShort();
        c.setPendingDeath(x, y);
    }

    private static void onPlayersSync(MessageReader r)
    {
        int n = r.readByte();
        for (int i = 0; i < n; i++)
        {
            // The whole entry is read before the lookup, so an unknown id cannot shift the entries
            // after it. A count of 0 or less changes nothing.
            int id = r.readInt();
            int x = r.readShort(), y = r.readShort();
            long hp = r.readLong();
            Character? c = GameScreen.findCharacter(id);
            if (c == null) continue;
            (c.x, c.y, c.hp) = (x, y, hp);
            c.lastMoveTime = SystemServices.nowMillis();
        }
    }

    private static void onCharacterSay(MessageReader r)
    {
        int id = r.readInt();
        string text = r.readUTF();
        characterOf(id)?.say(text);
    }

    /// <summary>
    /// The character-info block: identity, class, race, head, name, HP, parts and back item, position, two values and
    /// the timed effects. False when the block ends early; what was read before stays.
    /// </summary>
    public static bool readCharInfo(Character c, IncomingMessage msg)
    {
        MessageReader r = msg.reader;
        try
        {
            c.otherByte1 = r.readByte();
            c.invisible = r.readBoolean();
            c.pkType = r.readByte();
            Log.logLine("ADD TYPE PK= " + c.pkType + " " + c.charId + " " + c.name);
            int classIndex = r.readByte();
            CharacterClass[] classes = GameScreen.characterClasses;
            // An unknown class stops the block here, so the caller gets false and race, name, HP
            // and position keep their earlier values.
            if (classIndex < 0 || classIndex >= classes.Length) throw new InvalidDataException("class " + classIndex);
            c.skillClass = classes[classIndex];
            c.race = r.readByte();
            c.head = r.readShort();
            c.name = r.readUTF();
            c.hp = c.hpAtLoad = r.readLong();
            if (c.hp == 0) c.state = Character.StateDead;
            c.maxHp = r.readLong();
            if (c.y >= MapScene.current.pixelHeight - 100) c.nearBottom = true;
            c.body = r.readShort();
            c.leg = r.readShort();
            c.back = r.readUnsignedByte();
            Log.logLine(" body= " + c.body + " leg= " + c.leg + " bag=" + c.back + "BAG ==" + c.back);
            Log.logLine("*********************************");
            // This is set before the position and the effects are read, so it stays true even if
            // the block ends after this point and the method returns false.
            c.infoLoaded = true;
            r.readByte();
            if (c.partExtra == -1) c.resetPartExtra();
            // A body or leg of -1 carries no part of its own, and the default methods supply one.
            if (c.body == -1) c.defaultBody();
            if (c.leg == -1) c.defaultLeg();
            c.x = c.startX = r.readShort();
            c.y = c.startY = r.readShort();
            c.ownValue1 = r.readShort();
            c.ownValue2 = r.readShort();
            int n = r.readByte();
            for (int i = 0; i < n; i++)
            {
                // C# evaluates arguments from left to right, so the four reads follow the message:
                // byte, int, int, short.
                var buff = new BuffEntry(r.readByte(), r.readInt(), r.readInt(), r.readShort());
                c.buffs.addElement(buff);
                // One hiding effect is enough to make the character invisible. None of them clears
                // the flag, so without one the value read at the start of the block stands.
                if (buff.template is { hides: true }) c.invisible = true;
            }
            return true;
        }
        catch (Exception e)
        {
            _ = e.Message;
            return false;
        }
    }
}
