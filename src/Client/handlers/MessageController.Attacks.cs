/*
 * Plays out combat results that arrive from the server. onCharacterAttack moves and animates the
 * attacker, lets readAttackTargets fill its target list, then puts the damage on the last target.
 * onSkillNotFocus reads a common header and branches on its type, handing stun lists to readStuns
 * and ultimate targets to onSpecialTargets. Own and foreign characters often take different
 * branches, and a missing user is either an error through onMap or skipped by a case guard. State
 * lives on Character and Monster, with charge and stun starts stamped from
 * SystemServices.nowMillis.
 */
namespace Oriel;

// Attacks the server decided: a character's skill at its character targets with the last one's damage, and the
// skills that need no chosen target (ultimate skills, area stuns, charges, meditation).
public partial class MessageController
{
    /// <summary>Plays skill animation <paramref name="skillId"/> on a floor, or in the air where there is none.</summary>
    private static bool playSkill(Character c, int skillId)
    {
        // The result also goes back to the caller: type 0 skills use it to let a user without a
        // floor hover.
        bool floor = MapScene.current.floorAt(c.x, c.y);
        c.useSkill(Character.skillAnimation(skillId), !floor);
        return floor;
    }

    private static void onCharacterAttack(MessageReader r)
    {
        Character me = Character.myCharacter;
        int attackerId = r.readInt(), resultId;
        if (attackerId == me.charId)
        {
            // These two bytes are unused but must be consumed to reach the target id.
            r.readByte();
            r.readByte();
            resultId = r.readInt();
        }
        else
        {
            // Without the attacker the whole message is dropped, including any damage block for a
            // target that does exist.
            if (GameScreen.findCharacter(attackerId) is not Character attacker) return;
            if (attacker.moveTarget is { } to)
            {
                // A walking attacker jumps to its destination first, since both the floor test in
                // playSkill and the facing in readAttackTargets use its position. The old place
                // has to be recorded before x and y are overwritten.
                attacker.setLastPosition(attacker.x, attacker.y, 10);
                (attacker.x, attacker.y) = (to.x, to.y);
            }
            playSkill(attacker, r.readUnsignedByte());
            resultId = readAttackTargets(r, attacker);
        }
        // Any value but 1 means that no damage block follows.
        if (r.readByte() != 1) return;
        sbyte skillType = r.readByte();
        // With targets 5, 9 and 12 sent, resultId is 12, and that character alone receives the
        // damage below.
        Character? target = characterOf(resultId);
        if (target == null) return;
        long damage = r.readLong();
        target.dieOnNextHit = r.readBoolean();
        if (target == me && target.dieOnNextHit) Character.inTransit = true;
        target.lastHitCritical = r.readBoolean();
        target.lastHitForced = false;
        target.pendingDamage = damage;
        // Skill type 0 deals the damage at once. For other types it stays in pendingDamage with
        // the flags set above, which is why those are written first.
        if (skillType == 0) target.applyDamage(damage, 0, target.lastHitCritical, false);
    }

    /// <summary>The attacker's character targets, in the order sent; the id of the last, or −1 for none.</summary>
    private static int readAttackTargets(MessageReader r, Character attacker)
    {
        Character me = Character.myCharacter;
        int n = r.readByte(), lastId = -1;
        var targets = new List<Character?>();
        for (int i = 0; i < n; i++)
        {
            lastId = r.readInt();
            Character? t = characterOf(lastId);
            // During auto play an attack that includes the own character asks for a zone change;
            // hitReported stops further requests for as long as it stays set.
            if (t == me && !GameScreen.hitReported && GameScreen.playerAttacked && GameScreen.autoPlay)
            {
                GameService.instance().changeZone(-1, -1);
                GameScreen.hitReported = true;
            }
            targets.Add(t);
            if (i == 0)
            {
                // The first target must exist because it decides the facing; later unknown ids
                // stay in the list as null. Equal x counts as right, so attacker and target both
                // at 100 give dir 1.
                Character first = t ?? throw new InvalidDataException("no first target " + lastId);
                attacker.dir = attacker.x <= first.x ? 1 : -1;
            }
        }
        // With a zero or negative count the attacker keeps its earlier targets and focus.
        if (targets.Count == 0) return -1;
        attacker.targetChars = [.. targets];
        attacker.mobFocus = null;
        attacker.charFocus = attacker.targetChars[0];
        return lastId;
    }

