namespace Oriel;

/// <summary>Stand-in: the hit records of the character's current attack.</summary>
public partial class Character
{
    public SkillHit?[]? hits;
}
