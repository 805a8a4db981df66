namespace Oriel;

/// <summary>Stand-in members of the panel that the login messages fill.</summary>
public partial class Panel
{
    public static readonly List<StoredEntry> storedEntries = new();
    public static bool loginListFlag;
}

/// <summary>One stored entry of the panel's list: two texts, an id and whether a record of that id exists.</summary>
public sealed class StoredEntry(short id, string first, string second)
{
    public short id = id;
    public string first = first, second = second;
    public bool stored;
}
