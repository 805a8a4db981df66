namespace Oriel;

/// <summary>Stand-in: the canvas's sound switch.</summary>
public partial class GameCanvas
{
    public static bool soundOn = true;
}
