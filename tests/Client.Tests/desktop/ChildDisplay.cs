using System.Diagnostics;

namespace Oriel.Tests;

/// <summary>
/// The X display one window host runs on. Where Xvfb is installed every child gets a display server of its own, so
/// its pointer, keyboard focus and framebuffer are its own while other window tests run beside it; a few run at
/// once. Without Xvfb the children share the ambient display one at a time, as input and shots would clash there.
/// </summary>
internal sealed class ChildDisplay : IDisposable
{
    private static readonly bool OwnServers = WindowPlayer.OnPath("Xvfb");
    // a window child with its software GL takes about a core and a half, but mostly waits for its frames; a third of
    // the cores (at most five children) keeps the windows quick without starving the headless tests beside them
    private static readonly SemaphoreSlim Slots = new(OwnServers ? Math.Clamp(Environment.ProcessorCount / 3, 2, 5) : 1);

    /// <summary>The display servers now running, ended with the test process even when it fails.</summary>
    private static readonly HashSet<Process> Running = new();

    static ChildDisplay()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => StopAll();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => StopAll();
    }

    private static void StopAll()
    {
        Process[] left;
        lock (Running) left = [.. Running];
        foreach (var p in left) Stop(p);
    }

    private readonly Process? server;
    private readonly string? framebuffers;
    private bool released;

    /// <summary>The display's name for DISPLAY (":N").</summary>
    public string Name { get; }

    private ChildDisplay(string name, Process? server, string? framebuffers)
    {
        Name = name;
        this.server = server;
        this.framebuffers = framebuffers;
    }

    /// <summary>True when the display's picture can be read at any moment (a display server of the test's own).</summary>
    public bool CanShoot => framebuffers != null;

    /// <summary>The whole screen as it is now, from the display server's framebuffer file.</summary>
    public Png Screen()
    {
        if (framebuffers == null) throw new InvalidOperationException("the shared display's picture cannot be read");
        return Png.FromXwd(File.ReadAllBytes(Path.Combine(framebuffers, "Xvfb_screen0")));
    }

    /// <summary>True where a child can get a display: Xvfb to start one, or a reachable ambient display.</summary>
    public static bool Available() => OwnServers || WindowTests.AmbientDisplayAvailable();

    /// <summary>Waits (bounded) for a free slot and opens a display in it.</summary>
    public static ChildDisplay Open()
    {
        if (!Slots.Wait(TimeSpan.FromMinutes(10))) throw new TimeoutException("no window slot came free");
        try
        {
            if (!OwnServers) return new ChildDisplay(Environment.GetEnvironmentVariable("DISPLAY") ?? "", null, null);
            return StartServer();
        }
        catch
        {
            Slots.Release();
            throw;
        }
    }

    /// <summary>An Xvfb of the child's own, its framebuffer kept in a file; it names its display on standard output once
    /// clients can connect.</summary>
    private static ChildDisplay StartServer()
    {
        string framebuffers = Directory.CreateTempSubdirectory("oriel-fb-").FullName;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp", "-fbdir", framebuffers })
            start.ArgumentList.Add(a);
        var p = Process.Start(start)!;
        lock (Running) Running.Add(p);
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            Stop(p);
            Directory.Delete(framebuffers, true);
            throw new InvalidOperationException("Xvfb named no display");
        }
        return new ChildDisplay(":" + number, p, framebuffers);
    }

    /// <summary>The environment a child on this display runs with.</summary>
    public void Apply(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        // several software-rendered windows share the cores: a few drawing threads each are plenty
        start.Environment["LP_NUM_THREADS"] = "2";
    }

    private static void Stop(Process p)
    {
        lock (Running) Running.Remove(p);
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        if (server != null) Stop(server);
        if (framebuffers != null)
            try { Directory.Delete(framebuffers, true); } catch (IOException) { }
        Slots.Release();
    }
}
