/*
 * Opens and closes a panel and keeps its geometry, tabs and shared pictures in step. Opening takes
 * two calls: setupPanel lays out the list and tabs for the current type, then showPanel makes the
 * panel visible and starts the opening count. Closing goes through hidePanel or hidePanelNow; both
 * ask closeFirstSteps first and give up while the opening count runs. After that they release the
 * world map, reset pointer and key state, and restore the revive command if the character is dead.
 * The remaining methods serve chat history, load progress, the emblem chooser and yes/no
 * questions.
 */
namespace Oriel;

// Opening and closing the panel, and the small services others call.
public partial class Panel
{
    /// <summary>
    /// The comparison is strict: a screen exactly two panels wide does not count as wide.
    /// </summary>
    private static bool wideScreen => 2 * PANEL_WIDTH < GameCanvas.width;

    /// <summary>
    /// Reads type to find the labels and the remembered tab, so callers set type first. Sides 0 and
    /// 1 have a layout here; another value, such as the 2 from openAssistantPanel, keeps the list
    /// rectangle and slide values of the previous setup.
    /// </summary>
    public void setupPanel(int side)
    {
        shopKind = -1;
        width = PANEL_WIDTH;
        this.side = side;
        height = GameCanvas.height;
        x = 0;
        y = 0;
        rowHeight = 24;
        if (side == 0)
        {
            listX = 2;
            listY = 80;
            listWidth = width - 4;
            listHeight = height - 96;
            slideTarget = 0;
            slideOffset = width - 4;
        }
        else if (side == 1)
        {
            listWidth = width - 4;
            listHeight = height - 96;
            listY = 80;
            // The right-hand list ends flush with the screen edge, and x lies 2 pixels to its
            // left.
            listX = GameCanvas.width - listWidth;
            x = listX - 2;
            slideTarget = GameCanvas.width - width;
            slideOffset = -width - GameCanvas.width;
        }
        currentTab = 0;
        tabWidth = width / 5 - 1;
        // A type without labels of its own opens with one empty tab.
        tabLabels = tabLabelsByType[type] is { Length: > 0 } labels ? labels : oneEmptyTab();
        // Four tabs or fewer get 5 pixels more each: a panel 175 wide gives 34 per tab with five
        // tabs and 39 with four. The bar position below depends on this final width.
        if (tabLabels.Length <= 4) tabWidth += 5;
        tabBarX = listX + listWidth / 2 - tabLabels.Length * tabWidth / 2;
        tabSelection = new int[tabLabels.Length];
        // On touch screens each tab starts with no row selected (-1); otherwise the new array's
        // zeros select the first row.
        if (GameCanvas.isTouch) Array.Fill(tabSelection, -1);
        tabScroll = new int[tabLabels.Length];
        if (rememberedTab[type] != -1) currentTab = rememberedTab[type];
        // -1 above means nothing is remembered. The clamp covers a type whose label count has
        // shrunk: a remembered tab 4 with four labels becomes 3.
        currentTab = Math.Clamp(currentTab, 0, tabLabels.Length - 1);
        // Dropping the view makes paintTaskTab build a new one from the line count of its next
        // painting.
        taskTextView = null;
    }

    /// <summary>
    /// Does no layout, so setupPanel must have run for the current type.
    /// </summary>
    public void showPanel()
    {
        if (GameCanvas.isTouch)
        {
            closeCommand.x = 156;
            closeCommand.y = 3;
        }
        else
        {
            closeCommand.x = GameCanvas.width - 19;
            closeCommand.y = GameCanvas.height - 19;
        }
        closeCommand.focused = false;
        MessagePopup.current = null;
        WaitIndicator.hide();
        isClosing = false;
        // closeFirstSteps refuses to close while this count is 1 or more.
        openingFrames = 20;
        isShown = true;
        SoundManager.instance.playSound6();
        // Paired with restoreParts in closeFirstSteps, which runs when the shop closes.
        if (type == TYPE_SHOP) Character.myCharacter.saveParts();
        noteGuideTab();
    }

    public void openMainPanel()
    {
        type = TYPE_MAIN;
        // Labels already chosen by setMainTabLabels stay; only a missing entry is filled, before
        // setupPanel reads it.
        tabLabelsByType[TYPE_MAIN] ??= mainTabLabels;
        setupPanel(0);
        sizeMainTab();
    }

