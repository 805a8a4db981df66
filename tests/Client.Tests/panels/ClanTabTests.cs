/*
 * Drives the clan tab by calling the panel's own methods and checks its labels, menus, pop-ups and
 * the frames it sends. OnClanTab prepares a panel with known measurements and clean clan state; a
 * test then usually joins a clan with JoinClan, opens the tab and imitates a click with Choose.
 * Two fixed rows come first, so the first clan, message or member is row 2. Flags on the panel
 * select the clan list, message or member view, and a test that sets them or the list itself calls
 * sizeClanList afterwards to bring rows and header up to date. Sent frames read as a command byte,
 * a two-byte length and the payload.
 */
using Xunit;
using static Oriel.Tests.MenuKit;

namespace Oriel.Tests;

/// <summary>The clan tab's rows, header buttons, row buttons, menus, prompts and pop-ups, read back as the frames sent.</summary>
[Collection(ClassWideCollection.Name)]
public class ClanTabTests
{
    /// <summary>
    /// Differs from the other member ids used here, so only the intended entry counts as the
    /// player; Me + 1 serves as somebody else.
    /// </summary>
    private const int Me = 1001;

    /// <summary>The main panel on its clan tab (tab 3 of five) over a 240-wide list, the own character id 1001.</summary>
    private static void OnClanTab(Action<PanelFixture, Panel> body) => PanelFixture.Run(fx =>
    {
        // Clan state is static, so it is cleared before the body as well as after it, in case
        // another test left something behind.
        ClanInfoTests.ResetClanState();
        try
        {
            // The button positions expected by the tap tests follow from these numbers: the list's
            // middle is 120, a header button is 47 wide, and the right edge is 240.
            Panel p = fx.panel;
            (p.type, p.tabLabels, p.currentTab, p.tabSelection, p.tabScroll) = (0, PanelPaintFixture.MainTabs, 3, new int[5], new int[5]);
            (p.x, p.listX, p.listY, p.listWidth, p.listHeight, p.tabWidth) = (0, 0, 80, 240, 204, 47);
            Character.myCharacter.charId = Me;
            body(fx, p);
        }
        finally { ClanInfoTests.ResetClanState(); }
    });

    /// <summary>
    /// Role 0 is the leader, 1 a deputy and 2 an ordinary member.
    /// </summary>
    private static ClanMember Member(int id, int role, string name = "m") => new() { id = id, role = (sbyte)role, name = name };

    /// <summary>The player in a clan of the given members, the player's role given.</summary>
    private static void JoinClan(Panel p, int myRole, params ClanMember[] members)
    {
        // The clan's bagId of 7 shows up again in the slogan request, and its name in the title of
        // the member view. A second call replaces the clan and the member list, which a test uses
        // to go from four members to one.
        Character.myCharacter.clan = new Clan { id = 77, name = "Rồng", bagId = 7 };
        Character.myCharacter.roleInClan = (sbyte)myRole;
        p.ownMemberList = new ObjectVector();
        foreach (ClanMember m in members) p.ownMemberList.addElement(m);
    }

    /// <summary>
    /// Builds new members at each use, so tests share none. The player's entry keeps role 0 even
    /// when JoinClan is given another role; the header buttons still come out by the role given to
    /// JoinClan.
    /// </summary>
    private static ClanMember[] Four => [Member(Me, 0, "an"), Member(2, 1, "binh"), Member(3, 2, "chi"), Member(4, 2, "dung")];

    /// <summary>
    /// Sets the selection directly, without a tap or its hit test. Button -1 stands for the row
    /// itself and not one of its buttons.
    /// </summary>
    private static void Choose(Panel p, int row, int button)
    {
        (p.selected, p.selectedButton) = (row, button);
        p.selectClanEntry();
    }

    [Fact]
    public void WithoutAClanTheTabHasTwoRowsAndSearchesWithAnEmptyNameAtEveryOpening() => OnClanTab((fx, p) =>
    {
        p.openClanTab();
        Assert.Equal((2, true, "Đang tìm bang", -1), (p.rowCount, p.clanListMode, p.clanSubtitle, p.selected));
        // A button's caption is an array of lines, and only the first line is compared.
        Assert.Equal(["Tìm", "Lập"], p.headerButtonLabels.Select(l => l[0]));
        p.openClanTab();
        // Both openings send the same search, whose payload is a zero name length, so the second
        // one does not rely on the first answer.
        Assert.Equal(["D1 00 02 00 00", "D1 00 02 00 00"], fx.Frames());
    });

