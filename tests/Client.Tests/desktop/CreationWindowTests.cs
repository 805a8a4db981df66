using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// A new player in the real window: the scripted server makes a guest account when "Chơi mới" is clicked, answers the
/// data handshake and asks for a character; once one is created it sends map 21. The mouse and keys are X input by
/// xdotool, the shot is taken at a fixed frame of the window.
/// </summary>
public class CreationWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    // Window pixels at zoom 2 (a 512 × 300 canvas): the first of the login menu's three 160 × 24 buttons has its top at
    // 300 / 2 − 3 × 15 + 28 = 133; the name field stands at y 35; the centre soft key is in the bottom 31 rows.
    internal const int PlayNewX = 512, PlayNewY = 290, NameFieldX = 512, NameFieldY = 80, CreateX = 512, CreateY = 580;

    /// <summary>
    /// Runs the window host against a <see cref="TourWindowTests.NewPlayerWorld"/>: the player clicks "Chơi mới" once
    /// the login menu shows (again while the click finds the menu not ready), waits for the creation screen, then plays
    /// <paramref name="onCreation"/>; the window's picture is then read until <paramref name="shows"/> holds of it
    /// (bounded), whatever the frame rate. The shot is kept under screenshots/.
    /// </summary>
    private static Png PlayNewAccount(string name, Func<Png, bool> shows, Action<WindowPlayer, TourWindowTests.NewPlayerWorld> onCreation)
    {
        string desktop = WindowPlayer.PlayableDesktop();
        using var display = ChildDisplay.Open();
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var served = new TourWindowTests.NewPlayerWorld();
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => served.Serve(server, stop.Token)) { IsBackground = true, Name = "window server " + name };
        serving.Start();
        Png png;
        string output;
        try
        {
            Skip.If(!display.CanShoot, "the display's picture cannot be read without Xvfb");
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
            Assert.True(player.WaitForLine("cur Screen: LoginMenuScreen", Wait), "the login menu did not show:\n" + player.Output);
            for (int i = 0; i < 10 && !served.GuestAsked.IsSet; i++)
            {
                player.Click(PlayNewX, PlayNewY);
                served.GuestAsked.Wait(TimeSpan.FromSeconds(1.5));
            }
            Assert.True(served.GuestAsked.IsSet, "\"Chơi mới\" asked for no guest account:\n" + player.Output);
            Assert.True(served.CreationAsked.Wait(Wait), "the server never asked for a character");
            Assert.True(player.WaitForLine("cur Screen: CharacterCreateScreen", TimeSpan.FromSeconds(10)),
                "the creation screen did not open:\n" + player.Output);
            onCreation(player, served);
            var until = DateTime.UtcNow + Wait;
            png = player.Shoot(name);
            while (!shows(png) && DateTime.UtcNow < until)
            {
                Thread.Sleep(200);
                png = player.Shoot(name);
            }
            output = player.Output;
            Assert.True(shows(png), name + " never showed:\n" + output);
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
        // no stack trace, and none of the window library's notes
        Assert.DoesNotContain(output.Split('\n'), l => l.StartsWith("   at ", StringComparison.Ordinal));
        Assert.DoesNotContain("raylib: TEXTURE:", output);
        return png;
    }

    /// <summary>The colours of the pictures the three race maps put on layers 1 and 3, less those of their tile sets
    /// and backgrounds.</summary>
    private static HashSet<int> DecorationColours()
    {
        string res = GameDataSet.FindResDir();
        var world = new WorldSet(res);
        HashSet<int> Colours(IEnumerable<string> files)
        {
            var all = new HashSet<int>();
            foreach (string f in files) all.UnionWith(Png.Read(Path.Combine(res, f)).OpaqueColours());
            return all;
        }
        var images = new List<string>();
        foreach (int map in new[] { 39, 40, 41 })
        {
            byte[] table = File.ReadAllBytes(Path.Combine(res, "mymap", "mapTable" + map + ".bin"));
            for (int k = 0; k < (table[0] << 8 | table[1]); k++)
            {
                var d = world.Decorations[table[2 + 6 * k] << 8 | table[3 + 6 * k]];
                if (d.Layer is 1 or 3) images.Add("x1/mapBackGround/" + d.Image + ".png");
            }
        }
        HashSet<int> decorations = Colours(images);
        decorations.ExceptWith(Colours(new[] { 1, 5, 9 }.Select(t => "x2/t/" + t + ".png")));
        decorations.ExceptWith(Colours(new[] { 0, 4, 8 }.SelectMany(b => Directory.GetFiles(Path.Combine(res, "x2", "bg"), "b" + b + "?.png"))));
        return decorations;
    }

    private static bool Cream((int r, int g, int b) c) => c.r > 230 && c.g > 230 && c.b > 200;

    private static bool Ink((int r, int g, int b) c) => c.r < 120 && c.g < 90 && c.b < 60;

    private static bool Soil((int r, int g, int b) c) => c.r > 50 && c.r < 200 && c.r - c.g > 15 && c.g >= c.b;

    private static bool Grass((int r, int g, int b) c) => c.g > c.r + 40 && c.g > c.b;

    private static bool Wood((int r, int g, int b) c) => c.r > 120 && c.r > c.g && c.g > c.b && c.r - c.b > 50;

    private static bool Black((int r, int g, int b) c) => c.r < 24 && c.g < 24 && c.b < 24;

    [SkippableFact]
    public void APlayerWhoClicksPlayNewSeesTheRaceMapTheFigureTheNameFieldAndTheButtons()
    {
        // read until the decoration pictures the client asks for have arrived and the form stands
        HashSet<int> decorationColours = DecorationColours();
        Png png = PlayNewAccount("creation", p => p.CountIn(decorationColours) > 200 && p.Share(362, 80, 662, 110, Cream) > 0.8, (_, _) => { });
        Assert.True(png.DistinctColours(64) >= 64, "the creation screen should be a full picture");
        // no waiting overlay: the black fill with the logo covers no part of the form
        Assert.True(png.Share(0, 0, 1024, 600, Black) < 0.2, "the screen is mostly black");
        // 512 × 300 at zoom 2: the name field at y 35, race buttons at y 100 and hair buttons at y 145, 78 apart
        Assert.True(png.Share(362, 80, 662, 110, Cream) > 0.8, "the name field is missing");
        foreach (int row in new[] { 200, 290 })
            foreach (int x in new[] { 356, 512, 668 })
                Assert.True(png.Share(x - 50, row - 12, x + 50, row + 12, c => Wood(c) || Ink(c)) > 0.7, "no button at (" + x + ", " + row + ")");
        // the "Tạo mới" soft key at the bottom middle
        Assert.True(png.Share(452, 560, 572, 595, c => Wood(c) || Ink(c)) > 0.5, "the create button is missing");
        // the race map's tiles fill the ground below the figure's feet
        Assert.True(png.Share(0, 500, 1024, 555, Soil) > 0.6, "the map's ground is missing");
        // the standing figure's pictures stand on the ground at the figure's place, not elsewhere on it
        Assert.True(png.Share(160, 420, 220, 495, c => !Soil(c) && !Grass(c)) > 0.15, "the figure is missing");
        int decorations = png.CountIn(decorationColours);
        Assert.True(decorations > 200, "the race map's decorations are missing: " + decorations);
    }

    // the three races' skin and first shirt colours, as the pack draws their figures
    private static readonly int[] Skins = [0xF2C9A0, 0xE6D8B8, 0xB07850], Shirts = [0x3F6FC8, 0x2A8A8A, 0xC8463A];

    private static Func<(int r, int g, int b), bool> Near(int rgb) =>
        c => Math.Abs(c.r - (rgb >> 16)) <= 6 && Math.Abs(c.g - ((rgb >> 8) & 0xFF)) <= 6 && Math.Abs(c.b - (rgb & 0xFF)) <= 6;

    [SkippableTheory]
    [InlineData(0, 356)]
    [InlineData(1, 512)]
    [InlineData(2, 668)]
    public void EachRaceShowsItsOwnFigureStandingOnTheFloorAboveItsShadow(int race, int buttonX)
    {
        // read until the chosen race's face shows where the figure stands
        Png png = PlayNewAccount("creation-race" + race, p => p.Where(Near(Skins[race])).Count(q => q.x >= 130 && q.x < 250 && q.y >= 300 && q.y < 520) > 150,
            (player, _) => player.Click(buttonX, 200));
        // the floor line: the grass band over the soil is 6 units (12 window pixels) deep, 512 × 300 at zoom 2
        int floor = Enumerable.Range(350, 200).First(y => Soil(png.Rgb(300, y)) && Soil(png.Rgb(300, y + 4))) - 10;
        // the figure's box: 30 units either side of its place (168 on the map), 50 units up from the floor
        const int left = 130, right = 250;
        int top = floor - 100;
        for (int other = 0; other < 3; other++)
        {
            int skin = png.Where(Near(Skins[other])).Count(p => p.x >= left && p.x < right && p.y >= top && p.y < floor);
            if (other == race) Assert.True(skin > 150, $"race {race}'s face is missing: {skin}");
            else Assert.True(skin < 30, $"race {race} shows the skin of race {other}: {skin}");
        }
        var shirt = png.Where(Near(Shirts[race])).Where(p => p.x >= left && p.x < right && p.y >= top && p.y < floor + 12).ToList();
        Assert.True(shirt.Count > 60, $"race {race}'s clothes are missing: {shirt.Count}");
        // the shirt's hem lies a few units above the feet, the feet on the floor line: nothing of it sunk below
        int hem = shirt.Max(p => p.y);
        Assert.True(hem < floor - 4 && hem > floor - 30, $"the figure does not stand on the floor: hem {hem}, floor {floor}");
        // the shadow: dark pixels on the floor line under the figure
        int shadow = png.Where(c => c.r + c.g + c.b < 300).Count(p => p.x >= left && p.x < right && Math.Abs(p.y - floor) <= 6);
        Assert.True(shadow > 20, "the shadow is missing: " + shadow);
    }

    [SkippableFact]
    public void ANameTypedAndCreateClickedSendsTheRequestAndOpensTheWorldWithNoWaitingOverlay()
    {
        Png png = PlayNewAccount("created", p => p.DistinctColours(64) >= 64 && p.Share(0, 0, 1024, 600, Black) < 0.2 && p.Share(362, 80, 662, 110, Cream) < 0.3,
            (player, served) =>
        {
            player.Click(NameFieldX, NameFieldY);
            player.Type("abcde");
            player.Click(CreateX, CreateY);
            Assert.True(served.Created.Wait(TimeSpan.FromSeconds(10)), "\"Tạo mới\" sent no creation request:\n" + player.Output);
            Assert.StartsWith("E4 00 0A 02 00 05 61 62 63 64 65 ", served.CreationRequest);
            Assert.True(player.WaitForLine("cur Screen: GameScreen", TimeSpan.FromSeconds(10)), "the world did not open:\n" + player.Output);
        });
        Assert.True(png.DistinctColours(64) >= 64, "the world should be a full picture");
        Assert.True(png.Share(0, 0, 1024, 600, Black) < 0.2, "the world is under a black overlay");
        // the creation form is gone: no name field at its place
        Assert.True(png.Share(362, 80, 662, 110, Cream) < 0.3, "the creation form is still painted");
    }
}
