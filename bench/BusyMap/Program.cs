/*
 * Runs the client as a child process against a server on a background thread, and samples it from
 * outside while its window changes state. Serve takes the client through login onto the map, sets
 * inWorld, then keeps the fight going until stop is cancelled. The main thread waits for inWorld
 * before the first Phase, which labels the client's output and measures CPU and memory through
 * ProcessMeter. Output lines arrive on other threads, so lines and phase are shared under the lock
 * on lines. At the end Parse and Median turn each phase's lines into one table row.
 */
using System.Diagnostics;
using System.Globalization;
using Oriel.Scripted;

// Plays the busy map to the window client and measures it: the scripted server logs the client in and puts it on a
// map with 30 other players, 30 monsters and 10 NPCs while the players keep attacking the monsters; the client runs
// with its performance read-out. The run has three phases: the window seen and focused, then hidden (unmapped), then
// shown again without the focus. Each phase's medians are printed.
//
//   Oriel.BusyMap CLIENT.dll [SECONDS]      (under an X display, with xdotool)
if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Oriel.BusyMap CLIENT.dll [SECONDS]");
    return 2;
}
string client = Path.GetFullPath(args[0]);
// Anything below 6 or unreadable means 30, which gives 20 seconds busy and 5 for each of the other
// two phases.
int seconds = args.Length > 1 && int.TryParse(args[1], out int s) && s >= 6 ? s : 30;

using var server = ScriptedServer.Start();
string root = Directory.CreateTempSubdirectory("oriel-busy-").FullName;
string records = Path.Combine(root, "records");
Directory.CreateDirectory(records);
File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"serverHost\": \"127.0.0.1\" }");
// Carries the loopback address and the scripted server's port. The records must be on disk before
// the client starts, since it is pointed at this directory.
File.WriteAllBytes(Path.Combine(records, "QXlink2"),
    new PayloadBuilder().Byte(0).Byte(1).Utf("Tessan").Utf("127.0.0.1").Short(server.Port).Byte(0).Byte(0).ToArray());
// The same zoom as the world set is given below.
File.WriteAllBytes(Path.Combine(records, "lastZoomlevel"), [2]);

var res = GameDataSet.FindResDir();
var world = new WorldSet(res)
{
    Zoom = 2,
    MapNpcs = [.. Enumerable.Range(0, 10).Select(i => (-220 + 50 * i, i % 4))],
};
using var stop = new CancellationTokenSource();
var inWorld = new ManualResetEventSlim();
// A background thread, so a Serve still waiting for a frame cannot keep the program alive after
// the main thread returns.
var serving = new Thread(() => Serve(server, world, res, inWorld, stop.Token)) { IsBackground = true };
serving.Start();

// An older build without the read-out refuses the option (a usage error); it then runs without it.
Process StartClient(bool readOut)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (string a in new[] { client, "--data-dir", root }) start.ArgumentList.Add(a);
    if (readOut) start.ArgumentList.Add("--perf");
    return Process.Start(start)!;
}
var child = StartClient(true);
// Only an exit with code 2 within three seconds counts as a refused option; a client that accepts
// it uses up the whole wait and runs on.
if (child.WaitForExit(3000) && child.ExitCode == 2)
{
    Console.WriteLine("(this build has no read-out: CPU and resident memory only)");
    child.Dispose();
    child = StartClient(false);
}
var lines = new List<(string phase, string line)>();
string phase = "login";
child.OutputDataReceived += (_, e) =>
{
    if (e.Data == null) return;
    // Each line takes the label current when it arrives, which later assigns it to a phase.
    lock (lines) lines.Add((phase, e.Data));
};
// Errors are read and dropped, because a full pipe would block the client.
child.ErrorDataReceived += (_, _) => { };
child.BeginOutputReadLine();
child.BeginErrorReadLine();
var external = new ProcessMeter(child.Id);

