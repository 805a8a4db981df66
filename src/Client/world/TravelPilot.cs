/*
 * Drives a journey as a state machine over static fields, so there is one journey at a time.
 * startTravel sets the goal and raises MapTravel.travelActive; travelStep, which does not test
 * that flag itself, is meant to be called repeatedly and returns early while it waits or needs
 * fresh links. travelTo turns the next link into movement and server requests, and later steps
 * learn from the current map id whether it worked. Choosing a goal is a separate path:
 * showPlanetMenu opens commands that come back to perform, which fills the panel's map list.
 */
using System.Globalization;

namespace Oriel;

/// <summary>
/// Takes the player to a chosen map on its own, one fixed step at a time: it finds a route through the map link graph
/// and performs the link to the next map of it (an exit, an NPC's menu, a capsule's list), pausing between actions.
/// </summary>
public sealed class TravelPilot : ActionListener
{
    public const long ShortPause = 200, LongPause = 500;
    public const int RareCapsule = 194, NormalCapsule = 193;
    private const int BeanItem = 992;

    public static int nextMap;
    public static int npcSearchSide;
    public static int routeTarget;
    public static List<int>? route;
    public static int routeIndex;
    public static bool routeReset;
    public static bool waitActive;
    public static long waitStart, waitLength;
    public static bool justActed;

    /// <summary>The listener of the planet menu's commands.</summary>
    public static readonly TravelPilot menuListener = new();

    private TravelPilot() { }

    /// <summary>Puts every field back to its start value.</summary>
    public static void resetState()
    {
        nextMap = npcSearchSide = routeTarget = routeIndex = 0;
        route = null;
        routeReset = waitActive = justActed = false;
        waitStart = waitLength = 0;
    }

    private static MapLinkGraph graph => MapLinkGraph.instance();
    private static GameService service => GameService.instance();

    /// <summary>
    /// Blocks nothing: it notes the start and length, and travelStep returns early until the time
    /// is up. A new pause replaces a running one.
    /// </summary>
    private static void pause(long length)
    {
        waitActive = true;
        waitStart = SystemServices.nowMillis();
        waitLength = length;
    }

    public static void startTravel(int map)
    {
        routeTarget = map;
        MapTravel.travelActive = true;
    }

    public static void stopTravel()
    {
        MapTravel.travelActive = false;
        routeReset = false;
        // With the links gone too, the next journey asks for a refresh instead of searching the
        // old graph.
        graph.links = null;
        route = null;
        if (GameCanvas.panel != null) GameCanvas.panel?.hidePanel();
    }

    public static void travelStep()
    {
        if (waitActive)
        {
            if (SystemServices.nowMillis() - waitStart < waitLength) return;
            waitActive = false;
        }
        if (graph.needsRefresh) return;
        // Adds a second wait after an action: the 500 ms begun with it, then 200 ms from here, so
        // at least 700 ms pass before the next one.
        if (justActed)
        {
            pause(ShortPause);
            justActed = false;
            return;
        }
        if (routeReset)
        {
            graph.links = null;
            route = null;
            routeReset = false;
            return;
        }
        int here = MapScene.current.mapId;
        if (route == null)
        {
            // The links are not loaded here: the flag asks for them, and calls return at the
            // needsRefresh test above until it is cleared.
            if (graph.links == null)
            {
                graph.needsRefresh = true;
                return;
            }
            route = RouteSearch.findRoute(routeTarget, [here]);
            routeIndex = 0;
            if (route == null)
            {
                AutoAssistant.notice("Không thể tìm thấy đường đi");
                stopTravel();
                return;
            }
        }
        bool down = MapLinkGraph.playerIsDown();
        // Being down on the last map does not count as arrival; the steps below still have to
        // bring the player home and rebuild the route.
        if (here == route[^1] && !down)
        {
            AutoAssistant.notice("Đã đến: " + mapNameOf(here));
            stopTravel();
            return;
        }
        // The index + 1 used below is in range: a player who stands on the last map and is not
        // down has already returned above.
        if (here == route[routeIndex])
        {
            if (down)
            {
                service.returnHome();
                routeReset = justActed = true;
            }
            else if (MapLinkGraph.playerCanAct())
            {
                justActed = true;
                travelTo(route[routeIndex + 1]);
            }
            // Also reached when the player can neither act nor is down, so that case is tried
            // again after 500 ms.
            pause(LongPause);
        }
        else if (routeIndex + 1 < route.Count && here == route[routeIndex + 1]) routeIndex++;
        else routeReset = true;
    }

