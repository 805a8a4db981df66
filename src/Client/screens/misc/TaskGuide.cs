/*
 * Works out where a new player should tap next and draws a twitching hand there, or a blinking
 * arrow at the view's border. In update, locate first resets the display flags and picks a target
 * from the task's id and step, then twitch shifts the pointer while the hand is visible. paint
 * reads the resulting static state, so update has to run before it; the arrow is tried before the
 * hand, and either can show without the other. The pointAt helpers override the defaults that
 * locate sets, and inWorld must agree with the kind of coordinates they store.
 */
namespace Oriel;

/// <summary>The pointing hand that leads a new player through the first tasks, with an edge arrow toward a target
/// outside the view.</summary>
public static class TaskGuide
{
    /// <summary>
    /// locate does not clear these, so a branch that finds no target leaves the last coordinates,
    /// including any twitch offset, in place.
    /// </summary>
    public static int pointerX, pointerY;
    /// <summary>1 the tap twitch, 0 the short press twitch.</summary>
    public static int tapAnim;
    /// <summary>
    /// Serves two counts in turn: idle updates up to 50 while animating is false, then the step
    /// within the twitch. Both changeovers set it back to 0.
    /// </summary>
    public static int animCounter;
    public static bool animating;
    /// <summary>
    /// These outlive a single update, unlike the flags that locate resets. Once hunt has set
    /// afterTab, a panel opened in task 2 hides the hand instead of sending it to the close button.
    /// </summary>
    public static bool tabOpenedInTask2, afterTab, tabOpenedInTask3;
    public static bool visible;
    /// <summary>The pointer is in map pixels (painted with the camera), else in screen pixels.</summary>
    public static bool inWorld;
    /// <summary>0 the hand as drawn, 1 mirrored.</summary>
    public static int orientation;
    public static bool pressed;
    /// <summary>
    /// A permission, not a promise: paintArrow also needs inWorld and a target outside the view.
    /// </summary>
    public static bool showArrow;

    /// <summary>The edge arrow's directions.</summary>
    private const int Down = 0, Right = 1, Up = 2, Left = 3;

    private static Character me => Character.myCharacter;
    /// <summary>
    /// A panel that exists but is not shown counts as none, so callers need just a null test.
    /// </summary>
    private static Panel? openPanel => GameCanvas.panel is { isShown: true } p ? p : null;
    private static bool menuOpenAFrame => GameCanvas.menu.showing && GameCanvas.menu.openFrames != 0;

    /// <summary>
    /// The order matters: locate writes the target and twitch adds its offset on top, so for a
    /// target that is found again each time a shift lasts one update, while pressed stays until the
    /// release step.
    /// </summary>
    public static void update()
    {
        locate();
        // a hidden pointer neither moves nor raises its hint
        if (visible) twitch();
    }

    /// <summary>
    /// False when the character has no task.
    /// </summary>
    public static bool isTaskStep(int taskId, int step) => me.task is { } t && t.taskId == taskId && t.step == step;

    public static void hide() => visible = showArrow = false;

    private static void pointAt(int x, int y)
    {
        pointerX = x;
        pointerY = y;
    }

    /// <summary>
    /// Sets screen-pixel, unmirrored, short-twitch defaults first, so a branch states just what
    /// differs. Without a task, or away from the game screen, both hand and arrow are hidden.
    /// </summary>
    private static void locate()
    {
        TaskInfo? t = me.task;
        if (t == null || GameCanvas.currentScreen is not GameScreen)
        {
            hide();
            return;
        }
        visible = true;
        inWorld = false;
        orientation = 0;
        tapAnim = 0;
        showArrow = true;
        // Task 0 is exempt because its step 4 points at the bottom of the screen while the menu is
        // open. A later pointAtPopup assigns visible again and so can override this.
        if (GameCanvas.menu.showing && t.taskId > 0) visible = false;

        // Takes precedence over the step's own target. The point is in screen pixels, so no edge
        // arrow can appear with it.
        if (t.taskId is >= 0 and <= 3 && (MessagePopup.current != null || me.state == 14))
        {
            bottom(15);
            return;
        }
        Panel? p = openPanel;
        switch (t.taskId)
        {
            case 0: locateTask0(t.step, p); break;
            case 1:
                if (t.step == 0) pointAtMonster();
                else if (t.step == 1) pointAtPopup(1);
                break;
            case 2:
                if (t.step == 1) hide();
                else if (t.step == 0) locateTask2Or3(2, p);
                break;
            case 3:
                if (t.step == 0) locateTask2Or3(3, p);
                else hide();
                break;
            // Other steps of task 9 fall through to default and hide the guide.
            case 9 when t.step == 2:
                locateTopPopup();
                break;
            default:
                hide();
                break;
        }
    }

