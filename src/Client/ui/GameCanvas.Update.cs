/*
 * Advances the interface by one step per update call: timers and pulses first, then the topmost
 * open layer and the current screen, and last resets, expired waits, connection events and
 * retries. Resets and expired waits are requested through flags, so they run after the layers and
 * the screen have had their turn. A throw skips the rest of that step; update logs it and drops
 * the typed codes either way.
 */
namespace Oriel;

/// <summary>One user-interface step: pulses, the topmost layer's turn, the screen, resets and connection events.</summary>
public partial class GameCanvas
{
    public void update()
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.logTrace("update: " + e.Message);
        }
        forgetTypedCodes();
    }

    private void step()
    {
        long now = SystemServices.nowMillis();
        if (gameTick % 5 == 0) cachedTime = now;
        if (TouchKeyboard.isVisible) keyboardShownTicks++;
        else
        {
            Graphics.keyboardOffset = 0;
            keyboardShownTicks = 0;
        }
        shortPulse = pulse(shortPulse, ref shortPulseTime, 780, now);
        longPulse = pulse(longPulse, ref longPulseTime, 7800, now);
        if (countdown > 0) countdown--;
        // The idle check runs only when the counter wraps, once in 10001 updates; it quits if the
        // login screen has had no input for over 20 seconds.
        if (++gameTick > 10000)
        {
            if (currentScreen is LoginScreen && now - lastInputTime > 20000) GameMidlet.quitGame();
            gameTick = 0;
        }

        if (currentScreen != null)
        {
            if (MessagePopup.currentSecond is { } second)
            {
                second.update();
                second.updateKey();
            }
            else if (MessagePopup.current is { } first)
            {
                first.update();
                first.updateKey();
            }
            else if (currentDialog != null) currentDialog.update();
            else if (menu.showing)
            {
                menu.tick();
                menu.update();
            }
            else if (panel != null && panel.isShown) panelTurn();

            if (!freezeScreen) currentScreen?.tick();
            // A shown panel or a second popup keeps input from the screen; a dialog, a menu or the
            // first popup does not block it here.
            if (!(panel?.isShown ?? false) && MessagePopup.currentSecond == null) currentScreen?.handleInput();
            TaskGuide.update();
        }

        WaitIndicator.tick();
        if (resetToLoginPending)
        {
            resetToLoginPending = false;
            doResetToLoginScr(serverListScreen);
        }
        if (waitExpiredPending)
        {
            waitExpiredPending = false;
            endUnansweredWait();
        }
        handleConnectionEvents();
        retryWhenDue(now);
        if (Main.isResume)
        {
            Main.isResume = false;
            Command? left = currentDialog?.left;
            if (left?.listener != null) left.fire();
        }
    }

    /// <summary>
    /// A pulse is true for a single step, as the next call sees was set and returns false. Raised
    /// at 1000 with an interval of 780, it returns at the first step from 1780 on.
    /// </summary>
    private static bool pulse(bool was, ref long raisedAt, int interval, long now)
    {
        if (!was && now - raisedAt >= interval)
        {
            raisedAt = now;
            return true;
        }
        return false;
    }

    private static bool pointerIn(Panel p) => isPointerHoldIn(p.x, p.y, p.width, p.height);

    private static void panelTurn()
    {
        Panel p = panel!;
        Panel? p2 = panel2;
        p.updatePanel();
        // The flag remembers the last panel the pointer was held in; panel2 is tested second, so
        // it wins an overlap.
        if (pointerIn(p)) panelUnderPointer = false;
        if (p2 != null && p2.isShown)
        {
            p2.updatePanel();
            if (pointerIn(p2)) panelUnderPointer = true;
        }
        if (p2 != null && panelUnderPointer) p2.handleInput();
        else p.handleInput();

        if (p.prompt?.isShowing ?? false) p.handlePromptInput();
        else if (p2?.prompt?.isShowing ?? false) p2.handlePromptInput();
        else if ((pointerIn(p) && p2 != null) || p2 == null) p.handleInput();
        else if (p2.isShown && pointerIn(p2)) p2.handleInput();

        // This is the strip beside the panel: with width 320, p.x 0 and p.width 100 it spans 100
        // to 220, and a release there hides the panel.
        if (isPointerHoldIn(p.x + p.width, p.y, width - 2 * p.width, p.height) && pointerUp && p.inputEnabled) p.hidePanel();
    }
}
