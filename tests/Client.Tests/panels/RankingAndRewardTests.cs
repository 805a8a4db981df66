/*
 * Covers the ranking, reward, flag and command lists in two classes. The first paints them on the
 * recording canvas and compares texts, fills and images. The second builds a world through
 * PanelKit.Run, opens a list, selects a row and calls the handler registered for the panel type,
 * or lets updatePanel reach it. Its results are the frames queued on the game connection, the menu
 * entries or the actions a listener received.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the ranking, reward, flag and command lists paint.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class RankingAndRewardPaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private readonly HeldSmallImages small = new(8);
    /// <summary>
    /// This and the button image are static. The initializers save them before the constructor
    /// replaces them, and Dispose puts them back.
    /// </summary>
    private readonly BitmapFont savedBlue = BitmapFont.fontRegularBlue;
    private readonly Image? savedButton = GameScreen.leftButton2Image;
    private Panel P => fx.Panel;

    /// <summary>
    /// The blue font gets a colour number by which In can recognise its texts. The button needs an
    /// image object, because draws are looked up by the image passed to them.
    /// </summary>
    public RankingAndRewardPaintTests()
    {
        BitmapFont.fontRegularBlue = new BitmapFont(22) { yOffset = 0 };
        GameScreen.leftButton2Image = Image.createImage(30, 20);
    }

    public void Dispose()
    {
        BitmapFont.fontRegularBlue = savedBlue;
        GameScreen.leftButton2Image = savedButton;
        small.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Returns the texts drawn in one font, in drawing order. The replaced blue font is matched by
    /// its colour first; other colours are left to the fixture's lookup.
    /// </summary>
    private List<(string text, int x, int y)> In(string font) =>
        fx.Hud.Texts(c => c == BitmapFont.fontRegularBlue.colour ? nameof(BitmapFont.fontRegularBlue) : fx.FontOf(c))
            .Where(t => t.font == font).Select(t => (t.text, t.x, t.y)).ToList();

    /// <summary>
    /// Rows are 24 high, and the view covers 100 to 300 of the list. Row 4 spans 96 to 120 and is
    /// partly in view, row 3 ends at 96 and is left out; row 12 starts at 288, row 13 at 312. Row 5
    /// has the player's own id, so it is missing from the green names.
    /// </summary>
    [Fact]
    public void TheRankingDrawsTheRowsInViewAndTheOwnNameInRed()
    {
        Character.myCharacter.charId = 7;
        for (int i = 0; i < 30; i++)
            P.rankingList.Add(new RankingEntry { place = i + 1, playerId = i == 5 ? 7 : 100 + i, avatarId = 1, name = "p" + i });
        (P.rowCount, P.listHeight, P.scrollY) = (30, 200, 100);
        P.paintRanking(fx.G);
        var green = In(nameof(BitmapFont.fontBoldGreen)).Select(t => t.text).ToList();
        Assert.Equal(new[] { "p4", "p6", "p7", "p8", "p9", "p10", "p11", "p12" }, green);
        Assert.Equal(new[] { ("p5", 29, 80 + 120 - 100) }, In(nameof(BitmapFont.fontBoldRed)));
        // Places count from 1, so "Hạng: 5" belongs to row 4, whose second line is at 80 + 11 + 96
        // - 100 = 87.
        Assert.Contains(("Hạng: 5", 29, 91 + 96 - 100), In(nameof(BitmapFont.fontRegularGreen2)));
    }

    [Fact]
    public void AnEmptyRankingPaintsNothing()
    {
        P.paintRanking(fx.G);
        Assert.Empty(fx.G.recorded);
    }

    /// <summary>
    /// done and received together give the three states: open, claimed, and finished but unclaimed.
    /// The texts and the reward are the same in all of them, so differences in painting come from
    /// the flags.
    /// </summary>
    private static TaskRewardEntry Task(bool done, bool received) =>
        new() { name = "n", detail = "d", reward = 5, done = done, received = received };

    [Theory]
    // the selected row 0: open, done and received, done and unclaimed; row 1 is done and unclaimed
    [InlineData(false, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void OnlyASettledRowIsHighlightedAndTheSelectedRowHasNoButton(bool done, bool received, int lit)
    {
        Character.myCharacter.achievements = [Task(done, received), Task(true, false)];
        (P.rowCount, P.selected) = (2, 0);
        P.paintTaskRewards(fx.G);
        // Row 0 is highlighted when it is open or already claimed, but not while its reward waits.
        // Row 1 is unselected and adds no highlight.
        Assert.Equal(lit, fx.Fills(0xF9FF4A).Count);
        // only row 1's button: the selected unclaimed row shows none, the others have none to show
        var button = Assert.Single(fx.Draws(GameScreen.leftButton2Image));
        // Row 1 starts at 80 + 24 = 104, and the button is placed 11 below that.
        Assert.Equal((220, 104 + 11), (button.x, button.y));
        Assert.Equal(new[] { "Nhận" }, In(nameof(BitmapFont.fontBoldBrown)).Select(t => t.text));
    }

    [Fact]
    public void AnEmptyRewardListSaysSo()
    {
        Character.myCharacter.achievements = [];
        P.rowCount = 0;
        P.paintTaskRewards(fx.G);
        Assert.Equal(new[] { "Không có nhiệm vụ" }, In(nameof(BitmapFont.fontRegularGreen2)).Select(t => t.text));
    }

    /// <summary>
    /// The first flag has an option with id 107, whose text must not appear although its icon does.
    /// The second has no options and loses its icon, so ids 3 and 5 remain. In the third, '#' is
    /// replaced by the param 3.
    /// </summary>
    [Fact]
    public void AFlagHidesItsHiddenOptionAndAFlagWithoutOptionsHasNoIcon()
    {
        var plain = new ItemTemplate(1, 0, 0, "Cờ đỏ", "", 1, 0, 0, -1, false) { iconID = 3 };
        var other = new ItemTemplate(2, 0, 0, "Cờ xanh", "", 1, 0, 0, -1, false) { iconID = 4 };
        P.flagList.Add(new Item { template = plain, options = [new ItemOption { template = new ItemOptionTemplate { id = 107, name = "x" } }] });
        P.flagList.Add(new Item { template = other });
        var shown = new ItemTemplate(3, 0, 0, "Cờ vàng", "", 1, 0, 0, -1, false) { iconID = 5 };
        P.flagList.Add(new Item { template = shown, options = [new ItemOption { param = 3, template = new ItemOptionTemplate { id = 6, name = "Sức mạnh +#" } }] });
        P.paintFlagList(fx.G);
        Assert.Equal(new[] { "Cờ đỏ", "Cờ xanh", "Cờ vàng" }, In(nameof(BitmapFont.fontRegularGreen2)).Select(t => t.text));
        // Empty strings are filtered out, so a blank option line does not count as shown text.
        Assert.Equal(new[] { "Sức mạnh +3" }, In(nameof(BitmapFont.fontRegularBlue)).Select(t => t.text).Where(t => t.Length > 0));
        Assert.Equal(new[] { 3, 5 }, small.Drawn(fx.G).Select(d => d.id));
    }

    /// <summary>
    /// A lone caption sits 6 below the top of its row, 80 + 6 = 86. With a subtitle the lines go to
    /// 1 and 11 below the top of the next row, which is 104.
    /// </summary>
    [Fact]
    public void ACommandWithASecondCaptionShowsTwoCentredLines()
    {
        P.commandList.Add(new Command("Kết bạn", 1));
        P.commandList.Add(new Command("Thách đấu", 2) { subtitle = "Đấu 1 trận" });
        P.paintCommandList(fx.G);
        Assert.Equal(new[] { ("Kết bạn", 120, 86), ("Thách đấu", 120, 105), ("Đấu 1 trận", 120, 115) },
            fx.TextsIn(nameof(BitmapFont.fontBoldBrown)));
    }
}

/// <summary>What choosing a row of the ranking, reward, flag and command lists sends.</summary>
[Collection(ClassWideCollection.Name)]
public class RankingAndRewardChoiceTests
{
    /// <summary>
    /// Turns all messages sent so far into hexadecimal text, so a test that compares the whole list
    /// also proves that nothing else was sent.
    /// </summary>
    private static List<string> Frames(WorldFixture w) => [.. w.net.game.Sent.Select(PanelFixture.Frame)];

    /// <summary>
    /// Mode 1 answers with the title and the row instead of opening a menu. "Top" goes out with its
    /// length as 00 03 54 6F 70, and the row takes one byte, so -1 becomes FF.
    /// </summary>
    [Theory]
    [InlineData(2, "A0 00 06 00 03 54 6F 70 02")]
    [InlineData(-1, "A0 00 06 00 03 54 6F 70 FF")]
    public void TheReplyModeSendsTheTitleAndRow(int row, string frame) => PanelKit.Run((w, p) =>
    {
        p.rankingList.Add(new RankingEntry());
        p.panelTitle = "Top";
        p.openRanking(1);
        p.selected = row;
        Panel.selectHandlers[Panel.TYPE_RANKING]!(p);
        Assert.Equal([frame], Frames(w));
    });

    [Fact]
    public void AChallengeGoesToTheRowsPlayerBesideItsInformation() => PanelKit.Run((w, p) =>
    {
        for (int i = 0; i < 3; i++) p.rankingList.Add(new RankingEntry { playerId = 70 + 7 * i, place = i + 1, name = "Tên" + i, info = "i", extra = "e", head = 4, part2 = 5, part3 = 6 });
        p.openRanking(0);
        p.selected = 1;
        Panel.selectHandlers[Panel.TYPE_RANKING]!(p);
        var challenge = (Command)GameCanvas.menu.commands!.elementAt(0)!;
        Assert.Equal(("Thách đấu", 1), (challenge.caption, GameCanvas.menu.commands.size()));
        // The part ids are expected in the order head, part3, part2, not in the order of the
        // fields' numbers.
        Assert.Equal(new short[] { 4, 6, 5 }, p.infoPartIds);
        Assert.NotNull(p.infoPopup);
        challenge.fire();
        // Row 1 has player id 70 + 7 = 77, hexadecimal 4D. It differs from the row and from the
        // place 2, so sending either of those would fail.
        Assert.Equal(["8A 00 04 00 00 00 4D"], Frames(w));
    });

    /// <summary>
    /// With touch, the pointer must be on the button's side of the row: 240 claims and 190 does
    /// not. Without touch the position is ignored, so 10 claims as well.
    /// </summary>
    [Theory]
    [InlineData(true, 240, 1)]
    [InlineData(true, 190, 0)]
    [InlineData(false, 10, 1)]
    public void AFinishedRewardIsClaimedOnItsButton(bool touch, int pointerX, int sends) => PanelKit.Run((w, p) =>
    {
        Character.myCharacter.achievements =
        [
            new() { done = false }, new() { done = true, received = true }, new() { done = true, received = false },
        ];
        p.openTaskRewards();
        GameCanvas.isTouch = touch;
        try
        {
            GameCanvas.pointerX = pointerX;
            p.selected = 2;
            Panel.selectHandlers[Panel.TYPE_TASK_REWARD]!(p);
            // Row 1 was already received and must send nothing in any case, so the expected count
            // comes from row 2 alone.
            p.selected = 1;
            Panel.selectHandlers[Panel.TYPE_TASK_REWARD]!(p);
            Assert.Equal(Enumerable.Repeat("B4 00 01 02", sends), Frames(w));
        }
        finally { GameCanvas.isTouch = true; }
    });

    [Fact]
    public void AFlagIsChangedFromItsMenuAndClosingTheMenuSendsNothing() => PanelKit.Run((w, p) =>
    {
        for (int i = 0; i < 4; i++) p.flagList.Add(new Item());
        p.openFlagList();
        p.showPanel();
        p.openingFrames = 0;
        p.selected = 3;
        Panel.selectHandlers[Panel.TYPE_FLAG]!(p);
        var commands = Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!).ToList();
        Assert.Equal(new[] { ("Đổi cờ", 10030), ("Đóng", 10031) }, commands.Select(c => (c.caption!, c.action)));
        // Closing is fired first, while the sent list is still empty; after the flag change a
        // count of 0 could not be checked.
        commands[1].fire();
        Assert.Equal((true, 0), (p.isShown, w.net.game.Sent.Count));
        commands[0].fire();
        Assert.Equal(["99 00 02 01 03"], Frames(w));
    });

    /// <summary>
    /// Row 1 is selected in both cases, but without the fire the panel closes and the command must
    /// not run.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AFiredCommandRunsOnlyAfterTheSlideOut(bool fire, int runs) => PanelKit.Run((w, p) =>
    {
        var ran = new List<int>();
        var listener = new TestListener(ran);
        p.commandList.Add(new Command("a", listener, 1, null));
        p.commandList.Add(new Command("b", listener, 2, null));
        p.openCommandList(new Character());
        p.showPanel();
        p.openingFrames = 0;
        p.selected = 1;
        // a fire runs the select step on the next update
        if (fire) p.fireCountdown = 1;
        else p.hidePanel();
        // Nothing may have run before the first update, whether the close came from the fire or
        // from hidePanel.
        Assert.Empty(ran);
        // The limit of ten updates keeps a panel that fails to close from looping forever. The
        // expected 2 is the action of the second command, run once.
        for (int i = 0; i < 10 && p.isShown; i++) p.updatePanel();
        Assert.Equal(Enumerable.Repeat(2, runs), ran);
    });

    /// <summary>
    /// Writes the action numbers it receives into the test's own list, which shows both which
    /// command ran and how often.
    /// </summary>
    private sealed class TestListener(List<int> ran) : ActionListener
    {
        public void perform(int action, object? argument) => ran.Add(action);
    }
}
