/*
 * Keeps the saved accounts in a record, lets the player add or edit them, and logs in with one of
 * them. The form, list and picker buttons name this screen as listener, so a tap arrives in
 * perform as an action number, which opens or closes the form and picker or runs saveForm or
 * loginWithSelected. The chosen server travels as text in serverButton.argument: perform puts it
 * there, saveForm copies it into the account, and loginWithSelected parses it back. One instance
 * is shared until resetClassState drops it.
 */
namespace Oriel;

/// <summary>The "Auto Manager": saved accounts, each with its own server, logged in with one tap.</summary>
public partial class AccountManagerScreen : Screen, ActionListener
{
    private static AccountManagerScreen? instanceRef;

    private static SkinnedButton? managerButtonRef;

    /// <summary>The login menu's "Auto Manager" button.</summary>
    public static SkinnedButton managerButton => managerButtonRef ??= makeManagerButton();

    /// <summary>
    /// editMode makes saveForm overwrite the selected account instead of adding one, provided
    /// selectedRow still points into accounts.
    /// </summary>
    public bool formOpen, pickerOpen, editMode;
    public List<SavedAccount> accounts = new();
    /// <summary>
    /// -1 means no row is chosen; perform, saveForm and loginWithSelected check the index against
    /// accounts before using it.
    /// </summary>
    public int selectedRow = -1;
    public int listX, listY, listWidth, listHeight;
    public int rowHeight = 30;
    public int listScroll, listScrollTarget;
    public TextField usernameField, passwordField;
    public SkinnedButton formBackButton, okButton, serverButton, addButton, editButton, listBackButton;
    /// <summary>
    /// One button per server, in the order of LoginMenuScreen.serverNames; layoutPicker relies on
    /// that order when it sets pickerFocus.
    /// </summary>
    public List<SkinnedButton> pickerButtons = new();
    public int pickerFocus, pickerColumns, pickerRows;

    public static AccountManagerScreen instance() => instanceRef ??= new AccountManagerScreen();

    /// <summary>Forgets the screen and the login menu's button (a fresh start): both are made again when next needed.</summary>
    public static void resetClassState()
    {
        instanceRef = null;
        managerButtonRef = null;
    }

    /// <summary>A new screen that reads the saved accounts afresh (a fresh start in tests).</summary>
    internal static AccountManagerScreen create() => instanceRef = new AccountManagerScreen();

    private static SkinnedButton button(string caption, ActionListener? listener, int action, object? argument, int x, int width) =>
        new(caption, listener, action, argument) { x = x, width = width };

    private static SkinnedButton makeManagerButton()
    {
        // The listener is the login menu, not this screen: its perform answers action 999 by
        // showing the shared instance.
        var b = button("Auto Manager", GameCanvas.getLoginMenuScreen(), 999, null, 5, 76);
        b.y = GameCanvas.height - b.height - 5;
        return b;
    }

    private AccountManagerScreen()
    {
        int w = GameCanvas.width, h = GameCanvas.height;
        listX = 25;
        listWidth = w - 50;
        listHeight = h - 70;
        // Centres the list vertically: with h = 240 and a half height of 120, the list is 170 high
        // and starts at 120 - 85 = 35.
        listY = GameCanvas.halfHeight - (h - 70) / 2;
        usernameField = new TextField { width = 160, height = Screen.lineHeight + 2, placeholder = "Tài Khoản" };
        passwordField = new TextField { width = 160, height = Screen.lineHeight + 2, placeholder = "Mật Khẩu" };
        passwordField.setInputType(TextField.PASSWORD);
        formBackButton = button("Trở Lại", this, 1, null, 0, 76);
        okButton = button("OK", this, 2, null, 0, 76);
        serverButton = button("Máy Chủ", this, 3, "", 0, 160);
        addButton = button("Thêm", this, 5, null, 25, 76);
        // The height comes from the finished button, so the y that puts it on the bottom edge can
        // only be set after creation.
        addButton.y = h - addButton.height;
        editButton = button("Sửa", this, 6, null, GameCanvas.halfWidth - 38, 76);
        editButton.y = h - editButton.height;
        listBackButton = button("Trở Lại", this, 7, null, listX + listWidth - 76, 76);
        listBackButton.y = h - listBackButton.height;
        loadAccounts();
    }

    public void loadAccounts()
    {
        // A null failure means the list was read whole and can be used as it is.
        accounts = SavedAccount.readList(RecordStore.loadString("listAccount"), out string? failure);
        if (failure == null) return;
        // a list that does not read whole is taken as absent
        accounts = [];
        RecordStore.reportUnusable("listAccount");
    }

    /// <summary>
    /// Writes the whole list under one record name; a failed write is only logged, so the accounts
    /// in memory stay usable for this run.
    /// </summary>
    public void saveAccounts()
    {
        try
        {
            RecordStore.saveString("listAccount", SavedAccount.writeList(accounts));
        }
        catch (Exception e)
        {
            Log.error("err save acc " + e.Message);
        }
    }

    /// <summary>Grid of the server picker: 3 columns on screens wider than 243, else 2; 2 for two servers or fewer.</summary>
    public static int pickerColumnsFor(int screenWidth, int servers) => servers <= 2 ? 2 : screenWidth > 243 ? 3 : 2;

