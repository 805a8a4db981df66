/*
 * Paints the game screen into a recording graphics object and checks the order, position and
 * number of the image draws. The constructor fills the whole visible grid with one tile image and
 * adds one decoration for each of the layers 1 to 4, all at the same map position. Because each
 * has its own image, the recorded calls show which one was drawn and when. The camera at (30, 5)
 * puts a resting decoration at (10, 5), the base that the shake offsets are measured from.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class GameScreenPaintTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly MapFixture map = new();
    private readonly RecordingGraphics g = new();
    private readonly Image tile = Image.createImage(24, 24);
    /// <summary>
    /// Five images for four layers: index 0 is not used, so a layer's number is also its index
    /// here.
    /// </summary>
    private readonly Image[] decorations = Enumerable.Range(0, 5).Select(_ => Image.createImage(20, 20)).ToArray();

    public GameScreenPaintTests()
    {
        MapScene.current.tileImages = Enumerable.Repeat<Image?>(tile, 100).ToArray();
        MapScene.current.tileSetId = 1;
        MapFixture.Grid(10, 4, Enumerable.Repeat(1, 40).ToArray());
        GameScreen.firstTileX = 0;
        GameScreen.lastTileX = 10;
        GameScreen.firstTileY = 0;
        GameScreen.lastTileY = 4;
        MapScene.current.cameraX = 30;
        MapScene.current.cameraY = 5;
        MapScene.current.cameraMaxX = 1000;
        GameScreen.viewWidth = 200;
        GameScreen.viewHeight = 160;
        for (short layer = 1; layer <= 4; layer++)
        {
            // The cache is keyed by the image id as text; filling it beforehand lets each item
            // find its picture there.
            BackgroundItem.imageCache[layer.ToString()] = decorations[layer];
            MapScene.current.bgItems.addElement(new BackgroundItem { imageId = layer, layer = (sbyte)layer, x = 40, y = 10 });
        }
    }

    public void Dispose()
    {
        GameScreen.readyToPaint = true;
        GameScreen.shakeFrames = 0;
        map.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Gives -1 for an image that was never drawn, which is why the order test first checks that
    /// each index is at least 0: a missing first layer would otherwise pass as being in order.
    /// </summary>
    private int FirstDraw(Image image) => g.recorded.FindIndex(c => c.op == "region" && c.image == image);

    [Fact]
    public void DecorationsFrameTheTilesInLayerOrder()
    {
        GameScreen.instance.paint(g);
        int[] at = { FirstDraw(decorations[1]), FirstDraw(tile), FirstDraw(decorations[2]), FirstDraw(decorations[3]), FirstDraw(decorations[4]) };
        Assert.All(at, i => Assert.True(i >= 0));
        Assert.Equal(at.OrderBy(i => i), at);
        // drawn in map coordinates: the camera is subtracted
        Assert.Equal((40 - 30, 10 - 5), (g.recorded[at[0]].x, g.recorded[at[0]].y));
        // The paint has to undo its camera shift, or whatever is drawn next would be displaced.
        Assert.Equal(0, g.getTranslateX());
    }

    [Fact]
    public void NothingIsDrawnUntilTheScreenIsReady()
    {
        GameScreen.readyToPaint = false;
        // Set to a non-zero value to show that the counter is reset even when the paint stops
        // early.
        GameScreen.effectPaintCount = 5;
        GameScreen.instance.paint(g);
        Assert.Empty(g.recorded);
        Assert.Equal(0, GameScreen.effectPaintCount);
    }

    /// <summary>
    /// Ten shaking frames run through a cycle of four offsets, and the eleventh paint is back at
    /// (0, 0). The recording is cleared each time so that FirstDraw finds the current frame's draw.
    /// </summary>
    [Fact]
    public void AShakeRunsThroughItsOffsets()
    {
        GameScreen.shakeFrames = 10;
        var seen = new List<(int, int)>();
        for (int i = 0; i < 11; i++)
        {
            g.recorded.Clear();
            GameScreen.instance.paint(g);
            var d = g.recorded[FirstDraw(decorations[1])];
            seen.Add((d.x - 10, d.y - 5));
        }
        Assert.Equal(new[] { (1, -1), (-1, -1), (1, 1), (-1, 1), (1, -1), (-1, -1), (1, 1), (-1, 1), (1, -1), (-1, -1), (0, 0) }, seen);
        Assert.Equal(0, GameScreen.shakeFrames);
    }

    [Fact]
    public void ALayerFourItemScrollsAtHalfTheCameraSpeed()
    {
        // The constructor adds the layers in order, so element 3 is the one on layer 4.
        var far = (BackgroundItem)MapScene.current.bgItems.elementAt(3)!;
        MapScene.current.cameraX = 100;
        far.paint(g);
        Assert.Equal(100 - 100 / 2, far.offsetX);
        // The item is painted directly, without the screen's camera shift, so the recorded x is
        // the map position plus the offset: 40 + 50 = 90.
        Assert.Equal(40 + 50, g.recorded.Single(c => c.image == decorations[4]).x);
    }
}
