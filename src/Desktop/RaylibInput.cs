/*
 * Polls Raylib once a frame and turns its state into pointer properties and a list of GUI events.
 * BeginFrame does the work in order: it maps the mouse through the host's letterbox, lets a
 * scripted tap override the pointer, adds the mouse events, then the key events, and last the
 * characters no key has claimed. The typed queue links keys to characters within one frame, while
 * the set of held keys and the last mouse position carry over to the next. The key table is built
 * once and fixes the order in which keys are checked.
 */
using System.Numerics;
using Oriel.Engine;
using Raylib_cs;

namespace Oriel.Desktop;

/// <summary>
/// Raylib's mouse and keyboard as the engine reports them: pointer positions in canvas pixels from the bottom-left
/// corner, one GUI event per change.
/// </summary>
internal sealed class RaylibInput : IInput
{
    /// <summary>
    /// When several keys go down in one frame, this order decides which takes the first typed
    /// character.
    /// </summary>
    private static readonly (KeyboardKey raylib, EngineKey key)[] keys = BuildKeys();
    private readonly RaylibHost host;
    /// <summary>
    /// Keys whose press was reported; a KeyUp is sent only for these, so each one follows a
    /// KeyDown.
    /// </summary>
    private readonly HashSet<KeyboardKey> down = new();
    /// <summary>
    /// In window pixels, before mapping to the canvas, and used only to tell whether the mouse
    /// moved.
    /// </summary>
    private Vector2 lastMouse;

    private readonly IReadOnlyList<ScriptedTap> taps;

    public RaylibInput(RaylibHost host, IReadOnlyList<ScriptedTap> taps)
    {
        this.host = host;
        this.taps = taps;
    }

    /// <summary>
    /// X runs from 0 to width - 1. Y is flipped from the top-down position, so it runs from 1 to
    /// height: on a canvas 600 high, the top row gives 600 and the bottom row 1.
    /// </summary>
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float WheelDelta { get; private set; }
    public bool ShiftHeld { get; private set; }

    private readonly Queue<int> typed = new();

    /// <summary>The character a press of this key typed, when the key types one (its map code is printable).</summary>
    private int takeTyped(EngineKey key)
    {
        int mapped = KeyMap.gameKeyOf(key);
        // A key with a code below 32 leaves the queue untouched for the printable keys after it. 0
        // means no character.
        return mapped >= 32 && typed.Count > 0 ? typed.Dequeue() : 0;
    }

    private readonly List<GuiEvent> events = new();

