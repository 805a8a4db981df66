namespace Oriel.Scripted;

/// <summary>
/// The walking map 200: a 40 × 18 grid of tile set 1 with a floor from row 12 down, a spawn at (120, 288) and a gate
/// at (600, 240)–(660, 288) to map 2. Its grid is only sent when the client asks for it, and the position only after
/// the grid: earlier, the client would glide the figure away from a floor it does not have yet.
/// </summary>
public static class WalkExchange
{
    public const int MapId = 200, Columns = 40, Rows = 18, SpawnX = 120, SpawnY = 288;
    public const int GridRequestCommand = -28, GridSubCommand = 10, GateCommand = -23;

    /// <summary>The door gate of <see cref="MapInfo"/> with a door: around the spawn, entered by fire, labelled "Nhà".</summary>
    public const int DoorMinX = 90, DoorMinY = 240, DoorMaxX = 150, DoorMaxY = 288;
    public const string DoorLabel = "Nhà";

    /// <summary>−24 of map 200; with <paramref name="door"/> the gate is a door around the spawn instead.</summary>
    public static byte[] MapInfo(bool door = false)
    {
        var b = new PayloadBuilder().Byte(MapId).Byte(0).Byte(1).Byte(0).Byte(0).Utf("Map 200").Byte(0).Short(SpawnX).Short(SpawnY).Byte(1);
        if (door) b.Short(DoorMinX).Short(DoorMinY).Short(DoorMaxX).Short(DoorMaxY).Bool(true).Bool(false).Utf(DoorLabel);
        else b.Short(600).Short(240).Short(660).Short(288).Bool(false).Bool(false).Utf("Map 2");
        return b.Byte(0).Byte(0).Byte(0).Byte(0).Short(0).Short(0).Short(0).Short(0).Byte(0).Byte(0).Byte(0).ToArray();
    }

    /// <summary>−28/10: row 12 of tile 1, rows 13 to 17 of tile 2, the rest empty.</summary>
    public static byte[] Grid()
    {
        var b = new PayloadBuilder().Byte(GridSubCommand).Byte(Columns).Byte(Rows);
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                b.Byte(row == 12 ? 1 : row > 12 ? 2 : 0);
        return b.ToArray();
    }

    /// <summary>After the client's data-ready report: the map tables, the own character and map 200, whose grid and
    /// position wait for the client's request.</summary>
    public static void SendWalkEntry(this ServerConnection c, WorldSet w, bool door = false)
    {
        c.Send(WorldSet.TileFlagCommand, w.TileFlagTable());
        c.Send(WorldSet.DecorationTemplatesCommand, w.DecorationTemplates());
        c.Send(WorldSet.DecorationVersionsCommand, w.DecorationVersions());
        c.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        c.Send(WorldSet.MapInfoCommand, MapInfo(door));
    }

    /// <summary>Answers the grid request of map 200 with the grid and then the position, and the gate's request with a
    /// change to map 2 (spawn (300, 408)) carrying <paramref name="gateDecorations"/> decorations; false for any other
    /// frame.</summary>
    public static bool AnswerWalkRequest(this ServerConnection c, WorldSet w, ReceivedFrame f, int gateDecorations = 0)
    {
        if (f.Command == GridRequestCommand && f.Payload is [GridSubCommand, MapId])
        {
            c.Send(GridRequestCommand, Grid());
            c.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(SpawnX, SpawnY));
            return true;
        }
        if (f.Command == GateCommand && f.Payload.Length == 0)
        {
            c.SendMapChange(w, 2, gateDecorations, 12);
            return true;
        }
        return false;
    }
}
