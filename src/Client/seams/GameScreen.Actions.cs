namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the action characters' and pets' messages use.</summary>
public partial class GameScreen
{
    /// <summary>Length of the red bar drawn near the top left while not 0.</summary>
    public static sbyte eventBar;
}
