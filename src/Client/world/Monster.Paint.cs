/*
 * Draws one monster per paint() call: the shadow first, then the body, then the HP bar if the own
 * character has it in focus. drawBody chooses between a replacement image and the sprite picture
 * that the update step left in frame. Painting also advances the bar's white trail through
 * shownPercent and trailStep, so the trail's speed depends on how often paint() runs.
 */
namespace Oriel;

/// <summary>Drawing a monster: its shadow, its sprite or replacement image, and the focused one's HP bar.</summary>
public partial class Monster
{
    private const int BOTTOM_CENTRE = Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X;
    private const int TOP_LEFT = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;

    protected EffectData? spriteData => findTemplate()?.data;

    public virtual void paint(Graphics g)
    {
        if (hidden) return;
        if (heldByEffect)
        {
            drawBody(g, spriteData, heldX, heldY, 0);
            return;
        }
        // Comes before the view check, so the shadow is drawn even when the monster's own point is
        // out of view.
        if (showShadow && status != STATE_GONE) paintShadow(g);
        if (!isOnScreen()) return;
        // After the first floor contact a dying body is left out every third frame, which makes it
        // flicker.
        if (status == STATE_DYING && subState >= 1 && GameCanvas.gameTick % 3 == 0) return;
        int lift = GameCanvas.objectYOffset;
        g.translate(0, lift);
        drawBody(g, spriteData, x, y + bobOffset, 9);
        g.translate(0, -lift);
        paintHpBar(g);
    }

    /// <summary>The replacement image is raised by the given amount; the sprite is drawn where it stands, unless it
    /// lacks the frame.</summary>
    protected void drawBody(Graphics g, EffectData? data, int px, int py, int imageRaise)
    {
        if (bodyReplaced) SmallImage.drawSmallImage(g, bodyImageId, px, py - imageRaise, dir == 1 ? 0 : 2, BOTTOM_CENTRE);
        else if (data != null && frame >= 0 && frame < data.frames.Length) data.paint(g, frame, px, py, dir == 1 ? 0 : 1, 2);
    }

    private void paintHpBar(Graphics g)
    {
        if (Character.myCharacter.mobFocus != this || status == STATE_DYING || hp <= 0 || barImage == null) return;
        int a = barImage.getWidth(), b = barImage.getHeight();
        int left = x - a / 2, top = y - height - 5;
        int c = Math.Clamp(a * hpPercent / 100, 0, a), d = c;
        // The white trail shrinks by trailStep percent per paint, from 0 up to 3, until it meets
        // the real value: after a drop from 100 to 60 it slides down to 60 while the coloured part
        // is there at once.
        if (shownPercent >= hpPercent)
        {
            int s = shownPercent, t = trailStep;
            if (GameCanvas.gameTick % 6 >= 4) trailStep++;
            d = Math.Clamp(a * (s - t) / 100, 0, a);
            shownPercent = Math.Max(hpPercent, Math.Max(0, s - t));
            if (trailStep >= 3) trailStep = 3;
        }
        g.drawImage(GameScreen.hpMarkGrey, left, top, TOP_LEFT);
        g.setColor(0xFFFFFF);
        g.fillRect(left, top, d, 2);
        g.drawRegion(barImage, 0, 0, c, b, Graphics.TRANSFORM_NONE, left, top, TOP_LEFT);
    }

    /// <summary>
    /// y is the lower end of the body, so a monster up to 30 px below the view can still reach into
    /// it.
    /// </summary>
    public bool isOnScreen() =>
        MapScene.current.cameraX <= x && x <= MapScene.current.cameraX + GameScreen.viewWidth &&
        MapScene.current.cameraY <= y && y <= MapScene.current.cameraY + GameScreen.viewHeight + 30 &&
        spriteData?.image != null && status != STATE_GONE;

    /// <summary>The ground shadow, clipped so that it does not hang over the edge of a floor.</summary>
    public void paintShadow(Graphics g)
    {
        clipShadow(g, shadowX, shadowY);
        g.drawImage(MapScene.current.shadowImage, shadowX, shadowY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        restoreViewClip(g);
    }

    /// <summary>The clip that keeps a shadow at (sx, sy) from hanging over the edge of a floor.</summary>
    protected static void clipShadow(Graphics g, int sx, int sy)
    {
        var scene = MapScene.current;
        int ts = scene.tileSize, h = ts / 2;
        int row = (sy + 1) / ts, clipTop = ts * ((sy - 30) / ts);
        // With 24 px tiles and sx 50, the columns at x 38 and 62 are probed. If the left one has
        // no flags, the clip starts at the tile edge, 48; if only the right one has none, the clip
        // is that one tile.
        if (scene.hasAllFlagsAt(sx + h, sy + 1, 4)) g.setClip(ts * (sx / ts), clipTop, ts, 100);
        else if (scene.flagsAt((sx - h) / ts, row) != 0)
        {
            if (scene.flagsAt((sx + h) / ts, row) != 0)
            {
                if (scene.hasAllFlagsAt(sx - h, sy + 1, 8)) g.setClip(ts * (sx / 24), clipTop, ts, 100);
            }
            else g.setClip(ts * (sx / ts), clipTop, ts, 100);
        }
        else g.setClip(ts * (sx / ts), clipTop, 100, 100);
    }

    protected static void restoreViewClip(Graphics g)
    {
        var scene = MapScene.current;
        int off = GameCanvas.objectYOffset;
        g.setClip(scene.cameraX, scene.cameraY - off, GameScreen.viewWidth, GameScreen.viewHeight + 2 * off);
    }
}
