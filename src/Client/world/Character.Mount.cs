/*
 * Runs a character's mount through arriving, riding and leaving, and draws it in two layers around
 * the rider. The jump and flight handlers call mountCheck, which starts an arrival once the flight
 * is long and high enough; mountStep then moves the mount and changes the phase. mountArriving
 * stays set during the ride, so "arriving" means mountArriving without mountRiding, and with all
 * three flags clear the mount is parked out of view. paintMountBack and paintMountFront must be
 * drawn before and after the rider, and both pick the picture from the kind that mountFromItems
 * set.
 */
namespace Oriel;

// Mounts: when the mount is called, how it flies in, carries the rider and leaves, and its two drawn layers.
public partial class Character
{
    public bool mountAltSkin, mountWinged, mountMonsterSkin;
    public int mountFrameIndex, mountTick, mountFlip, mountRace, mountOwnerId;
    public int mountX, mountY, mountDx, mountDy;
    public bool mountArriving, mountRiding, mountLeaving;
    public int mountCycleIndex, mountCycleValue;

    /// <summary>The mount sheets by the order of <see cref="mountImagePaths"/>; loaded on first use.</summary>
    public static Image?[]? mountImages;

    public static readonly string[] mountImagePaths =
    {
        "/mainImage/myTexture2dthucuoi10.png", "/mainImage/myTexture2dthucuoi11.png",
        "/mainImage/myTexture2dthucuoi20.png", "/mainImage/myTexture2dthucuoi22.png",
        "/mainImage/myTexture2dthucuoi21.png", "/mainImage/myTexture2dthucuoi23.png",
        "/mainImage/myTexture2dthucuoi30.png", "/mainImage/myTexture2dthucuoi31.png",
        "/mainImage/myTexture2drong.png", "/mainImage/myTexture2dcanhrong.png",
    };

    /// <summary>
    /// Indexes into mountImagePaths. Each race sheet is followed by its alternative skin, so
    /// mountAltSkin adds 1: BackRace1 is 2, or 3 with the other skin. Race 0 has just a front
    /// layer, race 2 just a back layer, and race 1 has both.
    /// </summary>
    private const int FrontRace0 = 0, BackRace1 = 2, FrontRace1 = 4, BackRace2 = 6, WingedBody = 8, WingedWings = 9;
    public const int MountFrameWidth = 50, MountFrameHeight = 40, WingedFrameSize = 60;

    public static Image?[] loadedMountImages()
    {
        if (mountImages != null) return mountImages;
        var images = new Image?[mountImagePaths.Length];
        // A picture that loads as null stays null in the kept array and is not tried again until
        // resetMountImages; paintMountFrame skips it.
        for (int i = 0; i < images.Length; i++) images[i] = GameCanvas.loadImageQuiet(mountImagePaths[i]);
        return mountImages = images;
    }

    /// <summary>Forgets the loaded mount sheets (tests load them again with their own pack).</summary>
    public static void resetMountImages() => mountImages = null;

    /// <summary>
    /// Looks for a worn mount item (template type 23 or 24) and takes its mount kind. The mount number is the
    /// template's part: 30000 + part, or the template id itself when the part is −1.
    /// </summary>
    public bool mountFromItems()
    {
        if (bodyItems == null) return false;
        foreach (Item? item in bodyItems)
        {
            ItemTemplate? t = item?.template;
            if (t == null || t.type is not (23 or 24)) continue;
            // mountId is a short, so mountIdBase plus the part must not exceed 32767 for the cast
            // below to keep its value.
            int id = t.part >= 0 ? t.part + mountIdBase : t.id;
            // Clearing the old kind first keeps the kinds exclusive. An id that matches no case
            // leaves all of them clear, and the painters then use the plain sheet of the
            // character's race. Without a mount item, the earlier kind is left as it was.
            mountAltSkin = mountWinged = mountMonsterSkin = false;
            mountId = -1;
            if (id is >= 349 and <= 351) mountAltSkin = true;
            else if (id == 396) mountWinged = true;
            else if (id == 532) mountMonsterSkin = true;
            else if (id >= mountIdBase) mountId = (short)id;
            return true;
        }
        return false;
    }

