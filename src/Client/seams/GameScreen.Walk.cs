namespace Oriel;

/// <summary>Stand-in: the screen members the character's frame update reads and calls.</summary>
public partial class GameScreen
{
    /// <summary>Other players are neither updated nor drawn.</summary>
    public static bool hideOthers;

    public static void resetStunFields() { }
    public void openDeathOptions() { }
}
