namespace Oriel;

/// <summary>Stand-in: an effect animation the server places on the map.</summary>
public class DataEffect
{
    public int effectId;
    public int layer;
    public int updates;
    public readonly List<(int dx, int dy)> paintedAt = new();
    public int painted;

    /// <summary>The loaded effect template of an id; none are loaded yet.</summary>
    public static EffectData? findTemplate(int id) => null;

    public virtual void update() => updates++;
    public virtual void paint(Graphics g) => painted++;
    public virtual void paintAt(Graphics g, int dx, int dy) => paintedAt.Add((dx, dy));
}
