/*
 * Holds the state and set-up of the map's ambience effects. addEffect and addWaterGlow construct
 * an effect and append it to the list that updating and painting walk; the constructor loads the
 * shared pictures and fills the arrays its type needs. Pictures, fog state and dot speeds are
 * static and shared between effects, while positions, movement and frames belong to each object.
 * resetShared empties the list and releases the pictures together, after which newly built effects
 * load them again.
 */
namespace Oriel;

/// <summary>
/// Weather and ambience of the map: rain, falling leaves and snow, stars, drifting dots, the airship, the water glow,
/// fog pieces and the fog band. All effects live in one class-wide list, are stepped once a frame and painted in
/// layers (see BackgroundEffect.Paint.cs). Main thread only.
/// </summary>
public partial class BackgroundEffect
{
    /// <summary>
    /// A new type needs a case in the constructor, one in update() and a branch in the layer that
    /// paints it.
    /// </summary>
    public const int Rain = 0, Leaves1 = 1, Leaves2 = 2, DarkSky = 3, Stars = 4, Leaves5 = 5, Leaves6 = 6, Leaves7 = 7,
        Airship = 8, Dots = 9, WaterGlow = 10, Snow = 11, LightRain = 12, FogPieces = 13, FogBand = 14, IconLeaves = 15;

    /// <summary>Small image shown as the falling particles of type 15.</summary>
    public const int IconLeafImage = 11120;

    /// <summary>
    /// The coordinate space depends on the type: map pixels for rain, falling particles and the
    /// glow's x, screen pixels for stars and dots. The glow's y values are offsets from glowY.
    /// </summary>
    public int[] xs = Array.Empty<int>(), ys = Array.Empty<int>();
    /// <summary>
    /// Pixels per step. Rain and falling particles add them; dots and glow subtract dxs, so a
    /// positive value there means leftward.
    /// </summary>
    public int[] dxs = Array.Empty<int>(), dys = Array.Empty<int>();
    /// <summary>
    /// Number of particles for Dots and WaterGlow; the other particle types loop over
    /// particleCount.
    /// </summary>
    public int dotCount;
    public int shipX, shipY;
    /// <summary>
    /// 1 flies right and 2 flies left; resetShip sets shipTransform to match.
    /// </summary>
    public int shipDirection;
    public int shipTransform;
    public int fireFrame;
    public int fireTick;
    public int shipPeriod;
    public int shipSpeed;
    public bool shipActive;
    /// <summary>
    /// Filled for rain only: 1 is drawn in the middle layer, 2 in the front layer.
    /// </summary>
    public int[] kinds = Array.Empty<int>();
    public int particleCount;
    public int type;
    /// <summary>
    /// Row of the picture strip to draw, multiplied by the frame height when painting.
    /// </summary>
    public int[] frames = Array.Empty<int>();
    /// <summary>
    /// Steps counted towards the next change: the end of a splash, the end of lying on the floor,
    /// or a star's next phase.
    /// </summary>
    public int[] ticks = Array.Empty<int>();
    public bool[] landed = Array.Empty<bool>();
    public int glowY;
    public int glowColor;
    /// <summary>
    /// Star frames in playing order; phases holds each star's index into this array, not the frame
    /// itself.
    /// </summary>
    public int[] twinkle = { 0, 1, 2, 1, 0, 0 };
    public int[] phases = Array.Empty<int>();

    /// <summary>
    /// List order is also paint order within a layer, so later effects cover earlier ones.
    /// </summary>
    public static readonly ObjectVector effects = new();
    /// <summary>
    /// Most of these load on first need and stay until resetShared. leafImage is different: it
    /// changes with the falling type created, so falling effects share one picture and one
    /// leafFrameHeight.
    /// </summary>
    public static Image? rainSplashImage, rainNearImage, rainFarImage, starImage, leafImage, shipImage, flameImage,
        dotFarImage, dotNearImage, glowFarImage, glowNearImage;
    public static int leafFrameHeight = 16;
    public static int[] dotSpeeds = Array.Empty<int>();
    /// <summary>
    /// fogPiecesBehind moves the fog pieces from the front layer to the back layer.
    /// </summary>
    public static bool fogBandOn, fogPiecesBehind;
    public static int fogPieceCount;
    public static Image? fogPieceImage, fogBandImage;
    /// <summary>
    /// fogBandX runs from 0 down to -fogBandStep and then wraps to 0.
    /// </summary>
    public static int fogPieceWidth, fogBandX, fogBandY, fogBandStep;
    /// <summary>Fog piece positions in map pixels, filled by the fog set-up.</summary>
    public static int[] fogPieceXs = Array.Empty<int>(), fogPieceYs = Array.Empty<int>();
    /// <summary>
    /// Records that loading was tried, not that it succeeded.
    /// </summary>
    private static bool glowImagesLoaded;

