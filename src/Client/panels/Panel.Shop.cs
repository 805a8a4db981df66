/*
 * Sizes, paints and handles selection for the lists of a shop panel and of the player's consigned
 * items. openShop and openConsignment set the panel's type, kind and tab and size the rows;
 * paintShopList then draws what shownShopList returns, and selectShopEntry turns the selected row
 * into menu commands. Painting and selection both go through shownShopList, so that a row means
 * the same item in both. Shop kind 2 is the market, where a price of -1 marks a currency that is
 * not asked for and listingState decides what an own listing shows. On the bag tab the bag's own
 * paging and painting take over.
 */
namespace Oriel;

// The shop panel (type 1) in its kinds, and the player's own consigned items (type 17).
public partial class Panel
{
    /// <summary>The shop list that holds the player's consigned items.</summary>
    private const int OwnListings = 4;

    private const string EmptyShopText = "Chưa có vật phẩm rao bán";

    /// <summary>A type-1 panel's last tab shows the bag when no second panel stands beside it (not in the market).</summary>
    private bool onBagTab => type == TYPE_SHOP && !hasSecondPanel && shopKind != 2 && currentTab == tabLabels.Length - 1;

    /// <summary>
    /// Missing shop data, an index outside the lists and a null list all come back as an empty
    /// array, so callers can read Length without a null test. Single entries can still be null.
    /// </summary>
    private static Item?[] shopList(int index) =>
        Character.myCharacter.shopItems is { } lists && index >= 0 && index < lists.Length ? lists[index] ?? [] : [];

    /// <summary>The shop list behind the current tab: list 4 for type 17 and the market's tab 4, else the tab's own.</summary>
    private Item?[] shownShopList() =>
        shopList(type == TYPE_CONSIGNMENT || (shopKind == 2 && currentTab == OwnListings) ? OwnListings : currentTab);

    public void openShop(int kind)
    {
        // openSellList reads the type through onBagTab and shownShopList, so it must be set before
        // the rows are sized.
        type = TYPE_SHOP;
        setupPanel(0);
        openSellList();
        currentTab = 0;
        shopKind = kind;
    }

    public void openConsignment()
    {
        type = TYPE_CONSIGNMENT;
        setupPanel(1);
        setConsignmentRows();
        currentTab = 0;
        // Kind 2 makes the rows paint by the market's rules, while the panel type keeps
        // shownShopList on list 4 although the tab is 0.
        shopKind = 2;
    }

    /// <summary>Sizes the current tab: the bag's pages on the bag tab, else the tab's shop list.</summary>
    public void openSellList()
    {
        int rows;
        if (onBagTab)
        {
            // applyPaging leaves its result in rowCount, which is read back because sizeRows takes
            // the count as an argument and writes the field again.
            applyPaging(bagSlotCount);
            rows = rowCount;
        }
        else rows = shownShopList().Length;
        sizeRows(rows, 24, Restore.Clamp);
    }

    public void setConsignmentRows() => sizeRows(shopList(OwnListings).Length, 24, Restore.Clamp);

    /// <summary>
    /// Covers the market's tabs 0 to 3 on the main panel. These rows get the pull hints, the
    /// highlight and compact prices; tab 4 and a second panel get the listing state instead.
    /// </summary>
    private bool marketOnMainPanel => shopKind == 2 && currentTab <= 3 && isMainPanel;

