namespace Oriel;

/// <summary>A growable list of shared object references; index errors give null or are ignored.</summary>
public class ObjectVector
{
    private readonly List<object?> items = [];

    public ObjectVector() { }

    /// <summary>The name only labels the list at its creation site; it is not kept.</summary>
    public ObjectVector(string name) { }

    public void addElement(object? o) => items.Add(o);

    /// <summary>Inserts before the index, which must lie in 0…size.</summary>
    public void insertElementAt(object? o, int index) => items.Insert(index, o);

    public void setElementAt(object? o, int index)
    {
        if (index >= 0 && index < items.Count) items[index] = o;
    }

    public object? elementAt(int index) => index >= 0 && index < items.Count ? items[index] : null;

    /// <summary>The first element; callers check <see cref="size"/> first.</summary>
    public object? firstElement() => items[0];

    /// <summary>The last element; callers check <see cref="size"/> first.</summary>
    public object? lastElement() => items[^1];

    public int size() => items.Count;

    public bool contains(object? o) => items.Contains(o);

    /// <summary>Removes the first element equal to o.</summary>
    public void removeElement(object? o) => items.Remove(o);

    public void removeElementAt(int index)
    {
        if (index >= 0 && index < items.Count) items.RemoveAt(index);
    }

    public void removeAllElements() => items.Clear();
}
