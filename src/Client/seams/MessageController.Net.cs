namespace Oriel;

/// <summary>Stand-in: the dispatcher flags that the sessions and requests read.</summary>
public partial class MessageController
{
    public static volatile bool holdIncoming;
    public static volatile bool moveBlock;
}
