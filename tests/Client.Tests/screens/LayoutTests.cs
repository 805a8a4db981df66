using Oriel.Engine;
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
    /// star-slot count; a count on a world object's bubble under the HUD. (An item row's options line stops short of
    /// its percent line, right-aligned at 171, so that one keeps its place without a case here.) The clock and the assistant's switch lines stand 10 apart, less than a line of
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

    /// <summary>On map 5 with the main panel opened on its clan tab, which has asked for the clans; the own id.</summary>
    private static int OnTheClanTab(InWorld w)
    {
        w.Conn.SendTablesAndCharacter(HomeWorld);
        // the map and the spawn on it, which ends the travel's waiting screen
        w.Conn.SendMap(HomeWorld, 5);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && !Character.inTransit);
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
        return ownId;
    }

    /// <summary>A tap on header button <paramref name="button"/> of the clan tab's first row.</summary>
    private static void TapHeaderButton(InWorld w, int button)
    {
        var (x, y) = w.On(() =>
        {
            Panel p = GameCanvas.panel!;
            int left = p.listX + p.listWidth / 2 - p.tabWidth * p.headerButtonLabels.Length / 2;
            return (left + button * p.tabWidth + p.tabWidth / 2, p.listY + 12);
        });
        Tap(w, x, y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClanTabsBoardOfTheOwnClan(bool smallScreen)
    {
        try
        {
            using var w = new InWorld(null, smallScreen);
            int ownId = OnTheClanTab(w);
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

    /// <summary>Seven entries with long names, a long description and option lines of three levels.</summary>
    private static readonly NoticeMessages.RadarItem[] LongCollection =
        [.. Enumerable.Range(0, 7).Select(i => new NoticeMessages.RadarItem(40 + i, 500 + i % 3,
            "Kỳ Lân Lửa Vạn Năm " + (i + 1),
            "Sinh vật huyền thoại sống trên đỉnh núi lửa, chỉ xuất hiện khi trăng tròn và mang theo sức mạnh của ngọn lửa vĩnh cửu " + (i + 1),
            Level: i % 4, Active: i % 2, Fill: i, FillMax: 6, FrameStyle: i % 7, MonsterTemplate: -1,
            Options: [(0, 1500, 0), (1, 250, 1), (2, 9999, 2), (3, 120, 2)]))];

    /// <summary>The last frame holds these texts, and a line of the description under them.</summary>
    private static void Shows(InWorld w, params string[] texts)
    {
        var drawn = LayoutCheck.Texts(w.Client.Host.LastPaintedFrame).Select(t => t.Value).ToList();
        foreach (string t in texts) Assert.Contains(t, drawn);
        Assert.Contains(drawn, t => t.StartsWith("Sinh vật", StringComparison.Ordinal));
    }

    /// <summary>The description's lines stand inside its box's picture, and the box inside the panel's.</summary>
    private static void DescriptionInsideItsBox(InWorld w, string state)
    {
        IReadOnlyList<DrawCall> frame = w.Client.Host.LastPaintedFrame;
        var (boxTexture, panelTexture) = w.On(() => (RadarScreen.descFrameImage!.texture, RadarScreen.panelImage!.texture));
        int boxAt = frame.Select((c, i) => (c, i)).Last(d => d.c.Texture == boxTexture).i;
        Rect box = Visible(frame[boxAt]), panel = Visible(frame.Last(c => c.Texture == panelTexture));
        // the lines drawn after the box that start inside its height
        var lines = LayoutCheck.Texts(frame).Where(t => t.Index > boxAt && t.InkTop >= box.Y && t.InkTop < box.Bottom).ToList();
        Assert.NotEmpty(lines);
        foreach (var t in lines)
            Assert.True(t.InkLeft >= box.X && t.InkRight <= box.Right, state + ": " + t + " runs out of the description box " + box);
        Assert.True(box.Right <= panel.Right, state + ": the description box " + box + " runs past the panel " + panel);
    }

    private static Rect Visible(DrawCall c)
    {
        Rect d = c.ScreenDest;
        if (c.Clip is not { } k) return d;
        float x = Math.Max(d.X, k.X), y = Math.Max(d.Y, k.Y);
        return new Rect(x, y, Math.Min(d.Right, k.Right) - x, Math.Min(d.Bottom, k.Bottom) - y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRadarsCollectionWithLongNamesDescriptionsAndOptions(bool smallScreen)
    {
        try
        {
            using var w = new InWorld(null, smallScreen);
            w.SendOwnCharacter();
            w.Conn.Send(WorldSet.MapInfoCommand, new WorldSet(GameDataSet.FindResDir()).MapInfo(5));
            w.Until("D9 00 00");
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && !WaitIndicator.showing);
            var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
            w.StandAt(x, y);
            w.Conn.Send(NoticeMessages.RadarCommand, NoticeMessages.RadarList(LongCollection));
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is RadarScreen);
            w.Client.Host.RunSteps(30);
            var faults = Faults(w, "radar page 1");
            Shows(w, "Lv.2 Kỳ Lân Lửa Vạn Năm 3", "no.3");
            DescriptionInsideItsBox(w, "radar page 1");
            // the next page's arrow, then a slot of page 2, each by a tap on its picture
            var (arrow, slot) = w.On(() => (RadarScreen.instance.arrowPos[1], RadarScreen.instance.slotPos[1]));
            Tap(w, arrow.x + 8, arrow.y + 8);
            faults.AddRange(Faults(w, "radar page 2"));
            Tap(w, slot.x + 14, slot.y + 14);
            faults.AddRange(Faults(w, "radar page 2, slot 1"));
            Shows(w, "Lv.2 Kỳ Lân Lửa Vạn Năm 7", "no.7");
            DescriptionInsideItsBox(w, "radar page 2, slot 1");
            Report(faults);
        }
        finally
        {
            RadarScreen.ResetClassState();
            GameScreen.subScreenShown = false;
        }
    }

    // a full clan: the leader, a deputy and members with long names, big powers and capsule counts
    private static ClanMessages.Member[] FullClan(int ownId) =>
    [
        new(ownId, "hero1", 0, 1709622000, Power: "123.456.789", ClanCapsules: 999999),
        .. Enumerable.Range(1, 19).Select(i => new ClanMessages.Member(2000 + i, "Chiến Thần Rồng" + i % 10, i == 1 ? 1 : 2, 1709625600,
            Power: (i * 11111111).ToString("N0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', '.'), ClanCapsules: i * 5432)),
    ];

    private static readonly ClanMessages.FoundClan LongNamedClan = new(77, "Rồng Xanh Phương Đông", "Đoàn kết là sức mạnh", 5, "9.999.999", "hero1", 20, 20);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOwnClansFullMemberListWithLongNames(bool smallScreen)
    {
        try
        {
            using var w = new InWorld(null, smallScreen);
            int ownId = OnTheClanTab(w);
            w.Conn.Send(ClanMessages.MyClanCommand, ClanMessages.MyClan(LongNamedClan, 0, 12, 3, FullClan(ownId), ClanMessages.RoundBoard));
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clanMessagesMode && ClanMessage.messages.size() == 3);
            w.Client.Host.RunSteps(20);
            // "Thành viên", the last of the board's header buttons
            TapHeaderButton(w, 2);
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.clanMembersMode);
            w.Client.Host.RunSteps(20);
            var faults = Faults(w, "clan members");
            // the list's foot, dragged up
            var (x, top, bottom) = w.On(() => (GameCanvas.panel!.listX + 100, GameCanvas.panel.listY + GameCanvas.panel.listHeight - 10, GameCanvas.panel.listY + 10));
            int zoom = w.On(() => Graphics.zoom);
            w.Client.Host.Input.Press(x * zoom, top * zoom);
            w.Client.Host.RunFrame();
            for (int y = top; y > bottom; y -= 20)
            {
                w.Client.Host.Input.Drag(x * zoom, y * zoom);
                w.Client.Host.RunFrame();
            }
            w.Client.Host.Input.Release();
            w.Client.Host.RunSteps(60);
            faults.AddRange(Faults(w, "clan members scrolled"));
            Report(faults);
        }
        finally
        {
            ClanInfoTests.ResetClanState();
            DialogMessageTests.ResetScreenState();
        }
    }

    // more emblems than the box shows, with long names and big prices
    private static readonly (int id, string name, int gold, int gems)[] ManyEmblems =
    [
        (5, "Lửa", 100, 0), (6, "Gió Lốc", 0, 2), (7, "Sóng Thần", 300000, 0), (8, "Rồng Vàng", 0, 999), (9, "Hổ Trắng", 50000, 0),
        (10, "Phượng Hoàng", 0, 1500), (11, "Sét", 2500000, 0), (12, "Đá Tảng", 0, 10),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEmblemChooserWithMoreEmblemsThanItShows(bool smallScreen)
    {
        try
        {
            using var w = new InWorld(null, smallScreen);
            OnTheClanTab(w);
            // "Lập bang": the emblems asked for, the name prompt
            TapHeaderButton(w, 1);
            w.Until(WorldEndToEndTests.Hex(ClanMessages.EmblemListCommand, [1]));
            w.Conn.Send(ClanMessages.EmblemListCommand, ClanMessages.EmblemList(1, ManyEmblems));
            foreach (var e in ManyEmblems)
                w.Conn.Send(ClanMessages.ListedEmblemFramesCommand, ClanMessages.EmblemFrames(e.id, (short)(2300 + e.id - 5)));
            LoginRoadBoot.RunUntil(w.Client, () => ClanEmblem.emblems.size() == ManyEmblems.Length && !WaitIndicator.showing);
            var field = w.On(() => GameCanvas.panel!.prompt!.textField);
            Tap(w, field.x + 20, field.y + field.height / 2);
            foreach (char c in "rong do") w.Press(c == ' ' ? EngineKey.Space : EngineKey.A + (c - 'a'), c);
            w.Press(EngineKey.Return);
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.chooser is { showing: true, slideOffset: 0 });
            w.Client.Host.RunSteps(10);
            var faults = Faults(w, "emblem chooser");
            // the up key from the first row: the last emblem, the list scrolled to its end
            w.Press(EngineKey.Up);
            w.Client.Host.RunSteps(30);
            faults.AddRange(Faults(w, "emblem chooser at its last row"));
            Report(faults);
        }
        finally
        {
            ClanInfoTests.ResetClanState();
            DialogMessageTests.ResetScreenState();
        }
    }
}
