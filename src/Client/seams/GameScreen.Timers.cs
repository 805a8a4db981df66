namespace Oriel;

/// <summary>Stand-in: the in-world screen's event timers.</summary>
public partial class GameScreen
{
    public static ObjectVector eventTimers = new();
}
