/*
 * Decodes the template tables for maps, non-player characters, monsters, skills and items. Many
 * rows take their id from their position, so order in the data is part of the format. Each count
 * goes through fitCount with the least number of bytes one row can take, and a changed row format
 * needs that number changed too. Item data comes in kinds; with save set, the bytes are also
 * stored, in a form readItemTemplates can read again.
 */
namespace Oriel;

// The template formats of the game data: maps with NPC and monster templates, skills, items. The same bytes come
// from a live message or from a stored record; each reader replaces the tables it fills.
public partial class MessageController
{
    public const int MarkLimit = 100000;

    /// <summary>
    /// The three tables are built in locals and put in place together at the end, so data that
    /// breaks off leaves the old tables standing.
    /// </summary>
    public static void readMapTemplates(MessageReader r)
    {
        GameScreen.mapVersion = r.readByte();
        var names = new string[r.fitCount(r.readUnsignedByte(), 2)];
        for (int i = 0; i < names.Length; i++) names[i] = r.readUTF();
        // Nine bytes at least: an empty name 2, three part numbers 6, the menu count 1.
        var npcs = new NpcTemplate[r.fitCount(r.readByte(), 9)];
        for (int i = 0; i < npcs.Length; i++)
        {
            var t = npcs[i] = new NpcTemplate { templateId = i, name = r.readUTF() };
            t.headId = r.readShort();
            t.bodyId = r.readShort();
            t.legId = r.readShort();
            t.menu = new string[r.fitCount(r.readByte(), 1)][];
            for (int k = 0; k < t.menu.Length; k++)
            {
                var entry = t.menu[k] = new string[r.fitCount(r.readByte(), 2)];
                for (int j = 0; j < entry.Length; j++) entry[j] = r.readUTF();
            }
        }
        // Fourteen bytes at least: move type 1, empty name 2, hit points 8, and three single
        // bytes. The initialiser below runs in written order, which must stay the order of the
        // data.
        var monsters = new MonsterTemplate[r.fitCount(r.readByte(), 14)];
        for (int i = 0; i < monsters.Length; i++)
        {
            monsters[i] = new MonsterTemplate
            {
                templateId = (sbyte)i, moveType = r.readByte(), name = r.readUTF(), fullHp = r.readLong(),
                range = r.readByte(), speed = r.readByte(), bulletKind = r.readByte(),
            };
        }
        MapScene.current.mapNames = names;
        Npc.templates = npcs;
        Monster.templates = monsters;
    }

    public static void readSkillTemplates(MessageReader r)
    {
        GameScreen.skillVersion = r.readByte();
        var options = new SkillOptionTemplate[r.fitCount(r.readByte(), 2)];
        for (int i = 0; i < options.Length; i++) options[i] = new SkillOptionTemplate { id = i, name = r.readUTF() };
        GameScreen.instance.skillOptionTemplates = options;
        var classes = new CharacterClass[r.fitCount(r.readByte(), 3)];
        GameScreen.characterClasses = classes;
        // Descriptions wrap at 130 unless the screen is 128 wide or at most 208 high: 320 by 240
        // gives 130, 320 by 200 gives 100.
        int lineWidth = GameCanvas.width != 128 && GameCanvas.height > 208 ? 130 : 100;
        for (int i = 0; i < classes.Length; i++)
        {
            var c = classes[i] = new CharacterClass { classId = i, name = r.readUTF() };
            // Thirteen bytes at least: id 1, name 2, three single bytes, icon 2, two texts 4,
            // skill count 1.
            c.templates = new SkillTemplate[r.fitCount(r.readByte(), 13)];
            for (int k = 0; k < c.templates.Length; k++)
            {
                var t = c.templates[k] = new SkillTemplate { id = r.readByte(), name = r.readUTF() };
                t.maxPoint = r.readByte();
                t.manaMode = r.readByte();
                t.type = r.readByte();
                t.iconId = r.readShort();
                t.damageInfo = r.readUTF();
                t.description = BitmapFont.fontRegular.splitLinesToArray(r.readUTF(), lineWidth);
                // Twenty-eight bytes at least: the fields below from skillId to an empty info
                // text.
                t.skills = new Skill[r.fitCount(r.readByte(), 28)];
                for (int p = 0; p < t.skills.Length; p++)
                {
                    var s = t.skills[p] = new Skill { template = t, skillId = r.readShort() };
                    s.point = r.readByte();
                    s.learnNeed = r.readLong();
                    s.mpCost = r.readShort();
                    s.coolDown = r.readInt();
                    s.rangeX = r.readShort();
                    s.rangeY = r.readShort();
                    s.extraByte = r.readByte();
                    s.extraShort1 = r.readShort();
                    s.extraShort2 = r.readShort();
                    s.info = r.readUTF();
                    // Registered after its last field is read, so a skill cut off in the data does
                    // not get into the table.
                    SkillTable.register(s);
                }
            }
        }
    }

