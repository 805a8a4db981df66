namespace Oriel;

/// <summary>
/// Images the server sends by name: kept in memory, stored in the record store, asked for at the first use and
/// again every 200th use while missing, and purged from memory when unused for a while.
/// </summary>
public static class ImageCache
{
    public static readonly ObjectTable images = new();

    private const string RecordTag = "ImgByName_";

    private static string RecordName(string name) => Graphics.zoom + RecordTag + name;

    private static long CanvasSeconds => GameCanvas.cachedTime / 1000;

    /// <summary>The entry for the name, created (from its record when stored) on first use; may hold no image yet.</summary>
    public static CachedImage getImage(string name, ObjectTable table)
    {
        if (table.get(name) is not CachedImage entry)
        {
            entry = new CachedImage();
            CachedImage? stored = loadStoredImage(name);
            if (stored != null)
            {
                entry.image = stored.image;
                entry.frameCount = stored.frameCount;
            }
            table.put(name, entry);
        }
        entry.lastUse = CanvasSeconds;
        if (entry.image == null)
        {
            entry.retryCountdown--;
            if (entry.retryCountdown <= 0)
            {
                GameService.instance().requestImageByName(name);
                entry.retryCountdown = 200;
            }
        }
        return entry;
    }

    /// <summary>Caches the image under the name; the image of the entry it replaces is released.</summary>
    public static void putImage(string name, Image? image, int frameCount)
    {
        Image? old = (images.get(name) as CachedImage)?.image;
        images.put(name, new CachedImage(image, unchecked((sbyte)frameCount)));
        if (old != null && !ReferenceEquals(old, image)) old.dispose();
    }

    /// <summary>A new entry from the name's record: frame count byte, then the image file; null when there is none.</summary>
    public static CachedImage? loadStoredImage(string name)
    {
        string record = RecordName(name);
        sbyte[]? data = RecordStore.loadBytes(record);
        if (data == null) return null;
        Image? image = data.Length > 1 ? Image.createImage(data, 1, data.Length - 1) : null;
        if (image == null)
        {
            Log.error(record + ">>>>>getFromRms: nulllllllllll 2222");
            return null;
        }
        return new CachedImage(image, data[0]);
    }

    public static void storeImage(string name, int frameCount, sbyte[] bytes)
    {
        string record = RecordName(name);
        int i = 0;
        try
        {
            var data = new sbyte[bytes.Length + 1];
            data[i++] = unchecked((sbyte)frameCount);
            for (; i < data.Length; i++) data[i] = bytes[i - 1];
            RecordStore.saveBytes(record, data);
        }
        catch (Exception e)
        {
            Log.error(i + ">>Errr save rms: " + record + "  " + e.Message);
        }
    }

    /// <summary>Empties the table, or drops the entries unused for more than the given minutes (their records stay).</summary>
    public static void purgeImages(ObjectTable table, int minutes, bool clearAll)
    {
        if (clearAll)
        {
            foreach (KeyValuePair<object, object?> e in table.entries())
                if (e.Value is CachedImage c) c.image?.dispose();
            table.clear();
            return;
        }
        long now = CanvasSeconds, limit = minutes * 60L;
        var stale = new List<object>();
        foreach (KeyValuePair<object, object?> e in table.entries())
            if (e.Value is CachedImage c && now - c.lastUse > limit) stale.Add(e.Key);
        foreach (object key in stale)
        {
            (table.get(key) as CachedImage)?.image?.dispose();
            table.remove(key);
        }
    }
}
