namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the map messages call.</summary>
public partial class GameScreen
{
    /// <summary>The map id of the screen's special map object; −1 while it holds none.</summary>
    public static int specialObjectMapId = -1;
}
