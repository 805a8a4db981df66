/*
 * Advances the panel by one frame and turns keys and taps into tab, row and list changes. In
 * updatePanel an open prompt, a pending sale or an open chooser takes the whole frame before
 * motion runs; handleInput likewise stops early for a prompt or chooser, then goes through the
 * close command, soft keys, tabs and the current type's list handler. A chosen row is run later,
 * through fireCountdown, which handleInput sets and updatePanel counts down. A tab change recalls
 * the tab's row from tabSelection and sizes its list in sizeTab. Keys for a prompt go through
 * handlePromptInput instead.
 */
namespace Oriel;

// The panel's frame step and its key and pointer handling.
public partial class Panel
{
    /// <summary>
    /// These five are indices into GameCanvas.keyPress that depend on Main.isPC, so they are worked
    /// out at each use; the two soft keys are the same on either platform.
    /// </summary>
    private static int keyUp => Main.isPC ? 21 : 2;
    private static int keyDown => Main.isPC ? 22 : 8;
    private static int keyLeft => Main.isPC ? 23 : 4;
    private static int keyRight => Main.isPC ? 24 : 6;
    private static int keyFire => Main.isPC ? 25 : 5;
    private const int KeyLeftSoft = 12, KeyRightSoft = 13;

    private bool isSecondPanel => this == GameCanvas.panel2;
    private static bool hasSecondPanel => GameCanvas.panel2 != null;
    /// <summary>
    /// On touch devices nothing is selected at first (−1), while with keys row 0 is selected so
    /// that there is a row to move from.
    /// </summary>
    private static int noSelection => GameCanvas.isTouch ? -1 : 0;

    public void updatePanel()
    {
        if (prompt is { isShowing: true })
        {
            prompt.tick();
            return;
        }
        // While this returns true the frame ends here, so motion, the countdown and the clan
        // messages' ages stand still.
        if (stepPendingSale()) return;
        // Stands before the chooser check, so the task text keeps moving while the chooser is
        // open.
        taskTextView?.update();
        if (chooser is { showing: true })
        {
            chooser.tick();
            return;
        }
        updateMotion();
        // The decrement happens only above zero, so the counter rests at 0 and the handler runs
        // once per choice: a 2 becomes 1 in one frame and runs the handler in the next.
        if (fireCountdown > 0 && --fireCountdown == 0)
        {
            // Saved before the handler runs, so the remembered row is the chosen one whatever the
            // handler does to the tab or the selection.
            rememberSelection();
            runSelectHandler();
        }
        for (int i = 0; i < ClanMessage.messages.size(); i++)
            (ClanMessage.messages.elementAt(i) as ClanMessage)?.updateAge();
        updateCombineAnimation();
    }

