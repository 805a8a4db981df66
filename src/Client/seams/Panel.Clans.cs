namespace Oriel;

/// <summary>Stand-in members of the panel that the list and clan messages fill, with the views they open.</summary>
public partial class Panel
{
    public readonly List<ChatMessage> enemyList = new(), friendList = new();
    public readonly List<RankingEntry> rankingList = new();
    public string panelTitle = "";
    public bool rankingSendsChoice;

    public Clan[]? clans;
    public string clanSubtitle = "";
    public ObjectVector? memberList, ownMemberList;
    public bool clanListMode, clanMessagesMode, clanMembersMode;
    public int rowCount;
    public MessagePopup? infoPopup;
    public ClanMessage? currentMessage;

    /// <summary>How often the stand-in sizings and openings without a view number ran.</summary>
    public int friendListSizings, clanListSizings, clanTabOpens, chooserOpens, donationUpdates;

    public void openEnemyList() => type = 16;
    public void openFriendList() => type = 11;
    public void sizeFriendList() => friendListSizings++;

    public void openRanking(int kind)
    {
        type = 15;
        rankingSendsChoice = kind != 0;
    }

    public void openTaskRewards() => type = 9;
    public void sizeClanList() => clanListSizings++;
    public void openClanTab() => clanTabOpens++;
    public void openChooser() => chooserOpens++;
    public void updateDonation(int received, int maximum) => donationUpdates++;
}
