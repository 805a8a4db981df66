using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class LayerTintTests : IDisposable
{
    private readonly DrawingFixture fx = new(zoom: 2);
    private readonly TempDataDir dir = new();

    public LayerTintTests()
    {
        RecordStore.ResetSlot();
        BackgroundItem.imageCache.Clear();
        MapScene.current.bgItems.removeAllElements();
    }

    public void Dispose()
    {
        MapScene.current.backgroundType = 0;
        MapScene.current.bgItems.removeAllElements();
        BackgroundItem.imageCache.Clear();
        RecordStore.ResetSlot();
        dir.Dispose();
        fx.Dispose();
    }

    private static Image Grey() => Image.createImage(ImageTests.Png(1, 1, 0x808080FF))!;

    private static Image Tall() => Image.createImage(ImageTests.Png(2, 12, 0x808080FF))!;

    private static int Red(Image i)
    {
        var px = new int[1];
        i.getRGB(px, 0, 0, 0, 0, 1, 1);
        return px[0] >> 16;
    }

    [Theory]
    [InlineData(11, 1, true)]
    [InlineData(8, 1, false)]
    [InlineData(0, 3, false)]
    [InlineData(20, 2, true)]
    [InlineData(12, 2, false)]
    [InlineData(13, 4, false)]
    public void TintFollowsTheTableAndTheRecordIsAlwaysWritten(int type, int layer, bool tinted)
    {
        MainThreadRunner.Run(() =>
        {
            MapScene.current.backgroundType = type;
            var image = Grey();
            var copy = LayerTint.tintForLayer(image, (sbyte)layer, 77);
            Assert.Equal(!tinted, ReferenceEquals(copy, image));
            if (tinted) Assert.NotEqual(Red(image), Red(copy));
            var stored = RecordStore.loadBytes("x2blend77layer" + layer);
            Assert.NotNull(stored);
            Assert.Equal(Red(copy), Red(Image.createImage(stored, 0, stored!.Length)!));
        });
    }

    [Fact]
    public void TypeElevenLayerOneMovesAFifthTowardItsColour()
    {
        MainThreadRunner.Run(() =>
        {
            MapScene.current.backgroundType = 11;
            var copy = LayerTint.tintForLayer(Grey(), 1, 5);
            // 128/255 moved 0.2 toward 0xE3/256.
            float expected = 128 / 255f + (0xE3 / 256f - 128 / 255f) * 0.2f;
            Assert.Equal((int)(Engine.Color.ToByte(expected)), Red(copy));
        });
    }

    [Fact]
    public void PreparingFillsTheCacheOnceAndSkipsLayersTwoAndFour()
    {
        MainThreadRunner.Run(() =>
        {
            MapScene.current.backgroundType = 12;
            foreach (sbyte layer in new sbyte[] { 1, 2, 3, 4 })
                MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 9, layer = layer });
            // A never-tinted picture and one too low to tint.
            MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 80, layer = 1 });
            MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 10, layer = 1 });
            BackgroundItem.imageCache["9"] = Tall();
            BackgroundItem.imageCache["80"] = Tall();
            BackgroundItem.imageCache["10"] = Grey();
            foreach (short id in new short[] { 9, 80, 10 }) LayerTint.prepareTintedLayers(id);
            Assert.Equal(new[] { "10", "80", "9", "9blend1", "9blend3" }, BackgroundItem.imageCache.Keys.OrderBy(k => k, StringComparer.Ordinal));
            var first = BackgroundItem.imageCache["9blend1"];
            LayerTint.prepareTintedLayers(9);
            Assert.Same(first, BackgroundItem.imageCache["9blend1"]);
        });
    }

    [Fact]
    public void AStoredCopyIsUsedAndABadOneIsMadeAgain()
    {
        MainThreadRunner.Run(() =>
        {
            MapScene.current.backgroundType = 1;
            MapScene.current.bgItems.addElement(new BackgroundItem { imageId = 4, layer = 1 });
            BackgroundItem.imageCache["4"] = Tall();
            RecordStore.saveBytes("x2blend4layer1", new sbyte[] { 1, 2, 3 });
            LayerTint.prepareTintedLayers(4);
            Assert.NotNull(BackgroundItem.imageCache["4blend1"]);
            var rewritten = RecordStore.loadBytes("x2blend4layer1")!;
            Assert.NotNull(Image.createImage(rewritten, 0, rewritten.Length));
        });
    }
}
