namespace Oriel;

/// <summary>Stand-in: the canvas members the scene widgets read.</summary>
public partial class GameCanvas
{
    public static int width = 320, height = 240;
    public static int gameTick;
    public static long cachedTime;
    public static bool lowGraphic;
    public static bool isTouch = true;
    public static bool[] keyPress = new bool[30];
    public static bool[] keyHold = new bool[30];

    public static Image? loadImage(string path) => null;
    public static Image? loadImageQuiet(string path) => null;
    public static void clearKeyHold() => Array.Clear(keyHold);
    public static void clearKeyPress() => Array.Clear(keyPress);
}
