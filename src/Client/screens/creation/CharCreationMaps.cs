namespace Oriel;

/// <summary>The three race maps of the creation screen, read from the resources once: one slot per race.</summary>
public static class CharCreationMaps
{
    public static readonly int[] tileCols = new int[3], tileRows = new int[3];
    /// <summary>Nothing fills these: an applied race map has no pixel size.</summary>
    public static readonly int[] pixelWidths = new int[3], pixelHeights = new int[3];
    public static readonly int[]?[] tiles = new int[3][];
    public static readonly int[]?[] tileTypes = new int[3][];
    public static readonly ObjectVector?[] decorations = new ObjectVector?[3];

    /// <summary>Empties every slot.</summary>
    public static void clear()
    {
        for (int i = 0; i < 3; i++)
        {
            tileCols[i] = tileRows[i] = pixelWidths[i] = pixelHeights[i] = 0;
            tiles[i] = tileTypes[i] = null;
            decorations[i] = null;
        }
    }
}
