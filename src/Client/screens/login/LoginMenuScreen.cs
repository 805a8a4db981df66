/*
 * Builds the login menu's button column from the saved account, guest and server records, and
 * switches the screen between that menu and a data-download view. show() clears effects and
 * connects, then hands over to switchToMeQuietly(), which rebuilds the buttons without touching
 * the connection; showDownloadView() instead clears the data state and offers the download
 * command. The static dataReady flag decides what focusCenterCommand() puts on the centre key. The
 * download and focus fields are static, so they outlive a single screen object. LogoScreen shares
 * dataReady and the delete-data command while the game starts.
 */
namespace Oriel;

/// <summary>The login menu: play, new game, change account, server and settings over the login background.</summary>
public partial class LoginMenuScreen : Screen, ActionListener
{
    public Command[] menuCommands = [];
    public Command? hotlineCommand;
    /// <summary>
    /// Held as 0 or 1 rather than a bool because buildMenu() adds it to the button count.
    /// </summary>
    public int hasAccount;

    /// <summary>
    /// Index into menuCommands. Readers clamp it, since buildMenu() may produce a shorter column
    /// than the one the index was set for.
    /// </summary>
    public static int focusIndex;
    public static Command? deleteDataCommand;
    public static int dialogCountdown;
    public static bool serverSwitchPending;
    public static int serverSwitchFrames;
    /// <summary>
    /// Must be set before focusCenterCommand() runs: true gives the centre key the focused button's
    /// action, false gives it downloadCommand.
    /// </summary>
    public static bool dataReady;
    public static bool downloadFinished;
    public static int downloadPercent;
    public static int downloadReceived, downloadTotal;
    public static bool downloading;
    public static bool downloadCancelled;
    public static Command? downloadCommand;

    /// <summary>Busy flags: the canvas shows its waiting overlay while either is set.</summary>
    public static volatile bool busy, connecting;

    /// <summary>Set while a failed connection may be retried from the login menu.</summary>
    public static bool retry;

    /// <summary>Resets the connection and download state after a failed or lost connection.</summary>
    public void resetConnecting()
    {
        // Both flags have to drop, because either one alone keeps the waiting overlay up. A
        // running download is cancelled only while this screen is the current one.
        busy = false;
        connecting = false;
        if (GameCanvas.currentScreen == this && downloading) cancelDownload();
    }

    private int frameCounter;

    public LoginMenuScreen()
    {
        var scene = MapScene.current;
        int w = GameCanvas.width, h = GameCanvas.height;
        hotlineCommand ??= new Command("Gọi hotline", this, 13, null, w - 75,
            SystemServices.clientType == 1 && !GameCanvas.isTouch ? h - 20 : 8);
        buildMenu();
        if (!GameCanvas.isTouch)
        {
            focusIndex = 0;
            focusCenterCommand();
        }
        GameScreen.setupViewport(true, -1, -1);
        scene.cameraX = 100;
        scene.cameraY = 200;
        // Empty or null text is ignored here, so parseServerList() is called only with something
        // to parse.
        listReceiver = new Command { textCallback = text => { if (!string.IsNullOrEmpty(text)) parseServerList(text); } };
        chooseBuiltinList(0);
    }

    /// <summary>The saved account name, or null when none.</summary>
    private static string? savedAccountName()
    {
        string? acc = RecordStore.loadString("acc");
        return string.IsNullOrEmpty(acc) ? null : acc;
    }

    /// <summary>
    /// Guests are stored per server index, so server 3 uses "userAo3". The same player may
    /// therefore have a guest on one server and none on another.
    /// </summary>
    private static bool hasGuest() => !string.IsNullOrEmpty(RecordStore.loadString("userAo" + selectedServer));

    /// <summary>Rebuilds the button column and <see cref="hasAccount"/>.</summary>
    public void buildMenu()
    {
        string? account = savedAccountName();
        hasAccount = account != null || RecordStore.loadString("userAo" + selectedServer) != null ? 1 : 0;
        // Decides both how many captions survive and where the column starts. Outside Android,
        // with zoom 2 or more, it is one less than the caption list, which drops the last entry,
        // "Cấu hình": with an account 4 of 5 remain, without one 3 of 4.
        int length = Main.isAndroid ? hasAccount + 4 : hasAccount + 3 + (Graphics.zoom < 2 ? 1 : 0);
        var captions = new List<(string caption, int action)>();
        if (hasAccount == 0)
        {
            captions.Add(("Chơi mới", 3));
            captions.Add(("Đổi tài khoản", 7));
            captions.Add((serverCaption(), 17));
            captions.Add(("Cấu hình", 8));
        }
        else
        {
            // Action 3 is on the first button in both layouts, so focus index 0 means "play" with
            // or without an account. The extra "Chơi mới" entry carries action 10100 to stay
            // distinct from it.
            captions.Add((playCaption(account), 3));
            captions.Add(("Chơi mới", 10100));
            captions.Add(("Đổi tài khoản", 7));
            captions.Add((serverCaption(), 17));
            captions.Add(("Cấu hình", 8));
        }
        int count = Math.Min(length, captions.Count);
        var commands = new Command[count];
        // Half of the 30-pixel row step per button centres the column, then 28 moves it down. With
        // height 240 and 5 buttons the rows start at 120 - 75 + 28 = 73 and end at 193.
        int y = GameCanvas.height / 2 - length * 15 + 28;
        for (int i = 0; i < count; i++)
        {
            var c = new Command(captions[i].caption, this, captions[i].action, null, 0, 0);
            // The width has to be settled before the next line uses it to centre the button.
            c.makeWide();
            c.x = (GameCanvas.width - c.width) / 2;
            c.y = y + i * 30;
            commands[i] = c;
        }
        menuCommands = commands;
    }

