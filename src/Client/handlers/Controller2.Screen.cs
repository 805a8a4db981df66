/*
 * Turns messages about screens, the panel and items into calls on GameScreen, LuckyPickScreen and
 * the panel, or into changes of the player's own items. Each handler is started by readMessage
 * through the pre-handler's table, and what it throws ends there unless it has its own catch.
 * readShortList, readListing and readOptions read a part of a message for the handlers, so they
 * must be called exactly when the reader stands at that part. Several handlers begin with a byte
 * that chooses the layout of the rest.
 */
namespace Oriel;

// The pre-handler's screen, panel and item rows: lucky pick and number, map events, skill shortcuts, colour flags,
// shop pages, server news and single item slots.
public static partial class Controller2
{
    private static void onServerNews(MessageReader r) => GameScreen.instance.addNotice(CommonUtil.cleanText(r.readUTF()));

    /// <summary>A byte count, then that many shorts.</summary>
    private static short[] readShortList(MessageReader r)
    {
        // Two bytes is the size of one short, so a count of 3 needs 6 more bytes.
        int n = r.fitCount(r.readByte(), 2);
        var list = new short[n];
        for (int i = 0; i < n; i++) list[i] = r.readShort();
        return list;
    }

    private static void onLuckyPick(MessageReader r)
    {
        // The own catch labels the failure and keeps it from readMessage; since a list is read in
        // full before the screen is called, a failed read leaves the screen as it was.
        try
        {
            sbyte sub = r.readByte();
            if (sub == 0)
            {
                short[] ids = readShortList(r);
                sbyte kind = r.readByte();
                int value = r.readInt();
                short count = r.readShort();
                LuckyPickScreen.instance.start(ids, kind, value, count);
            }
            else if (sub == 1)
            {
                LuckyPickScreen.instance.setPrizes(readShortList(r));
            }
        }
        catch (Exception e)
        {
            Log.logTrace("Loi LUCKY_PICK " + e.Message);
        }
    }

    private static void onLuckyNumber(MessageReader r)
    {
        sbyte mode = r.readByte();
        if (mode == 1)
        {
            // This byte is not used, but it must be consumed to bring the reader to the two texts.
            r.readByte();
            string digits = r.readUTF();
            string text = r.readUTF();
            GameScreen.instance.startLuckyNumber(digits, text);
        }
        else if (mode == 0)
        {
            GameScreen.instance.setLuckyCaption(r.readUTF());
        }
    }

    private static void onMapEvent(MessageReader r)
    {
        // Other values change nothing; in particular, none of them sets the flag back to false
        // here.
        if (r.readByte() == 101) Npc.celebrating = true;
    }

    /// <summary>
    /// The shortcut message carries no count, so this number is part of its layout and must match
    /// what the sender writes.
    /// </summary>
    public const int ShortcutCount = 12;

    private static void onSkillShortcuts(MessageReader r)
    {
        var ids = new sbyte[ShortcutCount];
        for (int i = 0; i < ids.Length; i++) ids[i] = r.readByte();
        GameScreen screen = GameScreen.instance;
        // The three calls receive the same array, so a change one of them made to it would be seen
        // by the next.
        screen.loadKeySkills(ids);
        screen.loadTouchSkills(ids);
        screen.loadCurrentSkill(ids);
    }

    private static void onColourFlags(MessageReader r)
    {
        var scene = MapScene.current;
        sbyte sub = r.readByte();
        if (sub == 0) onFlagChoices(r);
        else if (sub == 1)
        {
            int id = r.readInt();
            sbyte flagType = r.readByte();
            // An unknown id fails the pattern and skips only this assignment; GameScreen is still
            // told of the flag.
            if (MessageController.characterOf(id) is Character c) c.flagType = flagType;
            GameScreen.instance.setCharacterFlag(id, flagType);
        }
        else if (sub == 2)
        {
            sbyte flagType = r.readByte();
            short imageId = r.readShort();
            // Characters keep their own copy of the image id, so a new template must also be
            // pushed to those who already have this flag type.
            GameScreen.flagTemplates.Add(new FlagTemplate(flagType, imageId));
            for (int i = 0; i < scene.charsInMap.size(); i++)
                if (scene.charsInMap.elementAt(i) is Character c && c.flagType == flagType) c.flagImageId = imageId;
            // The own character is set apart from the loop, so it gets the image whether or not
            // charsInMap holds it.
            if (Character.myCharacter.flagType == flagType) Character.myCharacter.flagImageId = imageId;
        }
    }

