/*
 * Shows combineItems as rows with a send button in the row after the last item, so selected equal
 * to the item count means the button. openCombinePanel sets up the tabs and resets the animation
 * state; painting and selection then both rely on that row order. With no items placed, the help
 * lines are painted instead and selecting on the first tab does nothing.
 */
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
        // A wide screen shows the bag beside the panel, so the panel itself keeps just the first
        // tab.
        tabLabelsByType[TYPE_COMBINE] = wideScreen ? [combineTabs[0]] : combineTabs;
        setupPanel(0);
        sizeTab();
        if (wideScreen) showBagBeside();
        // −1 makes updateCombineAnimation return at once; input is enabled as well because
        // startCombineAnimation turns it off.
        effectMode = -1;
        inputEnabled = true;
    }

    public void paintCombineList(Graphics g)
    {
        if (combineItems.Count > 0)
        {
            paintVisibleRows(g, combineItems.Count + 1, static (p, g, i, y) => p.paintCombineRow(g, i, y));
            return;
        }
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        paintCombineHelp(g);
        // Undoes the scroll shift so that later drawing keeps its place.
        g.translate(0, scrollY);
    }

    private void paintCombineRow(Graphics g, int i, int y)
    {
        if (i < combineItems.Count) paintItemRow(g, combineItems[i], y, selected == i, true, ItemRowStyle.plain);
        else paintCombineButton(g, y);
    }

    private void paintCombineHelp(Graphics g)
    {
        string[] lines = combineHelp ?? [];
        // Centres lines of 14 pixels on the list: 3 lines start 21 above the middle, then move 5
        // down.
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
            g.setColor(ChosenColour);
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
        // Takes the list from GameCanvas.panel when there is one, so another panel object acts on
        // the same placed items.
        List<Item> placed = (GameCanvas.panel ?? this).combineItems;
        // selected may equal the count, as that is the button: with 3 items, 0 to 2 are items, 3
        // sends them and 4 is ignored.
        if (selected < 0 || placed.Count == 0 || selected > placed.Count) return;
        if (selected == placed.Count)
        {
            combinePressed = -1;
            selected = noSelection;
            WaitIndicator.show();
            service.combineItems(1, placed);
            return;
        }
        Item item = currentItem = placed[selected];
        var takeOut = new Command("Lấy ra", this, 6001, item);
        if (AutoAssistant.upgradeOn) openRowMenu(takeOut, new Command("Chọn Số Sao Cần Đập", this, 8010, item));
        else openRowMenu(takeOut);
        showItemInfo(item);
    }
}
