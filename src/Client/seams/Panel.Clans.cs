namespace Oriel;

/// <summary>Stand-in members of the panel that the list and clan messages fill, with the views they open.</summary>
public partial class Panel
{

    /// <summary>How often the stand-in sizings and openings without a view number ran.</summary>
    public int friendListSizings, clanListSizings, clanTabOpens, donationUpdates;

    public void openEnemyList() => openLeftList(TYPE_ENEMY);
    public void openFriendList() => openLeftList(TYPE_FRIEND);
    public void sizeFriendList() => friendListSizings++;

    public void sizeClanList() => clanListSizings++;
    public void openClanTab() => clanTabOpens++;
    public void updateDonation(int received, int maximum) => donationUpdates++;
}
