namespace Oriel;

/// <summary>Stand-in for the map items: the shared images the interface uses.</summary>
public class ItemMap
{
    public static Image? flareImage;
}
