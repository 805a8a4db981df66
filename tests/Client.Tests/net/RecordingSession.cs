namespace Oriel.Tests;

/// <summary>A session that keeps what it is given; its connected and connecting flags are set by the test.</summary>
public sealed class RecordingSession : IConnectingSession
{
    private readonly List<OutgoingMessage> sent = new();

    public bool connected, connecting;

    public bool isConnected() => connected;
    public bool isConnecting() => connecting;
    public void setHandler(IMessageHandler handler) { }
    public void connect(string host, int port) { }
    public void close() { }

    public void sendMessage(OutgoingMessage message)
    {
        lock (sent) sent.Add(message);
    }

    public IReadOnlyList<OutgoingMessage> Sent
    {
        get { lock (sent) return sent.ToArray(); }
    }

    /// <summary>Each message as "command: payload hex", e.g. "-46: 02 07 00 03 61 62 63".</summary>
    public IReadOnlyList<string> Texts => Sent.Select(Describe).ToArray();

    public static string Describe(OutgoingMessage m) => (m.command + ": " + Bytes.ToHex(m.getData())).TrimEnd();

    public void Clear()
    {
        lock (sent) sent.Clear();
    }

    /// <summary>Makes a service over two recording sessions the single one; dispose restores the standard one.</summary>
    public static Installed Install() => new();

    public sealed class Installed : IDisposable
    {
        public readonly RecordingSession game = new(), second = new();
        public readonly GameService service;

        public Installed()
        {
            service = new GameService(game, second);
            GameService.replaceInstance(service);
        }

        public void Dispose() => GameService.replaceInstance(null);
    }
}
