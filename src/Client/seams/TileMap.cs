namespace Oriel;

/// <summary>Stand-in: the current map's number and size.</summary>
public static class TileMap
{
    public static int mapId;
    public static int pixelWidth = 1000, pixelHeight = 600;

    public static void loadShadowAndLight() { }
}
