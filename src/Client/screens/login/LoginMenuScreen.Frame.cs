/*
 * Runs the login menu frame by frame: tick advances the timers and the focus, handleInput turns
 * taps and keys into fired commands, and paint draws the result. The flag dataReady steers all
 * three: until it is set, the download view with its single button stands in for the menu. Server
 * changes go through applySelectedServer, which opens a wait dialog and reconnects; tick closes
 * that dialog when dialogCountdown runs out, and can also apply the server itself as part of a
 * delayed switch.
 */
namespace Oriel;

// The login menu's frame: update, keys and paint.
public partial class LoginMenuScreen
{
    public override void tick()
    {
        frameCounter++;
        // A pending switch is spread over 100 ticks: the 50th applies the server and starts
        // connecting, the 100th logs in with the saved account and clears the counter for the next
        // switch.
        if (serverSwitchPending)
        {
            int before = serverSwitchFrames;
            serverSwitchFrames++;
            if (before == 49) GameCanvas.getLoginMenuScreen().applySelectedServer();
            if (serverSwitchFrames >= 100)
            {
                GameCanvas.getLoginScreen().loginWithSaved();
                GameService.instance().loginFormShown();
                serverSwitchPending = false;
                serverSwitchFrames = 0;
            }
        }
        if (dialogCountdown > 0)
        {
            // Closes the dialog once, on the step from 1 to 0; at 0 the countdown is idle. The 30
            // set by applySelectedServer in the block above already drops to 29 in the same tick.
            dialogCountdown--;
            if (dialogCountdown == 0) GameCanvas.endDlg();
        }
        // The focus flags are derived from focusIndex on each tick, so other code only has to
        // change the index.
        for (int i = 0; i < menuCommands.Length; i++) menuCommands[i].focused = i == focusIndex;
        MapScene.current.cameraX++;
        // Once the download is done its button goes away; input and paint both accept a null
        // downloadCommand.
        if (!dataReady && (downloadFinished || downloadPercent == 100)) downloadCommand = null;
    }

    public override void handleInput()
    {
        if (GameCanvas.isTouch)
        {
            checkDeleteDataTap();
            if (hotlineCommand != null && hotlineCommand.wasTapped()) hotlineCommand.fire();
            if (!dataReady)
            {
                if (downloadCommand != null && downloadCommand.wasTapped()) downloadCommand.fire();
            }
            else
            {
                foreach (Command c in menuCommands)
                {
                    if (c.wasTapped())
                    {
                        c.fire();
                        // One tap fires at most one menu command, even if two of them overlap.
                        break;
                    }
                }
                Command manager = AccountManagerScreen.managerButton;
                if (manager.wasTapped()) manager.fire();
            }
        }
        else if (dataReady && menuCommands.Length > 0)
        {
            if (GameCanvas.keyPress[22])
            {
                // Clearing the key makes one press move the focus one step and hides the press
                // from base.handleInput.
                GameCanvas.keyPress[22] = false;
                // Wraps at the end: with 4 commands, index 3 goes to 0, and the other key takes 0
                // back to 3. An index beyond the end also returns to 0.
                focusIndex = focusIndex >= menuCommands.Length - 1 ? 0 : focusIndex + 1;
                focusCenterCommand();
            }
            else if (GameCanvas.keyPress[21])
            {
                GameCanvas.keyPress[21] = false;
                focusIndex = focusIndex <= 0 ? menuCommands.Length - 1 : focusIndex - 1;
                focusCenterCommand();
            }
        }
        base.handleInput();
    }

