namespace Oriel;

/// <summary>Trying the game server again from the login menu, and giving up a wait the server leaves unanswered.</summary>
public partial class GameCanvas
{
    /// <summary>How long a login, or the world after an automatic login, waits for the server before giving up.</summary>
    public const int LoginWaitMillis = 30_000;

    /// <summary>The delay before the first new attempt after a failed connection; it doubles with every failure up
    /// to the longest delay.</summary>
    public const int RetryFirstDelayMillis = 1_000, RetryLongestDelayMillis = 30_000;

    /// <summary>Time of the next connection attempt from the login menu; 0 when none is due.</summary>
    private static long nextRetryAt;
    private static int retryDelay = RetryFirstDelayMillis;

    /// <summary>The attempt under way is the menu's own retry: its failure leaves the lost-connection message open.</summary>
    private static bool retryAttempt;

    /// <summary>The waiting overlay was painted in the latest frame.</summary>
    private static bool waitingShown;

    /// <summary>The waiting overlay outlived its deadline: the next update gives the connection up.</summary>
    private bool waitExpiredPending;

    /// <summary>After a failed attempt of the game session: the next one is due after the current delay.</summary>
    private static void scheduleRetry()
    {
        nextRetryAt = SystemServices.nowMillis() + retryDelay;
        retryDelay = Math.Min(retryDelay * 2, RetryLongestDelayMillis);
    }

    private static void clearRetry()
    {
        nextRetryAt = 0;
        retryDelay = RetryFirstDelayMillis;
        retryAttempt = false;
    }

    /// <summary>The menu's retry connected: the lost-connection message it left open is closed.</summary>
    private static void closeLostConnectionMessage()
    {
        if (retryAttempt && currentScreen is LoginMenuScreen && currentDialog == msgDlg && msgDlg?.center?.action == ActionId.LOST_CONNECTION_OK) endDlg();
    }

    /// <summary>A due attempt is made while the player is on the login menu; elsewhere it waits for the menu.</summary>
    private static void retryWhenDue(long now)
    {
        if (nextRetryAt == 0 || now < nextRetryAt || currentScreen is not LoginMenuScreen) return;
        Session_ME game = Session_ME.getInstance();
        // an attempt still closing is waited for, not taken for the retry
        if (game.isConnected() || game.isConnecting()) return;
        nextRetryAt = 0;
        retryAttempt = true;
        connectGame();
    }

    /// <summary>A wait on these screens that outlives its deadline ends the connection.</summary>
    private static bool givesUpUnansweredWait(Screen? screen) => screen is LoginScreen or CharacterCreateScreen or GameScreen;

    /// <summary>Nothing came within the wait: the connection is lost, and the player is told so and may try again.</summary>
    private void endUnansweredWait()
    {
        Log.warning("no answer from the server within " + LoginWaitMillis / 1000 + " s: the connection is dropped");
        // a login cut off before its answer is not tried again by the assistant
        AutoAssistant.reloginHeld = true;
        LoginScreen.autoLoginPending = false;
        onGameSessionLost();
    }
}
