namespace Oriel;

/// <summary>Stand-in for a background item: its image id, layer, tint exemption and the shared image cache.</summary>
public class BackgroundItem
{
    public short imageId;
    public sbyte layer;
    public bool exempt;

    public static Dictionary<string, Image> imageCache = new();

    public bool isTintExempt() => exempt || Graphics.zoom == 1;
}
