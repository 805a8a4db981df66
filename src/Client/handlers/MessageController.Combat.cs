/*
 * Applies fight messages to characters already on the map. Handlers read their fields in message
 * order, look characters up by id and change those objects directly. Both attack handlers begin
 * with startAttack and collect targets through readTargets, which turns the attacker by way of
 * faceFirst. The bool handlers return false when their character is absent, with the rest of the
 * message unread. The two handlers that move the player's focus do it through focusOnly.
 */
namespace Oriel;

// What the characters of the map do in a fight: their attacks on monsters and characters, hits, revivals, quick
// moves, their pets' attacks, and the characters hostile to the player.
public partial class MessageController
{
    /// <summary>The attacker of −4 and 54 with its skill animation started; none when it is not on the map.</summary>
    private static Character? startAttack(MessageReader r)
    {
        if (GameScreen.findCharacter(r.readInt()) is not Character a) return null;
        playSkill(a, r.readUnsignedByte());
        return a;
    }

    /// <summary>Faces <paramref name="attacker"/> toward its first target, which must be there.</summary>
    private static void faceFirst(Character attacker, MapObject? target, string what)
    {
        // A null first target throws here, before the direction changes, so callers need no check
        // of their own.
        int tx = (target ?? throw new InvalidDataException("no first " + what)).getX();
        // A target at the attacker's own x counts as being on the right: attacker at 100, target
        // at 100 gives 1, target at 99 gives -1.
        attacker.dir = tx < attacker.x ? -1 : 1;
    }

    /// <summary>Reads up to 10 targets while bytes remain; a target cut short or an absent first one ends the list
    /// and is logged.</summary>
    private static T?[] readTargets<T>(MessageReader r, Character attacker, Func<MessageReader, T?> read, string logText) where T : class, MapObject
    {
        var buffer = new T?[10];
        int k = 0;
        try
        {
            while (k < buffer.Length && r.available() > 0)
            {
                T? t = read(r);
                // Runs before the store, so an absent first target leaves k at 0 and the result
                // empty. Later null targets pass and stay in the list as null entries.
                if (k == 0) faceFirst(attacker, t, "target");
                buffer[k++] = t;
            }
        }
        catch (Exception e)
        {
            Log.logLine(logText + e.Message);
        }
        // Only the filled part is returned: a failure while reading the fourth target still yields
        // the first three.
        return buffer[..k];
    }

    /// <summary>
    /// Monsters come first with a count, then characters until the bytes run out. Focus ends on the
    /// first character if there is one, otherwise on the first monster.
    /// </summary>
    private static bool onPlayerAttackBoth(MessageReader r)
    {
        if (startAttack(r) is not Character a) return false;
        int n = r.readByte();
        if (n < 0) throw new InvalidDataException("monster count " + n);
        // The array is attached to the attacker before it is filled, so an exception in the loop
        // leaves the remaining entries null.
        var mobs = a.targetMobs = new Monster?[n];
        for (int i = 0; i < n; i++)
        {
            mobs[i] = GameScreen.monsterAt(r.readByte());
            if (i == 0) faceFirst(a, mobs[0], "monster");
        }
        a.charFocus = null;
        // A count of 0 is refused here, after targetMobs was already set to an empty array.
        a.mobFocus = mobs.Length > 0 ? mobs[0] : throw new InvalidDataException("no monster targets");
        Character?[] chars = readTargets(r, a, rd => characterOf(rd.readInt()), "Loi PLAYER_ATTACK_N_P ");
        if (chars.Length == 0) return true;
        a.targetChars = chars;
        a.charFocus = chars[0];
        a.mobFocus = null;
        return true;
    }

    /// <summary>
    /// No count precedes these monsters, so readTargets stops at ten or at the end of the data. An
    /// empty list leaves the earlier targets and focus in place.
    /// </summary>
    private static bool onPlayerAttackMonsters(MessageReader r)
    {
        if (startAttack(r) is not Character a) return false;
        Monster?[] mobs = readTargets(r, a, rd => GameScreen.monsterAt(rd.readByte()), "Loi PLAYER_ATTACK_NPC ");
        if (mobs.Length == 0) return true;
        a.targetMobs = mobs;
        a.charFocus = null;
        a.mobFocus = mobs[0];
        return true;
    }

