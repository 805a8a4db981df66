using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window on the scripted server's boss map: the three bosses and the table-driven monster, each
/// with its big shadow and its double-width HP bar, checked against the same map without them.</summary>
public class BossWindowTests
{
    private static readonly string Res = GameDataSet.FindResDir();

    private static HashSet<int> Colours(string file) => Png.Read(Path.Combine(Res, file)).OpaqueColours();

    /// <summary>Pixels of the picture that are fully opaque.</summary>
    private static int OpaqueArea(string file) => Png.Read(Path.Combine(Res, file)).Alphas().Count(a => a == 255);

    [SkippableFact]
    public void TheBossMapShowsTheThreeBossesAndTheTableDrivenMonsterWithWideBarsAndBigShadows()
    {
        var world = new WorldSet(Res);
        var (x, y) = world.Spawn(BossExchange.BossMapId, 19);
        var set = new GameDataSet(Res) { MonsterTemplateCount = BossExchange.MonsterTemplateCount };
        Png bare = WorldWindowTests.ShootWorld("world-boss-map-bare", null, life: new MapLife(), gameData: set);
        Png shot = WorldWindowTests.ShootWorld("world-boss-map", null, life: new MapLife(Monsters: BossExchange.BossMonsters(x, y)), gameData: set);

        string[] sheets = ["x2/effectdata/101/img.png", "x2/effectdata/108/img.png", "x2/effectdata/109/img.png", "x2/Mob/7/img.png"];
        var scene = bare.OpaqueColours();
        var all = sheets.Select(Colours).ToArray();
        for (int i = 0; i < sheets.Length; i++)
        {
            var own = new HashSet<int>(all[i]);
            own.ExceptWith(scene);
            for (int k = 0; k < sheets.Length; k++)
                if (k != i) own.ExceptWith(all[k]);
            Assert.True(shot.CountIn(own) > 150, sheets[i] + " is not drawn: " + shot.CountIn(own));
        }

        // four bars of two full halves each
        var bar = Colours("x2/mainImage/tm-xanh.png");
        int barPixels = shot.CountIn(bar) - bare.CountIn(bar), half = OpaqueArea("x2/mainImage/tm-xanh.png");
        Assert.True(barPixels >= 8 * half * 9 / 10, "the bars hold " + barPixels + " pixels, one half " + half);

        // the big shadows of the three bosses, which stand on floor
        var shadow = Colours("x2/mainImage/shadowBig.png");
        shadow.ExceptWith(scene);
        int shadowPixels = shot.CountIn(shadow), one = OpaqueArea("x2/mainImage/shadowBig.png");
        Assert.True(shadowPixels >= 3 * one / 2, "the shadows hold " + shadowPixels + " pixels, one shadow " + one);
    }
}
