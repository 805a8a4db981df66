/*
 * Runs a booted client against a `LocalWorld` that answers from a background thread, while the
 * test thread drives the client's frames and input. The constructor starts both sides; derived
 * tests then act through `On`, `TapAt` and `RunUntil`, and look at `Sent` for what reached the
 * server. `conn` and `notes` are filled by the serving thread, so they depend on how far the
 * connection has come.
 */
using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against a local world served on 127.0.0.1 from a thread of the test: the
/// client, the connection, and the player's taps.</summary>
public abstract class LocalWorldClientTests : IDisposable
{
    protected static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private readonly ScriptedServer server = ScriptedServer.Start();
    protected readonly BootedClient c;
    private readonly CancellationTokenSource stop = new();
    private readonly Thread serving;
    /// <summary>
    /// Null until the serving thread has accepted the client; `Sent` gives an empty list until
    /// then.
    /// </summary>
    protected ServerConnection? conn;
    /// <summary>What the local world noted while it served.</summary>
    protected readonly List<string> notes = new();

    protected LocalWorldClientTests(LocalWorld world)
    {
        c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        serving = new Thread(() =>
        {
            try
            {
                // Blocks until the client connects, hence the separate thread. If nobody connects
                // within `Wait`, the timeout just ends the thread.
                conn = server.Accept(Wait);
                world.Serve(conn, stop.Token, line => { lock (notes) notes.Add(line); });
            }
            catch (TimeoutException) { }
        }) { IsBackground = true, Name = "local world test" };
        serving.Start();
    }

    public void Dispose()
    {
        // The reset needs a running host, so it comes first. Serving is then stopped and given up
        // to five seconds to end before the client and the server it uses are disposed.
        c.Host.Invoke(() =>
        {
            AssistantState.Reset();
            return 0;
        });
        stop.Cancel();
        serving.Join(TimeSpan.FromSeconds(5));
        c.Dispose();
        server.Dispose();
        Character.clearMyCharacter();
    }

    protected T On<T>(Func<T> f) => c.Host.Invoke(f);

    protected void RunUntil(Func<bool> condition, int maxSteps = 2000)
    {
        // A timeout passes through unchanged. Other failures are wrapped with the last 30 frames
        // sent, counted after the `1D 00 00` and `F9` frames are dropped, and with the world's
        // notes.
        try { LoginRoadBoot.RunUntil(c, condition, maxSteps); }
        catch (Exception e) when (e is not TimeoutException)
        {
            throw new InvalidOperationException(e.Message + "\nsent: " + string.Join(" | ", Sent().Where(f => f != "1D 00 00" && !f.StartsWith("F9", StringComparison.Ordinal)).TakeLast(30))
                + "\nnotes: " + string.Join(" | ", notes), e);
        }
    }

    /// <summary>The plain bytes of every frame the client has sent so far.</summary>
    protected List<string> Sent() => conn == null ? [] : conn.Received.Select(f => Bytes.ToHex(GameDataExchange.Plain(f))).ToList();

    protected void TapAt(int x, int y)
    {
        // Callers give the canvas's own coordinates, while input takes scaled ones: at zoom 2, a
        // tap at (100, 50) is pressed at (200, 100).
        int z = On(() => Graphics.zoom);
        c.Host.Input.Press(x * z, y * z);
        c.Host.RunFrames(2);
        c.Host.Input.Release();
        c.Host.RunFrames(2);
    }
}
