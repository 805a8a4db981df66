namespace Oriel.Engine;

/// <summary>A clock that moves only when told to; the headless host advances it by each frame's length.</summary>
public sealed class ManualClock
{
    private long now;

    public ManualClock(long startMillis = 1_700_000_000_000) => now = startMillis;

    public long NowMillis => Interlocked.Read(ref now);

    public void Advance(long millis) => Interlocked.Add(ref now, millis);

    public void Set(long millis) => Interlocked.Exchange(ref now, millis);
}
