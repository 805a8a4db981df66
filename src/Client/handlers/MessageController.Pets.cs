/*
 * Applies server messages that change the map's monsters and non-player characters, above all the
 * pets that belong to characters. onPetMonster reads a kind byte and passes the rest to one
 * handler per kind. A summoned pet goes into the map's monster list and, if its owner is found,
 * into the owner's petMob; the attack and death messages rely on those links, so the summon has to
 * come first. Hits on monsters end in hitMonster, which sets the HP and starts the rising text.
 */
namespace Oriel;

// Monsters that belong to characters, and the small changes of the map's monsters and non-player characters.
public partial class MessageController
{
    /// <summary>
    /// The monster is read before the new body id, so the lookup must stay ahead of replaceBody's
    /// argument. A kind other than 0 and 1 changes nothing.
    /// </summary>
    private static void onMonsterBody(MessageReader r)
    {
        switch (r.readByte())
        {
            case 0: monsterAt(r).restoreBody(); break;
            case 1:
                Monster m = monsterAt(r);
                m.replaceBody(r.readShort());
                break;
        }
    }

    private static void onMonsterMaxHp(MessageReader r)
    {
        if (GameScreen.monsterAt(r.readUnsignedByte()) is Monster m) m.maxHp = r.readLong();
    }

    private static void onMonsterElite(MessageReader r)
    {
        if (GameScreen.monsterAt(r.readUnsignedByte()) is not Monster m) return;
        m.eliteLevel = r.readByte();
        // The aura is drawn at random on this client and is not part of the message; a level below
        // 1 leaves auraKind as it was.
        if (m.eliteLevel >= 1) m.auraKind = CommonUtil.randomBetween(0, 3);
    }

    private static void onNpcVisibility(MessageReader r)
    {
        var scene = MapScene.current;
        sbyte template = r.readByte();
        for (int i = 0; i < scene.npcsInMap.size(); i++)
        {
            var npc = scene.npcsInMap.elementAt(i) as Npc ?? throw new InvalidDataException("not a non-player character at " + i);
            // The visibility byte is sent once, so only the first character with this template
            // takes it: 0 hides, any other value shows.
            if (npc.npcTemplate?.templateId != template) continue;
            npc.npcHidden = r.readByte() == 0;
            return;
        }
    }

    /// <summary>
    /// A kind without a case, such as 4, is ignored. For kind 6 an unknown character is passed
    /// over, but a known one without a pet is an error.
    /// </summary>
    private static void onPetMonster(MessageReader r)
    {
        switch (r.readByte())
        {
            case 0: onPetSummon(r); break;
            case 1: onPetAttack(r); break;
            case 2: onPetHitsCharacter(r); break;
            case 3: onPetHitsMonster(r); break;
            case 5: onOwnerSkillHit(r); break;
            case 6:
                if (characterOf(r.readInt()) is Character dying)
                    (dying.petMob ?? throw new InvalidDataException("the character has no pet")).die();
                break;
            case 7: onPetRemoved(r.readInt()); break;
        }
    }

    private static Monster summoned(int owner, short template, long hp, int x, int y) =>
        new(owner, false, false, false, false, false, template, 1, hp, 0, hp, (short)x, (short)y, Monster.STATE_REST, 0) { ownedByChar = true };

    /// <summary>
    /// The owner decides where the pet appears. If the owner is not on the map yet, the pet waits
    /// at -100, -100 until onPlayerAdd finds it by the owner's id and moves it. If a monster is
    /// already found under that id, no second one is added.
    /// </summary>
    private static void onPetSummon(MessageReader r)
    {
        int owner = r.readInt();
        short template = r.readShort();
        long hp = r.readLong();
        SoundManager.instance.playSound17();
        Character me = Character.myCharacter;
        Monster pet;
        if (owner == me.charId)
        {
            // The own pet starts 40 to the side the character faces: at x = 300 that is 340 for
            // dir 1 and 260 otherwise.
            pet = summoned(owner, template, hp, me.dir == 1 ? me.x + 40 : me.x - 40, me.y);
            me.petMob = pet;
            DataEffects.addEffect(new Effect(18, pet.x, pet.y, 2, 10, -1));
            me.petMobDelay = 30;
        }
        else if (GameScreen.findCharacter(owner) is Character c)
        {
            pet = summoned(owner, template, hp, c.x, c.y);
            c.petMob = pet;
        }
        else if (GameScreen.findMonster(owner) == null) pet = summoned(owner, template, hp, -100, -100);
        else return;
        MapScene.current.monstersInMap.addElement(pet);
    }

