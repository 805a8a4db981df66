namespace Oriel;

/// <summary>Stand-in members of the in-world screen for the screen rows: map events.</summary>
public partial class GameScreen
{
    public static int eventKind;
    public static bool eventFlag;
}
