namespace Oriel;

/// <summary>Stand-in: the in-world screen's flight display that the move request sets.</summary>
public partial class GameScreen
{
    public bool flightShown;
    public int flightTimer;
}
