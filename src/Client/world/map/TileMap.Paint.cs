/*
 * Loads the pictures of the current tile set and draws the visible part of the grid from them.
 * loadTileImagesIfChanged fills tileImages, either as one strip or as separate pictures, and
 * paintTileAt hides that difference from its callers. paintTiles walks the window that GameScreen
 * gives in tile columns and rows and hands each cell to paintCell, which chooses by the bits in
 * tileFlags; the two outer columns go through paintEdgeColumn instead. Grid cells hold tile
 * numbers from 1, with 0 for empty, while the paint methods count from 0, hence the tile - 1 in
 * the calls. paintWaterSurface is a pass of its own.
 */
namespace Oriel;

// Tile painting: the tile set's images, the visible cells with their special cases, and the water surface.
public partial class TileMap
{
    /// <summary>
    /// Single bits, so one cell can carry several at once; 2 + 512 = 514 is a pressed floor.
    /// </summary>
    public const int FloorFlag = 2, ParallaxFlag = 16, WaterfallFlag = 32, WaterSurfaceFlag = 64, WaterfallTopFlag = 128,
        HiddenFlag = 256, PressedFlag = 512;

    /// <summary>One vertical strip of all tiles, or one image per tile (image n − 1 for tile n); slots may be null.</summary>
    public Image?[]? tileImages;
    /// <summary>
    /// Strips of 24 × 24 frames stacked downwards; painting uses four frames of each waterfall
    /// strip and two of a surface strip.
    /// </summary>
    public Image? waterfallImage, waterfallTopImage, waterSurfaceImage, waterSurfaceImageSet5, waterSurfaceImageSet8;
    /// <summary>World y of the first water surface drawn since the background changed; 0 while none.</summary>
    public int waterSurfaceY;
    public Image? shadowImage, lightImage;
    /// <summary>The cloud that drifts over the sky from zoom 2.</summary>
    public Image? cloudImage;

    /// <summary>
    /// The id is recorded only after loading returns, so a load that throws is tried again on the
    /// next call.
    /// </summary>
    public void loadTileImagesIfChanged()
    {
        if (tileSetId == loadedTileSetId) return;
        loadTileImages();
        loadedTileSetId = tileSetId;
    }

    /// <summary>
    /// Turns a zero-based index into a two-digit name: 8 gives "/t_09", 9 gives "/t_10".
    /// </summary>
    private string tileNumber(int i) => i <= 8 ? "/t_0" + (i + 1) : "/t_" + (i + 1);

    public void loadTileImages()
    {
        // the last set's pictures are let go before the new set is read
        Image.disposeAll(tileImages);
        string t = tileSetId.ToString();
        bool phone = Main.typeClient is 3 or 5;
        if (phone && Graphics.zoom == 1)
        {
            tileImages = new[] { GameCanvas.loadImage("/t/" + t + ".png") };
        }
        else if (phone)
        {
            tileImages = singles(i => "/t/" + t + "/" + (i + 1) + ".png");
        }
        else if (Graphics.zoom == 1)
        {
            // The old array would keep its pictures reachable until the new one is assigned, so
            // its slots are emptied before memory is freed.
            if (tileImages != null)
            {
                Array.Clear(tileImages);
                SystemServices.freeMemory();
            }
            tileImages = singles(i => "/t/" + t + tileNumber(i));
        }
        else if (GameCanvas.loadImageQuiet("/t/" + t + "$1.png") is { } probe)
        {
            // The probe only shows that this set exists as separate files; singles loads tile 1
            // again.
            probe.dispose();
            // The record name joins zoom and set: zoom 2 with set 5 gives "x2t5".
            RecordStore.deleteRecord("x" + Graphics.zoom + "t" + t);
            tileImages = singles(i => "/t/" + t + "$" + (i + 1) + ".png");
        }
        else if (GameCanvas.loadImage("/t/" + t + ".png") is { } strip)
        {
            tileImages = new Image?[] { strip };
        }
    }

    /// <summary>
    /// The length must differ from 1, which paintTileAt takes as the mark of a strip. Tile numbers
    /// above 100 have no slot and are not drawn.
    /// </summary>
    private Image?[] singles(Func<int, string> path)
    {
        var images = new Image?[100];
        for (int i = 0; i < images.Length; i++) images[i] = GameCanvas.loadImageQuiet(path(i));
        return images;
    }

