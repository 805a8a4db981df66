namespace Oriel;

/// <summary>Keys and pointer: raw codes and positions become the class-wide flags.</summary>
public partial class GameCanvas
{
    private static bool isPrintableCode(int code) =>
        (code >= 48 && code <= 57) || (code >= 65 && code <= 122) || code == 8 || code == 10 || code == 13 || code == 31 || code == 32;

    /// <summary>Characters typed since the last update, in order, for the text box that polls them; a frame's
    /// update hands them on and then forgets them, so none waits for a box opened later.</summary>
    private static readonly int[] typedCodes = new int[128];
    private static int typedCount, typedTaken;

    /// <summary>The next character typed since the last update, oldest first; false when none is left.</summary>
    public static bool takeTypedCode(out int code)
    {
        if (typedTaken >= typedCount)
        {
            forgetTypedCodes();
            code = 0;
            return false;
        }
        code = typedCodes[typedTaken++];
        return true;
    }

    /// <summary>Drops the characters typed so far: a box that opens now did not take them.</summary>
    public static void forgetTypedCodes() => typedCount = typedTaken = 0;

    /// <summary>True while a text box over the world takes the typed letters: the chat box or a panel's prompt.</summary>
    private static bool worldTextBoxOpen() =>
        ChatPopup.isOpen || (panel?.prompt?.isShowing ?? false) || (panel2?.prompt?.isShowing ?? false);

    public void keyPressed(int code)
    {
        lastInputTime = SystemServices.nowMillis();
        if (isPrintableCode(code)) lastKeyCode = code;
        if (currentDialog != null)
        {
            currentDialog.keyPress(code);
            lastKeyCode = 0;
            return;
        }
        bool character = code >= 32;
        if ((character || isPrintableCode(code)) && typedCount < typedCodes.Length) typedCodes[typedCount++] = code;
        currentScreen?.onKeyPress(code);
        // a letter typed into a box is not also a shortcut of the world
        if (!(character && worldTextBoxOpen())) mapKey(code, true);
    }

    public void keyReleased(int code)
    {
        lastKeyCode = 0;
        mapKey(code, false);
    }

    private static void mapKey(int code, bool down)
    {
        switch (code)
        {
            case 48: key(0, down); break;
            case 49: case 50: case 51: case 52: case 53: case 54: case 56:
                if (worldGate()) key(code - 48, down);
                break;
            case 55: key(7, down); break;
            case 57: key(9, down); break;
            case 42: key(10, down); break;
            case 35: key(11, down); break;
            case -6: case -21: key(12, down); break;
            case -7: case -22: key(13, down); break;
            case -8: holdOnly(14, down); break;
            case 10: case -5:
                key(25, down);
                key(15, down);
                break;
            case -26: holdOnly(16, down); break;
            case 113: key(17, down); break;
            case -1: case -38: holdOnly(21, down); break;
            case -2: case -39: holdOnly(22, down); break;
            case -3: holdOnly(23, down); break;
            case -4: holdOnly(24, down); break;
        }
    }

    private static void key(int index, bool down)
    {
        if (down) keyPress[index] = true;
        else keyRelease[index] = true;
        keyHold[index] = down;
    }

    /// <summary>Press sets press and hold; release only clears the hold.</summary>
    private static void holdOnly(int index, bool down)
    {
        if (down) keyPress[index] = true;
        keyHold[index] = down;
    }

    /// <summary>Digit keys that only count on the world itself, when allowed.</summary>
    private static bool worldGate() => currentScreen is GameScreen && digitKeysForWorld && !ChatPopup.instance.isShowing;

    public void pointerPressed(int x, int y)
    {
        pointerTouched = pointerDown = pointerClick = true;
        pointerUp = pointerMoved = false;
        pressX = dragOriginX = pointerX = x;
        pressY = dragOriginY = pointerY = y;
        lastInputTime = SystemServices.nowMillis();
    }

    public void pointerDragged(int x, int y)
    {
        if (Math.Abs(x - dragOriginX) > 9 || Math.Abs(y - dragOriginY) > 9)
        {
            pointerDown = true;
            pointerClick = false;
            pointerMoved = true;
        }
        pointerX = x;
        pointerY = y;
        dragTrailIndex = (dragTrailIndex + 1) & 3;
        dragTrail[dragTrailIndex] = (x, y);
    }

    public void pointerReleased(int x, int y)
    {
        pointerUp = true;
        pointerMoved = false;
        pointerDown = false;
        pointerX = x;
        pointerY = y;
        Screen.pressedSoftKey = -1;
    }

    public void pointerHover(int x, int y)
    {
        hoverX = x;
        hoverY = y;
    }

    public void scrollWheel(int delta)
    {
        scrollDelta = delta;
        if (panel != null && panel.isShown) panel.scrollByWheel(delta);
    }

    public static void clearKeyHold() => Array.Clear(keyHold);

    public static void clearKeyPress()
    {
        Array.Clear(keyPress);
        pointerUp = false;
    }

    public static void clearKeyPressKeepZero()
    {
        Array.Clear(keyPress, 1, KeyCount - 1);
        pointerUp = false;
    }

    public static void clearPointer()
    {
        pointerDown = pointerClick = pointerTouched = pointerUp = false;
        GameScreen.tapTime = 0;
        GameScreen.dragging = false;
    }

    public static bool isPointerHoldIn(int x, int y, int w, int h) =>
        (pointerDown || pointerUp) && x <= pointerX && pointerX <= x + w && y <= pointerY && pointerY <= y + h;

    public static bool isPointerActive(int x, int y, int w, int h) => pointerDown || pointerUp;

    public static bool isPointerIdle(int x, int y, int w, int h) => !pointerDown && !pointerUp;

    public static bool isHoverIn(int x, int y, int w, int h) =>
        x <= hoverX && hoverX <= x + w && y <= hoverY && hoverY <= y + h;

    public static bool isInCamera(int x, int y) =>
        MapScene.current.cameraX <= x && x <= MapScene.current.cameraX + GameScreen.viewWidth &&
        MapScene.current.cameraY <= y && y <= MapScene.current.cameraY + GameScreen.viewHeight + 30;

    public static bool isZoomed() => Graphics.zoom > 1;
}
