namespace Oriel;

/// <summary>Class-wide table of item templates by their 16-bit id.</summary>
public static class ItemTemplates
{
    public static readonly ObjectTable table = new();

    public static void register(ItemTemplate t) => table.put(t.id, t);

    public static ItemTemplate? find(short id) => table.get(id) as ItemTemplate;

    /// <summary>The same look-up under the name the world model uses.</summary>
    public static ItemTemplate? get(short id) => find(id);
}
