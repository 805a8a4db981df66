namespace Oriel;

/// <summary>Stand-in members of the map: the background loader's state.</summary>
public static partial class TileMap
{
    public static int loadedBgType = -1;
    public static int bgVariant, loadedBgVariant;
    public static bool isDarkMap;

    public static int loadCounterA, loadCounterB;
}
