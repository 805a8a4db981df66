namespace Oriel;

// Switches of the world's own HP changes; the server decides every HP change, so both stay off.
public partial class GameCanvas
{
    /// <summary>Timed buffs change HP and MP each frame.</summary>
    public static bool buffsOn;
    /// <summary>The regeneration values are added each frame.</summary>
    public static bool regenOn;
}
