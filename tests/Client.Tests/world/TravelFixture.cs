namespace Oriel.Tests;

/// <summary>
/// A quiet world for the travel classes: the map, the player, the graph, the pilot, the travel switches, the info
/// line, the menu and the clock at their start, a recording session for the requests; all put back afterwards.
/// </summary>
public sealed class TravelFixture : IDisposable
{
    private readonly MapFixture map = new();
    public readonly RecordingSession.Installed net = RecordingSession.Install();
    public long now = 1_000_000;

    public TravelFixture()
    {
        Reset();
        net.game.connected = true;
        SystemServices.ClockOverride = () => now;
        MapScene.current.pixelWidth = 1000;
    }

    private static void Reset()
    {
        MapLinkGraph.resetInstance();
        TravelPilot.resetState();
        MapTravel.resetSwitches();
        MapScene.current = new MapScene();
        GameScreen.infoLine = new NoticeBubble();
        GameCanvas.menu = new Menu();
        GameCanvas.panel = null;
        Character.iconEntries.removeAllElements();
        Character.waitingForMap = false;
        MessageController.holdIncoming = false;
        SystemServices.ClockOverride = null;
    }

    public void Dispose()
    {
        Reset();
        net.Dispose();
        map.Dispose();
    }

    /// <summary>The player of race <paramref name="race"/> on <paramref name="mapId"/>, on task <paramref name="task"/>, alive.</summary>
    public static Character Player(int mapId, int race = 0, int task = 10)
    {
        MapScene.current.mapId = mapId;
        Character me = Character.myCharacter;
        me.race = race;
        me.hp = me.maxHp = 100;
        me.state = Character.StateStand;
        me.task = new TaskInfo((short)task, 0, "", "", [], [], 0, []);
        return me;
    }

    /// <summary>Puts an item of <paramref name="template"/> at <paramref name="index"/> of a bag of 10.</summary>
    public static void BagItem(int index, int template)
    {
        Character me = Character.myCharacter;
        me.bag ??= new Item?[10];
        me.bag[index] = new Item { template = new ItemTemplate((short)template, 0, 0, "i" + template, "", 0, 0, 0, 0, false) };
    }

    public static Npc AddNpc(int template, int x, int y)
    {
        var npc = new Npc(MapScene.current.npcsInMap.size(), 0, x, y, template, 0);
        MapScene.current.npcsInMap.addElement(npc);
        return npc;
    }

    /// <summary>An exit of the current map with the label <paramref name="label"/>.</summary>
    public static Waypoint Gate(int minX, int minY, int maxX, int maxY, string label = "x", bool offline = false) =>
        new((short)minX, (short)minY, (short)maxX, (short)maxY, false, offline, label);

    /// <summary>The requests as the wire carries them before encoding: command byte, length, payload.</summary>
    public List<string> Frames() => net.game.Sent.Select(Frame).ToList();

    public static string Frame(OutgoingMessage m)
    {
        sbyte[] data = m.getData() ?? [];
        string head = $"{(byte)m.command:X2} {data.Length >> 8:X2} {data.Length & 255:X2}";
        return data.Length == 0 ? head : head + " " + Bytes.ToHex(data);
    }

    public static List<string> Notices()
    {
        var q = GameScreen.infoLine.popup.queue;
        return Enumerable.Range(0, q.size()).Select(i => ((ChatMessage)q.elementAt(i)!).text).ToList();
    }

    /// <summary>The server's map list with these names; unnamed ids stay empty.</summary>
    public static void MapNames(params (int id, string name)[] names)
    {
        var table = new string[170];
        Array.Fill(table, "");
        foreach (var (id, name) in names) table[id] = name;
        MapScene.current.mapNames = table;
    }

    /// <summary>A game session whose exit request (−23) fails; the other requests are kept.</summary>
    public sealed class FailingExitSession : IConnectingSession
    {
        public readonly List<OutgoingMessage> sent = new();
        public bool isConnected() => true;
        public bool isConnecting() => false;
        public void setHandler(IMessageHandler handler) { }
        public void connect(string host, int port) { }
        public void close() { }

        public void sendMessage(OutgoingMessage message)
        {
            if (message.command == -23) throw new IOException("gone");
            sent.Add(message);
        }
    }

    /// <summary>Runs <paramref name="body"/> over a service whose exit request fails; the log lines it wrote.</summary>
    public List<string> WithFailingExit(Action body)
    {
        var lines = new List<string>();
        ILogSink before = Log.Sink;
        GameService.replaceInstance(new GameService(new FailingExitSession(), new RecordingSession()));
        Log.Sink = new Collect(lines);
        try { body(); }
        finally
        {
            Log.Sink = before;
            GameService.replaceInstance(net.service);
        }
        return lines;
    }

    private sealed class Collect(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string line)
        {
            lock (lines) lines.Add(line);
        }
    }
}
