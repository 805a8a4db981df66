using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The window toured as a player meets it, one client run for a group of steps: the mouse and keys are X input by
/// xdotool, and each step's picture is read from the display when what marks the step shows (bounded), so no step
/// depends on the frame rate. The pictures are kept under screenshots/ as the tour's record.
/// </summary>
public partial class TourWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    // Window pixels at zoom 2: the login menu's first button, the creation screen's name field and its centre soft key
    private const int PlayNewX = CreationWindowTests.PlayNewX, PlayNewY = CreationWindowTests.PlayNewY,
        NameFieldX = CreationWindowTests.NameFieldX, NameFieldY = CreationWindowTests.NameFieldY,
        CreateX = CreationWindowTests.CreateX, CreateY = CreationWindowTests.CreateY;

    /// <summary>The server's side of a new player: a guest account, the data, the creation, then map 21, noting every
    /// public chat line.</summary>
    internal sealed class NewPlayerWorld
    {
        public readonly ManualResetEventSlim GuestAsked = new(), CreationAsked = new(), Created = new(), Entered = new();
        public readonly List<string> Chat = new();

        /// <summary>The creation request's bytes, once it came.</summary>
        public volatile string? CreationRequest;
        private readonly List<string> heard = new();
        private readonly System.Collections.Concurrent.ConcurrentQueue<Action<ServerConnection>> sends = new();

        /// <summary>Carries the bag round's worn items and bag, and answers wearing, buying, storing and taking.</summary>
        public bool WithBag { get; init; }

        /// <summary>Has the server send this on its next turn, as it does when a player's talk opens a shop or the chest.</summary>
        public void Send(Action<ServerConnection> send) => sends.Enqueue(send);

        /// <summary>Waits (bounded) for a frame whose bytes are <paramref name="hex"/>.</summary>
        public bool Heard(string hex, TimeSpan within) => SpinWait.SpinUntil(() =>
        {
            lock (heard) return heard.Contains(hex);
        }, within);

        public string HeardSoFar
        {
            get { lock (heard) return string.Join("\n", heard); }
        }

        /// <summary>Gives the player a hunting task once it stands on the map, which brings the menu.</summary>
        public bool GivesTask { get; init; }

        public int ChatCount
        {
            get { lock (Chat) return Chat.Count; }
        }

        public void Serve(ScriptedServer server, CancellationToken stop)
        {
            string res = GameDataSet.FindResDir();
            var set = new GameDataSet(res) { BagItems = WithBag };
            var world = new WorldSet(res);
            try
            {
                using ServerConnection conn = server.Accept(WindowTests.BootWait);
                while (!stop.IsCancellationRequested)
                {
                    while (sends.TryDequeue(out var send)) send(conn);
                    ReceivedFrame f;
                    try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                    catch (TimeoutException) { continue; }
                    string hex = Bytes.ToHex(GameDataExchange.Plain(f));
                    lock (heard) heard.Add(hex);
                    if (f.Command == LoginExchange.GuestCommand)
                    {
                        conn.SendGuestAccount("guest123");
                        GuestAsked.Set();
                    }
                    else if (f.Command == LoginExchange.LoginCommand && f.Payload.Length > 0 && f.Payload[0] == 0)
                    {
                        conn.RunNewAccount(set, world, Wait);
                        CreationAsked.Set();
                    }
                    else if (f.Command == -28 && f.Payload.Length > 0 && f.Payload[0] == 2)
                    {
                        CreationRequest = hex;
                        Created.Set();
                        conn.SendCreatedCharacter(world, 21);
                    }
                    else
                    {
                        if (f.Command == WorldSet.MapEnteredCommand && !Entered.IsSet)
                        {
                            Entered.Set();
                            if (GivesTask) conn.SendHuntTask();
                            if (WithBag) conn.SendBag();
                        }
                        if (WithBag && AnswerBagRequest(conn, hex)) continue;
                        if (conn.AnswerTradeRequest(f)) continue;
                        if (f is { Command: NoticeMessages.RadarCommand, Payload: [0] })
                        {
                            conn.SendCollection();
                            continue;
                        }
                        if (f is { Command: ListMessages.ZoneListCommand, Payload: [] })
                        {
                            conn.Send(ListMessages.ZoneListCommand, ListMessages.FiveZones());
                            continue;
                        }
                        if (f is { Command: ClanMessages.FriendListCommand, Payload: [0] })
                        {
                            conn.Send(ClanMessages.FriendListCommand, ClanMessages.FriendList(ClanMessages.RoundFriends));
                            continue;
                        }
                        if (f is { Command: ClanMessages.EnemyListCommand, Payload: [0] })
                        {
                            conn.Send(ClanMessages.EnemyListCommand, ClanMessages.EnemyList(0, ClanTabMessages.RoundEnemies));
                            continue;
                        }
                        if (f.Command == ChatExchange.ChatCommand)
                            lock (Chat) Chat.Add(Utf(f.Payload));
                        conn.AnswerWorldRequest(world, f);
                    }
                }
            }
            catch (Exception) when (stop.IsCancellationRequested) { }
            catch (TimeoutException) { }
        }

        /// <summary>Wearing bag slot 0, buying the shop's item, storing bag slot 4, taking a chest slot.</summary>
        private static bool AnswerBagRequest(ServerConnection conn, string hex)
        {
            switch (hex)
            {
                case WearBytes: conn.AnswerWear(); return true;
                case BuyBytes: conn.AnswerBuy(); return true;
                case StoreBytes: conn.AnswerStore(); return true;
                case TakeBytes: conn.AnswerTake(TakenSlot); return true;
                default: return false;
            }
        }

        private static string Utf(byte[] payload) =>
            payload.Length < 2 ? "" : System.Text.Encoding.UTF8.GetString(payload, 2, Math.Min(payload.Length - 2, payload[0] << 8 | payload[1]));
    }

    private const string WearBytes = "D8 00 02 04 00", BuyBytes = "06 00 03 00 00 0C", StoreBytes = "D8 00 02 01 04", TakeBytes = "D8 00 02 00 02";

    // the chest's slot 2 holds item 4
    private const int TakenSlot = 2;

    /// <summary>Reads the window until <paramref name="shows"/> holds of its picture (bounded); the last picture.</summary>
    private static Png ShootWhen(WindowPlayer player, string name, Func<Png, bool> shows, string what)
    {
        var until = DateTime.UtcNow + Wait;
        Png shot = player.Shoot(name);
        while (!shows(shot) && DateTime.UtcNow < until)
        {
            Thread.Sleep(250);
            shot = player.Shoot(name);
        }
        Assert.True(shows(shot), what + " never showed:\n" + player.Output);
        return shot;
    }

    private static bool Wood((int r, int g, int b) c) => c.r > 120 && c.r > c.g && c.g > c.b && c.r - c.b > 50;

    private static bool Cream((int r, int g, int b) c) => c.r > 230 && c.g > 230 && c.b > 200;

    private static bool Black((int r, int g, int b) c) => c.r < 24 && c.g < 24 && c.b < 24;

    /// <summary>The inside of a text field.</summary>
    private static bool FieldInside((int r, int g, int b) c) => Math.Abs(c.r - 0xFF) <= 2 && Math.Abs(c.g - 0xFB) <= 2 && Math.Abs(c.b - 0xEE) <= 2;

    /// <summary>One client run of the tour: the desktop host on an X display of its own against the tour's server,
    /// then the group's steps; the server stops with the run.</summary>
    private static void Tour(NewPlayerWorld served, Action<WindowPlayer> steps)
    {
        string desktop = WindowPlayer.PlayableDesktop();
        using var display = ChildDisplay.Open();
        Skip.If(!display.CanShoot, "the display's picture cannot be read without Xvfb");
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => served.Serve(server, stop.Token)) { IsBackground = true, Name = "tour server" };
        serving.Start();
        try
        {
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
            steps(player);
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
    }

    [SkippableFact]
    public void ANewPlayerLogsInCreatesACharacterEntersTheWorldAndSaysALine()
    {
        var served = new NewPlayerWorld();
        Tour(served, player =>
        {

            // the login menu: its wooden buttons stand in the middle column
            Assert.True(player.WaitForLine("cur Screen: LoginMenuScreen", Wait), "the login menu did not show:\n" + player.Output);
            ShootWhen(player, "tour-1-login-menu", p => p.Share(360, 270, 664, 430, Wood) > 0.4, "the login menu's buttons");

            // "Chơi mới" asks for a guest account; the server asks for a character and the creation screen opens
            for (int i = 0; i < 10 && !served.GuestAsked.IsSet; i++)
            {
                player.Click(PlayNewX, PlayNewY);
                served.GuestAsked.Wait(TimeSpan.FromSeconds(1.5));
            }
            Assert.True(served.GuestAsked.IsSet, "\"Chơi mới\" asked for no guest account:\n" + player.Output);
            Assert.True(served.CreationAsked.Wait(Wait), "the server never asked for a character");
            Assert.True(player.WaitForLine("cur Screen: CharacterCreateScreen", Wait), "the creation screen did not open:\n" + player.Output);
            ShootWhen(player, "tour-2-creation", p => p.Share(362, 80, 662, 110, Cream) > 0.8, "the creation screen's name field");

            // a name typed and "Tạo mới" clicked: the world opens with no form and no waiting overlay over it
            player.Click(NameFieldX, NameFieldY);
            player.Type("tourist");
            player.Click(CreateX, CreateY);
            Assert.True(served.Created.Wait(Wait), "\"Tạo mới\" sent no creation request:\n" + player.Output);
            Assert.True(player.WaitForLine("cur Screen: GameScreen", Wait), "the world did not open:\n" + player.Output);
            Assert.True(served.Entered.Wait(Wait), "the client never entered the map:\n" + player.Output);
            // no race buttons, no name field, no waiting box: the map itself
            Png world = ShootWhen(player, "tour-3-world",
                p => p.DistinctColours(64) >= 64 && p.Share(0, 0, p.Width, p.Height, Black) < 0.2
                    && p.Share(286, 178, 738, 312, Wood) < 0.1 && p.Share(362, 20, 662, 130, Cream) < 0.3,
                "the world without the creation form");
            int fieldBefore = world.Count(FieldInside);

            // the chat box: "r" opens it with its field, the typed line shows, Return sends one chat frame and closes it
            player.Press("r");
            player.Type("xin chao");
            ShootWhen(player, "tour-4-chat-box", p => p.Count(FieldInside) > fieldBefore + 3000, "the chat box's field");
            player.Press("Return");
            Assert.True(SpinWait.SpinUntil(() => served.ChatCount >= 1, Wait), "no chat frame came:\n" + player.Output);
            ShootWhen(player, "tour-5-chat-sent", p => p.Count(FieldInside) < fieldBefore + 1000, "the world with the chat box closed");
            Thread.Sleep(500);
            lock (served.Chat) Assert.Equal(["xin chao"], served.Chat);
        });
    }

    // Window pixels at zoom 2: the main panel's tabs stand 94 apart from x 50 at y 125; the panel fills the left 480.
    private const int TabY = 125, FirstTabX = 50, TabPitch = 94, PanelRight = 480;

    // The task tab's map button, under the task's text.
    private const int MapButtonX = 238, MapButtonY = 528;

    // the wooden bar at the panel's top, behind the player's lines
    private static bool PanelTop((int r, int g, int b) c) => Math.Abs(c.r - 0x97) <= 3 && Math.Abs(c.g - 0x7B) <= 3 && Math.Abs(c.b - 0x55) <= 3;

    private static bool PanelShown(Png p) => p.Share(0, 0, PanelRight, 100, PanelTop) > 0.4;

    private static bool BagRow((int r, int g, int b) c) => Math.Abs(c.r - 0xEF) <= 2 && Math.Abs(c.g - 0xEC) <= 2 && Math.Abs(c.b - 0xE7) <= 2;

    /// <summary>Logs in as a new player through the menu and the creation screen and waits for the map.</summary>
    private static void EnterAsNewPlayer(WindowPlayer player, NewPlayerWorld served)
    {
        Assert.True(player.WaitForLine("cur Screen: LoginMenuScreen", Wait), "the login menu did not show:\n" + player.Output);
        for (int i = 0; i < 10 && !served.GuestAsked.IsSet; i++)
        {
            player.Click(PlayNewX, PlayNewY);
            served.GuestAsked.Wait(TimeSpan.FromSeconds(1.5));
        }
        Assert.True(served.CreationAsked.Wait(Wait), "the server never asked for a character:\n" + player.Output);
        Assert.True(player.WaitForLine("cur Screen: CharacterCreateScreen", Wait), "the creation screen did not open:\n" + player.Output);
        player.Click(NameFieldX, NameFieldY);
        player.Type("tourist");
        player.Click(CreateX, CreateY);
        Assert.True(served.Entered.Wait(Wait), "the client never entered the map:\n" + player.Output);
    }

    /// <summary>Enters as a new player, waits for the hunting task and for the world's picture; that picture.</summary>
    private static Png EnterWithTheTask(WindowPlayer player, NewPlayerWorld served, string worldShot)
    {
        EnterAsNewPlayer(player, served);
        Assert.True(player.WaitForLine("TASKx " + CombatExchange.HuntTask, Wait), "the task never arrived:\n" + player.Output);
        return ShootWhen(player, worldShot, p => p.DistinctColours(64) >= 64, "the world");
    }

    /// <summary>The menu key, again a second later while the main panel does not show (bounded): a press while the
    /// panel still slides in or out is not taken.</summary>
    private static void PressMenuUntilThePanelShows(WindowPlayer player, string shot)
    {
        for (int i = 0; i < 10 && !PanelShown(player.Shoot(shot)); i++)
        {
            player.Press("F1");
            Thread.Sleep(1000);
        }
    }

    [SkippableFact]
    public void WithATaskTheMenuKeyOpensTheMainPanelWhoseTabsSwitchByClickAndItsCloseButtonShutsIt()
    {
        var served = new NewPlayerWorld { GivesTask = true };
        Tour(served, player =>
        {
            Png world = EnterWithTheTask(player, served, "tour-6-world-with-task");
            Assert.False(PanelShown(world), "a panel stands over the world");

            // the left soft key is the menu now: the main panel slides in on its task tab
            player.Press("F1");
            ShootWhen(player, "tour-7-main-panel", PanelShown, "the main panel");

            // the bag tab: its rows (empty slots included) in the bag's row colour
            player.Click(FirstTabX + TabPitch, TabY);
            Png bag = ShootWhen(player, "tour-8-bag-tab", p => p.Count(BagRow) > 20000, "the bag tab's rows");

            // the skills, clan and functions tabs each leave the bag's rows
            for (int tab = 2; tab < 5; tab++)
            {
                player.Click(FirstTabX + tab * TabPitch, TabY);
                ShootWhen(player, "tour-" + (7 + tab) + "-tab-" + tab, p => p.Count(BagRow) < bag.Count(BagRow) / 2, "tab " + tab);
            }

            // the close button at the panel's top right: the world again
            player.Click(332, 26);
            ShootWhen(player, "tour-12-panel-closed", p => !PanelShown(p), "the world after the close");

            // the menu again, the task tab, and its map button: the world map takes the panel's place
            // (a press while the panel still slides out is not taken)
            PressMenuUntilThePanelShows(player, "tour-13-main-panel-again");
            ShootWhen(player, "tour-13-main-panel-again", PanelShown, "the main panel again");
            player.Click(FirstTabX, TabY);
            Png task = ShootWhen(player, "tour-14-task-tab", p => p.Count(BagRow) < 20000 && p.Count(Cream) < 20000 && PanelShown(p), "the task tab");
            player.Click(MapButtonX, MapButtonY);
            ShootWhen(player, "tour-15-world-map", p => p.Crop(0, 160, PanelRight, 400).CountDifferentFrom(task.Crop(0, 160, PanelRight, 400)) > PanelRight * 400 / 3,
                "the world map");
        });
    }

    // Window pixels at zoom 2: list rows 48 high the page line's (row 0) centre at 183; the left list's
    // and the right one's text; the shop's row; the bag's last row, half shown; the item menu's first button for a row low in the list.
    private const int ListX = 240, BesideX = 790, ShopRowY = 180, LastBagRowY = 546, FirstButtonX = 56, ButtonY = 405;

    private static int RowY(int row) => 183 + row * 48;

    // the details box, white, over the list from its top; the menu's first wooden button under it
    // (read beside the icon cells, which are wooden too)
    private static bool DetailsShown(Png p, int top, int left = 6) => p.Share(left + 14, top, left + 344, top + 100, c => c.r > 250 && c.g > 250 && c.b > 250) > 0.5;

    private static bool MenuShown(Png p, int top, int left = 4) => p.Share(left + 76, top + 10, left + 100, top + 80, Wood) > 0.6;

    // where the details and the first button stand for a row low in the list, for the shop's first row, and for a
    // low row of the bag beside the chest
    private const int LowDetailsY = 180, LowMenuY = 360, ShopDetailsY = 82, ShopMenuY = 215;
    private const int BesideDetailsX = 420, BesideDetailsY = 334, BesideMenuX = 552, BesideMenuY = 500;

    private static bool Changed(Png p, Png before, int x, int y, int w, int h) => p.Crop(x, y, w, h).CountDifferentFrom(before.Crop(x, y, w, h)) > w * h / 10;

    // the gold's coins in a row's icon cell of the left list or of the right one
    private static double GoldInRow(Png p, int row, int left = 6) => p.Share(left, RowY(row) - 20, left + 64, RowY(row) + 20, c => c.r > 200 && c.g is > 140 and < 215 && c.b < 110);

    private static bool ShopTab((int r, int g, int b) c) => c.g > c.r + 40 && c.g > c.b + 20;

    private static bool Yellow((int r, int g, int b) c) => c.r > 230 && c.g > 230 && c.b < 120;

    [SkippableFact]
    public void TheBagsItemDetailsAndMenuWearAnItemThenTheShopBuysAndTheChestStoresAndTakes()
    {
        var served = new NewPlayerWorld { GivesTask = true, WithBag = true };
        Tour(served, player =>
        {
            EnterWithTheTask(player, served, "tour-16-world");
            PressMenuUntilThePanelShows(player, "tour-17-main-panel");
            ShootWhen(player, "tour-17-main-panel", PanelShown, "the main panel");

            // the bag tab, then the wearable's row: its details over the list and its menu's buttons under them
            player.Click(FirstTabX + TabPitch, TabY);
            Png bag = ShootWhen(player, "tour-18-bag", p => p.Count(BagRow) > 20000, "the bag tab's rows");
            player.Click(ListX, RowY(3));
            ShootWhen(player, "tour-19-item-details-and-menu", p => DetailsShown(p, LowDetailsY) && MenuShown(p, LowMenuY), "the item's details and menu");

            // its first button wears it: the move goes out, and the worn item takes the empty body row
            player.Click(FirstButtonX, ButtonY);
            Assert.True(served.Heard(WearBytes, Wait), "no wear was sent:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-20-worn", p => !DetailsShown(p, LowDetailsY) && Changed(p, bag, 4, RowY(2) - 20, 68, 40) && Changed(p, bag, 4, RowY(3) - 20, 68, 40),
                "the worn item among the body rows");

            // the shop beside the bag: its one tab and row
            served.Send(c => c.SendPlainShop());
            Png shop = ShootWhen(player, "tour-21-shop", p => p.Share(190, 106, 288, 152, ShopTab) > 0.5 && p.Share(560, 160, 1020, 195, Yellow) > 0.5, "the shop beside the bag");
            player.Click(ListX, ShopRowY);
            ShootWhen(player, "tour-22-shop-item-menu", p => DetailsShown(p, ShopDetailsY) && MenuShown(p, ShopMenuY), "the shop item's details and menu");
            player.Click(FirstButtonX, ShopMenuY + 45);
            Assert.True(served.Heard(BuyBytes, Wait), "no buy was sent:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-23-bought", p => !DetailsShown(p, ShopDetailsY) && Changed(p, shop, 560, LastBagRowY, 64, 20), "the bought item in the bag's last row");

            // the chest beside the bag: store the bag's second capsule, then take the chest's gold
            served.Send(c => c.SendChest());
            Png chest = ShootWhen(player, "tour-24-chest", p => Changed(p, shop, 4, RowY(5) - 20, 68, 40) && p.Share(560, 160, 1020, 195, Yellow) > 0.5, "the chest beside the bag");
            player.Click(BesideX, RowY(7));
            ShootWhen(player, "tour-25-bag-item-menu", p => DetailsShown(p, BesideDetailsY, BesideDetailsX) && MenuShown(p, BesideMenuY, BesideMenuX),
                "the bag item's details and menu beside the chest");
            player.Click(BesideMenuX + 52, BesideMenuY + 45);
            Assert.True(served.Heard(StoreBytes, Wait), "no store was sent:\n" + served.HeardSoFar);
            Png stored = ShootWhen(player, "tour-26-stored", p => !MenuShown(p, BesideMenuY, BesideMenuX) && Changed(p, chest, 4, RowY(2) - 20, 68, 40) && Changed(p, chest, 556, RowY(7) - 20, 68, 40),
                "the capsule moved into the chest");
            player.Click(ListX, RowY(3));
            ShootWhen(player, "tour-27-chest-item-menu", p => DetailsShown(p, LowDetailsY) && MenuShown(p, LowMenuY), "the chest item's menu");
            player.Click(FirstButtonX, ButtonY);
            Assert.True(served.Heard(TakeBytes, Wait), "no take was sent:\n" + served.HeardSoFar);
            Assert.True(GoldInRow(stored, 3) > 0.05, "the chest's gold is not where the tour takes it from");
            ShootWhen(player, "tour-28-taken", p => !MenuShown(p, LowMenuY) && GoldInRow(p, 3) < 0.01 && GoldInRow(p, 7, 558) > 0.05,
                "the gold taken out of the chest into the bag's emptied slot");
        });
    }

    private const string OfferBytes = "AA 00 06 02 00 00 00 00 00", LockBytes = "AA 00 01 05", AcceptBytes = "AA 00 01 07";

    // Window pixels at zoom 2: the trade's own-offer tab, the lock and finish buttons at the rows' right, the question's yes.
    private const int OwnOfferTabX = 290, TradeTabY = 128, TradeButtonX = 430, LockY = 280, DoneY = 328, YesX = 440, YesY = 522;

    // the question box's inside
    private static bool Parchment((int r, int g, int b) c) => Math.Abs(c.r - 0xEF) <= 3 && Math.Abs(c.g - 0xE5) <= 3 && Math.Abs(c.b - 0xC2) <= 3;

    private static bool ButtonBlue(Png p, int y) => p.Share(404, y - 14, 456, y + 14, c => c.b > c.r + 30 && c.b > c.g) > 0.4;

    [SkippableFact]
    public void ATradeOffersAnItemLocksAndAccepts()
    {
        var served = new NewPlayerWorld { WithBag = true };
        Tour(served, player =>
        {
            EnterAsNewPlayer(player, served);
            ShootWhen(player, "tour-29-world", p => p.DistinctColours(64) >= 64, "the world");
            served.Send(c =>
            {
                c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(7, -1, new CharLook("Bo", 0, 300, 300)));
                c.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeWith(1, 7));
            });

            // the trade opens on the bag's tab beside the partner's still open offer
            Png trade = ShootWhen(player, "tour-30-trade", p => p.Share(140, 106, 234, 152, ShopTab) > 0.5 && p.Count(BagRow) > 20000, "the trade beside the bag");
            Assert.True(PanelShown(trade), "the trade's panel top is missing");

            // a bag row's details and menu; its first button offers the item
            player.Click(ListX, RowY(3));
            ShootWhen(player, "tour-31-trade-item-menu", p => DetailsShown(p, LowDetailsY) && MenuShown(p, LowMenuY), "the bag item's details and menu");
            player.Click(FirstButtonX, ButtonY);
            Assert.True(served.Heard(OfferBytes, Wait), "no offer was sent:\n" + served.HeardSoFar);

            // the own offer's tab: the offered item, the gold, the lock button
            player.Click(OwnOfferTabX, TradeTabY);
            Png own = ShootWhen(player, "tour-32-own-offer", p => p.Share(244, 106, 338, 152, ShopTab) > 0.5 && ButtonBlue(p, LockY), "the own offer with its lock button");

            // locking: the lock goes out, the partner locks his offer (two items and the gold) and the button to finish shows
            player.Click(TradeButtonX, LockY);
            Assert.True(served.Heard(LockBytes, Wait), "no lock was sent:\n" + served.HeardSoFar);
            Png locked = ShootWhen(player, "tour-33-both-locked", p => ButtonBlue(p, DoneY) && Changed(p, own, 556, 208, 68, 44), "the partner's locked offer and the finish button");

            // the finish button asks; yes sends the acceptance and the server's end closes the trade
            player.Click(TradeButtonX, DoneY);
            ShootWhen(player, "tour-34-accept-question", p => p.Share(180, 380, 840, 500, Parchment) > 0.6, "the acceptance question");
            player.Click(YesX, YesY);
            Assert.True(served.Heard(AcceptBytes, Wait), "no acceptance was sent:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-35-trade-done", p => !PanelShown(p) && p.Share(180, 380, 840, 500, Parchment) < 0.2, "the world after the trade");
        });
    }

    private const string FriendsBytes = "B0 00 01 00", EnemiesBytes = "9D 00 01 00";

    // the functions tab's account row; the rows under the account list's five stand bare
    private const int AccountRowY = 518;

    /// <summary>The menu key until the main panel shows, then its functions tab.</summary>
    private static Png OpenFunctions(WindowPlayer player, string functionsShot)
    {
        PressMenuUntilThePanelShows(player, functionsShot);
        player.Click(FirstTabX + 4 * TabPitch, TabY);
        return ShootWhen(player, functionsShot, p => p.Share(388, 106, 470, 152, ShopTab) > 0.5, "the functions tab");
    }

    /// <summary>The functions tab's account row: the account list.</summary>
    private static Png OpenAccountList(WindowPlayer player, string functionsShot, string accountShot)
    {
        Png functions = OpenFunctions(player, functionsShot);
        player.Click(ListX, AccountRowY);
        return ShootWhen(player, accountShot, p => Changed(p, functions, 10, 410, 460, 150), "the account list");
    }

    [SkippableFact]
    public void TheAccountListOpensFriendsEnemiesAndTheMessageList()
    {
        var served = new NewPlayerWorld { GivesTask = true };
        Tour(served, player =>
        {
            EnterWithTheTask(player, served, "tour-36-world");
            PressMenuUntilThePanelShows(player, "tour-37-main-panel");

            // the functions tab, its account row, and in the account list friends (asked of the server)
            Png account = OpenAccountList(player, "tour-38-functions-tab", "tour-39-account-list");
            player.Click(ListX, RowY(1));
            Assert.True(served.Heard(FriendsBytes, Wait), "the friends were not asked for:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-40-friends", p => Changed(p, account, 10, 160, 460, 140), "the friend list");

            // its close button goes back to the account list: enemies
            player.Click(332, 26);
            ShootWhen(player, "tour-41-back-to-account", p => !Changed(p, account, 10, 300, 460, 140), "the account list after the friends");
            player.Click(ListX, RowY(2));
            Assert.True(served.Heard(EnemiesBytes, Wait), "the enemies were not asked for:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-42-enemies", p => Changed(p, account, 10, 160, 460, 140), "the enemy list");

            // and the message list, the client's own
            player.Click(332, 26);
            ShootWhen(player, "tour-43-back-to-account", p => !Changed(p, account, 10, 300, 460, 140), "the account list after the enemies");
            player.Click(ListX, RowY(3));
            ShootWhen(player, "tour-44-message-list", p => Changed(p, account, 10, 160, 460, 140), "the message list");
        });
    }

    private const string ZonesBytes = "1D 00 00";

    // the functions tab's settings row, half shown at the list's foot
    private const int SettingsRowY = 555;

    // the dark marks in the first setting's box, "[x]" or "[ ]"
    private static double Ticks(Png p) => p.Share(24, 172, 44, 190, c => c.r < 120 && c.g < 90);

    // Window pixels at zoom 2: the functions tab's zone row; the assistant's tabs, 104 apart, and its first feature
    private const int ZoneRowY = 423, FirstFeatureY = 188;

    private static int AssistantTabX(int tab) => 134 + tab * 104;

    private static bool AssistantTab(Png p, int tab) => p.Share(AssistantTabX(tab) - 44, 108, AssistantTabX(tab) + 44, 150, ShopTab) > 0.5;

    // the first feature's status line in the colour of "on"
    private static double FeatureOn(Png p) =>
        p.Share(10, 188, 140, 206, c => Math.Abs(c.r - 0x83) <= 3 && Math.Abs(c.g - 0xC6) <= 3 && Math.Abs(c.b - 0x29) <= 3);

    [SkippableFact]
    public void TheZoneListTheAssistantsTabsAndFeatureAndASettingTicked()
    {
        var served = new NewPlayerWorld { GivesTask = true };
        Tour(served, player =>
        {
            EnterWithTheTask(player, served, "tour-45-world");

            // the functions tab's zone row asks for the zones; their list shows each zone's fill by how full it is
            OpenFunctions(player, "tour-46-functions-tab");
            player.Click(ListX, ZoneRowY);
            Assert.True(served.Heard(ZonesBytes, Wait), "the zones were not asked for:\n" + served.HeardSoFar);
            ShootWhen(player, "tour-47-zone-list", p => p.Share(6, RowY(0) - 20, 70, RowY(0) + 20, ShopTab) > 0.8
                && p.Share(6, RowY(3) - 20, 70, RowY(3) + 20, c => c.r > 180 && c.g < 60 && c.b < 60) > 0.8, "the zone list");
            player.Click(332, 26);

            // the assistant's row: its three tabs, and a feature switched on in the second
            OpenFunctions(player, "tour-48-functions-tab");
            player.Click(ListX, RowY(0));
            ShootWhen(player, "tour-49-assistant-items", p => AssistantTab(p, 0), "the assistant's first tab");
            player.Click(AssistantTabX(1), TradeTabY);
            Png features = ShootWhen(player, "tour-50-assistant-features", p => AssistantTab(p, 1), "the assistant's features");
            Assert.True(FeatureOn(features) < 0.005, "the first feature is on before its switch");
            player.Click(ListX, FirstFeatureY);
            ShootWhen(player, "tour-51-feature-on", p => FeatureOn(p) > 0.02, "the first feature switched on");
            player.Click(AssistantTabX(2), TradeTabY);
            ShootWhen(player, "tour-52-assistant-guide", p => AssistantTab(p, 2), "the assistant's guide");

            // the settings' row, half under the list's foot: the settings, and the first one's box ticked by a click
            player.Click(332, 26);
            Png functions = OpenFunctions(player, "tour-53-functions-tab");
            player.Click(ListX, SettingsRowY);
            Png settings = ShootWhen(player, "tour-54-settings", p => Changed(p, functions, 10, 410, 460, 150), "the settings list");
            player.Click(ListX, RowY(0));
            ShootWhen(player, "tour-55-setting-ticked", p => Ticks(p) > Ticks(settings) + 0.05, "the first setting ticked");
        });
    }
}
