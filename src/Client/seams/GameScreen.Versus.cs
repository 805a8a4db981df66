namespace Oriel;

/// <summary>Stand-in members of the in-world screen for the versus display.</summary>
public partial class GameScreen
{
    /// <summary>The match on the map that the versus bar draws, or none.</summary>
    public static BattleInfo? versusMatch;

    /// <summary>A versus map while the own fight mode is set.</summary>
    public static bool isVersusActive() => TileMap.isMapGroup51() && Character.myCharacter.pkType != 0;
}
