/*
 * Covers the grid queries and edits of MapScene, where a cell is 24 pixels square and its index is
 * column + row × columns. Tests load a grid through MapFixture.Grid, which also resets the flags,
 * and then write the flags they need into the static current scene. Points whose index falls
 * outside the grid get fixed answers: 1000, −173 or false, depending on the query.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TileMapTests : IDisposable
{
    private readonly MapFixture map = new();

    public void Dispose() => map.Dispose();

    /// <summary>Three columns, two rows; cell i holds flags 10 × (i + 1).</summary>
    private static void ThreeByTwo()
    {
        MapFixture.Grid(3, 2, 1, 2, 3, 4, 5, 6);
        // Must follow Grid, which replaces the flag array.
        for (int i = 0; i < 6; i++) MapScene.current.tileFlags[i] = 10 * (i + 1);
    }

    /// <summary>
    /// Only the computed index is checked, not the column. At (72, 24) column 3 of row 1 gives 3 +
    /// 3 = 6, past the six cells; at (72, 0) it gives 3, the first cell of row 1. For −1, integer
    /// division gives column 0.
    /// </summary>
    [Theory]
    [InlineData(72, 24, 1000)] // past the right edge of the last row: outside
    [InlineData(72, 0, 40)] // past the right edge of row 0: cell (0, 1)
    [InlineData(-1, 24, 40)] // truncation toward zero: cell 3
    [InlineData(30, 30, 50)]
    [InlineData(0, 48, 1000)]
    public void PixelQueriesReadTheCellUnderThePoint(int x, int y, int flags)
    {
        ThreeByTwo();
        Assert.Equal(flags, MapScene.current.flagsAtPixel(x, y));
        Assert.Equal(flags == 1000 ? -173 : flags, MapScene.current.flagsAtPixelOr173(x, y));
    }

    [Fact]
    public void FlagTestsAndEditsStayInsideTheGrid()
    {
        ThreeByTwo();
        // An empty mask is met by any cell inside the grid, yet still fails outside it.
        Assert.True(MapScene.current.hasAllFlagsAt(0, 0, 0));
        Assert.False(MapScene.current.hasAllFlagsAt(0, 48, 0));
        Assert.True(MapScene.current.hasAllFlagsAt(24, 0, 20));
        // 20 is 16 + 4, so a mask with bit 1 added is not fully present.
        Assert.False(MapScene.current.hasAllFlagsAt(24, 0, 20 | 1));
        Assert.Equal(60, MapScene.current.flagsAt(2, 1));
        Assert.Equal(1000, MapScene.current.flagsAt(0, 2));
        MapScene.current.setFlagsAtPixel(24, 0, 512);
        Assert.Equal(20 | 512, MapScene.current.flagsAt(1, 0));
        // Clearing removes both bits at once: 532 without 512 and 4 leaves 16.
        MapScene.current.clearFlagsAtPixel(24, 0, 512 | 4);
        Assert.Equal(16, MapScene.current.flagsAt(1, 0));
        // y = 48 is row 2, outside the grid; the edit must be dropped without touching a cell, as
        // the array compared next shows.
        MapScene.current.setFlagsAtPixel(0, 48, 512);
        Assert.Equal(new[] { 10, 16, 30, 40, 50, 60 }, MapScene.current.tileFlags);
    }

    [Fact]
    public void AnEmptyGridAnswersTheOutsideDefaults()
    {
        MapFixture.Grid(0, 0);
        Assert.Equal(1000, MapScene.current.flagsAtPixel(0, 0));
        Assert.Equal(-173, MapScene.current.flagsAtPixelOr173(0, 0));
        Assert.False(MapScene.current.hasAllFlagsAt(0, 0, 0));
        Assert.Equal(0, MapScene.current.pixelWidth);
    }

    /// <summary>
    /// Division drops the fraction toward zero: −1 snaps to 0 rather than −24, and −25 to −24.
    /// </summary>
    [Theory]
    [InlineData(47, 24)]
    [InlineData(48, 48)]
    [InlineData(-1, 0)]
    [InlineData(-25, -24)]
    public void SnapToTileTruncatesTowardZero(int v, int snapped) => Assert.Equal(snapped, MapScene.current.snapToTile(v));

    [Fact]
    public void TheGridSetsThePixelSizeAndZeroFlags()
    {
        MapScene.current.tileFlags = new int[] { 7 };
        // Six cells are read and the surplus 9 is ignored. The index array has one slot more than
        // the grid has cells, and that slot stays 0.
        MapFixture.Grid(3, 2, 1, 2, 3, 4, 5, 6, 9);
        Assert.Equal((72, 48), (MapScene.current.pixelWidth, MapScene.current.pixelHeight));
        Assert.Equal(7, MapScene.current.tileIndices.Length);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 0 }, MapScene.current.tileIndices);
        Assert.All(MapScene.current.tileFlags, f => Assert.Equal(0, f));
    }

    [Fact]
    public void AGridShorterThanItsHeaderFailsAndKeepsTheOldGrid()
    {
        ThreeByTwo();
        // The header promises 16 cells but two follow. The load throws, and the column count and
        // flags of the earlier grid must still match each other.
        Assert.ThrowsAny<Exception>(() => MapFixture.Grid(4, 4, 1, 2));
        Assert.Equal(3, MapScene.current.tileColumns);
        Assert.Equal(6, MapScene.current.tileFlags.Length);
    }

    [Theory]
    [InlineData(54, false)]
    [InlineData(138, false)]
    [InlineData(5, true)]
    public void ThickWaterSurfaceByMap(int id, bool thick)
    {
        MapScene.current.mapId = id;
        Assert.Equal(thick, MapScene.current.hasThickWaterSurface());
    }

    /// <summary>
    /// Either condition is enough: map 5 qualifies only while the flag is set, map 121 by its id
    /// alone.
    /// </summary>
    [Fact]
    public void BackgroundItemEffectMapsByFlagOrList()
    {
        MapScene.current.mapId = 5;
        Assert.False(MapScene.current.isBgItemEffectMap());
        MapScene.current.bgItemEffectFlag = true;
        Assert.True(MapScene.current.isBgItemEffectMap());
        MapScene.current.bgItemEffectFlag = false;
        MapScene.current.mapId = 121;
        Assert.True(MapScene.current.isBgItemEffectMap());
    }
}
