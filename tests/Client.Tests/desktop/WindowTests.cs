using System.Diagnostics;
using System.Net.Sockets;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Opens the real window in a child process (a native crash then fails this test, not the run) and checks its
/// screenshot. Skipped where there is no display or the Raylib library cannot load.
/// </summary>
public class WindowTests
{
    [SkippableFact]
    public void TheWindowShowsTheCanvasAtItsSize()
    {
        Skip.If(!DisplayAvailable(), "no X display here");
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");

        using var data = new ScratchDir();
        string shot = Path.Combine(data.Root, "shot.png");
        var (exit, output) = RunChild(desktop, "--data-dir", Path.Combine(data.Root, "data"), "--screenshot", shot);
        Skip.If(exit != 0 && output.Contains("cannot be loaded"), "Raylib cannot load here");

        Assert.True(exit == 0, "the window host failed (" + exit + "):\n" + output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);
        var png = Png.Read(shot);
        Assert.Equal((1024, 600), (png.Width, png.Height));
        Assert.All(png.Alphas(), a => Assert.Equal(255, a));
        Assert.Contains("APP QUIT", output);
        // the quit path closes the log: its last line is in the file too
        string log = File.ReadAllText(Path.Combine(data.Root, "data", "client.log"));
        Assert.Contains(" WARNING APP QUIT", log);
        // the window library's own notes (every texture, shader and buffer) stay out; its warnings would come in
        Assert.DoesNotContain(" INFO raylib:", log);
        Assert.True(png.DistinctColours() > 1, "the window stayed blank");
    }

    [SkippableFact]
    public void ThePerformanceReadOutPrintsTheFrameFiguresOnceASecondWithTheLoginMenuInAFewTextures()
    {
        Skip.If(!DisplayAvailable(), "no X display here");
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");

        using var data = new ScratchDir();
        string shot = Path.Combine(data.Root, "shot.png");
        // 150 frames last at least two and a half seconds at the frame cap
        var (exit, output) = RunChild(desktop, "--data-dir", Path.Combine(data.Root, "data"), "--perf", "--screenshot", shot, "--screenshot-frame", "150");
        Skip.If(exit != 0 && output.Contains("cannot be loaded"), "Raylib cannot load here");
        Assert.True(exit == 0, "the window host failed (" + exit + "):\n" + output);
        var lines = output.Split('\n').Select(l => System.Text.RegularExpressions.Regex.Match(l.Trim(),
            @"^perf fps=(\d+\.\d) ms=(\d+\.\d\d) draws=(\d+) textures=(\d+) bytes=(\d+) rss=(\d+\.\d)MB cpu=(\d+\.\d\d)$"))
            .Where(m => m.Success).ToList();
        Assert.NotEmpty(lines);
        var last = lines[^1].Groups;
        Assert.True(int.Parse(last[3].Value) > 0, output);
        // the menu's pictures and glyphs share the atlas pages
        Assert.InRange(int.Parse(last[4].Value), 1, 4);
        Assert.True(double.Parse(last[6].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, output);
        Assert.Equal((1024, 600), (Png.Read(shot).Width, Png.Read(shot).Height));
    }

    [SkippableFact]
    public void WithoutADisplayTheWindowHostPointsAtHeadless()
    {
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        using var data = new ScratchDir();
        var (exit, output) = RunChild(desktop, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--data-dir", data.Root);
        Assert.NotEqual(0, exit);
        Assert.Contains("--headless", output);
    }

    [SkippableFact]
    public void AnUnknownOptionIsAUsageError()
    {
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        var (exit, output) = RunChild(desktop, "--fullscreen");
        Assert.Equal(2, exit);
        Assert.Contains("usage:", output);
        Assert.Single(output.Trim().Split('\n'));
    }

    /// <summary>Runs the window host on a display of its own until it ends (bounded).</summary>
    internal static (int exit, string output) RunChild(string dll, params string[] args)
    {
        using var display = ChildDisplay.Open();
        return RunChild(display, dll, args);
    }

    /// <summary>Runs the window host on <paramref name="display"/>, opened by the caller before any server it talks to
    /// starts waiting for it.</summary>
    internal static (int exit, string output) RunChild(ChildDisplay display, string dll, params string[] args) =>
        RunChild(dll, display, null, args);

    /// <summary>Runs the window host with these environment changes and no display of its own.</summary>
    internal static (int exit, string output) RunChild(string dll, Dictionary<string, string?> env, params string[] args) =>
        RunChild(dll, null, env, args);

    private static (int exit, string output) RunChild(string dll, ChildDisplay? display, Dictionary<string, string?>? env, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        display?.Apply(start);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
            }
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            p.Kill(true);
            p.WaitForExit(TimeSpan.FromSeconds(10));
            throw new TimeoutException("the window host did not end in time");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    internal static string DesktopAssembly()
    {
        // tests/Client.Tests/bin/<Configuration>/<framework>/ → src/Desktop/bin/<Configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Oriel.slnx")))
                return Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, framework, "Oriel.Desktop.dll");
        }
        return "";
    }

    /// <summary>True where a window host can get a display (see <see cref="ChildDisplay"/>).</summary>
    internal static bool DisplayAvailable() => ChildDisplay.Available();

