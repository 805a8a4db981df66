/*
 * Handles the current screen and its three soft keys. show() swaps the current screen,
 * handleInput() turns keys and taps into fired commands, and paint() draws the keys unless a
 * dialog, a menu or the PC chat covers them. softKeyTapped() decides which command owns a tap,
 * giving an open dialog precedence over the screen. Key and pointer state is global in GameCanvas,
 * so whoever acts on an event must also clear it.
 */
namespace Oriel;

/// <summary>
/// Base of every full-screen mode. Carries the three soft-key commands, draws them along the bottom edge and fires
/// them on their key or a tap in their area.
/// </summary>
public class Screen
{
    public Command? leftCommand;
    public Command? centerCommand;
    public Command? rightCommand;

    public static int lineHeight;
    public static int softKeyWidth = 68;
    public static int softKeyHeight = 26;
    /// <summary>
    /// The key area the pointer was last found in: 0 left, 1 centre, 2 right, -1 none.
    /// softKeyTapped() sets it before the release, and handleInput() resets it when a key fires.
    /// </summary>
    public static int pressedSoftKey = -1;
    public static int auxHighlight = -1;
    public static int mouseHoverId = -1;

    public virtual void onLeave() { }

    public virtual void tick() { }

    public virtual void show()
    {
        // Cleared first so that the press which opened this screen does not also act on it.
        // onLeave() runs while the old screen is still the current one.
        GameCanvas.clearKeyPress();
        GameCanvas.clearKeyHold();
        GameCanvas.currentScreen?.onLeave();
        GameCanvas.currentScreen = this;
        Log.logInfo("cur Screen: " + GetType().Name);
    }

    /// <summary>The select key: fire on the desktop, the keypad centre otherwise.</summary>
    private static int selectKey => Main.isPC ? 25 : 5;

    public virtual void handleInput()
    {
        Screen? current = GameCanvas.currentScreen;
        ChatPopup chat = ChatPopup.instance;
        if (GameCanvas.keyPress[selectKey] || softKeyTapped(current?.centerCommand))
        {
            // Key and release are cleared before the command fires; otherwise the blocks below, or
            // a screen the command opens, could react to the same event.
            GameCanvas.keyPress[selectKey] = false;
            pressedSoftKey = -1;
            GameCanvas.pointerUp = false;
            centerCommand?.fire();
        }
        if (GameCanvas.keyPress[12] || softKeyTapped(current?.leftCommand))
        {
            GameCanvas.keyPress[12] = false;
            GameCanvas.pointerUp = false;
            pressedSoftKey = -1;
            // An open chat takes over the left and right keys, but not the centre one.
            if (chat.isShowing) chat.okCommand?.fire();
            else leftCommand?.fire();
        }
        if (GameCanvas.keyPress[13] || softKeyTapped(current?.rightCommand))
        {
            GameCanvas.keyPress[13] = false;
            GameCanvas.pointerUp = false;
            pressedSoftKey = -1;
            if (chat.isShowing) chat.clearCommand?.fire();
            else rightCommand?.fire();
        }
    }

    public virtual void onKeyPress(int keyCode) { }

    public virtual void paint(Graphics g)
    {
        // translate() adds to the present offset, so the negative offset brings the origin back to
        // the top left corner.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        g.setClip(0, 0, GameCanvas.width, GameCanvas.height + 1);
        if (Main.isPC && ChatPopup.instance.isShowing) return;
        if (GameCanvas.currentDialog == null && !(GameCanvas.menu?.showing ?? false))
            GameCanvas.framePainter.paintSoftKeys(g, leftCommand, centerCommand, rightCommand);
    }

    // Soft-key areas: x, y, width, height, edges included.
    public static int softKeyTop => GameCanvas.height - softKeyHeight - 5;

    /// <summary>
    /// With a height of 320 the area starts at 289 and is 36 px high, so it reaches past the bottom
    /// edge and touches on the very border still count.
    /// </summary>
    public static int softKeyAreaHeight => softKeyHeight + 10;

    public static bool inLeftArea() => GameCanvas.isPointerHoldIn(0, softKeyTop, softKeyWidth, softKeyAreaHeight);

    public static bool inCenterArea() =>
        GameCanvas.isPointerHoldIn((GameCanvas.width - softKeyWidth) >> 1, softKeyTop, softKeyWidth, softKeyAreaHeight);

    public static bool inRightArea() =>
        GameCanvas.isPointerHoldIn(GameCanvas.width - softKeyWidth, softKeyTop, softKeyWidth, softKeyAreaHeight);

    private static bool tapped => GameCanvas.pointerClick && GameCanvas.pointerUp;

    /// <summary>True when the pointer was just released, as a tap, in the area that belongs to the command.</summary>
    public static bool softKeyTapped(Command? c)
    {
        if (c == null) return false;
        // A command with its own position does its own hit test, and the areas and any open dialog
        // are not consulted.
        if (c.hasOwnPosition) return c.wasTapped();
        Dialog? dialog = GameCanvas.currentDialog;
        // With a dialog open only its buttons can match, plus the chat's clear command in the
        // right area; the screen's keys below are not reached.
        if (dialog != null)
        {
            if (dialog.center != null && inCenterArea())
            {
                pressedSoftKey = 1;
                if (c == dialog.center && tapped) return true;
            }
            if (dialog.left != null && inLeftArea())
            {
                pressedSoftKey = 0;
                if (c == dialog.left && tapped) return true;
            }
            if (dialog.right == null || !inRightArea()) return false;
            pressedSoftKey = 2;
            if (c != dialog.right && c != ChatPopup.instance.clearCommand) return false;
            return tapped;
        }
        Screen? current = GameCanvas.currentScreen;
        if (c == current?.leftCommand && inLeftArea())
        {
            pressedSoftKey = 0;
            if (tapped) return true;
        }
        if (c == current?.rightCommand && inRightArea())
        {
            pressedSoftKey = 2;
            if (tapped) return true;
        }
        // While a message pop-up is current, commands other than the screen's centre one may use
        // the centre area too; the pop-up's own continue or close command depends on this.
        if (c != current?.centerCommand && MessagePopup.current == null) return false;
        if (!inCenterArea()) return false;
        pressedSoftKey = 1;
        return tapped;
    }
}
