namespace Oriel;

/// <summary>Class-wide table of item templates by their 16-bit id.</summary>
public static class ItemTemplates
{
    public static readonly ObjectTable table = new();

    public static void register(ItemTemplate t) => table.put(t.id, t);

    public static ItemTemplate? find(short id) => table.get(id) as ItemTemplate;

    public static void clear() => table.clear();
}
