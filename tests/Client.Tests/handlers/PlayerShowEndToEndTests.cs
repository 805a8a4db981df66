using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 while the scripted server plays its show of riders and crafts (the
/// scene of the players' window picture), the client's frames running one fixed step or many at a time.</summary>
[Collection(ClassWideCollection.Name)]
public class PlayerShowEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    [Fact]
    public void LansMountFacesRightLeftOfTheSpawnAndMaisLeftRightOfItInEveryFrameHoweverTheStepsBunch()
    {
        using var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5, 0, 19));
        w.Until("D9 00 00");
        var (spawnX, groundY) = World.Spawn(5, 19);
        var show = new PlayerShow(spawnX, groundY);
        show.Start(w.Conn);
        using var stop = new CancellationTokenSource();
        // how many of the client's frames the server has taken in and answered so far
        int answered = 0, before = w.Conn.Received.Count;
        var serving = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    ReceivedFrame f = w.Conn.Expect(TimeSpan.FromMilliseconds(20));
                    if (!show.Answer(w.Conn, f)) w.Conn.AnswerWorldRequest(World, f);
                    Interlocked.Increment(ref answered);
                }
                catch (TimeoutException) { }
                catch (IOException) { return; }
                catch (ObjectDisposedException) { return; }
            }
        }) { IsBackground = true, Name = "player show" };
        serving.Start();
        var wrong = new List<string>();
        try
        {
            // a slow frame runs many fixed steps at once, and the beats it asked for are handled together after it
            int[] stepsPerFrame = [1, 16, 3, 5, 16, 16, 2, 1, 9];
            int steps = 0;
            for (int i = 0; steps < 900; i++)
            {
                int n = stepsPerFrame[i % stepsPerFrame.Length];
                w.Client.Host.RunFrameWithSteps(n, 20L * n);
                steps += n;
                AnswersIn(w, () => before + Volatile.Read(ref answered));
                if (steps < 120) continue;
                // a mount that left while its rider sank through a long frame is called back on a later beat
                foreach (var (left, transform) in Mounts(w))
                    if (transform != (left ? 2 : 0)) wrong.Add("after " + steps + " steps: " + (left ? "left" : "right") + " " + transform);
            }
            // one step a frame, both mounts are up again
            for (int i = 0; i < 300 && Mounts(w).Length < 2; i++)
            {
                w.Client.Host.RunFrameWithSteps(1, 20);
                AnswersIn(w, () => before + Volatile.Read(ref answered));
            }
            // mirrored (2) looks right, as drawn (0) left
            Assert.Equal([(false, 0), (true, 2)], Mounts(w));
        }
        finally
        {
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(5));
            // the answers still queued are handled and what they make the client ask goes out on this connection, not
            // on the next test's
            w.Client.Host.RunFrameWithSteps(0);
            Session_ME session = Session_ME.getInstance();
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (session.pendingSendCount > 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>The mounts of one painted frame: left of the own character or not, and their mirroring.</summary>
    private static (bool left, int transform)[] Mounts(InWorld w) => w.On(() =>
    {
        var g = new RecordingGraphics();
        GameScreen.instance.paint(g);
        Image?[] images = Character.mountImages ?? [];
        int own = Character.myCharacter.x - MapScene.current.cameraX;
        return g.recorded.Where(c => c.op == "region" && c.image != null && images.Contains(c.image))
            .Select(c => (left: c.x < own, c.transform)).OrderBy(m => m.left).ToArray();
    });

    /// <summary>Waits (bounded) until the server has answered everything the client sent in its last frame and the
    /// answers are in the client's queue, so the next frame handles them together; <paramref name="answered"/> counts
    /// the frames received before the show began and those answered since.</summary>
    private static void AnswersIn(InWorld w, Func<int> answered)
    {
        Session_ME session = Session_ME.getInstance();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (session.pendingSendCount > 0 || w.Conn.Received.Count > answered())
        {
            Assert.True(DateTime.UtcNow < deadline, "the server did not answer");
            Thread.Sleep(1);
        }
        // the answers are on their way: the client's queue stops growing once they are in
        int last = -1;
        for (int queued = session.pendingReceiveCount; queued != last; queued = session.pendingReceiveCount)
        {
            last = queued;
            Thread.Sleep(2);
        }
    }
}
