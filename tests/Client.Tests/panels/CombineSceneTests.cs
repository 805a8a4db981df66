/*
 * Starts a combine animation of kind 0 to 4, paints it and works out from the recorded draws what
 * appeared where. HeldSmallImages gives each icon id its own image, so a draw can be traced back
 * to an id, and IconsDrawn matches draw positions against the panel's centre and ring coordinates.
 * Started places the items and sets the effect's fields before starting; tests that need other
 * values set them afterwards. The constructor fixes the camera and view size that the expected
 * coordinates are based on, and Dispose restores the saved statics.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the main panel paints while a combine animation plays, on the recording renderer.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CombineSceneTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;
    /// <summary>
    /// The size must stay above the highest id drawn, here SignPicture at 265.
    /// </summary>
    private readonly HeldSmallImages icons = new(300);
    private readonly Image backdrop = Image.createImage(16, 16);
    private readonly (Image? trans, bool low, int cx, int cy, int vw, int vh) saved =
        (GameScreen.transImage, GameCanvas.lowGraphic, MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight);
    private const int Sign = 3, SignPicture = 265, Icon = 6, Icon2 = 5, Result = 7;

    public CombineSceneTests()
    {
        GameScreen.transImage = backdrop;
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = (100, 50, 512, 300);
        MapScene.current.npcsInMap.removeAllElements();
        LayerEffect.layer0.removeAllElements();
        // The flare shows on ticks divisible by four, so tick 1 keeps it out of the tests that do
        // not set a tick.
        GameCanvas.gameTick = 1;
        CommonUtil.initTrig();
    }

    public void Dispose()
    {
        (GameScreen.transImage, GameCanvas.lowGraphic, MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = saved;
        MapScene.current.npcsInMap.removeAllElements();
        icons.Dispose();
        fx.Dispose();
    }

    /// <summary>A stone of type 14 (the second icon) and a gem placed, the animation of the kind started over the sign.</summary>
    private void Started(int kind, bool placed = true)
    {
        if (placed)
        {
            // Placing order matters: in kinds 1 and 4 this stone takes ring position 0 and the gem
            // position 1. The types matter too, as in kind 0 the gem is at the centre with five
            // stones round it.
            P.combineItems.Add(new Item { template = new ItemTemplate(300, 14, 0, "Đá", "", 1, 0, Icon2, -1, false), quantity = 1 });
            P.combineItems.Add(new Item { template = new ItemTemplate(301, 6, 0, "Ngọc", "", 1, 0, Icon, -1, false), quantity = 1 });
        }
        (P.effectNpcId, P.effectCentreX, P.effectCentreY, P.effectMode, P.effectResultIcon) = (Sign, 200, 145, 0, Result);
        P.startCombineAnimation(kind);
    }

    /// <summary>The held icons drawn, each as its id and "c" for the centre or "r" and the ring position.</summary>
    private string IconsDrawn() => string.Join(" ", icons.Drawn(fx.G).Where(d => d.id != SignPicture).Select(d =>
    {
        // The centre is tested first, since an icon there need not match any ring position.
        if ((d.call.x, d.call.y) == (P.effectCentreX, P.effectCentreY)) return d.id + "c";
        // First throws when a draw is at neither the centre nor a ring position, so a misplaced
        // icon fails the test instead of being dropped.
        int i = Enumerable.Range(0, P.effectCount).First(i => (P.effectXs[i], P.effectYs[i]) == (d.call.x, d.call.y));
        return d.id + "r" + i;
    }));

    /// <summary>
    /// Low graphics is on for kind 1, which shows the character, and for kind 4, which does not, so
    /// the backdrop is seen to depend on that setting and not on the kind.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, true, true)]
    [InlineData(3, false, true, false)]
    [InlineData(4, true, false, false)]
    public void TheBackdropDarkensTheWorldUnlessLowGraphicsAndOnlyKindsUpToTwoShowTheCharacterAndItsWords(int kind, bool low,
        bool darkened, bool character)
    {
        // With the camera at (100, 50), world position (300, 200) becomes (200, 150) on screen.
        var npc = new Npc(0, 0, 300, 200, Sign, 0);
        MapScene.current.npcsInMap.addElement(npc);
        // Has another id than effectNpcId; were it drawn with the same picture, the list of sign
        // positions would hold a second entry.
        MapScene.current.npcsInMap.addElement(new Npc(1, 0, 340, 200, Sign + 1, 0));
        npc.say("Xin chào");
        Started(kind);
        GameCanvas.lowGraphic = low;
        P.paintCombineScene(fx.G);
        var scaled = fx.G.recorded.Where(c => c.op == "scaled").Select(c => (c.image, c.x, c.y, c.w, c.h));
        // The 16 by 16 backdrop is stretched over the whole 512 by 300 view.
        Assert.Equal(darkened ? [(backdrop, 0, 0, 512, 300)] : [], scaled);
        // the sign stands where the camera puts it; the other character is not drawn
        var sign = icons.Drawn(fx.G).Where(d => d.id == SignPicture).Select(d => (d.call.x, d.call.y));
        Assert.Equal(character ? [(200, 150)] : [], sign);
        Assert.Equal(character, fx.Strings().Contains("Xin chào"));
    }

    [Fact]
    public void TheFlareShowsThreeTimesOnOneFrameInFour()
    {
        Started(0);
        var counts = new List<int>();
        for (int tick = 0; tick < 8; tick++)
        {
            // Drops the previous tick's draws, so each count belongs to one tick.
            fx.Clear();
            GameCanvas.gameTick = tick;
            P.paintCombineStage(fx.G);
            counts.Add(fx.Draws(fx.Images.Flare).Count);
            // With the centre at (200, 145), the flares stand 5 left, 5 right and in the middle,
            // all 15 below it.
            if (tick == 4)
                Assert.Equal([(195, 160), (205, 160), (200, 160)], fx.Draws(fx.Images.Flare).Select(c => (c.x, c.y)));
        }
        Assert.Equal([3, 0, 0, 0, 3, 0, 0, 0], counts);
        Assert.All(fx.Draws(fx.Images.Flare), c => Assert.Equal(SharedConstants.ANCHOR_BOTTOM_CENTER, c.anchor));
    }

    /// <summary>
    /// "5r0 6r1" reads as icon 5 at ring position 0, then icon 6 at position 1, in drawing order.
    /// Kind 0 has no result icon after the circling: the gem stays at the centre.
    /// </summary>
    [Theory]
    [InlineData(0, true, "6c 5r0 5r1 5r2 5r3 5r4")]
    [InlineData(0, false, "6c")]
    [InlineData(1, true, "5r0 6r1")]
    [InlineData(1, false, "7c")]
    [InlineData(2, true, "6r0 6r1 6r2 6r3 6r4 6r5 6r6")]
    [InlineData(2, false, "7c")]
    [InlineData(3, true, "6c")]
    [InlineData(3, false, "7c")]
    [InlineData(4, true, "5r0 6r1")]
    [InlineData(4, false, "7c")]
    public void TheIconsOfEachKindCircleWhileShownAndTheResultTakesTheCentreAfter(int kind, bool shown, string drawn)
    {
        Started(kind);
        P.effectIconsShown = shown;
        P.paintCombineScene(fx.G);
        Assert.Equal(drawn, IconsDrawn());
    }

    [Theory]
    [InlineData(true, 7, "")]
    [InlineData(false, 7, "7c")]
    [InlineData(false, -1, "")]
    public void KindFourWithNothingPlacedDrawsOnlyAResultThatIsThere(bool shown, int result, string drawn)
    {
        // Set after Started, which would otherwise overwrite the result with 7. A result of -1
        // means there is none to draw.
        Started(4, placed: false);
        (P.effectIconsShown, P.effectResultIcon) = (shown, result);
        P.paintCombineScene(fx.G);
        Assert.Equal(drawn, IconsDrawn());
    }
}
