/*
 * Paints one frame of the world in depth order and keeps the state of the summon and the power
 * flash. paint draws the background, moves the origin by the camera, then runs the map, figure,
 * front and overlay passes. Translations add up on the shared Graphics, so a pass that shifts the
 * origin has to shift it back, and resetTranslate returns to screen space before the controls.
 * During a summon flash paintFlash may take over the frame; its last frame calls showSummonAt or
 * removeSummon, which set or clear summonShown, the flag that dims the background and hides the
 * clouds.
 */
namespace Oriel;

// The frame of the world: background, map, objects, characters, effects and bubbles in map coordinates, then the
// screen-space overlays and the head-up display.
public partial class GameScreen
{
    public bool summonFlash, summonAppearing, summonShown, summonBig, powerFlash, marqueeShown;
    /// <summary>
    /// summonX and summonY are map coordinates, while powerX and powerY have the camera already
    /// subtracted.
    /// </summary>
    public int flashFrames, summonX, summonY, summonSkyColor, powerRadius, powerSpeed, powerX, powerY;

    public static bool readyToPaint = true;
    public static int effectPaintCount;
    /// <summary>
    /// Counts painted frames, not game ticks: paint takes one off for each world frame it draws
    /// shaken.
    /// </summary>
    public static int shakeFrames;
    /// <summary>
    /// Read at shakeFrames % 4: with 6 frames left the shift is (1, -1), with 5 it is (-1, -1),
    /// with 4 it is (1, 1).
    /// </summary>
    public static readonly int[] shakeOffsetsX = { 1, -1, 1, -1 }, shakeOffsetsY = { 1, -1, -1, 1 };

    public override void paint(Graphics g)
    {
        var scene = MapScene.current;
        effectPaintCount = 0;
        if (!readyToPaint) return;
        // An open popup holds the flash: paintFlash isn't called, so its frame counter stands
        // still. When it returns false, the normal frame is drawn.
        if (summonFlash && MessagePopup.current == null && paintFlash(g)) return;
        GameCanvas.paintBg(g);
        if ((summonShown || marqueeShown) && scene.backgroundId != 3) paintDimOverlay(g);
        if (shakeFrames >= 1)
        {
            int i = shakeFrames % 4;
            g.translate(shakeOffsetsX[i] - scene.cameraX, shakeOffsetsY[i] - scene.cameraY);
            shakeFrames--;
        }
        else g.translate(-scene.cameraX, -scene.cameraY);
        // Added to the camera's translation: 3 pixels right on every third tick, 3 left on the two
        // between.
        if (powerFlash) g.translate(GameCanvas.gameTick % 3 == 0 ? 3 : -3, 0);
        paintMapLayers(g);
        paintFigures(g);
        paintFrontLayers(g);
        paintScreenOverlays(g);
    }

    /// <summary>Back effects, tiles, water and the decorations behind the figures.</summary>
    private void paintMapLayers(Graphics g)
    {
        var scene = MapScene.current;
        BackgroundEffect.paintBackLayer(g);
        DataEffects.paintLayer(g, 1);
        scene.paintTiles(g);
        scene.paintWaterSurface(g);
        paintMapObjects(g, 2);
        ArrivalCraft.paintAllHoles(g);
        paintPlayerChatButton(g);
        BackgroundEffect.paintMiddleLayer(g);
        WorldEffectLists.effectsBack.paintList(g);
        paintEach(g, LayerEffect.layer5);
    }

    /// <summary>NPCs, characters, monsters and items, with the sprite offset of the background type.</summary>
    private void paintFigures(Graphics g)
    {
        paintNpcs(g);
        // Shadows, monsters, characters, items and craft share this offset, and the opposite
        // translate at the end takes it off again; leaving early would shift all later passes.
        g.translate(0, GameCanvas.objectYOffset);
        paintCharacterShadows(g);
        DataEffects.paintLayer(g, 2);
        paintMonsters(g);
        paintCompanions(g);
        paintCharacters(g);
        ItemMap.paintAll(g);
        ArrivalCraft.paintAll(g);
        g.translate(0, -GameCanvas.objectYOffset);
    }

