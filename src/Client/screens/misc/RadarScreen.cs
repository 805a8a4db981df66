/*
 * Keeps the radar's lists, page and selection, and handles its keys, touches and buttons. setItems
 * installs a list and fillPage copies the current page's ids into pageIds; tick then looks up the
 * selected entry by id in shownList and works out the bars, the bounce and the description's
 * height for painting. Any change of list, page or mode has to be followed by fillPage, or the
 * slots keep the old ids. Keys, touches and commands meet in doAction, moveSelection and
 * changePage.
 */
namespace Oriel;

/// <summary>
/// The radar collection over the running world: five slots in an arc paged through the list, the selected item's
/// figure, title, number, progress, rarity and a scrolling description, and three buttons (list mode, use, close).
/// The lists and counts are class-wide so that the server's messages can fill them before the screen shows.
/// </summary>
public partial class RadarScreen : Screen, ActionListener
{
    private static RadarScreen? shared;
    public static RadarScreen instance => shared ??= new RadarScreen();

    public static ObjectVector allItems = new();
    public static ObjectVector activeItems = new();
    public static bool showAll = true;
    /// <summary>
    /// The entry ids in the five slots from left to right; -1 marks a slot without an entry.
    /// </summary>
    public static readonly int[] pageIds = { -1, -1, -1, -1, -1 };
    public static int collectedCount, totalCount;
    public static readonly int[] buttonPressed = new int[3];
    /// <summary>The description box's height once open; the entries' text scrolls past it.</summary>
    public const int DescOpenHeight = 80;
    public static int descScroll, descHeight = DescOpenHeight;

    /// <summary>
    /// page counts from 1, selectedSlot from 0 to 4. A lastDragY of 0 means that no drag is under
    /// way.
    /// </summary>
    public int page = 1, pageCount = 2, selectedSlot, bounce, dragDelta, lastDragY, collectedBarWidth, progressBarBottom, progressBarFill;
    public RadarEntry? selectedItem;
    public readonly int[] arrowPressed = new int[2];

    public readonly int panelWidth = 200, panelHeight = 219, panelX, panelY, figureX, figureY, descX, descY, descWidth = 120, buttonY;
    public readonly int[] buttonXs;
    public readonly (int x, int y)[] arrowPos, slotPos;

    public static FrameStrip? emptySlotFrames, slotFrames;
    public static Image? panelImage, previousImage, nextImage, cursorImage, coverImage, descFrameImage, progressImage,
        progressBackImage, titleImage, titleFillImage, modeIcon;
    public static readonly Image?[] buttonImages = new Image?[3];
    public static readonly Image?[] rarityImages = new Image?[7];

    private static FrameStrip? sparkStrip;
    /// <summary>The sparkles' frames of 11 × 11, loaded on first use.</summary>
    public static FrameStrip sparkFrames
    {
        get => sparkStrip ??= new FrameStrip(GameCanvas.loadImageQuiet("/radar/23.png"), 11, 11);
        set => sparkStrip = value;
    }

    /// <summary>Each failure line is written once until the next list or showing.</summary>
    private bool updateFailureLogged, paintFailureLogged;

    /// <summary>
    /// Positions are worked out once from the canvas size at this moment and are read-only, so an
    /// existing instance does not follow a later change of size. With a half width of 160, panelX
    /// is 40, the panel's middle is 140 and the buttons start at 52, 132 and 212.
    /// </summary>
    public RadarScreen()
    {
        panelX = GameCanvas.halfWidth - 120;
        panelY = GameCanvas.halfHeight - 109;
        figureX = panelX + 73;
        figureY = panelY + panelHeight / 2 + 5;
        descX = panelX + 119;
        descY = panelY + 29;
        buttonY = panelY + panelHeight - 22;
        int centre = panelX + panelWidth / 2;
        buttonXs = [centre - 88, centre - 8, centre + 72];
        arrowPos = [(panelX + 34, panelY + panelHeight - 42), (panelX + panelWidth - 41, panelY + panelHeight - 42)];
        // The order must match pageIds, as one index serves both: left to right, with the middle
        // slot highest.
        slotPos =
        [
            (panelX + 25, panelY + panelHeight - 82), (panelX + 57, panelY + panelHeight - 62), (centre - 14, panelY + panelHeight - 102),
            (panelX + panelWidth - 85, panelY + panelHeight - 62), (panelX + panelWidth - 53, panelY + panelHeight - 82),
        ];
        progressBarBottom = descY + 80;
        loadImages();
    }

