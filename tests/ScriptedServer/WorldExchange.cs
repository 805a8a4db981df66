using System.Globalization;

namespace Oriel.Scripted;

/// <summary>
/// The world a scripted server shows after the data handshake: the tile-flag tables, decoration templates and their
/// picture versions, the own character, and the maps of res/server with a spawn on the ground and one gate.
/// </summary>
public sealed partial class WorldSet
{
    public const int TileFlagCommand = -82, DecorationTemplatesCommand = -31, DecorationVersionsCommand = -93,
        DecorationImageCommand = -32, SubCommand = -30, MapInfoCommand = -24, MapLeaveCommand = -22, ResetPointCommand = 46,
        ZoneListCommand = 29, MapEnteredCommand = -39;

    public sealed record MapRow(int Id, int TileSet, int BackgroundType, int Columns, int Rows);
    public sealed record Decoration(int Template, int Image, int Layer, int Dx, int Dy);

    private readonly string resDir;
    public string ResDir => resDir;
    /// <summary>Per tile set (1 …): its flag values and the tiles of each.</summary>
    public SortedDictionary<int, List<(int flag, int[] tiles)>> TileFlags { get; } = new();
    public List<Decoration> Decorations { get; } = new();

    /// <summary>The first templates, whose pictures stand on a tile's top; the later ones are the creation maps' own.</summary>
    public int StandingTemplates => Decorations.TakeWhile(d => d.Dy == 0).Count();
    public Dictionary<int, MapRow> Maps { get; } = new();
    /// <summary>The zoom of the effect pictures the server sends (the window client draws at zoom 2).</summary>
    public int Zoom { get; init; } = 1;

