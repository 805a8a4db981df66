namespace Oriel;

// The combine panel (type 12): the items placed with a non-player character, the button that sends them, and the bag.
public partial class Panel
{
    /// <summary>The lines shown while nothing is placed.</summary>
    public string[]? combineHelp;

    public const string CombineButtonText = "Nâng cấp";

    public void openCombinePanel()
    {
        type = TYPE_COMBINE;
        tabLabelsByType[TYPE_COMBINE] = wideScreen ? [combineTabs[0]] : combineTabs;
        setupPanel(0);
        sizeTab();
        if (wideScreen) showBagBeside();
        effectMode = -1;
        inputEnabled = true;
    }

    public void paintCombineList(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        int count = combineItems.Count;
        if (count == 0)
        {
            paintCombineHelp(g);
            g.translate(0, scrollY);
            return;
        }
        for (int i = 0; i <= count; i++)
        {
            int y = listY + i * rowHeight, shown = y - scrollY;
            if (shown < listY - rowHeight || shown > listY + listHeight) continue;
            if (i < count) paintItemRow(g, combineItems[i], y, selected == i, true, ItemRowStyle.plain);
            else paintCombineButton(g, y);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    private void paintCombineHelp(Graphics g)
    {
        string[] lines = combineHelp ?? [];
        int top = listY + listHeight / 2 - lines.Length * 14 / 2 + 5;
        for (int i = 0; i < lines.Length; i++)
            BitmapFont.fontBoldBrown.drawString(g, lines[i], listX + listWidth / 2, top + 14 * i, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>The row after the items: the button, pressed while touched or while a key selects it.</summary>
    private void paintCombineButton(Graphics g, int y)
    {
        int h = rowHeight - 1, centreX = listX + listWidth / 2;
        bool chosen = selected == combineItems.Count;
        if (!GameCanvas.isTouch && chosen)
        {
            g.setColor(0xF9FF4A);
            g.fillRect(listX, y, listWidth, rowHeight + 1);
        }
        bool pressed = chosen && (combinePressed == 1 || !GameCanvas.isTouch);
        g.drawImage(pressed ? GameScreen.leftButtonImagePressed : GameScreen.leftButtonImage, centreX, y + h / 2 + 1, SharedConstants.ANCHOR_CENTER);
        (pressed ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown).drawString(g, CombineButtonText, centreX, y + h / 2 - 4, BitmapFont.ALIGN_CENTER);
    }

    public void selectCombineEntry()
    {
        if (currentTab == 1)
        {
            selectBagItem();
            return;
        }
        List<Item> placed = (GameCanvas.panel ?? this).combineItems;
        if (selected < 0 || placed.Count == 0 || selected > placed.Count) return;
        if (selected == placed.Count)
        {
            combinePressed = -1;
            selected = noSelection;
            WaitIndicator.show();
            service.combineItems(1, placed);
            return;
        }
        Item item = placed[selected];
        var entries = new ObjectVector();
        entries.addElement(new Command("Lấy ra", this, 6001, item));
        if (AutoAssistant.upgradeOn) entries.addElement(new Command("Chọn Số Sao Cần Đập", this, 8010, item));
        currentItem = item;
        GameCanvas.menu.openAt(entries, x, menuY);
        showItemInfo(item);
    }
}
