namespace Oriel;

/// <summary>Stand-in members of the canvas that the map information sets.</summary>
public partial class GameCanvas
{
    public static long mapInfoTimeout;
    public static bool mapInfoFlag;
}