    private static void bottom(int up) => pointAt(GameCanvas.width / 2, GameCanvas.height - up);

    private static void closeButton(Panel p) => pointAt(p.closeCommand.x + 5, p.closeCommand.y + 5);

    /// <summary>
    /// The hand is mirrored here, which also reverses the sideways moves in twitch.
    /// </summary>
    private static void menuButton()
    {
        Command menu = GameScreen.instance.menuCommand;
        pointAt(menu.x, menu.y + 13);
        orientation = 1;
    }

    private static void locateTask0(int step, Panel? p)
    {
        var scene = MapScene.current;
        switch (step)
        {
            case 0:
                // The target lies 100 pixels left of the first waypoint's left edge and 40 below
                // its top, in map pixels.
                if (scene.waypoints.size() > 0 && scene.waypoints.elementAt(0) is Waypoint w)
                {
                    pointAt(w.minX - 100, w.minY + 40);
                    inWorld = true;
                }
                break;
            case 1: pointAtPopup(0); break;
            case 2 or 5: pointAtTaskNpc(); break;
            case 3:
                if (p == null) pointAtTaskNpc();
                else if (p.currentTab == 0) pointAt(p.x + p.width / 2, p.y + 20);
                else if (p.currentTab == 1) pointAt(p.tabBarX + 10, 65);
                break;
            case 4:
                // An open panel comes first, then the character to talk to, and with the menu
                // already showing the hand moves to the bottom of the screen.
                if (p != null) closeButton(p);
                else if (!GameCanvas.menu.showing) pointAtTaskNpc();
                else bottom(20);
                break;
        }
    }

    private static void locateTask2Or3(int taskId, Panel? p)
    {
        if (taskId == 2)
        {
            tabOpenedInTask2 = true;
            if (p == null)
            {
                if (tabOpenedInTask2) hunt();
                else menuButton();
            }
            else if (tabOpenedInTask2)
            {
                if (afterTab) visible = false;
                else closeButton(p);
            }
            else if (p.currentTab != 0) pointAt(p.tabBarX + 10, 65);
            else pointAt(p.x + p.width / 2, p.y + p.height - (GameCanvas.height >= 301 ? 15 : 10));
        }
        else if (p != null)
        {
            if (!tabOpenedInTask3) pointAt(p.x + 100, 65);
            else if (afterTab) visible = false;
            else closeButton(p);
        }
        else if (tabOpenedInTask3) hunt();
        else menuButton();

        // Runs last so that an empty mp replaces whatever target was chosen above. The button is
        // in screen pixels, so inWorld must be cleared or paint would shift the hand by the
        // camera.
        if (me.mp <= 0)
        {
            pointAt(GameScreen.beanButtonX + 5, GameScreen.beanButtonY + 13);
            inWorld = false;
        }
    }

    /// <summary>
    /// On another map than the task's, leads to the first popup. On the right map an item to pick
    /// up goes before a monster, since pointAtItem returning true skips the monster search.
    /// </summary>
    private static void hunt()
    {
        if (GameScreen.taskMapId() != MapScene.current.mapId) pointAtPopup(0);
        else if (!pointAtItem()) pointAtMonster();
        if (tabOpenedInTask2) afterTab = true;
    }

