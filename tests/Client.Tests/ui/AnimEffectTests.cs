/*
 * Tests how animation effects are created, played, drawn and removed from the static layers of
 * LayerEffect. EffectTestBase fills the template table with 100 three-frame animations whose image
 * ids are all different, so that a recorded draw tells which template and frame it came from. It
 * also sets the view, the tick and a test clock, which a test moves by assigning Now, and empties
 * the layers afterwards. The tests create an effect through its factory method, call update or
 * paint by hand and look at its layer or at the recorded images.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Shared set-up of the effect tests: templates, layers, clock and view.</summary>
public abstract class EffectTestBase : IDisposable
{
    protected EffectTestBase()
    {
        // Template ids start at 1 while the table starts at 0: id 3 sits at index 2 and has the
        // images 1002, 2002 and 3002. Frame number f is shifted by (f, f), so a wrong frame also
        // shows in the position.
        var templates = new AnimTemplate?[100];
        for (int i = 0; i < templates.Length; i++)
            templates[i] = new AnimTemplate(i + 1, new[] { new AnimFrame(0, 0, 1000 + i), new AnimFrame(1, 1, 2000 + i), new AnimFrame(2, 2, 3000 + i) });
        GameScreen.animationTemplates = templates;
        MapScene.current.cameraX = 0;
        MapScene.current.cameraY = 0;
        GameScreen.viewWidth = 320;
        GameScreen.viewHeight = 240;
        // Painting counts against a limit at zoom 1, so a count left over from another test would
        // suppress draws.
        GameScreen.effectPaintCount = 0;
        GameCanvas.gameTick = 1;
        GameCanvas.width = 320;
        GameCanvas.height = 240;
        Graphics.zoom = 1;
        SystemServices.ClockOverride = () => Now;
        Character.clearMyCharacter();
        // The highest image id is 3000 + 99 = 3099, hence 3100.
        held = new HeldSmallImages(3100);
    }

    /// <summary>Every frame image of the templates, held so that a draw shows which one it was.</summary>
    protected readonly HeldSmallImages held;

    protected long Now = 10_000;

    /// <summary>
    /// Effects, characters and templates sit in static lists, and any left behind would take part
    /// in the next test.
    /// </summary>
    public virtual void Dispose()
    {
        foreach (var l in new[] { LayerEffect.layer0, LayerEffect.layer1, LayerEffect.layer2, LayerEffect.layer3, LayerEffect.layer4, LayerEffect.layer5 })
            l.removeAllElements();
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        MapScene.current.charsInMap.removeAllElements();
        GameScreen.effectPaintCount = 0;
        GameCanvas.gameTick = 0;
        SystemServices.ClockOverride = null;
        Character.clearMyCharacter();
        held.Dispose();
    }

    /// <summary>
    /// Counts the updates until the effect takes itself out of the layer; the maximum keeps an
    /// endless effect from hanging the test.
    /// </summary>
    protected static int Updates(LayerEffect e, ObjectVector layer, int max = 100)
    {
        int n = 0;
        while (layer.contains(e) && n < max) { e.update(); n++; }
        return n;
    }
}

[Collection(ClassWideCollection.Name)]
public class AnimEffectTests : EffectTestBase
{
    /// <summary>
    /// One pass is three frames and so three updates. Zero loops still plays one pass, and three
    /// loops take 3 × 3 = 9 updates.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 9)]
    public void AnAnimationPlaysItsPassesAndLeavesItsLayer(int loops, int updates)
    {
        var e = AnimEffect.createAt(5, 10, 10, loops)!;
        Assert.Same(e, LayerEffect.layer1.lastElement());
        Assert.Equal(updates, Updates(e, LayerEffect.layer1));
    }

    [Fact]
    public void AnAnimationWithAnEndTimeLoopsUntilThenAndLeavesAtTheNextUpdate()
    {
        var e = AnimEffect.createAt(5, 10, 10, 1)!;
        // With an end time the loop count no longer ends the effect: one loop would be over after
        // 3 updates, yet it is still there after 10.
        e.endTime = 10_500;
        for (int i = 0; i < 10; i++) e.update();
        Assert.Contains(e, Enumerable.Range(0, LayerEffect.layer1.size()).Select(LayerEffect.layer1.elementAt));
        Assert.InRange(e.frame, 0, 2);
        // The end time itself still belongs to the effect; only a clock past it, 10,501, removes
        // it.
        Now = 10_500;
        e.update();
        Assert.True(LayerEffect.layer1.contains(e));
        Now = 10_501;
        e.update();
        Assert.False(LayerEffect.layer1.contains(e));
    }

    [Fact]
    public void OnlyTheFirstEightAnimationsAreDrawnAtZoomOne()
    {
        var effects = Enumerable.Range(0, 10).Select(i => AnimEffect.createAt(i + 1, 10 + i, 20, 1)!).ToList();
        var g = new RecordingGraphics();
        foreach (var e in effects) e.paint(g);
        // Ten effects show their first frames, 1000 to 1009, but at zoom 1 the ninth and tenth are
        // dropped, leaving 1000 to 1007.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 1000 + i), held.Drawn(g).Select(d => d.id));

        Graphics.zoom = 2;
        // Painting by hand does not start the count afresh, so it is set back here; otherwise the
        // second round would begin with the first one's count.
        GameScreen.effectPaintCount = 0;
        g.recorded.Clear();
        foreach (var e in effects) e.paint(g);
        // Put back before the assertion, so that its failure cannot leave the static zoom at 2.
        Graphics.zoom = 1;
        Assert.Equal(10, held.Drawn(g).Count);
    }

    [Fact]
    public void AFrameIsDrawnCentredAtItsOffsetOnlyInsideTheView()
    {
        var c = new Character { x = 50, y = 60 };
        var e = AnimEffect.createOn(3, c, 1)!;
        e.dx = 5;
        e.frame = 1;
        var g = new RecordingGraphics();
        e.paint(g);
        var (id, call) = Assert.Single(held.Drawn(g));
        // x is the character's 50 plus dx 5 plus the frame's 1; y is 60 plus the frame's 1 plus
        // the shared object offset. The image 2002 is frame 1 of template 3.
        Assert.Equal((56, 61 + GameCanvas.objectYOffset, 2002, 3), (call.x, call.y, id, call.anchor));

        // The effect reads its character's position when painted, so moving the character beyond
        // the 320 pixel view hides it and the count stays at one.
        c.x = 400;
        e.paint(g);
        Assert.Single(held.Drawn(g));

        // A panel effect goes to layer 0 and is drawn even far outside the view.
        var panel = PanelAnimEffect.createAt(3, 900, 900, 1)!;
        Assert.Same(panel, LayerEffect.layer0.lastElement());
        panel.paint(g);
        Assert.Equal(2, held.Drawn(g).Count);
    }

    [Fact]
    public void ATemplateTheTableDoesNotHaveCreatesNothing()
    {
        // Valid ids run from 1 to 100, so 101 and 0 lie just outside, as does index -1. The
        // factories return null, which callers have to expect, and put nothing in a layer.
        Assert.Null(AnimEffect.createAt(101, 0, 0, 1));
        Assert.Null(AnimEffect.createAtIndex(-1, 0, 0, 1));
        Assert.Null(PanelAnimEffect.createAt(0, 0, 0, 1));
        Assert.Null(HomingProjectile.launch(0, 0, false, 1, 1, new Character(), 3));
        Assert.Equal(0, LayerEffect.layer1.size() + LayerEffect.layer0.size());
    }

    [Fact]
    public void AnAnimationOnACharacterThatLeftTheMapEndsOnTheEleventhTick()
    {
        // This character is never put in charsInMap. Fifty loops would take 150 updates, so the
        // animation cannot end by itself during the test.
        var gone = new Character();
        var e = AnimEffect.createOn(3, gone, 50)!;
        GameCanvas.gameTick = 10;
        e.update();
        Assert.True(LayerEffect.layer1.contains(e));
        // The check for a vanished character does not run at each tick: 22 is a multiple of 11,
        // while 10 above is not.
        GameCanvas.gameTick = 22;
        e.update();
        Assert.False(LayerEffect.layer1.contains(e));

        // Still at tick 22, the own character's effect stays, though that character was not added
        // to the map's list either.
        var mine = AnimEffect.createOn(3, Character.myCharacter, 50)!;
        mine.update();
        Assert.True(LayerEffect.layer1.contains(mine));
    }
}
