namespace Oriel;

/// <summary>Stand-in: the player fields that the move request reads and writes.</summary>
public partial class Character
{
    public int lastSentDirection, lastSentStatus;
    public long flightCostBase;
    public bool isFlying, freeFlight, doubleFlightCost;
}