    private static Image? load(int n) => GameCanvas.loadImage("/radar/" + n + ".png");

    private static void loadImages()
    {
        panelImage = load(0);
        previousImage = load(1);
        nextImage = load(2);
        emptySlotFrames = new FrameStrip(load(3), 30, 30);
        cursorImage = load(4);
        coverImage = load(5);
        buttonImages[0] = load(16);
        buttonImages[1] = load(6);
        buttonImages[2] = load(15);
        for (int i = 0; i < 7; i++) rarityImages[i] = load(7 + i);
        modeIcon = load(14);
        slotFrames = new FrameStrip(load(17), 28, 28);
        descFrameImage = load(18);
        progressImage = load(19);
        progressBackImage = load(22);
        titleImage = load(20);
        titleFillImage = load(21);
        // A strip already loaded through sparkFrames is kept; the other images are loaded anew by
        // each constructor call.
        sparkStrip ??= new FrameStrip(load(23), 11, 11);
    }

    /// <summary>The list being shown: all items or the active ones.</summary>
    public static ObjectVector shownList => showAll ? allItems : activeItems;

    /// <summary>
    /// Rounds up: 10 entries make 2 pages, 11 make 3, and an empty list makes 0.
    /// </summary>
    private static int pagesOf(ObjectVector list) => list.size() / 5 + (list.size() % 5 > 0 ? 1 : 0);

    /// <summary>Installs the server's list: all items, page 1, slot 2.</summary>
    public void setItems(ObjectVector list, int collected, int total)
    {
        allItems = list;
        setCounts(collected, total);
        // The mode, page and slot must be set before fillPage, which reads shownList and page. The
        // active list is built from allItems, so that one has to be replaced first.
        showAll = true;
        buildActiveList();
        page = 1;
        selectedSlot = 2;
        fillPage();
        pageCount = pagesOf(allItems);
        updateFailureLogged = paintFailureLogged = false;
    }

    public static void setCounts(int collected, int total)
    {
        collectedCount = collected;
        totalCount = total;
    }

    /// <summary>The entries of <see cref="allItems"/> that are active, in order.</summary>
    public static void buildActiveList()
    {
        // A new vector is filled and then swapped in, so this must run again after an entry's
        // active value changes. If the active list is on show, the slots also need fillPage.
        var list = new ObjectVector();
        for (int i = 0; i < allItems.size(); i++)
            if (allItems.elementAt(i) is RadarEntry { active: 1 } e) list.addElement(e);
        activeItems = list;
    }

    /// <summary>The slot ids of the current page; the description closes and opens again.</summary>
    public void fillPage()
    {
        ObjectVector list = shownList;
        for (int i = 0; i < 5; i++)
        {
            // Page 2, slot 3 is entry (2 - 1) * 5 + 3 = 8. Places past the end of the list get -1,
            // which leaves the slot empty.
            int at = (page - 1) * 5 + i;
            pageIds[i] = at >= 0 && at < list.size() && list.elementAt(at) is RadarEntry e ? e.id : -1;
        }
        // With the height at 0, tick opens the box again by 4 a frame, 20 frames to the full 80.
        descScroll = descHeight = 0;
        SoundManager.instance.playSound1();
    }

    public override void show()
    {
        GameScreen.subScreenShown = true;
        updateFailureLogged = paintFailureLogged = false;
        base.show();
    }

