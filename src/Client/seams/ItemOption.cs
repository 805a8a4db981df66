namespace Oriel;

/// <summary>Stand-in: one option line of an item.</summary>
public class ItemOption
{
    public int param;
    public ItemOptionTemplate? template;

    public ItemOption() { }
    public ItemOption(int templateId, int param)
    {
        template = new ItemOptionTemplate { id = templateId, name = "" };
        this.param = param;
    }

    public string optionText() => (template?.name ?? "").Replace("#", param.ToString());
}

/// <summary>Stand-in: an item option template.</summary>
public class ItemOptionTemplate
{
    public int id;
    public string name = "";
}
