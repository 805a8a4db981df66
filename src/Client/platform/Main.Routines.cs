namespace Oriel;

/// <summary>A wait of real time that a resumable routine yields.</summary>
public sealed record RealTimeWait(long Milliseconds);

/// <summary>Resumable routines run on the main thread, one step per displayed frame.</summary>
public sealed partial class Main
{
    private sealed class RunningRoutine
    {
        public required IEnumerator<object?> body;
        public long resumeAt;
    }

    private static readonly List<RunningRoutine> routines = new();

    /// <summary>Starts a routine; its first step runs at the next frame.</summary>
    public static void startRoutine(IEnumerator<object?> routine) => routines.Add(new RunningRoutine { body = routine });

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
            if (now < r.resumeAt) continue;
            bool more;
            try { more = r.body.MoveNext(); }
            catch (Exception e)
            {
                Log.error("routine failed: " + e.Message);
                more = false;
            }
            if (!more)
            {
                routines.Remove(r);
                continue;
            }
            r.resumeAt = r.body.Current is RealTimeWait w ? now + w.Milliseconds : 0;
        }
    }

    /// <summary>Drops every running routine.</summary>
    public static void stopRoutines() => routines.Clear();
}
