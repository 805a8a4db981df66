namespace Oriel;

// The chest panel (type 2), the bag in a panel of its own beside another (type 7), and the pupil panel's opening.
public partial class Panel
{
    /// <summary>Chest items can be used from the chest and any listed item discarded.</summary>
    public bool chestUsable;

    private static int chestLength => Character.myCharacter.box?.Length ?? 0;

    public void openChestPanel()
    {
        type = TYPE_BOX;
        tabLabelsByType[TYPE_BOX] = wideScreen ? [chestTabs[0]] : chestTabs;
        setupPanel(0);
        if (currentTab == 0) sizeChestList();
        else sizeBagList(true);
        if (wideScreen) showBagBeside();
    }

    /// <summary>A new second panel on the right shows the bag.</summary>
    public static void showBagBeside()
    {
        var side = GameCanvas.panel2 = new Panel();
        side.tabLabelsByType[TYPE_BODY] = oneEmptyTab();
        side.openBagBeside();
        side.showPanel();
    }

    public void openBagBeside()
    {
        type = TYPE_BODY;
        setupPanel(1);
        sizeBagList(true);
        currentTab = 0;
    }

    public void paintChestList(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        // the chest's own paging, every frame: the bag beside it or a tab switch may have sized the list for the bag
        applyPaging(chestLength);
        int pages = pageCount;
        pageTabWidth = listWidth / pages;
        Item?[] box = Character.myCharacter.box ?? [];
        try
        {
            for (int r = 0; r < rowCount; r++)
            {
                int y = listY + r * rowHeight;
                if (r == 0)
                {
                    paintPageTabs(g, pages, y + 9, 14, false, 0);
                    continue;
                }
                int position = currentPage * ItemsPerPage + r - 1;
                paintItemRow(g, position < box.Length ? box[position] : null, y, selected == r, true, ItemRowStyle.chest);
            }
        }
        catch (Exception e)
        {
            Log.logError("paint chest rows " + e.Message);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>A list position as the chest's requests carry it: one signed byte, so slots past 127 are out of reach.</summary>
    private static bool inByteRange(int position) => position is >= 0 and <= sbyte.MaxValue;

    public void selectChestEntry()
    {
        if (selected < 0) return;
        currentItem = null;
        var entries = new ObjectVector();
        Item? item = null;
        void add(string caption, int action) => entries.addElement(new Command(caption, this, action, item));
        bool usable = (GameCanvas.panel ?? this).chestUsable;
        if (currentTab == 0 && !isSecondPanel)
        {
            if (selected == 0)
            {
                // the chest's page count holds for the chest, not the bag's
                currentPage = pageUnderPointer(chestLength);
                sizeChestList(false);
                return;
            }
            int k = selectedPosition;
            Item?[] box = Character.myCharacter.box ?? [];
            item = inByteRange(k) && k < box.Length ? box[k] : null;
            if (item?.template != null)
            {
                add("Lấy ra", 1000);
                if (usable) add("Sử dụng", 2010);
            }
        }
        else
        {
            if (selected == 0)
            {
                choosePageAt(bagSlotCount, true);
                return;
            }
            (Item? entry, bool isBody, int index) = bagListEntry(selectedPosition);
            item = inByteRange(index) ? entry : null;
            if (item?.template != null)
            {
                if (isBody) add("Cất vào rương", 1002);
                else
                {
                    add("Cất vào\nrương", 1001);
                    add("Sử dụng", item.isCompared() ? 2000 : 2001);
                }
            }
        }
        if (item?.template == null)
        {
            infoPopup = null;
            return;
        }
        if (usable) add("Bỏ ra", 2011);
        openItemMenu(entries, item);
    }

    private static string[][] pupilTabsFor(bool bagBeside) =>
        bagBeside ? TextResources.text108[..Math.Min(3, TextResources.text108.Length)] : TextResources.text108;

    public void openPupilWithBag()
    {
        WaitIndicator.show();
        service.requestPetInfo();
        service.requestPetStatus();
        openingFrames = 20;
        Panel main = GameCanvas.panel ?? this;
        if (wideScreen) showBagBeside();
        else main.tabLabelsByType[TYPE_PUPIL] = pupilTabsFor(false);
        main.setupPupilPanel();
        main.showPanel();
    }

    private static readonly string[] pupilOrders = { "Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể" };

    public void setupPupilPanel()
    {
        type = TYPE_PUPIL;
        tabLabelsByType[TYPE_PUPIL] = pupilTabsFor(hasSecondPanel);
        pupilCommands = Character.myCharacter.race == 1 ? [.. pupilOrders, "Hợp thể vĩnh viễn"] : [.. pupilOrders];
        setupPanel(2);
        sizeTab();
    }
}
