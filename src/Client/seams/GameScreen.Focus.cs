namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the focus, the HP changes and the NPCs use.</summary>
public partial class GameScreen
{
    /// <summary>Drops the revive soft key and sets the screen's flag after a revival.</summary>
    public void dropReviveCommand() { }
}
