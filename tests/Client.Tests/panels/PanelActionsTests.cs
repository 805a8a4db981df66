/*
 * Calls Panel.perform with action numbers and arguments and checks the request frames, notices,
 * prompts or menus that follow. The Sends table covers actions that send a single request; the
 * other tests cover refusals, prompts and changes of screen. Each test body runs inside
 * PanelFixture.Run, sets page, row or player state first and then performs the action, because the
 * rows and indexes in the requests come from the selection. Frames are compared as hex text: a
 * command byte, two length bytes, then the payload.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the panel's actions send or show, with the rows taken from the selection and the page.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PanelActionsTests
{
    /// <summary>Stands for the item of the selected row.</summary>
    private sealed class RowItem
    {
        /// <summary>
        /// The table is built outside PanelFixture.Run, where there is no panel to take an item
        /// from. This marker stands in a row until the test swaps it for the selected item.
        /// </summary>
        public static readonly RowItem it = new();
    }

    private static Character Player(int id) => new() { charId = id, name = "p" + id };

    /// <summary>
    /// On page 0, rows 1 to 5 are body places (index = row - 1) and bag items start at row 6 (index
    /// = row - 6), so row 12 is bag index 6. Page 1 goes on after 20 places: its row 1 is bag index
    /// 15, sent as 0F. Numbers are sent highest byte first: listing 0x0102 goes as 01 02, and 5000
    /// ends the frame as 13 88.
    /// </summary>
    public static TheoryData<string, int, int, int, object?, string> Sends => new()
    {
        { "use, page 0 row 1: first body item", 0, 1, 2001, RowItem.it, "D5 00 03 00 00 00" },
        { "use, page 0 row 6: first bag item", 0, 6, 2001, RowItem.it, "D5 00 03 00 01 00" },
        { "use, page 1 row 1: bag index 15", 1, 1, 2001, RowItem.it, "D5 00 03 00 01 0F" },
        { "remove, page 0 row 1", 0, 1, 2003, RowItem.it, "D5 00 03 01 00 00" },
        { "wear bag index 6", 0, 12, 2000, RowItem.it, "D8 00 02 04 06" },
        { "pupil wears bag index 4", 0, 10, 2005, RowItem.it, "D8 00 02 06 04" },
        { "body 1 to the chest", 0, 2, 1002, RowItem.it, "D8 00 02 03 01" },
        { "take off body 1", 0, 2, 2002, RowItem.it, "D8 00 02 05 01" },
        { "expel a member", 0, 1, 5004, new ClanMember { id = 0x01020304 }, "C8 00 05 01 02 03 04 FF" },
        { "ask to join clan 10", 0, 1, 4000, new Clan { id = 10 }, "CD 00 05 02 00 00 00 0A" },
        { "members of clan 10", 0, 1, 4001, new Clan { id = 10 }, "CE 00 04 00 00 00 0A" },
        { "drop friend 7", 0, 1, 8002, new ChatMessage("") { sender = Player(7) }, "B0 00 05 02 00 00 00 07" },
        { "revenge on 7", 0, 1, 10000, new ChatMessage("") { sender = Player(7) }, "9D 00 05 01 00 00 00 07" },
        { "challenge player 77", 0, 1, 9999, new RankingEntry { playerId = 77 }, "8A 00 04 00 00 00 4D" },
        { "100 points on stat 0", 0, 0, 9007, null, "E2 00 04 10 00 00 64" },
        { "1 pupil point on stat 0", 0, 0, 9900, null, "E2 00 04 11 00 00 01" },
        { "offer a single item at 4", 0, 10, 7000, RowItem.it, "AA 00 06 02 04 00 00 00 00" },
        { "withdraw the item at 4", 0, 10, 7001, RowItem.it, "AA 00 02 04 04" },
        { "end the trade", 0, 1, 7002, null, "AA 00 01 07" },
        { "buy listing 0x0102 for 5000 gold", 0, 1, 10016, new Item { listingId = 0x0102, goldPrice = 5000 }, "9C 00 08 03 01 02 00 00 00 13 88" },
        { "buy template 12", 0, 1, 3000, new Item { template = PanelFixture.Plain }, "06 00 03 00 00 0C" },
        { "sell bag 4", 0, 10, 3002, RowItem.it, "07 00 04 00 01 00 04" },
        { "change to flag 3", 0, 3, 10030, null, "99 00 02 01 03" },
        { "use on the item question", 0, 1, 2004, new ConfirmChoice2(1, second: 3, third: 9), "D5 00 03 02 03 09" },
    };

    /// <summary>
    /// The first parameter is unused in the body; it names the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sends))]
    public void AnActionSendsItsRequest(string _, int page, int row, int action, object? argument, string frame) => PanelFixture.Run(f =>
    {
        f.panel.currentPage = page;
        f.panel.selected = row;
        // The swap must follow the two assignments above, as the entry is looked up by the
        // selected position. Other arguments pass through unchanged, null included.
        object? arg = argument is RowItem ? f.panel.bagListEntry(f.panel.selectedPosition).item : argument;
        f.panel.perform(action, arg);
        // Comparing the whole list also proves that the action sends one frame and no second one.
        Assert.Equal([frame], f.Frames());
    });

    /// <summary>
    /// The waiting text and the indicator appear as soon as the request is made, without an answer
    /// from the server.
    /// </summary>
    [Fact]
    public void AskingForTheMembersShowsTheWaitOnTheClanTab() => PanelFixture.Run(f =>
    {
        f.panel.perform(4001, new Clan { id = 10 });
        Assert.Equal("Xin chờ", f.panel.clanSubtitle);
        Assert.True(WaitIndicator.showing);
    });

    /// <summary>
    /// Templates 193 and 194 close the panel and 12 does not; the request is the same in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(193, false)]
    [InlineData(194, false)]
    [InlineData(12, true)]
    public void OnlyTheTravelCapsulesCloseTheMainPanel(int templateId, bool staysOpen) => PanelFixture.Run(f =>
    {
        // Position 7 lies two places after the five body places, so the frame carries bag index 2.
        // The item passed below gives no slot, which shows that the index comes from the selection
        // and not from the argument.
        f.SelectPosition(7);
        f.panel.perform(2001, new Item { template = new ItemTemplate((short)templateId, 27, 0, "c", "", 1, 0, 0, -1, false) });
        // a close slides the panel out
        Assert.Equal(!staysOpen, f.panel.isClosing);
        Assert.Equal(["D5 00 03 00 01 02"], f.Frames());
    });

    /// <summary>
    /// Bag slots 3 and 4 hold the same template. The first is placed, the second is refused with a
    /// notice, is not marked as offered and leaves the list as it was.
    /// </summary>
    [Fact]
    public void ASecondItemOfAPlacedTemplateIsRefusedForCombining() => PanelFixture.Run(f =>
    {
        f.panel.perform(6000, f.me.bag![3]);
        f.panel.perform(6000, f.me.bag[4]);
        Assert.Equal("Đã có vật phẩm này", PanelFixture.Shown());
        Assert.Equal([f.me.bag[3]!], f.panel.combineItems);
        Assert.False(f.me.bag[4]!.inOffer);
        Assert.Empty(f.Frames());
    });

    /// <summary>
    /// With a quantity of 3 the action stops at the prompt: nothing is sent and the offer stays
    /// empty until an amount is entered.
    /// </summary>
    [Fact]
    public void OfferingAStackAsksForTheQuantityFirst() => PanelFixture.Run(f =>
    {
        f.me.bag![4]!.quantity = 3;
        f.panel.perform(7000, f.me.bag[4]);
        Assert.Equal("Nhập số lượng muốn giao dịch", f.panel.prompt!.title);
        Assert.True(f.panel.prompt.isShowing);
        Assert.Empty(f.Frames());
        Assert.Empty(f.panel.myOffer);
    });

    [Fact]
    public void ALockedOfferOrAnItemAlreadyOfferedIsRefused() => PanelFixture.Run(f =>
    {
        f.panel.perform(7000, f.me.bag![4]);
        f.panel.perform(7000, f.me.bag[4]);
        Assert.Equal("Đã có vật phẩm này", PanelFixture.Shown());
        f.panel.tradeLocked = true;
        f.panel.perform(7000, f.me.bag[5]);
        Assert.Equal("Vui lòng mở khóa trước khi sử dụng vật phẩm để giao dịch", PanelFixture.Shown());
        // The single frame is that of the first offer; neither the repeated item nor the one tried
        // under the lock sent anything.
        Assert.Single(f.Frames());
    });

    /// <summary>
    /// Kind 4 gets a fixed text that depends on the action, text1 for 9002 and text0 for 9004. Kind
    /// 1 gets a text put together from the skill's need and info.
    /// </summary>
    [Theory]
    [InlineData(9002, 4, "text1")]
    [InlineData(9004, 4, "text0")]
    [InlineData(9002, 1, "free")]
    public void ASkillUpgradeEntryShowsItsNotice(int action, int kind, string expected) => PanelFixture.Run(f =>
    {
        // The need is beyond the range of a 32-bit integer and must appear in the notice in full,
        // without separators.
        var skill = new Skill { template = new SkillTemplate { type = kind }, learnNeed = 5_000_000_000L, info = "Cấp 2" };
        f.panel.perform(action, skill);
        string text = expected switch
        {
            "text1" => TextResources.text1,
            "text0" => TextResources.text0,
            _ => TextResources.text371 + "5000000000" + TextResources.text372 + "Cấp 2" + TextResources.text373,
        };
        Assert.Equal(text, PanelFixture.Shown());
        Assert.Empty(f.Frames());
    });

    /// <summary>
    /// The stored name ends four characters before the percent sign. In the first row the sign is
    /// at index 10, so the first six characters stay. In the second it is at index 2, too early for
    /// a cut, and the third has none; both store nothing and open no prompt.
    /// </summary>
    [Theory]
    [InlineData("Sức đánh 2% Mở", "Sức đá", true)]
    [InlineData("HP%", null, false)]
    [InlineData("Không có", null, false)]
    public void TheWantedInnerPowerIsCutBeforeItsPercentage(string text, string? stored, bool prompts) => PanelFixture.Run(f =>
    {
        f.panel.perform(8007, text);
        Assert.Equal(stored, AutoAssistant.innerPowerWanted);
        Assert.Equal(prompts, f.panel.prompt?.isShowing ?? false);
        if (prompts) Assert.Equal("Nhập Chỉ Số Nội Tại", f.panel.prompt!.title);
    });

    [Fact]
    public void SwitchingAccountsForgetsTheSavedOneAndShowsTheLoginForm() => PanelFixture.Run(f =>
    {
        RecordStore.saveString("acc", "hero");
        RecordStore.saveString("pass", "secret");
        // The same login screen object is shown again afterwards, so its fields must be emptied
        // along with the stored records.
        LoginScreen login = GameCanvas.getLoginScreen();
        login.accountField.setText("hero");
        login.passwordField.setText("secret");
        login.keepAccount = true;
        f.panel.perform(10019, null);
        Assert.Equal("", RecordStore.loadString("acc"));
        Assert.Equal("", RecordStore.loadString("pass"));
        Assert.Equal(("", "", false), (login.accountField.text, login.passwordField.text, login.keepAccount));
        Assert.Same(login, GameCanvas.currentScreen);
        Assert.True(f.panel.isClosing);
    });

    /// <summary>
    /// The entry sends nothing and neither changes the screen nor hides the panel.
    /// </summary>
    [Fact]
    public void TheFlagListsCloseEntryLeavesTheWorldAsItIs() => PanelFixture.Run(f =>
    {
        Screen? before = GameCanvas.currentScreen;
        f.panel.perform(10031, null);
        Assert.Same(before, GameCanvas.currentScreen);
        Assert.Empty(f.Frames());
        Assert.True(f.panel.isShown);
    });

    [Fact]
    public void AnUnknownActionOrAMissingArgumentDoesNothing() => PanelFixture.Run(f =>
    {
        f.panel.selected = 1;
        // The first four actions need an argument, as their rows in Sends show, and must ignore
        // null; the last number matches no action.
        foreach (int action in new[] { 2001, 4000, 5004, 9999, 123456 }) f.panel.perform(action, null);
        Assert.Empty(f.Frames());
        Assert.Null(GameCanvas.currentDialog);
    });

    /// <summary>
    /// The stored account survives while the cached image record is deleted. The choice is then
    /// written as a byte and the host is asked to quit.
    /// </summary>
    [Fact]
    public void AnotherScreenSizeKeepsTheAccountsWritesTheChoiceAndQuits() => PanelFixture.Run(f =>
    {
        RecordStore.saveString("acc", "hero");
        RecordStore.saveString("x1bg12", "image");
        f.panel.perform(170391, null);
        Assert.Equal("hero", RecordStore.loadString("acc"));
        Assert.Null(RecordStore.loadString("x1bg12"));
        Assert.Equal(0, RecordStore.loadByteIn("levelScreenKN", 0, 1));
        Assert.True(f.world.host.QuitRequested);
    });

    /// <summary>
    /// The touch menu needs a touch screen on a build that is not PC. A PC gets the key menu even
    /// with touch, and so does a build without touch.
    /// </summary>
    [Theory]
    [InlineData(true, true, "key")]
    [InlineData(false, false, "key")]
    [InlineData(false, true, "touch")]
    public void AShortcutKeyIsChosenInTheFormOfTheBuild(bool pc, bool touch, string form) => PanelFixture.Run(f =>
    {
        // The menu is marked closed first, so that finding it shown later proves that this action
        // opened it.
        GameCanvas.menu.showing = false;
        (Main.isPC, GameCanvas.isTouch) = (pc, touch);
        var template = new SkillTemplate { id = 3 };
        f.panel.perform(9003, template);
        // the slot menu of that row opens: twelve entries of its action
        var entries = Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => ((Command)GameCanvas.menu.commands.elementAt(i)!).action);
        Assert.True(GameCanvas.menu.showing);
        Assert.Equal(Enumerable.Repeat(form == "key" ? ActionId.PLACE_IN_KEY_SLOT : ActionId.PLACE_IN_TOUCH_SLOT, 12), entries);
        GameCanvas.menu.showing = false;
    });
}
