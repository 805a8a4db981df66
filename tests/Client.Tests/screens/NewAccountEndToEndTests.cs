using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server on 127.0.0.1: a new account creates its character.</summary>
[Collection(ClassWideCollection.Name)]
public class NewAccountEndToEndTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    private static readonly GameDataSet Set = new(GameDataSet.FindResDir());
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private static string Plain(ReceivedFrame f) => Bytes.ToHex(GameDataExchange.Plain(f));

    private static void RunUntil(BootedClient c, Func<bool> condition) => LoginRoadBoot.RunUntil(c, condition);

    private static T Await<T>(BootedClient c, Func<T> serverSide) => LoginRoadBoot.Await(c, serverSide);

    /// <summary>Plays from the login menu (as a new guest, or with a saved account) through the data handshake until
    /// the server's request to create a character has made the creation screen current.</summary>
    private static ServerConnection ToCreation(BootedClient c, ScriptedServer server, bool guest)
    {
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        Assert.Equal(2, Await(c, () => conn.Expect(-29, Wait)).Payload[0]);
        if (!guest)
        {
            c.Host.Invoke(() =>
            {
                RecordStore.saveString("acc", "demo1");
                RecordStore.saveString("pass", "secret");
                GameCanvas.getLoginMenuScreen().show();
            });
        }
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal(guest ? "Chơi mới" : "Chơi TK: demo1", c.Host.Invoke(() => menu.menuCommands[0].caption));
        TapOn(c, c.Host.Invoke(() => menu.menuCommands[0]));
        if (guest)
        {
            Assert.Equal("9B 00 03 00 00 01", Plain(Await(c, () => conn.Expect(LoginExchange.GuestCommand, Wait))));
            conn.SendGuestAccount("guest123");
            RunUntil(c, () => RecordStore.loadString("userAo0") == "guest123");
            Assert.Equal(2, Await(c, () => conn.Expect(-29, Wait)).Payload[0]);
            Assert.Equal("E3 00 15 00 00 08 67 75 65 73 74 31 32 33 00 00 00 05 32 2E 33 2E 37 01",
                Plain(Await(c, () => conn.Expect(-29, Wait))));
        }
        else
        {
            Assert.Equal(0, Await(c, () => conn.Expect(-29, Wait)).Payload[0]);
        }

        Assert.Equal("E4 00 01 0D", Plain(Await(c, () => conn.RunGameData(Set, Wait)).Last()));
        Assert.Equal("DA 00 00", Plain(Await(c, () => conn.Expect(Wait))));
        conn.Send(WorldSet.DecorationTemplatesCommand, World.DecorationTemplates());
        conn.Send(WorldSet.TileFlagCommand, World.TileFlagTable());
        conn.SendCreateCharacter();
        RunUntil(c, () => GameCanvas.currentScreen is CharacterCreateScreen);
        return conn;
    }

    /// <summary>The next frame the client sends whose plain bytes start with <paramref name="prefix"/>; the frames
    /// before it (picture and small-image requests) are passed over.</summary>
    private static string Next(BootedClient c, ServerConnection conn, string prefix) => Await(c, () =>
    {
        while (true)
        {
            string f = Plain(conn.Expect(Wait));
            if (f.StartsWith(prefix, StringComparison.Ordinal)) return f;
        }
    });

    /// <summary>A pointer tap on the centre of a command, as the player's finger gives it.</summary>
    private static void TapOn(BootedClient c, Command command) =>
        TapAt(c, command.x + command.width / 2, command.y + command.height / 2);

    /// <summary>A tap at a point of the canvas, pressed for two frames and let go for two.</summary>
    private static void TapAt(BootedClient c, int x, int y)
    {
        int z = c.Host.Invoke(() => Graphics.zoom);
        c.Host.Input.Press(x * z, y * z);
        c.Host.RunFrames(2);
        c.Host.Input.Release();
        c.Host.RunFrames(2);
    }

    /// <summary>Types the lower-case letters one key press a frame.</summary>
    private static void TypeLetters(BootedClient c, string letters)
    {
        foreach (char ch in letters)
        {
            c.Host.Input.Type(EngineKey.A + (ch - 'a'), ch);
            c.Host.RunFrame();
        }
    }

    private static bool IsFullScreenFill(DrawCall d, int w, int h) =>
        d.Kind == DrawKind.Texture && d.FillColor != null && d.ScreenDest.X <= 0 && d.ScreenDest.Y <= 0
        && d.ScreenDest.X + d.ScreenDest.Width >= w && d.ScreenDest.Y + d.ScreenDest.Height >= h;

    /// <summary>The index in the last painted frame of the last label with this text, or −1.</summary>
    private static int LastLabel(IReadOnlyList<DrawCall> frame, string text)
    {
        for (int i = frame.Count - 1; i >= 0; i--)
            if (frame[i].Kind == DrawKind.Label && frame[i].Text == text) return i;
        return -1;
    }

    private static BootedClient Boot(ScriptedServer server) => new(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));

    private static string DialogText(BootedClient c) => c.Host.Invoke(() => string.Join(" ", GameCanvas.msgDlg!.lines));

    /// <summary>The textures the renderer still holds (what a window would keep on its device).</summary>
    private static int HeldTextures(BootedClient c) => c.Host.Invoke(() => c.Host.Recorder.HeldTextures.Count);

    [Fact]
    public void ReopeningTheCreationScreenAgainAndAgainLetsTheReplacedMapPicturesGo()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToCreation(c, server, guest: true);
        // each opening picks a race at random and shows that race's tiles and background
        var held = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            conn.SendCreateCharacter();
            c.Host.RunFrames(3);
            held.Add(HeldTextures(c));
        }
        // a question after them shows once every opening before it has been handled
        conn.Send(DialogMessages.YesNoCommand, DialogMessages.YesNo("Tiếp tục?", "1"));
        RunUntil(c, () => GameCanvas.currentDialog != null);
        held.Add(HeldTextures(c));
        Assert.IsType<CharacterCreateScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
        // the races' backgrounds differ by a few layers; what one race held is let go when another's is shown
        Assert.True(held.Max() - held.Min() <= 40, "textures held after each opening: " + string.Join(", ", held));
    }

    [Fact]
    public void ANewGuestReachesTheCreationScreenOverItsRaceMapAndCreatesACharacter()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToCreation(c, server, guest: true);

        // the race's map is current: its tile set, the camera on the figure, its decorations read
        var (race, tileSet, decorations, figureShown) = c.Host.Invoke(() => (CharacterCreateScreen.selectedRace, MapScene.current.tileSetId,
            CharCreationMaps.decorations[CharacterCreateScreen.selectedRace]!.size(), !MapScene.current.decorHidden));
        Assert.Equal(4 * race + 1, tileSet);
        Assert.Equal(8, decorations);
        Assert.True(figureShown);

        // the screen is seen: the race buttons, the name field and "Tạo mới" are painted and no fill covers them
        c.Host.RunFrames(3);
        var frame = c.Host.LastPaintedFrame;
        int w = c.Host.ScreenWidth, h = c.Host.ScreenHeight;
        string[] raceNames = c.Host.Invoke(() => TextResources.text104);
        int[] drawn = [.. raceNames.Select(n => LastLabel(frame, n)), LastLabel(frame, "Tên nhân vật"), LastLabel(frame, "Tạo mới")];
        Assert.All(drawn, i => Assert.True(i >= 0, "a part of the creation form is not painted: "));
        Assert.False(frame.Skip(drawn.Min()).Any(d => IsFullScreenFill(d, w, h)), "a full-screen fill covers the creation form");
        Assert.DoesNotContain(frame, d => d.Kind == DrawKind.Label && d.Text == "Xin chờ");

        // the player taps the name field, types the name and taps "Tạo mới"
        var (field, softKeysX, softKeysY) = c.Host.Invoke(() =>
            (CharacterCreateScreen.nameField, GameCanvas.width / 2, Screen.softKeyTop + Screen.softKeyHeight / 2));
        TapAt(c, field.x + field.width / 2, field.y + field.height / 2);
        TypeLetters(c, "abcde");
        Assert.Equal("abcde", c.Host.Invoke(() => CharacterCreateScreen.nameField.text));
        TapAt(c, softKeysX, softKeysY);
        int head = CharacterCreateScreen.headParts[race][c.Host.Invoke(() => CharacterCreateScreen.selectedHair)];
        Assert.Equal($"E4 00 0A 02 00 05 61 62 63 64 65 {race:X2} {head:X2}", Next(c, conn, "E4 00 0A 02"));
        Assert.True(c.Host.Invoke(() => WaitIndicator.showing && GameCanvas.currentScreen is CharacterCreateScreen));

        // the server's character and map: the race answer, the map entered, the game screen current
        conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        Assert.Equal("D7 00 01 01", Next(c, conn, "D7"));
        conn.SendMap(World, 21);
        Assert.Equal("D9 00 00", Next(c, conn, "D9"));
        RunUntil(c, () => GameCanvas.currentScreen is GameScreen && !Character.inTransit);
        // the map entry forgot the creation screen
        Assert.Equal((21, false), c.Host.Invoke(() => (MapScene.current.mapId, CharacterCreateScreen.hasInstance)));
        // the world is painted with no waiting overlay over it: the wait box shows the map's name and zone instead
        c.Host.RunFrames(3);
        frame = c.Host.LastPaintedFrame;
        Assert.DoesNotContain(frame, d => d.Kind == DrawKind.Label && d.Text == "Xin chờ");
        Assert.Contains(frame, d => d.Kind == DrawKind.Label && d.Text == "Khu vực " + c.Host.Invoke(() => MapScene.current.zoneId));
        Assert.False(c.Host.Invoke(() => WaitIndicator.spinner));
        c.Host.RunFrames(30);
        Assert.False(c.Host.Invoke(() => WaitIndicator.showing));
    }

    [Fact]
    public void ANewPlayersRoadFromTheLoginMenuIntoTheWorldLogsNoErrorLine()
    {
        // the class-wide state the boot puts back first (its text field looks for its frame before any client is up)
        EntryState.Reset();
        var log = new RecordingSink();
        ILogSink oldSink = Log.Sink;
        Log.Sink = log;
        try
        {
            using var server = ScriptedServer.Start();
            using var c = Boot(server);
            using ServerConnection conn = ToCreation(c, server, guest: true);
            c.Host.RunFrames(3);
            c.Host.Invoke(() =>
            {
                CharacterCreateScreen.nameField.setText("abcde");
                CharacterCreateScreen.instance().centerCommand!.fire();
            });
            Next(c, conn, "E4 00 0A 02");
            conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
            Next(c, conn, "D7");
            conn.SendMap(World, 21);
            Next(c, conn, "D9");
            RunUntil(c, () => GameCanvas.currentScreen is GameScreen && !Character.inTransit);
            c.Host.RunSteps(60);
        }
        finally
        {
            Log.Sink = oldSink;
        }
        var lines = log.Lines;
        Assert.Contains(lines, l => l.Item2 == "cur Screen: GameScreen");
        Assert.DoesNotContain(lines, l => l.Item1 == LogLevel.Error || l.Item2.StartsWith("ERROR:", StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusalDuringCreationHidesTheWaitNoticeShowsItsTextAndKeepsTheScreen()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToCreation(c, server, guest: true);
        c.Host.Invoke(() =>
        {
            CharacterCreateScreen.nameField.setText("trungten");
            CharacterCreateScreen.instance().centerCommand!.fire();
        });
        Next(c, conn, "E4 00 0D 02");
        conn.SendRefusal("Tên đã có người dùng");
        RunUntil(c, () => GameCanvas.currentDialog != null);
        Assert.Equal("Tên đã có người dùng", DialogText(c));
        Assert.False(c.Host.Invoke(() => WaitIndicator.showing));
        Assert.IsType<CharacterCreateScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
        c.Host.RunSteps(10);
        Assert.IsType<CharacterCreateScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CloseAsksAGuestFirstAndThenEndsTheSessionAtTheLoginMenu(bool guest)
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToCreation(c, server, guest);
        c.Host.Invoke(() => CharacterCreateScreen.instance().leftCommand!.fire());
        if (guest)
        {
            Assert.Equal(CharacterCreateScreen.CloseQuestion, DialogText(c));
            Assert.IsType<CharacterCreateScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
            Assert.False(conn.WaitClosed(TimeSpan.FromMilliseconds(200)));
            Assert.Equal("Có", c.Host.Invoke(() => GameCanvas.msgDlg!.left!.caption));
            c.Host.Invoke(() => GameCanvas.msgDlg!.left!.fire());
            Assert.Null(c.Host.Invoke(() => GameCanvas.currentDialog));
        }
        // the session ends; the login menu then opens a fresh connection of its own
        Assert.True(conn.WaitClosed(Wait));
        Assert.IsType<LoginMenuScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
    }
}
