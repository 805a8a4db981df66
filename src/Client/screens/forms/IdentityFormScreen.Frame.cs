/*
 * Drives and draws the identity form while the map camera drifts behind it. The constructor builds
 * the fields, their focus order and the two soft-key commands; tick updates them, handleInput
 * moves the focus through focusOnly, and onKeyPress hands typed keys to the focused field. Paint
 * also lays the form out, writing each field's position, and handleInput tests taps against those
 * positions.
 */
namespace Oriel;

// The identity form's frame: update, keys and paint.
public partial class IdentityFormScreen
{
    public override void tick()
    {
        var scene = MapScene.current;
        foreach (TextField f in focusOrder) f.update();
        PopupBubble.updateAll();
        LoginScreen.finishDataWait();
        scene.cameraX++;
        // The wrap returns to 100, the cameraX the constructor starts from.
        if (scene.cameraX > 3 * GameCanvas.width + 100) scene.cameraX = 100;
        if (MessagePopup.current != null) return;
        setSoftKeys();
    }

    public override void handleInput()
    {
        // Read before the keys move the focus, so after a move the new field's delete command
        // arrives on the next call.
        if (!GameCanvas.isTouch && focusedField() is { } focused) rightCommand = focused.deleteCommand;
        int up = Main.isPC ? 21 : 2, down = Main.isPC ? 22 : 8;
        bool moved = false;
        if (GameCanvas.keyPress[up])
        {
            // from the first field, or from none, up wraps to the account field
            focusIndex = focusIndex <= 0 ? focusOrder.Length - 1 : focusIndex - 1;
            moved = true;
        }
        else if (GameCanvas.keyPress[down])
        {
            // Down wraps from the account field to the password field, and goes from −1 (no focus)
            // to 0.
            focusIndex = focusIndex >= focusOrder.Length - 1 ? 0 : focusIndex + 1;
            moved = true;
        }
        if (moved)
        {
            focusOnly(focusIndex);
            GameCanvas.clearKeyPress();
        }
        setSoftKeys();
        if (GameCanvas.pointerUp)
        {
            // Fields get their x and y in paint, so a tap is matched against the last painted
            // layout; a tap outside them leaves the focus alone.
            int hit = Array.FindIndex(focusOrder, f => GameCanvas.isPointerHoldIn(f.x, f.y, f.width, f.height));
            if (hit >= 0) focusOnly(hit);
        }
        base.handleInput();
        GameCanvas.clearKeyPress();
    }

    public override void onKeyPress(int keyCode)
    {
        focusedField()?.keyPressed(keyCode);
        base.onKeyPress(keyCode);
    }

    public override void paint(Graphics g)
    {
        int w = GameCanvas.width, h = GameCanvas.height;
        GameCanvas.paintBg(g);
        if (MessagePopup.current != null || MessagePopup.currentSecond != null) return;
        bool noDialog = GameCanvas.currentDialog == null;
        if (noDialog)
        {
            // Above 259 pixels the box sits at the left and ends at 5 + 240 = 245, which leaves
            // the column at x 260 to the commands and the age rule; narrower canvases centre it.
            boxX = w <= 259 ? (w - BoxWidth) / 2 : 5;
            boxY = (h - BoxHeight) / 2;
            PopupBubble.paintFrame(g, boxX, boxY, BoxWidth, BoxHeight, -1, true);
            place(accountField, 10, 15);
            place(passwordField, 10, 45);
            // Three 70-wide fields at 10, 85 and 160 leave gaps of 5 and end at 230, level with
            // the 220-wide fields.
            place(birthDayField, 10, 75);
            place(birthMonthField, 85, 75);
            place(birthYearField, 160, 75);
            place(addressField, 10, 105);
            place(idNumberField, 10, 135);
            place(issueDateField, 10, 165);
            place(issuePlaceField, 10, 195);
            foreach (TextField f in focusOrder) f.paint(g);
        }
        g.setColor(GameCanvas.groundColor);
        g.fillRect(w - 40, 4, 36, 11);
        BitmapFont.fontRegularGrey.drawString(g, GameMidlet.version, w - 22, 4, BitmapFont.ALIGN_CENTER);
        GameCanvas.resetTranslate(g);
        if (noDialog) paintAgeRule(g, w);
        base.paint(g);
    }

    private void place(TextField f, int dx, int dy)
    {
        f.x = boxX + dx;
        f.y = boxY + dy;
    }

    private static void paintAgeRule(Graphics g, int w)
    {
        BitmapFont white = BitmapFont.fontBoldWhite, brown = BitmapFont.fontBoldBrown;
        if (w > 250)
        {
            white.drawStringShadow(g, "Dưới 18 tuổi", 260, 10, BitmapFont.ALIGN_LEFT, brown);
            white.drawStringShadow(g, "chỉ có thể chơi", 260, 25, BitmapFont.ALIGN_LEFT, brown);
            white.drawStringShadow(g, "180p 1 ngày", 260, 40, BitmapFont.ALIGN_LEFT, brown);
        }
        else
        {
            white.drawStringShadow(g, "Dưới 18 tuổi chỉ có thể chơi", w / 2, 5, BitmapFont.ALIGN_CENTER, brown);
            white.drawStringShadow(g, "180p 1 ngày", w / 2, 15, BitmapFont.ALIGN_CENTER, brown);
        }
    }
}
