namespace Oriel;

/// <summary>Stand-in: the in-world screen members the scene widgets read.</summary>
public partial class GameScreen
{
    /// <summary>Width, total height and frame count per effect id.</summary>
    public static short[]?[] effectFrameTable = new short[]?[512];
}

public partial class GameScreen
{
}

public partial class GameScreen
{
    public static int bgBaseY = 300;
    /// <summary>The camera field that loading a background resets.</summary>
    public static int cameraLockX;
    public bool skyColorMode;
    public int skyColor;
    public bool fireworksOn;
}
