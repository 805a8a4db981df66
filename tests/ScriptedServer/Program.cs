using Oriel.Scripted;

// Runs the scripted server by hand: accepts clients, answers the key request and guest requests, plays a new
// account after each login (game data, then the request to create a character; once created, the character and
// map 21 with its NPCs and bean tree), answers decoration picture, zone-list, template-20 sprite, bean tree and NPC
// talk requests, and prints the commands they send (never their payloads, which hold passwords, except the fight
// requests').
int port = 0;
var options = new ServerOptions();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out int p):
            port = p;
            i++;
            break;
        case "--second" when i + 1 < args.Length && args[i + 1].Split(':') is [var h, var ps] && int.TryParse(ps, out int sp):
            options.SecondHost = h;
            options.SecondPort = sp;
            options.OpenSecond = 1;
            i++;
            break;
        default:
            Console.Error.WriteLine("usage: ScriptedServer [--port N] [--second HOST:PORT]");
            return 2;
    }
}
if (port is < 0 or > 65535)
{
    Console.Error.WriteLine("port must be 0 to 65535");
    return 2;
}

int guests = 0;
string resDir = GameDataSet.FindResDir();
var set = new GameDataSet(resDir);
var world = new WorldSet(resDir) { WithNpcs = true, BeanTreeMap = NpcExchange.HomeMap };
using var server = ScriptedServer.Start(options, port);
Console.WriteLine($"listening on {server.Host}:{server.Port}");
using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
while (!stop.IsCancellationRequested)
{
    if (!server.TryAccept(TimeSpan.FromMilliseconds(500), out ServerConnection? conn) || conn == null) continue;
    Console.WriteLine("client connected");
    new Thread(() =>
    {
        while (!conn.WaitClosed(TimeSpan.Zero))
        {
            try
            {
                ReceivedFrame f = conn.Expect(TimeSpan.FromSeconds(1));
                Console.WriteLine($"command {f.Command}, {f.Payload.Length} bytes");
                if (FightExchange.FightCommands.Contains(f.Command))
                    Console.WriteLine("fight request " + Convert.ToHexString(GameDataExchange.Plain(f)));
                if (f.Command == LoginExchange.GuestCommand)
                {
                    string guest = "guest" + Interlocked.Increment(ref guests);
                    conn.SendGuestAccount(guest);
                    Console.WriteLine("made guest account " + guest);
                }
                else if (f.Command == LoginExchange.LoginCommand && f.Payload.Length > 0 && f.Payload[0] == 0)
                {
                    // every account is new: the game data, then the request to create a character
                    conn.RunNewAccount(set, world);
                    Console.WriteLine("asked for a new character");
                }
                else if (f.Command == -28 && f.Payload.Length > 0 && f.Payload[0] == 2)
                {
                    conn.SendCreatedCharacter(world, 21);
                    Console.WriteLine("character created, sent to map 21");
                }
                else if (!conn.AnswerNpcRequest(f) && !conn.AnswerTradeRequest(f) && !conn.AnswerCombineRequest(f) && !conn.AnswerWorldRequest(world, f)) conn.AnswerMonsterRequest(world, f);
            }
            catch (TimeoutException) { }
        }
        Console.WriteLine("client left");
    }) { IsBackground = true }.Start();
}
return 0;
