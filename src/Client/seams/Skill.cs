namespace Oriel;

/// <summary>Stand-in: a learned skill (its id only).</summary>
public class Skill
{
    public short skillId;
}