    /// <summary>True when DISPLAY names a display that answers.</summary>
    internal static bool AmbientDisplayAvailable()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display) || !display.StartsWith(':')) return !string.IsNullOrEmpty(display);
        string path = "/tmp/.X11-unix/X" + display[1..].Split('.')[0];
        foreach (var candidate in new[] { path, "\0" + path })
        {
            try
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(candidate));
                return true;
            }
            catch (SocketException) { }
        }
        return false;
    }

    /// <summary>
    /// The window host logged in to a scripted server that <paramref name="serve"/> plays on a thread of its own,
    /// shot at <paramref name="frame"/>; the picture and the server's log are kept under screenshots/ beside the tests.
    /// </summary>
    internal static (Png shot, string log) ShootServed(string name, int frame, Action<ScriptedServer, List<string>, CancellationToken> serve,
        params string[] taps) =>
        ShootServed(name, frame, (server, log, stop, _) => serve(server, log, stop), taps);

    /// <summary>As above, the server also told the display the window is on, so that it can work the window's mouse and
    /// keys there.</summary>
    internal static (Png shot, string log) ShootServed(string name, int frame,
        Action<ScriptedServer, List<string>, CancellationToken, ChildDisplay> serve, params string[] taps)
    {
        Skip.If(!DisplayAvailable(), "no X display here");
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        // the display first: the server's wait for the client starts only once the client can start
        using var display = ChildDisplay.Open();
        using var scratch = new ScratchDir();
        string shot = Path.Combine(scratch.Root, name + ".png");
        (int exit, string output) run = (0, "");
        string frames = Served(name, display, scratch, serve,
            data => (run = RunChild(display, desktop, ["--data-dir", data, "--screenshot", shot, "--screenshot-frame", frame.ToString(), .. taps.SelectMany(t => new[] { "--tap", t })])).output).log;
        return (KeepShot(run.exit, run.output, shot, name, frames + "\n" + run.output), frames);
    }

    /// <summary>
    /// The window host logged in to a scripted server that <paramref name="serve"/> plays on a thread of its own, its
    /// picture read from the display until <paramref name="shows"/> holds of it (bounded), so the shot is of the first
    /// frame that shows the scene, whatever the frame rate; kept under screenshots/ with the server's log.
    /// </summary>
    internal static (Png shot, string log) ShootServedWhen(string name, Func<Png, bool> shows, string what,
        Action<ScriptedServer, List<string>, CancellationToken> serve)
    {
        string desktop = WindowPlayer.PlayableDesktop();
        using var display = ChildDisplay.Open();
        Skip.If(!display.CanShoot, "the display's picture cannot be read without Xvfb");
        using var scratch = new ScratchDir();
        Png? shot = null;
        var (frames, output) = Served(name, display, scratch, (server, log, stop, _) => serve(server, log, stop), data =>
        {
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
            var until = DateTime.UtcNow + ScenePatience;
            while (true)
            {
                Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
                try { shot = player.Shoot(name); }
                // the window may not stand yet on a loaded machine
                catch (Exception e) when (e is InvalidOperationException or TimeoutException) { shot = null; }
                if ((shot != null && shows(shot)) || DateTime.UtcNow > until) return player.Output;
                Thread.Sleep(100);
            }
        });
        Assert.True(shot != null && shows(shot), what + " never showed:\n" + frames + "\n" + output);
        return (shot!, frames);
    }

    /// <summary>
    /// Plays <paramref name="serve"/> on a thread of its own against a scripted server on loopback while
    /// <paramref name="run"/> drives the client with a data folder naming that server; the server's log. A server that
    /// failed fails the test, with what the client said (what <paramref name="run"/> returned). The server's log and the
    /// client's output are kept under screenshots/ beside the shot.
    /// </summary>
    private static (string log, string output) Served(string name, ChildDisplay display, ScratchDir scratch,
        Action<ScriptedServer, List<string>, CancellationToken, ChildDisplay> serve, Func<string, string> run)
    {
        using var server = ScriptedServer.Start();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var log = new List<string>();
        using var stop = new CancellationTokenSource();
        Exception? failed = null;
        var serving = new Thread(() =>
        {
            try { serve(server, log, stop.Token, display); }
            catch (Exception e) { failed = e; }
        }) { IsBackground = true, Name = "window server " + name };
        serving.Start();
        string output = "";
        try { output = run(data); }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
        string frames;
        lock (log) frames = string.Join(" ", log);
        if (failed != null && failed is not OperationCanceledException)
            throw new InvalidOperationException("the scripted server failed:\n" + frames + "\n" + output, failed);
        string kept = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(kept);
        File.WriteAllText(Path.Combine(kept, name + ".txt"), frames + "\n" + output);
        return (frames, output);
    }

    /// <summary>How long a scripted server waits for the window host to start and connect, on a loaded machine.</summary>
    internal static readonly TimeSpan BootWait = TimeSpan.FromSeconds(60);

    /// <summary>How long a polled shot waits for its scene: a boot, the login and the game data under a loaded machine.</summary>
    private static readonly TimeSpan ScenePatience = TimeSpan.FromSeconds(60);

    /// <summary>Checks that the window host ran and wrote its shot (skipping where Raylib can't load), keeps the shot
    /// and <paramref name="notes"/> under screenshots/ in the test output, and reads it.</summary>
    internal static Png KeepShot(int exit, string output, string shot, string name, string? notes = null)
    {
        Skip.If(exit != 0 && output.Contains("cannot be loaded"), "Raylib cannot load here");
        Assert.True(exit == 0, "the window host failed (" + exit + "):\n" + output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);
        string kept = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(kept);
        File.Copy(shot, Path.Combine(kept, name + ".png"), true);
        if (notes != null) File.WriteAllText(Path.Combine(kept, name + ".txt"), notes);
        return Png.Read(shot);
    }

    internal sealed class ScratchDir : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("oriel-window-").FullName;
        public void Dispose()
        {
            try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
