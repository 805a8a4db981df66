using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 while the scripted server plays other players beside the spawn: players landing in their
/// crafts, and two mounted players above the floor, one facing right and one facing left, one with the winged back item
/// the server sends on request. The server plays the scene on the beat of the client's own frames (the pupil's
/// requests) and puts each rider at once on one of its places with a step ahead of it, so the riders face their ways
/// however many beats a slow frame takes in at once. The picture is checked by the colours of those pictures alone.
/// </summary>
public class PlayersWindowTests
{
    private static readonly string Res = GameDataSet.FindResDir();
    private const string Craft = "x2/mainImage/myTexture2dmaybay2.png", Wings = "x2/server/effectdata/220/img.png",
        Mount = "x2/mainImage/myTexture2dthucuoi10.png";

    /// <summary>Opaque colours of <paramref name="files"/> that none of the <paramref name="others"/> holds.</summary>
    private static HashSet<int> Own(string[] files, string[] others)
    {
        HashSet<int> own = WorldWindowTests.Colours(files);
        own.ExceptWith(WorldWindowTests.Colours(others));
        return own;
    }

    /// <summary>The colours as they show through the assistant's half-opaque player-list rows (BFBFB5 at alpha
    /// 128/255), two units either way for rounding.</summary>
    private static HashSet<int> UnderPlayerList(IEnumerable<int> colours)
    {
        const float a = 128 / 255f;
        int[] box = { 190, 190, 180 };
        var seen = new HashSet<int>();
        foreach (int c in colours)
        {
            int[] mix = [.. new[] { c >> 16, (c >> 8) & 0xFF, c & 0xFF }.Select((v, i) => (int)MathF.Round(box[i] * a + v * (1 - a)))];
            for (int dr = -2; dr <= 2; dr++)
                for (int dg = -2; dg <= 2; dg++)
                    for (int db = -2; db <= 2; db++)
                        seen.Add(((mix[0] + dr) << 16) | ((mix[1] + dg) << 8) | (mix[2] + db));
        }
        return seen;
    }

    /// <summary>A picture's own colours, also where the player list covers them.</summary>
    private static HashSet<int> OwnEvenUnderTheList(string[] files, string[] others)
    {
        HashSet<int> own = Own(files, others), under = UnderPlayerList(own);
        HashSet<int> rest = WorldWindowTests.Colours(others);
        under.ExceptWith(UnderPlayerList(rest));
        under.ExceptWith(rest);
        own.UnionWith(under);
        return own;
    }

    private static string[] Scene() =>
    [
        "x2/t/6.png", .. Directory.GetFiles(Path.Combine(Res, "x2/bg"), "b5?.png").Select(f => Path.GetRelativePath(Res, f)),
        .. Directory.GetFiles(Path.Combine(Res, "x2/SmallImage"), "Small*.png").Select(f => Path.GetRelativePath(Res, f)),
    ];

    [SkippableFact]
    public void TheMapShowsALandingCraftMountedPlayersAndTheWingedBackItem()
    {
        // which way each rider's mount looks depends on how the server's beats fall between frames, so the facing is
        // checked headless, frame by frame (PlayerShowEndToEndTests); the window shows the pictures themselves
        Png png = WorldWindowTests.ShootWorld("world-players", null, players: true);
        string[] scene = Scene(), all = [Craft, Wings, Mount];
        string[] Without(string mine) => [.. scene, .. all.Where(f => f != mine)];

        int crafts = png.CountIn(Own([Craft], Without(Craft)));
        int wingPixels = png.CountIn(Own([Wings], Without(Wings)));
        // the right-hand rider's outer place lies by the assistant's player list at the top right; where its edge
        // reaches under the list, those pixels count as well
        int mounts = png.CountIn(OwnEvenUnderTheList([Mount], Without(Mount)));
        Assert.True(crafts > 300, "no craft is landing: " + crafts);
        Assert.True(wingPixels > 100, "the winged back item is missing: " + wingPixels);
        Assert.True(mounts > 300, "the two mounts are missing: " + mounts);
    }
}