    /// <summary>
    /// Gives an arrow without a hand: visible is false while showArrow stays true. Takes the first
    /// popup whose y is at most 24, and hides everything if there is none.
    /// </summary>
    private static void locateTopPopup()
    {
        for (int i = 0; i < PopupBubble.popups.size(); i++)
        {
            if (PopupBubble.popups.elementAt(i) is not PopupBubble b || b.y > 24) continue;
            pointAt(b.x + b.width / 2, b.y + 30);
            visible = false;
            inWorld = true;
            showArrow = true;
            return;
        }
        hide();
    }

    public static void pointAtTaskNpc()
    {
        if (openPanel != null) visible = false;
        // With no such character, the pointer and the screen-pixel default from locate stay as
        // they are.
        if (GameScreen.findTaskNpc() is not { } npc) return;
        pointAt(npc.x, npc.y);
        orientation = 0;
        inWorld = true;
        tapAnim = GameCanvas.isTouch ? 1 : 0;
    }

    public static void pointAtPopup(int index)
    {
        if (openPanel != null || index >= PopupBubble.popups.size()) return;
        if (PopupBubble.popups.elementAt(index) is not PopupBubble b) return;
        pointAt(b.x + b.width / 2, b.y + 30);
        // Replaces the earlier value of visible, so a popup that is off screen or not visible
        // leaves just the edge arrow. Without touch the hand is hidden below in any case.
        visible = !b.offScreen && b.visible;
        tapAnim = 0;
        inWorld = true;
        orientation = 0;
        if (!GameCanvas.isTouch) visible = false;
    }

    /// <summary>
    /// Sticks to one marked monster, so the hand does not jump as others change. Finding no mark,
    /// it marks the first monster whose status is not 0 and returns without moving the pointer; the
    /// next call points at it. A marked monster whose status is 0 is still pointed at once while
    /// its mark is removed, so a successor is marked one call later.
    /// </summary>
    public static void pointAtMonster()
    {
        tapAnim = 1;
        if (openPanel != null) visible = false;
        ObjectVector mobs = MapScene.current.monstersInMap;
        for (int i = 0; i < mobs.size(); i++)
        {
            if (mobs.elementAt(i) is not Monster m || !m.guideMarked) continue;
            pointAt(m.x, m.y + 5);
            inWorld = true;
            if (m.status == 0) m.guideMarked = false;
            return;
        }
        for (int i = 0; i < mobs.size(); i++)
        {
            if (mobs.elementAt(i) is not Monster m || m.status == 0) continue;
            m.guideMarked = true;
            return;
        }
    }

    public static bool pointAtItem()
    {
        if (openPanel != null) visible = false;
        ObjectVector items = MapScene.current.itemsInMap;
        for (int i = 0; i < items.size(); i++)
        {
            // Accepts an item assigned to this character with template id 73; a missing template
            // compares as unequal and is skipped.
            if (items.elementAt(i) is not ItemMap it || it.playerId != me.charId || it.template?.id != 73) continue;
            pointAt(it.x, it.y + 5);
            tapAnim = 1;
            inWorld = true;
            return true;
        }
        return false;
    }

    private static void move(int dx, int dy)
    {
        pointerX += dx;
        pointerY += dy;
    }

