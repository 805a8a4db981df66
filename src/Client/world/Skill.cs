namespace Oriel;

/// <summary>One level of a skill template; registered in <see cref="SkillTable"/> by its number.</summary>
public partial class Skill
{
    /// <summary>The skill number, also the position of its animation in <see cref="GameScreen.skillAnimations"/>.</summary>
    public short skillId;
    public SkillTemplate? template;
    public int point;
    public long learnNeed;
    public long mpCost;
    public int coolDown;
    public int rangeX, rangeY;
    public int extraByte;
    public short extraShort1, extraShort2;
    public string info = "";
    /// <summary>When the skill was last used, in milliseconds of the system clock.</summary>
    public long lastUseTime;
    /// <summary>The text of a locked slot (a skill without template).</summary>
    public string lockedText = "";
    /// <summary>Set when the skill is used during its cooldown: the icon's overlay blinks until the cooldown is over.</summary>
    public bool blinkReady;
    /// <summary>The percent of HP and KI a meditation skill gives each second.</summary>
    public short regenPercent;
    /// <summary>A percentage in tenths of a percent; above 999 it reads "MAX".</summary>
    public short damagePermille;
}

/// <summary>A skill template of a character class, with one <see cref="Skill"/> per level.</summary>
public class SkillTemplate
{
    public sbyte id;
    public int maxPoint;
    public string name = "";
    public int manaMode, iconId, type;
    public string damageInfo = "";
    public string[] description = Array.Empty<string>();
    public Skill[] skills = Array.Empty<Skill>();
}

/// <summary>A skill option template: its position and name.</summary>
public class SkillOptionTemplate
{
    public int id;
    public string name = "";
}

/// <summary>A character class and its skill templates.</summary>
public class CharacterClass
{
    public int classId;
    public string name = "";
    public SkillTemplate[] templates = Array.Empty<SkillTemplate>();
}

/// <summary>The template of one NPC kind: its name, look and menu texts.</summary>
public class NpcTemplate
{
    public int templateId;
    public string name = "";
    public int headId, bodyId, legId;
    public string[][] menu = Array.Empty<string[]>();
}

/// <summary>The shared data of one monster kind.</summary>
public class MonsterTemplate
{
    public sbyte templateId;
    public sbyte range;
    public sbyte speed;
    public sbyte moveType;
    public long fullHp;
    public string name = "";
    /// <summary>The loaded sprite data; none until loaded, empty while the server's answer is awaited.</summary>
    public EffectData? data;
    public sbyte bulletKind;
}
