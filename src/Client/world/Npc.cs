/*
 * Runs and draws the NPCs of a map, with nearly every choice keyed on the template id that kind
 * returns. The constructor binds an NPC to an entry of the shared template table; update then runs
 * the countdown, looks for a task marker and turns or animates the NPC on map 51. paint picks one
 * of several looks by kind, and its task marker is placed with nameLift, which paint and paintName
 * both write. paintName draws the name separately and repeats paint's visibility tests, so a
 * change to one usually needs the same change in the other.
 */
namespace Oriel;

/// <summary>A non-player character standing on the map: a shopkeeper, a task giver, a sign or a counter.</summary>
public class Npc : Character
{
    /// <summary>
    /// Indexed by template id; NPCs of the same kind hold the same entry, so a change to one entry
    /// shows on them all.
    /// </summary>
    public static NpcTemplate[] templates = Array.Empty<NpcTemplate>();
    /// <summary>The task guide marker over the non-player characters.</summary>
    public static bool guideMarker;
    /// <summary>The template-50 show is running, and its frame count.</summary>
    public static bool celebrating;
    public static int celebrationFrames;

    /// <summary>The class NPC of each class id, for the first tasks.</summary>
    private static readonly int[] classNpcs = { -1, 9, 9, 10, 10, 11, 11 };

    /// <summary>
    /// Stays null when the constructor gets npcIndex -1; kind is then -1 and paintFigure draws
    /// nothing.
    /// </summary>
    public NpcTemplate? npcTemplate;
    public int npcIndex;
    public bool npcHidden;
    /// <summary>
    /// Position in imageIds; currentImage answers -1 when it falls outside the array.
    /// </summary>
    public int imageIndex;
    /// <summary>
    /// Pixels above y at which the task marker is anchored; the name's own height is worked out in
    /// paintName.
    /// </summary>
    public int nameLift;
    public int[]? imageIds;
    public int countdown;
    public long countdownTick;
    public AnimTemplate? taskMarker;
    /// <summary>
    /// -1 while there is no marker; paintTaskMarker draws nothing for a negative frame.
    /// </summary>
    public int markerFrame = -1;
    /// <summary>Not 0 for the pick-up question: the item that answering yes picks up.</summary>
    public int pickUpItem;

    public Npc(int npcIndex, int status, int x, int y, int templateId, int avatar)
    {
        castsShadow = true;
        (this.npcIndex, avatarId, this.x, this.y, shadowX, shadowY, state) = (npcIndex, avatar, x, y, x, y, status);
        if (npcIndex != -1)
        {
            // An id outside the table gets a template of its own carrying that id, so kind still
            // reports it.
            npcTemplate = templateId >= 0 && templateId < templates.Length ? templates[templateId] : new NpcTemplate { templateId = templateId };
            npcTemplate.name ??= "";
            name = npcTemplate.name;
        }
        if (templateId is 23 or 42) bodyHeight = 45;
        if (templateId == 51)
        {
            castsShadow = false;
            // For kind 51 the status argument doubles as the first image index.
            imageIndex = status;
        }
    }

    private int kind => npcTemplate?.templateId ?? -1;

    public static void resetShared()
    {
        templates = Array.Empty<NpcTemplate>();
        celebrating = false;
        celebrationFrames = 0;
    }

    public void setCountdown(sbyte index, int seconds)
    {
        imageIndex = index;
        countdown = seconds;
        // Both clocks start equal, so the first second is taken off only after a full 1000 ms.
        countdownTick = countdownNow = SystemServices.nowMillis();
    }

    /// <summary>Drops the task marker of every NPC of the map.</summary>
    public static void clearTaskMarkers()
    {
        var npcs = MapScene.current.npcsInMap;
        for (int i = 0; i < npcs.size(); i++)
        {
            if (npcs.elementAt(i) is not Npc n) continue;
            n.taskMarker = null;
            n.markerFrame = -1;
        }
    }

    public override void update()
    {
        if (kind == 51)
        {
            countdownNow = SystemServices.nowMillis();
            // At most one second comes off per update, and the next is timed from this moment:
            // after a gap of 2500 ms, 10 becomes 9. The count stops at 0.
            if (countdownNow - countdownTick > 999)
            {
                countdownTick = countdownNow;
                countdown = Math.Max(0, countdown - 1);
            }
        }
        // A chosen marker stays until taskMarker is null again, as clearTaskMarkers makes it; only
        // then is the task state looked at anew.
        if (taskMarker == null) pickTaskMarker();
        base.update();
        if (MapScene.current.mapId == 51)
        {
            // Set after base.update so that these values of dir and frame are the ones left for
            // painting.
            dir = myCharacter.x < x ? -1 : 1;
            if (kind % 2 == 0) frame = frame == 0 ? 1 : 0;
        }
    }

