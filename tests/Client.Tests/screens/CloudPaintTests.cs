using Xunit;

namespace Oriel.Tests;

/// <summary>The clouds over the world from zoom 2: a row of them drifting at half the camera's speed above the map's top
/// edge, seen only while the camera is near the top.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CloudPaintTests : IDisposable
{
    private readonly DrawingFixture fx = new(zoom: 2);
    private readonly MapFixture map = new();
    private readonly RecordingGraphics g = new();
    // 120 × 40 at zoom 2
    private readonly Image cloud = Image.createImage(240, 80);

    public CloudPaintTests()
    {
        MapFixture.Grid(40, 6, Enumerable.Repeat(0, 240).ToArray());
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = (0, 0, 200, 160);
        MapScene.current.cloudImage = cloud;
        GameScreen.instance.summonShown = false;
    }

    public void Dispose()
    {
        MapScene.current.cloudImage = null;
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        map.Dispose();
        fx.Dispose();
    }

    /// <summary>The screen x of each cloud drawn in the frame.</summary>
    private List<int> Clouds()
    {
        g.recorded.Clear();
        GameScreen.instance.paint(g);
        return g.recorded.Where(c => c.image == cloud).Select(c => c.x).ToList();
    }

    [Theory]
    // a 960-px map holds 960 / 170 = 5 clouds 170 px apart from x 100, moving at half the camera's speed
    [InlineData(0, 0, new[] { 100 })]
    [InlineData(200, 0, new[] { -30, 140 })]
    [InlineData(300, 20, new[] { -10, 160 })]
    // from 21 px down the top edge the clouds (20 px of them over the map) are out of sight
    [InlineData(0, 21, new int[0])]
    public void TheCloudsRowDriftsAtHalfTheCamerasSpeedAboveTheTop(int cameraX, int cameraY, int[] screenXs)
    {
        (MapScene.current.cameraX, MapScene.current.cameraY) = (cameraX, cameraY);
        Assert.Equal(screenXs, Clouds());
        Assert.All(g.recorded.Where(c => c.image == cloud), c => Assert.Equal(-20 - cameraY, c.y));
    }

    [Fact]
    public void NoCloudShowsUnderTheSummonsDarkSkyNorAtZoomOne()
    {
        Assert.NotEmpty(Clouds());
        GameScreen.instance.summonShown = true;
        Assert.Empty(Clouds());
        GameScreen.instance.summonShown = false;
        Graphics.zoom = 1;
        Assert.Empty(Clouds());
    }
}
