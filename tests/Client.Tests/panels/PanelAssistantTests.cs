using Xunit;

namespace Oriel.Tests;

/// <summary>Panel type 22, the assistant's menu: its item list, its feature switches and its guide.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PanelAssistantTests
{
    private static ItemTemplate AssistantItem(short id, string name) => new(id, Panel.ASSISTANT_ITEM_TYPE, 0, name, "", 1, 0, 0, -1, false);

    /// <summary>The assistant's menu on tab <paramref name="tab"/> over a bag whose given slots hold assistant items.</summary>
    private static void OnMenu(int tab, (int slot, ItemTemplate template, int quantity)[] items, Action<PanelFixture> body) =>
        PanelFixture.Run(f =>
        {
            foreach (var (slot, template, quantity) in items) f.me.bag![slot] = new Item { template = template, slot = slot, quantity = quantity };
            GameCanvas.isTouch = false;
            (f.panel.listY, f.panel.listHeight, f.panel.currentTab) = (80, 204, tab);
            f.panel.openAssistantPanel();
            try { body(f); }
            finally { ResetSwitches(); }
        });

    private static void ResetSwitches()
    {
        GameCanvas.isTouch = true;
        GameScreen.autoPickUp = AutoAssistant.reviveOn = AutoAssistant.autoAttack = false;
        AutoAssistant.masterInfoShown = AutoAssistant.pupilInfoShown = AutoAssistant.plainBackground = false;
        AutoAssistant.playerListShown = AutoAssistant.bossNoticesShown = AutoAssistant.autoLogin = true;
        GameScreen.optSupportKeys = GameScreen.optLogoView = GameScreen.optRefreshSkills = GameScreen.optOnScreenSkillsWide = 0;
        Main.stopRoutines();
    }

    private static void PaintList(Panel p) => Panel.listPainterOf(p.type, p.currentTab)!(p, new RecordingGraphics());

    [Theory]
    [InlineData(Character.StateStand, new[] { "D5 00 03 00 01 03" }, new[] { "Sử dụng Capsule thành công" })]
    [InlineData(Character.StateDead, new string[0], new string[0])]
    public void ChoosingAnItemRowUsesItsBagSlotAndPostsANoticeOnlyWhenTheRequestGoes(int state, string[] sent, string[] notices) =>
        OnMenu(0, [(3, AssistantItem(521, "Capsule"), 4)], f =>
        {
            var bubble = GameScreen.infoLine = new NoticeBubble();
            Assert.Equal((1, 30), (f.panel.rowCount, f.panel.rowHeight));
            PaintList(f.panel);
            Assert.Equal([(short)521], f.panel.assistantItemIds);
            f.me.state = state;
            f.panel.selected = 0;
            f.panel.selectAssistantEntry();
            Assert.Equal(sent, f.Frames());
            Assert.Equal(notices, Enumerable.Range(0, bubble.popup.queue.size()).Select(i => ((ChatMessage)bubble.popup.queue.elementAt(i)!).text));
        });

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
        GameScreen.loadImages();
        Assert.Equal(1, setting());
        f.panel.selectAssistantEntry();
        Assert.Equal((0, 0), (setting(), RecordStore.loadByte(record)));
    });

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
            f.panel.openingFrames = 0;
            f.panel.selected = row;
            f.panel.selectAssistantEntry();
            Assert.Equal(row <= 12 ? !before : before, setting());
            Assert.Equal(reopens ? 20 : 0, f.panel.openingFrames);
            Assert.Equal(records, Directory.Exists(RecordStore.dataFolder()) ? Directory.GetFiles(RecordStore.dataFolder()) : []);
            Assert.Empty(f.Frames());
        });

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
