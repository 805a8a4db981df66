namespace Oriel;

// The controller object and the connection callbacks. The callbacks run on session threads and only store flags;
// the canvas takes each flag once per frame on the main thread.
public partial class MessageController : IMessageHandler
{
    private static MessageController? instanceRef;
    private static readonly object instanceGate = new();

    // Each pending event: 0 none, 1 raised by the second session, 2 raised by the game session.
    private static int connectOkEvent, connectFailEvent, disconnectedEvent;
    private static volatile bool lastEventArg;

    /// <summary>Set by handlers; while set, a lost or failed connection asks the player to restart.</summary>
    public static volatile bool restartRequired;

    /// <summary>While set, received messages stay queued.</summary>
    public static volatile bool holdIncoming;

    /// <summary>While set, no move request is sent.</summary>
    public static volatile bool moveBlock;

    /// <summary>Set by the dispatcher on a message about the player's own character.</summary>
    public static bool selfEventFlag;

    /// <summary>A map-information message kept until its map template arrives.</summary>
    public Message? pendingMapInfo;

    public static MessageController instance()
    {
        MessageController? m = Volatile.Read(ref instanceRef);
        if (m != null) return m;
        lock (instanceGate) return instanceRef ??= new MessageController();
    }

    /// <summary>The argument of the latest of the three events.</summary>
    public static bool eventArg => lastEventArg;

    public static bool connectOkFlag => Volatile.Read(ref connectOkEvent) != 0;
    public static bool connectFailFlag => Volatile.Read(ref connectFailEvent) != 0;
    public static bool disconnectedFlag => Volatile.Read(ref disconnectedEvent) != 0;

    public static bool inputBlocked
    {
        get => holdIncoming;
        set => holdIncoming = value;
    }

    public void onConnectOK(bool isMain)
    {
        if (isMain) registrationPending = false;
        raise(ref connectOkEvent, isMain);
    }
    public void onConnectionFail(bool isMain) => raise(ref connectFailEvent, isMain);
    public void onConnectFail(bool isMain) => onConnectionFail(isMain);
    public void onDisconnected(bool isMain) => raise(ref disconnectedEvent, isMain);

    // Each event keeps its own argument, so an event of the other session raised before the frame
    // cannot turn a game-session event into a second-session one.
    private static void raise(ref int slot, bool isMain)
    {
        lastEventArg = isMain;
        Volatile.Write(ref slot, isMain ? 2 : 1);
    }

    /// <summary>Takes the pending connect-OK event: null when none, else whether the game session raised it.</summary>
    public static bool? takeConnectOK() => take(ref connectOkEvent);
    public static bool? takeConnectFail() => take(ref connectFailEvent);
    public static bool? takeDisconnected() => take(ref disconnectedEvent);

    private static bool? take(ref int slot)
    {
        int v = Interlocked.Exchange(ref slot, 0);
        return v == 0 ? null : v == 2;
    }

    /// <summary>The logo screen's per-frame "disconnected" while it waits: a second-session event, which does nothing there.</summary>
    public static void raiseLogoDisconnect() => Interlocked.CompareExchange(ref disconnectedEvent, 1, 0);

    /// <summary>Clears the controller's class-wide state (tests and a fresh start).</summary>
    public static void resetState()
    {
        Volatile.Write(ref connectOkEvent, 0);
        Volatile.Write(ref connectFailEvent, 0);
        Volatile.Write(ref disconnectedEvent, 0);
        lastEventArg = false;
        restartRequired = false;
        holdIncoming = false;
        moveBlock = false;
        selfEventFlag = false;
        registrationPending = false;
    }
}
