namespace Oriel;

/// <summary>How the player gets from one map to the next.</summary>
public enum MapLinkKind
{
    AutoWaypoint = 0,
    NpcMenu = 1,
    NpcPanel = 2,
    Position = 3,
    Capsule = 4,
}

/// <summary>One way out of a map: the map it leads to, how, and the numbers the way needs.</summary>
public sealed record MapLink(int target, MapLinkKind kind, int[]? arguments);

/// <summary>A group of maps offered together in the destination menu.</summary>
public sealed record PlanetEntry(string name, List<int> mapIds);
