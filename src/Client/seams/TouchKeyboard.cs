/*
 * Remembers the command of the latest open request in target; no keyboard appears and the command
 * is not fired.
 */
namespace Oriel;

/// <summary>Stand-in for the touch-keyboard request.</summary>
public static class TouchKeyboard
{
    public static Command? target;
    public static bool hideInput;

    public static void poll() { }

    public static void open(string placeholder, int mode, string initialText, Command target) => TouchKeyboard.target = target;
}
