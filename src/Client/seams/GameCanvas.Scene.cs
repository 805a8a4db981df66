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

    /// <summary>Loads by the zoom path scheme from the packaged resources; none when missing.</summary>
    public static Image? loadImage(string path)
    {
        try { return Image.createImage(Main.res + "/x" + Graphics.zoom + path.Replace(".png", "")); }
        catch (Exception) { return null; }
    }

    public static Image? loadImageQuiet(string path) => loadImage(path);
    public static void clearKeyHold() => Array.Clear(keyHold);
    public static void clearKeyPress() => Array.Clear(keyPress);
}

public partial class GameCanvas
{
    /// <summary>Vertical offset added to followed characters' positions.</summary>
    public static int mapOffsetY;

    public static bool isInCamera(int x, int y) =>
        GameScreen.cameraX <= x && x <= GameScreen.cameraX + GameScreen.viewWidth &&
        GameScreen.cameraY <= y && y <= GameScreen.cameraY + GameScreen.viewHeight + 30;
}
