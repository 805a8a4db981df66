/*
 * Holds the current map's identity, grid and object lists as static state, so loading a map
 * replaces the grid for all readers. loadMapGrid opens the map's resource, takes the column and
 * row counts from its first two bytes, and passes the rest to readGrid. The lists are not cleared
 * by a load.
 */
namespace Oriel;

/// <summary>Stand-in: the map identity, grid and lists that entering a map fills.</summary>
public static partial class TileMap
{
    public static sbyte planetId;
    public static int zoneId, tileSetId, backgroundId, backgroundType, mapType;
    public static string mapName = "";
    public static bool bgItemEffectFlag;
    public static int tileColumns, tileRows;
    public static int tileSize = 24;
    public static int[] tileIndices = Array.Empty<int>(), tileFlags = Array.Empty<int>();
    public static readonly ObjectVector waypoints = new(), bgItemTemplates = new(), bgItems = new();

    public static void loadMapGrid(int id)
    {
        // Arguments are evaluated left to right, so the first byte is the columns and the second
        // the rows.
        var r = (DataReader.resourceReader(Main.res + "/mymap/" + id) ?? throw new FileNotFoundException("no grid for map " + id)).reader;
        readGrid(r.readUnsignedByte(), r.readUnsignedByte(), r);
    }

    public static void readGrid(int columns, int rows, MessageReader cells)
    {
        int n = columns * rows;
        // Checked before any field is written, so a short grid throws and leaves the previous map
        // intact.
        if (cells.available() < n) throw new EndOfStreamException("short grid");
        (tileColumns, tileRows) = (columns, rows);
        tileIndices = new int[n];
        tileFlags = new int[n];
        for (int i = 0; i < n; i++) tileIndices[i] = cells.readUnsignedByte();
        // Uses the tile size of this moment: 20 columns of 24 give 480 pixels.
        pixelWidth = columns * tileSize;
        pixelHeight = rows * tileSize;
    }

    public static bool applyTileFlags(int setId) => true;

    public static BackgroundItem? findBgItemTemplate(int id)
    {
        for (int i = 0; i < bgItemTemplates.size(); i++)
            if (bgItemTemplates.elementAt(i) is BackgroundItem t && t.templateId == id) return t;
        return null;
    }

    public static bool bgItemRepeats(int id) => false;

    public static bool isSpecialObjectMap() => false;

    public static void loadTileImagesIfChanged() { }

    public static void loadWaterImages() { }
}