    [Fact]
    public void TheSearchAndCreationButtonsOpenTheirPromptsAndSendTheirRequests() => OnClanTab((fx, p) =>
    {
        p.openClanTab();
        Choose(p, 0, 0);
        Assert.Equal(("Nhập tên bang", "Tên bang", true), (p.prompt!.title, p.prompt.textField.placeholder, p.prompt.textField.isFocus));
        fx.Submit("abc");
        Assert.Equal("D1 00 05 00 03 61 62 63", fx.Frames()[^1]);

        // The search prompt left its text field focused. Clearing that first lets the check below
        // show that the creation prompt does not take the focus while it waits for the server.
        p.prompt.textField.isFocus = false;
        Choose(p, 0, 1);
        Assert.Equal(("Nhập tên bang cần tạo", false, true), (p.prompt.title, p.prompt.textField.isFocus, WaitIndicator.showing));
        Assert.Equal("D2 00 01 01", fx.Frames()[^1]);
        Assert.Equal((-1, -1), (p.selected, p.selectedButton));
    });

    [Theory]
    [InlineData("Xin vào", "CD 00 05 02 00 00 00 0A")]
    [InlineData("Xem thành\nviên", "CE 00 04 00 00 00 0A")]
    public void AClanRowOffersJoiningAndItsMembers(string caption, string sent) => OnClanTab((fx, p) =>
    {
        p.openClanTab();
        p.clans = [new Clan { id = 10, name = "Hổ", bagId = 3 }];
        p.sizeClanList();
        // Row 2 is the single clan listed, chosen as a row. Both requests end in its id as four
        // bytes, 00 00 00 0A for 10.
        Choose(p, 2, -1);
        Assert.Equal(["Xin vào", "Xem thành\nviên"], MenuCaptions());
        Assert.NotNull(p.infoPopup);
        RunMenuEntry(p, caption);
        Assert.Equal(sent, fx.Frames()[^1]);
    });

    /// <summary>
    /// Role -1 means no clan. The member count matters as well as the role: a leader among four
    /// members has the leave button \"Rời\", but alone he does not, and alone the message view
    /// keeps only the button to the members.
    /// </summary>
    [Theory]
    [InlineData("no clan", -1, 4, "messages", "Tìm|Lập")]
    [InlineData("messages, others in the clan", 2, 4, "messages", "Chat|Xin|Thành")]
    [InlineData("messages, alone", 0, 1, "messages", "Thành")]
    [InlineData("members, a deputy", 1, 4, "members", "Tin|Rời")]
    [InlineData("members, the leader with others", 0, 4, "members", "Tin|Rời|Khẩu|Biểu")]
    [InlineData("members, the leader alone", 0, 1, "members", "Tin|Khẩu|Biểu")]
    public void TheHeaderButtonsGoByClanViewRoleAndMemberCount(string what, int role, int members, string view, string labels) => OnClanTab((_, p) =>
    {
        if (role >= 0) JoinClan(p, role, Four.Take(members).ToArray());
        p.openClanTab();
        // Opening the tab in a clan shows the messages, so the member view is switched on by its
        // flags and the header is rebuilt by sizeClanList.
        if (view == "members")
        {
            (p.clanMessagesMode, p.clanMembersMode) = (false, true);
            p.sizeClanList();
        }
        Assert.True(labels == string.Join("|", p.headerButtonLabels.Select(l => l[0])), what);
    });

    [Fact]
    public void TheMessagesHeaderAsksForBeansAndChatsAndAloneItsOnlyButtonShowsTheMembers() => OnClanTab((fx, p) =>
    {
        JoinClan(p, 2, Four);
        p.openClanTab();
        Assert.Equal((2, "Tin nhắn"), (p.rowCount, p.clanTitle));
        Choose(p, 0, 1);
        Assert.Equal("CD 00 01 01", fx.Frames()[^1]);
        Choose(p, 0, 0);
        Assert.Equal(("Chat bang", "Chat"), (p.prompt!.title, p.prompt.textField.placeholder));
        fx.Submit("hi");
        Assert.Equal("CD 00 05 00 00 02 68 69", fx.Frames()[^1]);

        // With one member the header has a single button, so button 0, which opened the chat a
        // moment ago, now leads to the members. The three rows are the two fixed ones and the
        // player.
        JoinClan(p, 0, Member(Me, 0));
        p.openClanTab();
        Choose(p, 0, 0);
        Assert.Equal((true, false, 3, "Thành viên Rồng"), (p.clanMembersMode, p.clanMessagesMode, p.rowCount, p.clanTitle));
    });

