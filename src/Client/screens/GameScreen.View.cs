/*
 * Works out which part of the map is on screen and where the touch and skill controls sit on the
 * canvas. setupViewport derives the measures and camera limits from the canvas and the current
 * map, places the camera, then lays out the controls through layoutSkillButtons, which calls
 * layoutPadButtons on touch devices. After that, followCamera eases the camera towards its target
 * and refreshes the tile ranges, while dragCamera moves camera and target together. The static
 * fields and the camera fields of MapScene.current are shared state, so setupViewport has to run
 * first, and again when the canvas or the map changes.
 */
namespace Oriel;

// The window of the map the screen shows: view measures, the easing camera, the finger drag and the control layout.
public partial class GameScreen
{
    /// <summary>
    /// The two-digit endings are fractions of a canvas side: viewHeight23 is two thirds of the
    /// height, viewWidth16 one sixth of the width. The values are as old as the last setupViewport
    /// call.
    /// </summary>
    public static int viewWidth = 320, viewHeight = 240, viewHalfWidth, viewHalfHeight, viewWidth13, viewHeight13, viewHeight23,
        viewWidth34, viewHeight34, viewWidth16, viewHeight16, viewHeightLess120, hudRowHeight, bottomBarHeight = 39,
        chatLineWidth, chatLineTop, tilesAcross, tilesDown;
    /// <summary>The ground line of the background layers: the canvas's larger side plus 20.</summary>
    public static int bgBaseY = 300;

    public static int firstTileX, firstTileY, lastTileX, lastTileY;

    public static int chatButtonX, chatButtonY, padCenterY, attackButtonX, attackButtonY, beanButtonX, beanButtonY,
        focusButtonX, focusButtonY, skillButtonSize = 30, skillBarLeft, skillBarTop, captchaCellWidth;
    /// <summary>
    /// The Xs are offsets that leave out skillBarLeft, while the Ys already contain skillBarTop.
    /// The two arrays are replaced together and have one entry per skill slot.
    /// </summary>
    public static int[] skillButtonXs = Array.Empty<int>(), skillButtonYs = Array.Empty<int>();

    /// <summary>
    /// padMode 0 makes layoutPadButtons do nothing, and 1 turns off the camera drag. A non-zero
    /// padLayoutTall also stops the drag, and a non-zero optOnScreenSkillsWide keeps the touch
    /// skill buttons in one row.
    /// </summary>
    public static int padMode, padLayoutTall, optOnScreenSkillsWide;

    /// <summary>
    /// dragging lasts from touch to release. dragMoved latches once the finger is more than 15
    /// pixels from its start on either axis, and stays set until release even if the finger comes
    /// back.
    /// </summary>
    public static bool dragging, dragMoved;
    public static int dragFrames, dragLastX, dragLastY, dragStartX, dragStartY;

    /// <summary>Two counters the view set-up starts again.</summary>
    public static int viewCounterA, viewCounterB;

