/*
 * Drives the message, friend and enemy lists through their data and handlers, without painting. A
 * typical test fills a list, opens it, sets the selected row, calls the select method and then
 * runs an entry of the menu that this opened. Results are read from the panel's state, from the
 * menu captions or from the frames the fixture captured. The message list has a switch row at 0,
 * so its people start at row 1, while friends and enemies start at row 0.
 */
using Xunit;
using static Oriel.Tests.MenuKit;

namespace Oriel.Tests;

/// <summary>The message, friend and enemy lists: rows, the world-chat switch, menus, pop-ups and the requests they send.</summary>
[Collection(ClassWideCollection.Name)]
public class PeopleListTests
{
    /// <summary>
    /// Runs the body on a panel whose own character has id 1001, which the private-chat test needs
    /// to tell its own lines from others. The world-chat flag is static, so it is put back even
    /// when an assertion throws.
    /// </summary>
    private static void WithPanel(Action<PanelFixture, Panel> body) => PanelFixture.Run(fx =>
    {
        bool shown = Panel.showWorldChat;
        try
        {
            Character.myCharacter.charId = 1001;
            body(fx, fx.panel);
        }
        finally { Panel.showWorldChat = shown; }
    });

    /// <summary>
    /// The text is split at '|' by the message list and its third field is the body; friends and
    /// enemies use the text as their power line. flag2 carries the online state.
    /// </summary>
    private static ChatMessage Person(int id, string name, string text, bool online = true) =>
        new(text) { sender = new Character { charId = id, name = name }, flag2 = online };

    /// <summary>
    /// Twenty lines plus the switch row make 21 rows. The history keeps the newest first, so after
    /// n20 arrives it runs from n20 down to n1, n0 is gone and the row count stays at 21.
    /// </summary>
    [Fact]
    public void TwentyChatLinesGiveTwentyOneRowsAndAFurtherLineDropsTheOldest() => WithPanel((_, p) =>
    {
        for (int i = 0; i < 20; i++) p.addChatEntry(Person(i, "n" + i, "|x|" + i));
        p.openMessageList();
        Assert.Equal((Panel.TYPE_MESSAGE, 21, 0), (p.type, p.rowCount, p.currentTab));
        p.addChatEntry(Person(20, "n20", "|x|20"));
        p.sizeMessageList();
        Assert.Equal((21, "n20", "n1"), (p.rowCount, p.chatHistory[0].sender!.name, p.chatHistory[^1].sender!.name));
    });

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheStoredWorldChatChoiceIsReadBackAtStart(int? stored, bool shown)
    {
        // Starting from the opposite value proves that booting sets the flag. With no record
        // stored, it must go from true to false.
        Panel.showWorldChat = !shown;
        using var c = new BootedClient(d =>
        {
            if (stored is int v) BootedClient.WriteByteRecord(d, "viewchat", v);
        });
        c.Host.RunSteps(12);
        Assert.Equal(shown, c.Host.Invoke(() => Panel.showWorldChat));
        Panel.showWorldChat = false;
    }

    [Fact]
    public void TheSwitchRowFlipsWorldChatSavesEachFlipAndClearsTheSelection() => WithPanel((_, p) =>
    {
        Panel.showWorldChat = false;
        p.openMessageList();
        var bubble = new ChatBubble();
        var speaker = new Character { charId = 5, name = "An" };
        bubble.addMessage("hello", 3, speaker, false);
        // With world chat off the bubble queues nothing; the same call after the first flip must
        // queue one message.
        Assert.Equal(0, bubble.queue.size());

        var saved = new List<(bool on, int record, int selected)>();
        for (int i = 0; i < 2; i++)
        {
            // Choosing the switch row resets the selection to -1, so row 0 has to be selected
            // again before the second flip.
            p.selected = 0;
            p.selectMessageEntry();
            saved.Add((Panel.showWorldChat, RecordStore.loadByte("viewchat"), p.selected));
            if (i == 0)
            {
                bubble.addMessage("hello", 3, speaker, false);
                Assert.Equal(1, bubble.queue.size());
            }
        }
        Assert.Equal([(true, 1, -1), (false, 0, -1)], saved);
    });

    /// <summary>
    /// The friend's text already holds the label "Sức mạnh: " and is kept as it is, while the
    /// enemy's bare "2.000" gets the label added. Both therefore end in the same form of power
    /// line.
    /// </summary>
    [Theory]
    [InlineData(Panel.TYPE_FRIEND, true, "Sức mạnh: 1.000", "|0|1|Minh\n|4|1|Đang online\n--\n|5|Sức mạnh: 1.000")]
    [InlineData(Panel.TYPE_ENEMY, false, "2.000", "|0|1|Minh\n|3|1|Đang offline\n--\n|5|Sức mạnh: 2.000")]
    public void APlayerPopUpShowsTheOnlineStateAndThePowerLine(int type, bool online, string text, string popup) => WithPanel((_, p) =>
    {
        var entry = Person(7, "Minh", text, online);
        (type == Panel.TYPE_FRIEND ? p.friendList : p.enemyList).Add(entry);
        (p.type, p.selected) = (type, 0);
        Assert.Equal(popup, p.playerEntryInfoText(entry));
        if (type == Panel.TYPE_FRIEND) p.selectFriendEntry();
        else p.selectEnemyEntry();
        Assert.Same(entry.sender, p.infoCharacter);
        Assert.Equal(type == Panel.TYPE_FRIEND ? ["Chat", "Xóa", "Dịch \nchuyển tới"] : ["Trả thù", "Xóa"], MenuCaptions());
    });

