/*
 * Puts messages into one shared MessageDialog, so a new message replaces the text and commands of
 * the last one. The start methods clear the keyboard, refill the box and then bring it up, while
 * endDlg drops whichever dialog is current. lockInput raises Character.inTransit instead of
 * opening a box; the paint code reads that flag to cover the canvas, and isWaiting reports it.
 */
namespace Oriel;

/// <summary>The message-box operations, the keyboard and input lock, and the small queries of the canvas.</summary>
public partial class GameCanvas
{
    /// <summary>The one text that never gets a message box.</summary>
    private const string SilencedText = "Không thể đổi khu vực trong map này";

    private static ActionListener? listener => instance;

    public static void startOKDlg(string text)
    {
        // The phrase matches anywhere in the text, and leaving before clearKeyboard keeps the open
        // keyboard and dialog as they are. The overload with an action makes no such check.
        if (text.Contains(SilencedText)) return;
        clearKeyboard();
        MessageDialog box = msgDlg ??= new MessageDialog();
        box.setInfo(text, null, new Command(TextResources.textOk, listener, ActionId.HIDE_WAIT, null), null);
        currentDialog = box;
    }

    public static void startOKDlg(string text, int action, object? argument)
    {
        clearKeyboard();
        MessageDialog box = msgDlg ??= new MessageDialog();
        box.setInfo(text, null, new Command(TextResources.textOk, listener, action, argument), null);
        box.show();
    }

    public static void startWaitDlg(string text)
    {
        clearKeyboard();
        MessageDialog box = msgDlg ??= new MessageDialog();
        box.setInfo(text, null, new Command(TextResources.textCancel, listener, ActionId.HIDE_WAIT, null), null);
        box.showSpinner = true;
        currentDialog = box;
    }

    public static void startWaitDlg(string text, bool unused) => startWaitDlg(text);

    public static void startDlg(string text, Command? left, Command? right)
    {
        clearKeyboard();
        MessageDialog box = msgDlg ??= new MessageDialog();
        box.setInfo(text, left, null, right);
        box.show();
    }

    public static void startYesNoDlg(string text, int yesAction, object? yesArgument, int noAction, object? noArgument)
    {
        clearKeyboard();
        MessageDialog box = msgDlg ??= new MessageDialog();
        // The middle command has no label but carries the yes action and argument, so triggering
        // it answers yes.
        box.setInfo(text,
            new Command(TextResources.textYes, listener, yesAction, yesArgument),
            new Command("", listener, yesAction, yesArgument),
            new Command(TextResources.textNo, listener, noAction, noArgument));
        box.show();
    }

    public static void endDlg()
    {
        // The limit returns to 500 whichever dialog closes, so a shorter one set for a single
        // prompt does not carry over.
        if (inputDlg != null) inputDlg.textField.maxTextLength = 500;
        currentDialog = null;
        WaitIndicator.hide();
    }

    public static void clearKeyboard()
    {
        Graphics.keyboardOffset = 0;
        keyboardShownTicks = 0;
        Main.closeKeyBoard();
    }

    /// <summary>
    /// The flag stays up until other code lowers it, as onGameSessionLost and onConnectFail do.
    /// </summary>
    public static void lockInput()
    {
        clearKeyboard();
        Character.inTransit = true;
    }

    /// <summary>
    /// After a login request: while the game session is open or still opening the request is on its way and the
    /// login wait starts; otherwise the server-down notice shows.
    /// </summary>
    public static void awaitLoginAnswer()
    {
        Session_ME game = Session_ME.getInstance();
        if (game.isConnected() || game.isConnecting()) lockInput();
        else startOKDlg(TextResources.textServerDown);
    }

    public static bool isWaiting()
    {
        if (WaitIndicator.showing || Character.inTransit || LoginScreen.autoLoginPending) return true;
        string wait = TextResources.textPleaseWait;
        // Every string contains the empty string, so without the length test a box with any line
        // would count as waiting.
        return msgDlg != null && wait.Length > 0 && msgDlg.lines.Any(l => l.Contains(wait));
    }

    public static string getPlatformName() => "Pc platform xxx";

    public static bool allowResourceUpdate() => true;

    public static void debug(string text, int level) { }
}
