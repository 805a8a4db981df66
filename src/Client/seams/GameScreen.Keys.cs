namespace Oriel;

/// <summary>Stand-in: the screen flag the key update asks about.</summary>
public partial class GameScreen
{
    public static bool anyScreenFlag() => false;
}