    private static int W => GameCanvas.width;
    private static int H => GameCanvas.height;
    /// <summary>
    /// Left edge of the view in map pixels, read afresh from the current scene at each use; cy is
    /// its top edge.
    /// </summary>
    private static int cx => MapScene.current.cameraX;
    private static int cy => MapScene.current.cameraY;
    private static int random(int a, int b) => CommonUtil.randomBetween(a, b);

    /// <summary>Low graphics, or the client type that draws the simple world.</summary>
    public static bool reducedMode => GameCanvas.lowGraphic || SystemServices.clientType == 1;

    public BackgroundEffect(int type)
    {
        loadGlowImages();
        // Constructing an effect of any type turns the band on, and the call below loads its
        // picture unless reducedMode is set. The band scrolls only while a FogBand effect is in
        // the list to step it.
        fogBandOn = true;
        fogSetUp();
        // Must be set before the switch, because makeFalling reads the field to choose counts and
        // speeds.
        this.type = type;
        switch (type)
        {
            case Rain or LightRain: makeRain(); break;
            case Leaves1: setLeafImage(GameCanvas.loadImage("/bg/lacay.png"), true); leafFrameHeight = 10; makeFalling(); break;
            case Leaves2: setLeafImage(GameCanvas.loadImage("/bg/lacay2.png"), true); leafFrameHeight = 18; makeFalling(); break;
            case Leaves5: setLeafImage(GameCanvas.loadImage("/bg/lacay3.png"), true); leafFrameHeight = 14; makeFalling(); break;
            case Leaves6: setLeafImage(GameCanvas.loadImage("/bg/lacay4.png"), true); leafFrameHeight = 14; makeFalling(); break;
            case Leaves7: setLeafImage(GameCanvas.loadImage("/bg/lacay5.png"), true); leafFrameHeight = 12; makeFalling(); break;
            case Snow: setLeafImage(GameCanvas.loadImage("/bg/tuyet.png"), true); makeFalling(); break;
            case IconLeaves:
                leafFrameHeight = 16;
                // When the icon is not held yet, paintFalling picks it up later. It is passed as
                // not owned, so replacing it does not dispose a picture that SmallImage also
                // holds.
                if (SmallImage.heldImageOrRequest(IconLeafImage) is { } icon) setLeafImage(icon, false);
                makeFalling();
                break;
            case DarkSky: GameCanvas.bgType3Flag = true; break;
            case Stars: makeStars(); break;
            case Airship:
                shipPeriod = random(100, 300);
                // The pictures are shared, so a second airship reuses them and only draws its own
                // period, height and speed.
                shipImage ??= GameCanvas.loadImage("/bg/ship.png");
                flameImage ??= GameCanvas.loadImage("/bg/fire1.png");
                shipActive = false;
                resetShip();
                break;
            case Dots: makeDots(); break;
            case WaterGlow: makeGlow(); break;
            case FogPieces:
                // On a draw of 0 the effect still joins the list but starts no fog pieces of its
                // own.
                if (random(0, 2) == 0) break;
                fogPiecesBehind = random(0, 2) == 0;
                fogPieceCount = random(2, 5);
                // The first call ran with the earlier count; this one loads the picture and
                // spreads the newly chosen number of pieces.
                fogSetUp();
                break;
            case FogBand:
                if (random(0, 2) == 0) break;
                fogBandOn = true;
                fogSetUp();
                break;
        }
    }

    /// <summary>The falling picture; the one it replaces is released when this class loaded it (an icon is shared).</summary>
    private static void setLeafImage(Image? image, bool owned)
    {
        // Setting the picture that is already in place must not dispose it, hence the reference
        // check.
        if (leafImageOwned && !ReferenceEquals(leafImage, image)) leafImage?.dispose();
        leafImage = image;
        leafImageOwned = owned;
    }

    /// <summary>
    /// True while leafImage was loaded by this class and so has to be disposed here when replaced.
    /// </summary>
    private static bool leafImageOwned;

    /// <summary>
    /// Clearing the field along with the disposal matters: the ??= loads and the painters' null
    /// checks would otherwise keep using a disposed picture.
    /// </summary>
    private static void drop(ref Image? image)
    {
        image?.dispose();
        image = null;
    }