    public override void tick()
    {
        try
        {
            // The cap matters for heights that are no multiple of 4 below the full one; once open,
            // the box stays so until a page or slot change sets it to 0.
            if (descHeight < DescOpenHeight) descHeight = Math.Min(descHeight + 4, DescOpenHeight);
            // Looked up by id on every tick, so a changed list or slot takes effect without
            // further calls; the result is null when no entry matches.
            selectedItem = RadarEntry.find(shownList, pageIds[selectedSlot]);
            GameScreen.instance.tick();
            // In each ten ticks, 0, 2 and 4 lower the value to -3, it holds through 5, and 6 to 9
            // put it back to 0.
            if (GameCanvas.gameTick % 10 > 5) bounce = 0;
            else if (GameCanvas.gameTick % 2 == 0) bounce--;
            if (selectedItem != null)
            {
                int h = progressImage?.getHeight() ?? 0, w = titleFillImage?.getWidth() ?? 0, n = allItems.size();
                // Whole percents are taken first, so the bar moves in steps: 3 of 8 is 37 percent,
                // and an image 70 high shows 70 * 37 / 100 = 25. A maximum of 0 shows nothing
                // instead of dividing by it.
                progressBarFill = selectedItem.fillMax == 0 ? 0 : h * (selectedItem.fill * 100 / selectedItem.fillMax) / 100;
                // Measured against the size of allItems: 10 collected of 30 is 33 percent, so a
                // bar 150 wide shows 49.
                collectedBarWidth = n == 0 ? 0 : w * (collectedCount * 100 / n) / 100;
            }
        }
        catch (Exception e)
        {
            if (updateFailureLogged) return;
            updateFailureLogged = true;
            Log.error("-upd-radaScr-null: " + e);
        }
    }

    public override void handleInput()
    {
        if (WaitIndicator.showing) return;
        // Touches are left to the chat line or the menu while one of them is open; the keys below
        // still work.
        if (GameCanvas.isTouch && !ChatPopup.instance.isShowing && !GameCanvas.menu.showing) updateTouch();
        bool[] keys = GameCanvas.keyPress;
        // Each key is cleared before its action runs, so one press acts once.
        if (keys[22]) { keys[22] = false; scrollDescription(1); }
        if (keys[21]) { keys[21] = false; scrollDescription(-1); }
        if (keys[23]) { keys[23] = false; moveSelection(-1); }
        if (keys[24]) { keys[24] = false; moveSelection(1); }
        if (keys[25]) { keys[25] = false; doAction(1); }
        if (keys[13]) { keys[13] = false; doAction(2); }
        if (keys[12]) { keys[12] = false; doAction(0); }
        GameCanvas.clearKeyPress();
    }

    public void updateTouch()
    {
        if (GameCanvas.pointerClick)
        {
            // The page's ids do not change here; fillPage is called because it closes the
            // description and plays the sound.
            for (int i = 0; i < 5; i++)
                if (GameCanvas.isPointerHoldIn(slotPos[i].x, slotPos[i].y, 30, 30) && GameCanvas.pointerUp && i != selectedSlot)
                {
                    selectedSlot = i;
                    fillPage();
                }
            for (int a = 0; a < 2; a++)
            {
                if (!GameCanvas.isPointerHoldIn(arrowPos[a].x - 5, arrowPos[a].y - 5, 20, 20)) continue;
                // Pressing only sinks the image by a pixel; the action comes when the pointer is
                // released over the same area.
                if (GameCanvas.pointerDown) arrowPressed[a] = 1;
                if (GameCanvas.pointerUp)
                {
                    changePage(a == 0 ? -1 : 1);
                    arrowPressed[a] = 0;
                }
            }
            for (int b = 0; b < 3; b++)
            {
                if (!GameCanvas.isPointerHoldIn(buttonXs[b] - 5, buttonY - 5, 20, 20)) continue;
                if (GameCanvas.pointerDown) buttonPressed[b] = 1;
                if (GameCanvas.pointerUp)
                {
                    doAction(b);
                    buttonPressed[b] = 0;
                }
            }
        }
        else
        {
            // Clears every pressed mark, including that of a button the pointer slid off before
            // its release.
            arrowPressed[0] = arrowPressed[1] = 0;
            buttonPressed[0] = buttonPressed[1] = buttonPressed[2] = 0;
        }
        // The drag area has the description's width but reaches from the canvas top down to the
        // box's lower edge, and it is only as tall as the box is open.
        if (!GameCanvas.isPointerHoldIn(descX, 0, descWidth, descY + descHeight)) return;
        if (GameCanvas.pointerMoved)
        {
            // The first move only sets the starting point, so its distance is 0 and the text does
            // not jump. After that, moving from y 150 to 140 scrolls the text on by 10.
            if (lastDragY == 0) lastDragY = GameCanvas.pointerY;
            dragDelta = lastDragY - GameCanvas.pointerY;
            if (dragDelta != 0)
            {
                descScroll += dragDelta;
                lastDragY = GameCanvas.pointerY;
            }
            clampScroll();
        }
        else lastDragY = 0;
    }

