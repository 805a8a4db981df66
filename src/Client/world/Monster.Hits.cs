namespace Oriel;

// What a character's hit leaves on a monster, and where the hit shows.
public partial class Monster
{
    /// <summary>The damage the own character's last hit is expected to do.</summary>
    public long predictedDamage;

    /// <summary>How far above its point a hit record on <paramref name="m"/> is drawn: 60, 50 or 40 px for the large bosses.</summary>
    public static int hitRecordLift(Monster m) => m switch
    {
        BigBoss => 60,
        WalkingBoss => 50,
        RangedBoss => 40,
        _ => 0,
    };

    /// <summary>How far above its point the hit spark on <paramref name="m"/> plays: a large boss's record lift, else half its height.</summary>
    public static int hitSparkLift(Monster m) => isBossKind(m) && m is not TableMonster ? hitRecordLift(m) : m.height / 2;
}
