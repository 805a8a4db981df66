namespace Oriel;

// The sub-command messages about the own character; sub-command 0 loads the whole character on entering the game.
public partial class MessageController
{
    public void messageSubCommand(IncomingMessage m)
    {
        MessageReader r = m.reader;
        try
        {
            sbyte sub = r.readByte();
            Log.logTrace("---messageSubCommand : " + sub);
            if (sub == 0) readOwnCharacter(r);
            else readCharacterUpdate(sub, m);
        }
        catch (Exception e)
        {
            Log.info("Loi tai Sub : " + e.Message);
        }
        finally
        {
            m.cleanup();
        }
    }

    /// <summary>Sub-command 0: identity, looks, skills, money, the worn items, the bag and the box of the own character.</summary>
    private static void readOwnCharacter(MessageReader r)
    {
        var scene = MapScene.current;
        Character me = Character.myCharacter;
        RadarScreen.allItems = new ObjectVector();
        WorldEffectLists.clearAll();
        scene.charsInMap.removeAllElements();
        scene.itemsInMap.removeAllElements();
        scene.loadWaterImages();
        GameScreen.followedCharacter = me;

        me.charId = r.readInt();
        me.ownByte1 = r.readByte();
        me.race = r.readByte();
        me.head = r.readShort();
        me.name = r.readUTF();
        me.ownByte2 = r.readByte();
        me.pkType = r.readByte();
        me.power = r.readLong();
        me.computeLevel();
        me.ownValue1 = r.readShort();
        me.ownValue2 = r.readShort();
        int classIndex = r.readByte();
        me.skillClass = classIndex >= 0 && classIndex < GameScreen.characterClasses.Length ? GameScreen.characterClasses[classIndex] : null;

        me.skills.removeAllElements();
        me.fightSkills.removeAllElements();
        GameScreen screen = GameScreen.instance;
        screen.hpShown = me.hp;
        screen.manaShown = me.mp;
        int skillCount = r.fitCount(r.readByte(), 2);
        for (int i = 0; i < skillCount; i++) addSkill(SkillTable.find(r.readShort()));
        GameScreen.sortSkills();

        me.gold = r.readLong();
        me.secondGems = r.readInt();
        me.gems = r.readInt();
        me.setMoneyTexts();

        readWornItems(r, me);
        me.bag = readItemList(r, out int beans, out _);
        // compared with the worn items just read, as the bag message's items are
        foreach (Item? item in me.bag)
            if (item?.options != null) item.refreshCompareValue();
        GameScreen.beanCount = beans;
        me.box = readItemList(r, out _, out int filled);
        if (GameCanvas.panel != null) GameCanvas.panel.chestUsedSlots = filled;

        me.state = Character.StateFall;
        GameScreen.hasVciRecord = RecordStore.loadByte(me.name + "vci") > 0;

        int pairs = r.fitCount(r.readShort(), 4);
        Character.partIdsA = new short[pairs];
        Character.partIdsB = new short[pairs];
        for (int i = 0; i < pairs; i++)
        {
            Character.partIdsA[i] = r.readShort();
            Character.partIdsB[i] = r.readShort();
        }
        int[][] avatars = GameScreen.infoLine.avatars;
        for (int i = 0; i < avatars.Length; i++) avatars[i] = new int[3];
        int[] row = me.race >= 0 && me.race < avatars.Length ? avatars[me.race] : new int[3];
        for (int i = 0; i < 3; i++) row[i] = r.readShort();

        me.cardTopUp = r.readByte() == 1;
        Log.logTrace("NHAP THE= " + me.cardTopUp);
        GameScreen.serverTimeBase = SystemServices.nowMillis() - r.readInt() * 1000L;
        GameScreen.serverFlagByte = r.readByte();
        GameService.instance().answerPlayerValue(me.race);
        GameService.instance().sendClientTag();
        try
        {
            me.auraId = r.readShort();
            me.setEffectId = r.readByte();
            me.hatId = r.readShort();
        }
        catch (Exception) { /* an older server ends before the tail */ }
    }

    /// <summary>The worn items; a damaged entry ends the list and reading goes on after it.</summary>
    private static void readWornItems(MessageReader r, Character me)
    {
        int n = r.fitCount(r.readByte(), 2);
        me.bodyItems = new Item?[n];
        me.setDefaultLegAndBody();
        try
        {
            for (int i = 0; i < n; i++)
            {
                Item? item = readItem(r, i, true);
                me.bodyItems[i] = item;
                if (item == null) continue;
                ItemTemplate t = item.template ?? throw new InvalidDataException("worn item without a template");
                if (t.type == 0) me.body = t.part;
                else if (t.type == 1) me.leg = t.part;
                else continue;
                Log.logTrace("toi day =======================================" + t.part);
            }
        }
        catch (Exception) { /* the rest of the worn list is lost, the bag follows */ }
    }

    /// <summary>A bag or box: <paramref name="beans"/> adds up the healing beans, <paramref name="filled"/> counts used slots.</summary>
    private static Item?[] readItemList(MessageReader r, out int beans, out int filled)
    {
        var items = new Item?[r.fitCount(r.readByte(), 2)];
        beans = filled = 0;
        for (int i = 0; i < items.Length; i++)
        {
            Item? item = items[i] = readItem(r, i, false);
            if (item == null) continue;
            filled++;
            if (item.template?.type == 6) beans += item.quantity;
        }
        return items;
    }

    /// <summary>One item entry: template number (−1 an empty slot), quantity, two texts and the options. The worn form
    /// reads the option count unsigned, the bag form signed.</summary>
    public static Item? readItem(MessageReader r, int slot, bool worn)
    {
        short templateId = r.readShort();
        if (templateId == -1) return null;
        var item = new Item { template = ItemTemplates.find(templateId), quantity = r.readInt(), info = r.readUTF(), content = r.readUTF() };
        if (!worn) item.slot = slot;
        int count = r.fitCount(worn ? r.readUnsignedByte() : r.readByte(), 5);
        if (count == 0) return item;
        item.options = new ItemOption?[count];
        for (int i = 0; i < count; i++) item.options[i] = new ItemOption(r.readUnsignedByte(), r.readInt());
        return item;
    }

    /// <summary>Adds a learned skill to the own character; skills of the fight types also go to its fight list.</summary>
    public static void addSkill(Skill? skill)
    {
        if (skill == null) throw new InvalidDataException("unknown skill");
        Character me = Character.myCharacter;
        SkillTemplate? t = skill.template;
        if (me.currentSkill == null || me.currentSkill.template == t) me.currentSkill = skill;
        me.skills.addElement(skill);
        if (t == null || t.type is < 1 or > 4 || t.maxPoint < 0 || (t.maxPoint != 0 && skill.point < 1)) return;
        if (me.selectedSkillId == t.id) GameService.instance().selectSkill(me.selectedSkillId);
        me.fightSkills.addElement(skill);
    }
}
