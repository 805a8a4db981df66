namespace Oriel;

/// <summary>Stand-in members of the dispatcher used by the entry and the connection signals.</summary>
public partial class MessageController : IMessageHandler
{
    private static MessageController? single;

    // Raised by the session workers, read and cleared by the canvas (1 = pending).
    public static int connectedPending, failedPending, lostPending;

    public static MessageController instance() => single ??= new MessageController();
}
