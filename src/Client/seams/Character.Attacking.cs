namespace Oriel;

/// <summary>Stand-in: the flags of the fire action and the holds that forbid attacking.</summary>
public partial class Character
{
    /// <summary>The last fire asked for a repeat.</summary>
    public bool fireFlag;
    /// <summary>Frames the player stays on the ground after a cast from it.</summary>
    public int groundHold;
    public bool attackHold;
    public static bool allAttackHold;
}
