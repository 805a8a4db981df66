namespace Oriel;

/// <summary>Stand-in: an effect animation the server places on the map.</summary>
public class DataEffect
{
    public int effectId;
    public int layer;
    public int updates;
    public readonly List<(int dx, int dy)> paintedAt = new();
    public int painted;
    public int x, y, loops, loopTime, extra1, extra2, extra3;

    public DataEffect() { }

    /// <summary>An effect of the map information: id, place, layer and how it loops.</summary>
    public DataEffect(int effectId, int x, int y, int layer, int loops, int loopTime) =>
        (this.effectId, this.x, this.y, this.layer, this.loops, this.loopTime) = (effectId, x, y, layer, loops, loopTime);

    /// <summary>The loaded effect template of an id; none are loaded yet.</summary>
    public static EffectData? findTemplate(int id) => null;

    public virtual void update() => updates++;
    public virtual void paint(Graphics g) => painted++;
    public virtual void paintAt(Graphics g, int dx, int dy) => paintedAt.Add((dx, dy));
}
