namespace Oriel;

/// <summary>
/// Builds every request the client sends and queues it on a session. Requests are fire-and-forget; each catches its
/// own failure (except <see cref="enterWaypoint"/>) and then sends nothing.
/// </summary>
public sealed partial class GameService
{
    private static GameService? single;
    private static readonly object singleGate = new();

    /// <summary>Time the last -120 answer was sent, and from it to the next -120 probe (ms).</summary>
    public static long probeSentB, probeDelayB;

    /// <summary>Time the last -121 answer was sent, and from it to the next -121 probe (ms).</summary>
    public static long probeSentA, probeDelayA;

    /// <summary>Set when a resource request that prefers the second server went over the game session.</summary>
    public static volatile bool fallbackUsed;

    /// <summary>The session used for sending; the game session except during a routed send.</summary>
    public ISession session;

    private readonly ISession gameSession;
    private readonly ISession secondSession;
    private readonly object sendGate = new();

    internal GameService(ISession gameSession, ISession secondSession)
    {
        this.gameSession = gameSession;
        this.secondSession = secondSession;
        session = gameSession;
    }

    /// <summary>The single service, created with the game session's instance on first use.</summary>
    public static GameService instance()
    {
        GameService? s = single;
        if (s != null) return s;
        lock (singleGate) return single ??= new GameService(Session_ME.getInstance(), Session_ME.getSecondInstance());
    }

    /// <summary>Replaces the single service (null: the next call creates the standard one).</summary>
    internal static void replaceInstance(GameService? service)
    {
        lock (singleGate) single = service;
    }

    public static OutgoingMessage loginMessage(int sub) => WithSub(Cmd.NOT_LOGIN_MESSAGE, sub);

    public static OutgoingMessage accountMessage(int sub) => WithSub(Cmd.NOT_MAP_MESSAGE, sub);

    public static OutgoingMessage playerMessage(int sub) => WithSub(Cmd.SUB_COMMAND_MESSAGE, sub);

    private static OutgoingMessage WithSub(int command, int sub)
    {
        var m = new OutgoingMessage(command);
        m.writer.writeByte(sub);
        return m;
    }

    /// <summary>Queues the message on the current session.</summary>
    private void send(OutgoingMessage m)
    {
        Frames.ensureSendable(m);
        lock (sendGate) session.sendMessage(m);
    }

    /// <summary>Queues the message on the second session while it is connected and not connecting, else on the game session.</summary>
    private void sendRouted(OutgoingMessage m, bool marksFallback = false)
    {
        Frames.ensureSendable(m);
        lock (sendGate)
        {
            try
            {
                if (!secondSession.isConnected() || (secondSession is IConnectingSession c && c.isConnecting()))
                {
                    if (marksFallback) fallbackUsed = true;
                }
                else
                {
                    session = secondSession;
                }
                session.sendMessage(m);
            }
            finally
            {
                session = gameSession;
            }
        }
    }

    /// <summary>Always over the second session, then back to the game session.</summary>
    private void sendToSecond(OutgoingMessage m)
    {
        Frames.ensureSendable(m);
        lock (sendGate)
        {
            try
            {
                session = secondSession;
                session.sendMessage(m);
            }
            finally
            {
                session = gameSession;
            }
        }
    }

    /// <summary>A caught failure: its text and stack on the trace channel.</summary>
    private static void traceFailure(Exception e) => Log.logTrace(e.Message + Environment.NewLine + e.StackTrace);
}