    /// <summary>Called while jumping or flying: calls the mount once the character has flown far and high enough.</summary>
    public void mountCheck()
    {
        if (isMe) hasMount = !MapScene.current.isMapGroup51() && mountFromItems();
        if (!hasMount) return;
        int h = shadowY - y;
        // Near the ground the start point follows the character, so the distance is counted from
        // about where the climb began.
        if (h <= 20) flightStartX = x;
        // The distance is measured again until it reaches 100 and then stays, so turning back no
        // longer cancels the call. At 85 the mount may come, but flying back to 60 before it is
        // called stops it; at 100 it would not.
        if (flightDistance <= 99)
        {
            flightDistance = Math.Abs(flightStartX - x);
            if (flightDistance < 70) return;
        }
        // The arrival needs more than 30 px of height while mountStep ends the ride at 23 or less;
        // the gap keeps a small bob from calling and dismissing the mount in turn.
        if (h > 30 && !mountArriving && !mountLeaving)
        {
            startMountArrival(charId, dir, race);
            mountArriving = true;
        }
    }

    /// <summary>Places the mount off the screen edge behind the facing, ready to fly in.</summary>
    public void startMountArrival(int ownerId, int dir, int race)
    {
        var scene = MapScene.current;
        mountOwnerId = ownerId;
        mountRace = race;
        mountSpeed = 30;
        if (dir < 0)
        {
            mountFlip = 0;
            mountX = scene.cameraX + GameCanvas.width + 50;
            mountDx = -19;
        }
        else
        {
            mountFlip = 2;
            mountX = scene.cameraX - 100;
            mountDx = -33;
        }
        mountDy = -17;
        mountY = y;
        mountRiding = mountLeaving = false;
        mountFrameIndex = mountTick = 0;
    }

    /// <summary>The mount's motion in one frame.</summary>
    public void mountStep()
    {
        var scene = MapScene.current;
        if (++mountFrameIndex >= mountFrames.Length) mountFrameIndex = 0;
        if (++mountTick > 1000) mountTick = 0;
        if (mountArriving && !mountRiding)
        {
            mountY = y;
            // Closer than one step counts as arrived, which prevents overshooting. With mountSpeed
            // 30 and a rider standing 300 px away, the mount makes ten moves and the eleventh call
            // seats it.
            int left = Math.Abs(x - mountX);
            if (left < mountSpeed)
            {
                mountX = x;
                mountRiding = true;
                mountLeaving = false;
            }
            else mountX += mountFlip == 2 ? mountSpeed : -mountSpeed;
            return;
        }
        if (!mountArriving && !mountRiding)
        {
            // Parked 100 px outside the camera's corner, where mountShown rejects it.
            if (!mountLeaving)
            {
                mountX = scene.cameraX - 100;
                mountY = scene.cameraY - 100;
                return;
            }
            // A leaving mount keeps the direction it last faced and clears its flags once it is
            // past the screen edge, which allows a new arrival.
            mountX += mountFlip == 2 ? 20 : -20;
            bool gone = mountFlip == 2 ? mountX > scene.cameraX + GameCanvas.width + 50 : mountX < scene.cameraX - 100;
            if (gone) mountArriving = mountRiding = mountLeaving = false;
            return;
        }
        // The rider has come down. Zeroing flightDistance makes the next call cover 70 px again,
        // and the rest of this step still places the mount under the rider.
        if (shadowY - y <= 23 && !mountLeaving)
        {
            mountArriving = mountRiding = false;
            mountLeaving = true;
            flightDistance = 0;
        }
        frame = stateTick % 15 > 4 ? 1 : 0;
        levelSparks();
        if (dir < 0)
        {
            mountFlip = 0;
            mountDx = -19;
        }
        else
        {
            mountFlip = 2;
            mountDx = mountWinged ? -38 : -31;
        }
        mountDy = inSkillAnimation ? -15 : -17;
        mountX = x;
        mountY = y;
    }

    /// <summary>The layer of the mount behind the rider.</summary>
    public void paintMountBack(Graphics g)
    {
        if (!mountShown()) return;
        if (mountId >= mountIdBase)
        {
            paintMountSheet(g, 0);
            return;
        }
        if (mountMonsterSkin) return;
        Image?[] images = loadedMountImages();
        if (mountWinged)
        {
            paintMountFrame(g, images[WingedWings], WingedFrameSize, WingedFrameSize);
            return;
        }
        // Another player's ordinary mount is drawn while ridden; the own one is also drawn as it
        // flies in and out.
        if (!isMe && !mountRiding) return;
        int alt = mountAltSkin ? 1 : 0;
        if (mountRace == 1) paintMountFrame(g, images[BackRace1 + alt], MountFrameWidth, MountFrameHeight);
        else if (mountRace == 2) paintMountFrame(g, images[BackRace2 + alt], MountFrameWidth, MountFrameHeight);
    }