    public void layoutPicker()
    {
        string chosen = serverButton.argument as string ?? "";
        pickerFocus = 0;
        for (int i = 0; i < LoginMenuScreen.serverNames.Length; i++)
        {
            // Compares the full entry text, not just the name; without a match the focus stays on
            // the first button.
            if (pickerButtons.Count > i && (pickerButtons[i].argument as string) == chosen)
            {
                pickerFocus = i;
                break;
            }
        }
        pickerColumns = pickerColumnsFor(GameCanvas.width, pickerButtons.Count);
        // Rounds up so that a part-filled last row counts: 7 buttons in 3 columns give (7 + 2) / 3
        // = 3 rows.
        pickerRows = (pickerButtons.Count + pickerColumns - 1) / pickerColumns;
        int hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight, ch = Screen.softKeyHeight;
        for (int i = 0; i < pickerButtons.Count; i++)
        {
            // A column is 81 wide, a 76 wide button and a gap of 5. With a half width of 160 and 3
            // columns, the buttons start at 160 - 121 = 39, then 120 and 201.
            pickerButtons[i].x = hw + 81 * (i % pickerColumns) - pickerColumns * 81 / 2;
            pickerButtons[i].y = hh + (ch + 5) * (i / pickerColumns) - (ch + 5) * pickerRows / 2;
        }
    }

    public override void show()
    {
        SoundManager.instance.stopAll();
        pickerButtons.Clear();
        for (int i = 0; i < LoginMenuScreen.serverNames.Length; i++)
        {
            // The entry carries name, address and port together, so the picked button alone is
            // enough to fill in the account's server later.
            string entry = ServerListText.entryText(LoginMenuScreen.serverNames[i], LoginMenuScreen.serverAddresses[i], LoginMenuScreen.portOf(i));
            pickerButtons.Add(button(LoginMenuScreen.serverNames[i], this, 100 + i, entry, 0, 76));
        }
        // Must follow the loop, because columns, rows and focus are worked out from the filled
        // button list.
        layoutPicker();
        base.show();
    }

    public void perform(int action, object? argument)
    {
        switch (action)
        {
            case 1:
                editMode = false;
                formOpen = false;
                break;
            case 2: saveForm(); break;
            case 3: pickerOpen = true; break;
            case 5: formOpen = true; break;
            case 6:
                // Without a valid row the edit button does nothing; otherwise the form is filled
                // from the account before it is edited.
                if (selectedRow >= 0 && selectedRow < accounts.Count)
                {
                    SavedAccount a = accounts[selectedRow];
                    formOpen = true;
                    editMode = true;
                    usernameField.setText(a.username);
                    passwordField.setText(a.password);
                    serverButton.caption = a.serverName;
                    serverButton.argument = a.ip;
                }
                break;
            case 7: GameCanvas.getLoginMenuScreen().show(); break;
            case 8: loginWithSelected(); break;
            default:
                // Picker buttons use 100 plus their index, but the server is taken from the
                // argument. An entry "A:host:100" gives the caption "A" and is stored whole as the
                // argument.
                if (action >= 100 && argument is string entry)
                {
                    Log.info(entry);
                    int colon = entry.IndexOf(':');
                    serverButton.caption = colon < 0 ? entry : entry.Substring(0, colon);
                    serverButton.argument = entry;
                    pickerOpen = false;
                }
                break;
        }
    }

    private void saveForm()
    {
        try
        {
            string ip = serverButton.argument as string ?? "";
            if (ip.Length == 0)
            {
                // an account without a server could never log in: ask for one first
                pickerOpen = true;
                // formOpen is still true here, so the form and the typed values remain for another
                // OK once a server is picked.
                return;
            }
            formOpen = false;
            if (editMode && selectedRow >= 0 && selectedRow < accounts.Count)
            {
                SavedAccount a = accounts[selectedRow];
                a.username = usernameField.text;
                a.password = passwordField.text;
                a.ip = ip;
                editMode = false;
            }
            else
            {
                // One more than the last account's id, so ids 0, 1, 4 are followed by 5; an empty
                // list starts at 0.
                int id = accounts.Count == 0 ? 0 : accounts[^1].id + 1;
                accounts.Add(new SavedAccount { id = id, username = usernameField.text, password = passwordField.text, ip = ip });
                Log.info("ip =>>>>>>>>>>" + ip);
            }
            saveAccounts();
            Log.info("okokok");
            listScroll = listScrollTarget = 0;
        }
        catch (Exception e)
        {
            Log.error("save account: " + e.Message);
        }
    }

    private void loginWithSelected()
    {
        if (selectedRow < 0 || selectedRow >= accounts.Count) return;
        SavedAccount a = accounts[selectedRow];
        // Checked before the session is closed, so an account with an unusable server leaves the
        // connection and the server list untouched.
        if (ServerListText.tryParse(a.ip, out _) == null)
        {
            Log.logWarning("saved account has no usable server");
            return;
        }
        Session_ME.getInstance().close();
        // Replaces and saves the whole server list with the account's own, which also selects a
        // start server; index 0 is then set explicitly over that choice.
        LoginMenuScreen.parseServerList(a.ip);
        RecordStore.saveByte("svselect", 0);
        LoginMenuScreen.selectedServer = 0;
        GameCanvas.connectGame();
        AutoLogin.autoUser = a.username;
        AutoLogin.autoPassword = a.password;
        AutoLogin.autoServerIndex = 0;
        Main.runAutoLogin();
    }
}
