namespace Oriel;

// The bag list: the own character's body items, then the bag slots, 20 a page after the page row.
public partial class Panel
{
    public const int ItemsPerPage = 20;

    /// <summary>Width of one page tab of a paged list.</summary>
    public int pageTabWidth;

    private static int bodyLength => Character.myCharacter.bodyItems?.Length ?? 0;

    private static int bagSlotCount => bodyLength + (Character.myCharacter.bag?.Length ?? 0);

    /// <summary>Pages of a slot list of <paramref name="count"/> slots; an empty list still has one page.</summary>
    public static int pagesFor(int count) => (Math.Max(1, count) + ItemsPerPage - 1) / ItemsPerPage;

    /// <summary>Sets the page count, clamps the page and counts the rows of the current page, the page row included.</summary>
    public void applyPaging(int count)
    {
        count = Math.Max(1, count);
        int pages = pagesFor(count);
        pageCount = (sbyte)Math.Min(pages, sbyte.MaxValue);
        currentPage = Math.Clamp(currentPage, 0, pages - 1);
        rowCount = currentPage == pages - 1 && count % ItemsPerPage != 0 ? count % ItemsPerPage + 1 : ItemsPerPage + 1;
    }

    /// <summary>The list position of the selected row on the current page.</summary>
    public int selectedPosition => selected + ItemsPerPage * currentPage - 1;

    /// <summary>The item at a bag-list position: a body item on page 0 within the body length, else a bag item.</summary>
    public (Item? item, bool isBody, int index) bagListEntry(int position)
    {
        Character me = Character.myCharacter;
        int body = bodyLength;
        if (currentPage == 0 && position >= 0 && position < body) return (me.bodyItems![position], true, position);
        int index = position - body;
        Item?[]? bag = me.bag;
        return (bag != null && index >= 0 && index < bag.Length ? bag[index] : null, false, index);
    }

    public void paintBagList(Graphics g)
    {
        int pages = Math.Max(1, (int)pageCount);
        pageTabWidth = listWidth / pages;
        paintPageTabs(g, pages, 79, 21, true, 1);
        g.setClip(listX, listY + 21, listWidth, listHeight - 21);
        g.translate(0, -scrollY);
        try
        {
            for (int r = 1; r < rowCount; r++)
            {
                int y = listY + r * rowHeight, shown = y - scrollY;
                if (shown < listY - rowHeight || shown > listY + listHeight) continue;
                int position = currentPage * ItemsPerPage + r - 1;
                (Item? item, bool isBody, _) = bagListEntry(position);
                paintItemRow(g, item, y, selected == r, isBody, ItemRowStyle.bag);
            }
        }
        catch (Exception e)
        {
            Log.logError("paint bag rows " + e.Message);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    private static readonly string[] pageNumbers = Enumerable.Range(0, 128).Select(i => i.ToString()).ToArray();

    /// <summary>
    /// The page row of a paged list, <see cref="pageTabWidth"/> a tab, numbered from <paramref name="firstNumber"/>;
    /// the current tab bobs while the row is selected and a bar may mark its foot.
    /// </summary>
    private void paintPageTabs(Graphics g, int pages, int top, int height, bool footBar, int firstNumber)
    {
        for (int i = 0; i < pages; i++)
        {
            bool current = i == currentPage;
            int lift = current && selected == 0 && GameCanvas.gameTick % 10 < 7 ? 1 : 0;
            int tabX = listX + i * pageTabWidth;
            g.setColor(current ? 0xF9FF4A : 0xEFECE7);
            g.fillRect(tabX, top - lift, pageTabWidth - 1, height);
            if (current && footBar)
            {
                g.setColor(0xCE5E0C);
                g.fillRect(tabX, top + height - 3 - lift, pageTabWidth - 1, 3);
            }
            BitmapFont.fontRegularGrey.drawString(g, pageNumbers[Math.Min(i + firstNumber, pageNumbers.Length - 1)],
                tabX + pageTabWidth / 2, top + 2 - lift, BitmapFont.ALIGN_CENTER);
        }
    }

    /// <summary>The page row was pressed: the page under the pointer, capped at the last page of that many items.</summary>
    public void choosePageAt(int count, bool resetSelection)
    {
        currentPage = pageUnderPointer(count);
        sizeBagList(resetSelection);
    }

    /// <summary>The page tab under the pointer, capped at the last page of that many items.</summary>
    private int pageUnderPointer(int count)
    {
        int page = GameCanvas.pointerX < listX || pageTabWidth <= 0 ? 0 : (GameCanvas.pointerX - listX) / pageTabWidth;
        return Math.Min(page, pagesFor(count) - 1);
    }

    /// <summary>A bag row was chosen: its details open beside the menu of what can be done with it.</summary>
    public void selectBagItem()
    {
        Log.logInfo("fire inventory");
        Character me = Character.myCharacter;
        if (me.state == Character.StateDead)
        {
            GameCanvas.startOKDlg(TextResources.text349);
            return;
        }
        if (selected == -1) return;
        if (selected == 0)
        {
            choosePageAt(bagSlotCount, false);
            return;
        }
        currentItem = null;
        (Item? item, bool isBody, _) = bagListEntry(selectedPosition);
        if (item?.template == null)
        {
            infoPopup = null;
            return;
        }
        openItemMenu(bagMenu(item, isBody), item);
    }

    /// <summary>
    /// A chosen item row: the character tries the item's looks on (unless <paramref name="tryOn"/> is false), its menu
    /// opens by the row and its details beside.
    /// </summary>
    private void openItemMenu(ObjectVector entries, Item item, bool tryOn = true)
    {
        currentItem = item;
        if (tryOn) Character.myCharacter.setParts(item.previewParts[0], item.previewParts[1], item.previewParts[2], item.previewParts[3]);
        GameCanvas.menu.openAt(entries, x, menuY);
        showItemInfo(item);
    }

    /// <summary>The bag menu's entries for an item, in their fixed order.</summary>
    public ObjectVector bagMenu(Item item, bool isBody)
    {
        var entries = new ObjectVector();
        void add(string caption, int action) => entries.addElement(new Command(caption, this, action, item));
        int mainType = GameCanvas.panel?.type ?? -1;
        bool dealing = mainType is 12 or 13;
        if (!isBody)
        {
            if (mainType == 12) add("Sử dụng\nđể\nkết hợp", 6000);
            if (mainType == 13) add("Sử dụng\nđể\ngiao dịch", 7000);
            if (!item.isCompared()) add("Sử dụng", 2001);
            else
            {
                add("Sử dụng", 2000);
                if (Character.myCharacter.hasPupil) add("Sử dụng\ncho\nđệ tử", 2005);
                if (side != 1)
                {
                    add("Thêm vào set 1", 3142);
                    add("Thêm vào set 2", 3143);
                }
            }
        }
        else add("Lấy ra", 2002);
        if (!dealing && side == 0)
        {
            add("Bỏ ra", 2003);
            if (item.template!.type is 29 or 33 || item.template.id == 380 || item.quantity > 1) add("Thêm vào ItemList", 8009);
        }
        if (!dealing && side == 1) add("Bán", 3002);
        return entries;
    }
}
