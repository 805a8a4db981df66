/*
 * Builds a character's picture from part images found through frameTable, which gives for each
 * pose and anchor (0 head, 1 legs, 2 body) an image index and an x and y offset from the feet.
 * paint stacks the layers from back to front, and its body step goes through paintBody to paintAt,
 * which places the parts. paintAt also stores bodyHeight and headTopY through measure; the link
 * beam, dead pose and flag read bodyHeight. During an attack animation paint leaves the body to
 * paintSkillFrame. The shadow, the name overlap test and drawing at a chosen point have their own
 * entry points.
 */
namespace Oriel;

// Drawing the character: body parts by the frame table, bag, hat, red eyes, name, HP bar and shadow.
public partial class Character
{
    private const int AnchorTopLeft = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;
    private const int AnchorTopRight = Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT;
    /// <summary>
    /// Frames for which paintHat takes the sheet with the side prefix instead of the plain one.
    /// </summary>
    private static readonly int[] sidePoses = { 2, 3, 4, 5, 6, 9, 10, 13, 14, 15, 16, 26, 27, 28, 29 };
    public static FrameStrip? redEyeSheet;
    private static bool redEyeLoaded;

    /// <summary>
    /// The point tested is the feet, so the lower edge gets 30 pixels more: a figure whose feet are
    /// just below the view still has its upper body in it. A pending blink or a morph gives false
    /// even inside the view.
    /// </summary>
    public bool isOnScreen() =>
        y >= MapScene.current.cameraY && y <= MapScene.current.cameraY + GameScreen.viewHeight + 30
        && x >= MapScene.current.cameraX && x <= MapScene.current.cameraX + GameScreen.viewWidth && !blinkPending && !morphing;

    /// <summary>
    /// An id outside the table gives null, which imageOf and paintPart pass on, so an unknown part
    /// is simply not drawn.
    /// </summary>
    private static PartTemplate? partOf(int id)
    {
        var parts = GameScreen.partTemplates;
        return id >= 0 && id < parts.Length ? parts[id] : null;
    }

    private static PartImage? imageOf(PartTemplate? part, int index)
    {
        PartImage?[]? images = part?.images;
        return images != null && index >= 0 && index < images.Length ? images[index] : null;
    }

    /// <summary>The figure is drawn this frame: on stage and on screen.</summary>
    public bool showsFigure => !hidden && !stunPose && !offStage && isOnScreen();

    /// <summary>
    /// The order of calls is the stacking order: what comes before paintBody lies behind the body,
    /// what follows covers it. Each early return drops all later layers, so moving a call across
    /// one changes when that layer shows.
    /// </summary>
    public virtual void paint(Graphics g)
    {
        var scene = MapScene.current;
        if (hidden) return;
        // The stun pose has its own coordinates, so it is drawn without the on-screen test and
        // without any other layer.
        if (stunPose)
        {
            paintBody(g);
            return;
        }
        if (!showsFigure) return;
        paintMountBack(g);
        if (scene.isMapGroup45() && y >= scene.pixelHeight - 48) return;
        if (arriving) return;
        if (linking && GameCanvas.gameTick % 2 == 0) paintLinkBeam(g);
        paintLevelAuraBack(g);
        paintAuraSet(g, false);
        paintEffects(g, 0);
        paintSetEffect(g, false);
        paintHighEffects(g);
        // A ghost at the last position: even ticks draw frame 25, odd ticks frame 7 only while
        // more than 5 frames remain, so the last 5 flicker. Drawn before the body, it also lets
        // the body's own measure call overwrite the ghost's headTopY.
        if (lastPositionFrames > 0)
        {
            if (GameCanvas.gameTick % 2 == 0) paintAt(g, lastPositionX, lastPositionY, dir, 25, true);
            else if (lastPositionFrames > 5) paintAt(g, lastPositionX, lastPositionY, dir, 7, true);
        }
        if (state == StateAbsent) return;
        // From the first counted blink step on, the name, body and front layers are left out,
        // while the back layers above are already drawn.
        if (blinkStep != null && blinkStepCount >= 1) return;
        paintName(g);
        // paintSkillFrame calls paintBody itself, so drawing here as well would paint the body
        // twice.
        if (!inSkillAnimation) paintBody(g);
        dart?.paintProjectile(g);
        skillEffect?.paint(g);
        paintHits(g);
        paintMountFront(g);
        paintSetEffect(g, true);
        paintLevelAuraFront(g);
        paintAuraSet(g, true);
        paintEffects(g, 1);
        paintTaskPointer(g);
    }