    private static bool onCharacterHpHit(MessageReader r)
    {
        if (characterOf(r.readInt()) is not Character c) return false;
        // The message carries the resulting hp, so damage is never subtracted here; it only drives
        // the hit reaction and the text.
        c.hp = r.readLong();
        long damage = r.readLong();
        if (damage != 0) c.takeHit();
        bool critical = r.readBoolean();
        sbyte effect = r.readByte();
        if (effect != -1) DataEffects.addEffect(new Effect(effect, c.x, c.y, 3, 1, -1));
        // The hp, hit and effect are already applied; pkType 4 only suppresses the flying text.
        if (c.pkType == 4) return true;
        // With y 200 and bodyHeight 40 the text starts at 160, or at 150 for a critical hit.
        int top = c.y - c.bodyHeight;
        if (damage == 0) GameScreen.startFlyText(TextResources.text238, c.x, top, 0, -3, c.isMe ? 7 : 4);
        else if (critical) GameScreen.startFlyText("Chí mạng\n-" + NumberText.formatThousands(damage), c.x, top - 10, 0, -3, 3);
        else GameScreen.startFlyText("-" + NumberText.formatThousands(damage), c.x, top, 0, -3, c.isMe ? 0 : 5);
        return true;
    }

    private static bool onCharacterRevive(MessageReader r)
    {
        if (characterOf(r.readInt()) is not Character c) return false;
        // The message brings only a position, so hp and mp are filled from the maxima already held
        // by the character.
        c.mp = c.maxMp;
        c.hp = c.maxHp;
        c.x = r.readShort();
        c.y = r.readShort();
        c.revive();
        return true;
    }

    /// <summary>
    /// The mover only receives a blinkStep holding the destination, while the second character is
    /// put there at once. An unknown mover ends the handler before the second id is read.
    /// </summary>
    private static void onMoveFast(MessageReader r)
    {
        try
        {
            int moverId = r.readInt();
            short x = r.readShort(), y = r.readShort();
            (characterOf(moverId) ?? throw new InvalidDataException("no mover " + moverId)).blinkStep = [0, x, y];
            int placedId = r.readInt();
            Character placed = characterOf(placedId) ?? throw new InvalidDataException("no character " + placedId);
            (placed.x, placed.y) = (x, y);
        }
        catch (Exception e)
        {
            Log.logLine("Loi MOVE_FAST " + e.Message);
        }
    }

    private static bool onPetAttackMonster(MessageReader r)
    {
        if (characterOf(r.readInt()) is not Character owner) return false;
        Monster? target = GameScreen.monsterAt(r.readUnsignedByte());
        // An owner without a pet is ignored and still counts as handled; a null target is passed
        // on to the pet.
        owner.petMob?.attackMonster(target);
        return true;
    }

    /// <summary>The own character drops every focus but <paramref name="c"/>.</summary>
    private static void focusOnly(Character? c)
    {
        // A null argument therefore leaves the player with no focus at all.
        Character me = Character.myCharacter;
        me.npcFocus = null;
        me.mobFocus = null;
        me.itemFocus = null;
        me.charFocus = c;
        Character.focusChanged = true;
    }

    private static void onEnemyFocus(MessageReader r)
    {
        if (GameScreen.findCharacter(r.readInt()) is not Character c) return;
        // The hostility is recorded on the other character, pointing at the player; the player's
        // own enemyId is untouched.
        c.enemyId = Character.myCharacter.charId;
        focusOnly(c);
        GameScreen.infoLine.addNotice(c.name + TextResources.text165, 0);
    }

    private static void onEnemySet(MessageReader r)
    {
        Character me = Character.myCharacter;
        // The id is kept even when that character is not on the map; the focus is then cleared.
        me.enemyId = r.readInt();
        focusOnly(GameScreen.findCharacter(me.enemyId));
    }

    private static void onClearEnemy(MessageReader r)
    {
        try
        {
            // Overwrites only the named character's enemyId; the player's focus stays as it is.
            if (GameScreen.findCharacter(r.readInt()) is Character c) c.enemyId = -9999;
        }
        catch (Exception e)
        {
            Log.logLine("Loi CLEAR_CUU_SAT " + e.Message);
        }
    }
}
