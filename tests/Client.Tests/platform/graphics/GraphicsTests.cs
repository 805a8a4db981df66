using System.Numerics;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class GraphicsTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static Image Sheet(int w, int h) => Image.createImage(w, h);

    [Fact]
    public void DrawRectIsFourFillsCoveringOneMoreUnitEachWay()
    {
        var g = fx.NewSurface();
        g.drawRect(0, 0, 10, 5);
        Assert.Equal(new[] { new Rect(0, 0, 10, 1), new Rect(0, 0, 1, 5), new Rect(10, 0, 1, 6), new Rect(0, 5, 11, 1) },
            fx.Draws.Select(d => d.ScreenDest));
    }

    [Theory]
    [InlineData(10, 4, 3, 4, 3, 4, 7, 1)]
    [InlineData(5, 9, 5, 2, 5, 2, 1, 7)]
    [InlineData(6, 6, 6, 6, 6, 6, 0, 1)]
    public void StraightLinesAreFills(int x1, int y1, int x2, int y2, int x, int y, int w, int h)
    {
        fx.NewSurface().drawLine(x1, y1, x2, y2);
        var d = Assert.Single(fx.Draws);
        Assert.Equal(new Rect(x, y, w, h), d.ScreenDest);
        Assert.False(d.Rotated);
    }

    [Fact]
    public void DiagonalLineIsOnePixelHighAndTurnedAboutItsStart()
    {
        var g = fx.NewSurface();
        g.setColor(0x102030);
        g.drawLine(10, 10, 13, 14);
        var d = Assert.Single(fx.Draws);
        Assert.Equal(new Rect(10, 10, 5, 1), d.ScreenDest);
        var end = Vector2.Transform(new Vector2(15, 10), d.Matrix);
        Assert.Equal(13, end.X, 3);
        Assert.Equal(14, end.Y, 3);
        Assert.True(fx.Renderer.GuiMatrix.IsIdentity);
        // Lines ignore the current alpha.
        g.setColor(0x102030, 0.25f);
        g.drawLine(0, 0, -3, 4);
        var second = fx.Draws[1];
        Assert.Same(d.Texture, second.Texture);
        Assert.Equal(1f, second.FillColor!.Value.A);
    }

    [Fact]
    public void ZoomMultipliesEveryCoordinateOnce()
    {
        Graphics.zoom = 2;
        var g = fx.NewSurface();
        g.translate(3, 4);
        g.fillRect(1, 2, 5, 6);
        Assert.Equal(new Rect(8, 12, 10, 12), Assert.Single(fx.Draws).ScreenDest);
        Assert.Equal(3, g.getTranslateX());
    }

    [Fact]
    public void NegativeFillSizeDrawsNothing()
    {
        var g = fx.NewSurface();
        g.fillRect(0, 0, -1, 5);
        g.fillRect(0, 0, 5, -1);
        Assert.Empty(fx.Draws);
        g.fillRect(0, 0, 0, 5);
        Assert.Equal(0, Assert.Single(fx.Draws).Dest.Width);
    }

    [Fact]
    public void TranslateYAddsTheKeyboardOffset()
    {
        var g = fx.NewSurface();
        g.translate(0, 5);
        Assert.Equal(5, g.getTranslateY());
        Graphics.keyboardOffset = 1;
        Assert.Equal(6, g.getTranslateY());
    }

    [Fact]
    public void SetColorKeepsFloatChannelsAndOpaqueAlpha()
    {
        var g = fx.NewSurface();
        g.setColor(0x00FF80);
        Assert.Equal(new Color(0, 255 / 256f, 128 / 256f, 255f), g.getColor());
        g.fillRect(0, 0, 1, 1);
        Assert.Equal(new byte[] { 0, 254, 128, 255 }, fx.Draws[0].Texture!.Pixels);
        g.setColor(new Color(1, 1, 1, 0.1f));
        Assert.Equal(255f, g.getColor().A);
    }

    [Fact]
    public void ClippedFillOpensAGroupAtTheClipAndDrawsRelativeToIt()
    {
        var g = fx.NewSurface();
        g.translate(10, 20);
        g.setClip(0, 0, 30, 40);
        g.fillRect(5, 5, 2, 2);
        var calls = fx.Renderer.Calls;
        Assert.Equal(new[] { DrawKind.BeginGroup, DrawKind.Texture, DrawKind.EndGroup }, calls.Select(c => c.Kind));
        Assert.Equal(new Rect(10, 20, 30, 40), calls[0].Dest);
        Assert.Equal(new Rect(5, 5, 2, 2), calls[1].Dest);
        Assert.Equal(new Rect(15, 25, 2, 2), calls[1].ScreenDest);
    }

    [Fact]
    public void ClipTranslationCountsOnlyWhileTranslated()
    {
        var g = fx.NewSurface();
        g.translate(10, 0);
        g.setClip(0, 0, 30, 40);
        g.translate(-10, 0);
        g.fillRect(0, 0, 1, 1);
        Assert.Equal(new Rect(0, 0, 30, 40), fx.Renderer.Calls[0].Dest);
        g.reset();
        fx.Renderer.Clear();
        g.fillRect(0, 0, 1, 1);
        Assert.Equal(DrawKind.Texture, Assert.Single(fx.Renderer.Calls).Kind);
    }

    [Theory]
    [InlineData(Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y, -2, -1)]
    [InlineData(Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_RIGHT, -7, 0)]
    [InlineData(Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM, -5, -3)]
    [InlineData(Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0, 0)]
    public void AnchorShiftsAreTruncatedTowardZero(int anchor, int dx, int dy)
    {
        fx.NewSurface().drawRegion(Sheet(8, 8), 0, 0, 5, 3, 0, 20, 20, anchor);
        var d = Assert.Single(fx.Draws);
        Assert.Equal(new Rect(20 + dx, 20 + dy, 5, 3), d.ScreenDest);
    }

    [Fact]
    public void FractionalRegionKeepsItsFraction()
    {
        fx.NewSurface().drawRegion(Sheet(8, 8), 0, 0, 5, 3, 0, 20.25f, 20f, Graphics.ANCHOR_CENTER_X);
        Assert.Equal(17.75f, Assert.Single(fx.Draws).Dest.X, 4);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void UnknownTransformDrawsUntransformed(int transform)
    {
        var sheet = Sheet(16, 8);
        var g = fx.NewSurface();
        g.drawRegion(sheet, 2, 1, 5, 3, transform, 4, 4, 20);
        g.drawRegion(sheet, 2, 1, 5, 3, 0, 4, 4, 20);
        Assert.Equal(fx.Draws[1] with { Texture = null }, fx.Draws[0] with { Texture = null });
    }

    [Fact]
    public void RegionSourceIsNormalisedWithRowsFromTheBottom()
    {
        fx.NewSurface().drawRegion(Sheet(16, 8), 2, 1, 4, 3, 0, 0, 0, 20);
        var s = Assert.Single(fx.Draws).Source;
        Assert.Equal(new Rect(2 / 16f, (8 - 1 - 3) / 8f, 4 / 16f, 3 / 8f), s);
    }

    /// <summary>The source column (or row) that a screen pixel centre shows in a recorded region draw.</summary>
    private static float SourceAt(DrawCall d, float screen, bool vertical, int texSize)
    {
        float start = vertical ? d.ScreenDest.Y : d.ScreenDest.X;
        float size = vertical ? d.Dest.Height : d.Dest.Width;
        float u = vertical ? d.Source.Y : d.Source.X, us = vertical ? d.Source.Height : d.Source.Width;
        float f = (screen + 0.5f - start) / size;
        // Along the screen's y the top edge shows the top of the region, which is the high end of the bottom-up v.
        float uv = vertical ? u + us - f * us : u + f * us;
        // Rows are stored bottom-up: convert back to rows counted from the top.
        return vertical ? MathF.Floor(texSize - uv * texSize) : MathF.Floor(uv * texSize);
    }

    [Theory]
    [InlineData(Graphics.TRANSFORM_FLIP_H, false, 3)]
    [InlineData(Graphics.TRANSFORM_FLIP_H, false, 7)]
    [InlineData(Graphics.TRANSFORM_ROT180, false, 2)]
    [InlineData(Graphics.TRANSFORM_FLIP_V, true, 3)]
    [InlineData(Graphics.TRANSFORM_ROT180, true, 5)]
    public void MirroredRegionClippedAtItsStartShowsTheSameSourcePixels(int transform, bool vertical, int cut)
    {
        var sheet = Sheet(32, 32);
        var g = fx.NewSurface();
        g.drawRegion(sheet, 4, 6, 10, 10, transform, 20, 20, 20);
        var whole = fx.Draws[0];
        if (vertical) g.setClip(0, 20 + cut, 100, 100);
        else g.setClip(20 + cut, 0, 100, 100);
        g.drawRegion(sheet, 4, 6, 10, 10, transform, 20, 20, 20);
        var clipped = fx.Draws[1];
        Assert.Equal(10 - cut, Math.Abs(vertical ? clipped.Dest.Height : clipped.Dest.Width));
        for (int p = 20 + cut; p < 30; p++)
            Assert.Equal(SourceAt(whole, p, vertical, 32), SourceAt(clipped, p, vertical, 32));
    }

    [Fact]
    public void RegionOutsideTheClipDrawsNothing()
    {
        var g = fx.NewSurface();
        g.setClip(0, 0, 10, 10);
        g.drawRegion(Sheet(8, 8), 0, 0, 4, 4, 0, 10, 0, 20);
        Assert.Empty(fx.Renderer.Calls);
    }

    [Fact]
    public void RotatedRegionTurnsAboutTheCentreOfItsUprightRectangle()
    {
        var g = fx.NewSurface();
        g.drawRegion(Sheet(16, 16), 0, 0, 10, 4, Graphics.TRANSFORM_ROT90, 20, 30, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        var d = Assert.Single(fx.Draws);
        Assert.Equal(new Rect(15, 28, 10, 4), d.ScreenDest);
        var pivot = Vector2.Transform(new Vector2(20, 30), d.Matrix);
        Assert.Equal(20, pivot.X, 3);
        Assert.Equal(30, pivot.Y, 3);
        // Clockwise: the upright top-left corner goes to the top right.
        var corner = Vector2.Transform(new Vector2(15, 28), d.Matrix);
        Assert.Equal(22, corner.X, 3);
        Assert.Equal(25, corner.Y, 3);
        Assert.True(fx.Renderer.GuiMatrix.IsIdentity);
    }

    [Theory]
    [InlineData(Graphics.TRANSFORM_FLIP_H_ROT270, 270, true, false)]
    [InlineData(Graphics.TRANSFORM_ROT270, 270, false, false)]
    [InlineData(Graphics.TRANSFORM_FLIP_V_ROT270, 270, false, true)]
    [InlineData(Graphics.TRANSFORM_ROT90, 90, false, false)]
    public void RotatingTransformsMirrorFirstThenTurn(int transform, float degrees, bool flipH, bool flipV)
    {
        fx.NewSurface().drawRegion(Sheet(16, 16), 0, 0, 4, 2, transform, 0, 0, 20);
        var d = Assert.Single(fx.Draws);
        Assert.Equal(flipH, d.Dest.Width < 0);
        Assert.Equal(flipV, d.Dest.Height < 0);
        var expected = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(2, 1));
        Assert.True(Vector2.Distance(Vector2.Transform(Vector2.Zero, expected), Vector2.Transform(Vector2.Zero, d.Matrix)) < 1e-3);
    }

    [Fact]
    public void PixelSizedImageStretchesPastItsLogicalSize()
    {
        Graphics.zoom = 2;
        var image = Sheet(6, 4);
        var g = fx.NewSurface();
        g.drawImage(image, 0, 0);
        g.drawImagePixelSized(image, 0, 0, 20);
        Assert.Equal(new Rect(0, 0, 6, 4), fx.Draws[0].Dest);
        Assert.Equal(new Rect(0, 0, 12, 8), fx.Draws[1].Dest);
        Assert.Equal(2f, fx.Draws[1].Source.Width);
    }

    [Fact]
    public void AScaledImageStretchesWhollyOverItsTranslatedRectangleInsideTheClip()
    {
        Graphics.zoom = 2;
        var g = fx.NewSurface();
        g.translate(3, 4);
        g.drawImageScaled(Sheet(6, 4), 10, 20, 100, 50);
        var d = Assert.Single(fx.Draws);
        Assert.Equal((new Rect(26, 48, 200, 100), new Rect(0, 0, 1, 1)), (d.ScreenDest, d.Source));
        Assert.Null(d.Clip);
        fx.Renderer.Clear();
        g.setClip(0, 0, 40, 30);
        g.drawImageScaled(Sheet(6, 4), 10, 20, 100, 50);
        Assert.Equal(new Rect(6, 8, 80, 60), fx.Draws.Single().Clip);
        fx.Renderer.Clear();
        g.drawImageScaled(null, 0, 0, 10, 10);
        g.drawImageScaled(Sheet(6, 4), 0, 0, 0, 10);
        Assert.Empty(fx.Renderer.Calls);
    }

    [Fact]
    public void AbsentImageDrawsNothingAndSmallImageRegionIsNotImplemented()
    {
        var g = fx.NewSurface();
        g.drawImage(null, 0, 0);
        g.drawRegion(null, 0, 0, 1, 1, 0, 0, 0, 20);
        Assert.Empty(fx.Renderer.Calls);
        Assert.Throws<NotImplementedException>(() => g.drawSmallImageRegion(null, 0, 0, 1, 1, 0, 0, 0, 20));
    }

    [Fact]
    public void LabelSpansTheScreenWidthInsideTheClipGroup()
    {
        Graphics.zoom = 2;
        ScaleGUI.screenWidth = 480;
        var g = fx.NewSurface();
        g.translate(1, 0);
        g.drawLabel("xin chào", 3, 4, default);
        Assert.Equal(new Rect(8, 8, 480, 100), fx.Renderer.Calls[0].Dest);
        g.setClip(0, 0, 50, 50);
        g.drawLabel("b", 3, 4, default);
        Assert.Equal(DrawKind.BeginGroup, fx.Renderer.Calls[1].Kind);
        Assert.Equal(new Rect(6, 8, 480, 100), fx.Renderer.Calls[2].Dest);
    }

    [Theory]
    [InlineData(401, 1)]
    [InlineData(400, 401)]
    public void CacheIsEmptiedWhenANewColourArrivesWhileItHoldsMoreThan400(int before, int after)
    {
        var g = fx.NewSurface();
        for (int i = 0; i < before; i++)
        {
            g.setColor(i);
            g.fillRect(0, 0, 1, 1);
        }
        Assert.Equal(before, Graphics.textureCache.Count);
        g.setColor(0xABCDEF);
        g.drawLine(0, 0, 3, 5);
        Assert.Equal(after, Graphics.textureCache.Count);
    }

    [Fact]
    public void TexturesNotSmallerThanTheCanvasAreNotCached()
    {
        GameCanvas.width = 1;
        GameCanvas.height = 1;
        var g = fx.NewSurface();
        g.fillRect(0, 0, 1, 1);
        Assert.Empty(Graphics.textureCache);
    }

    [Fact]
    public void SteadyFillsAllocateNothing()
    {
        Graphics.rendererOverride = new NullRenderer();
        var g = fx.NewSurface();
        g.setColor(0x123456);
        g.fillRect(0, 0, 4, 4);
        g.drawLine(0, 0, 4, 9);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            g.fillRect(i, 0, 4, 4);
            g.drawLine(0, 0, 4, 9);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void PixelHelpers()
    {
        Assert.False(Graphics.isVisiblePixel(new Color(0, 0, 0, 0)));
        Assert.False(Graphics.isVisiblePixel(new Color(1, 1, 1, 0)));
        Assert.True(Graphics.isVisiblePixel(new Color(0.5f, 1, 1, 0)));
        Assert.Equal(0xFE7F00, Graphics.colorToRgb(new Color(255 / 256f, 0.5f, 0, 1)));
        Assert.Equal(0, Graphics.mixChannel(0.4f, 0, 0));
        Assert.Equal(39, Graphics.mixChannel(0.4f, 0, 100));
        Assert.Equal(255, Graphics.mixChannel(10f, 0, 0xFF));
    }

    [Fact]
    public void TintedCopyMovesVisiblePixelsTowardTheColour()
    {
        var src = Image.createImage(2, 1);
        new byte[] { 200, 100, 0, 255, 255, 255, 255, 0 }.CopyTo(src.texture.Pixels, 0);
        var copy = Graphics.tintedCopy(src, 0.5f, 0x000000)!;
        Assert.NotSame(src, copy);
        Assert.Equal(new byte[] { 100, 50, 0, 255, 255, 255, 255, 0 }, copy.texture.Pixels);
        Assert.Equal(200, src.texture.Pixels[0]);
        Assert.True(((HeadlessTexture)copy.texture).SettingsApplied);
    }

    private sealed class NullRenderer : IRenderer
    {
        public Matrix3x2 GuiMatrix { get; set; } = Matrix3x2.Identity;
        public ITexture CreateTexture(int width, int height) => new HeadlessTexture(width, height);
        public IFont CreateFont(string name, int size, byte[]? faceData, FontMetrics metrics) => new HeadlessFont(name, size, metrics);
        public Vector2 MeasureText(IFont font, string text) => Vector2.Zero;
        public void BeginFrame() { }
        public void EndFrame() { }
        public void DrawTexture(ITexture texture, Rect dest, Rect source) { }
        public void DrawLabel(Rect rect, string text, LabelStyle style) { }
        public void BeginGroup(Rect rect) { }
        public void EndGroup() { }
    }
}
