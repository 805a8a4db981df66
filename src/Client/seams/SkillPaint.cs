namespace Oriel;

/// <summary>Stand-in: a skill animation a character plays.</summary>
public class SkillPaint
{
}
