namespace Oriel;

/// <summary>A key-to-value table; keys compare by their own equality (texts by characters, numbers by value).</summary>
public class ObjectTable
{
    private readonly Dictionary<object, object?> map = [];

    public void put(object key, object? value) => map[key] = value;

    public object? get(object? key) => key != null && map.TryGetValue(key, out object? v) ? v : null;

    public bool containsKey(object? key) => key != null && map.ContainsKey(key);

    public void remove(object? key)
    {
        if (key != null) map.Remove(key);
    }

    public void clear() => map.Clear();

    public int size() => map.Count;

    /// <summary>The (key, value) pairs in no particular order; the table must not change meanwhile.</summary>
    public IEnumerable<KeyValuePair<object, object?>> entries() => map;
}