    /// <summary>
    /// Type 2 is a join request: the frame carries message id 9 and then 1 for the first button or
    /// 0 for the second. Type 1 asks for beans and is answered with the id alone. Nothing is sent
    /// when the row itself is chosen or when the player is the one asking.
    /// </summary>
    [Theory]
    [InlineData(2, 0, Me + 1, "CF 00 05 00 00 00 09 01")]
    [InlineData(2, 1, Me + 1, "CF 00 05 00 00 00 09 00")]
    [InlineData(2, -1, Me + 1, null)]
    [InlineData(1, 0, Me + 1, "CA 00 04 00 00 00 09")]
    [InlineData(1, 0, Me, null)]
    [InlineData(1, -1, Me + 1, null)]
    public void AMessageRowsButtonsAnswerTheJoinRequestOrGiveBeans(int kind, int button, int sender, string? sent) => OnClanTab((fx, p) =>
    {
        JoinClan(p, 0, Four);
        ClanMessage.messages.addElement(new ClanMessage { id = 9, type = kind, senderId = sender, buttons = ["A", "B"] });
        p.openClanTab();
        Choose(p, 2, button);
        // The whole list of frames is compared, so this also shows that opening the tab inside a
        // clan sends no search.
        Assert.Equal(sent == null ? [] : new[] { sent }, fx.Frames());
    });

    [Fact]
    public void AChatMessageRowOpensItsCloseMenuAndThePopUpWithTheSendersCounts() => OnClanTab((_, p) =>
    {
        // The message has no head, body or leg of its own. The 1, 2, 3 expected below can only
        // come from the member whose id equals the message's senderId.
        JoinClan(p, 0, Member(Me, 0), new ClanMember { id = 5, role = 2, head = 1, body = 2, leg = 3, clanCapsules = 4 });
        ClanMessage.messages.addElement(new ClanMessage { id = 9, type = 0, senderId = 5, senderName = "Lan", senderRank = 2, textLines = ["xin chào"] });
        p.openClanTab();
        Choose(p, 2, -1);
        Assert.Equal(["Đóng"], MenuCaptions());
        Assert.Equal(new short[] { 1, 2, 3 }, p.infoPartIds);
        Assert.Contains("xin chào", string.Join("\n", p.infoPopup!.lines));
    });

    [Fact]
    public void TheLeaderLeavesSetsTheSloganAndAsksForTheIcon() => OnClanTab((fx, p) =>
    {
        JoinClan(p, 0, Four);
        p.openClanTab();
        // Button numbers depend on the view. Among the messages, button 2 opens the members; there
        // 0 leads back, 1 leaves, 2 sets the slogan and 3 asks for the icons.
        Choose(p, 0, 2);
        Assert.True(p.clanMembersMode);
        Choose(p, 0, 1);
        Assert.Equal("C9 00 00", fx.Frames()[^1]);
        Choose(p, 0, 2);
        Assert.Equal("Nhập khẩu hiệu bang", p.prompt!.title);
        fx.Submit("abc");
        // After action 04 comes the clan's current icon 07, then the slogan as a two-byte length
        // and its letters, so a new slogan goes out together with the icon in use.
        Assert.Equal("D2 00 07 04 07 00 03 61 62 63", fx.Frames()[^1]);
        Choose(p, 0, 3);
        Assert.Equal("D2 00 01 03", fx.Frames()[^1]);
        Choose(p, 0, 0);
        Assert.True(p.clanMessagesMode);
    });

    [Theory]
    [InlineData(72, -1)] // the two centred buttons start at 120 − 47 = 73
    [InlineData(73, 0)]
    [InlineData(166, 1)]
    [InlineData(167, -1)] // beside the second button: no third one behind it
    [InlineData(230, -1)]
    public void ATapPicksAHeaderButtonOnlyOverAButton(int px, int button) => OnClanTab((fx, p) =>
    {
        // A deputy in the member view has exactly two header buttons, 94 wide together. They cover
        // 73 to 166: 166 − 73 = 93, and 93 / 47 gives button 1, while 167 is already outside.
        JoinClan(p, 1, Four);
        p.openClanTab();
        (p.clanMessagesMode, p.clanMembersMode) = (false, true);
        p.sizeClanList();
        (p.selected, GameCanvas.pointerX) = (0, px);
        p.pickRowButton();
        Assert.Equal(button, p.selectedButton);
        // Counting the frames before and after shows that a tap beside the buttons sends nothing
        // when the row is then chosen.
        int before = fx.Frames().Count;
        p.selectClanEntry();
        if (button == -1) Assert.Equal(before, fx.Frames().Count);
    });

