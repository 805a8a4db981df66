/*
 * Finishes building the client once the engine has run its first fixed steps, and holds the device
 * and saved-record helpers. fixedStep calls setsizeChange on each step from the tenth, but only
 * the first call passes its guard; it sets the frame rate, screen size and id, creates the
 * graphics and midlet, then loads the shared images. Later steps rely on earlier ones, so their
 * order matters.
 */
using System.Net.NetworkInformation;
using Oriel.Engine;

namespace Oriel;

public sealed partial class Main
{
    /// <summary>The one-time set-up, run on the tenth fixed step; later calls return at once.</summary>
    public void setsizeChange()
    {
        if (initialized) return;
        engine.RunInBackground = true;
        engine.TargetFrameRate = RecordStore.loadByteIn("fps", 0, 1) == 1 ? 35 : 60;
        isCompactDevice = detectCompactDevice();
        main ??= this;
        initialized = true;
        initScaleGUI();
        // The id is chosen by isPC as it stands here, so this must stay ahead of the next line,
        // which forces the flag to true.
        IMEI = isPC ? InstallId.get() : GetMacAddress();
        isPC = true;
        isIpod = phoneGeneration == PhoneGeneration.iPodTouch4Gen;
        isIphone4 = phoneGeneration == PhoneGeneration.iPhone4;
        g = new Graphics();
        midlet = new GameMidlet();
        loadSharedImages();
    }

    /// <summary>
    /// Reads the screen size on the tenth step, after create has asked for its resolution.
    /// </summary>
    private static void initScaleGUI()
    {
        int w = engine.ScreenWidth, h = engine.ScreenHeight;
        Log.logTrace("Init Scale GUI: Screen.w=" + w + " Screen.h=" + h);
        ScaleGUI.screenWidth = w;
        ScaleGUI.screenHeight = h;
        ScaleGUI.scaleEnabled = false;
    }

    private static void loadSharedImages()
    {
        MapScene.current.loadShadowAndLight();
        FramePainter.loadCornerImages();
        PopupBubble.loadImages();
        GameScreen.loadImages();
        NoticeBubble.shared().resetAvatars();
        Panel.loadPanelImages();
        Menu.loadImages();
        KeyIndex.adjustForPc();
        SoundManager.instance.initSounds();
        // Needs g, so setsizeChange creates the graphics before it calls this method; with g null
        // the step is skipped.
        g?.createLineMaterial();
    }

    /// <summary>
    /// On a zoom change, drops the records saved for the old zoom and stores the new one. The player's accounts,
    /// server choice and settings are kept.
    /// </summary>
    public static void doClearRMS()
    {
        if (!isPC) return;
        if (RecordStore.loadByteIn("lastZoomlevel", 1, 4) == Graphics.zoom) return;
        ZoomRecords.clearExceptKept();
        // Written after the clearing, so it cannot drop the new value; another call at the same
        // zoom then returns early.
        RecordStore.saveByte("lastZoomlevel", Graphics.zoom);
        RecordStore.saveByte("levelScreenKN", main?.screenLevel ?? RecordStore.loadByteIn("levelScreenKN", 0, 1));
    }

    public static string GetMacAddress()
    {
        try
        {
            // Select is lazy: each address is read inside the overload's loop, still within this
            // try, and reading stops at the first non-empty text.
            return GetMacAddress(NetworkInterface.GetAllNetworkInterfaces().Select(n => n.GetPhysicalAddress().ToString()));
        }
        catch (NetworkInformationException)
        {
            return "";
        }
    }

    /// <summary>The first non-empty address text, in order; "" when there is none.</summary>
    public static string GetMacAddress(IEnumerable<string?> addresses)
    {
        foreach (var text in addresses)
            if (!string.IsNullOrEmpty(text)) return text;
        return "";
    }

    /// <summary>
    /// An unknown generation counts as compact; just the four listed models give false.
    /// </summary>
    public static bool detectCompactDevice() => phoneGeneration switch
    {
        PhoneGeneration.iPhone or PhoneGeneration.iPhone3G
            or PhoneGeneration.iPodTouch1Gen or PhoneGeneration.iPodTouch2Gen => false,
        _ => true,
    };

    /// <summary>Puts every class-wide field back to its start value (tests).</summary>
    internal static void resetClassState()
    {
        // With started false, create runs in full again. Instance counters and the routine list
        // are untouched; stopRoutines empties the latter.
        main = null; g = null; midlet = null; res = "res"; mainThreadName = null; started = false;
        isPC = isAndroid = isIpod = isIphone4 = isWindowsPhone = isIPhone = IphoneVersionApp = false;
        IMEI = null; versionIp = 0; numberQuit = 1; typeClient = 2; waitTick = 0; f = 0;
        isResume = false; isMiniApp = true; isQuitApp = false; a = 1; isCompactDevice = true;
        phoneGeneration = PhoneGeneration.Unknown;
    }
}
