/*
 * Turns keys and pointer movement into selection, scrolling and page changes. handleListInput is
 * the base: it applies a key step, then passes a held pointer to dragList and its release to
 * releaseList. Those two share the press position, hold count and last three pointer positions,
 * from which a release is judged a tap, a hold or a fling. The paged, combine and trade handlers
 * run the base first and then look at the selection it left. The task tab and world map have input
 * handling of their own.
 */
namespace Oriel;

// Keys, drag, fling and taps on a list; pages, the task tab, the world map, combine and trade input.
public partial class Panel
{
    public void handleListInput()
    {
        if (rowCount < 1) return;
        // Notice text moves three rows per key press and stops at its ends, while other lists wrap
        // or change page.
        int step = type == TYPE_NOTICE ? 3 : 1;
        bool keyMoved = false;
        if (GameCanvas.keyPress[keyUp])
        {
            keyMoved = true;
            selected -= step;
            if (type == TYPE_NOTICE && selected < 0) selected = 0;
            if (selected < 0)
            {
                if (consignmentPagesByKey())
                {
                    askPage(previousServerPage());
                    return;
                }
                // -1 stands above the first row and is reachable only with row buttons or pages.
                // Otherwise the selection wraps: up from row 0 of 8 goes to row 7.
                selected = rowButtonMode || pageCount >= 1 ? -1 : rowCount - 1;
            }
        }
        else if (GameCanvas.keyPress[keyDown])
        {
            keyMoved = true;
            selected += step;
            if (type == TYPE_NOTICE && selected > rowCount - 1) selected = rowCount - 1;
            if (selected > rowCount - 1)
            {
                if (consignmentPagesByKey())
                {
                    askPage(nextServerPage());
                    return;
                }
                selected = 0;
            }
        }
        if (keyMoved)
        {
            rememberSelection();
            selectedButton = 0;
            updateRowButtonMode();
            // Puts the selected row near the middle: row 10 at 24 pixels in a list 240 high gives
            // 240 - 120 = 120. Setting both values makes the list jump there without gliding.
            scrollTargetY = scrollY = clampScroll(selected * rowHeight - listHeight / 2);
        }
        if (GameCanvas.pointerDown) dragList();
        if (GameCanvas.pointerUp && listDragging) releaseList();
    }

    private bool consignmentPagesByKey() => onServerPagedList && currentTab <= 3;

    private int rowAt(int offset)
    {
        // With 24-pixel rows, offset 50 is row 2. Division rounds toward zero, so an offset just
        // above the list still gives row 0; past the last row the result is -1.
        int row = offset / rowHeight;
        return row >= rowCount ? -1 : row;
    }

    private void dragList()
    {
        dragReleased = false;
        int py = GameCanvas.pointerY;
        if (!listDragging)
        {
            // A drag must begin inside the list. This first frame only records the press; movement
            // counts from the next one.
            if (!GameCanvas.isPointerHoldIn(listX, listY, listWidth, listHeight)) return;
            Array.Fill(recentPointerY, py);
            listDragging = true;
            pressY = py;
            // A press that stops a moving list must not also choose a row, so this flag blocks
            // both the hold below and the tap in releaseList.
            pressStoppedFling = flingSpeed != 0;
            flingSpeed = 0;
            return;
        }
        holdFrames++;
        if (holdFrames >= 6 && py == pressY && !pressStoppedFling)
        {
            selected = rowAt(scrollTargetY + pressY - listY);
            pickRowButton();
            // Moves the press out of reach, so the hold fires once and the release fails the tap
            // test, ending in the holdFrames branch of releaseList.
            pressY = -1000;
        }
        else wheelRow = -1;
        // Any movement since the last frame drops the selection, so that scrolling does not
        // activate a row.
        if (py != recentPointerY[0] && selected != -1) selected = selectedButton = -1;
        int previous = recentPointerY[0];
        // Newest first; the older samples must shift before slot 0 is overwritten, since
        // releaseList measures the fling from slot 2.
        recentPointerY[2] = recentPointerY[1];
        recentPointerY[1] = previous;
        recentPointerY[0] = py;
        int d = py - previous;
        scrollTargetY = clampScroll(scrollTargetY - d);
        // Beyond either end the list follows at half speed: a 10-pixel move shifts it by 5.
        scrollY -= scrollY < 0 || scrollY > maxScroll ? d / 2 : d;
    }

    private void releaseList()
    {
        dragReleased = true;
        GameCanvas.pointerUp = false;
        int py = GameCanvas.pointerY;
        // A tap allows up to 19 pixels of drift, both from the last sample and from the press.
        if (Math.Abs(py - recentPointerY[0]) <= 19 && Math.Abs(py - pressY) <= 19 && !pressStoppedFling)
        {
            flingSpeed = 0;
            scrollTargetY = scrollY;
            pressY = -1000;
            selected = rowAt(scrollY + py - listY);
            pickRowButton();
            holdFrames = 0;
            fireCountdown = 10;
            SoundManager.instance.playSound8();
        }
        else if (selected == -1)
        {
            if (!pressStoppedFling)
            {
                // A list pulled past an end glides back to it instead of flinging.
                if (scrollY < 0) scrollTargetY = 0;
                else if (scrollY > maxScroll) scrollTargetY = maxScroll;
                else
                {
                    int e = py - recentPointerY[2];
                    // Moving 11 pixels or more down since the oldest sample flings at -1000, the
                    // same upward at 1000; less stops where it is.
                    flingSpeed = e >= 11 ? -1000 : e <= -11 ? 1000 : 0;
                }
            }
        }
        else if (holdFrames > 5)
        {
            holdFrames = 0;
            fireCountdown = 1;
        }
        // Runs after every kind of release: the top 21 pixels of a bag list count as the page row.
        if (isBagList && py < listY + 21)
        {
            selected = 0;
            turnPage();
        }
        listDragging = false;
        holdFrames = 0;
    }