    private static void loadGlowImages()
    {
        if (glowImagesLoaded) return;
        // Set before loading, so a picture that cannot be loaded is not tried again for each new
        // effect, only after resetShared.
        glowImagesLoaded = true;
        glowFarImage = GameCanvas.loadImageQuiet("/mainImage/myTexture2dwater1.png");
        glowNearImage = GameCanvas.loadImageQuiet("/mainImage/myTexture2dwater2.png");
    }

    /// <summary>Appends an effect of the type, unless low graphics is on.</summary>
    public static void addEffect(int type)
    {
        // Returning before construction also avoids loading pictures and changing the shared fog
        // state.
        if (GameCanvas.lowGraphic) return;
        effects.addElement(new BackgroundEffect(type));
    }

    /// <summary>Appends a water glow band at <paramref name="y"/> in the colour 0xRRGGBB (also in low graphics).</summary>
    public static void addWaterGlow(int color, int y)
    {
        // The initializer runs after the constructor; that works because makeGlow stores y values
        // relative to glowY and does not read it.
        var e = new BackgroundEffect(WaterGlow) { glowY = y, glowColor = color };
        effects.addElement(e);
    }

    public static bool hasRain() => hasType(Rain) || hasType(LightRain);

    /// <summary>True when no effect of the list is rain of type 0.</summary>
    public static bool allKindsNonZero() => !hasType(Rain);

