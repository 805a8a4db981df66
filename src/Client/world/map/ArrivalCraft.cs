/*
 * Moves a character in or out of the map with a craft that passes through two stages, arriving and
 * leaving. The constructor finds the ground, and updateAll then drives updateCraft, which calls
 * land until its counter runs out and updateLeaving after that, until remove takes the craft off
 * the shared list. Mode 1 sets the rider down, while mode 0 picks the rider up and takes it off
 * the map. Types 0–2 are ships and go as soon as they leave; types 3 and 4 are capsules, which
 * stay listed longer and leave a hole in the ground. The player's own craft also controls the
 * camera and the info box.
 */
namespace Oriel;

/// <summary>
/// The ship or capsule that brings a character onto the map or takes it away. While it is on the ground its rider
/// stays hidden inside; when it goes, the rider is shown. Crafts live in one class-wide list, stepped and painted by
/// the in-world screen every frame. Main thread only.
/// </summary>
public class ArrivalCraft
{
    public int x, y;
    public int headPart;
    /// <summary>
    /// 1 brings the rider, 0 takes it away.
    /// </summary>
    public int mode;
    public bool isOwn;
    public int groundY;
    /// <summary>
    /// Read when isOwn is false. The constructor does not set it, so it has to be assigned before
    /// the first update.
    /// </summary>
    public int riderId;
    public int facing;
    public int craftType;
    public bool leaving;
    public bool arriving;
    /// <summary>
    /// Draws the rider's head in a ship's window; capsules ignore it.
    /// </summary>
    public bool showRider;
    public bool moving;
    /// <summary>
    /// Counts updates on the ground, then starts again from 0 for the leaving stage.
    /// </summary>
    public int counter;
    /// <summary>
    /// Keeps a leaving capsule listed for 80 more updates, during which its hole is still painted.
    /// </summary>
    public int goneCounter;
    public bool landed;
    public bool impactDone;

    public static readonly ObjectVector crafts = new();
    public static readonly Image?[] craftImages = new Image?[5];
    public static Image? holeImage;

    /// <summary>The rider's head position in the window of ships 0, 1 and 2.</summary>
    private static readonly int[] headDx = { 15, 7, 18 }, headDy = { -40, -55, -52 };

    private const int BottomCentre = Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X;

    public ArrivalCraft(int x, int y, int headPart, int facing, int mode, bool isOwn, int craftType)
    {
        var scene = MapScene.current;
        this.x = x;
        this.y = y;
        this.headPart = headPart;
        this.facing = facing;
        this.mode = mode;
        this.isOwn = isOwn;
        this.craftType = craftType;
        arriving = true;
        groundY = findGround(x, y);
        // Capsules stand 4 pixels deeper than ships. craftType has to be assigned before this
        // test.
        if (isCapsule) groundY += 4;
        // The music starts for a craft within the screen's width whose ground lies below y 100,
        // and not over music already playing.
        if (x > scene.cameraX && x < scene.cameraX + GameCanvas.width && groundY > 100
            && !SoundManager.instance.isMusicPlaying())
            SoundManager.instance.playMusic0EveryOther();
    }

    /// <summary>The floor line under (x, y): the first floor cell in 100 steps of 12 px, to a multiple of 24 (toward
    /// zero); y + 1200 when there is none.</summary>
    private static int findGround(int x, int y)
    {
        int g = y;
        for (int i = 0; i < 100; i++)
        {
            // Starting at y 100 the probes are 100, 112, 124, 136, 148; a floor first met at 148
            // gives 144.
            if (MapScene.current.hasAllFlagsAt(x, g, TileMap.FloorFlag)) return g / 24 * 24;
            g += 12;
        }
        return y + 1200;
    }

    public bool isCapsule => craftType is 3 or 4;

    public static void addCraft(ArrivalCraft c) => crafts.addElement(c);

