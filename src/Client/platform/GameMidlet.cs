/*
 * Constructing the object starts the client: it takes the server address from the settings, wires
 * both network sessions to one message handler, then creates the canvas and shows the logo screen.
 * The rest is static state shared by the whole client, plus the calls that open a web address and
 * quit. resetClassState puts that static state back to its initial values.
 */
using Oriel.Engine;

namespace Oriel;

/// <summary>The application object: server endpoints, version texts and the canvas.</summary>
public sealed class GameMidlet
{
    /// <summary>The game server; the built-in one (a setting) until the server list chooses another.</summary>
    public static string ip = "localhost";
    public static int port = ClientSettings.DefaultServerPort;
    public static string? ip2;
    public static int port2;
    public static string version = "2.3.7";
    public static string buildVersion = "5.0.0";
    public static int versionNumber = 237;
    public static volatile bool useSecondSession;
    public static GameCanvas? gameCanvas;
    public static GameMidlet? instance;

    public GameMidlet()
    {
        ip = ClientSettings.Current.serverHost;
        port = ClientSettings.Current.serverPort;
        instance = this;
        // Its constructor sets Graphics.zoom, so the zoom is already chosen when the canvas is
        // created below.
        DisplayMetrics.instance = new DisplayMetrics();
        Session_ME.getInstance().setHandler(MessageController.instance());
        Session_ME.getSecondInstance().setHandler(MessageController.instance());
        Session_ME.getSecondInstance().isMain = false;
        gameCanvas = new GameCanvas();
        LogoScreen.loadLogo();
        LogoScreen.resetCounter();
        GameCanvas.currentScreen = new LogoScreen();
    }

    /// <summary>Opens a web address through the guarded launcher.</summary>
    public static void platformRequest(string url)
    {
        Log.logWarning("PLATFORM REQUEST: " + url);
        if (EngineHost.HasHost) EngineHost.Current.Shell.OpenUrl(url);
        else UrlLauncher.open(url);
    }

    public static void quitGame()
    {
        // Client type 6 only runs the quit hook; memory is not freed and Main.exit is not called.
        if (Main.typeClient == 6)
        {
            SystemServices.quitHook();
            return;
        }
        SystemServices.freeMemory();
        Main.exit();
    }

    /// <summary>
    /// Repeats the field initialisers by hand, so a changed default must be changed here too. The
    /// configured server address returns only when a new GameMidlet is constructed.
    /// </summary>
    internal static void resetClassState()
    {
        ip = "localhost";
        port = ClientSettings.DefaultServerPort;
        ip2 = null;
        port2 = 0;
        version = "2.3.7";
        buildVersion = "5.0.0";
        versionNumber = 237;
        useSecondSession = false;
        gameCanvas = null;
        instance = null;
    }
}
