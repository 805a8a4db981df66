using Oriel.Scripted;
using Xunit;
using Xunit.Abstractions;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in filled states at both zooms: no text drawn over another, none running out
/// of its box, measured with the client's own fonts.</summary>
[Collection(ClassWideCollection.Name)]
public partial class LayoutTests(ITestOutputHelper output)
{
    /// <summary>
    /// Places where the layout itself puts two things at one spot, whatever the font: the thing drawn later wins.
    /// The panel's close button at (156, 3) over the info bar's centred lines; the star picture five pixels after the
    /// star-slot count; an item row's percent line, right-aligned at 171, over its options line; a count on a world
    /// object's bubble under the HUD. The clock and the assistant's switch lines stand 10 apart, less than a line of
    /// the small screen's glyph fonts with the clock's shadow. A menu opens over the list's lower rows, which show
    /// between its buttons. A line longer than the chat field scrolls in it: its start is clipped away and the clear
    /// icon at the field's right stands over its end. The assistant's rows of the players on the map stand 8 apart,
    /// less than a line of the small screen's glyph fonts.
    /// </summary>
    private static bool LaterWins(LayoutCheck.Fault f)
    {
        int z = Graphics.zoom;
        return f switch
        {
            { Kind: "under", Box: { } b } when b.X == 156 * z && b.Y == 3 * z => true,
            { Kind: "under", Box: { } b, A.Value: var v } when v.All(char.IsAsciiDigit) && b.Width <= 12 * z => true,
            { Kind: "over", B.Value: [' ', var d, ..] } when char.IsAsciiDigit(d) => true,
            { Kind: "over", A.Value: var v } when System.Text.RegularExpressions.Regex.IsMatch(v, @"^\d+/\d+$") => true,
            { Kind: "over", A.Value: var a, B.Value: var b } when (a + "|" + b).Contains("Time: ", StringComparison.Ordinal) && (a + "|" + b).Contains("Auto Login", StringComparison.Ordinal) => z == 1,
            { Kind: "over", B.Value: var v } when MenuCaptions().Contains(v) => true,
            { Kind: "over", A.Value: var a, B.Value: var b } when z == 1 && PlayerRow.IsMatch(a) && PlayerRow.IsMatch(b) => true,
            { A.Value: var v } when ChatPopup.isOpen && v == ChatPopup.instance.textField.text => f.Kind != "over",
            _ => false,
        };
    }

    private static readonly System.Text.RegularExpressions.Regex PlayerRow = new(@"^\d+\. ?.+ \[.* - .*\]$");

    private static IEnumerable<string> MenuCaptions()
    {
        Menu m = GameCanvas.menu;
        if (!m.showing || m.commands == null) return [];
        return Enumerable.Range(0, m.commands.size()).Select(i => m.commands.elementAt(i)).OfType<Command>().SelectMany(c => c.captionLines ?? [c.caption ?? ""]);
    }

    private static List<string> Faults(InWorld w, string state) => Faults(w.Client, state);

    private static List<string> Faults(BootedClient c, string state)
    {
        c.Host.RunFrame();
        return c.Host.Invoke(() => LayoutCheck.Faults(c.Host.LastPaintedFrame).Where(f => !LaterWins(f)).Select(f => state + ": " + f).ToList());
    }

    private void Report(List<string> faults)
    {
        foreach (var f in faults) output.WriteLine(f);
        Assert.Empty(faults);
    }

    private static void Tap(InWorld w, int x, int y) => Tap(w.Client, x, y);

    private static void Tap(BootedClient c, int x, int y)
    {
        int zoom = c.Host.Invoke(() => Graphics.zoom);
        c.Host.Input.Press(x * zoom, y * zoom);
        c.Host.RunFrame();
        c.Host.RunFrame();
        c.Host.Input.Release();
        c.Host.RunSteps(20);
    }

