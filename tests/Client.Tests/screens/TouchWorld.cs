namespace Oriel.Tests;

/// <summary>
/// The combat world seen on a 512 × 300 touch canvas on the desktop: the view laid out for it, a fresh stick,
/// empty skill slots, no support keys, no tap waiting; everything back afterwards.
/// </summary>
public sealed class TouchWorld : IDisposable
{
    public readonly CombatWorld world = new();
    public readonly Finger finger;
    public GameScreen screen => world.screen;
    public Character me => world.me;
    private readonly bool wasPc = Main.isPC;
    private readonly int oldPadMode = GameScreen.padMode, oldSupportKeys = GameScreen.optSupportKeys;

    public TouchWorld(int width = 512, int height = 300)
    {
        finger = new Finger(width, height);
        Main.isPC = true;
        CommonUtil.initTrig();
        GameScreen.optSupportKeys = 0;
        Analog(false);
        Reset();
        if (screen.isHudHidden()) throw new InvalidOperationException("the buttons over the map are hidden");
    }

    /// <summary>Turns the stick on or off, laying the buttons out again.</summary>
    public void Analog(bool on)
    {
        GameScreen.padMode = on ? 1 : 0;
        GameScreen.setupViewport(false, -1, -1);
        GameScreen.pad = new VirtualJoystick();
    }

    private static void Reset()
    {
        Array.Clear(GameScreen.keySkills);
        Array.Clear(GameScreen.touchSkills);
        GameScreen.touchedSkillSlot = GameScreen.hoveredSkillSlot = -1;
        (GameScreen.tapTime, GameScreen.tapHitObject, GameScreen.tapMovePending) = (0, false, false);
        GameScreen.captchaLetters = GameScreen.captchaTyped = "";
        GameScreen.captchaCellState = Array.Empty<int>();
        GameScreen.dragging = GameScreen.dragMoved = false;
        GameScreen.timedNotice = null;
        GameScreen.mapScreenLocked = false;
        Screen.auxHighlight = Screen.mouseHoverId = -1;
        AutoAssistant.bossNotices.Clear();
        Array.Clear(AutoAssistant.playerRows);
        MapTravel.travelActive = false;
        GameScreen.infoLine.popup.queue.removeAllElements();
        PopupBubble.popups.removeAllElements();
        // what hides the buttons over the map
        GameScreen.currentNpcPopup = null;
        MessagePopup.current = MessagePopup.currentSecond = null;
        GameCanvas.currentDialog = null;
        GameCanvas.menu.showing = false;
        WaitIndicator.showing = false;
        ChatPopup.instance.isShowing = false;
    }

    /// <summary>Holds the finger at a point for <paramref name="frames"/> frames of the screen's touch controls.</summary>
    public void Hold(int x, int y, int frames = 4)
    {
        for (int i = 0; i < frames; i++)
        {
            finger.Drag(x, y);
            screen.updateTouchControls();
        }
    }

    /// <summary>The arrow keys 21 to 24 held now.</summary>
    public static int[] HeldArrows() => Enumerable.Range(21, 4).Where(i => GameCanvas.keyHold[i]).ToArray();

    public void Dispose()
    {
        Reset();
        GameScreen.padMode = oldPadMode;
        GameScreen.optSupportKeys = oldSupportKeys;
        GameScreen.pad = null;
        Main.isPC = wasPc;
        finger.Dispose();
        world.Dispose();
    }
}
