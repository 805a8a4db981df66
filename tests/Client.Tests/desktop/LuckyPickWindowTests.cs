using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 after the scripted server's lucky-pick offer: the four orbs on their circle over the dimmed
/// world, the money bar and the price bar with their money, gem and ticket icons, and both buttons; and, in the first task, the task guide's hand beside the gate.
/// The pictures are checked by the bars' own colours and by the colours only the orbs', the buttons' and the hand's
/// pictures hold.
/// </summary>
public class LuckyPickWindowTests
{
    private static readonly string Res = GameDataSet.FindResDir();

    private static int Exactly(Png shot, int rgb) => shot.Count(c =>
        Math.Abs(c.r - (rgb >> 16)) <= 1 && Math.Abs(c.g - ((rgb >> 8) & 0xFF)) <= 1 && Math.Abs(c.b - (rgb & 0xFF)) <= 1);

    [SkippableFact]
    public void TheOfferShowsTheOrbsTheMoneyBarAndBothButtons()
    {
        Png shot = WorldWindowTests.ShootWorld("lucky-pick", null, life: new MapLife(), scene: (conn, _) => conn.SendLuckyPickOffer());
        // the top bar is 240 × 15 and the price bar 140 × 15 at zoom 2, under their icons and texts
        Assert.True(Exactly(shot, LuckyPickScreen.TopBarColour) > 6000, "the money bar is missing: " + Exactly(shot, LuckyPickScreen.TopBarColour));
        Assert.True(Exactly(shot, LuckyPickScreen.PriceBarColour) > 3000, "the price bar is missing: " + Exactly(shot, LuckyPickScreen.PriceBarColour));

        var scene = WorldWindowTests.Colours(["x2/t/6.png", .. WorldWindowTests.Files("x2/bg", "b5?.png")]);
        HashSet<int> Own(params string[] files)
        {
            var own = WorldWindowTests.Colours(files);
            own.ExceptWith(scene);
            return own;
        }
        var orbs = Own("x2/SmallImage/Small540.png", "x2/SmallImage/Small541.png", "x2/SmallImage/Small542.png", "x2/SmallImage/Small543.png");
        var slot = Own("x2/mainImage/myTexture2dskill.png");
        Assert.True(shot.CountIn(orbs) > 100, "the orbs are missing: " + shot.CountIn(orbs));
        Assert.True(shot.CountIn(slot) > 400, "the buttons are missing: " + shot.CountIn(slot));

        // the money, gem and ticket icons on the two bars at the top right
        int InBars(params string[] files)
        {
            var own = Own(files);
            return shot.Where(c => own.Contains((c.r << 16) | (c.g << 8) | c.b)).Count(p => p.y < 60 && p.x >= shot.Width - 480);
        }
        Assert.True(InBars("x2/mainImage/myTexture2dimgMoney.png") > 60, "the money icons are missing: " + InBars("x2/mainImage/myTexture2dimgMoney.png"));
        Assert.True(InBars("x2/mainImage/ticket12.png") > 60, "the ticket icons are missing: " + InBars("x2/mainImage/ticket12.png"));
        Assert.True(InBars("x2/mainImage/myTexture2dimgDiamond.png") > 30, "the gem icon is missing: " + InBars("x2/mainImage/myTexture2dimgDiamond.png"));
    }

    [SkippableFact]
    public void InTheFirstTaskTheHandPointsBesideTheGate()
    {
        static void Scene(ServerConnection conn, WorldSet world)
        {
            // the player stands near the gate at the map's right edge, in the first step of task 0
            var (x, y) = world.Spawn(5, 42);
            conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
            conn.Send(NpcExchange.TaskGet, NpcExchange.Task(0, 0, "Nhiệm vụ đầu tiên", "Đi qua cổng",
                [new NpcExchange.TaskStep("Qua cổng", 0, 5, "Đi qua cổng")], 0, [-1]));
        }
        Png bare = WorldWindowTests.ShootWorld("guide-bare", null, life: new MapLife(),
            scene: (conn, world) => conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(world.Spawn(5, 42).x, world.Spawn(5, 42).y)));
        Png shot = WorldWindowTests.ShootWorld("guide-hand", null, life: new MapLife(), scene: Scene);
        var scene = WorldWindowTests.Colours(["x2/t/6.png", .. WorldWindowTests.Files("x2/bg", "b5?.png")]);
        var hand = WorldWindowTests.Colours("x2/mainImage/myTexture2dbantay.png");
        hand.ExceptWith(scene);
        int drawn = shot.CountIn(hand) - bare.CountIn(hand);
        Assert.True(drawn > 100, "the hand is missing: " + drawn);
    }
}
