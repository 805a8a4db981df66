namespace Oriel;

// What the world screen keeps about the side panel.
public partial class GameScreen
{
    /// <summary>Set each time the panel closes.</summary>
    public static bool panelClosed;

    /// <summary>The account list offers the assistant's entry.</summary>
    public static bool assistantMenuShown = true;
}
