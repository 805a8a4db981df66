namespace Oriel;

/// <summary>Stand-in: the weather and sky effects behind the map (records the kinds added).</summary>
public class BackgroundEffect
{
    public static int effectLevelY;
    public static readonly List<int> added = new();
    public static int paints;
    /// <summary>The water glows started, as (y, colour).</summary>
    public static readonly List<(int y, int colour)> waterGlows = new();

    public static void addBackgroundEffect(int kind)
    {
        if (!GameCanvas.lowGraphic) added.Add(kind);
    }

    public static void paintBackgroundEffects(Graphics g) => paints++;

    public static void paintBack(Graphics g) { }
    public static void paintMiddle(Graphics g) { }
    public static void paintFront(Graphics g) { }
    public static void paintWeather(Graphics g) { }

    public static void addWaterGlow(int y, int colour) => waterGlows.Add((y, colour));
    public static void paintWaterGlows(Graphics g) { }

    /// <summary>True when no effect of kind 0 runs.</summary>
    public static bool allKindsNonZero() => !added.Contains(0);
}
