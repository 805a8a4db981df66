/*
 * Runs the login form frame by frame: timers and field updates in tick(), keys and pointer in
 * handleInput(), layout and drawing in paint(). Two timers in tick() can leave the form without
 * input, one returning to the login menu after a registration and one logging in again after a
 * countdown in seconds. Soft keys are recomputed from registerMode rather than stored, so changing
 * that flag is enough to switch them. paint() also places the text fields, and handleInput() tests
 * the pointer against those positions.
 */
namespace Oriel;

// The login form's frame: update, keys and paint.
public partial class LoginScreen
{
    /// <summary>
    /// True for guest play outside registration. It freezes the hints and the focus flags of both
    /// fields; entering registerMode releases them.
    /// </summary>
    private bool quickPlayLocked => isQuickPlay && !registerMode;

    public override void tick()
    {
        var scene = MapScene.current;
        if (Main.isWindowsPhone && wpReturnPending)
        {
            // Counts ticks, not seconds. From 20 it reaches -1 on the 21st tick, and the return to
            // the menu happens in that same tick.
            if (wpCountdown >= 0) wpCountdown--;
            if (wpCountdown < 0)
            {
                GameCanvas.endDlg();
                // The session is closed before show(), since show() calls connectGame() to begin a
                // connection for the menu.
                Session_ME.getInstance().close();
                GameCanvas.getLoginMenuScreen().show();
                wpReturnPending = false;
            }
        }
        if (reloginSeconds > 0)
        {
            // the countdown is a login wait of its own: the 30 s answer deadline starts when it ends
            GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
            GameCanvas.lockInput();
            reloginNow = SystemServices.nowMillis();
            // A second is taken off once at least 1000 ms have passed, and reloginTick then
            // restarts from the present time. Each step can so last up to a frame longer than a
            // second, and a long stall costs one second, not several.
            if (reloginNow - reloginTick >= 1000)
            {
                reloginSeconds--;
                if (reloginSeconds == 0)
                {
                    // The old session goes first, because loginWithSaved() connects and sends the
                    // login itself.
                    Session_ME.getInstance().close();
                    GameCanvas.getLoginScreen().loginWithSaved();
                }
                reloginTick = reloginNow;
            }
        }
        updateFields();
        PopupBubble.updateAll();
        // Placed before the popup return below, so an open message popup does not hold back the
        // report.
        finishDataWait();
        scene.cameraX++;
        // Wraps the background scroll. At width 320 the camera moves one pixel per tick up to
        // 1060, and the next step puts it back at 100.
        if (scene.cameraX > 3 * GameCanvas.width + 100) scene.cameraX = 100;
        if ((MessagePopup.current != null)) return;
        updateFields();
        setSoftKeys();
        if (!Main.isPC && !TouchKeyboard.isVisible && !Main.isMiniApp && !Main.isWindowsPhone)
        {
            // The field texts only decide whether to log in; loginWithSaved() reads the account
            // and password from the record store. isMiniApp is set afterwards even when a field is
            // empty, which keeps this block from running on the next tick.
            if (accountField.text.ToLowerInvariant().Trim().Length > 0 && passwordField.text.ToLowerInvariant().Trim().Length > 0)
                loginWithSaved();
            Main.isMiniApp = true;
        }
    }

    /// <summary>
    /// Reports the form shown (−38) on the first frame the handshake's data is all in place; both login-side forms
    /// run it every frame, and the cleared wait flag keeps it to once per handshake.
    /// </summary>
    public static void finishDataWait()
    {
        // waitData marks a handshake in progress, and the other four each stand for one piece of
        // data still to come. It is cleared before the report so the next frame returns here.
        if (!waitData || waitVersions || waitItem || waitMap || waitSkill) return;
        waitData = false;
        SystemServices.freeMemory();
        GameService.instance().loginFormShown();
    }

    private void updateFields()
    {
        if (!quickPlayLocked)
        {
            accountField.placeholder = accountHint();
            passwordField.placeholder = "Mật khẩu";
        }
        accountField.update();
        passwordField.update();
    }

    /// <summary>
    /// Called from both tick() and handleInput(), so the keys match registerMode before
    /// base.handleInput() reacts to them.
    /// </summary>
    private void setSoftKeys()
    {
        if (registerMode)
        {
            centerCommand = registerCommand;
            leftCommand = cancelCommand;
        }
        else
        {
            centerCommand = okCommand;
            leftCommand = forgotCommand;
        }
    }