    /// <summary>Sizes the view from the canvas and puts the camera on a map point; (−1, −1) means the player.</summary>
    public static void setupViewport(bool flag, int x, int y)
    {
        var scene = MapScene.current;
        int w = GameCanvas.width, h = GameCanvas.height;
        bottomBarHeight = 39;
        viewWidth = w;
        viewHeight = h;
        chatLineWidth = w;
        viewCounterA = viewCounterB = 0;
        chatLineTop = h - 39 - Screen.softKeyHeight;
        viewHalfWidth = w >> 1;
        viewHalfHeight = h >> 1;
        viewWidth13 = w / 3;
        viewHeight13 = h / 3;
        viewHeight23 = 2 * h / 3;
        viewWidth34 = 3 * w / 4;
        viewHeight34 = 3 * h / 4;
        viewWidth16 = w / 6;
        viewHeight16 = h / 6;
        viewHeightLess120 = h - 120;
        // The two cases meet at a height of 288, where h / 6 is 48, so the row is never lower than
        // 48 pixels.
        hudRowHeight = GameCanvas.height <= 287 ? 48 : h / 6;
        int size = scene.tileSize;
        // The spare tiles cover those cut by the view's edges. A 320 by 240 canvas with 24-pixel
        // tiles gives 13 + 2 + 1 = 16 across and 10 + 2 = 12 down.
        tilesAcross = w / size + 2 + (w % 24 != 0 ? 1 : 0);
        tilesDown = h / size + 2;
        // The far limits leave the last column and the last row outside the view. With 50 columns
        // of 24 pixels and a width of 320, cameraMaxX is 24 * 49 - 320 = 856.
        scene.cameraMaxX = size * (scene.tileColumns - 1) - w;
        scene.cameraMaxY = size * (scene.tileRows - 1) - h;

        Character me = Character.myCharacter;
        int sourceY;
        if (x == -1 && y == -1)
        {
            // Shifting by a sixth of the width in the direction the player faces shows more of the
            // map ahead than behind.
            scene.cameraX = scene.cameraTargetX = me.x - viewHalfWidth + me.dir * viewWidth16;
            sourceY = me.y;
        }
        else
        {
            scene.cameraX = scene.cameraTargetX = x - viewHeightLess120 + me.dir * viewWidth16;
            sourceY = y;
        }
        // The chosen point lands two thirds of the way down the view, which leaves more room above
        // it than below.
        scene.cameraY = scene.cameraTargetY = sourceY - viewHeight23;
        scene.cameraStartY = scene.cameraY;
        // The left limit of 24 is applied before the right one, so on a map narrower than the view
        // cameraMaxX has the last word. The target is clamped along with the camera, otherwise
        // followCamera would start easing at once.
        if (scene.cameraX <= 23) scene.cameraX = scene.cameraTargetX = 24;
        if (scene.cameraX > scene.cameraMaxX) scene.cameraX = scene.cameraTargetX = scene.cameraMaxX;
        if (scene.cameraY < 0) scene.cameraY = scene.cameraTargetY = 0;
        if (scene.cameraY > scene.cameraMaxY) scene.cameraY = scene.cameraTargetY = scene.cameraMaxY;
        updateTileWindow();

        // The near area is four times the visible tile span, capped at the map's size, so
        // updateTileWindow must have run by now. Its start lies two view widths and two view
        // heights before the player.
        scene.nearColumns = Math.Min(4 * (lastTileX - firstTileX), scene.tileColumns);
        scene.nearRows = Math.Min(4 * (lastTileY - firstTileY), scene.tileRows);
        scene.nearColumnStart = Math.Max(0, (me.x - 2 * w) / size);
        scene.nearColumnEnd = Math.Min(scene.nearColumnStart + scene.nearColumns, scene.tileColumns);
        scene.nearRowStart = Math.Max(0, (me.y - 2 * h) / size);
        scene.nearRowEnd = Math.Min(scene.nearRowStart + scene.nearRows, scene.tileRows);

        var chat = ChatPopup.instance;
        if (shared != null) chat.listener = shared;
        chat.textField.y = GameCanvas.height - chat.textField.height - 35;
        chat.setupCommands();

        // These are the default places. They must be set before layoutSkillButtons runs, because
        // layoutPadButtons overwrites the attack and focus positions when padMode is not 0.
        if (GameCanvas.isTouch)
        {
            padCenterY = h - 88;
            chatButtonX = w - 40;
            chatButtonY = 2;
            if (GameCanvas.width <= 240)
            {
                chatButtonY = 5;
                chatButtonX = w - 35;
            }
            attackButtonX = w - 55;
            attackButtonY = padCenterY + 35;
            focusButtonX = w - 37;
            focusButtonY = padCenterY - 1;
            if (GameCanvas.width >= 450)
            {
                focusButtonY -= 12;
                attackButtonX -= 10;
                attackButtonY -= 5;
                focusButtonX -= 10;
            }
        }
        layoutSkillButtons();
        captchaCellWidth = GameCanvas.width < 201 ? 30 : 40;
    }

    /// <summary>
    /// Turns the camera position into tile indices, starting one column early. With cameraX 856,
    /// 24-pixel tiles and tilesAcross 16, the columns run from 35 - 1 = 34 to 50. Only the last row
    /// is limited to the map here, not the last column.
    /// </summary>
    private static void updateTileWindow()
    {
        var scene = MapScene.current;
        int size = scene.tileSize;
        firstTileX = Math.Max(0, scene.cameraX / size - 1);
        firstTileY = Math.Max(0, scene.cameraY / size);
        lastTileX = firstTileX + tilesAcross;
        lastTileY = Math.Min(firstTileY + tilesDown, scene.tileRows - 1);
    }

