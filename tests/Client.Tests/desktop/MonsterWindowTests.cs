using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 with its walking, flying and hopping monsters: the server serves template 20's sprite at
/// the zoom the client reported, and answers each zone-list request (every 20 frames) by knocking the focused,
/// standing monster from full HP to 40 %, so its white trail is shrinking on any frame the screenshot takes. The map
/// is named as a floor ("Tầng 5"), where the assistant asks for no zone list of its own on the real clock: the screen's
/// requests alone keep the beat, so the shot of a given frame shows the same scene at any frame rate.
/// </summary>
public class MonsterWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    private const int ShotFrame = 600;
    private static readonly string Res = GameDataSet.FindResDir();

    private static void Serve(ScriptedServer server, WorldSet world, List<string> log, CancellationToken stop)
    {
        var set = new GameDataSet(Res);
        ServerConnection conn = server.Accept(WindowTests.BootWait);
        try
        {
            int zoom = MonsterFightMessages.ZoomOf(conn.Expect(TimeSpan.FromSeconds(30)));
            lock (log) log.Add("zoom " + zoom);
            conn.SendGuestAccount("window1");
            while (conn.Expect(Wait) is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }) { }
            conn.RunGameData(set, Wait);
            conn.ExpectNothing(TimeSpan.FromSeconds(1));
            conn.SendTablesAndCharacter(world);
            conn.Send(WorldSet.MapInfoCommand, world.MapInfo(MonsterFightMessages.MapId, 0, MonsterFightMessages.SpawnColumn));
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                if (f.Command == WorldSet.ZoneListCommand) conn.SendTrailRestart();
                else if (!conn.AnswerMonsterRequest(world, f, zoom)) conn.AnswerWorldRequest(world, f);
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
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

    private static (Png shot, int zoom) Shoot(string name)
    {
        var world = new WorldSet(Res) { Inhabited = true, Roaming = true, MapName = id => "Tầng " + id };
        var (shot, log) = WindowTests.ShootServed(name, ShotFrame, (server, lines, stop) => Serve(server, world, lines, stop));
        return (shot, log.StartsWith("zoom ", StringComparison.Ordinal) ? log[5] - '0' : 1);
    }

    /// <summary>The colours of <paramref name="file"/> found in no other of <paramref name="others"/>, nor the map's
    /// tiles and background.</summary>
    private static HashSet<int> OwnColours(string file, IEnumerable<string> others)
    {
        var own = Png.Read(Path.Combine(Res, file)).OpaqueColours();
        foreach (string o in others.Append("x2/t/6.png").Concat(Directory.GetFiles(Path.Combine(Res, "x2", "bg"), "b5?.png")))
            if (o != file) own.ExceptWith(Png.Read(Path.Combine(Res, o)).OpaqueColours());
        return own;
    }

    [SkippableFact]
    public void MonstersWalkAndFlyWithTheirShadowsAndTheFocusedOneShowsItsBarAndTrail()
    {
        var (png, zoom) = Shoot("world-monsters");
        string Picture(int template) => "x" + zoom + "/Mob/" + template + "/img.png";
        int[] templates = [.. MonsterFightMessages.Roamers.Select(r => r.Template), 3, MonsterFightMessages.ServedTemplate];
        string[] pictures = [.. templates.Select(Picture)];
        int Shown(int template) => png.CountIn(OwnColours(Picture(template), pictures));
        foreach (Roamer r in MonsterFightMessages.Roamers.Where(r => r.Template != 12))
            Assert.True(Shown(r.Template) > 30, "template " + r.Template + " is missing: " + Shown(r.Template));
        Assert.True(Shown(MonsterFightMessages.ServedTemplate) > 30, "the served sprite is missing");

        // the bar at 40 % and, just over it, the white of the trail (white comes back as 254 from the renderer)
        HashSet<int> bar = OwnColours("x" + zoom + "/mainImage/tm-vang.png", pictures);
        var barPixels = new List<(int x, int y)>();
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (bar.Contains(Colour(png, x, y))) barPixels.Add((x, y));
        Assert.True(barPixels.Count > 0, "the focused monster's bar is missing");
        var trail = new HashSet<(int, int)>();
        foreach (var (bx, by) in barPixels)
            for (int y = Math.Max(0, by - 4 * zoom); y <= Math.Min(png.Height - 1, by + 4 * zoom); y++)
                for (int x = Math.Max(0, bx - 24 * zoom); x <= Math.Min(png.Width - 1, bx + 24 * zoom); x++)
                    if (png.Rgb(x, y) is ( >= 250, >= 250, >= 250)) trail.Add((x, y));
        Assert.True(trail.Count >= 4 * zoom, "the white trail is missing: " + trail.Count);

        // a flyer's shadow lies on the ground under it: the shadow picture blended over the floor gives colours that
        // no packaged picture has, in a wide, flat band below each flyer
        HashSet<int> known = [.. pictures.Append("x2/t/6.png").SelectMany(p => Png.Read(Path.Combine(Res, p)).OpaqueColours())];
        HashSet<int> flyer = [.. MonsterFightMessages.Roamers.Where(r => r.Dy < 0).SelectMany(r => OwnColours(Picture(r.Template), pictures))];
        int shaded = 0;
        for (int x = 0; x < png.Width; x++)
        {
            int top = Enumerable.Range(0, png.Height).FirstOrDefault(y => flyer.Contains(Colour(png, x, y)), -1);
            if (top < 0) continue;
            for (int y = top + 30 * zoom; y < Math.Min(png.Height, top + 140 * zoom); y++)
                if (!known.Contains(Colour(png, x, y)) && Luma(png, x, y) < 120) shaded++;
        }
        Assert.True(shaded > 20, "the flyers' shadows are missing: " + shaded);
    }

    private static int Colour(Png p, int x, int y)
    {
        var (r, g, b) = p.Rgb(x, y);
        return (r << 16) | (g << 8) | b;
    }

    private static int Luma(Png p, int x, int y)
    {
        var (r, g, b) = p.Rgb(x, y);
        return (r * 3 + g * 6 + b) / 10;
    }
}
