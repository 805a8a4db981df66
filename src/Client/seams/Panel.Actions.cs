namespace Oriel;

/// <summary>Stand-in: the panel openings the game screen's actions call.</summary>
public partial class Panel
{
    public void openZoneList() => openLeftList(TYPE_ZONE);

    public void openCommandList(Character player)
    {
        openLeftList(TYPE_COMMAND);
        infoCharacter = player;
    }
}
