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

    /// <summary>Draws the in-world screen's flying texts that are in use and in view, centred, in their colour's font.</summary>
    public static void paintWorldNotices(Graphics g)
    {
        for (int i = 0; i < GameScreen.flyTravelled.Length; i++)
        {
            if (GameScreen.flyTravelled[i] == -1) continue;
            int x = GameScreen.flyX[i], y = GameScreen.flyY[i];
            if (!GameCanvas.isInCamera(x, y)) continue;
            string text = GameScreen.flyTexts[i] ?? "";
            var (font, outline) = noticeFont(GameScreen.flyColor[i]);
            if (font == null) continue;
            if (outline == null) font.drawString(g, text, x, y, BitmapFont.ALIGN_CENTER);
            else font.drawStringBold(g, text, x, y, BitmapFont.ALIGN_CENTER, outline);
        }
    }

    /// <summary>The font of a notice colour code and, for the bold forms, the outline font; none for an unknown code.</summary>
    internal static (BitmapFont? font, BitmapFont? outline) noticeFont(int colour) => colour switch
    {
        0 => (BitmapFont.fontStaccatoRed, null),
        1 => (BitmapFont.fontStaccatoYellow, null),
        2 => (BitmapFont.fontStaccatoGreen, null),
        3 => (BitmapFont.fontStaccatoYellow, BitmapFont.fontStaccatoBlack),
        4 => (BitmapFont.fontStaccatoWhite, BitmapFont.fontRegularGrey),
        5 => (BitmapFont.fontStaccatoRed2, null),
        6 => (BitmapFont.fontStaccatoYellow, BitmapFont.fontStaccatoBlack),
        7 => (BitmapFont.fontStaccatoWhite, BitmapFont.fontStaccatoBlack),
        8 => (BitmapFont.fontStaccatoGreen, BitmapFont.fontStaccatoBlack),
        9 => (BitmapFont.fontStaccatoRed, BitmapFont.fontStaccatoBlack),
        10 => (BitmapFont.fontStaccatoBlue, BitmapFont.fontStaccatoBlack),
        _ => (null, null),
    };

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
