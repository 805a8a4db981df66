namespace Oriel;

/// <summary>Stand-in: a skill animation started from the data tables, noted with its in-air flag.</summary>
public partial class Character
{
    public readonly List<(SkillAnimation? animation, bool inAir)> usedSkillAnimations = new();

    public void useSkill(SkillAnimation? animation, bool inAir) => usedSkillAnimations.Add((animation, inAir));
}
