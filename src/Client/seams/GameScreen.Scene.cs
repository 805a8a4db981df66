namespace Oriel;

public partial class GameScreen
{
}

public partial class GameScreen
{
    public static int bgBaseY = 300;
    /// <summary>The camera field that loading a background resets.</summary>
    public static int cameraLockX;
}
