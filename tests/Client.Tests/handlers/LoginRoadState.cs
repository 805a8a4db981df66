namespace Oriel.Tests;

/// <summary>Puts the login road's class-wide state back to its start values.</summary>
public static class LoginRoadState
{
    public static void reset()
    {
        LoginMenuScreen.resetBuiltinList();
        LoginMenuScreen.serverNames = [];
        LoginMenuScreen.serverAddresses = [];
        LoginMenuScreen.serverPorts = [];
        LoginMenuScreen.serverLanguages = [];
        LoginMenuScreen.languageCounts = new int[3];
        LoginMenuScreen.defaultServer = 0;
        LoginMenuScreen.selectedServer = 0;
        LoginMenuScreen.connectTried = null;
        LoginMenuScreen.busy = LoginMenuScreen.connecting = false;
        LoginMenuScreen.retry = false;
        LoginMenuScreen.currentListText = "";
        LoginMenuScreen.connectionState = -1;
        LoginMenuScreen.focusIndex = 0;
        LoginMenuScreen.dialogCountdown = 0;
        LoginMenuScreen.serverSwitchPending = false;
        LoginMenuScreen.serverSwitchFrames = 0;
        LoginMenuScreen.dataReady = false;
        LoginMenuScreen.downloadFinished = false;
        LoginMenuScreen.downloadPercent = 0;
        LoginMenuScreen.downloading = false;
        LoginMenuScreen.downloadCancelled = false;
        LoginMenuScreen.downloadCommand = null;
        LoginMenuScreen.deleteDataCommand = null;
        LoginScreen.isQuickPlay = false;
        LoginScreen.quickAccount = false;
        LoginScreen.autoLoginPending = false;
        LoginScreen.reloginSeconds = 0;
        LoginScreen.serverName = "";
        LoginScreen.mode = 0;
        LoginScreen.formShown = false;
        LoginScreen.storedLoginSent = false;
        LoginScreen.waitData = LoginScreen.waitVersions = LoginScreen.waitMap = LoginScreen.waitSkill = LoginScreen.waitItem = false;
        Panel.storedEntries.Clear();
        Panel.loginListFlag = false;
        GameCanvas.loginScreen = null;
        GameCanvas.serverListScreen = null;
        GameCanvas.serverSelectScreen = null;
        GameCanvas.currentScreen = null;
        GameCanvas.currentDialog = null;
    }
}
