namespace Oriel;

/// <summary>Stand-in: the panel openings the game screen's actions call.</summary>
public partial class Panel
{
    /// <summary>Commands over a focused player, filled by the screen's player menu.</summary>
    public readonly List<Command> commandList = new();
    public int mainPanelOpens;

    public void openMainPanel() => mainPanelOpens++;

    public void openZoneList() => type = 3;

    public void openCommandList(Character player) => infoCharacter = player;
}
