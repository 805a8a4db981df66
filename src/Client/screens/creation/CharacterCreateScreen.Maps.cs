namespace Oriel;

// The race maps: their tile grids and decoration tables from the resources, and the race's map made current.
public partial class CharacterCreateScreen
{
    private static DataReader open(string path) =>
        DataReader.resourceReader(Main.res + path) ?? throw new FileNotFoundException("no resource " + path);

    /// <summary>Reads "/mymap/&lt;id&gt;" into the slot of each position: columns, rows, then the tile bytes.</summary>
    public static void loadCreationTiles(sbyte[] mapIds)
    {
        Log.logTrace("newwwwwwwwww =============");
        for (int i = 0; i < mapIds.Length; i++)
        {
            DataReader r = open("/mymap/" + mapIds[i]);
            int cols = r.readUnsignedByte(), rows = r.readUnsignedByte();
            CharCreationMaps.tileCols[i] = cols;
            CharCreationMaps.tileRows[i] = rows;
            Log.logInfo("Thong TIn : " + cols + "::" + rows);
            var cells = new int[r.available()];
            Log.logInfo("lent= " + cells.Length);
            for (int k = 0; k < cols * rows; k++) cells[k] = r.readUnsignedByte();
            CharCreationMaps.tiles[i] = cells;
            CharCreationMaps.tileTypes[i] = new int[cells.Length];
        }
    }

    /// <summary>Reads "/mymap/mapTable&lt;id&gt;" into the slot of each position and makes sure each picture is cached
    /// or asked for once. An error stops the loop; what was read stays.</summary>
    public static void loadCreationDecorations(sbyte[] mapIds)
    {
        var scene = MapScene.current;
        if (GameCanvas.lowGraphic || mapIds.Length == 0) return;
        try
        {
            for (int i = 0; i < mapIds.Length; i++)
            {
                DataReader r = open("/mymap/mapTable" + mapIds[i]);
                Log.logInfo("mapTable : " + mapIds[i]);
                int count = r.readShort();
                var list = new ObjectVector();
                CharCreationMaps.decorations[i] = list;
                Log.logTrace("nItem= " + count);
                for (int k = 0; k < count; k++)
                {
                    short templateId = r.readShort(), column = r.readShort(), row = r.readShort();
                    BackgroundItem? template = scene.findBgItemTemplate(templateId);
                    if (template == null)
                    {
                        Log.logTrace("item null");
                        continue;
                    }
                    var d = new BackgroundItem
                    {
                        templateId = templateId,
                        imageId = template.imageId,
                        dx = template.x,
                        dy = template.y,
                        x = column * scene.tileSize,
                        y = row * scene.tileSize,
                        layer = template.layer,
                    };
                    list.addElement(d);
                    string key = d.plainKey;
                    // a failed look-up is tried once more; a second failure ends the tables
                    try { BackgroundItem.ensureImage(d.imageId); }
                    catch (Exception) { BackgroundItem.ensureImage(d.imageId); }
                    BackgroundItem.loadedKeys.addElement(key);
                    if (!BackgroundItem.usedKeys.contains(key)) BackgroundItem.usedKeys.addElement(key);
                    d.prepareImage();
                }
            }
        }
        catch (Exception e)
        {
            Log.logInfo("LOI TAI loadMapTableFromResource" + e.Message);
        }
    }

    /// <summary>Makes the selected race's map the current one: a copy of its tiles, its shared tile types, its tile set
    /// and background, and the camera on the figure. No tile-flag table applies.</summary>
    public void applyRaceMap()
    {
        var scene = MapScene.current;
        int r = selectedRace;
        int[] source = CharCreationMaps.tiles[r] ?? Array.Empty<int>();
        scene.tileIndices = (int[])source.Clone();
        scene.tileFlags = CharCreationMaps.tileTypes[r] ?? Array.Empty<int>();
        scene.pixelHeight = CharCreationMaps.pixelHeights[r];
        scene.pixelWidth = CharCreationMaps.pixelWidths[r];
        scene.tileColumns = CharCreationMaps.tileCols[r];
        scene.tileRows = CharCreationMaps.tileRows[r];
        scene.tileSetId = backgroundTypes[r] + 1;
        scene.loadTileImagesIfChanged();
        GameCanvas.loadBg(backgroundTypes[r]);
        GameScreen.setupViewport(false, charX, charY);
    }
}
