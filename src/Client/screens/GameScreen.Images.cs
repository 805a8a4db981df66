namespace Oriel;

// The screen's images and paint set-up, run at start and whenever the screen size or zoom changes.
public partial class GameScreen
{
    public static void loadImages()
    {
        loadDataVersions();
    }

    /// <summary>The first byte of each stored version record; a missing record leaves its version unchanged.</summary>
    private static void loadDataVersions()
    {
        dataVersion = StoredVersion("QXdataVersion", dataVersion);
        mapVersion = StoredVersion("QXmapVersion", mapVersion);
        skillVersion = StoredVersion("QXskillVersion", skillVersion);
        itemVersion = StoredVersion("QXitemVersion", itemVersion);
    }

    private static sbyte StoredVersion(string key, sbyte current)
    {
        sbyte[]? data = RecordStore.loadBytes(key);
        return data is { Length: > 0 } ? data[0] : current;
    }
}
