/*
 * Holds the login form's fields and commands and carries out what they trigger: saving typed
 * credentials, registering, logging in with stored ones and changing the account. Commands arrive
 * in perform() as action numbers. OK only stores the texts and returns to the menu, while
 * loginWithSaved() reads the record store and sends the request. Registration goes from
 * checkRegistration() through a confirmation dialog back into perform() and then register().
 * isQuickPlay, static and set by loginWithSaved(), marks guest play and changes how cancelling and
 * account changes behave.
 */
namespace Oriel;

/// <summary>The login form: account and password fields, registration, and the login with saved credentials.</summary>
public partial class LoginScreen : Screen, ActionListener
{
    public TextField accountField;
    public TextField passwordField;
    /// <summary>
    /// 0 is the account field, 1 the password field. It is kept beside the fields' own isFocus
    /// flags, so code that moves the focus has to consider both.
    /// </summary>
    public int focusIndex;
    public int fieldWidth;
    public bool keepAccount;
    public bool registerMode;
    public Command forgotCommand, registerCommand, cancelCommand, okCommand, hotlineCommand;
    public int boxX, boxY;
    public int wpCountdown;
    public bool wpReturnPending;

    public static bool isQuickPlay;
    public static bool autoLoginPending;
    /// <summary>
    /// waitData is the overall flag and the others name the parts still missing; finishDataWait()
    /// acts once waitData is set and the rest are clear.
    /// </summary>
    public static bool waitData, waitVersions, waitMap, waitSkill, waitItem;
    public static string serverName = "";
    public static Image? logo;
    /// <summary>
    /// Any value above 0 starts the countdown in tick(), which locks input and calls
    /// loginWithSaved() on reaching 0.
    /// </summary>
    public static short reloginSeconds;
    public static long reloginTick, reloginNow;
    public static int mode;
    public static bool formShown;
    public static bool storedLoginSent;

    public LoginScreen()
    {
        var scene = MapScene.current;
        int w = GameCanvas.width, h = GameCanvas.height, hh = GameCanvas.halfHeight;
        wpCountdown = 20;
        boxY = hh - 30;
        scene.backgroundId = scene.randomBackground();
        GameScreen.setupViewport(true, -1, -1);
        scene.cameraX = 100;
        scene.cameraY = 200;
        Main.closeKeyBoard();
        fieldWidth = w < 200 ? 140 : 160;

        accountField = new TextField { width = fieldWidth, height = Screen.lineHeight + 2 };
        accountField.setInputType(TextField.ANY);
        accountField.isFocus = true;
        accountField.placeholder = accountHint();
        passwordField = new TextField { y = hh - 4, width = fieldWidth, height = Screen.lineHeight + 2 };
        passwordField.setInputType(TextField.PASSWORD);

        // Only a stored 2 turns this off; any other result of the read leaves it on.
        keepAccount = RecordStore.loadByteIn("check", 1, 2) != 2;
        accountField.setText(RecordStore.loadString("acc"));
        passwordField.setText(RecordStore.loadString("pass"));

        hotlineCommand = new Command("Gọi hotline", this, 13, null, w - 75,
            SystemServices.clientType == 1 && !GameCanvas.isTouch ? h - 20 : 8);
        focusIndex = 0;

        // Touch screens at least 200 high get the command row under the box: height 240 gives boxY
        // 90 and a row at 200. In the other cases the row value is 0.
        int rowY = GameCanvas.isTouch && h >= 200 ? boxY + 110 : 0;
        registerCommand = new Command("Đăng ký", this, 2002, null);
        cancelCommand = new Command("Hủy", this, 10021, null);
        if (GameCanvas.isTouch)
        {
            cancelCommand.x = w / 2 + 3;
            cancelCommand.y = boxY + 110;
            registerCommand.x = w / 2 - 84;
            registerCommand.y = rowY;
        }
        boxX = w > 184 ? w / 2 - 92 : w / 2 - 76;
        accountField.x = boxX + 10;
        accountField.y = hh - 10;
        okCommand = new Command("OK", this, 2008, null, w / 2 - 84, rowY);
        forgotCommand = new Command("Quên M.khẩu", this, 1003, null, w / 2 + 3, rowY);
        centerCommand = okCommand;
        leftCommand = forgotCommand;
    }

