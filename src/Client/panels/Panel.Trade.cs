namespace Oriel;

// The trade panel (type 13): the bag, the own offer and the partner's offer, the last in a second panel on a wide screen.
public partial class Panel
{
    /// <summary>Gold the partner offers.</summary>
    public int partnerTradeGold;

    /// <summary>The player has locked the own offer (main panel).</summary>
    public bool tradeLocked;

    /// <summary>The partner has locked; the trade messages set it on both panels.</summary>
    public bool partnerLocked;

    private const int TradeGrey = 0xD1C9BB, TradeRowColour = 0xE7DFD2;

    private static readonly ItemRowStyle tradeRow = ItemRowStyle.chest with { formattedLevel = false };
    private static readonly ItemRowStyle lockedTradeRow = tradeRow with { fillColour = TradeGrey };

    // The gold row's amount text, kept while the amount stays.
    private long shownTradeGold = -1;
    private string tradeGoldText = "";

    // Status lines joined from two texts, kept so a frame builds none.
    private static readonly Dictionary<(string, string), string> joinedTexts = new();

    private static string joined(string first, string second)
    {
        if (!joinedTexts.TryGetValue((first, second), out string? text)) joinedTexts[(first, second)] = text = first + second;
        return text;
    }

    /// <summary>Opens the trade with the partner on the main panel; the caller shows it.</summary>
    public void openTrade(Character partner)
    {
        type = TYPE_TRADE;
        tabLabelsByType[TYPE_TRADE] = wideScreen ? tradeTabs[..2] : tradeTabs;
        myOffer.Clear();
        partnerOffer.Clear();
        tradeDone = tradeLocked = partnerLocked = false;
        myTradeGold = partnerTradeGold = 0;
        if (wideScreen) showPartnerOfferBeside(partner);
        setupPanel(0);
        sizeTab();
        this.partner = partner;
    }

    /// <summary>A new second panel on the right shows the partner's offer under its own title.</summary>
    private static void showPartnerOfferBeside(Character partner)
    {
        var side = GameCanvas.panel2 = new Panel { type = TYPE_TRADE };
        side.tabLabelsByType[TYPE_TRADE] = [tradeTabs[2]];
        side.setupPanel(1);
        side.sizeTradeList(side.partnerOffer);
        side.showPanel();
        side.partner = partner;
    }

    /// <summary>The list of a type-13 tab: the bag on the main panel's first tab, else an offer.</summary>
    private void paintTradeTab(Graphics g)
    {
        if (currentTab == 0 && !isSecondPanel) paintBagList(g);
        else paintTradeList(g, currentTab == 1);
    }

    private static readonly Action<Panel, Graphics, int, int> ownOfferRow = (p, g, i, y) => p.paintTradeRow(g, p.myOffer, i, y, true),
        partnerOfferRow = (p, g, i, y) => p.paintTradeRow(g, p.partnerOffer, i, y, false);

    /// <summary>The own offer (<paramref name="mine"/>) or the partner's: the items, the gold row and the two status rows.</summary>
    public void paintTradeList(Graphics g, bool mine) => paintVisibleRows(g, rowCount, mine ? ownOfferRow : partnerOfferRow);

    private void paintTradeRow(Graphics g, List<Item> offer, int i, int y, bool mine)
    {
        int n = offer.Count;
        bool chosen = selected == i;
        if (i < n) paintItemRow(g, offer[i], y, chosen, true, tradeLocked ? lockedTradeRow : tradeRow);
        else if (i == n) paintTradeGold(g, mine ? myTradeGold : partnerTradeGold, y, chosen);
        else if (i == n + 1) paintLockRow(g, mine, y, chosen);
        else if (i == n + 2 && mine) paintAcceptRow(g, y, chosen);
    }

    private void paintTradeGold(Graphics g, int gold, int y, bool chosen)
    {
        int h = rowHeight - 1;
        g.setColor(tradeLocked ? TradeGrey : chosen ? 0xF9FF4A : TradeRowColour);
        g.fillRect(listX + 36, y, listWidth - 36, h);
        g.setColor(tradeLocked ? TradeGrey : chosen ? 0x6F6455 : 0x987B55);
        g.fillRect(listX, y, 34, h);
        g.drawImage(moneyImage, listX + 17, y + h / 2, CentreAnchor);
        BitmapFont.fontRegularGreen.drawString(g, TextResources.text313, listX + 41, y, BitmapFont.ALIGN_LEFT);
        if (gold != shownTradeGold)
        {
            shownTradeGold = gold;
            tradeGoldText = NumberText.formatThousands(gold) + " " + TextResources.textGold;
        }
        BitmapFont.fontRegularGreen2.drawString(g, tradeGoldText, listX + 41, y + 11, BitmapFont.ALIGN_LEFT);
    }

