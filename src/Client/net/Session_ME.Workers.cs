using System.Net;
using System.Net.Sockets;

namespace Oriel;

public sealed partial class Session_ME
{
    private static readonly byte[] KeyRequest = [unchecked((byte)Cmd.SESSION_KEY), 0x00, 0x00];

    private void ConnectWorker(Connection conn, string host, int port)
    {
        lock (gate)
        {
            if (current != conn) return;
            connectingFlag = true;
            connectedFlag = true;
        }
        try
        {
            var client = new TcpClient { NoDelay = true };
            conn.client = client;
            using (var cts = new CancellationTokenSource(connectTimeoutMillis))
                client.ConnectAsync(host, port, cts.Token).AsTask().GetAwaiter().GetResult();
            if (!IsCurrent(conn))
            {
                client.Dispose();
                return;
            }
            conn.stream = client.GetStream();
            conn.stallMillis = frameStallMillis;
            conn.silenceMillis = silenceMillis;
            conn.lastHeard = Environment.TickCount64;
            var frames = new FrameReader(conn.stream, awaitBytes: insideFrame => AwaitBytes(conn, client.Client, insideFrame));
            conn.connectTime = ticks();
            StartWorker(() => SendingWorker(conn), "session send");
            Log.logInfo("new -----");
            StartWorker(() => ReadingWorker(conn, frames), "session read");
            lock (gate) if (current == conn) connectingFlag = false;
            lock (conn.writeLock) conn.stream.Write(KeyRequest);
        }
        catch (Exception e)
        {
            if (!IsCurrent(conn)) return;   // closed by the client meanwhile: no event
            bool current = CloseIfCurrent(conn);
            if (current) Notify(l => l.onConnectionFail(isMain));
            // written once the failure is handed over, so a reader of the log knows the event is on its way
            Log.error("connect failed: " + host + ":" + port + ": " + e.Message);
            return;
        }
        Notify(l => l.onConnectOK(isMain));
    }

    private static void StartWorker(ThreadStart body, string name)
        => new Thread(body) { IsBackground = true, Name = name }.Start();

    private void SendingWorker(Connection conn)
    {
        while (IsCurrent(conn))
        {
            try
            {
                if (conn.keys.keyReady)
                {
                    while (IsCurrent(conn))
                    {
                        OutgoingMessage m;
                        lock (sendQueue)
                        {
                            if (sendQueue.Count == 0) break;
                            m = sendQueue.Dequeue();
                        }
                        WriteFrame(conn, m);
                    }
                }
                Thread.Sleep(5);
            }
            catch (ThreadInterruptedException e) { Log.logError(e.Message); }
            catch (Exception) { CommonUtil.log("error send message! "); }
        }
    }

    /// <summary>One frame, one socket call; a failure loses that message only.</summary>
    private void WriteFrame(Connection conn, OutgoingMessage m)
    {
        try
        {
            lock (conn.writeLock)
            {
                NetworkStream stream = conn.stream ?? throw new IOException("no connection");
                int n = Frames.build(m, conn.keys, ref conn.sendBuffer);
                stream.Write(conn.sendBuffer, 0, n);
                stream.Flush();
            }
        }
        catch (Exception e)
        {
            logSocketFailure(e, IsCurrent(conn));
        }
    }

    /// <summary>
    /// A socket call that failed because the client closed the session or the server ended the connection is an
    /// expected end: one info line, the first line of the failure's stack text. Any other failure keeps its stack.
    /// </summary>
    private static void logSocketFailure(Exception e, bool stillCurrent)
    {
        if (stillCurrent && e is TimeoutException) Log.warning(e.Message);
        else if (!stillCurrent || e is IOException or ObjectDisposedException) Log.info(FirstLine(e.GetType().FullName + ": " + e.Message));
        else Log.error(e.ToString());
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }

