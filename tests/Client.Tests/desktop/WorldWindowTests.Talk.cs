using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.WorldWindowTests;

namespace Oriel.Tests;

// The bean tree on map 5, an NPC's speech and the picture challenge's creature over it, in the real window: a class of
// its own, so these run beside the other world shots.
public class WorldTalkWindowTests
{
    /// <summary>How many more pixels of the picture's colours <paramref name="shot"/> shows than <paramref name="bare"/>.</summary>
    private static int Gain(Png shot, Png bare, string picture)
    {
        HashSet<int> colours = Colours(picture);
        return shot.CountIn(colours) - bare.CountIn(colours);
    }

    private static int NearWhite(Png shot) => shot.Count(c => c is { r: >= 250, g: >= 250, b: >= 250 });

    [SkippableFact]
    public void TheTreeStandsWithItsBeansAndItsBubble()
    {
        Png bare = ShootWorld("world-map5-treeless", null);
        Png tree = ShootWorld("world-map5-tree", null, beanTreeMap: 5);
        int trunk = Gain(tree, bare, "x2/SmallImage/Small" + NpcExchange.TreeImage + ".png");
        int beans = Gain(tree, bare, "x2/mainImage/myTexture2dhatdau.png");
        Assert.True(trunk > 2000, "the tree is missing: " + trunk);
        Assert.True(beans > 150, "the beans are missing: " + beans);
        // the rest of what changed is the bubble over the tree, with its count and time
        int changed = tree.CountDifferentFrom(bare);
        Assert.True(changed > trunk + beans + 800, "the bubble is missing: " + (changed - trunk - beans));
    }

    [SkippableFact]
    public void AnNpcsSpeechShowsInItsBoxWithItsFace()
    {
        const int face = NpcExchange.GuideFace;
        Png bare = ShootWorld("world-map5-silent", null);
        Png said = ShootWorld("world-map5-speech", null,
            scene: (c, _) => c.Send(NpcExchange.Say, NpcExchange.NpcSay(20, "Chào cậu! Cây đậu thần đang chờ cậu thu hoạch.", face)));
        int shown = Gain(said, bare, "x2/SmallImage/Small" + face + ".png");
        Assert.True(shown > 1000, "the speaker's face is missing: " + shown);
        int box = NearWhite(said) - NearWhite(bare);
        Assert.True(box > 5000, "the speech box is missing: " + box);
    }

    [SkippableFact]
    public void ThePictureChallengesCreatureCarriesThePictureAndTheTypedBox()
    {
        Png bare = ShootWorld("world-map5-unchallenged", null);
        Png challenged = ShootWorld("world-map5-challenge", null,
            scene: (c, _) => c.Send(DialogMessages.CaptchaCommand, DialogMessages.CaptchaStart(DialogMessages.ChallengePicture(), "ABCD")));
        int creature = Gain(challenged, bare, "x2/mainImage/myTexture2dmobCapcha.png");
        var picture = new HashSet<int> { 0x283CA0, 0xE6E6E6 };
        int shown = challenged.CountIn(picture) - bare.CountIn(picture);
        int box = NearWhite(challenged) - NearWhite(bare);
        Assert.True(creature > 1000, "the creature is missing: " + creature);
        Assert.True(shown > 500, "the picture is missing: " + shown);
        Assert.True(box > 1500, "the typed box is missing: " + box);
    }
}