    private static void onFlagChoices(MessageReader r)
    {
        Panel panel = GameCanvas.panel!;
        panel.flagList.Clear();
        // The smallest entry is a lone template id of -1, hence 2 bytes each.
        int n = r.fitCount(r.readByte(), 2);
        for (int i = 0; i < n; i++)
        {
            var item = new Item();
            short templateId = r.readShort();
            // With -1 nothing more follows, yet the blank item is still added, so positions in
            // flagList match those in the message.
            if (templateId != -1)
            {
                item.template = ItemTemplates.find(templateId);
                sbyte count = r.readByte();
                // Here -1 stands for no options, while 0 still assigns an empty array.
                if (count != -1) item.options = readOptions(r, count, null);
            }
            panel.flagList.Add(item);
        }
        panel.openFlagList();
        panel.showPanel();
    }

    /// <summary>A consigned item's values: its listing id, both prices, its state, quantity and highlight.</summary>
    internal static void readListing(MessageReader r, Item item)
    {
        // The fields take 16 bytes in this fixed order; onShopPage calls this right after the
        // template id.
        item.listingId = r.readShort();
        item.goldPrice = r.readInt();
        item.gemPrice = r.readInt();
        item.listingState = r.readByte();
        item.quantity = r.readInt();
        item.listingFlag = r.readByte();
    }

    /// <summary>Options of an ubyte id and an int value each; the shop form compares each one with the worn items.</summary>
    internal static ItemOption?[] readOptions(MessageReader r, int count, Item? compared)
    {
        var options = new ItemOption?[r.fitCount(count, 5)];
        // Attached before it is filled, because refreshCompareValue runs after each option; until
        // the loop ends, the later slots are still null.
        if (compared != null) compared.options = options;
        for (int i = 0; i < options.Length; i++)
        {
            // Arguments are evaluated from left to right, so the id byte is consumed before the
            // value.
            options[i] = new ItemOption(r.readUnsignedByte(), r.readInt());
            compared?.refreshCompareValue();
        }
        return options;
    }

    private static void onShopPage(MessageReader r)
    {
        WaitIndicator.hide();
        int canvasWidth = GameCanvas.width, panelWidth = Panel.PANEL_WIDTH;
        Panel panel = GameCanvas.panel!;
        sbyte tab = r.readByte();
        sbyte maxPage = r.readByte();
        sbyte page = r.readByte();
        panel.serverPageCount[tab] = maxPage;
        panel.serverPage[tab] = page;
        // Read as unsigned, so a page can hold up to 255 entries.
        int count = r.readUnsignedByte();
        Character me = Character.myCharacter;
        // The new array is in the tab from this moment and the loop fills it in place; the tab's
        // former entries are gone even if a later read fails.
        Item?[] entries = me.shopItems![tab] = new Item?[count];
        for (int j = 0; j < count; j++)
        {
            short templateId = r.readShort();
            // An empty entry consists of the id alone, and its slot stays null.
            if (templateId == -1) continue;
            var item = entries[j] = new Item { template = ItemTemplates.find(templateId) };
            readListing(r, item);
            Panel.shopGreeting = TextResources.text344;
            sbyte optionCount = r.readByte();
            // The result is not needed, because readOptions stores the array in the item it is
            // given.
            if (optionCount != -1) readOptions(r, optionCount, item);
            if (r.readByte() == 1) item.setPreviewParts(r.readShort(), r.readShort(), r.readShort(), r.readShort());
        }
        // The side list exists only while the main panel shows the shop that built it.
        if (2 * panelWidth < canvasWidth) GameCanvas.panel2?.setConsignmentRows();
        panel.openSellList();
        // Both values are reset, so the new page starts at the top without a scroll target left
        // from the old one.
        panel.scrollY = panel.scrollTargetY = 0;
    }

    private static void onItemUpdate(MessageReader r)
    {
        sbyte list = r.readByte();
        sbyte index = r.readByte();
        Character me = Character.myCharacter;
        Item?[] items = list switch
        {
            0 => me.bag ?? throw new InvalidDataException("item update without a bag"),
            1 => me.bodyItems ?? throw new InvalidDataException("item update without worn items"),
            _ => throw new InvalidDataException("item list " + list),
        };
        short templateId = r.readShort();
        // Leaves before the slot is looked up, so -1 neither clears the slot nor fails on an empty
        // one.
        if (templateId == -1) return;
        // The existing item object is changed in place, so others who hold it see the update; an
        // empty slot is an error, not a place for a new item.
        Item item = items[index] ?? throw new InvalidDataException("item update of the empty slot " + index);
        item.template = ItemTemplates.find(templateId);
        item.quantity = r.readInt();
        item.info = r.readUTF();
        item.content = r.readUTF();
        sbyte count = r.readByte();
        // A count of 0 keeps the options the item already had.
        if (count != 0) item.options = readOptions(r, count, null);
    }
}