    /// <summary>An attack animation is running: the screen draws the body through <see cref="paintSkillFrame"/>.</summary>
    public bool inSkillAnimation => currentSkillFrames() is { } f && skillFrame < f.Length;

    /// <summary>
    /// The beam runs from mid-body to the target's mid-body, using the heights stored by the latest
    /// paint. A linked character wins over a linked mob.
    /// </summary>
    private void paintLinkBeam(Graphics g)
    {
        g.setColor(16185600);
        int fromY = y - bodyHeight / 2;
        if (linkChar != null) g.drawLine(x, fromY, linkChar.x, linkChar.y - linkChar.bodyHeight / 2);
        else if (linkMob != null) g.drawLine(x, fromY, linkMob.x, linkMob.y - 10);
    }

    /// <summary>
    /// Layer 0 is drawn before the body and layer 1 after it. Effects show only in the stand and
    /// idle states.
    /// </summary>
    private void paintEffects(Graphics g, int layer)
    {
        for (int i = 0; i < effects.size(); i++)
            if (effects.elementAt(i) is Effect e && e.layer == layer && standing) e.paint(g);
    }

    /// <summary>
    /// The stun pose is tested first, so it shows even when invisible. An invisible own character
    /// becomes a small marker image; other invisible characters draw nothing here. An exception is
    /// logged and goes no further, so paint can continue with its front layers.
    /// </summary>
    public void paintBody(Graphics g)
    {
        try
        {
            if (stunPose) paintAt(g, stunPoseX, stunPoseY, dir, frame, false);
            else if (!invisible) paintAt(g, x, y + bobOffset, dir, frame, true);
            else if (isOwn)
                SmallImage.drawSmallImage(g, cycle100 % 50 == 48 ? 1196 : 1195, x, y - 18, 0, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
        }
        catch (Exception e)
        {
            Log.logError("Loi paint char without skill: " + e.Message);
        }
    }

    /// <summary>Draws one part image by its anchor of frame <paramref name="f"/>.</summary>
    /// <summary>Part <paramref name="id"/> in the standing pose, placed by its anchor (0 head, 1 legs, 2 body) at (x, y).</summary>
    public static void paintStandingPart(Graphics g, int id, int anchor, int x, int y) =>
        paintPart(g, imageOf(partOf(id), frameTable[0, anchor, 0]), anchor, 0, x, y, 1);

    /// <summary>
    /// With d = -1 the offset is negated and the image is flipped and anchored by its right edge,
    /// which mirrors it about x. For ax + dx = -7 and x = 100, the left edge is at 93 when d = 1
    /// and the right edge at 107 when d = -1. f must already be a valid frame; paintAt sees to
    /// that.
    /// </summary>
    private static void paintPart(Graphics g, PartImage? p, int anchor, int f, int x, int y, int d)
    {
        if (p == null) return;
        int ax = frameTable[f, anchor, 1], ay = frameTable[f, anchor, 2];
        SmallImage.drawSmallImage(g, p.imageId, x + d * (ax + p.dx), y + p.dy - ay, d == 1 ? 0 : 2,
            d == 1 ? AnchorTopLeft : AnchorTopRight);
    }

    /// <summary>
    /// The coordinates and direction passed in hide the fields of the same name, so the figure can
    /// be drawn anywhere. The call still writes bodyHeight and headTopY, so the last call decides
    /// their values. withBack affects only the bag.
    /// </summary>
    public void paintAt(Graphics g, int x, int y, int dir, int f, bool withBack)
    {
        // A frame outside the table falls back to the standing pose, since the lookups below index
        // the table directly.
        if (f < 0 || f >= frameTable.GetLength(0)) f = 0;
        int d = dir == -1 ? -1 : 1;
        PartTemplate? ph = partOf(head), pl = partOf(leg), pb = partOf(body);
        PartImage? headImage = imageOf(ph, frameTable[f, 0, 0]);
        if (back >= 0 && state != StateDead) paintBag(g, x, y, d, withBack);
        // An animated head replaces only what is shown; headImage stays the plain head, so measure
        // does not change with the animation.
        PartImage? shownHead = headImage;
        if (isAnimatedHead(head) && partOf(animatedHeadFrame(head)) is PartTemplate animated)
            shownHead = imageOf(animated, frameTable[f, 0, 0]);
        // The top edge of the body image, by the same sum as in paintPart. Hats hang from this
        // point and so follow the body from pose to pose.
        int bodyPoint = y + (imageOf(pb, frameTable[f, 2, 0])?.dy ?? 0) - frameTable[f, 2, 2];
        if (state == StateDead)
        {
            paintDeadPose(g, x, y, d, f, headImage, shownHead, bodyPoint);
            measure(ph, headImage, y, f);
            return;
        }
        paintHat(g, hatBackPrefix, x, bodyPoint, d, f);
        paintPart(g, shownHead, 0, f, x, y, d);
        paintPart(g, imageOf(pl, frameTable[f, 1, 0]), 1, f, x, y, d);
        paintPart(g, imageOf(pb, frameTable[f, 2, 0]), 2, f, x, y, d);
        paintRedEyes(g, x, y, d);
        // Must come before paintFlag, which places the flag above bodyHeight.
        measure(ph, headImage, y, f);
        paintClosingEyes(g, x, y, d, f);
        headEffect?.paint(g);
        paintFlag(g, x, y, d);
    }

    /// <summary>The body height and the head's top, recomputed on every paint.</summary>
    private void measure(PartTemplate? ph, PartImage? headImage, int y, int f)
    {
        // Height is taken from frame 0, whatever frame is drawn, so it stays steady while the pose
        // changes.
        PartImage? head0 = imageOf(ph, frameTable[0, 0, 0]);
        bodyHeight = transformed || morphing ? 60 : frameTable[0, 0, 2] + (head0?.dy ?? 0) + 10;
        int h = headImage?.dy ?? 0;
        // A head offset larger than 21 either way is pulled 5 towards zero: 25 becomes 20, -30
        // becomes -25, and 21 stays.
        if (Math.Abs(h) > 21) h -= Math.Sign(h) * 5;
        headTopY = y + h - frameTable[f, 0, 2];
    }

    /// <summary>Lying dead: the flare, the grave marks, then the head twice with the hat's layers.</summary>
    private void paintDeadPose(Graphics g, int x, int y, int d, int f, PartImage? headImage, PartImage? shownHead, int bodyPoint)
    {
        // The flare is left out on every fourth tick. bodyHeight here is from an earlier paint,
        // because paintAt calls measure only after this method.
        if (GameCanvas.gameTick % 4 != 0 && ItemMap.flareImage is Image flare)
            g.drawImage(flare, x, y - bodyHeight - 11, AnchorBottomCentre);
        int lower = head is 89 or 457 or (>= 460 and <= 466) ? 15 : 0;
        SmallImage.drawSmallImage(g, 834, x, bodyPoint - 2 + lower, 0, AnchorBottomCentre);
        SmallImage.drawSmallImage(g, 79, x, y - bodyHeight - 8, 0, AnchorBottomCentre);
        // The plain head lies under the hat's back layer and the shown head over it, with the
        // front layer last.
        paintPart(g, headImage, 0, f, x, y, d);
        paintHat(g, hatBackPrefix, x, bodyPoint, d, f);
        paintPart(g, shownHead, 0, f, x, y, d);
        paintHat(g, hatFrontPrefix, x, bodyPoint, d, f);
    }

    private void paintBag(Graphics g, int x, int y, int d, bool withBack)
    {
        string key = back.ToString();
        if (ClanEmblem.emblemsById.get(key) is not ClanEmblem bag)
        {
            // The placeholder is stored before the request, so later paints find the key and do
            // not ask the server again.
            if (!ClanEmblem.emblemsById.containsKey(key))
            {
                ClanEmblem.emblemsById.put(key, new ClanEmblem { id = back });
                GameService.instance().requestEmblem(back);
            }
            return;
        }
        short[]? frames = bag.frames;
        // Tested after the lookup, so a drawing without the bag still requests a missing emblem.
        if (!withBack || frames == null || frames.Length == 0) return;
        (int up, int side) = state switch
        {
            StateStand => (stateTick % 15 < 5 ? 17 : 18, 8),
            StateRun => (frame < 4 ? 17 : 18, 7),
            StateJump or StateKnocked => (20, 5),
            StateIdle => (17, 8),
            StateFly => (frame == 8 ? 23 : 22, frame == 8 ? 0 : 5),
            StateFall => (frame == 8 ? 16 : 20, 5),
            _ => (0, 0),
        };
        // Being hurt overrides the offsets of every state.
        if (hurtTicks > 0) (up, side) = (18, 5);
        // Counts paints rather than game ticks and wraps to 0 after 10000; each frame lasts 4
        // counts.
        backAnimTick = (backAnimTick + 1) % 10001;
        int index = backAnimTick / 4 % frames.Length;
        // Outside stand and idle, the first two frames follow the game tick: frame 1 for ticks
        // ending in 6 to 9, else frame 0. With 4 frames, count 9 gives index 2, which is kept;
        // count 5 gives index 1, which is replaced.
        if (frames.Length > 1 && index < 2 && state is not (StateStand or StateIdle)) index = GameCanvas.gameTick % 10 > 5 ? 1 : 0;
        paintEmblemFrame(g, frames[index], x, y, d, up, side);
    }

    /// <summary>
    /// side moves the emblem against the facing direction, onto the back, and up lifts it from the
    /// feet.
    /// </summary>
    private static void paintEmblemFrame(Graphics g, short frame, int x, int y, int d, int up, int side) =>
        SmallImage.drawSmallImage(g, frame, x - d * side, y - up, d == 1 ? 0 : 2, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);

    /// <summary>An emblem worn by this character standing at (x, y), its frames cycling as on the back of a standing one.</summary>
    public void paintEmblemAt(Graphics g, int x, int y, short[] frames)
    {
        if (frames.Length == 0) return;
        // Uses the game tick, leaving backAnimTick alone, so this drawing does not speed up the
        // bag on the back.
        int tick = GameCanvas.gameTick;
        paintEmblemFrame(g, frames[tick / 4 % frames.Length], x, y, dir == -1 ? -1 : 1, tick % 15 < 5 ? 17 : 18, 8);
    }

    /// <summary>This character standing at (x, y), without its own emblem.</summary>
    public void paintCharacterAt(Graphics g, int x, int y) => paintAt(g, x, y, dir, 0, false);

    private void paintHat(Graphics g, string prefix, int x, int y, int d, int f)
    {
        // Without this length test, a frame beyond the offset table would throw on every paint.
        if (hatId == -1 || f >= hatOffsets.Length) return;
        try
        {
            string name = Array.IndexOf(sidePoses, f) >= 0 ? prefix + hatSidePrefix + hatId : prefix + hatId;
            FrameStrip? sheet = SystemServices.frameStrip(name);
            if (sheet == null) return;
            // The floor of 1 avoids a division by zero for a sheet with no frames.
            int frameIndex = GameCanvas.gameTick / 4 % Math.Max(1, sheet.frameCount);
            sheet.paint(frameIndex, x + d * hatOffsets[f][0], y + hatOffsets[f][1], d == 1 ? 0 : 2, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X, g);
        }
        catch (Exception) { /* a hat that fails is left off */ }
    }

    private void paintRedEyes(Graphics g, int x, int y, int d)
    {
        if (head != 934 || state is not (StateStand or StateIdle)) return;
        if (!redEyeLoaded)
        {
            // Set before loading, so a failed load is not repeated on each paint.
            redEyeLoaded = true;
            Image? img = GameCanvas.loadImage("/redeye.png");
            if (img != null) redEyeSheet = new FrameStrip(img, 14, 10);
        }
        // A step outside eyeFrames gives -1, which means no red eyes in this paint.
        int f = eyeStep >= 0 && eyeStep < eyeFrames.Length ? eyeFrames[eyeStep] : -1;
        if (f < 0 || redEyeSheet == null) return;
        redEyeSheet.paint(f, x + 8 * d, y + 15, d == 1 ? 0 : 2, AnchorTopLeft, g);
    }

    /// <summary>
    /// Without a clan of the player's own nobody is a mate, even if the ids are equal.
    /// </summary>
    private bool isClanMate => myCharacter.clan != null && clanId == myCharacter.clanId;

    /// <summary>The font of a name: its own for marked names, then by fight mode, then clan mates and the rest.</summary>
    public BitmapFont nameFontByMode() =>
        nameDollar || nameHash ? BitmapFont.fontBoldYellow
        : pkType is 3 or 5 ? BitmapFont.fontRegularRed
        : pkType == 4 ? BitmapFont.fontRegularYellow
        : isClanMate ? BitmapFont.fontRegularGreen
        : BitmapFont.fontRegular;

    private void paintName(Graphics g)
    {
        if (isOwn || invisible || (MapScene.current.mapId == 113 && y < 359)) return;
        // The mark is cut from the stored name, so the flag must remember it for later paints:
        // "$Ann" becomes "Ann" with nameDollar set.
        if (name.StartsWith('$'))
        {
            name = name[1..];
            nameDollar = true;
        }
        else if (name.StartsWith('#'))
        {
            name = name[1..];
            nameHash = true;
        }
        bool mate = isClanMate, focused = myCharacter.charFocus == this;
        // Clan mates pass regardless of overlap; others need nameVisible, set by
        // updateNameVisible, or a fight mode of 3 to 5.
        if (!mate && !nameVisible && pkType is not (3 or 4 or 5)) return;
        PartImage? h = imageOf(partOf(head), frameTable[0, 0, 0]);
        // Distance from the feet to 5 pixels above the head: with a table offset of 30 and dy of 2
        // the head's top is 28 up, so a is 33. Focus adds 5 more to make room for the HP bar.
        int a = frameTable[0, 0, 2] - (h?.dy ?? 0) + 5;
        if (focused)
        {
            a += 5;
            paintHpBar(g, x, y + (h?.dy ?? 0) - frameTable[0, 0, 2] - 7);
        }
        BitmapFont font = nameFontByMode();
        a += font.getHeight();
        if (!mate)
        {
            if (Main.typeClient == 1) font.drawStringOutline(g, name, x, y - a, BitmapFont.ALIGN_CENTER, null);
            else font.drawString(g, name, x, y - a, BitmapFont.ALIGN_CENTER);
        }
        else if (focused) font.drawStringOutline(g, name, x, y - a, BitmapFont.ALIGN_CENTER, null);
        else if (charFocus == null && mobFocus == null)
        {
            font.drawStringOutline(g, name, x - 10, y - a + 3, BitmapFont.ALIGN_LEFT, null);
            paintHpBar(g, x - 16, y - a + 10);
        }
    }

    public void paintHpBar(Graphics g, int x, int y)
    {
        // Whole percent, with 0 when maxHp is 0 to avoid dividing by it. For 45 of 60, p is 75, k
        // is 6 and row is 3, so the strip starts at pixel 18. Full health takes row 0 and anything
        // below 20 percent row 9.
        int p = maxHp == 0 ? 0 : (int)(hp * 100 / maxHp);
        int k = Math.Max(0, p / 10 - 1);
        int row = k >= 10 ? 0 : 9 - k;
        if (Monster.hpBarImage != null) g.drawRegion(Monster.hpBarImage, 0, row * 6, 9, 6, 0, x - 28, y - 1, AnchorTopLeft);
        // Stored even when the larger bar below is skipped; here it only decides when the fill
        // blinks.
        hpBarWidth = hpBarFullWidth * p / 100;
        // With pkType 0 and no flag conflict with the player, only the small strip above is drawn.
        if (pkType == 0 && !flagsAtOdds(this, myCharacter)) return;
        Image? fill = p < 30 ? GameScreen.hpMarkRed : p < 60 ? GameScreen.hpMarkYellow : GameScreen.hpMarkGreen;
        Image? frameImage = GameScreen.hpMarkGrey;
        if (frameImage == null) return;
        int w = frameImage.getWidth();
        g.drawImage(frameImage, x - w / 2, y - 1, AnchorTopLeft);
        // A nearly empty bar hides its fill for 3 of every 6 ticks, leaving the grey frame.
        if (hpBarWidth <= 4 && GameCanvas.gameTick % 6 < 3) return;
        if (fill != null) g.drawRegion(fill, 0, 0, w * p / 100, fill.getHeight(), 0, x - w / 2, y - 1, AnchorTopLeft);
    }

    /// <summary>Both carry flags, and one of them is the flag against all or the two differ.</summary>
    private static bool flagsAtOdds(Character a, Character b) =>
        a.flagType != 0 && b.flagType != 0 && (a.flagType == 8 || b.flagType == 8 || a.flagType != b.flagType);

    public void paintShadow(Graphics g)
    {
        var scene = MapScene.current;
        if (head == 377 || leg == 471 || offStage || arriving || riseToTop) return;
        Image? shadow = scene.shadowImage;
        if (shadow == null) return;
        int clipWidth = scene.mapId is (>= 114 and <= 120) or 127 or 128 ? 0 : shadowClipWidth();
        if (clipWidth > 0)
        {
            int size = scene.tileSize;
            // Integer division snaps the clip to the tile grid: with a tile size of 24, a shadowX
            // of 130 starts the clip at 120. This keeps the shadow from spilling past the edge of
            // its ground.
            g.setClip(shadowX / size * size, (shadowY - 30) / size * size, clipWidth, 100);
        }
        g.drawImage(shadow, shadowX, shadowY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        // Undoes the clip for whatever is drawn next. The negated translation turns the screen's
        // corner into map coordinates.
        if (clipWidth > 0) g.setClip(-g.getTranslateX(), -g.getTranslateY() - 200, GameCanvas.width, GameCanvas.height + 200);
    }

    /// <summary>The width of the box the shadow is clipped to by the cells beside its point; 0 for no clip.</summary>
    public int shadowClipWidth()
    {
        var scene = MapScene.current;
        int half = scene.tileSize / 2;
        // Samples the cells half a tile to each side, one pixel below the shadow's point. Ground
        // on the left with none on the right gives the narrow 24; an empty left cell gives 100
        // unless the right one has its wall flag; ground on both sides needs no clip unless a wall
        // flag is set.
        int left = scene.flagsAtPixel(shadowX - half, shadowY + 1), right = scene.flagsAtPixel(shadowX + half, shadowY + 1);
        if ((right & FlagWallRight) != 0 || (left != 0 && right == 0)) return 24;
        if (left != 0 && right != 0) return (left & FlagWallLeft) != 0 ? 24 : 0;
        return 100;
    }

    /// <summary>Whether any frame of the head, legs or body uses the small image <paramref name="id"/>.</summary>
    public bool usesImage(int id)
    {
        foreach (int part in stackalloc[] { head, leg, body })
        {
            PartImage?[]? images = partOf(part)?.images;
            if (images == null) continue;
            foreach (PartImage? p in images)
                if (p != null && p.imageId == id) return true;
        }
        return false;
    }

    /// <summary>The head of frame 0 as an icon.</summary>
    public void paintHead(Graphics g, int x, int y, int anchor)
    {
        PartImage? p = imageOf(partOf(head), frameTable[0, 0, 0]);
        if (p != null) SmallImage.drawSmallImage(g, p.imageId, x, y, 0, anchor);
    }

    /// <summary>
    /// Decides whether the name would collide with a neighbour's; paintName reads the result.
    /// </summary>
    public void updateNameVisible()
    {
        var scene = MapScene.current;
        nameVisible = true;
        var chars = scene.charsInMap;
        for (int i = 0; i < chars.size(); i++)
        {
            if (chars.elementAt(i) is not Character c || c == this) continue;
            // y grows downwards, so a positive rise means the other stands higher. At y 120
            // against 100 the rise is 20, and within 23 pixels sideways this lower character gives
            // up its name while the higher one keeps it. At equal height both give way, up to 34
            // pixels apart.
            int dx = Math.Abs(c.x - x), rise = y - c.y;
            if ((c.y == y && dx <= 34) || (rise >= 1 && rise <= 31 && dx <= 23))
            {
                nameVisible = false;
                return;
            }
        }
        // An NPC counts only at exactly the same height.
        var npcs = scene.npcsInMap;
        for (int i = 0; i < npcs.size(); i++)
            if (npcs.elementAt(i) is Npc n && n.y == y && Math.Abs(n.x - x) <= 23) nameVisible = false;
    }
}
