namespace Oriel.Scripted;

/// <summary>Payloads of the own-skill sub-commands of −30: the kept skill-bar layouts (61), the skill list again (2), one
/// skill learned (23) and one skill changed (62).</summary>
public static class SkillLayoutMessages
{
    public const string KeyRow = "KSkill", TouchRow = "OSkill", Current = "CSkill";

    private static PayloadBuilder Sub(int sub) => new PayloadBuilder().Byte(sub);

    /// <summary>−30/61: a named layout, i32 length and the template ids (empty: nothing kept yet).</summary>
    public static byte[] Layout(string name, params sbyte[] ids) =>
        Sub(61).Utf(name).Block(ids.Select(i => (byte)i).ToArray()).ToArray();

    /// <summary>The three layouts a server sends after the own character; empty ones by default.</summary>
    public static IEnumerable<byte[]> Layouts(sbyte[]? keys = null, sbyte[]? touch = null, sbyte[]? current = null) =>
        new[] { Layout(KeyRow, keys ?? []), Layout(TouchRow, touch ?? []), Layout(Current, current ?? []) };

    /// <summary>−30/2: the learned skills by number.</summary>
    public static byte[] SkillList(params int[] skills)
    {
        var b = Sub(2).Byte(skills.Length);
        foreach (int s in skills) b.Short(s);
        return b.ToArray();
    }

    /// <summary>−30/23: one skill learned.</summary>
    public static byte[] Learned(int skill) => Sub(23).Short(skill).ToArray();

    /// <summary>−30/62 kind −1: a skill's new level.</summary>
    public static byte[] Upgraded(int skill) => Sub(62).Short(skill).Byte(-1).ToArray();

    /// <summary>−30/62 kind 0: a skill's percentage in tenths.</summary>
    public static byte[] Progress(int skill, int permille) => Sub(62).Short(skill).Byte(0).Short(permille).ToArray();
}
