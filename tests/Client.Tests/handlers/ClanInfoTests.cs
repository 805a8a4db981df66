/*
 * Feeds scripted clan payloads to the client's message handling and compares the panel, character
 * and static clan state they leave behind. Test bodies run through InClanWorld, which wraps
 * DialogMessageTests.InWorld and clears the clan board and emblem tables before and after, since
 * those are static and would carry over into the next test. Left, from ListMessageTests, delivers
 * a payload and returns how many bytes the handler left unread, so 0 means the record was consumed
 * in full. MarkSizing and Sized work as a pair: the first plants a marker label array, the second
 * reports whether a tab sizing has replaced it.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;
using static Oriel.Tests.ListMessageTests;

namespace Oriel.Tests;

/// <summary>Clan search results, the own clan with its members and board, member changes, clan ids and the clan emblems.</summary>
[Collection(ClassWideCollection.Name)]
public class ClanInfoTests
{
    /// <summary>
    /// Records carrying this id take the own-character path in the handlers; ids such as 2001 stand
    /// for other players.
    /// </summary>
    internal const int OwnId = 1001;

    /// <summary>Runs the body in a fresh world whose own character has id 1001, with the board and the emblems empty.</summary>
    internal static void InClanWorld(Action<WorldFixture> body) => DialogMessageTests.InWorld(w =>
    {
        // Cleared first so leftovers from another class cannot leak in, and again in the finally
        // so that a failed assert does not spoil the next test.
        ResetClanState();
        try
        {
            // Must be set before the body delivers anything, because the handlers tell the own
            // character from others by comparing ids.
            Character.myCharacter.charId = OwnId;
            body(w);
        }
        finally { ResetClanState(); }
    });

    /// <summary>
    /// Internal because ClansEndToEndTests also calls it after its round. The collections are
    /// emptied in place, not replaced. Panel lists such as clans or ownMemberList are not touched
    /// here; a test that needs them in a given state has to set them itself.
    /// </summary>
    internal static void ResetClanState()
    {
        ClanMessage.messages.removeAllElements();
        ClanEmblem.emblems.removeAllElements();
        ClanEmblem.offered = 0;
        ClanEmblem.emblemsById.clear();
        GameScreen.menuAttention = false;
    }

    /// <summary>
    /// Reads the canvas on each access, so a test sees the panel currently in use, not one captured
    /// earlier.
    /// </summary>
    private static Panel P => GameCanvas.panel!;

    /// <summary>
    /// Compared by reference and not by content, so it has to stay one shared instance: a sizing
    /// that installs another array counts even if the labels are equal.
    /// </summary>
    private static readonly string[][] Unsized = [["-"]];

    /// <summary>Marks the header labels; <see cref="Sized"/> then tells whether the tab was sized since.</summary>
    private static void MarkSizing() => P.headerButtonLabels = Unsized;

    /// <summary>
    /// Asking has a side effect: the marker goes back in, so the answer covers only the time since
    /// the previous call or MarkSizing. Two calls in a row give false the second time, so call it
    /// once per step and keep the result if it is needed twice.
    /// </summary>
    private static bool Sized()
    {
        bool sized = !ReferenceEquals(P.headerButtonLabels, Unsized);
        MarkSizing();
        return sized;
    }

    /// <summary>
    /// Copies the untyped list into an array in its own order. A null list comes back as an empty
    /// array, so a check on the names cannot tell a missing list from an empty one.
    /// </summary>
    private static ClanMember[] Members(ObjectVector? list) =>
        list == null ? [] : Enumerable.Range(0, list.size()).Select(i => (ClanMember)list.elementAt(i)!).ToArray();

    /// <summary>
    /// The panel starts with a result list, both other modes on and the wait indicator showing, so
    /// each expected value has to be set by the handler. The row count is the number of entries
    /// plus two, here 0 + 2 = 2.
    /// </summary>
    [Fact]
    public void ASearchWithoutResultsSaysSoLeavesNoClansAndStillSetsTheModes() => InClanWorld(_ =>
    {
        P.clans = [new Clan()];
        P.clanMembersMode = P.clanMessagesMode = true;
        WaitIndicator.show();
        MarkSizing();
        Left(ClanSearchCommand, ClanSearch());
        Assert.Equal(("Không tìm thấy bang", true, true, false, false, true, 2, false),
            (P.clanSubtitle, P.clans == null, P.clanListMode, P.clanMessagesMode, P.clanMembersMode, Sized(), P.rowCount, WaitIndicator.showing));
    });

    /// <summary>
    /// The first record gives its numeric fields distinct values, so two reads in the wrong order
    /// would show. The second proves that the reader ends the first record at the right byte. Two
    /// clans give 2 + 2 = 4 rows.
    /// </summary>
    [Fact]
    public void ASearchResultReadsEveryClanRecord() => InClanWorld(_ =>
    {
        Assert.Equal(0, Left(ClanSearchCommand, ClanSearch(new FoundClan(9, "Hổ", "Mạnh", 200, "5k", "lão", 12, 40, 1709622000), new FoundClan(10, "Báo"))));
        Clan c = P.clans![0];
        Assert.Equal((9, "Hổ", "Mạnh", 200, "5k", "lão", 12, 40, 1709622000),
            (c.id, c.name, c.slogan, c.bagId, c.pointsText, c.leaderName, c.memberCount, c.maxMembers, c.foundedTime));
        Assert.Equal(["Hổ", "Báo"], P.clans.Select(x => x.name));
        Assert.Equal((true, 4, "Danh sách bang"), (P.clanListMode, P.rowCount, P.clanTitle));
    });

    /// <summary>
    /// One member goes through both builders. The own clan's record delivers the personal capsules,
    /// 9, while the other clan's record lacks that field and leaves the default 0. Both deliveries
    /// must end with 0 bytes left; a reader that used one layout for both would get out of step.
    /// </summary>
    [Fact]
    public void TheOwnClanCarriesPersonalCapsulesInEachMemberRecordAndAnotherClansDoesNot() => InClanWorld(_ =>
    {
        var m = new Member(2001, "ban1", 1, 1709622000, Head: 11, Avatar: 12, Leg: 13, Body: 14, Power: "3k", Given: 2, Taken: 3, ClanCapsules: 7, PersonalCapsules: 9);
        byte[] own = MyClan(RoundClan, 0, 12, 3, [m]), other = MemberList(m);
        Assert.Equal(0, Left(MyClanCommand, own));
        Assert.Equal(0, Left(MemberListCommand, other));
        ClanMember mine = Assert.Single(Members(P.ownMemberList)), theirs = Assert.Single(Members(P.memberList));
        // The join time travels as Unix seconds and is kept as text: 1709622000 is 25200 s past
        // midnight UTC, hence the "7h" at the end.
        Assert.Equal((2001, 11, 12, 13, 14, "ban1", 1, "3k", 2, 3, 7, 9, "5/3/2024 7h"),
            (mine.id, mine.head, mine.avatarId, mine.leg, mine.body, mine.name, mine.role, mine.powerText, mine.beansGiven, mine.beansReceived,
                mine.clanCapsules, mine.personalCapsules, mine.joinDate));
        Assert.Equal((7, 0, "5/3/2024 7h"), (theirs.clanCapsules, theirs.personalCapsules, theirs.joinDate));
        // The modes come from the member list, which was delivered last; its single member gives 1
        // + 2 = 3 rows.
        Assert.Equal((true, false, false, 3), (P.clanMembersMode, P.clanListMode, P.clanMessagesMode, P.rowCount));
        Assert.StartsWith("Thành viên ", P.clanTitle);
    });

    /// <summary>
    /// A Clan object is planted first so that Assert.Same can show the handler filling the existing
    /// record; code holding that reference then sees the new values. The arguments 1, 12 and -3
    /// come back as role, capsules and level, and the negative level shows that it is read as a
    /// signed number.
    /// </summary>
    [Fact]
    public void TheOwnClanFillsTheClanTheRoleTheMembersAndTheBoardReusingTheClanRecord() => InClanWorld(_ =>
    {
        var kept = new Clan { name = "cũ" };
        Character.myCharacter.clan = kept;
        // Opened beforehand so that the last assert can show the handler closing it.
        P.infoPopup = new MessagePopup();
        P.clanMessagesMode = true;
        Assert.Equal(0, Left(MyClanCommand, MyClan(RoundClan, 1, 12, -3, RoundMembers, RoundBoard)));
        Clan c = Character.myCharacter.clan!;
        Assert.Same(kept, c);
        Assert.Equal((77, "Rồng Xanh", "Đoàn kết", 5, "900", "hero1", 2, 20, 12, -3, (sbyte)1),
            (c.id, c.name, c.slogan, c.bagId, c.pointsText, c.leaderName, c.memberCount, c.maxMembers, c.capsules, c.level, Character.myCharacter.roleInClan));
        Assert.Equal(["hero1", "ban1"], Members(P.ownMemberList).Select(x => x.name));
        Assert.Equal([31, 32, 33], Enumerable.Range(0, 3).Select(i => ((ClanMessage)ClanMessage.messages.elementAt(i)!).id));
        // the tab opened again: the messages view with the board's three rows and the prompt ready
        Assert.Equal((null, true, 5, "Tin nhắn"), ((object?)P.infoPopup, P.prompt != null, P.rowCount, P.clanTitle));
    });

    /// <summary>
    /// Three stray bytes follow the record, and 3 left proves that reading stops after the id. The
    /// clan, the board and both member lists are filled first so that the emptying shows; the lists
    /// must stay as objects of size 0, as calling size() on null would throw. The tab is opened
    /// again only while the world screen is current, which is told by P.prompt existing afterwards.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void NoClanReadsNothingAfterTheIdAndEmptiesTheClanSide(bool onWorldScreen, int tabOpens) => InClanWorld(_ =>
    {
        Character.myCharacter.clan = new Clan();
        ClanMessage.messages.addElement(new ClanMessage());
        P.ownMemberList = new ObjectVector();
        P.ownMemberList.addElement(new ClanMember());
        P.memberList = new ObjectVector();
        P.memberList.addElement(new ClanMember());
        GameCanvas.currentScreen = onWorldScreen ? GameScreen.instance : null;
        Assert.Equal(3, Left(MyClanCommand, [.. NoClan(), 1, 2, 3]));
        Assert.Equal((true, 0, 0, 0, tabOpens),
            (Character.myCharacter.clan == null, ClanMessage.messages.size(), P.ownMemberList.size(), P.memberList.size(), P.prompt != null ? 1 : 0));
    });

    /// <summary>
    /// Action 0 adds a member, 1 removes by list index and 2 replaces by member id. The steps build
    /// on one list, so their order matters.
    /// </summary>
    [Fact]
    public void MemberChangesAddRemoveAndReplaceInPlace() => InClanWorld(_ =>
    {
        MarkSizing();
        // No member list exists yet in the fresh world, so this add has to create it as well;
        // actions 1 and 2 do not, as the next test shows.
        Left(ClanUpdateCommand, ClanUpdate(0, new Member(OwnId, "hero1", 2)));
        Assert.True(Sized());
        Left(ClanUpdateCommand, ClanUpdate(0, new Member(2001, "ban1", 2)));
        Assert.True(Sized());

        // a change for a member not listed changes and sizes nothing
        Left(ClanUpdateCommand, ClanUpdate(2, new Member(5555, "la", 0)));
        Assert.Equal(["hero1", "ban1"], Members(P.ownMemberList).Select(m => m.name));
        Assert.False(Sized());

        // the own change sets the own role, in place, without sizing
        Left(ClanUpdateCommand, ClanUpdate(2, new Member(OwnId, "hero1*", 1)));
        Assert.Equal(["hero1*", "ban1"], Members(P.ownMemberList).Select(m => m.name));
        Assert.Equal(((sbyte)1, false), (Character.myCharacter.roleInClan, Sized()));

        // an index outside the list removes nothing, yet the rows drop and the tab is sized
        P.rowCount = 4;
        // The row count is stepped down, not worked out again from the list: 4 becomes 3 here with
        // both members still present, and the removal at index 0 takes it from 3 to 2.
        Left(ClanUpdateCommand, ClanMemberGone(7));
        Assert.Equal((2, 3, true), (P.ownMemberList!.size(), P.rowCount, Sized()));
        Left(ClanUpdateCommand, ClanMemberGone(0));
        Assert.Equal(["ban1"], Members(P.ownMemberList).Select(m => m.name));
        Assert.Equal((2, true), (P.rowCount, Sized()));
    });

    /// <summary>
    /// The preset row count of 4 would become 3 if the handler touched the rows before looking for
    /// the list. With no list, both actions must leave the list null, the rows at 4 and the tab
    /// unsized.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RemovingOrReplacingFailsWhileThereIsNoMemberList(int action) => InClanWorld(_ =>
    {
        P.rowCount = 4;
        MarkSizing();
        Left(ClanUpdateCommand, action == 1 ? ClanMemberGone(0) : ClanUpdate(2, new Member(OwnId, "hero1", 0)));
        Assert.Equal((null, 4, false), ((object?)P.ownMemberList, P.rowCount, Sized()));
    });

    /// <summary>
    /// The own character keeps the id in its clan record, another character in its clanId field.
    /// The value -2 also switches on specialAura, but only for another character.
    /// </summary>
    [Fact]
    public void ClanIdsReachOtherCharactersAndTheOwnClanOnly() => InClanWorld(_ =>
    {
        var other = new Character { charId = 2001 };
        // The map scene is shared, so the finally takes this character out again even when an
        // assert fails.
        MapScene.current.charsInMap.addElement(other);
        try
        {
            // the own character without a clan, and a character not on the map, leave the clan id unread
            Assert.Equal(4, Left(ClanIdCommand, ClanId(OwnId, -2)));
            Assert.Equal(4, Left(ClanIdCommand, ClanId(3003, -2)));
            Assert.False(Character.myCharacter.specialAura);

            // The same payload as before is now read to the end, since there is a clan record to
            // take the id.
            Character.myCharacter.clan = new Clan();
            Assert.Equal(0, Left(ClanIdCommand, ClanId(OwnId, -2)));
            Assert.Equal((-2, false), (Character.myCharacter.clan.id, Character.myCharacter.specialAura));

            // The ordinary id 40 comes first and leaves the aura off, so the later true can only
            // come from -2.
            Left(ClanIdCommand, ClanId(2001, 40));
            Assert.Equal((40, false), (other.clanId, other.specialAura));
            Left(ClanIdCommand, ClanId(2001, -2));
            Assert.Equal((-2, true), (other.clanId, other.specialAura));
        }
        finally { MapScene.current.charsInMap.removeAllElements(); }
    });

    /// <summary>
    /// Entries are merged by id: a repeated id gives one emblem holding the values read last, and
    /// one request for its frames. Requests appear in w.Sent as the command number and the payload
    /// in hex, and the list grows over the whole test, so later expectations repeat the earlier
    /// lines.
    /// </summary>
    [Fact]
    public void AnEmblemListNamingAnIdTwiceKeepsOneEmblemWithTheLaterNameAndPricesAndAsksOnce() => InClanWorld(w =>
    {
        // An open dialog is planted so that the null check below shows the list closing it.
        GameCanvas.startOKDlg("earlier");
        Left(EmblemListCommand, EmblemList(1, RoundEmblems));
        var listed = Enumerable.Range(0, ClanEmblem.emblems.size()).Select(i => (ClanEmblem)ClanEmblem.emblems.elementAt(i)!).ToArray();
        Assert.Equal([(5, "Lửa đỏ", 300, 2), (6, "Gió", 200, 1)], listed.Select(e => (e.id, e.name!, e.goldPrice, e.gemPrice)));
        Assert.Equal(["-62: 05", "-62: 06"], w.Sent);
        Assert.Equal((null, false), ((object?)GameCanvas.currentDialog, P.chooser?.showing ?? false));

        // a new list replaces the old and asks again; with a clan the chooser opens anew
        Character.myCharacter.clan = new Clan();
        Left(EmblemListCommand, EmblemList(3, (6, "Gió", 1, 1)));
        Assert.Equal(6, Assert.Single(Enumerable.Range(0, ClanEmblem.emblems.size()).Select(i => ((ClanEmblem)ClanEmblem.emblems.elementAt(i)!).id)));
        // Emblem 6 is requested a second time: asking once holds within one list, not across
        // lists.
        Assert.Equal(["-62: 05", "-62: 06", "-62: 06"], w.Sent);
        Assert.True(P.chooser?.showing);
    });

    /// <summary>
    /// The message shares its command with the emblem list. Without a clan it must not create one;
    /// with a clan, the emblem id goes to bagId and the text to slogan.
    /// </summary>
    [Fact]
    public void TheOwnEmblemAndSloganNeedAClan() => InClanWorld(_ =>
    {
        Left(EmblemListCommand, OwnEmblem(8, "Tiến lên"));
        Assert.Null(Character.myCharacter.clan);
        Character.myCharacter.clan = new Clan();
        Assert.Equal(0, Left(EmblemListCommand, OwnEmblem(8, "Tiến lên")));
        Assert.Equal((8, "Tiến lên"), (Character.myCharacter.clan.bagId, Character.myCharacter.clan.slogan));
    });

    /// <summary>
    /// With no frame numbers the entry already stored must survive as the same object, its frames
    /// still null. With frames, an emblem is stored under the id written as decimal text. The id
    /// 200 lies above the signed byte range, so reading it as a signed byte would give -56 and the
    /// wrong key.
    /// </summary>
    [Fact]
    public void EmblemFramesWithoutFramesLeaveThePlaceholderAndOthersAreStoredByTheDecimalId() => InClanWorld(_ =>
    {
        var placeholder = new ClanEmblem { id = 5 };
        ClanEmblem.emblemsById.put("5", placeholder);
        Left(EmblemFramesCommand, EmblemFrames(5));
        Assert.Same(placeholder, ClanEmblem.emblemsById.get("5"));
        Assert.Null(placeholder.frames);

        Left(EmblemFramesCommand, EmblemFrames(200, 31, 32));
        var stored = Assert.IsType<ClanEmblem>(ClanEmblem.emblemsById.get("200"));
        Assert.Equal(200, stored.id);
        Assert.Equal(new short[] { 31, 32 }, stored.frames);
    });

    /// <summary>
    /// The list has to arrive first, as frames are attached only to emblems already in it. For the
    /// unlisted id 9 the handler stops early and leaves 4 bytes, which matches two frame numbers of
    /// two bytes each.
    /// </summary>
    [Fact]
    public void ListedEmblemFramesReachOnlyAListedEmblem() => InClanWorld(_ =>
    {
        Left(EmblemListCommand, EmblemList(1, (5, "Lửa", 1, 1)));
        Assert.Equal(4, Left(ListedEmblemFramesCommand, EmblemFrames(9, 1, 2)));
        Assert.Equal(0, Left(ListedEmblemFramesCommand, EmblemFrames(5, 41, 42, 43)));
        Assert.Equal(new short[] { 41, 42, 43 }, ClanEmblem.find(5)!.frames);
    });

    /// <summary>
    /// Sizing needs four conditions together: the panel shown, type 0, tab 3 and the messages mode.
    /// The first row meets them all and each other row breaks exactly one, so dropping a condition
    /// from the handler makes one row fail. The message itself is stored in all five cases.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3, true, 1)]
    [InlineData(true, 0, 3, false, 0)]
    [InlineData(true, 0, 2, true, 0)]
    [InlineData(false, 0, 3, true, 0)]
    [InlineData(true, 5, 3, true, 0)]
    public void ABoardMessageIsAddedFirstAndSizesTheTabOnlyWhileTheTabShowsTheBoard(bool showing, int type, int tab, bool board, int sizings) => InClanWorld(_ =>
    {
        // A message already on the board makes the order visible: 40 has to end up in front of 1.
        ClanMessage.messages.addElement(new ClanMessage { id = 1 });
        (P.isShown, P.type, P.currentTab, P.clanMessagesMode) = (showing, type, tab, board);
        MarkSizing();
        Left(BoardMessageCommand, BoardMessage(new BoardEntry(0, 40, 2001, "ban1", "Xin chào")));
        Assert.Equal([40, 1], Enumerable.Range(0, 2).Select(i => ((ClanMessage)ClanMessage.messages.elementAt(i)!).id));
        Assert.Equal(sizings == 1, Sized());
    });
}
