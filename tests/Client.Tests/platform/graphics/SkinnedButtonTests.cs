using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class SkinnedButtonTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    // skins an earlier button cut would be kept: each test cuts its own
    public SkinnedButtonTests() => SkinnedButton.forgetSkins();

    public void Dispose()
    {
        SkinnedButton.forgetSkins();
        fx.Dispose();
    }

    [Theory]
    [InlineData(20, new[] { 10, 30, 50, 70 }, -1, 0)]
    [InlineData(30, new[] { 10, 40, 70 }, 80, 10)]
    public void MiddlePiecesFromTheLeftCapAndAPartialPieceEndingAtTheRightCap(int middleWidth, int[] at, int partAt, int partWidth)
    {
        var left = Image.createImage(10, 24);
        var mid = Image.createImage(middleWidth, 24);
        var right = Image.createImage(10, 24);
        var g = new RecordingGraphics();
        SkinnedButton.drawSkin(left, mid, right, 0, 0, 100, g);
        Assert.Equal(at, g.recorded.Where(c => c.image == mid && c.w == middleWidth).Select(c => c.x));
        var part = g.recorded.Where(c => c.image == mid && c.w != middleWidth).ToList();
        if (partAt < 0) Assert.Empty(part);
        else Assert.Equal((partAt, partWidth), (part.Single().x, part.Single().w));
        Assert.Equal(90, g.recorded.Single(c => c.image == right).x);
    }

    [Fact]
    public void SkinsAreCutInThreeFromTheScaledTexture()
    {
        Graphics.zoom = 2;
        // A 6×4 texture: columns 0-1 red, 2-3 green, 4-5 blue.
        var top = Enumerable.Range(0, 24).Select(i => (i % 6) switch { 0 or 1 => 0xFF0000FFu, 2 or 3 => 0x00FF00FFu, _ => 0x0000FFFFu }).ToArray();
        var png = ImageTests.Png(6, 4, top);
        Image.resourcesOverride = n => n is "btn1" or "btn2" ? png : null;
        var b = new SkinnedButton("Đồng ý", null, 1, null);
        // Height 48, width 6 × 48 / 4 = 72, pieces 24 pixels wide (12 units).
        Assert.All(SkinnedButton.buttonSkin, p => Assert.Equal((24, 48), (p!.width, p.height)));
        var px = new int[1];
        SkinnedButton.buttonSkin[1]!.getRGB(px, 0, 0, 0, 0, 1, 1);
        Assert.Equal(0x00FF00, px[0]);
        SkinnedButton.buttonSkinFocused[2]!.getRGB(px, 0, 0, 23, 47, 1, 1);
        Assert.Equal(0x0000FF, px[0]);
        Assert.NotNull(b);
    }

    [Fact]
    public void EmptyCaptionDrawsNoSkinAndMissingTexturesDoNotFail()
    {
        Image.resourcesOverride = _ => null;
        var b = new SkinnedButton("", null, 1, null) { width = 100 };
        SkinnedButton.buttonSkin = new[] { Image.createImage(10, 24), Image.createImage(20, 24), Image.createImage(10, 24) };
        var g = new RecordingGraphics();
        b.paint(g);
        Assert.Empty(g.recorded);
        SkinnedButton.drawSkin(null, null, null, 0, 0, 50, g);
        Assert.Empty(g.recorded);
    }
}
