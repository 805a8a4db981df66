namespace Oriel;

/// <summary>Connecting the sessions and reacting to their connected, lost and failed events.</summary>
public partial class GameCanvas
{
    public static void connectGame()
    {
        Session_ME game = Session_ME.getInstance();
        if (!game.isConnected()) game.connect(GameMidlet.ip, GameMidlet.port);
    }

    public static void connectSecond()
    {
        Session_ME second = Session_ME.getSecondInstance();
        if (second.isConnected()) return;
        CommonUtil.log("IP2= " + GameMidlet.ip2 + " PORT 2= " + GameMidlet.port2);
        second.connect(GameMidlet.ip2 ?? "", GameMidlet.port2);
    }

    /// <summary>Reads and clears one connection flag in a single step, so a flag raised meanwhile is kept.</summary>
    private static bool take(ref int flag) => Interlocked.Exchange(ref flag, 0) != 0;

    private void handleConnectionEvents()
    {
        if (take(ref MessageController.connectedPending)) onConnected(MessageController.fromGameSession);
        if (take(ref MessageController.lostPending))
        {
            // the logo screen's own "disconnected" while it waits is a second-session event there: it does nothing
            if (MessageController.fromGameSession && currentScreen is not LogoScreen) onGameSessionLost();
            else if (currentScreen is LoginMenuScreen && !GameService.fallbackUsed) serverListScreen?.resetConnecting();
            else if (currentScreen is LoginScreen && !GameService.fallbackUsed) onGameSessionLost();
        }
        if (take(ref MessageController.failedPending))
        {
            Log.info("connect fail");
            if (MessageController.fromGameSession) onConnectFail();
            else if (currentScreen is LoginMenuScreen && LoginMenuScreen.retry && !GameService.fallbackUsed) serverListScreen?.resetConnecting();
            else if (currentScreen is LoginScreen && !GameService.fallbackUsed) onConnectFail();
        }
    }

    private static bool hasServer(int index) => index >= 0 && index < LoginMenuScreen.serverAddresses.Length && index < LoginMenuScreen.serverPorts.Length;

    private static void onConnected(bool gameSession)
    {
        GameService service = GameService.instance();
        if (!gameSession)
        {
            service.sendClientInfoToSecondServer();
            service.sendClientTagToSecondServer();
            return;
        }
        int selected = LoginMenuScreen.selectedServer;
        if (hasServer(selected))
        {
            GameMidlet.ip = LoginMenuScreen.serverAddresses[selected];
            GameMidlet.port = LoginMenuScreen.serverPorts[selected] & 0xFFFF;
        }
        closeLostConnectionMessage();
        clearRetry();
        Log.logTrace("Connect ok");
        LoginMenuScreen.connectionState = 2;
        RecordStore.saveByte("svselect", selected);
        RecordStore.saveServerLink(GameMidlet.ip + ":" + GameMidlet.port);
        service.sendClientInfo();
        service.sendClientTag();
    }

    private static void closeBothSessions()
    {
        Session_ME game = Session_ME.getInstance(), second = Session_ME.getSecondInstance();
        game.clearSendQueue();
        second.clearSendQueue();
        game.close();
        second.close();
    }

    public void onGameSessionLost()
    {
        Interlocked.Exchange(ref MessageController.failedPending, 0);
        // both sessions close here, so a registration sent on the game session gets no answer
        MessageController.registrationPending = false;
        connectionLost = true;
        closeBothSessions();
        if (MessageController.restartRequired)
        {
            resetToLoginPending = true;
            startOKDlg(TextResources.textErrorRestart, ActionId.QUIT_GAME, null);
            Interlocked.Exchange(ref MessageController.lostPending, 0);
            return;
        }
        if (currentScreen is LoginMenuScreen) endDlg();
        else if (AutoAssistant.reloginAllowed()) AutoAssistant.startWorker(nameof(AutoAssistant.reloginWorker), AutoAssistant.reloginWorker);
        else startOKDlg(TextResources.textServerDown);
        Character.inTransit = false;
        if (MessageController.fromGameSession) LoginMenuScreen.connectionState = 0;
        resetToLoginPending = true;
    }

    /// <summary>True when server <paramref name="index"/> was tried already; an index the list lacks counts as tried.</summary>
    private static bool wasTried(bool[] marks, int index) =>
        index >= marks.Length || index >= LoginMenuScreen.serverAddresses.Length || marks[index];

    public void onConnectFail()
    {
        if (currentScreen is LogoScreen)
        {
            connectNextServer();
            return;
        }
        // the queued requests are dropped and the login side resets: a registration gets no answer
        MessageController.registrationPending = false;
        Session_ME.getInstance().clearSendQueue();
        Session_ME.getSecondInstance().clearSendQueue();
        LoginMenuScreen.connecting = false;
        if (MessageController.restartRequired)
        {
            startOKDlg(TextResources.textErrorRestart, ActionId.QUIT_GAME, null);
            Interlocked.Exchange(ref MessageController.failedPending, 0);
            return;
        }
        connectionLost = true;
        LoginScreen.autoLoginPending = false;
        if (MessageController.fromGameSession) scheduleRetry();
        if (loginScreen == null) loginScreen = new LoginScreen();
        // on the menu itself a reset would show it again, and showing it connects at once: the retry's delay holds
        else if (currentScreen is not LoginMenuScreen) resetToLoginPending = true;
        int selected = LoginMenuScreen.selectedServer;
        if (selected >= 0 && selected < LoginMenuScreen.serverNames.Length) LoginScreen.serverName = LoginMenuScreen.serverNames[selected];
        if (currentScreen is not LoginMenuScreen) startOKDlg(TextResources.textLostConnection + LoginScreen.serverName, ActionId.LOST_CONNECTION_OK, null);
        else if (!retryAttempt) endDlg();
        retryAttempt = false;
        Character.inTransit = false;
        if (MessageController.fromGameSession) LoginMenuScreen.connectionState = 0;
    }

    /// <summary>The first connection of the run failed: try server 0, then server 2, then give up.</summary>
    public static void connectNextServer()
    {
        bool[]? marks = LoginMenuScreen.connectTried;
        if (marks == null)
        {
            giveUpStartConnection();
            return;
        }
        LoginMenuScreen.rebuildFromText(LoginMenuScreen.currentListText);
        int next;
        if (!wasTried(marks, 0)) next = 0;
        else if (!wasTried(marks, 2)) next = 2;
        else
        {
            giveUpStartConnection();
            return;
        }
        marks[next] = true;
        LoginMenuScreen.selectedServer = next;
        GameMidlet.ip = LoginMenuScreen.serverAddresses[next];
        GameMidlet.port = LoginMenuScreen.serverPorts[next] & 0xFFFF;
        RecordStore.saveByte("svselect", next);
        connectGame();
    }

    /// <summary>
    /// No server of the list answered at start: the login menu shows with the lost-connection message, and the menu
    /// tries the selected server again after a growing delay.
    /// </summary>
    private static void giveUpStartConnection()
    {
        if (MessageController.restartRequired)
        {
            startOKDlg(TextResources.textErrorRestart, ActionId.QUIT_GAME, null);
            return;
        }
        connectionLost = true;
        getLoginMenuScreen().switchToMeQuietly();
        startOKDlg(TextResources.textLostConnection + LoginMenuScreen.selectedServerName(), ActionId.LOST_CONNECTION_OK, null);
        scheduleRetry();
    }
}
