namespace Oriel;

/// <summary>Stand-in: an effect animation at a point or beside a character.</summary>
public class Effect : DataEffect
{
    public Character? character;
    public int playMode, tag;

    /// <summary>An effect at a point.</summary>
    public Effect(int effectId, int x, int y, int layer, int loopCount, int loopDelay) : base(effectId, x, y, layer, loopCount, loopDelay) { }

    /// <summary>An effect that stands beside a character.</summary>
    public Effect(int effectId, Character character, int layer, int loopCount, int loopDelay, int tag)
    {
        (this.effectId, this.character, this.layer, loops, loopTime, this.tag) = (effectId, character, layer, loopCount, loopDelay, tag);
    }
}
