using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window in a child process, logged in by the scripted server, through the data handshake into map 5 (and,
/// ordered by the server, on to map 2); the screenshot is taken at a later frame (<c>--screenshot-frame</c>) once the
/// map is painted. Each picture is checked by the colours it draws from the packaged tile sets, background layers and
/// decoration pictures.
/// </summary>
public partial class WorldWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    private const int ShotFrame = 600;

    /// <summary>The server's side: an unasked guest login, the data, the world entry (and the scene's messages), then
    /// answers until the client leaves; with <paramref name="changeTo"/> the server moves the player there once map 5 is
    /// entered; with <paramref name="players"/> it plays other players beside the spawn instead of greeting with a
    /// dialog.</summary>
    private static void Serve(ScriptedServer server, WorldSet world, int? changeTo, bool walkMap, List<string> log, CancellationToken stop, MapLife? life = null,
        Action<ServerConnection, WorldSet>? scene = null, bool players = false, GameDataSet? gameData = null, bool door = false)
    {
        var set = gameData ?? new GameDataSet(GameDataSet.FindResDir());
        ServerConnection conn = server.Accept(WindowTests.BootWait);
        try
        {
            var first = conn.Expect(TimeSpan.FromSeconds(30));
            lock (log) log.Add("first " + first.Command + ":" + first.Payload.Length);
            conn.SendGuestAccount("window1");
            for (ReceivedFrame f0 = conn.Expect(Wait); f0 is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }; f0 = conn.Expect(Wait))
                lock (log) log.Add("pre " + f0.Command);
            lock (log) log.Add("logged in");
            conn.RunGameData(set, Wait);
            // a player logged in by the server reaches no login form, which would send −38 first
            conn.ExpectNothing(TimeSpan.FromSeconds(1));
            lock (log) log.Add("data done");
            if (life != null)
            {
                EnterWithLife(conn, world, life, stop, scene);
                return;
            }
            if (walkMap) conn.SendWalkEntry(world, door);
            else conn.SendWorldEntry(world, 5, 6, 19);
            // a map keeps its decorations hidden until a server message dialog, as after any login
            PlayerShow? show = null;
            if (players)
            {
                var (spawnX, groundY) = world.Spawn(5, 19);
                show = new PlayerShow(spawnX, groundY);
                show.Start(conn);
            }
            else conn.SendRefusal("Chào mừng");
            scene?.Invoke(conn, world);
            bool changed = changeTo == null;
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                if (show?.Answer(conn, f) == true) continue;
                if (!conn.AnswerNpcRequest(f) && !conn.AnswerWorldRequest(world, f) && walkMap) conn.AnswerWalkRequest(world, f);
                if (!changed && f.Command == WorldSet.MapEnteredCommand)
                {
                    changed = true;
                    conn.SendMapChange(world, changeTo!.Value, 6, 20);
                    conn.SendRefusal("Chào mừng");
                }
            }
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            lock (log) log.Add("server: " + e.Message);
        }
        finally
        {
            conn.Dispose();
        }
    }

    /// <summary>The tables, the own character and the map with its life and the scene's messages, then answers (a
    /// combine request among them) until the client leaves.</summary>
    private static void EnterWithLife(ServerConnection conn, WorldSet world, MapLife life, CancellationToken stop, Action<ServerConnection, WorldSet>? scene)
    {
        conn.SendTablesAndCharacter(world);
        conn.Send(WorldSet.MapInfoCommand, world.MapInfo(5, 0, 19, life));
        scene?.Invoke(conn, world);
        while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
        {
            try
            {
                ReceivedFrame f = conn.Expect(TimeSpan.FromMilliseconds(200));
                if (!conn.AnswerCombineRequest(f)) conn.AnswerWorldRequest(world, f);
            }
            catch (TimeoutException) { }
        }
    }

    /// <summary>The shot of a world window, with the bean tree on <paramref name="beanTreeMap"/> when given; a
    /// <paramref name="scene"/> is sent after map 5 (with its <paramref name="life"/>); <paramref name="gameData"/>
    /// replaces the usual game data.</summary>
    internal static Png ShootWorld(string name, int? changeTo, bool inhabited = false, bool withNpcs = false, bool walkMap = false, MapLife? life = null,
        Action<ServerConnection, WorldSet>? scene = null, bool players = false, GameDataSet? gameData = null, int? beanTreeMap = null,
        int frame = ShotFrame, bool door = false, params string[] taps)
    {
        var world = new WorldSet(GameDataSet.FindResDir()) { Inhabited = inhabited, WithNpcs = withNpcs, Zoom = 2, BeanTreeMap = beanTreeMap };
        return WindowTests.ShootServed(name, frame, (server, log, stop) => Serve(server, world, changeTo, walkMap, log, stop, life, scene, players, gameData, door), taps).shot;
    }

    /// <summary>As <see cref="ShootWorld"/>, the picture read from the display until <paramref name="shows"/> holds of it.</summary>
    internal static Png ShootWorldWhen(string name, Func<Png, bool> shows, string what, MapLife? life = null,
        Action<ServerConnection, WorldSet>? scene = null)
    {
        var world = new WorldSet(GameDataSet.FindResDir()) { Zoom = 2 };
        return WindowTests.ShootServedWhen(name, shows, what,
            (server, log, stop) => Serve(server, world, null, false, log, stop, life, scene, false, null, false)).shot;
    }

    internal static readonly string Res = GameDataSet.FindResDir();

    /// <summary>The opaque colours of the packaged pictures.</summary>
    internal static HashSet<int> Colours(params string[] files)
    {
        var all = new HashSet<int>();
        foreach (string f in files) all.UnionWith(Png.Read(Path.Combine(Res, f)).OpaqueColours());
        return all;
    }

    internal static string[] Files(string dir, string pattern) =>
        Directory.GetFiles(Path.Combine(Res, dir), pattern).Select(f => Path.GetRelativePath(Res, f)).ToArray();

    /// <summary>Counts of the shot's pixels drawn from tile set 6 only, tile set 3 only, the background pictures of
    /// <paramref name="bgType"/> and the decorations' own colours.</summary>
    private static (int set6, int set3, int background, int decorations) Census(Png shot, int bgType, int firstTemplate)
    {
        HashSet<int> six = Colours("x2/t/6.png"), three = Colours("x2/t/3.png");
        HashSet<int> onlySix = new(six), onlyThree = new(three);
        onlySix.ExceptWith(three);
        onlyThree.ExceptWith(six);
        HashSet<int> background = Colours(Files("x2/bg", "b" + bgType + "?.png"));
        background.ExceptWith(six);
        background.ExceptWith(three);
        var world = new WorldSet(Res);
        HashSet<int> decorations = Colours(Enumerable.Range(0, 6)
            .Select(i => "x1/mapBackGround/" + world.Decorations[(firstTemplate + i) % world.StandingTemplates].Image + ".png").ToArray());
        decorations.ExceptWith(six);
        decorations.ExceptWith(three);
        decorations.ExceptWith(background);
        return (shot.CountIn(onlySix), shot.CountIn(onlyThree), shot.CountIn(background), shot.CountIn(decorations));
    }

    [SkippableFact]
    public void MapFiveShowsItsTilesBackgroundAndDecorations()
    {
        Png png = ShootWorld("world-map5", null);
        var (set6, set3, background, decorations) = Census(png, 5, 5);
        Assert.True(set6 > 10000, "tile set 6 is missing: " + set6);
        Assert.True(set3 < 200, "tile set 3 shows on map 5: " + set3);
        Assert.True(background > 10000, "the background of type 5 is missing: " + background);
        Assert.True(decorations > 100, "the decorations are missing: " + decorations);
    }

    [SkippableFact]
    public void TheNpcsBesideTheSpawnAreDrawnWithTheirNames()
    {
        Png bare = ShootWorld("world-map5-bare", null);
        Png peopled = ShootWorld("world-map5-npcs", null, withNpcs: true);
        int changed = peopled.CountDifferentFrom(bare);
        Assert.True(changed > 300, "the NPCs and their names are missing: " + changed);
        // the names, in the rows between the top overlays and the welcome box, are white text ringed in black
        var (names, ringed) = RingedWhites(peopled, 260, 340);
        Assert.True(names > 100, "the names are missing: " + names + " white pixels");
        Assert.True(ringed >= names * 9 / 10, "the names are not ringed in a dark colour: " + ringed + " of " + names + " white pixels");
        Assert.Equal((0, 0), RingedWhites(bare, 260, 340));
    }

    /// <summary>The white pixels in rows [y0, y1) and how many of them have a dark pixel within 2 px.</summary>
    private static (int whites, int ringed) RingedWhites(Png shot, int y0, int y1)
    {
        static bool dark((int r, int g, int b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 60;
        int whites = 0, ringed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 2; x < shot.Width - 2; x++)
            {
                var (r, g, b) = shot.Rgb(x, y);
                if (Math.Min(r, Math.Min(g, b)) <= 220) continue;
                whites++;
                bool near = false;
                for (int dy = -2; dy <= 2 && !near; dy++)
                    for (int dx = -2; dx <= 2 && !near; dx++)
                        near = dark(shot.Rgb(x + dx, y + dy));
                if (near) ringed++;
            }
        return (whites, ringed);
    }

    [SkippableFact]
    public void AfterTheServersChangeMapTwoShowsItsOwnTileSet()
    {
        Png png = ShootWorld("world-map2", 2);
        var (set6, set3, background, decorations) = Census(png, 2, 2);
        Assert.True(set3 > 10000, "tile set 3 is missing: " + set3);
        Assert.True(set6 < 200, "map 5's tile set still shows: " + set6);
        Assert.True(background > 10000, "the background of type 2 is missing: " + background);
        Assert.True(decorations > 100, "the decorations are missing: " + decorations);
    }

    [SkippableFact]
    public void MapFiveShowsTheLoopingEffectBesideTheSpawn()
    {
        Png png = ShootWorld("world-map5-effects", null, true);
        // the blue body of the packaged sprite, beside the spawn above the dialog
        Png sprite = Png.Read(Path.Combine(GameDataSet.FindResDir(), "x2", "effectdata", "102", "img.png"));
        var body = sprite.OpaqueColours().Where(c => (c & 0xFF) > ((c >> 8) & 0xFF) + 20 && (c & 0xFF) > (c >> 16) + 60).ToHashSet();
        Assert.NotEmpty(body);
        Assert.True(png.CountIn(body) >= 1000, "effect 102 is not on the picture: " + png.CountIn(body) + " pixels of its body");
    }

    [SkippableFact]
    public void OnTheWalkingMapTheFigureStandsOnTheFloorWithItsShadow()
    {
        Png png = ShootWorld("world-map200", null, walkMap: true);
        HashSet<int> tiles = Colours("x2/t/1.png"), background = Colours(Files("x2/bg", "b0?.png"));
        HashSet<int> parts = Colours(Files("x2/SmallImage", "Small*.png"));
        parts.ExceptWith(tiles);
        parts.ExceptWith(background);
        Assert.True(png.CountIn(parts) > 200, "the figure is missing: " + png.CountIn(parts));
        // the translucent shadow darkens the floor's brown under the feet to colours of no packaged picture;
        int shaded = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png.Rgb(x, y);
                int c = (r << 16) | (g << 8) | b;
                if (r is >= 60 and <= 115 && g * 100 <= r * 72 && b * 100 <= r * 45 && !tiles.Contains(c) && !parts.Contains(c)) shaded++;
            }
        // the figure's own edges over the floor give about 55 such pixels, the shadow about 40 more
        Assert.True(shaded > 75, "the shadow is missing: " + shaded);
    }

    /// <summary>The capsule has long gone by the picture's frame; the picture is kept beside the others.</summary>
    [SkippableFact]
    public void ARainyMapWithItemsEnteredInACapsuleShowsItsTilesAndBackground()
    {
        Png png = ShootWorld("world-rain", null, life: ItemsAndWeatherEndToEndTests.RainyArrival());
        var (set6, set3, background, _) = Census(png, 5, 5);
        Assert.True(set6 > 10000, "tile set 6 is missing: " + set6);
        Assert.True(set3 < 200, "tile set 3 shows on map 5: " + set3);
        Assert.True(background > 5000, "the background of type 5 is missing: " + background);
    }

    [SkippableFact]
    public void ADoorGatesLabelShowsOverTheGateThePlayerStandsIn()
    {
        Png plain = ShootWorld("world-map200", null, walkMap: true);
        Png door = ShootWorld("world-map200-door", null, walkMap: true, door: true);
        // the label's translucent box (70 × 30, 140 × 60 px at zoom 2) darkens the sky under it, and its name is
        // drawn in white inside the box
        var dark = new List<(int x, int y)>();
        for (int y = 0; y < door.Height; y++)
            for (int x = 0; x < door.Width; x++)
            {
                var (r0, g0, b0) = plain.Rgb(x, y);
                var (r, g, b) = door.Rgb(x, y);
                if (b0 >= 200 && b * 10 >= b0 * 4 && b * 10 <= b0 * 8 && g * 10 <= g0 * 8 && r <= r0) dark.Add((x, y));
            }
        Assert.True(dark.Count > 6000, "the door's label box is missing: " + dark.Count + " pixels darkened");
        int cx = dark.Select(p => p.x).Order().ElementAt(dark.Count / 2), cy = dark.Select(p => p.y).Order().ElementAt(dark.Count / 2);
        int white = 0;
        for (int y = cy - 25; y <= cy + 25; y++)
            for (int x = cx - 65; x <= cx + 65; x++)
                if (door.Rgb(x, y) is ( > 220, > 220, > 220) && plain.Rgb(x, y).b >= 200 && plain.Rgb(x, y).r < 150) white++;
        Assert.True(white > 20, "the label's name is missing: " + white + " white pixels in its box");
    }
}
