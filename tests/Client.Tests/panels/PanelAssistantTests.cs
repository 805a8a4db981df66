/*
 * Checks the assistant panel in two parts: choosing its rows, and painting its tabs. Tab 0 lists
 * assistant items from the bag, tab 1 holds the feature switches and tab 2 the guide. The first
 * class opens the panel through OnMenu, which puts the static switches back afterwards; the second
 * paints through Paint and compares recorded fills and texts. On tab 0 the list has to be painted
 * before a row is chosen, since painting records which template each visible row stands for.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Panel type 22, the assistant's menu: its item list, its feature switches and its guide.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PanelAssistantTests
{
    /// <summary>
    /// The type is what brings an item into the assistant's list; id and name are free, so two
    /// slots can share a template.
    /// </summary>
    private static ItemTemplate AssistantItem(short id, string name) => new(id, Panel.ASSISTANT_ITEM_TYPE, 0, name, "", 1, 0, 0, -1, false);

    /// <summary>The assistant's menu on tab <paramref name="tab"/> over a bag whose given slots hold assistant items.</summary>
    private static void OnMenu(int tab, (int slot, ItemTemplate template, int quantity)[] items, Action<PanelFixture> body) =>
        PanelFixture.Run(f =>
        {
            // The bag is filled before the panel opens, because opening sets the row count from
            // it.
            foreach (var (slot, template, quantity) in items) f.me.bag![slot] = new Item { template = template, slot = slot, quantity = quantity };
            GameCanvas.isTouch = false;
            (f.panel.listY, f.panel.listHeight, f.panel.rememberedTab[Panel.TYPE_ASSISTANT]) = (80, 204, tab);
            f.panel.openAssistantPanel();
            // The switches are static, so they are reset even when the body fails an assertion.
            try { body(f); }
            finally { ResetSwitches(); }
        });

    /// <summary>
    /// Puts the switches back to their starting values, three of which are on: the player list, the
    /// boss notices and the automatic login. Stopping the routines ends a pick-up that a test left
    /// running. The stored records are not touched, which lets a test use this to imitate a
    /// restart.
    /// </summary>
    private static void ResetSwitches()
    {
        GameCanvas.isTouch = true;
        GameScreen.autoPickUp = AutoAssistant.reviveOn = AutoAssistant.autoAttack = false;
        AutoAssistant.masterInfoShown = AutoAssistant.pupilInfoShown = AutoAssistant.plainBackground = false;
        AutoAssistant.playerListShown = AutoAssistant.bossNoticesShown = AutoAssistant.autoLogin = true;
        GameScreen.optSupportKeys = GameScreen.optLogoView = GameScreen.optRefreshSkills = GameScreen.optOnScreenSkillsWide = 0;
        Main.stopRoutines();
    }

    /// <summary>
    /// Paints onto a throwaway renderer for the side effect alone: it fills assistantItemIds, which
    /// choosing a row relies on.
    /// </summary>
    private static void PaintList(Panel p) => Panel.listPainterOf(p.type, p.currentTab)!(p, new RecordingGraphics());

    /// <summary>
    /// The item lies in bag slot 3, so the frame ends in 03. A dead player sends nothing and must
    /// not get the success notice either.
    /// </summary>
    [Theory]
    [InlineData(Character.StateStand, new[] { "D5 00 03 00 01 03" }, new[] { "Sử dụng Capsule thành công" })]
    [InlineData(Character.StateDead, new string[0], new string[0])]
    public void ChoosingAnItemRowUsesItsBagSlotAndPostsANoticeOnlyWhenTheRequestGoes(int state, string[] sent, string[] notices) =>
        OnMenu(0, [(3, AssistantItem(521, "Capsule"), 4)], f =>
        {
            // A new bubble starts with no messages, so its queue holds just what this choice
            // posts.
            var bubble = GameScreen.infoLine = new NoticeBubble();
            Assert.Equal((1, 30), (f.panel.rowCount, f.panel.rowHeight));
            PaintList(f.panel);
            Assert.Equal([521], f.panel.assistantItemIds);
            f.me.state = state;
            f.panel.selected = 0;
            f.panel.selectAssistantEntry();
            Assert.Equal(sent, f.Frames());
            Assert.Equal(notices, Enumerable.Range(0, bubble.popup.queue.size()).Select(i => ((ChatMessage)bubble.popup.queue.elementAt(i)!).text));
        });

    /// <summary>
    /// A row remembers its template and not its slot, so row 1, painted for slot 9, still uses slot
    /// 5, the first match in the bag. Slot 5 is used although its quantity is 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TwoSlotsOfOneTemplateGiveTwoRowsAndEitherUsesTheLowerSlot(int row) =>
        OnMenu(0, [(5, AssistantItem(521, "Capsule"), 0), (9, AssistantItem(521, "Capsule"), 2)], f =>
        {
            Assert.Equal(2, f.panel.rowCount);
            PaintList(f.panel);
            f.panel.selected = row;
            f.panel.useAssistantItem();
            Assert.Equal(["D5 00 03 00 01 05"], f.Frames());
        });

    /// <summary>
    /// With no rows, index 0 is already out of range, -1 means no selection and 1 lies past the
    /// end; choosing must check the range before reading the empty id array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1)]
    public void ABagWithoutAssistantItemsHasNoRowsAndChoosingSendsNothing(int row) => OnMenu(0, [], f =>
    {
        Assert.Equal((0, 0), (f.panel.rowCount, f.panel.assistantItemIds.Length));
        PaintList(f.panel);
        f.panel.selected = row;
        f.panel.selectAssistantEntry();
        Assert.Empty(f.Frames());
    });

    [Theory]
    [InlineData(8, "phimhotro")]
    [InlineData(9, "logoview")]
    [InlineData(10, "xskillol")]
    [InlineData(12, "oskill")]
    public void TheStoredRowsWriteOneByteThatTheNextStartReadsBack(int row, string record) => OnMenu(1, [], f =>
    {
        // The setting is wrapped in a function so that each assertion reads its present value and
        // not a copy taken at the start.
        Func<int> setting = row switch
        {
            8 => () => GameScreen.optSupportKeys,
            9 => () => GameScreen.optLogoView,
            10 => () => GameScreen.optRefreshSkills,
            _ => () => GameScreen.optOnScreenSkillsWide,
        };
        f.panel.selected = row;
        f.panel.selectAssistantEntry();
        Assert.Equal((1, 1), (setting(), RecordStore.loadByte(record)));
        // a restart reads the records again
        ResetSwitches();
        // Loading the images also reads the option records, which brings back the 1 that the reset
        // had just cleared in memory.
        GameScreen.loadImages();
        Assert.Equal(1, setting());
        // The selection is still on the same row, so this flips the setting from 1 back to 0 and
        // writes that as well.
        f.panel.selectAssistantEntry();
        Assert.Equal((0, 0), (setting(), RecordStore.loadByte(record)));
    });

    /// <summary>
    /// Rows 8, 9, 10 and 12 are left out because they are stored and have their own test. Row 13 is
    /// one past the last row and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(11, false)]
    [InlineData(13, false)]
    public void TheSwitchRowsFlipTheirSettingOnlyRowsOneAndTwoReopenThePanelAndNoneIsStored(int row, bool reopens) =>
        OnMenu(1, [], f =>
        {
            // Row 13 has no setting, so its function gives a constant false, which matches the
            // expectation of no change.
            Func<bool> setting = row switch
            {
                0 => () => GameScreen.autoPickUp,
                1 => () => AutoAssistant.reviveOn,
                2 => () => AutoAssistant.autoAttack,
                3 => () => AutoAssistant.masterInfoShown,
                4 => () => AutoAssistant.pupilInfoShown,
                5 => () => AutoAssistant.playerListShown,
                6 => () => AutoAssistant.bossNoticesShown,
                7 => () => AutoAssistant.plainBackground,
                11 => () => AutoAssistant.autoLogin,
                _ => () => false,
            };
            bool before = setting();
            string[] records = Directory.Exists(RecordStore.dataFolder()) ? Directory.GetFiles(RecordStore.dataFolder()) : [];
            // Opening the panel in OnMenu has already started its slide, so the counter is
            // cleared; a value of 20 afterwards then shows that the choice itself reopened the
            // panel.
            f.panel.openingFrames = 0;
            f.panel.selected = row;
            f.panel.selectAssistantEntry();
            Assert.Equal(row <= 12 ? !before : before, setting());
            Assert.Equal(reopens ? 20 : 0, f.panel.openingFrames);
            // The file names are compared with those taken before the choice, so a newly written
            // record would show up. A folder that does not exist counts as empty.
            Assert.Equal(records, Directory.Exists(RecordStore.dataFolder()) ? Directory.GetFiles(RecordStore.dataFolder()) : []);
            Assert.Empty(f.Frames());
        });

    /// <summary>
    /// The three choices switch the pick-up on, off and on again. The count must stay one above the
    /// start, since two routines would ask for items twice as often.
    /// </summary>
    [Fact]
    public void ChoosingThePickUpRowTwiceLeavesOneRoutine() => OnMenu(1, [], f =>
    {
        int before = Main.runningRoutines;
        f.panel.selected = 0;
        f.panel.selectAssistantEntry();
        Assert.True(GameScreen.autoPickUp);
        Assert.Equal(before + 1, Main.runningRoutines);
        f.panel.selectAssistantEntry();
        f.panel.selectAssistantEntry();
        Assert.Equal(before + 1, Main.runningRoutines);
    });
}

/// <summary>The painting of the assistant's menu on the recording renderer: a left panel over a list at (0, 80), 240 wide.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PanelAssistantPaintTests
{
    /// <summary>
    /// Fonts are compared by field name, the form in which the fixture reports them.
    /// </summary>
    private const string Blue = nameof(BitmapFont.fontBoldBlue), Green = nameof(BitmapFont.fontRegularGreen),
        Green2 = nameof(BitmapFont.fontRegularGreen2);

    /// <summary>
    /// Height and tab are set before opening, which sizes the list from them. The selection
    /// follows, and the clear leaves just the list painter's own draws to be checked.
    /// </summary>
    private static void Paint(PanelPaintFixture f, int tab, int listHeight, int selected)
    {
        (f.Panel.listHeight, f.Panel.rememberedTab[Panel.TYPE_ASSISTANT]) = (listHeight, tab);
        f.Panel.openAssistantPanel();
        f.Panel.selected = selected;
        f.Clear();
        Panel.listPainterOf(Panel.TYPE_ASSISTANT, tab)!(f.Panel, f.G);
    }

    /// <summary>
    /// Reduces the recorded fills of one colour to plain rectangles, so that they can be compared
    /// with expected tuples.
    /// </summary>
    private static List<(int x, int y, int w, int h)> FillsOf(PanelPaintFixture f, int rgb) =>
        f.Fills(rgb).Select(c => (c.x, c.y, c.w, c.h)).ToList();

    [Fact]
    public void ItemRowsShowNameAndQuantityAndOnlyRowsInViewRecordTheirTemplate()
    {
        using var f = new PanelPaintFixture();
        var bag = new Item?[12];
        // Eight items go into slots 2 to 9 with quantities 0 to 7. The plain item in slot 0 has
        // another type and must not get a row.
        for (int i = 0; i < 8; i++)
            bag[i + 2] = new Item { template = new ItemTemplate((short)(600 + i), Panel.ASSISTANT_ITEM_TYPE, 0, "Bùa " + i, "", 1, 0, 0, -1, false), quantity = i };
        bag[0] = new Item { template = PanelFixture.Plain, quantity = 3 };
        Character.myCharacter.bag = bag;
        Paint(f, 0, 204, 1);
        // rows 0 to 6 lie in the 204 pixels; row 7 keeps its number but records nothing
        Assert.Equal([600, 601, 602, 603, 604, 605, 606, 0], f.Panel.assistantItemIds);
        // Row 1 is selected and starts at 80 + 30 = 110. Its highlight covers the part to the
        // right of the first 30 pixels.
        Assert.Equal([(0, 110, 240, 29)], FillsOf(f, 0x5C482D));
        Assert.Equal([(30, 110, 210, 29)], FillsOf(f, 0xF9FF4A));
        // Seven rows are in view and one is selected, which leaves six in the normal colours.
        Assert.Equal(6, FillsOf(f, 0x6B6F0B).Count);
        Assert.Equal(Enumerable.Range(0, 7).Where(r => r != 1).Select(r => (30, 80 + 30 * r, 210, 29)), FillsOf(f, 0xE7DFD2));
        Assert.Equal(Enumerable.Range(0, 7).Select(r => ("Bùa " + r, 35, 83 + 30 * r)), f.TextsIn(Blue));
        // Row 0 has quantity 0 and reads as used up; the others show their number.
        Assert.Equal(Enumerable.Range(0, 7).Select(r => (r < 1 ? "Hết item" : "Số lượng: " + r, 35, 95 + 30 * r)), f.TextsIn(Green2));
    }

    /// <summary>
    /// A stored 0 means two rows of skills, shown in green; 1 and 2 both read as one row.
    /// </summary>
    [Theory]
    [InlineData(0, "Trạng thái: [2 Hàng] ", Green)]
    [InlineData(1, "Trạng thái: [1 Hàng] ", Green2)]
    [InlineData(2, "Trạng thái: [1 Hàng] ", Green2)]
    public void TheFeatureRowsShowTheirCaptionsAndStatusesEachEndingInOneBlank(int skillRows, string lastStatus, string lastFont)
    {
        // The support keys are set to 2 and the logo option to 1. The expected statuses have the
        // first off and the second on, so a value of 2 does not count as on.
        using var f = new PanelPaintFixture();
        (AutoAssistant.masterInfoShown, GameScreen.optSupportKeys, GameScreen.optLogoView, GameScreen.optOnScreenSkillsWide) =
            (true, 2, 1, skillRows);
        try
        {
            // Thirteen rows of 30 need 390 pixels, so a height of 400 shows them all.
            Paint(f, 1, 400, 2);
            string[] captions = { "1.Auto Nhặt", "2.Auto Hồi Sinh", "3.Auto Đánh", "4.TT Sư Phụ", "5.TT Đệ Tử", "6.Người Trong Map",
                "7.Thông Tin Boss", "8.Xoá Background", "9.Phím hỗ trợ", "10.Ẩn Logo", "11.LoadSkill", "12.Auto Login", "13.Sắp xếp ô skill" };
            Assert.Equal(captions.Select((c, r) => (c, 5, 83 + 30 * r)), f.TextsIn(Blue));
            // Covers rows 0 to 11; row 12 has its own wording and is appended below at 95 + 12 *
            // 30.
            bool[] on = { false, false, false, true, false, true, true, false, false, true, false, true };
            var statuses = f.Hud.Texts(f.FontOf).Where(t => t.x == 5 && t.font != Blue).Select(t => (t.text, t.y, t.font)).ToList();
            Assert.Equal(on.Select((b, r) => (b ? "Trạng thái: [Bật] " : "Trạng thái: [Tắt] ", 95 + 30 * r, b ? Green : Green2))
                .Append((lastStatus, 95 + 360, lastFont)), statuses);
            // The selected row 2 is highlighted at 80 + 60 = 140, which leaves twelve rows in the
            // normal fill.
            Assert.Equal([(0, 140, 240, 29)], FillsOf(f, 0xF9FF4A));
            Assert.Equal(12, FillsOf(f, 0xE7DFD2).Count);
        }
        finally
        {
            AutoAssistant.masterInfoShown = false;
            GameScreen.optSupportKeys = GameScreen.optLogoView = GameScreen.optOnScreenSkillsWide = 0;
        }
    }

    [Fact]
    public void TheGuideHasThirtyLinesTwentyHighAndNeverHighlightsARow()
    {
        using var f = new PanelPaintFixture();
        Paint(f, 2, 600, 3);
        // Thirty lines of 20 fill the height of 600 exactly, so there is nothing to scroll and all
        // lines are painted.
        Assert.Equal((30, 20, 0), (f.Panel.rowCount, f.Panel.rowHeight, f.Panel.maxScroll));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => (0, 80 + 20 * i, 239, 19)), FillsOf(f, 0xE7DFD2));
        // Row 3 was selected, yet no fill has the highlight colour.
        Assert.Empty(f.Fills(0xF9FF4A));
        var lines = f.Hud.Texts(f.FontOf).Where(t => t.x == 7).ToList();
        // The first two lines are blue, the last one is red and those between are green.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => (f.Panel.usageGuide[i], 83 + 20 * i,
            i < 2 ? Blue : i == 29 ? nameof(BitmapFont.fontRegularRed) : Green2)), lines.Select(t => (t.text, t.y, t.font)));
        Assert.Equal("_ là khoảng cách (khoảng trắng)", lines[0].text);
    }
}
