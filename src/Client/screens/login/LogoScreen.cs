namespace Oriel;

/// <summary>The first screen: waits for the start-up video, loads the server list and makes the first connection.</summary>
public partial class LogoScreen : Screen
{
    public static LogoScreen? instance;
    public static volatile bool videoPlaying;
    public static Image? logo;

    public bool started;

    /// <summary>The connection wait was written to the log; it is written once, not every frame.</summary>
    private bool waitLogged;

    public LogoScreen()
    {
        instance = this;
        LoginMenuScreen.initBuiltinList();
    }

    public static void setVideoPlaying(bool playing) => videoPlaying = playing;

    /// <summary>Drops the logo image once the game data is in.</summary>
    public static void dropLogo() => logo = null;

    /// <summary>Loads the logo "/gamelogo.png".</summary>
    public static void loadLogo() => logo = GameCanvas.loadImage("/gamelogo.png");

    public static void resetCounter() { }

    public override void tick()
    {
        // The first-update work waits until the built-in server list is known; the screen keeps painting meanwhile.
        if (!started && !videoPlaying && LoginMenuScreen.builtinListReady)
        {
            started = true;
            int serverChat = RecordStore.loadByteIn("serverchat", 0, 1);
            if (serverChat != -1) GameScreen.showServerChat = serverChat == 0;
            int playSound = RecordStore.loadByteIn("isPlaySound", 0, 1);
            if (playSound != -1) GameCanvas.soundOn = playSound == 1;
            if (GameCanvas.soundOn) SoundManager.instance.initSounds();
            SoundManager.instance.buildSettingsTexts();
            LoginMenuScreen.loadServerList();
        }
        LoginMenuScreen.checkDeleteDataTap();
        if (videoPlaying || !started) return;
        if (!waitLogged)
        {
            Log.logTrace("cho man hinh nay qa lau");
            waitLogged = true;
        }
        // a session that is still opening is not connected yet: the start-up failover happens on this screen, driven
        // by the session's own report of each failed attempt
        Session_ME game = Session_ME.getInstance();
        if (game.isConnected() && !game.isConnecting())
        {
            LoginMenuScreen.dataReady = true;
            GameCanvas.getLoginMenuScreen().show();
        }
    }

    public override void paint(Graphics g)
    {
        if (videoPlaying) return;
        g.setColor(0);
        g.fillRect(0, 0, GameCanvas.width, GameCanvas.height);
        GameCanvas.paintLoadingIcon(GameCanvas.halfWidth, GameCanvas.halfHeight, g);
        if (LoginMenuScreen.deleteDataCommand != null)
            BitmapFont.fontRegularWhite.drawString(g, "Xóa dữ liệu", GameCanvas.width - 2, GameCanvas.height - 15, BitmapFont.ALIGN_RIGHT);
    }

    /// <summary>Chooses the selected server from "svselect" or the default, applies it and connects.</summary>
    public static void selectStartServer()
    {
        int count = LoginMenuScreen.serverNames.Length;
        if (count == 0) return;
        int stored = RecordStore.loadByteIn("svselect", 0, count - 1);
        if (stored == -1)
        {
            LoginMenuScreen.selectedServer = defaultChoice();
            RecordStore.saveByte("svselect", LoginMenuScreen.selectedServer);
        }
        else
        {
            LoginMenuScreen.selectedServer = stored;
        }
        int s = LoginMenuScreen.selectedServer;
        GameMidlet.ip = LoginMenuScreen.serverAddresses[s];
        GameMidlet.port = LoginMenuScreen.portOf(s);
        TextResources.setLanguage(LoginMenuScreen.serverLanguages[s]);
        LoginScreen.serverName = LoginMenuScreen.serverNames[s];
        GameCanvas.connectGame();
    }

    private static int defaultChoice()
    {
        if (LoginMenuScreen.defaultServer != -1) return LoginMenuScreen.defaultServer;
        int language = TextResources.language;
        int before = 0;
        for (int i = 0; i < language && i < 3; i++) before += LoginMenuScreen.languageCounts[i];
        int own = language is >= 0 and <= 2 ? LoginMenuScreen.languageCounts[language] : 0;
        return before + (own > 0 ? CommonUtil.random(own) : 0);
    }
}