    /// <summary>Performs the first link of the current map that leads to <paramref name="map"/>.</summary>
    public static void travelTo(int map)
    {
        nextMap = map;
        MapLink? link = graph.linksFrom(MapScene.current.mapId)?.FirstOrDefault(l => l.target == map);
        if (link == null)
        {
            AutoAssistant.notice("Lỗi tại dữ liệu");
            return;
        }
        // The numbers' meaning depends on the kind: the NPC kinds start with the NPC's id,
        // Position holds x and y, and Capsule holds the choice to request. NpcPanel reads three
        // entries.
        int[] a = link.arguments ?? Array.Empty<int>();
        switch (link.kind)
        {
            case MapLinkKind.AutoWaypoint: throughExit(link.target); break;
            case MapLinkKind.NpcMenu: npcMenu(a); break;
            case MapLinkKind.NpcPanel:
                AutoAssistant.goToNpc(a[0]);
                service.openNpcMenu(a[0]);
                service.confirmNpcMenu(a[0], a[1]);
                service.requestMagicTree(a[2]);
                break;
            case MapLinkKind.Position:
                AutoAssistant.stepTo(a[0], a[1]);
                service.enterWaypoint();
                service.enterWaypointSpecial();
                break;
            case MapLinkKind.Capsule:
                rememberCurrentMap();
                service.requestMagicTree(a[0]);
                break;
        }
    }

    private static void throughExit(int target)
    {
        // Without a matching exit nothing is sent, and travelStep tries again after its pause.
        if (graph.findExitTo(target) is not { } exit) return;
        int x = MapLinkGraph.exitStandX(exit), y = exit.maxY;
        AutoAssistant.stepTo(x, y);
        Character.myCharacter.moveTarget = new MovePoint(x, y);
        exit.popup?.command?.fire();
        if (exit.specialGate) service.enterWaypointSpecial();
        else service.enterWaypoint();
    }

    private static void npcMenu(int[] a)
    {
        int c = a[0], here = MapScene.current.mapId;
        if (GameScreen.findNpc(c) == null)
        {
            // The NPC is looked for on maps 27, 28 and 29 in turn. Coming from 27 the side is 0,
            // so 28 leads on to 29; coming from 29 it is 1, so 28 leads back to 27. The calls to
            // travelTo overwrite nextMap with the search's own next map.
            if (here is 27 or 29)
            {
                npcSearchSide = here == 29 ? 1 : 0;
                travelTo(28);
            }
            else travelTo(npcSearchSide == 0 ? 29 : 27);
            justActed = true;
            return;
        }
        AutoAssistant.goToNpc(c);
        service.openNpcMenu(c);
        Menu menu = GameCanvas.menu;
        if (menu.showing && menu.commands != null)
            for (int i = 0; i < menu.commands.size(); i++)
            {
                string caption = ((menu.commands.elementAt(i) as Command)?.caption ?? "").Trim().ToLowerInvariant();
                // Captions are lowered first, so the words compared here must be lower case. The
                // entry's position is what gets sent, so it is found by caption and not fixed.
                if ((caption.Contains("tương lai") && nextMap is >= 92 and <= 103)
                    || (caption.Contains("zelkar") && nextMap is >= 131 and <= 133))
                {
                    service.confirmNpcMenu(c, i);
                    return;
                }
                if (nextMap is >= 161 and <= 164)
                {
                    if (caption.Contains("thực vật")) service.confirmNpcMenu(c, i);
                    else if (AutoAssistant.bagIndexOf(BeanItem) is var bean and >= 0) service.useItem(0, 1, bean, BeanItem);
                    return;
                }
            }
        // Reached when no menu entry was chosen above. The entries after the NPC's id are sent as
        // successive choices: [c, 1, 0] confirms 1, then 0.
        if (a.Length >= 2)
            for (int i = 1; i < a.Length; i++) service.confirmNpcMenu(c, a[i]);
    }

    /// <summary>Opens a menu of the planets; choosing one lists its maps in the panel.</summary>
    public static void showPlanetMenu()
    {
        graph.parsePlanets(MapLinkGraph.PlanetTable);
        var commands = new ObjectVector();
        foreach (PlanetEntry p in graph.planets) commands.addElement(new Command(p.name, menuListener, 1, p.mapIds));
        GameCanvas.menu.open(commands);
    }

    public void perform(int action, object? argument)
    {
        // Action 1 with a list of map ids is what showPlanetMenu puts in its commands; anything
        // else is ignored.
        if (action != 1 || argument is not List<int> maps) return;
        MapTravel.choosingDestination = true;
        if (GameCanvas.panel is not { } panel) return;
        // Keep the "id: name" form: mapIdOfEntry reads the id back from the text before the colon.
        panel.mapChoiceNames = maps.Select(id => id + ": " + mapNameOf(id)).ToArray();
        panel.mapChoiceDetails = maps.Select(_ => "").ToArray();
        panel.openMapChoice();
        panel.showPanel();
    }

    /// <summary>The name of map <paramref name="id"/> in the server's map list, else the current map's name.</summary>
    public static string mapNameOf(int id)
    {
        var scene = MapScene.current;
        string[] names = scene.mapNames;
        return id >= 0 && id < names.Length && !string.IsNullOrEmpty(names[id]) ? names[id] : scene.mapName;
    }

    /// <summary>The map id before the first ':' of a map-list entry; −1 when there is none.</summary>
    public static int mapIdOfEntry(string text)
    {
        // "21: Name" gives 21, and a text without a colon is parsed whole, so "21" gives 21 and
        // "Name" gives −1.
        int colon = text.IndexOf(':');
        string head = colon < 0 ? text : text[..colon];
        return int.TryParse(head.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id) ? id : -1;
    }

    public static void rememberCurrentMap() => MapTravel.choiceMapId = MapScene.current.mapId;
}
