/*
 * Takes over the server's values for the player's own character: points, level titles, worn items,
 * bag and chest. The list handlers build a new array and read each slot with readEntry, where null
 * is an empty slot. For bag and chest, action 0 replaces the list and action 2 changes one
 * quantity, so a list must have arrived before a change to it. TemplateOf, SlotOf and MainPanel
 * turn a missing object into an exception with a clear message.
 */
namespace Oriel;

// The own character's fight and potential values, level titles, worn items, bag and chest.
public partial class MessageController
{
    /// <summary>
    /// The fields have no tags, so order and width alone tell them apart: eleven longs, six bytes
    /// and one short. The wait indicator goes away once the last one is read.
    /// </summary>
    private static void onOwnPoints(MessageReader r)
    {
        Character me = Character.myCharacter;
        me.hpBase = r.readLong();
        me.mpBase = r.readLong();
        me.damageBase = r.readLong();
        me.maxHp = r.readLong();
        me.maxMp = r.readLong();
        me.hp = r.readLong();
        me.mp = r.readLong();
        me.speed = r.readByte();
        me.hpPerUpgrade = r.readByte();
        me.mpPerUpgrade = r.readByte();
        me.damagePerUpgrade = r.readByte();
        me.damage = r.readLong();
        me.armour = r.readLong();
        me.critical = r.readByte();
        me.potential = r.readLong();
        me.damageCostFactor = r.readShort();
        me.armourBase = r.readLong();
        me.criticalBase = r.readByte();
        WaitIndicator.hide();
    }

    private static void onLevelTitles(MessageReader r)
    {
        Character me = Character.myCharacter;
        // The 2 passed to fitCount is the least size of a string, its length prefix with no text.
        string[] names = me.levelNames = new string[r.fitCount(r.readByte(), 2)];
        for (int i = 0; i < names.Length; i++) names[i] = r.readUTF();
    }

    private static void onWornItems(MessageReader r)
    {
        if (r.readByte() != 0) return;
        Character me = Character.myCharacter;
        me.head = r.readShort();
        // The defaults come before the worn items, so that an item of type 0 replaces the body and
        // one of type 1 the leg; with neither worn, the defaults stay.
        me.setDefaultLegAndBody();
        Item?[] worn = me.bodyItems = new Item?[r.fitCount(r.readUnsignedByte(), 2)];
        for (int i = 0; i < worn.Length; i++)
        {
            Item? item = worn[i] = readEntry(r);
            if (item == null) continue;
            ItemTemplate t = TemplateOf(item);
            if (t.type == 0) me.body = t.part;
            else if (t.type == 1) me.leg = t.part;
        }
    }

    private static void onBagItems(MessageReader r)
    {
        sbyte action = r.readByte();
        Character me = Character.myCharacter;
        if (action == 0)
        {
            Item?[] bag = me.bag = new Item?[r.fitCount(r.readUnsignedByte(), 2)];
            // Counted afresh with the new bag: the sum of the quantities of its type 6 items.
            GameScreen.beanCount = 0;
            for (int i = 0; i < bag.Length; i++)
            {
                Item? item = bag[i] = readEntry(r);
                if (item == null) continue;
                // The index is kept in the item because onCombine finds bag items by this number.
                item.slot = i;
                if (item.options != null) item.refreshCompareValue();
                if (TemplateOf(item).type == 6) GameScreen.beanCount += item.quantity;
            }
        }
        else if (action == 2)
        {
            int s = r.readByte();
            int q = r.readInt();
            // Throws on an empty slot or an absent bag, before the quantity or the bean count
            // changes.
            Item item = SlotOf(me.bag, s);
            int old = item.quantity;
            item.quantity = q;
            // Takes off what was used: with 30 beans in the bag, a stack going from 10 to 4 leaves
            // 30 - 10 + 4 = 24.
            if (q < old && item.template?.type == 6) GameScreen.beanCount = GameScreen.beanCount - old + q;
            if (q == 0) me.bag![s] = null;
        }
    }

    private static void onBoxItems(MessageReader r)
    {
        sbyte action = r.readByte();
        Character me = Character.myCharacter;
        if (action == 0)
        {
            // Fetched before the box is replaced, so without a panel the old box stays.
            Panel panel = MainPanel();
            Item?[] box = me.box = new Item?[r.fitCount(r.readUnsignedByte(), 2)];
            panel.chestUsedSlots = 0;
            for (int i = 0; i < box.Length; i++)
                if ((box[i] = readEntry(r)) != null) panel.chestUsedSlots++;
        }
        if (action == 1)
        {
            sbyte mode = r.readByte();
            Panel panel = MainPanel();
            panel.openChestPanel();
            // Mode 1 makes the chest usable; with another value it still opens, but with
            // chestUsable false.
            panel.chestUsable = mode == 1;
            panel.showPanel();
        }
        if (action == 2)
        {
            int s = r.readByte();
            int q = r.readInt();
            SlotOf(me.box, s).quantity = q;
            if (q == 0) me.box![s] = null;
        }
    }

    /// <summary>One bag, chest or worn entry, its option count unsigned; an empty slot reads only its −1.</summary>
    private static Item? readEntry(MessageReader r) => readItem(r, 0, true);

    private static ItemTemplate TemplateOf(Item item) =>
        item.template ?? throw new InvalidDataException("item of an unknown template");

    /// <summary>
    /// An absent list and an empty slot get their own messages; an index outside the array fails in
    /// the array access itself.
    /// </summary>
    private static Item SlotOf(Item?[]? items, int s) =>
        (items ?? throw new InvalidDataException("no list for slot " + s))[s] ?? throw new InvalidDataException("empty slot " + s);

    private static Panel MainPanel() => GameCanvas.panel ?? throw new InvalidOperationException("no panel");
}