if (!inWorld.Wait(TimeSpan.FromSeconds(60)))
{
    Console.Error.WriteLine("the client did not reach the map");
    child.Kill();
    return 1;
}
// inWorld says that the map was sent, not that it is drawn, so the loading gets time to settle
// before measuring.
Thread.Sleep(3000);
int busy = seconds * 2 / 3, rest = Math.Max(3, seconds / 6);
var results = new List<(string phase, double cpu, double rssMb)>();
// Blocks for the whole phase. The label changes before the meter is reset, so lines and CPU time
// cover the same stretch.
void Phase(string name, int secs)
{
    lock (lines) phase = name;
    external.Reset();
    Thread.Sleep(secs * 1000);
    results.Add((name, external.Cores(), external.ResidentMb()));
}
Phase("busy", busy);
// The search prints one window id per line; the last is used, or an empty string when there is
// none.
string window = Run("xdotool", "search", "--pid", child.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
Run("xdotool", "windowunmap", window);
Thread.Sleep(1000);
Phase("hidden", rest);
Run("xdotool", "windowmap", window);
Thread.Sleep(1000);
Phase("unfocused", rest);
lock (lines) phase = "end";
// SIGTERM lets the client close by itself; it is killed only if it is still there after ten
// seconds.
Run("kill", "-TERM", child.Id.ToString(CultureInfo.InvariantCulture));
if (!child.WaitForExit(10000)) child.Kill();
stop.Cancel();
child.Dispose();

Console.WriteLine($"{"phase",-10} {"cores",6} {"rss MB",7} {"fps",6} {"ms",6} {"draws",6} {"tex",5} {"B/frame",8} {"ms CPU/frame",12}");
foreach (var (name, cpu, rss) in results)
{
    List<Dictionary<string, double>> readings;
    // The first reading of a phase is skipped, as it can cover time from before the phase began.
    lock (lines)
        readings = lines.Where(l => l.phase == name && l.line.StartsWith("perf ", StringComparison.Ordinal)).Skip(1).Select(l => Parse(l.line)).ToList();
    // Gives NaN when the phase has no readings, as with a build that lacks the read-out.
    double M(string key) => readings.Count == 0 ? double.NaN : Median(readings.Select(r => r.GetValueOrDefault(key, double.NaN)));
    double fps = M("fps");
    // CPU per frame is cores × 1000 / fps: 0.45 cores at 30 fps is 15 ms. A NaN fps fails the test
    // above zero, so that column is NaN too.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-10} {cpu,6:0.00} {rss,7:0.0} {fps,6:0.0} {M("ms"),6:0.00} {M("draws"),6:0} {M("textures"),5:0} {M("bytes"),8:0} {(fps > 0 ? cpu * 1000 / fps : double.NaN),12:0.00}"));
}
return 0;

static void Serve(ScriptedServer server, WorldSet world, string res, ManualResetEventSlim inWorld, CancellationToken stop)
{
    var wait = TimeSpan.FromSeconds(30);
    ServerConnection conn;
    try { conn = server.Accept(wait); }
    catch (TimeoutException e)
    {
        Console.Error.WriteLine("server: " + e.Message);
        return;
    }
    using var connection = conn;
    try
    {
        conn.Expect(wait);
        conn.SendGuestAccount("busy1");
        // Discards frames until a login command whose payload starts with 0; each wait has its own
        // 30-second limit.
        for (ReceivedFrame f0 = conn.Expect(wait); f0 is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }; f0 = conn.Expect(wait)) { }
        conn.RunGameData(new GameDataSet(res), wait);
        var (x, y) = world.Spawn(5, 19);
        // Monsters stand 20 px apart from x - 300 to x + 280, and the player with the same index
        // is placed 10 px to the right of each.
        var monsters = Enumerable.Range(0, 30).Select(i => new MapMonster(WorldSet.MonsterTemplates[i % 4], x - 300 + 20 * i, y)).ToArray();
        conn.SendTablesAndCharacter(world);
        conn.Send(WorldSet.MapInfoCommand, world.MapInfo(5, 4, 19, new MapLife(Monsters: monsters)));
        conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
        conn.Send(WorldSet.ZoneListCommand, WorldSet.ZoneList());
        for (int i = 0; i < 30; i++)
            conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(200 + i, -1, new CharLook("Người" + i, i % 3, x - 290 + 20 * i, y)));
        inWorld.Set();
        // Runs on across rounds, so the attacks pass through all 30 players. Each names the
        // monster of the player's own index and the next one, wrapping from 29 to 0.
        int beat = 0;
        while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
        {
            try
            {
                // The wait also paces the fight: with no request it times out after 100 ms and the
                // attacks go out, while a request brings them sooner.
                ReceivedFrame f = conn.Expect(TimeSpan.FromMilliseconds(100));
                if (!conn.AnswerNpcRequest(f)) conn.AnswerWorldRequest(world, f);
            }
            catch (TimeoutException) { }
            // The fight: three players attack monsters every tenth of a second.
            for (int k = 0; k < 3; k++, beat++)
                conn.Send(FightMessages.PlayerAttackMonsters, FightMessages.AttackMonsters(200 + beat % 30, beat % 8, beat % 30, (beat + 1) % 30));
        }
    }
    catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
    {
        // A failure before the map is sent leaves inWorld unset, and the main thread then gives up
        // when its 60 seconds are over.
        Console.Error.WriteLine("server: " + e.Message);
    }
}

