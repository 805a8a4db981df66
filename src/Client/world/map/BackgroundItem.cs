namespace Oriel;

/// <summary>
/// A decoration picture placed on the map (trees, rocks, houses, far mountains). Its layer decides where the game screen
/// draws it; lower layers use a copy tinted to the map's background, some scroll with a parallax, and on some maps a
/// mirrored copy stands at the other end of the map. Pictures are kept by image id.
/// </summary>
public class BackgroundItem
{
    public int templateId;
    public int transform;
    public short imageId;
    public int dx, dy;
    public int x, y;
    public sbyte layer;
    public int[] cellDx = Array.Empty<int>(), cellDy = Array.Empty<int>();
    public int offsetX, offsetY;

    /// <summary>Pictures by key: the image id for the plain picture, id + "blend" + layer for a tinted one.</summary>
    public static readonly Dictionary<string, Image> imageCache = new();
    /// <summary>Image ids (as text) asked of the server and not yet arrived.</summary>
    public static readonly ObjectVector requestedImages = new();
    /// <summary>Picture keys the creation maps loaded, one per decoration, and the same keys once each.</summary>
    public static readonly ObjectVector loadedKeys = new(), usedKeys = new();
    /// <summary>One version byte per image id, from the server.</summary>
    public static sbyte[] imageVersions = Array.Empty<sbyte>();

    private static readonly HashSet<int> plainIds = new()
    {
        79, 80, 81, 82, 83, 84, 85, 86, 87, 88, 89, 90, 91, 92, 95, 144, 99, 100, 101, 102, 103, 104, 105, 106, 107, 108,
        109, 110, 111, 112, 113, 114, 115, 117, 118, 119, 120, 121, 122, 123, 124, 125, 126, 127, 132, 133, 134, 139, 140,
        141, 142, 143, 144, 145, 146, 147, 171, 121, 122, 229, 218,
    };

    private static readonly HashSet<int> parallaxIds = new() { 79, 80, 81, 85, 86, 90, 91, 92, 99, 100, 101, 102, 103, 104, 105, 106, 107, 108 };

    public static bool isRequested(string key) => requestedImages.contains(key);

    /// <summary>Caches the picture under the key; the picture it replaces is released unless another key holds it.</summary>
    public static void cacheImage(string key, Image image)
    {
        if (imageCache.TryGetValue(key, out var old) && ReferenceEquals(old, image)) return;
        imageCache[key] = image;
        if (old != null) releaseUnheld(old);
    }

    /// <summary>Drops the key's picture, released unless another key holds it.</summary>
    public static void forgetImage(string key)
    {
        if (imageCache.Remove(key, out var old)) releaseUnheld(old);
    }

    /// <summary>Drops and releases every cached picture.</summary>
    public static void forgetAllImages()
    {
        foreach (Image image in imageCache.Values) image.dispose();
        imageCache.Clear();
    }

    // a layer whose tint is nothing keeps the plain picture under its tinted key too
    private static void releaseUnheld(Image image)
    {
        foreach (Image held in imageCache.Values)
            if (ReferenceEquals(held, image)) return;
        image.dispose();
    }

    public bool isPlain() => Graphics.zoom == 1 || MapScene.current.isMapGroup45() || plainIds.Contains(imageId);

    public bool hasParallax() => parallaxIds.Contains(imageId);

    // The cache keys, made again only when the image id or the layer changed (painting asks every frame).
    private string? plainKeyText, tintedKeyText;
    private short keyImageId;
    private sbyte keyLayer;

    private void refreshKeys()
    {
        if (plainKeyText != null && keyImageId == imageId && keyLayer == layer) return;
        keyImageId = imageId;
        keyLayer = layer;
        plainKeyText = imageId.ToString();
        tintedKeyText = LayerTint.cacheKey(imageId, layer);
    }

    public string plainKey
    {
        get
        {
            refreshKeys();
            return plainKeyText!;
        }
    }

    public string tintedKey
    {
        get
        {
            refreshKeys();
            return tintedKeyText!;
        }
    }

    /// <summary>Makes the tinted copy of the plain picture (from its record when one is stored).</summary>
    public void prepareImage()
    {
        if (isPlain() || layer is 2 or 4 || imageCache.ContainsKey(tintedKey)) return;
        if (!imageCache.TryGetValue(plainKey, out var plain) || plain.getHeight() <= 4) return;
        var stored = RecordStore.loadBytes(LayerTint.recordName(imageId, layer));
        // A record that does not decode is made again, which rewrites it.
        var copy = stored != null ? Image.createImage(stored, 0, stored.Length) : null;
        cacheImage(tintedKey, copy ?? LayerTint.tintForLayer(plain, layer, imageId));
    }

