/*
 * Applies one radar message, whose first byte picks between a new collection and a change to what
 * is already loaded. The pre-handler's table calls readRadar, which keeps exceptions from leaving
 * and passes the reader to onRadar. A new collection goes through onRadarList, which takes each
 * entry's options from readRadarOptions and gives the finished list to RadarScreen. The
 * single-entry cases search the lists held by RadarScreen, so they act on whatever collection was
 * set last.
 */
namespace Oriel;

// The radar collection: the whole list, and later changes of one entry's mark, level or fill, and a figure's aura.
public static partial class Controller2
{
    /// <summary>The radar data inside its own catch.</summary>
    private static void readRadar(MessageReader r)
    {
        // A failure part way keeps the changes made before it; catching here gives the message the
        // RADAR prefix, which readMessage would not add.
        try { onRadar(r); }
        catch (Exception e) { Log.logNothing("RADAR " + e.Message); }
    }

    private static void onRadar(MessageReader r)
    {
        switch (r.readByte())
        {
            case 0: onRadarList(r); break;
            case 1:
            {
                short id = r.readShort();
                sbyte active = r.readByte();
                RadarEntry.find(RadarScreen.allItems, id)?.setActive(active);
                // Runs after the mark is set, so that the rebuild works from the new value, and
                // also when no entry had the id.
                RadarScreen.buildActiveList();
                break;
            }
            case 2:
            {
                short id = r.readShort();
                sbyte level = r.readByte();
                ObjectVector all = RadarScreen.allItems;
                // The loop does not stop at a match, so a repeated id has its level set on each
                // entry.
                for (int i = 0; i < all.size(); i++)
                    if (all.elementAt(i) is RadarEntry e && e.id == id) e.setLevel(level);
                // Counted after the loop so that the new level is included: an entry going from 0
                // to 1 raises the first number by one.
                RadarScreen.setCounts(collectedIn(all), all.size());
                RadarEntry.find(RadarScreen.activeItems, id)?.setLevel(level);
                break;
            }
            case 3:
            {
                short id = r.readShort();
                sbyte fill = r.readByte(), fillMax = r.readByte();
                RadarEntry.find(RadarScreen.allItems, id)?.setFill(fill, fillMax);
                RadarEntry.find(RadarScreen.activeItems, id)?.setFill(fill, fillMax);
                break;
            }
            case 4:
            {
                int charId = r.readInt();
                short auraId = r.readShort();
                sbyte setEffectId = r.readByte();
                Character? c = MessageController.characterOf(charId);
                if (c == null) break;
                c.auraId = auraId;
                c.setEffectId = setEffectId;
                break;
            }
        }
    }

    /// <summary>The smallest entry: two ids, four bytes, a template id, two empty texts, level, mark and option count.</summary>
    private const int RadarEntryMinBytes = 2 + 2 + 4 + 2 + 2 + 2 + 3;

    private static void onRadarList(MessageReader r)
    {
        // The least size adds up to 17 bytes, taken from the monster form: its template id needs 2
        // bytes where a figure needs four shorts, or 8.
        int n = r.fitCount(r.readShort(), RadarEntryMinBytes);
        var list = new ObjectVector();
        // Starts at 1 because i is also passed to init, so the first entry gets 1 rather than 0.
        for (int i = 1; i <= n; i++)
        {
            short id = r.readShort(), iconId = r.readShort();
            sbyte frameStyle = r.readByte(), fill = r.readByte(), fillMax = r.readByte(), hasCharacter = r.readByte();
            Character? figure = null;
            int monsterTemplateId = -1;
            // This flag decides how many bytes follow, so both branches must consume exactly their
            // own form; with a figure the template id stays -1.
            if (hasCharacter != 0)
            {
                short head = r.readShort(), body = r.readShort(), leg = r.readShort(), back = r.readShort();
                figure = RadarEntry.makeCharacter(head, body, leg, back);
            }
            else monsterTemplateId = r.readShort();
            string name = r.readUTF(), description = r.readUTF();
            sbyte level = r.readByte(), active = r.readByte();
            ItemOption[] options = readRadarOptions(r);
            var entry = new RadarEntry();
            entry.init(id, i, iconId, frameStyle, hasCharacter, monsterTemplateId, name, description, figure, options);
            entry.setLevel(level);
            entry.setActive(active);
            entry.setFill(fill, fillMax);
            list.addElement(entry);
        }
        RadarScreen.instance.setItems(list, collectedIn(list), n);
        RadarScreen.instance.show();
    }

    /// <summary>A byte count, then per option its id, parameter and the level from which it applies.</summary>
    private static ItemOption[] readRadarOptions(MessageReader r)
    {
        sbyte k = r.readByte();
        if (k == 0) return Array.Empty<ItemOption>();
        // An option takes 6 bytes: 1 for the id, 4 for the parameter and 1 for the level.
        var options = new ItemOption[r.fitCount(k, 6)];
        for (int j = 0; j < options.Length; j++)
        {
            int optionId = r.readUnsignedByte();
            int param = r.readInt();
            // The initialiser runs after the constructor's arguments are ready, so the level is
            // read third, as the layout demands.
            options[j] = new ItemOption(optionId, param) { level = r.readByte() };
        }
        return options;
    }

    /// <summary>The entries of the list with a level above 0.</summary>
    private static int collectedIn(ObjectVector list)
    {
        int n = 0;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is RadarEntry { level: > 0 }) n++;
        return n;
    }
}
