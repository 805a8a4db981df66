namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the head-up display reads: values the server handlers and
/// the update write.</summary>
public partial class GameScreen
{
    /// <summary>Width in pixels (0..50) of the red part of the boss bar; 0 hides it.</summary>
    public static sbyte bossHp;
    /// <summary>Local time minus the server's, in milliseconds.</summary>
    public static long serverTimeBase;
    public static int marqueeX;
    public static int luckyRuns;
    public static int[] luckyDigits = Array.Empty<int>(), luckyTargets = Array.Empty<int>();
    public static string[] luckyTextLines = Array.Empty<string>();
}
