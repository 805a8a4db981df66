namespace Oriel;

// The flags of the own character's fight that the attack messages read.
public partial class GameScreen
{
    /// <summary>The player started an attack.</summary>
    public static bool playerAttacked;
    /// <summary>The server was told once that the own character is under attack while playing on its own.</summary>
    public static bool hitReported;
}
