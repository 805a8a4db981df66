/*
 * Checks how a Command draws its button and icon and how it reports its position and width. The
 * paint tests draw into a RecordingGraphics and read back the recorded calls, so nothing needs a
 * real screen. The fixture and the replaced font are class-wide and must be put back after use.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class CommandPaintTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The end pieces take 10 each. Width 76 leaves 56: five tens and a 6-wide piece at 60, then
    /// the right end at 66. Width 160 leaves 140, exactly fourteen tens, and -1 marks that no
    /// remainder is expected.
    /// </summary>
    [Theory]
    [InlineData(76, new[] { 10, 20, 30, 40, 50 }, 60, 6, 66)]
    [InlineData(160, new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140 }, -1, 0, 150)]
    public void ButtonTilesTheMiddleInTensWithARemainderPiece(int width, int[] middles, int partAt, int partWidth, int rightAt)
    {
        var left = Image.createImage(10, 24);
        var mid = Image.createImage(10, 24);
        var right = Image.createImage(10, 24);
        var g = new RecordingGraphics();
        Command.drawButton(left, mid, right, 0, 0, width, g);
        var whole = g.recorded.Where(c => c.image == mid && c.w == 10).Select(c => c.x);
        Assert.Equal(middles, whole);
        var part = g.recorded.Where(c => c.image == mid && c.w != 10).ToList();
        if (partAt < 0) Assert.Empty(part);
        else Assert.Equal((partAt, partWidth), (part.Single().x, part.Single().w));
        Assert.Equal(rightAt, g.recorded.Single(c => c.image == right).x);
    }

    [Fact]
    public void OwnPositionAndWide()
    {
        // A position of 0, 0 counts as none, while a single non-zero coordinate is enough.
        Assert.False(new Command("a", 1, 0, 0).hasOwnPosition);
        Assert.True(new Command("a", 1, 0, 1).hasOwnPosition);
        var c = new Command("a", 1);
        c.makeWide();
        Assert.Equal((1, 160, 80), (c.wide, c.width, c.textCenterOffset));
        // A command built without arguments must accept text quietly; the test passes if nothing
        // is thrown.
        new Command().deliverText("x");
    }

    [Fact]
    public void IconWithTheMenuCaptionDrawsNoText()
    {
        BitmapFont.fontBoldBrown = TestFonts.Fixed(6);
        try
        {
            BitmapFont.fontBoldBrown.sheet = Image.createImage(10, 10);
            var c = new Command("menu", 1) { image = Image.createImage(16, 16), x = 5, y = 5 };
            var g = new RecordingGraphics();
            c.paint(g);
            // The caption "menu" leaves only the icon. With "ok" there are three draws: the icon
            // and one for each letter.
            Assert.Single(g.recorded);
            c.caption = "ok";
            g.recorded.Clear();
            c.paint(g);
            Assert.Equal(3, g.recorded.Count);
        }
        finally { BitmapFont.fontBoldBrown = BitmapFont.empty(); }
    }
}
