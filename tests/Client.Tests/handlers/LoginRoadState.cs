/*
 * Clears static state for LoginRoadFixture, which calls it on creation and again on disposal.
 * Screens with a resetClassState method clear themselves, while the fields of Panel and GameCanvas
 * are assigned one by one, so a new static there needs its own line.
 */
namespace Oriel.Tests;

/// <summary>Puts the login road's class-wide state back to its start values.</summary>
public static class LoginRoadState
{
    public static void reset()
    {
        LoginMenuScreen.resetClassState();
        LoginScreen.resetClassState();
        AccountManagerScreen.resetClassState();
        Panel.notices.Clear();
        Panel.loginListFlag = false;
        GameCanvas.loginScreen = null;
        GameCanvas.serverListScreen = null;
        GameCanvas.serverSelectScreen = null;
        GameCanvas.identityForm = null;
        TopUpScreen.resetClassState();
        InputFormScreen.resetClassState();
        GameCanvas.currentScreen = null;
        GameCanvas.currentDialog = null;
    }
}
