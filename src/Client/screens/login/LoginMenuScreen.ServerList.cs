using System.Net;
using System.Net.Sockets;

namespace Oriel;

// The server list: class-wide state of the login menu, kept in the record "QXlink2".
public partial class LoginMenuScreen
{
    public static string[] serverNames = [];
    public static string[] serverAddresses = [];
    public static short[] serverPorts = [];
    public static sbyte[] serverLanguages = [];
    public static int[] languageCounts = new int[3];
    public static sbyte defaultServer;
    public static int selectedServer;

    /// <summary>Failover marks of the canvas, one per server index; none until a list text is parsed in this run.</summary>
    public static bool[]? connectTried;

    public static string[] builtinListTexts = new string[6];
    public static string currentListText = "";
    public static Command? listReceiver;
    public static volatile int connectionState = -1;
    public static string hotlineLink = "";

    /// <summary>Set once the built-in list text is known (the host name has been resolved or has timed out).</summary>
    public static volatile bool builtinListReady;

    public const int ResolveTimeoutMs = 3000;

    private static int builtinStarted;
    private static int builtinGeneration;

    /// <summary>Starts resolving the built-in host off the frame loop (once); the texts are set when it answers or after 3 s.</summary>
    public static void initBuiltinList()
    {
        if (Interlocked.Exchange(ref builtinStarted, 1) == 1) return;
        builtinListReady = false;
        hotlineLink = ClientSettings.Current.webPage;
        TextResources.clientWebsite = hotlineLink;
        languageCounts = new int[3];
        connectionState = -1;
        int generation = Volatile.Read(ref builtinGeneration);
        string host = ClientSettings.Current.serverHost;
        string fallback = ClientSettings.Current.fallbackAddress;
        Task.Run(() =>
        {
            string? address = resolveHostIPv4(host);
            // a reset meanwhile (a fresh start) makes this answer stale
            if (Volatile.Read(ref builtinGeneration) == generation) setBuiltinList(string.IsNullOrEmpty(address) ? fallback : address!);
        });
    }

    /// <summary>Puts the login menu's class-wide state, the server list included, back to a fresh start.</summary>
    public static void resetClassState()
    {
        resetBuiltinList();
        serverNames = [];
        serverAddresses = [];
        serverPorts = [];
        serverLanguages = [];
        languageCounts = new int[3];
        defaultServer = 0;
        selectedServer = 0;
        connectTried = null;
        busy = connecting = false;
        retry = false;
        connectionState = -1;
        focusIndex = 0;
        dialogCountdown = 0;
        serverSwitchPending = false;
        serverSwitchFrames = 0;
        dataReady = downloadFinished = downloading = downloadCancelled = false;
        downloadPercent = downloadReceived = downloadTotal = 0;
        downloadCommand = null;
        deleteDataCommand = null;
    }

    /// <summary>Forgets the built-in list so the next start resolves the host again (a fresh start in tests).</summary>
    public static void resetBuiltinList()
    {
        Interlocked.Increment(ref builtinGeneration);
        Volatile.Write(ref builtinStarted, 0);
        builtinListReady = false;
        Array.Clear(builtinListTexts);
        currentListText = "";
    }

    /// <summary>Sets the six built-in texts and the text in force to the one built-in server at this address.</summary>
    public static void setBuiltinList(string address)
    {
        string text = "Tessan:" + address + ":" + ClientSettings.Current.serverPort + ":0,0,0";
        for (int i = 0; i < builtinListTexts.Length; i++) builtinListTexts[i] = text;
        // a list text already put in force (by the server or a saved account) is kept
        if (string.IsNullOrEmpty(currentListText)) currentListText = text;
        builtinListReady = true;
    }

    /// <summary>The system's name resolution (replaced by tests).</summary>
    internal static Func<string, CancellationToken, Task<IPAddress[]>> hostLookup = Dns.GetHostAddressesAsync;

    /// <summary>The first IPv4 address of the host as dotted text, or null; never waits longer than 3 s.</summary>
    public static string? resolveHostIPv4(string host)
    {
        using var cts = new CancellationTokenSource();
        try
        {
            // the bound is a timer of its own: a resolver may ignore the token or block before it returns
            Task<string?> lookup = Task.Run(() => resolveHostIPv4Async(host, cts.Token));
            if (Task.WhenAny(lookup, Task.Delay(ResolveTimeoutMs)).GetAwaiter().GetResult() != lookup)
            {
                cts.Cancel();
                _ = lookup.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
                throw new TimeoutException("no answer within " + ResolveTimeoutMs + " ms");
            }
            return lookup.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Lỗi khi lấy IP từ DNS: " + e.Message);
            return null;
        }
    }

    private static async Task<string?> resolveHostIPv4Async(string host, CancellationToken token)
    {
        if (IPAddress.TryParse(host, out IPAddress? literal) && literal.AddressFamily == AddressFamily.InterNetwork)
            return literal.ToString();
        IPAddress[] answer = await hostLookup(host, token).ConfigureAwait(false);
        foreach (IPAddress a in answer)
            if (a.AddressFamily == AddressFamily.InterNetwork) return a.ToString();
        return null;
    }

