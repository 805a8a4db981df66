/*
 * Feeds hand-built list messages straight to the message controller, with no server or connection,
 * and checks what they leave in the panel or the player's character. Each test runs inside
 * `DialogMessageTests.InWorld`, which provides the panel, and goes through `Left`, whose result
 * tells how far a handler read into the payload. Several tests first deliver a good message or
 * plant an old entry, so that a later message can be seen to replace, keep or clear it. The
 * expected `type` numbers tell which list the panel was switched to.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;

namespace Oriel.Tests;

/// <summary>The panel's friend, enemy, ranking, map choice and reward task lists, and a viewed character's power.</summary>
[Collection(ClassWideCollection.Name)]
public class ListMessageTests
{
    /// <summary>Delivers the message and gives the bytes its handlers left unread.</summary>
    internal static int Left(int command, byte[] payload)
    {
        // The message is handled before `onMessage` returns, so the reader's remainder is final: 0
        // means the payload was read to its end, and a larger number shows where the handler
        // stopped.
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        MessageController.instance().onMessage(m);
        return m.reader.available();
    }

    private static Panel P => GameCanvas.panel!;

    /// <summary>
    /// Action 1 still ends the waiting, but the planted entry stays and the panel remains closed
    /// with type 0.
    /// </summary>
    [Fact]
    public void AnEnemyListOtherThanActionZeroHidesTheIndicatorAndKeepsTheList() => DialogMessageTests.InWorld(_ =>
    {
        P.enemyList.Add(new ChatMessage("old"));
        WaitIndicator.show();
        Left(EnemyListCommand, EnemyList(1));
        Assert.False(WaitIndicator.showing);
        Assert.Equal(["old"], P.enemyList.Select(e => e.text));
        Assert.Equal((0, 0), (P.type, (P.isShown ? 1 : 0)));
    });

    [Fact]
    public void EnemiesKeepTheirLineAsSentAndABackAboveOneByte() => DialogMessageTests.InWorld(_ =>
    {
        // The planted entry must be gone afterwards, which shows that action 0 replaces the list
        // instead of adding to it.
        P.enemyList.Add(new ChatMessage("old"));
        // A `Back` of 300 does not fit in one byte, so reading it whole proves a wider field than
        // the friend list uses.
        Assert.Equal(0, Left(EnemyListCommand, EnemyList(0, new Person(7, "ke thu", true, "đã đánh bạn", Back: 300), new Person(8, "b", false, "x"))));
        var seen = P.enemyList.Select(e => (e.text, e.sender!.charId, e.sender.name, e.sender.back, e.sender.headIcon, e.flag2));
        Assert.Equal([("đã đánh bạn", 7, "ke thu", 300, -1, true), ("x", 8, "b", 4, -1, false)], seen);
        Assert.Equal((16, 1), (P.type, (P.isShown ? 1 : 0)));
    });

    /// <summary>
    /// A `Back` of 200 would come out as -56 if the byte were read as signed. The client also puts
    /// "Sức mạnh: " before the power sent, whereas enemy lines stay as they are.
    /// </summary>
    [Fact]
    public void FriendsReadTheirBackAsOneUnsignedByteAndShowTheirPower() => DialogMessageTests.InWorld(_ =>
    {
        WaitIndicator.show();
        Assert.Equal(0, Left(FriendListCommand, FriendList(new Person(5, "ban", false, "12k", Head: 3, Body: 4, Leg: 6, Back: 200))));
        ChatMessage f = Assert.Single(P.friendList);
        Assert.Equal(("Sức mạnh: 12k", 5, "ban", 3, 4, 6, 200, false), (f.text, f.sender!.charId, f.sender.name, f.sender.head, f.sender.body, f.sender.leg, f.sender.back, f.flag2));
        Assert.Equal((11, 1, false), (P.type, (P.isShown ? 1 : 0), WaitIndicator.showing));
    });

    [Fact]
    public void AnOnlineChangeForAnIdNotListedReadsOnlyTheId() => DialogMessageTests.InWorld(_ =>
    {
        Left(FriendListCommand, FriendList(RoundFriends));
        // The one byte left is the online flag, skipped because id 999 matches no friend; for the
        // listed 2002 the flag is read and nothing remains.
        Assert.Equal(1, Left(FriendListCommand, FriendChange(3, 999, true)));
        Assert.Equal(0, Left(FriendListCommand, FriendChange(3, 2002, true)));
        Assert.Equal([true, true], P.friendList.Select(f => f.flag2));
    });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ARemovedFriendGoesAndTheListIsSizedOnlyWhileThePanelShows(bool showing, int sizings) => DialogMessageTests.InWorld(_ =>
    {
        // The list becomes 2001, 2002, 2001. Removing 2001 takes out only the first match, leaving
        // 2002, 2001.
        Left(FriendListCommand, FriendList([.. RoundFriends, RoundFriends[0]]));
        // Set after the list message, because that message opens the panel itself and would undo a
        // false set earlier.
        P.isShown = showing;
        P.maxScroll = -7;
        Left(FriendListCommand, FriendChange(2, 2001));
        Assert.Equal([2002, 2001], P.friendList.Select(f => f.sender!.charId));
        // sizing sets the scroll limit, never below 0
        Assert.Equal(sizings == 1, P.maxScroll != -7);
    });

    /// <summary>
    /// With no `infoCharacter` the handler stops after the four-byte id, so all but 4 bytes stay
    /// unread. Once a character is being viewed, the same payload is read to its end and fills both
    /// the number and its text.
    /// </summary>
    [Fact]
    public void APowerWhileThePanelShowsNoCharacterReadsTheIdAndChangesNothing() => DialogMessageTests.InWorld(_ =>
    {
        byte[] payload = CharacterPower(5, 123456, "123k");
        Assert.Equal(payload.Length - 4, Left(CharacterPowerCommand, payload));
        var viewed = new Character();
        P.infoCharacter = viewed;
        Assert.Equal(0, Left(CharacterPowerCommand, payload));
        Assert.Equal((123456L, "123k"), (viewed.power, viewed.powerText));
    });

    /// <summary>
    /// Kind 0 gives a ranking that only displays, kind 2 one that sends the chosen row. The
    /// distinct values 5, 12, 6 and 7 would reveal swapped head, avatar and part fields.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void ARankingFillsItsRowsAndTitleAndSendsChoicesOnlyForAKindOtherThanZero(int kind, bool sendsChoice) => DialogMessageTests.InWorld(_ =>
    {
        Left(RankingCommand, Ranking(kind, "Top sức mạnh", [new Rank(1, 42, "hero", "99k", "Trái Đất", 5, 12, 6, 7)]));
        RankingEntry row = Assert.Single(P.rankingList);
        Assert.Equal((1, 42, 5, 12, 6, 7, "hero", "99k", "Trái Đất"),
            (row.place, row.playerId, row.head, row.avatarId, row.part2, row.part3, row.name, row.info, row.extra));
        Assert.Equal(("Top sức mạnh", 15, sendsChoice, 1), (P.panelTitle, P.type, P.rankingSendsChoice, (P.isShown ? 1 : 0)));
    });

    [Fact]
    public void ARankingWithANegativeCountOpensAnEmptyRanking() => DialogMessageTests.InWorld(_ =>
    {
        // Fills one row first, so the empty list afterwards shows that a count of -1 clears old
        // rows and still sets the new title.
        Left(RankingCommand, Ranking(1, "Top", [new Rank(1, 42, "hero")]));
        Assert.Equal(0, Left(RankingCommand, Ranking(1, "Trống", [], count: -1)));
        Assert.Empty(P.rankingList);
        Assert.Equal(("Trống", 15, true), (P.panelTitle, P.type, P.isShown));
    });

    [Fact]
    public void AMapChoiceListFillsBothArraysAndANegativeCountFailsKeepingThem() => DialogMessageTests.InWorld(_ =>
    {
        Left(MapChoiceCommand, MapChoices(("1: Làng", "gần"), ("2: Núi", "xa")));
        Assert.Equal(["1: Làng", "2: Núi"], P.mapChoiceNames);
        Assert.Equal(["gần", "xa"], P.mapChoiceDetails);
        Assert.Equal((14, true), (P.type, P.isShown));
        // The byte 0xFF becomes a count of -1. The failure does not escape `onMessage`, and the
        // two names from the first message survive.
        Left(MapChoiceCommand, [0xFF]);
        Assert.Equal((2, true), (P.mapChoiceNames.Length, P.isShown));
    });

    /// <summary>
    /// The "1. " and "2. " prefixes are added by the client, since the names are sent without them.
    /// </summary>
    [Fact]
    public void RewardTasksAreNumberedFromOneAndAnEmptyListKeepsTheOldOneWithoutOpening() => DialogMessageTests.InWorld(_ =>
    {
        Left(TaskRewardsCommand, TaskRewards(new RewardTask("Đánh quái", "10 con", 5, true, false), new RewardTask("Lên cấp", "cấp 5", 9, false, false)));
        TaskRewardEntry[] tasks = Character.myCharacter.achievements!;
        Assert.Equal([("1. Đánh quái", "10 con", 5, true, false), ("2. Lên cấp", "cấp 5", 9, false, false)],
            tasks.Select(t => (t.name, t.detail, t.reward, t.done, t.received)));
        Assert.Equal((9, 1), (P.type, (P.isShown ? 1 : 0)));

        // Moves the type away from 9, so that an empty list switching the panel back would be
        // noticed; the panel itself is still shown from before.
        P.type = 0;
        Left(TaskRewardsCommand, TaskRewards());
        Assert.Same(tasks, Character.myCharacter.achievements);
        Assert.Equal((0, 1), (P.type, (P.isShown ? 1 : 0)));

        // Position 1 counts from zero and marks the second task. The array held since the first
        // message shows the change, so the entry is updated in place.
        Left(TaskRewardsCommand, TaskRewardTaken(1));
        Assert.Equal([false, true], tasks.Select(t => t.received));
    });
}
