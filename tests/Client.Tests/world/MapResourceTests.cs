/*
 * Loads real grid files and tile images into the current scene and checks sizes, flags and image
 * counts. Resource reads go through EngineHost.Current, so the constructor installs the host
 * before a test loads anything, and disposal withdraws it before disposing of it.
 */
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
        // A non-zero flag in an array of the wrong length, so the zeros below can only come from
        // the load.
        MapScene.current.tileFlags = new[] { 9 };
        MapScene.current.loadMapGrid(5);
        // A cell is 24 pixels: 50 × 24 = 1200 and 22 × 24 = 528.
        Assert.Equal((50, 22), (MapScene.current.tileColumns, MapScene.current.tileRows));
        Assert.Equal((1200, 528), (MapScene.current.pixelWidth, MapScene.current.pixelHeight));
        Assert.Equal(50 * 22, MapScene.current.tileIndices.Length);
        Assert.All(MapScene.current.tileFlags, f => Assert.Equal(0, f));
        Assert.Contains(MapScene.current.tileIndices, t => t != 0);
    }

    [Fact]
    public void AMapWithoutAGridFailsAndKeepsTheCurrentOne()
    {
        MapScene.current.loadMapGrid(5);
        // Map 200 has no grid file. The load has to fail before it touches the scene, so the 50
        // columns of map 5 remain.
        Assert.ThrowsAny<IOException>(() => MapScene.current.loadMapGrid(200));
        Assert.Equal(50, MapScene.current.tileColumns);
    }

    /// <summary>
    /// At zoom 1 the set is 100 separate images; at zoom 2 it is a single strip, so code that
    /// indexes tileImages by tile number has to look at the zoom first.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 1)]
    public void TileImagesAreSinglesAtZoomOneAndAStripAbove(int zoom, int images)
    {
        Graphics.zoom = zoom;
        MapScene.current.tileSetId = 6;
        MapScene.current.loadTileImagesIfChanged();
        Assert.Equal(images, MapScene.current.tileImages!.Length);
        Assert.NotNull(MapScene.current.tileImages[0]);
        Assert.Equal(6, MapScene.current.loadedTileSetId);
    }
}
