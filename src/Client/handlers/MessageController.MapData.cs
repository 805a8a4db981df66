namespace Oriel;

// The map data the server sends beside the map itself: tile-flag tables, decoration templates, their pictures and
// the pictures' versions. A count or length that the payload cannot hold ends the message where it stands.
public partial class MessageController
{
    /// <summary>True when <paramref name="count"/> elements of at least <paramref name="size"/> bytes each fit in what
    /// is left of the payload.</summary>
    private static bool fits(MessageReader r, int count, int size) => count >= 0 && (long)count * size <= r.available();

    public static void readTileFlagTable(MessageReader r)
    {
        var scene = MapScene.current;
        int s = r.readByte();
        if (!fits(r, s, 1)) return;
        var lists = new int[]?[]?[s];
        var values = new int[]?[s];
        scene.flagTileListsBySet = lists;
        scene.flagValuesBySet = values;
        for (int c = 0; c < s; c++)
        {
            int n = r.readByte();
            if (!fits(r, n, 5)) return;
            values[c] = new int[n];
            lists[c] = new int[]?[n];
            for (int v = 0; v < n; v++)
            {
                values[c]![v] = r.readInt();
                int m = r.readByte();
                if (!fits(r, m, 1)) return;
                var tiles = new int[m];
                for (int k = 0; k < m; k++) tiles[k] = r.readByte();
                lists[c]![v] = tiles;
            }
        }
    }

    public static void readBgItemVersions(MessageReader r)
    {
        int n = r.readShort();
        if (!fits(r, n, 1)) return;
        var versions = new sbyte[n];
        for (int i = 0; i < n; i++) versions[i] = r.readByte();
        BackgroundItem.imageVersions = versions;
    }

    public static void readBgItemTemplates(MessageReader r)
    {
        var scene = MapScene.current;
        scene.bgItemTemplates.removeAllElements();
        int n = r.readShort();
        if (!fits(r, n, 8)) return;
        for (int i = 0; i < n; i++)
        {
            var item = new BackgroundItem { templateId = i, imageId = r.readShort(), layer = r.readByte(), x = r.readShort(), y = r.readShort() };
            int m = r.readByte();
            if (!fits(r, m, 2)) return;
            item.cellDx = new int[m];
            item.cellDy = new int[m];
            for (int j = 0; j < m; j++)
            {
                item.cellDx[j] = r.readByte();
                item.cellDy[j] = r.readByte();
            }
            scene.bgItemTemplates.addElement(item);
        }
    }

    public static void readBgItemImage(MessageReader r)
    {
        short id = r.readShort();
        int length = r.readInt();
        if (!fits(r, length, 1)) return;
        var png = new sbyte[length];
        r.read(png, 0, length);
        BackgroundItem.receiveImage(id, png);
    }

    /// <summary>The map cannot be shown (its tile set has no flag table): the session closes and the player is asked
    /// to restart, with no automatic reconnect.</summary>
    public static void abortMapLoad()
    {
        Log.logError("Error Load Map");
        restartRequired = true;
        Session_ME.getInstance().close();
        // A session closed from here reports nothing itself: the lost-session path runs on the next frame.
        instance().onDisconnected(true);
    }
}
