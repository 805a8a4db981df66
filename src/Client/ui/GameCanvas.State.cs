namespace Oriel;

/// <summary>The canvas's class-wide state: layers, screen size, key and pointer flags, timing.</summary>
public partial class GameCanvas : ActionListener
{
    public const int KeyCount = 30;

    public static GameCanvas? instance;

    // Screens and layers.
    public static Screen? currentScreen;
    /// <summary>Set while a map is being loaded.</summary>
    public static bool loadingMap;
    /// <summary>Maps show their decorations; the switch is never turned off.</summary>
    public const bool showDecorations = true;
    public static Menu menu = new();
    public static Panel? panel, panel2;
    public static bool panelUnderPointer;
    public static LoginScreen? loginScreen;
    public static Screen? registrationScreen;
    public static LoginMenuScreen? serverListScreen;
    public static ServerPickScreen? serverSelectScreen;
    public static Dialog? currentDialog;
    public static MessageDialog? msgDlg;
    public static InputDialog? inputDlg;
    public static FramePainter framePainter = new();

    // Screen geometry.
    // Until the canvas initialises, a small landscape screen.
    public static int width = 320, height = 240, halfWidth = 160, halfHeight = 120;
    public static bool isTouch = true;
    public static bool isWidthAbove239, isWidthAtMost319, isWidthAtLeast320;

    // Keys, by game key index.
    public static bool[] keyPress = new bool[KeyCount];
    public static bool[] keyHold = new bool[KeyCount];
    public static bool[] keyRelease = new bool[KeyCount];
    public static int lastKeyCode;
    public static long lastInputTime;

    // Pointer, in canvas units.
    public static bool pointerDown, pointerClick, pointerUp, pointerMoved, pointerTouched;
    public static int pointerX, pointerY, pressX, pressY, dragOriginX, dragOriginY, hoverX, hoverY;
    public static readonly (int x, int y)[] dragTrail = new (int, int)[4];
    public static int dragTrailIndex;
    public static int scrollDelta;

    // Timing and state.
    public static int gameTick;
    public static long cachedTime;
    public static int countdown;
    public static bool shortPulse, longPulse;
    private static long shortPulseTime, longPulseTime;
    public static int keyboardShownTicks;
    public static bool lowFps, lowGraphic;
    public static bool soundOn = true;
    public static volatile bool showAgeBadge, freezeScreen;
    public static bool digitKeysForWorld;
    public static bool connectionLost;
    public static long nextWaitCheck;
    public static int waitCountdown = 15;
    public static long waitCountdownTime;
    public static int dataVersionMark;

    /// <summary>The canvas's set-up ran: until then resource downloads are not taken.</summary>
    public static bool isReady;

    /// <summary>A reset to the login side is due on the next update.</summary>
    public bool resetToLoginPending;

    /// <summary>The canvas's own drawing surface.</summary>
    public Graphics g = new();

    // Images.
    public static Image? loadingIcon, errorImage, ageBadge;
    public static readonly Image?[] frameCorners = new Image?[3];
    public static readonly int[] frameCornerWidths = new int[2], frameCornerHeights = new int[2];
    public static readonly Image?[] effectBlue = new Image?[7], effectViolet = new Image?[7];

    // Ground effects: two slots, five frames per side.
    public static readonly Image?[,] groundEffectImages = new Image?[2, 5];
    public static readonly int[] groundEffectFrame = { -1, -1 };
    public static readonly int[] groundEffectX = new int[2], groundEffectY = new int[2];

    /// <summary>Puts every class-wide value back to its start value (a fresh run).</summary>
    internal static void resetClassState()
    {
        instance = null;
        currentScreen = null;
        menu = new Menu();
        panel = panel2 = null;
        panelUnderPointer = false;
        loginScreen = null;
        registrationScreen = null;
        serverListScreen = null;
        serverSelectScreen = null;
        identityForm = null;
        currentDialog = null;
        msgDlg = null;
        inputDlg = null;
        framePainter = new FramePainter();
        width = 320;
        height = 240;
        halfWidth = 160;
        halfHeight = 120;
        isTouch = true;
        isWidthAbove239 = isWidthAtMost319 = isWidthAtLeast320 = false;
        Array.Clear(keyPress);
        Array.Clear(keyHold);
        Array.Clear(keyRelease);
        lastKeyCode = 0;
        forgetTypedCodes();
        lastInputTime = 0;
        pointerDown = pointerClick = pointerUp = pointerMoved = pointerTouched = false;
        pointerX = pointerY = pressX = pressY = dragOriginX = dragOriginY = hoverX = hoverY = 0;
        Array.Clear(dragTrail);
        dragTrailIndex = 0;
        scrollDelta = 0;
        gameTick = 0;
        cachedTime = 0;
        countdown = 0;
        shortPulse = longPulse = false;
        shortPulseTime = longPulseTime = 0;
        keyboardShownTicks = 0;
        lowFps = lowGraphic = false;
        soundOn = true;
        showAgeBadge = freezeScreen = false;
        digitKeysForWorld = false;
        connectionLost = false;
        nextWaitCheck = 0;
        waitingShown = false;
        clearRetry();
        waitCountdown = 15;
        waitCountdownTime = 0;
        dataVersionMark = 0;
        isReady = false;
        loadingIcon = errorImage = ageBadge = null;
        Array.Clear(frameCorners);
        Array.Clear(effectBlue);
        Array.Clear(effectViolet);
        Array.Clear(groundEffectImages);
        groundEffectFrame[0] = groundEffectFrame[1] = -1;
        Screen.pressedSoftKey = -1;
    }
}
