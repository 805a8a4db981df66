namespace Oriel;

/// <summary>Stand-in: one item template (id and type only).</summary>
public class ItemTemplate
{
    public short id;
    public sbyte type;

    public ItemTemplate() { }
    public ItemTemplate(short id, sbyte type) { this.id = id; this.type = type; }
}
