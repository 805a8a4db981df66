namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the canvas and the commands use.</summary>
public partial class GameScreen : Screen
{
    public static bool showServerChat;
    public static bool resetToLogin;
    public static long tapTime;
    public static TimedNotice? timedNotice;

    public static void clearSelection() { }

    /// <summary>The part of the list reset that the login road needs: effect layers 0, 1, 3, 4 and 5 are emptied.</summary>
    public void resetLists()
    {
        LayerEffect.layer0.removeAllElements();
        LayerEffect.layer1.removeAllElements();
        LayerEffect.layer3.removeAllElements();
        LayerEffect.layer4.removeAllElements();
        LayerEffect.layer5.removeAllElements();
    }

    public void reinit() { }
}
