/*
 * Wraps a list that accepts nulls and ignores out-of-range indexes when reading or removing by
 * position.
 */
namespace Oriel;

/// <summary>Stand-in for the shared object list: the members the interface widgets use.</summary>
public class ObjectVector
{
    private readonly List<object?> items = new();

    public ObjectVector() { }

    public void addElement(object? o) => items.Add(o);

    public object? elementAt(int i) => i >= 0 && i < items.Count ? items[i] : null;

    /// <summary>
    /// Unlike elementAt(0), this throws on an empty list.
    /// </summary>
    public object? firstElement() => items[0];

    public int size() => items.Count;

    public bool contains(object? o) => items.Contains(o);

    /// <summary>
    /// Removes the first equal entry only; later duplicates stay.
    /// </summary>
    public void removeElement(object? o) => items.Remove(o);

    public void removeElementAt(int i)
    {
        if (i >= 0 && i < items.Count) items.RemoveAt(i);
    }

    public void removeAllElements() => items.Clear();
}
