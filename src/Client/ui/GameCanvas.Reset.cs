/*
 * Takes the client out of the world and back to the login side: it stops the sound, clears map,
 * messages, effects and open layers, closes both sessions and only then shows the given screen.
 * The update step calls it with the server list when resetToLoginPending is set. The work shares
 * one try, so a throw ends the reset at that point and is logged.
 */
namespace Oriel;

/// <summary>The return to the login side: the world is emptied, both sessions close, the given screen shows.</summary>
public partial class GameCanvas
{
    /// <summary>
    /// With a null screen everything is still cleared and closed, but no new screen is shown.
    /// </summary>
    public static void doResetToLoginScr(Screen? screen)
    {
        var scene = MapScene.current;
        try
        {
            SoundManager.instance.stopAll();
            LoginScreen.autoLoginPending = false;

            Character.clearMyCharacter();
            GameScreen.clearMapObjects();
            WaitIndicator.hide();

            GameScreen.infoLine?.clear();
            if (GameScreen.chatLine is { } holder)
            {
                holder.clear();
                holder.replyCommand = null;
            }
            TaskGuide.hide();
            MessagePopup.current = null;
            MessageController.holdIncoming = false;
            MessageController.registrationPending = false;

            GameScreen.setupViewport(true, -1, -1);
            scene.cameraX = 100;

            if (panel != null)
            {
                panel.currentTab = 0;
                // An index of -1 is no row, so on touch nothing is preselected.
                panel.selected = isTouch ? -1 : 0;
                panel.resetRememberedTabs();
            }
            // Without panel2, panelTurn gives all panel input to the main panel.
            panel2 = null;

            ClanMessage.messages.removeAllElements();
            GameScreen.clearMapObjects();
            scene.clearForLogin();
            BackgroundEffect.effects.removeAllElements();
            DataEffects.effects.removeAllElements();
            menu.showing = false;
            if (panel != null)
            {
                panel.combineItems.Clear();
                panel.isShown = false;
                if (panel.chooser != null) panel.chooser.showing = false;
                if (panel.prompt != null) panel.prompt.isShowing = false;
            }

            Session_ME.getInstance().close();
            Session_ME.getSecondInstance().close();
            screen?.show();
        }
        catch (Exception e)
        {
            Log.logTrace("Loi tai doResetToLoginScr " + e.Message);
        }
    }
}