    /// <summary>
    /// Each button is 40 wide: the first covers 158 to 197, the second 198 to 237. The last two
    /// pixels before the list's edge at 240 belong to neither.
    /// </summary>
    [Theory]
    [InlineData(157, -1)]
    [InlineData(158, 0)]
    [InlineData(197, 0)]
    [InlineData(198, 1)]
    [InlineData(237, 1)]
    [InlineData(238, -1)]
    public void ATapPicksAMessagesOwnButton(int px, int button) => OnClanTab((_, p) =>
    {
        JoinClan(p, 0, Four);
        ClanMessage.messages.addElement(new ClanMessage { id = 9, type = 2, buttons = ["A", "B"] });
        p.openClanTab();
        // the two buttons start at 240 − 80 − 2 = 158
        (p.selected, GameCanvas.pointerX) = (2, px);
        p.pickRowButton();
        Assert.Equal(button, p.selectedButton);
    });

    [Fact]
    public void WithRowButtonsOnLeftAndRightMoveAmongTheButtonsAndWrapInsteadOfSwitchingTabs() => OnClanTab((_, p) =>
    {
        JoinClan(p, 0, Four);
        p.openClanTab();
        (p.selected, p.selectedButton) = (0, 0);
        // The mode is worked out from the selected row, so it is updated after the selection is
        // set and before any key is handled.
        p.updateRowButtonMode();
        Assert.True(p.rowButtonMode);
        int left = Main.isPC ? 23 : 4, right = Main.isPC ? 24 : 6;
        var seen = new List<int>();
        foreach (int key in new[] { left, left, right, right, right })
        {
            // One key is set, handled once and cleared, so each pass moves a single step. With
            // three buttons, left from 0 wraps to 2 and right from 2 wraps to 0.
            GameCanvas.keyPress[key] = true;
            p.handleInput();
            GameCanvas.clearKeyPress();
            seen.Add(p.selectedButton);
        }
        Assert.Equal([2, 1, 2, 0, 1], seen);
        Assert.Equal(3, p.currentTab);
    });

    [Theory]
    [InlineData("leader on a deputy", 0, 1, false, "Đóng|Phong\nchủ bang|Cắt chức|Loại thành viên")]
    [InlineData("leader on a member", 0, 2, false, "Phong\nphó bang|Phong\nchủ bang|Loại thành viên")]
    [InlineData("deputy on a member", 1, 2, false, "Phong\nphó bang|Loại thành viên")]
    [InlineData("deputy on the leader", 1, 0, false, "Đóng")]
    [InlineData("member on a deputy", 2, 1, false, "Đóng")]
    [InlineData("member on a member", 2, 2, false, "Đóng")]
    [InlineData("leader on himself", 0, 0, true, "Đóng")]
    [InlineData("deputy on himself", 1, 1, true, "Đóng")]
    public void TheMemberMenuGoesByBothRoles(string what, int myRole, int theirRole, bool self, string captions) => OnClanTab((_, p) =>
    {
        // Button 2 leads to the members only if the clan has more than one, so the player acting
        // on himself gets a second member for company. He is then the first entry, row 2;
        // otherwise he fills row 2 and the chosen member is row 3.
        ClanMember chosen = Member(self ? Me : 2, theirRole);
        JoinClan(p, myRole, self ? [chosen, Member(3, 2)] : [Member(Me, myRole), chosen]);
        p.openClanTab();
        Choose(p, 0, 2);
        Choose(p, self ? 2 : 3, -1);
        Assert.True(captions == string.Join("|", MenuCaptions()), what + ": " + string.Join("|", MenuCaptions()));
    });

    [Fact]
    public void ExpellingAMemberSendsItsIdAndRole255() => OnClanTab((fx, p) =>
    {
        // Four different bytes make the byte order visible: the id goes out highest byte first,
        // followed by the role as FF.
        JoinClan(p, 0, Member(Me, 0), Member(0x01020304, 2));
        p.openClanTab();
        Choose(p, 0, 2);
        Choose(p, 3, -1);
        RunMenuEntry(p, "Loại thành viên");
        Assert.Equal("C8 00 05 01 02 03 04 FF", fx.Frames()[^1]);
    });

