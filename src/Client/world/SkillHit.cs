namespace Oriel;

/// <summary>One target of an attack: the monster or character hit, the effect sequence played on it and how far it is.</summary>
public class SkillHit
{
    public Monster? mob;
    public Character? character;
    public AnimTemplate? sequence;
    public int frame;
    public bool started;

    public SkillHit(Monster? mob, Character? character, AnimTemplate? sequence)
    {
        this.mob = mob;
        this.character = character;
        this.sequence = sequence;
    }
}
