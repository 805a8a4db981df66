namespace Oriel;

/// <summary>A wait of real time that a resumable routine yields.</summary>
public sealed record RealTimeWait(long Milliseconds);

/// <summary>A wait that a routine yields: it resumes once <see cref="condition"/> holds or <see cref="maxMs"/> have
/// passed; <see cref="timedOut"/> then tells it which.</summary>
public sealed class WaitUntil(Func<bool> condition, long maxMs)
{
    public readonly Func<bool> condition = condition;
    public readonly long maxMs = maxMs;
    public bool timedOut;
    internal long deadline;
}

/// <summary>Resumable routines run on the main thread, one step per displayed frame.</summary>
public sealed partial class Main
{
    private sealed class RunningRoutine
    {
        public required IEnumerator<object?> body;
        public long resumeAt;
        public WaitUntil? waiting;
        public Action? onEnd;
    }

    private static readonly List<RunningRoutine> routines = new();

    /// <summary>Starts a routine; its first step runs at the next frame, and <paramref name="onEnd"/> runs once it ends,
    /// fails or is dropped.</summary>
    public static void startRoutine(IEnumerator<object?> routine, Action? onEnd = null) =>
        routines.Add(new RunningRoutine { body = routine, onEnd = onEnd });

    /// <summary>Starts the automatic login.</summary>
    public static void runAutoLogin() => startRoutine(AutoLogin.runAutoLogin());

    public static int runningRoutines => routines.Count;

    public static bool isRoutineRunning(IEnumerator<object?> routine) => routines.Exists(r => r.body == routine);

    /// <summary>Runs one step of every routine whose wait is over.</summary>
    public static void stepRoutines()
    {
        long now = SystemServices.nowMillis();
        foreach (var r in routines.ToArray())
        {
            if (now < r.resumeAt || !waitOver(r, now)) continue;
            bool more;
            try { more = r.body.MoveNext(); }
            catch (Exception e)
            {
                Log.error("routine failed: " + e.Message);
                more = false;
            }
            if (!more)
            {
                end(r);
                continue;
            }
            r.resumeAt = r.body.Current is RealTimeWait w ? now + w.Milliseconds : 0;
            r.waiting = r.body.Current as WaitUntil;
            if (r.waiting != null) r.waiting.deadline = now + r.waiting.maxMs;
        }
    }

    /// <summary>True when the routine's bounded wait, if any, has ended; its outcome is stored in the wait.</summary>
    private static bool waitOver(RunningRoutine r, long now)
    {
        if (r.waiting is not { } u) return true;
        if (u.condition()) u.timedOut = false;
        else if (now >= u.deadline) u.timedOut = true;
        else return false;
        r.waiting = null;
        return true;
    }

    /// <summary>Drops every running routine.</summary>
    public static void stopRoutines()
    {
        foreach (var r in routines.ToArray()) end(r);
    }

    private static void end(RunningRoutine r)
    {
        routines.Remove(r);
        r.body.Dispose();
        r.onEnd?.Invoke();
    }
}
