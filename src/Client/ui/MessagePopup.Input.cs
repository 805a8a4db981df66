/*
 * Handles keys, soft keys and dragging for the popup. updateKey scrolls first, either through
 * scrollPos or through the scroller if there is one, and then looks for a command to fire. Each
 * press that is acted on is cleared, so that one press does not trigger two things.
 */
namespace Oriel;

public partial class MessagePopup
{
    public void updateKey()
    {
        bool pc = Main.isPC;
        int up = pc ? 21 : 2, down = pc ? 22 : 8, select = pc ? 25 : 5;
        var kp = GameCanvas.keyPress;
        if (scrollable)
        {
            if (kp[down])
            {
                kp[down] = false;
                scroll(1);
            }
            if (kp[up])
            {
                kp[up] = false;
                scroll(-1);
            }
            if (GameCanvas.isPointerHoldIn(x, 0, width + 2, height)) dragScroll();
        }
        var sc = scroller;
        if (sc != null)
        {
            if (GameCanvas.isTouch) sc.updateKey();
            if (GameCanvas.keyHold[up]) sc.scrollY = Math.Max(0, sc.scrollY - 12);
            if (GameCanvas.keyHold[down])
            {
                kp[down] = false;
                sc.scrollY = Math.Min(sc.limitY, sc.scrollY + 12);
            }
        }
        // Select fires the first command present, in the order centre, left, right. The key is
        // cleared beforehand because the test for the left command also accepts it and would fire
        // a second time.
        if (kp[select] || Screen.softKeyTapped(GameCanvas.currentScreen?.centerCommand))
        {
            kp[select] = false;
            Screen.pressedSoftKey = -1;
            (centerCommand ?? leftCommand ?? rightCommand)?.fire();
        }
        // While the scroller is being touched, the left and right commands are not checked.
        if (sc != null && sc.touching) return;
        if (leftCommand != null && (kp[12] || kp[select] || Screen.softKeyTapped(leftCommand)))
        {
            kp[12] = kp[select] = false;
            GameCanvas.pointerClick = GameCanvas.pointerUp = false;
            leftCommand.fire();
            Screen.pressedSoftKey = -1;
        }
        if (rightCommand != null && (kp[13] || Screen.softKeyTapped(rightCommand)))
        {
            kp[13] = false;
            GameCanvas.pointerClick = GameCanvas.pointerUp = false;
            rightCommand.fire();
            Screen.pressedSoftKey = -1;
        }
    }

    private void dragScroll()
    {
        if (!(GameCanvas.pointerDown && GameCanvas.pointerMoved))
        {
            dragLastY = 0;
            return;
        }
        // 0 means that no drag is running. The first moving update only sets the anchor; after
        // that, a pointer going from 100 up to 90 adds 10 to scrollPos.
        if (dragLastY == 0) dragLastY = GameCanvas.pointerY;
        scrollPos += dragLastY - GameCanvas.pointerY;
        dragLastY = GameCanvas.pointerY;
        scrollPos = Math.Clamp(scrollPos, 0, Math.Max(0, maxScroll));
    }

    public void scroll(int direction)
    {
        // The inner Math.Max keeps the upper bound from falling below 0, where Math.Clamp would
        // throw.
        scrollPos = Math.Clamp(scrollPos + 12 * direction, 0, Math.Max(0, maxScroll));
    }
}
