using Oriel.Scripted;

// A local world to play in: a loopback game server on a free port of 127.0.0.1 and the client's window pointed at
// it, with a data folder of its own, so the player's settings and records stay untouched. With --port N only the
// server runs, on that port, until Ctrl+C. Any other options go to the client.
int? serverOnly = null;
var clientArgs = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--port")
    {
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out int p) || p is < 1 or > 65535)
        {
            Console.Error.WriteLine("local world: --port takes a port from 1 to 65535");
            return 2;
        }
        serverOnly = p;
        i++;
    }
    else clientArgs.Add(args[i]);
}
if (serverOnly != null && clientArgs.Count > 0)
{
    Console.Error.WriteLine("local world: with --port only the server runs; start the client on its own");
    return 2;
}

int dataOption = clientArgs.IndexOf("--data-dir");
if (dataOption >= 0 && dataOption + 1 >= clientArgs.Count)
{
    Console.Error.WriteLine("local world: --data-dir takes a folder");
    return 2;
}

var world = new LocalWorld(GameDataSet.FindResDir());
using var server = ScriptedServer.Start(port: serverOnly ?? 0);
using var stop = new CancellationTokenSource();
var accepting = new Thread(() => Accept(server, world, stop.Token)) { IsBackground = true, Name = "local world accept" };
accepting.Start();
Console.WriteLine($"local world listening on {server.Host}:{server.Port}");

if (serverOnly != null)
{
    Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
    stop.Token.WaitHandle.WaitOne();
    return 0;
}

if (dataOption < 0)
{
    string state = Environment.GetEnvironmentVariable("XDG_STATE_HOME") is { Length: > 0 } s && Path.IsPathRooted(s)
        ? s : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
    clientArgs.AddRange(["--data-dir", Path.Combine(state, "oriel", "local-world")]);
}
string dataDir = clientArgs[clientArgs.IndexOf("--data-dir") + 1];
Directory.CreateDirectory(dataDir);
File.WriteAllText(Path.Combine(dataDir, "settings.json"),
    "{ \"serverHost\": \"" + server.Host + "\", \"serverPort\": " + server.Port + " }\n");
// the server list the client kept from the last run names that run's port: this run's settings replace it
foreach (string kept in new[] { "QXlink2", "QXIPlink", "svselect" })
{
    string record = Path.Combine(dataDir, "records", kept);
    if (File.Exists(record)) File.Delete(record);
}
try
{
    return Oriel.Desktop.Program.Main([.. clientArgs]);
}
finally
{
    stop.Cancel();
}

static void Accept(ScriptedServer server, LocalWorld world, CancellationToken stop)
{
    while (!stop.IsCancellationRequested)
    {
        ServerConnection? conn;
        try
        {
            if (!server.TryAccept(TimeSpan.FromMilliseconds(500), out conn) || conn == null) continue;
        }
        catch (Exception) when (stop.IsCancellationRequested) { return; }
        Console.WriteLine("local world: a client connected");
        new Thread(() =>
        {
            try { world.Serve(conn, stop, line => Console.WriteLine("local world: " + line)); }
            catch (Exception e) { Console.WriteLine("local world: the session ended: " + e.Message); }
            finally { conn.Dispose(); }
        }) { IsBackground = true, Name = "local world session" }.Start();
    }
}
