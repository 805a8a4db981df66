using System.Net;
using System.Net.Sockets;

namespace Oriel.Scripted;

/// <summary>
/// A loopback listener that never accepts and whose backlog is already full, so a further connect attempt
/// hangs until the caller gives up.
/// </summary>
public sealed class SilentListener : IDisposable
{
    private readonly Socket socket;
    private readonly List<Socket> fillers = new();

    public int Port { get; }

    public SilentListener()
    {
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen(0);
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        // Fill the accept queue: stop at the first connection that does not complete at once.
        for (int i = 0; i < 16; i++)
        {
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            fillers.Add(s);
            using var cts = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
            try { s.ConnectAsync(IPAddress.Loopback, Port, cts.Token).AsTask().GetAwaiter().GetResult(); }
            catch (OperationCanceledException) { break; }
        }
    }

    public void Dispose()
    {
        foreach (var s in fillers) s.Dispose();
        socket.Dispose();
    }
}
