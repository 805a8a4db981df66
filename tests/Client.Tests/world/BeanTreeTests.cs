/*
 * Drives the bean tree of the player's home frame by frame and checks its harvest, countdown,
 * refresh requests, bubble and drawing. A tree is built with known slots and a stopped clock, then
 * updated on the main thread while the frame counter is set by hand. Results are read from the
 * tree itself, the recorded requests, the static effect layer, the popup list and a silent audio
 * output. These are largely static, so the constructor puts them in a known state and the disposal
 * clears them before the base class does its own cleanup.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class BeanTreeTests : EffectTestBase
{
    /// <summary>
    /// Answers any clip name with one byte, so the sound setup finds data for each clip without
    /// real files.
    /// </summary>
    private sealed class OneByteClips : IResources
    {
        public byte[]? Load(string name) => [1];
    }

    private readonly RecordingSession.Installed requests = RecordingSession.Install();
    private readonly SilentAudio audio = new();
    private const int TreeImage = 10;

    /// <summary>
    /// The connection is marked as up and sound is switched on before a tree exists, since the
    /// tests count both the requests sent and the clips played. The audio output is installed
    /// before the sound manager's state is reset.
    /// </summary>
    public BeanTreeTests()
    {
        requests.game.connected = true;
        SoundPlayer.ResetForTests(audio, new OneByteClips());
        SoundManager.ResetClassState();
        GameCanvas.soundOn = true;
        Npc.resetShared();
        PopupBubble.popups.removeAllElements();
        BeanTree.bubbleVisible = true;
    }

    public override void Dispose()
    {
        SoundPlayer.ResetForTests(null, null);
        SoundManager.ResetClassState();
        PopupBubble.popups.removeAllElements();
        BeanTree.beanImage = null;
        requests.Dispose();
        base.Dispose();
    }

    /// <summary>A tree at (100, 200) with <paramref name="slots"/> bean slots 10 px apart.</summary>
    private BeanTree Tree(int beans, int max, int slots = 5)
    {
        // The image id must not be 0, as a tree with id 0 draws nothing.
        var t = new BeanTree(0, 0, 100, 200, 4, 0) { treeImageId = TreeImage, beanCount = beans, beanMax = max };
        t.beanX = Enumerable.Range(0, slots).Select(i => 10 * i).ToArray();
        t.beanY = Enumerable.Range(0, slots).Select(i => i).ToArray();
        // Both clock marks start at the present test time, so no second passes until a test moves
        // the clock itself.
        t.secondTick = t.nowTick = Now;
        return t;
    }

    /// <summary>The bean tree requests sent (the character update sends its own too).</summary>
    private string[] Sent => requests.game.Texts.Where(t => t.StartsWith("-34:")).ToArray();

    /// <summary>
    /// Effect 98 is the one played when a bean leaves. The list keeps the order in which effects
    /// were added, which lets a test check the order of the beans as well as their places.
    /// </summary>
    private (int x, int y)[] Effects98 => Enumerable.Range(0, LayerEffect.layer1.size()).Select(i => LayerEffect.layer1.elementAt(i))
        .OfType<AnimEffect>().Where(e => e.template.id == 98).Select(e => (e.x, e.y)).ToArray();

    /// <summary>Runs <paramref name="frames"/> updates on the main thread, the frame counter counting from 1.</summary>
    private static void Run(BeanTree t, int frames, Action<int>? after = null) => MainThreadRunner.Run(() =>
    {
        SoundManager.instance.initSounds();
        for (int f = 1; f <= frames; f++)
        {
            GameCanvas.gameTick = f;
            t.update();
            after?.Invoke(f);
        }
    });

    /// <summary>
    /// The count falls by one per frame until it meets the stop of 0 in frame 5. That same frame
    /// ends the harvest and shows the bubble again, so the sixth changes nothing. Sounds fall on
    /// frames 2 and 4, hence two clips. The corner is (100 - 1, 200 - 2) = (99, 198), and slot 4 at
    /// offset (40, 4) gives (139, 202).
    /// </summary>
    [Fact]
    public void FiveBeansFlyOffOneAFrameWithAnEffectEachAndTheSoundOnEvenFrames()
    {
        var t = Tree(5, 5);
        (t.harvesting, t.harvestStop, t.secondsLeft) = (true, 0, 30);
        var counts = new List<int>();
        var shown = new List<bool>();
        Run(t, 6, _ =>
        {
            counts.Add(t.beanCount);
            shown.Add(t.bubble.visible);
        });
        Assert.Equal(new[] { 4, 3, 2, 1, 0, 0 }, counts);
        // the last bean first, at its slot from the tree's top-left corner (the tree is 2 × 2)
        Assert.Equal(new[] { (139, 202), (129, 201), (119, 200), (109, 199), (99, 198) }, Effects98);
        Assert.Equal(2, audio.OneShots.Count);
        Assert.Equal(new[] { false, false, false, false, true, true }, shown);
        Assert.False(t.harvesting);
    }

    /// <summary>
    /// A count at or below the stop ends the harvest in the first frame and is left as it is: 2
    /// beans with a stop of 3 stay 2. With 4 beans and 2 slots the harvest takes four frames, but
    /// only beans 1 and 0 have a slot, so two effects are played.
    /// </summary>
    [Theory]
    // beans, stop, slots: frames until the harvest ends, effects played, beans left
    [InlineData(2, 3, 5, 1, 0, 2)]
    [InlineData(3, 3, 5, 1, 0, 3)]
    [InlineData(5, 2, 5, 3, 3, 2)]
    [InlineData(4, 0, 2, 4, 2, 0)]
    public void TheHarvestStopsAtTheServersCountAndPlaysOnlyAtSlotsThatExist(int beans, int stop, int slots, int frames, int effects, int left)
    {
        var t = Tree(beans, 10, slots);
        (t.harvesting, t.harvestStop, t.secondsLeft) = (true, stop, 30);
        int endedAt = 0;
        Run(t, 6, f => { if (!t.harvesting && endedAt == 0) endedAt = f; });
        Assert.Equal((frames, effects, left), (endedAt, Effects98.Length, t.beanCount));
    }

    /// <summary>
    /// A request needs the time to be up and something to wait for: a tree that is not full or one
    /// that is growing. The clock stands still during the run, so 40 seconds stay 40. Only the
    /// first sending frame is compared, and a growing tree must have dropped its growing flag by
    /// the end.
    /// </summary>
    [Theory]
    // beans, max, growing, seconds left: whether the state is asked for again
    [InlineData(5, 5, false, 0, false)]
    [InlineData(5, 5, false, 40, false)]
    [InlineData(3, 5, false, 0, true)]
    [InlineData(5, 5, true, 0, true)]
    [InlineData(3, 5, false, 40, false)]
    public void ADueRefreshGoesOutOnTheTwentiethUpdate(int beans, int max, bool growing, int seconds, bool asks)
    {
        var t = Tree(beans, max);
        (t.growing, t.secondsLeft) = (growing, seconds);
        var sentAt = new List<int>();
        int before = 0;
        Run(t, 25, f =>
        {
            if (Sent.Length > before) sentAt.Add(f);
            before = Sent.Length;
        });
        Assert.Equal(asks ? new[] { 20 } : Array.Empty<int>(), sentAt.Take(1));
        Assert.All(Sent, s => Assert.Equal("-34: 02", s));
        if (growing) Assert.False(t.growing);
    }

    /// <summary>
    /// The limit is strict. At 999 ms the second still stands, and one more millisecond takes it
    /// from 1 to 0. A later jump of 5000 ms must leave it at 0.
    /// </summary>
    [Fact]
    public void ASecondCountsOnlyAfterMoreThan999MsAndNeverBelowZero()
    {
        var t = Tree(3, 5);
        t.secondsLeft = 1;
        Now += 999;
        Run(t, 1);
        Assert.Equal(1, t.secondsLeft);
        Now += 1;
        Run(t, 1);
        Assert.Equal(0, t.secondsLeft);
        Now += 5000;
        Run(t, 1);
        Assert.Equal(0, t.secondsLeft);
    }

    /// <summary>
    /// Growing takes the place of the bean count in the first line. A full tree that is not growing
    /// shows its count second and leaves out the 45 seconds. The refresh flag asks for the new text
    /// and is cleared once the update has made it.
    /// </summary>
    [Theory]
    // beans, max, growing: the bubble's two lines
    [InlineData(3, 5, false, "3/5", "00:45")]
    [InlineData(3, 5, true, "Đang nâng cấp", "00:45")]
    [InlineData(5, 5, false, "Có thể thu hoạch", "5/5")]
    public void TheBubbleCountsTheBeansAndTheTimeOrSaysTheTreeIsFull(int beans, int max, bool growing, string first, string second)
    {
        TextResources.text230 = "Đang nâng cấp";
        TextResources.text242 = "Có thể thu hoạch";
        var t = Tree(beans, max);
        (t.growing, t.secondsLeft, t.refreshBubble) = (growing, 45, true);
        Run(t, 1);
        Assert.Equal(new[] { first, second }, t.bubble.lines);
        Assert.False(t.refreshBubble);
        Assert.Contains(t.bubble, Enumerable.Range(0, PopupBubble.popups.size()).Select(i => PopupBubble.popups.elementAt(i)));
    }

    /// <summary>
    /// The bubble's command ends up as the harvest request. Calling the handler with 2 must send
    /// nothing more, so the list still holds that one request.
    /// </summary>
    [Fact]
    public void TheBubblesCommandAsksForTheHarvest()
    {
        var t = Tree(5, 5);
        t.bubble.command!.fire();
        Assert.Equal(new[] { "-34: 01" }, Sent);
        t.perform(2, null);
        Assert.Single(Sent);
    }

    /// <summary>
    /// Keeps only the drawings of the bean picture, since the tree and its other parts go through
    /// the same recorder.
    /// </summary>
    private (string op, int x, int y)[] Painted(BeanTree t)
    {
        var g = new RecordingGraphics();
        t.paint(g);
        return g.recorded.Where(c => c.op == "region" && c.image == BeanTree.beanImage).Select(c => (c.op, c.x, c.y)).ToArray();
    }

    /// <summary>
    /// Four beans with two slots must draw two pictures and not read past the slot arrays. The
    /// places start from the same corner as the harvest effects, (99, 198).
    /// </summary>
    [Fact]
    public void BeansDrawOnlyAtSlotsThatExistAndATreeWithoutImageDrawsNothing()
    {
        BeanTree.beanImage = Image.createImage(4, 4);
        var t = Tree(4, 10, slots: 2);
        Assert.Equal(new[] { ("region", 99, 198), ("region", 109, 199) }, Painted(t));
        t.treeImageId = 0;
        var g = new RecordingGraphics();
        t.paint(g);
        Assert.Empty(g.recorded);
    }
}
