/*
 * Chooses, loads and places the pictures of one background type and leaves them in static fields
 * for the paint methods. Index 0 of the layer arrays is the front layer, and higher indexes lie
 * further back. The order inside LoadBackground is fixed: ChooseLayers sets the layer count,
 * LoadLayers needs it and yields the heights, placeLayers turns the heights into layerY, and
 * PlaceSkies hangs the skies on layerY. The images held here are disposed before they are
 * replaced, so no other code should keep them.
 */
namespace Oriel;

/// <summary>Backgrounds: the layered parallax pictures, skies and colour bands behind each map type.</summary>
public partial class GameCanvas
{
    public static int bgType = -1;
    /// <summary>
    /// While this is false, paintBg fills the canvas with black before anything else. A failed load
    /// clears it.
    /// </summary>
    public static bool bgOk;
    /// <summary>
    /// While this is false, the low-graphics picture is painted instead of the layers. Only a load
    /// that gets through all its steps sets it.
    /// </summary>
    public static bool bgLoaded;
    public static int layerCount;
    public static Image?[]? layerImages;
    public static int[] layerWidths = new int[5];
    public static int[] layerHeights = new int[5];
    public static int[] layerY = new int[5];
    /// <summary>
    /// How far the camera's x is shifted right for a layer, so larger numbers scroll more slowly:
    /// at camera x 80, shift 1 moves a layer 40 pixels and shift 3 moves it 10. Shift 0 holds the
    /// layer's tiles still.
    /// </summary>
    public static int[] layerShift = { 1, 2, 3, 7, 8 };
    /// <summary>
    /// Doubles as a switch: the painter adds the speed only while the drift is not 0, so a moving
    /// layer has to start from a non-zero value.
    /// </summary>
    public static int[] layerDrift = new int[5];
    public static int[] layerDriftSpeed = new int[5];
    public static int[] layerTopColor = (int[])SharedConstants.backgroundColors.Clone();
    public static int[] layerBottomColor = (int[])SharedConstants.backgroundColors.Clone();
    public static int groundColor;
    public static int objectYOffset = 12;
    public static Image? skyImage1, skyImage2;
    public static int sky1X, sky1Y, sky2X, sky2Y;
    public static bool flashEnabled, flashing;
    public static int flashCount;
    public static Image? treeImage;
    public static Image? lowGraphicBg;
    public static Image?[]? manySunImages;
    public static int[] manySunX = new int[7];
    public static int[] manySunY = new int[7];
    public static readonly int[] weatherBgTypes = { 1, 4, 11 };
    /// <summary>Set by the weather effect of type 3; nothing reads it yet.</summary>
    public static bool bgType3Flag;

    /// <summary>Back to the state before any background was loaded.</summary>
    public static void resetBackground()
    {
        bgType = -1;
        bgOk = false;
        bgLoaded = false;
        layerCount = 0;
        dropLayers();
        drop(ref skyImage1);
        drop(ref skyImage2);
        drop(ref treeImage);
        drop(ref lowGraphicBg);
        dropSuns();
        flashEnabled = flashing = false;
        flashCount = 0;
        layerDrift = new int[5];
        layerDriftSpeed = new int[5];
    }

    /// <summary>Releases a background picture that is no longer shown.</summary>
    private static void drop(ref Image? image)
    {
        // Null is allowed, and clearing the field through the ref keeps a later paint from using a
        // disposed image.
        image?.dispose();
        image = null;
    }

    private static void dropLayers()
    {
        Image.disposeAll(layerImages);
        layerImages = null;
    }

    private static void dropSuns()
    {
        // For type 16 the seven slots share two images, so disposeAll meets the same image several
        // times.
        Image.disposeAll(manySunImages);
        manySunImages = null;
    }

    /// <summary>
    /// LoadBackground calls this before its check for an unchanged type, so the draw is made anew
    /// on each load call. Only types 1, 4 and 11 take part.
    /// </summary>
    public static void rollWeather(int t)
    {
        if (Array.IndexOf(weatherBgTypes, t) >= 0 && CommonUtil.randomBetween(0, 2) == 0)
            BackgroundEffect.addEffect(0);
    }

    public static void loadBg(int t)
    {
        try
        {
            LoadBackground(t);
        }
        catch (Exception e)
        {
            bgOk = false;
            Log.logError("loadBg " + t + ": " + e.Message);
        }
    }

