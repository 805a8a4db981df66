/*
 * Gives interface tests a known starting point and doubles for the log, the touch keyboard and the
 * clock. The widgets keep their state in static fields, so values left by one test reach the next
 * unless UiState.Fresh runs first. Fresh also points the program's clock at a private counter,
 * which moves only through Fresh and AdvanceClock. The keyboard double hands out FakeKeyboard
 * objects and remembers them, so a test can type into the same object that a text field holds.
 */
namespace Oriel.Tests;

/// <summary>Puts the class-wide state of the interface widgets back to a fresh start, on a canvas of the given size.</summary>
internal static class UiState
{
    public const long ClockStart = 1_000_000;

    public static void Fresh(int width = 320, int height = 240)
    {
        GameCanvas.width = width;
        GameCanvas.height = height;
        GameCanvas.halfWidth = width / 2;
        GameCanvas.halfHeight = height / 2;
        GameCanvas.isTouch = true;
        Array.Clear(GameCanvas.keyPress);
        Array.Clear(GameCanvas.keyHold);
        GameCanvas.pointerDown = GameCanvas.pointerClick = GameCanvas.pointerUp = GameCanvas.pointerMoved = false;
        GameCanvas.pointerX = GameCanvas.pointerY = 0;
        GameCanvas.currentDialog = null;
        GameCanvas.currentScreen = null;
        GameCanvas.panel = GameCanvas.panel2 = null;
        GameCanvas.menu = new Menu();
        Main.isPC = true;
        Main.isAndroid = Main.isWindowsPhone = Main.isIPhone = false;
        MainThreadRunner.AdoptCurrent();
        now = ClockStart;
        // The lambda reads the field on each call, so a later AdvanceClock is seen without
        // installing the override again. Between calls time stands still: after Fresh and
        // AdvanceClock(250) the clock reads 1,000,250 until the next change.
        SystemServices.ClockOverride = () => now;

        TextField.currentField = null;
        TextField.keyboard = null;
        TextField.lastKey = -1984;
        TextField.directCharInput = true;
        TextField.caseMode = 0;
        TextField.tapSpeed = 2;
        TextField.toneKey = 0;
        ChatPopup.resetShared();

        MessagePopup.current = MessagePopup.currentSecond = null;
        MessagePopup.queuedText = null;
        MessagePopup.queuedSpeaker = null;
        MessagePopup.scroller = null;
        MessagePopup.inputLock = 0;
        MessagePopup.scrollPos = 0;
        GameScreen.currentNpcPopup = null;
        GameScreen.popupOpen = 0;
        GameScreen.infoLine = new NoticeBubble();
        GameScreen.chatLine = new NoticeBubble();
        Panel.showWorldChat = false;

        Menu.itemY = Array.Empty<int>();
        Menu.scrollTarget = Menu.scrollOffset = Menu.maxScroll = 0;
        WaitIndicator.hide();
        foreach (var layer in new[] { LayerEffect.layer0, LayerEffect.layer1, LayerEffect.layer2, LayerEffect.layer3, LayerEffect.layer4, LayerEffect.layer5 })
            layer.removeAllElements();
    }

    private static long now = ClockStart;

    public static void AdvanceClock(long ms) => now += ms;
}

/// <summary>Keeps every log line written.</summary>
internal sealed class CapturingSink : ILogSink
{
    public readonly List<string> Lines = new();

    public void Write(LogLevel level, string line)
    {
        // List is not built for concurrent writers, so lines logged from several threads are added
        // one at a time under the list's own lock.
        lock (Lines) Lines.Add(line);
    }
}

/// <summary>An open touch keyboard whose text a test sets.</summary>
internal sealed class FakeKeyboard : Oriel.Engine.ITouchKeyboardHandle
{
    public string text { get; set; } = "";
    public bool active { get; set; } = true;
    public bool done { get; set; }
    public bool wasCanceled => false;
}

/// <summary>A platform touch keyboard for tests: notes every open and hands out keyboards a test can type into.</summary>
internal sealed class TouchKeyboardDouble : Oriel.Engine.ITouchKeyboard
{
    public readonly List<(string text, int mode, string placeholder, FakeKeyboard keyboard)> opened = new();
    public bool Visible { get; set; }

    public Oriel.Engine.ITouchKeyboardHandle Open(string text, int mode, string placeholder)
    {
        // The caller and the opened list share this one object. Setting text or done on it through
        // last is therefore what the code under test reads from its handle.
        var k = new FakeKeyboard { text = text };
        opened.Add((text, mode, placeholder, k));
        Visible = true;
        return k;
    }

    /// <summary>
    /// Needs at least one earlier Open; on an empty list the index from the end throws.
    /// </summary>
    public FakeKeyboard last => opened[^1].keyboard;
}
