/*
 * Plays one scripted exchange with the complete client, from tables and map to the clan round, and
 * checks the friends, own clan, board and emblems it ends up holding. The client has to reach
 * GameScreen, and earlier traffic has to be drained, before the round is sent, or older frames
 * would mix with the requests being counted. Client state is read inside w.On, and the static
 * state is reset with the helpers of ClanInfoTests and DialogMessageTests.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world, given the server's friends, the own clan and the clan emblem list.</summary>
[Collection(ClassWideCollection.Name)]
public class ClansEndToEndTests
{
    /// <summary>
    /// The round sits in its own method so that its using has disposed the running world before the
    /// finally resets the static state.
    /// </summary>
    [Fact]
    public void TheClanRoundFillsTheFriendsBuildsTheOwnClanAndAsksForEachEmblemOnce()
    {
        try { PlayTheRound(); }
        finally
        {
            ClanInfoTests.ResetClanState();
            DialogMessageTests.ResetScreenState();
        }
    }

    private static void PlayTheRound()
    {
        using var w = new WorldEndToEndTests.InWorld();
        var world = new WorldSet(GameDataSet.FindResDir());
        w.Conn.SendTablesAndCharacter(world);
        w.Conn.Send(WorldSet.MapInfoCommand, world.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Drain();

        w.Conn.SendClanRound();
        // Waits for the request for emblem 6; the ten further steps give a repeated request time
        // to appear before the count. C2 is command -62 as an unsigned byte, followed by a
        // two-byte length of 1 and the emblem id.
        List<string> sent = w.Until(WorldEndToEndTests.Hex(ListedEmblemFramesCommand, [6]));
        w.Client.Host.RunSteps(10);
        sent.AddRange(w.Drain());
        Assert.Equal(["C2 00 01 05", "C2 00 01 06"], sent.Where(f => f.StartsWith("C2 ", StringComparison.Ordinal)));

        var friends = w.On(() => GameCanvas.panel!.friendList.Select(f => (f.sender!.charId, f.sender.name, f.text, f.flag2)).ToArray());
        Assert.Equal([(2001, "ban1", "Sức mạnh: 12k", true), (2002, "ban2", "Sức mạnh: 3k", false)], friends);

        var clan = w.On(() =>
        {
            Clan c = Character.myCharacter.clan!;
            ObjectVector members = GameCanvas.panel!.ownMemberList!;
            var names = Enumerable.Range(0, members.size()).Select(i => ((ClanMember)members.elementAt(i)!).name + " " + ((ClanMember)members.elementAt(i)!).joinDate);
            var board = Enumerable.Range(0, ClanMessage.messages.size()).Select(i => (ClanMessage)ClanMessage.messages.elementAt(i)!)
                .Select(m => m.id + ":" + string.Join("|", m.buttons ?? []));
            return (c.id, c.name, c.maxMembers, Character.myCharacter.roleInClan, string.Join(", ", names), string.Join(", ", board));
        });
        // Missing buttons are joined as an empty text, so message 31 reads "31:".
        Assert.Equal((77, "Rồng Xanh", 20, (sbyte)0, "hero1 5/3/2024 7h, ban1 5/3/2024 8h", "31:, 32:Cho, 33:Hủy|Nhận"), clan);

        var emblems = w.On(() => Enumerable.Range(0, ClanEmblem.emblems.size()).Select(i => (ClanEmblem)ClanEmblem.emblems.elementAt(i)!)
            .Select(e => e.id + " " + e.name + " " + e.goldPrice).ToArray());
        Assert.Equal(["5 Lửa đỏ 300", "6 Gió 200"], emblems);
        Assert.False(w.Client.Host.QuitRequested);
    }
}
