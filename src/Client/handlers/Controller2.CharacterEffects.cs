/*
 * Applies small server messages to characters, monsters, NPCs and the world. A handler reads its
 * fields in payload order, looks up whom they concern and sets state or starts an effect there. A
 * missing subject is either skipped by a null check or raises InvalidDataException, as in the
 * OrFail helpers, which ends that step at once. Skill effects go through onSkillHoldEffect, which
 * hands the rest of the payload to the character or the monster method. byteOr and shortOr let the
 * companion and world effect messages end early.
 */
namespace Oriel;

// The pre-handler's rows that change what is already on the map: effects on characters and in the world, the
// binding and holding effects of skills, bars, countdowns, status icons, companions, quick moves, speech and forms.
public static partial class Controller2
{
    /// <summary>A server value that nothing uses.</summary>
    private static void onServerValue(MessageReader r) => r.readInt();

    private static Character characterOrFail(int id) =>
        MessageController.characterOf(id) ?? throw new InvalidDataException("no character " + id);

    private static void onCharacterEffect(MessageReader r)
    {
        try
        {
            sbyte sub = r.readByte();
            // An unknown id gives null, yet the fields below are still read in full; only the call
            // on the character is skipped.
            Character? c = MessageController.characterOf(r.readInt());
            switch (sub)
            {
                case 0:
                    short effectId = r.readShort();
                    sbyte layer = r.readByte(), loopCount = r.readByte();
                    short loopDelay = r.readShort();
                    sbyte tag = r.readByte();
                    c?.attachEffect(new Effect(effectId, c, layer, loopCount, loopDelay, tag));
                    break;
                case 1:
                    short id = r.readShort();
                    c?.removeEffect(0, id);
                    break;
                case 2:
                    c?.removeEffect(-1, 0);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.logTrace("Loi CHARACTER_EFFECT " + e.Message);
        }
    }

    private static void onSkillHoldEffect(MessageReader r)
    {
        sbyte phase = r.readByte();
        sbyte kind = r.readByte();
        if (kind == 0) onCharacterHold(r, phase);
        else if (kind == 1) onMonsterHold(r, phase);
    }

    private static void onCharacterHold(MessageReader r, sbyte phase)
    {
        // Phase 2 puts one more id in front: that character's link effects stop, and the code
        // below then ends the named skill's effect on the holder, since only phase 1 counts as on.
        if (phase == 2) MessageController.characterOf(r.readInt())?.stopLinkEffects();
        int skill = r.readUnsignedByte();
        int holderId = r.readInt();
        Character me = Character.myCharacter;
        if (skill == 32 && phase == 1)
        {
            // Only the start of skill 32 carries a third id, the target, which gets linked to the
            // holder. A holder not found drops the message, while a missing target raises an
            // exception after the holder's linkEffectKind is already set.
            int targetId = r.readInt();
            if (holderId == me.charId)
            {
                me.linkEffectKind = 32;
                linkedOrFail(targetId).linkTo(me);
            }
            else if (GameScreen.findCharacter(holderId) is Character holder)
            {
                holder.linkEffectKind = 32;
                if (targetId != me.charId) linkedOrFail(targetId).linkTo(holder);
                else me.linkTo(holder);
            }
            return;
        }
        // Skill 42 touches only the own player: phase 1 sets updateHalt, another phase lifts it.
        if (skill == 42)
        {
            if (holderId == me.charId) me.updateHalt = phase == 1;
            return;
        }
        if (MessageController.characterOf(holderId) is not Character c) return;
        bool on = phase == 1;
        // An effect's guarded case must stand before its bare one, which takes the phases other
        // than 1. Skill 32 gets here only to end, as its start has returned above.
        switch (skill)
        {
            case 32: c.endLink(); break;
            case 33 when on: c.headEffectOn = true; break;
            case 33: c.headEffectOff(); break;
            case 39 when on: c.spawnEffectDue = true; break;
            case 39: c.spawnEffectOff(); break;
            case 40 when on: c.aura113 = true; break;
            case 40: c.aura113Off(); break;
            case 41 when on: c.aura41 = true; break;
            case 41: c.aura41Off(); break;
        }
    }

    private static Character linkedOrFail(int id) =>
        GameScreen.findCharacter(id) ?? throw new InvalidDataException("no linked character " + id);

    private static void onMonsterHold(MessageReader r, sbyte phase)
    {
        int skill = r.readUnsignedByte();
        sbyte index = r.readByte();
        // The lookup runs when a case calls it, so an unknown skill raises nothing for a missing
        // monster.
        Monster mob() => GameScreen.monsterAt(index) ?? throw new InvalidDataException("no monster at " + index);
        bool on = phase == 1;
        switch (skill)
        {
            case 32 when on:
                int holderId = r.readInt();
                Monster m = mob();
                // An unknown holder leaves the monster unmarked, so loopEffectId is set here only
                // together with the link.
                if (MessageController.characterOf(holderId) is not Character holder) break;
                m.loopEffectId = 32;
                holder.linkToMob(m);
                break;
            case 32: mob().clearLoopEffect(); break;
            case 40 when on: mob().sparkle113 = true; break;
            case 40: mob().clearSparkle113(); break;
            case 41 when on: mob().sparkle41 = true; break;
            case 41: mob().clearSparkle41(); break;
        }
    }

    private static void onBarPercent(MessageReader r)
    {
        int id = r.readInt();
        sbyte percent = r.readByte();
        if (GameScreen.findCharacter(id) is Character c) c.barPercent = percent;
    }

    private static void onNpcCountdown(MessageReader r)
    {
        short templateId = r.readShort();
        Npc npc = GameScreen.findNpc(templateId) ?? throw new InvalidDataException("no NPC of template " + templateId);
        npc.imageIds = [.. readShortList(r).Select(i => (int)i)];
        sbyte index = r.readByte();
        npc.setCountdown(index, r.readInt());
    }

    private static void onOwnCountdown(MessageReader r)
    {
        string text = r.readUTF();
        short a = r.readShort(), b = r.readShort(), c = r.readShort();
        Character.myCharacter.setCountdown(text, a, b, c);
    }

    private static void onStatusIcon(MessageReader r)
    {
        short id = r.readShort();
        short seconds = r.readShort();
        // A timer found for this id is restarted, so a repeated message doesn't add a second icon.
        if (CountdownTimer.findItemTimer(id) is CountdownTimer t) t.restart(seconds);
        else Character.iconEntries.addElement(new CountdownTimer(id, seconds));
    }

    /// <summary>The next byte, or <paramref name="missing"/> when the payload has ended.</summary>
    private static int byteOr(MessageReader r, int missing) => r.available() >= 1 ? r.readByte() : missing;

    /// <summary>The next short, or <paramref name="missing"/> when fewer than two bytes are left.</summary>
    private static int shortOr(MessageReader r, int missing) => r.available() >= 2 ? r.readShort() : missing;

    private static void onCompanion(MessageReader r)
    {
        Character c = characterOrFail(r.readInt());
        if (r.readByte() != 1)
        {
            c.companion?.vanish();
            c.companion = null;
            return;
        }
        var pet = new Companion(r.readShort());
        // Set before the optional fields are read, so a payload that ends here still leaves a
        // companion, only without a call to setFrames.
        c.companion = pet;
        // what follows may be cut short anywhere: missing fields count as none
        int count = byteOr(r, -1);
        if (count < 1) return;
        int[] frames = [];
        if (r.available() >= 1)
        {
            // A negative length becomes 0, as an array can't have fewer entries. With length 4 and
            // two bytes left, the last two frames stay 0, and width and height become 0 too.
            frames = new int[Math.Max(0, (int)r.readByte())];
            for (int i = 0; i < frames.Length && r.available() >= 1; i++) frames[i] = r.readByte();
        }
        int width = shortOr(r, 0);
        int height = shortOr(r, 0);
        pet.setFrames(count, frames, width, height);
    }

    private static void onWorldEffect(MessageReader r)
    {
        // a payload that ends early counts the missing fields as 0 and the loop delay as -1
        int loopCount = byteOr(r, 0), layer = byteOr(r, 0);
        // Read unsigned, so the byte 0xC8 gives 200 and not -56.
        int effectId = r.available() >= 1 ? r.readUnsignedByte() : 0;
        // A single byte left over can't fill a short: with three left, x takes two, y is 0 and
        // loopDelay is -1.
        int x = shortOr(r, 0), y = shortOr(r, 0), loopDelay = shortOr(r, -1);
        DataEffects.addEffect(new Effect(effectId, x, y, layer, loopCount, loopDelay));
    }

    private static void onInstantMove(MessageReader r)
    {
        Character? c = MessageController.characterOf(r.readInt());
        short x = r.readShort(), y = r.readShort();
        sbyte mode = r.readByte();
        if (c == null) return;
        AnimEffect.createOn(mode != 0 ? 173 : 60, c, 1);
        c.setInstantMove(x, y, mode);
    }

    private static void onNpcSay(MessageReader r)
    {
        short templateId = r.readShort();
        string text = r.readUTF();
        // An NPC that isn't found drops the text quietly, while onNpcCountdown raises an exception
        // in that case.
        GameScreen.findNpc(templateId)?.say(text);
    }

    private static void onMorph(MessageReader r)
    {
        sbyte form = r.readByte();
        MessageController.characterOf(r.readInt())?.startMorph(form);
    }
}
