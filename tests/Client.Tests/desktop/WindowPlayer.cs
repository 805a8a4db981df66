using System.Diagnostics;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The window host running in a child process while a player works its mouse and keys through xdotool, as real X
/// input. The child's log lines are read as they come, so a step can wait for what the client says it did.
/// </summary>
internal sealed class WindowPlayer : IDisposable
{
    private static readonly TimeSpan StepWait = TimeSpan.FromSeconds(10);

    private readonly Process child;
    private readonly ChildDisplay display;
    private readonly List<string> output = new();
    private string? window;
    private bool endNoted;

    private WindowPlayer(Process child, ChildDisplay display)
    {
        this.child = child;
        this.display = display;
    }

    /// <summary>Skips the test where xdotool is missing; the display and the host are checked by the caller.</summary>
    public static void SkipWithoutXdotool() => Skip.If(!OnPath("xdotool"), "xdotool is not installed");

    /// <summary>The built desktop host a player's input can drive; the test is skipped without a display, the host or
    /// xdotool.</summary>
    public static string PlayableDesktop()
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        SkipWithoutXdotool();
        return desktop;
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    /// <summary>Starts the window host with these options on <paramref name="display"/>, which the caller opened before
    /// any server the client talks to starts waiting, and closes after this player.</summary>
    public static WindowPlayer Start(ChildDisplay display, string desktop, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(desktop);
        foreach (string a in args) start.ArgumentList.Add(a);
        display.Apply(start);
        var player = new WindowPlayer(new Process { StartInfo = start }, display);
        player.child.OutputDataReceived += (_, e) => player.Note(e.Data);
        player.child.ErrorDataReceived += (_, e) => player.Note(e.Data);
        player.child.Start();
        player.child.BeginOutputReadLine();
        player.child.BeginErrorReadLine();
        return player;
    }

    private void Note(string? line)
    {
        if (line == null) return;
        lock (output)
        {
            output.Add(line);
            Monitor.PulseAll(output);
        }
    }

    /// <summary>Everything the child wrote so far.</summary>
    public string Output
    {
        get { lock (output) return string.Join("\n", output); }
    }

    /// <summary>The child's resident memory in bytes, from the kernel's account of the process.</summary>
    public long ResidentBytes()
    {
        foreach (string line in File.ReadLines("/proc/" + child.Id + "/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        throw new InvalidOperationException("no resident size for the window host");
    }

    /// <summary>Waits (bounded) until the child has written a line containing <paramref name="text"/>.</summary>
    public bool WaitForLine(string text, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        lock (output)
        {
            while (!output.Any(l => l.Contains(text, StringComparison.Ordinal)))
            {
                TimeSpan left = until - DateTime.UtcNow;
                if (child.HasExited)
                {
                    // what the child wrote before it ended comes in after its end: read it all
                    Monitor.Exit(output);
                    try { child.WaitForExit(); }
                    finally { Monitor.Enter(output); }
                    if (!endNoted) output.Add("(the window host ended with " + child.ExitCode + ")");
                    endNoted = true;
                    return output.Any(l => l.Contains(text, StringComparison.Ordinal));
                }
                if (left <= TimeSpan.Zero) return output.Any(l => l.Contains(text, StringComparison.Ordinal));
                Monitor.Wait(output, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
            return true;
        }
    }

    /// <summary>The child's window, found by its process and title (bounded).</summary>
    private string Window()
    {
        if (window != null) return window;
        var until = DateTime.UtcNow + StepWait;
        while (DateTime.UtcNow < until && !child.HasExited)
        {
            string found = Xdotool("search", "--all", "--pid", child.Id.ToString(), "--name", "^Oriel$").Trim();
            if (found.Length > 0) return window = found.Split('\n')[0].Trim();
            Thread.Sleep(100);
        }
        throw new TimeoutException("the window did not appear:\n" + Output);
    }

    /// <summary>
    /// A click with the left button at a pixel of the window: the pointer goes there, then the button is held for a
    /// moment, so the press and the release fall in different frames as a player's do.
    /// </summary>
    public void Click(int x, int y) =>
        Xdotool("mousemove", "--window", Window(), x.ToString(), y.ToString(), "sleep", "0.1",
            "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.1");

    /// <summary>Types the text on the keyboard into the window under the pointer, one key at a time.</summary>
    public void Type(string text)
    {
        Xdotool("windowfocus", Window());
        Xdotool("type", "--delay", "150", text);
    }

    /// <summary>A key of the keyboard held a tenth of a second, as a finger holds it, so the window sees it in a frame of
    /// its own; <paramref name="key"/> is an X key name ("Return").</summary>
    public void Press(string key)
    {
        Xdotool("windowfocus", Window());
        Xdotool("keydown", key, "sleep", "0.12", "keyup", key, "sleep", "0.12");
    }

    /// <summary>True when <see cref="Shoot"/> can read the window at any moment.</summary>
    public bool CanShoot => display.CanShoot;

    /// <summary>
    /// The window's picture as the display shows it now, read from the display server's framebuffer; kept under
    /// screenshots/ in the test output as <paramref name="name"/>.png, the record of the step.
    /// </summary>
    public Png Shoot(string name)
    {
        var geometry = new Dictionary<string, int>();
        foreach (string line in Xdotool("getwindowgeometry", "--shell", Window()).Split('\n'))
            if (line.Split('=') is [var key, var value] && int.TryParse(value, out int v)) geometry[key.Trim()] = v;
        Png screen = display.Screen();
        int x = Math.Max(0, geometry.GetValueOrDefault("X")), y = Math.Max(0, geometry.GetValueOrDefault("Y"));
        int w = Math.Min(geometry.GetValueOrDefault("WIDTH"), screen.Width - x), h = Math.Min(geometry.GetValueOrDefault("HEIGHT"), screen.Height - y);
        if (w <= 0 || h <= 0) throw new InvalidOperationException("the window has no size on the screen:\n" + Output);
        Png shot = screen.Crop(x, y, w, h);
        string kept = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(kept);
        shot.Write(Path.Combine(kept, name + ".png"));
        return shot;
    }

    /// <summary>Waits (bounded) for the child to end, as it does after its screenshot; its exit code.</summary>
    public int WaitForExit(TimeSpan within)
    {
        if (!child.WaitForExit(within))
        {
            child.Kill(true);
            child.WaitForExit(TimeSpan.FromSeconds(10));
            throw new TimeoutException("the window host did not end in time:\n" + Output);
        }
        child.WaitForExit();
        return child.ExitCode;
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Name;
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(StepWait))
        {
            p.Kill(true);
            throw new TimeoutException("xdotool " + string.Join(" ", args) + " did not end");
        }
        p.WaitForExit();
        return stdout.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        try
        {
            if (!child.HasExited)
            {
                child.Kill(true);
                child.WaitForExit(TimeSpan.FromSeconds(10));
            }
        }
        catch (InvalidOperationException) { }
        child.Dispose();
    }
}
