using System.Collections.Concurrent;

namespace Oriel;

// Stored values are outside input: a file can be truncated, foreign or left by another release. A value that
// cannot be used is read as the record being absent, and the record's name (never its content) is logged once.
public static partial class RecordStore
{
    private static readonly ConcurrentDictionary<string, bool> reportedRecords = new(StringComparer.Ordinal);

    /// <summary>Logs, once per record name and run, that the record's stored value is not used.</summary>
    public static void reportUnusable(string name) => reportOnce(name, "record " + name + " is damaged or foreign; its default is used");

    /// <summary>
    /// Deletes a game-data record that does not read whole, and the version it was stored under, so the server is
    /// asked for the set again; logged once per record name and run.
    /// </summary>
    public static void dropDamaged(string name, string versionName)
    {
        deleteRecord(name);
        deleteRecord(versionName);
        reportOnce(name, "record " + name + " is damaged; it is dropped and asked for again");
    }

    /// <summary>A warning line written once per subject and run.</summary>
    internal static void reportOnce(string subject, string line)
    {
        if (reportedRecords.TryAdd(subject, true)) Log.warning(line);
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
