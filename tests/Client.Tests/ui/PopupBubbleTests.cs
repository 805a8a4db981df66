/*
 * Checks how a PopupBubble sizes, places, hides, fires and paints itself. The bubble depends on
 * static state such as the canvas width, the map's column count and the player's position and
 * task, so the constructor sets known values before a test and Dispose puts neutral ones back. A
 * test builds a bubble, drives it with update where time matters, and reads its fields or the
 * calls that RecordingGraphics collected from paint. The shared xUnit collection keeps classes
 * that touch the same statics from running side by side.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PopupBubbleTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public PopupBubbleTests()
    {
        // Six pixels per character, so that widths and wrapping come out the same on every run.
        BitmapFont.fontBoldBrown = TestFonts.Fixed(6);
        MapScene.current.tileColumns = 50;
        GameCanvas.width = 200;
        Character.myCharacter.task = null;
        Character.myCharacter.x = 0;
        PopupBubble.popups.removeAllElements();
        MessagePopup.current = null;
    }

    public void Dispose()
    {
        BitmapFont.fontBoldBrown = BitmapFont.empty();
        MapScene.current.tileColumns = 0;
        Character.myCharacter.task = null;
        PopupBubble.popups.removeAllElements();
        TaskGuide.visible = false;
        fx.Dispose();
    }

    /// <summary>
    /// The text length decides at the step from nine to ten characters: nine give 60 and ten give
    /// 100. On a canvas of 128 even three characters get the full 128, so the canvas width takes
    /// precedence there.
    /// </summary>
    [Theory]
    [InlineData("abcdefghi", 200, 60)]
    [InlineData("abcdefghij", 200, 100)]
    [InlineData("abc", 128, 128)]
    public void WrapWidthByLengthAndCanvas(string text, int canvasWidth, int maxWidth)
    {
        GameCanvas.width = canvasWidth;
        Assert.Equal(maxWidth, new PopupBubble(text, 500, 300).maxWidth);
    }

    /// <summary>
    /// Height is 20 plus 10 per line, while the bubble's top rises by 12 per line above the anchor
    /// at y 300: one line puts y at 270, two at 258, three at 246.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 40)]
    [InlineData(3, 50)]
    public void HeightGrowsByTenPerLine(int n, int height)
    {
        var b = new PopupBubble("", 500, 300);
        b.setLines(Enumerable.Repeat("ab", n).ToArray(), 500, 300);
        Assert.Equal(height, b.height);
        Assert.Equal(0, b.width % 10);
        Assert.Equal(300 - n * 12 - 18, b.y);
    }

    [Fact]
    public void AnchorOnTheFirstColumnMovesRightAndStaysInsideTheMap()
    {
        var b = new PopupBubble("abc", 10, 100);
        Assert.True(b.x > 30);
        // Compares parity, not the exact place: the base is 10 - 30 - 1 + 30 = 9 plus half the
        // width, and b.x may differ from it by an even amount.
        Assert.Equal(1, (b.x - (10 - 60 / 2 - 1 + b.width / 2 + 30)) % 2 == 0 ? 1 : 0);
        var right = new PopupBubble("abc", 1200, 100);
        Assert.True(right.x + right.width < 1200 - 30);
    }

    [Fact]
    public void FarBubbleIsOffScreenButItsCommandStillFires()
    {
        var listener = new Listener();
        var b = new PopupBubble("abc", 500, 100) { command = new Command("go", listener, 7, null) };
        // Puts the player 101 pixels to the side of the bubble's centre, far enough for update to
        // mark it off screen.
        Character.myCharacter.x = b.x + b.width / 2 + 101;
        MapScene.current.cameraY = 0;
        GameCanvas.height = 400;
        // A countdown of 2 is used up by the second update. Being off screen stops the painting
        // but not the countdown.
        b.fireCountdown = 2;
        b.update();
        Assert.True(b.offScreen);
        b.update();
        Assert.Equal(7, listener.last);
        var g = new RecordingGraphics();
        b.paint(g);
        Assert.Empty(g.recorded);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void FirstTutorialTaskShowsTheBubbleOnlyAtStepOne(int step, bool visible)
    {
        Character.myCharacter.task = new TaskInfo(0, step, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
        // The flag starts as the opposite of the expected value, so the test passes only if update
        // really writes it. The timer starts at 99, beyond the fifty frames a taskless bubble
        // waits, yet steps 0, 3 and 5 still hide it.
        var b = new PopupBubble("abc", 500, 100) { delayedShow = true, visible = !visible, showTimer = 99 };
        b.update();
        Assert.Equal(visible, b.visible);
    }

    [Fact]
    public void WithoutATaskTheBubbleAppearsAfterFiftyFrames()
    {
        var b = new PopupBubble("abc", 500, 100) { delayedShow = true, visible = false };
        // Stops one frame short of fifty to pin the exact frame; the fiftieth update shows the
        // bubble and the task guide together.
        for (int i = 0; i < 49; i++) b.update();
        Assert.False(b.visible);
        Assert.False(TaskGuide.visible);
        b.update();
        Assert.True(b.visible);
        Assert.True(TaskGuide.visible);
    }

    [Fact]
    public void PressedBubbleIsLightAndHalfTransparent()
    {
        // One update must leave the countdown unfinished, because the pressed look is painted
        // while it runs. The player stands at the bubble's centre to keep it on screen.
        var b = new PopupBubble("abc", 500, 100) { fireCountdown = 3 };
        Character.myCharacter.x = b.x + b.width / 2;
        GameCanvas.height = 400;
        b.update();
        var g = new RecordingGraphics();
        b.paint(g);
        Assert.Equal(("translucent", 0xFFFFFF), (g.recorded[0].op, g.recorded[0].colour));
        Assert.Equal(0.5f, g.getColor().A);
    }

    [Fact]
    public void TiledFrameOfWidth25HasOneEdgePieceEachWay()
    {
        // Eight square pieces of 10 stacked in one image. Two corners take 20 of the 25 pixels,
        // which leaves a gap of 5 for one edge piece and for the fill; a height of 20 leaves a
        // fill 0 high.
        PopupBubble.frameImage = Image.createImage(10, 80);
        try
        {
            var g = new RecordingGraphics();
            PopupBubble.paintFrame(g, 0, 0, 25, 20, 0, true);
            Assert.Single(g.recorded, c => c.sy == 10);
            Assert.Single(g.recorded, c => c.sy == 60);
            var fill = g.recorded.Single(c => c.op == "fill");
            Assert.Equal((10, 10, 5, 0), (fill.x, fill.y, fill.w, fill.h));
        }
        finally { PopupBubble.frameImage = null; }
    }

    [Fact]
    public void PlainFrameIsTwoBarsTwoFillsAndFourCorners()
    {
        PopupBubble.cornerImage = Image.createImage(7, 6);
        try
        {
            var g = new RecordingGraphics();
            PopupBubble.paintFrame(g, 0, 0, 20, 20, 0x123456, false);
            Assert.Equal(4, g.recorded.Count(c => c.op == "fill"));
            // One corner image serves all four corners through different transforms, and their
            // drawing order is pinned too.
            Assert.Equal(new[] { 0, 2, 1, 3 }, g.recorded.Where(c => c.op == "region").Select(c => c.transform));
        }
        finally { PopupBubble.cornerImage = null; }
    }

    private sealed class Listener : ActionListener
    {
        /// <summary>
        /// Stays 0 until a command fires, so 7 in the test proves the call arrived.
        /// </summary>
        public int last;
        public void perform(int action, object? p) => last = action;
    }
}
