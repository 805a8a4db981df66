namespace Oriel;

/// <summary>Stand-in: the server endpoints and version texts of the application object.</summary>
public class GameMidlet
{
    public static string ip = "127.0.0.1";
    public static int port = 14445;
    public static string? ip2;
    public static int port2;
    public static volatile bool useSecondSession;
    public static string version = "2.3.7";
    public static string buildVersion = "5.0.0";
}
