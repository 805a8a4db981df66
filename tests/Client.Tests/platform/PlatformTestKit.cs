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

    /// <summary>The name a test's own thread takes while it plays the main thread; never <see cref="Name"/>, so a test
    /// that declares "Main" and runs its main-thread body elsewhere still sees its own thread as another one.</summary>
    public const string TestThreadName = "Main (test thread)";

    /// <summary>
    /// Makes the calling test thread the client's main thread for real, so the records, sounds and pictures the code
    /// under test reaches are served at once, as on the client's own main thread, instead of through the request
    /// slot. A pool thread gets its shared name back from the pool once its work item ends.
    /// </summary>
    public static void AdoptCurrent()
    {
        Thread current = Thread.CurrentThread;
        if (current.Name == null || current.IsThreadPoolThread) current.Name = TestThreadName;
        Main.mainThreadName = current.Name;
    }

    /// <summary>Ends <see cref="AdoptCurrent"/>: "Main" is declared again, which no test thread is named.</summary>
    public static void ReleaseCurrent()
    {
        if (Main.mainThreadName == TestThreadName) Declare();
    }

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