    /// <summary>The input of window frame <paramref name="frame"/> (counted from 1); the list is reused every frame.</summary>
    public List<GuiEvent> BeginFrame(long frame)
    {
        // The caller gets this same list each time, so its contents hold only until the next call.
        events.Clear();
        var mouse = Raylib.GetMousePosition();
        var (ox, oy, scale) = host.Letterbox();
        var (cx, cy) = ToCanvas(mouse.X, mouse.Y, ox, oy, scale, host.ScreenWidth, host.ScreenHeight);
        PointerX = cx;
        PointerY = host.ScreenHeight - cy;
        PointerPressedThisFrame = Raylib.IsMouseButtonPressed(MouseButton.Left);
        PointerReleasedThisFrame = Raylib.IsMouseButtonReleased(MouseButton.Left);
        PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        float wheel = Raylib.GetMouseWheelMove();
        WheelDelta = wheel * 0.1f;

        // Has to come after the real mouse is read, which it overwrites, and before the events
        // below, which are built from the pressed and released flags.
        playTaps(frame);
        if (PointerPressedThisFrame) events.Add(new GuiEvent(GuiEventKind.MouseDown));
        // No drag in the frame of the press, nor while the held mouse stays still.
        if (PointerHeld && !PointerPressedThisFrame && mouse != lastMouse) events.Add(new GuiEvent(GuiEventKind.MouseDrag));
        if (PointerReleasedThisFrame) events.Add(new GuiEvent(GuiEventKind.MouseUp));
        if (wheel != 0) events.Add(new GuiEvent(GuiEventKind.ScrollWheel, WheelDelta: WheelDelta));
        lastMouse = mouse;

        // characters typed this frame, in order; each printable key press takes the next one
        typed.Clear();
        // Raylib hands out one queued character per call and 0 when none is left. The queue is
        // filled before the key loop, which takes from it.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Enqueue(c);
        foreach (var (raylib, key) in keys)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                down.Add(raylib);
                events.Add(new GuiEvent(GuiEventKind.KeyDown, key, ShiftHeld, Character: takeTyped(key)));
            }
            else if (Raylib.IsKeyPressedRepeat(raylib))
            {
                // Auto-repeat sends further KeyDown events, each with its own character, but the
                // key is already in the held set.
                events.Add(new GuiEvent(GuiEventKind.KeyDown, key, ShiftHeld, Character: takeTyped(key)));
            }
            if (Raylib.IsKeyReleased(raylib) && down.Remove(raylib))
                events.Add(new GuiEvent(GuiEventKind.KeyUp, key, ShiftHeld));
        }
        // characters without a key of their own (an input method's Vietnamese letters, other layouts)
        while (typed.Count > 0) events.Add(new GuiEvent(GuiEventKind.KeyDown, Character: typed.Dequeue()));
        return events;
    }

    /// <summary>A scripted tap in this frame presses at its point, one in the frame before lets go there.</summary>
    private void playTaps(long frame)
    {
        foreach (ScriptedTap tap in taps)
        {
            // A tap for frame 5 presses in frame 5 and releases in frame 6. If two taps touch the
            // same frame, the first in the list wins, because the method returns after it.
            bool press = tap.Frame == frame, release = tap.Frame + 1 == frame;
            if (!press && !release) continue;
            // Tap points are scaled by the zoom, taken as at least 1, then clamped to the canvas:
            // X 100 at zoom 2 lands at 200.
            int zoom = Math.Max(1, Oriel.Graphics.zoom);
            PointerX = Math.Clamp(tap.X * zoom, 0, host.ScreenWidth - 1);
            PointerY = host.ScreenHeight - Math.Clamp(tap.Y * zoom, 0, host.ScreenHeight - 1);
            PointerPressedThisFrame = press;
            PointerReleasedThisFrame = release;
            PointerHeld = press;
            return;
        }
    }

    /// <summary>A window position as a canvas pixel (top-down), kept inside the canvas.</summary>
    internal static (float x, float y) ToCanvas(float wx, float wy, float ox, float oy, float scale, int canvasW, int canvasH)
    {
        // Undoes the letterbox. A 1024×600 canvas in a 2048×1400 window has scale 2 and offset (0,
        // 100), so (1000, 500) maps to (500, 200). A point in the top bar, (1000, 50), gives y =
        // -25 and is clamped to 0.
        float x = (wx - ox) / scale, y = (wy - oy) / scale;
        return (Math.Clamp(x, 0, canvasW - 1), Math.Clamp(y, 0, canvasH - 1));
    }

    private static (KeyboardKey, EngineKey)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, EngineKey)>();
        // Adding an offset relies on both enums listing the letters, and below the digits,
        // consecutively in the same order.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, EngineKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, EngineKey.D0 + i));
        // Both Enter keys map to Return but stay separate entries, so each reports its own press
        // and release.
        list.AddRange(new[]
        {
            (KeyboardKey.Space, EngineKey.Space), (KeyboardKey.Minus, EngineKey.Minus), (KeyboardKey.Period, EngineKey.Period),
            (KeyboardKey.Equal, EngineKey.Equals), (KeyboardKey.Tab, EngineKey.Tab), (KeyboardKey.Enter, EngineKey.Return),
            (KeyboardKey.KpEnter, EngineKey.Return), (KeyboardKey.Backspace, EngineKey.Backspace), (KeyboardKey.Escape, EngineKey.Escape),
            (KeyboardKey.Up, EngineKey.Up), (KeyboardKey.Down, EngineKey.Down), (KeyboardKey.Left, EngineKey.Left), (KeyboardKey.Right, EngineKey.Right),
            (KeyboardKey.F1, EngineKey.F1), (KeyboardKey.F2, EngineKey.F2), (KeyboardKey.F3, EngineKey.F3),
            (KeyboardKey.LeftShift, EngineKey.LeftShift), (KeyboardKey.RightShift, EngineKey.RightShift),
            (KeyboardKey.LeftControl, EngineKey.LeftControl), (KeyboardKey.RightControl, EngineKey.RightControl),
            (KeyboardKey.LeftAlt, EngineKey.LeftAlt), (KeyboardKey.RightAlt, EngineKey.RightAlt),
            (KeyboardKey.Comma, EngineKey.Comma), (KeyboardKey.Slash, EngineKey.Slash), (KeyboardKey.Semicolon, EngineKey.Semicolon),
            (KeyboardKey.Apostrophe, EngineKey.Apostrophe), (KeyboardKey.LeftBracket, EngineKey.LeftBracket),
            (KeyboardKey.RightBracket, EngineKey.RightBracket), (KeyboardKey.Backslash, EngineKey.Backslash), (KeyboardKey.Grave, EngineKey.Grave),
            (KeyboardKey.Delete, EngineKey.Delete), (KeyboardKey.Insert, EngineKey.Insert), (KeyboardKey.Home, EngineKey.Home),
            (KeyboardKey.End, EngineKey.End), (KeyboardKey.PageUp, EngineKey.PageUp), (KeyboardKey.PageDown, EngineKey.PageDown),
        });
        return list.ToArray();
    }
}