    /// <summary>The task update: 4 main tabs before task 12, 5 (with the clan tab) from it.</summary>
    public void setMainTabLabels(int taskNumber)
    {
        mainTabLabels = taskNumber < 12 ? TextResources.text106 : TextResources.text107;
        tabLabelsByType[TYPE_MAIN] = mainTabLabels;
        hasTask = taskNumber >= 0;
    }

    /// <summary>
    /// Also turns the press point into map coordinates by adding the view's scroll offset.
    /// </summary>
    public void resetRememberedTabs()
    {
        Array.Fill(rememberedTab, -1);
        mapTouchX = mapViewX + GameCanvas.pressX;
        mapTouchY = mapViewY + GameCanvas.pressY;
    }

    /// <summary>
    /// Goes back one level where the type has a parent list, and otherwise starts the closing
    /// slide. The clean-up in afterClose runs in both cases.
    /// </summary>
    public void hidePanel()
    {
        if (!closeFirstSteps(true)) return;
        releaseAfterClose();
        rowButtonMode = false;
        switch (type)
        {
            case TYPE_ZONE:
            case TYPE_MAP_CHOICE:
                // A zone list closes completely only when a zone change is pending; otherwise it
                // falls back to the main panel.
                if (pendingZoneChange) isClosing = true;
                else openMainPanelInPlace();
                break;
            case TYPE_MAP:
            case TYPE_FLAG:
            case TYPE_SETTINGS:
            case TYPE_ACCOUNT:
            case TYPE_PUPIL:
            case TYPE_ASSISTANT:
                openMainPanelInPlace();
                break;
            case TYPE_MESSAGE:
            case TYPE_FRIEND:
            case TYPE_ENEMY:
                openAccountList();
                // setupPanel prepares a slide-in; zeroing both values afterwards shows the parent
                // list in place at once.
                slideTarget = slideOffset = 0;
                break;
            case TYPE_NOTICE_LIST:
                closeNoticeList();
                break;
            case TYPE_NOTICE:
                openNoticeList();
                slideTarget = slideOffset = 0;
                break;
            default:
                isClosing = true;
                break;
        }
        afterClose(true);
        giveBackReviveCommand();
    }

    /// <summary>
    /// Closes from any type without returning to a parent list. Unlike hidePanel it sends no
    /// ranking challenge, empties the combine list, clears isShown at once and leaves
    /// panelUnderPointer as it is.
    /// </summary>
    public void hidePanelNow()
    {
        if (!closeFirstSteps(false)) return;
        Log.logTrace("HIDE PANELLLLLLLLLLLLLLLLLLLLLL");
        releaseAfterClose();
        rowButtonMode = false;
        isClosing = true;
        clearCombineItems();
        afterClose(false);
        isShown = false;
        giveBackReviveCommand();
    }

    private void openMainPanelInPlace()
    {
        openMainPanel();
        slideTarget = slideOffset = 0;
    }

    // Steps 1 to 3 of a close: false while the panel is still opening.
    private bool closeFirstSteps(bool challenge)
    {
        // Cancelling here also skips the callers' later steps, so a refused close leaves the
        // trade, the shop look and the images untouched.
        if (openingFrames >= 1)
        {
            isClosing = false;
            return false;
        }
        if (type == TYPE_SHOP) Character.myCharacter.restoreParts();
        if (type == TYPE_TRADE)
        {
            if (prompt is { isShowing: true }) prompt = null;
            // Only a trade that ends before tradeDone is set sends this message.
            if (!tradeDone) GameService.instance().trade(3, -1, 255, -1);
        }
        if (challenge && type == TYPE_RANKING) GameService.instance().sendChallenge(-1);
        return true;
    }

    private static void releaseAfterClose()
    {
        SoundManager.instance.playSound7();
        GameScreen.panelClosed = true;
        Character.panelMarker = -1;
        // the next opening loads the picture afresh
        worldMapImage?.dispose();
        worldMapImage = null;
        loadedPlanet = 255;
        SystemServices.freeMemory();
    }

    private void afterClose(bool resetFocus)
    {
        GameCanvas.panel2 = null;
        GameCanvas.clearPointer();
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        listDragging = false;
        holdFrames = 0;
        pressY = 0;
        if (resetFocus) GameCanvas.panelUnderPointer = false;
    }

