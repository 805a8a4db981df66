namespace Oriel;

// The map information: a header the dispatcher reads, the body (loadMapInfo) and a trailer. A map whose grid the
// client lacks is kept with its header until the server sends the grid.
public partial class MessageController
{
    /// <summary>The identity fields at the head of a map-information message.</summary>
    public sealed record MapHeader(int mapId, sbyte planetId, int tileSetId, int backgroundId, int mapType, string mapName, int zoneId);

    /// <summary>The header of <see cref="pendingMapInfo"/>, whose reader stands at the body.</summary>
    public MapHeader? pendingMapHeader;

    public static MapHeader readMapHeader(MessageReader r) =>
        new(r.readUnsignedByte(), r.readByte(), r.readByte(), r.readByte(), r.readByte(), r.readUTF(), r.readByte());

    private void onMapInfo(IncomingMessage m)
    {
        MessageReader r = m.reader;
        MapHeader header = readMapHeader(r);
        try
        {
            MapScene.current.loadMapGrid(header.mapId);
        }
        catch (FileNotFoundException)
        {
            // nothing changes until the grid arrives; the message is kept past this dispatch
            pendingMapInfo = new IncomingMessage(m.command, r.readRemaining());
            pendingMapHeader = header;
            GameService.instance().requestMapData(header.mapId);
            return;
        }
        // a map entered with its own grid supersedes one still waiting for the server's grid
        pendingMapInfo = null;
        pendingMapHeader = null;
        applyMapHeader(header);
        finishMapInfo(m);
    }

    /// <summary>Everything a new map changes before its grid: cleared lists and the identity fields.</summary>
    private static void applyMapHeader(MapHeader h)
    {
        var scene = MapScene.current;
        scene.decorHidden = true;
        Log.logTrace("GET MAP INFO");
        scene.beanTree = null;
        GameScreen.clearMapObjects();
        GameCanvas.endDlg();
        scene.waypoints.removeAllElements();
        PopupBubble.popups.removeAllElements();
        scene.mapId = h.mapId;
        scene.planetId = h.planetId;
        scene.tileSetId = h.tileSetId;
        scene.backgroundId = h.backgroundId;
        Log.logTrace("load planet from server: " + h.planetId + "bgType= " + scene.backgroundType + ".............................");
        scene.mapType = h.mapType;
        scene.mapName = h.mapName;
        scene.zoneId = h.zoneId;
    }

    /// <summary>The body, the trailer and the camera jump, with the grid in place.</summary>
    private void finishMapInfo(IncomingMessage m)
    {
        var scene = MapScene.current;
        loadMapInfo(m);
        scene.bgItemEffectFlag = m.reader.readByte() != 0;
        scene.cameraX = scene.cameraTargetX;
        scene.cameraY = scene.cameraTargetY;
    }

    /// <summary>-28/10: the grid of the kept map, read unsigned like a grid file, then the kept message. A grid with
    /// no map kept for it belongs to no map and changes nothing.</summary>
    private void onMapTemplate(MessageReader r)
    {
        var scene = MapScene.current;
        if (pendingMapInfo == null || pendingMapHeader == null)
        {
            Log.logTrace("REQUEST MAP TEMPLATE without a kept map");
            return;
        }
        Character.waitingForMap = true;
        GameCanvas.loadingMap = true;
        Log.logTrace("REQUEST MAP TEMPLATE");
        try
        {
            scene.readGrid(r.readUnsignedByte(), r.readUnsignedByte(), r);
            Log.logTrace("   M apsize= " + scene.tileColumns * scene.tileRows);
            IncomingMessage kept = pendingMapInfo;
            MapHeader header = pendingMapHeader;
            pendingMapInfo = null;
            pendingMapHeader = null;
            applyMapHeader(header);
            finishMapInfo(kept);
            kept.cleanup();
        }
        catch (Exception e)
        {
            Log.logError("LOI TAI CASE REQUEST_MAPTEMPLATE " + e.Message);
        }
    }
}
