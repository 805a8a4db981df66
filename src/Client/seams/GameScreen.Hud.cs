namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the head-up display reads: values the server handlers and
/// the update write.</summary>
public partial class GameScreen
{
    /// <summary>Width in pixels (0..50) of the red part of the boss bar; 0 hides it.</summary>
    public static sbyte bossHp;
    /// <summary>Local time minus the server's, in milliseconds.</summary>
    public static long serverTimeBase;
}
