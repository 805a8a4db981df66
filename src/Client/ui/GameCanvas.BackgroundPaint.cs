/*
 * Paints the loaded background from the rear forwards. paintBg handles the early exits and clears
 * the translation, PaintBackground picks the list of layers by bgType, and L hands each one to
 * PaintLayer, which draws the tiles, the colour bands and the effects of that depth. Layer numbers
 * start at 1 for the front, so number n reads index n - 1 of the layer arrays. Painting also
 * changes state: layer drift and the lightning counter advance with the draw calls and not with
 * time.
 */
namespace Oriel;

/// <summary>Painting of the loaded background: layers back to front, bands, skies and lightning.</summary>
public partial class GameCanvas
{
    /// <summary>
    /// Passed as the top or bottom colour of a layer that gets no band on that side.
    /// </summary>
    private const int None = -1;
    private static readonly int[] blackMaps = { 115, 117, 118, 120, 137 };
    private static readonly int[] loginOnlyFrontMaps = { 92, 93, 94, 95, 96, 51, 52 };

    private static void FillCanvas(Graphics g, int colour)
    {
        g.setColor(colour);
        g.fillRect(0, 0, width, height);
    }

    /// <summary>
    /// The vertical part stops at keyboardOffset and not at 0: a translation of 50 with an offset
    /// of 20 is moved by -30, which leaves 20.
    /// </summary>
    private static void RemoveTranslation(Graphics g) => g.translate(-g.getTranslateX(), -(g.getTranslateY() - Graphics.keyboardOffset));

    private static bool OnWorldScreen => (object?)currentScreen is GameScreen;

    /// <summary>
    /// The top edge rises with the camera and the height grows by the same amount, so the bottom
    /// edge stays put. With camera y 80 and shift 3, a band at y 200 of height 50 is filled from
    /// 190 to 250. Shift 0 leaves the band as given.
    /// </summary>
    public static void fillBand(Graphics g, int colour, int x, int y, int w, int h, int shift)
    {
        int s = shift == 0 ? 0 : Math.Min(height, MapScene.current.cameraY) >> shift;
        g.setColor(colour);
        g.fillRect(x, y - s, w, h + s);
    }

    public static void paintBg(Graphics g)
    {
        if (!bgOk) FillCanvas(g, 0x000000);
        if (Character.inTransit) return;
        RemoveTranslation(g);
        if (AutoAssistant.plainBackground && AutoAssistant.backgroundColour() is { } plain)
        {
            // opaque first: the colour's own setter keeps the alpha in force
            g.setColor(0x000000);
            g.setColor(plain);
            g.fillRect(0, 0, width, height);
            return;
        }
        try
        {
            PaintBackground(g);
        }
        catch (Exception)
        {
            FillCanvas(g, 0x000000);
        }
    }

    private static void PaintLowGraphic(Graphics g)
    {
        var scene = MapScene.current;
        FillCanvas(g, 0x235653);
        int camY = scene.cameraY;
        var pic = lowGraphicBg;
        if (pic == null) return;
        int w = pic.getWidth(), y = (camY >> 3) + height / 2 - 50;
        // A width of 0 would divide by zero here and would never move x forwards.
        if (w > 0)
            for (int x = -((scene.cameraX >> 2) % w); x < GameScreen.viewWidth; x += w)
                g.drawImage(pic, x, y, SharedConstants.ANCHOR_TOP_LEFT);
        g.setColor(0x4D9677);
        g.fillRect(0, (camY >> 3) + height / 2 + pic.getHeight() - 50, GameScreen.viewWidth, height);
    }

