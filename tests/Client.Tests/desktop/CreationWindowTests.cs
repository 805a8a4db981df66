using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The window host in a child process reaches the creation screen by itself: the scripted server makes a guest
/// account after the client information, answers the data handshake and asks for a character.
/// </summary>
[Collection(ClassWideCollection.Name)]
public class CreationWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>Plays the server's side of a new account on the first connection; later ones are only accepted.</summary>
    private static void ServeNewAccount(ScriptedServer server, CancellationToken stop)
    {
        try
        {
            string res = GameDataSet.FindResDir();
            server.Accept(Wait).ServeUnaskedGuest(new GameDataSet(res), new WorldSet(res), "guest123", Wait, stop);
        }
        catch (Exception) when (stop.IsCancellationRequested) { }
        catch (TimeoutException) { }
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

    [SkippableFact]
    public void TheCreationScreenShowsTheRaceMapTheFigureTheNameFieldAndTheButtons()
    {
        using var server = ScriptedServer.Start();
        using var stop = new CancellationTokenSource();
        var script = new Thread(() => ServeNewAccount(server, stop.Token)) { IsBackground = true, Name = "creation window server" };
        script.Start();
        Png png;
        // late enough for the decoration pictures the client asks for to have arrived
        try { png = LoginRoadWindowTests.Shoot("creation", server.Port, frame: 240); }
        finally
        {
            stop.Cancel();
            script.Join(TimeSpan.FromSeconds(20));
        }
        Assert.True(png.DistinctColours(64) >= 64, "the creation screen should be a full picture");
        // 512 × 300 at zoom 2: the name field at y 35, race buttons at y 100 and hair buttons at y 145, 78 apart
        Assert.True(png.Share(362, 80, 662, 110, Cream) > 0.8, "the name field is missing");
        foreach (int row in new[] { 200, 290 })
            foreach (int x in new[] { 356, 512, 668 })
                Assert.True(png.Share(x - 50, row - 12, x + 50, row + 12, c => Wood(c) || Ink(c)) > 0.7, "no button at (" + x + ", " + row + ")");
        // the race map's tiles fill the ground below the figure's feet
        Assert.True(png.Share(0, 450, 1024, 540, Soil) > 0.6, "the map's ground is missing");
        // the standing figure's pictures stand on the ground at the figure's place, not elsewhere on it
        Assert.True(png.Share(150, 400, 240, 520, c => !Soil(c) && !Grass(c)) > 0.15, "the figure is missing");
        int decorations = png.CountIn(DecorationColours());
        Assert.True(decorations > 200, "the race map's decorations are missing: " + decorations);
    }
}
