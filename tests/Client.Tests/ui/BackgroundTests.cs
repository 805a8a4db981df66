/*
 * Tests loading and painting of the map backgrounds in GameCanvas without real picture files.
 * Image.resourcesOverride answers each request from the pictures dictionary and notes its name in
 * asked, so a test decides which layers exist and sees what was requested. Layer adds a generated
 * picture, GameCanvas.loadBg loads a background type, and Paint returns the draw calls of a single
 * paintBg. The loaded background is static, so the constructor and Dispose both reset it.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class BackgroundTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    /// <summary>
    /// Keyed by the full resource name; a name that is not in here counts as a missing picture.
    /// </summary>
    private readonly Dictionary<string, byte[]> pictures = new();
    /// <summary>
    /// Names are noted in the order of the requests, found or not, because the entry is made before
    /// the lookup.
    /// </summary>
    private readonly List<string> asked = new();

    public BackgroundTests()
    {
        Image.resourcesOverride = name =>
        {
            asked.Add(name);
            return pictures.TryGetValue(name, out var b) ? b : null;
        };
        GameCanvas.width = 320;
        GameCanvas.height = 240;
        GameCanvas.lowGraphic = false;
        GameCanvas.resetBackground();
        GameCanvas.currentScreen = null;
        // loadBg skips a type that is already loaded, so without this a test could find the
        // background of an earlier one and load nothing.
        MapScene.current.loadedBgType = -1;
        MapScene.current.mapId = 0;
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        GameScreen.viewWidth = 320;
        GameScreen.viewHeight = 240;
        // The base line from which the layer positions are reckoned; the numbers in the tests
        // below count on 300.
        GameScreen.bgBaseY = 300;
        GameScreen.instance.summonShown = GameScreen.instance.marqueeShown = false;
        BackgroundEffect.resetShared();
        Character.inTransit = false;
    }

    public void Dispose()
    {
        GameCanvas.resetBackground();
        GameCanvas.lowGraphic = false;
        MapScene.current.loadedBgType = -1;
        MapScene.current.mapId = 0;
        GameCanvas.currentScreen = null;
        BackgroundEffect.resetShared();
        GameCanvas.gameTick = 0;
        fx.Dispose();
    }

    /// <summary>A picture whose top row has one colour and the rest another.</summary>
    private static byte[] Picture(int w, int h, int topColour, int restColour)
    {
        // Four bytes a pixel, red, green, blue and full opacity, with the colour split from
        // 0xRRGGBB.
        var rows = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            // Rows are bottom-up: the last row is the top one.
            int c = row == h - 1 ? topColour : restColour;
            for (int x = 0; x < w; x++)
            {
                int o = (row * w + x) * 4;
                rows[o] = (byte)(c >> 16);
                rows[o + 1] = (byte)(c >> 8);
                rows[o + 2] = (byte)c;
                rows[o + 3] = 255;
            }
        }
        return PixelCodec.encodePng(rows, w, h);
    }

    /// <summary>
    /// The path continues with the type and then the layer number: /bg/b31 is type 3, layer 1. Top
    /// and bottom colours differ by default, so a test can tell which edge a band took its colour
    /// from.
    /// </summary>
    private void Layer(string path, int w, int h, int top = 0x102030, int bottom = 0x405060) =>
        pictures["res/x1" + path] = Picture(w, h, top, bottom);

    private List<DrawCall> Paint()
    {
        fx.Renderer.Textures.ToList();
        var g = fx.NewSurface();
        // The renderer keeps all draws of the test, so only those added by this paint are
        // returned.
        int before = fx.Draws.Count;
        GameCanvas.paintBg(g);
        return fx.Draws.Skip(before).ToList();
    }

    [Fact]
    public void LoadingTypeMinusOneLoadsNothing()
    {
        // Another type is set first, so that -1 is a real change and is not skipped as already
        // loaded.
        MapScene.current.loadedBgType = 5;
        GameCanvas.loadBg(-1);
        Assert.Empty(asked);
        Assert.Null(GameCanvas.layerImages);
        Assert.False(GameCanvas.bgLoaded);
        Assert.True(GameCanvas.bgOk);
    }

    [Fact]
    public void TheSameTypeLoadsOnlyOnce()
    {
        // Only one of the layers exists. The missing ones must not make the second call ask again.
        Layer("/bg/b30", 40, 20);
        GameCanvas.loadBg(3);
        int first = asked.Count;
        Assert.True(first > 0);
        GameCanvas.loadBg(3);
        Assert.Equal(first, asked.Count);
    }

    [Fact]
    public void AMissingLayerShowsTheFrontPictureWithBlackBands()
    {
        Layer("/bg/b30", 40, 20, 0x112233, 0x445566);
        Layer("/bg/b31", 30, 10, 0x778899, 0xAABBCC);
        GameCanvas.loadBg(3);
        Assert.True(GameCanvas.bgLoaded);
        // Layer 2 has no picture of its own and takes the size of layer 0, but not its colours,
        // which stay 0.
        Assert.Equal((40, 20), (GameCanvas.layerWidths[2], GameCanvas.layerHeights[2]));
        Assert.Equal((0, 0), (GameCanvas.layerTopColor[2], GameCanvas.layerBottomColor[2]));
        Assert.Equal((0x112233, 0x445566), (GameCanvas.layerTopColor[0], GameCanvas.layerBottomColor[0]));

        var draws = Paint();
        int y2 = GameCanvas.layerY[2], h2 = GameCanvas.layerHeights[2];
        // The band below layer 3 takes its own bottom colour, which stayed 0.
        Assert.Contains(draws, d => d.FillColor is { } c && c.R == 0 && c.G == 0 && c.B == 0 && d.ScreenDest.Y == y2 + h2 + 325 - 300);
    }

    [Fact]
    public void TypeTwoPlacesItsFiveLayersFromTheBaseLine()
    {
        int[] heights = { 50, 40, 30, 20, 10 };
        for (int i = 0; i < 5; i++) Layer("/bg/b2" + i, 64, heights[i]);
        GameCanvas.loadBg(2);
        int b = 300;
        // Each layer stands on those in front of it: its y is the base line less the heights up to
        // and including its own, plus a fixed shift for that layer. For layer 1 that is 300 - 50 -
        // 40 + 90 = 300, and for layer 4 it is 300 - 150 + 40 = 190.
        Assert.Equal(new[] { b - 50 + 150, b - 90 + 90, b - 120 + 50, b - 140 + 40, b - 150 + 40 }, GameCanvas.layerY);
        Assert.Equal((320 / 2 + 50, GameCanvas.layerY[4] - 40), (GameCanvas.sky1X, GameCanvas.sky1Y));
        Assert.Contains("res/x1/bg/sun0", asked);
    }

    [Fact]
    public void OnlyLayersWhoseDriftStartsNonZeroDrift()
    {
        for (int i = 0; i < 5; i++) Layer("/bg/b2" + i, 64, 20);
        GameCanvas.loadBg(2);
        Paint();
        Paint();
        // A layer whose drift starts at 0 stays at 0 however often it is painted; here only index
        // 2 moves.
        Assert.Equal(new[] { 0, 0, 5, 0, 0 }, GameCanvas.layerDrift);
    }

    [Theory]
    [InlineData(95, false, 0)]
    [InlineData(95, true, 1)]
    [InlineData(40, false, 1)]
    public void TypeEightOnSomeMapsDrawsItsFrontLayerOnlyOnTheLoginScreen(int map, bool onLogin, int frontRows)
    {
        MapScene.current.mapId = map;
        // The front layer alone is 17 pixels high, the others 21 to 23, so its draws can be picked
        // out by height. At 320 pixels it fills the view with one copy.
        Layer("/bg/b80", 320, 17);
        for (int i = 1; i < 4; i++) Layer("/bg/b8" + i, 320, 20 + i);
        GameCanvas.loadBg(8);
        // the login form's construction moves the camera; put it back so only the screen differs
        int cameraX = MapScene.current.cameraX, cameraY = MapScene.current.cameraY;
        LoginScreen? form = null;
        // The login form is built on the main thread through MainThreadRunner.
        if (onLogin) MainThreadRunner.Run(() => form = new LoginScreen());
        (MapScene.current.cameraX, MapScene.current.cameraY) = (cameraX, cameraY);
        GameCanvas.currentScreen = form;
        var front = Paint().Where(d => d.FillColor == null && d.ScreenDest.Height == 17).ToList();
        Assert.Equal(frontRows, front.Count);
    }

    [Fact]
    public void LowGraphicsLoadsOnlyTheOnePictureAndPaintsItsColours()
    {
        GameCanvas.lowGraphic = true;
        Layer("/bg/b63", 100, 30);
        GameCanvas.loadBg(4);
        // In low graphics type 4 asks for a single picture, b63, and not for layers of its own.
        Assert.Equal(new[] { "res/x1/bg/b63" }, asked);
        Assert.False(GameCanvas.bgLoaded);
        var draws = Paint();
        Assert.Equal((0x23, 0x56, 0x53), Rgb(draws[0]));
        // A picture 100 pixels wide needs four copies to cover 320, as three end at 300.
        Assert.Equal(4, draws.Count(d => d.FillColor == null && d.ScreenDest.Height == 30));
        Assert.Equal((0x4D, 0x96, 0x77), Rgb(draws[^1]));
    }

    /// <summary>
    /// Works only for fills, since a texture draw has no fill colour. The factor is 256 because the
    /// parts are stored as byte / 256: with 255, 0x96 would come back as 151 instead of 150.
    /// </summary>
    private static (int, int, int) Rgb(DrawCall d)
    {
        var c = d.FillColor!.Value;
        return ((int)Math.Round(c.R * 256), (int)Math.Round(c.G * 256), (int)Math.Round(c.B * 256));
    }

    [Fact]
    public void ALightningFlashShowsFiveWhiteFramesOutOfTen()
    {
        GameCanvas.flashEnabled = true;
        GameCanvas.flashing = false;
        GameCanvas.flashCount = 0;
        int white = 0;
        var g = fx.NewSurface();
        for (int frame = 0; frame < 10; frame++)
        {
            GameCanvas.gameTick = 200 + frame;
            int before = fx.Draws.Count;
            GameCanvas.paintSky1(g);
            // A frame counts as white when paintSky1 drew anything at all; the dark frames of the
            // flash draw nothing.
            if (fx.Draws.Count > before) white++;
        }
        Assert.Equal(5, white);
        Assert.False(GameCanvas.flashing);
        Assert.Equal(0, GameCanvas.flashCount);
    }

    [Fact]
    public void RainIsRolledOnlyForTheWeatherTypes()
    {
        // The type without rain has to go first, as both loops add to the same shared list.
        for (int i = 0; i < 60; i++) GameCanvas.rollWeather(2);
        Assert.Equal(0, BackgroundEffect.effects.size());
        for (int i = 0; i < 60; i++) GameCanvas.rollWeather(11);
        // Not every roll brings a drop, so the test asks only for at least one and fewer than the
        // 60 rolls.
        Assert.InRange(BackgroundEffect.effects.size(), 1, 59);
        for (int i = 0; i < BackgroundEffect.effects.size(); i++)
            Assert.Equal(0, ((BackgroundEffect)BackgroundEffect.effects.elementAt(i)!).type);
    }

    /// <summary>
    /// With shift 3 the band rises 12 pixels at camera 100 and is held at 30 when the camera is at
    /// 1000; shift 0 does not lift it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(3, 100, 12)]
    [InlineData(3, 1000, 30)]
    public void ABandReachesUpByTheShiftedCamera(int shift, int cameraY, int lift)
    {
        MapScene.current.cameraY = cameraY;
        GameCanvas.fillBand(fx.NewSurface(), 0xFF0000, 0, 50, 320, 10, shift);
        var d = Assert.Single(fx.Draws);
        // The top goes up and the height grows by the same amount, so the lower edge stays at 60:
        // a lift of 12 gives y 38 and height 22.
        Assert.Equal(new Rect(0, 50 - lift, 320, 10 + lift), d.ScreenDest);
    }

    [Fact]
    public void ANotLoadedBackgroundPaintsBlackAndAnInputLockStopsThere()
    {
        // Both conditions are needed for a single draw: the missing background gives the black
        // fill, and the transit flag makes paintBg stop right after it.
        GameCanvas.bgOk = false;
        Character.inTransit = true;
        var draws = Paint();
        var d = Assert.Single(draws);
        Assert.Equal((0, 0, 0), Rgb(d));
    }
}
