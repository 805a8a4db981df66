namespace Oriel;

/// <summary>Stand-in for the application entry: the recorded main-thread name, the resource root, the device flags and two shell entries.</summary>
public class Main
{
    public static string? mainThreadName;
    public static string res = "res";

    public static bool isPC = true;
    public static bool isAndroid;
    public static bool isWindowsPhone;
    public static bool isIPhone;

    public static void platformRequest(string url) { }
    public static void exit() { }
}
