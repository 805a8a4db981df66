/*
 * Covers the start-up handshake, in which the server announces its data versions and the client
 * asks for whatever its record store lacks. Version and template messages use command -28 with a
 * selector as first payload byte; the data blobs use -87. The client compares versions, requests
 * missing sets, stores and reads the answers, then reports ready with "-28: 0D".
 * `FillStoreThenRestart` gives later tests a complete store with the in-memory state reset, so
 * they can damage one record and watch a single request go out. Results are read from static game
 * fields, the record store, the sent messages and the log.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The not-map messages: the data handshake's records and requests, template answers, notices.</summary>
[Collection(ClassWideCollection.Name)]
public class NotMapTests
{
    /// <summary>
    /// Shared by the tests as the unchanged server; a test that alters a version makes its own
    /// instance.
    /// </summary>
    private static readonly GameDataSet Set = new(GameDataSet.FindResDir());

    /// <summary>
    /// The payload's first byte is the selector, so callers pass it along with the body.
    /// </summary>
    private static IncomingMessage NotMap(byte[] payload) => new(-28, RecordStore.toSigned(payload));

    /// <summary>
    /// Store access goes through `OnMain`, like the other record reads here.
    /// </summary>
    private static string? Text(string key) => GameDataFixture.OnMain(() => RecordStore.loadString(key));

    /// <summary>
    /// Kind 1 is a guest login: the account fields are emptied and the guest name stays. Kind 0
    /// stores the account name trimmed and in lower case, " Auto7 " becoming "auto7", keeps the
    /// password's case and clears the guest name.
    /// </summary>
    [Theory]
    [InlineData("guest", "guest123", "", 1, "", "", "guest123")]
    [InlineData("account", "Demo1", "Secret", 0, "demo1", "Secret", "")]
    [InlineData("auto login over another stored pair", " Auto7 ", "pw", 0, "auto7", "pw", "")]
    public void TheVersionsSaveTheAccountOfTheLastLoginRequest(string what, string user, string password, int kind,
        string acc, string pass, string guest)
    {
        using var f = new GameDataFixture();
        GameDataFixture.OnMain(() =>
        {
            // Older values are stored first, so a field that should be replaced or emptied cannot
            // pass by having been blank.
            RecordStore.saveString("acc", "other");
            RecordStore.saveString("pass", "otherpw");
            RecordStore.saveString("userAo0", "guest123");
            // Logging in does not settle the saved account; the checks come after the versions
            // message has been delivered.
            GameService.instance().login(user, password, "2.3.7", kind);
        });
        GameDataFixture.Deliver(NotMap(Set.Versions()));
        Assert.True(acc == Text("acc"), what);
        Assert.Equal(pass, Text("pass"));
        Assert.Equal(guest, Text("userAo0"));
        if (kind == 0) Assert.Equal(1, GameDataFixture.OnMain(() => RecordStore.loadByte("check")));
        // The password must not appear anywhere in the log.
        if (password.Length > 0) Assert.DoesNotContain(password, f.Logs.All);
    }

    [Fact]
    public void AFreshClientAsksForEverythingAndReportsReadyOnceAfterTheLastAnswer()
    {
        using var f = new GameDataFixture();
        GameDataFixture.Deliver(NotMap(Set.Versions()));
        // An empty store makes every set differ, so data, maps, skills and items are all
        // requested, in this order.
        Assert.Equal(new[] { "-87:", "-28: 06", "-28: 07", "-28: 08" }, f.Sent);
        Assert.Equal(new long[] { 0, 1000 }, GameScreen.levelPowerThresholds);
        Assert.True(LoginScreen.waitData && LoginScreen.waitVersions);

        GameDataFixture.Deliver(new IncomingMessage(-87, RecordStore.toSigned(Set.DataBlobs())));
        GameDataFixture.Deliver(NotMap(Set.MapTemplates()));
        // The data and map answers end two of the waits, but `waitData` holds until skills and
        // items are in too.
        Assert.False(LoginScreen.waitVersions || LoginScreen.waitMap);
        Assert.True(LoginScreen.waitData);
        GameDataFixture.Deliver(NotMap(Set.SkillTemplates()));
        byte[][] items = Set.ItemAnswers();
        // Items come in four answers. After three the set is incomplete, so the count of sent
        // messages stays at four.
        foreach (byte[] answer in items.Take(3)) GameDataFixture.Deliver(NotMap(answer));
        Assert.Equal(4, f.Sent.Count);
        GameDataFixture.Deliver(NotMap(items[3]));
        // The fourth item answer completes the last set and triggers the ready report.
        Assert.Equal("-28: 0D", f.Sent[^1]);

        // a repeated answer after the report sends nothing more
        GameDataFixture.Deliver(NotMap(items[3]));
        Assert.Equal(5, f.Sent.Count);

        // the tables were read once the data was in place
        Assert.Equal(GameDataSet.EffectCount, GameScreen.animationTemplates.Length);
        Assert.Equal(Set.SkillCount, GameScreen.skillAnimations.Length);
        Assert.All(GameScreen.skillAnimations, s => Assert.Equal(GameScreen.DefaultHitEffect, s!.hitEffectId));
        Assert.Equal(1024, GameScreen.projectileTemplates[0]!.startSpeed);
        Assert.Equal("Vật phẩm 5", ItemTemplates.find(5)!.name);
        Assert.Equal(new[] { 2, 3, 4 }, Character.itemGroupTable[1]);
        Assert.Equal(6, GameScreen.itemVersion);
    }

    /// <summary>A full first handshake in the fixture's folder, then the state of a fresh start on it.</summary>
    private static void FillStoreThenRestart(GameDataFixture f)
    {
        GameDataFixture.Deliver(NotMap(Set.Versions()));
        GameDataFixture.Deliver(new IncomingMessage(-87, RecordStore.toSigned(Set.DataBlobs())));
        GameDataFixture.Deliver(NotMap(Set.MapTemplates()));
        GameDataFixture.Deliver(NotMap(Set.SkillTemplates()));
        foreach (byte[] answer in Set.ItemAnswers()) GameDataFixture.Deliver(NotMap(answer));
        Assert.Equal("-28: 0D", f.Sent[^1]);
        // Only the memory is reset and the recorded traffic cleared; the record store stays, as it
        // would after closing and reopening the client.
        GameScreen.resetDataState();
        LoginScreen.resetClassState();
        f.Road.Net.game.Clear();
        // `loadImages` brings back the stored versions: data 3, maps 4, skills 5, items 6.
        GameDataFixture.OnMain(GameScreen.loadImages);
        Assert.Equal((3, 4, 5, 6), (GameScreen.dataVersion, GameScreen.mapVersion, GameScreen.skillVersion, GameScreen.itemVersion));
    }

    /// <summary>
    /// Only the first row changes a version. In the others the versions still match, so the request
    /// must come from a record that is missing or does not read back whole.
    /// </summary>
    [Theory]
    [InlineData("a new data version", "data", "-87:")]
    [InlineData("a damaged item record", "QXitem1", "-28: 08")]
    [InlineData("an effect blob gone", "QX_effect", "-87:")]
    [InlineData("a damaged skill record", "QXskill", "-28: 07")]
    public void OnlyWhatDiffersOrDoesNotReadBackWholeIsAskedFor(string what, string change, string request)
    {
        using var f = new GameDataFixture();
        FillStoreThenRestart(f);
        // A separate set, so raising its version to 9 does not leak into the other tests.
        var set = new GameDataSet(GameDataSet.FindResDir());
        GameDataFixture.OnMain(() =>
        {
            // "data" is no record key here but a sign to change the server's version. Other values
            // name a record, which is deleted or loses its last three bytes.
            if (change == "data") set.DataVersion = 9;
            else if (change == "QX_effect") RecordStore.deleteRecord(change);
            else RecordStore.saveBytes(change, RecordStore.loadBytes(change)![..^3]);
        });
        GameDataFixture.Deliver(NotMap(set.Versions()));
        Assert.True(new[] { request }.SequenceEqual(f.Sent), what + ": " + string.Join(", ", f.Sent));

        // what was equal came from the store even though a request went out
        Assert.Equal(Set.MapNames, MapScene.current.mapNames);
        // Item names cannot be expected yet when an item record was cut, since the whole item set
        // is then requested again.
        if (change != "QXitem1") Assert.Equal("Vật phẩm 5", ItemTemplates.find(5)?.name);

        // Answers only what was asked. Items need all their messages, the other sets one each.
        byte[][] answers = request switch
        {
            "-87:" => [set.DataBlobs()],
            "-28: 08" => set.ItemAnswers(),
            _ => [set.SkillTemplates()],
        };
        foreach (byte[] a in answers) GameDataFixture.Deliver(request == "-87:" ? new IncomingMessage(-87, RecordStore.toSigned(a)) : NotMap(a));
        // The ready report follows once the one missing set arrives, without further requests.
        Assert.Equal(new[] { request, "-28: 0D" }, f.Sent);
        Assert.Equal(GameDataSet.EffectCount, GameScreen.animationTemplates.Length);
        Assert.Equal(Set.SkillCount, GameScreen.skillAnimations.Count(s => s != null));
    }

    /// <summary>
    /// Twelve record keys with three kinds of damage give 36 cases.
    /// </summary>
    public static TheoryData<string, string> DamagedGameData()
    {
        var rows = new TheoryData<string, string>();
        foreach (string key in new[] { "QX_dart", "QX_arrow", "QX_effect", "QX_image", "QX_part", "QX_skill", "QXmap", "QXskill", "QXitem0", "QXitem1", "QXitem2", "QXitem100" })
            foreach (string damage in new[] { "zeroed", "truncated", "random" })
                rows.Add(key, damage);
        return rows;
    }

    [Theory]
    [MemberData(nameof(DamagedGameData))]
    public void ADamagedGameDataRecordIsDroppedLoggedOnceAndAskedForAgain(string key, string damage)
    {
        using var f = new GameDataFixture();
        FillStoreThenRestart(f);
        // Records share the version key of their set: QX_dart uses QXdataVersion, QXitem2 uses
        // QXitemVersion and QXmap uses QXmapVersion. The underscore matters, because QX_skill
        // belongs to the data blobs while QXskill is the skill set.
        string versionKey = key.StartsWith("QX_") ? "QXdataVersion" : key.StartsWith("QXitem") ? "QXitemVersion" : key + "Version";
        sbyte[] valid = GameDataFixture.OnMain(() => RecordStore.loadBytes(key))!;
        byte[] bytes = RecordStore.toUnsigned(valid);
        // Zeroed and random damage keep the length, so a length check alone would miss them;
        // truncation removes one byte. The seed is the key's length, which makes a failing case
        // repeatable.
        byte[] damaged = damage switch
        {
            "zeroed" => new byte[bytes.Length],
            "truncated" => bytes[..^1],
            _ => RandomBytes(bytes.Length, key.Length),
        };
        GameDataFixture.OnMain(() => RecordStore.saveBytes(key, RecordStore.toSigned(damaged)));

        GameDataFixture.Deliver(NotMap(Set.Versions()));
        string request = versionKey switch { "QXdataVersion" => "-87:", "QXmapVersion" => "-28: 06", "QXskillVersion" => "-28: 07", _ => "-28: 08" };
        Assert.Equal(new[] { request }, f.Sent);
        // One line per damaged record, even though its whole set is requested again.
        Assert.Single(f.Logs.Lines, l => l.Line.Contains("record " + key + " "));
        Assert.Contains(f.Logs.Lines, l => l.Level == LogLevel.Warning && l.Line == "record " + key + " is damaged; it is dropped and asked for again");
        // The version goes together with the record; if it stayed, it could still equal the
        // server's and suggest a complete set.
        Assert.Null(GameDataFixture.OnMain(() => RecordStore.loadBytes(key)));
        Assert.Null(GameDataFixture.OnMain(() => RecordStore.loadBytes(versionKey)));

        // the server's answer stores the set again and the handshake ends
        byte[][] answers = request switch
        {
            "-87:" => [Set.DataBlobs()],
            "-28: 06" => [Set.MapTemplates()],
            "-28: 07" => [Set.SkillTemplates()],
            _ => Set.ItemAnswers(),
        };
        foreach (byte[] a in answers) GameDataFixture.Deliver(request == "-87:" ? new IncomingMessage(-87, RecordStore.toSigned(a)) : NotMap(a));
        Assert.Equal(new[] { request, "-28: 0D" }, f.Sent);
        // The renewed record must match the bytes saved before the damage, which shows that the
        // set was stored again unchanged.
        Assert.Equal(Bytes.ToHex(bytes), Bytes.ToHex(RecordStore.toUnsigned(GameDataFixture.OnMain(() => RecordStore.loadBytes(key))!)));
        // Still a single line, so storing the answer reported no new damage.
        Assert.Single(f.Logs.Lines, l => l.Line.Contains("record " + key + " "));
    }

    private static byte[] RandomBytes(int length, int seed)
    {
        var b = new byte[length];
        new Random(seed).NextBytes(b);
        return b;
    }

    /// <summary>
    /// Each row is a minimal body without the selector, passed directly to its reader. Empty texts
    /// and lists are valid data and must not be taken for damage.
    /// </summary>
    [Theory]
    [InlineData("map: one NPC without menu, one monster", "04 00 01 00 00 00 01 00 02 00 03 00 01 00 00 00 00 00 00 00 00 00 00 05 01 02 03")]
    [InlineData("skill: one class, template and level, every text empty", "05 00 01 00 00 01 00 00 00 01 00 01 00 00 00 00 00 00 01 00 07 01 00 00 00 00 00 00 00 00 00 05 00 00 00 64 00 01 00 01 00 00 00 00 00 00 00")]
    [InlineData("items: one template of a range, texts empty", "06 02 00 00 00 01 01 00 00 00 00 00 01 00 00 00 02 00 03 00 04 01")]
    public void TheSmallestWellFormedDataReadsWhole(string what, string hex)
    {
        using var f = new GameDataFixture();
        var r = new MessageReader(Bytes.Signed(hex));
        if (what.StartsWith("map")) MessageController.readMapTemplates(r);
        else if (what.StartsWith("skill")) MessageController.readSkillTemplates(r);
        else MessageController.readItemTemplates(r, false);
        // Nothing may be left over, since leftover bytes would mean the reader and the layout
        // disagree.
        Assert.True(r.available() == 0, what);
        // Only the table belonging to the row gains an entry; the other two stay empty.
        Assert.Equal(what.StartsWith("map") ? 1 : 0, Monster.templates.Length);
        Assert.Equal(what.StartsWith("skill") ? 1 : 0, SkillTable.size());
        Assert.Equal(what.StartsWith("items") ? 1 : 0, ItemTemplates.table.size());
    }

    [Fact]
    public void MapTemplatesAreStoredAsSentAndReadBackTheSame()
    {
        using var f = new GameDataFixture();
        // Starts with version 4, then two map names, one NPC with one menu, and one monster with
        // 100 hp.
        const string body = "04 02 00 01 41 00 01 42 01 00 03 4E 70 63 00 01 00 02 00 03 01 01 00 04 54 61 6C 6B 01 00 00 03 4D 6F 62 00 00 00 00 00 00 00 64 01 02 03";
        GameDataFixture.Deliver(GameDataFixture.Received(-28, "06 " + body));
        sbyte[] stored = GameDataFixture.OnMain(() => RecordStore.loadBytes("QXmap"))!;
        // The selector 06 is not stored, which leaves the 46 bytes of the body. The leading
        // version byte is also kept under its own key.
        Assert.Equal(46, stored.Length);
        Assert.Equal(body, Bytes.ToHex(stored));
        Assert.Equal("04", Bytes.ToHex(GameDataFixture.OnMain(() => RecordStore.loadBytes("QXmapVersion"))));

        // The state is reset so that the values below come from reading the stored bytes, not from
        // the delivery above.
        GameScreen.resetDataState();
        MessageController.readMapTemplates(new DataReader(stored).reader);
        Assert.Equal(4, GameScreen.mapVersion);
        Assert.Equal(new[] { "A", "B" }, MapScene.current.mapNames);
        NpcTemplate npc = Assert.Single(Npc.templates);
        Assert.Equal(("Npc", 1, 2, 3, 0), (npc.name, npc.headId, npc.bodyId, npc.legId, npc.templateId));
        Assert.Equal("Talk", Assert.Single(Assert.Single(npc.menu)));
        MonsterTemplate mob = Assert.Single(Monster.templates);
        Assert.Equal(("Mob", 0, 100L, 1, 2, 3), (mob.name, (int)mob.moveType, mob.fullHp, (int)mob.range, (int)mob.speed, (int)mob.bulletKind));
    }

    /// <summary>
    /// The blobs are accepted all together or not at all: one missing final byte keeps even the
    /// complete first ones out of the store.
    /// </summary>
    [Fact]
    public void DataBlobsThatDoNotAllFitAreDroppedWhole()
    {
        using var f = new GameDataFixture();
        // An existing QXdata record shows the difference: it survives the rejected message and is
        // removed once a whole one is stored.
        GameDataFixture.OnMain(() => RecordStore.saveBytes("QXdata", [1]));
        GameDataFixture.Deliver(NotMap(Set.Versions()));
        byte[] blobs = Set.DataBlobs();
        GameDataFixture.Deliver(new IncomingMessage(-87, RecordStore.toSigned(blobs[..^1])));
        // The client is still waiting after the rejected message, so a complete one can follow.
        Assert.True(LoginScreen.waitVersions);
        Assert.Null(GameDataFixture.OnMain(() => RecordStore.loadBytes("QX_dart")));
        Assert.NotNull(GameDataFixture.OnMain(() => RecordStore.loadBytes("QXdata")));
        Assert.Contains("GET UPDATE_DATA dropped", f.Logs.All);

        GameDataFixture.Deliver(new IncomingMessage(-87, RecordStore.toSigned(blobs)));
        Assert.False(LoginScreen.waitVersions);
        Assert.Null(GameDataFixture.OnMain(() => RecordStore.loadBytes("QXdata")));
        // The version is stored along with the blobs, and the part blob is kept byte for byte.
        Assert.Equal("03", Bytes.ToHex(GameDataFixture.OnMain(() => RecordStore.loadBytes("QXdataVersion"))));
        Assert.Equal(Bytes.ToHex(GameDataSet.PartBlob()), Bytes.ToHex(GameDataFixture.OnMain(() => RecordStore.loadBytes("QX_part"))));
    }

    /// <summary>
    /// FF is negative as a signed byte, and 7F promises 127 captions with two bytes behind it. Both
    /// end in the log line before any level threshold is set.
    /// </summary>
    [Theory]
    [InlineData("a negative caption count", "04 03 04 05 06 00 FF")]
    [InlineData("more captions than bytes", "04 03 04 05 06 00 7F 00 00")]
    public void ABadCaptionCountEndsTheMessageWithALogLine(string what, string hex)
    {
        using var f = new GameDataFixture();
        GameDataFixture.Deliver(GameDataFixture.Received(-28, hex));
        Assert.True(f.Logs.All.Contains("LOI TAI messageNotMap + 4"), what);
        Assert.Empty(GameScreen.levelPowerThresholds);
    }

    /// <summary>
    /// Selector 14 carries a number that is stored and put into a sentence, 23 carries a
    /// length-prefixed text shown as it is, and 24 sets `activeFlag`.
    /// </summary>
    [Fact]
    public void NoticesGoToTheInformationLine()
    {
        using var f = new GameDataFixture();
        // A new bubble starts with an empty queue, so the two texts can be compared exactly and in
        // order of arrival.
        GameScreen.infoLine = new NoticeBubble();
        GameDataFixture.Deliver(GameDataFixture.Received(-28, "14 03"));
        Assert.Equal(3, Character.myCharacter.ownByte2);
        GameDataFixture.Deliver(GameDataFixture.Received(-28, "23 00 02 48 69"));
        var texts = Enumerable.Range(0, GameScreen.infoLine.popup.queue.size())
            .Select(i => ((ChatMessage)GameScreen.infoLine.popup.queue.elementAt(i)!).text).ToArray();
        Assert.Equal(new[] { "Điểm hiếu chiến của bạn hiện tại là 3 ", "Hi" }, texts);
        GameDataFixture.Deliver(GameDataFixture.Received(-28, "24 05"));
        Assert.Equal(5, GameScreen.activeFlag);
        Assert.Contains("load Me Active: 5", f.Logs.All);
        // The information line is static, so it is replaced to keep these notices out of later
        // tests.
        GameScreen.infoLine = new NoticeBubble();
    }
}
