/*
 * Applies the server's item messages to the current scene's itemsInMap list and to the own
 * character. Drops, throws and placements append an ItemMap built from the payload, and a removal
 * takes one out by id. The two pick-up handlers only start the item flying to its picker and leave
 * the list as it is. Each payload is read strictly in order, so a read must not be moved even when
 * its value is used later.
 */
namespace Oriel;

// Items on the map: drops, throws, placed items, removals and pick-ups, with the money and notice of the own pick-up.
public partial class MessageController
{
    /// <summary>Must be clear for the player to act; an own departing craft clears it.</summary>
    public static bool holdFlag;

    /// <summary>
    /// An unknown character id ends the call with false before the item's own fields are read, so
    /// nothing is added.
    /// </summary>
    private static bool onItemDrop(MessageReader r)
    {
        Character? c = characterOf(r.readInt());
        if (c == null) return false;
        int itemId = r.readShort(), templateId = r.readShort(), x = r.readShort(), y = r.readShort();
        MapScene.current.itemsInMap.addElement(new ItemMap(itemId, templateId, c.x, c.y, x, y));
        return true;
    }

    private static void onItemThrow(MessageReader r)
    {
        Character me = Character.myCharacter;
        int slot = r.readByte();
        int itemId = r.readShort();
        // The message names only a bag slot, so the template has to come from the own bag. A
        // missing bag, a slot out of range or an empty slot throws here, with bag and map still
        // unchanged.
        Item?[] bag = me.bag ?? throw new InvalidDataException("no bag");
        if (slot < 0 || slot >= bag.Length) throw new InvalidDataException("bag slot " + slot);
        ItemTemplate template = bag[slot]?.template ?? throw new InvalidDataException("empty bag slot " + slot);
        int x = r.readShort(), y = r.readShort();
        MapScene.current.itemsInMap.addElement(new ItemMap(itemId, template.id, me.x, me.y, x, y));
        // Emptied last, because the template was taken from this slot.
        bag[slot] = null;
    }

    private static void onItemAddToMap(MessageReader r)
    {
        short itemId = r.readShort(), templateId = r.readShort(), x = r.readShort(), y = r.readShort();
        int playerId = r.readInt();
        // The radius is in the payload only for player id -2; for other ids nothing more is read
        // and it is 0.
        short radius = playerId == -2 ? r.readShort() : (short)0;
        MapScene.current.itemsInMap.addElement(new ItemMap(playerId, itemId, templateId, x, y, radius));
    }

    private static void onItemRemove(MessageReader r)
    {
        short itemId = r.readShort();
        var list = MapScene.current.itemsInMap;
        for (int i = 0; i < list.size(); i++)
        {
            if (list.elementAt(i) is not ItemMap m || m.itemMapId != itemId) continue;
            // Returning right after the removal means the shifted indexes are not walked; an id
            // that matches nothing changes nothing.
            list.removeElementAt(i);
            return;
        }
    }

    private static bool onItemPickedByOther(MessageReader r)
    {
        short itemId = r.readShort();
        Character? c = characterOf(r.readInt());
        ItemMap? item = GameScreen.findItem(itemId);
        // An item that is not found counts as handled, even when the picker is unknown too; false
        // is left for a known item with an unknown picker.
        if (item == null) return true;
        if (c == null) return false;
        item.flyTo(c.x, c.y - 10);
        if (item.x < c.x) c.dir = -1;
        else if (item.x > c.x) c.dir = 1;
        return true;
    }

    private static void onItemPickedByMe(MessageReader r)
    {
        Character me = Character.myCharacter;
        Log.logLine("hahahaddddddd");
        // Cleared before the lookup, so the focus goes even when the item is not found.
        me.itemFocus = null;
        ItemMap? item = GameScreen.findItem(r.readShort());
        if (item == null) return;
        item.flyTo(me.x, me.y - 10);
        string info = r.readUTF();
        // For types 9, 10 and 34 a second int follows and replaces this one; for the rest this
        // first int is the count shown in the notice.
        long amount = r.readInt();
        int type = item.type;
        switch (type)
        {
            case 9:
                amount = r.readInt();
                me.gold += amount;
                me.goldText = NumberText.formatThousands(me.gold);
                break;
            case 10:
                amount = r.readInt();
                me.gems += (int)amount;
                me.gemsText = SystemServices.formatShortNumber(me.gems);
                break;
            case 34:
                amount = r.readInt();
                me.secondGems += (int)amount;
                me.secondGemsText = SystemServices.formatShortNumber(me.secondGems);
                break;
        }
        // A server text takes the place of the built-in one, and the return also skips the sound
        // and the companion effect. The money has already been added by then.
        if (info.Length > 0)
        {
            if (info.Length == 1) Log.logLine("strInf.Length =1:  " + info);
            else GameScreen.infoLine.addNotice(info, 0);
            return;
        }
        if (type is 9 or 10 or 34)
        {
            string text = NumberText.formatThousands(amount);
            GameScreen.startFlyText(amount < 0 ? text : "+" + text, me.x, me.y - me.bodyHeight, 0, -2, type switch { 9 => 1, 10 => 2, _ => 0 });
        }
        else
        {
            // A count of 3 puts "3 " before the item name; 0 or less leaves the name alone.
            string count = amount >= 1 ? amount + " " : "";
            GameScreen.infoLine.addNotice(TextResources.text167 + " " + count + (item.template?.name ?? ""), 0);
        }
        SoundManager.instance.playSound0();
        if (amount >= 1 && me.companion is { imageId: 4683 } pet)
        {
            AnimEffect.createAt(55, pet.x, pet.y, 1);
            AnimEffect.createAt(55, me.x, me.y, 1);
        }
    }
}