    /// <summary>
    /// isDead is required whatever the hp or state. Setting hp to 0 evens out a negative value, or
    /// a positive one left over in state 14 or 5.
    /// </summary>
    private static void giveBackReviveCommand()
    {
        Character me = Character.myCharacter;
        if ((me.hp < 1 || me.state == 14 || me.state == 5) && me.isDead)
        {
            // A command without a listener reaches the world screen.
            GameScreen.instance.centerCommand = new Command(TextResources.text117[0], 11038);
            me.hp = 0;
        }
    }

    private void clearCombineItems()
    {
        // The flags must be cleared before the list is emptied: the items live on, and rows with
        // inOffer set are painted as placed while the main panel combines.
        foreach (Item item in combineItems) item.inOffer = false;
        combineItems.Clear();
    }

    public static void loadPanelImages()
    {
        // The old map picture is disposed before its field is overwritten. The new one follows the
        // current planet, so MapScene.current must be set; planet 2 loads /img/map2.png.
        worldMapImage?.dispose();
        worldMapImage = GameCanvas.loadImage("/img/map" + MapScene.current.planetId + ".png");
        handImage = GameCanvas.loadImage("/mainImage/myTexture2dbantay.png");
        closeImage = GameCanvas.loadImage("/mainImage/myTexture2dbtX.png");
        moneyImage = GameCanvas.loadImage("/mainImage/myTexture2dimgMoney.png");
        gemImage = GameCanvas.loadImage("/mainImage/myTexture2dimgDiamond.png");
        lockedGemImage = GameCanvas.loadImage("/mainImage/luongkhoa.png");
        upImage = GameCanvas.loadImage("/mainImage/myTexture2dup.png");
        downImage = GameCanvas.loadImage("/mainImage/myTexture2ddown.png");
        starImage = GameCanvas.loadImage("/mainImage/star.png");
        emptyStarImage = GameCanvas.loadImage("/mainImage/starE.png");
        star8Image = GameCanvas.loadImage("/mainImage/star8.png");
        newImage = GameCanvas.loadImage("/mainImage/new.png");
        ticketImage = GameCanvas.loadImage("/mainImage/ticket12.png");
        crystalStarImage = GameCanvas.loadImage("/mainImage/saophale.png");
        goldBarImage = GameCanvas.loadImage("/mainImage/thoiVang.png");
        pointerImage = GameCanvas.loadImage("/mainImage/taskPointer.png");
    }

    public void addChatEntry(ChatMessage entry)
    {
        // The newest entry comes first, so the 21st insertion drops the oldest from the end.
        chatHistory.Insert(0, entry);
        if (chatHistory.Count > 20) chatHistory.RemoveAt(chatHistory.Count - 1);
    }

    public void setInfoProgress(int received, int total)
    {
        if (infoPopup == null || infoPopup.lines.Length == 0) return;
        // Overwrites the popup's last line in place, so repeated calls update one line; 3 of 10
        // ends in " 3/10".
        infoPopup.lines[^1] = TextResources.text258 + " " + received + "/" + total;
    }

    public bool isShopPanel() => type == TYPE_SHOP;

    public void openChooser()
    {
        chooser ??= new ClanEmblemChooser();
        // The name is copied before the prompt is hidden. The prompt object is kept, and with it
        // the typed text.
        chooser.clanName = prompt?.textField.text ?? "";
        chooser.open();
        if (prompt != null) prompt.isShowing = false;
    }

    public void askConfirm(sbyte kind, string text, short value) =>
        GameCanvas.startDlg(text, new Command(TextResources.textYes, this, 3003, new ConfirmChoice(kind, value)),
            new Command(TextResources.textNo, this, 4005, null));

    public void askConfirm2(sbyte kind, string text, sbyte second, sbyte third)
    {
        GameCanvas.endDlg();
        // The record takes third before second, the reverse of this method's parameters. Both are
        // sbyte, so the compiler would not notice a swap.
        GameCanvas.startDlg(text, new Command(TextResources.textYes, this, 2004, new ConfirmChoice2(kind, third, second)),
            new Command(TextResources.textNo, this, 4005, null));
    }
}

/// <summary>What the "Có" of the panel's yes/no question carries.</summary>
public sealed record ConfirmChoice(sbyte kind, short value);

/// <summary>What the "Có" of the panel's second yes/no question carries.</summary>
public sealed record ConfirmChoice2(sbyte kind, sbyte third, sbyte second);
