namespace Oriel;

/// <summary>Stand-in: the reset of the screen's transient state.</summary>
public partial class GameScreen
{
    public static int screenStateResets;

    public static void resetScreenState() => screenStateResets++;
}
