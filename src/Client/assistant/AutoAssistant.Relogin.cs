namespace Oriel;

// Logging in again by itself after a lost connection, with the saved account.
public partial class AutoAssistant
{
    public const int FastConnectTries = 30, FastConnectEvery = 1000, SlowConnectEvery = 10000;
    public const long ReloginGiveUpAfter = 600000;

    /// <summary>Set when the routine sends its login and cleared once a login is accepted: a saved login that is
    /// refused, or cut off before its answer, is not tried again after every drop.</summary>
    public static bool reloginHeld;

    /// <summary>Whether the lost-connection handler starts the routine.</summary>
    public static bool reloginAllowed() => autoLogin && !reloginHeld;

    /// <summary>The version handshake after a login: the login was accepted.</summary>
    public static void onLoginAccepted() => reloginHeld = false;

    /// <summary>Connects again, 1 s apart for the first 30 tries and 10 s apart after, then logs in with the saved
    /// account; gives up after 10 minutes.</summary>
    public static IEnumerator<object?> reloginWorker()
    {
        yield return waitMs(1000);
        GameCanvas.startOKDlg("Vui Lòng Thử Lại...");
        long start = SystemServices.nowMillis();
        for (int tries = 0; LoginMenuScreen.connectionState != 2; tries++)
        {
            if (SystemServices.nowMillis() - start >= ReloginGiveUpAfter)
            {
                GameCanvas.startOKDlg("Máy chủ tắt hoặc mất sóng");
                yield break;
            }
            GameCanvas.connectGame();
            yield return waitMs(tries < FastConnectTries ? FastConnectEvery : SlowConnectEvery);
        }
        LoginScreen form = GameCanvas.getLoginScreen();
        yield return waitMs(1000);
        form.show();
        reloginHeld = true;
        form.loginWithSaved();
    }
}
