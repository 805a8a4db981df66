using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 while the scripted server plays other players beside the spawn: players landing in their
/// crafts, and two mounted players flying to and fro above the floor, one with the winged back item the server
/// sends on request. The picture is checked by the colours of those pictures alone.
/// </summary>
[Collection(ClassWideCollection.Name)]
public class PlayersWindowTests
{
    /// <summary>Opaque colours of <paramref name="files"/> that none of the <paramref name="others"/> holds.</summary>
    private static HashSet<int> Own(string[] files, params string[] others)
    {
        HashSet<int> own = WorldWindowTests.Colours(files);
        own.ExceptWith(WorldWindowTests.Colours(others));
        return own;
    }

    [SkippableFact]
    public void TheMapShowsALandingCraftMountedPlayersAndTheWingedBackItem()
    {
        Png png = WorldWindowTests.ShootWorld("world-players", null, players: true);
        string res = GameDataSet.FindResDir();
        string[] scene = [.. new[] { "x2/t/6.png" }, .. Directory.GetFiles(Path.Combine(res, "x2/bg"), "b5?.png").Select(f => Path.GetRelativePath(res, f)),
            .. Directory.GetFiles(Path.Combine(res, "x2/SmallImage"), "Small*.png").Select(f => Path.GetRelativePath(res, f))];
        const string craft = "x2/mainImage/myTexture2dmaybay2.png", wings = "x2/server/effectdata/220/img.png";
        const string race0 = "x2/mainImage/myTexture2dthucuoi10.png", race1Back = "x2/mainImage/myTexture2dthucuoi20.png",
            race1Front = "x2/mainImage/myTexture2dthucuoi21.png";
        string[] all = [craft, wings, race0, race1Back, race1Front];
        string[] Without(params string[] mine) => [.. scene, .. all.Except(mine)];

        int crafts = png.CountIn(Own([craft], Without(craft)));
        int wingPixels = png.CountIn(Own([wings], Without(wings)));
        int mounts = png.CountIn(Own([race0, race1Back, race1Front], Without(race0, race1Back, race1Front)));
        Assert.True(crafts > 300, "no craft is landing: " + crafts);
        Assert.True(wingPixels > 100, "the winged back item is missing: " + wingPixels);
        Assert.True(mounts > 300, "no mount is drawn: " + mounts);
    }
}
