/*
 * Shows a scrolled picture of the player's planet with the own position, a blinking task marker
 * and the name of the map under the cursor or last touch. openWorldMap checks that the map may be
 * shown, sets the type and calls loadWorldMap, which loads the picture and places view and cursor;
 * paintWorldMap draws from that state, and closeWorldMap frees the picture and returns to the main
 * panel. Points come from the tables by entry, with -1 meaning none. loadedPlanet tells which
 * planet the static worldMapImage was loaded for.
 */
namespace Oriel;

// The world map (type 4): the planet's picture with the own head, the task marker and the arrows towards it.
public partial class Panel
{
    public const int MAP_IMAGE_WIDTH = 250, MAP_IMAGE_HEIGHT = 220, LAST_WORLD_MAP_ID = 62;

    /// <summary>The planet whose picture is held; 255 for none.</summary>
    public static int loadedPlanet = 255;

    /// <summary>
    /// The own map's point with listX and listY added but without the view offset, which
    /// paintWorldMap supplies by translating.
    /// </summary>
    public int currentMapPointX, currentMapPointY;

    /// <summary>The entry of a map on the player's planet; -1 when the planet has no table or the map is not on it.</summary>
    public static int worldMapEntry(int mapId)
    {
        int planet = MapScene.current.planetId;
        if (planet < 0 || planet >= worldMapIds.Length) return -1;
        return Array.IndexOf(worldMapIds[planet], mapId);
    }

    /// <summary>
    /// An entry of 0 or more proves that the planet was in range, so testing it first guards the
    /// row lookup; a negative one gives -1 in place of a coordinate.
    /// </summary>
    private static int pointOf(int entry, int[][] table) => entry < 0 ? -1 : table[MapScene.current.planetId][entry];

    public static int currentMapX() => pointOf(worldMapEntry(MapScene.current.mapId), worldMapXs);
    public static int currentMapY() => pointOf(worldMapEntry(MapScene.current.mapId), worldMapYs);

    /// <summary>
    /// A task map id of -1 means there is none and passes through; a map that is not on this planet
    /// also ends as -1, from worldMapEntry.
    /// </summary>
    private static int taskMapEntry() => GameScreen.taskMapId() is var map and not -1 ? worldMapEntry(map) : -1;
    public static int taskMapX() => pointOf(taskMapEntry(), worldMapXs);
    public static int taskMapY() => pointOf(taskMapEntry(), worldMapYs);

    private static bool planetHasTable => MapScene.current.planetId >= 0 && MapScene.current.planetId < worldMapIds.Length;

    public void openWorldMap()
    {
        // A refusal comes before any assignment, so the panel keeps its present type and tabs.
        if (MapScene.current.mapId > LAST_WORLD_MAP_ID || !hasTask || !planetHasTable) return;
        // Opening the map during task 0 raises a hint flag at step 2 or 3; at other steps or tasks
        // it opens without one.
        if (Character.myCharacter.task is { taskId: 0 } task)
        {
            if (task.step == 2)
            {
                GameScreen.worldMapHint = true;
                NoticeBubble.shared().addNotice("Hãy đến vị trí chớp nháy trên bản đồ để làm nhiệm vụ", 0);
            }
            else if (task.step == 3) GameScreen.worldMapHint2 = true;
        }
        type = TYPE_MAP;
        tabLabels = tabLabelsByType[TYPE_MAP] ?? oneEmptyTab();
        slideTarget = slideOffset = 0;
        // Centres the tabs on the list: with listX 2, listWidth 176, tabWidth 40 and one label
        // this is 2 + 88 - 20 = 70, so the title drawn at the first tab's middle lands on 90, the
        // list's centre.
        tabBarX = listX + listWidth / 2 - tabWidth * tabLabels.Length / 2;
        loadWorldMap();
    }

    public void loadWorldMap()
    {
        var scene = MapScene.current;
        if (!hasTask) return;
        // The picture is kept while the planet stays the same, so a repeated call only resets view
        // and cursor.
        if (loadedPlanet != scene.planetId)
        {
            Log.logInfo("LOAD TAM HINH");
            worldMapImage?.dispose();
            worldMapImage = GameCanvas.loadImage("/img/map" + scene.planetId + ".png");
            loadedPlanet = scene.planetId;
        }
        // Starting half a list before the own point puts that point in the middle of the view.
        mapViewX = mapDragStartX = currentMapX() - listWidth / 2;
        mapViewY = mapDragStartY = currentMapY() - listHeight / 2;
        // The furthest offset at which the picture still reaches the list's far edge: a 176 wide
        // list gives 250 - 176 = 74, and a list wider than the picture gives 0.
        mapViewMaxX = Math.Max(0, MAP_IMAGE_WIDTH - listWidth);
        mapViewMaxY = Math.Max(0, MAP_IMAGE_HEIGHT - listHeight);
        int k = worldMapEntry(scene.mapId);
        // A map outside the table leaves the cursor where it was.
        if (k >= 0)
        {
            mapCursorX = listX + worldMapXs[scene.planetId][k];
            mapCursorY = listY + worldMapYs[scene.planetId][k] + 5;
        }
        currentMapPointX = currentMapX() + listX;
        currentMapPointY = currentMapY() + listY;
        SystemServices.freeMemory();
    }

