/*
 * Boots the client against a scripted server and checks which game data it requests, stores and
 * reads back. LoginAsGuest brings a client to its login request, then Handshake lets the server
 * answer the data requests and returns them as hex text for comparison. The restart tests run
 * FirstStart to fill a data folder, change a version or a record, and boot a second client on the
 * same folder. Record and Tables read the client's state through its host, so that stored bytes
 * and loaded tables can be compared between starts.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, through the data handshake against the scripted server on 127.0.0.1.</summary>
[Collection(ClassWideCollection.Name)]
public class GameDataEndToEndTests
{
    internal static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    internal static readonly GameDataSet Set = new(GameDataSet.FindResDir());

    /// <summary>
    /// The text reads command, two length bytes, payload: E4 00 01 06 is command -28 with the
    /// single byte 06.
    /// </summary>
    internal static string Plain(ReceivedFrame f) => Bytes.ToHex(GameDataExchange.Plain(f));

    internal static T Await<T>(BootedClient c, Func<T> serverSide) => LoginRoadBoot.Await(c, serverSide);

    /// <summary>Connects, plays as the guest (made by the server when none is saved) and returns at the login request.</summary>
    internal static ServerConnection LoginAsGuest(BootedClient c, ScriptedServer server)
    {
        // Being connected is not enough: the session must also have left its connecting state
        // before the server side accepts.
        LoginRoadBoot.RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        ServerConnection conn = server.Accept(Wait);
        // the logo waits for the start-up's loading, which a busy machine slows
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen, 3000);
        Assert.Equal(2, Await(c, () => conn.Expect(-29, Wait)).Payload[0]);
        c.Host.Invoke(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands[0].fire());
        // The guest account request is answered and the loop goes on; only a login command whose
        // first payload byte is 0 ends it. Other frames are read and passed over.
        Await(c, () =>
        {
            while (true)
            {
                ReceivedFrame f = conn.Expect(Wait);
                if (f.Command == LoginExchange.GuestCommand) conn.SendGuestAccount("guest123");
                if (f.Command == LoginExchange.LoginCommand && f.Payload[0] == 0) return f;
            }
        });
        return conn;
    }

    /// <summary>The handshake's requests as sent, then the form's one −38 and nothing more.</summary>
    internal static string[] Handshake(BootedClient c, ServerConnection conn, GameDataSet set)
    {
        string[] sent = Await(c, () => conn.RunGameData(set, Wait)).Select(Plain).ToArray();
        Assert.Equal("DA 00 00", Plain(Await(c, () => conn.Expect(Wait))));
        // The client gets 30 more steps before the silence is checked, so a surplus request has
        // had its chance to be sent.
        c.Host.RunSteps(30);
        Assert.True(conn.ExpectNothing(TimeSpan.FromMilliseconds(300)));
        return sent;
    }

    private static string Record(BootedClient c, string key) => Bytes.ToHex(c.Host.Invoke(() => RecordStore.loadBytes(key)));

    /// <summary>What the tables read from the data hold, as one text.</summary>
    private static string Tables(BootedClient c) => c.Host.Invoke(() => string.Join("|",
        string.Join(",", MapScene.current.mapNames), string.Join(",", Npc.templates.Select(t => t.name + t.menu.Length)),
        string.Join(",", Monster.templates.Select(t => t.name + t.fullHp)), SkillTable.size(), ItemTemplates.table.size(),
        string.Join(",", GameScreen.instance.itemOptionTemplates.Select(t => t.name)), Character.itemGroupTable.Length,
        string.Join(",", GameScreen.characterClasses.Select(k => k.name + k.templates.Length)),
        GameScreen.arrowTemplates.Length, GameScreen.animationTemplates.Length, GameScreen.projectileTemplates.Length,
        GameScreen.skillAnimations.Count(s => s != null), string.Join(",", GameScreen.levelPowerThresholds),
        GameScreen.dataVersion, GameScreen.mapVersion, GameScreen.skillVersion, GameScreen.itemVersion));

    /// <summary>
    /// What a folder without records asks for, in order. A9 brings the QX_ records, 06 the map, 07
    /// the skills and 08 the items; 0D comes last and is sent even when nothing is missing.
    /// </summary>
    private static readonly string[] FreshRequests = ["A9 00 00", "E4 00 01 06", "E4 00 01 07", "E4 00 01 08", "E4 00 01 0D"];

    [Fact]
    public void AFreshFolderDownloadsEverythingThenReportsReadyAndShowsTheFormOnce()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d =>
        {
            // Besides the server's port, the folder gets a two-byte QXdata record, which the
            // download must have removed by the end.
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port);
            File.WriteAllBytes(Path.Combine(d.Root, "records", "QXdata"), [1, 2]);
        });
        using ServerConnection conn = LoginAsGuest(c, server);
        // Pins the server's version message: after 04 come the data, map, skill and item versions
        // 3, 4, 5 and 6, then 00 02 and two eight-byte thresholds, 0 and 1000 (03 E8). That makes
        // 1 + 4 + 2 + 16 = 23 bytes, the 17 in the length.
        Assert.Equal("E4 00 17 04 03 04 05 06 00 02 00 00 00 00 00 00 00 00 00 00 00 00 00 00 03 E8",
            Bytes.ToHex(WireCodec.Frame(-28, Set.Versions(), true)));

        Assert.Equal(FreshRequests, Handshake(c, conn, Set));
        Assert.Equal(new long[] { 0, 1000 }, c.Host.Invoke(() => GameScreen.levelPowerThresholds));
        // The records must equal the server's blobs byte for byte; a later start reads its tables
        // from them.
        Assert.Equal(Bytes.ToHex(GameDataSet.DartBlob()), Record(c, "QX_dart"));
        Assert.Equal(Bytes.ToHex(GameDataSet.ArrowBlob()), Record(c, "QX_arrow"));
        Assert.Equal(Bytes.ToHex(GameDataSet.EffectBlob()), Record(c, "QX_effect"));
        Assert.Equal(Bytes.ToHex(Set.ImageBlob), Record(c, "QX_image"));
        Assert.Equal(Bytes.ToHex(GameDataSet.PartBlob()), Record(c, "QX_part"));
        Assert.Equal(Bytes.ToHex(Set.SkillBlob()), Record(c, "QX_skill"));
        Assert.Equal("", Record(c, "QXdata"));
        // An empty record would also read as empty text, so the file itself has to be gone.
        Assert.False(File.Exists(Path.Combine(c.Data.Root, "records", "QXdata")));
        Assert.Equal("03", Record(c, "QXdataVersion"));

        // a guest keeps its guest name and no account
        Assert.Equal(("", "", "guest123"), c.Host.Invoke(() =>
            (RecordStore.loadString("acc"), RecordStore.loadString("pass"), RecordStore.loadString("userAo0"))));

        // the rename request: the input dialog's OK sends the number and the typed name
        conn.Send(-28, 18, 0, 0, 0, 7);
        // Waiting for the lines as well as the dialog matters, since the prompt is read from them
        // next.
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentDialog is InputDialog d && d.lines.Length > 0);
        Assert.Equal("Nhân vật cần đổi tên", c.Host.Invoke(() => string.Join(" ", GameCanvas.inputDlg!.lines)));
        c.Host.Invoke(() =>
        {
            GameCanvas.inputDlg!.textField.setText("abc");
            GameCanvas.inputDlg.center!.fire();
        });
        // The length 0A is 1 + 4 + 2 + 3: the byte 12 (18), the number 7 as sent by the server,
        // the name's length and abc.
        Assert.Equal("E4 00 0A 12 00 00 00 07 00 03 61 62 63", Plain(Await(c, () => conn.Expect(Wait))));
    }

    /// <summary>A first start on the folder that downloads everything; what its tables hold.</summary>
    private static string FirstStart(ScriptedServer server, TempDataDir data)
    {
        // Client and connection are disposed on return, so the next client does not share the
        // folder with a running one. The folder belongs to the caller and outlives both.
        using var first = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port), data: data);
        using ServerConnection conn = LoginAsGuest(first, server);
        Assert.Equal(FreshRequests, Handshake(first, conn, Set));
        return Tables(first);
    }

    /// <summary>
    /// A request can have two causes: a server version that differs from the stored one, or a
    /// record that is gone although its version still matches.
    /// </summary>
    [Theory]
    [InlineData("the same versions", 5, false, new[] { "E4 00 01 0D" })]
    [InlineData("a new skill version", 7, false, new[] { "E4 00 01 07", "E4 00 01 0D" })]
    [InlineData("the map record gone, its version kept", 5, true, new[] { "E4 00 01 06", "E4 00 01 0D" })]
    public void ASecondStartOnTheSameFolderAsksOnlyForWhatIsMissing(string what, int skillVersion, bool dropMap, string[] expected)
    {
        using var server = ScriptedServer.Start();
        using var data = new TempDataDir();
        string firstTables = FirstStart(server, data);

        using var second = new BootedClient(data: data);
        // The record goes before the login, so the handshake already finds it missing.
        if (dropMap) second.Host.Invoke(() => RecordStore.deleteRecord("QXmap"));
        using ServerConnection again = LoginAsGuest(second, server);
        var set = new GameDataSet(GameDataSet.FindResDir()) { SkillVersion = skillVersion };
        Assert.True(expected.SequenceEqual(Handshake(second, again, set)), what);
        // The text ends in the data, map, skill and item versions, so the first start's ends in
        // |3|4|5|6. Cutting at the last |5| and adding |7|6 gives |3|4|7|6, which changes the
        // skill version and demands that the rest stay equal.
        string expectedTables = skillVersion == 5 ? firstTables : firstTables[..firstTables.LastIndexOf("|5|", StringComparison.Ordinal)] + "|7|6";
        Assert.Equal(expectedTables, Tables(second));
    }

    /// <summary>
    /// One request covers a group: damage to one of the QX_ records repeats A9, and damage to one
    /// of the item records repeats 08.
    /// </summary>
    [Theory]
    [InlineData("QX_dart", "zeroed", "A9 00 00")]
    [InlineData("QX_arrow", "truncated", "A9 00 00")]
    [InlineData("QX_effect", "random", "A9 00 00")]
    [InlineData("QX_image", "truncated", "A9 00 00")]
    [InlineData("QX_part", "random", "A9 00 00")]
    [InlineData("QX_skill", "zeroed", "A9 00 00")]
    [InlineData("QXmap", "zeroed", "E4 00 01 06")]
    [InlineData("QXskill", "truncated", "E4 00 01 07")]
    [InlineData("QXitem0", "random", "E4 00 01 08")]
    [InlineData("QXitem1", "zeroed", "E4 00 01 08")]
    [InlineData("QXitem2", "truncated", "E4 00 01 08")]
    [InlineData("QXitem100", "truncated", "E4 00 01 08")]
    public void ADamagedRecordFoundAtTheNextStartIsAskedForAgainAndLoggedOnce(string key, string damage, string request)
    {
        using var server = ScriptedServer.Start();
        using var data = new TempDataDir();
        string firstTables = FirstStart(server, data);
        string file = Path.Combine(data.Root, "records", key);
        byte[] valid = File.ReadAllBytes(file);
        var random = new byte[valid.Length];
        // Seeding with the key's length keeps the bytes the same from run to run; QX_part, for
        // example, uses seed 7.
        new Random(key.Length).NextBytes(random);
        // Zeroed and random damage keep the record's length, so a length check alone would not
        // find them; truncation drops just the last byte.
        File.WriteAllBytes(file, damage switch { "zeroed" => new byte[valid.Length], "truncated" => valid[..^1], _ => random });

        // Capturing starts after the first start, so only the second one's lines are counted.
        using var log = new LogCapture();
        using var second = new BootedClient(data: data);
        using ServerConnection again = LoginAsGuest(second, server);
        Assert.Equal(new[] { request, "E4 00 01 0D" }, Handshake(second, again, Set));
        Assert.Equal(firstTables, Tables(second));
        Assert.Equal(valid, File.ReadAllBytes(file));
        // The space after the key is needed: without it, QXitem1 would also match a line about
        // QXitem100.
        Assert.Single(log.Lines, l => l.Line.Contains("record " + key + " "));
    }
}
