namespace Oriel;

// Fight values, progress, skills and focus.
public partial class Character
{
    public long hp, maxHp, mp, maxMp, hpShown;
    public bool hitFreeze;
    public int hitFreezeTicks;
    public int hpRegen, mpRegen;
    public ObjectVector buffs;
    public long power;
    public int level;
    public long levelPercent;
    public string[]? levelNames;
    public long damage;
    public bool lastHitCritical, lastHitForced, dieOnNextHit;
    public sbyte hurtTicks;
    public bool stunned;
    public int stunSeconds;
    public long stunTick;
    public bool stunPose;
    public short stunPoseTicks;
    public int stunPoseX, stunPoseY;
    public bool meditating;
    /// <summary>Fight mode 0 … 5.</summary>
    public sbyte pkType;
    public int duelId = -9999, enemyId = -9999;
    public sbyte flagType;
    public int flagImageId;
    /// <summary>The clan id; −100 is none, −2 marks a special character.</summary>
    public int clanId = -100;
    public Clan? clan;
    public sbyte roleInClan;
    public bool specialAura;
    /// <summary>The own character's reward tasks.</summary>
    public TaskRewardEntry[]? achievements;
    public sbyte formKind;
    /// <summary>The character's class: its id, name and skill templates.</summary>
    public CharacterClass? skillClass;
    public bool transformed;
    /// <summary>Arriving (flying down or in a craft): neither drawn nor moved meanwhile.</summary>
    public bool arriving;
    public bool arrivingByCraft;
    public int stamina;

    public ObjectVector skills;
    /// <summary>The learned skills that are used in a fight, by ascending template id once sorted.</summary>
    public ObjectVector fightSkills;
    public Skill? currentSkill;
    /// <summary>The skill template the server has selected.</summary>
    public int selectedSkillId = -1;
    public int skillInAir, skillFrame;
    public bool attackSent;
    public Monster?[]? targetMobs;
    public Character?[]? targetChars;
    public Monster? mobFocus;
    public Npc? npcFocus;
    public Character? charFocus;
    public ItemMap? itemFocus;
    public ObjectVector focusCandidates;
    public int focusHold;
    public int lastSkillPaintId;
    public bool chargingRise, chargingHold, chargeReleased, chargeFired, chargeOnGround;
    public int chargeTicks, holdTicks;
    public long chargeLimitMs = 50000, chargeStart, chargeNow;
    public bool chargingStance;
    public bool aura113, aura41;
    /// <summary>Set after a teleport-to-target skill.</summary>
    public bool skillLock;
    public bool morphing;
    public int morphTicks;
    public bool spawnEffectDue;
    public bool sparkle;
}
