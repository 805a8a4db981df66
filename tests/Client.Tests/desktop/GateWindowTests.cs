using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on the walking map with a door gate around the spawn: the player presses the fire key (Return, as
/// X input by xdotool) and the server, asked for the gate, answers with map 2 and its decorations. The shot is taken at a
/// frame long after the change, when map 2 stands still, so it shows the same picture at any frame rate.
/// </summary>
public class GateWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    private const int ShotFrame = 1200, NextMapDecorations = 3;

    /// <summary>The server's side of the door, noting the client's map reports and its gate request.</summary>
    private sealed class DoorServer
    {
        public readonly ManualResetEventSlim OnDoorMap = new(), GateAsked = new(), OnNextMap = new();
        public volatile string? GatePayload;
        public readonly List<string> Log = new();
        private int beats;

        /// <summary>The client's requests of the zone list since it entered the door's map.</summary>
        public int Beats => Volatile.Read(ref beats);

        public void Serve(ScriptedServer server, CancellationToken stop)
        {
            var set = new GameDataSet(GameDataSet.FindResDir());
            var world = new WorldSet(GameDataSet.FindResDir()) { Zoom = 2 };
            try
            {
                using ServerConnection conn = server.Accept(WindowTests.BootWait);
                conn.Expect(TimeSpan.FromSeconds(30));
                conn.SendGuestAccount("window1");
                while (conn.Expect(Wait) is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }) { }
                conn.RunGameData(set, Wait);
                conn.ExpectNothing(TimeSpan.FromSeconds(1));
                conn.SendWalkEntry(world, door: true);
                // alive: with no points of its own the figure stands exhausted, and fire offers the revival
                conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints));
                while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
                {
                    ReceivedFrame f;
                    try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                    catch (TimeoutException) { continue; }
                    lock (Log) Log.Add(f.Command + ":" + f.Payload.Length);
                    if (f.Command == WorldSet.MapEnteredCommand) (GateAsked.IsSet ? OnNextMap : OnDoorMap).Set();
                    if (f.Command == WorldSet.ZoneListCommand && OnDoorMap.IsSet) Interlocked.Increment(ref beats);
                    if (f.Command == WalkExchange.GateCommand)
                    {
                        GatePayload = Bytes.ToHex(f.Payload);
                        GateAsked.Set();
                    }
                    if (!conn.AnswerWalkRequest(world, f, NextMapDecorations)) conn.AnswerWorldRequest(world, f);
                }
            }
            catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
            {
                lock (Log) Log.Add("server: " + e.Message);
            }
        }

        public string Logged()
        {
            lock (Log) return string.Join(" ", Log);
        }
    }

    [SkippableFact]
    public void FireInsideADoorGateAsksForTheGateAndTheServersNextMapIsShown()
    {
        string desktop = WindowPlayer.PlayableDesktop();
        using var display = ChildDisplay.Open();
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data"), shot = Path.Combine(scratch.Root, "door.png");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var served = new DoorServer();
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => served.Serve(server, stop.Token)) { IsBackground = true, Name = "door window server" };
        serving.Start();
        int exit;
        string output;
        try
        {
            using var player = WindowPlayer.Start(display, desktop, "--data-dir", data, "--screenshot", shot, "--screenshot-frame", ShotFrame.ToString());
            Skip.If(player.WaitForLine("cannot be loaded", TimeSpan.Zero), "Raylib cannot load here");
            Assert.True(served.OnDoorMap.Wait(TimeSpan.FromSeconds(60)), "the client never entered the door's map:\n" + served.Logged() + "\n" + player.Output);
            // the gate's label shows some frames after the map is entered; the screen asks for the zone list every
            // 20 of its frames, so a few of those requests later the player stands in a labelled gate
            SpinWait.SpinUntil(() => served.Beats >= 6, Wait);
            for (int i = 0; i < 15 && !served.GateAsked.IsSet; i++)
            {
                player.Press("Return");
                served.GateAsked.Wait(TimeSpan.FromSeconds(1));
            }
            Assert.True(served.GateAsked.IsSet, "fire in the door sent no gate request:\n" + served.Logged() + "\n" + player.Output);
            Assert.Equal("", served.GatePayload);
            Assert.True(served.OnNextMap.Wait(Wait), "the client never entered the next map:\n" + served.Logged());
            exit = player.WaitForExit(TimeSpan.FromSeconds(90));
            output = player.Output;
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
        Png png = WindowTests.KeepShot(exit, output, shot, "world-door-to-map2", served.Logged() + "\n" + output);
        // map 2 is drawn from tile set 3; the door's map, from tile set 1, is gone
        HashSet<int> one = WorldWindowTests.Colours("x2/t/1.png"), three = WorldWindowTests.Colours("x2/t/3.png");
        HashSet<int> onlyOne = new(one), onlyThree = new(three);
        onlyOne.ExceptWith(three);
        onlyThree.ExceptWith(one);
        Assert.True(png.CountIn(onlyThree) > 10000, "map 2's tiles are missing: " + png.CountIn(onlyThree));
        Assert.True(png.CountIn(onlyOne) < 200, "the door's map still shows: " + png.CountIn(onlyOne));
        // the decorations of map 2 are drawn once it is entered: colours of their pictures that no tile has
        var world = new WorldSet(GameDataSet.FindResDir());
        var decorations = new HashSet<int>();
        for (int i = 0; i < NextMapDecorations; i++)
            decorations.UnionWith(WorldWindowTests.Colours("x1/mapBackGround/" + world.Decorations[(2 + i) % world.Decorations.Count].Image + ".png"));
        decorations.ExceptWith(three);
        string bg = Path.Combine(GameDataSet.FindResDir(), "x2", "bg");
        decorations.ExceptWith(WorldWindowTests.Colours([.. Directory.GetFiles(bg, "*.png").Select(f => Path.Combine("x2", "bg", Path.GetFileName(f)))]));
        Assert.True(png.CountIn(decorations) > 50, "map 2's decorations are missing: " + png.CountIn(decorations));
    }
}
