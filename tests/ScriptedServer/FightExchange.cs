namespace Oriel.Scripted;

/// <summary>
/// The fighting class of a <see cref="GameDataSet"/> with <c>FightSkills</c>: templates 1 (a strike), 8 (meditation),
/// 10 and 11 (the charges), 13 (the stance), 14 (the charge through its own request) and 3 (a dart), each of two
/// levels. Its skills follow the other classes' skills; the strike's first level is the first, and the dart's
/// animation launches dart 0.
/// </summary>
public static class FightClass
{
    public static readonly int[] TemplateIds = [1, 8, 10, 11, 13, 14, 3];
    public const int Levels = 2, DartTemplate = 3;
    public static int SkillCount => TemplateIds.Length * Levels;

    /// <summary>The skill number of <paramref name="templateId"/>'s first level, in a set whose other classes hold <paramref name="before"/> skills.</summary>
    public static int FirstSkill(int templateId, int before) => before + Array.IndexOf(TemplateIds, templateId) * Levels;

    /// <summary>The class record: one template per id, type 1 (enemies; meditation 3, the user itself), cost 5 MP,
    /// cooldown 500 ms.</summary>
    public static void Templates(PayloadBuilder b, int firstSkill)
    {
        b.Utf("Lớp chiến").Byte(TemplateIds.Length);
        int skill = firstSkill;
        foreach (int id in TemplateIds)
        {
            b.Byte(id).Utf("Chiêu " + id).Byte(Levels).Byte(0).Byte(id == 8 ? 3 : 1).Short(GameDataSet.FirstLooseImage + id).Utf("sát thương").Utf("Đòn " + id).Byte(Levels);
            for (int l = 0; l < Levels; l++, skill++)
                b.Short(skill).Byte(l + 1).Long(0).Short(5).Int(500).Short(60).Short(40).Byte(0).Short(0).Short(0).Utf("Cấp " + (l + 1));
        }
    }

    /// <summary>The animation of skill <paramref name="skill"/>, the class's skill <paramref name="index"/> (false when it
    /// is not the class's): <paramref name="steps"/> steps, the first of pose 9 with effect 1, the next ones of pose 10;
    /// the dart's has at least two, its last carrying projectile kind 100, so a dart started by a message, whose first
    /// step the paint passes, still flies.</summary>
    public static bool Animation(PayloadBuilder b, int skill, int index, int steps = 1)
    {
        if (index < 0 || index >= SkillCount) return false;
        bool dart = TemplateIds[index / Levels] == DartTemplate;
        if (dart) steps = Math.Max(steps, 2);
        b.Short(skill).Short(0).Byte(0);
        for (int kind = 0; kind < 2; kind++)
        {
            b.Byte(steps);
            for (int step = 0; step < steps; step++)
            {
                b.Byte(step == 0 ? 9 : 10).Short(step == 0 ? 1 : 0).Short(0).Short(0);
                for (int k = 0; k < 6; k++) b.Short(0);
                b.Short(dart && step == steps - 1 ? 100 : 0).Short(20).Short(0);
            }
        }
        return true;
    }
}

/// <summary>The server's side of a fight near the spawn: the fighter's skills, another player beside it, and the
/// requests a fight sends.</summary>
public static class FightExchange
{
    /// <summary>Skill actions, attacks on monsters, on players, on both, and the fusion request.</summary>
    public static readonly sbyte[] FightCommands = [-45, 54, -60, -4, 67, 125];

    /// <summary>The other player's id; it stands 60 px right of the spawn.</summary>
    public const int OtherPlayerId = 7;

    /// <summary>−30/0 of a hero who learned the first level of every fighting template, the strike first.</summary>
    public static byte[] OwnFighter(GameDataSet set) => WorldSet.OwnCharacter(FirstFightSkills(set));

    /// <summary>The first level of every fighting template, the strike first.</summary>
    public static int[] FirstFightSkills(GameDataSet set)
    {
        int before = set.SkillCount - FightClass.SkillCount;
        return [.. FightClass.TemplateIds.Select(t => FightClass.FirstSkill(t, before))];
    }

    /// <summary>−5 of the other player beside the spawn.</summary>
    public static void SendOtherPlayer(this ServerConnection c, WorldSet w, int mapId)
    {
        var (x, y) = w.Spawn(mapId);
        c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherPlayerId, -1, new CharLook("Lan", 0, x + 60, y)));
    }

    /// <summary>Every fight request received so far, in order.</summary>
    public static IReadOnlyList<ReceivedFrame> FightRequests(this ServerConnection c) =>
        c.Received.Where(f => FightCommands.Contains(f.Command)).ToList();
}
