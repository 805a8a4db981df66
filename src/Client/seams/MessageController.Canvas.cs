namespace Oriel;

/// <summary>Stand-in members of the dispatcher that the canvas reads.</summary>
public partial class MessageController
{
    public static volatile bool restartRequired;
}
