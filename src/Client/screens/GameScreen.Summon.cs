namespace Oriel;

// Where the summoned creature was called: its map, zone and the server's value.
public partial class GameScreen
{
    /// <summary>No map until a creature is summoned.</summary>
    public int summonMapId = -1, summonZoneId, summonValue;
}