    private void paintFrontLayers(Graphics g)
    {
        var scene = MapScene.current;
        paintSplashes(g);
        paintLayerEffects(g);
        paintMapObjects(g, 3);
        paintNpcMarks(g);
        DataEffects.paintLayer(g, 3);
        paintChatBubbles(g);
        WorldEffectLists.effectsMid2.paintList(g);
        WorldEffectLists.effectsMid1.paintList(g);
        BackgroundEffect.paintFrontLayer(g);
        // Layers above 3 are drawn together in list order, whereas layers 2 and 3 have their own
        // passes through paintMapObjects.
        for (int i = 0; i < scene.bgItems.size(); i++)
            if (scene.bgItems.elementAt(i) is BackgroundItem b && b.templateId != -1 && b.layer > 3) b.paint(g);
        PopupBubble.paintAll(g);
        BackgroundEffect.paintFogBand(g);
        paintClouds(g);
        SystemServices.paintWorldNotices(g);
        paintTaskArrow(g);
    }

    private void paintScreenOverlays(Graphics g)
    {
        if (!subScreenShown && !(GameCanvas.panel?.isShown ?? false))
        {
            paintInfoPanel(g);
            AutoAssistant.paintOverlay(g);
        }
        // the top overlays are drawn in screen space: with the info panel skipped the camera's translation is still on
        resetTranslate(g);
        paintTopOverlays(g);
        paintExpBar(g);
        paintHudBlock(g);
        paintVersusBar(g, GameCanvas.width / 2, 0, Math.Min(GameCanvas.halfWidth, 200));
        WorldEffectLists.effectsFront.paintList(g);
    }

    /// <summary>The white flash before a summon. True when the frame ends here.</summary>
    private bool paintFlash(Graphics g)
    {
        var scene = MapScene.current;
        int n = ++flashFrames;
        // Frames 1 to 29 are white when the tick is a multiple of 4, frames 30 to 50 when it is a
        // multiple of 3, and from 51 on without a condition.
        bool white = n >= 0 && (n <= 29 ? (GameCanvas.gameTick & 3) == 0 : n <= 50 ? GameCanvas.gameTick % 3 == 0 : true);
        if (!white) return false;
        g.setColor(0xFFFFFF);
        g.fillRect(0, 0, GameCanvas.width, GameCanvas.height);
        if (n < 51) return true;
        // Frame 51 ends the flash: clearing the flag and the counter lets the next paint run
        // normally and the next flash start from 1.
        if (summonFlash)
        {
            summonFlash = false;
            flashFrames = 0;
            if (summonAppearing) showSummonAt(summonX, summonY);
            else removeSummon();
        }
        paintInfoPanel(g);
        // The player needs the camera and the object offset to stand over the white at the usual
        // place; the skill bar needs screen space, hence the reset between them.
        g.translate(-scene.cameraX, -scene.cameraY);
        g.translate(0, GameCanvas.objectYOffset);
        paintPlayer(g);
        SystemServices.paintWorldNotices(g);
        resetTranslate(g);
        paintSkillBar(g);
        return true;
    }

