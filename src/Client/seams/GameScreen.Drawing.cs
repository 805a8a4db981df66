namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the painters read.</summary>
public partial class GameScreen
{
    public static Image? softKeyButton, softKeyButtonPressed, menuIcon;
}
