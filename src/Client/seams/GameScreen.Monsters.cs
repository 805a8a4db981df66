namespace Oriel;

/// <summary>Stand-in: the map's monster list, in the order the server sent them.</summary>
public partial class GameScreen
{
    public static readonly ObjectVector monstersInMap = new();
}
