namespace Oriel;

/// <summary>Stand-in members of the in-world screen used at set-up.</summary>
public partial class GameScreen
{
    public static void loadResources() { }
}
