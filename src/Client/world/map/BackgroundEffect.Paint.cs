/*
 * Draws the ambience effects through one static entry point per layer, so the caller can place the
 * world between them. Each entry point except the fog band walks the shared effects list and hands
 * an effect to the private painter for its type. Positions and frames are only read here; they are
 * what the last update step left. Stars and dots hold screen coordinates, while the other effects
 * are in map pixels and expect the camera translation to be in place.
 */
namespace Oriel;

// The layers of the effects: the screen layer behind the world, then back, water, middle, front and the fog band.
public partial class BackgroundEffect
{
    private const int TopLeft = 0, Centre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    /// <summary>
    /// Tests a single point in map pixels against the camera view, edges included, without regard
    /// to the picture's size.
    /// </summary>
    private static bool onScreen(int x, int y) => x >= cx && x <= cx + W && y >= cy && y <= cy + H;

    /// <summary>Stars and dots in screen coordinates; the translation is reset to zero first and stays so.</summary>
    public static void paintScreenLayer(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
        {
            if (effects.elementAt(i) is not BackgroundEffect e) continue;
            // The reset runs per effect, so an empty list leaves the caller's translation as it
            // was.
            g.translate(-g.getTranslateX(), -g.getTranslateY());
            if (e.type == Stars) e.paintStars(g);
            else if (e.type == Dots) e.paintDots(g);
        }
    }

    public static void paintBackLayer(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
        {
            if (effects.elementAt(i) is not BackgroundEffect e) continue;
            if (e.type == Airship) e.paintShip(g);
            else if (e.type == FogPieces && fogPiecesBehind) paintFogPieces(g);
        }
    }

    public static void paintWaterGlows(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is BackgroundEffect { type: WaterGlow } e) e.paintGlow(g);
    }

    public static void paintMiddleLayer(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
        {
            if (effects.elementAt(i) is not BackgroundEffect e) continue;
            if (e.type == Rain) e.paintFarRain(g);
            else if (e.isFalling()) e.paintFalling(g, false);
        }
    }

    public static void paintFrontLayer(Graphics g)
    {
        for (int i = 0; i < effects.size(); i++)
        {
            if (effects.elementAt(i) is not BackgroundEffect e) continue;
            if (e.type is Rain or LightRain) e.paintNearRain(g);
            else if (e.isFalling()) e.paintFalling(g, true);
            else if (e.type == FogPieces && !fogPiecesBehind) paintFogPieces(g);
        }
    }

    public static void paintFogBand(Graphics g)
    {
        // A step of 0, as resetShared leaves it, would keep the loop below from ever advancing.
        if (reducedMode || !fogBandOn || fogBandImage == null || fogBandStep <= 0) return;
        for (int x = fogBandX; x < MapScene.current.pixelWidth; x += fogBandStep)
            if (x >= cx - fogBandStep) g.drawImage(fogBandImage, x, fogBandY, TopLeft);
    }

    /// <summary>
    /// Keep these types equal to the falling case in update(); a type in only one place would be
    /// painted without moving, or move unseen.
    /// </summary>
    private bool isFalling() => type is Leaves1 or Leaves2 or Leaves5 or Leaves6 or Leaves7 or Snow or IconLeaves;

    private void paintNearRain(Graphics g)
    {
        for (int i = 0; i < particleCount; i++)
        {
            // Kind 2 is the near rain. LightRain is painted only here, so its kind 1 drops are not
            // drawn.
            if (kinds[i] != 2 || !onScreen(xs[i], ys[i])) continue;
            // A landed drop holds frame 1, so rows 10 to 19 of the strip are cut out. Drawing 10
            // px higher puts the splash's bottom edge on the landing point.
            if (landed[i]) g.drawRegion(rainSplashImage, 0, frames[i] * 10, 13, 10, 0, xs[i], ys[i] - 10, TopLeft);
            else g.drawImage(rainNearImage, xs[i], ys[i], TopLeft);
        }
    }

    private void paintFarRain(Graphics g)
    {
        g.setColor(0xA3EBCB);
        for (int i = 0; i < particleCount; i++)
            if (kinds[i] == 1 && onScreen(xs[i], ys[i])) g.drawImage(rainFarImage, xs[i], ys[i], TopLeft);
    }

    /// <summary>Every third particle on the front layer, the others on the middle layer.</summary>
    private void paintFalling(Graphics g, bool front)
    {
        if (type == IconLeaves)
        {
            // While the icon is not held, this paint is skipped and the next one asks again.
            if (SmallImage.heldImageOrRequest(IconLeafImage) is not { } icon) return;
            leafImage = icon;
        }
        Image? img = leafImage;
        int fh = leafFrameHeight;
        if (img == null || fh <= 0 || img.getHeight() < fh) return;
        int w = img.getWidth(), h = img.getHeight();
        for (int i = 0; i < particleCount; i++)
        {
            // The split matches updateFalling: indices divisible by 3 fall past the floor in
            // front, the others can land on it.
            if ((i % 3 == 0) != front || !onScreen(xs[i], ys[i])) continue;
            int top = fh * frames[i];
            // Skips frames the picture is too short for: with fh 10, frame 2 needs a height of 30.
            if (top < 0 || top + fh > h) continue;
            g.drawRegion(img, 0, top, w, fh, 0, xs[i], ys[i], TopLeft);
        }
    }

    private void paintStars(Graphics g)
    {
        for (int i = 0; i < particleCount; i++) g.drawRegion(starImage, 0, frames[i] * 16, 16, 16, 0, xs[i], ys[i], TopLeft);
    }

    private void paintDots(Graphics g)
    {
        g.setColor(0xFFFFFF);
        for (int i = 0; i < dotCount; i++)
        {
            // Speed 1 gets the far picture, so slower dots look more distant. The length check is
            // needed because dotSpeeds is class-wide and can be replaced.
            bool far = i < dotSpeeds.Length && dotSpeeds[i] == 1;
            g.drawImage(far ? dotFarImage : dotNearImage, xs[i], ys[i], Centre);
        }
    }

    private void paintShip(Graphics g)
    {
        if (shipImage != null)
            g.drawRegion(shipImage, 0, 0, shipImage.getWidth(), shipImage.getHeight(), shipTransform, shipX, shipY, Centre);
        // The flame sits 25 px behind the ship: left of it when flying right (transform 0), right
        // of it otherwise.
        int fx = shipTransform == 0 ? shipX - 25 : shipX + 25;
        g.drawRegion(flameImage, 0, fireFrame * 8, 20, 8, shipTransform, fx, shipY + 5, Centre);
    }

    private void paintGlow(Graphics g)
    {
        g.setColor(glowColor);
        // The halves match makeGlow, where the first 15 of 30 form the slower upper band.
        int half = dotCount / 2;
        for (int i = 0; i < dotCount; i++) g.drawImage(i < half ? glowNearImage : glowFarImage, xs[i], glowY + ys[i], TopLeft);
    }

    private static void paintFogPieces(Graphics g)
    {
        if (reducedMode || fogPieceCount < 1 || fogPieceImage == null) return;
        for (int j = 0; j < fogPieceXs.Length; j++) g.drawImage(fogPieceImage, fogPieceXs[j], fogPieceYs[j], Centre);
    }
}
