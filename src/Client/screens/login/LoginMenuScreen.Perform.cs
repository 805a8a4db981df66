/*
 * Carries out what the login menu's commands ask for. Buttons, popup menu entries and dialog
 * answers all arrive in perform as action numbers, and some actions open a menu or dialog whose
 * entries come back as further numbers: 5 leads to 6, 8 to 9, 10 or 999, and 14 to 15 or 16. The
 * three ways to play show the login form first, then either log in or request a guest account, and
 * set the time of the next wait check.
 */
namespace Oriel;

// The login menu's actions.
public partial class LoginMenuScreen
{
    public void perform(int action, object? argument)
    {
        Log.logTrace("perform " + action);
        switch (action)
        {
            case 1000: GameCanvas.connectGame(); break;
            case 1:
            case 4: cancelDownload(); break;
            case 2: startDownload(); break;
            case 3: playSaved(); break;
            case 10100: newGuest(); break;
            case 5: pickServerFromMenu(); break;
            case 6:
                // The menu entries were added in the order of serverNames, so the chosen row is
                // the server index.
                selectedServer = GameCanvas.menu.selectedIndex;
                applySelectedServer();
                break;
            case 7: GameCanvas.getLoginScreen().show(); break;
            case 8: openSettingsMenu(); break;
            case 9:
            case 10:
                // Stores 1 for action 9 and 0 for action 10; the dialog then asks for a restart so
                // that the choice takes effect.
                RecordStore.saveByte("lowGraphic", action == 9 ? 1 : 0);
                GameCanvas.startOKDlg("Xin khởi động lại game để cập nhật dữ liệu", 8885, null);
                break;
            case 11: playGuest(); break;
            case 12: GameMidlet.quitGame(); break;
            case 13:
                // Opens the page only on client type 4, and not while a download is still under
                // way without data ready.
                if ((!downloading || dataReady) && SystemServices.clientType == 4) SystemServices.openWebPage();
                break;
            case 14:
                // Asks first, because action 15 clears the records; 16 just closes the dialog.
                GameCanvas.startDlg(
                    "Bạn cần xóa trong trường hợp có lỗi tải dữ liệu. Khi xóa xong, bạn phải tải lại toàn bộ để có thể chơi.",
                    new Command("Có", this, 15, null), new Command("Không", this, 16, null));
                break;
            case 15:
                RecordStore.clearAll();
                GameCanvas.startOKDlg("Xin khởi động lại game để cập nhật dữ liệu", 8885, null);
                break;
            case 16:
                GameCanvas.endDlg();
                break;
            case 17: GameCanvas.getServerPickScreen().show(); break;
            case 999: AccountManagerScreen.instance().show(); break;
        }
    }

    private void startDownload()
    {
        downloadCancelled = false;
        // The download button turns into a cancel button in the same field, so tick, input and
        // paint handle it without change.
        downloadCommand = new Command("Hủy", this, 4, null, GameCanvas.width / 2 - 34,
            GameCanvas.isTouch ? GameCanvas.height / 2 + 65 : GameCanvas.height - 27);
        rightCommand = null;
        centerCommand = new Command("", this, 4, null);
        // Starting again during a download only rebuilds the buttons; the resource is not
        // requested twice.
        if (!downloading)
        {
            GameService.instance().requestResource(1, null);
            if (!GameCanvas.isTouch) downloadCommand.focused = true;
            downloading = true;
        }
    }

    /// <summary>Action 3: play with the saved account, or the saved guest, or make a new guest.</summary>
    private void playSaved()
    {
        LoginScreen form = GameCanvas.getLoginScreen();
        form.show();
        // A new guest is requested only if there is neither a saved account nor a guest; otherwise
        // loginWithSaved on the form takes over.
        if (savedAccountName() == null && !hasGuest())
        {
            GameCanvas.connectGame();
            GameService.instance().createGuestAccount("");
            // Sets the time of the next wait check to LoginWaitMillis from now, before the wait
            // for the login answer begins.
            GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
            GameCanvas.awaitLoginAnswer();
        }
        else
        {
            form.loginWithSaved();
        }
        LoginScreen.serverName = currentServerName();
    }

    /// <summary>Action 10100: always a new guest account.</summary>
    private void newGuest()
    {
        GameCanvas.getLoginScreen().show();
        GameCanvas.connectGame();
        GameService.instance().createGuestAccount("");
        Log.logTrace("tao user ao");
        GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
        // Input is locked here, where playSaved calls awaitLoginAnswer and playGuest opens a wait
        // dialog.
        GameCanvas.lockInput();
        LoginScreen.serverName = currentServerName();
    }

    /// <summary>Action 11: log in as the stored guest of the selected server, or make one.</summary>
    private void playGuest()
    {
        LoginScreen form = GameCanvas.getLoginScreen();
        form.show();
        // Guests are stored per server, with the index in the record name: server 2 uses
        // "userAo2". Changing the order of the servers would therefore pair guests with other
        // servers.
        string? guest = RecordStore.loadString("userAo" + selectedServer);
        if (!string.IsNullOrEmpty(guest))
        {
            LoginScreen.isQuickPlay = true;
            GameCanvas.connectGame();
            // The client info goes out ahead of the login on the connection just requested.
            GameService.instance().sendClientInfo();
            GameService.instance().login(guest, "", GameMidlet.version, 1);
        }
        else
        {
            GameService.instance().createGuestAccount("");
        }
        GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
        GameCanvas.startWaitDlg("Xin chờ");
        Log.logTrace("tao user ao");
    }

    private void pickServerFromMenu()
    {
        // Refreshed before the names are read. With one server or none there is nothing to choose,
        // and no menu opens.
        refreshServerList();
        if (serverNames.Length <= 1) return;
        var commands = new ObjectVector();
        foreach (string name in serverNames) commands.addElement(new Command(name, this, 6, null));
        GameCanvas.menu.open(commands);
        if (!GameCanvas.isTouch) GameCanvas.menu.selectedIndex = selectedServer;
    }

    private void openSettingsMenu()
    {
        var commands = new ObjectVector();
        commands.addElement(new Command("Cấu hình thấp", this, 9, null));
        commands.addElement(new Command("Cấu hình cao", this, 10, null));
        commands.addElement(new Command("Auto Manager", this, 999, null));
        GameCanvas.menu.open(commands);
        // Highlights the setting in force: a stored 1 is row 0, the low setting, and 0 is row 1,
        // the high one.
        GameCanvas.menu.selectedIndex = RecordStore.loadByteIn("lowGraphic", 0, 1) == 1 ? 0 : 1;
    }

    /// <summary>
    /// The range check lets callers ask while the list is empty or the index is out of range,
    /// without an exception.
    /// </summary>
    private static string currentServerName() =>
        selectedServer >= 0 && selectedServer < serverNames.Length ? serverNames[selectedServer] : "";
}
