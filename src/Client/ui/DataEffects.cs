namespace Oriel;

/// <summary>The world effects of the map, updated every frame and painted in five places of the frame by layer.</summary>
public static class DataEffects
{
    public static readonly ObjectVector effects = new();

    public static void addEffect(Effect e) => effects.addElement(e);

    /// <summary>Updates each effect once, also when one leaves the list during its update.</summary>
    public static void updateAll()
    {
        for (int i = 0; i < effects.size();)
        {
            object? e = effects.elementAt(i);
            (e as Effect)?.update();
            if (ReferenceEquals(effects.elementAt(i), e)) i++;
        }
    }

    public static Effect? find(int id)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.effectId == id) return e;
        return null;
    }

    public static void removeById(int id)
    {
        var e = find(id);
        if (e != null) effects.removeElement(e);
    }

    public static void removeEffect(Effect e) => effects.removeElement(e);

    public static void paintLayer(Graphics g, int k)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.layer == k) e.paint(g);
    }

    /// <summary>The effects of background layer n (layer −n), offset by that layer's drawing position.</summary>
    public static void paintLayerAt(Graphics g, int x, int y, int n)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.layer == -n) e.paintAt(g, x, y);
    }
}
