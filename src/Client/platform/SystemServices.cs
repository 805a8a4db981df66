using Oriel.Engine;

namespace Oriel;

/// <summary>Clock, debug switch and small platform services.</summary>
public static partial class SystemServices
{
    /// <summary>The debug-log switch; on from start.</summary>
    public static volatile bool debugLog = true;

    /// <summary>The client type; restored from the record "clienttype" and set by the server.</summary>
    public static volatile int clientType = 4;

    /// <summary>The image at a resource path, or null when it is missing.</summary>
    public static Image? loadImage(string path) => GameCanvas.loadImageQuiet(path);

    /// <summary>Releases resources nothing refers to any more, then collects garbage.</summary>
    public static void freeMemory()
    {
        if (EngineHost.HasHost) EngineHost.Current.UnloadUnusedAssets();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Opens the operator's web page (a setting) in the system browser.</summary>
    public static void openWebPage()
    {
        string url = ClientSettings.Current.webPage;
        if (string.IsNullOrEmpty(url))
        {
            Log.warning("no web page is set");
            return;
        }
        if (EngineHost.HasHost) EngineHost.Current.Shell.OpenUrl(url);
        else UrlLauncher.open(url);
    }

    public static void signalConnected() => Interlocked.Exchange(ref MessageController.connectedPending, 1);
    public static void signalConnectFailed() => Interlocked.Exchange(ref MessageController.failedPending, 1);
    public static void signalDisconnected() => Interlocked.Exchange(ref MessageController.lostPending, 1);

    /// <summary>A black translucent box, ten units wider than asked.</summary>
    public static void paintTranslucentBox(Graphics g, int x, int y, int w, int h) =>
        g.fillTranslucentRect(x, y, w + 10, h, 0x000000, 0);

    // Hooks of other client types; nothing to do here.
    public static void siteHookType1() { }
    public static void siteHookType35() { }
    public static void siteHookType6() { }
    public static void quitHook() { }
    public static void actionHook() { }
    public static void frameHook() { }
    public static void stateHook() { }
    public static void showAdHook() { }
}
