namespace Oriel;

/// <summary>
/// Turns a small-image id into pixels: a region of one of five atlas sheets when the region table places it there,
/// otherwise a separately held image from the resources, a stored record or the server.
/// </summary>
public static class SmallImage
{
    public const int SHEET_COUNT = 5;

    /// <summary>Per id {sheet, x, y, width, height} in base-scale pixels; null until read.</summary>
    public static int[][]? regionTable;

    /// <summary>The atlas sheets; null until loaded, an entry null when its file is missing.</summary>
    public static Image?[]? sheets;

    /// <summary>Separately held images by id; null until the server announces the image count.</summary>
    public static SmallImageEntry?[]? cache;

    public static short cacheSize;

    /// <summary>Expected stored-record length modulo 127 per id; null when the server sent none.</summary>
    public static sbyte[]? checksums;

    /// <summary>A transparent 1×1 image held for an id while the server is asked for it.</summary>
    public static Image? placeholder;

    private const string TableRecord = "QX_image";

    /// <summary>The in-world screen's first set-up: reads the region table.</summary>
    public static void initSmallImage() => readRegionTable();

    /// <summary>Fills <see cref="regionTable"/> from its record; entries after a failure stay zero.</summary>
    public static void readRegionTable()
    {
        int i = 0;
        try
        {
            sbyte[] data = RecordStore.loadBytes(TableRecord) ?? throw new InvalidDataException("no record " + TableRecord);
            var r = new MessageReader(data);
            short count = r.readShort();
            if (count < 0) throw new InvalidDataException("region count " + count);
            var table = new int[count][];
            for (int k = 0; k < count; k++) table[k] = new int[5];
            regionTable = table;
            for (i = 1; i <= count; i++)
            {
                int[] e = table[i - 1];
                e[0] = r.readUnsignedByte();
                e[1] = r.readShort();
                e[2] = r.readShort();
                e[3] = r.readShort();
                e[4] = r.readShort();
            }
        }
        catch (Exception e)
        {
            Log.logError("Loi readImage: " + e.Message + "i= " + i);
        }
    }

    /// <summary>Loads the five sheets once, through the loader that falls back to a stored record.</summary>
    public static void loadSheets()
    {
        if (sheets != null) return;
        var loaded = new Image?[SHEET_COUNT];
        for (int i = 0; i < SHEET_COUNT; i++) loaded[i] = GameCanvas.loadImage("/img/Big" + i + ".png");
        sheets = loaded;
    }

    public static void makePlaceholder() => placeholder = Image.createImage(1, 1);

    public static void drawSmallImage(Graphics g, int id, int x, int y, int transform, int anchor)
    {
        if (id < 0) return;
        if (sheets != null)
        {
            int[]? e = sheetRegion(id, false, out bool stop);
            if (stop) return;
            if (e != null)
            {
                g.drawRegion(sheetOf(e), e[1], e[2], e[3], e[4], transform, x, y, anchor);
                return;
            }
            if (heldEntry(id) is { } held)
            {
                held.paint(g, transform, x, y, anchor);
                return;
            }
        }
        else if (heldEntry(id)?.image is { } image)
        {
            g.drawRegion(image, 0, 0, image.getWidth(), image.getHeight(), transform, x, y, anchor);
            return;
        }
        if (heldEntry(id) == null) requestSmallImage(id);
    }

    /// <summary>The width of a small image; 0 while it is not at hand.</summary>
    public static int widthOf(int id) => sizeOf(id, 3, i => i.getWidth());

    /// <summary>The height of a small image; 0 while it is not at hand.</summary>
    public static int heightOf(int id) => sizeOf(id, 4, i => i.getHeight());

    private static int sizeOf(int id, int column, Func<Image, int> measure)
    {
        if (id < 0) return 0;
        if (regionTable is { } t && id < t.Length && t[id].Length > column) return t[id][column];
        return heldEntry(id)?.image is { } image ? measure(image) : 0;
    }

    /// <summary>Frame <paramref name="frame"/> of a small image that is a vertical strip of frames.</summary>
    public static void drawSmallImageFrame(Graphics g, int id, int frame, int x, int y, int frameWidth, int frameHeight, int transform, int anchor)
    {
        if (id < 0) return;
        if (sheets != null)
        {
            int[]? e = sheetRegion(id, true, out bool stop);
            if (stop) return;
            if (e != null)
            {
                g.drawRegion(sheetOf(e), e[1], e[2] + frame * frameWidth, frameWidth, frameHeight, transform, x, y, anchor);
                return;
            }
            if (heldEntry(id) is { } held)
            {
                held.paintFrame(g, transform, frame, x, y, frameWidth, frameHeight, anchor);
                return;
            }
        }
        else if (heldEntry(id)?.image is { } image)
        {
            g.drawRegion(image, 0, frame * frameWidth, frameWidth, frameHeight, transform, x, y, anchor);
            return;
        }
        if (heldEntry(id) == null) requestSmallImage(id);
    }

