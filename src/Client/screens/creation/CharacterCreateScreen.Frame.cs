/*
 * Runs the creation form frame by frame. tick advances the figure's animation and prepares
 * pictures that came late; handleInput turns keys and taps into changes of focusRow, selectedRace
 * and selectedHair; paint draws the race's map, the figure and then the form. A change of race
 * goes through applyRaceMap, which swaps the current map and places the camera, so selectedRace
 * and MapScene.current stay in step. The layout methods also set raceRowY, rowGap and the name
 * field's height on screen, so they must run before the field is painted.
 */
namespace Oriel;

// The creation screen's frame: the standing animation, keys and taps, and the paint.
public partial class CharacterCreateScreen
{
    private static string[] rowLabels => TextResources.text103;
    private static string[] raceNames => TextResources.text104;
    private static string[] hairNames(int race) => TextResources.text393[race];

    public override void tick()
    {
        animCounter = animCounter + 1 >= 31 ? 0 : animCounter + 1;
        // The counter runs from 0 to 30. Frame 0 shows at counts 0 to 4, 15 to 19 and 30, and
        // frame 1 at the others, so frame 1 is held about twice as long.
        animFrame = animCounter % 15 > 4 ? 1 : 0;
        nameField.update();
        // Leaving row 0 by key or tap takes the text focus away here, so typed characters don't go
        // into the name while another row is chosen.
        if (focusRow != 0) nameField.isFocus = false;
        prepareArrivedPictures();
    }

