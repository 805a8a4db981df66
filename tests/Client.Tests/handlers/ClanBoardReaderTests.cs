/*
 * Turns board entries into message bytes, has MessageController read them, and checks the
 * ClanMessage that lands in the shared static list. Read does both steps and returns the new
 * entry; the tests run inside InClanWorld, which provides the player, the panel and the board.
 * What an entry gets depends on state set beforehand: the own role for join answers, the panel
 * width for line splitting, the screen and open tab for the attention mark. The last test sends a
 * cut-off message instead and looks at the log.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;
using static Oriel.Tests.ClanInfoTests;

namespace Oriel.Tests;

/// <summary>One clan board entry read into the board: its lines, its buttons and the menu's attention mark.</summary>
[Collection(ClassWideCollection.Name)]
public class ClanBoardReaderTests
{
    /// <summary>
    /// Position 0 puts the entry at the front of the board and −1 at its end, so the entry is
    /// fetched from the matching side.
    /// </summary>
    private static ClanMessage Read(BoardEntry e, int position = 0)
    {
        MessageController.clanMessage(new IncomingMessage(BoardMessageCommand, RecordStore.toSigned(BoardMessage(e))), position);
        return (ClanMessage)ClanMessage.messages.elementAt(position == 0 ? 0 : ClanMessage.messages.size() - 1)!;
    }

    [Fact]
    public void TheCommonFieldsGoIntoTheEntryWithTheTimeMovedOnAndTheColourKept() => InClanWorld(_ =>
    {
        // An entry already on the board makes the two ends differ: appended with −1, the new one
        // must be at index 1.
        ClanMessage.messages.addElement(new ClanMessage { id = 1 });
        ClanMessage e = Read(new BoardEntry(0, 40, 2001, "ban1", "Chào", Colour: 1, Role: 1, Time: 1709622000), -1);
        // The time is moved on by 1,000,000,000, from 1709622000 to 2709622000.
        Assert.Equal((0, 40, 2001, "ban1", (sbyte)1, 2709622000L, (sbyte)1, "Chào"),
            (e.type, e.id, e.senderId, e.senderName, e.senderRank, e.timeBase, e.highlighted, Assert.Single(e.textLines)));
        Assert.Same(e, ClanMessage.messages.elementAt(1));
    });

    /// <summary>
    /// With 1 of 5 received, a request from member 2001 gets the button "Cho"; the same counts from
    /// the own id, or 5 of 5, leave the buttons null.
    /// </summary>
    [Theory]
    [InlineData("from another, not full", 2001, 1, 5, new[] { "Cho" })]
    [InlineData("from the player himself", OwnId, 1, 5, null)]
    [InlineData("full", 2001, 5, 5, null)]
    public void ABeanRequestOffersGivingOnlyWhenAnotherMemberAskedAndItIsNotFull(string what, int sender, int received, int maximum, string[]? buttons) => InClanWorld(_ =>
    {
        ClanMessage e = Read(new BoardEntry(1, 41, sender, "x", Received: received, Maximum: maximum));
        Assert.True(buttons == null ? e.buttons == null : buttons.SequenceEqual(e.buttons!), what);
        Assert.Equal((received, maximum), (e.received, e.requested));
    });

    [Fact]
    public void ABeanRequestWhileTheTabShowsAMessageKeepsThatMessageChosen() => InClanWorld(_ =>
    {
        Read(new BoardEntry(1, 41, 2001, "x", Received: 1, Maximum: 5));
        var shown = new ClanMessage();
        GameCanvas.panel!.currentMessage = shown;
        ClanMessage e = Read(new BoardEntry(1, 42, 2001, "x", Received: 2, Maximum: 5));
        // the tab repaints the counts from the board, so the shown message stays as it was
        Assert.Equal((2, 5), (e.received, e.requested));
        Assert.Same(shown, GameCanvas.panel.currentMessage);
    });

    /// <summary>
    /// Role 0 is the leader. The order of the two buttons matters, since the sequences are compared
    /// element by element.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Hủy", "Nhận" })]
    [InlineData(1, null)]
    [InlineData(2, null)]
    public void AJoinRequestGetsItsAnswersForTheLeaderOnly(int ownRole, string[]? buttons) => InClanWorld(_ =>
    {
        Character.myCharacter.roleInClan = (sbyte)ownRole;
        ClanMessage e = Read(new BoardEntry(2, 43, 3001, "khach"));
        Assert.True(buttons == null ? e.buttons == null : buttons.SequenceEqual(e.buttons!));
    });

    /// <summary>
    /// The text may be as wide as the panel less 60. If it measures 200, a panel of 260 keeps one
    /// line and 259 splits it. Unsplit text keeps its line feed inside the single line, so joining
    /// with a line feed gives the original back in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void AChatTextWiderThanTheBoardSplitsAndOneExactlyAsWideStaysOneLine(int overBy, int lines) => InClanWorld(_ =>
    {
        // the line feed shows whether the text went through the line splitter
        const string text = "Ngày mai cả bang\nđi đánh boss";
        int before = Panel.PANEL_WIDTH;
        BitmapFont font = BitmapFont.fontRegular;
        try
        {
            // Loads a font with its own character widths, so that the measured width is usable.
            // Font and panel width are static, so the finally block must put both back for later
            // tests.
            BitmapFont.fontRegular = new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/tahoma_7.png", "/myfont/tahoma_7", 0);
            int width = BitmapFont.fontRegular.getWidth(text);
            Assert.True(width > 50);
            Panel.PANEL_WIDTH = width + 60 - overBy;
            ClanMessage e = Read(new BoardEntry(0, 44, 2001, "ban1", text));
            Assert.Equal(lines, e.textLines.Length);
            Assert.Equal(text, string.Join("\n", e.textLines));
        }
        finally
        {
            Panel.PANEL_WIDTH = before;
            BitmapFont.fontRegular = font;
        }
    });

    /// <summary>
    /// The two flags are whether the world screen is current and whether the clan tab is open.
    /// </summary>
    public static TheoryData<string, BoardEntry, bool, bool> Attention => new()
    {
        { "a chat on the world screen", new BoardEntry(0, 1, 2001, "a", "hi"), true, false },
        { "a chat while the clan tab shows", new BoardEntry(0, 1, 2001, "a", "hi"), true, true },
        { "a chat on another screen", new BoardEntry(0, 1, 2001, "a", "hi"), false, false },
        { "a new bean request", new BoardEntry(1, 1, 2001, "a", Received: 1, Maximum: 5, Fresh: true), true, false },
        { "a bean request not new", new BoardEntry(1, 1, 2001, "a", Received: 1, Maximum: 5), true, false },
        { "a join request to the leader", new BoardEntry(2, 1, 3001, "a"), true, false },
    };

    [Theory]
    [MemberData(nameof(Attention))]
    public void TheMenuWantsAttentionForNewsUnlessTheClanTabShowsOrTheWorldDoesNot(string what, BoardEntry e, bool onWorld, bool clanTabShown) => InClanWorld(_ =>
    {
        // Starts as true, so the rows that expect false prove that reading the entry cleared the
        // mark.
        GameScreen.menuAttention = true;
        GameCanvas.currentScreen = onWorld ? GameScreen.instance : null;
        (GameCanvas.panel!.isShown, GameCanvas.panel.type, GameCanvas.panel.currentTab) = (clanTabShown, 0, clanTabShown ? 3 : 0);
        Read(e);
        // Three things clear the mark: another screen, the open clan tab, and a bean request that
        // is not fresh.
        bool expected = onWorld && !clanTabShown && what != "a bean request not new";
        Assert.True(expected == GameScreen.menuAttention, what);
    });

    [Fact]
    public void ATruncatedEntryLogsTheCommandAndAddsNothing() => InClanWorld(_ =>
    {
        using var logs = new LogCapture();
        byte[] whole = BoardMessage(new BoardEntry(0, 45, 2001, "ban1", "Chào"));
        // Dropping the last three bytes makes the read run out before the entry is complete, so it
        // must not reach the board.
        ListMessageTests.Left(BoardMessageCommand, whole[..^3]);
        Assert.Equal(0, ClanMessage.messages.size());
        Assert.Contains(logs.Lines, l => l.Line == "LOI TAI CMD -= -51");
    });
}
