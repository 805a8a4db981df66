namespace Oriel;

// The assistant's long routines: one of each kind at a time, stepped by the main thread's routine runner.
public partial class AutoAssistant
{
    private static readonly HashSet<string> runningWorkers = new();

    /// <summary>True while a routine of <paramref name="kind"/> runs.</summary>
    public static bool isWorkerRunning(string kind) => runningWorkers.Contains(kind);

    /// <summary>Starts <paramref name="worker"/> as a routine of <paramref name="kind"/>; nothing when one runs already
    /// (the running one sees its switch at its next step).</summary>
    public static void startWorker(string kind, Func<IEnumerator<object?>> worker)
    {
        if (!runningWorkers.Add(kind)) return;
        Main.startRoutine(tracked(kind, worker()));
    }

    /// <summary>Runs <paramref name="body"/> and frees its kind however it ends.</summary>
    private static IEnumerator<object?> tracked(string kind, IEnumerator<object?> body)
    {
        try
        {
            while (body.MoveNext()) yield return body.Current;
        }
        finally
        {
            runningWorkers.Remove(kind);
            body.Dispose();
        }
    }
}
