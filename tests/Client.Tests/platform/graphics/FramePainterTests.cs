using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class FramePainterTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly Image button = Image.createImage(70, 20), pressed = Image.createImage(70, 20);

    public FramePainterTests()
    {
        GameScreen.leftButtonImage = button;
        GameScreen.leftButtonImagePressed = pressed;
        Screen.pressedSoftKey = -1;
        BitmapFont.fontBoldBrown = TestFonts.Fixed(6);
        // A canvas built by an earlier test has loaded the caption-button pieces.
        Command.capLeft = Command.middlePiece = Command.capRight = null;
        Command.capLeftFocused = Command.middlePieceFocused = Command.capRightFocused = null;
    }

    public void Dispose()
    {
        GameScreen.leftButtonImage = GameScreen.leftButtonImagePressed = null;
        Screen.pressedSoftKey = -1;
        BitmapFont.fontBoldBrown = BitmapFont.empty();
        fx.Dispose();
    }

    [Fact]
    public void LeftNeedsYAtLeastOneAndXAtLeastZeroToPaintItself()
    {
        var g = new RecordingGraphics();
        var left = new Command("Trái", null, 1, null, 0, 10);
        var centre = new Command("Giữa", null, 1, null, 0, 10);
        new FramePainter().paintSoftKeys(g, left, centre, null);
        var images = g.recorded.Where(c => c.op == "region").ToList();
        // The left command paints its own caption button (no images loaded), the centre one is drawn in the bar.
        Assert.Single(images);
        Assert.Equal(GameCanvas.width / 2 - 35, images[0].x);
        Assert.Equal(GameCanvas.height - Screen.softKeyHeight - 1, images[0].y);
    }

    [Fact]
    public void EmptyCaptionDrawsNothingAndPressedKeyShowsThePressedImage()
    {
        Screen.pressedSoftKey = 2;
        var g = new RecordingGraphics();
        new FramePainter().paintSoftKeys(g, new Command("", null, 1, null), new Command("a", null, 1, null), new Command("b", null, 1, null));
        var images = g.recorded.Where(c => c.op == "region").ToList();
        Assert.Equal(2, images.Count);
        Assert.Same(button, images[0].image);
        Assert.Same(pressed, images[1].image);
        Assert.Equal(GameCanvas.width - 71, images[1].x);
    }

    [Fact]
    public void TextBoxWithoutLinesIsTheRoundBoxAlone()
    {
        var g = new RecordingGraphics();
        new FramePainter().drawTextBox(g, 0, 0, 60, 40, Array.Empty<string>());
        var withNone = g.recorded.Count;
        g.recorded.Clear();
        new FramePainter().drawRoundBox(0, 0, 60, 40, g);
        Assert.Equal(g.recorded.Count, withNone);
    }

    [Fact]
    public void SimpleBoxIsABorderAndAFill()
    {
        var g = new RecordingGraphics();
        new FramePainter().drawSimpleBox(5, 6, 20, 10, g);
        Assert.Equal(new[] { (5, 6, 20, 10), (6, 7, 18, 8) }, g.recorded.Select(c => (c.x, c.y, c.w, c.h)));
    }
}

/// <summary>Glyph fonts for tests that need widths: every character the same width.</summary>
internal static class TestFonts
{
    public static BitmapFont Fixed(int width, int height = 10)
    {
        var bytes = new List<byte> { 0, 224 };
        for (int i = 0; i < 224; i++) bytes.AddRange(new byte[] { 0, 0, 0, 0, 0, (byte)width, 0, (byte)height });
        var data = bytes.ToArray();
        var old = Image.resourcesOverride;
        Image.resourcesOverride = n => n == "res/myfont/fixed" ? data : old?.Invoke(n);
        try { return new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/fixed.png", "/myfont/fixed", 0); }
        finally { Image.resourcesOverride = old; }
    }
}
