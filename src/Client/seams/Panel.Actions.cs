namespace Oriel;

/// <summary>Stand-in: the panel openings the game screen's actions call.</summary>
public partial class Panel
{
    public void openZoneList() => type = 3;

    public void openCommandList(Character player) => infoCharacter = player;
}
