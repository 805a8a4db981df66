namespace Oriel;

/// <summary>Stand-in member of the in-world screen: the rising texts, recorded.</summary>
public partial class GameScreen
{
    /// <summary>The rising texts started, as (text, x, y, dx, dy, colour).</summary>
    public static readonly List<(string text, int x, int y, int dx, int dy, int colour)> startedFlyTexts = new();

    public static void startFlyText(string text, int x, int y, int dx, int dy, int colour) => startedFlyTexts.Add((text, x, y, dx, dy, colour));
}
