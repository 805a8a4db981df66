using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ClanMessages;
using static Oriel.Scripted.ClanTabMessages;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: the clan tab's searches and board, and the friend list.</summary>
[Collection(ClassWideCollection.Name)]
public class ClanTabEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private static void OnMap(Action<InWorld> body)
    {
        try
        {
            using var w = new InWorld();
            w.Conn.SendTablesAndCharacter(World);
            w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
            w.Drain();
            body(w);
        }
        finally
        {
            ClanInfoTests.ResetClanState();
            DialogMessageTests.ResetScreenState();
        }
    }

    /// <summary>The texts of the last painted frame.</summary>
    private static List<string> PaintedTexts(InWorld w)
    {
        w.Client.Host.RunFrame();
        return w.On(() => w.Client.Host.Recorder.LastFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());
    }

    /// <summary>Opens the five-tab main panel and taps its fourth tab, the clan tab, as a finger does.</summary>
    private static void TapClanTab(InWorld w)
    {
        (int tabX, int zoom) = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            p.setMainTabLabels(12);
            p.openMainPanel();
            p.showPanel();
            return (p.tabBarX + 3 * p.tabWidth + p.tabWidth / 2, Graphics.zoom);
        });
        w.Client.Host.RunSteps(25);
        w.Client.Host.Input.Press(tabX * zoom, 64 * zoom);
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
        w.Client.Host.Input.Release();
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
    }

    [Fact]
    public void TheClanTabSearchesAndShowsTheTwoClansTheServerFound() => OnMap(w =>
    {
        TapClanTab(w);
        w.Until(WorldEndToEndTests.Hex(ClanSearchCommand, [0, 0]));
        Assert.Equal((3, 2), w.On(() => (GameCanvas.panel!.currentTab, GameCanvas.panel.rowCount)));

        w.Conn.Send(ClanSearchCommand, ClanSearch(SearchedClans));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clans?.Length == 2);
        w.Client.Host.RunSteps(20);
        List<string> texts = PaintedTexts(w);
        Assert.Contains("Hổ Đen", texts);
        Assert.Contains("Báo Hoa", texts);
        Assert.Contains("Danh sách bang", texts);
        Assert.Equal(4, w.On(() => GameCanvas.panel!.rowCount));
    });

    [Fact]
    public void TheMessagesViewListsTheBoardAndAFurtherMessageWhileShown() => OnMap(w =>
    {
        int ownId = w.On(() => Character.myCharacter.charId);
        TapClanTab(w);
        w.Until(WorldEndToEndTests.Hex(ClanSearchCommand, [0, 0]));
        w.Conn.SendOwnClanOfFour(ownId);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clanMessagesMode && ClanMessage.messages.size() == 3);
        w.Client.Host.RunSteps(20);
        List<string> texts = PaintedTexts(w);
        Assert.Contains("Tin nhắn", texts);
        Assert.Contains("Chat", texts);
        Assert.Equal(3, texts.Count(t => t.StartsWith("ban1", StringComparison.Ordinal) || t == "khach"));

        w.Conn.Send(BoardMessageCommand, BoardMessage(LateBoardEntry));
        LoginRoadBoot.RunUntil(w.Client, () => ClanMessage.messages.size() == 4);
        PaintedTexts(w);
        Assert.Equal(6, w.On(() => GameCanvas.panel!.rowCount));
        Assert.Equal(4, PaintedTexts(w).Count(t => t.StartsWith("ban1", StringComparison.Ordinal) || t == "khach"));
    });

    [Fact]
    public void TheServersFriendListOpensTheFriendListWithItsEntries() => OnMap(w =>
    {
        w.Conn.Send(FriendListCommand, FriendList(RoundFriends));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_FRIEND, isShown: true });
        w.Client.Host.RunSteps(25);
        List<string> texts = PaintedTexts(w);
        Assert.Contains("ban1", texts);
        Assert.Contains("ban2", texts);
        Assert.Contains("Sức mạnh: 3k", texts);
        Assert.Equal(2, w.On(() => GameCanvas.panel!.rowCount));
    });
}
