namespace Oriel;

// The template table, its cache of sprite data and the lookups over the map's monsters.
public partial class Monster
{
    public static MonsterTemplate[] templates = Array.Empty<MonsterTemplate>();
    /// <summary>Decimal ids of the templates whose sprite data was loaded, one entry per load.</summary>
    public static readonly ObjectVector loadedTemplateIds = new();
    /// <summary>Decimal ids of the templates the current map uses.</summary>
    public static readonly ObjectVector mapTemplateIds = new();

    /// <summary>Above the cache size the whole cache is dropped before a template loads.</summary>
    public const int TemplateCacheSize = 10;

    private static Image? hpBar;
    private static bool hpBarTried;

    /// <summary>The strip of small marks (focus arrows, HP icons), loaded on first use.</summary>
    public static Image? hpBarImage
    {
        get
        {
            if (!hpBarTried)
            {
                hpBarTried = true;
                hpBar = GameCanvas.loadImageQuiet("/mainImage/myTexture2dmobHP.png");
            }
            return hpBar;
        }
        set => (hpBar, hpBarTried) = (value, true);
    }

    /// <summary>Makes sure the template's sprite data is present, from the package or asked of the server.</summary>
    public void loadTemplateData()
    {
        MonsterTemplate t = getTemplate();
        if (t.data != null)
        {
            width = t.data.width;
            height = t.data.height;
            return;
        }
        var data = t.data = new EffectData();
        string path = "/Mob/" + templateId;
        if (DataReader.resourceBytes(Main.res + path) != null)
        {
            data.readDataV2(Main.res + path + "/data");
            data.image = GameCanvas.loadImageQuiet(path + "/img.png");
            width = data.width;
            height = data.height;
        }
        else GameService.instance().requestMonsterData(templateId);
        loadedTemplateIds.addElement(templateId.ToString());
    }

    /// <summary>Drops all loaded sprite data once the cache is full.</summary>
    public static void trimTemplateCache()
    {
        int held = 0;
        foreach (MonsterTemplate? t in templates)
            if (t?.data != null) held++;
        if (held < TemplateCacheSize) return;
        foreach (MonsterTemplate? t in templates)
            if (t != null) t.data = null;
    }

    /// <summary>After a map's monsters: the sprite data of loaded templates the map does not use is dropped.</summary>
    public static void dropUnusedTemplates()
    {
        for (int i = loadedTemplateIds.size() - 1; i >= 0; i--)
        {
            if (loadedTemplateIds.elementAt(i) is not string id || isMapTemplate(id)) continue;
            if (int.TryParse(id, out int t) && t >= 0 && t < templates.Length && templates[t] != null) templates[t].data = null;
            loadedTemplateIds.removeElementAt(i);
        }
    }

    public static bool isMapTemplate(string id)
    {
        for (int i = 0; i < mapTemplateIds.size(); i++)
            if (id.Equals(mapTemplateIds.elementAt(i))) return true;
        return false;
    }

    public static WalkingBoss? firstWalkingBoss() => first<WalkingBoss>();
    public static RangedBoss? firstRangedBoss() => first<RangedBoss>();
    public static BigBoss? firstBigBoss() => first<BigBoss>();

    private static T? first<T>() where T : Monster
    {
        ObjectVector list = MapScene.current.monstersInMap;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is T m) return m;
        return null;
    }

    public static TableMonster? tableMonsterAt(sbyte index)
    {
        ObjectVector list = MapScene.current.monstersInMap;
        return index >= 0 && index < list.size() ? list.elementAt(index) as TableMonster : null;
    }

    public static bool isBossKind(Monster? m) => m is WalkingBoss or RangedBoss or BigBoss or TableMonster;

    /// <summary>Forgets the template table, the cache lists and the loaded bar picture (tests).</summary>
    internal static void ResetClassState()
    {
        templates = Array.Empty<MonsterTemplate>();
        loadedTemplateIds.removeAllElements();
        mapTemplateIds.removeAllElements();
        hpBar = null;
        hpBarTried = false;
        OrderedMonster.ResetKinds();
    }
}
