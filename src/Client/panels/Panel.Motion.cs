/*
 * Advances the panel's animation by one frame and finishes a close once the slide has run out.
 * updateMotion is the entry point: it checks for a page pull, eases the slide, starts or completes
 * a close, then applies fling and scroll easing. A held list (listDragging) suspends the easing
 * and the fling, so the finger alone moves it. Zone changes and commands chosen earlier wait in
 * pending flags and run only in completeClose.
 */
namespace Oriel;

// The per-frame motion: slide in and out, page pull, fling, scroll easing and the end of a close.
public partial class Panel
{
    public void updateMotion()
    {
        if (openingFrames > 0) openingFrames--;
        // Must come before the scroll easing, which would draw scrollY back inside its limits and
        // hide the overshoot that pullPage measures.
        pullPage();
        if (slideOffset != slideTarget && !listDragging)
        {
            ease(ref slideOffset, slideTarget, ref slideFraction, ref slideStep, 3);
            // Snaps the last 9 pixels, giving the exact equality that paintPanel needs before it
            // shows the close button.
            if (Math.Abs(slideTarget - slideOffset) <= 9) slideOffset = slideTarget;
        }
        if (isClosing)
        {
            isClosing = false;
            slideTarget = listWidth;
        }
        if (slideTarget >= listWidth - 10 && slideOffset >= listWidth - 10 && side == 0) completeClose();
        if (flingSpeed != 0 && !listDragging)
        {
            scrollTargetY += flingSpeed / 100;
            // At either edge only the target is clamped; scrollY is left for the easing below to
            // bring in. Between the edges scrollY follows the fling directly.
            if (scrollTargetY < 0) scrollTargetY = 0;
            else if (scrollTargetY > maxScroll) scrollTargetY = maxScroll;
            else scrollY = scrollTargetY;
            // Loses a tenth per frame and stops below 112: 112 becomes 100, and 100 becomes 0
            // because 900 is under 1000.
            flingSpeed = Math.Abs(flingSpeed * 9) < 1000 ? 0 : flingSpeed * 9 / 10;
        }
        if (scrollY != scrollTargetY && !listDragging) ease(ref scrollY, scrollTargetY, ref scrollFraction, ref scrollStep, 4);
        if (onTabOf(tabScroll)) tabScroll[currentTab] = scrollY;
    }

    // One eased step toward the target with a 4-bit carry: a half (shift 3) or a quarter (shift 4) of the distance.
    private static void ease(ref int value, int target, ref int fraction, ref int step, int shift)
    {
        // With shift 4 and a distance of 10, 40 is added to the carry: the value moves 2 and 8
        // stays over. The next distance, 8, adds 32 to that 8 and moves 2 again.
        int d = target - value;
        step = d * 4;
        fraction += d * 4;
        value += fraction >> shift;
        fraction &= 15;
    }

    private bool isConsignmentPaging =>
        isMainPanel && shopKind == 2 && onTabOf(serverPageCount);

    private void pullPage()
    {
        // The flag is left set when the pull is 50 pixels or less, or when the list has no server
        // pages.
        if (!dragReleased || !onServerPagedList) return;
        if (scrollY < -50)
        {
            dragReleased = false;
            askPage(previousServerPage());
        }
        else if (scrollY > maxScroll + 50)
        {
            dragReleased = false;
            askPage(nextServerPage());
        }
    }

    private int previousServerPage()
    {
        int p = serverPage[currentTab];
        // Wraps backwards: from page 0 of 5 it gives 4, from page 3 it gives 2.
        return (p >= 1 ? p : serverPageCount[currentTab]) - 1;
    }

    private int nextServerPage()
    {
        int p = serverPage[currentTab];
        // Wraps forwards: from page 4 of 5 it gives 0.
        return p >= serverPageCount[currentTab] - 1 ? 0 : p + 1;
    }

    private void askPage(int page)
    {
        WaitIndicator.show();
        GameService.instance().consignment(4, -1, currentTab, page, -1);
    }

    private void completeClose()
    {
        isShown = false;
        clearCombineItems();
        if (pendingZoneChange)
        {
            // Cleared before acting, so a later call does not send the same change again.
            pendingZoneChange = false;
            Character me = Character.myCharacter;
            if (me.hp > 0 && me.state != 14)
            {
                if (type == TYPE_ZONE && isCurrentZoneRow(selected)) GameScreen.infoLine.addNotice(GameScreen.TextSameZone, 0);
                else
                {
                    WaitIndicator.show();
                    if (type == TYPE_MAP_CHOICE) MapTravel.onMapEntryChosen(selected);
                    else if (type == TYPE_ZONE) GameService.instance().changeZone(selected, 0);
                }
            }
        }
        if (pendingCommand)
        {
            pendingCommand = false;
            // The command is looked up by row, so commandList may be emptied only after this. An
            // index outside the list fires nothing.
            if (selected >= 0 && selected < commandList.Count) guarded(commandList[selected].fire);
        }
        commandList.Clear();
        partner = null;
    }
}
