/*
 * Checks how a skill icon shows its cooldown and how cooldown and damage read as text. The icon
 * tests place the last use a chosen time before the fixture's clock, paint into a recording
 * graphics object and inspect the recorded fill. The text tests need only a skill with one field
 * set.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class SkillIconTests : SkillFixture
{
    /// <summary>
    /// The overlay is 20 high and its top starts at 90. The elapsed share moves the top down in
    /// whole pixels: 1990 of 2000 gives 20 * 1990 / 2000 = 19, so the top is 109 and one pixel is
    /// left. The second colour needs both the blink flag and a suitable tick: tick 4 shows it, tick
    /// 1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 100, 90, 20, 0x298861)]
    [InlineData(1000, 1, false, 100, 100, 10, 0x298861)]
    [InlineData(1000, 4, true, 100, 100, 10, 0x0D613E)]
    [InlineData(1000, 1, true, 100, 100, 10, 0x298861)]
    [InlineData(1990, 1, false, 100, 109, 1, 0x298861)]
    public void TheOverlayShrinksFromTheTopAsTheCooldownRunsAndBlinksWhenAsked(long elapsed, int tick, bool blink, int x, int top, int height, int colour)
    {
        var s = new Skill { coolDown = 2000, lastUseTime = now - elapsed, blinkReady = blink, template = new SkillTemplate { iconId = 5 } };
        GameCanvas.gameTick = tick;
        var g = new RecordingGraphics();
        s.paintIcon(110, 100, g);
        var fill = Assert.Single(g.recorded, c => c.op == "fill");
        // The expected colour goes through a graphics object of its own, so both sides of the
        // comparison have had the same conversion.
        var shade = new RecordingGraphics();
        shade.setColor(colour, 0.7f);
        Assert.Equal((x, top, 20, height, Graphics.colorToRgb(shade.getColor())), (fill.x, fill.y, fill.w, fill.h, fill.colour));
        Assert.Equal(0.7f, g.getColor().A, 3);
        Assert.Equal(blink, s.blinkReady);
    }

    [Fact]
    public void OnceTheCooldownIsOverNoOverlayIsDrawnAndTheBlinkEnds()
    {
        // Elapsed time equal to the cooldown already counts as over.
        var s = new Skill { coolDown = 2000, lastUseTime = now - 2000, blinkReady = true };
        var g = new RecordingGraphics();
        s.paintIcon(110, 100, g);
        Assert.DoesNotContain(g.recorded, c => c.op == "fill");
        Assert.False(s.blinkReady);
    }

    /// <summary>
    /// Decimals are cut to hundredths, not rounded: 1205 reads 1.20. They vanish only when the
    /// value is a whole second, so 1005 still reads 1.00.
    /// </summary>
    [Theory]
    [InlineData(1500, "1.5")]
    [InlineData(1250, "1.25")]
    [InlineData(1000, "1")]
    [InlineData(500, "0.5")]
    [InlineData(0, "0")]
    [InlineData(1050, "1.05")]
    [InlineData(1205, "1.20")]
    [InlineData(1005, "1.00")]
    [InlineData(12000, "12")]
    public void TheCooldownReadsInSeconds(int coolDown, string text) => Assert.Equal(text, new Skill { coolDown = coolDown }.coolDownText());

    /// <summary>
    /// A zero tenth is dropped, as in 120 to 12%, and 1000 is replaced by a word.
    /// </summary>
    [Theory]
    [InlineData(125, "12.5%")]
    [InlineData(120, "12%")]
    [InlineData(999, "99.9%")]
    [InlineData(1000, "MAX")]
    [InlineData(5, "0.5%")]
    public void ThePercentageReadsInTenths(short permille, string text) => Assert.Equal(text, new Skill { damagePermille = permille }.percentText());
}
