using System.Diagnostics;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The local world as the README starts it (its built program, with a data folder of the test's own and a screenshot
/// frame): a player clicks "Chơi mới", types a name and clicks "Tạo mới", and the world is painted. Mouse and keys are
/// X input by xdotool.
/// </summary>
public class LocalWorldWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    // Window pixels at zoom 2: the login menu's first button, the creation screen's name field and its centre soft key
    private const int PlayNewX = CreationWindowTests.PlayNewX, PlayNewY = CreationWindowTests.PlayNewY,
        NameFieldX = CreationWindowTests.NameFieldX, NameFieldY = CreationWindowTests.NameFieldY,
        CreateX = CreationWindowTests.CreateX, CreateY = CreationWindowTests.CreateY;

    /// <summary>The local world's program, built beside the tests.</summary>
    internal static string LocalWorldAssembly()
    {
        string desktop = WindowTests.DesktopAssembly();
        if (desktop.Length == 0) return "";
        // src/Desktop/bin/<Configuration>/<framework>/ → tools/LocalWorld/bin/<Configuration>/<framework>/
        var bin = new DirectoryInfo(Path.GetDirectoryName(desktop)!);
        string root = bin.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, "tools", "LocalWorld", "bin", bin.Parent.Name, bin.Name, "Oriel.LocalWorld.dll");
    }

    [SkippableFact]
    public void ThePlayCommandOpensTheLoginMenuAndANewCharacterStandsInThePaintedWorld()
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string localWorld = LocalWorldAssembly();
        Skip.If(!File.Exists(localWorld), "the local world is not built");
        WindowPlayer.SkipWithoutXdotool();
        using var display = ChildDisplay.Open();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data"), shot = Path.Combine(scratch.Root, "local-world.png");
        int exit;
        string output;
        using (var player = WindowPlayer.Start(display, localWorld, "--data-dir", data, "--screenshot", shot, "--screenshot-frame", "900"))
        {
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
            Assert.True(player.WaitForLine("cur Screen: LoginMenuScreen", Wait), "the login menu did not show:\n" + player.Output);
            for (int i = 0; i < 10 && !player.WaitForLine("made guest account", TimeSpan.Zero); i++)
            {
                player.Click(PlayNewX, PlayNewY);
                player.WaitForLine("made guest account", TimeSpan.FromSeconds(1.5));
            }
            Assert.True(player.WaitForLine("cur Screen: CharacterCreateScreen", Wait), "the creation screen did not open:\n" + player.Output);
            player.Click(NameFieldX, NameFieldY);
            player.Type("hoang");
            player.Click(CreateX, CreateY);
            Assert.True(player.WaitForLine("created hoang of race", Wait), "\"Tạo mới\" created no character:\n" + player.Output);
            Assert.True(player.WaitForLine("cur Screen: GameScreen", Wait), "the world did not open:\n" + player.Output);
            exit = player.WaitForExit(TimeSpan.FromSeconds(60));
            output = player.Output;
        }
        Png png = WindowTests.KeepShot(exit, output, shot, "local-world", output);
        Assert.True(png.DistinctColours(64) >= 64, "the world should be a full picture");
        // the race's start map's tiles cover a good part of the view, and something else stands on them: the player, the NPCs
        string res = GameDataSet.FindResDir();
        int race = int.Parse(System.Text.RegularExpressions.Regex.Match(output, "created hoang of race (\\d)").Groups[1].Value);
        int tileSet = new WorldSet(res).Maps[LocalWorld.HomeOf(race)].TileSet;
        int tiles = png.CountIn(Png.Read(Path.Combine(res, "x2", "t", tileSet + ".png")).OpaqueColours());
        Assert.True(tiles > 20000, "the map's tiles are missing: " + tiles);
        Assert.True(png.Share(412, 200, 612, 420, c => c.r + c.g + c.b > 30) > 0.3, "the middle of the view is empty");
    }

    /// <summary>Runs the local world headless on <paramref name="data"/> until the client connects, then ends it with
    /// SIGTERM; its output.</summary>
    private static string RunHeadlessUntilConnected(string localWorld, string data)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { localWorld, "--headless", "--data-dir", data }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var lines = new List<string>();
        using var connected = new ManualResetEventSlim();
        void Note(string? line)
        {
            if (line == null) return;
            lock (lines) lines.Add(line);
            if (line.Contains("a client connected", StringComparison.Ordinal)) connected.Set();
        }
        p.OutputDataReceived += (_, e) => Note(e.Data);
        p.ErrorDataReceived += (_, e) => Note(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        connected.Wait(Wait);
        using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString()])) kill.WaitForExit();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20))) p.Kill(true);
        p.WaitForExit();
        lock (lines) return string.Join("\n", lines);
    }

    [SkippableFact]
    public void EveryRunOnTheSameDataFolderConnectsToItsOwnServer()
    {
        string localWorld = LocalWorldAssembly();
        Skip.If(!File.Exists(localWorld), "the local world is not built");
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        // each run listens on a port of its own; the second must not look for the first one's
        foreach (int run in new[] { 1, 2 })
        {
            string output = RunHeadlessUntilConnected(localWorld, data);
            Assert.True(output.Contains("a client connected", StringComparison.Ordinal), "run " + run + " never connected:\n" + output);
        }
    }
}
