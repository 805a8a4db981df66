namespace Oriel.Scripted;

/// <summary>The look of a character as the character-info block carries it.</summary>
public sealed record CharLook(string Name, int Race, int X, int Y)
{
    public int Head { get; init; } = 32;
    public int Body { get; init; } = -1;
    public int Leg { get; init; } = -1;
    public int Back { get; init; }
    public long Hp { get; init; } = 500;
    public int ClassIndex { get; init; }
    public bool Hidden { get; init; }
    /// <summary>The fight mode (5 for a boss).</summary>
    public int PkType { get; init; }
    /// <summary>The timed effects: template number, start, duration and value.</summary>
    public (int Template, int Start, int Duration, int Value)[] Buffs { get; init; } = [];
}

/// <summary>Payloads of the messages about the other characters, the pupil and any character's look.</summary>
public static class PlayerMessages
{
    public const int PlayerAdd = -5, PlayerRemove = -6, PlayerMove = -7, PlayerDie = -8, PlayersSync = 18, CharacterSay = 44,
        PupilInfo = -107, PupilBaseStats = -109, ActivityPoints = -97, Stamina = -68, MaxStamina = -69, SkillCooldowns = -94,
        BodyUpdate = -90, BackItem = -64, Teleport = -65;

    /// <summary>The character-info block.</summary>
    public static PayloadBuilder CharInfo(this PayloadBuilder b, CharLook c)
    {
        b.Byte(0).Bool(c.Hidden).Byte(c.PkType).Byte(c.ClassIndex).Byte(c.Race).Short(c.Head).Utf(c.Name)
            .Long(c.Hp).Long(c.Hp).Short(c.Body).Short(c.Leg).Byte(c.Back).Byte(0).Short(c.X).Short(c.Y)
            .Short(0).Short(0).Byte(c.Buffs.Length);
        foreach (var (template, start, duration, value) in c.Buffs) b.Byte(template).Int(start).Int(duration).Short(value);
        return b;
    }

    /// <summary>−5: a character joins; <paramref name="tail"/> adds aura, set effect and hat (none).</summary>
    public static byte[] Add(int id, int clanId, CharLook look, int arrival = 0, int form = 0, int mount = -1, int flag = 0,
        bool sparkle = false, bool tail = true) =>
        AddBuilder(id, clanId, look, arrival, form, mount, flag, sparkle, tail).ToArray();

    public static PayloadBuilder AddBuilder(int id, int clanId, CharLook look, int arrival = 0, int form = 0, int mount = -1,
        int flag = 0, bool sparkle = false, bool tail = true)
    {
        var b = new PayloadBuilder().Int(id).Int(clanId).CharInfo(look).Byte(arrival).Byte(form).Short(mount).Byte(flag).Bool(sparkle);
        if (tail) b.Short(-1).Byte(-1).Short(-1);
        return b;
    }

    public static byte[] Move(int id, int x, int y) => new PayloadBuilder().Int(id).Short(x).Short(y).ToArray();

    public static byte[] Remove(int id) => new PayloadBuilder().Int(id).ToArray();

    public static byte[] Die(int id, int x, int y) => new PayloadBuilder().Int(id).Byte(0).Short(x).Short(y).ToArray();

    public static byte[] Sync(params (int id, int x, int y, long hp)[] rows)
    {
        var b = new PayloadBuilder().Byte(rows.Length);
        foreach (var (id, x, y, hp) in rows) b.Int(id).Short(x).Short(y).Long(hp);
        return b.ToArray();
    }

    public static byte[] Say(int id, string text) => new PayloadBuilder().Int(id).Utf(text).ToArray();

    /// <summary>−107 action 2: the pupil with its worn items (template id, -1 for an empty slot) and skill slots (id, or -1 with its text).</summary>
    public static byte[] PupilRecord(int head, string name, int[] worn, (int id, string? locked)[] skills)
    {
        var b = new PayloadBuilder().Byte(2).Short(head).Byte(worn.Length);
        foreach (int t in worn)
        {
            b.Short(t);
            if (t != -1) b.Int(1).Utf("").Utf("").Byte(0);
        }
        b.Long(900).Long(1000).Long(400).Long(500).Long(60).Utf(name).Utf("Sức mạnh").Long(12000).Long(300).Byte(1)
            .Short(800).Short(1000).Byte(5).Long(40).Byte(skills.Length);
        foreach (var (id, locked) in skills)
        {
            b.Short(id);
            if (id == -1) b.Utf(locked ?? "");
        }
        return b.ToArray();
    }

    public static byte[] PupilStats(long hp, long mp, long damage, long armour, int critical) =>
        new PayloadBuilder().Long(hp).Long(mp).Long(damage).Long(armour).Int(critical).ToArray();

    public static byte[] Body(int kind, int id, int head, int body, int leg, int form) =>
        kind == -1 ? new PayloadBuilder().Byte(-1).Int(id).ToArray()
            : new PayloadBuilder().Byte(kind).Int(id).Short(head).Short(body).Short(leg).Byte(form).ToArray();

    public static byte[] Back(int id, int back) => new PayloadBuilder().Int(id).Byte(back).ToArray();

    public static byte[] TeleportOf(int id, int kind) => new PayloadBuilder().Int(id).Byte(kind).ToArray();

    public static byte[] Cooldowns(params (int skill, int remaining)[] pairs)
    {
        var b = new PayloadBuilder();
        foreach (var (skill, remaining) in pairs) b.Short(skill).Int(remaining);
        return b.ToArray();
    }
}

/// <summary>The players a scripted map shows beside the own character, and what they do.</summary>
public static class PlayerScene
{
    public const int ArrivingId = 7, RiderId = 8;

    /// <summary>−5 for the player arriving in its craft at y 8 and for the one with mount 346 and back item 220.</summary>
    public static byte[][] Joins(int groundY) =>
    [
        PlayerMessages.Add(ArrivingId, -1, new CharLook("Bo", 1, 600, 8) { Body = 59, Leg = 60 }, arrival: 1),
        PlayerMessages.Add(RiderId, -1, new CharLook("Lan", 0, 480, groundY) { Back = 220 }, mount: 346),
    ];

    /// <summary>−5 for the own pupil, whose id is minus the own id.</summary>
    public static byte[] Pupil(int ownId, int x, int y) => PlayerMessages.Add(-ownId, -1, new CharLook("Đệ tử", 1, x, y));

    /// <summary>−7: the arrived player walks along the floor; the rider hops 90 px across and 72 px up.</summary>
    public static byte[][] Moves(int groundY) =>
        [PlayerMessages.Move(ArrivingId, 640, groundY), PlayerMessages.Move(RiderId, 570, groundY - 72)];

    /// <summary>−7 once the rider is up: it flies on 90 px at that height. A hop alone stays below 70 px across once
    /// it is 30 px up, too little to call a mount; the flight on calls it.</summary>
    public static byte[] FlyOn(int groundY) => PlayerMessages.Move(RiderId, 660, groundY - 72);

    /// <summary>The pupil's answer to the client's two pupil requests.</summary>
    public static byte[] PupilRecord() => PlayerMessages.PupilRecord(31, "Đệ tử", [-1], [(-1, "Mở ở cấp 2")]);

    public static byte[] PupilStats() => PlayerMessages.PupilStats(1000, 500, 60, 40, 5);
}
