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

    /// <summary>Starts a worker: an unnamed thread, never the main one.</summary>
    public static WorkerThread<T> Worker<T>(Func<T> body) => new(body);

    public static WorkerThread<bool> Worker(Action body) => new(() => { body(); return true; });
}

/// <summary>An unnamed thread running one body; every wait on it is bounded.</summary>
public sealed class WorkerThread<T>
{
    private readonly Thread thread;
    private T? result;
    private Exception? failure;

    public WorkerThread(Func<T> body)
    {
        thread = new Thread(() =>
        {
            try { result = body(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true };
        thread.Start();
    }

    public bool IsCompleted => !thread.IsAlive;

    public bool Wait(int timeoutMs) => thread.Join(timeoutMs);

    public T Result
    {
        get
        {
            if (!thread.Join(10_000)) throw new TimeoutException("worker did not finish");
            if (failure != null) throw new InvalidOperationException("worker failed", failure);
            return result!;
        }
    }
}
