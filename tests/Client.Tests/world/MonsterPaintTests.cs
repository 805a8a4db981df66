/*
 * Paints one monster into a recording graphics object and checks the recorded calls: order, place,
 * size and colour of shadow, sprite and hp bar. The constructor loads the images, builds the
 * monster and makes it the player's focus, since the bar is drawn only for the focused one. Tests
 * change its fields, call updateHpBar after changing hp, and paint. Painting is not free of
 * effects: it also moves the shown percentage towards the real one, so the number of paints
 * matters.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MonsterPaintTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    private readonly Image bar;
    private readonly Monster m;

    public MonsterPaintTests()
    {
        WorldFixture.Templates(80);
        bar = GameCanvas.loadImage("/mainImage/tm-xanh.png")!;
        // One image serves for the three bar colours, so the tests find the filled part whichever
        // colour the hp selects.
        GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGreen = bar;
        GameScreen.hpMarkGrey = GameCanvas.loadImage("/mainImage/tm-xam.png");
        (GameScreen.viewWidth, GameScreen.viewHeight) = (320, 240);
        // Built after the templates are registered, since it refers to template 3.
        m = new Monster(0, false, false, false, false, false, 3, 0, 100, 0, 100, 100, 100, 2, 0);
        Character.myCharacter.mobFocus = m;
    }

    public void Dispose()
    {
        GameScreen.hpMarkGrey = null;
        map.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The colour in the form in which the recorder stores it, so that it can be compared with
    /// recorded calls.
    /// </summary>
    private static int White => RecordingGraphics.Noted(0xFFFFFF);

    /// <summary>
    /// A new recorder for each paint, so positions in the list show the order within a single
    /// frame.
    /// </summary>
    private List<RecordingGraphics.Call> Paint()
    {
        var g = new RecordingGraphics();
        m.paint(g);
        return g.recorded;
    }

    private List<RecordingGraphics.Call> BarParts(List<RecordingGraphics.Call> calls) => [.. calls.Where(c => c.image == bar)];

    [Fact]
    public void TheWhiteTrailShrinksFasterUntilItMeetsTheBar()
    {
        m.hp = 40;
        m.updateHpBar();
        var shown = new List<int>();
        for (int i = 0; i < 28; i++, GameCanvas.gameTick++)
        {
            Paint();
            shown.Add(m.shownPercent);
        }
        // The trail rests at 100 for five paints and then loses 1, five times 2, and 3 from there
        // on. It has to stop exactly at 40, which it reaches on paint 28.
        Assert.Equal([100, 100, 100, 100, 100, 99, 97, 95, 93, 91, 89, 86, 83], shown.Take(13));
        Assert.Equal(40, shown[27]);
        Assert.NotEqual(40, shown[26]);
    }

    [Fact]
    public void TheShadowLiesUnderTheSpriteAndTheBarsFrameTrailAndFillAreDrawnOverItInThatOrder()
    {
        Image? shadowBefore = MapScene.current.shadowImage;
        // A separate image makes the shadow's call recognisable. The scene's own image is put back
        // even if an assertion fails.
        MapScene.current.shadowImage = Image.createImage(20, 8);
        try
        {
            (m.status, m.frame, m.showShadow) = (Monster.STATE_STAND, 0, true);
            m.hp = 40;
            m.updateHpBar();
            for (int i = 0; i < 3; i++, GameCanvas.gameTick++)
            {
                var calls = Paint();
                int Index(Func<RecordingGraphics.Call, bool> what) => calls.FindIndex(c => what(c));
                int shadow = Index(c => c.image == MapScene.current.shadowImage), sprite = Index(c => c.image == Monster.templates[3].data!.image),
                    frame = Index(c => c.image == GameScreen.hpMarkGrey), trail = Index(c => c.op == "fill" && c.colour == White),
                    fill = Index(c => c.image == bar);
                // A call that is missing has index -1. Since shadow must be at least 0 and the
                // others must rise from there, the chain also proves that all five were drawn.
                Assert.True(shadow >= 0 && shadow < sprite && sprite < frame && frame < trail && trail < fill,
                    string.Join(", ", shadow, sprite, frame, trail, fill));
            }
        }
        finally
        {
            MapScene.current.shadowImage = shadowBefore;
        }
    }

    [Fact]
    public void TheTrailStartsAtTheShownPercentBeforeTheFrame()
    {
        m.hp = 40;
        m.updateHpBar();
        int a = bar.getWidth();
        var calls = Paint();
        var trail = Assert.Single(calls, c => c.op == "fill" && c.colour == White);
        // The first paint still shows 100 percent, so the trail has the full bar width, centred on
        // the monster and 5 pixels above its top.
        Assert.Equal((a, 2, m.x - a / 2, m.y - m.height - 5), (trail.w, trail.h, trail.x, trail.y));
    }

    [Fact]
    public void RisenHpShowsNoTrailBeyondTheBar()
    {
        m.hp = 40;
        m.updateHpBar();
        // The shown value is now below the real 40 percent, as after healing. The white part is
        // then as wide as the bar itself, and painting leaves the 20 alone.
        m.shownPercent = 20;
        var calls = Paint();
        int c = bar.getWidth() * 40 / 100;
        Assert.Equal(c, calls.Single(x => x.op == "fill" && x.colour == White).w);
        Assert.Equal(20, m.shownPercent);
    }

    /// <summary>
    /// Hp above the maximum is held at 100 percent. The width is a whole-number division, so 1
    /// percent of a bar narrower than 100 pixels is 0 wide, and the part must still be drawn.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 50)]
    [InlineData(150, 100, 100)]
    [InlineData(1, 100, 1)]
    public void TheBarPartFollowsTheHpAndStaysInsideItsFrame(long hp, long maxHp, int percentDrawn)
    {
        (m.hp, m.maxHp) = (hp, maxHp);
        m.updateHpBar();
        var part = Assert.Single(BarParts(Paint()));
        Assert.Equal(bar.getWidth() * percentDrawn / 100, part.w);
        Assert.Equal((0, 0, bar.getHeight()), (part.sx, part.sy, part.h));
    }

    [Fact]
    public void AHeldMonsterIsDrawnAtTheHeldPointOnlyEvenOutsideTheView()
    {
        (m.heldByEffect, m.heldX, m.heldY) = (true, 900, 700);
        // Both the monster's own place and the held point lie outside the 320 × 240 view. Sprite
        // parts between 800 and 1000 can therefore come only from the held point at 900.
        m.x = 2000;
        var calls = Paint();
        Assert.Contains(calls, c => c.op == "region");
        Assert.Empty(BarParts(calls));
        Assert.DoesNotContain(calls, c => c.op is "clip" or "fill");
        Assert.All(calls.Where(c => c.op == "region"), c => Assert.InRange(c.x, 800, 1000));
    }

    [Fact]
    public void AnUnfocusedMonsterDrawsItsShadowSpriteAndNoBar()
    {
        Character.myCharacter.mobFocus = null;
        var calls = Paint();
        Assert.Empty(BarParts(calls));
        Assert.Contains(calls, c => c.op == "region");
        var clips = calls.Where(c => c.op == "clip").ToList();
        int off = GameCanvas.objectYOffset;
        // The last clip has to be the whole view, widened by the object offset at top and bottom;
        // otherwise whatever is painted next would be cut off.
        Assert.Equal((0, -off, 320, 240 + 2 * off), (clips[^1].x, clips[^1].y, clips[^1].w, clips[^1].h));
    }

    [Fact]
    public void ABlinkingDeadMonsterIsMissingEveryThirdFrame()
    {
        (m.status, m.subState) = (Monster.STATE_DYING, 9);
        var drawn = new List<bool>();
        for (int i = 0; i < 6; i++, GameCanvas.gameTick++) drawn.Add(Paint().Any(c => c.op == "region" && c.image != bar));
        // The sprite is missing when the tick divides by 3, here at 0 and 3. No update runs, so
        // the sub-state stays 9 and only the tick matters.
        Assert.Equal([false, true, true, false, true, true], drawn);
    }

    [Fact]
    public void AFrameTheSpriteLacksIsSkippedAndTheRestIsStillDrawn()
    {
        // An index past the last frame must neither throw nor stop the painting: the sprite is
        // left out and the bar still appears. Back at frame 0 the sprite returns.
        EffectData data = Monster.templates[3].data!;
        (m.status, m.frame) = (Monster.STATE_STAND, data.frames.Length + 5);
        var calls = Paint();
        Assert.DoesNotContain(calls, c => c.image == data.image);
        Assert.NotEmpty(BarParts(calls));
        m.frame = 0;
        Assert.Contains(Paint(), c => c.image == data.image);
    }
}
