/*
 * Turns the server's trade and combining steps into changes of the main panel and, for a trade, of
 * the second panel when there is one. The first byte of a message picks the step. onTrade covers
 * invitation, opening, withdrawn items, the partner's offer and the end. onCombine fills the panel
 * or starts an animation through StartCombine, then reads a template number with which
 * placeCombineEffect sets the animation's place.
 */
namespace Oriel;

// The steps of a trade between two players and of combining items at a non-player character.
public partial class MessageController
{
    private static void onTrade(MessageReader r)
    {
        sbyte action = r.readByte();
        Panel panel = MainPanel();
        Panel? side = GameCanvas.panel2;
        switch (action)
        {
            case 0:
                GameScreen.instance.askTrade(r.readInt());
                break;
            case 1:
                int id = r.readInt();
                Character? partner = GameScreen.findCharacter(id);
                // The panel needs the partner's character, so for one not found nothing opens and
                // no player information is requested.
                if (partner == null) return;
                panel.openTrade(partner);
                panel.showPanel();
                GameService.instance().requestPlayerInfo(id);
                break;
            case 2:
                int slot = r.readByte();
                // FindIndex gives -1 when no offered item has that slot, and the offer then stays
                // as it is.
                int at = panel.myOffer.FindIndex(item => item.slot == slot);
                if (at >= 0) panel.myOffer.RemoveAt(at);
                break;
            case 6:
                // read whole before anything changes, so a cut offer leaves the trade as it was
                int money = r.readInt();
                int n = r.readByte();
                var offer = new List<Item>();
                for (int i = 0; i < n; i++) offer.Add(readOfferedItem(r));
                panel.partnerLocked = true;
                if (side != null) side.partnerLocked = true;
                // Both panels are cleared although one is filled, so that no earlier offer stays
                // in the other.
                panel.partnerOffer.Clear();
                side?.partnerOffer.Clear();
                // The offer and its gold go to the second panel when there is one, otherwise to
                // the main panel.
                Panel holder = side ?? panel;
                holder.partnerOffer.AddRange(offer);
                holder.partnerTradeGold = money;
                // Without a second panel the list shares the main one with other tabs, so it is
                // sized only while tab 2 is open.
                if (side != null || panel.currentTab == 2) holder.sizeTradeList(holder.partnerOffer);
                break;
            case 7:
                WaitIndicator.hide();
                if (panel.isShown) GameCanvas.panel?.hidePanel();
                break;
        }
    }

    /// <summary>An offered item: template, quantity and options, with no texts and no empty marker.</summary>
    private static Item readOfferedItem(MessageReader r)
    {
        // The initialiser runs in written order: the template number is read first, then the
        // quantity.
        var item = new Item { template = ItemTemplates.find(r.readShort()), quantity = r.readInt() };
        int k = r.readUnsignedByte();
        if (k > 0) Controller2.readOptions(r, k, item);
        return item;
    }

    private static void onCombine(MessageReader r)
    {
        sbyte action = r.readByte();
        Panel panel = MainPanel();
        switch (action)
        {
            case 0:
                string help = r.readUTF(), info = r.readUTF();
                panel.openCombinePanel();
                panel.combineHelp = BitmapFont.fontBoldBlue.splitLinesToArray(help, Panel.PANEL_WIDTH);
                panel.combineInfoLines = BitmapFont.fontRegular.splitLinesToArray(info, Panel.PANEL_WIDTH);
                panel.showPanel();
                break;
            case 1:
                panel.combineItems.Clear();
                int n = r.readByte();
                for (int i = 0; i < n; i++)
                {
                    int slot = r.readByte();
                    // Matches the slot number stored in the item, not its index in the array; an
                    // absent bag counts as empty and a slot with no match adds nothing.
                    foreach (Item? item in Character.myCharacter.bag ?? [])
                    {
                        if (item == null || item.slot != slot) continue;
                        item.inOffer = true;
                        panel.combineItems.Add(item);
                    }
                }
                if (panel.isShown) panel.sizeCombineList();
                break;
            case 2: StartCombine(panel, 0, 0); break;
            case 3: StartCombine(panel, 1, 0); break;
            // Actions 4, 5 and 7 set the result icon before the animation starts. Kinds 1, 2 and 4
            // go with them, in mode 0.
            case 4: panel.effectResultIcon = r.readShort(); StartCombine(panel, 0, 1); break;
            case 5: panel.effectResultIcon = r.readShort(); StartCombine(panel, 0, 2); break;
            case 6:
                short first = r.readShort(), second = r.readShort();
                // Kind 3 takes its icon from the placed items; the server's icons go over it afterwards.
                StartCombine(panel, 0, 3);
                panel.effectIcon = first;
                panel.effectResultIcon = second;
                break;
            case 7: panel.effectResultIcon = r.readShort(); StartCombine(panel, 0, 4); break;
            // This action carries no icon: the result icon becomes -1, and kind 4 runs in mode 1.
            case 8: panel.effectResultIcon = -1; StartCombine(panel, 1, 4); break;
        }
        // Read after every action, 0 and 1 included, since each case ends in a break; the short
        // closes the message.
        placeCombineEffect(panel, r.readShort());
    }

    /// <summary>
    /// The mode is set first, so startCombineAnimation finds the new one in place.
    /// </summary>
    private static void StartCombine(Panel panel, sbyte mode, int kind)
    {
        panel.effectMode = mode;
        panel.startCombineAnimation(kind);
    }

    /// <summary>Centres the animation on the first non-player character of that template; none found keeps the old place.</summary>
    private static void placeCombineEffect(Panel panel, short templateId)
    {
        var scene = MapScene.current;
        ObjectVector npcs = scene.npcsInMap;
        for (int i = 0; i < npcs.size(); i++)
        {
            var npc = (Npc)npcs.elementAt(i)!;
            if ((npc.npcTemplate ?? throw new InvalidDataException("non-player character without a template")).templateId != templateId) continue;
            panel.effectNpcId = templateId;
            // Map position less camera position gives the place on the screen: x 500 with the
            // camera at 380 gives 120. It is worked out once here, from the camera as it stands
            // now.
            panel.effectCentreX = npc.x - scene.cameraX;
            panel.effectCentreY = npc.y - scene.cameraY;
            return;
        }
    }
}
