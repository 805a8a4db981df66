namespace Oriel;

// The assistant's long routines: one of each kind at a time, stepped by the main thread's routine runner.
public partial class AutoAssistant
{
    private static readonly List<string> runningWorkers = new();

    /// <summary>The kinds of the running routines, in the order they started.</summary>
    public static IReadOnlyList<string> runningWorkerKinds => runningWorkers;

    /// <summary>True while a routine of <paramref name="kind"/> runs.</summary>
    public static bool isWorkerRunning(string kind) => runningWorkers.Contains(kind);

    /// <summary>Starts <paramref name="worker"/> as a routine of <paramref name="kind"/>; nothing when one runs already
    /// (the running one sees its switch at its next step). <paramref name="onEnd"/> runs once the routine has ended.</summary>
    public static void startWorker(string kind, Func<IEnumerator<object?>> worker, Action? onEnd = null)
    {
        if (runningWorkers.Contains(kind)) return;
        runningWorkers.Add(kind);
        Main.startRoutine(worker(), () =>
        {
            runningWorkers.Remove(kind);
            onEnd?.Invoke();
        });
    }
}
