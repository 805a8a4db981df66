using System.Collections.Concurrent;

namespace Oriel.Tests;

/// <summary>A session listener that records every event, with bounded waits.</summary>
public sealed class RecordingHandler : IMessageHandler
{
    private readonly BlockingCollection<string> events = new();
    public readonly List<IncomingMessage> messages = new();

    public void onMessage(IncomingMessage message)
    {
        lock (messages) messages.Add(message);
    }

    public void onConnectionFail(bool isMain) => events.Add("fail " + isMain);
    public void onDisconnected(bool isMain) => events.Add("lost " + isMain);
    public void onConnectOK(bool isMain) => events.Add("ok " + isMain);

    /// <summary>The next connection event, or null when none comes in time.</summary>
    public string? Next(int millis = 5000) => events.TryTake(out string? e, millis) ? e : null;

    public int Count => events.Count;
}
