namespace Oriel;

/// <summary>Stand-in for the character's damage: takes the HP and MP off.</summary>
public partial class Character
{
    public void applyDamage(long damageHp, long damageMp, bool critical, bool show)
    {
        hp = Math.Max(0, hp - damageHp);
        mp = Math.Max(0, mp - damageMp);
    }
}