    private void clampScroll()
    {
        if (descScroll < 0) descScroll = 0;
        // Without a description box there is no known end, and only the lower limit of 0 holds.
        if (selectedItem?.infoPopup is MessagePopup box && descScroll > box.maxScroll) descScroll = box.maxScroll;
    }

    /// <summary>Scrolls the description by 12 px a step.</summary>
    public void scrollDescription(int steps)
    {
        descScroll += 12 * steps;
        clampScroll();
    }

    /// <summary>The previous (−1) or next (1) slot, across pages at the ends of the arc.</summary>
    public void moveSelection(int by)
    {
        // Going right from slot 4 on page 1 of 2 gives 5, which becomes slot 0 of page 2. On the
        // last page it stays 4, and going left from slot 0 of page 1 stays 0. The page limit is
        // pageCount as last worked out by setItems, changePage or toggleList.
        int slot = selectedSlot + by, oldPage = page;
        if (slot > 4)
        {
            if (page < pageCount)
            {
                page++;
                slot = 0;
            }
            else slot = 4;
        }
        else if (slot < 0)
        {
            if (page >= 2)
            {
                page--;
                slot = 4;
            }
            else slot = 0;
        }
        // Within a page the ids stay valid, so only the description has to close; fillPage is left
        // for a real page change.
        if (slot != selectedSlot)
        {
            selectedSlot = slot;
            descScroll = descHeight = 0;
        }
        if (page != oldPage) fillPage();
    }

    /// <summary>The previous (−1) or next (1) page of the list being shown; the slot stays.</summary>
    public void changePage(int by)
    {
        // Counted afresh because the shown list may have been replaced since the last count.
        pageCount = pagesOf(shownList);
        int old = page;
        if (by > 0 && page < pageCount) page = Math.Min(page + 1, pageCount);
        else if (by < 0 && page > 1) page = Math.Max(page - 1, 1);
        // At either end the page stays the same and nothing is refilled, so the description
        // remains open.
        if (page != old) fillPage();
    }

    /// <summary>All items or the active ones, from slot 0 of page 1.</summary>
    public void toggleList()
    {
        // Must come first, since shownList, and with it the page count and the ids, depends on
        // this flag.
        showAll = !showAll;
        selectedSlot = 0;
        page = 1;
        pageCount = pagesOf(shownList);
        fillPage();
    }

    /// <summary>0 the list mode, 1 use the selected item, 2 close; the click follows each.</summary>
    public void doAction(int action)
    {
        switch (action)
        {
            case 0:
                toggleList();
                break;
            case 1:
                // An empty slot sends nothing, though the click sound still plays. The lists are
                // not changed here.
                if (selectedItem != null) GameService.instance().radarRequest(1, selectedItem.id);
                break;
            case 2:
                GameScreen.instance.show();
                break;
        }
        SoundManager.instance.playSound8();
    }

    public void perform(int action, object? argument) => doAction(action);

    /// <summary>Back to the first state (tests).</summary>
    internal static void ResetClassState()
    {
        // Dropping the instance also discards its page, slot and drag values; the next use of
        // instance builds a new one and loads the images again. pageIds and buttonPressed are
        // read-only arrays, so they are cleared in place.
        shared = null;
        allItems = new ObjectVector();
        activeItems = new ObjectVector();
        showAll = true;
        Array.Fill(pageIds, -1);
        Array.Clear(buttonPressed);
        descScroll = 0;
        descHeight = DescOpenHeight;
        collectedCount = totalCount = 0;
        sparkStrip = null;
    }
}