    private static void PaintBackground(Graphics g)
    {
        var scene = MapScene.current;
        if (!bgLoaded)
        {
            PaintLowGraphic(g);
            return;
        }
        // The plain fills apply to the world screen only, so another screen, such as the login
        // one, still shows the layers for the same map.
        if (OnWorldScreen)
        {
            if (Array.IndexOf(blackMaps, scene.mapId) >= 0)
            {
                FillCanvas(g, 0x000000);
                return;
            }
            if (scene.mapId == 138)
            {
                FillCanvas(g, 0x676767);
                return;
            }
        }
        int[] top = layerTopColor, bot = layerBottomColor;
        int[] y = layerY, h = layerHeights;
        int camY = scene.cameraY, vw = GameScreen.viewWidth;
        var screen = GameScreen.instance;
        // Calls run from the highest layer number down to 1, because later ones paint over earlier
        // ones. The number after the layer is its vertical shift: the larger it is, the less the
        // layer follows the camera's y.
        switch (bgType)
        {
            case 0:
                L(g, 4, 6, top[3], bot[3]); L(g, 3, 4, None, bot[2]); L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
            case 1:
                L(g, 4, 6, None, None); L(g, 3, 3, None, None);
                fillBand(g, top[2], 0, -(camY >> 5), vw, y[2], 5);
                fillBand(g, bot[2], 0, y[2] + h[2] - (camY >> 3), vw, 70, 3);
                L(g, 2, 2, None, None); L(g, 1, 1, None, bot[0]);
                break;
            case 2:
                L(g, 5, 10, top[4], bot[4]); L(g, 4, 8, None, top[2]); L(g, 3, 5, None, bot[2]); L(g, 2, 2, None, bot[1]); L(g, 1, 1, None, bot[0]);
                break;
            case 3:
            {
                int gy = camY + GameScreen.bgBaseY;
                // Puts the base line at 325 minus the camera's y. Layers 2 and 1 have shift 0 and
                // get their whole vertical scroll from this: the base line is at 325 for camera y
                // 0 and at 285 for 40. The translation has to be undone after the last layer.
                g.translate(0, 325 - gy);
                int c = screen.summonShown || screen.marqueeShown ? screen.summonSkyColor : top[2];
                fillBand(g, c, 0, gy - (camY >> 3) - 325, vw, y[2] + (camY >> 3) - gy + 425, 2);
                L(g, 3, 2, None, bot[2]); L(g, 2, 0, None, None); L(g, 1, 0, None, bot[0]);
                g.translate(0, -(325 - gy));
                break;
            }
            case 4:
                L(g, 4, 7, top[3], None); L(g, 3, 3, None, Graphics.zoom > 1 ? bot[2] : top[1]); L(g, 2, 2, top[1], bot[1]); L(g, 1, 1, None, bot[0]);
                break;
            case 5:
                L(g, 4, 15, top[3], None);
                paintSky1(g); g.translate(100, 10); paintSky1(g); g.translate(-100, -10); paintSky2(g);
                L(g, 3, 10, None, None); L(g, 2, 6, None, None); L(g, 1, 4, None, None);
                // The front picture is drawn three times, at 0, 27 and 47 pixels down, as the
                // translations add up. Only the last one brings the band below it.
                g.translate(0, 27); L(g, 1, 2, None, None);
                g.translate(0, 20); L(g, 1, 2, None, bot[0]);
                RemoveTranslation(g);
                break;
            case 6:
                L(g, 5, 10, top[4], bot[4]);
                paintSky1(g); paintSky2(g); g.translate(60, 40); paintSky2(g); g.translate(-60, -40);
                L(g, 4, 7, None, bot[3]);
                // Placed between layers 4 and 3 so that the nearer layers cover it.
                BackgroundEffect.paintScreenLayer(g);
                L(g, 3, 4, None, None); L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
            case 7:
                L(g, 4, 6, top[3], bot[3]); L(g, 3, 5, None, None); L(g, 2, 4, None, None); L(g, 1, 3, None, bot[0]);
                break;
            case 8:
                L(g, 4, 8, top[3], bot[3]); paintSky1(g); paintSky2(g); L(g, 3, 4, None, bot[2]); L(g, 2, 2, None, bot[1]);
                if (Array.IndexOf(loginOnlyFrontMaps, scene.mapId) < 0 || currentScreen is LoginScreen) L(g, 1, 1, None, bot[0]);
                break;
            case 9:
                L(g, 4, 8, top[3], bot[3]);
                paintSky1(g); paintSky2(g); g.translate(-80, 20); paintSky2(g); g.translate(80, -20);
                BackgroundEffect.paintScreenLayer(g);
                L(g, 3, 5, None, None); L(g, 2, 3, None, None); L(g, 1, 2, None, bot[0]);
                break;
            case 10:
            {
                int gy = camY + GameScreen.bgBaseY;
                g.translate(0, 380 - gy);
                int c = screen.summonShown ? screen.summonSkyColor : top[1];
                fillBand(g, c, 0, gy - (camY >> 2) - 380, vw, y[1] + (camY >> 2) - gy + 480, 2);
                L(g, 2, 2, None, bot[1]); paintSky1(g); paintSky2(g); L(g, 1, 0, None, None);
                g.translate(0, -(380 - gy));
                break;
            }
            case 11:
                L(g, 3, 6, top[2], bot[2]); paintSky1(g); L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
            case 12:
                FillCanvas(g, 0x8BCAFF);
                L(g, 3, 4, None, 0xDBFFFF); L(g, 2, 3, None, 0xDBFFFF); L(g, 1, 2, None, 0xDBFFFF);
                break;
            case 13:
                FillCanvas(g, 0xE8F8F8);
                // The second picture is not painted as a layer; PaintLayerExtras draws it over the
                // front one, on the world screen only.
                L(g, 1, 5, None, 0xE8F8F8);
                break;
            case 15:
                FillCanvas(g, 0x282848);
                L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
            case 16:
                L(g, 4, 6, top[3], bot[3]);
                if (manySunImages != null)
                    for (int i = 0; i < manySunImages.Length && i < manySunX.Length && i < manySunY.Length; i++)
                        g.drawImage(manySunImages[i], manySunX[i], manySunY[i], SharedConstants.ANCHOR_BOTTOM_CENTER);
                L(g, 3, 4, None, bot[2]); L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
            default:
                fillBand(g, bot[3], 0, y[3] + h[3], vw, y[2] + h[2], 6);
                L(g, 4, 6, top[3], bot[3]); paintSky1(g); L(g, 3, 4, None, bot[2]); L(g, 2, 3, None, bot[1]); L(g, 1, 2, None, bot[0]);
                break;
        }
    }

