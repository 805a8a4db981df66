namespace Oriel.Scripted;

/// <summary>The result of an attack on a character: the skill type (0 hurts at once), the damage and two flags.</summary>
public sealed record AttackResult(int SkillType, long Damage, bool DiesOnNextHit = false, bool Critical = false);

/// <summary>A target record of an ultimate skill's next phase: a character (an int id) or a monster (a byte index).</summary>
public sealed record PhaseTarget(bool IsCharacter, int Id);

/// <summary>The messages of a fight between players: attacks, skill actions, hits, revivals, quick moves and hostility.</summary>
public static class FightMessages
{
    public const int CharacterAttack = -60, SkillNotFocus = -45, PlayerAttackBoth = -4, PlayerAttackMonsters = 54, HpHit = 56,
        Revive = 84, MoveFast = 58, PetAttackMonster = 83, EnemyFocus = 62, EnemySet = 63, ClearEnemy = 64;

    /// <summary>−60 of another attacker with skill animation <paramref name="skill"/> at its character targets.</summary>
    public static byte[] Attack(int attacker, int skill, int[] targets, AttackResult? result)
    {
        var b = new PayloadBuilder().Int(attacker).Byte(skill).Byte(targets.Length);
        foreach (int t in targets) b.Int(t);
        return Result(b, result);
    }

    /// <summary>−60 of the own attacker at one target.</summary>
    public static byte[] OwnAttack(int me, int target, AttackResult? result) =>
        Result(new PayloadBuilder().Int(me).Byte(0).Byte(0).Int(target), result);

    private static byte[] Result(PayloadBuilder b, AttackResult? r)
    {
        if (r == null) return b.Byte(0).ToArray();
        return b.Byte(1).Byte(r.SkillType).Long(r.Damage).Bool(r.DiesOnNextHit).Bool(r.Critical).ToArray();
    }

    private static PayloadBuilder Action(int type, int user, int skill) => new PayloadBuilder().Byte(type).Int(user).Short(skill);

    /// <summary>−45 type 0: an area skill with the monsters (by index) and characters it stuns, and their seconds.</summary>
    public static byte[] AreaSkill(int user, int skill, (int index, int seconds)[] monsters, (int id, int seconds)[] characters)
    {
        var b = Action(0, user, skill).Byte(monsters.Length);
        foreach (var (index, seconds) in monsters) b.Byte(index).Byte(seconds);
        b.Byte(characters.Length);
        foreach (var (id, seconds) in characters) b.Int(id).Byte(seconds);
        return b.ToArray();
    }

    /// <summary>−45 types 4 and 7 (a charge with its time), 5 (its end) and the other types that carry nothing.</summary>
    public static byte[] Charge(int type, int user, int skill, int? time = null)
    {
        var b = Action(type, user, skill);
        if (time is int t) b.Short(t);
        return b.ToArray();
    }

    /// <summary>−45 type 20: an ultimate skill starts.</summary>
    public static byte[] UltimateStart(int user, int skill, int kind, int direction, int duration, bool rises, int level, int dir2) =>
        Action(20, user, skill).Byte(kind).Byte(direction).Short(duration).Bool(rises).Byte(level).Byte(dir2).ToArray();

    /// <summary>−45 type 21: an ultimate skill's phase at a target point, with its target records.</summary>
    public static byte[] UltimatePhase(int user, int skill, int x, int y, int duration, int arg, int level, PhaseTarget[] targets, int dir2)
    {
        var b = Action(21, user, skill).Short(x).Short(y).Short(duration).Short(arg).Byte(level).Byte(targets.Length);
        foreach (PhaseTarget t in targets)
        {
            if (t.IsCharacter) b.Byte(1).Int(t.Id);
            else b.Byte(0).Byte(t.Id);
        }
        return b.Byte(dir2).ToArray();
    }

    /// <summary>−4: a skill at monsters (by index) and at characters.</summary>
    public static byte[] AttackBoth(int attacker, int skill, int[] monsters, int[] characters)
    {
        var b = new PayloadBuilder().Int(attacker).Byte(skill).Byte(monsters.Length);
        foreach (int m in monsters) b.Byte(m);
        foreach (int c in characters) b.Int(c);
        return b.ToArray();
    }

    /// <summary>54: a skill at monsters (by index).</summary>
    public static byte[] AttackMonsters(int attacker, int skill, params int[] monsters)
    {
        var b = new PayloadBuilder().Int(attacker).Byte(skill);
        foreach (int m in monsters) b.Byte(m);
        return b.ToArray();
    }

    /// <summary>56: a character's HP after a hit, the damage, critical or not, and the hit effect (−1 none).</summary>
    public static byte[] Hit(int id, long hp, long damage, bool critical, int effect = -1) =>
        new PayloadBuilder().Int(id).Long(hp).Long(damage).Bool(critical).Byte(effect).ToArray();

    public static byte[] Revival(int id, int x, int y) => new PayloadBuilder().Int(id).Short(x).Short(y).ToArray();

    public static byte[] QuickMove(int mover, int x, int y, int placed) => new PayloadBuilder().Int(mover).Short(x).Short(y).Int(placed).ToArray();

    public static byte[] PetAttack(int owner, int monster) => new PayloadBuilder().Int(owner).Byte(monster).ToArray();

    /// <summary>62, 63 and 64: they carry a character id only.</summary>
    public static byte[] Id(int id) => new PayloadBuilder().Int(id).ToArray();
}
