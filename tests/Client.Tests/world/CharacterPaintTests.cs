/*
 * Paints characters onto a RecordingGraphics and reads the recorded calls back to check where the
 * head lands, which HP bar image is used and how far it is filled. Field initialisers save the
 * static part templates and the camera view, the constructor then puts small known images in the
 * static tables, and Dispose restores or clears them. The remaining tests cover the bag request
 * sent while painting, the hover of a flying character and the alternating head image. Images are
 * told apart by reference, so each must be its own object.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The body drawn by the frame table, the HP bar's images and fill, and the bag asked of the server.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterPaintTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so this world exists before WalkWorld is built on the
    /// next line; Dispose takes them down in reverse.
    /// </summary>
    private readonly WorldFixture world = new();
    private readonly WalkWorld w = new();
    private readonly RecordingGraphics g = new();
    /// <summary>
    /// Captured before the constructor body replaces the static array, which lets Dispose put the
    /// earlier one back.
    /// </summary>
    private readonly PartTemplate?[] oldParts = GameScreen.partTemplates;
    private readonly Image?[] sheets = Enumerable.Range(0, SmallImage.SHEET_COUNT).Select(_ => Image.createImage(64, 64)).ToArray();
    /// <summary>
    /// Four separate images of equal size, so a recorded call shows by reference which colour was
    /// chosen. Their width of 24 is the full bar from which the fills below are worked out.
    /// </summary>
    private readonly Image red = Image.createImage(24, 4), yellow = Image.createImage(24, 4), green = Image.createImage(24, 4),
        grey = Image.createImage(24, 4);
    private Image icons => Monster.hpBarImage!;
    /// <summary>
    /// Runs after both fixtures are built, so it holds the view as they left it.
    /// </summary>
    private readonly (int, int, int, int) viewBefore = (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight);

    public CharacterPaintTests()
    {
        // The reset has to come before the assignments below, or it could undo them.
        SmallImage.resetClassState();
        SmallImage.sheets = sheets;
        // Twenty image ids share one small region of sheet 0, so whichever id a part uses, Drawn
        // finds it on that sheet.
        SmallImage.regionTable = Enumerable.Range(0, 20).Select(_ => new[] { 0, 0, 0, 10, 10 }).ToArray();
        var head = new PartTemplate(0);
        head.images![0] = new PartImage { imageId = 5, dx = 2, dy = 0 };
        // Only index 0 exists, which is why the tests use head 0 and switch leg and body off with
        // -1.
        GameScreen.partTemplates = new PartTemplate?[] { head };
        (GameScreen.hpMarkRed, GameScreen.hpMarkYellow, GameScreen.hpMarkGreen, GameScreen.hpMarkGrey) = (red, yellow, green, grey);
        // An empty emblem cache makes any bag count as missing, which AMissingBagIsAskedForOnce
        // needs.
        ClanEmblem.emblemsById.clear();
    }

    public void Dispose()
    {
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = viewBefore;
        GameScreen.partTemplates = oldParts;
        GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGreen = GameScreen.hpMarkGrey = null;
        ClanEmblem.emblemsById.clear();
        SmallImage.resetClassState();
        w.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Single throws when no region or more than one came from sheet 0, so it also proves that only
    /// the head was drawn.
    /// </summary>
    private RecordingGraphics.Call Drawn() => g.recorded.Single(c => c.op == "region" && c.image == sheets[0]);

    /// <summary>
    /// The two positions lie 11 px either side of x 100, at 89 and 111, so turning round mirrors
    /// the anchor as well as the image. The head's y is 34 px above the feet: 200 − 34 = 166.
    /// </summary>
    [Theory]
    [InlineData(1, 89, 0)]
    [InlineData(-1, 111, 2)]
    public void TheHeadSitsAtItsAnchorAndMirrorsInPlace(int dir, int x, int transform)
    {
        var c = new Character { head = 0, leg = -1, body = -1, x = 100, y = 200 };
        c.paintAt(g, 100, 200, dir, 0, true);
        var head = Drawn();
        Assert.Equal((x, 166, transform), (head.x, head.y, head.transform));
        Assert.Equal(44, c.bodyHeight);
    }

    /// <summary>
    /// The fill is 24 × hp / maxHp in whole numbers: 250 gives 6, 600 gives 14 (from 14.4) and 0
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(250, 8, "red", 6)]
    [InlineData(600, 4, "green", 14)]
    [InlineData(0, 9, "red", 0)]
    public void TheHpBarTakesItsRowImageAndFill(int hp, int row, string image, int fill)
    {
        var c = new Character { hp = hp, maxHp = 1000, pkType = 1 };
        // The tick is fixed because a thin bar is only drawn on some ticks.
        GameCanvas.gameTick = 3;
        c.paintHpBar(g, 100, 50);
        // Rows in the icon image are 6 px high, so row 8 is read from y 48.
        Assert.Equal(row * 6, g.recorded.Single(r => r.image == icons).sy);
        Image expected = image == "red" ? red : green;
        // Allows for no coloured bar at all, as with no hp; the width is therefore compared only
        // for fills above 4.
        var bar = g.recorded.SingleOrDefault(r => r.image == expected);
        Assert.Equal(fill, c.hpBarWidth);
        if (fill > 4) Assert.Equal(24 * hp / 1000, bar.w);
    }

    [Fact]
    public void AThinBarBlinksOffOnThreeOfSixFrames()
    {
        // 24 × 160 / 1000 is 3.84, cut to 3, which is thin enough to blink.
        var c = new Character { hp = 160, maxHp = 1000, pkType = 1 };
        int shown = 0;
        for (int t = 0; t < 6; t++)
        {
            g.recorded.Clear();
            GameCanvas.gameTick = t;
            c.paintHpBar(g, 100, 50);
            if (g.recorded.Any(r => r.image == red)) shown++;
            // The icon row is drawn on each of the six ticks; only the red fill blinks.
            Assert.Equal(9 * 6, g.recorded.Single(r => r.image == icons).sy);
        }
        Assert.Equal((3, 3), (shown, c.hpBarWidth));
        // With maxHp 0 the fill cannot be worked out by division, and the width must come out as
        // 0.
        var empty = new Character { hp = 5, maxHp = 0, pkType = 1 };
        empty.paintHpBar(g, 0, 0);
        Assert.Equal(0, empty.hpBarWidth);
    }

    /// <summary>
    /// The first paint finds no emblem for bag 5 and sends the request with 05 as its byte; the
    /// second paint must not send it again.
    /// </summary>
    [Fact]
    public void AMissingBagIsAskedForOnce()
    {
        var c = new Character { head = 0, back = 5, x = 100, y = 200, state = Character.StateStand };
        c.paintAt(g, 100, 200, 1, 0, true);
        c.paintAt(g, 100, 200, 1, 0, true);
        Assert.Equal(new[] { "-63: 05" }, w.Sent);
    }

    /// <summary>The y of the head drawn when <paramref name="c"/> is painted in the frame.</summary>
    private int HeadY(Character c)
    {
        // Clears earlier calls first, since Drawn accepts exactly one. Unlike paintAt, paint takes
        // the position from the character itself.
        g.recorded.Clear();
        c.paint(g);
        return Drawn().y;
    }

    [Fact]
    public void AFlyerHoversAPixelAFrameDownToTenAndBackAndSitsLevelOnceItFalls()
    {
        var head = GameScreen.partTemplates[0]!;
        // Gives all head images the same zero offset, so a change of pose image cannot be mistaken
        // for hovering.
        for (int i = 0; i < head.images!.Length; i++) head.images[i] = new PartImage { imageId = 5 };
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = (0, 0, 960, 336);
        // another player in the air takes the server's step 100 px across at its own height: it flies level
        var c = new Character { charId = 5, head = 0, leg = -1, body = -1, x = 300, y = 100, state = Character.StateStand, hp = 100, maxHp = 100 };
        c.moveTo(400, 100, 0);
        var heads = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            WalkWorld.Frames(c, 1);
            Assert.Equal((Character.StateFly, 100), (c.state, c.y));
            heads.Add(HeadY(c));
        }
        // the lowest point of the swing is the resting height
        int rest = heads.Min();
        int[] down = [.. Enumerable.Range(1, 10)], up = [.. Enumerable.Range(0, 10).Reverse()];
        // Thirty offsets below the resting height: 1 to 10, then 9 down to 0, then 1 to 10 again.
        // Larger is lower on the screen, while the character's own y stays at 100 throughout.
        Assert.Equal([.. down, .. up, .. down], heads.Select(h => h - rest));
        // slow for too long, it falls: the next frames draw it at its own height again
        for (int i = 0; i < 60 && c.state == Character.StateFly; i++) WalkWorld.Frames(c, 1);
        Assert.NotEqual(Character.StateFly, c.state);
        // rest was measured at y 100, so adding the distance fallen gives the head's place with no
        // hover left in it.
        Assert.Equal(rest + c.y - 100, HeadY(c));
    }

    [Fact]
    public void TheAnimatedHeadSwitchesEveryFourTicks()
    {
        var c = new Character { head = 542 };
        Assert.Equal(542, c.animatedHeadFrame(542));
        // Tick 0 gives the head's own image and tick 4 the next one, 543.
        c.animTick = 4;
        Assert.Equal(543, c.animatedHeadFrame(542));
    }
}