    private static bool hasType(int t)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is BackgroundEffect e && e.type == t) return true;
        return false;
    }

    public static void resetWaterSurface() => MapScene.current.waterSurfaceY = 0;

    /// <summary>Back to the state before any effect: the list, the shared images and the fog.</summary>
    public static void resetShared()
    {
        // The list goes first, so no effect is left to be stepped or painted with the pictures
        // released below.
        effects.removeAllElements();
        setLeafImage(null, false);
        drop(ref rainSplashImage);
        drop(ref rainNearImage);
        drop(ref rainFarImage);
        drop(ref starImage);
        drop(ref shipImage);
        drop(ref flameImage);
        drop(ref dotFarImage);
        drop(ref dotNearImage);
        drop(ref glowFarImage);
        drop(ref glowNearImage);
        // Without this loadGlowImages would return early and later glows would have no pictures.
        glowImagesLoaded = false;
        leafFrameHeight = 16;
        dotSpeeds = Array.Empty<int>();
        fogBandOn = fogPiecesBehind = false;
        fogPieceCount = fogPieceWidth = fogBandX = fogBandY = fogBandStep = 0;
        drop(ref fogPieceImage);
        drop(ref fogBandImage);
        // Empty arrays differ in length from any new count, which makes fogSetUp spread the pieces
        // again.
        fogPieceXs = fogPieceYs = Array.Empty<int>();
    }

    /// <summary>
    /// Gives every array the same length n, so one index describes one particle. All values start
    /// at 0 or false, and callers set only what differs.
    /// </summary>
    private void allocate(int n)
    {
        particleCount = n;
        xs = new int[n];
        ys = new int[n];
        dxs = new int[n];
        dys = new int[n];
        frames = new int[n];
        ticks = new int[n];
        landed = new bool[n];
    }

    private void makeRain()
    {
        rainSplashImage ??= GameCanvas.loadImage("/bg/mua.png");
        rainNearImage ??= GameCanvas.loadImage("/bg/mua1.png");
        rainFarImage ??= GameCanvas.loadImage("/bg/mua2.png");
        // The drop count scales with the view: a width of 320 gives bounds of 106 and 160.
        allocate(random(W / 3, W / 2));
        kinds = new int[particleCount];
        for (int i = 0; i < particleCount; i++)
        {
            xs[i] = cx + random(-10, W + 300);
            ys[i] = cy + random(-10, H + 100);
            dxs[i] = -12;
            dys[i] = 12;
            kinds[i] = random(1, 3);
            // Drops start on frame 1, the splash frame, because the frame is not changed before
            // landing.
            frames[i] = 1;
        }
    }

    private void makeFalling()
    {
        var scene = MapScene.current;
        allocate(type == Snow ? 100 : random(15, 25));
        // Snow and icons take a random fixed frame and drift only rightwards; leaves start at
        // frame 0, turn later and may drift either way.
        bool round = type is Snow or IconLeaves;
        for (int i = 0; i < particleCount; i++)
        {
            xs[i] = random(-10, scene.pixelWidth + 10);
            ys[i] = random(0, scene.pixelHeight);
            frames[i] = round ? random(0, 2) : 0;
            dxs[i] = round ? random(1, 3) : random(-3, 3);
            dys[i] = round ? random(1, 3) : random(1, 4);
        }
    }

    private void makeStars()
    {
        starImage ??= GameCanvas.loadImage("/bg/sao.png");
        allocate(random(5, 10));
        phases = new int[particleCount];
        for (int i = 0; i < particleCount; i++)
        {
            xs[i] = random(0, W);
            ys[i] = random(0, 50);
            // Random starting ticks keep the stars from all changing on the same step.
            ticks[i] = random(0, 10);
            // Spreads the stars over the sequence: index 0 starts at phase 0, index 1 at phase 3
            // and index 3 at phase 1.
            phases[i] = i % 2 == 0 ? 0 : i % 3 == 0 ? 1 : 3;
        }
    }

    private void makeDots()
    {
        dotFarImage ??= GameCanvas.loadImage("/bg/cham-tron1.png");
        dotNearImage ??= GameCanvas.loadImage("/bg/cham-tron2.png");
        dotCount = 20;
        allocate(dotCount);
        dotSpeeds = new int[dotCount];
        for (int i = 0; i < dotCount; i++)
        {
            xs[i] = random(0, W);
            ys[i] = random(10, 80);
            dotSpeeds[i] = random(1, 3);
            // The speed is stored twice: dxs moves the dot, dotSpeeds chooses its picture.
            dxs[i] = dotSpeeds[i];
        }
    }

    private void makeGlow()
    {
        dotCount = 30;
        allocate(dotCount);
        dotSpeeds = new int[dotCount];
        for (int i = 0; i < dotCount; i++)
        {
            // The first 15 lie 0 to 20 px below glowY and move 1 px a step; the rest lie 20 to 60
            // px below and move 3.
            bool upper = i < 15;
            xs[i] = cx + random(0, W);
            ys[i] = upper ? random(0, 20) : random(20, 60);
            dotSpeeds[i] = upper ? 7 : 10;
            dxs[i] = upper ? 1 : 3;
        }
    }

    /// <summary>
    /// Parks the ship 50 px outside the map on the side it will enter from, and is used both at
    /// creation and after each crossing. The height comes from the view at that moment and stays
    /// fixed for the flight.
    /// </summary>
    private void resetShip()
    {
        shipDirection = random(1, 3);
        shipActive = false;
        shipSpeed = random(3, 5);
        if (shipDirection == 1)
        {
            shipX = -50;
            shipTransform = 0;
        }
        else
        {
            shipX = MapScene.current.pixelWidth + 50;
            shipTransform = 2;
        }
        shipY = random(cy, cy + H - 100);
    }

    /// <summary>Loads or drops the fog pictures by the current fog state; the pieces are spread across the view.</summary>
    private static void fogSetUp()
    {
        bool reduced = reducedMode;
        // Without pieces, or in reduced mode, the picture is released; otherwise it is loaded once
        // and its width kept for the wrap in updateFogPieces.
        if (reduced || fogPieceCount < 1) drop(ref fogPieceImage);
        else if (fogPieceImage == null)
        {
            fogPieceImage = GameCanvas.loadImageQuiet("/bg/fog1.png");
            fogPieceWidth = fogPieceImage?.getWidth() ?? 0;
        }
        // Spreads only when the count changed, so constructing another effect does not make
        // drifting pieces jump.
        if (fogPieceImage != null && fogPieceXs.Length != fogPieceCount) spreadFogPieces();
        if (!reduced && fogBandOn)
        {
            fogBandImage ??= GameCanvas.loadImageQuiet("/bg/fog0.png");
            fogBandStep = 287;
        }
        else drop(ref fogBandImage);
    }

    private static void spreadFogPieces()
    {
        // At least 1 here, since fogSetUp holds a picture only for a positive count, so the
        // division below is defined.
        int n = fogPieceCount;
        fogPieceXs = new int[n];
        fogPieceYs = new int[n];
        for (int j = 0; j < n; j++)
        {
            // Puts each piece at the middle of one of n equal slices of the view: with W 320 and n
            // 2, at 80 and 240 px from the left edge.
            fogPieceXs[j] = cx + W * (2 * j + 1) / (2 * n);
            fogPieceYs[j] = cy + random(H / 4, H * 3 / 4);
        }
    }
}