    private static void L(Graphics g, int n, int shift, int top, int bottom) => paintBgLayer(g, n, shift, top, bottom);

    public static void paintBgLayer(Graphics g, int n, int shift, int top, int bottom)
    {
        // Failures are caught per layer. Otherwise one bad layer would reach the catch in paintBg,
        // which blacks out the whole canvas.
        try
        {
            PaintLayer(g, n, shift, top, bottom);
        }
        catch (Exception e)
        {
            Log.logError("Loi ham paint bground: " + e.Message);
        }
    }

    private static void PaintLayer(Graphics g, int n, int s, int top, int bottom)
    {
        var scene = MapScene.current;
        int i = n - 1;
        var screen = GameScreen.instance;
        var images = layerImages;
        // During a summon or marquee the rearmost layer gives way to a flat colour. The nearer
        // layers are still painted over it by their own calls.
        if (images != null && n == images.Length && (screen.summonShown || screen.marqueeShown))
        {
            FillCanvas(g, screen.summonSkyColor);
            if (bgType == 2 || bgType == 4 || bgType == 7)
            {
                paintSky1(g);
                paintSky2(g);
            }
            if (screen.marqueeShown && !lowGraphic) Fireworks.paint(g);
            return;
        }
        var img = images != null && i >= 0 && i < images.Length ? images[i] : null;
        if (img == null) return;
        if (layerDrift[i] != 0) layerDrift[i] += layerDriftSpeed[i];
        int camX = scene.cameraX, vw = GameScreen.viewWidth;
        // The camera's y is capped at the canvas height, so with a shift above 0 a layer rises by
        // at most height >> s.
        int c = Math.Min(scene.cameraY, height);
        int a = c >> s;
        int d = s > 0 ? a : 0;
        int[] y = layerY, h = layerHeights;
        int w = layerWidths[i];
        // The remainder keeps the first tile at or just left of the view's edge. Camera x 250 with
        // no drift, shift 1 and width 100 gives 125 % 100 = 25, so tiles start at -25, 75 and so
        // on.
        int x0 = layerShift[i] != 0 && w > 0 ? -(((camX + layerDrift[i]) >> layerShift[i]) % w) : 0;
        if (w > 0)
            for (int x = x0; x < vw; x += w) g.drawImage(img, x, y[i] - d, SharedConstants.ANCHOR_TOP_LEFT);
        else
            g.drawImage(img, x0, y[i] - d, SharedConstants.ANCHOR_TOP_LEFT);

        if (top != None)
        {
            // Passing -a puts the band's lower edge at y[i] - a, which for a shift above 0 is the
            // drawn top of the rear layer.
            if (n == images!.Length) fillBand(g, top, 0, -a, vw, y[i], s);
            else fillBand(g, top, 0, y[i - 1] + h[i - 1], vw, y[i] - y[i - 1] - h[i - 1], s);
        }
        if (bottom != None)
        {
            // The front band runs down to the view's bottom. Behind a nearer layer the band ends
            // 80 pixels below that layer's unshifted top, and the nearer layer is then painted
            // over it.
            if (n == 1) fillBand(g, bottom, 0, y[0] + h[0], vw, GameScreen.viewHeight - y[0] - h[0], s);
            else fillBand(g, bottom, 0, y[i] + h[i], vw, y[i - 1] - y[i] - h[i] + 80, s);
        }

        if (OnWorldScreen) PaintLayerExtras(g, n, c);
        // Comes last, so these effects lie over this layer and under the nearer ones, which are
        // painted afterwards.
        DataEffects.paintLayerAt(g, -((camX + layerDrift[i]) >> layerShift[i]), y[i] + h[i] - a, n);
    }