    /// <summary>The command over a focused player, at its screen point in the camera's space.</summary>
    private static void paintPlayerChatButton(Graphics g)
    {
        var scene = MapScene.current;
        if (Character.myCharacter.targetButton is not Command c || !GameCanvas.isTouch) return;
        Image? image = Screen.auxHighlight == HighlightAction ? chatImagePressed : chatImage;
        // Adding the camera cancels its translation: a button at 100 with cameraX 300 is drawn at
        // 400 and lands on 100 again.
        g.drawImage(image, c.x + scene.cameraX, c.y + scene.cameraY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }

    /// <summary>
    /// Expects an untranslated Graphics, so paint calls it before applying the camera; otherwise
    /// the rectangle would miss part of the canvas.
    /// </summary>
    public static void paintDimOverlay(Graphics g)
    {
        if (!GameCanvas.lowGraphic) g.dimRect(0, 0, GameCanvas.width, GameCanvas.height);
    }

    /// <summary>The decorations of one layer.</summary>
    public static void paintMapObjects(Graphics g, int layer)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.bgItems.size(); i++)
            if (scene.bgItems.elementAt(i) is BackgroundItem b && b.templateId != -1 && b.layer == layer) b.paint(g);
    }

    private static void paintEach(Graphics g, ObjectVector list)
    {
        for (int i = 0; i < list.size(); i++) (list.elementAt(i) as LayerEffect)?.paint(g);
    }

    public static void paintSplashes(Graphics g)
    {
        for (int i = 0; i < 2; i++)
        {
            // An age of -1 marks an unused slot.
            if (splashAge[i] == -1) continue;
            var img = splashImages[splashFrame[i]];
            if (splashDir[i] == 1) g.drawImage(img, splashX[i], splashY[i], 3);
            else g.drawRegion(img, 0, 0, Graphics.imageWidth(img), Graphics.imageHeight(img), Graphics.TRANSFORM_FLIP_H, splashX[i], splashY[i], 3);
        }
    }

    public static void paintLayerEffects(Graphics g)
    {
        for (int i = 0; i < LayerEffect.layer1.size(); i++)
            if (LayerEffect.layer1.elementAt(i) is LayerEffect e && e is not MessagePopup) e.paint(g);
        if (!GameCanvas.lowGraphic) paintEach(g, LayerEffect.layer4);
        paintEach(g, LayerEffect.layer3);
    }

    public static void resetTranslate(Graphics g)
    {
        // Moving back by the accumulated offset gives zero whatever was added before. The clip
        // starts 200 above the canvas and still ends at its bottom edge: for height 240 it runs
        // from -200 to 240.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        g.setClip(0, -200, GameCanvas.width, GameCanvas.height + 200);
    }

    /// <summary>
    /// Doesn't store the point: reshowSummon reads summonX and summonY, so they must be set
    /// separately for the creature to come back at the same place.
    /// </summary>
    public void showSummonAt(int x, int y)
    {
        startSummonSky();
        addSummonEffect(x, y);
    }

    /// <summary>Back on the map and zone of the summon: the creature at its place again, its dark sky from zoom 2.</summary>
    public void reshowSummon()
    {
        // The lookup prevents a second creature when the effect is still in the list.
        if (DataEffects.find(summonBig ? 25 : 17) == null) addSummonEffect(summonX, summonY);
        if (Graphics.zoom >= 2) startSummonSky();
    }

    private void addSummonEffect(int x, int y) => DataEffects.addEffect(new Effect(summonBig ? 25 : 17, x, y - 77, 2, -1, 1));

    public void startSummonSky()
    {
        summonShown = true;
        var colours = GameCanvas.layerBottomColor;
        // Takes the last bottom colour and darkens it by 40 percent; an empty array gives black.
        summonSkyColor = colours.Length == 0 ? 0 : towardBlack(colours[^1], 0.4f);
    }

    /// <summary>
    /// Effect 17 is removed in either case, effect 25 only for a big summon. summonBig falls back
    /// to false, so it has to be set again before another big one.
    /// </summary>
    public void removeSummon()
    {
        summonShown = false;
        DataEffects.removeById(17);
        if (!summonBig) return;
        summonBig = false;
        DataEffects.removeById(25);
    }

    public void startPowerFlash(int x, int y)
    {
        var scene = MapScene.current;
        // A call during a running flash is ignored, which keeps its point and radius.
        if (powerFlash) return;
        powerFlash = true;
        powerRadius = powerSpeed = 0;
        // The point is fixed on the screen at the start; later camera movement doesn't change it.
        powerX = x - scene.cameraX;
        powerY = y - scene.cameraY;
    }

    private void paintClouds(Graphics g)
    {
        var scene = MapScene.current;
        if (!BackgroundEffect.allKindsNonZero() || Graphics.zoom < 2 || Main.isIpod || Main.isIphone4 || summonShown
            || scene.tileSetId == 28) return;
        var c = scene.cloudImage;
        if (c == null) return;
        int w = Graphics.imageWidth(c), h = Graphics.imageHeight(c);
        // One cloud for each full stretch of image width plus 50, at least one: a 1200 pixel map
        // and a 100 pixel image give 8.
        int n = Math.Max(1, scene.pixelWidth / (w + 50));
        for (int k = 0; k < n; k++)
        {
            // Subtracting half the camera on top of the camera's translation makes clouds pass
            // faster than the map. With a 100 pixel image and cameraX 200, cloud 2 lies at 300 -
            // 100 + 100 = 300 on the map, 100 on the screen.
            int x = k * (w + 50) - scene.cameraX / 2 + 100;
            if (x + w >= scene.cameraX && x <= scene.cameraX + GameCanvas.width && h - 20 >= scene.cameraY && scene.cameraY + GameCanvas.height >= -20)
                g.drawImage(c, x, -20, 0);
        }
    }

    /// <summary>The colour moved the given share of the way to black.</summary>
    public static int towardBlack(int rgb, float share)
    {
        // Each channel is scaled alone and truncated: 128 with share 0.4 becomes 76. Bits above
        // the lower 24 are dropped.
        int part(int shift) => (int)(((rgb >> shift) & 0xFF) * (1 - share)) << shift;
        return part(16) | part(8) | part(0);
    }
}
