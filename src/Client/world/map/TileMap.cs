namespace Oriel;

/// <summary>
/// The current map, all class-wide: its identity, a grid of 24-pixel tiles with a word of flag bits per cell, the
/// tile set's flag tables, and the per-map lists of exits and background items.
/// </summary>
public partial class TileMap
{
    public int tileColumns, tileRows;
    public int pixelWidth, pixelHeight;
    public int tileSize = 24;
    public int[] tileIndices = Array.Empty<int>();
    public int[] tileFlags = Array.Empty<int>();
    public int tileSetId;
    public int loadedTileSetId = -1;

    /// <summary>Per tile set (index set − 1): the flag values the set assigns.</summary>
    public int[]?[]? flagValuesBySet;
    /// <summary>Per tile set and per flag value: the tile indices that receive it.</summary>
    public int[]?[]?[]? flagTileListsBySet;

    public int mapId;
    public sbyte planetId;
    public int zoneId;
    public string mapName = "";
    /// <summary>The name of every map, by map id.</summary>
    public string[] mapNames = Array.Empty<string>();
    /// <summary>The map's background; the login side draws it at random.</summary>
    public int backgroundId;
    /// <summary>The background type last loaded.</summary>
    public int loadedBgType = -1;

    /// <summary>A background drawn from the clock: 0 to 8, with 5 and 6 taken as 4.</summary>
    public int randomBackground()
    {
        int v = (int)(SystemServices.nowMillis() % 9);
        return v is 5 or 6 ? 4 : v;
    }

    public int backgroundType;
    public int mapType;
    /// <summary>The map info's last byte was not zero: background items mirror on this map.</summary>
    public bool bgItemEffectFlag;

    public readonly ObjectVector waypoints = new();
    public readonly ObjectVector bgItemTemplates = new();
    public readonly ObjectVector bgItems = new();

    /// <summary>A window of tiles around the player, kept by the camera.</summary>
    public int nearColumnStart, nearColumnEnd, nearRowStart, nearRowEnd, nearColumns, nearRows;

    /// <summary>Cell index under pixel (x, y); an x beyond the right edge reads the next row.</summary>
    private int cellAt(int x, int y) => y / tileSize * tileColumns + x / tileSize;

    private bool inside(int i) => i >= 0 && i < tileFlags.Length;

    /// <summary>Whether the tile at pixel (x, y) is a floor.</summary>
    public bool floorAt(int x, int y) => hasAllFlagsAt(x, y, FloorFlag);

    public bool hasAllFlagsAt(int x, int y, int flags)
    {
        int i = cellAt(x, y);
        return inside(i) && (tileFlags[i] & flags) == flags;
    }

    public int flagsAt(int column, int row)
    {
        int i = row * tileColumns + column;
        return inside(i) ? tileFlags[i] : 1000;
    }

    public int flagsAtPixel(int x, int y)
    {
        int i = cellAt(x, y);
        return inside(i) ? tileFlags[i] : 1000;
    }

    public int flagsAtPixelOr173(int x, int y)
    {
        int i = cellAt(x, y);
        return inside(i) ? tileFlags[i] : -173;
    }

    public void setFlagsAtPixel(int x, int y, int flags)
    {
        int i = cellAt(x, y);
        if (inside(i)) tileFlags[i] |= flags;
    }

    public void clearFlagsAtPixel(int x, int y, int flags)
    {
        int i = cellAt(x, y);
        if (inside(i)) tileFlags[i] &= ~flags;
    }

    public int snapToTile(int v) => tileSize * (v / tileSize);

    public BackgroundItem? findBgItemTemplate(int id)
    {
        for (int i = 0; i < bgItemTemplates.size(); i++)
            if (bgItemTemplates.elementAt(i) is BackgroundItem t && t.templateId == id) return t;
        return null;
    }

    public bool bgItemRepeats(int id)
    {
        if (id is 156 or 330 or 334 or 345 || mapId is >= 54 and <= 59 or 103) return false;
        int n = 0;
        for (int i = 0; i < bgItems.size(); i++)
            if (bgItems.elementAt(i) is BackgroundItem b && b.templateId == id) n++;
        return n > 2;
    }

    /// <summary>Reads the grid "/mymap/&lt;id&gt;"; fails when the map has no grid. All flags start at zero.</summary>
    public void loadMapGrid(int id)
    {
        var data = DataReader.resourceBytes(Main.res + "/mymap/" + id) ?? throw new FileNotFoundException("no grid for map " + id);
        var r = new MessageReader(data);
        readGrid(r.readUnsignedByte(), r.readUnsignedByte(), r);
    }

    /// <summary>A grid of <paramref name="columns"/> × <paramref name="rows"/> cells whose tile bytes follow in
    /// <paramref name="cells"/> (a grid file, or a map template from the server); the pixel size follows the new grid.
    /// Fails, changing nothing, when fewer bytes than cells remain.</summary>
    public void readGrid(int columns, int rows, MessageReader cells)
    {
        int n = columns * rows;
        if (columns < 0 || rows < 0 || cells.available() < n) throw new EndOfStreamException("short grid");
        tileColumns = columns;
        tileRows = rows;
        tileIndices = new int[cells.available()];
        tileFlags = new int[tileIndices.Length];
        for (int i = 0; i < n; i++) tileIndices[i] = cells.readUnsignedByte();
        pixelWidth = tileColumns * tileSize;
        pixelHeight = tileRows * tileSize;
    }

    /// <summary>ORs into every cell the flag values its tile set gives its tile. A table missing or short for the set
    /// ends the game session (<see cref="MessageController.abortMapLoad"/>) and answers false.</summary>
    public bool applyTileFlags(int setId)
    {
        pixelWidth = tileColumns * tileSize;
        pixelHeight = tileRows * tileSize;
        int s = setId - 1;
        int[]? values = flagValuesBySet != null && s >= 0 && s < flagValuesBySet.Length ? flagValuesBySet[s] : null;
        int[]?[]? lists = flagTileListsBySet != null && s >= 0 && s < flagTileListsBySet.Length ? flagTileListsBySet[s] : null;
        int n = tileColumns * tileRows;
        if (values == null || lists == null || lists.Length < values.Length || tileIndices.Length < n || tileFlags.Length < n)
        {
            MessageController.abortMapLoad();
            return false;
        }
        for (int j = 0; j < values.Length; j++)
        {
            int[]? tiles = lists[j];
            if (tiles == null) continue;
            for (int i = 0; i < n; i++)
                if (Array.IndexOf(tiles, tileIndices[i]) >= 0) tileFlags[i] |= values[j];
        }
        return true;
    }

    public bool isStartMap() => mapId is 21 or 22 or 23 or 39 or 40 or 41;
    public bool isMapGroup39() => mapId is 39 or 40 or 41;
    public bool isMapGroup45() => mapId is 45 or 46 or 48;
    public bool isMapGroup51() => mapId is 51 or 103 or 112 or 113 or 129 or 130;

    public bool isBgItemEffectMap() => bgItemEffectFlag
        || mapId is 45 or 46 or 48 or 51 or 52 or 103 or 112 or 113 or 115 or 117 or 118 or 119 or 120 or 121 or 125 or 129 or 130;

    public bool hasThickWaterSurface() => mapId is not (54 or 55 or 56 or 57 or 138);

    /// <summary>Back to the login side: no background type and no decorations.</summary>
    public void clearForLogin()
    {
        backgroundType = 0;
        bgItems.removeAllElements();
    }
}
