namespace Oriel;

/// <summary>Class-wide table of skills by their 16-bit id.</summary>
public static class SkillTable
{
    public static readonly ObjectTable table = new();

    public static void register(Skill s) => table.put(s.skillId, s);

    public static Skill? find(short id) => table.get(id) as Skill;

    /// <summary>The number of skills known.</summary>
    public static int size() => table.size();
}
