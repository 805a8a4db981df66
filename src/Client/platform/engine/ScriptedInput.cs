namespace Oriel.Engine;

/// <summary>
/// Input that a test scripts. Changes are queued and take effect at the start of the next displayed frame, each one
/// giving its GUI event; the "this frame" flags then last for that frame only. Positions are given as canvas pixels
/// from the top-left corner, the way a window reports them, and turned bottom-up here.
/// </summary>
public sealed class ScriptedInput : IInput
{
    private readonly object gate = new();
    private readonly Func<int> screenHeight;
    private readonly List<Action<List<GuiEvent>>> pending = new();

    private float x, y, wheel;
    private bool pressed, held, released, shift;

    public ScriptedInput(Func<int> screenHeight) => this.screenHeight = screenHeight;

    public float PointerX { get { lock (gate) return x; } }
    public float PointerY { get { lock (gate) return y; } }
    public bool PointerPressedThisFrame { get { lock (gate) return pressed; } }
    public bool PointerHeld { get { lock (gate) return held; } }
    public bool PointerReleasedThisFrame { get { lock (gate) return released; } }
    public float WheelDelta { get { lock (gate) return wheel; } }
    public bool ShiftHeld { get { lock (gate) return shift; } }

    /// <summary>Moves the pointer without pressing (hover).</summary>
    public void MoveTo(float px, float py) => Queue(_ => SetPosition(px, py));

    public void Press(float px, float py) => Queue(events =>
    {
        SetPosition(px, py);
        pressed = true;
        held = true;
        events.Add(new GuiEvent(GuiEventKind.MouseDown));
    });

    /// <summary>Moves a held pointer.</summary>
    public void Drag(float px, float py) => Queue(events =>
    {
        SetPosition(px, py);
        events.Add(new GuiEvent(GuiEventKind.MouseDrag));
    });

    public void Release() => Queue(events =>
    {
        released = true;
        held = false;
        events.Add(new GuiEvent(GuiEventKind.MouseUp));
    });

    /// <summary>Turns the wheel; the axis moves 0.1 per notch.</summary>
    public void Wheel(float notches) => Queue(events =>
    {
        wheel += notches * 0.1f;
        events.Add(new GuiEvent(GuiEventKind.ScrollWheel, WheelDelta: notches * 0.1f));
    });

    /// <summary>A key going down, with the character it typed when it typed one; its release is a separate call.</summary>
    public void KeyDown(EngineKey key, bool withShift = false, char typed = '\0') => Queue(events =>
    {
        shift = withShift;
        events.Add(new GuiEvent(GuiEventKind.KeyDown, key, withShift, Character: typed));
    });

    /// <summary>A key press that typed a character (as a keyboard layout or an input method gives it), and its release.</summary>
    public void Type(EngineKey key, char typed, bool withShift = false)
    {
        Queue(events =>
        {
            shift = withShift;
            events.Add(new GuiEvent(GuiEventKind.KeyDown, key, withShift, Character: typed));
        });
        KeyUp(key);
    }

    public void KeyUp(EngineKey key) => Queue(events =>
    {
        events.Add(new GuiEvent(GuiEventKind.KeyUp, key, shift));
        shift = false;
    });

    /// <summary>A key pressed and released in two frames' worth of events (both delivered in the next frame).</summary>
    public void Tap(EngineKey key, bool withShift = false)
    {
        KeyDown(key, withShift);
        KeyUp(key);
    }

    /// <summary>Starts a displayed frame: clears last frame's edges and applies the queued changes.</summary>
    internal List<GuiEvent> BeginFrame()
    {
        var events = new List<GuiEvent>();
        lock (gate)
        {
            pressed = released = false;
            wheel = 0;
            foreach (var change in pending) change(events);
            pending.Clear();
        }
        return events;
    }

    private void Queue(Action<List<GuiEvent>> change)
    {
        lock (gate) pending.Add(change);
    }

    private void SetPosition(float px, float py)
    {
        x = px;
        y = screenHeight() - py;
    }
}