    private static void LoadBackground(int t)
    {
        var scene = MapScene.current;
        bgOk = true;
        BackgroundEffect.fogBandY = scene.pixelHeight - (bgType == 12 ? 100 : 160);
        BackgroundEffect.resetWaterSurface();
        rollWeather(t);
        // The steps above run on each call, the ones below only when the type changes. A type of
        // -1 leaves the present pictures in place.
        if (t == scene.loadedBgType || t == -1) return;
        objectYOffset = 12;
        scene.loadedBgType = t;

        // A fresh array is needed because ChooseLayers writes layerShift[2] in place for type 11,
        // and that 0 would otherwise carry over to the next type.
        layerShift = new[] { 1, 2, 3, 7, 8 };
        layerDrift = new int[5];
        layerDriftSpeed = new int[5];
        bgType = t;
        flashEnabled = false;
        dropLayers();
        drop(ref skyImage1);
        drop(ref treeImage);
        ChooseLayers(t);

        int[] colours = SharedConstants.backgroundColors;
        // The colour table is indexed for types below 17. From there on the colour is read from
        // the picture of layer 3, /bg/b203.png for type 20, and the last table entry stands in if
        // that picture is missing.
        groundColor = t < 17 ? colours[t] : TopRowColour("/bg/b" + t + "3.png") ?? colours[^1];
        layerTopColor = (int[])colours.Clone();
        layerBottomColor = (int[])colours.Clone();

        if (lowGraphic)
        {
            drop(ref lowGraphicBg);
            lowGraphicBg = loadImage("/bg/b63.png");
            return;
        }
        LoadLayers(t);
        placeLayers(t);
        PlaceSkies(t);
        bgLoaded = true;
    }

    /// <summary>
    /// Writes over the defaults that LoadBackground has just restored; without that reset the
    /// values of two types would mix. layerCount has no default there, so each case must set it,
    /// and it may not exceed the length of layerShift, which PaintLayer indexes by layer.
    /// </summary>
    private static void ChooseLayers(int t)
    {
        switch (t)
        {
            case 0:
                treeImage = loadImage("/bg/caycot.png");
                layerShift = new[] { 1, 3, 5, 7 };
                layerCount = 4;
                break;
            case 1: objectYOffset = 7; layerCount = 4; break;
            case 2: layerDrift = new[] { 0, 0, 1, 0, 0 }; layerDriftSpeed = new[] { 0, 0, 2, 0, 0 }; layerCount = 5; break;
            case 3: layerCount = 3; break;
            case 4:
                BackgroundEffect.addEffect(3);
                layerDrift = new[] { 0, 1, 0, 0, 0 };
                layerDriftSpeed = new[] { 0, 1, 0, 0, 0 };
                layerCount = 4;
                break;
            case 5:
            case 7: layerCount = 4; break;
            case 6: layerDrift = new[] { 1, 0, 0, 0, 0 }; layerDriftSpeed = new[] { 2, 0, 0, 0, 0 }; layerCount = 5; break;
            case 8: objectYOffset = 8; layerCount = 4; break;
            case 9: BackgroundEffect.addEffect(9); layerCount = 4; break;
            case 10:
            case 13: layerCount = 2; break;
            // Shift 0 keeps the rear layer still while the camera moves sideways.
            case 11: objectYOffset = 7; layerShift[2] = 0; layerCount = 3; break;
            case 12: layerDrift = new[] { 1, 1, 0, 0, 0 }; layerDriftSpeed = new[] { 2, 1, 0, 0, 0 }; layerCount = 3; break;
            case 15: layerCount = 2; break;
            default: layerShift = new[] { 1, 3, 5, 7 }; layerCount = 4; break;
        }
    }

    private static void LoadLayers(int t)
    {
        int n = layerCount;
        layerImages = new Image?[n];
        layerWidths = new int[n];
        layerHeights = new int[n];
        layerTopColor = new int[n];
        layerBottomColor = new int[n];
        for (int i = 0; i < n; i++)
        {
            // The name is the type followed by the layer index: type 11, layer 2 gives
            // /bg/b112.png.
            var img = loadImage("/bg/b" + t + i + ".png");
            if (img != null)
            {
                layerImages[i] = img;
                layerWidths[i] = img.getWidth();
                layerHeights[i] = img.getHeight();
                layerTopColor[i] = PixelAt(img, 0);
                layerBottomColor[i] = PixelAt(img, img.height - 1);
            }
            else if (n >= 2)
            {
                // A missing layer shows the front picture; its band colours stay 0.
                var front = loadImage("/bg/b" + t + "0.png");
                layerImages[i] = front;
                if (front != null)
                {
                    layerWidths[i] = front.getWidth();
                    layerHeights[i] = front.getHeight();
                }
            }
        }
    }