    public void handlePagedListInput()
    {
        handleListInput();
        // Left and right change pages only while row 0, the page row, is selected.
        if (selected == 0) turnPage();
    }

    public void turnPage()
    {
        if (selected < 0) return;
        if (GameCanvas.keyPress[keyLeft])
        {
            currentPage--;
            if (currentPage < 0)
            {
                currentPage = 0;
                // Going left from page 0 hands the focus back to the first panel; going right from
                // the last page hands it to the second one, if there is one.
                if (GameCanvas.panelUnderPointer)
                {
                    GameCanvas.panelUnderPointer = false;
                    if (GameCanvas.panel != null) GameCanvas.panel.selected = 0;
                }
            }
        }
        else if (GameCanvas.keyPress[keyRight])
        {
            currentPage++;
            if (currentPage >= pageCount)
            {
                currentPage = pageCount - 1;
                if (GameCanvas.panel2 is { } second)
                {
                    GameCanvas.panelUnderPointer = true;
                    second.selected = 0;
                }
            }
        }
    }

    public void handleTaskTab()
    {
        if (GameCanvas.keyHold[keyUp]) taskTextScroll -= 5;
        if (GameCanvas.keyHold[keyDown]) taskTextScroll += 5;
        // Uses the line count of the last painting: 30 lines in a list 200 high allow 360 - 200 +
        // 60 = 220.
        taskTextScroll = Math.Clamp(taskTextScroll, 0, Math.Max(0, taskLineCount * 12 - listHeight + 60));
        if (taskTextView != null)
        {
            if (!GameCanvas.isTouch) taskTextView.viewY = taskTextScroll;
            taskTextView.update();
        }
        taskButtonHover = -1;
        int centreX = listX + listWidth / 2;
        // Has to match the offset in paintTaskTab, or the pressable area leaves the drawn button.
        int buttonY = listY + listHeight - (GameCanvas.height >= 301 ? 20 : 15);
        // The button is drawn only with a task and below map 53: pressable only there.
        if (hasTask && MapScene.current.mapId < 53 && Math.Abs(GameCanvas.pointerX - centreX) <= 35
            && Math.Abs(GameCanvas.pointerY - buttonY) <= 15 && !(taskTextView?.touching ?? false))
        {
            taskButtonHover = 1;
            if (GameCanvas.pointerUp)
            {
                SoundManager.instance.playSound11();
                fireCountdown = 2;
                GameCanvas.clearPointer();
            }
        }
    }

    public void handleWorldMapInput()
    {
        if (GameCanvas.keyHold[keyUp] || GameCanvas.keyHold[keyDown])
        {
            mapCursorY += GameCanvas.keyHold[keyUp] ? -5 : 5;
            mapCursorY = Math.Clamp(mapCursorY, listY, listY + 200);
            // Keys move the cursor, and the view then follows to keep it centred.
            mapViewY = mapCursorY - listY - listHeight / 2;
        }
        if (GameCanvas.keyHold[keyLeft] || GameCanvas.keyHold[keyRight])
        {
            mapCursorX += GameCanvas.keyHold[keyLeft] ? -5 : 5;
            mapCursorX = Math.Clamp(mapCursorX, 16, 250);
            mapViewX = mapCursorX - listWidth / 2;
        }
        if (GameCanvas.pointerDown)
        {
            listDragging = true;
            if (!mapDragging)
            {
                mapDragging = true;
                mapDragStartX = mapViewX;
                mapDragStartY = mapViewY;
            }
            // The view moves against the pointer: pressed at 100 and now at 80, it stands 20
            // further right than at the start of the drag.
            mapViewX = mapDragStartX + GameCanvas.pressX - GameCanvas.pointerX;
            mapViewY = mapDragStartY + GameCanvas.pressY - GameCanvas.pointerY;
        }
        if (GameCanvas.pointerUp)
        {
            mapDragging = false;
            GameCanvas.pressX = GameCanvas.pointerX;
            GameCanvas.pressY = GameCanvas.pointerY;
            mapTouchX = GameCanvas.pointerX + mapViewX;
            mapTouchY = GameCanvas.pointerY + mapViewY;
        }
        if (GameCanvas.pointerClick) listDragging = false;
        // The inner Max matters when the picture is smaller than the view: Math.Clamp throws if
        // its upper bound is below its lower one.
        mapViewX = Math.Clamp(mapViewX, 0, Math.Max(0, mapViewMaxX));
        mapViewY = Math.Clamp(mapViewY, 0, Math.Max(0, mapViewMaxY));
    }

    public void handleCombineInput()
    {
        handleListInput();
        if (currentTab != 0) return;
        combinePressed = -1;
        // The row after the last placed item is the button: with 3 items it is row 3. The click is
        // consumed so that nothing else reacts to it.
        if (selected == combineItems.Count && GameCanvas.pointerClick)
        {
            GameCanvas.pointerClick = false;
            combinePressed = 1;
        }
    }

    public void handleTradeInput()
    {
        // Only the first tab of the first panel has a page row.
        if (currentTab == 0 && !isSecondPanel) handlePagedListInput();
        else handleListInput();
    }
}