    public void paintWorldMap(Graphics g)
    {
        var scene = MapScene.current;
        g.setClip(listX, listY, listWidth, listHeight);
        // The clip is set before this shift, in panel coordinates. From here to the opposite
        // translate, drawing uses map points plus listX and listY.
        g.translate(-mapViewX, -mapViewY);
        if (worldMapImage != null) g.drawImage(worldMapImage, listX, listY, SharedConstants.ANCHOR_TOP_LEFT);
        if (headFrame(Character.myCharacter.head) is { } head)
            SmallImage.drawSmallImage(g, head.imageId, currentMapPointX, currentMapPointY + 5, 0, SharedConstants.ANCHOR_CENTER);
        // The name is aligned away from the nearer edge: to the left below 41, centred up to 219,
        // to the right from 220.
        drawMapName(g, scene.mapName, currentMapPointX, currentMapPointY - 12, currentMapPointX < 41 ? BitmapFont.ALIGN_LEFT
            : currentMapPointX < 220 ? BitmapFont.ALIGN_CENTER : BitmapFont.ALIGN_RIGHT);
        // c is 0 or more only when the planet has a table, which is why xs! and ys! need no
        // further null check below.
        int c = taskMarkerEntry();
        int[]? xs = planetHasTable ? worldMapXs[scene.planetId] : null, ys = planetHasTable ? worldMapYs[scene.planetId] : null;
        // The flare shows on three ticks out of four, so it blinks.
        if (c >= 0 && GameCanvas.gameTick % 4 > 0 && ItemMap.flareImage is { } flare)
            g.drawImage(flare, listX + xs![c], listY + ys![c], SharedConstants.ANCHOR_CENTER);
        if (xs != null && ys != null)
        {
            // Without touch the hand follows the cursor; with touch it sits on the entry last
            // touched and is hidden during a drag.
            if (!GameCanvas.isTouch)
            {
                if (handImage != null) g.drawImage(handImage, mapCursorX, mapCursorY, SharedConstants.ANCHOR_TOP_RIGHT);
                int k = mapEntryAt(mapCursorX, mapCursorY, xs, ys);
                if (k >= 0) drawEntryName(g, k, xs, ys, 21);
            }
            else if (!mapDragging)
            {
                int k = mapEntryAt(mapTouchX, mapTouchY, xs, ys);
                if (k >= 0)
                {
                    if (handImage != null) g.drawImage(handImage, listX + xs[k], listY + ys[k], SharedConstants.ANCHOR_TOP_RIGHT);
                    drawEntryName(g, k, xs, ys, 31);
                }
            }
        }
        // Undone before the arrows are drawn, because they hang on the list's edges and must not
        // scroll with the map.
        g.translate(mapViewX, mapViewY);
        if (c >= 0) paintTaskArrows(g, xs![c], ys![c]);
    }

    /// <summary>The entry the task marker stands on: the task's map, else entry 4 (towards the other planet), -1 without a task.</summary>
    private int taskMarkerEntry()
    {
        if (!planetHasTable || GameScreen.taskMapId() == -1) return -1;
        int k = worldMapEntry(GameScreen.taskMapId());
        return k >= 0 ? k : 4;
    }

    // The first entry whose 30 x 30 box holds the point, edges included.
    private int mapEntryAt(int px, int py, int[] xs, int[] ys)
    {
        for (int k = 0; k < xs.Length; k++)
        {
            // With listX and listY 0, entry 9 of planet 0 covers x 85 to 115 and y 185 to 215. The
            // box leaves out the view offset, so the point passed in has to include it.
            int left = listX + xs[k] - 15, top = listY + ys[k] - 15;
            if (px >= left && px <= left + 30 && py >= top && py <= top + 30) return k;
        }
        return -1;
    }

    private void drawEntryName(Graphics g, int k, int[] xs, int[] ys, int leftBound)
    {
        var scene = MapScene.current;
        int px = listX + xs[k];
        int align = px < leftBound ? BitmapFont.ALIGN_LEFT : px > 219 ? BitmapFont.ALIGN_RIGHT : BitmapFont.ALIGN_CENTER;
        int id = worldMapIds[scene.planetId][k];
        // An id beyond the name table yields an empty name rather than an index error.
        string name = id >= 0 && id < scene.mapNames.Length ? scene.mapNames[id] : "";
        drawMapName(g, name, px, listY + ys[k] - 12, align);
    }

    private static void drawMapName(Graphics g, string name, int x, int y, int align) =>
        BitmapFont.fontBoldYellow.drawStringShadow(g, name, x, y, align, BitmapFont.fontRegularGrey);

    private void paintTaskArrows(Graphics g, int px, int py)
    {
        if (Monster.hpBarImage is not { } arrow) return;
        // The four tests are independent, so a marker beyond a corner of the view gets two arrows.
        if (listX + px < mapViewX)
            g.drawRegion(arrow, 0, 0, 9, 6, 5, listX + 5, listY + listHeight / 2 - 4, SharedConstants.ANCHOR_TOP_LEFT);
        if (mapViewX + listWidth < listX + px)
            g.drawRegion(arrow, 0, 0, 9, 6, 6, listX + listWidth - 5, listY + listHeight / 2 - 4, SharedConstants.ANCHOR_TOP_RIGHT);
        if (py < mapViewY)
            g.drawRegion(arrow, 0, 0, 9, 6, 1, listX + listWidth / 2, listY + 5, SharedConstants.ANCHOR_TOP_CENTER);
        if (mapViewY + listHeight < py)
            g.drawRegion(arrow, 0, 0, 9, 6, 0, listX + listWidth / 2, listY + listHeight - 5, SharedConstants.ANCHOR_BOTTOM_CENTER);
    }

    public void closeWorldMap()
    {
        worldMapImage?.dispose();
        worldMapImage = null;
        // Without this, the next loadWorldMap on the same planet would take the disposed picture
        // as still loaded and skip loading it.
        loadedPlanet = 255;
        SystemServices.freeMemory();
        SmallImage.loadSheets();
        openMainPanel();
        // Set after openMainPanel so that these values are the ones that remain.
        slideTarget = slideOffset = 0;
    }
}
