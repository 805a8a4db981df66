namespace Oriel;

/// <summary>Route search over the map link graph: every simple path, the shortest kept, a future detour avoided.</summary>
public static class RouteSearch
{
    /// <summary>The best route that starts with <paramref name="prefix"/> and ends at <paramref name="target"/>, or null.</summary>
    public static List<int>? findRoute(int target, List<int> prefix)
    {
        if (prefix.Count == 0) return null;
        return search(MapLinkGraph.instance(), target, new List<int>(prefix));
    }

    // path is extended and shrunk in place; a route found is copied out.
    private static List<int>? search(MapLinkGraph graph, int target, List<int> path)
    {
        int last = path[^1];
        if (last == target) return new List<int>(path);
        List<MapLink>? links = graph.linksFrom(last);
        if (links == null) return null;
        List<int>? best = null;
        foreach (MapLink link in links)
        {
            if (path.Contains(link.target)) continue;
            path.Add(link.target);
            List<int>? r = search(graph, target, path);
            path.RemoveAt(path.Count - 1);
            if (r != null && (best == null || betterRoute(r, best))) best = r;
        }
        return best;
    }

    /// <summary>Whether route <paramref name="a"/> is preferred to <paramref name="b"/>.</summary>
    public static bool betterRoute(List<int> a, List<int> b)
    {
        bool aDetour = hasFutureDetour(a), bDetour = hasFutureDetour(b);
        if (aDetour && !bDetour) return false;
        if (bDetour && !aDetour) return true;
        return a.Count < b.Count;
    }

    /// <summary>Whether the route runs (27, 28 or 29), 102, 24.</summary>
    public static bool hasFutureDetour(List<int> route)
    {
        for (int i = 0; i + 2 < route.Count; i++)
            if (route[i] is 27 or 28 or 29 && route[i + 1] == 102 && route[i + 2] == 24) return true;
        return false;
    }
}