    /// <summary>
    /// Each picture is read only while its field is null, so repeated calls keep what is already
    /// loaded.
    /// </summary>
    public void loadWaterImages()
    {
        waterfallImage ??= GameCanvas.loadImage("/tWater/wtf.png");
        waterfallTopImage ??= GameCanvas.loadImage("/tWater/twtf.png");
        waterSurfaceImage ??= GameCanvas.loadImage("/tWater/wts.png");
        waterSurfaceImageSet5 ??= GameCanvas.loadImage("/tWater/wtsN.png");
        waterSurfaceImageSet8 ??= GameCanvas.loadImage("/tWater/wtsN2.png");
        SystemServices.freeMemory();
    }

    public void loadShadowAndLight()
    {
        shadowImage = GameCanvas.loadImage("/mainImage/myTexture2dbong.png");
        if (Graphics.zoom == 1 || Main.isIpod || Main.isIphone4) return;
        lightImage = GameCanvas.loadImage("/bg/light.png");
        cloudImage = GameCanvas.loadImage("/bg/cloud.png");
    }

    public void paintTile(Graphics g, int n, int column, int row) =>
        paintTileAt(g, n, column * tileSize, row * tileSize, tileSize);

    /// <summary>
    /// In a strip, tile n begins n * size pixels down: n = 3 at size 24 is cut from y 72. Before
    /// any set is loaded nothing is drawn.
    /// </summary>
    public void paintTileAt(Graphics g, int n, int x, int y, int size)
    {
        var images = tileImages;
        if (images == null) return;
        if (images.Length == 1) g.drawRegion(images[0], 0, n * size, size, size, 0, x, y, 0);
        else if (n >= 0 && n < images.Length) g.drawImage(images[n], x, y, 0);
    }

    /// <summary>A 24 × 24 frame of a vertical frame strip.</summary>
    private void paintFrame(Graphics g, Image? strip, int frame, int x, int y) =>
        g.drawRegion(strip, 0, frame * 24, 24, 24, 0, x, y, 0);

    /// <summary>The tile layer of the visible window, with the layer-1 decorations and item shadows under it.</summary>
    public void paintTiles(Graphics g)
    {
        if (GameCanvas.loadingMap) return;
        GameScreen.paintMapObjects(g, 1);
        ItemMap.paintOrbits(g);
        int fromX = GameScreen.firstTileX, toX = GameScreen.lastTileX, fromY = GameScreen.firstTileY, toY = GameScreen.lastTileY;
        // Four frames of two ticks each: tick 5 gives 5 / 2 = 2.
        int waterfallFrame = GameCanvas.gameTick % 8 / 2;
        for (int a = fromX; a < Math.Min(toX, tileColumns); a++)
        {
            // The outermost columns never show their own tiles; they are filled after the loop
            // from the column beside them.
            if (a == 0 || a == tileColumns - 1) continue;
            for (int b = fromY; b < toY; b++)
            {
                int i = b * tileColumns + a;
                // Rows are not cut to the grid beforehand, so indices before or past the arrays
                // are dropped here.
                if (i < 0 || i >= tileIndices.Length || i >= tileFlags.Length) continue;
                paintCell(g, a, b, tileIndices[i], tileFlags[i], waterfallFrame);
            }
        }
        // The left column covers pixels 0 to 23, so it is in view only while the camera's left
        // edge is at 23 or less.
        if (MapScene.current.cameraX <= 23) paintEdgeColumn(g, 0, 1, fromY, toY);
        if (MapScene.current.cameraX > MapScene.current.cameraMaxX) paintEdgeColumn(g, tileColumns - 1, tileColumns - 2, fromY, toY);
    }

