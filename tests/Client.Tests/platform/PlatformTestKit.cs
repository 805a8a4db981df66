using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Oriel.Tests;

/// <summary>Collects log lines (any thread) while installed as the log sink.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink previous;
    public readonly ConcurrentQueue<(LogLevel Level, string Line)> Lines = new();

    public LogCapture()
    {
        previous = Log.Sink;
        Log.Sink = this;
    }

    public void Write(LogLevel level, string line) => Lines.Enqueue((level, line));

    public bool Has(LogLevel level, string line) => Lines.Any(l => l.Level == level && l.Line == line);

    public string All => string.Join("\n", Lines.Select(l => l.Line));

    public void Dispose() => Log.Sink = previous;
}

/// <summary>Runs code on a thread of its own named "Main", which the client takes for its main thread.</summary>
public static class MainThreadRunner
{
    public const string Name = "Main";

    public static void Declare() => Main.mainThreadName = Name;

    public static void Run(Action body, int timeoutMs = 10_000)
    {
        Declare();
        ExceptionDispatchInfo? failure = null;
        var t = new Thread(() =>
        {
            try { body(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }) { Name = Name, IsBackground = true };
        t.Start();
        if (!t.Join(timeoutMs)) throw new TimeoutException("main-thread body did not finish");
        failure?.Throw();
    }

    /// <summary>Runs a worker (an unnamed thread) and waits for it within the bound.</summary>
    public static Task<T> Worker<T>(Func<T> body) => Task.Factory.StartNew(body, TaskCreationOptions.LongRunning);
}
