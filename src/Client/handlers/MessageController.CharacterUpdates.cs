namespace Oriel;

// The sub-commands that keep the own money and bars current and bring the characters around the player up to
// date: HP, parts, place, fight mode and the commands about the focused character.
public partial class MessageController
{
    /// <summary>One sub-command of the character updates; other values read nothing. A failure ends the message.</summary>
    private static void readCharacterUpdate(sbyte sub, IncomingMessage m)
    {
        MessageReader r = m.reader;
        Character me = Character.myCharacter;
        switch (sub)
        {
            case 1: readOwnClass(r, me); break;
            case 2: readSkillList(r, me); break;
            case 4: readOwnMoneyAndBars(r, me); break;
            case 5: readOwnHp(r, me); break;
            case 6: readOwnMp(r, me); break;
            case 7: readCharacterView(m); break;
            case 8: if (mapCharacter(r) is { } c8) c8.speed = r.readByte(); break;
            case 9: if (mapCharacter(r) is { } c9) readHpPair(r, c9); break;
            case 10 or 11 or 12: if (mapCharacter(r) is { } c10) readHpValuesAndPart(r, c10, sub); break;
            case 13:
                if (characterOf(r.readInt()) is { } c13) readHpAndValues(r, c13);
                break;
            case 14: if (mapCharacter(r) is { } c14) readHealShow(r, c14); break;
            case 15: if (mapCharacter(r) is { } c15) readRevivedAt(r, c15); break;
            case 19: me.sortBox(); break;
            case 21:
                int v = r.readInt();
                me.purseGold -= v;
                me.gold += v;
                me.goldText = NumberText.formatThousands(me.gold);
                break;
            case 23: readLearnedSkill(r); break;
            case 35: readPkType(r, me); break;
            case 61: readSkillLayout(r); break;
            case 62:
                Log.logTrace("ME UPDATE SKILL");
                updateSkill(r);
                break;
            case 63: readFocusCommands(r, me); break;
        }
    }

    /// <summary>The map character of the id read next, or none.</summary>
    private static Character? mapCharacter(MessageReader r) => GameScreen.findCharacter(r.readInt());

    private static void readOwnClass(MessageReader r, Character me)
    {
        int index = r.readByte();
        CharacterClass[] classes = GameScreen.characterClasses;
        if (index < 0 || index >= classes.Length) throw new InvalidDataException("class " + index);
        me.skillClass = classes[index];
        me.potential = r.readLong();
        me.skills.removeAllElements();
        me.fightSkills.removeAllElements();
        me.currentSkill = null;
    }

    private static void readOwnMoneyAndBars(MessageReader r, Character me)
    {
        me.gold = r.readLong();
        me.gems = r.readInt();
        me.hp = r.readLong();
        me.mp = r.readLong();
        me.secondGems = r.readInt();
        me.setMoneyTexts();
    }

    /// <summary>While the own character is dead or dying the bars wait for the revival.</summary>
    private static bool ownBarsFrozen(Character me) => me.state is Character.StateDead or Character.StateDying;

    private static void readOwnHp(MessageReader r, Character me)
    {
        if (ownBarsFrozen(me)) return;
        long old = me.hp;
        me.hp = r.readLong();
        showBarChange(me, old, me.hp, NumberText.formatThousands(me.hp) + " " + TextResources.text374, 20, -1, BitmapFont.hpTextColor);
        GameScreen.instance.hpShown = me.hp;
    }

    private static void readOwnMp(MessageReader r, Character me)
    {
        if (ownBarsFrozen(me)) return;
        long old = me.mp;
        me.mp = r.readLong();
        Log.logTrace("curr MP= " + me.mp);
        showBarChange(me, old, me.mp, me.mp + " " + TextResources.text375, 23, -2, BitmapFont.mpTextColor);
        GameScreen.instance.manaShown = me.mp;
    }

    /// <summary>The rising text of a changed own bar: the new value with "+" on a gain (not in fight mode 4, with the
    /// gain cue) or "-" on a loss, <paramref name="lift"/> pixels above the head.</summary>
    private static void showBarChange(Character me, long old, long now, string shown, int lift, int dy, int colour)
    {
        string? sign = now > old && me.pkType != 4 ? "+" : now < old ? "-" : null;
        if (sign == null) return;
        GameScreen.startFlyText(sign + shown, me.x, me.y - me.bodyHeight - lift, 0, dy, colour);
        if (sign == "+") SoundManager.instance.playSound0();
    }

