using System.Globalization;

namespace Oriel;

/// <summary>
/// The client's own map of how maps connect: built from two tables of text, a few rules of the player's race and task,
/// and the destinations a capsule's list offers. One instance, made on first use.
/// </summary>
public sealed class MapLinkGraph
{
    public const int HomeBase = 21, StationBase = 24, RareCapsule = 194, NormalCapsule = 193, IceGateMap = 19, IceMap = 109;

    public const string LinkTable =
        "24 25 1 10 0,25 24 1 11 0,24 26 1 10 1,26 24 1 12 0,25 26 1 11 1,26 25 1 12 1,24 84 1 10 2,25 84 1 11 2,"
        + "26 84 1 12 2,19 68 1 12 1,68 19 1 12 0,80 131 1 60 0,27 102 1 38 1,28 102 1 38 1,29 102 1 38 1,102 24 1 38 1";

    public const string ChainTable =
        "42 0 1 2 3 4 5 6,3 27 28 29 30,2 24,1 47,5 29,43 7 8 9 11,12 13 10,11 31 32 33 34,9 25,13 33,"
        + "52 44 14 15 16 17 18 20 19,17 35 36 37 38,16 26,20 37,"
        + "68 69 70 71 72 64 65 63 66 67 73 74 75 76 77 81 82 83 79 80,102 92 93 94 96 97 98 99 100 103,"
        + "109 108 107 110 106,109 105,109 106,106 107,108 105,131 132 133,80 105";

    public const string PlanetTable =
        "Trái đất:42 21 0 1 2 3 4 5 6 27 28 29 30 47 24,Veridan:43 22 7 8 9 11 12 13 10 31 32 33 34 25,"
        + "Korath:44 23 14 15 16 17 18 20 19 35 36 37 38 26 52 84,"
        + "Dorun:68 69 70 71 72 64 65 63 66 67 73 74 75 76 77 81 82 83 79 80 131 132 133,"
        + "Tương lai:102 92 93 94 96 97 98 99 100 103,Irvel:109 108 107 110 106 105";

    private static MapLinkGraph? shared;

    public static MapLinkGraph instance() => shared ??= new MapLinkGraph();

    /// <summary>Forgets the graph; the next use makes a fresh one.</summary>
    public static void resetInstance() => shared = null;

    public readonly List<PlanetEntry> planets = new();
    public Dictionary<int, List<MapLink>>? links;
    public bool needsRefresh;
    public bool capsulePending;

    public void addLink(int from, int to, MapLinkKind kind, int[]? arguments)
    {
        links ??= new Dictionary<int, List<MapLink>>();
        if (!links.TryGetValue(from, out var list)) links[from] = list = new List<MapLink>();
        list.Add(new MapLink(to, kind, arguments));
    }

    public List<MapLink>? linksFrom(int map) => links != null && links.TryGetValue(map, out var list) ? list : null;

    public bool hasLinks(int map) => links?.ContainsKey(map) ?? false;

    private static int race => Character.myCharacter.race;

    /// <summary>The comma-separated parts of a table, empty ones dropped, each as its blank-separated numbers.</summary>
    private static IEnumerable<int[]> numberRows(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Trim()).Where(p => p.Length > 0).Select(numbers);