    private static void PaintLayerExtras(Graphics g, int n, int c)
    {
        var scene = MapScene.current;
        int camX = scene.cameraX;
        if (n == 3 && scene.mapId == 1 && treeImage != null)
        {
            int th = treeImage.getHeight();
            if (th > 0)
                for (int k = 0; k < scene.pixelHeight / th; k++)
                    g.drawImage(treeImage, 300 - (camX >> layerShift[2]), k * th - (c >> 3), SharedConstants.ANCHOR_TOP_LEFT);
        }
        // The shift of 2 matches the one type 11 gives its front layer, so the picture and the
        // layer scroll together.
        if (n == 1 && bgType == 11 && skyImage2 != null)
            g.drawImage(skyImage2, 400 - (camX >> layerShift[0]), layerY[0] - (c >> 2) + 30, SharedConstants.ANCHOR_BOTTOM_CENTER);
        if (n == 1 && bgType == 13 && layerImages is { Length: > 1 } imgs && imgs[1] is { } pic)
        {
            int x = 200 - (camX >> layerShift[0]), y = layerY[0] - (c >> 3) + 30;
            g.drawImage(pic, x, y, SharedConstants.ANCHOR_TOP_LEFT);
            g.drawRegion(pic, 0, 0, pic.getWidth(), pic.getHeight(), Graphics.TRANSFORM_FLIP_H, x + pic.getWidth(), y, SharedConstants.ANCHOR_TOP_LEFT);
        }
    }

    public static void paintSky1(Graphics g)
    {
        if (skyImage1 != null) g.drawImage(skyImage1, sky1X, sky1Y, SharedConstants.ANCHOR_TOP_LEFT);
        if (!flashEnabled) return;
        // While flashEnabled is set, a tick divisible by 200 starts a flash that lasts ten calls.
        // flashCount runs from 1 to 9 and then back to 0, and white fills the canvas on the even
        // values 2, 4, 6, 8 and 0, five times in all.
        if (gameTick % 200 == 0) flashing = true;
        if (!flashing) return;
        int before = flashCount;
        flashCount++;
        if (before == 9)
        {
            flashing = false;
            flashCount = 0;
        }
        if (flashCount % 2 == 0) FillCanvas(g, 0xFFFFFF);
    }

    public static void paintSky2(Graphics g)
    {
        if (skyImage2 != null) g.drawImage(skyImage2, sky2X, sky2Y, SharedConstants.ANCHOR_TOP_LEFT);
    }
}