    private static AnimTemplate? sequence(int n)
    {
        var t = GameScreen.animationTemplates;
        // Sequences are numbered from 1: number 57 reads index 56, and a number outside the table
        // gives null.
        return n >= 1 && n <= t.Length ? t[n - 1] : null;
    }

    private void pickTaskMarker()
    {
        Character c = myCharacter;
        int classId = c.skillClass?.classId ?? 0;
        // Class 3, for example, looks for NPC kind 10. Once this test passes, the general task NPC
        // test below is not tried, so a task between its first and last step leaves this NPC
        // without a marker.
        if (c.mainTaskId is 9 or 10 && classId >= 1 && classId < classNpcs.Length && kind == classNpcs[classId])
        {
            if (c.task == null) taskMarker = sequence(57);
            else if (c.task.step == c.task.subNames.Length - 1) taskMarker = sequence(62);
        }
        else if (c.task != null && GameScreen.taskNpcTemplate() == kind) taskMarker = sequence(98);
        if (taskMarker != null) markerFrame = 0;
    }

    protected bool focused => myCharacter.npcFocus == this;

    private bool drawn() => !GameCanvas.loadingMap && !npcHidden && isOnScreen() && state != StateAbsent;

    /// <summary>The focus arrow, bottom centre at (x, y), unless a speech pop-up shows.</summary>
    protected static void drawArrow(Graphics g, int x, int y)
    {
        if (MessagePopup.current != null) return;
        g.drawRegion(Monster.hpBarImage, 0, 0, 9, 6, 0, x, y, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
    }

    protected static BitmapFont nameFont => BitmapFont.fontRegularWhite;

    public override void paint(Graphics g)
    {
        var scene = MapScene.current;
        if (!drawn()) return;
        if (pkType != 0)
        {
            // With a pkType set, the NPC is drawn wholly by Character, without a task marker;
            // paintName skips it too.
            base.paint(g);
            return;
        }
        int t = kind;
        if (t is not (4 or 50 or 51))
            g.drawImage(scene.shadowImage, x, y, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        switch (t)
        {
            case 3:
                SmallImage.drawSmallImage(g, 265, x, y, 0, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
                if (focused) drawArrow(g, x, y - bodyHeight + 4);
                nameLift = 60;
                break;
            // Kind 4 is invisible: no shadow, figure or marker. The template-50 show ends by
            // turning its NPC into this kind.
            case 4:
                return;
            case 6:
                SmallImage.drawSmallImage(g, 545, x, y + 5, 0, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
                if (focused) drawArrow(g, x, y - bodyHeight - 9);
                nameFont.drawString(g, scene.zoneId.ToString(), x, y - bodyHeight - nameFont.getHeight() + 19, BitmapFont.ALIGN_CENTER);
                break;
            case 50 or 51:
                // Leaves the switch rather than the method, so the task marker is still painted
                // while the images are missing.
                if (imageIds == null) break;
                if (t == 50 && celebrating && stepCelebration()) return;
                paintImageLook(g);
                break;
            default:
                paintFigure(g);
                if (scene.mapId != 51) drawArrowIfFocused(g, y - bodyHeight - (t == 47 ? 39 : 7));
                nameLift = 65;
                break;
        }
        paintTaskMarker(g, x, y - nameLift);
    }

    private void drawArrowIfFocused(Graphics g, int ay)
    {
        if (focused) drawArrow(g, x, ay);
    }

    /// <summary>One frame of the template-50 show; true once it has ended and the NPC is no longer drawn.</summary>
    private bool stepCelebration()
    {
        // Counted per paint, not per update, so the show advances only while a kind 50 NPC is
        // being drawn.
        celebrationFrames++;
        if (GameCanvas.gameTick % 3 == 0) DataEffects.addEffect(new Effect(19, x + CommonUtil.random(100) - 50, y, 2, 1, -1));
        if (GameCanvas.gameTick % 15 == 0)
            DataEffects.addEffect(new Effect(18, x + CommonUtil.random(10) - 5, y - 1 - CommonUtil.random(90), 2, 1, -1));
        if (celebrationFrames == 100) GameScreen.instance.startBurst(x, y);
        // Paints 1 to 109 still show the NPC, with the burst at 100; the 110th ends the show.
        if (celebrationFrames < 110) return false;
        celebrating = false;
        // The template is the shared one, so other NPCs holding it vanish as well.
        if (npcTemplate != null) npcTemplate.templateId = 4;
        return true;
    }

    private int currentImage() => imageIds != null && imageIndex >= 0 && imageIndex < imageIds.Length ? imageIds[imageIndex] : -1;

    private void paintImageLook(Graphics g)
    {
        int id = currentImage();
        SmallImage.drawSmallImage(g, id, x - CommonUtil.random(2), y, 0, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
        int h = SmallImage.heightOf(id);
        // The clock text moves from 12 to 20 px up when focused, leaving room for the arrow.
        int lift = 12;
        if (focused)
        {
            drawArrow(g, x, y - h - bodyHeight + 7);
            lift = 20;
        }
        if (kind == 51)
            nameFont.drawString(g, NumberText.formatClockTime(countdown), x, y - lift - h - bodyHeight - nameFont.getHeight(), BitmapFont.ALIGN_CENTER);
    }

    private void paintFigure(Graphics g)
    {
        NpcTemplate? t = npcTemplate;
        if (t == null) return;
        int f = frame >= 0 && frame < frameTable.GetLength(0) ? frame : 0;
        // Later parts cover earlier ones. The last argument is the column of frameTable, where
        // legs are 1 and body 2, unlike the type numbers in PartTemplate.
        paintPart(g, t.headId, f, 0);
        paintPart(g, t.legId, f, 1);
        paintPart(g, t.bodyId, f, 2);
    }

    private void paintPart(Graphics g, int partId, int f, int anchor)
    {
        var parts = GameScreen.partTemplates;
        if (partId < 0 || partId >= parts.Length || parts[partId]?.images is not { } images) return;
        int index = frameTable[f, anchor, 0], adx = frameTable[f, anchor, 1], ady = frameTable[f, anchor, 2];
        if (index < 0 || index >= images.Length || images[index] is not { } p) return;
        // Facing left mirrors the offsets about x: with x 100, adx 5 and p.dx 3 the image is
        // placed at 108 facing right, and its right edge at 92 facing left.
        if (dir >= 0)
            SmallImage.drawSmallImage(g, p.imageId, x + adx + p.dx, y + p.dy - ady, 0, 0);
        else
            SmallImage.drawSmallImage(g, p.imageId, x - adx - p.dx, y + p.dy - ady, Graphics.TRANSFORM_FLIP_H,
                Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
    }

    /// <summary>The task marker's current frame, centred at its offset from (atX, atY).</summary>
    protected void paintTaskMarker(Graphics g, int atX, int atY)
    {
        // The empty-sequence test also protects the remainder below from a division by zero.
        if (markerFrame < 0 || taskMarker is not { } m || m.frames.Length == 0) return;
        if (markerFrame >= m.frames.Length) markerFrame = 0;
        AnimFrame fr = m.frames[markerFrame];
        SmallImage.drawSmallImage(g, fr.imageId, atX + fr.dx, atY + fr.dy, 0, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        if (GameCanvas.gameTick % 2 == 0) markerFrame = (markerFrame + 1) % m.frames.Length;
    }

    public void paintName(Graphics g)
    {
        if (!drawn() || pkType != 0) return;
        int t = kind, fh = nameFont.getHeight();
        int ny;
        switch (t)
        {
            case 3:
                ny = y - 3 - bodyHeight - fh - (focused ? 2 : 0);
                nameLift = 60;
                break;
            case 4:
                return;
            case 6:
                ny = y - (focused ? 16 : 8) - bodyHeight - fh;
                break;
            case 50 or 51:
                if (imageIds == null) return;
                ny = y - SmallImage.heightOf(currentImage()) - bodyHeight - fh + (focused ? 0 : 8);
                break;
            default:
                if (MapScene.current.mapId is 51 or 113) return;
                // Focus raises the name above the 6 px arrow: for kind 47 the arrow spans 39 to 45
                // px over the body height, and the name starts at 47.
                int lift = t == 47 ? (focused ? 47 : 40) : (focused ? 15 : 8);
                ny = y - lift - bodyHeight - fh;
                nameLift = 65;
                break;
        }
        nameFont.drawStringOutline(g, name, x, ny, BitmapFont.ALIGN_CENTER, BitmapFont.fontBlack);
    }
}
