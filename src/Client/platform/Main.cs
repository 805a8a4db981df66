/*
 * Turns engine callbacks into the client's life cycle: create prepares the platform, then
 * fixedStep advances the game and guiEvent handles input, messages and painting. fixedStepCount
 * holds back both until the tenth step, when setsizeChange builds what they use. updateCount and
 * paintCount tie the two together, so painting cannot run far ahead of updating. The platform
 * switches are static and shared with other classes, while the counters belong to the instance.
 */
using Oriel.Engine;

namespace Oriel;

/// <summary>
/// The one object the engine knows. It sets the platform switches at creation, builds the client over the first
/// fixed steps, lets the canvas update on every fixed step and, in the GUI pass, forwards input, hands received
/// messages to the dispatcher and paints.
/// </summary>
public sealed partial class Main : IGameApp
{
    public const int PC_VERSION = 4, IP_APPSTORE = 5, WINDOWSPHONE = 6, IP_JB = 3;

    public static Main? main;
    public static Graphics? g;
    public static GameMidlet? midlet;
    public static string res = "res";
    public static string? mainThreadName;
    public static bool started;
    public static bool isPC;
    public static bool isAndroid;
    public static bool isIpod, isIphone4;
    public static bool isWindowsPhone, isIPhone, IphoneVersionApp;
    public static string? IMEI;
    public static int versionIp;
    public static int numberQuit = 1;
    public static int typeClient = 2;
    public static int waitTick;
    public static int f;
    /// <summary>
    /// Volatile, so a thread that polls the flag without a lock sees the latest write.
    /// </summary>
    public static volatile bool isResume;
    public static bool isMiniApp = true;
    public static volatile bool isQuitApp;
    public static int a = 1;
    public static bool isCompactDevice = true;
    public static PhoneGeneration phoneGeneration = PhoneGeneration.Unknown;

    public int screenLevel;
    public int updateCount;
    public int paintCount;
    public int fixedStepCount;
    public bool initialized;

    /// <summary>
    /// Looked up on each use, so nothing here keeps hold of an earlier host.
    /// </summary>
    private static IEngine engine => EngineHost.Current;

    /// <summary>
    /// The list reset and time scale apply on every call; the rest runs once, guarded by started.
    /// </summary>
    public void create()
    {
        AutoAssistant.resetLists();
        engine.TimeScale = 2;
        if (started) return;
        var thread = Thread.CurrentThread;
        // Only a thread of our own may be renamed; the hosts already call from the thread named "Main".
        if (thread.Name != HeadlessHost.LoopThreadName && thread.Name == null && !thread.IsThreadPoolThread)
            thread.Name = HeadlessHost.LoopThreadName;
        // Recorded after the possible renaming, because MainThread.IsCurrent compares thread names
        // with this value.
        mainThreadName = thread.Name;
        isPC = true;
        started = true;
        RecordStore.openFolder();
        StartScene.open(engine.Video);
        if (engine.IsMobilePlayer) isAndroid = true;
        if (isAndroid) GameCanvas.isTouch = true;
        // isPC is already true on mobile players too, so a desktop is recognised by isAndroid
        // being false.
        if (isPC && !isAndroid)
        {
            screenLevel = RecordStore.loadByteIn("levelScreenKN", 0, 1);
            if (screenLevel == 1) engine.SetResolution(720, 320);
            else engine.SetResolution(1024, 600);
        }
    }

    public void fixedStep()
    {
        // Placed before the step check, so record requests are served during the first nine steps
        // as well.
        RecordStore.serviceRequest();
        fixedStepCount++;
        if (fixedStepCount < 10) return;
        setsizeChange();
        updateCount++;
        TouchKeyboard.poll();
        GameMidlet.gameCanvas?.update();
        Image.serviceImageRequest();
        SoundPlayer.serviceAudioRequest();
        TextRequest.pollTextRequest();
        AutoAssistant.step();
        f++;
        // Cycles through 0 to 8: a step that raises it to 9 sets it back to 0, a period of nine
        // steps.
        if (f > 8) f = 0;
    }

    public void guiEvent(GuiEvent e)
    {
        if (fixedStepCount < 10) return;
        pollInput(e);
        // Set before dispatching, so message handlers see the state that matches the current
        // screen.
        Session_ME.getInstance().inWorld = GameCanvas.currentScreen is GameScreen;
        Session_ME.getInstance().dispatchPending();
        Session_ME.getSecondInstance().dispatchPending();
        if (e.Kind == GuiEventKind.Repaint) stepRoutines();
        // Allows at most one paint beyond the updates: with updateCount 1, paints run at
        // paintCount 0 and 1, then wait at 2 for the next update. Routines above still step when a
        // paint is skipped.
        if (e.Kind == GuiEventKind.Repaint && paintCount <= updateCount && g != null && GameMidlet.gameCanvas is { } canvas)
        {
            canvas.paint(g);
            paintCount++;
            g.reset();
        }
    }

    public void pauseChanged(bool paused)
    {
        isResume = !paused;
        // Nothing in this method clears the flag again, so once set it also makes a later resume
        // call quit.
        if (paused && GameCanvas.isWaiting()) isQuitApp = true;
        closeKeyBoard();
        if (isQuitApp) engine.Shell.Quit();
    }

    public void appQuit() => quitApplication();

    /// <summary>Runs the quit routine on a PC; elsewhere only marks it.</summary>
    public static void exit()
    {
        if (isPC) quitApplication();
        else a = 0;
    }

    /// <summary>
    /// Both sessions are closed before the engine is told to quit; off a PC, or without a host,
    /// closing them is all that happens.
    /// </summary>
    private static void quitApplication()
    {
        Log.warning("APP QUIT");
        Session_ME.getInstance().close();
        Session_ME.getSecondInstance().close();
        if (isPC && EngineHost.HasHost) engine.Shell.Quit();
    }

    public static void closeKeyBoard()
    {
        // The host check comes first because engine needs a current host.
        if (!EngineHost.HasHost || !engine.TouchKeyboard.Visible) return;
        var keyboard = TextField.keyboard;
        if (keyboard != null) keyboard.active = false;
        TextField.keyboard = null;
    }

    public static void setBackupIcloud(string path) { }
}
