namespace Oriel;

/// <summary>One clan: a search result, or the player's own.</summary>
public class Clan
{
    public int id;
    /// <summary>The id of the clan's emblem.</summary>
    public int bagId;
    public string name = "", slogan = "";
    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public int foundedTime;
    public string pointsText = "";
    public int memberCount, maxMembers = 50;
    public string leaderName = "";
    public int level;
    public int capsules;
}