    /// <summary>Sets the text in force from the built-in texts by region and platform mode.</summary>
    public static void chooseBuiltinList(sbyte region)
    {
        bool mode1 = SystemServices.clientType == 1;
        int slot = region switch
        {
            1 => mode1 ? 6 : 5,
            2 => mode1 ? 4 : 3,
            _ => mode1 ? 2 : 1,
        };
        string? text = builtinListTexts[slot - 1];
        if (text != null) currentListText = text;
    }

    /// <summary>Replaces the whole list, saves it, selects the start server and closes the open dialog.</summary>
    public static bool parseServerList(string? text)
    {
        ServerListText? list = ServerListText.tryParse(text, out string problem);
        if (list == null)
        {
            Log.logWarning("server list refused: " + problem);
            return false;
        }
        assignList(list);
        connectTried = new bool[list.servers.Length];
        TextResources.setLanguage(list.clientLanguage);
        saveServerList();
        GameCanvas.endDlg();
        return true;
    }

    /// <summary>Rebuilds the list from a text without saving, selecting or connecting; the failover marks stay.</summary>
    public static bool rebuildFromText(string? text)
    {
        ServerListText? list = ServerListText.tryParse(text, out string problem);
        if (list == null)
        {
            Log.logWarning("server list refused: " + problem);
            return false;
        }
        assignList(list);
        // the canvas marks servers in the array it holds, so the same array stays while the count is unchanged
        if (connectTried != null && connectTried.Length != list.servers.Length)
        {
            bool[] marks = new bool[list.servers.Length];
            Array.Copy(connectTried, marks, Math.Min(connectTried.Length, marks.Length));
            connectTried = marks;
        }
        currentListText = text!;
        return true;
    }

    private static void assignList(ServerListText list)
    {
        int n = list.servers.Length;
        var names = new string[n];
        var addresses = new string[n];
        var ports = new short[n];
        var languages = new sbyte[n];
        var counts = new int[3];
        for (int i = 0; i < n; i++)
        {
            ServerEntry e = list.servers[i];
            names[i] = e.name;
            addresses[i] = e.address;
            ports[i] = e.port;
            languages[i] = e.language;
            counts[e.language]++;
        }
        serverNames = names;
        serverAddresses = addresses;
        serverPorts = ports;
        serverLanguages = languages;
        languageCounts = counts;
        defaultServer = list.defaultServer;
    }

    /// <summary>Writes "QXlink2", then selects the start server.</summary>
    public static void saveServerList()
    {
        try
        {
            var w = new MessageWriter();
            w.writeByte(TextResources.language);
            w.writeByte(serverNames.Length);
            for (int i = 0; i < serverNames.Length; i++)
            {
                w.writeUTF(serverNames[i]);
                w.writeUTF(serverAddresses[i]);
                w.writeShort(serverPorts[i]);
                w.writeByte(serverLanguages[i]);
            }
            w.writeByte(defaultServer);
            try
            {
                RecordStore.saveBytes("QXlink2", w.toByteArray()!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The list in force is used even when it cannot be kept.
                Log.logTrace("saveServerList: " + e.Message);
            }
            LogoScreen.selectStartServer();
        }
        catch (Exception e)
        {
            Log.logTrace("saveServerList: " + e.Message);
        }
    }

    /// <summary>Reads "QXlink2"; a missing or damaged record parses the text in force instead.</summary>
    public static void loadServerList()
    {
        sbyte[]? data = RecordStore.loadBytes("QXlink2");
        if (data == null)
        {
            parseServerList(currentListText);
            return;
        }
        ServerListText? stored = readStoredList(data, out sbyte storedLanguage);
        if (stored == null)
        {
            RecordStore.reportUnusable("QXlink2");
            parseServerList(currentListText);
            return;
        }
        TextResources.setLanguage(storedLanguage);
        assignList(stored);
        LogoScreen.selectStartServer();
    }

    /// <summary>Decodes a "QXlink2" record and checks it like a list text; null when it is damaged.</summary>
    public static ServerListText? readStoredList(sbyte[] data, out sbyte language)
    {
        language = 0;
        try
        {
            var r = new MessageReader(data);
            language = r.readByte();
            int count = r.readByte();
            if (count < 0) return null;
            var parts = new List<string>(count + 2);
            for (int i = 0; i < count; i++)
            {
                string name = r.readUTF();
                string address = r.readUTF();
                int port = r.readShort() & 0xFFFF;
                int lang = r.readByte();
                if (name.Contains(',') || name.Contains(':')) return null;
                parts.Add(name + ":" + address + ":" + port + ":" + lang);
            }
            int def = r.readByte();
            if (r.available() != 0) return null;
            parts.Add(language.ToString(System.Globalization.CultureInfo.InvariantCulture));
            parts.Add(def.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return ServerListText.tryParse(string.Join(",", parts), out _);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The port of a server as the session connects to it.</summary>
    public static int portOf(int index) => serverPorts[index] & 0xFFFF;

    /// <summary>Delivers the text in force to the list receiver, which parses it.</summary>
    public static void refreshServerList()
    {
        if (listReceiver == null) GameCanvas.getLoginMenuScreen();
        if (listReceiver != null) TextRequest.passText(currentListText, listReceiver);
    }
}
