/*
 * Runs a real session against a scripted server that stalls, falls silent or sends a second key,
 * and checks the event, the log line and the closed socket that follow. Connected prepares each
 * case: it starts the server, connects, waits for the key and moves the fake clock past the window
 * in which a break counts as a failed connection. Further tests show what must not end a session:
 * a slow but moving frame, silence outside the world, and a large burst.
 */
using System.Diagnostics;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>A session against a server that misbehaves: one row per fault, each with what the client makes of it.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SessionFaultTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Milliseconds, used for both the stalled frame and the silent server, so that the faults show
    /// up quickly.
    /// </summary>
    private const int Limit = 300;
    private readonly List<IDisposable> cleanup = new();
    private readonly RecordingHandler handler = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// The session's clock. It is read and moved through Interlocked because the session may ask
    /// for the time from another thread.
    /// </summary>
    private long now = 10_000;

    public SessionFaultTests()
    {
        MessageController.holdIncoming = false;
    }

    public void Dispose()
    {
        // The list runs in the order of adding: server, session, then accepted connection. The log
        // capture goes last and still hears the closing.
        foreach (var d in cleanup) d.Dispose();
        log.Dispose();
        MessageController.holdIncoming = false;
        LoginMenuScreen.connectionState = 0;
    }

    private sealed class Closer(Session_ME s) : IDisposable
    {
        public void Dispose() => s.close();
    }

    /// <summary>A game session with short limits, keyed, and long enough open that a break counts as lost.</summary>
    private (Session_ME, ServerConnection) Connected(bool inWorld)
    {
        var server = ScriptedServer.Start();
        cleanup.Add(server);
        var s = new Session_ME(true) { frameStallMillis = Limit, silenceMillis = Limit, inWorld = inWorld };
        s.setHandler(handler);
        // Set before connecting, so the session never mixes real time with the fake clock. The
        // fake clock stands still after setup, hence the two limits must run on real time.
        s.ticks = () => Interlocked.Read(ref now);
        cleanup.Add(new Closer(s));
        s.connect(server.Host, server.Port);
        var conn = server.Accept(Wait);
        cleanup.Add(conn);
        Assert.Equal("ok True", handler.Next());
        // The "ok" event comes before the key has taken effect, so the event alone does not mean
        // the session is ready.
        WaitUntil(() => s.keyReady);
        Interlocked.Add(ref now, Session_ME.FailWindowMillis + 1);
        return (s, conn);
    }

    private static void WaitUntil(Func<bool> condition, int millis = 5000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(millis);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("condition not met in time");
            Thread.Sleep(2);
        }
    }

    private int Handled()
    {
        lock (handler.messages) return handler.messages.Count;
    }

    /// <summary>Runs GUI passes until <paramref name="count"/> messages were handed over; each pass hands a bounded number.</summary>
    private void DispatchUntil(Session_ME s, int count, int millis)
    {
        var until = DateTime.UtcNow.AddMilliseconds(millis);
        while (Handled() < count)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException(Handled() + " of " + count + " messages handed over in time");
            int before = Handled();
            s.dispatchPending();
            // Checks the bound on every pass, so a pass that empties a long queue in one go fails
            // here.
            Assert.InRange(Handled() - before, 0, Session_ME.MaxDispatchPerPass);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The text "hi" as a payload: a two-byte length, then 68 69.
    /// </summary>
    private static readonly byte[] Hi = [0x00, 0x02, 0x68, 0x69];

    /// <summary>The session's lines about how a connection ended (other tests may log meanwhile).</summary>
    private static readonly string[] EndingPrefixes = ["frame stalled", "server silent", "key refused", "System.", "error read message"];

    [Theory]
    [InlineData("a two-byte length never completed", "lost True")]
    [InlineData("a three-byte length never completed", "lost True")]
    [InlineData("a header cut inside its length", "lost True")]
    [InlineData("a silent server in the world", "lost True")]
    [InlineData("a second key", "fail True")]
    [InlineData("a second key cut inside its key", "fail True")]
    public void AFaultOfTheServerEndsTheSession(string fault, string expected)
    {
        // Just the silent server case is in the world; there silence alone ends the session, so
        // the cut frames must be caught by the stall limit.
        var (s, conn) = Connected(inWorld: fault == "a silent server in the world");
        var watch = Stopwatch.StartNew();
        switch (fault)
        {
            // The cut counts whole-frame bytes: command and two length bytes make 3, followed by
            // 100 of the 65,535 promised. The next case has a three-byte length, hence 4.
            case "a two-byte length never completed": conn.SendCut(44, new byte[65_535], 3 + 100); break;
            case "a three-byte length never completed": conn.SendCut(-87, new byte[(1 << 24) - 1], 4 + 100); break;
            case "a header cut inside its length": conn.SendCut(44, Hi, 2); break;
            case "a silent server in the world": break;
            case "a second key": conn.Send(-27, WireCodec.KeyPayload([1, 2, 3], "", 0, 0)); break;
            // The payload announces three key bytes but holds one.
            case "a second key cut inside its key": conn.Send(-27, 3, 0x55); break;
        }
        Assert.Equal(expected, handler.Next());
        Assert.InRange(watch.ElapsedMilliseconds, 0, 5000);
        Assert.False(s.isConnected());
        Assert.True(conn.WaitClosed(Wait));
        // An ending is reported once; a second event would show up within this wait.
        Assert.Null(handler.Next(100));
        Assert.Empty(handler.messages);
        var ending = log.Lines.Where(l => EndingPrefixes.Any(p => l.Line.StartsWith(p, StringComparison.Ordinal))).ToArray();
        var line = Assert.Single(ending);
        Assert.DoesNotContain("\n", line.Line);
        // A refused key counts as a failed connection even though the clock is past the fail
        // window.
        if (expected == "fail True") Assert.Equal((LogLevel.Error, "key refused: a second key in the session"), line);
    }

    [Fact]
    public void AFrameWhoseBytesKeepComingSlowerThanTheWholeLimitIsHandled()
    {
        // Seven frame bytes with gaps of 100 ms take about 600 ms, twice the limit, yet each byte
        // restarts the wait.
        var (s, conn) = Connected(inWorld: true);
        // no gap reaches the limit, the whole frame takes longer than it
        conn.SendSlowly(44, Hi, TimeSpan.FromMilliseconds(Limit / 3));
        WaitUntil(() => s.pendingReceiveCount == 1);
        s.dispatchPending();
        Assert.Equal("hi", Assert.Single(handler.messages).reader.readUTF());
        Assert.True(s.isConnected());
        Assert.Null(handler.Next(0));
    }

    [Fact]
    public void ASilentServerOutsideTheWorldKeepsTheSession()
    {
        var (s, conn) = Connected(inWorld: false);
        // Four times the limit, 1200 ms, passes without an event.
        Assert.Null(handler.Next(Limit * 4));
        Assert.True(s.isConnected());
        conn.Send(44, Hi);
        WaitUntil(() => s.pendingReceiveCount == 1);
        s.dispatchPending();
        Assert.Equal("hi", Assert.Single(handler.messages).reader.readUTF());
    }

    [Fact]
    public void ABurstOfTenThousandFramesIsAllHandedOverAndTheProbeAfterItWithinTwoSeconds()
    {
        var (s, conn) = Connected(inWorld: true);
        const int burst = 10_000;
        // Each frame carries its own index in two big-endian bytes, 9999 as 27 0F, so a lost or
        // swapped frame is visible. The closing frame 45 is the probe.
        var frames = Enumerable.Range(0, burst).Select(i => (44, new byte[] { (byte)(i >> 8), (byte)i }))
            .Append((45, Hi)).ToList();
        var watch = Stopwatch.StartNew();
        conn.SendAll(frames);
        DispatchUntil(s, burst + 1, 2000);
        Assert.InRange(watch.ElapsedMilliseconds, 0, 2000);
        lock (handler.messages)
        {
            Assert.Equal(Enumerable.Range(0, burst).Select(i => i & 0xFFFF), handler.messages.Take(burst).Select(m => m.reader.readUnsignedShort()));
            Assert.Equal(45, handler.messages[burst].command);
            Assert.Equal("hi", handler.messages[burst].reader.readUTF());
        }
        Assert.True(s.isConnected());
    }
}
