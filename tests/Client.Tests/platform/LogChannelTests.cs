/*
 * Sends lines through the Log channels into a recording sink and checks level, prefix, order and
 * the effect of the debug switch. The sink, trace counter and switch are static, so the
 * constructor sets them before each test and Dispose puts them back for the classes that follow.
 * The last test swaps in a sink that throws.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LogChannelTests : IDisposable
{
    private readonly RecordingSink sink = new();

    public LogChannelTests()
    {
        SystemServices.debugLog = true;
        Log.TraceCounter = 0;
        Log.Sink = sink;
    }

    public void Dispose()
    {
        Log.Sink = new StandardErrorSink();
        Log.TraceCounter = 0;
        SystemServices.debugLog = true;
    }

    /// <summary>
    /// Only the text part of each recorded pair, in the order written.
    /// </summary>
    private string[] Texts => sink.Lines.Select(l => l.Item2).ToArray();

    [Fact]
    public void TraceLinesAlternateTheirPrefixesUnderBothNames()
    {
        // Both names share one counter: an even count gives the first prefix and an odd count the
        // second, so the middle line differs because of its position, not its method.
        Log.logTrace("a");
        Log.logLine("b");
        Log.logTrace("c");
        Assert.Equal(new[] { ">>>--- a", "***--- b", ">>>--- c" }, Texts);
        Assert.All(sink.Lines, l => Assert.Equal(LogLevel.Info, l.Item1));
    }

    private sealed class PlainScreen : Screen { }

    [Fact]
    public void AScreenSwitchIsAPlainInfoLineNotAnError()
    {
        Screen? before = GameCanvas.currentScreen;
        // Starts the switch from no screen at all. The finally block restores the static field for
        // later tests.
        GameCanvas.currentScreen = null;
        try { new PlainScreen().show(); }
        finally { GameCanvas.currentScreen = before; }
        Assert.Equal(new[] { (LogLevel.Info, "cur Screen: PlainScreen") }, sink.Lines);
    }

    [Fact]
    public void PrefixedChannelsWriteOnTheInfoLevel()
    {
        // An empty message still writes its prefix, while logNothing leaves no line, so four texts
        // come from five calls.
        Log.logError("");
        Log.logWarning("w");
        Log.logInfo("plain");
        Log.logPlain("p");
        Log.logNothing("never");
        Assert.Equal(new[] { "ERROR:", "WARNING:w", "plain", "p" }, Texts);
    }

    [Fact]
    public void WithTheSwitchOffNoDebugLineIsWrittenAndTheCounterStays()
    {
        SystemServices.debugLog = false;
        Log.logTrace("a");
        Log.logError("b");
        Log.logWarning("c");
        Log.logInfo("d");
        Assert.Empty(sink.Lines);
        // The counter must not move while the switch is off, or the prefixes would be out of step
        // once it is on again.
        Assert.Equal(0, Log.TraceCounter);
        // The platform levels do not depend on the switch.
        Log.error("e");
        Assert.Equal(new[] { (LogLevel.Error, "e") }, sink.Lines);
    }

    [Fact]
    public void ConcurrentTraceLinesStillAlternate()
    {
        // 8 threads times 250 lines make 2000 counts, half even and half odd. Choosing the prefix
        // and advancing the counter must be one step, or the halves would differ from 1000.
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() => { for (int i = 0; i < 250; i++) Log.logTrace("x"); })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => Assert.True(t.Join(TimeSpan.FromSeconds(20))));
        Assert.Equal(2000, Log.TraceCounter);
        Assert.Equal(1000, Texts.Count(t => t.StartsWith(">>>--- ")));
        Assert.Equal(1000, Texts.Count(t => t.StartsWith("***--- ")));
    }

    [Fact]
    public void AFailingSinkNeverReachesTheCaller()
    {
        // There is nothing to assert afterwards: the test passes only if the sink's IOException
        // stays inside both the platform and the trace channel.
        Log.Sink = new ThrowingSink();
        Log.error("x");
        Log.logTrace("y");
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string line) => throw new IOException("disk full");
    }
}