    private static void Tap(BootedClient c, Command command) => Tap(c, command.x + command.width / 2, command.y + command.height / 2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainPanelsTabsWithAFullBag(bool smallScreen)
    {
        using InWorld w = BagEndToEndTests.WithBag(smallScreen);
        w.Client.Host.RunSteps(30);
        var faults = Faults(w, "world");
        int tabs = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            p.setMainTabLabels(12);
            p.openMainPanel();
            p.showPanel();
            return p.tabLabels.Length;
        });
        w.Client.Host.RunSteps(25);
        for (int tab = 0; tab < tabs; tab++)
        {
            var (x, y) = w.On(() => (GameCanvas.panel!.tabBarX + tab * GameCanvas.panel.tabWidth + GameCanvas.panel.tabWidth / 2, 64));
            Tap(w, x, y);
            faults.AddRange(Faults(w, "tab " + tab));
        }
        Report(faults);
    }

    private static readonly WorldSet HomeWorld = new(GameDataSet.FindResDir()) { WithNpcs = true, BeanTreeMap = NpcExchange.HomeMap };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHomeMapWithItsBeanTreesBubble(bool smallScreen)
    {
        using var w = new InWorld(null, smallScreen);
        w.SendOwnCharacter();
        w.Conn.SendMap(HomeWorld, NpcExchange.HomeMap);
        Await(w.Client, () =>
        {
            while (true)
            {
                ReceivedFrame f = w.Conn.Expect(Wait);
                w.Conn.AnswerNpcRequest(f);
                if (Plain(f) == "DE 00 01 02") return 0;
            }
        });
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.beanTree?.bubble is { visible: true, lines: ["3/5", _] });
        w.Client.Host.RunSteps(10);
        Report(Faults(w, "home map"));
    }

    private const int PartnerId = 7;

    private static void Choose(InWorld w, int tab, int row) => TradeEndToEndTests.Choose(w, tab, row);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothTradeOffersLocked(bool smallScreen)
    {
        using InWorld w = StandingWithBag(smallScreen);
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(PartnerId, -1, new CharLook("Bo", 0, 300, 300)));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(PartnerId) != null);
        w.Conn.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeWith(1, PartnerId));
        w.Until("B1 00 04 00 00 00 07");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(30);
        var faults = Faults(w, "trade bag");
        Choose(w, 0, 3);
        w.On(() =>
        {
            ObjectVector entries = GameCanvas.menu.commands!;
            Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).First(c => c.action == 7000).fire();
            GameCanvas.menu.showing = false;
            GameCanvas.panel!.infoPopup = null;
            return 0;
        });
        w.Until("AA 00 06 02 00 00 00 00 00");
        Choose(w, 1, 2);
        Await(w.Client, () =>
        {
            while (true)
            {
                ReceivedFrame f = w.Conn.Expect(Wait);
                w.Conn.AnswerTradeRequest(f);
                if (Plain(f) == "AA 00 01 05") return 0;
            }
        });
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel2!.partnerOffer.Count == TradeExchange.PartnerOffer.Length);
        w.On(() => GameCanvas.panel!.selected = -1);
        w.Client.Host.RunSteps(10);
        faults.AddRange(Faults(w, "trade locked"));
        Report(faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShopBesideTheBagBeforeAndAfterABuy(bool smallScreen)
    {
        using InWorld w = StandingWithBag(smallScreen);
        w.Conn.SendPlainShop();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_SHOP, isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(30);
        var faults = Faults(w, "shop");
        w.Conn.AnswerBuy();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?[^1]?.template?.id == ShopExchange.SoldTemplate);
        w.Client.Host.RunSteps(10);
        faults.AddRange(Faults(w, "shop after the buy"));
        Report(faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestBesideTheBagBeforeAndAfterAStoreAndATake(bool smallScreen)
    {
        using InWorld w = StandingWithBag(smallScreen);
        w.Conn.SendChest();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_BOX, isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(30);
        var faults = Faults(w, "chest");
        w.Conn.AnswerStore();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?[ShopExchange.StoredSlot] == null);
        w.Client.Host.RunSteps(10);
        faults.AddRange(Faults(w, "chest after the store"));
        w.Conn.AnswerTake(2);
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.box?[2] == null);
        w.Client.Host.RunSteps(10);
        faults.AddRange(Faults(w, "chest after a take"));
        Report(faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClanTabsBoardOfTheOwnClan(bool smallScreen)
    {
        try
        {
            using var w = new InWorld(null, smallScreen);
            w.Conn.SendTablesAndCharacter(HomeWorld);
            w.Conn.Send(WorldSet.MapInfoCommand, HomeWorld.MapInfo(5));
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
            w.Drain();
            int ownId = w.On(() => Character.myCharacter.charId);
            int tabX = w.On(() =>
            {
                Panel p = GameCanvas.panel!;
                p.setMainTabLabels(12);
                p.openMainPanel();
                p.showPanel();
                return p.tabBarX + 3 * p.tabWidth + p.tabWidth / 2;
            });
            w.Client.Host.RunSteps(25);
            Tap(w, tabX, 64);
            w.Until(WorldEndToEndTests.Hex(ClanMessages.ClanSearchCommand, [0, 0]));
            w.Conn.SendOwnClanOfFour(ownId);
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clanMessagesMode && ClanMessage.messages.size() == 3);
            w.Client.Host.RunSteps(20);
            Report(Faults(w, "clan board"));
        }
        finally
        {
            ClanInfoTests.ResetClanState();
            DialogMessageTests.ResetScreenState();
        }
    }
}
