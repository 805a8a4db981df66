namespace Oriel.Engine;

/// <summary>One opened on-screen keyboard of the platform.</summary>
public interface ITouchKeyboardHandle
{
    string text { get; set; }
    /// <summary>Whether the keyboard still takes input; setting false closes it.</summary>
    bool active { get; set; }
    /// <summary>True once the player has finished typing.</summary>
    bool done { get; }
    bool wasCanceled { get; }
}

/// <summary>The platform's on-screen keyboard. Desktop hosts have none: it never shows.</summary>
public interface ITouchKeyboard
{
    bool Visible { get; }
    ITouchKeyboardHandle Open(string text, int mode, string placeholder);
}

/// <summary>The keyboard of a platform without one: opening gives a handle that is finished at once and never shows.</summary>
public sealed class NoTouchKeyboard : ITouchKeyboard
{
    public static readonly NoTouchKeyboard Instance = new();

    public bool Visible => false;

    public ITouchKeyboardHandle Open(string text, int mode, string placeholder) => new Closed { text = text ?? "" };

    private sealed class Closed : ITouchKeyboardHandle
    {
        public string text { get; set; } = "";
        public bool active { get; set; }
        public bool done => false;
        public bool wasCanceled => true;
    }
}
