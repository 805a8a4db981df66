namespace Oriel;

/// <summary>One target of an attack: the monster or character hit, the effect sequence played on it and how far it is.</summary>
public class SkillHit
{
    public Monster? mob;
    public Character? target;
    public AnimTemplate? sequence;
    public int frame;
    public bool started;

    public SkillHit(Monster? mob, Character? target, AnimTemplate? sequence)
    {
        this.mob = mob;
        this.target = target;
        this.sequence = sequence;
    }

    /// <summary>The small image of the sequence's current frame; −1 past its end or without one.</summary>
    public int currentImage() => sequence != null && frame >= 0 && frame < sequence.frames.Length ? sequence.frames[frame].imageId : -1;
}
