using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, entering the world after the data handshake against the scripted server.</summary>
[Collection(ClassWideCollection.Name)]
public partial class WorldEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    internal static string Hex(int command, byte[] payload) => Bytes.ToHex(WireCodec.Frame((sbyte)command, payload, true));

    /// <summary>A client through the login and the data handshake, with the scripted connection.</summary>
    internal sealed class InWorld : IDisposable
    {
        public readonly ScriptedServer Server = ScriptedServer.Start();
        public readonly BootedClient Client;
        public readonly ServerConnection Conn;

        /// <summary>A guest in the world after the data handshake; on the small screen at zoom 1 when asked.</summary>
        public InWorld(GameDataSet? set = null, bool smallScreen = false)
        {
            Client = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, Server.Port, smallScreen));
            Conn = LoginAsGuest(Client, Server);
            Handshake(Client, Conn, set ?? Set);
        }

        public T On<T>(Func<T> f) => Client.Host.Invoke(f);

        /// <summary>A finger's tap at a logical point of the canvas: down for two frames, then up.</summary>
        public void Tap(int x, int y)
        {
            int zoom = On(() => Graphics.zoom);
            Client.Host.Input.Press(x * zoom, y * zoom);
            Client.Host.RunSteps(2);
            Client.Host.Input.Release();
            Client.Host.RunSteps(2);
        }

        /// <summary>The client's frames until one reads <paramref name="hex"/>, that one included.</summary>
        public List<string> Until(string hex) => Await(Client, () =>
        {
            var seen = new List<string>();
            do seen.Add(Plain(Conn.Expect(Wait)));
            while (seen[^1] != hex);
            return seen;
        });

        /// <summary>Every frame the client sent that is waiting, once nothing more comes for a while.</summary>
        public List<string> Drain() => WorldEndToEndTests.Drain(Conn).Select(Plain).ToList();

        /// <summary>Sends the map tables and the plain own character, then waits for the race answer.</summary>
        public void SendOwnCharacter()
        {
            SendMapTables(Conn);
            Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
            Until("D7 00 01 01");
        }

        /// <summary>Sends 46 with (<paramref name="x"/>, <paramref name="y"/>) and runs until the own character stands
        /// there, its move over, and the map's name has gone from the wait box (input waits for it).</summary>
        public void StandAt(int x, int y)
        {
            Conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
            LoginRoadBoot.RunUntil(Client, () => !Character.inTransit && Character.myCharacter.x == x && !WaitIndicator.showing);
        }

        /// <summary>A key pressed and let go, two steps each, as a player's key is.</summary>
        public void Press(EngineKey key, char typed = '\0')
        {
            Client.Host.Input.KeyDown(key, typed: typed);
            Client.Host.RunSteps(2);
            Client.Host.Input.KeyUp(key);
            Client.Host.RunSteps(2);
        }

        public void Dispose()
        {
            Conn.Dispose();
            Client.Dispose();
            Server.Dispose();
        }
    }

    private static List<ReceivedFrame> Drain(ServerConnection conn)
    {
        var seen = new List<ReceivedFrame>();
        while (true)
        {
            try { seen.Add(conn.Expect(TimeSpan.FromMilliseconds(300))); }
            catch (TimeoutException) { return seen; }
        }
    }

    internal static void SendMapTables(ServerConnection conn, byte[]? tileFlags = null)
    {
        conn.Send(WorldSet.TileFlagCommand, tileFlags ?? World.TileFlagTable());
        conn.Send(WorldSet.DecorationTemplatesCommand, World.DecorationTemplates());
        conn.Send(WorldSet.DecorationVersionsCommand, World.DecorationVersions());
    }

    /// <summary>The flag word every cell of the current grid should carry under tile set <paramref name="set"/>.</summary>
    private static int[] ExpectedFlags(int[] tiles, int set) =>
        tiles.Select(t => World.TileFlags[set].Where(v => v.tiles.Contains(t)).Aggregate(0, (f, v) => f | v.flag)).ToArray();

    private const string OwnCharacterHex =
        "E2 00 41 00 00 00 03 E9 00 01 00 09 00 05 68 65 72 6F 31 00 00 00 00 00 00 00 00 03 E8 00 00 00 00 00 00 00 00 00 00 00 00 03 E8 00 00 00 00 00 00 00 05"
        + " 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00";

    private const string Map5Hex =
        "E8 00 32 05 00 06 05 00 00 05 4D 61 70 20 35 00 02 1C 01 98 01 04 4C 01 68 04 7E 01 98 00 00 00 05 4D 61 70 20 36 00 00 00 00 00 00 00 00 00 00 00 00 05 00 00";

    [Fact]
    public void InTheWorldATimedNoticeWearsTheLoadedButtonsAndTheTaskPointerIsLoaded()
    {
        using var w = new InWorld();
        SendMapTables(w.Conn);
        w.Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        w.Until("D7 00 01 01");
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        w.Until("D9 00 00");
        var seen = w.On(() =>
        {
            var n = new TimedNotice();
            n.setup("Mời vào đội", new Command("Có", null, 1, null), new Command("Không", null, 2, null));
            return (n.acceptCommand!.image != null && n.acceptCommand.image == GameScreen.noticeButton,
                n.declineCommand!.focusImage != null && n.declineCommand.focusImage == GameScreen.noticeButtonPressed,
                n.acceptCommand.width, n.declineCommand.height, Panel.pointerImage?.getWidth(), Panel.pointerImage?.getHeight());
        });
        Assert.Equal((true, true, 30, 28, (int?)60, (int?)56), seen);
    }

    [Fact]
    public void TheServersCharacterAndMapMakeTheGameScreenCurrentAndAServerChangeReplacesTheMap()
    {
        using var w = new InWorld();
        SendMapTables(w.Conn);
        Assert.Equal(OwnCharacterHex, Hex(WorldSet.SubCommand, WorldSet.OwnCharacter()));
        w.Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        // the race answer, and no client tag while none is set
        Assert.Equal(["D7 00 01 01"], w.Until("D7 00 01 01"));
        w.Client.Host.RunSteps(10);
        Assert.Empty(w.Drain());
        Assert.Equal(("hero1", 1001, Character.StateFall), w.On(() => (Character.myCharacter.name, Character.myCharacter.charId, Character.myCharacter.state)));

        Assert.Equal(Map5Hex, Hex(WorldSet.MapInfoCommand, World.MapInfo(5)));
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        Assert.Equal("D9 00 00", w.Until("D9 00 00")[^1]);
        Assert.True(w.On(() => GameCanvas.currentScreen is GameScreen));
        var (tiles, flags, setId) = w.On(() => (MapScene.current.tileIndices[..(MapScene.current.tileColumns * MapScene.current.tileRows)], MapScene.current.tileFlags[..(MapScene.current.tileColumns * MapScene.current.tileRows)], MapScene.current.tileSetId));
        Assert.Equal(6, setId);
        Assert.Equal(ExpectedFlags(tiles, 6), flags);
        Assert.Contains(flags, f => f != 0);
        Assert.Equal(["Map 6"], w.On(() => Enumerable.Range(0, MapScene.current.waypoints.size())
            .Select(i => string.Join(" ", ((Waypoint)MapScene.current.waypoints.elementAt(i)!).popup!.lines!)).ToArray()));
        Assert.Equal((540, 408, 1), w.On(() => (Character.myCharacter.x, Character.myCharacter.y, PopupBubble.popups.size())));

        Assert.Equal("2E 00 04 02 1C 01 98", Hex(WorldSet.ResetPointCommand, WorldSet.ResetPoint(540, 408)));
        w.Conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(540, 408));
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent && Character.myCharacter.x == 540
            && !WaitIndicator.showing);
        Assert.False(w.On(() => WaitIndicator.spinner));

        // the zone list is asked for once every 20 frames; the assistant's own refresh is switched off to see it
        w.On(() => AutoAssistant.zoneListRefreshOn = false);
        w.Drain();
        w.Client.Host.RunSteps(60);
        Assert.Equal(["1D 00 00", "1D 00 00", "1D 00 00"], w.Drain());
        Assert.Equal("1D 00 0B 02 00 01 05 0A 00 01 02 07 0A 00", Hex(WorldSet.ZoneListCommand, WorldSet.ZoneList()));
        w.Conn.Send(WorldSet.ZoneListCommand, WorldSet.ZoneList());
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.zoneIds.Length == 2);
        Assert.Equal(new[] { 0, 1 }, w.On(() => GameScreen.zoneIds));
        Assert.Equal(new[] { 5, 7 }, w.On(() => GameScreen.zonePlayers));

        // the server moves the player to map 2
        Assert.Equal("EA 00 00", Hex(WorldSet.MapLeaveCommand, []));
        w.On(() =>
        {
            MapScene.current.charsInMap.addElement(new Character());
            MapScene.current.monstersInMap.addElement(new Monster());
            return 0;
        });
        w.Conn.SendMapChange(World, 2);
        Assert.Equal("D9 00 00", w.Until("D9 00 00")[^1]);
        LoginRoadBoot.RunUntil(w.Client, () => !Character.inTransit && !Character.regionJumpSent);
        var after = w.On(() => (MapScene.current.mapId, MapScene.current.tileSetId, MapScene.current.tileColumns, MapScene.current.waypoints.size(), PopupBubble.popups.size(),
            MapScene.current.charsInMap.size(), MapScene.current.monstersInMap.size(), GameCanvas.currentScreen is GameScreen));
        Assert.Equal((2, 3, 60, 1, 1, 0, 0, true), after);
        (tiles, flags) = w.On(() => (MapScene.current.tileIndices[..(60 * 22)], MapScene.current.tileFlags[..(60 * 22)]));
        Assert.Equal(ExpectedFlags(tiles, 3), flags);
        Assert.Equal(["Map 3"], w.On(() => ((Waypoint)MapScene.current.waypoints.elementAt(0)!).popup!.lines!));
        Assert.Equal(World.Spawn(2), w.On(() => (Character.myCharacter.x, Character.myCharacter.y)));
    }

    [Fact]
    public void AMapWithoutAGridWaitsForTheServersGridAndThenEntersWithTheKeptBody()
    {
        using var w = new InWorld();
        SendMapTables(w.Conn, Bytes.Hex("01 02 00 00 00 02 02 03 05 00 00 00 04 01 05"));
        Assert.Equal("AE 00 0F 01 02 00 00 00 02 02 03 05 00 00 00 04 01 05",
            Hex(WorldSet.TileFlagCommand, Bytes.Hex("01 02 00 00 00 02 02 03 05 00 00 00 04 01 05")));
        w.Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        w.Until("D7 00 01 01");
        int mapBefore = w.On(() => MapScene.current.mapId);

        // map 200 of tile set 1: a spawn at (36, 24) on a grid the client does not have
        byte[] map200 = new PayloadBuilder().Byte(200).Byte(1).Byte(1).Byte(0).Byte(0).Utf("Map 200").Byte(0).Short(36).Short(24)
            .Byte(1).Short(0).Short(0).Short(24).Short(24).Bool(false).Bool(false).Utf("G").Byte(0).Byte(0).Byte(0).Byte(0).Short(0).Short(0).Short(0).Short(0).Byte(0).Byte(0).Byte(0).ToArray();
        Assert.StartsWith("C8 01 01", Bytes.ToHex(map200));
        w.Conn.Send(WorldSet.MapInfoCommand, map200);
        Assert.Equal(["E4 00 02 0A C8"], w.Until("E4 00 02 0A C8"));
        Assert.Equal((mapBefore, false), w.On(() => (MapScene.current.mapId, GameCanvas.currentScreen is GameScreen)));

        w.Conn.Send(GameDataSet.NotMapCommand, Bytes.Hex("0A 03 02 01 02 03 04 05 06"));
        Assert.Equal("D9 00 00", w.Until("D9 00 00")[^1]);
        var grid = w.On(() => (MapScene.current.mapId, MapScene.current.tileColumns, MapScene.current.tileRows, MapScene.current.waypoints.size(), GameCanvas.currentScreen is GameScreen));
        Assert.Equal((200, 3, 2, 1, true), grid);
        Assert.Equal(new[] { 0, 0, 2, 0, 6, 0 }, w.On(() => MapScene.current.tileFlags[..6]));
        // the kept body placed the player: on a two-row map it stands near the bottom and is nudged right
        Assert.InRange(w.On(() => Character.myCharacter.x), 36, 115);

        // a map with its own grid arriving meanwhile supersedes the kept one: a late grid then changes nothing
        w.Conn.Send(WorldSet.MapInfoCommand, map200);
        w.Until("E4 00 02 0A C8");
        w.Conn.Send(WorldSet.TileFlagCommand, World.TileFlagTable());
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        w.Until("D9 00 00");
        w.Conn.Send(GameDataSet.NotMapCommand, Bytes.Hex("0A 03 02 01 02 03 04 05 06"));
        w.Client.Host.RunSteps(30);
        Assert.Equal((5, 50, 22), w.On(() => (MapScene.current.mapId, MapScene.current.tileColumns, MapScene.current.tileRows)));
    }

    [Fact]
    public void AMapWhoseTileSetHasNoFlagTableEndsTheSessionWithTheRestartMessageAndNoReconnect()
    {
        using var w = new InWorld();
        using var logs = new LogCapture();
        // flag tables for tile set 1 only; map 5 uses set 6
        SendMapTables(w.Conn, Bytes.Hex("01 01 00 00 00 02 01 01"));
        w.Conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
        w.Until("D7 00 01 01");
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog is MessageDialog);
        Assert.Contains(logs.Lines, l => l.Line.Contains("Error Load Map"));
        Assert.Equal("Có lỗi xảy ra, xin vui lòng khởi động lại game.", w.On(() => string.Join(" ", ((MessageDialog)GameCanvas.currentDialog!).lines)));
        Assert.True(w.Conn.WaitClosed(Wait));
        w.Client.Host.RunSteps(120);
        Assert.False(w.On(() => AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker))));
        // back on the login menu the client may connect again to show it, but it never logs in again by itself
        if (w.Server.TryAccept(TimeSpan.FromMilliseconds(500), out var again))
        {
            using (again)
            {
                w.Client.Host.RunSteps(200);
                Assert.DoesNotContain(Drain(again!), f => f.Command == LoginExchange.LoginCommand && f.Payload is [0, ..]);
            }
        }
        Assert.True(w.On(() => GameCanvas.currentDialog is MessageDialog d && d.lines.Length > 0));
    }
}
