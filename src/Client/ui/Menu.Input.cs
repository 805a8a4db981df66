/*
 * Turns keys and pointer moves into a highlight, a scroll position or a closing flag for the
 * button row, and draws the row. update reads the keys first and then calls handlePointer; neither
 * fires a menu command itself. They only set selectCountdown, or closing together with cancelled,
 * and tick acts on those later. scrollTarget and scrollOffset are both moved here during a drag,
 * and easeScroll brings them together once the drag has ended.
 */
namespace Oriel;

public partial class Menu
{
    private void scrollToHighlight()
    {
        // Aims the right edge of the highlighted button at about mid-screen. With 60-pixel
        // buttons, a 240-pixel canvas and index 4 this is 60 + 240 - 120 = 180, cut to maxScroll
        // if the row is shorter.
        scrollTarget = clampScroll(itemWidth + selectedIndex * itemWidth - GameCanvas.width / 2);
        // At the first and last button the offset jumps straight to the target, so wrapping round
        // does not glide across the whole row.
        if (selectedIndex == 0 || selectedIndex == count - 1) scrollOffset = scrollTarget;
    }

    private bool pointerInRow() => GameCanvas.isPointerHoldIn(x, y, visibleWidth, itemHeight);

    public void update()
    {
        if (Character.waitingForMap || !showing || isSliding()) return;
        var kp = GameCanvas.keyPress;
        bool pc = Main.isPC;
        bool previous = pc ? kp[21] || kp[23] : kp[2] || kp[4];
        bool next = pc ? kp[22] || kp[24] : kp[8] || kp[6];
        bool choose = pc ? kp[25] : kp[5];
        if (previous || next)
        {
            if (previous)
            {
                selectedIndex--;
                if (selectedIndex < 0) selectedIndex = count - 1;
            }
            else
            {
                selectedIndex++;
                if (selectedIndex >= count) selectedIndex = 0;
            }
            scrollToHighlight();
        }
        else if (choose)
        {
            // tick counts this down, so the menu starts to close on the second tick from here.
            selectCountdown = 2;
        }
        else if (kp[12])
        {
            if (isSliding()) return;
            selectCountdown = 2;
            SoundManager.instance.playSound7();
        }
        else if (kp[13] || Screen.softKeyTapped(closeCommand))
        {
            if (isSliding()) return;
            cancelled = true;
            closing = true;
            SoundManager.instance.playSound7();
        }
        if (!handlePointer()) return;
        GameCanvas.clearKeyPress();
        GameCanvas.clearKeyHold();
    }

