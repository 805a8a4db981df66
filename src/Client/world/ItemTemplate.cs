namespace Oriel;

/// <summary>One entry of the item template table.</summary>
public class ItemTemplate
{
    public short id;
    public sbyte type;
    public sbyte gender;
    public string name;
    public string[]? nameLines;
    public string description;
    public sbyte level;
    public short iconID;
    public short part;
    public bool flag;
    public int value1, value2, requirement;

    public ItemTemplate(short id, sbyte type, sbyte gender, string name, string description, sbyte level,
        int requirement, short iconID, short part, bool flag)
    {
        this.id = id;
        this.type = type;
        this.gender = gender;
        this.name = name;
        this.description = description;
        this.level = level;
        this.requirement = requirement;
        this.iconID = iconID;
        this.part = part;
        this.flag = flag;
    }
}

/// <summary>An item option template: its id, its name with "#" where the value goes, and its type.</summary>
public class ItemOptionTemplate
{
    public int id;
    public string name = "";
    public int type;
}

/// <summary>One option line of an item.</summary>
public class ItemOption
{
    public int param;
    public sbyte active, activeCard;
    /// <summary>The level from which the option applies (radar entries).</summary>
    public sbyte level;
    public ItemOptionTemplate? template;

    public ItemOption() { }

    /// <summary>Templates 22 and 23 stand for 6 and 7 with the value in thousands.</summary>
    public ItemOption(int templateId, int param)
    {
        if (templateId is 22 or 23)
        {
            templateId -= 16;
            param *= 1000;
        }
        this.param = param;
        template = templateOf(templateId);
    }

    /// <summary>The screen's option template of that id; an unknown id gets a nameless template of its own.</summary>
    public static ItemOptionTemplate templateOf(int id)
    {
        var table = GameScreen.instance.itemOptionTemplates;
        return id >= 0 && id < table.Length && table[id] is { } t ? t : new ItemOptionTemplate { id = id };
    }

    public string optionText() => (template?.name ?? "").Replace("#", NumberText.formatThousands(param));

    public string nameWithoutPlusHash() => (template?.name ?? "").Replace("+#", "");

    public string nameWithoutDollar() => (template?.name ?? "").Replace("$", "");
}
