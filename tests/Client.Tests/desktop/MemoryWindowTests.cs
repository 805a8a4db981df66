using System.Diagnostics;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window over a long session: the server opens the creation screen again and again, then moves the player
/// between two maps; the pictures each opening and each map load are let go, so the process does not grow.
/// </summary>
public class MemoryWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    private const int Reopenings = 200, MapChanges = 100;
    private const long Allowance = 30L * 1024 * 1024;
    // the first button of the login menu at zoom 2, as the creation window tests click it
    private const int PlayNewX = 512, PlayNewY = 290;

    [SkippableFact]
    public void TwoHundredCreationOpeningsAndAHundredMapChangesEndWithinThirtyMegabytesOfTheStart()
    {
        string desktop = WindowPlayer.PlayableDesktop();
        string res = GameDataSet.FindResDir();
        var set = new GameDataSet(res);
        var world = new WorldSet(res);
        using var display = ChildDisplay.Open();
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var clock = Stopwatch.StartNew();
        // no shot: the window runs until the test ends it
        using var player = WindowPlayer.Start(display, desktop, "--data-dir", data);
        Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
        Assert.True(player.WaitForLine("cur Screen: LoginMenuScreen", Wait), "the login menu did not show:\n" + player.Output);
        using ServerConnection conn = server.Accept(WindowTests.BootWait);
        bool guest = false;
        for (int i = 0; i < 10 && !guest; i++)
        {
            player.Click(PlayNewX, PlayNewY);
            guest = Serve(conn, world, f => f.Command == LoginExchange.GuestCommand, TimeSpan.FromSeconds(1.5)) != null;
        }
        Assert.True(guest, "\"Chơi mới\" asked for no guest account:\n" + player.Output);
        conn.SendGuestAccount("guest123");
        Assert.NotNull(Serve(conn, world, f => f.Command == LoginExchange.LoginCommand && f.Payload.Length > 0 && f.Payload[0] == 0, Wait));
        conn.RunNewAccount(set, world, Wait);
        Assert.True(player.WaitForLine("cur Screen: CharacterCreateScreen", Wait), "the creation screen did not open:\n" + player.Output);

        // a few openings and map visits first, so what stays loaded for good is in the starting figure
        ReopenThenEnter(conn, world, 10, 21);
        WorldSet.MapRow a = world.Maps[21];
        WorldSet.MapRow b = world.Maps.Values.First(m => m.TileSet != a.TileSet && m.BackgroundType != a.BackgroundType);
        ChangeMaps(conn, world, a.Id, b.Id, 6);
        long start = Settled(player);

        ReopenThenEnter(conn, world, Reopenings, a.Id);
        ChangeMaps(conn, world, a.Id, b.Id, MapChanges);
        long end = Settled(player);
        Assert.True(end - start <= Allowance,
            $"resident memory went from {start / 1048576} MB to {end / 1048576} MB over {clock.Elapsed.TotalSeconds:F0} s");
        Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), "the session took " + clock.Elapsed);
    }

    /// <summary>The server asks for a character <paramref name="times"/> times, a few frames apart, then sends the
    /// created character on the map; the client's map-loaded request tells every opening before it was handled.</summary>
    private static void ReopenThenEnter(ServerConnection conn, WorldSet world, int times, int mapId)
    {
        for (int i = 0; i < times; i++)
        {
            conn.SendCreateCharacter();
            Serve(conn, world, _ => false, TimeSpan.FromMilliseconds(40));
        }
        conn.SendCreatedCharacter(world, mapId);
        Assert.NotNull(Serve(conn, world, IsMapLoaded, Wait));
    }

    private static bool IsMapLoaded(ReceivedFrame f) => Bytes.ToHex(GameDataExchange.Plain(f)) == "D9 00 00";

    /// <summary>Moves the player between the two maps, each arrival answered by the client's map-loaded request.</summary>
    private static void ChangeMaps(ServerConnection conn, WorldSet world, int first, int second, int times)
    {
        for (int i = 0; i < times; i++)
        {
            conn.SendMapChange(world, i % 2 == 0 ? second : first);
            Assert.NotNull(Serve(conn, world, IsMapLoaded, Wait));
        }
    }

    /// <summary>Answers the client's requests until one matches (returned) or the time is up (null).</summary>
    private static ReceivedFrame? Serve(ServerConnection conn, WorldSet world, Func<ReceivedFrame, bool> wanted, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (true)
        {
            TimeSpan left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return null;
            ReceivedFrame f;
            try { f = conn.Expect(left); }
            catch (TimeoutException) { return null; }
            if (wanted(f)) return f;
            conn.AnswerWorldRequest(world, f);
        }
    }

    /// <summary>The resident size once the window has drawn a second more.</summary>
    private static long Settled(WindowPlayer player)
    {
        Thread.Sleep(1000);
        return player.ResidentBytes();
    }
}
