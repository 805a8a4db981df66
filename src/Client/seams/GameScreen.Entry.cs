namespace Oriel;

/// <summary>Stand-in members of the in-world screen's view and images that the frame update and the map entry use.</summary>
public partial class GameScreen
{
    public static int cameraTargetX, cameraTargetY, shakeFrames, optRefreshSkills;
    public static bool subScreenShown;
    public static readonly ObjectVector marqueeQueue = new();
    public static int[] flyX = new int[5], flyY = new int[5], flyStepX = new int[5], flyStepY = new int[5],
        flyTravelled = { -1, -1, -1, -1, -1 }, flyDistance = new int[5], flyHold = new int[5];
    public static int[] splashX = new int[2], splashY = new int[2], splashAge = { -1, -1 }, splashFrame = new int[2], splashDir = new int[2];

    public static void setupViewport(bool flag, int x, int y) => setupView(flag, x, y);

    public static void followCamera() { }
}
