/*
 * Starts flying texts in the game screen's static slots, paints them through HudFixture and
 * compares the recorded labels with worked-out positions and colours. One test alternates paint
 * and update over 30 frames to follow a single text; the other paints one frame with four texts
 * started. Slots and fonts are static, so the constructor and Dispose clear the slots, and the
 * fonts helper puts the old fonts back.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The flying texts as the game screen's frame paints them.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class FlyingTextPaintTests : IDisposable
{
    private readonly HudFixture fx = new();
    private readonly FlyingTextFonts fonts = new();

    public FlyingTextPaintTests()
    {
        FlyingTexts.Clear();
        (MapScene.current.cameraX, MapScene.current.cameraY) = (0, 0);
    }

    public void Dispose()
    {
        FlyingTexts.Clear();
        fonts.Dispose();
        fx.Dispose();
    }

    [Fact]
    public void ADamageTextRisesTwoStepsHoldsThenLeavesTheFrame()
    {
        GameScreen.startFlyText("-500", 100, 120, 0, -3, 0);
        var seen = new List<int?>();
        for (int frame = 0; frame < 30; frame++)
        {
            // Cleared each round, so every sample holds one frame's labels. Painting comes before
            // the update, which makes the first sample the start height, 120.
            fx.Clear();
            GameScreen.instance.paint(fx.G);
            // The cast to int? makes a missing label null instead of 0, and SingleOrDefault throws
            // if a frame drew the text twice.
            seen.Add(FlyingTexts.Painted(fx, "-500").Select(t => (int?)t.y).SingleOrDefault());
            GameScreen.updateFlyingTexts();
        }
        // two steps of 5 up, 25 frames held, then gone
        var expected = new List<int?> { 120, 115 };
        expected.AddRange(Enumerable.Repeat<int?>(110, 26));
        expected.AddRange(new int?[] { null, null });
        Assert.Equal(expected, seen);
        Assert.All(FlyingTexts.Painted(fx, "-500"), _ => Assert.Fail("painted after it ended"));
        Assert.Empty(FlyingTexts.Shown());
    }

    [Fact]
    public void EachTextTakesItsColoursFontAndOnlyTextsInViewArePainted()
    {
        GameScreen.startFlyText("-1.234", 60, 100, 0, -3, 0);
        GameScreen.startFlyText("Hụt", 150, 100, 0, -3, 7);
        GameScreen.startFlyText("+5", 150, 400, 0, -3, 1);
        GameScreen.startFlyText("?", 200, 100, 0, -3, 11);
        fx.Clear();
        SystemServices.paintWorldNotices(fx.G);
        Assert.Equal(new[] { ("-1.234", 60, 100) }, FlyingTexts.Painted(fx, "-1.234").Select(t => (t.text, t.x, t.y)));
        Assert.Equal(fonts.Red.colour, FlyingTexts.Painted(fx, "-1.234").Single().colour);
        // colour 7 is the white font drawn bold
        var miss = FlyingTexts.Painted(fx, "Hụt");
        Assert.True(miss.Count > 1);
        Assert.All(miss, t => Assert.Equal(fonts.White.colour, t.colour));
        // below the view, and a colour with no font: both slots stay busy, neither is drawn
        Assert.Empty(FlyingTexts.Painted(fx, "+5"));
        Assert.Empty(FlyingTexts.Painted(fx, "?"));
        Assert.Equal(4, FlyingTexts.Shown().Count);
    }
}
