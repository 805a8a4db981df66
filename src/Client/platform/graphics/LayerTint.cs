namespace Oriel;

/// <summary>Colour-tinted copies of background item images by background type and layer, kept as PNG records so each is
/// made once per zoom level.</summary>
public static class LayerTint
{
    /// <summary>Tint amounts of layers 1 to 3 (0 = not tinted) and the colour, by background type.</summary>
    private static (float l1, float l2, float l3, int colour)? tintOf(int type) => type switch
    {
        1 => (0.3f, 0, 0, 0x0C5414),
        2 => (0.35f, 0, 0, 0x0B480B),
        3 => (0.1f, 0, 0, 0x3CB2F7),
        4 => (0.2f, 0, 0.1f, 0xE8F0C8),
        5 => (0.3f, 0, 0.1f, 0x144C02),
        6 => (0.35f, 0, 0.15f, 0x31E8F7),
        7 => (0.3f, 0, 0.15f, 0x06A21E),
        9 => (0.3f, 0, 0.15f, 0x6C4100),
        10 => (0.3f, 0, 0.15f, 0xB8D6DB),
        11 => (0.2f, 0, 0, 0xE3F0C8),
        12 => (0.3f, 0, 0.15f, 0x000000),
        >= 13 => (0.3f, 0.3f, 0.15f, 0x000000),
        _ => null,
    };

    public static string recordName(short imageId, sbyte layer) => "x" + Graphics.zoom + "blend" + imageId + "layer" + layer;

    public static string cacheKey(short imageId, sbyte layer) => imageId + "blend" + layer;

    /// <summary>PNG bytes of the image's texture, or null when it cannot be encoded.</summary>
    public static byte[]? encodePng(Image? image)
    {
        if (image == null) return null;
        try
        {
            var t = image.texture;
            return PixelCodec.encodePng(t.Pixels, t.Width, t.Height);
        }
        catch (Exception e)
        {
            Log.logError(e.Message);
            return null;
        }
    }

    /// <summary>The copy for this layer under the current background type, stored as a record (nothing is stored when
    /// encoding fails).</summary>
    public static Image tintForLayer(Image image, sbyte layer, short imageId)
    {
        var tint = tintOf(MapScene.current.backgroundType);
        float amount = tint == null ? 0 : layer switch { 1 => tint.Value.l1, 2 => tint.Value.l2, 3 => tint.Value.l3, _ => 0 };
        if (amount > 0) image = Graphics.tintedCopy(image, amount, tint!.Value.colour) ?? image;
        var png = encodePng(image);
        if (png != null)
        {
            var data = new sbyte[png.Length];
            Buffer.BlockCopy(png, 0, data, 0, png.Length);
            RecordStore.saveBytes(recordName(imageId, layer), data);
        }
        return image;
    }

    /// <summary>Makes the tinted copies of every current background item that uses this image.</summary>
    public static void prepareTintedLayers(short imageId)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.bgItems.size(); i++)
            if (scene.bgItems.elementAt(i) is BackgroundItem item && item.imageId == imageId) item.prepareImage();
    }
}
