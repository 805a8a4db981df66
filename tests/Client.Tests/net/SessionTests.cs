/*
 * Exercises Session_ME over real sockets against a scripted server, from the key exchange and
 * frame coding to queueing, closing and the optional second session. Most tests go through
 * Connected, which returns once the key is ready; tests about the time before that build the
 * server and session themselves. The session's workers report connection events to the recording
 * handler, while received messages wait in a queue until the test calls dispatchPending. Static
 * fields the session writes are reset in Dispose, after the sessions are closed.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class SessionTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Everything opened by a test, disposed in the order of adding even when an assertion fails
    /// halfway.
    /// </summary>
    private readonly List<IDisposable> cleanup = new();
    private readonly RecordingHandler handler = new();

    public SessionTests()
    {
        // While this static flag is set no session delivers messages, so a value left by another
        // test would make the dispatch checks fail.
        MessageController.holdIncoming = false;
    }

    public void Dispose()
    {
        // Sessions close before the statics are reset, because a session still running could write
        // the second server's fields again.
        foreach (var d in cleanup) d.Dispose();
        MessageController.holdIncoming = false;
        GameMidlet.ip2 = null;
        GameMidlet.port2 = 0;
        GameMidlet.useSecondSession = false;
        LoginMenuScreen.connectionState = 0;
        Character.clearMyCharacter();
    }

    /// <summary>
    /// Hooks up the handler before the test can connect, so that no early event is missed.
    /// </summary>
    private Session_ME NewSession(bool isMain = true)
    {
        var s = new Session_ME(isMain);
        s.setHandler(handler);
        cleanup.Add(new Closer(s));
        return s;
    }

    private ScriptedServer NewServer(ServerOptions? options = null)
    {
        var server = ScriptedServer.Start(options);
        cleanup.Add(server);
        return server;
    }

    /// <summary>
    /// Lets the cleanup list call close on a session; closing one the test has already closed has
    /// to be harmless.
    /// </summary>
    private sealed class Closer(Session_ME s) : IDisposable
    {
        public void Dispose() => s.close();
    }

    /// <summary>
    /// Polls for state that a worker thread changes. It throws on timeout, so a missing change
    /// fails the test instead of hanging it.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, int millis = 5000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(millis);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("condition not met in time");
            Thread.Sleep(5);
        }
    }

    private static OutgoingMessage With(int command, Action<MessageWriter> write)
    {
        var m = new OutgoingMessage(command);
        write(m.writer);
        return m;
    }

    [Fact]
    public void KeyRequestComesFirstAndTheWriteIndexCarriesOver()
    {
        var server = NewServer();
        var s = NewSession();
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        Assert.Equal("ok True", handler.Next());

        Character.clearMyCharacter();
        // The real session serves as the game session and a recording one as the second, so the
        // requests below travel over the socket.
        var service = new GameService(s, new RecordingSession());
        service.openZoneList();
        service.login("ab", "cd", "2.3.7", 0);
        service.useItem(0, 1, -1, 521);

        // The expected bytes hold just for this order of requests. The write index runs on from
        // frame to frame: 3 bytes go out for the first and 20 for the second, and the third starts
        // where those 23 left it. Resetting the index per frame would change the later two.
        Assert.Equal("0D 30 70", Bytes.ToHex(conn.Expect(29).Wire));
        Assert.Equal("F3 30 61 10 30 72 71 52 70 12 53 14 10 35 42 3E 03 5E 27 30", Bytes.ToHex(conn.Expect(-29).Wire));
        Assert.Equal("A5 10 35 70 11 CF 72 19", Bytes.ToHex(conn.Expect(-43).Wire));
        // The key request itself goes out unencrypted, since no key exists yet: command -27 is the
        // byte E5, followed by a zero length.
        Assert.Equal("E5 00 00", Bytes.ToHex(conn.FirstBytes));
        Assert.True(s.keyReady);
    }

    /// <summary>
    /// Returns a session whose key is in effect, together with the server's end. The "ok" event is
    /// consumed here, so the next event a test reads is one it caused itself.
    /// </summary>
    private (Session_ME, ServerConnection) Connected(ServerOptions? options = null, bool isMain = true)
    {
        var server = NewServer(options);
        var s = NewSession(isMain);
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal("ok " + isMain, handler.Next());
        // Connecting is reported before the key arrives, and sending or reading encrypted frames
        // before this point would depend on timing.
        WaitUntil(() => s.keyReady);
        return (s, conn);
    }

    [Fact]
    public void ReceivedFramesAreDecodedAndHandedOverInOrderButNeverTheKeyMessage()
    {
        var (s, conn) = Connected();
        conn.Send(44, 0x00, 0x02, 0x68, 0x69);
        // The length is written low byte first with 128 added to each byte, so 5 becomes 85 80 80,
        // and 256 in the next frame puts its 1 in the middle byte.
        conn.Send(-87, 1, 2, 3, 4, 5);                  // large frame: three-byte length 85 80 80
        conn.Send(-32, Enumerable.Repeat((byte)7, 256).ToArray());  // 80 81 80
        conn.Send(66, 9, 9, 9);                          // large on the game session
        // Four, not five: the key message was handled by the session and does not enter the queue.
        WaitUntil(() => s.pendingReceiveCount == 4);
        s.dispatchPending();

        Assert.Equal(new sbyte[] { 44, -87, -32, 66 }, handler.messages.Select(m => m.command));
        Assert.Equal("hi", handler.messages[0].reader.readUTF());
        Assert.Equal(5, handler.messages[1].reader.available());
        Assert.Equal(256, handler.messages[2].reader.available());
        Assert.Equal(3, handler.messages[3].reader.available());
        Assert.Equal(0, s.pendingReceiveCount);
    }

    [Fact]
    public void Command66IsAnOrdinaryFrameOnTheSecondSession()
    {
        // Both ends must agree on the framing of command 66. The server is told that it does not
        // serve the game session, and the client is built as the second one.
        var (s, conn) = Connected(new ServerOptions { GameSession = false }, isMain: false);
        conn.Send(66, 1, 2);
        conn.Send(11, 3);
        WaitUntil(() => s.pendingReceiveCount == 2);
        s.dispatchPending();
        Assert.Equal(2, handler.messages[0].reader.available());
        Assert.Equal(1, handler.messages[1].reader.available());
    }

    [Fact]
    public void HeldMessagesWaitAndAnEmptyElementEndsDelivery()
    {
        var (s, conn) = Connected();
        // Holding affects delivery alone; frames are still read and queued, which the wait for two
        // pending messages relies on.
        MessageController.holdIncoming = true;
        conn.Send(1);
        conn.Send(2);
        WaitUntil(() => s.pendingReceiveCount == 2);
        s.dispatchPending();
        Assert.Empty(handler.messages);

        MessageController.holdIncoming = false;
        // Queued before frame 3 is sent, so the order is certain: 1, 2, null, 3.
        s.enqueueReceived(null);
        conn.Send(3);
        WaitUntil(() => s.pendingReceiveCount == 4);
        s.dispatchPending();
        // The null element ends the pass and is itself removed, leaving one message, which the
        // next pass delivers.
        Assert.Equal(new sbyte[] { 1, 2 }, handler.messages.Select(m => m.command));
        Assert.Equal(1, s.pendingReceiveCount);
        s.dispatchPending();
        Assert.Equal(new sbyte[] { 1, 2, 3 }, handler.messages.Select(m => m.command));
    }

    [Fact]
    public void AFailingDispatchIsLoggedAndDoesNotBlockTheQueue()
    {
        var (s, conn) = Connected();
        var throwing = new ThrowingHandler();
        s.setHandler(throwing);
        conn.Send(1);
        conn.Send(2);
        WaitUntil(() => s.pendingReceiveCount == 2);
        s.dispatchPending();
        // Both messages reached the handler in one pass, so the exception from the first neither
        // escaped nor stopped the loop.
        Assert.Equal(2, throwing.calls);
        Assert.Equal(0, s.pendingReceiveCount);
    }

    private sealed class ThrowingHandler : IMessageHandler
    {
        public int calls;
        /// <summary>
        /// Counts before throwing, so a call that fails is still seen.
        /// </summary>
        public void onMessage(IncomingMessage message) { calls++; throw new InvalidOperationException("boom"); }
        public void onConnectionFail(bool isMain) { }
        public void onDisconnected(bool isMain) { }
        public void onConnectOK(bool isMain) { }
    }

    [Fact]
    public void MessageSentBeforeConnectGoesOutRightAfterTheKey()
    {
        var server = NewServer();
        var s = NewSession();
        // No connection exists yet, so the message waits in the send queue and has to leave ahead
        // of number 6, which is sent after connecting.
        s.sendMessage(new OutgoingMessage(5));
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        s.sendMessage(new OutgoingMessage(6));
        Assert.Equal(5, conn.Expect().Command);
        Assert.Equal(6, conn.Expect().Command);
    }

    /// <summary>
    /// The rows lie on both sides of the window: a break 400 ms after connecting is a failure, one
    /// after 600 ms a loss.
    /// </summary>
    [Theory]
    [InlineData(400, "fail True")]
    [InlineData(600, "lost True")]
    public void ABreakWithinHalfASecondIsAFailedConnectionLaterALostOne(int after, string expected)
    {
        long now = 10_000;
        var server = NewServer();
        var s = NewSession();
        // With a clock moved by hand the elapsed time is exactly 400 or 600, however slowly the
        // test machine runs.
        s.ticks = () => Interlocked.Read(ref now);
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        // Waits for the connection to be reported before the clock moves; otherwise the jump could
        // fall before the session notes its starting time.
        Assert.Equal("ok True", handler.Next());
        Interlocked.Add(ref now, after);
        conn.Close();
        Assert.Equal(expected, handler.Next());
        Assert.False(s.isConnected());
        Assert.Null(handler.Next(100));
    }

    [Fact]
    public void AConnectionClosedByTheClientIsNotReported()
    {
        var (s, conn) = Connected();
        // Closing from the client side raises neither "lost" nor "fail", although the server sees
        // the socket end.
        s.close();
        Assert.True(conn.WaitClosed(Wait));
        Assert.Null(handler.Next(200));
        Assert.False(s.isConnected());
        Assert.Equal(0, LoginMenuScreen.connectionState);
    }

    /// <summary>The lines of the session's socket failures (their text starts with the failure's type).</summary>
    private static (LogLevel Level, string Line)[] SocketLines(LogCapture log) =>
        log.Lines.Where(l => l.Line.StartsWith("System.", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void AConnectionTheServerEndsIsOneInfoLineWithoutAStack()
    {
        // Starts before the connection, so the lines from its whole life are captured.
        using var log = new LogCapture();
        var (_, conn) = Connected();
        conn.Close();
        Assert.NotNull(handler.Next());
        // The event and the log line come from the worker separately, so the line may still be
        // missing when the event arrives.
        WaitUntil(() => SocketLines(log).Length > 0);
        var line = Assert.Single(SocketLines(log));
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.DoesNotContain("\n", line.Line);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheClientsOwnCloseLeavesAtMostOneInfoLineWithoutAStack()
    {
        using var log = new LogCapture();
        var (s, conn) = Connected();
        // a quit comes long after the last message, when the reader waits in its read; one between two reads ends the
        // loop without a failure at all
        Thread.Sleep(100);
        s.close();
        Assert.True(conn.WaitClosed(Wait));
        conn.Close();
        // Gives a late second line time to appear; without the pause the count below could pass
        // too early.
        Thread.Sleep(200);
        var lines = SocketLines(log);
        // Zero lines are as valid as one, since the loop may end between two reads without an
        // exception.
        Assert.True(lines.Length <= 1, string.Join("\n", lines));
        Assert.All(lines, l => Assert.Equal(LogLevel.Info, l.Level));
        Assert.All(lines, l => Assert.DoesNotContain("\n", l.Line));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AFailedConnectionNamesTheAddressAndPortItTried()
    {
        // Binding to port 0 lets the system pick a free port. The listener is gone by the end of
        // the block, so connecting there is refused.
        int port;
        using (var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        }
        using var log = new LogCapture();
        var s = NewSession();
        s.connect("127.0.0.1", port);
        Assert.Equal("fail True", handler.Next());
        // the worker logs the failure once it has handed it over, so the line may follow the event
        bool Logged() => log.Lines.Any(l => l.Level == LogLevel.Error && l.Line.StartsWith("connect failed: 127.0.0.1:" + port + ": ", StringComparison.Ordinal));
        // Polls by hand instead of through WaitUntil, so that a timeout ends in the assertion
        // below, which prints the captured lines.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!Logged() && DateTime.UtcNow < until) Thread.Sleep(10);
        Assert.True(Logged(), string.Join("\n", log.Lines));
    }

    [Fact]
    public void ALateFailureOfAnOldConnectionLeavesTheNewOneAlone()
    {
        var (s, oldConn) = Connected();
        s.close();
        var server = NewServer();
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal("ok True", handler.Next());
        // The old socket ends while the new connection is in use. The session must tell the two
        // apart, or it would report a loss and drop the live connection.
        oldConn.Close();
        Assert.Null(handler.Next(300));
        Assert.True(s.isConnected());
        // A message that arrives at the new server shows that the sending side survived as well.
        s.sendMessage(new OutgoingMessage(7));
        Assert.Equal(7, conn.Expect().Command);
    }

    [Fact]
    public void AfterCloseANewConnectionStartsWithFreshKeyIndices()
    {
        var (s, conn) = Connected();
        s.sendMessage(With(1, w => w.writeByte(0)));
        conn.Expect();
        conn.Send(2, 1);
        WaitUntil(() => s.pendingReceiveCount == 1);
        // Both indices must have moved first, or the zero checks after the close would prove
        // nothing.
        Assert.NotEqual(0, s.writeIndex);
        Assert.NotEqual(0, s.readIndex);
        s.close();
        Assert.False(s.keyReady);
        Assert.Equal(0, s.readIndex);
        Assert.Equal(0, s.writeIndex);

        // This server leaves the key request unanswered, so the session stays in the state before
        // the key and the indices cannot move on.
        var server = NewServer(new ServerOptions { AnswerKeyRequest = false });
        s.connect(server.Host, server.Port);
        var again = server.Accept(Wait);
        cleanup.Add(again);
        WaitUntil(() => again.Received.Count == 1);
        // The key request is plain again on the second connection; encrypting it with the old key
        // would give other bytes.
        Assert.Equal("E5 00 00", Bytes.ToHex(again.FirstBytes));
        Assert.False(s.keyReady);
        Assert.Equal(0, s.writeIndex);
    }

    [Fact]
    public void ClearedQueueSendsNothingOnTheNextConnection()
    {
        var server = NewServer();
        var s = NewSession();
        s.sendMessage(new OutgoingMessage(9));
        // Without this call message 9 would wait for the next connection and go out there.
        s.clearSendQueue();
        s.close();
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        Assert.True(conn.ExpectNothing(TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void QueuedMessagesNeverGoToAnotherServer()
    {
        var first = NewServer();
        var s = NewSession();
        s.connect(first.Host, first.Port);
        cleanup.Add(first.Accept(Wait));
        Assert.Equal("ok True", handler.Next());
        s.close();
        // Sent while closed, so the message stays in the queue; the target of the next connect
        // decides its fate.
        s.sendMessage(new OutgoingMessage(9));
        Assert.Equal(1, s.pendingSendCount);
        s.connect(first.Host, first.Port);          // same target keeps it
        Assert.Equal(1, s.pendingSendCount);
        var conn = first.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal(9, conn.Expect().Command);
        s.close();

        s.sendMessage(new OutgoingMessage(10));
        var other = NewServer();
        // The second server has its own port, which is enough to count as another target even on
        // the same host.
        s.connect(other.Host, other.Port);          // another target drops it
        var otherConn = other.Accept(Wait);
        cleanup.Add(otherConn);
        Assert.True(otherConn.ExpectNothing(TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void ASecondConnectWhileOpeningReturnsAtOnce()
    {
        using var silent = new SilentListener();
        var s = NewSession(isMain: false);
        s.connect("127.0.0.1", silent.Port);
        // The socket is open but the session still counts as connecting, so both states can hold
        // together.
        WaitUntil(() => s.isConnected());
        Assert.True(s.isConnecting());
        var server = NewServer();
        s.connect(server.Host, server.Port);
        // The second connect must be ignored, not queued: the other server gets no connection and
        // lastPort keeps the first target.
        Assert.False(server.TryAccept(TimeSpan.FromMilliseconds(200), out _));
        Assert.Equal(silent.Port, s.lastPort);
        s.close();
        Assert.False(s.isConnecting());
        // Giving up an attempt in this state raises no event of any kind.
        Assert.Null(handler.Next(200));
    }

    [Fact]
    public void AKeyOfLengthZeroIsRefusedAndReportedOnce()
    {
        // The server withholds its usual answer so that the test can send its own key message
        // below.
        var server = NewServer(new ServerOptions { AnswerKeyRequest = false });
        var s = NewSession();
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal("ok True", handler.Next());
        conn.SendKeyMessage([], "", 0, 0);
        Assert.Equal("fail True", handler.Next());
        // The refusal closes the socket too, and that must not lead to a second event.
        Assert.Null(handler.Next(300));
        Assert.False(s.isConnected());
        Assert.Equal(0, s.pendingReceiveCount);
    }

    [Fact]
    public void KeyMessageStoresTheSecondServerAndAnFFFlagMeansOpen()
    {
        var (s, conn) = Connected(new ServerOptions { SecondHost = "bad host!", SecondPort = 80, OpenSecond = 0xFF });
        // the reading worker stores the fields after the key takes effect; the flag is the last of them
        WaitUntil(() => GameMidlet.useSecondSession);
        // The address is stored as received, though it is no usable host name; the check comes
        // when the second session would be opened, and it stays closed.
        Assert.Equal("bad host!", GameMidlet.ip2);
        Assert.Equal(80, GameMidlet.port2);
        Assert.True(GameMidlet.useSecondSession);
        Assert.False(Session_ME.getSecondInstance().isConnected());
    }

    [Fact]
    public void TheSecondSessionOpensOnlyWhenAskedAndValid()
    {
        var second = NewServer(new ServerOptions { GameSession = false });
        // The second session is a shared static instance, so it joins the cleanup list to be
        // closed after the test.
        var secondSession = Session_ME.getSecondInstance();
        secondSession.setHandler(handler);
        cleanup.Add(new Closer(secondSession));

        // The main session reports "ok" before its key message can open the second one, so
        // Connected cannot pick up "ok False" by mistake.
        Connected(new ServerOptions { SecondHost = "127.0.0.1", SecondPort = second.Port, OpenSecond = 0 });
        Assert.False(second.TryAccept(TimeSpan.FromMilliseconds(200), out _));

        // The flag asks for opening, but port 70000 lies above 65535 and the address is refused.
        Connected(new ServerOptions { SecondHost = "127.0.0.1", SecondPort = 70000, OpenSecond = 1 });
        Assert.False(second.TryAccept(TimeSpan.FromMilliseconds(200), out _));

        Connected(new ServerOptions { SecondHost = "127.0.0.1", SecondPort = second.Port, OpenSecond = 1 });
        var conn = second.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal("ok False", handler.Next());
        WaitUntil(() => secondSession.keyReady);
    }

    [Theory]
    [InlineData("127.0.0.1", 1, true)]
    [InlineData("game.example.com", 65535, true)]
    [InlineData("a-b.c1", 443, true)]
    [InlineData("127.0.0.1", 0, false)]
    [InlineData("127.0.0.1", 65536, false)]
    [InlineData("", 80, false)]
    [InlineData(null, 80, false)]
    [InlineData("256.1.1.1", 80, false)]
    [InlineData("1.2.3", 80, false)]
    [InlineData("-bad.com", 80, false)]
    [InlineData("bad..com", 80, false)]
    [InlineData("a b", 80, false)]
    [InlineData("host;rm", 80, false)]
    [InlineData("::1", 80, false)]
    public void SecondServerAddressMustBeAHostNameOrIPv4AndAPort(string? host, int port, bool usable)
    {
        Assert.Equal(usable, Session_ME.isUsableAddress(host, port));
    }

    [Fact]
    public void HostNamesAreLimitedTo253Characters()
    {
        string label = new('a', 63);
        // Three labels of 63, one of 61 and three dots make 189 + 61 + 3 = 253. One more letter
        // gives a last label of 62, still within the label limit, so the total length is what
        // fails.
        string ok = string.Join(".", label, label, label, new string('a', 61));    // 253
        Assert.True(Session_ME.isUsableAddress(ok, 80));
        Assert.False(Session_ME.isUsableAddress(ok + "a", 80));
    }

    [Fact]
    public void AnOversizedMessageIsDroppedWithoutDisturbingTheStream()
    {
        var (s, conn) = Connected();
        var big = new OutgoingMessage(1);
        // 70,000 bytes are more than a two-byte length can express, the largest being 65,535.
        big.writer.write(new sbyte[70_000], 0, 70_000);
        s.sendMessage(big);
        s.sendMessage(new OutgoingMessage(2));
        // Message 2 decodes correctly, so the dropped one put no bytes on the wire and did not
        // advance the write index.
        Assert.Equal(2, conn.Expect().Command);
    }

    [Fact]
    public void ConnectSetsAndCloseResetsTheServerListState()
    {
        var (s, _) = Connected();
        // The session sets this static field itself: -1 once connected, and 0 again after close.
        Assert.Equal(-1, LoginMenuScreen.connectionState);
        s.close();
        Assert.Equal(0, LoginMenuScreen.connectionState);
    }
}