    /// <summary>Puts the login form's class-wide state back to a fresh start.</summary>
    public static void resetClassState()
    {
        isQuickPlay = autoLoginPending = false;
        waitData = waitVersions = waitMap = waitSkill = waitItem = false;
        serverName = "";
        reloginSeconds = 0;
        reloginTick = reloginNow = 0;
        mode = 0;
        formShown = storedLoginSent = false;
    }

    /// <summary>
    /// Language 2 is offered e-mail only, matching isPhoneNumber(), which does not accept phone
    /// numbers for that language.
    /// </summary>
    private static string accountHint() =>
        TextResources.language == 2 ? "Địa chỉ mail" : "Số di động" + "/" + "Địa chỉ mail";

    private void focusAccount()
    {
        passwordField.isFocus = false;
        accountField.isFocus = true;
    }

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 13:
                if (SystemServices.clientType == 4) SystemServices.openWebPage();
                break;
            case 1003:
                GameCanvas.startOKDlg("Để lấy lại mật khẩu, xin vui lòng vào website " + LoginMenuScreen.hotlineLink);
                break;
            case 2002: checkRegistration(); break;
            case 2008:
                // The account is trimmed but the password is stored exactly as typed, since spaces
                // may belong to it. No login is sent from here; the menu or the download view
                // takes over.
                RecordStore.saveString("acc", accountField.text.Trim());
                RecordStore.saveString("pass", passwordField.text);
                if (LoginMenuScreen.dataReady) GameCanvas.getLoginMenuScreen().show();
                else GameCanvas.getLoginMenuScreen().showDownloadView();
                break;
            // Reached from the "Đồng ý" button of the dialog that checkRegistration() opens, so
            // the texts have passed the checks by then.
            case 4000: register(accountField.text); break;
            case 10021: backToLogin(); break;
        }
    }

    private void backToLogin()
    {
        // A guest who cancels is logged in again with the stored guest instead of being put back
        // on the account form.
        if (isQuickPlay)
        {
            loginWithSaved();
            return;
        }
        registerMode = false;
        focusAccount();
    }

    public void startRegisterMode()
    {
        GameCanvas.endDlg();
        registerMode = true;
        focusAccount();
    }

    /// <summary>Logs in with the saved account, or the saved guest of the selected server.</summary>
    public void loginWithSaved()
    {
        string? user = RecordStore.loadString("acc");
        string? password = RecordStore.loadString("pass");
        // A saved account takes precedence; the guest of the selected server is tried only without
        // one. isQuickPlay is settled here, even if the method returns early below.
        if (string.IsNullOrEmpty(user))
        {
            string? guest = RecordStore.loadString("userAo" + LoginMenuScreen.selectedServer);
            isQuickPlay = !string.IsNullOrEmpty(guest);
            if (isQuickPlay)
            {
                user = guest;
                password = ClientSettings.Current.guestPassword;
            }
        }
        else
        {
            isQuickPlay = false;
        }
        // With neither an account nor a guest, or with no stored password record, nothing is sent
        // and the form stays as it is.
        if (user == null || password == null || GameMidlet.version == null || user.Length == 0) return;
        // An empty password differs from a missing one: the focus moves to the password field so
        // the player can type it.
        if (password.Length == 0)
        {
            focusIndex = 1;
            accountField.isFocus = false;
            passwordField.isFocus = true;
            if (!GameCanvas.isTouch) rightCommand = passwordField.deleteCommand;
            return;
        }
        GameCanvas.connectGame();
        // The answer deadline is renewed before the request goes out, so time already spent on the
        // form does not count against it.
        GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
        // The last argument tells the two kinds of login apart: 1 for a guest, 0 for an account.
        GameService.instance().login(user, password, GameMidlet.version, isQuickPlay ? 1 : 0);
        GameCanvas.awaitLoginAnswer();
        focusIndex = 0;
        if (!isQuickPlay)
        {
            registerMode = false;
            focusAccount();
        }
    }

    /// <summary>Checks the registration texts; the problem text to show, or null when they pass.</summary>
    public static string? registrationProblem(string account, string password, int language)
    {
        if (account.Length == 0) return "Bạn chưa nhập email hoặc số di động.";
        if (password.Length == 0) return "Bạn chưa nhập mật khẩu";
        if (account.Length < 5) return "Tên tài khoản phải nhiều hơn 5 ký tự";
        if (isPhoneNumber(account, language))
        {
            // "0912345678" passes with 10 characters and a leading 0, "84918765432" with 11 and a
            // leading 84. "+84918765432" also parses as a number but fails here, because it starts
            // with the sign.
            bool ok = account.Length >= 8 && account.Length <= 12 && (account.StartsWith('0') || account.StartsWith("84", StringComparison.Ordinal));
            return ok ? null : "Số di động không hợp lệ. Xin nhập theo mẫu 0912345678 hoặc 84918765432";
        }
        return account.Contains('@') && account.Contains('.') ? null : TextResources.text57;
    }

    /// <summary>
    /// Anything that fits a long counts as a phone number, a leading sign included. Spaces or 20
    /// digits make the parse fail, and the text is then judged as an e-mail address.
    /// </summary>
    private static bool isPhoneNumber(string account, int language) =>
        language != 2 && long.TryParse(account, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out _);

    private void checkRegistration()
    {
        string a = accountField.text, p = passwordField.text;
        string? problem = registrationProblem(a, p, TextResources.language);
        if (problem != null)
        {
            GameCanvas.startOKDlg(problem);
            return;
        }
        string kind = isPhoneNumber(a, TextResources.language) ? "Số di động" : "Địa chỉ mail";
        // Shows both texts for confirmation before anything is sent. Agreeing leads to action 4000
        // on this form, while refusing goes to the canvas as action 8882.
        GameCanvas.msgDlg!.setInfo(
            "Kiểm tra chính xác để lấy lại được tài khoản nếu sau này quên mật khẩu\n" + kind + ": " + a + "\n" + "Mật khẩu" + ": " + p,
            new Command("Đồng ý", this, 4000, null), null, new Command("Không", GameCanvas.instance, 8882, null));
        GameCanvas.currentDialog = GameCanvas.msgDlg;
    }

    private void register(string account)
    {
        GameCanvas.startWaitDlg("Đang kết nối");
        GameCanvas.connectGame();
        GameCanvas.startWaitDlg("Đang đăng ký");
        // The guest of the selected server is sent along with the new account; without one these
        // values are whatever the record store returns for an absent entry.
        string? guest = RecordStore.loadString("userAo" + LoginMenuScreen.selectedServer);
        string? guestPassword = RecordStore.loadString("passAo" + LoginMenuScreen.selectedServer);
        // Raised before the request is sent, so it is already set when an answer comes in.
        MessageController.registrationPending = true;
        GameService.instance().registerAccount(account, passwordField.text, guest, guestPassword, GameMidlet.version);
        // Stored without waiting for the answer, so a later loginWithSaved() uses the new account
        // rather than the guest.
        RecordStore.saveString("acc", account);
        RecordStore.saveString("pass", passwordField.text);
        // Restarts the tick countdown that leads back to the login menu; tick() acts on it only
        // when Main.isWindowsPhone is set.
        wpCountdown = 20;
        wpReturnPending = true;
    }

    /// <summary>After an account login: its name lower-cased and trimmed, its password as typed, "check" 1.</summary>
    public static void saveAccount(LoginRequest request)
    {
        // The constructor reads this record back, and a 1 there gives keepAccount true.
        RecordStore.saveByte("check", 1);
        RecordStore.saveString("acc", request.user.ToLowerInvariant().Trim());
        RecordStore.saveString("pass", request.password);
    }

    public void changeAccount()
    {
        GameCanvas.nextWaitCheck = SystemServices.nowMillis() + GameCanvas.LoginWaitMillis;
        // Guest play is not ended here. The dialog warns first, and both of its answers go to the
        // panel as actions 10019 and 10020.
        if (isQuickPlay)
        {
            GameCanvas.startDlg(
                "Bạn sẽ mất tài khoản đang chơi và không thể khôi phục được nếu đổi tài khoản khác, bạn có đồng ý không ?",
                new Command("Có", GameCanvas.panel as ActionListener, 10019, null), new Command("Không", GameCanvas.panel as ActionListener, 10020, null));
            return;
        }
        if (GameCanvas.instance != null) GameCanvas.instance.resetToLoginPending = false;
        // The screen is reset to the login form before the session is closed, so the form is
        // already being set up when the connection ends.
        GameCanvas.doResetToLoginScr(this);
        Session_ME.getInstance().close();
    }
}