    [Fact]
    public void AnotherClansMemberRowOffersOnlyClosing() => OnClanTab((_, p) =>
    {
        // Without a clan of one's own, the title and rows come from viewedClan and memberList, not
        // from ownMemberList.
        p.openClanTab();
        p.viewedClan = new Clan { id = 10, name = "Hổ" };
        p.memberList = new ObjectVector();
        p.memberList.addElement(Member(2, 2));
        (p.clanListMode, p.clanMembersMode) = (false, true);
        p.sizeClanList();
        Assert.Equal("Thành viên Hổ", p.clanTitle);
        Choose(p, 2, -1);
        Assert.Equal(["Đóng"], MenuCaptions());
        Assert.Equal(0, GameCanvas.menu.x);
    });

    [Fact]
    public void TheMemberPopUpListsRolePowerCapsulesBeansAndJoinDate() => OnClanTab((_, p) =>
    {
        // The counts all differ, so two fields swapped in the text would be noticed.
        var m = new ClanMember
        {
            name = "Lan", role = 1, powerText = "1.234", clanCapsules = 3, personalCapsules = 4, beansGiven = 5, beansReceived = 6,
            joinDate = "1/1/2026", head = 7, body = 8, leg = 9,
        };
        Assert.Equal("|0|1|Lan\n|1|1|Phó bang\n|2|1|Sức mạnh: 1.234\n--\n|5|Capsule cho bang: 3\n|5|Capsule cá nhân: 4\n|4|Cho đậu: 5 lần\n|4|Nhận đậu: 6 lần\n|6|Ngày gia nhập: 1/1/2026",
            Panel.memberInfoText(m));
        p.showMemberInfo(m);
        Assert.Equal(new short[] { 7, 8, 9 }, p.infoPartIds);
    });

    /// <summary>
    /// Values outside 0 to 2 give an empty name instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Bang chủ")]
    [InlineData(1, "Phó bang")]
    [InlineData(2, "Thành viên")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void RoleNames(int role, string name) => OnClanTab((_, _) => Assert.Equal(name, ClanMember.roleName(role)));

    [Fact]
    public void TheClanPopUpKeepsItsTextWhenTheIconIsNotCachedAndLogsTheFailure() => OnClanTab((_, p) =>
    {
        // No emblem 40 is cached at this point, so the lookup of the picture fails while the text
        // can still be built. A founding time of 0 reads as 1/1/1970 0h.
        var clan = new Clan
        {
            name = "Rồng Xanh", slogan = "Đoàn kết", leaderName = "Lan", pointsText = "9.999", memberCount = 12, maxMembers = 20,
            level = 3, foundedTime = 0, bagId = 40,
        };
        const string text = "|0|Rồng Xanh\n|2|Đoàn kết\n--\n|7|Bang chủ: Lan\n|1|Điểm sức mạnh: 9.999\n|4|Thành viên: 12/20\n|4|Cấp: 3\n|4|Ngày thành lập: 1/1/1970 0h";
        Assert.Equal(text, p.clanInfoText(clan));
        bool debug = SystemServices.debugLog;
        // The failure is looked for in the log, so debug logging is switched on for this call. The
        // flag is static and is put back in the finally block.
        SystemServices.debugLog = true;
        try
        {
            using var log = new LogCapture();
            p.showClanInfo(clan);
            Assert.NotNull(p.infoPopup);
            Assert.NotEmpty(p.infoPopup!.lines);
            Assert.Contains(log.Lines, l => l.Line.StartsWith("ERROR:Throw  exception "));
        }
        finally { SystemServices.debugLog = debug; }

        // Once the emblem is cached, the pop-up's picture is the emblem's frame, 512.
        ClanEmblem.emblems.addElement(new ClanEmblem { id = 40, frames = [512] });
        p.showClanInfo(clan);
        Assert.Equal(512, p.infoPictureId);
    });

    [Fact]
    public void AnUnknownClanIconIsAskedForOnceOverManyFrames() => OnClanTab((fx, p) =>
    {
        p.openClanTab();
        // Both clans use icon 12, so a request per clan would show up as well as one per frame.
        // Painting is what sends the request, and thirty passes must leave exactly one, 0C.
        p.clans = [new Clan { id = 10, bagId = 12, name = "Hổ" }, new Clan { id = 11, bagId = 12, name = "Báo" }];
        p.sizeClanList();
        var g = new RecordingGraphics();
        for (int i = 0; i < 30; i++) p.paintClanTab(g);
        Assert.Equal(["D1 00 02 00 00", "C2 00 01 0C"], fx.Frames());
    });
}
