namespace Oriel.Engine;

/// <summary>
/// The hosts here have no video decoder: every video ends at once. The end is reported at the start of the next
/// frame, so the caller has registered what should follow by then.
/// </summary>
public sealed class NoVideoPlayer : IVideoPlayer
{
    private readonly object gate = new();
    private readonly List<Action> ended = new();

    public void Play(string name, Action onEnd)
    {
        Log.info("no video player: \"" + name + "\" ends at once");
        lock (gate) ended.Add(onEnd);
    }

    /// <summary>Called by the host at the start of each frame, on the loop thread.</summary>
    public void Pump()
    {
        Action[] due;
        lock (gate)
        {
            if (ended.Count == 0) return;
            due = ended.ToArray();
            ended.Clear();
        }
        foreach (var a in due)
        {
            try { a(); }
            catch (Exception e) { Log.error("video end: " + e.Message); }
        }
    }
}
