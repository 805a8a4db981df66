namespace Oriel;

/// <summary>Stand-in: the in-world screen's MP bar refresh.</summary>
public partial class GameScreen
{
    public static int mpBarRefreshes;

    public static void refreshMpBar() => mpBarRefreshes++;
}
