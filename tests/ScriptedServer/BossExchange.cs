namespace Oriel.Scripted;

/// <summary>One monster record of a map: template, place, the form the server sends as spawn level, the boss flag,
/// its HP and its status (2 standing).</summary>
public sealed record MapMonster(int Template, int X, int Y, int Form = 0, bool BossFlag = false, long Hp = 1000, int Status = 2);

/// <summary>
/// The boss map: the three bosses of templates 70 (first form), 71 and 72 and a table-driven monster of a template the
/// package lacks, whose sprite and 17 frame rows the server sends when asked; and the orders the server gives them.
/// </summary>
public static class BossExchange
{
    public const int BigBossCommand = 101, BossCommand = 102;

    /// <summary>The map the bosses stand on, and the template of its table-driven monster (not packaged).</summary>
    public const int BossMapId = 5, TableTemplate = 13;

    /// <summary>A template table long enough for the bosses' templates.</summary>
    public const int MonsterTemplateCount = 73;

    /// <summary>The monsters of the boss map, by offset from the spawn, standing on its ground; index 3 is the
    /// table-driven one.</summary>
    public static MapMonster[] BossMonsters(int spawnX, int ground) =>
    [
        new(70, spawnX + 60, ground),
        new(71, spawnX - 120, ground),
        new(72, spawnX + 240, ground),
        new(TableTemplate, spawnX + 150, ground, BossFlag: true),
    ];

    public const int TableMonsterIndex = 3;

    /// <summary>The monster records as the map's list carries them: no status flags, standing.</summary>
    public static PayloadBuilder MonsterList(this PayloadBuilder b, IReadOnlyList<MapMonster> monsters)
    {
        b.Byte(monsters.Count);
        foreach (MapMonster m in monsters)
            b.Byte(0).Byte(0).Byte(0).Byte(0).Byte(0).Byte(m.Template).Byte(m.Form).Long(m.Hp).Byte(m.Form).Long(m.Hp)
                .Short(m.X).Short(m.Y).Byte(m.Status).Byte(0).Bool(m.BossFlag);
        return b;
    }

    /// <summary>The table-driven monster's 17 rows: standing, walking, attacks of kinds 1 to 10, the dying look,
    /// the strike index and the small effect per kind. The packaged sprite of template 7 has frames 0 to 5.</summary>
    public static readonly int[][] TableRows =
    [
        [0, 0, 0, 1, 1, 1], [2, 2, 3, 3], [4, 4, 5, 5, 4, 4], [4, 5, 5, 4, 4, 5], [4], [4], [4], [4], [4], [4], [4], [4],
        [], [5, 5, 5], [], [3, 2, 0, 0, 0, 0, 0, 0, 0, 0], [102, 102, 0, 0, 0, 0, 0, 0, 0, 0],
    ];

    /// <summary>11: the sprite of the table-driven template (drawn from packaged monster 7) in the second format,
    /// its picture, kind 2 and the frame rows.</summary>
    public static byte[] TableMonsterData(string resDir)
    {
        var b = new PayloadBuilder().Byte(TableTemplate).Byte(0).Block(File.ReadAllBytes(Path.Combine(resDir, "Mob", "7", "data.bin")))
            .Block(File.ReadAllBytes(Path.Combine(resDir, "x1", "Mob", "7", "img.png"))).Byte(2).Byte(TableRows.Length);
        foreach (int[] row in TableRows)
        {
            b.Byte(row.Length);
            foreach (int v in row) b.Byte(v);
        }
        return b.ToArray();
    }

    /// <summary>The client's ask for the table-driven template's sprite, as it goes over the wire.</summary>
    public static readonly byte[] TableDataRequest = [EffectDataMessages.MonsterDataCommand, 0, 1, TableTemplate];

    /// <summary>Answers the ask for the table-driven template's sprite; false for any other frame.</summary>
    public static bool AnswerTableMonsterRequest(this ServerConnection c, WorldSet w, ReceivedFrame f)
    {
        if (f.Command != EffectDataMessages.MonsterDataCommand || f.Payload is not [TableTemplate]) return false;
        c.Send(EffectDataMessages.MonsterDataCommand, TableMonsterData(w.ResDir));
        return true;
    }

    /// <summary>101 or 102 of a kind that carries a target list.</summary>
    public static byte[] Attack(int kind, params (int id, int damage)[] targets) => new PayloadBuilder().Byte(kind).Targets(targets).ToArray();

    /// <summary>101 or 102 of a kind that carries two shorts (a place or a goal).</summary>
    public static byte[] Place(int kind, int a, int b) => new PayloadBuilder().Byte(kind).Short(a).Short(b).ToArray();

    /// <summary>102 kind 11 to 20: the table-driven monster at the index strikes with kind − 10, then faces.</summary>
    public static byte[] TableAttack(int kind, int index, int facing, params (int id, int damage)[] targets) =>
        new PayloadBuilder().Byte(kind).Byte(index).Targets(targets).Byte(facing).ToArray();

    /// <summary>102 kind 10: the table-driven monster at the index moves; y −1 walks along its ground.</summary>
    public static byte[] TableMove(int index, int x, int y) => new PayloadBuilder().Byte(10).Byte(index).Short(x).Short(y).ToArray();
}
