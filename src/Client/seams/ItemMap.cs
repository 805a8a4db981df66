namespace Oriel;

/// <summary>Stand-in for the map items: the shared images the interface uses and the shadows under the tiles.</summary>
public class ItemMap
{
    public static Image? flareImage;

    public static void paintShadows(Graphics g) { }
}
