namespace Oriel;

/// <summary>Stand-in: the player fields that the move, attack and aimed-skill requests read and write.</summary>
public partial class Character
{
    /// <summary>While set, no move request is sent.</summary>
    public static volatile bool moveFreeze;

    public int id, direction = 1;
    public int lastSentX, lastSentY, lastSentDirection, lastSentStatus;
    public long hp, mp, flightCostBase;
    public bool noMoveA, noMoveB, isFlying, freeFlight, doubleFlightCost;
}
