namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the canvas and the commands use.</summary>
public partial class GameScreen : Screen
{
    public static bool showServerChat;
    public static bool resetToLogin;
    public static long tapTime;
    public static TimedNotice? timedNotice;

    public static void clearSelection() { }

    public void reinit() { }
}