    public void paintShopList(Graphics g)
    {
        if (onBagTab)
        {
            paintBagList(g);
            return;
        }
        g.setClip(listX, listY, listWidth, listHeight);
        // The hints come before the translation below, so they keep their place while the rows
        // move, and before the empty test, so they show for an empty list too.
        if (marketOnMainPanel && GameCanvas.isTouch) paintPullHints(g);
        Item?[] list = shownShopList();
        if (list.Length == 0)
        {
            BitmapFont.fontRegularGrey.drawString(g, EmptyShopText, listX + listWidth / 2, listY + listHeight / 2 - 10, BitmapFont.ALIGN_CENTER);
            return;
        }
        // Rows are drawn at unscrolled positions and shifted by this translation. It is undone
        // after the loop, so a return from inside the loop would leave later painting displaced.
        g.translate(0, -scrollY);
        // Both bounds are needed: rowCount was fixed when the list was sized, and the list read
        // now may have another length.
        for (int i = 0; i < rowCount && i < list.Length; i++)
        {
            // With listY 40, rowHeight 24 and scrollY 60, row 1 has y 64 and shown 4, which is
            // above 16, so it is skipped; row 2 has shown 28 and is drawn, partly clipped.
            int y = listY + i * rowHeight, shown = y - scrollY;
            if (shown < listY - rowHeight || shown > listY + listHeight) continue;
            Item? item = list[i];
            bool highlighted = item != null && item.listingFlag != 0 && marketOnMainPanel;
            // In the market a null item gives false, since null matches neither state.
            bool detail = shopKind != 2 || item?.listingState is 0 or 1;
            paintItemRow(g, item, y, selected == i, true, ItemRowStyle.shop,
                highlighted ? BitmapFont.fontBoldGreen : null, detail);
            // paintItemRow has already run for an empty row; the steps below read the item and
            // need a real one.
            if (item?.template == null) continue;
            paintShopPrices(g, item, y, i);
            // True on ticks ending in 6 to 9, four of every ten, which makes the mark blink.
            if (item.newMark && GameCanvas.gameTick % 10 > 5)
                g.drawImage(newImage, listX + 12, y + 19, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            if (shopKind == 2 && (isSecondPanel || currentTab == OwnListings)) paintListingState(g, item, y, i);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    // The market's hints while the list is pulled past its ends on a touch screen.
    private void paintPullHints(Graphics g)
    {
        int centre = listX + listWidth / 2;
        if (scrollY < -50) GameCanvas.paintLoadingIcon(centre, listY + 30, g);
        else if (scrollY < 0)
            BitmapFont.fontRegularGrey.drawString(g, "Kéo xuống để cập nhật thêm", centre, listY + 15, BitmapFont.ALIGN_CENTER);
        else if (scrollY > maxScroll + 50) GameCanvas.paintLoadingIcon(centre, listY + listHeight - 30, g);
        else if (scrollY > maxScroll)
            BitmapFont.fontRegularGrey.drawString(g, "Kéo lên để cập nhật thêm", centre, listY + listHeight - 25, BitmapFont.ALIGN_CENTER);
    }

    private const int CentreAnchor = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    // The price in the own currency item, then gold over gems; long numbers in ordinary shops, short ones in the market's own tabs.
    private void paintShopPrices(Graphics g, Item item, int y, int row)
    {
        int right = listX + listWidth;
        if (item.specialPrice > 0)
        {
            SmallImage.drawSmallImage(g, item.specialPriceIcon, right - 7, y + 9, 0, CentreAnchor);
            BitmapFont.fontBoldBlue.drawString(g, priceText(specialPriceTexts, row, PowerFormat, item.specialPrice), right - 15, y + 1, BitmapFont.ALIGN_RIGHT);
        }
        int format;
        // An ordinary item with a potential price leaves without gold or gems drawn. So do the
        // market's tab 4 and second panel, whose price paintListingState draws.
        if (shopKind != 2 && item.potentialPrice == 0) format = PowerFormat;
        else if (marketOnMainPanel) format = CompactFormat;
        else return;
        bool gold = item.goldPrice >= 1, gems = item.gemPrice > 0;
        if (gold)
        {
            g.drawImage(moneyImage, right - 7, y + 7, CentreAnchor);
            BitmapFont.fontBoldYellow.drawString(g, priceText(goldPriceTexts, row, format, item.goldPrice), right - 15, y + 1, BitmapFont.ALIGN_RIGHT);
        }
        if (gems)
        {
            // Gems take the lower line only when gold holds the upper one: with y 100 they stand
            // at 101 alone and at 112 below gold.
            int gy = gold ? y + 12 : y + 1;
            g.drawImage(gemImage, right - 7, gy + 6, CentreAnchor);
            BitmapFont.fontBoldGreen.drawString(g, priceText(gemPriceTexts, row, format, item.gemPrice), right - 15, gy, BitmapFont.ALIGN_RIGHT);
        }
    }

    private const int PowerFormat = 0, CompactFormat = 1;

    /// <summary>The shop rows' price texts as last painted, by row, made again when a price or its format changes.</summary>
    private readonly List<CachedText> specialPriceTexts = [], goldPriceTexts = [], gemPriceTexts = [], listingPriceTexts = [];

    /// <summary>
    /// The row picks the cache slot, while format and price form its key, so a different item in
    /// the same row gets a new text as soon as either differs.
    /// </summary>
    private static string priceText(List<CachedText> texts, int row, int format, long price) =>
        CachedText.Row(texts, row).Of(format, price,
            static (f, p) => f == PowerFormat ? CommonUtil.formatPower(p) : CommonUtil.formatCompact(p));

    // "Đang bán" or "Đã bán" with the price the listing asks or fetched.
    private void paintListingState(Graphics g, Item item, int y, int row)
    {
        int right = listX + listWidth;
        if (item.listingState is not (1 or 2)) return;
        bool sold = item.listingState == 2;
        (sold ? BitmapFont.fontBoldBlue : BitmapFont.fontRegularGreen).drawString(g, sold ? "Đã bán" : "Đang bán", right - 5, y + 1, BitmapFont.ALIGN_RIGHT);
        int imageY = sold ? y + 17 : y + 19, textY = sold ? y + 11 : y + 13;
        // Gold is tested first and a row draws one price only, which is why both currencies can
        // share listingPriceTexts.
        if (item.goldPrice != -1)
        {
            g.drawImage(moneyImage, right - 7, imageY, CentreAnchor);
            BitmapFont.fontBoldYellow.drawString(g, priceText(listingPriceTexts, row, CompactFormat, item.goldPrice), right - 15, textY, BitmapFont.ALIGN_RIGHT);
        }
        else if (item.gemPrice != -1)
        {
            g.drawImage(lockedGemImage, right - 7, y + 17, CentreAnchor);
            BitmapFont.fontBoldRed.drawString(g, priceText(listingPriceTexts, row, CompactFormat, item.gemPrice), right - 15, y + 11, BitmapFont.ALIGN_RIGHT);
        }
    }

    public void selectShopEntry()
    {
        // Cleared first, so that a row without an item leaves no earlier item current.
        currentItem = null;
        if (selected < 0) return;
        var entries = new ObjectVector();
        Item? item;
        if (onBagTab)
        {
            // Row 0 of the bag tab is the page row, not an item.
            if (selected == 0)
            {
                choosePageAt(bagSlotCount, false);
                return;
            }
            item = bagListEntry(selectedPosition).item;
            if (item?.template != null) entries.addElement(new Command("Bán", this, 3002, item));
        }
        else if (type == TYPE_CONSIGNMENT || (!hasSecondPanel && currentTab == tabLabels.Length - 1))
        {
            // The bag tab was handled above, so on a shop panel the last tab gets here only in the
            // market, where it holds own listings.
            item = rowOf(shownShopList());
            if (item != null) addListingEntries(entries, item);
        }
        else
        {
            item = rowOf(shownShopList());
            if (item != null) addBuyEntries(entries, item);
        }
        // Catches an empty row and an item without a template for all the branches above: the old
        // pop-up goes and no menu opens.
        if (item?.template == null)
        {
            infoPopup = null;
            return;
        }
        openItemMenu(entries, item);
    }

    private Item? rowOf(Item?[] list) => selected >= 0 && selected < list.Length ? list[selected] : null;

    // What the player can do with an own listing, by its state.
    private void addListingEntries(ObjectVector entries, Item item)
    {
        void add(string caption, int action) => entries.addElement(new Command(caption, this, action, item));
        // Another state leaves the entries empty, and selectShopEntry still opens the item menu.
        switch (item.listingState)
        {
            case 2: add("Nhận tiền", 10015); break;
            case 1:
                add("Hủy\nkí gửi", 10014);
                add("Up Top", 10018);
                break;
            case 0:
                if (item.hasOption(87)) add("Bán bằng\nngọc", 10013);
                else add("Bán bằng\nvàng", 10012);
                break;
        }
    }

    private static readonly string[] bulkPromptTexts = { "Nhập Số Item Cần Mua", "Chỉ Được Nhập Số" };

    // The first rule that fits the item gives its buy entries.
    private void addBuyEntries(ObjectVector entries, Item item)
    {
        void add(string caption, int action) => entries.addElement(new Command(caption, this, action, item));
        // Adds a pair of entries: the single purchase, sent to this panel with the item, and the
        // bulk one, sent to PromptScreen with its prompt texts instead.
        void buy(int price, string? currency, int action)
        {
            string shown = CommonUtil.formatCompact(price);
            add("Mua bằng\n" + shown + (currency == null ? "" : "\n" + currency), action);
            string bulk = "Mua Nhiều\n" + shown + (currency == null ? "" : "\n" + currency) + "/1";
            entries.addElement(new Command(bulk, PromptScreen.instance, 5, bulkPromptTexts));
        }
        // The order of the tests matters: special currency wins over the shop kind, and kind 4
        // over the prices. The zero-price test does not catch -1, so a market item with gold -1
        // and gems 50 passes on to kind 2 and gets only the gem entries.
        if (item.specialCurrency)
        {
            if (item.specialPrice >= 1) buy(item.specialPrice, null, 3005);
        }
        else if (shopKind == 4)
        {
            add("Nhận", 30001);
            add("Xóa", 30002);
            add("Nhận tất", 30003);
        }
        else if (item.goldPrice == 0 && item.gemPrice == 0)
        {
            if (item.potentialPrice != 0) add("Học với\n" + CommonUtil.formatPower(item.potentialPrice) + " \ntiềm năng", 3004);
            else add("Nhận\nMiễn phí", 3000);
        }
        else if (shopKind == 2)
        {
            if (item.goldPrice != -1) buy(item.goldPrice, "vàng", 10016);
            if (item.gemPrice != -1) buy(item.gemPrice, "ngọc", 10017);
        }
        else
        {
            (int goldAction, int gemAction) = shopKind == 8 ? (30001, 30002) : (3000, 3001);
            if (item.goldPrice >= 1) buy(item.goldPrice, "vàng", goldAction);
            if (item.gemPrice >= 1) buy(item.gemPrice, "ngọc", gemAction);
        }
    }
}