    private static void onSkillNotFocus(MessageReader r)
    {
        sbyte type = r.readByte();
        int userId = r.readInt();
        short skillId = r.readShort();
        Character me = Character.myCharacter;
        bool own = userId == me.charId;
        // May be null for another player's id; each case below decides whether that is an error or
        // is ignored.
        Character? user = own ? me : GameScreen.findCharacter(userId);
        switch (type)
        {
            case 20:
            {
                Character u = onMap(user, userId);
                // The locals keep the wire order, which differs from the argument order: rises is
                // read fourth but passed second.
                sbyte kind = r.readByte(), direction = r.readByte();
                short duration = r.readShort();
                sbyte rises = r.readByte(), level = r.readByte(), dir2 = r.readByte();
                u.startSpecial(skillId, rises != 0, kind, level, direction, duration, dir2);
                break;
            }
            case 21: onSpecialTargets(r, onMap(user, userId), skillId); break;
            case 0:
            {
                Character u = onMap(user, userId);
                // The own character's animation is not started here, but the stun lists are read
                // for both.
                if (!own && !playSkill(u, skillId)) u.hoverTicks = 20;
                readStuns(r, skillId);
                break;
            }
            case 1:
            {
                Character u = onMap(user, userId);
                if (!own) u.meditating = true;
                break;
            }
            case 3: onMap(user, userId).meditating = false; break;
            // Stands before the other cases for 4 and 7, so those see foreign users only. A sent
            // 3000 gives the own character a limit of 2000 for type 4 and 3000 for type 7.
            case 4 or 7 when own:
                me.chargeLimitMs = r.readShort() - (type == 4 ? 1000 : 0);
                me.chargeStart = SystemServices.nowMillis();
                break;
            case 4 when user != null:
                // Other races start no charge here, yet still get the skill id, release flag and
                // timing below.
                if (user.race == 0) user.startCharge(false);
                else if (user.race == 1) user.startCharge(true);
                user.lastSkillPaintId = skillId;
                user.chargeReleased = true;
                user.chargeLimitMs = r.readShort();
                user.chargeStart = SystemServices.nowMillis();
                break;
            case 7 when user != null:
                user.startCharge(true);
                user.chargeLimitMs = r.readShort();
                user.chargeStart = SystemServices.nowMillis();
                SoundManager.instance.playSound23();
                break;
            case 5: user?.resetCharge(); break;
            // Applies to the own character too, without the sound; type 8 is silent and leaves the
            // own character out.
            case 6 when user != null:
                user.setSkillPaint(Character.skillAnimation(skillId), false);
                if (!own) SoundManager.instance.playSound23();
                break;
            case 8 when user != null && !own: user.setSkillPaint(Character.skillAnimation(skillId), false); break;
        }
    }

    private static Character onMap(Character? user, int id) => user ?? throw new InvalidDataException("no skill user " + id);

    /// <summary>Type 21: the target point and records of an ultimate skill's next phase.</summary>
    private static void onSpecialTargets(MessageReader r, Character user, short skillId)
    {
        var point = new EffectPoint { x = r.readShort(), y = r.readShort() };
        short duration = r.readShort(), arg = r.readShort();
        sbyte level = r.readByte();
        // The 2 is the smallest record: a kind byte and a one-byte id.
        var targets = new EffectPoint?[r.fitCount(r.readByte(), 2)];
        for (int i = 0; i < targets.Length; i++)
        {
            sbyte kind = r.readByte();
            // The id's width depends on the kind: four bytes for a character, one otherwise.
            // Initialisers run in written order, so the kind is already known.
            targets[i] = new EffectPoint { isCharacter = kind, id = kind != 0 ? r.readInt() : r.readByte() };
        }
        sbyte dir2 = r.readByte();
        user.specialPhaseChange(1, skillId, point, duration, arg, level, targets, dir2);
    }

    private static bool stunsTargets(int skillId) => skillId is >= 42 and <= 48;

    private static bool charging(Character c) => c.chargingRise || c.chargingHold;

    /// <summary>Type 0's monster and character lists; only skills 42 to 48 stun, and no character that charges.</summary>
    private static void readStuns(MessageReader r, short skillId)
    {
        bool stuns = stunsTargets(skillId);
        int monsters = r.readByte();
        for (int i = 0; i < monsters; i++)
        {
            sbyte index = r.readByte(), seconds = r.readByte();
            // Entries are consumed even when the skill does not stun; otherwise the character
            // count would be read from the middle of the monster list.
            if (!stuns) continue;
            // A missing monster ends the message: monsters before it stay stunned, and no
            // character is reached.
            Monster m = GameScreen.monsterAt(index) ?? throw new InvalidDataException("no monster at " + index);
            m.stunned = true;
            m.stunSeconds = seconds;
            m.stunStart = m.stunTick = SystemServices.nowMillis();
        }
        int characters = r.readByte();
        Character me = Character.myCharacter;
        for (int i = 0; i < characters; i++)
        {
            int id = r.readInt();
            sbyte seconds = r.readByte();
            if (!stuns) continue;
            long now = SystemServices.nowMillis();
            // An own character that is charging drops to the second branch, whose charging test
            // refuses it as well.
            if (id == me.charId && !charging(me))
            {
                me.whiteFlash = true;
                me.stunned = true;
                me.stunSeconds = seconds;
                me.stunStart = me.stunTick = now;
                // The movement lock is set for the own character alone; others get just the stun
                // state.
                me.moveLocked = true;
            }
            else if (GameScreen.findCharacter(id) is Character c && !charging(c))
            {
                c.whiteFlash = true;
                c.stunned = true;
                c.chargeLimitMs = c.stunSeconds = seconds;
                c.stunStart = c.stunTick = now;
            }
        }
    }
}
