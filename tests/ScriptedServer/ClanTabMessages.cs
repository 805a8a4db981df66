namespace Oriel.Scripted;

using static ClanMessages;

/// <summary>The clan tab's and the people lists' data: two searched clans, a four-member clan, another clan's members, enemies.</summary>
public static class ClanTabMessages
{
    public static readonly FoundClan[] SearchedClans =
    [
        new(10, "Hổ Đen", "Mạnh mẽ", 3, "5k", "lão", 12, 40, 1709622000),
        new(11, "Báo Hoa", "Nhanh", 4, "2k", "tiểu", 3, 20),
    ];

    /// <summary>The leader (the own character 1001 by default), a deputy and two members.</summary>
    public static Member[] FourMembers(int ownId = 1001) =>
    [
        new(ownId, "hero1", 0, 1709622000), new(2001, "ban1", 1, 1709625600), new(2002, "ban2", 2), new(2003, "ban3", 2),
    ];

    public static readonly Member[] OtherClanMembers = [new(3001, "khach1", 0), new(3002, "khach2", 2)];

    public static readonly Person[] RoundEnemies = [new(4001, "thu1", false, "2.000"), new(4002, "thu2", true, "9k")];

    /// <summary>A fourth board message, a chat line from the deputy.</summary>
    public static readonly BoardEntry LateBoardEntry = new(0, 34, 2001, "ban1", "Ai đi săn?");

    /// <summary>The own clan of four members with the three-kind board, then the emblem list.</summary>
    public static void SendOwnClanOfFour(this ServerConnection c, int ownId)
    {
        c.Send(MyClanCommand, MyClan(RoundClan, 0, 12, 3, FourMembers(ownId), RoundBoard));
        c.Send(EmblemListCommand, EmblemList(1, RoundEmblems));
    }
}
