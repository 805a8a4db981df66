namespace Oriel;

/// <summary>Stand-in for a background item: its placement, image id, layer, tint exemption and the shared image cache.</summary>
public class BackgroundItem
{
    public int templateId, transform, dx, dy, x, y;
    public short imageId;
    public sbyte layer;
    public bool exempt;

    public static Dictionary<string, Image> imageCache = new();

    public bool isTintExempt() => exempt || Graphics.zoom == 1;

    public static bool ensureImage(short imageId) => imageCache.ContainsKey(imageId.ToString());

    public void prepareImage() { }
}
