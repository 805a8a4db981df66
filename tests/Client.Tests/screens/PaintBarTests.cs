/*
 * Checks how a bar is put together from left, middle and right pictures, first through
 * GameScreen.paintBar and then in the login menu's download view. Both tests read the recorded
 * "region" commands for the pieces and the "clip" commands for the visible width.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PaintBarTests : IDisposable
{
    private readonly HudFixture fx = new();
    private readonly Image left = Image.createImage(15, 13), middle = Image.createImage(15, 13), right = Image.createImage(15, 13);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Lists the pieces in drawing order, which matters because later pieces cover earlier ones.
    /// </summary>
    private List<(string which, int x)> Pieces() => fx.G.recorded.Where(c => c.op == "region")
        .Select(c => (c.image == left ? "l" : c.image == middle ? "m" : "r", c.x)).ToList();

    [Theory]
    [InlineData(90, new[] { "m25", "m40", "m55", "m70", "l10", "m70", "r85" })]
    [InlineData(44, new[] { "l10", "m24", "r39" })]
    [InlineData(45, new[] { "m25", "l10", "m25", "r40" })]
    public void TheMiddleRepeatsAndTheEndsCloseTheBar(int length, string[] pieces)
    {
        (MapScene.current.cameraX, MapScene.current.cameraY, GameScreen.viewWidth, GameScreen.viewHeight) = (30, 40, 400, 200);
        GameScreen.paintBar(left, middle, right, 10.7f, 20.2f, length, 33.9f, fx.G);
        // For 90 there are 90 / 15 - 2 = 4 middles from 25 on, then the left end at 10, a closing
        // middle at 10 + 90 - 30 = 70 and the right end at 85. For 44 the count is 0, and the
        // closing middle alone fills the gap.
        Assert.Equal(pieces, Pieces().Select(p => p.which + p.x));
        var clips = fx.G.recorded.Where(c => c.op == "clip").Select(c => (c.x, c.y, c.w, c.h)).ToList();
        // Fractions are cut off, so 33.9 shows 33. The second clip returns to the camera's view,
        // so later painting is not cut to the bar.
        Assert.Equal(new[] { (10, 20, 33, 13), (30, 40, 400, 200) }, clips);
    }

    [Fact]
    public void TheLoginMenusDownloadBarIsAFullFrameAndAFillToThePercent()
    {
        using var road = new LoginRoadFixture();
        var g = new RecordingGraphics();
        string res = Oriel.Scripted.GameDataSet.FindResDir();
        // the pictures as the generator wrote them ("res/x1/…" without the extension)
        Image.resourcesOverride = n => File.Exists(Path.Combine(res, "..", n + ".png")) ? File.ReadAllBytes(Path.Combine(res, "..", n + ".png")) : null;
        (bool ready, bool finished, bool loading, int percent) = (LoginMenuScreen.dataReady, LoginMenuScreen.downloadFinished,
            LoginMenuScreen.downloading, LoginMenuScreen.downloadPercent);
        // The menu's state is static, so it is put back even when painting throws.
        try
        {
            MainThreadRunner.Run(() =>
            {
                (LoginMenuScreen.dataReady, LoginMenuScreen.downloadFinished, LoginMenuScreen.downloading, LoginMenuScreen.downloadPercent) =
                    (false, false, true, 40);
                new LoginMenuScreen().paint(g);
            });
        }
        finally
        {
            (LoginMenuScreen.dataReady, LoginMenuScreen.downloadFinished, LoginMenuScreen.downloading, LoginMenuScreen.downloadPercent) =
                (ready, finished, loading, percent);
        }
        int x = GameCanvas.width / 2 - 50;
        var bar = g.recorded.Where(c => c.op == "clip" && c.x == x && c.h == 13).ToList();
        int y = bar[0].y;
        var clips = bar.Select(c => (c.w, c.h));
        Assert.Equal(new[] { (100, 13), (40, 13) }, clips);
        var bars = g.recorded.Where(c => c.op == "region" && c.y == y).ToList();
        // Each bar has 100 / 15 - 2 = 4 repeated middles plus 3 closing pieces, 7 in all. The fill
        // is drawn at full length too; only its clip is cut to 40.
        Assert.Equal(2 * (100 / 15 - 2 + 3), bars.Count);
        Assert.Equal(6, bars.Select(c => c.image).Distinct().Count());
    }
}