    /// <summary>The colour of the pixel at the middle column of a pixel row.</summary>
    private static int PixelAt(Image img, int row)
    {
        var px = new int[1];
        // The lower bound of 0 catches a picture of height 0, for which the caller passes row -1.
        img.getRGB(px, 0, 1, img.width / 2, Math.Max(0, row), 1, 1);
        return px[0];
    }

    private static int? TopRowColour(string path)
    {
        var img = loadImage(path);
        if (img == null) return null;
        int colour = PixelAt(img, 0);
        img.dispose();
        return colour;
    }

    public static void placeLayers(int t)
    {
        try
        {
            PlaceLayers(t);
        }
        catch (Exception)
        {
            // Reached when a type asks for more heights than are loaded, such as H(2) with two
            // layers. All layers then share the top edge 1.
            for (int i = 0; i < layerY.Length; i++) layerY[i] = 1;
        }
    }

    /// <summary>
    /// Each y is a layer's top edge, counted from the base line b; the added numbers mostly let
    /// neighbours overlap. For type 0 with b 300 and heights 100 and 80, layer 0 starts at 270 and
    /// layer 1 at 210, so layer 1 ends at 290, 20 pixels below the front layer's top.
    /// </summary>
    private static void PlaceLayers(int t)
    {
        int b = GameScreen.bgBaseY;
        int[] h = layerHeights;
        int[] y = layerY;
        int H(int i) => h[i];
        switch (t)
        {
            case 0: Set4(b - H(0) + 70, b - H(0) - H(1) + 90, b - H(0) - H(1) - H(2) + 120, b - H(0) - H(1) - H(2) - H(3) + 170); break;
            case 5: Set4(b - H(0) + 40, b - H(0) - H(1) + 50, b - H(0) - H(1) - H(2) + 65, b - H(0) - H(1) - H(2) - H(3) + 115); break;
            case 9: Set4(b - H(0) + 100, b - H(0) - H(1) + 122, b - H(0) - H(1) - H(2) + 172, b - H(0) - H(1) - H(2) - H(3) + 172); break;
            case 2:
                Set4(b - H(0) + 150, b - H(0) - H(1) + 90, b - H(0) - H(1) - H(2) + 50, b - H(0) - H(1) - H(2) - H(3) + 40);
                y[4] = b - H(0) - H(1) - H(2) - H(3) - H(4) + 40;
                break;
            case 6:
                Set4(b - H(0) + 100, b - H(0) - H(1) + 70, b - H(0) - H(1) - H(2) + 80, b - H(0) - H(1) - H(2) - H(3) + 95);
                y[4] = b - H(0) - H(1) - H(2) - H(3) - H(4) + 110;
                break;
            // The fourth layer sits a fixed 60 pixels above the third one's top, whatever its own
            // height.
            case 4: Set4(b - H(0) + 130, b - H(0) - H(1) + 130, b - H(0) - H(1) - H(2) + 110, b - H(0) - H(1) - H(2) + 50); break;
            case 7: Set4(b - H(0) + 20, b - H(0) - H(1) + 35, b - H(0) - H(1) - H(2) + 55, b - H(0) - H(1) - H(2) + 25); break;
            case 1: Set4(b - H(0) + 120, b - H(0) - H(1) + 160, b - H(0) - H(1) + 70, b - H(0) - H(1) + 45); break;
            case 3:
                y[0] = b - H(0) + 10;
                y[1] = b - H(0) + 90;
                y[2] = b - H(0) - H(2) + 80;
                break;
            case 8:
                // Map 103 has the whole stack 100 pixels higher, since the other three layers are
                // counted from y[0], directly or through y[1].
                y[0] = MapScene.current.mapId == 103 ? b - 53 : b + 47;
                y[1] = y[0] - H(1) - 10;
                y[2] = y[1] - H(2) + 40;
                y[3] = y[1] - H(2) - H(3) + 50;
                break;
            case 10:
                y[0] = b - H(0) - 45;
                y[1] = b - H(0) - H(1) - 55;
                break;
            case 11:
                y[0] = b - H(0) + 60;
                y[1] = b - H(0) - H(1) + 65;
                y[2] = b - H(0) - H(1) - H(2) + 50;
                break;
            case 12:
                y[0] = b + 40;
                y[1] = b;
                y[2] = b - 40;
                break;
            case 13:
                y[0] = b - 80;
                y[1] = b;
                break;
            case 15:
                y[0] = b - 20;
                y[1] = b - 100;
                break;
            default:
                Set4(b - H(0) + 75, b - H(0) - H(1) + 125, b - H(0) - H(1) - H(2) + 175, b - H(0) - H(1) - H(2) - H(3) + 265);
                break;
        }

        void Set4(int a0, int a1, int a2, int a3)
        {
            y[0] = a0;
            y[1] = a1;
            y[2] = a2;
            y[3] = a3;
        }
    }

