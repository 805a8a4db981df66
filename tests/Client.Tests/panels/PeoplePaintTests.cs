/*
 * Checks what the clan tab and the friend, enemy and message lists draw, by position, colour and
 * font. Tests fill the panel's data, call the matching size method and then the paint method, and
 * read the fixture's record. Clan state and the world-chat flag live outside the panel, so they
 * are reset or restored around each test. Rows are 24 pixels apart and start at y 80.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the clan tab and the three lists of people paint.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PeoplePaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the flag as it was before
    /// the test touched it.
    /// </summary>
    private readonly bool worldChat = Panel.showWorldChat;
    private Panel P => fx.Panel;

    public PeoplePaintTests() => ClanInfoTests.ResetClanState();

    public void Dispose()
    {
        // the clan rows ask for their unknown icons with no world around; those requests must not reach a later session
        Session_ME.getInstance().clearSendQueue();
        ClanInfoTests.ResetClanState();
        Panel.showWorldChat = worldChat;
        fx.Dispose();
    }

    /// <summary>
    /// The icon is set to -1 on the sender. The highlight flag decides whether a message body is
    /// expected in red.
    /// </summary>
    private static ChatMessage Person(string name, string text, bool online = true, bool highlight = false) =>
        new(text) { sender = new Character { name = name, headIcon = -1 }, flag2 = online, highlight = highlight };

    /// <summary>
    /// Puts the panel on the clan tab in list mode with these clans and then sizes it, as painting
    /// relies on the sized rows. Without arguments it gives an empty list that still has its header
    /// buttons.
    /// </summary>
    private void ShowClans(params Clan[] clans)
    {
        P.currentTab = 3;
        (P.clanListMode, P.clans) = (true, clans);
        P.sizeClanList();
    }

    [Fact]
    public void TheChosenHeaderButtonIsYellowBesideTheOthersWithItsTwoLabelLines()
    {
        ShowClans();
        (P.selected, P.selectedButton) = (0, 1);
        P.paintClanTab(fx.G);
        // two centred buttons of 47: 120 − 47 = 73
        Assert.Equal([(120, 80, 46, 23)], fx.Fills(0xF9FF4A).Select(c => (c.x, c.y, c.w, c.h)));
        Assert.Equal([(73, 80, 46, 23)], fx.Fills(0xEFECE7).Select(c => (c.x, c.y, c.w, c.h)));
        var labels = fx.TextsIn(nameof(BitmapFont.fontRegularGrey));
        // Labels centre on their buttons: 73 + 23 = 96 and 120 + 23 = 143. The second label line
        // is 11 below the first, 80 + 11 = 91.
        Assert.Contains(("Tìm", 96, 80), labels);
        Assert.Contains(("bang", 143, 91), labels);
        Assert.Contains(("Danh sách bang", 120, 110), fx.TextsIn(nameof(BitmapFont.fontBoldBrown)));
    }

    [Fact]
    public void AClanNameOfTwentyThreeCharactersIsDrawnWholeAndALongerOneCut()
    {
        // The two names sit on both sides of the limit: 23 characters stay whole, 24 are cut to 23
        // and get three dots.
        string exact = new('a', 23), longer = new('b', 24);
        ShowClans(new Clan { id = 1, bagId = 3, name = exact }, new Clan { id = 2, bagId = 3, name = longer, memberCount = 4, maxMembers = 20 });
        P.paintClanTab(fx.G);
        var names = fx.TextsIn(nameof(BitmapFont.fontBoldGreen2)).Select(t => t.text).ToList();
        Assert.Equal([exact, new string('b', 23) + "..."], names);
        // Clans start two rows down, after the buttons and the title: 80 + 2 × 24 = 128. The
        // second clan is thus at 152, where its member count must appear.
        Assert.Contains(("4/20", 235, 152), fx.TextsIn(nameof(BitmapFont.fontRegularGreen2)));
        // each clan row has its brown icon cell
        Assert.Equal([(0, 128), (0, 152)], fx.Fills(0x987B55).Select(c => (c.x, c.y)));
    }

    /// <summary>
    /// A row that painted a clan is painted again as a member, so text left from the clan, such as
    /// "4/20", would show up here.
    /// </summary>
    [Fact]
    public void AMemberRowAfterAClanRowShowsItsOwnCountsAndItsPowerAsItChanges()
    {
        ShowClans(new Clan { id = 1, bagId = 3, name = "Rồng", memberCount = 4, maxMembers = 20 });
        P.paintClanTab(fx.G);
        Assert.Contains("4/20", fx.Strings());
        Character.myCharacter.clan = new Clan { name = "Rồng" };
        var member = new ClanMember { name = "Lan", role = 2, powerText = "1.000", clanCapsules = 4 };
        P.ownMemberList = new ObjectVector();
        P.ownMemberList.addElement(member);
        (P.clanListMode, P.clanMembersMode) = (false, true);
        P.sizeClanList();
        fx.Clear();
        P.paintClanTab(fx.G);
        // The search compares whole strings, so "4/20" can't pass for "4".
        Assert.Contains("4", fx.Strings());
        Assert.DoesNotContain("4/20", fx.Strings());
        // The values are changed on the same member object without sizing again; the next paint
        // has to pick them up.
        Assert.Contains(TextResources.text259 + ": 1.000", fx.Strings());
        (member.powerText, member.clanCapsules) = ("2.500", 5);
        fx.Clear();
        P.paintClanTab(fx.G);
        Assert.Contains(TextResources.text259 + ": 2.500", fx.Strings());
        Assert.Contains("5", fx.Strings());
    }

    /// <summary>
    /// The help lines need a clan with one member, an empty message list and message mode. With an
    /// empty subtitle, the heading "Tin nhắn" comes last in the same font.
    /// </summary>
    [Fact]
    public void AOneMemberClanWithNoMessagesShowsTheHelpLines()
    {
        Character.myCharacter.clan = new Clan { name = "Rồng" };
        P.ownMemberList = new ObjectVector();
        P.ownMemberList.addElement(new ClanMember());
        (P.currentTab, P.clanMessagesMode, P.clanSubtitle) = (3, true, "");
        P.sizeClanList();
        P.paintClanTab(fx.G);
        var help = fx.TextsIn(nameof(BitmapFont.fontBoldBrown)).Select(t => t.text).ToList();
        Assert.Equal(["Hiện tại bang chỉ có", " 1 thành viên là bạn.", " Xin chờ có người xin vào.", " Bạn có thể chọn vào nhân vật", " khác để mời họ vào bang", "Tin nhắn"], help);
        Assert.Equal(["Thành"], fx.TextsIn(nameof(BitmapFont.fontRegularGrey)).Take(1).Select(t => t.text));
    }

    /// <summary>
    /// An online friend's name is bold green and an offline one's lines are both grey. The position
    /// of the second line, 11 below the name, is compared in the offline case.
    /// </summary>
    [Theory]
    [InlineData(true, nameof(BitmapFont.fontBoldGreen), "fontRegularBlue")]
    [InlineData(false, nameof(BitmapFont.fontRegularGrey), nameof(BitmapFont.fontRegularGrey))]
    public void AFriendsLinesUseTheOnlineFonts(bool online, string nameFont, string textFont)
    {
        P.friendList.Add(Person("Minh", "Sức mạnh: 1.000", online));
        P.type = Panel.TYPE_FRIEND;
        P.sizeFriendList();
        P.selected = 0;
        P.paintFriendList(fx.G);
        Assert.Contains(("Minh", 29, 80), fx.TextsIn(nameFont));
        if (textFont != "fontRegularBlue") Assert.Contains(("Sức mạnh: 1.000", 29, 91), fx.TextsIn(textFont));
        // the chosen row's cells: the yellow text cell and the green avatar cell
        Assert.Equal([(24, 80, 216, 23)], fx.Fills(0xF9FF4A).Select(c => (c.x, c.y, c.w, c.h)));
        Assert.Single(fx.Fills(0x919600));
    }

    /// <summary>
    /// The list is sized while empty, and the paint must then leave one line of text in this font
    /// instead of a blank list.
    /// </summary>
    [Fact]
    public void AnEmptyEnemyListSaysSo()
    {
        P.type = Panel.TYPE_ENEMY;
        P.sizeEnemyList();
        P.paintEnemyList(fx.G);
        Assert.Equal(["Không có kẻ thù"], fx.TextsIn(nameof(BitmapFont.fontRegularGreen2)).Select(t => t.text));
    }

    /// <summary>
    /// The label names what choosing the row will do, so it offers to hide the chat while it is on
    /// and to show it while it is off.
    /// </summary>
    [Theory]
    [InlineData(false, "Chọn để hiện chat thế giới")]
    [InlineData(true, "Chọn để ẩn chat thế giới")]
    public void TheMessageListShowsTheSwitchRowAndHighlightedBodiesInRed(bool on, string label)
    {
        Panel.showWorldChat = on;
        P.addChatEntry(Person("Lan", "x|y|xin chào", highlight: true));
        P.addChatEntry(Person("Tú", "a|b"));
        P.type = Panel.TYPE_MESSAGE;
        P.sizeMessageList();
        P.paintMessageList(fx.G);
        Assert.Contains((label, 5, 87), fx.TextsIn(nameof(BitmapFont.fontRegularGrey)));
        Assert.Contains(("Chọn", 218, 87), fx.TextsIn(nameof(BitmapFont.fontBoldBrown)));
        // Lan was added first and stands below Tú, in row 2: 80 + 2 × 24 + 11 = 139. Tú's text has
        // two fields and so no body.
        Assert.Equal([("xin chào", 29, 139)], fx.TextsIn(nameof(BitmapFont.fontRegularRed)));
        Assert.Equal(["Tú", "Lan"], fx.TextsIn(nameof(BitmapFont.fontBoldGreen2)).Select(t => t.text));
    }
}
