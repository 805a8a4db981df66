namespace Oriel;

// Switches of the own character's view: the camera's look-ahead and the command shown over a focused player.
public partial class GameCanvas
{
    /// <summary>Keeps the camera from leading the player by its facing.</summary>
    public static bool lookAheadOff;
    /// <summary>Shows a touch command over a focused player standing near; on in a touch build.</summary>
    public static bool playerCommandOn = true;
}
