using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 and on the walking map while the server keeps a scene going: speech bubbles over the
/// speakers with the map's name on entry, and the fireworks of a "!" notice. Each scene is sent again on every
/// zone-list request of the client (one each 20 frames) and while the client is quiet; the speech's picture is read
/// until a frame shows it whole, the dark sky's at a late frame.
/// </summary>
public class WorldSkyWindowTests
{
    private const int Zoom = 2, OtherId = 72, NpcTemplate = 3;

    /// <summary>The shot at <paramref name="frame"/> of the world the server enters (map 5, or the walking map), with
    /// <paramref name="again"/> sent on each zone-list request.</summary>
    private static Png Shoot(string name, bool walkMap, Action<ServerConnection, WorldSet> again, int frame = 600) =>
        WindowTests.ShootServed(name, frame, (server, log, stop) => Serve(server, log, stop, walkMap, again)).shot;

    private static void Serve(ScriptedServer server, List<string> log, CancellationToken stop, bool walkMap, Action<ServerConnection, WorldSet> again)
    {
        var world = new WorldSet(GameDataSet.FindResDir()) { Zoom = Zoom, WithNpcs = !walkMap };
        TimeSpan wait = TimeSpan.FromSeconds(20);
        try
        {
            using ServerConnection conn = server.Accept(WindowTests.BootWait);
            conn.PlayGuestIntoGameData(wait);
            if (walkMap) conn.SendWalkEntry(world);
            else conn.SendWorldEntry(world, 5, 0, 19);
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException)
                {
                    // a quiet client gets the scene again too, so a slow answer never lets the 30-frame name box lapse
                    again(conn, world);
                    continue;
                }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                // the zone list's answer hides the wait box, so the scene follows it
                if (!(walkMap && conn.AnswerWalkRequest(world, f)) && !conn.AnswerNpcRequest(f)) conn.AnswerWorldRequest(world, f);
                if (f.Command == WorldSet.ZoneListCommand) again(conn, world);
            }
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            lock (log) log.Add("server: " + e.Message);
        }
    }

    /// <summary>Map 5 entered again (its name shows for 30 frames), Lan beside the spawn, and three lines said.</summary>
    private static void Speech(ServerConnection conn, WorldSet world)
    {
        conn.SendMap(world, 5, 0, 19);
        var (x, y) = world.Spawn(5, 19);
        conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherId, -1, new CharLook("Lan", 0, x + 160, y)));
        conn.Send(CharacterEffectMessages.NpcSay, CharacterEffectMessages.Say(NpcTemplate, "Chào cậu"));
        conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(OtherId, "xin chào"));
        conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(WorldSet.OwnId, "tôi đây"));
    }

    /// <summary>The left edges and tops of the bubbles' white bodies: a run of at least 176 white pixels (the 90-px body
    /// at zoom 2) right under the black edge of the frame, with black letters in the rows below it.</summary>
    private static List<(int x, int y)> Bubbles(Png p)
    {
        static bool white((int r, int g, int b) c) => c is ( >= 250, >= 250, >= 250);
        static bool black((int r, int g, int b) c) => c is ( <= 10, <= 10, <= 10);
        var found = new List<(int x, int y)>();
        for (int y = 2; y < p.Height - 40; y++)
            for (int x = 0; x < p.Width - 176; x++)
            {
                if (!white(p.Rgb(x, y)) || (x > 0 && white(p.Rgb(x - 1, y)))) continue;
                int run = 0;
                while (x + run < p.Width && white(p.Rgb(x + run, y))) run++;
                if (run < 176 || !black(p.Rgb(x + run / 2, y - 1))) continue;
                int letters = 0;
                for (int yy = y + 4; yy < y + 40; yy++)
                    for (int xx = x; xx < x + run; xx++)
                        if (black(p.Rgb(xx, yy))) letters++;
                if (letters >= 20 && !found.Any(f => Math.Abs(f.x - x) < 8 && Math.Abs(f.y - y) < 8)) found.Add((x, y));
                x += run;
            }
        return found;
    }

    /// <summary>What of the speech scene is missing from the picture: both whole bubbles, and the map's name in the wait
    /// box at the top centre (the parchment box, the name in dark red, the zone in green); empty when all show.</summary>
    private static string SpeechMissing(Png shot)
    {
        var bubbles = Bubbles(shot);
        int half = shot.Width / 2;
        double parchment = shot.Share(half - 140, 24, half + 140, 124, c => c is (239, 229, 194));
        int title = 0, zone = 0;
        foreach (var (x, y) in shot.Where(c => c is (122, 17, 37) or (0, 83, 37)))
        {
            if (Math.Abs(x - half) > 140) continue;
            if (y >= 40 && y < 66 && shot.Rgb(x, y) is (122, 17, 37)) title++;
            if (y >= 74 && y < 100 && shot.Rgb(x, y) is (0, 83, 37)) zone++;
        }
        var missing = new List<string>();
        if (bubbles.Count < 2) missing.Add("the speech bubbles: " + string.Join(" ", bubbles));
        if (parchment <= 0.6) missing.Add("the map's name box: " + parchment);
        if (title <= 40 || zone <= 20) missing.Add("the map's name or zone: " + title + ", " + zone);
        return string.Join("; ", missing);
    }

    [SkippableFact]
    public void SpeechShowsInWhiteBubblesOverTheSpeakersAndTheMapsNameShowsOnEntry()
    {
        // the name box lasts 30 frames from each entry, so the picture is read until a frame shows it with the bubbles
        // (the player's and Lan's stand whole; the NPC's lies partly under the player's)
        var (shot, _) = WindowTests.ShootServedWhen("world-speech", p => SpeechMissing(p).Length == 0, "the bubbles with the map's name",
            (server, log, stop) => Serve(server, log, stop, false, Speech));
        Assert.Equal("", SpeechMissing(shot));
    }

    [SkippableFact]
    public void ABangNoticeTurnsTheSkyDarkForItsFireworks()
    {
        // the fireworks' bursts follow the wall clock (one every five seconds or so) and their sparks fall frame by frame,
        // so whether sparks are up at a given frame depends on the frame rate: the bursts are checked on the recording
        // renderer with a set clock (FireworksTests); the window shows the darkened sky they burst in
        Png shot = Shoot("world-fireworks", true, (conn, _) => conn.Send(93, NoticeMessages.Notice("!Máy chủ sẽ bảo trì")), 900);
        // the walking map's sky right of the figure, above the floor: dark
        double dark = shot.Share(280, 100, shot.Width, 390, c => Math.Max(c.r, Math.Max(c.g, c.b)) <= 20);
        Assert.True(dark > 0.9, "the sky is not dark under the notice: " + dark);
    }
}
