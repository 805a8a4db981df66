/*
 * Runs the account manager's three views: a grid of picker buttons, the account form and the
 * scrolling list of saved accounts. Two flags choose the view: pickerOpen wins over formOpen, and
 * the list shows when both are false; tick, handleInput and paint test them in that order. The
 * list keeps two offsets: listScroll is what paint shows and may overshoot during a drag, while
 * listScrollTarget is the clamped copy that rowAt uses to find a tapped row. Paint also writes the
 * positions of the form's fields and buttons.
 */
namespace Oriel;

// The account manager's frame: update, keys and paint of its three views.
public partial class AccountManagerScreen
{
    /// <summary>
    /// Zero when the rows fit the box; ten rows of 30 in a box of 200 would give 100.
    /// </summary>
    private int maxScroll => Math.Max(0, accounts.Count * rowHeight - listHeight);

    private bool dragging;
    /// <summary>
    /// listScroll as it was when the drag began; the pointer's whole travel is added to this, not
    /// to the moving offset.
    /// </summary>
    private int dragFromScroll;

    public override void tick()
    {
        var scene = MapScene.current;
        scene.cameraX++;
        if (scene.cameraX > 3 * GameCanvas.width + 100) scene.cameraX = 100;
        if (pickerOpen)
        {
            foreach (SkinnedButton b in pickerButtons)
            {
                if (b.wasTapped())
                {
                    // Firing ends the loop at once, so an action that changes pickerButtons can't
                    // upset the enumeration.
                    b.fire();
                    return;
                }
            }
            return;
        }
        if (formOpen)
        {
            usernameField.update();
            passwordField.update();
            return;
        }
        base.tick();
    }

    public override void handleInput()
    {
        // The same array as GameCanvas.keyPress, so clearing an entry here uses up the press for
        // later readers too.
        bool[] keys = GameCanvas.keyPress;
        if (pickerOpen)
        {
            if (formBackButton.wasTapped()) pickerOpen = false;
            movePickerFocus(keys);
            return;
        }
        if (formOpen)
        {
            if (keys[16])
            {
                keys[16] = false;
                bool toPassword = usernameField.isFocus;
                usernameField.isFocus = !toPassword;
                passwordField.isFocus = toPassword;
            }
            if (formBackButton.wasTapped()) formBackButton.fire();
            else if (okButton.wasTapped()) okButton.fire();
            else if (serverButton.wasTapped()) serverButton.fire();
            GameCanvas.clearKeyPress();
            return;
        }
        if (addButton.wasTapped()) { addButton.fire(); return; }
        if (editButton.wasTapped()) { editButton.fire(); return; }
        if (listBackButton.wasTapped()) { listBackButton.fire(); return; }
        dragList();
        if (GameCanvas.pointerUp && GameCanvas.pointerClick)
        {
            int row = rowAt(GameCanvas.pointerY);
            selectedRow = row;
            if (row >= 0)
            {
                // The hit areas use the shown offset and the same x offsets, 140 and 75 from the
                // right edge, at which paint draws the two row buttons; change them together.
                int top = listY + row * rowHeight - listScroll;
                if (GameCanvas.isPointerHoldIn(listX + listWidth - 140, top, 64, 24))
                {
                    GameCanvas.clearPointer();
                    SoundManager.instance.playSound8();
                    accounts.RemoveAt(row);
                    // The row is gone and later rows moved up one index, so the old index would
                    // name another account.
                    selectedRow = -1;
                    saveAccounts();
                    return;
                }
                if (GameCanvas.isPointerHoldIn(listX + listWidth - 75, top, 64, 24))
                {
                    GameCanvas.clearPointer();
                    SoundManager.instance.playSound8();
                    perform(8, null);
                    return;
                }
            }
        }
        if (accounts.Count * rowHeight > listHeight && !GameCanvas.pointerDown)
        {
            // Springs an overshoot back one step per call. Above the top it halves: −20, −10, −5,
            // −2, −1, 0. Past the end the added 6 makes each step at least 3, since a plain half
            // would truncate to 0 at one pixel over and stick there; 20 over goes to 7, to 1, then
            // to 2 short of the end.
            if (listScroll < 0) listScroll /= 2;
            else if (listScroll > maxScroll) listScroll -= (listScroll - maxScroll + 6) / 2;
            listScrollTarget = Math.Clamp(listScroll, 0, maxScroll);
            GameCanvas.clearKeyPress();
        }
    }

    /// <summary>
    /// A press inside the list box that moved past the tap threshold drags the rows: the shown offset follows the
    /// pointer (the spring-back pulls it in after release), the target stays within 0 … the largest offset.
    /// </summary>
    private void dragList()
    {
        bool active = GameCanvas.pointerDown || GameCanvas.pointerUp;
        // Tests where the press began, so a drag goes on when the pointer leaves the box.
        bool pressedInBox = GameCanvas.pressX >= listX && GameCanvas.pressX <= listX + listWidth
            && GameCanvas.pressY >= listY && GameCanvas.pressY <= listY + listHeight;
        if (!active || !pressedInBox || maxScroll == 0)
        {
            dragging = false;
            return;
        }
        if (!dragging)
        {
            dragging = true;
            dragFromScroll = listScroll;
        }
        if (GameCanvas.pointerClick) return;
        // Pressed at 200 with the pointer now at 170, a start of 40 becomes 70: moving up shows
        // later rows.
        listScroll = dragFromScroll + GameCanvas.pressY - GameCanvas.pointerY;
        listScrollTarget = Math.Clamp(listScroll, 0, maxScroll);
    }