    /// <summary>
    /// Reads viewHeight and viewHalfWidth, so the view must have been measured. The first pass
    /// places the buttons for key play; on touch devices a second pass replaces those positions.
    /// </summary>
    public static void layoutSkillButtons()
    {
        int n = (GameCanvas.isTouch ? touchSkills : keySkills).Length;
        skillButtonXs = new int[n];
        skillButtonYs = new int[n];
        skillButtonSize = 30;
        if (GameCanvas.width <= 320)
        {
            skillBarTop = viewHeight - 30 - 6;
            skillBarLeft = viewHalfWidth - 30 * n / 2 - 25;
        }
        else
        {
            skillButtonSize = 40;
            skillBarLeft = 10;
            skillBarTop = GameCanvas.height - 40 + 7;
        }
        int pitch = skillButtonSize;
        for (int i = 0; i < n; i++)
        {
            // With more than six skills the slots after n / 2 go to a second row 32 pixels higher.
            // For n = 8, slots 0 to 4 stay below and 5 to 7 start again from x = 0 above.
            bool upper = n > 6 && i > n / 2;
            skillButtonXs[i] = upper ? pitch * (i - n / 2 - 1) : pitch * i;
            skillButtonYs[i] = upper ? skillBarTop - 32 : skillBarTop;
        }
        beanButtonY = skillBarTop;
        beanButtonX = pitch * n;
        if (!GameCanvas.isTouch) return;
        skillBarLeft = 17;
        skillBarTop = GameCanvas.height - 40;
        // On a narrow canvas in padMode 1 the bean button follows directly after the last skill
        // slot; otherwise it goes to the bottom right corner.
        if (GameCanvas.width <= 299 && padMode == 1)
        {
            beanButtonX = skillButtonSize * n;
            beanButtonY = skillBarTop;
        }
        else
        {
            beanButtonX = GameCanvas.width - 45;
            beanButtonY = GameCanvas.height - 45;
        }
        // Has to come after the bean position and before the second pass: it may move the bean
        // button and change skillButtonSize, which is the spacing used below.
        layoutPadButtons();
        int q = skillButtonSize;
        for (int i = 0; i < n; i++)
        {
            // The touch rows split evenly, unlike the key rows: for n = 8, slots 0 to 3 are below
            // and 4 to 7 above.
            bool upper = optOnScreenSkillsWide == 0 && n > 6 && i >= n / 2;
            skillButtonXs[i] = upper ? q * (i - n / 2) : q * i;
            skillButtonYs[i] = upper ? skillBarTop - 32 : skillBarTop;
        }
    }

    public static void layoutPadButtons()
    {
        if (padMode == 0) return;
        attackButtonX = focusButtonX = GameCanvas.width - 45;
        // Between 300 and 380 pixels only the bean button moves, to the left of the attack button.
        // Wider canvases also get 35-pixel skill slots and a bar that starts beyond half the pad
        // area.
        if (GameCanvas.width > 380)
        {
            skillButtonSize = 35;
            skillBarLeft = padAreaWidth / 2 + 40;
            beanButtonX = attackButtonX - 45;
        }
        else if (GameCanvas.width >= 300)
        {
            beanButtonX = attackButtonX - 45;
        }
        attackButtonY = GameCanvas.height - 45;
        focusButtonY = GameCanvas.height - 90;
    }

    /// <summary>
    /// Returns the new position and leaves storing it to the caller. From 100 towards 110 with frac
    /// 0, step is 40, so the result is 102 and frac keeps 8. That remainder lets the last pixels be
    /// covered although a quarter of them is less than one. For negative steps the shift rounds
    /// down and the mask stays 0 to 15, so the sum still balances.
    /// </summary>
    private static int easeStep(ref int pos, ref int frac, ref int step, int target)
    {
        step = (target - pos) * 4;
        int sum = frac + step;
        frac = sum & 15;
        return pos + (sum >> 4);
    }

    /// <summary>Set while the info box must stay closed (the player rides a craft).</summary>
    public static bool infoBoxHeld;

    /// <summary>Puts the camera, and its goal, on a map point in the middle of the view, within the map's limits.</summary>
    public static void centreCameraOn(int x, int y)
    {
        // The limits come from the last setupViewport, which must have run for this map. The tile
        // window is left as it was until followCamera next updates it.
        var scene = MapScene.current;
        scene.cameraX = scene.cameraTargetX = x - viewHalfWidth;
        scene.cameraY = scene.cameraTargetY = y - viewHalfHeight;
        if (scene.cameraX <= 23) scene.cameraX = scene.cameraTargetX = 24;
        if (scene.cameraX > scene.cameraMaxX) scene.cameraX = scene.cameraTargetX = scene.cameraMaxX;
        if (scene.cameraY < 0) scene.cameraY = scene.cameraTargetY = 0;
        if (scene.cameraY > scene.cameraMaxY) scene.cameraY = scene.cameraTargetY = scene.cameraMaxY;
    }

