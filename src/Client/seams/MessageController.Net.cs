namespace Oriel;

/// <summary>Stand-in: the dispatcher flags that the sessions and requests read, and its listener calls.</summary>
public partial class MessageController
{
    public static volatile bool holdIncoming;
    public static volatile bool moveBlock;
    public static volatile bool fromGameSession;

    public void onMessage(Message message) { }

    public void onConnectionFail(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalConnectFailed();
    }

    public void onDisconnected(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalDisconnected();
    }

    public void onConnectOK(bool isMain)
    {
        fromGameSession = isMain;
        SystemServices.signalConnected();
    }
}
