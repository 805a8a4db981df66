namespace Oriel;

/// <summary>The server-placed effect animations of the map, painted in five places of the frame by their layer.</summary>
public static class DataEffects
{
    public static readonly ObjectVector effects = new();

    public static void add(DataEffect e) => effects.addElement(e);

    public static void updateAll()
    {
        for (int i = 0; i < effects.size(); i++) ((DataEffect?)effects.elementAt(i))?.update();
    }

    public static DataEffect? find(int id)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is DataEffect e && e.effectId == id) return e;
        return null;
    }

    public static void removeById(int id)
    {
        var e = find(id);
        if (e != null) effects.removeElement(e);
    }

    public static void paintLayer(Graphics g, int k)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is DataEffect e && e.layer == k) e.paint(g);
    }

    /// <summary>The effects of background layer n (layer −n), offset by that layer's drawing position.</summary>
    public static void paintBackgroundLayer(Graphics g, int x, int y, int n)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is DataEffect e && e.layer == -n) e.paintAt(g, x, y);
    }
}