    private void ReadingWorker(Connection conn, FrameReader frames)
    {
        try
        {
            Action<int>? largeSize = isMain ? null : n => Log.logInfo("SIZE = " + n);
            while (IsCurrent(conn))
            {
                IncomingMessage m;
                try
                {
                    m = frames.read(conn.keys, isMain, largeSize);
                }
                catch (Exception e)
                {
                    logSocketFailure(e, IsCurrent(conn));
                    break;
                }
                try
                {
                    if (m.command == Cmd.SESSION_KEY)
                    {
                        if (!HandleKeyMessage(conn, m)) return;
                    }
                    else
                    {
                        deliver(m);
                    }
                }
                catch (Exception)
                {
                    Log.logTrace("LOI NHAN  MESS THU 1");
                }
            }
        }
        catch (Exception e)
        {
            Log.error("error read message!");
            Log.error(e.Message);
        }
        if (!IsCurrent(conn)) return;   // closed by the client, or an older connection: no event
        bool failed = ticks() - conn.connectTime <= FailWindowMillis;
        if (!CloseIfCurrent(conn)) return;
        if (failed) Notify(l => l.onConnectionFail(isMain));
        else Notify(l => l.onDisconnected(isMain));
    }

    /// <summary>
    /// Blocks until the socket has bytes (or has closed). Inside a frame the wait ends in a failure once no byte came
    /// for the stall limit; between frames only in the world, after the silence limit.
    /// </summary>
    private void AwaitBytes(Connection conn, Socket socket, bool insideFrame)
    {
        int limit = insideFrame ? conn.stallMillis : conn.silenceMillis;
        int sliceMicros = Math.Clamp(limit / 4, 5, 250) * 1000;
        while (!Readable(socket, sliceMicros))
        {
            if (!IsCurrent(conn)) throw new IOException("connection closed by the client");
            long quiet = Environment.TickCount64 - conn.lastHeard;
            if (quiet < limit || (!insideFrame && !(isMain && inWorld))) continue;
            throw new TimeoutException(insideFrame
                ? "frame stalled: no byte for " + quiet + " ms"
                : "server silent: no byte for " + quiet + " ms");
        }
        conn.lastHeard = Environment.TickCount64;
    }

    private static bool Readable(Socket socket, int micros)
    {
        try { return socket.Poll(micros, SelectMode.SelectRead); }
        catch (ObjectDisposedException) { throw new IOException("connection closed by the client"); }
    }

    /// <summary>On the main thread a message goes to the listener at once; elsewhere it waits in the queue.</summary>
    private void deliver(IncomingMessage m)
    {
        string? mainName = Main.mainThreadName;
        if (mainName != null && Thread.CurrentThread.Name == mainName)
        {
            listener?.onMessage(m);
            return;
        }
        lock (receiveQueue) receiveQueue.Enqueue(m);
    }

    /// <summary>
    /// Installs the key and stores the second server's address; false when the key was refused and the session closed.
    /// A connection takes one key: a key message once a key is in effect is refused. The key is read whole into an
    /// array of its own and installed only once all its bytes are read, so a message cut inside its key installs
    /// none; the second server's fields are stored one by one as read.
    /// </summary>
    private bool HandleKeyMessage(Connection conn, IncomingMessage m)
    {
        if (conn.keys.keyReady) return RefuseKey(conn, "a second key in the session");
        MessageReader r = m.reader;
        int length;
        try { length = r.readByte(); }
        catch (Exception) { return true; }
        if (length < 1) return RefuseKey(conn, "length " + length);
        try
        {
            var key = new byte[length];
            for (int i = 0; i < length; i++) key[i] = (byte)r.readByte();
            KeyStream.fold(key);
            conn.keys.replaceKey(key);
            conn.keys.takeEffect();
            GameMidlet.ip2 = r.readUTF();
            GameMidlet.port2 = r.readInt();
            GameMidlet.useSecondSession = r.readByte() != 0;
            if (isMain && GameMidlet.useSecondSession)
            {
                if (isUsableAddress(GameMidlet.ip2, GameMidlet.port2)) GameCanvas.connectSecond();
                else Log.warning("second server address refused");
            }
        }
        catch (Exception) { /* cut short: a key read whole and the second-server fields read so far stay */ }
        return true;
    }

    private bool RefuseKey(Connection conn, string why)
    {
        Log.error("key refused: " + why);
        if (CloseIfCurrent(conn)) Notify(l => l.onConnectionFail(isMain));
        return false;
    }

    /// <summary>A host name or IPv4 text of at most 253 characters and a port from 1 to 65535.</summary>
    internal static bool isUsableAddress(string? host, int port) => port is >= 1 and <= 65535 && HostText.isValid(host);
}