    /// <summary>
    /// The order of the tests decides what wins: hidden beats everything, and the waterfall bits
    /// come before the test for tile 0, so water also shows in cells that hold no tile.
    /// </summary>
    private void paintCell(Graphics g, int a, int b, int tile, int f, int waterfallFrame)
    {
        int x = a * tileSize, y = b * tileSize;
        if ((f & HiddenFlag) != 0) return;
        if ((f & WaterfallFlag) != 0) { paintFrame(g, waterfallImage, waterfallFrame, x, y); return; }
        if ((f & WaterfallTopFlag) != 0) { paintFrame(g, waterfallTopImage, waterfallFrame, x, y); return; }
        if (tile == 0) return;
        if (tileSetId == 13) return;
        bool pressed = (f & PressedFlag) != 0;
        // There is no return here, so in set 2 a pressed tile that also has the parallax bit is
        // drawn in its own place and once more in the shifted place below.
        if (tileSetId == 2 && pressed) paintPressed(g, tile, x, y);
        if ((f & ParallaxFlag) != 0)
        {
            // The distance from the middle of the view shrinks to 22/24, so these tiles slide
            // against the rest as the camera moves. With cx = 112, half = 200 and x = 552 the
            // distance 240 becomes 220, and the tile lands at 532.
            int cx = MapScene.current.cameraX, half = GameScreen.viewHalfWidth;
            int m = (tileSize - 2) * (x - cx - half) / tileSize;
            paintTileAt(g, tile - 1, cx + half + m, y, 24);
        }
        else if (pressed) paintPressed(g, tile, x, y);
        else paintTile(g, tile - 1, a, b);
    }

    /// <summary>
    /// The second copy sits one pixel lower, so the tile looks sunk while the first copy's top row
    /// still fills the gap above it.
    /// </summary>
    private void paintPressed(Graphics g, int tile, int x, int y)
    {
        paintTileAt(g, tile - 1, x, y, 24);
        paintTileAt(g, tile - 1, x, y + 1, 24);
    }

    /// <summary>An outermost column shows its neighbour's tiles.</summary>
    private void paintEdgeColumn(Graphics g, int column, int source, int fromY, int toY)
    {
        // On a map one column wide there is no neighbour to copy, and nothing is drawn.
        if (source < 0 || source >= tileColumns) return;
        for (int b = fromY; b < toY; b++)
        {
            int i = b * tileColumns + source;
            if (i < 0 || i >= tileIndices.Length) continue;
            // Only the tile number is used; the source cell's flag bits play no part.
            int tile = tileIndices[i];
            if (tile != 0) paintTile(g, tile - 1, column, b);
        }
    }

    public void paintWaterSurface(Graphics g)
    {
        if (GameCanvas.lowGraphic) return;
        Image? img = tileSetId == 5 ? waterSurfaceImageSet5 : tileSetId == 8 ? waterSurfaceImageSet8 : waterSurfaceImage;
        bool thick = hasThickWaterSurface();
        // Two frames of four ticks each: tick 6 gives 6 / 4 = 1.
        int frame = GameCanvas.gameTick % 8 / 4;
        for (int i = GameScreen.firstTileX; i < GameScreen.lastTileX; i++)
        {
            for (int a = GameScreen.firstTileY; a < GameScreen.lastTileY; a++)
            {
                int c = a * tileColumns + i;
                // The column is tested by itself because one outside the map would still give a
                // valid index, in a neighbouring row.
                if (i < 0 || i >= tileColumns || c < 0 || c >= tileFlags.Length || (tileFlags[c] & WaterSurfaceFlag) == 0) continue;
                int x = i * tileSize, y = a * tileSize;
                // On maps without the thick surface, two still copies of frame 0 are laid under
                // the moving one.
                if (!thick)
                {
                    paintFrame(g, img, 0, x, y - 1);
                    paintFrame(g, img, 0, x, y - 3);
                }
                paintFrame(g, img, frame, x, y - 12);
                // Zero means no surface found yet, so the glow is added once, for the first
                // surface cell met. A cell in row 10 has y 240, which stores 228 and puts the glow
                // at 243. With 24-pixel tiles y - 12 is never 0, so the stored value cannot be
                // mistaken for the empty mark.
                if (waterSurfaceY == 0 && thick)
                {
                    waterSurfaceY = y - 12;
                    BackgroundEffect.addWaterGlow(waterGlowColour(GameCanvas.bgType), waterSurfaceY + 15);
                }
            }
        }
        BackgroundEffect.paintWaterGlows(g);
    }

    private int waterGlowColour(int bgType) => bgType switch
    {
        2 => 0xA5E1F7,
        4 => 0x7BC56E,
        7 => 0x56DEC5,
        _ => 0xFFFFFF,
    };
}
