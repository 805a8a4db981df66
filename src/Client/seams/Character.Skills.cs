namespace Oriel;

/// <summary>Stand-in members of the character's skill animations.</summary>
public partial class Character
{
    /// <summary>The skill animations started, with their in-air flag.</summary>
    public readonly List<(SkillPaint? paint, bool inAir)> usedSkillPaints = new();

    public void useSkill(SkillPaint? paint, bool inAir) => usedSkillPaints.Add((paint, inAir));
}