    public override void paint(Graphics g)
    {
        int w = GameCanvas.width, h = GameCanvas.height, hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight;
        if (dataReady) GameCanvas.paintBg(g);
        else
        {
            g.setColor(0);
            g.fillRect(0, 0, w, h);
        }
        BitmapFont.fontRegularWhite.drawString(g, "v" + GameMidlet.version + "(" + Graphics.zoom + ")", w - 2, 17, BitmapFont.ALIGN_RIGHT);
        // The link sits at the bottom only without touch, on client type 1, and while no
        // unfinished download is running.
        bool linkTop = (downloading && !dataReady) || SystemServices.clientType != 1 || GameCanvas.isTouch;
        BitmapFont.fontRegularWhite.drawString(g, hotlineLink, w - 2, linkTop ? 2 : h - 15, BitmapFont.ALIGN_RIGHT);
        if (deleteDataCommand != null) BitmapFont.fontRegularWhite.drawString(g, "Xóa dữ liệu", w - 2, h - 15, BitmapFont.ALIGN_RIGHT);
        // An open dialog hides logo, menu and download view; the background and corner texts are
        // still drawn.
        if (GameCanvas.currentDialog == null)
        {
            int length = menuCommands.Length;
            if (dataReady)
            {
                // The logo rises 15 pixels per command but stops at y = 25: with a half height of
                // 120, 4 commands give 45, while 7 would give 0 and are held at 25.
                if (LoginScreen.logo != null)
                    g.drawImage(LoginScreen.logo, hw, Math.Max(hh - length * 15 - 15, 25), Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
                foreach (Command c in menuCommands) c.paint(g);
                // Restores the full screen as clip, so that the dot and the manager button do not
                // depend on what the commands left set.
                g.setClip(0, 0, w, h);
                paintStatusDot(g);
                AccountManagerScreen.managerButton.paint(g);
            }
            else if (!downloadFinished)
            {
                if (LoginScreen.logo != null) g.drawImage(LoginScreen.logo, hw, hh - 32, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
                if (downloading)
                {
                    downloadCommand?.paint(g);
                    BitmapFont.fontRegularWhite.drawString(g, "Đang tải " + downloadPercent + "%", hw, hh + 24, BitmapFont.ALIGN_CENTER);
                    paintDownloadBar(g, w / 2 - 50, hh + 45);
                }
                else
                {
                    BitmapFont.fontRegularWhite.drawString(g, "Vui lòng tải dữ liệu để chơi", hw, hh + 24, BitmapFont.ALIGN_CENTER);
                    downloadCommand?.paint(g);
                }
            }
        }
        base.paint(g);
    }

    private Image?[]? downloadBarPieces;
    private int downloadBarZoom;

    /// <summary>The frame bar, full, and over it the fill bar shown to <see cref="downloadPercent"/> pixels of 100.</summary>
    private void paintDownloadBar(Graphics g, int x, int y)
    {
        // The pieces are kept between frames and loaded again only when the zoom changes; indices
        // 0 to 2 are the frame, 3 to 5 the fill.
        if (downloadBarPieces == null || downloadBarZoom != Graphics.zoom)
        {
            downloadBarZoom = Graphics.zoom;
            downloadBarPieces = new[] { "frame_l", "frame_m", "frame_r", "fill_l", "fill_m", "fill_r" }
                .Select(n => GameCanvas.loadImage("/mainImage/loadbar_" + n + ".png")).ToArray();
        }
        var p = downloadBarPieces;
        GameScreen.paintBar(p[0], p[1], p[2], x, y, 100, 100, g);
        GameScreen.paintBar(p[3], p[4], p[5], x, y, 100, downloadPercent, g);
    }

    /// <summary>The connection dot beside the server button: blinking while connecting.</summary>
    private void paintStatusDot(Graphics g)
    {
        Command? server = Array.Find(menuCommands, c => c.action == 17);
        Image? strip = GameScreen.statImage;
        if (server == null || strip == null) return;
        // Puts the dot 10 pixels left of the centred caption: on a width of 320, a caption 100
        // wide starts at 110 and the dot at 100.
        int x = ((GameCanvas.width - BitmapFont.fontBoldBrown.getWidth(server.caption ?? "")) >> 1) - 10;
        // Read once, because the field is volatile and could change between the test and the
        // drawing.
        int state = connectionState;
        if (state == -1)
        {
            // Visible for frames 11 to 19 of each 20, so 9 on and 11 off. Other states pick their
            // own 7 pixel row of the strip, state 1 starting at y = 7.
            if (frameCounter % 20 >= 11) g.drawRegion(strip, 0, 14, 7, 7, 0, x, server.y + 10, 0);
        }
        else
        {
            g.drawRegion(strip, 0, 7 * state, 7, 7, 0, x, server.y + 9, 0);
        }
    }

    /// <summary>The player or the server chose <see cref="selectedServer"/>: move the session there.</summary>
    public void applySelectedServer()
    {
        if (selectedServer < 0 || selectedServer >= serverNames.Length) return;
        dialogCountdown = 30;
        GameCanvas.startWaitDlg("Xin chờ");
        if (Session_ME.getInstance().isConnected()) Session_ME.getInstance().close();
        // Address and port must be in place before connectGame below. portOf undoes the sign of
        // the stored short, so -25536 becomes 40000.
        GameMidlet.ip = serverAddresses[selectedServer];
        GameMidlet.port = portOf(selectedServer);
        if (serverLanguages[selectedServer] != TextResources.language) TextResources.setLanguage(serverLanguages[selectedServer]);
        LoginScreen.serverName = serverNames[selectedServer];
        // Built after the language and the server name have changed, so the menu is made with the
        // new values.
        buildMenu();
        GameCanvas.connectGame();
    }
}