    public void handleInput()
    {
        Panel? main = GameCanvas.panel;
        // The main panel's inputEnabled holds back the second panel too, since both come through
        // this check.
        if (prompt is { isShowing: true } || (main != null && !main.inputEnabled) || WaitIndicator.showing) return;
        if (chooser is { showing: true })
        {
            chooser.update();
            return;
        }
        if (isClosing || !isShown) return;
        if (closeCommand.wasTapped())
        {
            closeCommand.fire();
            return;
        }
        if (GameCanvas.keyPress[KeyRightSoft])
        {
            // On the map this key leads back to the main panel and the call goes on; on other
            // types it closes the panel and ends the input.
            if (type == TYPE_MAP) openMainPanelInPlace();
            else
            {
                hidePanel();
                return;
            }
        }
        if (GameCanvas.keyPress[KeyLeftSoft] || GameCanvas.keyPress[keyFire])
        {
            // An action below 1 means the command carries nothing of its own, so the selected row
            // is run through the countdown; otherwise the action is performed at once.
            if (selectCommand.action < 1) fireCountdown = 2;
            else perform(selectCommand.action, selectCommand.argument);
        }
        // A release outside closes the panel only if it is the main one and stands alone. The
        // listDragging test keeps a drag that ends outside from closing it.
        if (isMainPanel && !hasSecondPanel && GameCanvas.pointerUp && !GameCanvas.isPointerHoldIn(x, y, width, height)
            && !listDragging)
        {
            hidePanel();
            return;
        }
        if (!rowButtonMode) handleTabs();
        if (!handleByType()) return;
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    // Step 9 of the input: false when the handler already cleared the keys and the input ends there.
    private bool handleByType()
    {
        // Cases that return false have cleared the key presses themselves, and handleInput then
        // skips its own clearing of held keys.
        switch (type)
        {
            case TYPE_MAIN:
                switch (currentTab)
                {
                    case 0:
                        handleTaskTab();
                        GameCanvas.clearKeyPress();
                        return false;
                    case 1: handlePagedListInput(); break;
                    case 3:
                        handleListInput();
                        // Only with five labels is tab 3 the clan list, as in sizeMainTab; with
                        // fewer it is the functions list, which has no row button to move.
                        if (tabLabels.Length == 5) moveRowButton();
                        break;
                    default: handleListInput(); break;
                }
                break;
            case TYPE_SHOP:
            case TYPE_CONSIGNMENT:
            case TYPE_INTRINSIC:
                // This local hides the panel's member of the same name. A lone panel keeps its
                // last tab for the bag, so four labels give 3; with a second panel open the limit
                // is 4 and no tab is held back.
                int lastTab = hasSecondPanel ? tabLabels.Length : tabLabels.Length - 1;
                bool bagTab = type == TYPE_SHOP && !hasSecondPanel && currentTab >= tabLabels.Length - 1 && shopKind != 2;
                // A lone shop of kind 0 with four tabs uses plain input on tabs 0 to 2 and paged
                // input on tab 3. A consignment of kind 0 is paged on every tab, and kind 2 is
                // plain on every tab.
                if (!bagTab && (shopKind != 0 || (type != TYPE_CONSIGNMENT && currentTab < lastTab))) handleListInput();
                else handlePagedListInput();
                break;
            case TYPE_BOX:
            case TYPE_BODY:
                handlePagedListInput();
                break;
            case TYPE_MAP:
                handleWorldMapInput();
                GameCanvas.clearKeyPress();
                return false;
            case TYPE_UNUSED5:
            case TYPE_UNUSED6:
                break;
            case TYPE_COMBINE: handleCombineInput(); break;
            case TYPE_TRADE: handleTradeInput(); break;
            case TYPE_PUPIL:
                if (currentTab <= 2) handleListInput();
                break;
            default: handleListInput(); break;
        }
        return true;
    }

    /// <summary>
    /// Tells whether left and right belong to the pages, in which case handleTabs leaves them
    /// alone. With several tabs they turn pages only from row 0, so any other row still lets the
    /// player change tab; with a single tab any selected row will do.
    /// </summary>
    public bool pageKeysActive()
    {
        if (pageCount < 1) return false;
        return tabLabels.Length > 1 ? selected == 0 : selected >= 0;
    }

    // The selection remembered for a tab; labels a server message replaced may outnumber the remembered entries.
    private int savedSelection(int tab) => tab >= 0 && tab < tabSelection.Length ? tabSelection[tab] : noSelection;

    /// <summary>
    /// A tab without an entry is not remembered, and savedSelection then answers with noSelection
    /// for it.
    /// </summary>
    private void rememberSelection()
    {
        if (onTabOf(tabSelection)) tabSelection[currentTab] = selected;
    }

    // Whether the current tab has an entry in a per-tab table; labels a server message replaced may outnumber it.
    private bool onTabOf(Array perTab) => currentTab >= 0 && currentTab < perTab.Length;

    private bool isBagList => (type == TYPE_BODY && currentTab == 0) || (type == TYPE_MAIN && currentTab == 1);

    public void handleTabs()
    {
        // A finger on the task text or a list being dragged may pass over the tab bar, and must
        // not switch tabs there.
        if ((taskTextView?.touching ?? false) || listDragging) return;
        int before = currentTab;
        int count = tabLabels.Length;
        if (!pageKeysActive())
        {
            bool moved = false;
            if (GameCanvas.keyPress[keyRight])
            {
                // In the bag, right turns the page while a row is selected and the tab stays; left
                // has no such case and always changes tab.
                if (isBagList && selected >= 0) turnPage();
                else
                {
                    moved = true;
                    // Past the last tab, right moves the focus to the second panel if there is
                    // one, leaving currentTab alone, and otherwise wraps to 0. Left from tab 0
                    // wraps to the last, so five tabs give 4.
                    if (currentTab + 1 < count) currentTab++;
                    else if (hasSecondPanel) GameCanvas.panelUnderPointer = true;
                    else currentTab = 0;
                }
            }
            else if (GameCanvas.keyPress[keyLeft])
            {
                moved = true;
                currentTab = currentTab <= 0 ? count - 1 : currentTab - 1;
                GameCanvas.panelUnderPointer = false;
            }
            if (moved)
            {
                selected = savedSelection(currentTab);
                rememberedTab[type] = currentTab;
            }
        }
        hoveredTab = -1;
        for (int i = 0; i < count; i++)
        {
            if (!GameCanvas.isPointerHoldIn(tabBarX + i * tabWidth, 52, tabWidth - 1, 25)) continue;
            hoveredTab = i;
            if (GameCanvas.pointerUp)
            {
                // Compared before currentTab is overwritten. Tapping the tab already open scrolls
                // its list to the top and drops the selection, unless the list is still flinging.
                bool same = i == currentTab;
                currentTab = i;
                rememberedTab[type] = i;
                // Uses up the release, so the list handler that runs after this does not take the
                // same tap for its own.
                GameCanvas.pointerUp = false;
                selected = savedSelection(i);
                if (same && flingSpeed == 0)
                {
                    scrollTargetY = 0;
                    selected = noSelection;
                }
            }
            break;
        }
        // The rest is for a real change only. pageCount is zeroed before sizing, so the old tab's
        // pages can't keep pageKeysActive true in the new one.
        if (currentTab == before) return;
        pageCount = 0;
        SoundManager.instance.playSound8();
        sizeTab();
        // Set once more after sizeTab, so the remembered row stands whatever the sizing did to the
        // selection.
        selected = savedSelection(currentTab);
        noteGuideTab();
    }

    /// <summary>
    /// The task guide moves on once the player has opened the tab its hand points at: tab 0 in the second task's first
    /// step, the tab under the hand at the panel's x + 100 in the third task's.
    /// </summary>
    private void noteGuideTab()
    {
        // Tabs opened in the second panel don't count for the guide.
        if (this != GameCanvas.panel) return;
        if (TaskGuide.isTaskStep(2, 0) && currentTab == 0) TaskGuide.tabOpenedInTask2 = true;
        if (TaskGuide.isTaskStep(3, 0) && currentTab == tabAt(x + 100)) TaskGuide.tabOpenedInTask3 = true;
    }

    /// <summary>The tab of the tab bar at screen x <paramref name="px"/>, −1 for none.</summary>
    private int tabAt(int px)
    {
        for (int i = 0; i < tabLabels.Length; i++)
        {
            int left = tabBarX + i * tabWidth;
            // Both ends are included, so neighbours touch without sharing a pixel: with a bar at 0
            // and a width of 40, tab 0 covers 0 to 39 and tab 1 covers 40 to 79.
            if (left <= px && px <= left + tabWidth - 1) return i;
        }
        return -1;
    }

    // Sizes the list of the tab just switched to.
    private void sizeTab()
    {
        // Types and tabs without a case here leave the list's size and scroll as they were.
        switch (type)
        {
            case TYPE_MAIN:
                if (currentTab == 0) taskTextScroll = 0;
                else sizeMainTab();
                break;
            case TYPE_SHOP: openSellList(); break;
            case TYPE_BOX:
                if (currentTab == 0) sizeChestList();
                else sizeBagList(true);
                break;
            case TYPE_ZONE: sizeZoneList(); break;
            case TYPE_COMBINE:
                if (currentTab == 0) sizeCombineList();
                else sizeBagList(true);
                break;
            case TYPE_TRADE:
                if (currentTab == 0)
                {
                    // On tab 0 the second panel holds the partner's offer while the main one holds
                    // the bag; on later tabs, 1 is the player's offer and the rest the partner's.
                    if (isSecondPanel) sizeTradeList(partnerOffer);
                    else sizeBagList(true);
                }
                else sizeTradeList(currentTab == 1 ? myOffer : partnerOffer);
                break;
            case TYPE_PUPIL:
                switch (currentTab)
                {
                    case 0: sizePupilItemList(); break;
                    case 1: sizePupilSkillList(); break;
                    case 2: sizePupilCommandList(); break;
                    case 3: sizeBagList(true); break;
                }
                break;
            case TYPE_ASSISTANT:
                switch (currentTab)
                {
                    case 0: sizeAssistantItemList(); break;
                    case 1: sizeAssistantFunctionList(); break;
                    case 2: sizeUsageGuideList(); break;
                }
                break;
            case TYPE_INTRINSIC: sizeIntrinsicList(); break;
        }
    }

    // The list of the main panel's current tab: bag, skills, clan (with 5 tabs) or functions.
    private void sizeMainTab()
    {
        switch (currentTab)
        {
            case 1: sizeBagList(true); break;
            case 2: sizeSkillList(); break;
            case 3:
                if (mainTabLabels.Length == 5) openClanTab();
                else sizeFunctionList();
                break;
            case 4: sizeFunctionList(); break;
        }
    }

    public void handlePromptInput()
    {
        // Held in a local, so if a fired command replaces or clears the prompt, the later checks
        // still speak to the pop-up the player was answering.
        ChatPopup? p = prompt;
        if (p == null) return;
        if (GameCanvas.keyPress[KeyLeftSoft] || (p.okCommand?.wasTapped() ?? false)) p.okCommand?.fire();
        if (GameCanvas.keyPress[KeyRightSoft] || (p.clearCommand?.wasTapped() ?? false)) p.clearCommand?.fire();
        if (GameCanvas.keyPress[keyFire] || (p.centerCommand?.wasTapped() ?? false)) p.centerCommand?.fire();
        while (GameCanvas.takeTypedCode(out int typed)) p.onKeyPress(typed);
        // Clears the remaining key state once the pop-up has had it, so the same press does not
        // reach the panel behind when the prompt closes.
        GameCanvas.lastKeyCode = 0;
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    private int clampScroll(int value) => value < 0 ? 0 : value > maxScroll ? maxScroll : value;

    public void scrollByWheel(int delta)
    {
        // The wheel acts only while the pointer is no further right than the list's width.
        if (GameCanvas.hoverX > listWidth) return;
        // A wheelRow of −1 means no wheel movement is under way, so scrolling starts from the
        // selected row.
        if (wheelRow == -1) wheelRow = selected;
        // A positive delta moves towards the top, at 12 pixels a step: from row 5 a delta of 1
        // gives row 4 and a target of 48, then held within the scroll range.
        wheelRow = Math.Max(0, wheelRow - delta);
        if (delta != 0) scrollTargetY = clampScroll(wheelRow * 12);
    }
}