    private static void onPetAttack(MessageReader r)
    {
        int owner = r.readInt();
        Monster? target = GameScreen.findMonster(r.readByte());
        Character? c = characterOf(owner);
        // A missing owner or target drops the message quietly, while an owner without a pet
        // throws.
        if (c == null || target == null) return;
        (c.petMob ?? throw new InvalidDataException("the character has no pet")).attackMonster(target);
    }

    private static void onPetHitsCharacter(MessageReader r)
    {
        int owner = r.readInt(), targetId = r.readInt();
        long damage = r.readLong(), hpAfter = r.readLong();
        Monster pet;
        Character? t;
        // The own pet comes from petMob and must exist; another owner's pet is searched in the map
        // by the owner's id, and a miss just ends the handler.
        if (owner == Character.myCharacter.charId)
        {
            pet = Character.myCharacter.petMob ?? throw new InvalidDataException("the own character has no pet");
            t = GameScreen.findCharacter(targetId);
        }
        else
        {
            Monster? found = GameScreen.findMonster(owner);
            if (found == null) return;
            pet = found;
            t = characterOf(targetId);
        }
        if (t == null) return;
        t.hpAfterHit = hpAfter;
        // A pet with an attack pending has the damage applied to the target at once. Otherwise the
        // damage is stored in the pet before attackCharacter starts.
        if (pet.attackPending) t.applyDamage(damage, 0, false, true);
        else
        {
            pet.damageHp = damage;
            pet.attackCharacter(t);
        }
    }

    private static void onPetHitsMonster(MessageReader r)
    {
        // Here the HP comes before the damage, the reverse of the other two hit messages. The
        // monster takes the hit even if the owner has no pet to show attacking.
        int owner = r.readInt(), targetId = r.readInt();
        long hp = r.readLong(), damage = r.readLong();
        if (characterOf(owner) is not Character c) return;
        Monster? m = GameScreen.findMonster(targetId);
        c.petMob?.attackMonster(m);
        if (m != null) hitMonster(m, hp, damage);
    }

    private static void onOwnerSkillHit(MessageReader r)
    {
        int owner = r.readInt();
        sbyte index = r.readByte();
        int targetId = r.readInt();
        long damage = r.readLong(), hp = r.readLong();
        if (characterOf(owner) is not Character c) return;
        // The second argument is true when there is no floor under the owner. The skill starts
        // before the target lookup, so an unknown target throws with the animation already begun.
        c.useSkill(Character.skillAnimation(index), !MapScene.current.floorAt(c.x, c.y));
        Monster m = GameScreen.findMonster(targetId) ?? throw new InvalidDataException("no monster " + targetId);
        c.mobFocus = m;
        c.dir = m.x < c.x ? -1 : 1;
        hitMonster(m, hp, damage);
    }

    /// <summary>The new HP and the rising text of a hit; a hit of 0 sends the monster home and misses.</summary>
    private static void hitMonster(Monster m, long hp, long damage)
    {
        // The HP is taken as sent rather than worked out from the damage, so the client cannot
        // drift from the server's value.
        m.hp = hp;
        m.updateHpBar();
        if (damage != 0)
        {
            rise("-" + NumberText.formatThousands(damage), m, 0, 5);
            return;
        }
        (m.x, m.y) = (m.homeX, m.homeY);
        rise(TextResources.text238, m, 0, 4);
    }

    private static void onPetRemoved(int owner)
    {
        Character me = Character.myCharacter;
        // petMob is cleared besides the call that removes the owner's monsters, or later pet
        // messages would still act on the removed one.
        if (owner == me.charId) me.petMob = null;
        GameScreen.removeMonstersOf(owner);
        if (owner != me.charId && GameScreen.findCharacter(owner) is Character c) c.petMob = null;
    }
}
