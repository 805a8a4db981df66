namespace Oriel;

/// <summary>Stand-in: the character members the effects and projectiles need beyond the record.</summary>
public partial class Character
{
    public CharacterProjectile? dart;
}
