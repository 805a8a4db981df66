namespace Oriel.Scripted;

/// <summary>A monster of a roaming map by its offset from the spawn and the state it is sent in.</summary>
public sealed record Roamer(int Template, int Dx, int Dy, int Status);

/// <summary>
/// The monsters' side of the world: walkers, flyers and hoppers of packaged templates beside the inhabited map's own
/// monsters, the sprite data served for template 20 (which the package lacks), and a scripted fight over them.
/// </summary>
public static class MonsterFightMessages
{
    public const int Respawn = -13, Die = -12, AttackMe = -11, AttackPlayer = -10, Hit = -9, Miss = 45, DieDrop = 74,
        Flag1 = 81, Rooted = 82, Flag3 = 85, Frozen = 86, Bound = 87, TemplateData = 11;

    /// <summary>The template the client asks for and the packaged one whose sprite the server sends for it.</summary>
    public const int AskedTemplate = 20, ServedTemplate = 7;

    /// <summary>The frame rows of the served sprite, which is table-driven (kind 2).</summary>
    public static readonly byte[] FrameRows = [6, 2, 0, 1, 2, 2, 3, 1, 4, 2, 5, 6, 1, 7, 1, 8];

    /// <summary>
    /// After the inhabited map's own four: two walkers (templates 0 and 2), two flyers (1 and 4) above the floors by the
    /// spawn, so their shadows lie on them, two hoppers (5 and 11), all on the move, and last one of template 12, which
    /// never moves, on the spawn itself: the own character focuses it. The first walker roams around the spawn, never
    /// farther from it than two body widths, so its strikes there are melee.
    /// </summary>
    public static readonly Roamer[] Roamers =
    [
        new(0, 0, 0, 5), new(2, -130, 0, 5), new(1, -40, -70, 5), new(4, 275, -80, 5), new(5, 70, 0, 5), new(11, 290, 0, 5),
        new(12, 0, 0, 2),
    ];

    /// <summary>Indexes in the map's list: the inhabited map's first monster, its second, the first template-20 one and
    /// the roamers in order after them.</summary>
    public const int FirstIndex = 0, SecondIndex = 1, Template20Index = 2, FirstRoamerIndex = 4;

    public static int NearWalker => FirstRoamerIndex;
    public static int Standing => FirstRoamerIndex + Roamers.Length - 1;
    public static int FarWalker => FirstRoamerIndex + 1;

    /// <summary>The map the fight is played on and the spawn's column there.</summary>
    public const int MapId = 5, SpawnColumn = 19;

    /// <summary>The other player the fight's −10 strikes, placed on the far walker's home.</summary>
    public const int OtherPlayerId = 2002;

    /// <summary>What −11 and −12 carry, and the items −12 and 74 drop.</summary>
    public const long AttackDamage = 50, DeathDamage = 1234;
    public static readonly (int id, int dx)[] DeathDrops = [(501, -12), (502, 14)];
    public const int DieDropItem = 503;

    /// <summary>Whether <paramref name="f"/> is the client's request for template 20's sprite (0B 00 01 14).</summary>
    public static bool IsTemplateRequest(ReceivedFrame f) => f.Command == TemplateData && f.Payload is [AskedTemplate];

    /// <summary>
    /// 11 for template 20: format 0, template 7's packaged data as the sprite block, its picture at
    /// <paramref name="zoom"/>, kind 2 and the frame rows.
    /// </summary>
    public static byte[] Template20Data(string resDir, int zoom = 1) =>
        new PayloadBuilder().Byte(AskedTemplate).Byte(0)
            .Block(File.ReadAllBytes(Path.Combine(resDir, "Mob", ServedTemplate.ToString(), "data.bin")))
            .Block(File.ReadAllBytes(Path.Combine(resDir, "x" + zoom, "Mob", ServedTemplate.ToString(), "img.png")))
            .Byte(2).Bytes(FrameRows).ToArray();

    /// <summary>The zoom a client reported in its client-information message (−29 sub 2), 1 when it is some other frame.</summary>
    public static int ZoomOf(ReceivedFrame clientInfo) => clientInfo is { Command: -29, Payload: [2, _, var z and >= 1 and <= 4, ..] } ? z : 1;

    /// <summary>Answers the request for template 20's sprite; false for any other frame.</summary>
    public static bool AnswerMonsterRequest(this ServerConnection c, WorldSet w, ReceivedFrame f, int zoom = 1)
    {
        if (!IsTemplateRequest(f)) return false;
        c.Send(TemplateData, Template20Data(w.ResDir, zoom));
        return true;
    }

