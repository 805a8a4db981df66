using System.Net;
using System.Net.Sockets;

namespace Oriel.Scripted;

/// <summary>How a scripted server answers.</summary>
public sealed class ServerOptions
{
    /// <summary>Key bytes as sent in the key message (the client folds them).</summary>
    public byte[] Key { get; set; } = [0x10, 0x20, 0x40];
    public string SecondHost { get; set; } = "";
    public int SecondPort { get; set; }
    public byte OpenSecond { get; set; }

    /// <summary>Plays the game session (66 is then a large frame) rather than the second session.</summary>
    public bool GameSession { get; set; } = true;

    /// <summary>Answers the key request with a plain key message by itself.</summary>
    public bool AnswerKeyRequest { get; set; } = true;
}

/// <summary>A loopback game server for tests: 127.0.0.1 only, an ephemeral port unless one is given.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly List<ServerConnection> connections = new();

    public ServerOptions Options { get; }
    public int Port { get; }
    public string Host => "127.0.0.1";

    private ScriptedServer(ServerOptions options, int port)
    {
        Options = options;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static ScriptedServer Start(ServerOptions? options = null, int port = 0) => new(options ?? new ServerOptions(), port);

    /// <summary>The next client that connects, or a time-out failure.</summary>
    public ServerConnection Accept(TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        TcpClient client;
        try { client = listener.AcceptTcpClientAsync(cts.Token).AsTask().GetAwaiter().GetResult(); }
        catch (OperationCanceledException) { throw new TimeoutException("no client connected within " + timeout); }
        var conn = new ServerConnection(client, Options);
        lock (connections) connections.Add(conn);
        return conn;
    }

    /// <summary>Whether a client connects within the time.</summary>
    public bool TryAccept(TimeSpan timeout, out ServerConnection? conn)
    {
        try
        {
            conn = Accept(timeout);
            return true;
        }
        catch (TimeoutException)
        {
            conn = null;
            return false;
        }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (connections)
        {
            foreach (var c in connections) c.Dispose();
            connections.Clear();
        }
    }
}
