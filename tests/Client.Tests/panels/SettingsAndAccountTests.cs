/*
 * Opens a panel list, sets the selected row, calls the select handler registered for the panel's
 * type and checks the outcome: a dialog, a stored record, a sent frame or another panel type.
 * PanelKit.Run hands the behaviour tests their world and panel; the two paint classes hold a
 * PanelPaintFixture instead and read recorded draws back by image, font or colour. List data must
 * be in place before the list opens or paints, and the row is set after opening. Much of the state
 * is static, so the classes share one xUnit collection, which keeps them from running in parallel.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The settings, notice, intrinsic and account lists: their rows and what choosing one does.</summary>
[Collection(ClassWideCollection.Name)]
public class SettingsAndAccountTests
{
    private static List<string> Frames(WorldFixture w) => [.. w.net.game.Sent.Select(PanelFixture.Frame)];

    /// <summary>
    /// The platform flags are static, so both are saved and put back in a finally block; a failing
    /// assertion in the body cannot leave later tests running as a computer.
    /// </summary>
    private static void OnPc(Action body)
    {
        (bool pc, bool android) = (Main.isPC, Main.isAndroid);
        (Main.isPC, Main.isAndroid) = (true, false);
        try { body(); }
        finally { (Main.isPC, Main.isAndroid) = (pc, android); }
    }

    /// <summary>
    /// Zeroing openingFrames after showPanel lets the caller use the handler at once, without
    /// stepping the panel through its opening.
    /// </summary>
    private static Panel Opened(Panel p, Action<Panel> open)
    {
        open(p);
        p.showPanel();
        p.openingFrames = 0;
        return p;
    }

    [Fact]
    public void OnAComputerTheScreenSizeRowAsksAndItsNoOnlyCloses() => PanelKit.Run((w, p) => OnPc(() =>
    {
        // Five rows are expected on a computer; index 3 is the screen size row and index 4 the
        // frame rate row, which the next test chooses.
        Opened(p, q => q.openSettingsList());
        Assert.Equal(5, p.rowCount);
        Assert.Equal("[x]   60 FPS", Panel.settingsItems[4]);
        p.selected = 3;
        Panel.selectHandlers[Panel.TYPE_SETTINGS]!(p);
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Contains("Bạn có muốn thoát game để thay đổi cỡ màn hình không ?", string.Join(" ", box.lines));
        // The two buttons are told apart by action number. Firing the right one must clear the
        // dialog and leave the settings list open beneath it.
        Assert.Equal((170391, 4005), (box.left!.action, box.right!.action));
        box.right.fire();
        Assert.Null(GameCanvas.currentDialog);
        Assert.Equal((true, Panel.TYPE_SETTINGS), (p.isShown, p.type));
    }));

    [Fact]
    public void TheFrameRateRowStoresTheOtherValueForTheNextStart() => PanelKit.Run((w, p) => OnPc(() =>
    {
        Opened(p, q => q.openSettingsList());
        p.selected = 4;
        Panel.selectHandlers[Panel.TYPE_SETTINGS]!(p);
        // The choice is checked in the record store, not on the running client, because the
        // message shown asks for a restart before it applies.
        Assert.Equal(new sbyte[] { 1 }, RecordStore.loadBytes("fps"));
        Assert.Equal("Xin khởi động lại game để cập nhật dữ liệu", PanelFixture.Shown());
    }));

    [Fact]
    public void AnOpenedNoticeStaysReadAfterARestart() => PanelKit.Run((w, p) =>
    {
        Panel.notices.Add(new NoticeEntry(12, "Tin", "Nội dung"));
        Panel.notices.Add(new NoticeEntry(13, "Khác", "x"));
        Opened(p, q => q.openNoticeList());
        Assert.Equal((Panel.TYPE_NOTICE_LIST, 2, 24), (p.type, p.rowCount, p.rowHeight));
        p.selected = 0;
        Panel.selectHandlers[Panel.TYPE_NOTICE_LIST]!(p);
        Assert.Equal(Panel.TYPE_NOTICE, p.type);
        Assert.Equal(["Nội dung"], Panel.noticeLines);
        // The record is named by the notice's id, so the read state outlives the notices list
        // itself, which the delivery below replaces.
        Assert.Equal(new sbyte[] { 1 }, RecordStore.loadBytes("12"));
        // the list as the server sends it again: notice 12 is read from its record, 13 is not
        PlayersFixture.Deliver(PlayersFixture.Wire("32 00 0E 02 00 0C 00 03 54 69 6E 00 00 00 0D 00 01 4B 00 01 78"));
        Assert.Equal(new[] { true, false }, Panel.notices.Select(n => n.read));
    });

    /// <summary>
    /// The scroll range is the text height less the visible height: 30 × 16 - 200 = 280. The row
    /// height stays 24, so it cannot be used to work out this range.
    /// </summary>
    [Fact]
    public void ALongNoticeCountsSixteenALineForItsScroll() => PanelKit.Run((w, p) =>
    {
        Panel.notices.Add(new NoticeEntry(1, "t", string.Join("\n", Enumerable.Range(0, 30).Select(i => "d" + i))));
        p.setupPanel(0);
        p.listHeight = 200;
        p.noticeIndex = 0;
        p.openNoticeDetail();
        p.listHeight = 200;
        Assert.Equal((30, 280, 24), (Panel.noticeLines.Length, p.maxScroll, p.rowHeight));
    });

    [Fact]
    public void TheIntrinsicListIsSizedByTheRememberedTabAndShowsTheFirst() => PanelKit.Run((w, p) =>
    {
        // The tabs differ in length on purpose: one entry against three. A row count of 3 can then
        // come only from remembered tab 1, while the name in the menu entry can come only from tab
        // 0.
        Character.myCharacter.specialTabNames = [["Tăng 5% sức mạnh"], ["a", "b", "c"]];
        Character.myCharacter.specialTabIds = [[1], [2, 3, 4]];
        p.tabLabelsByType[Panel.TYPE_INTRINSIC] = [["A", ""], ["B", ""]];
        p.rememberedTab[Panel.TYPE_INTRINSIC] = 1;
        Opened(p, q => q.openIntrinsicList());
        Assert.Equal((3, 0), (p.rowCount, p.currentTab));
        p.selected = 0;
        Panel.selectHandlers[Panel.TYPE_INTRINSIC]!(p);
        var choose = (Command)GameCanvas.menu.commands!.elementAt(0)!;
        Assert.Equal(("Chọn nội tại", 8007, (object?)"Tăng 5% sức mạnh"), (choose.caption, choose.action, choose.argument));
        choose.fire();
        // the choice reached the assistant, which now asks for the wanted percentage
        Assert.NotNull(AutoAssistant.innerPowerWanted);
        Assert.Equal("Nhập Chỉ Số Nội Tại", GameCanvas.panel?.prompt?.title);
        // The wanted power is static and would otherwise stay set for the tests that follow.
        AutoAssistant.innerPowerWanted = null;
    });

    /// <summary>
    /// The row is looked up by label after the list is open, so the tests do not depend on row
    /// order. An unknown label gives -1, which is no row at all.
    /// </summary>
    private static void Choose(Panel p, string label)
    {
        Opened(p, q => q.openAccountList());
        p.selected = Array.IndexOf(Panel.accountItems, label);
        Panel.selectHandlers[Panel.TYPE_ACCOUNT]!(p);
    }

    [Theory]
    [InlineData("Bạn bè", "B0 00 01 00")]
    [InlineData("Kẻ thù", "9D 00 01 00")]
    public void FriendsAndEnemiesAreAskedFor(string label, string frame) => PanelKit.Run((w, p) =>
    {
        Choose(p, label);
        Assert.Equal([frame], Frames(w));
        Assert.True(WaitIndicator.showing);
    });

    [Fact]
    public void TheProtectionCodeStartsEmpty() => PanelKit.Run((w, p) =>
    {
        // The prompt is opened and filled once beforehand, so the empty text asserted below proves
        // that choosing the row clears an earlier entry.
        Opened(p, q => q.openAccountList());
        p.openProtectionCodePrompt();
        p.prompt!.textField.setText("123456");
        Choose(p, "Mã bảo vệ");
        Assert.Equal(("", "Nhập mã bảo vệ", true, true), (p.prompt.textField.text, p.prompt.title, p.prompt.isShowing, p.prompt.textField.isFocus));
    });

    /// <summary>
    /// Task 10 is just below the limit and 11 just meets it; -1 stands for a player with no task at
    /// all. The panel closes in all three cases, but a message replaces the top-up screen in the
    /// first two.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(-1, false)]
    [InlineData(11, true)]
    public void TheTopUpWaitsForTheSixStarTask(int task, bool screen) => PanelKit.Run((w, p) =>
    {
        Character.myCharacter.task = task < 0 ? null : new TaskInfo((short)task, 0, "", "", [], [], 0, []);
        Choose(p, "Nạp tiền");
        Assert.False(p.isShown);
        Assert.Equal(screen, GameCanvas.currentScreen is TopUpScreen);
        Assert.Equal(screen ? null : "Bạn phải hoàn thành nhiệm vụ tìm ngọc 6 sao mới có thể nạp tiền", PanelFixture.Shown());
    });

    [Fact]
    public void TheTopUpPageGetsTheEscapedAccountAndTheLogOnlyThePage() => PanelKit.Run((w, p) =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(AppPaths.SettingsFile)!);
        File.WriteAllText(AppPaths.SettingsFile, "{\"topUpPage\": \"https://pay.example/nap?u=\"}");
        // The settings file has to be written before this call, which makes the client take up the
        // page address.
        ClientSettings.reload();
        sbyte language = TextResources.language;
        try
        {
            TextResources.language = 2;
            GameCanvas.getLoginScreen().accountField.setText("an bình");
            using var log = new LogCapture();
            Choose(p, "Nạp tiền");
            // The account is escaped as UTF-8: the space becomes %20 and ì becomes %C3%AC. The log
            // checks below require the address to stop right where the account would begin.
            Assert.Equal(["https://pay.example/nap?u=an%20b%C3%ACnh"], w.host.OpenedUrls);
            Assert.DoesNotContain("an", log.All.Replace("nap", ""));
            Assert.Contains("PLATFORM REQUEST: https://pay.example/nap?u=", log.All);
        }
        finally
        {
            TextResources.language = language;
            ClientSettings.reload();
        }
    });

    [Fact]
    public void TheAssistantRowSwitchesThePanelInPlace() => PanelKit.Run((w, p) =>
    {
        GameScreen.assistantMenuShown = true;
        Choose(p, "Chức năng auto");
        // Offset and target are both 0, so the panel neither slides out nor in while its type
        // changes.
        Assert.Equal((Panel.TYPE_ASSISTANT, 0, 0, true), (p.type, p.slideOffset, p.slideTarget, p.isShown));
    });
}

/// <summary>What the notice list and a notice's text paint.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class NoticePaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the image that was set
    /// before the constructor replaces it.
    /// </summary>
    private readonly Image? savedNew = Panel.newImage;
    private Panel P => fx.Panel;

    public NoticePaintTests() => Panel.newImage = Image.createImage(12, 8);

    public void Dispose()
    {
        Panel.newImage = savedNew;
        Panel.notices.Clear();
        Panel.noticeLines = [];
        fx.Dispose();
    }

    /// <summary>
    /// Forty ticks cover two blink periods of 20, with the mark drawn on nine ticks of each: 11 to
    /// 19 and 31 to 39. The read notice must never add a second mark.
    /// </summary>
    [Fact]
    public void AnUnreadMarkShowsOnFramesElevenToNineteen()
    {
        Panel.notices.Add(new NoticeEntry(1, "Mới", "x"));
        Panel.notices.Add(new NoticeEntry(2, "Cũ", "y") { read = true });
        var frames = new List<int>();
        for (int tick = 0; tick < 40; tick++)
        {
            // Clearing on each pass also means that the texts compared after the loop come from
            // the last tick alone.
            fx.Clear();
            GameCanvas.gameTick = tick;
            P.paintNoticeList(fx.G);
            var marks = fx.Draws(Panel.newImage);
            if (marks.Count > 0) frames.Add(tick);
            Assert.All(marks, m => Assert.Equal((10, 90), (m.x, m.y)));
        }
        Assert.Equal(Enumerable.Range(11, 9).Concat(Enumerable.Range(31, 9)), frames);
        Assert.Equal(new[] { ("Mới", 120, 86), ("Cũ", 120, 110) }, fx.TextsIn(nameof(BitmapFont.fontBoldBrown)));
    }

    [Fact]
    public void NoticeLinesStandFifteenApart()
    {
        Panel.noticeLines = [.. Enumerable.Range(0, 30).Select(i => "d" + i)];
        (P.listHeight, P.scrollY) = (200, 280);
        P.paintNoticeDetail(fx.G);
        var last = fx.TextsIn(nameof(BitmapFont.fontBoldBrown)).Single(t => t.text == "d29");
        Assert.Equal((5, 80 + 441 - 280), (last.x, last.y));
    }
}

/// <summary>What the intrinsic list paints.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class IntrinsicPaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private readonly HeldSmallImages small = new(4);

    public void Dispose()
    {
        small.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Rows are 24 high from a top of 80, so selected row 1 fills its two cells at y 104, and its
    /// text and icon lie 24 below those of row 0.
    /// </summary>
    [Fact]
    public void EachRowHasItsIconAndItsDescriptionWrappedBesideIt()
    {
        Character.myCharacter.specialTabNames = [["Một", "Hai"], ["x"]];
        Character.myCharacter.specialTabIds = [[2, 3], [1]];
        Panel p = fx.Panel;
        (p.rowCount, p.currentTab, p.selected) = (2, 0, 1);
        p.paintIntrinsicList(fx.G);
        Assert.Equal(new[] { ("Một", 29, 81), ("Hai", 29, 105) }, fx.TextsIn(nameof(BitmapFont.fontRegularGrey)));
        Assert.Equal(new[] { (2, 12, 91), (3, 12, 115) }, small.Drawn(fx.G).Select(d => (d.id, d.call.x, d.call.y)));
        // the selected row's cells: text and avatar
        Assert.Equal(new[] { (24, 104), }, fx.Fills(0xF9FF4A).Select(f => (f.x, f.y)));
        Assert.Equal(new[] { (0, 104) }, fx.Fills(0x919600).Select(f => (f.x, f.y)));
        // the same arrays painted again reuse their wrapped lines; a new tab array is wrapped afresh
        Character.myCharacter.specialTabNames = [["Ba", "Bốn"]];
        fx.Clear();
        p.paintIntrinsicList(fx.G);
        Assert.Equal(new[] { "Ba", "Bốn" }, fx.TextsIn(nameof(BitmapFont.fontRegularGrey)).Select(t => t.text));
    }
}