    /// <summary>One kind of item data; with <paramref name="save"/> the bytes from the version on are stored.</summary>
    public static void readItemTemplates(MessageReader r, bool save)
    {
        // Set before the version byte, so that a stored record begins with the version and has the
        // same layout as the message.
        r.mark(MarkLimit);
        GameScreen.itemVersion = r.readByte();
        sbyte kind = r.readByte();
        switch (kind)
        {
            case 0:
                var options = new ItemOptionTemplate[r.fitCount(r.readUnsignedByte(), 3)];
                for (int i = 0; i < options.Length; i++)
                    options[i] = new ItemOptionTemplate { id = i, name = r.readUTF(), type = r.readByte() };
                GameScreen.instance.itemOptionTemplates = options;
                if (save) StoreFromMark(r, "QXitem0");
                break;
            case 1:
                // Kind 1 starts the item table over from id 0, while kind 2 adds its range without
                // clearing; kind 1 therefore has to come first.
                ItemTemplates.clear();
                ReadItemRange(r, 0, r.fitCount(r.readShort(), ItemTemplateMinSize));
                if (save) StoreFromMark(r, "QXitem1");
                break;
            case 2:
                short start = r.readShort(), end = r.readShort();
                Log.logTrace("ITEM2 Start = " + start);
                Log.logTrace("ITEM2 Count = " + end);
                // The end is an id, not a count, and is itself left out: 800 to 1000 is 200 rows
                // of at least 16 bytes, 3200 in all. A reversed range counts as 0 rows and reads
                // none.
                r.fitCount(Math.Max(0, end - start), ItemTemplateMinSize);
                ReadItemRange(r, start, end);
                // Reading a stored record ends here; what follows records the version and
                // completes the data handshake for a live message.
                if (!save) break;
                StoreFromMark(r, "QXitem2");
                RecordStore.saveBytes("QXitemVersion", [GameScreen.itemVersion]);
                LoginScreen.waitItem = false;
                completeDataHandshake(true);
                break;
            case 100:
                // a stored table must read whole; a live one keeps the rows it reached
                Character.itemGroupTable = save ? readIntTable(r) : readWholeIntTable(r);
                if (save) StoreFromMark(r, "QXitem100");
                break;
        }
    }

    /// <summary>
    /// A failure is logged and goes no further. It also skips the steps after it, so a broken kind
    /// 2 neither stores its version nor clears waitItem.
    /// </summary>
    public static void readItemTemplatesAndSave(MessageReader r)
    {
        try { readItemTemplates(r, true); }
        catch (Exception e) { Log.logTrace("item templates dropped: " + e.Message); }
    }

    // type, gender, name, description, level, requirement, icon, part, flag
    private const int ItemTemplateMinSize = 1 + 1 + 2 + 2 + 1 + 4 + 2 + 2 + 1;

    /// <summary>
    /// The rows carry no id; the first gets start and each next one 1 more, so a row read wrongly
    /// would shift the fields of those after it.
    /// </summary>
    private static void ReadItemRange(MessageReader r, int start, int end)
    {
        for (int id = start; id < end; id++)
        {
            sbyte type = r.readByte(), gender = r.readByte();
            string name = r.readUTF(), description = r.readUTF();
            sbyte level = r.readByte();
            int requirement = r.readInt();
            short icon = r.readShort(), part = r.readShort();
            bool flag = r.readBoolean();
            ItemTemplates.register(new ItemTemplate((short)id, type, gender, name, description, level, requirement, icon, part, flag));
        }
    }

    /// <summary>Rows of i16 values; what was read so far when the data ends (the default row when nothing was).</summary>
    public static int[][] readIntTable(MessageReader r)
    {
        int[][] table = [[542, 543]];
        try
        {
            // The table is assigned after the count has been read and checked; if that fails, the
            // default row above is what the caller gets.
            table = new int[r.fitCount(r.readShort(), 1)][];
            readIntRows(r, table);
        }
        catch (Exception)
        {
            // rows the data did not reach stay empty
            for (int i = 0; i < table.Length; i++) table[i] ??= [];
        }
        return table;
    }

    /// <summary>Rows of i16 values that must all be there; fails when the data ends early.</summary>
    private static int[][] readWholeIntTable(MessageReader r)
    {
        var table = new int[r.fitCount(r.readShort(), 1)][];
        readIntRows(r, table);
        return table;
    }

    private static void readIntRows(MessageReader r, int[][] table)
    {
        for (int i = 0; i < table.Length; i++)
        {
            var row = new int[r.fitCount(r.readByte(), 2)];
            for (int k = 0; k < row.Length; k++) row[k] = r.readShort();
            // Stored once it is whole, so a row cut off in the middle is returned by readIntTable
            // as empty, not half filled.
            table[i] = row;
        }
    }

    /// <summary>Back to the mark, and every byte from there stored under the key.</summary>
    private static void StoreFromMark(MessageReader r, string key)
    {
        // The reader stands behind the parsed data here; without the reset the record would lack
        // what was just read.
        r.reset();
        RecordStore.saveBytes(key, r.readRemaining());
    }
}