    [Fact]
    public void APrivateChatGoesToTheChosenRowsCharacterAndNeverToTheOwn() => WithPanel((fx, p) =>
    {
        p.friendList.AddRange([Person(5, "Lan", "x"), Person(7, "Minh", "y")]);
        p.openFriendList();
        p.selected = 1;
        p.selectFriendEntry();
        RunMenuEntry(p, "Chat");
        fx.Submit("hi");
        // The payload is the character id in four bytes, here 7, then the text with a two-byte
        // length: 00 02 for "hi". That makes the 8 bytes given by 00 08.
        Assert.Equal("B8 00 08 00 00 00 07 00 02 68 69", fx.Frames()[^1]);

        p.addChatEntry(Person(1001, "tôi", "|a|b"));
        p.addChatEntry(Person(9, "Hà", "|a|c"));
        p.addChatEntry(Person(8, "Tú", "|a|d"));
        p.openMessageList();
        // The newest line comes first, so below the switch row stand Tú at 1, Hà at 2 and the
        // player's own line at 3. Row 2 must give id 9.
        p.selected = 2;
        p.selectMessageEntry();
        RunMenuEntry(p, "Chat");
        fx.Submit("hi");
        Assert.Equal("B8 00 08 00 00 00 09 00 02 68 69", fx.Frames()[^1]);

        // The count is taken before the own row is tried, since the earlier frames are still in
        // the list.
        int sent = fx.Frames().Count;
        p.selected = 3;
        p.selectMessageEntry();
        RunMenuEntry(p, "Chat");
        fx.Submit("hi");
        Assert.Equal(sent, fx.Frames().Count);
    });

    [Theory]
    [InlineData(Panel.TYPE_FRIEND, "Xóa", "B0 00 05 02 00 00 00 07", true)]
    [InlineData(Panel.TYPE_MESSAGE, "Kết bạn", "B0 00 05 01 00 00 00 07", true)]
    [InlineData(Panel.TYPE_ENEMY, "Trả thù", "9D 00 05 01 00 00 00 07", false)]
    public void TheMenuActionsSendTheirRequests(int type, string caption, string sent, bool staysOpen) => WithPanel((fx, p) =>
    {
        var entry = Person(7, "Minh", "|a|b");
        if (type == Panel.TYPE_FRIEND) { p.friendList.Add(entry); p.openFriendList(); p.selected = 0; p.selectFriendEntry(); }
        else if (type == Panel.TYPE_ENEMY) { p.enemyList.Add(entry); p.openEnemyList(); p.selected = 0; p.selectEnemyEntry(); }
        else { p.addChatEntry(entry); p.openMessageList(); p.selected = 1; p.selectMessageEntry(); }
        // The panel is shown with its opening frames skipped, so that the last assertion can tell
        // an action that closes it from one that leaves it open. Taking revenge closes it.
        p.showPanel();
        p.openingFrames = 0;
        RunMenuEntry(p, caption);
        Assert.Equal(sent, fx.Frames()[^1]);
        Assert.Equal(staysOpen, p.isShown && !p.isClosing);
    });

    /// <summary>
    /// Empty fields count, so "a||c" still gives "c". Fewer than three fields give an empty string
    /// and a fourth field is ignored.
    /// </summary>
    [Theory]
    [InlineData("a|b|c|d", "c")]
    [InlineData("a|b", "")]
    [InlineData("a|b|", "")]
    [InlineData("a||c", "c")]
    [InlineData("", "")]
    public void AChatLinesBodyIsItsThirdField(string text, string body) => Assert.Equal(body, Panel.chatBody(text));

    [Fact]
    public void AnEmptyFriendListIgnoresTheChoiceAndSizingLowersTheSelection() => WithPanel((_, p) =>
    {
        p.openFriendList();
        p.selected = 0;
        p.selectFriendEntry();
        Assert.Null(p.infoPopup);
        p.friendList.AddRange([Person(5, "Lan", "x"), Person(7, "Minh", "y")]);
        // Selection 5 lies past the two rows; sizing must bring it down to the last row, 1.
        p.selected = 5;
        p.sizeFriendList();
        Assert.Equal((2, 1, 0), (p.rowCount, p.selected, p.slideOffset));
    });
}
