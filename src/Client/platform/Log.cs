namespace Oriel;

/// <summary>Levels of the platform's application log.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines end up. Implementations must accept concurrent writes.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The client's log. The platform-level calls (<see cref="error"/>, <see cref="info"/>, <see cref="warning"/>) always write;
/// the debug channels write only while <see cref="SystemServices.debugLog"/> is on.
/// </summary>
public static class Log
{
    public const string TraceEvenPrefix = ">>>--- ";
    public const string TraceOddPrefix = "***--- ";

    private static volatile ILogSink sink = new StandardErrorSink();
    private static int traceCounter;

    public static ILogSink Sink
    {
        get => sink;
        set => sink = value ?? new StandardErrorSink();
    }

    /// <summary>The shared counter that picks the alternating trace prefixes.</summary>
    public static int TraceCounter
    {
        get => Volatile.Read(ref traceCounter);
        set => Volatile.Write(ref traceCounter, value);
    }

    // Platform log levels.
    public static void error(string text) => Write(LogLevel.Error, text);
    public static void info(string text) => Write(LogLevel.Info, text);
    public static void warning(string text) => Write(LogLevel.Warning, text);

    // Debug channels.
    public static void logTrace(string text)
    {
        if (!SystemServices.debugLog) return;
        int n = Interlocked.Increment(ref traceCounter) - 1;
        info(((n & 1) == 0 ? TraceEvenPrefix : TraceOddPrefix) + text);
    }

    public static void logLine(string text) => logTrace(text);

    public static void logInfo(string text)
    {
        if (SystemServices.debugLog) info(text);
    }

    public static void logPlain(string text) => logInfo(text);

    public static void logWarning(string text)
    {
        if (SystemServices.debugLog) info("WARNING:" + text);
    }

    public static void logError(string text)
    {
        if (SystemServices.debugLog) info("ERROR:" + text);
    }

    public static void logNothing(string text) { }

    /// <summary>Whether two written lines say the same; the alternating trace prefixes do not count.</summary>
    public static bool SameLine(string a, string b)
    {
        if (a.Length != b.Length) return false;
        int skip = IsTraceLine(a) && IsTraceLine(b) ? TraceEvenPrefix.Length : 0;
        return a.AsSpan(skip).SequenceEqual(b.AsSpan(skip));
    }

    private static bool IsTraceLine(string line) =>
        line.StartsWith(TraceEvenPrefix, StringComparison.Ordinal) || line.StartsWith(TraceOddPrefix, StringComparison.Ordinal);

    private static void Write(LogLevel level, string text)
    {
        try { sink.Write(level, text ?? ""); }
        catch { /* logging never fails its caller */ }
    }
}

/// <summary>Writes each line to standard error.</summary>
public sealed class StandardErrorSink : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string line)
    {
        lock (gate) Console.Error.WriteLine(line);
    }
}
