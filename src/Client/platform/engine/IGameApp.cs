namespace Oriel.Engine;

/// <summary>The object the engine drives: the client's entry (<c>Main</c>).</summary>
public interface IGameApp
{
    void create();
    void fixedStep();
    void guiEvent(GuiEvent e);
    void pauseChanged(bool paused);
    void appQuit();
}

public enum GuiEventKind { Repaint, MouseDown, MouseUp, MouseDrag, ScrollWheel, KeyDown, KeyUp }

/// <summary>
/// One event of the immediate-mode GUI pass. Key events carry the key and whether shift was held; a key-down that
/// typed a printable character also carries its code point (<see cref="Character"/>, 0 for none).
/// </summary>
public readonly record struct GuiEvent(GuiEventKind Kind, EngineKey Key = EngineKey.None, bool Shift = false, float WheelDelta = 0f, int Character = 0)
{
    public static readonly GuiEvent Repaint = new(GuiEventKind.Repaint);
}

/// <summary>Physical keyboard keys as the hosts report them.</summary>
public enum EngineKey
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Minus, Period, At, Equals, Tab, Return, Backspace, Escape,
    Up, Down, Left, Right,
    F1, F2, F3,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Comma, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
    Delete, Insert, Home, End, PageUp, PageDown,
}