    /// <summary>The record name of a picture the server sent: zoom, "bgItem", image id.</summary>
    public static string recordName(int imageId) => Graphics.zoom + "bgItem" + imageId;

    /// <summary>
    /// Makes sure the picture of <paramref name="imageId"/> is cached: from the resources at zoom 1, else from its record
    /// when the record's length mod 127 equals the id's version, else from the resources. With none found a 1 × 1
    /// placeholder is cached and the picture is asked of the server once. True when a real picture is cached.
    /// </summary>
    public static bool ensureImage(short imageId)
    {
        string key = imageId.ToString();
        if (imageCache.TryGetValue(key, out var held)) return held.getWidth() > 1 || held.getHeight() > 1;
        string path = "/mapBackGround/" + imageId + ".png";
        Image? image = null;
        if (Graphics.zoom != 1)
        {
            var stored = RecordStore.loadBytes(recordName(imageId));
            if (stored != null && imageId >= 0 && imageId < imageVersions.Length && stored.Length % 127 == imageVersions[imageId])
                image = Image.createImage(stored, 0, stored.Length);
        }
        image ??= GameCanvas.loadImageQuiet(path);
        if (image != null)
        {
            cacheImage(key, image);
            return true;
        }
        cacheImage(key, Image.createImage(1, 1));
        if (!isRequested(key))
        {
            requestedImages.addElement(key);
            GameService.instance().requestMapBackground(imageId);
        }
        return false;
    }

    /// <summary>A picture the server sent: cached, stored at zoom 2 and up, and tinted for this map's items.</summary>
    public static void receiveImage(short imageId, sbyte[] png)
    {
        var image = Image.createImage(png, 0, png.Length) ?? throw new InvalidDataException("no picture for " + imageId);
        string key = imageId.ToString();
        cacheImage(key, image);
        requestedImages.removeElement(key);
        if (Graphics.zoom >= 2) RecordStore.saveBytes(recordName(imageId), png);
        LayerTint.prepareTintedLayers(imageId);
    }

    public void paint(Graphics g)
    {
        var scene = MapScene.current;
        if (scene.decorHidden || imageId == 96) return;
        string key = layer is 2 or 4 || isPlain() ? plainKey : tintedKey;
        if (!imageCache.TryGetValue(key, out var picture)) return;
        int cx = scene.cameraX, cy = scene.cameraY, w = GameScreen.viewWidth, h = GameScreen.viewHeight;
        if (layer == 4) offsetX = -cx / 2 + 100;
        if (layer == 3 && imageId is >= 67 and <= 70 or 28) offsetX = -cx / 3 + 200;
        if (hasParallax() && layer <= 3)
        {
            offsetX = 50 - (cx >> 4);
            offsetY = (cy >> 5) - 15;
        }
        int px = x + dx + offsetX, py = y + dy + offsetY, pw = picture.getWidth(), ph = picture.getHeight();
        bool rowSeen = py + ph >= cy && py <= cy + h;
        if (px + pw >= cx && px <= cx + w && rowSeen) g.drawRegion(picture, 0, 0, pw, ph, transform, px, py, 0);
        if (imageId == 11 && scene.mapId != 122) paintWaterOverlay(g, px, py);
        if (!scene.isBgItemEffectMap() || !mirrors(imageId)) return;
        int right = scene.pixelWidth - dx - x - offsetX;
        if (right >= cx && right - pw <= cx + w && rowSeen)
            g.drawRegion(picture, 0, 0, pw, ph, Graphics.TRANSFORM_FLIP_H, right, py, Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT);
    }

    private static bool mirrors(int id) => !(id < 138 || id is 156 or 157 or 159 or 165 or 167 or 168 or 169 or 170 or 238 || id is >= 241 and <= 265);

    private static void paintWaterOverlay(Graphics g, int px, int py)
    {
        var scene = MapScene.current;
        g.setClip(px, py + 24, 48, 14);
        int row = (GameCanvas.gameTick % 8 >> 2) * 24;
        g.drawRegion(scene.waterSurfaceImage, 0, row, 24, 24, 0, px, py + 24, 0);
        g.drawRegion(scene.waterSurfaceImage, 0, row, 24, 24, 0, px + 24, py + 24, 0);
        g.setClip(scene.cameraX, scene.cameraY, GameScreen.viewWidth, GameScreen.viewHeight);
    }
}
