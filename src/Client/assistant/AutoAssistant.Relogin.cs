namespace Oriel;

// Logging in again by itself after a lost connection, with the saved account.
public partial class AutoAssistant
{
    public const int FastConnectTries = 30, FastConnectEvery = 1000, SlowConnectEvery = 10000;
    public const long ReloginGiveUpAfter = 600000;

    /// <summary>The routine's login was sent and neither the version handshake nor a refusal has come yet.</summary>
    public static bool reloginAwaitingAnswer;

    /// <summary>A login of the routine was refused or cut off: no automatic login until a login is accepted.</summary>
    public static bool reloginHeld;

    /// <summary>The lost-connection handler asks this first; a drop while the routine's login waits holds the routine.</summary>
    public static bool reloginAllowed()
    {
        if (reloginAwaitingAnswer) onLoginRefused();
        return autoLogin && !reloginHeld;
    }

    /// <summary>The server refused a login.</summary>
    public static void onLoginRefused()
    {
        if (!reloginAwaitingAnswer) return;
        reloginAwaitingAnswer = false;
        reloginHeld = true;
        Log.info("automatic login held: the saved login was not accepted");
    }

    /// <summary>The version handshake after a login: the login was accepted.</summary>
    public static void onLoginAccepted() => reloginAwaitingAnswer = reloginHeld = false;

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
        reloginAwaitingAnswer = true;
        form.loginWithSaved();
    }
}
