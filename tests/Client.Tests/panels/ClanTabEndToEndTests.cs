/*
 * Runs the client without a window against a scripted server and checks the requests it sends, the
 * state its panel reaches and the texts it paints. OnMap brings a character onto map 5, hands the
 * running world to the test's body and clears the shared clan and screen state afterwards. The
 * clan tests open the tab with TapClanTab, wait for the search it sends, send a scripted answer
 * and run the client until its state shows that answer. Client state is read inside w.On, while
 * touches, keys and server messages are issued outside it.
 */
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

    /// <summary>
    /// The order matters: the tables and the character go out before the map, and the body starts
    /// only once the game screen is up. The world is disposed at the end of the try block, so the
    /// static state is reset after the client has gone, even when an assertion in the body fails.
    /// </summary>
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
        // A fresh frame is run first, so the texts show the state as it is now and not as it was
        // before the last message.
        w.Client.Host.RunFrame();
        return w.On(() => w.Client.Host.Recorder.LastFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());
    }

    /// <summary>Opens the five-tab main panel and taps its fourth tab, the clan tab, as a finger does.</summary>
    private static void TapClanTab(InWorld w)
    {
        (int tabX, int zoom) = w.On(() =>
        {
            // The tap goes to the middle of the fourth tab: three tab widths plus half of one.
            // With tabs 47 wide that is tabBarX + 141 + 23.
            Panel p = GameCanvas.panel!;
            p.setMainTabLabels(12);
            p.openMainPanel();
            p.showPanel();
            return (p.tabBarX + 3 * p.tabWidth + p.tabWidth / 2, Graphics.zoom);
        });
        w.Client.Host.RunSteps(25);
        // Touches are given in screen pixels, so panel coordinates are multiplied by the zoom.
        // Press and release are each followed by two frames, so the client meets them as separate
        // events.
        w.Client.Host.Input.Press(tabX * zoom, 64 * zoom);
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
        w.Client.Host.Input.Release();
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
    }

    private static void Tap(InWorld w, int x, int y)
    {
        int zoom = w.On(() => Graphics.zoom);
        w.Client.Host.Input.Press(x * zoom, y * zoom);
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.Release();
        w.Client.Host.RunSteps(2);
    }

    [Fact]
    public void FoundingAClanOffersTheServersEmblemsAndNotTheIconsOfTheClansFoundBeforeIt() => OnMap(w =>
    {
        // the clans found, with icons 3 and 4, stay listed behind the name prompt and ask for their icons again
        TapClanTab(w);
        // The payload 0, 0 is the two-byte length of an empty name. Waiting for this request
        // proves the tap opened the tab before the answer is sent.
        w.Until(WorldEndToEndTests.Hex(ClanSearchCommand, [0, 0]));
        w.Conn.Send(ClanSearchCommand, ClanSearch(SearchedClans));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clans?.Length == 2);
        w.Client.Host.RunSteps(5);
        // Without a clan the header holds two buttons centred in the list, so half a button right
        // of the middle is the centre of the second one, which founds a clan.
        var (createX, createY) = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            return (p.listX + p.listWidth / 2 + p.tabWidth / 2, p.listY + 12);
        });
        Tap(w, createX, createY);
        w.Until(WorldEndToEndTests.Hex(EmblemListCommand, [1]));
        w.Conn.Send(EmblemListCommand, EmblemList(1, (5, "Lửa", 100, 0), (6, "Gió", 0, 2)));
        // Picture 4 belongs to a found clan, not to an emblem on offer, so both kinds of request
        // are under way when the pictures arrive.
        w.Until(WorldEndToEndTests.Hex(ListedEmblemFramesCommand, [4]));
        // the server answers every picture asked for, the clans' icons as well
        foreach (int id in new[] { 3, 4, 5, 6 }) w.Conn.Send(ListedEmblemFramesCommand, EmblemFrames(id, (short)(2295 + id)));
        w.Client.Host.RunSteps(5);
        foreach (char c in "ab") w.Press(EngineKey.A + (c - 'a'), c);
        w.Press(EngineKey.Return);
        // An offset of 0 means the chooser has finished sliding, so the button position read below
        // stays valid for the tap.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.chooser is { showing: true, slideOffset: 0 });
        List<string> texts = PaintedTexts(w);
        // Labels before the first emblem are skipped, and the next four must follow without a gap,
        // so an icon of a found clan listed between them would fail here.
        Assert.Equal(["Lửa", "100 vàng", "Gió", "2 ngọc"], texts.SkipWhile(t => t != "Lửa").Take(4));

        // up from the first row is the last emblem offered, and "Chọn" founds the clan with it
        w.Press(EngineKey.Up);
        var (chooseX, chooseY) = w.On(() => (GameCanvas.panel!.chooser!.selectCommand.x + 30, GameCanvas.panel.chooser.selectCommand.y + 10));
        Tap(w, chooseX, chooseY);
        // The payload is action 2, emblem 6, then the name as a two-byte length and its two
        // letters.
        w.Until(WorldEndToEndTests.Hex(EmblemListCommand, [2, 6, 0, 2, (byte)'a', (byte)'b']));
    });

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
        // Two fixed rows plus the two clans found; before the answer only the fixed rows were
        // counted.
        Assert.Equal(4, w.On(() => GameCanvas.panel!.rowCount));
    });

    [Fact]
    public void TheMessagesViewListsTheBoardAndAFurtherMessageWhileShown() => OnMap(w =>
    {
        // The player's id goes into the scripted clan, so that the client can find itself among
        // the members.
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
        // Two fixed rows plus four messages.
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
        // The friend list has no fixed rows above its entries, unlike the clan tab, so two friends
        // give two rows.
        Assert.Equal(2, w.On(() => GameCanvas.panel!.rowCount));
    });
}