    /// <summary>
    /// Needs layerY to be placed for the same type, because most skies hang on a layer's top edge.
    /// vp is two thirds of the view width, 200 for a width of 300.
    /// </summary>
    private static void PlaceSkies(int t)
    {
        int v = GameScreen.viewWidth;
        int vp = v - v / 3;
        int[] y = layerY;
        manySunX = new[] { v / 2 - 40, v / 2 + 40, v / 2 - 100, v / 2 - 80, v / 2 - 120 };
        manySunY = new[] { 130, 100, 150, 140, 80 };
        dropSuns();
        if (t == 0) return;
        switch (t)
        {
            case 2: Skies("/bg/sun0.png", null, v / 2 + 50, y[4] - 40); break;
            case 4: Skies("/bg/sun2.png", null, v / 2 + 30, y[3]); break;
            case 7: Skies("/bg/sun3.png", "/bg/sun4.png", vp, y[3] - 80, vp - 100, y[3] - 30); break;
            case 6: Skies("/bg/sun5.png", "/bg/sun6.png", vp, y[4], vp - 100, y[4] + 20); break;
            case 5: Skies("/bg/sun8.png", "/bg/sun7.png", v / 2 - 50, y[3] + 20, v / 2 + 20, y[3] - 30); break;
            // From map 90 on the guard fails and the default case applies, which gives the single
            // picture /bg/sun8.png at vp.
            case 8 when MapScene.current.mapId < 90: Skies("/bg/sun9.png", "/bg/sun10.png", v / 2 - 30, y[3] + 60, v / 2 + 20, y[3] + 10); break;
            case 9: Skies("/bg/sun11.png", "/bg/sun12.png", vp, y[4] + 20, vp - 80, y[4] + 40); break;
            case 10: Skies("/bg/sun13.png", "/bg/sun14.png", vp, y[1] - 30, vp - 80, y[1]); break;
            case 11:
                drop(ref skyImage1);
                drop(ref skyImage2);
                skyImage1 = loadImage("/bg/sun15.png");
                // Type 11 has three layers, so b113 is not loaded as one of them. PaintLayerExtras
                // draws it with the front layer at a position of its own, which is why sky2X and
                // sky2Y are not set.
                skyImage2 = loadImage("/bg/b113.png");
                sky1X = v / 2 - 30;
                sky1Y = y[2] - 30;
                break;
            case 12:
                manySunY = new[] { 200, 170, 220, 150, 250 };
                break;
            case 16:
                manySunX = new[] { 90, 170, 250, 320, 400, 450, 500 };
                manySunY = new[] { y[2] + 5, y[2] - 20, y[2] - 50, y[2] - 30, y[2] - 50, y[2], y[2] - 40 };
                var a = loadImage("/bg/sun160.png");
                var b = loadImage("/bg/sun161.png");
                manySunImages = new[] { a, b, a, a, b, b, a };
                break;
            default: Skies("/bg/sun" + t + ".png", null, vp, y[2] - 30); break;
        }
    }

    private static void Skies(string first, string? second, int x1, int y1, int x2 = 0, int y2 = 0)
    {
        drop(ref skyImage1);
        drop(ref skyImage2);
        skyImage1 = loadImage(first);
        skyImage2 = second != null ? loadImage(second) : null;
        sky1X = x1;
        sky1Y = y1;
        // Without a second picture the old position may stay, since paintSky2 draws nothing when
        // its image is null.
        if (second == null) return;
        sky2X = x2;
        sky2Y = y2;
    }
}
