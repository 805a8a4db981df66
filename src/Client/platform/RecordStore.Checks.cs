using System.Collections.Concurrent;

namespace Oriel;

// Stored values are outside input: a file can be truncated, foreign or left by another release. A value that
// cannot be used is read as the record being absent, and the record's name (never its content) is logged once.
public static partial class RecordStore
{
    private static readonly ConcurrentDictionary<string, bool> reportedRecords = new(StringComparer.Ordinal);

    /// <summary>Logs, once per record name and run, that the record's stored value is not used.</summary>
    public static void reportUnusable(string name)
    {
        if (reportedRecords.TryAdd(name, true)) Log.warning("record " + name + " is damaged or foreign; its default is used");
    }

    /// <summary>Forgets which records were reported (a fresh start).</summary>
    public static void resetReports() => reportedRecords.Clear();

    /// <summary>
    /// A byte record whose value must lie in <paramref name="min"/>…<paramref name="max"/>; −1 when it is absent,
    /// and −1 (reported) when it holds anything else.
    /// </summary>
    public static int loadByteIn(string name, int min, int max)
    {
        int value = loadByte(name);
        if (value == -1 || (value >= min && value <= max)) return value;
        reportUnusable(name);
        return -1;
    }
}
