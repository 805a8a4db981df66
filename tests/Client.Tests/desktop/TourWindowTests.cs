using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The window toured as a player meets it, one client run for a group of steps: the mouse and keys are X input by
/// xdotool, and each step's picture is read from the display when what marks the step shows (bounded), so no step
/// depends on the frame rate. The pictures are kept under screenshots/ as the tour's record.
/// </summary>
public class TourWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    // Window pixels at zoom 2 (a 512 × 300 canvas): the login menu's first button, the creation screen's name field
    // and its centre soft key.
    private const int PlayNewX = 512, PlayNewY = 290, NameFieldX = 512, NameFieldY = 80, CreateX = 512, CreateY = 580;

    /// <summary>The server's side of a new player: a guest account, the data, the creation, then map 21, noting every
    /// public chat line.</summary>
    private sealed class NewPlayerWorld
    {
        public readonly ManualResetEventSlim GuestAsked = new(), CreationAsked = new(), Created = new(), Entered = new();
        public readonly List<string> Chat = new();

        /// <summary>Gives the player a hunting task once it stands on the map, which brings the menu.</summary>
        public bool GivesTask { get; init; }

        public int ChatCount
        {
            get { lock (Chat) return Chat.Count; }
        }

        public void Serve(ScriptedServer server, CancellationToken stop)
        {
            string res = GameDataSet.FindResDir();
            var set = new GameDataSet(res);
            var world = new WorldSet(res);
            try
            {
                using ServerConnection conn = server.Accept(Wait);
                while (!stop.IsCancellationRequested)
                {
                    ReceivedFrame f;
                    try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                    catch (TimeoutException) { continue; }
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
                        Created.Set();
                        conn.SendCreatedCharacter(world, 21);
                    }
                    else
                    {
                        if (f.Command == WorldSet.MapEnteredCommand && !Entered.IsSet)
                        {
                            Entered.Set();
                            if (GivesTask) conn.SendHuntTask();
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

        private static string Utf(byte[] payload) =>
            payload.Length < 2 ? "" : System.Text.Encoding.UTF8.GetString(payload, 2, Math.Min(payload.Length - 2, payload[0] << 8 | payload[1]));
    }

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

    [SkippableFact]
    public void ANewPlayerLogsInCreatesACharacterEntersTheWorldAndSaysALine()
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        WindowPlayer.SkipWithoutXdotool();
        using var display = ChildDisplay.Open();
        Skip.If(!display.CanShoot, "the display's picture cannot be read without Xvfb");
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var served = new NewPlayerWorld();
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => served.Serve(server, stop.Token)) { IsBackground = true, Name = "tour server" };
        serving.Start();
        try
        {
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");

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
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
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

    [SkippableFact]
    public void WithATaskTheMenuKeyOpensTheMainPanelWhoseTabsSwitchByClickAndItsCloseButtonShutsIt()
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");
        WindowPlayer.SkipWithoutXdotool();
        using var display = ChildDisplay.Open();
        Skip.If(!display.CanShoot, "the display's picture cannot be read without Xvfb");
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var served = new NewPlayerWorld { GivesTask = true };
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => served.Serve(server, stop.Token)) { IsBackground = true, Name = "tour server" };
        serving.Start();
        try
        {
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
            EnterAsNewPlayer(player, served);
            Assert.True(player.WaitForLine("TASKx " + CombatExchange.HuntTask, Wait), "the task never arrived:\n" + player.Output);
            Png world = ShootWhen(player, "tour-6-world-with-task", p => p.DistinctColours(64) >= 64, "the world");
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
            for (int i = 0; i < 10 && !PanelShown(player.Shoot("tour-13-main-panel-again")); i++)
            {
                player.Press("F1");
                Thread.Sleep(1000);
            }
            ShootWhen(player, "tour-13-main-panel-again", PanelShown, "the main panel again");
            player.Click(FirstTabX, TabY);
            Png task = ShootWhen(player, "tour-14-task-tab", p => p.Count(BagRow) < 20000 && p.Count(Cream) < 20000 && PanelShown(p), "the task tab");
            player.Click(MapButtonX, MapButtonY);
            ShootWhen(player, "tour-15-world-map", p => p.Crop(0, 160, PanelRight, 400).CountDifferentFrom(task.Crop(0, 160, PanelRight, 400)) > PanelRight * 400 / 3,
                "the world map");
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
    }
}