static string Run(string tool, params string[] a)
{
    var p = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
    foreach (string x in a) p.ArgumentList.Add(x);
    using var proc = Process.Start(p)!;
    // Reads to the end before waiting, since a tool blocked on a full pipe would never exit.
    string output = proc.StandardOutput.ReadToEnd();
    proc.WaitForExit();
    return output;
}

// Skips the leading word and reads key=value pairs: "perf fps=59.9 rss=80.5MB" gives fps 59.9 and
// rss 80.5. Parts without an equals sign or a number are left out.
static Dictionary<string, double> Parse(string line)
{
    var d = new Dictionary<string, double>();
    foreach (string part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
    {
        int eq = part.IndexOf('=');
        if (eq < 0) continue;
        string v = part[(eq + 1)..].Replace("MB", "");
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double n)) d[part[..eq]] = n;
    }
    return d;
}

// Ignores NaN and averages the middle two of an even count, so 1, 2, 3, 10 gives 2.5; with nothing
// left the result is NaN.
static double Median(IEnumerable<double> values)
{
    var v = values.Where(x => !double.IsNaN(x)).OrderBy(x => x).ToArray();
    return v.Length == 0 ? double.NaN : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}

/// <summary>A process's CPU time and resident memory from the kernel's account, so any build can be measured.</summary>
internal sealed class ProcessMeter(int pid)
{
    private readonly Stopwatch wall = new();
    private double startCpu;

    /// <summary>
    /// Must run before Cores, which measures from this moment.
    /// </summary>
    public void Reset()
    {
        startCpu = CpuSeconds();
        wall.Restart();
    }

    /// <summary>
    /// 3 CPU seconds over 20 seconds of wall time is 0.15; a process busy on several cores goes
    /// above 1.
    /// </summary>
    public double Cores() => (CpuSeconds() - startCpu) / wall.Elapsed.TotalSeconds;

    /// <summary>
    /// The kernel gives VmRSS in kB, so 20480 becomes 20.0. The process must still exist, as its
    /// /proc entry goes with it.
    /// </summary>
    public double ResidentMb()
    {
        foreach (string line in File.ReadLines("/proc/" + pid + "/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    private double CpuSeconds()
    {
        string stat = File.ReadAllText("/proc/" + pid + "/stat");
        // The process name stands in parentheses and may itself hold spaces or parentheses, so
        // splitting starts after the last one. At 100 ticks a second, 250 user and 50 system ticks
        // make 3.0 seconds.
        string[] f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime, fields 14 and 15 of the line (11 and 12 after the name), in clock ticks
        return (double.Parse(f[11], CultureInfo.InvariantCulture) + double.Parse(f[12], CultureInfo.InvariantCulture)) / 100.0;
    }
}
