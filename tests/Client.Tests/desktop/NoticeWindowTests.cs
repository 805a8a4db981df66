using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on the walking map, which stands still, while the server's notices pass: a notice that begins with
/// "!" dims the map while it scrolls by. Each shot shows a steady scene, so it is the same at any frame rate: no
/// notice; a stream of them, one sent on each of the client's zone-list requests so the marquee never runs dry; one
/// notice sent once the client reports the map entered, which has long scrolled past by the shot's frame.
/// </summary>
public class NoticeWindowTests
{
    private const int NoticeCommand = 93;
    private const string Bang = "!Máy chủ sẽ bảo trì";

    private static void Alive(ServerConnection conn) =>
        conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints));

    /// <summary>The walking map's shot at <paramref name="frame"/>, with one notice on entry or a stream of them.</summary>
    private static Png Shoot(string name, int frame, bool once = false, bool stream = false) =>
        WindowTests.ShootServed(name, frame, (server, log, stop) => Serve(server, log, stop, once, stream)).shot;

    private static void Serve(ScriptedServer server, List<string> log, CancellationToken stop, bool once, bool stream)
    {
        var world = new WorldSet(GameDataSet.FindResDir()) { Zoom = 2 };
        TimeSpan wait = TimeSpan.FromSeconds(20);
        try
        {
            using ServerConnection conn = server.Accept(WindowTests.BootWait);
            conn.PlayGuestIntoGameData(wait);
            conn.SendWalkEntry(world);
            Alive(conn);
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                // the screen made current clears the marquee: a notice is sent once the map is entered
                bool entered = f.Command == WorldSet.MapEnteredCommand && once;
                if (entered) once = false;
                if (entered || (stream && f.Command == WorldSet.ZoneListCommand)) conn.Send(NoticeCommand, NoticeMessages.Notice(Bang));
                if (!conn.AnswerWalkRequest(world, f)) conn.AnswerWorldRequest(world, f);
            }
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            lock (log) log.Add("server: " + e.Message);
        }
    }

    /// <summary>The mean brightness (0 to 255) of the sky right of the figure, below the top overlays and above the
    /// floor: the background the dim lies on (the floor's tiles are drawn over it).</summary>
    private static double Brightness(Png p)
    {
        double sum = 0;
        int n = 0;
        for (int y = 100; y < 390; y++)
            for (int x = 280; x < p.Width; x++, n++)
            {
                var (r, g, b) = p.Rgb(x, y);
                sum += (r * 3 + g * 6 + b) / 10.0;
            }
        return sum / n;
    }

    [SkippableFact]
    public void ABangNoticeDimsTheMapWhileItPassesAndLeavesItAsBrightAsBefore()
    {
        double calm = Brightness(Shoot("world-notice-none", 600));
        double passing = Brightness(Shoot("world-notice-passing", 600, stream: true));
        double passed = Brightness(Shoot("world-notice-passed", 1200, once: true));
        // the dim lays half-dark black over the map's background while a notice shows
        Assert.True(passing < calm * 0.75, "a passing notice does not dim the map: " + passing + " against " + calm);
        Assert.True(Math.Abs(passed - calm) < 2, "the map stays dimmed after the notice: " + passed + " against " + calm);
    }
}
