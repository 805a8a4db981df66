using System.Net.Sockets;

namespace Oriel;

/// <summary>
/// A TCP session with the server side: a connect worker per attempt, a reading and a sending worker per
/// connection, the send queue and the queue of received messages that the main thread hands to the dispatcher.
/// </summary>
public sealed partial class Session_ME : IConnectingSession
{
    private static readonly Session_ME gameSession = new(true);
    private static readonly Session_ME secondSession = new(false);

    /// <summary>A connection that breaks within this many milliseconds of opening counts as failed, not lost.</summary>
    public const int FailWindowMillis = 500;

    public const int DefaultConnectTimeoutMillis = 10_000;

    /// <summary>A frame whose next bytes take longer than this to arrive ends the connection as lost.</summary>
    public const int FrameStallMillis = 15_000;

    /// <summary>A game session in the world that hears no byte at all for this long ends the connection as lost.</summary>
    public const int SilenceMillis = 60_000;

    /// <summary>The most received messages one GUI pass hands over, so a burst cannot freeze drawing.</summary>
    public const int MaxDispatchPerPass = 200;

    public volatile bool isMain;

    /// <summary>Guards the connection state; a connect worker takes it first (a test holds it to keep a connect opening).</summary>
    internal readonly object gate = new();
    private readonly Queue<OutgoingMessage> sendQueue = new();
    private readonly Queue<IncomingMessage?> receiveQueue = new();
    private volatile IMessageHandler? listener;
    private volatile Connection? current;
    private volatile bool connectedFlag;
    private volatile bool connectingFlag;
    private string? host;
    private int port;
    private bool hasTarget;

    /// <summary>Tick source of the failed-or-lost rule, in milliseconds.</summary>
    internal Func<long> ticks = () => Environment.TickCount64;

    /// <summary>Name resolution plus the TCP connect must finish within this time.</summary>
    internal int connectTimeoutMillis = DefaultConnectTimeoutMillis;

    /// <summary>The limits of a stalled frame and of a silent server, each taken when a connection opens.</summary>
    internal int frameStallMillis = FrameStallMillis;
    internal int silenceMillis = SilenceMillis;

    /// <summary>Set on the main thread while the game screen is current; only then is a silent server noticed.</summary>
    public volatile bool inWorld;

    internal Session_ME(bool isMain)
    {
        this.isMain = isMain;
        Log.info("init Session_ME");
    }

    /// <summary>The game session.</summary>
    public static Session_ME getInstance() => gameSession;

    /// <summary>The second session, which serves resource files.</summary>
    public static Session_ME getSecondInstance() => secondSession;

    public bool isConnected() => connectedFlag;

    public bool isConnecting() => connectingFlag;

    public void setHandler(IMessageHandler handler) => listener = handler;

    public string? lastHost => host;
    public int lastPort => port;

    internal bool keyReady => current?.keys.keyReady ?? false;
    internal int readIndex => current?.keys.readPosition ?? 0;
    internal int writeIndex => current?.keys.writePosition ?? 0;

    public void connect(string host, int port)
    {
        Connection conn;
        lock (gate)
        {
            if (connectedFlag || connectingFlag) return;
            connectingFlag = true;
            if (isMain) LoginMenuScreen.connectionState = -1;
            // Messages queued for one server never go to another.
            if (hasTarget && (!string.Equals(this.host, host, StringComparison.Ordinal) || this.port != port)) clearSendQueue();
            hasTarget = true;
            this.host = host;
            this.port = port;
            conn = new Connection();
            current = conn;
        }
        Log.info("connecting...!");
        Log.info("host: " + host);
        Log.info("port: " + port);
        var worker = new Thread(() => ConnectWorker(conn, host, port)) { IsBackground = true, Name = "session connect" };
        try { worker.Priority = ThreadPriority.Highest; } catch (Exception) { /* not every platform allows it */ }
        worker.Start();
    }

    public void sendMessage(OutgoingMessage message)
    {
        lock (sendQueue) sendQueue.Enqueue(message);
    }

    public void clearSendQueue()
    {
        lock (sendQueue) sendQueue.Clear();
    }

    internal int pendingSendCount
    {
        get { lock (sendQueue) return sendQueue.Count; }
    }

    internal int pendingReceiveCount
    {
        get { lock (receiveQueue) return receiveQueue.Count; }
    }

    /// <summary>Queues a received element as the reading worker does (none included).</summary>
    internal void enqueueReceived(IncomingMessage? m)
    {
        lock (receiveQueue) receiveQueue.Enqueue(m);
    }

    /// <summary>
    /// Main thread: hands the waiting messages to the listener, at most <see cref="MaxDispatchPerPass"/> of them,
    /// unless the dispatcher holds them.
    /// </summary>
    public void dispatchPending()
    {
        for (int handed = 0; handed < MaxDispatchPerPass; handed++)
        {
            IncomingMessage? m;
            lock (receiveQueue)
            {
                if (receiveQueue.Count == 0) return;
                m = receiveQueue.Peek();
            }
            if (MessageController.holdIncoming) return;
            if (m == null)
            {
                lock (receiveQueue) receiveQueue.Dequeue();
                return;
            }
            IMessageHandler? l = listener;
            if (l == null) return;
            try { l.onMessage(m); }
            catch (Exception e) { Log.logTrace("message " + m.command + " failed: " + e.Message); }
            lock (receiveQueue) receiveQueue.Dequeue();
        }
    }

    public void close()
    {
        Connection? conn;
        lock (gate)
        {
            conn = current;
            ClearCurrent();
        }
        Released(conn);
    }

    /// <summary>Closes the session only while <paramref name="conn"/> is still its connection.</summary>
    private bool CloseIfCurrent(Connection conn)
    {
        lock (gate)
        {
            if (current != conn) return false;
            ClearCurrent();
        }
        Released(conn);
        return true;
    }

    // Under the gate.
    private void ClearCurrent()
    {
        current = null;
        connectedFlag = false;
        connectingFlag = false;
    }

    // Shuts the connection and drops what the game session kept for it.
    private void Released(Connection? conn)
    {
        Shut(conn);
        if (isMain)
        {
            LoginMenuScreen.connectionState = 0;
            GameService.lastLoginRequest = null;
        }
    }

    private static void Shut(Connection? conn)
    {
        if (conn == null) return;
        try
        {
            conn.stream?.Dispose();
            conn.stream = null;
            conn.client?.Dispose();
            conn.client = null;
        }
        catch (Exception) { /* the rest of the close is skipped */ }
    }

    private bool IsCurrent(Connection conn) => connectedFlag && current == conn;

    private void Notify(Action<IMessageHandler> report)
    {
        IMessageHandler? l = listener;
        if (l == null) return;
        try { report(l); }
        catch (Exception e) { Log.error("connection event failed: " + e.Message); }
    }

    /// <summary>The state of one connection: its socket, buffers and key stream.</summary>
    private sealed class Connection
    {
        public readonly KeyStream keys = new();
        public readonly object writeLock = new();
        public TcpClient? client;
        public NetworkStream? stream;
        public long connectTime;
        public long lastHeard;
        public int stallMillis;
        public int silenceMillis;
        public byte[] sendBuffer = new byte[MessageWriter.DefaultSize + 3];
    }
}
