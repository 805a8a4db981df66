namespace Oriel;

/// <summary>Stand-in: the weather and sky effects behind the map (records the kinds added).</summary>
public class BackgroundEffect
{
    public static int effectLevelY;
    public static readonly List<int> added = new();
    public static int paints;

    public static void addBackgroundEffect(int kind)
    {
        if (!GameCanvas.lowGraphic) added.Add(kind);
    }

    public static void paintBackgroundEffects(Graphics g) => paints++;
}
