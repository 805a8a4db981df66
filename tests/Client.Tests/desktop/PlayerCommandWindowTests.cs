using System.Diagnostics;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 with Bo standing beside the own character: a player double-clicks Bo with the mouse
/// (by <c>xdotool</c>), clicks the command that shows over him, and his command list opens in the left panel.
/// </summary>
public class PlayerCommandWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    private const int BoId = 8, Zoom = 2;

    /// <summary>Bo's body on the canvas, in logical units, while the camera stays where the map put it; the command over
    /// him once the first click has set the camera following the player again and it has settled.</summary>
    private static readonly (int x, int y) BoAt = (130, 195), CommandAt = (301, 126);

    private static bool XdotoolAvailable() => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>Runs xdotool; its exit code and what it printed.</summary>
    private static string Xdotool(ChildDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Name;
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(15)))
        {
            p.Kill(true);
            return "xdotool did not end";
        }
        return "xdotool " + p.ExitCode + " " + output.Result.Trim() + " " + errors.Result.Trim();
    }

    /// <summary>Clicks at a logical point of the canvas in the client's window (found by its title): each click holds
    /// the button for a few frames, as a hand does, so that the window sees it go down and up.</summary>
    private static string Click(ChildDisplay display, int x, int y, int times = 1)
    {
        var args = new List<string> { "search", "--sync", "--onlyvisible", "--name", "^Oriel$",
            "mousemove", "--window", "%1", (x * Zoom).ToString(), (y * Zoom).ToString() };
        for (int i = 0; i < times; i++) args.AddRange(["sleep", "0.08", "mousedown", "1", "sleep", "0.08", "mouseup", "1"]);
        return Xdotool(display, [.. args]);
    }

    /// <summary>The server's side: an unasked guest login, the data, the own character with the hunt task on map 5 and Bo
    /// beside the spawn; once the view has settled the mouse double-clicks Bo, then clicks the command over him.</summary>
    private static void Serve(ScriptedServer server, List<string> log, CancellationToken stop, ChildDisplay display)
    {
        var world = new WorldSet(GameDataSet.FindResDir()) { Zoom = Zoom };
        var set = new GameDataSet(GameDataSet.FindResDir()) { FightSkills = true };
        ServerConnection conn = server.Accept(WindowTests.BootWait);
        try
        {
            conn.Expect(TimeSpan.FromSeconds(30));
            conn.SendGuestAccount("window1");
            for (ReceivedFrame f0 = conn.Expect(Wait); f0 is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }; f0 = conn.Expect(Wait)) { }
            conn.RunGameData(set, Wait);
            conn.ExpectNothing(TimeSpan.FromSeconds(1));
            conn.Send(WorldSet.TileFlagCommand, world.TileFlagTable());
            conn.Send(WorldSet.DecorationTemplatesCommand, world.DecorationTemplates());
            conn.Send(WorldSet.DecorationVersionsCommand, world.DecorationVersions());
            conn.Send(WorldSet.SubCommand, FightExchange.OwnFighter(set));
            // the map only once the own character has been taken in (its answer −41)
            for (ReceivedFrame f1 = conn.Expect(Wait); f1.Command != -41; f1 = conn.Expect(Wait)) { }
            conn.SendMap(world, 5, 0, 19);
            conn.SendHuntTask();
            var (x, y) = world.Spawn(5, 19);
            conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(BoId, -1, new CharLook("Bo", 0, x - 40, y)));
            lock (log) log.Add("map sent");
            // the world screen asks for the zone list every 20 of its frames: the mouse goes by that count, so the
            // camera has settled on the spawn whatever the frame rate
            int zoneRequests = 0;
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                conn.AnswerWorldRequest(world, f);
                if (f.Command != WorldSet.ZoneListCommand) continue;
                zoneRequests++;
                string? clicked = zoneRequests switch
                {
                    15 => "Bo: " + Click(display, BoAt.x, BoAt.y, 2),
                    30 => "the command: " + Click(display, CommandAt.x, CommandAt.y),
                    _ => null,
                };
                if (clicked != null) lock (log) log.Add("clicked " + clicked);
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

    [SkippableFact]
    public void DoubleClickingANearPlayerAndThenTheCommandOverHimOpensHisCommandList()
    {
        Skip.If(!XdotoolAvailable(), "xdotool is not installed");
        var (shot, log) = WindowTests.ShootServed("player-command-list", 1500, Serve);
        Assert.Contains("clicked the command: xdotool 0", log);
        // the list's opening asks the server about him
        Assert.Contains(CombatExchange.PlayerInfo + ":4", log);
        // his three commands ("Kết bạn", "Giao dịch", "Thách đấu") are rows of the list's cell colour, 24 units apart
        // from the list's top at 80, and nothing below them
        static bool cell((int r, int g, int b) p) => Math.Abs(p.r - 0xE7) <= 3 && Math.Abs(p.g - 0xDF) <= 3 && Math.Abs(p.b - 0xD2) <= 3;
        double Row(int i) => shot.Share(10 * Zoom, (80 + 24 * i) * Zoom, 230 * Zoom, (80 + 24 * i + 23) * Zoom, cell);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Row(i) > 0.6, "command row " + i + " is missing: " + Row(i)));
        Assert.True(Row(3) < 0.1, "a fourth row is drawn: " + Row(3));
    }
}