    /// <summary>Fifty idle frames, then a twitch whose moves add up to nothing.</summary>
    internal static void twitch()
    {
        if (!animating)
        {
            pressed = false;
            if (++animCounter >= 50)
            {
                animCounter = 0;
                animating = true;
            }
            return;
        }
        // With orientation 0 the double tap moves x by 4, -2, 2, -2, -2 and y by -4, 2, -2, 2, 2,
        // both adding to 0. Mirrored, x goes -4, 2, -2, 2, 2. The short press moves x by 4 then
        // -4, or the reverse when mirrored. Change one move and its partners must change too, or a
        // pointer that locate leaves alone would drift.
        int bx = orientation == 0 ? 4 : -4, d = orientation == 0 ? 4 : 0;
        // The step is read before the increment, so c is 0 on the first update of a twitch and
        // nothing moves until c is 1.
        int c = animCounter++;
        if (tapAnim == 1)
        {
            if (c == 1)
            {
                pressed = true;
                move(bx, -4);
                if (GameCanvas.isTouch) GameScreen.startFlyText("Nhấn 2 lần", pointerX, pointerY + 10, 0, 20, 7);
            }
            else if (c is 4 or 8)
            {
                pressed = false;
                move(2 - d, 2);
            }
            else if (c == 6)
            {
                pressed = true;
                move(orientation == 1 ? -2 : 2, -2);
            }
            else if (c == 10)
            {
                move(2 - d, 2);
                endTwitch();
            }
        }
        else if (c == 1)
        {
            pressed = true;
            move(bx, -4);
        }
        else if (c == 3)
        {
            move(4 - 2 * d, 4);
            pressed = false;
            endTwitch();
        }
    }

    private static void endTwitch()
    {
        animating = false;
        animCounter = 0;
    }

    public static void paint(Graphics g)
    {
        var scene = MapScene.current;
        if (MessagePopup.currentSecond != null || me.blocksGuideA || me.blocksGuideB) return;
        paintArrow(g);
        Panel? p = openPanel;
        // These conditions stop the hand alone; the arrow has been handled by now.
        if (menuOpenAFrame || !visible || MessagePopup.scroller != null || Character.regionJumpSent
            || GameCanvas.currentScreen is not GameScreen || (p != null && Panel.guideBlock != 0)) return;
        // Must be undone by the opposite translate below, or whatever is painted next would be
        // shifted by the camera.
        if (inWorld) g.translate(-scene.cameraX, -scene.cameraY);
        if (orientation == 0) g.drawImage(Panel.handImage, pointerX - 15, pointerY, 0);
        else g.drawRegion(Panel.handImage, 0, 0, 14, 16, Graphics.TRANSFORM_FLIP_H, pointerX + 15, pointerY, Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT);
        if (pressed) g.drawImage(ItemMap.flareImage, pointerX, pointerY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        if (inWorld) g.translate(scene.cameraX, scene.cameraY);
    }

    private static void paintArrow(Graphics g)
    {
        var scene = MapScene.current;
        if (!showArrow || !inWorld) return;
        int cx = scene.cameraX, cy = scene.cameraY, vw = GameScreen.viewWidth, vh = GameScreen.viewHeight;
        // Strict comparisons, so a target exactly on the border counts as outside and gets the
        // arrow.
        if (cx < pointerX && pointerX < cx + vw && cy < pointerY && pointerY < cy + vh) return;
        // Shown for five ticks out of ten, which makes it blink.
        if (GameCanvas.gameTick % 10 < 5 || MessagePopup.current != null || openPanel != null) return;
        // The direction is measured from the character, not from the view's centre. The larger
        // distance decides and a tie goes sideways: dx -120 and dy 50 give Left, at x 10 and
        // height side; dx 30 and dy -80 give Up, at the top centre.
        int dx = pointerX - me.x, dy = pointerY - me.y;
        int side = vh / 2 + (GameCanvas.isTouch ? 10 : 30);
        bool wide = Math.Abs(dx) >= Math.Abs(dy);
        int direction = dy < 0
            ? (wide ? (dx >= 0 ? Right : Left) : Up)
            : (wide ? (dx >= 0 ? Right : Left) : Down);
        (int transform, int x, int y) = direction switch
        {
            Down => (5, vw / 2, vh - 10),
            Right => (0, vw - 10, side),
            Up => (6, vw / 2, 10),
            _ => (3, 10, side),
        };
        // x and y are measured from the view's corner, so a camera translation must not apply to
        // them.
        GameScreen.resetTranslate(g);
        g.drawRegion(GameScreen.taskArrowImage, 0, 0, 13, 16, transform, x, y, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }
}