    private void paintLockRow(Graphics g, bool mine, int y, bool chosen)
    {
        int h = rowHeight - 1;
        if (!mine)
        {
            BitmapFont.fontBoldBrown.drawString(g, partnerLocked ? TextResources.text303 : TextResources.text301,
                listX + listWidth / 2, y + h / 2 - 4, BitmapFont.ALIGN_CENTER);
            return;
        }
        g.setColor(TradeRowColour);
        g.fillRect(listX, y, listWidth, h);
        if (tradeDone) return;
        paintRowButton(g, y, tradeLocked ? TextResources.textCancel : TextResources.text312, chosen);
        paintTradeStatus(g, joined(TextResources.text311, tradeLocked ? TextResources.text302 : TextResources.text300), y);
    }

    private void paintAcceptRow(Graphics g, int y, bool chosen)
    {
        int h = rowHeight - 1;
        g.setColor(TradeRowColour);
        g.fillRect(listX, y, listWidth, h);
        if (tradeLocked && partnerLocked)
        {
            paintRowButton(g, y, TextResources.text309, chosen);
            paintTradeStatus(g, joined(TextResources.text310, TextResources.text302), y);
        }
        else
            BitmapFont.fontRegularGrey.drawString(g, joined(TextResources.text310, partnerLocked ? TextResources.text302 : TextResources.text300),
                listX + listWidth / 2, y + h / 2 - 4, BitmapFont.ALIGN_CENTER);
    }

    private void paintTradeStatus(Graphics g, string text, int y) =>
        BitmapFont.fontRegularGrey.drawString(g, text, listX + 5, y + (rowHeight - 1) / 2 - 4, BitmapFont.ALIGN_LEFT);

    /// <summary>The select handler of type 13: the bag, the partner's offer (details only) or the own offer's rows.</summary>
    public void selectTradeEntry()
    {
        if (currentTab == 0 && !isSecondPanel)
        {
            selectBagItem();
            return;
        }
        bool ignored = isSecondPanel || currentTab == 2 ? choosePartnerRow() : chooseOwnRow();
        if (GameCanvas.isTouch && !ignored) selected = -1;
    }

    // The partner's rows only show an item's details.
    private bool choosePartnerRow()
    {
        currentItem = null;
        Item? item = selected >= 0 && selected < partnerOffer.Count ? partnerOffer[selected] : null;
        Log.logInfo("toi day select= " + selected);
        if (item == null) infoPopup = null;
        else openOfferMenu(item);
        return false;
    }

    // The own offer's rows; true when a locked offer ignores the choice.
    private bool chooseOwnRow()
    {
        int n = myOffer.Count;
        if (selected == n)
        {
            if (tradeLocked) return true;
            openTradeGoldPrompt();
        }
        else if (selected == n + 1) toggleTradeLock();
        else if (selected == n + 2)
        {
            if (tradeLocked && partnerLocked && !tradeDone)
                GameCanvas.startDlg(TextResources.text346, new Command(TextResources.textYes, this, 7002, null),
                    new Command(TextResources.textNo, this, 4005, null));
        }
        else if (selected >= 0 && selected < n)
        {
            if (tradeLocked) return true;
            openOfferMenu(myOffer[selected]);
        }
        return false;
    }

    // Locking tells the server; unlocking cancels the whole trade (the close sends its own cancel first).
    private void toggleTradeLock()
    {
        if (tradeDone)
        {
            tradeDone = false;
            return;
        }
        tradeLocked = !tradeLocked;
        if (tradeLocked)
        {
            service.trade(5, -1, 255, -1);
            return;
        }
        hidePanel();
        WaitIndicator.show();
        service.trade(3, -1, 255, -1);
    }

    private void openOfferMenu(Item item)
    {
        var entries = new ObjectVector();
        entries.addElement(new Command(TextResources.textClose, this, 8000, null));
        openItemMenu(entries, item, tryOn: false);
    }
}
