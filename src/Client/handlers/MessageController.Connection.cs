namespace Oriel;

// The controller object and the connection callbacks. The callbacks run on session threads and only store
// the argument and raise a flag; the canvas takes each flag once per frame on the main thread.
public partial class MessageController : IMessageHandler
{
    private static MessageController? instanceRef;
    private static readonly object instanceGate = new();

    /// <summary>Pending connection events (1 = raised), taken by the canvas with an atomic exchange.</summary>
    public static int connectedPending, failedPending, lostPending;

    /// <summary>The argument of the latest event: true when the game session raised it.</summary>
    public static volatile bool fromGameSession;

    /// <summary>Set by handlers; while set, a lost or failed connection asks the player to restart.</summary>
    public static volatile bool restartRequired;

    /// <summary>While set, received messages stay queued.</summary>
    public static volatile bool holdIncoming;

    /// <summary>Set by the dispatcher on a message about the player's own character.</summary>
    public static bool selfEventFlag;

    /// <summary>A map-information message kept until its map template arrives.</summary>
    public IncomingMessage? pendingMapInfo;

    public static MessageController instance()
    {
        MessageController? m = Volatile.Read(ref instanceRef);
        if (m != null) return m;
        lock (instanceGate) return instanceRef ??= new MessageController();
    }

    public void onConnectOK(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalConnected();
    }

    public void onConnectionFail(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalConnectFailed();
    }

    public void onDisconnected(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalDisconnected();
    }

    /// <summary>Clears the controller's class-wide state (tests and a fresh start).</summary>
    public static void resetState()
    {
        Volatile.Write(ref connectedPending, 0);
        Volatile.Write(ref failedPending, 0);
        Volatile.Write(ref lostPending, 0);
        fromGameSession = false;
        restartRequired = false;
        holdIncoming = false;
        selfEventFlag = false;
        registrationPending = false;
        Controller2.serverRecordRefused = false;
    }
}
