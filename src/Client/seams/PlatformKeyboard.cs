namespace Oriel;

/// <summary>Stand-in for the platform's touch keyboard handle; the desktop never opens one.</summary>
public class PlatformKeyboard
{
    public static bool hideInput;

    public string text = "";
    public bool active = true;
    public bool done;

    /// <summary>Opens the platform keyboard; none on this platform.</summary>
    public static PlatformKeyboard? open(string text, bool numberPad, bool secure, string placeholder) => null;
}