    /// <summary>The account row under a pointer y, or -1.</summary>
    public int rowAt(int pointerY)
    {
        // With rows of 30 and a target of 60, a pointer 40 below listY gives offset 100, which is
        // row 3.
        int offset = listScrollTarget + pointerY - listY;
        int row = offset / rowHeight; // truncated toward zero, so a little above the first row is row 0
        return offset > -rowHeight && row >= 0 && row < accounts.Count ? row : -1;
    }

    private void movePickerFocus(bool[] keys)
    {
        // With no buttons the clamp below would get an upper bound of −1 and throw.
        if (pickerButtons.Count == 0) return;
        int col = pickerFocus % pickerColumns, row = pickerFocus / pickerColumns;
        if (keys[23]) { keys[23] = false; if (col > 0) pickerFocus--; }
        else if (keys[24]) { keys[24] = false; if (col < pickerColumns - 1) pickerFocus++; }
        else if (keys[21]) { keys[21] = false; if (row > 0) pickerFocus -= pickerColumns; }
        else if (keys[22]) { keys[22] = false; if (row < pickerRows - 1) pickerFocus += pickerColumns; }
        // Down can pass the end of a short last row: with 5 buttons in 3 columns, 2 + 3 = 5
        // becomes 4.
        pickerFocus = Math.Clamp(pickerFocus, 0, pickerButtons.Count - 1);
        if (keys[25])
        {
            keys[25] = false;
            pickerButtons[pickerFocus].fire();
        }
    }

    public override void onKeyPress(int keyCode)
    {
        if (usernameField.isFocus) usernameField.keyPressed(keyCode);
        else if (passwordField.isFocus) passwordField.keyPressed(keyCode);
    }

    public override void paint(Graphics g)
    {
        int hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight;
        GameCanvas.paintBg(g);
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        if (pickerOpen)
        {
            foreach (SkinnedButton b in pickerButtons) b.paint(g);
            // The one back button serves two views, so each moves it into place before painting
            // it.
            formBackButton.x = listBackButton.x;
            formBackButton.y = listBackButton.y;
            formBackButton.paint(g);
        }
        else if (formOpen)
        {
            PopupBubble.paintFrame(g, hw - 125, hh - 85, 250, 170, -1, true);
            usernameField.x = hw - 80;
            usernameField.y = hh - 35;
            passwordField.x = hw - 80;
            passwordField.y = hh + usernameField.height - 25;
            serverButton.x = usernameField.x;
            serverButton.y = hh + usernameField.height + passwordField.height - 15;
            okButton.x = usernameField.x;
            okButton.y = hh + 55;
            formBackButton.x = usernameField.x + 160 - 76;
            formBackButton.y = hh + 55;
            usernameField.paint(g);
            passwordField.paint(g);
            g.setClip(0, 0, GameCanvas.width, GameCanvas.height);
            formBackButton.paint(g);
            okButton.paint(g);
            serverButton.paint(g);
            if (LoginScreen.logo != null) g.drawImage(LoginScreen.logo, hw, usernameField.y - 40, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        }
        else
        {
            PopupBubble.paintFrame(g, listX, listY - 5, listWidth, listHeight + 5, -1, true);
            g.translate(listX, listY);
            // Clipping comes before the scroll translation, so the window stays on the box while
            // the rows move under it.
            g.setClip(0, 0, listWidth, listHeight);
            g.translate(0, -listScroll);
            for (int i = 0; i < accounts.Count; i++)
            {
                int y = i * rowHeight;
                SavedAccount a = accounts[i];
                drawButton(g, "TK: " + a.username + " - " + a.serverName, 12, y, listWidth / 2, BitmapFont.ALIGN_LEFT, false, i == selectedRow);
                drawButton(g, "Xóa", listWidth - 140, y, 32, BitmapFont.ALIGN_CENTER, false, false);
                drawButton(g, "Đăng Nhập", listWidth - 75, y, 32, BitmapFont.ALIGN_CENTER, false, false);
            }
            g.translate(-g.getTranslateX(), -g.getTranslateY());
            g.setClip(0, 0, GameCanvas.width, GameCanvas.height);
            addButton.paint(g);
            editButton.paint(g);
            listBackButton.paint(g);
        }
        base.paint(g);
    }

    /// <summary>A three-piece button with a text; returns the drawn width.</summary>
    public static int drawButton(Graphics g, string text, int x, int y, int width, int textAlign, bool alignRight, bool focused)
    {
        Image? left = focused ? Command.capLeftFocused : Command.capLeft;
        Image? middle = focused ? Command.middlePieceFocused : Command.middlePiece;
        Image? right = focused ? Command.capRightFocused : Command.capRight;
        int a = middle?.getWidth() ?? 10;
        // A piece width of 0 would make the remainder below divide by zero.
        if (a <= 0) a = 10;
        // The right cap is drawn beyond width. With width 32 and 10-wide pieces r is 2: tiles go
        // at 10 and 20, a 2-wide slice at 30 and the right cap at 32, and total is 34.
        int r = width % a;
        int total = r + (width < 2 * a ? 2 * a : width);
        if (alignRight) x -= total;
        if (left != null) g.drawImage(left, x, y, 0);
        if (middle != null)
        {
            for (int px = x + a; px < x + width - a; px += a) g.drawImage(middle, px, y, 0);
            if (r > 0) g.drawRegion(middle, 0, 0, r, middle.getHeight(), 0, x + width - r, y, 0);
        }
        if (right != null) g.drawImage(right, x + width, y, 0);
        BitmapFont font = focused ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown;
        font.drawString(g, text, textAlign == BitmapFont.ALIGN_CENTER ? x + total / 2 : x + 10, y + 6, textAlign);
        return total;
    }
}
