/*
 * Draws the layers in a fixed order, later ones covering earlier ones, and resets translation and
 * clip where a layer may have moved them. Painting also drives the login wait: while the overlay
 * shows, each frame advances the countdown and checks the deadline, so neither moves when nothing
 * is painted. The dust effects are separate state, started by startDust and stepped by
 * updateGroundEffects.
 */
namespace Oriel;

/// <summary>One frame, bottom to top: screen, panels, wait box, dialog or menu, pop-ups, waiting overlay, badge.</summary>
public partial class GameCanvas
{
    /// <summary>
    /// Drawing goes to the canvas's own g, not the argument. An exception skips the remaining
    /// layers of this frame only; it is logged and the next call starts afresh.
    /// </summary>
    public void paint(Graphics ignored)
    {
        try
        {
            paintLayers(g);
        }
        catch (Exception e)
        {
            Log.logTrace("paint: " + e.Message);
        }
    }

    private void paintLayers(Graphics g)
    {
        currentScreen?.paint(g);
        resetTranslate(g);
        if (panel != null && panel.isShown)
        {
            panel.paintPanel(g);
            // The second panel shows only along with the first. Both prompts follow the panels, so
            // neither panel covers them.
            if (panel2 != null && panel2.isShown) panel2.paintPanel(g);
            if (panel.prompt?.isShowing ?? false) panel.prompt.paint(g);
            if (panel2?.prompt?.isShowing ?? false) panel2.prompt.paint(g);
        }
        WaitIndicator.paint(g);
        if (currentDialog != null) currentDialog.paint(g);
        else if (menu.showing) menu.paint(g);

        GameScreen.infoLine?.paint(g);
        GameScreen.chatLine?.paint(g);
        GameScreen.timedNotice?.paint(g);

        MessagePopup.current?.paint(g);
        TaskGuide.paint(g);
        MessagePopup.currentSecond?.paint(g);
        for (int i = 0; i < LayerEffect.layer1.size(); i++)
        {
            // The two current pop-ups were painted just above and would otherwise be drawn twice
            // if they are also in this layer.
            if (LayerEffect.layer1.elementAt(i) is MessagePopup m && m != MessagePopup.current && m != MessagePopup.currentSecond)
                m.paint(g);
        }

        bool waiting = Character.inTransit || LoginScreen.autoLoginPending || LoginMenuScreen.busy || LoginMenuScreen.connecting;
        if (waiting) paintWaitingAndCount(g);
        // Stored after the overlay is painted, so paintWaitingAndCount still sees the previous
        // frame's value and can recognise the first frame of a wait.
        waitingShown = waiting;

        resetTranslate(g);
        DataEffects.paintLayer(g, 4);
        paintAgeBadge(g);
    }

    private void paintWaitingAndCount(Graphics g)
    {
        paintWaiting(g);
        long now = SystemServices.nowMillis();
        // a wait that starts after its deadline passed gets a deadline of its own
        if (!waitingShown && nextWaitCheck < now) nextWaitCheck = now + LoginWaitMillis;
        if (waitCountdown > 0 && LoginScreen.reloginSeconds < 1)
        {
            // Repeated each frame, this raises inTransit again even if other code lowered it, so
            // the overlay stays while the countdown runs.
            lockInput();
            if (now - waitCountdownTime > 999)
            {
                waitCountdown--;
                CommonUtil.log("[COUNT] == " + waitCountdown);
                // The count wraps instead of ending: 2, 1, then 15 again, one step for each full
                // second.
                if (waitCountdown == 0) waitCountdown = 15;
                waitCountdownTime = now;
            }
        }
        if (nextWaitCheck < now)
        {
            // The deadline moves on before the screen is asked, so an expiry is handled once per
            // LoginWaitMillis and not on every frame.
            nextWaitCheck = now + LoginWaitMillis;
            if (givesUpUnansweredWait(currentScreen)) waitExpiredPending = true;
        }
    }

    private static void paintAgeBadge(Graphics g)
    {
        if (TextResources.language != 0 || !showAgeBadge || freezeScreen) return;
        Screen? s = currentScreen;
        if (s is LoginScreen || s is LoginMenuScreen || s is ServerPickScreen) g.drawImage(ageBadge, 5, 5, 0);
        else if (s is CharacterCreateScreen) g.drawImage(ageBadge, 5, 20, 0);
    }

    public static void resetTranslate(Graphics g)
    {
        // translate adds to the current offset, so adding its negative brings it to zero: an
        // offset of -120 gets +120. The clip is then set in canvas coordinates.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        g.setClip(0, 0, width, height);
    }

    public static void resetTranslateToCamera(Graphics g)
    {
        var scene = MapScene.current;
        // Without the reset the camera offset would add to the one in force. With the camera at
        // 100, 50, world point 130, 80 lands at 30, 30.
        resetTranslate(g);
        g.translate(-scene.cameraX, -scene.cameraY);
    }

    /// <summary>Frame <see cref="Main.f"/> of the 16×16 loading strip, centred on the point.</summary>
    public static void paintLoadingIcon(int x, int y, Graphics g) =>
        g.drawRegion(loadingIcon, 0, 16 * Main.f, 16, 16, 0, x, y, 3);

    public static void paintWaiting(Graphics g)
    {
        resetTranslate(g);
        g.setColor(0);
        g.fillRect(0, 0, width, height);
        g.drawImage(LoginScreen.logo, halfWidth, halfHeight - 24, 33);
        paintLoadingIcon(halfWidth, halfHeight + 24, g);
        string text = TextResources.textPleaseWait;
        if (LoginScreen.reloginSeconds >= 1) text += " " + LoginScreen.reloginSeconds + "s";
        BitmapFont.fontLarge.drawString(g, text, halfWidth, halfHeight, BitmapFont.ALIGN_CENTER);
    }

    public static bool startDust(int side, int x, int y)
    {
        // Side 1 uses slot 0 and any other value slot 1. Each slot holds one effect, so false
        // means it is still playing or graphics are low.
        int slot = side == 1 ? 0 : 1;
        if (lowGraphic || groundEffectFrame[slot] != -1) return false;
        groundEffectFrame[slot] = 0;
        groundEffectX[slot] = x;
        groundEffectY[slot] = y;
        return true;
    }

    public static void updateGroundEffects()
    {
        if (lowGraphic) return;
        for (int slot = 0; slot < 2; slot++)
        {
            if (groundEffectFrame[slot] == -1) continue;
            // Frames run from 0 to 4; the fifth update after a start reaches 5 and frees the slot.
            // Meanwhile slot 0 drifts left and slot 1 right, both rising a pixel per update.
            if (++groundEffectFrame[slot] > 4) groundEffectFrame[slot] = -1;
            groundEffectX[slot] += slot == 0 ? -1 : 1;
            groundEffectY[slot]--;
        }
    }
}