    /// <summary>"Chơi TK: name", cut to 23 characters and "..." from 24 characters on.</summary>
    public static string playCaption(string? account)
    {
        // Without a saved account name the button still means "continue" when the selected server
        // has a guest.
        if (account == null) return hasGuest() ? "Chơi tiếp" : "Chơi mới";
        string caption = "Chơi TK" + ": " + account;
        // The prefix takes 9 characters, so a 14-character name gives 23 and is shown whole, while
        // a 15-character name gives 24 and becomes 23 characters plus "...", 26 in total.
        return caption.Length >= 24 ? caption.Substring(0, 23) + "..." : caption;
    }

    /// <summary>The chosen server's name, empty when the choice lies outside the list.</summary>
    public static string selectedServerName() =>
        selectedServer >= 0 && selectedServer < serverNames.Length ? serverNames[selectedServer] : "";

    private static string serverCaption()
    {
        return "Máy chủ" + ": " + selectedServerName();
    }

    public void focusCenterCommand()
    {
        if (dataReady)
        {
            // The centre key copies the action of the focused button instead of the button itself,
            // so its caption stays empty. An empty column gives action 0.
            int action = menuCommands.Length > 0 ? menuCommands[Math.Clamp(focusIndex, 0, menuCommands.Length - 1)].action : 0;
            centerCommand = new Command("", this, action, null);
        }
        else
        {
            centerCommand = downloadCommand;
        }
    }

    /// <summary>
    /// The full entry to the menu, used after a finished logo screen or a closed session. Callers
    /// that must keep the present connection and effects use switchToMeQuietly() instead.
    /// </summary>
    public override void show()
    {
        WorldEffectLists.clearAll();
        GameCanvas.connectGame();
        switchToMeQuietly();
    }

    /// <summary>Refreshes the buttons and the data state without clearing effects or connecting.</summary>
    public void switchToMeQuietly()
    {
        var scene = MapScene.current;
        scene.cameraX = 0;
        scene.cameraY = 0;
        buildMenu();
        GameCanvas.loginScreen = null;
        string? res = RecordStore.loadString("ResVersion");
        // Only a whole number of 1 or more counts as installed data; a missing, unreadable or zero
        // version leaves dataReady as it was, so this step can raise the flag but not clear it.
        if (res != null && int.TryParse(res, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int version) && version >= 1)
            dataReady = true;
        // the buttons always stand over the login background, also before the first data download
        if (dataReady) GameCanvas.loadBg(2);
        downloadFinished = true;
        foreach (Command c in menuCommands)
            if (c.action == 17) c.caption = serverCaption();
        // Taken after buildMenu(), so the action belongs to the new column. Unlike
        // focusCenterCommand(), this does not look at dataReady: the centre key gets the focused
        // button either way.
        int focused = menuCommands.Length > 0 ? menuCommands[Math.Clamp(focusIndex, 0, menuCommands.Length - 1)].action : 0;
        centerCommand = new Command("", this, focused, null);
        base.show();
    }

    public void showDownloadView()
    {
        var scene = MapScene.current;
        scene.cameraX = 0;
        scene.cameraY = 0;
        buildMenu();
        // Has to be cleared before focusCenterCommand() below, which would otherwise choose a menu
        // button over the download command.
        dataReady = false;
        downloadPercent = 0;
        downloadFinished = false;
        downloading = false;
        downloadReceived = 0;
        if (!dataReady)
        {
            // The Math.Min keeps the button on short screens: at height 240 it sits at 165, at
            // height 130 the first value would be 110 and the limit of 104 wins.
            downloadCommand = new Command("Tải dữ liệu", this, 2, null, GameCanvas.width / 2 - 34,
                Math.Min(GameCanvas.height / 2 + 45, GameCanvas.height - 26));
            downloadCommand.focused = true;
            if (!GameCanvas.isTouch)
            {
                focusIndex = 0;
                focusCenterCommand();
            }
        }
        base.show();
    }

    public void cancelDownload()
    {
        downloadReceived = 0;
        downloadPercent = 0;
        // Survives the call to showDownloadView(), which resets the other download fields but
        // leaves this one set.
        downloadCancelled = true;
        GameCanvas.getLoginMenuScreen().showDownloadView();
        downloading = false;
        if (downloadCommand != null) downloadCommand.focused = true;
        // Set last because showDownloadView() assigns the centre key only on devices without
        // touch; this gives it the download action, 2, on touch devices as well.
        centerCommand = new Command("", this, 2, null);
    }

    public static void createDeleteDataCommand()
    {
        // Created once and then kept, so its position stays the one computed from the canvas size
        // at the first call.
        if (deleteDataCommand != null) return;
        LoginMenuScreen menu = GameCanvas.getLoginMenuScreen();
        deleteDataCommand = new Command("", menu, 14, null, GameCanvas.width - 78, GameCanvas.height - 26);
    }

    /// <summary>
    /// Does nothing until createDeleteDataCommand() has run, so LogoScreen can call it on every
    /// tick without a check of its own.
    /// </summary>
    public static void checkDeleteDataTap()
    {
        if (deleteDataCommand != null && deleteDataCommand.wasTapped()) deleteDataCommand.fire();
    }
}
