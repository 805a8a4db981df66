namespace Oriel;

/// <summary>Stand-in member of the in-world screen: something new waits behind the menu.</summary>
public partial class GameScreen
{
    public static bool menuAttention;
}
