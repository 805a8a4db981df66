namespace Oriel;

/// <summary>Stand-in: the panel openings the game screen's actions call.</summary>
public partial class Panel
{
    public int mainPanelOpens;

    public void openMainPanel() => mainPanelOpens++;

    public void openZoneList() => type = 3;

    public void openCommandList(Character player) => infoCharacter = player;
}
