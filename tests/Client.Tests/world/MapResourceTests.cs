using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>The grid files and tile images of the packaged resources, read through a host that is never started.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MapResourceTests : IDisposable
{
    private readonly HeadlessHost host = new(new IdleApp());
    private readonly MapFixture map = new();

    public MapResourceTests() => EngineHost.Current = host;

    public void Dispose()
    {
        EngineHost.Clear(host);
        Graphics.zoom = 1;
        map.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AGridFileGivesItsSizeAndZeroFlags()
    {
        TileMap.tileFlags = new[] { 9 };
        TileMap.loadMapGrid(5);
        Assert.Equal((50, 22), (TileMap.tileColumns, TileMap.tileRows));
        Assert.Equal((1200, 528), (TileMap.pixelWidth, TileMap.pixelHeight));
        Assert.Equal(50 * 22, TileMap.tileIndices.Length);
        Assert.All(TileMap.tileFlags, f => Assert.Equal(0, f));
        Assert.Contains(TileMap.tileIndices, t => t != 0);
    }

    [Fact]
    public void AMapWithoutAGridFailsAndKeepsTheCurrentOne()
    {
        TileMap.loadMapGrid(5);
        Assert.ThrowsAny<IOException>(() => TileMap.loadMapGrid(200));
        Assert.Equal(50, TileMap.tileColumns);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 1)]
    public void TileImagesAreSinglesAtZoomOneAndAStripAbove(int zoom, int images)
    {
        Graphics.zoom = zoom;
        TileMap.tileSetId = 6;
        TileMap.loadTileImagesIfChanged();
        Assert.Equal(images, TileMap.tileImages!.Length);
        Assert.NotNull(TileMap.tileImages[0]);
        Assert.Equal(6, TileMap.loadedTileSetId);
    }
}