    private static int[] numbers(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => int.Parse(n, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray();

    public void build()
    {
        links = new Dictionary<int, List<MapLink>>();
        foreach (int[] row in numberRows(LinkTable))
            addLink(row[0], row[1], (MapLinkKind)row[2], row[3..]);
        foreach (int[] chain in numberRows(ChainTable))
            for (int j = 0; j < chain.Length; j++)
            {
                if (j > 0) addLink(chain[j], chain[j - 1], MapLinkKind.AutoWaypoint, null);
                if (j < chain.Length - 1) addLink(chain[j], chain[j + 1], MapLinkKind.AutoWaypoint, null);
            }
        int r = race;
        addLink(r * 7, HomeBase + r, MapLinkKind.AutoWaypoint, null);
        addLink(HomeBase + r, r * 7, MapLinkKind.AutoWaypoint, null);
        addLink(84, StationBase + r, MapLinkKind.NpcMenu, [10, 0]);
        if ((Character.myCharacter.task?.taskId ?? 0) > 30) addLink(IceGateMap, IceMap, MapLinkKind.NpcMenu, [12, 0]);
    }

    /// <summary>Rebuilds the graph and, when a capsule can be used, uses it and waits for its destination list.</summary>
    public void refresh()
    {
        if (capsulePending)
        {
            if (!MapTravel.showMapList) return;
            addCapsuleLinks();
            needsRefresh = capsulePending = false;
            return;
        }
        build();
        int capsule = -1, index = -1;
        if (!playerIsDown())
        {
            if (MapTravel.useSpecialCapsule && (index = AutoAssistant.bagIndexOf(RareCapsule)) >= 0) capsule = RareCapsule;
            else if (MapTravel.useNormalCapsule && (index = AutoAssistant.bagIndexOf(NormalCapsule)) >= 0) capsule = NormalCapsule;
        }
        if (capsule == -1)
        {
            needsRefresh = false;
            return;
        }
        MapTravel.showMapList = false;
        GameService.instance().useItem(0, 1, index, capsule);
        capsulePending = true;
    }

    private void addCapsuleLinks()
    {
        int here = MapScene.current.mapId;
        links ??= new Dictionary<int, List<MapLink>>();
        if (!links.ContainsKey(here)) links[here] = new List<MapLink>();
        string[] entries = GameCanvas.panel?.mapChoiceNames ?? Array.Empty<string>();
        for (int i = 0; i < entries.Length; i++)
        {
            int m = mapIdFromText(entries[i] ?? "");
            if (m != -1) addLink(here, m, MapLinkKind.Capsule, [i]);
        }
    }

    /// <summary>The planet groups of <paramref name="text"/>; an entry that does not parse stops the parse with its
    /// message on the info line. The other races' home maps leave every list.</summary>
    public void parsePlanets(string text)
    {
        planets.Clear();
        try
        {
            foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (part.Trim().Length == 0) continue;
                int colon = part.IndexOf(':');
                if (colon < 0) throw new FormatException("no ':' in \"" + part.Trim() + "\"");
                planets.Add(new PlanetEntry(part[..colon].Trim(), numbers(part[(colon + 1)..]).ToList()));
            }
        }
        catch (Exception e) { GameScreen.infoLine.addNotice(e.Message, 0); }
        int r = race;
        foreach (PlanetEntry p in planets)
            for (int home = HomeBase; home <= HomeBase + 2; home++)
                if (home != HomeBase + r) p.mapIds.Remove(home);
    }

    /// <summary>The map a capsule list entry names, or −1.</summary>
    public int mapIdFromText(string text)
    {
        var scene = MapScene.current;
        int r = race;
        if (text == "Về nhà") return HomeBase + r;
        if (text == "Trạm tàu vũ trụ") return StationBase + r;
        const string back = "Về chỗ cũ: ";
        if (text.Contains(back))
        {
            text = text.Replace(back, "");
            int last = MapTravel.choiceMapId;
            if (last >= 0 && last < scene.mapNames.Length && text == scene.mapNames[last]) return last;
            if (text == "Rừng đá") return -1;
        }
        return Array.IndexOf(scene.mapNames, text);
    }

    /// <summary>The exit of the current map labelled with the name of <paramref name="map"/>, or null.</summary>
    public Waypoint? findExitTo(int map)
    {
        var scene = MapScene.current;
        var exits = scene.waypoints;
        if (scene.mapId == 123 && TravelPilot.routeTarget == 124)
            return exits.size() > 0 ? exits.lastElement() as Waypoint : null;
        string wanted = TravelPilot.mapNameOf(map).Trim().ToLowerInvariant();
        for (int i = 0; i < exits.size(); i++)
            if (exits.elementAt(i) is Waypoint w && ExitShortcut.exitLabelText(w.popup).ToLowerInvariant() == wanted) return w;
        return null;
    }

    /// <summary>Where to stand to use <paramref name="exit"/>: near the edge it touches, else a little inside its left side.</summary>
    public static int exitStandX(Waypoint exit)
    {
        int w = MapScene.current.pixelWidth;
        if (exit.maxX < 60) return 15;
        if (exit.minX > w - 60) return w - 15;
        return exit.minX + 30;
    }

    public static bool playerIsDown()
    {
        Character me = Character.myCharacter;
        return me.state == Character.StateDead || me.hp < 1;
    }

    public static bool playerCanAct() => !GameCanvas.loadingMap && !Character.waitingForMap && !MessageController.holdIncoming;
}
