using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ImageTests : IDisposable
{
    private readonly DrawingFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>PNG bytes of a w×h image given top-down as 0xRRGGBBAA values.</summary>
    internal static byte[] Png(int w, int h, params uint[] topDown)
    {
        var rows = new byte[w * h * 4];
        for (int i = 0; i < topDown.Length; i++)
        {
            rows[i * 4] = (byte)(topDown[i] >> 24);
            rows[i * 4 + 1] = (byte)(topDown[i] >> 16);
            rows[i * 4 + 2] = (byte)(topDown[i] >> 8);
            rows[i * 4 + 3] = (byte)topDown[i];
        }
        return PixelCodec.encodePng(PixelCodec.flipRows(rows, w, h), w, h);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(1, 7)]
    public void LogicalSizeIsPixelsDividedByZoom(int zoom, int logical)
    {
        Graphics.zoom = zoom;
        Assert.Equal(logical, Image.createImage(7, 7).getWidth());
    }

    [Fact]
    public void PngDecodesWithTheTopRowLast()
    {
        var image = Image.createImage(Png(2, 2, 0xFF0000FF, 0x00FF00FF, 0x0000FFFF, 0xFFFFFF80))!;
        Assert.Equal((2, 2), (image.width, image.height));
        var one = new int[1];
        image.getRGB(one, 0, 0, 1, 0, 1, 1);
        Assert.Equal(0x00FF00, one[0]);
        image.getRGB(one, 0, 0, 0, 1, 1, 1);
        Assert.Equal(0x0000FF, one[0]);
        // Bottom-up storage: texture row 0 is the picture's bottom row.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, image.texture.Pixels[0..4]);
        Assert.True(((HeadlessTexture)image.texture).SettingsApplied);
    }

    [Fact]
    public void JpegDecodesToo()
    {
        var rows = new byte[8 * 8 * 4];
        for (int i = 0; i < rows.Length; i += 4) { rows[i] = 250; rows[i + 3] = 255; }
        using var ms = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rows, 8, 8, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms, 95);
        var image = Image.createImage(ms.ToArray())!;
        Assert.Equal(8, image.width);
        Assert.InRange(image.texture.Pixels[0], 240, 255);
    }

    [Fact]
    public void EmptyBytesLogAndGiveNoImage()
    {
        Assert.Null(Image.createImage(Array.Empty<byte>()));
        Assert.Null(Image.createImage((byte[]?)null));
        Assert.Contains(fx.Logged, l => l.Contains("Create Image from byte array fail"));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void UndecodableBytesGiveNoImage(byte[] bytes)
    {
        Assert.Null(Image.createImage(bytes));
        // one short line: the text and the reason, no stack trace
        string line = Assert.Single(fx.Logged, l => l.Contains("CREAT IMAGE FROM ARRAY FAIL \n"));
        Assert.DoesNotContain("   at ", line);
        Assert.True(line.Split('\n').Length <= 2, line);
    }

    [Fact]
    public void ImagesLargerThan8192AreRefusedFromTheHeader()
    {
        var png = Png(1, 1, 0xFF);
        // IHDR width sits at bytes 16..19; claim 9000 pixels (the CRC no longer matters: the header is read first).
        png[16] = 0; png[17] = 0; png[18] = 0x23; png[19] = 0x28;
        Assert.Null(Image.createImage(png));
    }

    [Fact]
    public void ATileStripOfAHundredLargeTilesDecodes()
    {
        // 100 tiles of 48 pixels stacked: 4800 pixels high
        var strip = Image.createImage(Png(1, 4800, Enumerable.Repeat(0x336699FFu, 4800).ToArray()));
        Assert.NotNull(strip);
        Assert.Equal(4800, strip!.getHeight() * Graphics.zoom);
    }

    [Fact]
    public void ByteRangeOutsideTheDataGivesNoImageSilently()
    {
        Assert.Null(Image.createImage(new sbyte[14], 10, 5));
        Assert.Null(Image.createImage(new byte[14], -1, 5));
        Assert.Empty(fx.Logged);
        var png = Png(1, 1, 0x112233FF);
        var framed = new byte[png.Length + 3];
        png.CopyTo(framed, 3);
        Assert.NotNull(Image.createImage(framed, 3, png.Length));
    }

    [Fact]
    public void MirroredBlockCopyPutsTheLastColumnFirst()
    {
        var src = Image.createImage(Png(8, 2, 0x000000FF, 0x010000FF, 0x020000FF, 0x030000FF, 0x040000FF, 0x050000FF,
            0x060000FF, 0x070000FF, 0, 0, 0, 0, 0, 0, 0, 0))!;
        var copy = Image.createImage(src, 4, 0, 4, 1, Graphics.TRANSFORM_FLIP_H);
        var px = new int[1];
        copy.getRGB(px, 0, 0, 0, 0, 1, 1);
        Assert.Equal(0x070000, px[0]);
        var plain = Image.createImage(src, 4, 0, 4, 1, Graphics.TRANSFORM_NONE);
        plain.getRGB(px, 0, 0, 0, 0, 1, 1);
        Assert.Equal(0x040000, px[0]);
        Assert.Equal((4, 1), (plain.width, plain.height));
    }

    [Fact]
    public void RgbImageIsOpaqueWithTheFirstRowAtTheBottom()
    {
        var black = Image.createRGBImage(new[] { unchecked((int)0x00000000) }, 1, 1, true);
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, black.texture.Pixels);
        var two = Image.createRGBImage(new[] { 0xFF0000, 0x0000FF }, 1, 2, false);
        var px = new int[1];
        two.getRGB(px, 0, 0, 0, 1, 1, 1);
        Assert.Equal(0xFE0000, px[0]);
    }

    [Fact]
    public void BlankImageAndMissingResource()
    {
        var blank = Image.createImage();
        Assert.Equal((0, 0, 1, 1), (blank.width, blank.height, blank.texture.Width, blank.texture.Height));
        Image.resourcesOverride = _ => null;
        var e = Assert.ThrowsAny<Exception>(() => Image.createImage("res/x1/none"));
        Assert.Equal("NULL POINTER EXCEPTION AT Image __createImage res/x1/none", e.Message);
    }

    [Fact]
    public void PngRoundTripAndResize()
    {
        var rows = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        var back = PixelCodec.decode(PixelCodec.encodePng(rows, 2, 1))!.Value;
        Assert.Equal(rows, back.rows);
        var big = PixelCodec.resize(rows, 2, 1, 4, 2);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 1, 2, 3, 4, 5, 6, 7, 8, 5, 6, 7, 8 }, big[..16]);
    }
}
