namespace Oriel;

/// <summary>Stand-in: the current map's number, size and background state.</summary>
public static partial class TileMap
{
    public static int mapId;
    /// <summary>The name of every map, by map number.</summary>
    public static string[] mapNames = Array.Empty<string>();
    /// <summary>The current map's width in tiles (24 pixels each).</summary>
    public static int mapWidthTiles;
    /// <summary>The current map's background type.</summary>
    public static int mapBackgroundType;
    /// <summary>The current map's background items.</summary>
    public static List<BackgroundItem> backgroundItems = new();
    public static int pixelWidth = 1000, pixelHeight = 600;
    public static int loadedBgType = -1;
    public static int bgVariant, loadedBgVariant;
    public static bool isDarkMap;
    /// <summary>The flag that loading a background clears.</summary>
    public static int bgFlag;

    public static int loadCounterA, loadCounterB;
    public static readonly ObjectVector mapObjects = new();
    public static readonly ObjectVector backgroundEffects = new();

    public static void loadShadowAndLight() { }
}
