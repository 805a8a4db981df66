namespace Oriel.Tests;

/// <summary>A fresh canvas on a fresh data folder, run on a thread the client takes for its main thread.</summary>
internal static class CanvasTestKit
{
    /// <summary>Puts the canvas and the state it reads back to a fresh run.</summary>
    public static void ResetAll(int width = 320, int height = 240)
    {
        GameCanvas.resetClassState();
        Panel.resetClassState();
        Command.capLeft = Command.middlePiece = Command.capRight = null;
        Command.capLeftFocused = Command.middlePieceFocused = Command.capRightFocused = null;
        Screen.softKeyWidth = 68;
        Screen.softKeyHeight = 26;
        Screen.pressedSoftKey = -1;
        Screen.lineHeight = 0;
        FramePainter.bottomMargin = 24;
        MessageController.resetState();
        LoginMenuScreen.resetClassState();
        LoginScreen.resetClassState();
        Character.inTransit = false;
        Character.clearMyCharacter();
        AutoAssistant.autoLogin = true;
        AutoAssistant.reloginHeld = false;
        GameService.fallbackUsed = false;
        WaitIndicator.showing = false;
        MessagePopup.current = MessagePopup.currentSecond = null;
        ChatPopup.instance.isShowing = false;
        Session_ME.getInstance().close();
        Session_ME.getSecondInstance().close();
        TouchKeyboard.keyboard = null;
        TouchKeyboard.target = null;
        GameMidlet.resetClassState();
        Main.isResume = false;
        Main.isPC = true;
        ScaleGUI.screenWidth = width;
        ScaleGUI.screenHeight = height;
        DisplayMetrics.instance = null;
        Graphics.zoom = 1;
        SystemServices.ClockOverride = null;
        Main.stopRoutines();
    }

    /// <summary>Runs the body with a newly built canvas; everything is reset before and after.</summary>
    public static void Run(Action<GameCanvas> body, int width = 320, int height = 240)
    {
        using var data = new TempDataDir();
        MainThreadRunner.Run(() =>
        {
            ResetAll(width, height);
            try
            {
                TextResources.setLanguage(0);
                body(new GameCanvas());
            }
            finally
            {
                ResetAll();
            }
        });
    }

    /// <summary>A screen that counts what the canvas asks of it.</summary>
    internal sealed class ProbeScreen : Screen
    {
        public int leaves, ticks, inputs;
        public readonly List<int> keys = new();

        public override void onLeave() => leaves++;
        public override void tick() => ticks++;
        public override void handleInput()
        {
            inputs++;
            base.handleInput();
        }
        public override void onKeyPress(int keyCode) => keys.Add(keyCode);
    }

    /// <summary>A listener that notes every action it receives.</summary>
    internal sealed class ProbeListener : ActionListener
    {
        public readonly List<(int action, object? argument)> received = new();

        public void perform(int action, object? argument) => received.Add((action, argument));
    }

    public static void Tap(GameCanvas c, int x, int y)
    {
        c.pointerPressed(x, y);
        c.pointerReleased(x, y);
    }
}
