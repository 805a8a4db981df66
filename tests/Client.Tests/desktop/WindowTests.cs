using System.Diagnostics;
using System.IO.Compression;
using System.Net.Sockets;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Opens the real window in a child process (a native crash then fails this test, not the run) and checks its
/// screenshot. Skipped where there is no display or the Raylib library cannot load.
/// </summary>
[Collection(ClassWideCollection.Name)]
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

    internal static (int exit, string output) RunChild(string dll, params string[] args) => RunChild(dll, null, args);

    internal static (int exit, string output) RunChild(string dll, Dictionary<string, string?>? env, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
            }
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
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

    internal static bool DisplayAvailable()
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
        params string[] taps)
    {
        Skip.If(!DisplayAvailable(), "no X display here");
        string desktop = DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        using var server = ScriptedServer.Start();
        using var scratch = new ScratchDir();
        string data = Path.Combine(scratch.Root, "data"), shot = Path.Combine(scratch.Root, name + ".png");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var log = new List<string>();
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => serve(server, log, stop.Token)) { IsBackground = true, Name = "window server " + name };
        serving.Start();
        (int exit, string output) run;
        try { run = RunChild(desktop, ["--data-dir", data, "--screenshot", shot, "--screenshot-frame", frame.ToString(), .. taps.SelectMany(t => new[] { "--tap", t })]); }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
        string frames;
        lock (log) frames = string.Join(" ", log);
        return (KeepShot(run.exit, run.output, shot, name, frames + "\n" + run.output), frames);
    }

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

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class Png
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }
    public byte[] Pixels { get; private init; } = Array.Empty<byte>();

    /// <summary>The number of different colours, counted up to <paramref name="limit"/>.</summary>
    public int DistinctColours(int limit = 2)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length && seen.Count < limit; i += Channels)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    public (int r, int g, int b) Rgb(int x, int y)
    {
        int i = (y * Width + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    /// <summary>The share (0 to 1) of the pixels in the rectangle [x0, x1) × [y0, y1) that pass the test.</summary>
    public double Share(int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, all++)
                if (test(Rgb(x, y))) hits++;
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>The pixels whose colour passes <paramref name="test"/>, row by row.</summary>
    public List<(int x, int y)> Where(Func<(int r, int g, int b), bool> test)
    {
        var found = new List<(int x, int y)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (test(Rgb(x, y))) found.Add((x, y));
        return found;
    }

    /// <summary>How many pixels have a colour that passes <paramref name="test"/>.</summary>
    public int Count(Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (test(Rgb(x, y))) n++;
        return n;
    }

    /// <summary>The colours of the fully opaque pixels (every pixel without an alpha channel).</summary>
    public HashSet<int> OpaqueColours()
    {
        var colours = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
            if (Channels < 4 || Pixels[i + 3] == 255) colours.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return colours;
    }

    /// <summary>How many pixels carry one of <paramref name="colours"/>.</summary>
    public int CountIn(HashSet<int> colours)
    {
        int n = 0;
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
            if (colours.Contains(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2])) n++;
        return n;
    }

    /// <summary>How many pixels differ in colour from the same pixel of <paramref name="other"/>, a shot of one size.</summary>
    public int CountDifferentFrom(Png other)
    {
        int n = 0;
        for (int y = 0; y < Math.Min(Height, other.Height); y++)
            for (int x = 0; x < Math.Min(Width, other.Width); x++)
                if (Rgb(x, y) != other.Rgb(x, y)) n++;
        return n;
    }

    public IEnumerable<int> Alphas()
    {
        if (Channels < 4) yield break;
        for (int i = 3; i < Pixels.Length; i += 4) yield return Pixels[i];
    }

    public static Png Read(string file)
    {
        byte[] d = File.ReadAllBytes(file);
        int pos = 8, width = 0, height = 0, colourType = 0;
        var idat = new MemoryStream();
        while (pos + 8 <= d.Length)
        {
            int len = (d[pos] << 24) | (d[pos + 1] << 16) | (d[pos + 2] << 8) | d[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(d, pos + 4, 4);
            if (type == "IHDR")
            {
                width = (d[pos + 8] << 24) | (d[pos + 9] << 16) | (d[pos + 10] << 8) | d[pos + 11];
                height = (d[pos + 12] << 24) | (d[pos + 13] << 16) | (d[pos + 14] << 8) | d[pos + 15];
                if (d[pos + 16] != 8 || d[pos + 20] != 0) throw new InvalidDataException("unsupported PNG");
                colourType = d[pos + 17];
            }
            else if (type == "IDAT") idat.Write(d, pos + 8, len);
            pos += 12 + len;
        }
        int channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("unsupported PNG colour type") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Png { Width = width, Height = height, Channels = channels, Pixels = Unfilter(raw.ToArray(), width, height, channels) };
    }

    private static byte[] Unfilter(byte[] raw, int w, int h, int bpp)
    {
        int stride = w * bpp;
        var output = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int v = raw[y * (stride + 1) + 1 + x];
                int left = x >= bpp ? output[y * stride + x - bpp] : 0;
                int up = y > 0 ? output[(y - 1) * stride + x] : 0;
                int upLeft = x >= bpp && y > 0 ? output[(y - 1) * stride + x - bpp] : 0;
                v += filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                output[y * stride + x] = (byte)v;
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
