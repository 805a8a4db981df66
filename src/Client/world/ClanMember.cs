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

    /// <summary>The caption of a clan role: leader, deputy, member, or empty for any other.</summary>
    public static string roleName(int role) => role switch
    {
        0 => TextResources.text261,
        1 => TextResources.text262,
        2 => TextResources.text264,
        _ => "",
    };
}
