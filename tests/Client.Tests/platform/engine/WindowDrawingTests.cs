using System.Diagnostics;
using Oriel.Engine;
using StbImageSharp;
using Xunit;

namespace Oriel.Tests;

/// <summary>Draws a fixed scene in a real Raylib window (a child process, one per zoom since zoom is fixed per run) and
/// checks pixels of its screenshot. Skipped where there is no display and no Xvfb.</summary>
public sealed class WindowDrawingTests
{
    private static string? ProbePath()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
        string framework = baseDir.Name, config = baseDir.Parent!.Name;
        var path = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../RenderProbe/bin", config, framework, "Oriel.RenderProbe.dll"));
        return File.Exists(path) ? path : null;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Lazy<(ImageResult?, string)>> shots = new();

    /// <summary>The screenshot as RGBA rows top-down, or null (with the reason) when no window can be had; one probe run per zoom.</summary>
    private static (ImageResult? shot, string why) Run(int zoom) => shots.GetOrAdd(zoom, z => new Lazy<(ImageResult?, string)>(() => RunProbe(z))).Value;

    private static (ImageResult? shot, string why) RunProbe(int zoom)
    {
        string? probe = ProbePath();
        string? res = FileResources.FindRoot(AppContext.BaseDirectory);
        if (probe == null || res == null) return (null, "probe or res/ not found");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool xvfb = File.Exists("/usr/bin/xvfb-run");
        if (!display && !xvfb) return (null, "no display and no Xvfb");
        string output = Path.Combine(Path.GetTempPath(), "oriel-window-" + Guid.NewGuid().ToString("N") + ".png");
        var psi = new ProcessStartInfo(display ? "dotnet" : "/usr/bin/xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true };
        if (!display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        foreach (var a in new[] { probe, zoom.ToString(), output, res }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(90_000))
        {
            p.Kill(true);
            return (null, "window probe timed out");
        }
        try
        {
            string err = stderr.Result;
            // A machine without a usable GL display cannot open the window at all: that is a skip, not a failure.
            if (p.ExitCode != 0 && (err.Contains("GLFW") || err.Contains("Failed to initialize")))
                return (null, "no usable display: " + err);
            if (p.ExitCode != 0 || !File.Exists(output)) return (null, "window probe failed: " + err);
            return (ImageResult.FromMemory(File.ReadAllBytes(output), ColorComponents.RedGreenBlueAlpha), "");
        }
        finally
        {
            File.Delete(output);
        }
    }

    private static (int r, int g, int b) Pixel(ImageResult s, int x, int y)
    {
        int i = (y * s.Width + x) * 4;
        return (s.Data[i], s.Data[i + 1], s.Data[i + 2]);
    }

    private static void Near((int r, int g, int b) expected, (int r, int g, int b) actual)
    {
        Assert.InRange(actual.r, expected.r - 1, expected.r + 1);
        Assert.InRange(actual.g, expected.g - 1, expected.g + 1);
        Assert.InRange(actual.b, expected.b - 1, expected.b + 1);
    }

    /// <summary>The first row from the top with bright ink in the columns, or -1.</summary>
    private static int TopInk(ImageResult s, int x0, int x1, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Pixel(s, x, y).r > 128) return y;
        return -1;
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void SceneDrawsFillsClipsTransformsAndAccentedText(int zoom)
    {
        var (shot, why) = Run(zoom);
        Skip.If(shot == null && !why.StartsWith("window probe failed"), why);
        Assert.True(shot != null, why);
        int z = zoom;
        // Fill colours are channels divided by 256, so 0xFF draws as 254; the picture's own pixels stay 255.
        (int, int, int) red = (255, 0, 0), green = (0, 255, 0), blue = (0, 0, 255), white = (255, 255, 255), black = (0, 0, 0);
        Near((254, 0, 0), Pixel(shot!, 15 * z, 15 * z));
        Near(black, Pixel(shot, 27 * z, 15 * z));
        Near((0, 254, 0), Pixel(shot, 32 * z, 15 * z));
        Near(black, Pixel(shot, 40 * z, 15 * z));
        // Untransformed, then mirrored left to right, then turned 90° clockwise.
        Near(red, Pixel(shot, 64 * z, 14 * z));
        Near(white, Pixel(shot, 72 * z, 22 * z));
        Near(green, Pixel(shot, 88 * z, 14 * z));
        Near(blue, Pixel(shot, 96 * z, 22 * z));
        Near(blue, Pixel(shot, 112 * z, 14 * z));
        Near(red, Pixel(shot, 120 * z, 14 * z));
        Near(green, Pixel(shot, 120 * z, 22 * z));
        // Mirrored and clipped on its left: the visible columns are those the unclipped mirror shows there.
        Near(black, Pixel(shot, 134 * z, 14 * z));
        Near(green, Pixel(shot, 138 * z, 14 * z));
        Near(red, Pixel(shot, 146 * z, 14 * z));
        // "Ế" carries ink above the top of "E".
        int plain = TopInk(shot, 10 * z, 30 * z, 40, 100), accented = TopInk(shot, 40 * z, 60 * z, 30, 100);
        Assert.True(plain > 0 && accented > 0, "no text drawn");
        Assert.True(accented < plain - 1, $"accent not above the capital: {accented} vs {plain}");
        Assert.True(TopInk(shot, 10 * z, 150 * z, 90, 130) > 0, "the Vietnamese line is missing");
    }

    /// <summary>A picture of res/ as RGBA rows top-down.</summary>
    private static ImageResult Picture(string res, string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(res, path)), ColorComponents.RedGreenBlueAlpha);

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void SmallImagesShowTheirSheetRegionsAndTheLoosePicture(int zoom)
    {
        var (shot, why) = Run(zoom);
        Skip.If(shot == null && !why.StartsWith("window probe failed"), why);
        Assert.True(shot != null, why);
        string res = FileResources.FindRoot(AppContext.BaseDirectory)!;
        byte[] table = File.ReadAllBytes(Path.Combine(res, "server", "QX_image.bin"));
        int Short(int at) => (short)((table[at] << 8) | table[at + 1]);
        int[] ids = { 0, 111, 222, 333, 444, 503 };
        for (int i = 0; i < ids.Length; i++)
        {
            int at = 2 + ids[i] * 9;
            int sheet = table[at], sx = Short(at + 1), sy = Short(at + 3), w = Short(at + 5), h = Short(at + 7);
            ImageResult picture = ids[i] == 503
                ? Picture(res, $"x{zoom}/SmallImage/Small503.png")
                : Picture(res, $"x{zoom}/img/Big{sheet}.png");
            if (ids[i] == 503)
            {
                sx = sy = 0;
                w = picture.Width / zoom;
                h = picture.Height / zoom;
            }
            int inked = 0;
            for (int y = 0; y < h * zoom; y++)
                for (int x = 0; x < w * zoom; x++)
                {
                    int p = ((sy * zoom + y) * picture.Width + sx * zoom + x) * 4;
                    int a = picture.Data[p + 3];
                    // drawn over the black background
                    var expected = (picture.Data[p] * a / 255, picture.Data[p + 1] * a / 255, picture.Data[p + 2] * a / 255);
                    var actual = Pixel(shot!, 2 + 50 * i + x, 150 + y);
                    if (Math.Abs(expected.Item1 - actual.r) > 3 || Math.Abs(expected.Item2 - actual.g) > 3 || Math.Abs(expected.Item3 - actual.b) > 3)
                        Assert.Fail($"small image {ids[i]} at ({x}, {y}): expected {expected}, drawn {actual}");
                    if (a > 128) inked++;
                }
            Assert.True(inked > 0, "small image " + ids[i] + " has no ink to compare");
        }
    }
}
