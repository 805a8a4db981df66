/*
 * Runs LogFileSink against a temporary folder, a hand-moved clock and an in-memory copy of its
 * output, then reads back what was kept. Each test takes its sink from NewSink, writes to it
 * directly or through Log, and disposes it before reading, since closing writes any count still
 * held back. FileTexts and CopyTexts reduce both outputs to bare texts so they can be compared
 * with the same expected lines. Log's sink and counter are static, so the constructor and Dispose
 * reset what a test may have changed.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LogFileSinkTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps one test from reading another's files. No test
    /// creates the folder, so reading it back relies on the sink having done so.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "oriel-log-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock clock = new();
    private readonly StringWriter copy = new();

    public LogFileSinkTests()
    {
        SystemServices.debugLog = true;
        Log.TraceCounter = 0;
    }

    public void Dispose()
    {
        // The static sink is replaced before the folder goes, so a test that failed halfway leaves
        // no later log line heading for its files. A folder that is missing or still in use does
        // not fail the test.
        Log.Sink = new StandardErrorSink();
        Log.TraceCounter = 0;
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private string LogPath => Path.Combine(folder, "client.log");

    private LogFileSink NewSink() => new(LogPath, clock, copy);

    /// <summary>
    /// Reads the files oldest first, with the name breaking ties, and cuts each line into date,
    /// time, level and text. The limit of 4 keeps spaces inside the text: "2026-01-01 00:00:00.000
    /// INFO (repeated 2 times)" gives "(repeated 2 times)".
    /// </summary>
    private string[] FileTexts() =>
        Directory.GetFiles(folder).OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal)
            .SelectMany(File.ReadAllLines)
            .Select(l => l.Split(' ', 4)[3]).ToArray();

    private string[] CopyTexts() => copy.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void TheLogoScreensFloodStaysSmallAndEndsWithItsCount()
    {
        var sink = NewSink();
        Log.Sink = sink;
        for (int i = 0; i < 200_000; i++) Log.logTrace("cho man hinh nay qa lau");
        // Detaching the sink before closing it keeps lines logged by other threads from reaching a
        // closed sink.
        Log.Sink = new StandardErrorSink();
        sink.Dispose();

        long size = Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length);
        Assert.True(size < 20 * 1024 * 1024, size + " bytes");
        // Every copy is accounted for, as a written line or in the count after it (a stray line from
        // another thread may split the run).
        Assert.Equal(200_000, CopiesOf("cho man hinh nay qa lau", FileTexts()));
        Assert.Equal(200_000, CopiesOf("cho man hinh nay qa lau", CopyTexts()));
        Assert.Contains(FileTexts(), l => l.StartsWith("(repeated ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds one for a line ending in the text and N for a "(repeated N times)" that follows it, so
    /// a line and "(repeated 2 times)" make 3. The flag survives a count line, so several counts in
    /// a row are all added; a count after some other text is ignored.
    /// </summary>
    private static int CopiesOf(string text, string[] lines)
    {
        int copies = 0;
        bool afterText = false;
        foreach (string line in lines)
        {
            var count = System.Text.RegularExpressions.Regex.Match(line, @"^\(repeated (\d+) times\)$");
            if (count.Success)
            {
                if (afterText) copies += int.Parse(count.Groups[1].Value);
                continue;
            }
            afterText = line.EndsWith("--- " + text, StringComparison.Ordinal);
            if (afterText) copies++;
        }
        return copies;
    }

    /// <summary>
    /// Bars separate the lines. In "a|a|a|b" the first a is written at once and the count of 2
    /// comes out just before b; in "a|b|b" no line follows, so closing the sink writes the count.
    /// Lines differing only in the marks before "--- " count as repeats, but "x" without marks is a
    /// new line. Braces must pass through as plain text.
    /// </summary>
    [Theory]
    [InlineData("a|a|a|b", "a|(repeated 2 times)|b")]
    [InlineData("a|b|b", "a|b|(repeated 1 times)")]
    [InlineData("a|b|a", "a|b|a")]
    [InlineData(">>>--- x|***--- x|>>>--- x|y|y", ">>>--- x|(repeated 2 times)|y|(repeated 1 times)")]
    [InlineData(">>>--- x|x", ">>>--- x|x")]
    [InlineData("{0} {x}|{0} {x}|z", "{0} {x}|(repeated 1 times)|z")]
    public void RepeatsAreCountedBeforeTheNextLine(string written, string expected)
    {
        using (var sink = NewSink())
        {
            foreach (string line in written.Split('|')) sink.Write(LogLevel.Info, line);
        }
        Assert.Equal(expected.Split('|'), FileTexts());
        Assert.Equal(expected.Split('|'), CopyTexts());
    }

    [Fact]
    public void TheSameTextOnAnotherLevelIsAnotherLine()
    {
        using (var sink = NewSink())
        {
            sink.Write(LogLevel.Info, "x");
            sink.Write(LogLevel.Error, "x");
            sink.Write(LogLevel.Error, "x");
            sink.Write(LogLevel.Warning, "x");
        }
        // Only three pieces here, so the level stays in front of the text.
        var lines = Directory.GetFiles(folder).SelectMany(File.ReadAllLines).Select(l => l.Split(' ', 3)[2]).ToArray();
        Assert.Equal(new[] { "INFO x", "ERROR x", "ERROR (repeated 1 times)", "WARNING x" }, lines);
        Assert.All(File.ReadAllLines(LogPath), l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", l));
    }

    /// <summary>
    /// The first a is written and three more are held, the last at 9 s. At 10 s the timer writes
    /// the count of 3; the next two copies are only counted, and b brings out that count of 2. The
    /// final 30 s add nothing, as no repeat is pending.
    /// </summary>
    [Fact]
    public void AFloodThatNeverEndsIsCountedEveryTenSeconds()
    {
        using (var sink = NewSink())
        {
            Repeat(sink, "a", 3);
            clock.Advance(TimeSpan.FromSeconds(9));
            Repeat(sink, "a", 1);
            clock.Advance(TimeSpan.FromSeconds(1));
            // the window closed: the next copies start a new count
            Repeat(sink, "a", 2);
            Repeat(sink, "b", 1);
            clock.Advance(TimeSpan.FromSeconds(30));
        }
        Assert.Equal(new[] { "a", "(repeated 3 times)", "(repeated 2 times)", "b" }, FileTexts());
    }

    private static void Repeat(LogFileSink sink, string line, int times)
    {
        for (int i = 0; i < times; i++) sink.Write(LogLevel.Info, line);
    }

    [Fact]
    public void TheFilesRollAtTheirLimitAndOnlyThreeAreKept()
    {
        string filler = new('x', 1000);
        using (var sink = NewSink())
        {
            // The leading index makes each line differ, so none is folded into a count. Together
            // they exceed 25 MB, so the total can stay below 20 MB only if old files are dropped.
            for (int i = 0; i < 25_000; i++) sink.Write(LogLevel.Info, i + filler);
        }
        string[] files = Directory.GetFiles(folder);
        Assert.InRange(files.Length, 1, LogFileSink.FilesKept);
        // a file is rolled once a line takes it to its limit
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= LogFileSink.FileSizeLimit + filler.Length + 64, f));
        Assert.True(files.Sum(f => new FileInfo(f).Length) < 20 * 1024 * 1024);
    }

    [Fact]
    public void NothingIsWrittenOnceClosed()
    {
        var sink = NewSink();
        sink.Write(LogLevel.Info, "last");
        sink.Dispose();
        // A write after closing must be ignored without throwing, and so must the second Dispose.
        sink.Write(LogLevel.Info, "late");
        sink.Dispose();
        Assert.Equal(new[] { "last" }, FileTexts());
    }

    /// <summary>A clock that moves only when told; its timers fire on the thread that moves it.</summary>
    private sealed class ManualClock : TimeProvider
    {
        private readonly List<ManualTimer> timers = new();
        private DateTimeOffset now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var t = new ManualTimer(this, callback, state);
            t.Change(dueTime, period);
            lock (timers) timers.Add(t);
            return t;
        }

        /// <summary>
        /// Fires due timers in time order, setting the clock to each due moment first, so a
        /// callback sees the time it was due. A 10 s periodic timer moved by 30 s fires three
        /// times. Stopped timers have a null DueAt, which never compares as due.
        /// </summary>
        public void Advance(TimeSpan by)
        {
            DateTimeOffset end = now + by;
            while (true)
            {
                ManualTimer? next;
                lock (timers) next = timers.Where(t => t.DueAt <= end).OrderBy(t => t.DueAt).FirstOrDefault();
                if (next == null) break;
                now = next.DueAt!.Value;
                next.Fire();
            }
            now = end;
        }

        private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
        {
            public DateTimeOffset? DueAt { get; private set; }
            private TimeSpan period = Timeout.InfiniteTimeSpan;

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
                this.period = period;
                return true;
            }

            public void Fire()
            {
                // The next due time is set before the callback runs, so a Change or Dispose made
                // inside the callback is not overwritten.
                DueAt = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? null : DueAt + period;
                callback(state);
            }

            public void Dispose() => DueAt = null;

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