    /// <summary>The player's own craft when it enters a map from above (not for arrival kinds 0 and 2): a ship of its
    /// race for kind 1, else the craft of the kind. The player is hidden until the craft has landed.</summary>
    public static void startOwn(int arrivalKind)
    {
        Character me = Character.myCharacter;
        if (arrivalKind is 0 or 2) return;
        // Kind 1 with race 2 gives ship 2, while kind 3 gives capsule 3.
        addCraft(new ArrivalCraft(me.x, me.y, me.head, me.dir, 1, true, arrivalKind == 1 ? me.race : arrivalKind));
        me.arriving = true;
    }

    public static void updateAll()
    {
        for (int i = 0; i < crafts.size(); i++)
        {
            var c = crafts.elementAt(i) as ArrivalCraft;
            c?.updateCraft();
            // A craft may remove itself during its update, which moves the next one into slot i.
            // Stepping back keeps that one from missing its turn; the size test guards the case
            // where the last craft went.
            if (c != null && (i >= crafts.size() || crafts.elementAt(i) != c)) i--;
        }
    }

    public static void paintAllHoles(Graphics g)
    {
        for (int i = 0; i < crafts.size(); i++) (crafts.elementAt(i) as ArrivalCraft)?.paintHole(g);
    }

    public static void paintAll(Graphics g)
    {
        for (int i = 0; i < crafts.size(); i++) (crafts.elementAt(i) as ArrivalCraft)?.paintCraft(g);
    }

    public static void resetShared()
    {
        crafts.removeAllElements();
        // Emptying the caches makes the pictures load again on next use.
        Array.Clear(craftImages);
        holeImage = null;
    }

    /// <summary>
    /// Can be null when the character is no longer found, so callers test it before use.
    /// </summary>
    private Character? rider => isOwn ? Character.myCharacter : GameScreen.findCharacter(riderId);

    public void updateCraft()
    {
        moving = false;
        if (arriving)
        {
            moving = true;
            // The craft is put on the ground at once, with no descent. A ship goes one pixel into
            // the floor, which land rounds off again.
            y = isCapsule ? groundY : groundY + 1;
            showRider = mode != 0;
            if (mode == 1 && rider is { } r)
            {
                // The rider is carried along on every update until landing ends, 30 pixels above
                // the craft's base.
                r.x = x;
                r.y = y - 30;
                r.state = 4;
                if (isOwn) holdOwnView();
            }
            // land is called again on each update while the craft stands on floor, and its counter
            // times the stay.
            if (Math.Abs(y - groundY) <= 49 && MapScene.current.hasAllFlagsAt(x, y, TileMap.FloorFlag)) land();
            return;
        }
        if (leaving) updateLeaving();
    }

    private void land()
    {
        landed = true;
        moving = false;
        if (!isCapsule) y = y / 24 * 24;
        else
        {
            y = groundY;
            // land runs many times, so this flag limits the impact picture and the shake to one.
            if (!impactDone)
            {
                impactDone = true;
                AnimEffect.createAt(92, x + 4, groundY + 14, 1, Graphics.TRANSFORM_FLIP_H);
                GameScreen.shakeFrames = 10;
            }
        }
        // Capsules stay for 31 calls and ships for 11; the last of these switches to leaving.
        if (++counter < (isCapsule ? 31 : 11)) return;
        arriving = false;
        leaving = true;
        counter = 0;
        if (mode != 1) return;
        // The rider is released here, when the stay on the ground ends.
        if (rider is { } r) r.arriving = false;
        showRider = false;
    }

    private void updateLeaving()
    {
        // Takes the craft above the top of the map; groundY is kept, so the hole stays in place.
        y = -80;
        counter++;
        if (mode == 0 && rider is { } r)
        {
            // A capsule's rider rises for 12 updates and is then kept at the craft. A ship is
            // removed in its first leaving update, so it reaches just the first branch.
            if (counter < 13)
            {
                r.arriving = false;
                if (r.state != 14) r.state = 3;
                r.vy = -3;
                showRider = false;
            }
            else
            {
                r.arriving = true;
                r.x = x;
                r.y = y;
                showRider = true;
            }
        }
        if (isCapsule && counter >= 31) moving = true;
        if (isOwn)
        {
            if (mode == 0) GameScreen.centreCameraOn(x, y);
            else GameScreen.infoBoxHeld = true;
        }
        // Ships skip this wait; a capsule is removed on its 81st leaving update.
        if (isCapsule && ++goneCounter <= 80) return;
        remove();
    }

