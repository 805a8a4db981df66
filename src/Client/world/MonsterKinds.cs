namespace Oriel;

/// <summary>The big boss of the map, in one of its forms.</summary>
public class BigBoss : Monster
{
    /// <summary>Lifting itself into the air; a homing effect launched at it then starts 20 px higher.</summary>
    public bool rising;

    public BigBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base() => setUp(mobId, x, y, templateId, hp, maxHp);
}

/// <summary>A boss that walks toward its targets.</summary>
public class WalkingBoss : Monster
{
    public WalkingBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base() => setUp(mobId, x, y, templateId, hp, maxHp);
}

/// <summary>A boss that fires from a distance.</summary>
public class RangedBoss : Monster
{
    public RangedBoss(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base() => setUp(mobId, x, y, templateId, hp, maxHp);
}

/// <summary>A monster whose frames come from the frame-sequence table.</summary>
public class TableMonster : Monster
{
    public TableMonster(int mobId, int x, int y, int templateId, long hp, long maxHp, int form) : base() => setUp(mobId, x, y, templateId, hp, maxHp);
}

public partial class Monster
{
    /// <summary>What every special kind copies from its arguments.</summary>
    protected void setUp(int mobId, int x, int y, int templateId, long hp, long maxHp)
    {
        this.mobId = mobId;
        this.x = x;
        this.y = y;
        this.templateId = templateId;
        this.hp = hp;
        this.maxHp = maxHp;
        updateHpBar();
        status = STATE_STAND;
    }
}