    /// <summary>The layer of the mount in front of the rider.</summary>
    public void paintMountFront(Graphics g)
    {
        if (!mountShown()) return;
        if (mountId >= mountIdBase)
        {
            paintMountSheet(g, 1);
            return;
        }
        if (mountMonsterSkin)
        {
            paintMonsterMount(g);
            return;
        }
        Image?[] images = loadedMountImages();
        if (mountWinged)
        {
            paintMountFrame(g, images[WingedBody], WingedFrameSize, WingedFrameSize);
            if (isMe) return;
        }
        if (!isMe && !mountRiding) return;
        int alt = mountAltSkin ? 1 : 0;
        if (mountRace == 0) paintMountFrame(g, images[FrontRace0 + alt], MountFrameWidth, MountFrameHeight);
        else if (mountRace == 1) paintMountFrame(g, images[FrontRace1 + alt], MountFrameWidth, MountFrameHeight);
    }

    /// <summary>
    /// The test uses the mount's own x, not the rider's. For the own character one of the phase
    /// flags must be set as well.
    /// </summary>
    private bool mountShown()
    {
        var scene = MapScene.current;
        if (mountX <= scene.cameraX || mountX >= scene.cameraX + GameScreen.viewWidth) return false;
        return !isMe || mountArriving || mountRiding || mountLeaving;
    }

    private void paintMountFrame(Graphics g, Image? image, int w, int h)
    {
        if (image == null) return;
        int row = mountFrames[mountFrameIndex];
        // A sheet too short for the wanted row falls back to the first: 80 px of height holds two
        // 40 px rows, so row 2 becomes row 0.
        if ((row + 1) * h > image.getHeight()) row = 0;
        g.drawRegion(image, 0, row * h, w, h, mountFlip, mountX + mountDx, mountY + mountDy + bobOffset, 0);
    }

    /// <summary>The sheet names of the animated mount, made again when the mount changes.</summary>
    private string[]? mountSheetNames;
    private int mountSheetsOf = -1;

    private void paintMountSheet(Graphics g, int layer)
    {
        // The names are kept so that painting does not build strings each time. For mountIdBase +
        // 5 and the default prefix they are "mount_5_0" behind the rider and "mount_5_1" in front.
        if (mountSheetNames == null || mountSheetsOf != mountId)
        {
            string name = mountPrefix + (mountId - mountIdBase);
            mountSheetNames = [name + "_0", name + "_1"];
            mountSheetsOf = mountId;
        }
        FrameStrip? strip = SystemServices.frameStrip(mountSheetNames[layer]);
        if (strip == null) return;
        // Each frame lasts two ticks: with four frames, mountTick 11 shows 11 / 2 % 4 = 1.
        strip.paint(mountTick / 2 % strip.frameCount, mountX, mountY + bobOffset, mountFlip, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y, g);
    }

    private void paintMonsterMount(Graphics g)
    {
        // This cycle advances with each paint, not in mountStep, so its speed follows the drawing.
        if (++mountCycleIndex >= mountCycle.Length) mountCycleIndex = 0;
        mountCycleValue = mountCycle[mountCycleIndex];
        EffectData? data = Monster.templates.Length > MountMonsterTemplate ? Monster.templates[MountMonsterTemplate].data : null;
        if (data == null || data.image == null)
        {
            // Reached on each paint until the picture exists, but loadMountMonster returns early
            // once the template has a data object, so the request is not repeated.
            loadMountMonster();
            return;
        }
        if (mountCycleValue >= data.frames.Length) return;
        bool right = dir > 0;
        data.paint(g, mountCycleValue, (right ? mountX - 16 : mountX) + 8, mountY + 35, right ? 0 : 1, 0);
    }

    public const int MountMonsterTemplate = 50;

    /// <summary>Gives monster template 50 its sprite data: from the pack's "/Mob/50" folder, else from the server.</summary>
    public static void loadMountMonster()
    {
        if (Monster.templates.Length <= MountMonsterTemplate) return;
        MonsterTemplate t = Monster.templates[MountMonsterTemplate];
        if (t.data != null) return;
        // The empty object is stored before loading or asking the server; it marks the template as
        // already handled.
        var data = t.data = new EffectData();
        string folder = "/Mob/" + MountMonsterTemplate;
        if (DataReader.resourceBytes(folder) != null)
        {
            data.readDataV2(folder + "/data");
            data.image = GameCanvas.loadImage(folder + "/img.png");
        }
        else GameService.instance().requestMonsterData(MountMonsterTemplate);
        Monster.loadedTemplateIds.addElement(MountMonsterTemplate.ToString());
    }
}