    public WorldSet(string resDir)
    {
        this.resDir = resDir;
        foreach (string[] f in Rows("tile_flags.tsv"))
        {
            int set = Int(f[0]);
            if (!TileFlags.TryGetValue(set, out var list)) TileFlags[set] = list = new();
            list.Add((Int(f[1]), f[2].Split(',').Select(Int).ToArray()));
        }
        foreach (string[] f in Rows("decoration_templates.tsv"))
            Decorations.Add(new Decoration(Int(f[0]), Int(f[1]), Int(f[2]), Int(f[3]), Int(f[4])));
        foreach (string[] f in Rows("maps.tsv"))
            Maps[Int(f[0])] = new MapRow(Int(f[0]), Int(f[1]), Int(f[2]), Int(f[3]), Int(f[4]));
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private IEnumerable<string[]> Rows(string file) =>
        File.ReadAllLines(Path.Combine(resDir, "server", file)).Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t'));

    /// <summary>−82: the sets in order, set t at index t − 1; per value its int and its tile bytes.</summary>
    public byte[] TileFlagTable()
    {
        int sets = TileFlags.Keys.Max();
        var b = new PayloadBuilder().Byte(sets);
        for (int s = 1; s <= sets; s++)
        {
            var values = TileFlags.GetValueOrDefault(s) ?? new();
            b.Byte(values.Count);
            foreach (var (flag, tiles) in values)
            {
                b.Int(flag).Byte(tiles.Length);
                foreach (int t in tiles) b.Byte(t);
            }
        }
        return b.ToArray();
    }

    /// <summary>−31: image id, layer, offset and no cell pairs per template.</summary>
    public byte[] DecorationTemplates()
    {
        var b = new PayloadBuilder().Short(Decorations.Count);
        foreach (var d in Decorations) b.Short(d.Image).Byte(d.Layer).Short(d.Dx).Short(d.Dy).Byte(0);
        return b.ToArray();
    }

    /// <summary>The picture of decoration image <paramref name="id"/> as the server keeps it (the zoom-1 resource).</summary>
    public byte[]? DecorationPicture(int id)
    {
        string path = Path.Combine(resDir, "x1", "mapBackGround", id + ".png");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>−93: one version per image id, the picture's length mod 127.</summary>
    public byte[] DecorationVersions()
    {
        int n = Decorations.Max(d => d.Image) + 1;
        var b = new PayloadBuilder().Short(n);
        for (int i = 0; i < n; i++) b.Byte((DecorationPicture(i)?.Length ?? 0) % 127);
        return b.ToArray();
    }

    /// <summary>−32: the picture of image <paramref name="id"/>.</summary>
    public byte[] DecorationImage(int id)
    {
        byte[] png = DecorationPicture(id) ?? [];
        return new PayloadBuilder().Short(id).Int(png.Length).Bytes(png).ToArray();
    }

    /// <summary>The own character's id.</summary>
    public const int OwnId = 1001;

    /// <summary>−30/0: by default hero1 of race 1 with head 9, id 1001, power 1000, gold 1000, 5 gems, the
    /// <paramref name="skills"/> learned, nothing worn or carried.</summary>
    public static byte[] OwnCharacter(int[]? skills = null, string name = "hero1", int race = 1, int head = 9, long gold = 1000, int gems = 5)
    {
        skills ??= [];
        var b = new PayloadBuilder().Byte(0).Int(OwnId).Byte(0).Byte(race).Short(head).Utf(name).Byte(0).Byte(0).Long(1000)
            .Short(0).Short(0).Byte(0).Byte(skills.Length);
        foreach (int s in skills) b.Short(s);
        b.Long(gold).Int(0).Int(gems);
        for (int i = 0; i < 17; i++) b.Byte(0);
        return b.ToArray();
    }

    /// <summary>The ground row under <paramref name="column"/>: the first cell from the top (or from
    /// <paramref name="fromRow"/> down) whose tile has the floor flag.</summary>
    public int GroundRow(MapRow map, int column, int fromRow = 0)
    {
        byte[] grid = File.ReadAllBytes(Path.Combine(resDir, "mymap", map.Id + ".bin"));
        var floor = TileFlags[map.TileSet].Where(v => (v.flag & 2) != 0).SelectMany(v => v.tiles).ToHashSet();
        for (int row = Math.Max(0, fromRow); row < map.Rows; row++)
            if (floor.Contains(grid[2 + row * map.Columns + column])) return row;
        return map.Rows - 1;
    }

    /// <summary>Where a player enters the map: on the ground of <paramref name="column"/>, by default a little left of
    /// the middle.</summary>
    public (int x, int y) Spawn(int mapId, int? column = null)
    {
        MapRow m = Maps[mapId];
        int x = column is int c ? c * 24 + 12 : m.Columns * 24 * 45 / 100;
        return (x, GroundRow(m, x / 24) * 24);
    }

    /// <summary>The height of a decoration picture in pixels, from its PNG header.</summary>
    private int PictureHeight(int image) => DecorationPicture(image) is { Length: >= 24 } png ? (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23] : 24;

    /// <summary>
    /// −24 of <paramref name="mapId"/>: its tile set and background from maps.tsv, its <see cref="MapName"/>, zone 0, the spawn, one
    /// gate near the right edge to the next map (or to the first of <see cref="MapLife.Gates"/>, the others doors to
    /// enter on the ground), the NPCs beside the spawn when asked for, and <paramref name="decorations"/> decorations standing on the ground;
    /// the spawn is on the ground of <paramref name="spawnColumn"/> when given. <paramref name="life"/> adds items on the
    /// ground, map effects, an arrival kind and a spawn height.
    /// </summary>
    public byte[] MapInfo(int mapId, int decorations = 0, int? spawnColumn = null, MapLife? life = null)
    {
        MapRow m = Maps[mapId];
        var (x, y) = Spawn(mapId, spawnColumn);
        if (life?.SpawnY is int spawnY) y = spawnY;
        int gateY = GateOnGround ? GroundRow(m, (m.Columns * 24 - 75) / 24) * 24 : y;
        int width = m.Columns * 24;
        var b = new PayloadBuilder().Byte(mapId).Byte(0).Byte(m.TileSet).Byte(m.BackgroundType).Byte(0).Utf(MapName(mapId)).Byte(0);
        b.Short(x).Short(y);
        int[] gates = life?.Gates ?? [mapId + 1];
        b.Byte(gates.Length);
        // a gate on the ground reaches down to the map's bottom, so a walker who dropped below its floor still goes through
        int gateBottom = GateOnGround ? m.Rows * 24 : gateY;
        b.Short(width - 100).Short(gateY - 48).Short(width - 50).Short(gateBottom).Bool(false).Bool(false).Utf(MapName(gates[0]));
        for (int i = 1; i < gates.Length; i++)
        {
            var (minX, maxX) = DoorSpan(i);
            int floor = GroundRow(m, (minX + maxX) / 2 / 24) * 24;
            b.Short(minX).Short(floor - 48).Short(maxX).Short(floor).Bool(true).Bool(false).Utf(MapName(gates[i]));
        }
        if (life?.Monsters is { } own) b.MonsterList(own);
        else if (Inhabited) Monsters(b, x, y, Roaming ? MonsterFightMessages.Roamers : []);
        else b.Byte(0);
        b.Byte(0);
        var npcs = MapNpcs ?? NpcsOf(mapId);
        b.Byte(npcs.Length);
        // the client lowers every NPC but the bean tree by 3 px
        foreach (var (dx, template) in npcs) b.Byte(0).Short(x + dx).Short(template == NpcExchange.TreeTemplate ? y : y - 3).Byte(template).Short(0);
        var items = life?.Items ?? [];
        b.Byte(items.Length);
        foreach (var (id, template, ix, iy, owner, radius) in items) b.MapEntry(id, template, ix, iy, owner, radius);
        b.Short(decorations);
        for (int i = 0; i < decorations; i++)
        {
            int column = 2 + i * (m.Columns - 4) / Math.Max(1, decorations), template = (mapId + i) % StandingTemplates;
            int rows = (PictureHeight(Decorations[template].Image) + 23) / 24;
            b.Short(template).Short(column).Short(Math.Max(0, GroundRow(m, column) - rows));
        }
        var effects = new List<(string key, string value)>(life?.Effects ?? []);
        if (Inhabited)
            foreach (var (id, dx, dy) in MapEffects) effects.Add(("eff", id + "." + (x + dx) + "." + (y + dy) + ".2.-1.1"));
        b.Short(effects.Count);
        foreach (var (key, value) in effects) b.Utf(key).Utf(value);
        b.Short(0).Short(0).Byte(m.BackgroundType).Byte(life?.ArrivalKind ?? 0).Byte(0);
        return b.ToArray();
    }

    /// <summary>The left and right edges of the map's <paramref name="index"/>-th gate from the second on: doors to walk
    /// into from the left edge on, 70 px apart, clear of the spawn and its NPCs.</summary>
    public static (int minX, int maxX) DoorSpan(int index) => (40 + 70 * (index - 1), 90 + 70 * (index - 1));

    /// <summary>The NPCs of every map, by their offset from the spawn: a sign (kind 3) and two figures, on its ground
    /// line once the client has moved them 3 px down.</summary>
    public static readonly (int dx, int template)[] Npcs = { (40, 3), (-60, 0), (90, 1) };

    /// <summary>The gate stands on the ground of its own column rather than at the spawn's height, and reaches down to the
    /// bottom of the map.</summary>
    public bool GateOnGround { get; init; }

    /// <summary>Whether the maps carry <see cref="Npcs"/>.</summary>
    public bool WithNpcs { get; init; }

    /// <summary>When set, the NPCs every map carries instead of <see cref="Npcs"/>.</summary>
    public (int dx, int template)[]? MapNpcs { get; init; }

    /// <summary>The name of a map, also the label of the gate leading to it; "Map N" unless a test gives its own.</summary>
    public Func<int, string> MapName { get; init; } = id => "Map " + id;

    /// <summary>The maps hold monsters and effects beside the spawn.</summary>
    public bool Inhabited { get; init; }

    /// <summary>An inhabited map also holds <see cref="MonsterFightMessages.Roamers"/> after its own monsters.</summary>
    public bool Roaming { get; init; }

    /// <summary>Templates of the monsters of an inhabited map, in order: two with packaged sprites, two without.</summary>
    public static readonly int[] MonsterTemplates = [3, 3, 20, 20];

    /// <summary>
    /// The effects of an inhabited map and their offsets from the spawn: one the client lacks, one it carries; a
    /// little above the ground, so a dialog over the middle of the screen leaves them in view.
    /// </summary>
    public static readonly (int id, int dx, int dy)[] MapEffects = [(41, -60, -40), (102, 60, -40)];

    /// <summary>The monster records: no status flags, spawn info 0, full HP 100; the map's own stand on the spawn's
    /// ground, the roamers move from their own places.</summary>
    private static void Monsters(PayloadBuilder b, int x, int y, Roamer[] roamers)
    {
        b.Byte(MonsterTemplates.Length + roamers.Length);
        for (int i = 0; i < MonsterTemplates.Length; i++) Monster(b, MonsterTemplates[i], x + 120 + 40 * i, y, 2);
        foreach (Roamer r in roamers) Monster(b, r.Template, x + r.Dx, y + r.Dy, r.Status);
    }

    private static void Monster(PayloadBuilder b, int template, int x, int y, int status) =>
        b.Byte(0).Byte(0).Byte(0).Byte(0).Byte(0).Byte(template).Byte(0).Long(100).Byte(0).Long(100).Short(x).Short(y).Byte(status).Byte(0).Byte(0);

    /// <summary>46: the own position.</summary>
    public static byte[] ResetPoint(int x, int y) => new PayloadBuilder().Short(x).Short(y).ToArray();

    /// <summary>The zone list: zones 0 and 1 of levels 1 and 2 with 5 and 7 of 10 players, no ranks.</summary>
    public static byte[] ZoneList() =>
        new PayloadBuilder().Byte(2).Byte(0).Byte(1).Byte(5).Byte(10).Byte(0).Byte(1).Byte(2).Byte(7).Byte(10).Byte(0).ToArray();
}

/// <summary>The server's side of entering the world and changing map.</summary>
public static class WorldExchange
{
    /// <summary>After the client's data-ready report: the map tables, the own character, the first map, the position
    /// and a zone list.</summary>
    public static void SendWorldEntry(this ServerConnection c, WorldSet w, int mapId, int decorations = 0, int? spawnColumn = null)
    {
        c.SendTablesAndCharacter(w);
        c.SendMap(w, mapId, decorations, spawnColumn);
        c.Send(WorldSet.ZoneListCommand, WorldSet.ZoneList());
    }

    /// <summary>The map tables (tile flags, decoration templates and their versions), the own character and its three
    /// skill-bar layouts (none kept).</summary>
    public static void SendTablesAndCharacter(this ServerConnection c, WorldSet w)
    {
        c.Send(WorldSet.TileFlagCommand, w.TileFlagTable());
        c.Send(WorldSet.DecorationTemplatesCommand, w.DecorationTemplates());
        c.Send(WorldSet.DecorationVersionsCommand, w.DecorationVersions());
        c.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        foreach (byte[] layout in SkillLayoutMessages.Layouts()) c.Send(WorldSet.SubCommand, layout);
    }

    /// <summary>−24 of the map and right after it 46 with the spawn.</summary>
    public static void SendMap(this ServerConnection c, WorldSet w, int mapId, int decorations = 0, int? spawnColumn = null)
    {
        c.Send(WorldSet.MapInfoCommand, w.MapInfo(mapId, decorations, spawnColumn));
        var (x, y) = w.Spawn(mapId, spawnColumn);
        c.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
    }

    /// <summary>A server-ordered change: −22, then the new map and its position.</summary>
    public static void SendMapChange(this ServerConnection c, WorldSet w, int mapId, int decorations = 0, int? spawnColumn = null)
    {
        c.Send(WorldSet.MapLeaveCommand);
        c.SendMap(w, mapId, decorations, spawnColumn);
    }

    /// <summary>Answers a decoration picture request (−32 with an image id), the effect-data request of an effect it
    /// serves (−66), the boss map's monster-data request (11) or a zone-list request (29); false for any other
    /// frame.</summary>
    public static bool AnswerWorldRequest(this ServerConnection c, WorldSet w, ReceivedFrame f)
    {
        if (f.Command == WorldSet.DecorationImageCommand && f.Payload.Length == 2)
        {
            c.Send(WorldSet.DecorationImageCommand, w.DecorationImage((f.Payload[0] << 8) | f.Payload[1]));
            return true;
        }
        if (EffectDataMessages.ServedRequest(f) is int effect)
        {
            c.Send(EffectDataMessages.EffectDataCommand, EffectDataMessages.EffectData(w.ResDir, effect, w.Zoom));
            return true;
        }
        if (c.AnswerTableMonsterRequest(w, f)) return true;
        if (f.Command == WorldSet.ZoneListCommand && f.Payload.Length == 0)
        {
            c.Send(WorldSet.ZoneListCommand, WorldSet.ZoneList());
            return true;
        }
        return false;
    }
}