    public override void handleInput()
    {
        if (GameCanvas.isTouch)
        {
            if (hotlineCommand.wasTapped()) hotlineCommand.fire();
        }
        else if (SystemServices.clientType == 1 && GameCanvas.keyPress[13])
        {
            GameCanvas.keyPress[13] = false;
            hotlineCommand.fire();
        }
        // The hotline is handled above this line and stays usable during an automatic login;
        // everything after it is ignored until the flag clears.
        if (autoLoginPending) return;
        // The right key deletes in the focused field, with the password field as the fallback when
        // the account field has no focus.
        if (!GameCanvas.isTouch) rightCommand = accountField.isFocus ? accountField.deleteCommand : passwordField.deleteCommand;

        int up = Main.isPC ? 21 : 2, down = Main.isPC ? 22 : 8;
        bool moved = false;
        if (GameCanvas.keyPress[up] || GameCanvas.keyPress[down] || GameCanvas.keyPress[16])
        {
            // With two fields, up and down both mean "the other one", so one toggle serves every
            // direction key.
            focusIndex = focusIndex == 0 ? 1 : 0;
            moved = true;
        }
        if (moved)
        {
            GameCanvas.clearKeyPress();
            if (!quickPlayLocked)
            {
                accountField.isFocus = focusIndex == 0;
                passwordField.isFocus = focusIndex == 1;
            }
        }
        setSoftKeys();
        // A released pointer changes only focusIndex here; the isFocus flags of the fields are not
        // touched by this step.
        if (GameCanvas.pointerUp && !quickPlayLocked)
        {
            if (GameCanvas.isPointerHoldIn(accountField.x, accountField.y, accountField.width, accountField.height)) focusIndex = 0;
            else if (GameCanvas.isPointerHoldIn(passwordField.x, passwordField.y, passwordField.width, passwordField.height)) focusIndex = 1;
        }
        if (Main.isPC && GameCanvas.keyPress[25] && rightCommand != null) rightCommand.fire();
        base.handleInput();
        // Comes last because the delete key above and base.handleInput() still read the key
        // states. A press is therefore used for one frame only.
        GameCanvas.clearKeyPress();
    }

    public override void onKeyPress(int keyCode)
    {
        // One field at most receives the key, and the account field wins if both are focused.
        if (accountField.isFocus) accountField.keyPressed(keyCode);
        else if (passwordField.isFocus) passwordField.keyPressed(keyCode);
        base.onKeyPress(keyCode);
    }

    public override void paint(Graphics g)
    {
        int w = GameCanvas.width, h = GameCanvas.height, hw = GameCanvas.halfWidth;
        GameCanvas.paintBg(g);
        BitmapFont.fontRegularWhite.drawStringShadow(g, "v" + GameMidlet.version, w - 2, 17, BitmapFont.ALIGN_RIGHT, BitmapFont.fontRegularGrey);
        // Same condition as for hotlineCommand in the constructor, so the link text and its tap
        // area stay together at the top or the bottom of the screen.
        bool linkBottom = SystemServices.clientType == 1 && !GameCanvas.isTouch;
        BitmapFont.fontRegularWhite.drawStringShadow(g, LoginMenuScreen.hotlineLink, w - 2, linkBottom ? h - 15 : 2, BitmapFont.ALIGN_RIGHT, BitmapFont.fontRegularGrey);
        if ((MessagePopup.current != null) || (MessagePopup.currentSecond != null)) return;
        if (GameCanvas.currentDialog == null)
        {
            // Read before the fields are placed below, so the logo follows the account field's
            // position from the previous frame.
            int y0 = accountField.y;
            PopupBubble.paintFrame(g, boxX, boxY - 10, w < 200 ? 160 : 180, 105, -1, true);
            if (h > 160 && logo != null) g.drawImage(logo, hw, y0 - (h <= 220 ? 45 : 50), Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
            // Recomputed from the current width on each paint: 68 at width 320, 9 at width 170.
            // The fields below hang on it, so they follow a changed canvas width.
            boxX = w > 184 ? w / 2 - 92 : w / 2 - 76;
            accountField.x = boxX + 10;
            accountField.y = boxY + 20;
            passwordField.x = boxX + 10;
            // Replaces the constructor's starting value for the password field. With height 240
            // boxY is 90, giving the account field 110 and the password field 145.
            passwordField.y = boxY + 55;
            accountField.paint(g);
            passwordField.paint(g);
            if (w <= 175)
            {
                BitmapFont.fontBoldGreen2.drawString(g, "TK" + ":", accountField.x - 35, accountField.y + 7, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontBoldGreen2.drawString(g, "MK" + ":", passwordField.x - 35, passwordField.y + 7, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontBoldGreen2.drawString(g, "Máy chủ" + ":" + serverName, w / 2, passwordField.y + 32, BitmapFont.ALIGN_CENTER);
            }
        }
        base.paint(g);
    }

    public override void show()
    {
        wpReturnPending = false;
        SoundManager.instance.stopAll();
        // On touch devices neither field starts focused; elsewhere typing goes to the account
        // field at once.
        accountField.isFocus = !GameCanvas.isTouch;
        passwordField.isFocus = false;
        GameCanvas.loadBg(2);
        base.show();
    }
}
