/*
 * Checks what paintTiles and paintWaterSurface draw, by filtering the region calls that
 * RecordingGraphics keeps. Every tile number n has its own image at tiles[n − 1], so the image in
 * a call tells which cell was drawn. A test lays out a grid, sets cell flags, opens the visible
 * range with ShowAll and then paints. The sweep leaves out the first and last columns, which are
 * filled from their neighbours only when the camera is at that end, so most cases watch a middle
 * column.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TilePaintTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly MapFixture map = new();
    private readonly RecordingGraphics g = new();
    /// <summary>
    /// Separate images, even for equal sizes, let calls be told apart by reference.
    /// </summary>
    private readonly Image?[] tiles = Enumerable.Range(0, 100).Select(_ => (Image?)Image.createImage(24, 24)).ToArray();

    public TilePaintTests()
    {
        MapScene.current.tileImages = tiles;
        MapScene.current.tileSetId = 1;
        MapScene.current.waterfallImage = Image.createImage(24, 96);
        MapScene.current.waterfallTopImage = Image.createImage(24, 96);
        MapScene.current.waterSurfaceImage = Image.createImage(24, 48);
    }

    public void Dispose()
    {
        // Undone in the reverse order of the field initialisers: the map was set up after the
        // drawing state.
        map.Dispose();
        fx.Dispose();
    }

    /// <summary>The whole grid visible, the camera away from both ends.</summary>
    private static void ShowAll(int columns, int rows, int cameraX = 100)
    {
        GameScreen.firstTileX = 0;
        GameScreen.lastTileX = columns;
        GameScreen.firstTileY = 0;
        GameScreen.lastTileY = rows;
        // 100 lies strictly between 0 and the limit 1000, so neither end column is filled unless a
        // test passes another camera position.
        MapScene.current.cameraX = cameraX;
        MapScene.current.cameraMaxX = 1000;
    }

    /// <summary>
    /// Evaluated lazily: the filter runs over whatever has been recorded when the result is read,
    /// so it must be read after painting and before the list is cleared.
    /// </summary>
    private IEnumerable<RecordingGraphics.Call> DrawsOf(Image? image) => g.recorded.Where(c => c.op == "region" && c.image == image);

    /// <summary>
    /// Reads the static effect list, picking out the glows that painting water adds to it.
    /// </summary>
    private static IEnumerable<object?> Glows() =>
        Enumerable.Range(0, BackgroundEffect.effects.size()).Select(BackgroundEffect.effects.elementAt)
            .Where(e => e is BackgroundEffect { type: BackgroundEffect.WaterGlow });

    /// <summary>
    /// The layer 1 picture must be the first region call and the middle tile the second. The layer
    /// 2 item shares the same cached picture, so Single proves that paintTiles left it out.
    /// </summary>
    [Fact]
    public void LayerOneDecorationsAndItemShadowsComeBeforeTheTiles()
    {
        MapFixture.Grid(3, 1, 1, 1, 1);
        ShowAll(3, 1);
        var picture = Image.createImage(10, 10);
        BackgroundItem.imageCache["7"] = picture;
        MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 7, layer = 1, x = 100 });
        MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 7, layer = 2, x = 120 });
        MapScene.current.paintTiles(g);
        var regions = g.recorded.Where(c => c.op == "region").ToList();
        Assert.Equal(picture, regions[0].image);
        Assert.Equal(100, regions[0].x);
        Assert.Single(regions, c => c.image == picture);
        Assert.Equal(tiles[0], regions[1].image);
    }

    [Fact]
    public void AtTheLeftEndColumnZeroShowsColumnOnesTile()
    {
        // column 0 holds tile 9, column 1 tile 2
        MapFixture.Grid(4, 2, 9, 2, 3, 4, 9, 5, 6, 7);
        // Camera 0 is the left end. Column 0 is painted with column 1's tile in each row, so its
        // own tile 9 never appears.
        ShowAll(4, 2, cameraX: 0);
        MapScene.current.paintTiles(g);
        Assert.Empty(DrawsOf(tiles[8]));
        // column 1 in the sweep, then its copy at the left end
        Assert.Equal(new[] { (24, 0), (0, 0) }, DrawsOf(tiles[1]).Select(c => (c.x, c.y)));
        Assert.Equal(new[] { (24, 24), (0, 24) }, DrawsOf(tiles[4]).Select(c => (c.x, c.y)));
        // the last column is skipped, and not filled while the camera is inside its right limit
        Assert.Empty(DrawsOf(tiles[3]));
    }

    [Fact]
    public void PastTheRightLimitTheLastColumnShowsItsNeighbour()
    {
        MapFixture.Grid(4, 1, 1, 2, 3, 4);
        // 1001 is just past the limit of 1000: column 3 at x = 72 repeats tile 3 from column 2 at
        // x = 48. Column 0 stays unpainted, since the camera is not at the left end.
        ShowAll(4, 1, cameraX: 1001);
        MapScene.current.paintTiles(g);
        Assert.Empty(DrawsOf(tiles[3]));
        Assert.Equal(new[] { 48, 72 }, DrawsOf(tiles[2]).Select(c => c.x));
        Assert.Empty(DrawsOf(tiles[0]));
    }

    [Fact]
    public void AHiddenWaterCellDrawsOnlyItsWaterSurface()
    {
        MapScene.current.mapId = 5;
        MapFixture.Grid(3, 2, 1, 1, 1, 1, 3, 1);
        // Index 4 is column 1 of row 1. 256 hides the tile image, while 64 still makes the cell
        // water.
        MapScene.current.tileFlags[4] = 256 + 64;
        ShowAll(3, 2);
        MapScene.current.paintTiles(g);
        MapScene.current.paintWaterSurface(g);
        Assert.Empty(DrawsOf(tiles[2]));
        var surface = Assert.Single(DrawsOf(MapScene.current.waterSurfaceImage));
        // The surface starts 12 pixels above its cell, at y = 12 and from the top of the image.
        // The glow sits 15 lower, at 27.
        Assert.Equal((24, 24 - 12, 0), (surface.x, surface.y, surface.sy));
        var glow = Assert.IsType<BackgroundEffect>(Assert.Single(Glows()));
        Assert.Equal((24 - 12 + 15, 0xFFFFFF), (glow.glowY, glow.glowColor));
    }

    [Fact]
    public void ThinWaterDrawsThreeTimesAndStartsNoGlow()
    {
        // Map 54 has no thick surface, which selects the three-draw variant.
        MapScene.current.mapId = 54;
        MapFixture.Grid(3, 1, 1, 1, 1);
        MapScene.current.tileFlags[1] = 64;
        ShowAll(3, 1);
        GameCanvas.gameTick = 5;
        MapScene.current.paintWaterSurface(g);
        // The first two draws use the top half of the 48-pixel image, the third its lower half,
        // starting 12 pixels above the cell.
        Assert.Equal(new[] { (-1, 0), (-3, 0), (-12, 24) }, DrawsOf(MapScene.current.waterSurfaceImage).Select(c => (c.y, c.sy)));
        Assert.Empty(Glows());
        Assert.Equal(0, MapScene.current.waterSurfaceY);
    }

    [Fact]
    public void LowGraphicsDrawsNoWater()
    {
        // The same water cell that draws in the test above, so the empty recording comes from
        // lowGraphic alone.
        MapFixture.Grid(3, 1, 1, 1, 1);
        MapScene.current.tileFlags[1] = 64;
        ShowAll(3, 1);
        GameCanvas.lowGraphic = true;
        MapScene.current.paintWaterSurface(g);
        Assert.Empty(g.recorded);
    }

    [Fact]
    public void WaterfallsStepAFrameEveryTwoTicks()
    {
        MapFixture.Grid(3, 1, 1, 1, 1);
        // a waterfall that is also a waterfall top draws the waterfall
        MapScene.current.tileFlags[1] = 32 | 128;
        ShowAll(3, 1);
        var frames = new List<int>();
        for (int tick = 0; tick < 8; tick++)
        {
            // Without clearing, Single would also see the draws of earlier ticks.
            g.recorded.Clear();
            GameCanvas.gameTick = tick;
            MapScene.current.paintTiles(g);
            // The 96-pixel strip holds four frames of 24, so the source row divided by 24 is the
            // frame: ticks 4 and 5 give 48 / 24 = 2.
            frames.Add(Assert.Single(DrawsOf(MapScene.current.waterfallImage)).sy / 24);
            Assert.Empty(DrawsOf(MapScene.current.waterfallTopImage));
        }
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 3, 3 }, frames);
    }

    [Fact]
    public void PressedAndParallaxCells()
    {
        // Four columns keep both flagged cells, 1 and 2, away from the skipped end columns.
        MapFixture.Grid(4, 1, 1, 2, 3, 1);
        MapScene.current.tileFlags[1] = 512;
        MapScene.current.tileFlags[2] = 16;
        ShowAll(4, 1, cameraX: 100);
        GameScreen.viewHalfWidth = 160;
        MapScene.current.paintTiles(g);
        // Flag 512 paints the tile twice, the second time one pixel lower.
        Assert.Equal(new[] { (24, 0), (24, 1) }, DrawsOf(tiles[1]).Select(c => (c.x, c.y)));
        // 22/24 of the distance from the screen centre: x0 = 48 − 100, d = −212, m = −194
        Assert.Equal(100 + 160 - 194, Assert.Single(DrawsOf(tiles[2])).x);
    }

    [Fact]
    public void AStripImageIsCutAtTheTilesRow()
    {
        // 240 pixels hold ten tiles stacked. Tile 4 starts at (4 − 1) × 24 = 72, and the tile 1
        // cells at both ends are not painted, which leaves a single draw.
        var strip = Image.createImage(24, 240);
        MapScene.current.tileImages = new Image?[] { strip };
        MapFixture.Grid(3, 1, 1, 4, 1);
        ShowAll(3, 1);
        MapScene.current.paintTiles(g);
        Assert.Equal(72, Assert.Single(g.recorded, c => c.image == strip).sy);
    }

    [Fact]
    public void NothingWhileAMapLoads()
    {
        MapFixture.Grid(3, 1, 1, 1, 1);
        ShowAll(3, 1);
        GameCanvas.loadingMap = true;
        MapScene.current.paintTiles(g);
        Assert.Empty(g.recorded);
    }

    /// <summary>
    /// The first call loads set 3 and records its id; the second finds the ids equal and must keep
    /// the very same array, hence the reference comparison.
    /// </summary>
    [Fact]
    public void TheSameTileSetLoadsNothingAgain()
    {
        MapScene.current.tileSetId = 3;
        MapScene.current.loadTileImagesIfChanged();
        var loaded = MapScene.current.tileImages;
        Assert.Equal(3, MapScene.current.loadedTileSetId);
        MapScene.current.loadTileImagesIfChanged();
        Assert.Same(loaded, MapScene.current.tileImages);
    }
}