    private void remove()
    {
        crafts.removeElement(this);
        // A rider that was brought in stays on the map, so removing the craft is enough.
        if (mode != 0) return;
        if (!isOwn)
        {
            if (GameScreen.findCharacter(riderId) is { } c) MapScene.current.charsInMap.removeElement(c);
            return;
        }
        MessageController.holdFlag = false;
        // The own character is not taken out of the list; it is marked as waiting for a map
        // instead.
        Character.waitingForMap = true;
    }

    /// <summary>The own rider's camera sits on the craft and the info box stays closed.</summary>
    private void holdOwnView()
    {
        GameScreen.centreCameraOn(x, y);
        GameScreen.infoBoxHeld = true;
    }

    private static Image? craftImage(int slot)
    {
        if (slot < 0 || slot >= craftImages.Length) return null;
        // Loaded on first use and kept. Slots 0 to 2 map to pictures 1 to 3, and both capsule
        // types share slots 3 and 4.
        return craftImages[slot] ??= GameCanvas.loadImage(slot switch
        {
            3 => "/mainImage/myTexture2dmaybay4a.png",
            4 => "/mainImage/myTexture2dmaybay4b.png",
            _ => "/mainImage/myTexture2dmaybay" + (slot + 1) + ".png",
        });
    }

    public void paintCraft(Graphics g)
    {
        var scene = MapScene.current;
        // Checks the craft's x alone, so one partly in view disappears once its centre leaves the
        // screen.
        if (GameCanvas.loadingMap || x < scene.cameraX || x > scene.cameraX + GameCanvas.width) return;
        bool right = facing == 1;
        if (showRider && craftType is >= 0 and <= 2)
        {
            // The offsets are for facing 1 and are mirrored otherwise. The head is drawn before
            // the ship, which then covers what lies outside the window.
            int dx = right ? headDx[craftType] : -headDx[craftType];
            SmallImage.drawSmallImage(g, headImageId(headPart), x + dx, y + headDy[craftType],
                right ? Graphics.TRANSFORM_NONE : Graphics.TRANSFORM_FLIP_H, BottomCentre);
        }
        if (craftType is >= 0 and <= 2)
        {
            Image? img = craftImage(craftType);
            if (img != null)
                g.drawRegion(img, 0, 0, img.getWidth(), img.getHeight(), right ? Graphics.TRANSFORM_FLIP_H : Graphics.TRANSFORM_NONE, x, y, BottomCentre);
        }
        else if (isCapsule)
        {
            // On the ground the closed picture shows for counter 0 to 10 and the other from 11;
            // after leaving begins it is closed again from 20.
            bool whole = (arriving && counter < 11) || (!arriving && counter > 19);
            if (whole) g.drawImage(craftImage(3), x, y, BottomCentre);
            else g.drawImage(craftImage(4), right ? x - 11 : x + 11, y + 2, BottomCentre);
        }
    }

    /// <summary>The small image of a head part: its first picture.</summary>
    private static int headImageId(int part)
    {
        var parts = GameScreen.partTemplates;
        // Yields -1 for an index out of range, a missing part or one without a first picture.
        return part >= 0 && part < parts.Length && parts[part]?.images is { Length: > 0 } images && images[0] is { } p ? p.imageId : -1;
    }

    public void paintHole(Graphics g)
    {
        // landed is never reset, so the hole is painted until the capsule is removed from the
        // list.
        if (!isCapsule || !landed) return;
        holeImage ??= GameCanvas.loadImage("/mainImage/hole.png");
        g.drawImage(holeImage, x, groundY + 20, BottomCentre);
    }
}
