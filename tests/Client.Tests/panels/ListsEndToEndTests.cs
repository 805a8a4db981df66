using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: the zone list, the ranking, the reward tasks,
/// the notices and the intrinsic skills open from what the player does and the server sends.</summary>
[Collection(ClassWideCollection.Name)]
public class ListsEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private static InWorld OnMap()
    {
        var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Drain();
        return w;
    }

    // The colours of the status cells the zone list paints now, top to bottom.
    private static List<int> StatusCells(InWorld w) => w.On(() =>
    {
        var g = new RecordingGraphics();
        Panel p = GameCanvas.panel!;
        Panel.listPainterOf(p.type, p.currentTab)!.Invoke(p, g);
        return g.recorded.Where(c => c.op == "fill" && c.w == 34).Select(c => c.colour).ToList();
    });

    [Fact]
    public void TheZoneKeyOpensTheZoneListAndARowIsAskedForAfterTheSlideOut()
    {
        using InWorld w = OnMap();
        w.On(() =>
        {
            GameScreen.instance.letterShortcut('f');
            return 0;
        });
        w.Until("1D 00 00");
        w.Conn.Send(ListMessages.ZoneListCommand, ListMessages.FiveZones());
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.zoneIds.Length == 5);
        var opened = w.On(() => (GameCanvas.panel!.type, GameCanvas.panel.isShown, GameScreen.zoneTop1Names[1], GameScreen.zoneLevels[3]));
        Assert.Equal((Panel.TYPE_ZONE, true, "An", 5), opened);
        Assert.Equal(new[] { 0x00AA00, 0xE0F812, 0xD80000, 0xD80000, 0x00AA00 }.Select(RecordingGraphics.Noted), StatusCells(w));
        w.Client.Host.RunSteps(25);
        // the row fired, then the panel's own updates until it has slid out (the scripted character has no hit
        // points of its own, so they are given here, within the same frame)
        var sentBefore = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            (Character.myCharacter.hp, Character.myCharacter.isDead) = (100, false);
            p.selected = 1;
            Panel.selectHandlers[p.type]!(p);
            bool shownAfterFire = p.isShown;
            for (int i = 0; i < 10 && p.isShown; i++) p.updatePanel();
            return shownAfterFire;
        });
        Assert.True(sentBefore);
        w.Until("15 00 01 01");
        Assert.False(w.On(() => GameCanvas.panel!.isShown));
    }

    /// <summary>The texts of the last painted frame.</summary>
    private static List<string> Labels(InWorld w) => w.On(() =>
        w.Client.Host.LastPaintedFrame.Where(d => d.Kind == Oriel.Engine.DrawKind.Label).Select(d => d.Text ?? "").ToList());

    // the player stands in zone 0, the first row
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ATappedZoneRowIsAskedForAfterTheSlideOutUnlessThePlayerIsInThatZone(int row, bool asked)
    {
        using InWorld w = OnMap();
        // the list the screen keeps asking for has come; then the zone key opens it
        w.Conn.Send(ListMessages.ZoneListCommand, ListMessages.FiveZones());
        w.Conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints with { Hp = 4400 }));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.hp == 4400);
        w.Client.Host.Input.KeyDown(Oriel.Engine.EngineKey.F, typed: 'f');
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.KeyUp(Oriel.Engine.EngineKey.F);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_ZONE, isShown: true });
        w.Client.Host.RunSteps(25);
        w.Drain();
        var (x, y, z) = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            return (p.listX + 60, p.listY + 24 * row + 12 - p.scrollY, Graphics.zoom);
        });
        w.Client.Host.Input.Press(x * z, y * z);
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.Release();
        w.Client.Host.RunSteps(60);
        Assert.False(w.On(() => GameCanvas.panel!.isShown));
        List<string> zoneChanges = w.Drain().Where(f => f.StartsWith("15 ")).ToList();
        Assert.Equal(asked ? ["15 00 01 01"] : [], zoneChanges);
        Assert.Equal(asked, w.On(() => WaitIndicator.showing));
        // the info line shows it, wrapped to its width
        Assert.Equal(!asked, string.Join(" ", Labels(w)).Contains(GameScreen.TextSameZone));
    }

    [Fact]
    public void TheServersListsOpenTheirPanels()
    {
        using InWorld w = OnMap();
        w.Conn.Send(ListMessages.RankingCommand, ListMessages.Ranking(0));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_RANKING, isShown: true });
        Assert.Equal((3, "Top"), w.On(() => (GameCanvas.panel!.rowCount, GameCanvas.panel.panelTitle)));

        w.Conn.Send(ListMessages.TaskRewardCommand, ListMessages.TaskRewards());
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_TASK_REWARD });
        Assert.Equal(3, w.On(() => GameCanvas.panel!.rowCount));
        w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            (GameCanvas.pointerX, p.selected) = (p.listX + p.listWidth - 10, 2);
            p.claimTaskReward();
            return 0;
        });
        w.Until("B4 00 01 02");

        w.Conn.Send(ListMessages.IntrinsicCommand, ListMessages.TwoIntrinsicTabs());
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_INTRINSIC });
        Assert.Equal((2, 0, 2), w.On(() => (GameCanvas.panel!.rowCount, GameCanvas.panel.currentTab, GameCanvas.panel.tabLabels.Length)));

        w.Conn.Send(ListMessages.NoticeCommand, ListMessages.TwoNotices());
        LoginRoadBoot.RunUntil(w.Client, () => Panel.notices.Count == 2);
        var notices = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            p.openNoticeList();
            return (p.type, p.rowCount, string.Join("|", Panel.notices.Select(n => n.title)));
        });
        Assert.Equal((Panel.TYPE_NOTICE_LIST, 2, "Bảo trì|Sự kiện"), notices);
    }
}
