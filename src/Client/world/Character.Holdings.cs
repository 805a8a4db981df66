namespace Oriel;

// Money, items, task and the values the message handlers keep for the screens and panels.
public partial class Character
{
    /// <summary>The player's current task, or none.</summary>
    public TaskInfo? task;
    public ObjectVector handlerListA, handlerListB;
    public short[] handlerShorts = new short[4];
    public Item?[]? bag, box, bodyItems;
    /// <summary>The items of the open shop, one array per tab.</summary>
    public Item?[]?[]? shopItems;
    public bool taskPastIntro = true;
    /// <summary>Performed and cleared when the character lands.</summary>
    public Command? pendingCommand;
    /// <summary>A monster that follows the character, and the frames before it moves.</summary>
    public Monster? petMob;
    public int petMobDelay;
    public int followSide;
    public int runBeat;

    public long gold;
    public string goldText = "";
    public int gems;
    public string gemsText = "";
    public int secondGems;
    public string secondGemsText = "";
    public long potential, activityPoints;
    public long hpBase, mpBase, damageBase, armourBase;
    public int criticalBase;
    public sbyte hpPerUpgrade, mpPerUpgrade, damagePerUpgrade;
    public short damageCostFactor;
    public long armour;
    public int critical;
    public short maxStamina;
    public string powerText = "";
    public long pendingDamage, hpAfterHit, stunStart;
    /// <summary>The pupil's behaviour index.</summary>
    public sbyte status;
    public bool hasPupil;
    public int headIcon;
    /// <summary>Face picture of a speaking figure.</summary>
    public int avatarId;
    public int mainTaskId;
    public int barPercent;

    /// <summary>Values of the own character's load whose readers live elsewhere.</summary>
    public int ownByte1;
    public int ownValue1, ownValue2;
    /// <summary>The account has topped up by card.</summary>
    public bool cardTopUp;

    /// <summary>Gems of both balances.</summary>
    public int totalValue() => gems + secondGems;
}