    /// <summary>Pointer part of the update; false when the menu was dismissed and the update ends there.</summary>
    private bool handlePointer()
    {
        // A pointer held over the panel's info popup belongs to the popup: boxTook keeps its
        // release from counting as a tap beside the menu, which would cancel it.
        bool boxTook = false;
        var box = GameCanvas.panel?.infoPopup;
        if (box != null && GameCanvas.isPointerHoldIn(box.x, 0, box.width + 2, box.height))
        {
            box.updateKey();
            boxTook = true;
        }
        if (!boxTook && GameCanvas.pointerUp && !pointerInRow() && !dragging && !Character.waitingForMap)
        {
            if (isSliding()) return false;
            holdTicks = pressX = 0;
            dragging = false;
            GameCanvas.clearPointer();
            Log.logTrace("menu select= " + selectedIndex);
            closing = true;
            cancelled = true;
            SoundManager.instance.playSound7();
            return false;
        }
        int px = GameCanvas.pointerX;
        if (GameCanvas.pointerDown)
        {
            if (!dragging)
            {
                if (pointerInRow())
                {
                    // Filling the whole history with the press position makes the first delta 0
                    // and keeps an older gesture out of the swipe measurement.
                    Array.Fill(xHistory, px);
                    dragging = true;
                    pressX = px;
                    // A press that halts a running glide is remembered, so that its release
                    // neither selects a button nor starts a new glide.
                    pressStoppedFling = flingSpeed != 0;
                    flingSpeed = 0;
                }
            }
            else
            {
                holdTicks++;
                // From the sixth held update with an unmoved pointer, the button under it is
                // highlighted. With scrollTarget 120, px 100 and x 1 that is 219 / 60 = 3. Setting
                // pressX to -1000 stops this from running again and keeps the release from passing
                // as a short tap.
                if (holdTicks >= 6 && pressX == px && !pressStoppedFling)
                {
                    pressX = -1000;
                    selectedIndex = (scrollTarget + px - x) / itemWidth;
                }
                int delta = px - xHistory[0];
                // Any movement drops the highlight, and -1 is also what tells the release below
                // that this was a drag.
                if (delta != 0) selectedIndex = -1;
                xHistory[2] = xHistory[1];
                xHistory[1] = xHistory[0];
                xHistory[0] = px;
                scrollTarget = clampScroll(scrollTarget - delta);
                // Outside the range 0 to maxScroll the row follows the pointer at half speed; only
                // the target is clamped, so the row eases back later.
                if (scrollOffset > maxScroll || scrollOffset < 0) scrollOffset -= delta / 2;
                else scrollOffset -= delta;
            }
        }
        if (!GameCanvas.pointerUp || !dragging) return true;
        GameCanvas.pointerUp = false;
        // A short tap stays within 19 pixels of both the last sample and the press; its ten-tick
        // countdown leaves the highlight visible before the menu closes.
        if (Math.Abs(px - xHistory[0]) <= 19 && Math.Abs(px - pressX) <= 19 && !pressStoppedFling)
        {
            flingSpeed = 0;
            pressX = -1000;
            scrollTarget = scrollOffset;
            holdTicks = 0;
            selectCountdown = 10;
            selectedIndex = (scrollOffset + px - x) / itemWidth;
        }
        else if (selectedIndex == -1)
        {
            if (!pressStoppedFling)
            {
                if (scrollOffset < 0) scrollTarget = 0;
                else if (scrollOffset > maxScroll) scrollTarget = maxScroll;
                else
                {
                    // Compares the release with the oldest of the three samples. A move of 25
                    // pixels to the right gives -1000, which lowers the scroll target by 10 pixels
                    // in the first glide tick.
                    int s = px - xHistory[2];
                    flingSpeed = s > 10 ? -1000 : s < -10 ? 1000 : 0;
                }
            }
        }
        else if (holdTicks > 5)
        {
            holdTicks = 0;
            selectCountdown = 1;
        }
        dragging = false;
        holdTicks = 0;
        return true;
    }

    public void paint(Graphics g)
    {
        if (Character.waitingForMap) return;
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        g.setClip(0, 0, GameCanvas.width, GameCanvas.height);
        g.translate(-scrollOffset, 0);
        // commands and itemY are set separately and can be reached from outside, so the shorter of
        // the two limits the loop.
        int n = Math.Min(count, itemY.Length);
        for (int i = 0; i < n; i++)
        {
            if (commands!.elementAt(i) is not Command c) continue;
            bool focused = i == selectedIndex;
            int bx = x + i * itemWidth;
            g.drawImage(focused ? buttonFocusImage : buttonImage, bx + 1, itemY[i], Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
            string[] captionLines = c.captionLines ?? new[] { c.caption ?? "" };
            var font = focused ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown;
            // Centres the caption block: two lines in a 60-pixel button start (60 - 28) / 2 + 1 =
            // 17 pixels below its top.
            int ly = itemY[i] + (itemHeight - captionLines.Length * 14) / 2 + 1;
            foreach (string line in captionLines)
            {
                font.drawString(g, line, bx + itemWidth / 2, ly, BitmapFont.ALIGN_CENTER);
                ly += 14;
            }
        }
        g.translate(-g.getTranslateX(), -g.getTranslateY());
    }
}