    /// <summary>The camera covers a quarter of the way to its goal each frame, sixteenths carried over.</summary>
    public static void followCamera()
    {
        var scene = MapScene.current;
        if (subScreenShown) return;
        if (scene.cameraX != scene.cameraTargetX || scene.cameraY != scene.cameraTargetY)
        {
            scene.cameraX = easeStep(ref scene.cameraX, ref scene.cameraFracX, ref scene.cameraStepX, scene.cameraTargetX);
            scene.cameraY = easeStep(ref scene.cameraY, ref scene.cameraFracY, ref scene.cameraStepY, scene.cameraTargetY);
            if (scene.cameraX <= 23) scene.cameraX = 24;
            if (scene.cameraX > scene.cameraMaxX) scene.cameraX = scene.cameraMaxX;
            if (scene.cameraY < 0) scene.cameraY = 0;
            if (scene.cameraY > scene.cameraMaxY) scene.cameraY = scene.cameraMaxY;
        }
        // Runs even when the camera is at its target, because dragCamera and centreCameraOn move
        // the camera without refreshing the tile window.
        updateTileWindow();
        Character me = Character.myCharacter;
        int size = scene.tileSize;
        scene.nearColumnStart = Math.Max(0, (me.x - 2 * viewWidth) / size);
        scene.nearColumnEnd = scene.nearColumnStart + scene.nearColumns;
        // At the far edge the window slides back instead of shrinking, so its width stays
        // nearColumns. The start can't go below 0, as setupViewport capped nearColumns at the
        // map's columns.
        if (scene.nearColumnEnd > scene.tileColumns)
        {
            scene.nearColumnEnd = scene.tileColumns;
            scene.nearColumnStart = scene.tileColumns - scene.nearColumns;
        }
        scene.nearRowStart = Math.Max(0, (me.y - 2 * viewHeight) / size);
        scene.nearRowEnd = scene.nearRowStart + scene.nearRows;
        if (scene.nearRowEnd > scene.tileRows)
        {
            scene.nearRowEnd = scene.tileRows;
            scene.nearRowStart = scene.tileRows - scene.nearRows;
        }
        linkListScroll.update();
    }

    /// <summary>A finger drag looks around the map; a short drag stays a tap.</summary>
    public static void dragCamera()
    {
        var scene = MapScene.current;
        if (padMode == 1 || pad?.isActive() == true) return;
        Character me = Character.myCharacter;
        // Following is switched on again on each call and off further down while a drag is moving
        // the view.
        me.cameraFollow = true;
        if (padLayoutTall != 0) return;
        if (GameCanvas.pointerTouched)
        {
            dragFrames = 0;
            // Consuming the touch makes this branch run once per press; later frames continue
            // through the dragging flag.
            GameCanvas.pointerTouched = false;
            dragging = true;
            dragLastX = dragStartX = GameCanvas.pointerX;
            dragLastY = dragStartY = GameCanvas.pointerY;
        }
        else if (!dragging) return;
        int px = GameCanvas.pointerX, py = GameCanvas.pointerY;
        if (Math.Abs(px - dragStartX) > 15 || Math.Abs(py - dragStartY) > 15) dragMoved = true;
        dragFrames++;
        int dx = px - dragLastX, dy = py - dragLastY;
        dragLastX = px;
        dragLastY = py;
        if (dragMoved)
        {
            me.cameraFollow = false;
            int oldX = scene.cameraX, oldY = scene.cameraY;
            scene.cameraX -= dx;
            // Past the limit the frame's movement is divided by a third of the overshoot, which
            // slows the view near the edge. From 30 with dx 20 the camera would reach 10, so q is
            // 4 and it stops at 25.
            if (scene.cameraX < 22)
            {
                int q = (24 - scene.cameraX) / 3;
                scene.cameraX = q == 0 ? oldX : oldX - dx / q;
            }
            else if (scene.cameraX > scene.cameraMaxX + 2)
            {
                int q = (scene.cameraX - scene.cameraMaxX) / 3;
                scene.cameraX = q == 0 ? oldX : oldX - dx / q;
            }
            scene.cameraX = Math.Max(24, Math.Min(scene.cameraX, scene.cameraMaxX));
            scene.cameraY -= dy;
            if (scene.cameraY < -2)
            {
                int q = -scene.cameraY / 3;
                scene.cameraY = q == 0 ? oldY : oldY - dy / q;
            }
            scene.cameraY = Math.Max(0, Math.Min(scene.cameraY, scene.cameraMaxY));
            // Without this, followCamera would pull the view back to the old target.
            scene.cameraTargetX = scene.cameraX;
            scene.cameraTargetY = scene.cameraY;
        }
        if (dragging && GameCanvas.pointerUp)
        {
            dragging = dragMoved = false;
            // A release far from the start is consumed so that later input code doesn't see it as
            // a tap. A release within 15 pixels on both axes is left in place.
            if (Math.Abs(px - dragStartX) > 15 || Math.Abs(py - dragStartY) > 15) GameCanvas.pointerUp = false;
        }
    }
}
