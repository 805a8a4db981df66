using System.Text;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Damaged, truncated or foreign records and unusable settings: the headless client still reaches the login menu and
/// connects to the scripted server, logs each unusable record's name once and never its content.
/// </summary>
[Collection(ClassWideCollection.Name)]
public class DamagedRecordsTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    public enum Damage { Empty, Byte80, ByteFE, Byte7F, RandomRun, WrongLength }

    public static TheoryData<Damage> Damages => new(Enum.GetValues<Damage>());

    // A distinctive text inside the damaged text records, which must never reach the log.
    private const string Secret = "qzx7Wv";

    private static byte[] TextRecord(string s)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(s);
        return [(byte)(utf8.Length >> 8), (byte)utf8.Length, .. utf8];
    }

    // 300 bytes that are no record layout: the leading count never matches the length, no seal header.
    private static byte[] RandomRun()
    {
        var bytes = new byte[300];
        new Random(20261230).NextBytes(bytes);
        bytes[0] = 0x3C;
        return bytes;
    }

    /// <summary>The stored bytes for a damage of a record whose valid value is <paramref name="valid"/>.</summary>
    private static byte[] Damaged(Damage d, byte[] valid) => d switch
    {
        Damage.Empty => [],
        Damage.Byte80 => [0x80],
        Damage.ByteFE => [0xFE],
        Damage.Byte7F => [0x7F],
        Damage.RandomRun => RandomRun(),
        // a longer value cut short; a one-byte value with a stray byte after it
        _ => valid.Length > 1 ? valid[..^2] : [valid[0], valid[0]],
    };

    // Records read on the way to the login menu, in the login form and in the account manager, with a valid value.
    private static readonly (string name, byte[] valid)[] RoadRecords =
    [
        ("svselect", [0]),
        ("levelScreenKN", [0]),
        ("languageVersion", [2]),
        ("2.3.7", [1]),
        ("fps", [0]),
        ("lowGraphic", [0]),
        ("isPaintAura", [0]),
        ("isPaintAura2", [0]),
        ("serverchat", [0]),
        ("isPlaySound", [0]),
        ("clienttype", [4]),
        ("check", [1]),
        ("acc", TextRecord(Secret)),
        ("pass", TextRecord(Secret)),
        ("userAo0", TextRecord(Secret)),
        ("ResVersion", TextRecord("12")),
        ("listAccount", TextRecord("[{\"id\":1,\"username\":\"" + Secret + "\",\"password\":\"p\",\"ip\":\"x\"}]")),
    ];

    private static string Reported(string name) => "record " + name + " is damaged or foreign; its default is used";

    private static void WriteRecord(TempDataDir d, string name, byte[] bytes) =>
        File.WriteAllBytes(Path.Combine(d.Root, "records", name), bytes);

    /// <summary>Boots against the server, waits for the connection and the login menu, returns the open connection.</summary>
    private static ServerConnection ReachMenuAndConnect(BootedClient c, ScriptedServer server)
    {
        LoginRoadBoot.RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        ServerConnection conn = server.Accept(Wait);
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        // the client information is the first thing a connection sends
        conn.Expect(-29, Wait);
        return conn;
    }

    private static void AssertNoFailureRepeats(LogCapture log)
    {
        var repeated = log.Lines.Select(l => l.Line)
            .Where(l => l.Contains("Exception") || l.Contains("failed") || l.Contains("update: ") || l.Contains("paint: "))
            .GroupBy(l => l).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, "logged more than once: " + string.Join(" | ", repeated));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedRecordsOnTheLoginRoadAreReadAsAbsent(Damage damage)
    {
        // a foreign client type above 7 is overwritten with the running one, which is not a fault
        var damaged = RoadRecords.Where(r => !(damage == Damage.Byte7F && r.name == "clienttype")).ToArray();
        using var server = ScriptedServer.Start();
        using var log = new LogCapture();
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port);
            foreach (var (name, valid) in damaged) WriteRecord(d, name, Damaged(damage, valid));
        });
        using ServerConnection conn = ReachMenuAndConnect(c, server);

        // nothing stored counts: the menu offers a new game on the stored list's server
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal("Chơi mới", c.Host.Invoke(() => menu.menuCommands[0].caption));
        Assert.Equal(("127.0.0.1", server.Port), c.Host.Invoke(() => (GameMidlet.ip, GameMidlet.port)));

        // the login form and the account manager read the remembered login and the saved accounts
        c.Host.Invoke(() => GameCanvas.getLoginScreen().show());
        Assert.Equal(("", ""), c.Host.Invoke(() => (GameCanvas.loginScreen!.accountField.text, GameCanvas.loginScreen.passwordField.text)));
        c.Host.Invoke(() => AccountManagerScreen.create().show());
        Assert.Empty(c.Host.Invoke(() => AccountManagerScreen.instance().accounts));
        c.Host.RunSteps(5);

        foreach (var (name, _) in damaged)
            Assert.True(log.Lines.Count(l => l.Line == Reported(name)) == 1, name + " is not reported once:\n" + log.All);
        Assert.DoesNotContain(Secret, log.All);
        AssertNoFailureRepeats(log);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedServerListFallsBackToTheBuiltInServer(Damage damage)
    {
        // the built-in server is the settings' host and port, here the scripted server's free port
        using var server = ScriptedServer.Start();
        int builtinPort = server.Port;
        using var log = new LogCapture();
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, builtinPort);
            File.WriteAllText(Path.Combine(d.Root, "settings.json"), "{ \"serverHost\": \"127.0.0.1\", \"serverPort\": " + builtinPort + " }");
            WriteRecord(d, "QXlink2", Damaged(damage, LoginRoadBoot.StoredList(builtinPort)));
            WriteRecord(d, "lastZoomlevel", Damaged(damage, [2]));
        });
        using ServerConnection conn = ReachMenuAndConnect(c, server);

        Assert.Equal(("127.0.0.1", builtinPort), c.Host.Invoke(() => (GameMidlet.ip, GameMidlet.port)));
        // the list in force and the zoom are stored again whole
        Assert.Equal(2, c.Host.Invoke(() => RecordStore.loadByte("lastZoomlevel")));
        Assert.NotNull(c.Host.Invoke(() => LoginMenuScreen.readStoredList(RecordStore.loadBytes("QXlink2")!, out _)));
        foreach (string name in new[] { "QXlink2", "lastZoomlevel" })
            Assert.True(log.Lines.Count(l => l.Line == Reported(name)) == 1, name + " is not reported once:\n" + log.All);
        AssertNoFailureRepeats(log);
    }

    [Fact]
    public void TemporaryFilesOfInterruptedSavesAreRemovedAtStart()
    {
        using var server = ScriptedServer.Start();
        string[] leftovers = ["~" + Guid.NewGuid().ToString("N"), "~" + Guid.NewGuid().ToString("N")];
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port);
            foreach (string name in leftovers) WriteRecord(d, name, [1, 2, 3]);
            WriteRecord(d, "check", [1]);
            File.WriteAllBytes(Path.Combine(d.Root, "records.key~" + Guid.NewGuid().ToString("N")), new byte[32]);
        });
        using ServerConnection conn = ReachMenuAndConnect(c, server);
        string records = Path.Combine(c.Data.Root, "records");
        Assert.Empty(Directory.GetFiles(records, "~*"));
        Assert.Empty(Directory.GetFiles(c.Data.Root, "records.key~*"));
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(records, "check")));
        Assert.True(File.Exists(Path.Combine(records, "QXlink2")));
    }

    [Fact]
    public void ARecordsFolderThatCannotBeWrittenIsWarnedAboutOnce()
    {
        using var server = ScriptedServer.Start();
        using var log = new LogCapture();
        string records = "";
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port);
            // a file where the folder should be: nothing can be created in it
            records = Path.Combine(d.Root, "records");
            Directory.Delete(records, true);
            File.WriteAllBytes(records, []);
            File.WriteAllText(Path.Combine(d.Root, "settings.json"), "{ \"serverHost\": \"127.0.0.1\", \"serverPort\": " + server.Port + " }");
        });
        // the server list in force is used although it cannot be kept
        using ServerConnection conn = ReachMenuAndConnect(c, server);
        c.Host.Invoke(() =>
        {
            RecordStore.saveString("acc", "demo");
            RecordStore.saveByte("check", 1);
            RecordStore.saveString("pass", "pw");
        });
        c.Host.RunSteps(5);
        var line = Assert.Single(log.Lines, l => l.Line.Contains("nothing will be remembered"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("the records folder " + records + " cannot be written", line.Line);
        Assert.Null(c.Host.Invoke(() => RecordStore.loadString("acc")));
    }

    [Fact]
    public void UnusableSettingsGiveTheirDefaultsAndTheLogNamesEachKey()
    {
        using var server = ScriptedServer.Start();
        using var log = new LogCapture();
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port);
            File.WriteAllText(Path.Combine(d.Root, "settings.json"),
                "{ \"serverHost\": \"no host/..\", \"serverPort\": 70000, \"fallbackAddress\": \"300.1.1.1\", \"guestPassword\": \"two\", \"webPage\": \"file:///etc/passwd\" }");
        });
        using ServerConnection conn = ReachMenuAndConnect(c, server);

        var d0 = new ClientSettings();
        Assert.Equal((d0.serverHost, d0.serverPort, d0.fallbackAddress, d0.guestPassword, d0.webPage),
            c.Host.Invoke(() => (ClientSettings.Current.serverHost, ClientSettings.Current.serverPort, ClientSettings.Current.fallbackAddress, ClientSettings.Current.guestPassword, ClientSettings.Current.webPage)));
        Assert.Equal("", c.Host.Invoke(() => LoginMenuScreen.hotlineLink));
        foreach (string key in new[] { "serverHost", "serverPort", "fallbackAddress", "guestPassword", "webPage" })
            Assert.Single(log.Lines, l => l.Line == "settings.json: " + key + " is not usable; its default is used");
        AssertNoFailureRepeats(log);
    }
}
