namespace Oriel;

/// <summary>Stand-in: the in-world screen's move counter and flight display that the move request sets.</summary>
public partial class GameScreen
{
    public static int sentMoveCount;
    public bool flightShown;
    public int flightTimer;
}