    /// <summary>A picture the server sent after the tables were read gets its tinted copy here: the copies made when a
    /// picture arrives are only those of the world map's own decorations.</summary>
    private static void prepareArrivedPictures()
    {
        // The slot stays null in low graphics mode or when its table could not be read.
        ObjectVector? list = CharCreationMaps.decorations[selectedRace];
        if (list == null) return;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is BackgroundItem d) d.prepareImage();
    }

    /// <summary>The column (0..count − 1) a tap at <paramref name="pointerX"/> picks in a row of three 78-pixel buttons.</summary>
    public static int columnAt(int pointerX, int count)
    {
        // 117 is half of the 234-pixel row. At width 320 the row starts at x = 43, so 43 to 120
        // gives column 0 and 121 to 198 gives column 1. Taps beyond either end are clamped to the
        // nearest column.
        int i = (pointerX - GameCanvas.width / 2 + 117) / 78;
        return Math.Clamp(i, 0, count - 1);
    }

    public override void handleInput()
    {
        bool pc = Main.isPC;
        // The PC build reports the arrows as 21 to 24, other devices as 2, 8, 4 and 6.
        int up = pc ? 21 : 2, down = pc ? 22 : 8, left = pc ? 23 : 4, right = pc ? 24 : 6;
        bool[] keys = GameCanvas.keyPress;
        int rows = rowLabels.Length;
        if (keys[up])
        {
            focusRow--;
            if (focusRow < 0) focusRow = rows - 1;
        }
        else if (keys[down])
        {
            focusRow++;
            if (focusRow >= rows) focusRow = 0;
        }
        if (focusRow == 0)
        {
            if (!GameCanvas.isTouch) rightCommand = nameField.deleteCommand;
            nameField.update();
        }
        else if (focusRow == 1)
        {
            int races = raceNames.Length;
            if (keys[left] || keys[right])
            {
                // Adding the count before taking the remainder keeps it from going negative: with
                // three races, left from race 0 gives (0 + 3 - 1) % 3 = 2.
                selectedRace = keys[left] ? (selectedRace + races - 1) % races : (selectedRace + 1) % races;
                applyRaceMap();
            }
            rightCommand = null;
        }
        else if (focusRow == 2)
        {
            // The count comes from race 0's names and serves for all races, so each race needs the
            // same number of hair styles, here and in headParts.
            int hairs = hairNames(0).Length;
            if (keys[left]) selectedHair = (selectedHair + hairs - 1) % hairs;
            else if (keys[right]) selectedHair = (selectedHair + 1) % hairs;
            rightCommand = null;
        }
        if (GameCanvas.pointerUp) handleTap();
        // While the touch keyboard is open the base screen gets no input, so its commands are not
        // run from here.
        if (!TouchKeyboard.isVisible) base.handleInput();
        // Clearing comes last, after the base screen has had its turn, so that one press isn't
        // handled again on the next frame.
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    // Each rectangle is tested on its own, so where two overlap the later one wins.
    private void handleTap()
    {
        int w = GameCanvas.width, x0 = w / 2 - 117;
        bool landscape = w > GameCanvas.height;
        if (GameCanvas.isPointerHoldIn(x0, 15, 234, 80))
        {
            focusRow = 0;
            nameField.isFocus = true;
        }
        // In landscape this area begins at 70 while the name's area reaches 95. A tap at y = 80
        // therefore sets the field's focus first and then row 1, and the next tick removes that
        // focus.
        if (GameCanvas.isPointerHoldIn(x0, landscape ? 70 : 80, 234, landscape ? 45 : 65))
        {
            focusRow = 1;
            int before = selectedRace;
            selectedRace = columnAt(GameCanvas.pointerX, raceNames.Length);
            if (selectedRace != before) applyRaceMap();
        }
        if (GameCanvas.isPointerHoldIn(x0, landscape ? 115 : 145, 234, 65))
        {
            focusRow = 2;
            int before = selectedHair;
            selectedHair = columnAt(GameCanvas.pointerX, hairNames(0).Length);
            if (selectedHair != before) applyRaceMap();
        }
    }

    public override void onKeyPress(int keyCode) => nameField.keyPressed(keyCode);

    /// <summary>The standing figure, frame <paramref name="frame"/>, feet at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void paintFigure(Graphics g, int frame, int x, int y)
    {
        int race = selectedRace;
        // The body-frame table's anchors: 0 head, 1 legs, 2 body.
        paintPart(g, headParts[race][selectedHair], frame, 0, x, y);
        paintPart(g, bodyParts[race], frame, 2, x, y);
        paintPart(g, legParts[race], frame, 1, x, y);
    }

    /// <summary>
    /// Draws nothing when the part id is out of range or when its template, image list or image is
    /// missing, so a figure can appear piece by piece as part data arrives.
    /// </summary>
    private static void paintPart(Graphics g, int partId, int frame, int anchor, int x, int y)
    {
        PartTemplate?[] parts = GameScreen.partTemplates;
        if (partId < 0 || partId >= parts.Length || parts[partId]?.images is not { } images) return;
        int index = Character.frameTable[frame, anchor, 0];
        if (index < 0 || index >= images.Length || images[index] is not { } p) return;
        // The frame table's vertical offset is subtracted, so a larger value draws the piece
        // higher, while the image's own dy is added.
        int dx = Character.frameTable[frame, anchor, 1], dy = Character.frameTable[frame, anchor, 2];
        SmallImage.drawSmallImage(g, p.imageId, x + dx + p.dx, y + p.dy - dy, 0, 0);
    }

    public override void paint(Graphics g)
    {
        var scene = MapScene.current;
        if (scene.decorHidden) return;
        int w = GameCanvas.width, h = GameCanvas.height;
        GameCanvas.paintBg(g);
        g.translate(-scene.cameraX, -scene.cameraY);
        // Layer 1 goes behind the tiles and layer 3 over the figure, so the order of these calls
        // gives the scene its depth.
        if (!GameCanvas.lowGraphic) paintDecorations(g, 1);
        scene.paintTiles(g);
        if (scene.shadowImage != null)
            g.drawImage(scene.shadowImage, charX, charY + charLift, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        paintFigure(g, animFrame, charX, charY + charLift);
        if (!GameCanvas.lowGraphic) paintDecorations(g, 3);
        // Undoes the camera shift. The form below is placed in canvas pixels and would otherwise
        // move with the map.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        if (w < 200) paintSmallLayout(g, w);
        else paintLargeLayout(g, w, h);
        nameField.paint(g);
        g.setClip(0, 0, w, h);
        BitmapFont.fontBoldWhite.drawStringOutline(g, serverCaption(), 5, 5, BitmapFont.ALIGN_LEFT, BitmapFont.fontBoldBrown);
        if (!TouchKeyboard.isVisible) base.paint(g);
    }

    // made again only when the server's name changes, so a frame allocates nothing
    private string? captionFor, caption;

    private string serverCaption()
    {
        // The null test covers the first call, when captionFor and the server's name may both be
        // null. Comparing references is cheap; an equal name in a new string merely rebuilds the
        // text.
        if (caption == null || !ReferenceEquals(captionFor, LoginScreen.serverName))
        {
            captionFor = LoginScreen.serverName;
            caption = "Máy chủ" + " " + captionFor;
        }
        return caption;
    }

    private static void paintDecorations(Graphics g, int layer)
    {
        ObjectVector? list = CharCreationMaps.decorations[selectedRace];
        if (list == null) return;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is BackgroundItem d && d.imageId != -1 && d.layer == layer) d.paint(g);
    }

    /// <summary>
    /// The two results are opposite on each tick: the first is 1 at remainders 4 to 6, the second
    /// at 0 to 3. In the small layout this moves the two arrows towards each other and apart again.
    /// </summary>
    private static int arrowNudge(bool first) => first ? (GameCanvas.gameTick % 7 > 3 ? 1 : 0) : (GameCanvas.gameTick % 7 < 4 ? 1 : 0);

    private void paintSmallLayout(Graphics g, int w)
    {
        // The 128-pixel canvas uses tighter rows. Labels are drawn at 30, 60 and 90 below the box
        // top, or at 30, 50 and 70 with step 20.
        int step = w == 128 ? 20 : 30, shift = w == 128 ? 1 : 0;
        int bx = GameScreen.boxX, by = GameScreen.boxY, bw = GameScreen.boxW;
        GameCanvas.framePainter.drawFrame(bx, by, bw, GameScreen.boxH, g);
        paintFigure(g, 0, w / 2, (w == 128 ? 90 : 120) + by + charLift);
        BitmapFont brown = BitmapFont.fontBoldBrown;
        string[] labels = rowLabels;
        for (int i = 0, y = 35; i < labels.Length; i++, y += step)
        {
            if (i == focusRow && GameScreen.taskArrowImage is { } arrow)
            {
                g.drawRegion(arrow, 0, 0, 13, 16, Graphics.TRANSFORM_FLIP_H, bx + 10 + arrowNudge(true), y + by, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
                g.drawRegion(arrow, 0, 0, 13, 16, Graphics.TRANSFORM_NONE, bx + bw - 11 + arrowNudge(false), y + by, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            }
            brown.drawString(g, labels[i], bx + 20, y + by - 5, BitmapFont.ALIGN_LEFT);
        }
        // The shift terms keep each value level with its label: the race at 60 or 50, the hair at
        // 90 or 70.
        brown.drawString(g, raceNames[selectedRace], bx + 70, by - 10 * shift + 60, BitmapFont.ALIGN_LEFT);
        brown.drawString(g, hairNames(selectedRace)[selectedHair], bx + 55, by - 20 * shift + 90, BitmapFont.ALIGN_LEFT);
    }

    /// <summary>
    /// Sets the row positions anew on each paint, so a turned canvas or an opened keyboard takes
    /// effect at once. The rectangles in handleTap are separate numbers and don't read these
    /// fields.
    /// </summary>
    private void paintLargeLayout(Graphics g, int w, int h)
    {
        bool landscape = w > h;
        if (Main.isPC)
        {
            raceRowY = landscape ? 100 : 110;
            rowGap = landscape ? 45 : 60;
        }
        else
        {
            raceRowY = 110;
            rowGap = 60;
            if (landscape && TouchKeyboard.isVisible)
            {
                // With the keyboard open in landscape, the rows follow the box, the figure's lift
                // and the legs' offset, and stand closer together.
                raceRowY = GameScreen.boxY + charLift + standingLegsDy() + 105;
                rowGap = 35;
            }
            else if (landscape)
            {
                raceRowY = 100;
                rowGap = 45;
            }
            // Both usual layouts give 55 minus the field's height, since 110 - 60 and 100 - 45
            // differ by the 5 that the start rows leave: 55 against 60 before the height is taken
            // off.
            nameField.y = raceRowY - rowGap - nameField.height + 5;
        }
        paintButtonRow(g, w, raceRowY, raceNames, selectedRace, focusRow == 1);
        paintButtonRow(g, w, raceRowY + rowGap, hairNames(selectedRace), selectedHair, focusRow == 2);
    }

    /// <summary>
    /// The vertical offset of the legs image in standing frame 0, or 0 while that part has not been
    /// loaded.
    /// </summary>
    private static int standingLegsDy()
    {
        PartTemplate?[] parts = GameScreen.partTemplates;
        int id = legParts[selectedRace], index = Character.frameTable[0, 1, 0];
        return id < parts.Length && parts[id]?.images is { } images && index < images.Length && images[index] is { } p ? p.dy : 0;
    }

    private static void paintButtonRow(Graphics g, int w, int y, string[] names, int selected, bool focused)
    {
        for (int i = 0; i < names.Length; i++)
        {
            // This is the button's centre. With three names the buttons cover the same 234 pixels
            // that columnAt divides, so the 78 has to change in both places.
            int x = w / 2 - 78 + 78 * i;
            if (i == selected && focused && GameScreen.taskArrowImage is { } arrow)
                g.drawRegion(arrow, 0, 0, 13, 16, Graphics.TRANSFORM_FLIP_H_ROT270, x, y + arrowNudge(true) - 20, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            Image? button = i == selected ? GameScreen.leftButtonImagePressed : GameScreen.leftButtonImage;
            if (button != null) g.drawImage(button, x, y, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            BitmapFont.fontBoldBrown.drawString(g, names[i], x, y - 5, BitmapFont.ALIGN_CENTER);
        }
    }
}
