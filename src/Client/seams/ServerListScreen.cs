namespace Oriel;

/// <summary>Stand-in: the server list's connection state that the game session sets.</summary>
public class ServerListScreen
{
    public static volatile int connectionState;
}
