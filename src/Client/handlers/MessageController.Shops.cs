/*
 * Reads the shop message and three question messages, and hands their values to the panel and to
 * dialogs. onShop puts the item tabs on the player's character and the labels on the main panel,
 * fills both in one pass with readShopEntry for each slot, and opens the panel last. Fields are
 * read in the order they arrive, so moving a read shifts the values after it.
 */
namespace Oriel;

// The shops with their tabs and prices, and the three questions whose answers go back through action numbers.
public partial class MessageController
{
    /// <summary>The consignment shop labels at most this many tabs, on a wide and on a narrow screen.</summary>
    private const int ConsignTabsWide = 4, ConsignTabsNarrow = 5;

    private static void onShop(MessageReader r)
    {
        sbyte t = r.readByte();
        int n = r.readUnsignedByte();
        Panel panel = MainPanel();
        // On a screen no wider than two panels there is no second panel; the main one gets an
        // extra label at index n instead, the one set from text203.
        bool narrow = GameCanvas.width <= 2 * Panel.PANEL_WIDTH;
        Character me = Character.myCharacter;
        Item?[][] tabs = new Item?[n][];
        me.shopItems = tabs;
        var labels = new string[narrow ? n + 1 : n][];
        for (int i = 0; i < labels.Length; i++) labels[i] = new[] { "", "" };
        panel.tabLabels = labels;
        if (t == 2)
        {
            // Sized before the loop, which stores a page count for each tab of shop type 2; the
            // current pages start at 0.
            panel.serverPageCount = new int[n];
            panel.serverPage = new int[n];
        }
        if (narrow) labels[n] = [TextResources.text203[0], TextResources.text203[1]];
        for (int i = 0; i < n; i++)
        {
            string[] parts = r.readUTF().Split('\n');
            if (t == 2) panel.serverPageCount[i] = r.readUnsignedByte();
            // The text "A\nB" gives two label lines and "A" gives "A" with an empty second line;
            // three or more lines leave the blank pair set above.
            if (parts.Length == 2) labels[i] = parts;
            else if (parts.Length == 1) labels[i] = [parts[0], ""];
            Item?[] slots = tabs[i] = new Item?[r.readUnsignedByte()];
            Panel.shopGreeting = t == 1 ? TextResources.text345 : TextResources.text344;
            for (int j = 0; j < slots.Length; j++) slots[j] = readShopEntry(r, t);
        }
        if (!narrow && t != 2) Panel.showBagBeside();
        else if (!narrow)
        {
            var side = GameCanvas.panel2 = new Panel();
            side.openConsignment();
            side.showPanel();
        }
        // With 6 tabs a wide screen keeps labels 0 to 3 and a narrow one 0 to 4 for shop type 2;
        // tabLabels still holds the full array.
        panel.tabLabelsByType[1] = t == 2 ? labels[..Math.Min(n, narrow ? ConsignTabsNarrow : ConsignTabsWide)] : labels;
        panel.openShop(t);
        panel.showPanel();
    }

    /// <summary>One shop item: the template (−1 an empty slot), the values of the shop type, options, mark and try-on parts.</summary>
    private static Item? readShopEntry(MessageReader r, sbyte t)
    {
        short templateId = r.readShort();
        if (templateId == -1) return null;
        var item = new Item { template = ItemTemplates.find(templateId) };
        switch (t)
        {
            case 0:
                item.goldPrice = r.readInt();
                item.gemPrice = r.readInt();
                break;
            case 1:
                item.potentialPrice = r.readLong();
                break;
            case 2:
                Controller2.readListing(r, item);
                break;
            case 3:
                item.specialCurrency = true;
                item.specialPriceIcon = r.readShort();
                item.specialPrice = r.readInt();
                break;
            case 4:
                item.shopNote = r.readUTF();
                break;
            case 8:
                item.goldPrice = r.readInt();
                item.gemPrice = r.readInt();
                item.quantity = r.readInt();
                break;
        }
        // Types without a case above carry no price fields, so their entry goes straight on to
        // this option count.
        int k = r.readUnsignedByte();
        if (k > 0) Controller2.readOptions(r, k, item);
        item.newMark = r.readByte() != 0;
        // The four part numbers are in the data only when the flag is 1; C# evaluates arguments
        // left to right, which keeps them in order.
        if (r.readByte() == 1) item.setPreviewParts(r.readShort(), r.readShort(), r.readShort(), r.readShort());
        return item;
    }

    private static void onItemUseConfirm(MessageReader r)
    {
        sbyte a = r.readByte(), b = r.readByte(), c = r.readByte();
        MainPanel().askConfirm2(a, r.readUTF(), b, c);
    }

    private static void onServerYesNo(MessageReader r)
    {
        string question = r.readUTF();
        int first = r.readInt();
        GameScreen.instance.askYesNoPair(question, first, r.readInt());
    }

    /// <summary>
    /// The text is last in the data but third in the call, so the three numbers are read into
    /// locals first.
    /// </summary>
    private static void onCharacterConfirm(MessageReader r)
    {
        sbyte kind = r.readByte();
        int id = r.readInt();
        int unused = r.readInt();
        GameScreen.instance.askChallenge(id, unused, r.readUTF(), kind);
    }
}
