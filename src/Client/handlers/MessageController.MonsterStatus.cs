/*
 * Sets single status flags on monsters of the current map and loads the sprite data that monsters
 * of one template share. The flag handlers get both the monster and the new value from flagTarget
 * and only assign. The template message is read in a fixed order: id, format, sprite block,
 * picture block, kind and, for kinds 1 and 2, the frame rows that monsterFrames stores.
 */
namespace Oriel;

// The monsters' server status flags and the sprite data of a monster template.
public partial class MessageController
{
    /// <summary>
    /// The call on the left runs first and fills v, so the value is ready when it is assigned.
    /// </summary>
    private static void onMonsterFlag1(MessageReader r) => flagTarget(r, out bool v).statusFlag1 = v;

    private static void onMonsterRooted(MessageReader r) => flagTarget(r, out bool v).isRooted = v;

    private static void onMonsterFlag3(MessageReader r) => flagTarget(r, out bool v).statusFlag3 = v;

    private static void onMonsterBound(MessageReader r) => flagTarget(r, out bool v).isBound = v;

    private static void onMonsterFrozen(MessageReader r)
    {
        Monster mob = flagTarget(r, out bool v);
        mob.isFrozen = v;
        // The effect marks the end of the freeze only, 9 above the monster's position.
        if (!v) AnimEffect.createAt(77, mob.x, mob.y - 9, 1);
    }

    /// <summary>Reads the index and the flag; an index that names no monster fails after the flag is read.</summary>
    private static Monster flagTarget(MessageReader r, out bool flag)
    {
        int index = r.readUnsignedByte();
        object? o = MapScene.current.monstersInMap.elementAt(index);
        flag = r.readBoolean();
        // An empty entry and one that is not a monster end in the same exception.
        return o as Monster ?? throw new InvalidDataException("no monster at " + index);
    }

    private static void onMonsterTemplateData(IncomingMessage m)
    {
        var scene = MapScene.current;
        MessageReader r = m.reader;
        sbyte t = r.readByte();
        sbyte format = r.readByte();
        // Checked after both header bytes but before the blocks, so a bad id changes no template.
        if (t < 0 || t >= Monster.templates.Length) throw new InvalidDataException("no monster template " + t);
        EffectData data = Monster.templates[t]?.data ?? throw new InvalidDataException("monster template " + t + " holds no data");
        sbyte[] sprite = NumberText.readMessageBytes(m) ?? throw new InvalidDataException("sprite block of " + t + " missing");
        if (format != 0) data.loadFromBytes(sprite, format);
        else data.loadFromBytesV2(sprite);
        // Monsters already on the map hold their own width and height, so those of this template
        // are given the sizes the data has after loading.
        for (int i = 0; i < scene.monstersInMap.size(); i++)
        {
            Monster mob = scene.monstersInMap.elementAt(i) as Monster ?? throw new InvalidDataException("not a monster at " + i);
            if (mob.templateId == t) (mob.width, mob.height) = (data.width, data.height);
        }
        // By now the sprite data and sizes are in place; a missing or unreadable picture throws
        // and leaves them so, with the image and kind not replaced.
        sbyte[] picture = NumberText.readMessageBytes(m) ?? throw new InvalidDataException("picture block of " + t + " missing");
        data.image = Image.createImage(picture, 0, picture.Length) ?? throw new InvalidDataException("picture of " + t + " is no image");
        sbyte kind = r.readByte();
        data.formatKind = kind;
        if (kind is 1 or 2) monsterFrames(m, t);
    }

    /// <summary>Frame rows of a table-driven sprite, stored under the decimal template id; a failure ends silently.</summary>
    public static void monsterFrames(IncomingMessage message, int templateId)
    {
        try
        {
            MessageReader r = message.reader;
            int n = r.readByte();
            // Each row needs at least its count byte, so more rows than bytes left cannot be
            // whole; the same test guards each row before its array is made.
            if (n < 0 || n > r.available()) return;
            var rows = new int[n][];
            for (int i = 0; i < n; i++)
            {
                int count = r.readByte();
                if (count < 0 || count > r.available()) return;
                rows[i] = new int[count];
                for (int j = 0; j < count; j++) rows[i][j] = r.readByte();
            }
            // Stored only once complete. The bytes 2, 1, 5, 2, 7, 8 give two rows, [5] and [7, 8].
            monsterFrameTables[templateId.ToString()] = rows;
        }
        catch (Exception)
        {
            // what was stored before stays
        }
    }
}
