using Oriel.Engine;

namespace Oriel;

/// <summary>Opens the platform's touch keyboard for a text widget and hands the finished text to a command.</summary>
public static class TouchKeyboard
{
    public static ITouchKeyboardHandle? keyboard;
    public static int mode;
    public static Command? target;

    /// <summary>The platform's setting that hides the keyboard's own input line.</summary>
    public static bool hideInput;

    private static ITouchKeyboard? platform => EngineHost.HasHost ? EngineHost.Current.TouchKeyboard : null;

    /// <summary>True while the platform shows its keyboard; never on the desktop.</summary>
    public static bool isVisible
    {
        get
        {
            try { return platform?.Visible ?? false; }
            catch (Exception) { return false; }
        }
    }

    /// <summary>Mode 0 and 2 give letters and digits, others a number pad; mode 2 hides what is typed.</summary>
    public static void open(string placeholder, int mode, string initialText, Command? target)
    {
        TouchKeyboard.target = target;
        ITouchKeyboard? p = platform;
        hideInput = false;
        if (p == null) return;
        keyboard = p.Open(initialText ?? "", mode, placeholder ?? "");
    }

    public static void poll()
    {
        try
        {
            ITouchKeyboardHandle? k = keyboard;
            if (k == null || !k.done) return;
            target?.deliverText(k.text);
            k.text = "";
            keyboard = null;
        }
        catch (Exception)
        {
            // The platform keyboard failed; it is polled again next time.
        }
    }
}