    /// <summary>Sub-command 7: clan, the character-info block, then aura, set effect, hat and the back item, whose
    /// failure ends the message silently.</summary>
    private static void readCharacterView(IncomingMessage m)
    {
        MessageReader r = m.reader;
        Character? c = mapCharacter(r);
        if (c == null) return;
        c.clanId = r.readInt();
        if (c.clanId == -2) c.specialAura = true;
        readCharInfo(c, m);
        try
        {
            c.auraId = r.readShort();
            c.setEffectId = r.readByte();
            c.hatId = r.readShort();
            applyBackItem(c);
        }
        catch (Exception) { /* an older server ends after the block */ }
    }

    private static void readHpPair(MessageReader r, Character c)
    {
        c.hp = r.readLong();
        c.maxHp = r.readLong();
    }

    private static void readHpAndValues(MessageReader r, Character c)
    {
        readHpPair(r, c);
        c.ownValue1 = r.readShort();
        c.ownValue2 = r.readShort();
    }

    /// <summary>10, 11 and 12: the third part, the body or the leg; −1 puts that part back to the race default.</summary>
    private static void readHpValuesAndPart(MessageReader r, Character c, sbyte sub)
    {
        readHpAndValues(r, c);
        int part = r.readShort();
        switch (sub)
        {
            case 10:
                c.partExtra = part;
                if (part == -1) c.resetPartExtra();
                break;
            case 11:
                c.body = part;
                if (part == -1) c.defaultBody();
                break;
            default:
                c.leg = part;
                if (part == -1) c.defaultLeg();
                break;
        }
    }

    private static void readHealShow(MessageReader r, Character c)
    {
        c.hp = r.readLong();
        int kind = r.readByte();
        Log.logTrace("player load hp type= " + kind);
        if (kind == 1)
        {
            AnimEffect.createOn(11, c, 5);
            AnimEffect.createOn(104, c, 4);
        }
        else if (kind == 2) c.flashBars();
        c.maxHp = r.readLong();
    }

    private static void readRevivedAt(MessageReader r, Character c)
    {
        readHpPair(r, c);
        c.x = r.readShort();
        c.y = r.readShort();
        c.statusSub = 3;
        c.state = Character.StateStand;
        AnimEffect.createOn(109, c, 2);
    }

    /// <summary>Sub-command 35: the fight mode of the own or another character, and the focus it allows.</summary>
    private static void readPkType(MessageReader r, Character me)
    {
        var scene = MapScene.current;
        int id = r.readInt();
        Log.logTrace("CID = " + id);
        if (scene.mapId == 130) GameScreen.instance.startCountdown180();
        if (id == me.charId)
        {
            me.pkType = r.readByte();
            if (GameScreen.isVersusActive() && me.pkType != 0) GameScreen.instance.startCountdown180();
            Log.logTrace("type pk= " + me.pkType);
            me.clearNpcFocus();
            if (me.mobFocus != null && !GameScreen.canAttackMonster(me.mobFocus)) me.mobFocus = null;
            me.itemFocus = null;
        }
        else
        {
            Character? c = GameScreen.findCharacter(id);
            if (c == null) return;
            c.pkType = r.readByte();
            Log.logTrace("type pk= " + c.pkType);
            if (c.hasEnemyPkType()) me.charFocus = c;
        }
        for (int i = 0; i < scene.charsInMap.size(); i++)
        {
            if (scene.charsInMap.elementAt(i) is not Character other || other.pkType == 0 || other.pkType != me.pkType) continue;
            if (me.mobFocus is { keepFocus: false }) me.mobFocus = null;
            me.clearNpcFocus();
            me.itemFocus = null;
            break;
        }
        Log.logTrace("update type pk= ");
    }

    /// <summary>Sub-command 63: the commands the server offers about the own character focus, each with its own value.</summary>
    private static void readFocusCommands(MessageReader r, Character me)
    {
        int n = r.readByte();
        if (n < 1) return;
        WaitIndicator.show();
        Panel? panel = GameCanvas.panel;
        for (int i = 0; i < n; i++)
        {
            string caption = r.readUTF();
            string hint = r.readUTF();
            short value = r.readShort();
            var command = new Command(caption, new FocusCommandValue(value), ActionId.FOCUSED_PLAYER_REQUEST, me.charFocus) { subtitle = hint };
            panel?.commandList.Add(command);
        }
        WaitIndicator.hide();
        panel?.sizeCommandList();
    }

    /// <summary>Gives the focused character the value of the command that fired, then hands the action on unchanged.</summary>
    private sealed class FocusCommandValue(short value) : ActionListener
    {
        public void perform(int action, object? argument)
        {
            if (argument is Character focus) focus.infoKey = value;
            GameScreen.instance.perform(action, argument);
        }
    }
}