    public static byte[] Flag(int index, bool on) => new PayloadBuilder().Byte(index).Bool(on).ToArray();

    public static byte[] Revival(int index, int spawnInfo, int elite, long hp) =>
        new PayloadBuilder().Byte(index).Byte(spawnInfo).Byte(elite).Long(hp).ToArray();

    /// <summary>−12: the damage, the critical flag and the drops (item id, template, landing point, owner).</summary>
    public static byte[] Death(int index, long damage, bool critical, params (int id, int template, int x, int y, int owner)[] drops)
    {
        var b = new PayloadBuilder().Byte(index).Long(damage).Bool(critical).Byte(drops.Length);
        foreach (var (id, template, x, y, owner) in drops) b.Short(id).Short(template).Short(x).Short(y).Int(owner);
        return b.ToArray();
    }

    /// <summary>−11, with the MP damage when given.</summary>
    public static byte[] AttackOnMe(int index, long hp, long? mp = null)
    {
        var b = new PayloadBuilder().Byte(index).Long(hp);
        if (mp is long m) b.Long(m);
        return b.ToArray();
    }

    public static byte[] AttackOnPlayer(int index, int charId, long hpAfter, long mp) =>
        new PayloadBuilder().Byte(index).Int(charId).Long(hpAfter).Long(mp).ToArray();

    /// <summary>−9: HP after the hit, the damage, the critical flag and the hit effect (−1 none).</summary>
    public static byte[] HitOn(int index, long hp, long damage, bool critical, int effect) =>
        new PayloadBuilder().Byte(index).Long(hp).Long(damage).Bool(critical).Byte(effect).ToArray();

    public static byte[] MissOn(int index, long hp) => new PayloadBuilder().Byte(index).Long(hp).ToArray();

    public static byte[] Vanish(int index, int itemId, int template, int x, int y) =>
        new PayloadBuilder().Byte(index).Short(itemId).Short(template).Short(x).Short(y).ToArray();

    /// <summary>
    /// The fight on map <paramref name="mapId"/> of a roaming world, in order: each status flag set and cleared again,
    /// a revival, a hit and a miss on the hoppers, another player struck by the far walker, the near walker's strike
    /// on the own character, the first monster's death with two drops and the second one vanishing with one.
    /// </summary>
    public static List<(int command, byte[] payload)> Fight(WorldSet w, int mapId = MapId)
    {
        var (x, y) = w.Spawn(mapId, SpawnColumn);
        var fight = new List<(int, byte[])>();
        int[] flags = [Flag1, Rooted, Flag3, Frozen, Bound];
        for (int i = 0; i < flags.Length; i++)
        {
            fight.Add((flags[i], Flag(FirstRoamerIndex + i, true)));
            fight.Add((flags[i], Flag(FirstRoamerIndex + i, false)));
        }
        fight.Add((Respawn, Revival(FirstRoamerIndex + 3, 0, 0, 700)));
        fight.Add((Hit, HitOn(FirstRoamerIndex + 4, 60, 40, false, -1)));
        fight.Add((Miss, MissOn(FirstRoamerIndex + 5, 90)));
        int farX = x + Roamers[FarWalker - FirstRoamerIndex].Dx;
        fight.Add((PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherPlayerId, -1, new CharLook("hero2", 0, farX, y))));
        fight.Add((AttackPlayer, AttackOnPlayer(FarWalker, OtherPlayerId, 420, 80)));
        fight.Add((AttackMe, AttackOnMe(NearWalker, AttackDamage, 0)));
        int deadX = x + 120;
        fight.Add((Die, Death(FirstIndex, DeathDamage, false,
            [.. DeathDrops.Select(d => (d.id, GameDataSet.GoldItem, deadX + d.dx, y, 1001))])));
        fight.Add((DieDrop, Vanish(SecondIndex, DieDropItem, GameDataSet.GoldItem, x + 160, y)));
        return fight;
    }

    /// <summary>
    /// The standing monster's bar at full HP and at once at 40 %: its white trail starts again from the full bar, and
    /// shrinks for longer than the 20 frames between two zone-list requests of the client.
    /// </summary>
    public static void SendTrailRestart(this ServerConnection c)
    {
        c.Send(Hit, HitOn(Standing, 100, 1, false, -1));
        c.Send(Hit, HitOn(Standing, 40, 1, false, -1));
    }

    public static void SendFight(this ServerConnection c, WorldSet w, int mapId = MapId)
    {
        foreach (var (command, payload) in Fight(w, mapId)) c.Send(command, payload);
    }
}
