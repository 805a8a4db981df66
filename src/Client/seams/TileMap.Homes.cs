/*
 * Tells a home map by looking up mapId in homeMaps, which starts empty.
 */
namespace Oriel;

/// <summary>Stand-in: the home maps.</summary>
public static partial class TileMap
{
    public static readonly HashSet<int> homeMaps = new();

    public static bool isSpecialMap() => homeMaps.Contains(mapId);
}
