namespace Oriel;

// The shared templates of the effects: read from the package or asked of the server, at most ten kept.
public partial class Effect
{
    public static readonly ObjectVector templates = new();
    /// <summary>Ids whose template a world effect loaded.</summary>
    public static readonly ObjectVector loadedIds = new();
    /// <summary>Ids the world effects used since the list was last emptied.</summary>
    public static readonly ObjectVector mapIds = new();

    /// <summary>The map on which the template cache grows without limit.</summary>
    public const int UnboundedCacheMap = 130;

    private static void loadTemplate(int effectId)
    {
        var t = new EffectData { id = effectId };
        int d = effectId is >= 42 and <= 46 ? 106 : effectId;
        string path = Main.res + "/x" + Graphics.zoom + "/effectdata/" + d + "/data";
        if (DataReader.resourceBytes(path) != null)
        {
            if (d is >= 101 and <= 199) t.readData(path);
            else t.readDataV2(path);
            t.image = GameCanvas.loadImageQuiet("/effectdata/" + d + "/img.png");
        }
        else GameService.instance().requestEffectData(d);
        registerTemplate(t);
    }

    public static EffectData? findTemplate(int id)
    {
        for (int i = 0; i < templates.size(); i++)
            if (templates.elementAt(i) is EffectData t && t.id == id) return t;
        return null;
    }

    /// <summary>Keeps the template; past ten the five oldest go, except on the one map that keeps them all.</summary>
    public static void registerTemplate(EffectData template)
    {
        templates.addElement(template);
        if (MapScene.current.mapId == UnboundedCacheMap || templates.size() < 11) return;
        for (int i = 0; i < 5; i++) templates.removeElementAt(0);
    }

    public static void removeTemplate(int id)
    {
        if (findTemplate(id) is EffectData t) templates.removeElement(t);
    }

    public static bool isMapId(string text)
    {
        for (int i = 0; i < mapIds.size(); i++)
            if (text.Equals(mapIds.elementAt(i))) return true;
        return false;
    }

    /// <summary>Forgets every template and id list (tests).</summary>
    internal static void ResetClassState()
    {
        templates.removeAllElements();
        loadedIds.removeAllElements();
        mapIds.removeAllElements();
    }
}