    /// <summary>
    /// The region-table entry of an id that lies on a sheet, or null when the id goes to the held images.
    /// <paramref name="stop"/> is set when nothing is to be drawn or asked for at all.
    /// </summary>
    private static int[]? sheetRegion(int id, bool frameDraw, out bool stop)
    {
        stop = false;
        int[][]? table = regionTable;
        if (table == null)
        {
            stop = GameCanvas.currentScreen is GameScreen;
            return null;
        }
        if (id >= table.Length) return null;
        int[] e = table[id];
        if (e[1] > 255 || e[2] > 255 || e[3] > 255 || e[4] > 255 || (frameDraw && e[0] == 4)) return null;
        // An id on a missing sheet draws nothing and is not asked for.
        stop = sheetOf(e) == null;
        return stop ? null : e;
    }

    private static Image? sheetOf(int[] e)
    {
        Image?[]? s = sheets;
        return s != null && e[0] < s.Length ? s[e[0]] : null;
    }

    /// <summary>The held entry of an id; null also when the id is outside the announced cache.</summary>
    private static SmallImageEntry? heldEntry(int id)
    {
        SmallImageEntry?[]? c = cache;
        return c != null && id < c.Length && id < cacheSize ? c[id] : null;
    }

    /// <summary>The held picture of an id once it has arrived; while no slot is held the id is asked for. An id
    /// outside the announced cache, or one still waiting for the server, gives null.</summary>
    public static Image? heldImageOrRequest(int id)
    {
        SmallImageEntry? e = heldEntry(id);
        if (e == null)
        {
            requestSmallImage(id);
            e = heldEntry(id);
        }
        return e?.image is { } image && image != placeholder ? image : null;
    }

    /// <summary>Fills the cache slot of an id: from the resources, a stored record, or (with a placeholder held) the server.</summary>
    public static void requestSmallImage(int id)
    {
        SmallImageEntry?[]? c = cache;
        if (id < 0 || c == null || id >= c.Length || id >= cacheSize) return;
        int zoom = Graphics.zoom;
        Log.logLine("is request =" + id + " zoom=" + zoom);
        Image? image = GameCanvas.loadImageQuiet("/SmallImage/Small" + id + ".png");
        if (image == null && zoom != 1) image = storedImage(id, zoom);
        if (image != null)
        {
            c[id] = new SmallImageEntry(image, id);
            return;
        }
        c[id] = new SmallImageEntry(placeholder, id);
        GameService.instance().requestIcon(id);
    }

    /// <summary>The stored record of an id, when its length agrees with the announced checksum.</summary>
    private static Image? storedImage(int id, int zoom)
    {
        sbyte[]? data = RecordStore.loadBytes(recordName(zoom, id));
        if (data == null) return null;
        sbyte[]? sums = checksums;
        if (sums != null && (id >= sums.Length || data.Length % 127 != sums[id])) return null;
        return Image.createImage(data, 0, data.Length);
    }

    /// <summary>The record of a small image received at a zoom: 2 and 57 give "2Small57".</summary>
    public static string recordName(int zoom, int id) => zoom + "Small" + id;

    /// <summary>Once every 1000th frame: drops the held images not drawn since the last sweep.</summary>
    public static void sweepSmallImages()
    {
        if (GameCanvas.gameTick % 1000 != 0) return;
        SmallImageEntry?[]? c = cache;
        if (c == null) return;
        int visited = 0;
        for (int i = 0; i < c.Length; i++)
        {
            SmallImageEntry? e = c[i];
            if (e == null) continue;
            e.age();
            visited++;
        }
        if (visited > 200 && GameCanvas.lowGraphic) cache = new SmallImageEntry?[cacheSize];
    }

    /// <summary>The class-wide state back to its start (no table, sheets, cache or checksums).</summary>
    internal static void resetClassState()
    {
        regionTable = null;
        sheets = null;
        cache = null;
        cacheSize = 0;
        checksums = null;
        placeholder = null;
    }
}
