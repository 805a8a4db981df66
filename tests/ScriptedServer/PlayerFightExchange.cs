using static Oriel.Scripted.FightMessages;

namespace Oriel.Scripted;

/// <summary>
/// A fight that the other player of <see cref="FightExchange"/> wages beside the spawn, told by the server in four
/// rounds: the dart at the own character, the area round, the ultimate skills, and the hits and hostility after.
/// </summary>
public static class PlayerFightExchange
{
    public const int Other = FightExchange.OtherPlayerId;

    /// <summary>The own character's HP the rounds start from, what the dart and the strike cost it, and the HP the hit
    /// leaves.</summary>
    public const long StartHp = 1000, DartDamage = 200, StrikeDamage = 50, HitHp = 640, HitDamage = 110;

    /// <summary>The other player's HP after the critical hit, and where the revival and the quick move put it.</summary>
    public const long OtherHitHp = 300, OtherCritical = 1_200_000;
    public const int ReviveDx = -40, QuickMoveDx = 90;

    /// <summary>How long an ultimate skill's phases last, in ms.</summary>
    public const int UltimateMs = 1500;

    /// <summary>The area skill and the seconds it stuns for.</summary>
    public const int AreaSkill = 42, StunSeconds = 60;

    /// <summary>How far right of (x, y) the other player jumps before it throws the dart.</summary>
    public const int DartDx = 250;

    /// <summary>The other player jumps <see cref="DartDx"/> right of (<paramref name="x"/>, <paramref name="y"/>), strikes
    /// monster 0, then throws its dart at <paramref name="me"/>: the damage is held until the dart arrives (skill type 1).</summary>
    public static void SendDartRound(this ServerConnection c, int me, int x, int y, int strike, int dart)
    {
        c.Send(MoveFast, QuickMove(Other, x + DartDx, y, Other));
        c.Send(PlayerAttackMonsters, AttackMonsters(Other, strike, 0));
        c.Send(CharacterAttack, Attack(Other, dart, [me], new AttackResult(1, DartDamage)));
    }

    /// <summary>A strike at monsters 1 and 2 and the own character, one that costs its damage at once, the area stun,
    /// and the other player's charges (types 4, 5, then the holding 7 that <see cref="SendChargeEnd"/> ends).</summary>
    public static void SendAreaRound(this ServerConnection c, int me, int strike)
    {
        c.Send(PlayerAttackBoth, AttackBoth(Other, strike, [1, 2], [me]));
        c.Send(CharacterAttack, Attack(Other, strike, [me], new AttackResult(0, StrikeDamage)));
        c.Send(SkillNotFocus, FightMessages.AreaSkill(Other, AreaSkill, [(0, StunSeconds), (1, StunSeconds)], [(me, StunSeconds)]));
        c.Send(SkillNotFocus, Charge(4, Other, strike, 3000));
        c.Send(SkillNotFocus, Charge(5, Other, strike));
        c.Send(SkillNotFocus, Charge(7, Other, strike, 2000));
    }

    /// <summary>The other player's charge ends (type 5).</summary>
    public static void SendChargeEnd(this ServerConnection c, int strike) => c.Send(SkillNotFocus, Charge(5, Other, strike));

    /// <summary>Ultimate skill <paramref name="skill"/> (24, 25 or 26): its start, then its phase at the own character's
    /// place (<paramref name="x"/>, <paramref name="y"/>) naming monster 0 and the own character.</summary>
    public static void SendUltimate(this ServerConnection c, int me, int skill, int x, int y)
    {
        c.Send(SkillNotFocus, UltimateStart(Other, skill, 1, -1, UltimateMs, true, 1, -1));
        c.Send(SkillNotFocus, UltimatePhase(Other, skill, x, y, UltimateMs, 2, 1, [new(false, 0), new(true, me)], -1));
    }

    /// <summary>Hits on the own character and, critical, on the other player, its revival and quick move beside
    /// (<paramref name="x"/>, <paramref name="y"/>), its pet's attack, and hostility declared, set and cleared.</summary>
    public static void SendHitRound(this ServerConnection c, int me, int x, int y)
    {
        c.Send(HpHit, Hit(me, HitHp, HitDamage, false));
        c.Send(HpHit, Hit(Other, OtherHitHp, OtherCritical, true, 8));
        c.Send(HpHit, Hit(Other, OtherHitHp, 0, false));
        c.Send(Revive, Revival(Other, x + ReviveDx, y));
        c.Send(MoveFast, QuickMove(Other, x + QuickMoveDx, y, Other));
        c.Send(PetAttackMonster, PetAttack(Other, 0));
        c.Send(EnemyFocus, Id(Other));
        c.Send(EnemySet, Id(Other));
        c.Send(ClearEnemy, Id(Other));
    }
}
