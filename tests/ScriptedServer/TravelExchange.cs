namespace Oriel.Scripted;

/// <summary>
/// The server's side of a travel: each map's gate (labelled "Map N+1") leads to the next map, and on map 24 the NPC of
/// template 10 beside the spawn takes the player to map 25 with its first option.
/// </summary>
public sealed class TravelExchange(WorldSet world, int startMap)
{
    public const int GateCommand = -23, ConfirmMenuCommand = 32, StationNpc = 10;

    /// <summary>The maps of a travel: the NPC of template 10 stands 30 px right of every spawn.</summary>
    public static WorldSet TravelWorld(string resDir) => new(resDir) { MapNpcs = [(30, StationNpc)] };

    /// <summary>The map the player is on, as this server last placed it.</summary>
    public int Map { get; private set; } = startMap;

    /// <summary>Answers the gate request (one change per map) and the station NPC's first option on map 24 with a
    /// change of map; false for any other frame.</summary>
    public bool Answer(ServerConnection c, ReceivedFrame f)
    {
        if (f.Command == GateCommand && f.Payload.Length == 0)
        {
            if (Map == 24) return true;
            change(c, Map + 1);
            return true;
        }
        if (f.Command == ConfirmMenuCommand && f.Payload is [0, StationNpc, 0] && Map == 24)
        {
            change(c, 25);
            return true;
        }
        return false;
    }

    private int changedFrom = -1;

    private void change(ServerConnection c, int to)
    {
        if (changedFrom == Map) return;
        changedFrom = Map;
        Map = to;
        c.SendMapChange(world, to);
    }
}
