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
        for (int i = 0; i < 6; i++) TileMap.tileFlags[i] = 10 * (i + 1);
    }

    [Theory]
    [InlineData(72, 24, 1000)] // past the right edge of the last row: outside
    [InlineData(72, 0, 40)] // past the right edge of row 0: cell (0, 1)
    [InlineData(-1, 24, 40)] // truncation toward zero: cell 3
    [InlineData(30, 30, 50)]
    [InlineData(0, 48, 1000)]
    public void PixelQueriesReadTheCellUnderThePoint(int x, int y, int flags)
    {
        ThreeByTwo();
        Assert.Equal(flags, TileMap.flagsAtPixel(x, y));
        Assert.Equal(flags == 1000 ? -173 : flags, TileMap.flagsAtPixelOr173(x, y));
    }

    [Fact]
    public void FlagTestsAndEditsStayInsideTheGrid()
    {
        ThreeByTwo();
        Assert.True(TileMap.hasAllFlagsAt(0, 0, 0));
        Assert.False(TileMap.hasAllFlagsAt(0, 48, 0));
        Assert.True(TileMap.hasAllFlagsAt(24, 0, 20));
        Assert.False(TileMap.hasAllFlagsAt(24, 0, 20 | 1));
        Assert.Equal(60, TileMap.flagsAt(2, 1));
        Assert.Equal(1000, TileMap.flagsAt(0, 2));
        TileMap.setFlagsAtPixel(24, 0, 512);
        Assert.Equal(20 | 512, TileMap.flagsAt(1, 0));
        TileMap.clearFlagsAtPixel(24, 0, 512 | 4);
        Assert.Equal(16, TileMap.flagsAt(1, 0));
        TileMap.setFlagsAtPixel(0, 48, 512);
        Assert.Equal(new[] { 10, 16, 30, 40, 50, 60 }, TileMap.tileFlags);
    }

    [Fact]
    public void AnEmptyGridAnswersTheOutsideDefaults()
    {
        MapFixture.Grid(0, 0);
        Assert.Equal(1000, TileMap.flagsAtPixel(0, 0));
        Assert.Equal(-173, TileMap.flagsAtPixelOr173(0, 0));
        Assert.False(TileMap.hasAllFlagsAt(0, 0, 0));
        Assert.Equal(0, TileMap.pixelWidth);
    }

    [Theory]
    [InlineData(47, 24)]
    [InlineData(48, 48)]
    [InlineData(-1, 0)]
    [InlineData(-25, -24)]
    public void SnapToTileTruncatesTowardZero(int v, int snapped) => Assert.Equal(snapped, TileMap.snapToTile(v));

    [Fact]
    public void TheGridSetsThePixelSizeAndZeroFlags()
    {
        TileMap.tileFlags = new int[] { 7 };
        MapFixture.Grid(3, 2, 1, 2, 3, 4, 5, 6, 9);
        Assert.Equal((72, 48), (TileMap.pixelWidth, TileMap.pixelHeight));
        Assert.Equal(7, TileMap.tileIndices.Length);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 0 }, TileMap.tileIndices);
        Assert.All(TileMap.tileFlags, f => Assert.Equal(0, f));
    }

    [Fact]
    public void AGridShorterThanItsHeaderFailsAndKeepsTheOldGrid()
    {
        ThreeByTwo();
        Assert.ThrowsAny<Exception>(() => MapFixture.Grid(4, 4, 1, 2));
        Assert.Equal(3, TileMap.tileColumns);
        Assert.Equal(6, TileMap.tileFlags.Length);
    }

    [Theory]
    [InlineData(54, false)]
    [InlineData(138, false)]
    [InlineData(5, true)]
    public void ThickWaterSurfaceByMap(int id, bool thick)
    {
        TileMap.mapId = id;
        Assert.Equal(thick, TileMap.hasThickWaterSurface());
    }

    [Fact]
    public void BackgroundItemEffectMapsByFlagOrList()
    {
        TileMap.mapId = 5;
        Assert.False(TileMap.isBgItemEffectMap());
        TileMap.bgItemEffectFlag = true;
        Assert.True(TileMap.isBgItemEffectMap());
        TileMap.bgItemEffectFlag = false;
        TileMap.mapId = 121;
        Assert.True(TileMap.isBgItemEffectMap());
    }
}
