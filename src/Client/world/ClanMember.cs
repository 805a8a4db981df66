namespace Oriel;

/// <summary>One member of a clan as the clan tab lists it.</summary>
public class ClanMember
{
    public int id;
    /// <summary>An image id drawn in place of the head in the list row; −1 draws the head.</summary>
    public short head, avatarId = -1, leg, body;
    public string? name;
    public sbyte role;
    public string? powerText;
    public int beansGiven, beansReceived, personalCapsules, clanCapsules;
    public string? joinDate;
}
