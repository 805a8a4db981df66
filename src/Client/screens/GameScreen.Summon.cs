namespace Oriel;

// Where the summoned creature was called: its map, zone and the server's value.
public partial class GameScreen
{
    public int summonMapId, summonZoneId, summonValue;
}
