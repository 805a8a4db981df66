namespace Oriel;

// The character's data from the game data handshake.
public partial class Character
{
    /// <summary>Rows of item ids that the character code looks up by their first value.</summary>
    public static int[][] itemGroupTable = Array.Empty<int[]>();

    /// <summary>The own aggression points.</summary>
    public sbyte ownByte2;
}
