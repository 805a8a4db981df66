namespace Oriel;

/// <summary>Stand-in for the login menu and its class-wide server list: what the canvas and the automatic login use.</summary>
public class LoginMenuScreen : Screen, ActionListener
{
    public static string[] serverNames = Array.Empty<string>();
    public static string[] serverAddresses = Array.Empty<string>();
    public static short[] serverPorts = Array.Empty<short>();
    /// <summary>Failover marks, one per server; none until a list text is parsed in this run.</summary>
    public static bool[]? connectTried;
    public static int selectedServer;
    public static string currentListText = "";
    public static volatile int connectionState;
    public static volatile bool busy, downloading, connecting;
    public static bool retry;
    public static bool dataReady;
    public static Command? clearDataCommand;

    public bool downloadFinished;
    public readonly List<int> performed = new();

    public static void classSetup() => clearDataCommand ??= new Command("", 0);

    /// <summary>Parses a list text of "name:host:port:lang" entries followed by language and default.</summary>
    public static void parseServerList(string text)
    {
        rebuildFromText(text);
        connectTried = new bool[serverNames.Length];
    }

    /// <summary>Rebuilds the tables from a list text; keeps the marks, the selection and the records.</summary>
    public static void rebuildFromText(string text)
    {
        string[] fields = (text ?? "").Trim().Split(',');
        if (fields.Length < 3) return;
        int n = fields.Length - 2;
        var names = new string[n];
        var hosts = new string[n];
        var ports = new short[n];
        for (int i = 0; i < n; i++)
        {
            string[] parts = fields[i].Trim().Split(':');
            names[i] = parts[0];
            hosts[i] = parts.Length > 1 ? parts[1] : "";
            ports[i] = parts.Length > 2 && ushort.TryParse(parts[2].Trim(), out ushort p) ? (short)p : (short)0;
        }
        serverNames = names;
        serverAddresses = hosts;
        serverPorts = ports;
        currentListText = text ?? "";
    }

    public void resetConnecting() => busy = false;

    public void showList() => show();

    public void perform(int action, object? p) => performed.Add(action);
}
