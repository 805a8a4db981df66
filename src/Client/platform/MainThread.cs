namespace Oriel;

/// <summary>Whether the calling thread is the one that runs the engine calls.</summary>
internal static class MainThread
{
    /// <summary>True when the current thread's name equals the recorded main-thread name; an unnamed thread never is.</summary>
    public static bool IsCurrent
    {
        get
        {
            string? name = Thread.CurrentThread.Name;
            return name != null && name == Main.mainThreadName;
        }
    }
}
