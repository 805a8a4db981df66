namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the painters read.</summary>
public partial class GameScreen
{
    public static Image? softKeyButton, softKeyButtonPressed, menuIcon;

    /// <summary>The last action handed to the in-world screen's own handler, with its argument.</summary>
    public int lastAction;
    public object? lastArgument;

    public void perform(int action, object? argument)
    {
        lastAction = action;
        lastArgument = argument;
    }
}
