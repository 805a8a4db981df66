namespace Oriel;

/// <summary>Stand-in: a monster of the map as the map information places it, and the template tables.</summary>
public class Monster
{
    public static MonsterTemplate[] templates = Array.Empty<MonsterTemplate>();
    /// <summary>The monster bar strip; its region (0, 24, 9, 6) is the focus arrow.</summary>
    public static Image? hpBarImage;
    /// <summary>Decimal ids of the templates used on this map, and of those whose sprite data is loaded.</summary>
    public static readonly ObjectVector mapTemplateIds = new(), loadedTemplateIds = new();

    public int x, y, id;
    public bool markerFlag;
    public int templateId, spawnInfo, spawnLevel, status, eliteLevel, dir = 1;
    public long hp, maxHp;
    public bool bossFlag, attackableInPk;
    public int updates;

    public Monster() { }

    public Monster(int mobId, bool flag1, bool rooted, bool flag3, bool frozen, bool bound, int templateId, int spawnInfo,
        long hp, int spawnLevel, long maxHp, short x, short y, int status, int eliteLevel)
    {
        (id, this.templateId, this.spawnInfo, this.hp, this.spawnLevel, this.maxHp) = (mobId, templateId, spawnInfo, hp, spawnLevel, maxHp);
        (this.x, this.y, this.status, this.eliteLevel, attackableInPk) = (x, y, status, eliteLevel, true);
        if (!isMapTemplate(templateId.ToString())) mapTemplateIds.addElement(templateId.ToString());
    }

    public MonsterTemplate? template => templateId >= 0 && templateId < templates.Length ? templates[templateId] : null;

    public static bool isMapTemplate(string id) => mapTemplateIds.contains(id);

    /// <summary>Drops the loaded templates this map does not use.</summary>
    public static void dropUnusedTemplates()
    {
        for (int i = loadedTemplateIds.size() - 1; i >= 0; i--)
            if (loadedTemplateIds.elementAt(i) is string s && !isMapTemplate(s)) loadedTemplateIds.removeElementAt(i);
    }

    public virtual void update() => updates++;
}

/// <summary>Stand-in for the large bosses of templates 70, 71 and 72.</summary>
public class BigBoss : Monster
{
    public BigBoss(int id, int x, int y, int templateId, long hp, long maxHp, int kind)
    {
        (this.id, this.x, this.y, this.templateId, this.hp, this.maxHp, spawnLevel) = (id, x, y, templateId, hp, maxHp, kind);
    }
}

/// <summary>Stand-in for a boss the map information flags.</summary>
public class FlaggedBoss : Monster
{
    public FlaggedBoss(int id, int x, int y, int templateId, long hp, long maxHp, int kind)
    {
        (this.id, this.x, this.y, this.templateId, this.hp, this.maxHp, spawnLevel) = (id, x, y, templateId, hp, maxHp, kind);
    }
}
