namespace Oriel;

/// <summary>Stand-in: the assistant's go-back point and the worker that returns there after a death.</summary>
public partial class AutoAssistant
{
    public static bool goBackOn;
    public static int goBackMap = -1;

    public static IEnumerator<object?> returnAfterDeathWorker() { yield break; }
}
