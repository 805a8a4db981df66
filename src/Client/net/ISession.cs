namespace Oriel;

/// <summary>A server session as the request service and the shell see it.</summary>
public interface ISession
{
    bool isConnected();

    void setHandler(IMessageHandler handler);

    void connect(string host, int port);

    /// <summary>Queues the message; never blocks, connected or not.</summary>
    void sendMessage(OutgoingMessage message);

    void close();
}

/// <summary>A session that also tells whether its connection attempt is still under way.</summary>
public interface IConnectingSession : ISession
{
    bool isConnecting();
}

/// <summary>The listener of both sessions; the boolean says whether the game session raised the event.</summary>
public interface IMessageHandler
{
    void onMessage(IncomingMessage message);

    void onConnectionFail(bool isMain);

    void onDisconnected(bool isMain);

    void onConnectOK(bool isMain);
}
