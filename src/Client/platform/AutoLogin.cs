namespace Oriel;

/// <summary>
/// Logs a stored account in without the player touching the login form: waits for the server list's download and
/// the login menu, selects the server when needed and sends the login request.
/// </summary>
public static class AutoLogin
{
    public static string? autoUser;
    public static string? autoPassword;
    public static int autoServerIndex = -1;

    /// <summary>The routine, one step per frame; it cannot be restarted from its first step.</summary>
    public static IEnumerator<object?> runAutoLogin()
    {
        if (!Session_ME.getInstance().isConnected()) GameCanvas.connectGame();
        GameCanvas.currentDialog?.center?.fire();
        if (!LoginMenuScreen.downloadFinished)
        {
            GameCanvas.serverListScreen?.perform(2, null);
            yield return new RealTimeWait(1000);
        }

        while (!LoginMenuScreen.downloadFinished || GameCanvas.serverListScreen == null || GameCanvas.currentScreen != GameCanvas.serverListScreen)
        {
            Log.info("wait download");
            yield return null;
        }

        Log.info("start login");
        var form = GameCanvas.getLoginScreen();
        if (string.IsNullOrEmpty(autoUser)) autoUser = form.accountField.text;
        if (string.IsNullOrEmpty(autoPassword)) autoPassword = form.passwordField.text;
        if (autoServerIndex == -1) autoServerIndex = LoginMenuScreen.selectedServer;

        var current = GameCanvas.currentScreen;
        bool onLoginSide = current is LoginScreen || current is LoginMenuScreen;
        if (string.IsNullOrEmpty(autoUser) || string.IsNullOrEmpty(autoPassword) || autoServerIndex == -1)
        {
            if (onLoginSide && !string.IsNullOrEmpty(RecordStore.loadString("acc"))) GameCanvas.serverListScreen?.perform(3, null);
            yield break;
        }
        if (!onLoginSide) yield break;

        if (autoServerIndex != LoginMenuScreen.selectedServer)
        {
            GameCanvas.serverSelectScreen?.perform(autoServerIndex + 100, null);
            yield return new RealTimeWait(500);
        }

        if (!Session_ME.getInstance().isConnected()) GameCanvas.connectGame();
        GameCanvas.getLoginScreen().show();
        string user = autoUser!, password = autoPassword!;
        // One account's name is never paired with another's password in a later run.
        autoUser = null;
        autoPassword = null;
        autoServerIndex = -1;
        GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
        GameService.instance().login(user, password, GameMidlet.version, 0);
        GameCanvas.awaitLoginAnswer();
    }
}
