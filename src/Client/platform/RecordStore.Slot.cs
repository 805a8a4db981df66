namespace Oriel;

public static partial class RecordStore
{
    private const int Idle = 0, Performing = 1, SaveRequested = 2, LoadRequested = 3, Filling = 4;
    private const int MaxSleeps = 500, SleepMs = 5;

    /// <summary>One pending request: what to save, or where the main thread puts what it loaded.</summary>
    private sealed class Request(string name, sbyte[]? data)
    {
        public readonly string name = name;
        public volatile sbyte[]? data = data;
    }

    private static int slotState;
    private static volatile Request? slotRequest;

    /// <summary>Performs the pending request of another thread; called on the main thread first in every fixed step.</summary>
    public static void serviceRequest()
    {
        int state = Volatile.Read(ref slotState);
        if (state != SaveRequested && state != LoadRequested) return;
        Request? r = slotRequest;
        Volatile.Write(ref slotState, Performing);
        try
        {
            if (r == null) return;
            if (state == LoadRequested) r.data = readRecordFile(r.name);
            else writeRecordFile(r.name, r.data ?? []);
        }
        catch (Exception e)
        {
            Log.error("Cannot save RMS " + r?.name + ": " + e.GetType().Name);
        }
        finally
        {
            Volatile.Write(ref slotState, Idle);
        }
    }

    private static sbyte[]? requestLoad(string name)
    {
        Request? r = Post(name, null, LoadRequested, out int sleeps);
        if (r == null)
        {
            Log.error("Cannot load RMS " + name + " because current is loading " + slotRequest?.name);
            return null;
        }
        if (WaitServed(r, sleeps)) return r.data;
        Log.error("TOO LONG TO LOAD RMS " + name);
        return r.data;
    }

    private static void requestSave(string name, sbyte[] data)
    {
        Request? r = Post(name, data, SaveRequested, out int sleeps);
        if (r == null)
        {
            Log.error("Cannot save RMS " + name + " because current is saving " + slotRequest?.name);
            return;
        }
        if (!WaitServed(r, sleeps)) Log.error("TOO LONG TO SAVE RMS " + name);
    }

    // Claims the idle slot (one compare-and-set), fills it and publishes the request; while the slot is busy the
    // worker waits for it, in the same bound that covers the whole operation. Null when it never came free.
    private static Request? Post(string name, sbyte[]? data, int kind, out int sleeps)
    {
        for (sleeps = 0; ; sleeps++)
        {
            if (Interlocked.CompareExchange(ref slotState, Filling, Idle) == Idle)
            {
                var r = new Request(name, data);
                slotRequest = r;
                Volatile.Write(ref slotState, kind);
                return r;
            }
            if (sleeps >= MaxSleeps) return null;
            Thread.Sleep(SleepMs);
        }
    }

    // True once the main thread has carried out this request, within the sleeps left.
    private static bool WaitServed(Request r, int sleeps)
    {
        for (; sleeps < MaxSleeps; sleeps++)
        {
            Thread.Sleep(SleepMs);
            if (Volatile.Read(ref slotState) == Idle || !ReferenceEquals(slotRequest, r)) return true;
        }
        return false;
    }

    /// <summary>Drops any pending request (tests).</summary>
    internal static void ResetSlot()
    {
        slotRequest = null;
        Volatile.Write(ref slotState, Idle);
    }
}
