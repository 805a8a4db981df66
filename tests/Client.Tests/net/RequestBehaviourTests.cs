/*
 * Checks what each GameService request puts on the wire, and when it sends nothing. The service
 * runs over two recording sessions, a game session and a second one, and tests compare the
 * recorded messages as "command: payload hex" texts. Requests also read and change static state
 * such as the player character, the map grid, the clock and the fallback flag. xUnit creates a new
 * instance of the class for each test, so the constructor sets that state up and Dispose puts it
 * back. Failure paths use a session whose sendMessage throws.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// static state changed here is shared by the whole process.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class RequestBehaviourTests : IDisposable
{
    private readonly RecordingSession.Installed requests = RecordingSession.Install();
    private readonly Character me;
    private GameService s => requests.service;

    public RequestBehaviourTests()
    {
        // Only the game session counts as connected, so routed requests fall back to it unless a
        // test connects the second one.
        requests.game.connected = true;
        Character.clearMyCharacter();
        // Fetched after the clear, so that changes left by an earlier test are not carried in. The
        // position set next differs from the last sent one in x only (100 against 90), which means
        // a move is already due in every test.
        me = Character.myCharacter;
        (me.x, me.y, me.lastSentX, me.lastSentY, me.dir) = (100, 50, 90, 50, 1);
        useEmptyGrid();
        GameScreen.moveCount = 0;
        GameService.fallbackUsed = false;
    }

    public void Dispose()
    {
        requests.Dispose();
        Character.clearMyCharacter();
        Character.regionJumpSent = false;
        GameCanvas.loadingMap = false;
        useEmptyGrid();
        GameScreen.moveCount = 0;
        GameService.fallbackUsed = false;
        GameService.clientTag = null;
        SystemServices.ClockOverride = null;
        // The client info test expects type 2 while nothing is stored, so a value left over from
        // another test would change its first message.
        Main.typeClient = 2;
    }

    /// <summary>No grid: every tile query answers the outside value.</summary>
    private static void useEmptyGrid()
    {
        MapScene.current.tileSize = 24;
        MapScene.current.tileColumns = MapScene.current.tileRows = 0;
        MapScene.current.tileFlags = Array.Empty<int>();
    }

    private IReadOnlyList<string> Sent => requests.game.Texts;

    [Fact]
    public void MoveWithOnlyXChangedSendsNoY()
    {
        s.charMove();
        // The leading 00 is followed by x = 100 (00 64). y equals the last sent value and is left
        // out, so the payload's length tells the two forms apart.
        Assert.Equal(new[] { "-7: 00 00 64" }, Sent);
        Assert.Equal((100, 50), (me.lastSentX, me.lastSentY));
        Assert.Equal(1, GameScreen.moveCount);
    }

    [Fact]
    public void MoveWithYChangedSendsBothAndRemembersWhatWasSent()
    {
        me.y = 60;
        me.state = 3;
        s.charMove();
        Assert.Equal(new[] { "-7: 00 00 64 00 3C" }, Sent);
        Assert.Equal((1, 3), (me.lastSentDirection, me.lastSentStatus));
        // The first call stored the sent position, so the second finds no change and stays silent.
        s.charMove();
        Assert.Single(Sent);
    }

    /// <summary>
    /// Each action breaks one condition of a move that would otherwise be sent. The first sets x
    /// back to 90, so both coordinates match the last sent ones. The last sets y to 0, which
    /// differs from the last sent 50, so it is the zero itself that stops the move.
    /// </summary>
    public static TheoryData<string, Action<Character>> MoveGuards => new()
    {
        { "same position", c => c.x = c.lastSentX },
        { "frozen", _ => Character.regionJumpSent = true },
        { "map loading", _ => GameCanvas.loadingMap = true },
        { "arriving", c => c.arriving = true },
        { "skill lock", c => c.skillLock = true },
        { "at the top", c => c.y = 0 },
    };

    [Theory]
    [MemberData(nameof(MoveGuards))]
    public void MoveGuardsSendNothing(string what, Action<Character> guard)
    {
        // The text only labels the case in the test's name; this assertion gives the parameter a
        // use.
        Assert.NotNull(what);
        guard(me);
        s.charMove();
        Assert.Empty(Sent);
        Assert.Equal(0, GameScreen.moveCount);
    }

    /// <summary>
    /// The cost is 250 / 100 = 2 in whole numbers, so 30 becomes 28, while 1 stops at 0 instead of
    /// going negative. States 3 and 4 pay nothing.
    /// </summary>
    [Theory]
    [InlineData(Character.StateFly, 30, 28)]
    [InlineData(Character.StateFly, 1, 0)]
    [InlineData(3, 30, 30)]
    [InlineData(4, 30, 30)]
    public void AFlyingMoveCostsAHundredthOfTheFullKi(int state, long mp, long left)
    {
        // A grid of open air around the player: every cell's flags are 0.
        MapScene.current.tileColumns = 10;
        MapScene.current.tileRows = 5;
        MapScene.current.tileFlags = new int[50];
        me.state = state;
        (me.maxMp, me.mp) = (250, mp);
        s.charMove();
        // The player at (100, 50) stands in column 4, row 2 with tiles of 24, inside the 10 by 5
        // grid. Flags of 0 there make the first byte 01, whatever the state.
        Assert.Equal(new[] { "-7: 01 00 64" }, Sent);
        Assert.Equal(left, me.mp);
    }

    [Fact]
    public void AMoveOnTheGroundCostsNoKi()
    {
        MapScene.current.tileColumns = 10;
        MapScene.current.tileRows = 5;
        // Flags of 2 under the player give a first byte of 00, and the flying state then costs
        // nothing.
        MapScene.current.tileFlags = Enumerable.Repeat(2, 50).ToArray();
        me.state = Character.StateFly;
        (me.maxMp, me.mp) = (250, 30);
        s.charMove();
        Assert.Equal(new[] { "-7: 00 00 64" }, Sent);
        Assert.Equal(30, me.mp);
    }

    [Fact]
    public void AZeroTileSizeAsksAboutTileZero()
    {
        // An integer division by a zero tile size would throw, and the move would then be missing
        // from the sent list.
        MapScene.current.tileSize = 0;
        s.charMove();
        Assert.Equal(new[] { "-7: 00 00 64" }, Sent);
    }

    /// <summary>
    /// A null list and an empty one both count as having no targets. With both lists filled, focus
    /// 1 selects command -4 and focus 2 selects 67; other values send nothing. A marked monster's
    /// id is written as FF, 00 and four bytes (300 is 00 00 01 2C) instead of a single byte, and a
    /// null player entry is written as -1 in four bytes.
    /// </summary>
    public static TheoryData<string, Monster?[]?, Character?[]?, int, string> Attacks => new()
    {
        { "monster", [new Monster { mobId = 5 }], [], 1, "54: 05 01" },
        { "marked monster", [new Monster { mobId = 300, ownedByChar = true }], null, 1, "54: FF 00 00 01 2C 01" },
        { "players", null, [new Character { charId = 7 }], 2, "-60: 00 00 00 07 01" },
        { "both, monster focus", [new Monster { mobId = 5 }], [new Character { charId = 7 }], 1, "-4: 01 05 00 00 00 07 01" },
        { "both, empty player entry", [new Monster { mobId = 5 }], [null], 2, "67: 01 05 FF FF FF FF 01" },
        { "both, other focus", [new Monster { mobId = 5 }], [null], 3, "" },
        { "no focus", [new Monster { mobId = 5 }], null, 0, "" },
        { "nothing to attack", [], [], 1, "" },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void AttackPicksItsCommandByTheLists(string what, Monster?[]? monsters, Character?[]? players, int focus, string expected)
    {
        Assert.NotNull(what);
        s.attack(monsters, players, focus);
        // An empty expected text stands for no message at all, not for a message without content.
        Assert.Equal(expected == "" ? [] : new[] { expected }, Sent);
    }

    [Fact]
    public void AFailedAttackLogsTheListSizes()
    {
        using var log = new LogCapture();
        // The null monster makes the build fail. The exception stays inside attack, which logs the
        // sizes of both lists instead of sending.
        s.attack([null], [new Character(), new Character()], 1);
        Assert.Empty(Sent);
        Assert.Contains(log.Lines, l => l.Line == "ERROR:>>err ATTACT  vMob=1  vChar=2");
    }

    [Fact]
    public void NothingIsUsedWhileThePlayerIsDead()
    {
        me.state = Character.StateDead;
        s.useItem(0, 1, 3, -1);
        Assert.Empty(Sent);
    }

    [Fact]
    public void ClientInfoTakesTheStoredClientType()
    {
        using var dir = new TempDataDir();
        // Dispose does not restore these screen values, so the test saves them and puts them back
        // in its finally block.
        int zoom = Graphics.zoom, w = GameCanvas.width, h = GameCanvas.height;
        bool touch = GameCanvas.isTouch;
        try
        {
            Graphics.zoom = 2;
            GameCanvas.width = 512;
            GameCanvas.height = 300;
            GameCanvas.isTouch = true;
            MainThreadRunner.Run(() =>
            {
                s.sendClientInfo();
                // Stored between the two sends: the first message must carry the default 2 and the
                // next one the stored 7, in the byte after the leading 02.
                RecordStore.saveByte("clienttype", 7);
                s.sendClientInfo();
                s.sendClientInfoToSecondServer();
            });
        }
        finally
        {
            Graphics.zoom = zoom;
            GameCanvas.width = w;
            GameCanvas.height = h;
            GameCanvas.isTouch = touch;
        }
        // zoom, false, width, height, keyboard flag, touch flag, first version text
        const string rest = "02 00 00 00 02 00 00 00 01 2C 01 01 00 15 50 63 20 70 6C 61 74 66 6F 72 6D 20 78 78 78 7C 32 2E 33 2E 37";
        const string second = " 00 15 50 63 20 70 6C 61 74 66 6F 72 6D 20 78 78 78 7C 35 2E 30 2E 30";
        Assert.Equal("-29: 02 02 " + rest + second, Sent[0]);
        Assert.Equal("-29: 02 07 " + rest + second, Sent[1]);
        Assert.Equal(7, Main.typeClient);
        // The second server gets the same fields but only the first version text.
        Assert.Equal(new[] { "-29: 02 07 " + rest }, requests.second.Texts);
        Assert.Equal(7, SystemServices.clientType);
        // This static is outside what Dispose resets, so the test sets it back to 4 itself.
        SystemServices.clientType = 4;
    }

    [Fact]
    public void TagRequestsSendTheTagOnceItIsSet()
    {
        GameService.clientTag = "t";
        s.sendClientTag();
        s.sendClientTagToSecondServer();
        // The second session is not connected here, so both requests end up on the game session.
        // The payload is the text's length, 1, and the letter t.
        Assert.Equal(new[] { "126: 00 01 74", "126: 00 01 74" }, Sent);
    }

    [Fact]
    public void RoutedRequestsUseTheSecondSessionOnlyWhenItIsConnectedAndNotConnecting()
    {
        requests.second.connected = true;
        requests.second.connecting = true;
        // A second session that is connected but still connecting does not qualify, so the request
        // goes to the game session and marks the fallback.
        s.requestResource(1, null);
        Assert.Equal(new[] { "-74: 01" }, Sent);
        Assert.True(GameService.fallbackUsed);

        GameService.fallbackUsed = false;
        requests.second.connecting = false;
        s.requestImageSources(["a"]);
        s.requestDataUpdate();
        s.openZoneList();
        // The image request holds a count of 1 and then the text "a" with its length. openZoneList
        // is not routed and stays on the game session even while the second one is usable.
        Assert.Equal(new[] { "-111: 00 01 00 01 61", "-87:" }, requests.second.Texts);
        Assert.Equal("29:", Sent[^1]);
        Assert.False(GameService.fallbackUsed);
        // Routing must leave the service's current session as it was, or later requests would go
        // to the wrong server.
        Assert.Same(requests.game, s.session);
    }

    [Fact]
    public void OnlyTheTwoResourceRequestsMarkTheFallback()
    {
        s.requestMapBackground(1);
        s.requestDataUpdate();
        Assert.False(GameService.fallbackUsed);
        // Even an empty list of sources marks the fallback, while the two requests before it fall
        // back without touching the flag.
        s.requestImageSources([]);
        Assert.True(GameService.fallbackUsed);
        Assert.Empty(requests.second.Sent);
    }

    [Fact]
    public void ProbeAnswersStoreTheirSendTime()
    {
        SystemServices.ClockOverride = () => 1234;
        s.replyPing();
        // The clock changes between the calls to show that each answer stores its time in its own
        // field and leaves the other alone.
        SystemServices.ClockOverride = () => 5678;
        s.replyPingAlt();
        Assert.Equal(1234, GameService.probeSentA);
        Assert.Equal(5678, GameService.probeSentB);
        Assert.Equal(new[] { "-121:", "-120:" }, Sent);
    }

    [Fact]
    public void AFailedBuildSendsNothingAndLeavesTheServiceUsable()
    {
        // With the second session usable, the failing image request is a routed one. If the
        // failure left the service pointing at that session, openZoneList below would be recorded
        // there.
        requests.second.connected = true;
        s.requestImageSources(null!);
        s.sendInputForm(null!);
        s.chatToWorld(null!);
        Assert.Same(requests.game, s.session);
        s.openZoneList();
        Assert.Equal(new[] { "29:" }, Sent);
        Assert.Empty(requests.second.Sent);
    }

    [Fact]
    public void TextsTooLongToFrameAreRefused()
    {
        s.chatToWorld(new string('a', 32768));
        // The limit counts encoded bytes: 20,000 characters are under 32,767, but at two bytes
        // each they exceed it. The 70,000 bytes on the next line are too many for a two-byte
        // length. None of the three calls throws.
        s.chat(new string('\u00E9', 20000));    // 40,000 bytes of UTF-8
        s.sendStoredData(1, 1, new sbyte[70_000]);
        Assert.Empty(Sent);
    }

    /// <summary>
    /// Reports itself as connected, so that requests get as far as sendMessage and fail there.
    /// </summary>
    private sealed class FailingSession : IConnectingSession
    {
        public bool isConnected() => true;
        public bool isConnecting() => false;
        public void setHandler(IMessageHandler handler) { }
        public void connect(string host, int port) { }
        public void close() { }
        public void sendMessage(OutgoingMessage message) => throw new IOException("queue closed");
    }

    /// <summary>
    /// A null line means the failure is dropped without a log entry. A line starting with "ERROR:"
    /// must match exactly; other lines need only contain the text after one of two prefixes.
    /// </summary>
    [Theory]
    [InlineData("openZoneList", "queue closed")]
    [InlineData("useItem", null)]
    [InlineData("changeZone", null)]
    [InlineData("charMove", "ERROR:LOI CHAR MOVE queue closed")]
    public void FailuresAreLoggedOrDroppedAsEachRequestSays(string request, string? line)
    {
        var failing = new GameService(new FailingSession(), new FailingSession());
        using var log = new LogCapture();
        switch (request)
        {
            case "openZoneList": failing.openZoneList(); break;
            case "useItem": failing.useItem(0, 1, 2, 0); break;
            case "changeZone": failing.changeZone(1, 0); break;
            // The move set up by the constructor is still due, so charMove reaches the failing
            // session instead of returning early.
            case "charMove": failing.charMove(); break;
        }
        if (line == null) Assert.Empty(log.Lines);
        else if (line.StartsWith("ERROR:")) Assert.Contains(log.Lines, l => l.Line == line);
        else Assert.Contains(log.Lines, l => (l.Line.StartsWith(">>>--- ") || l.Line.StartsWith("***--- ")) && l.Line.Contains(line));
    }

    [Fact]
    public void EnterWaypointPassesItsFailureOn()
    {
        var failing = new GameService(new FailingSession(), new FailingSession());
        // Here the exception reaches the caller, so code calling enterWaypoint has to handle it.
        Assert.Throws<IOException>(() => failing.enterWaypoint());
    }

    /// <summary>
    /// Every sensitive argument starts with "secret", so one search over the log lines catches any
    /// of them. Keep that prefix when adding a request.
    /// </summary>
    [Fact]
    public void LoginFailuresNeverLogTheCredentials()
    {
        var failing = new GameService(new FailingSession(), new FailingSession());
        using var log = new LogCapture();
        failing.login("secretuser", "secretpass", "2.3.7", 0);
        failing.registerAccount("secretuser", "secretpass", "secretguest", "", "");
        failing.sendIdentity("secret", "secret", "secret", "secret", "secret", "secret", "secret", "secretuser", "secretpass");
        failing.sendTwoTexts("secretcard", "secretcode");
        Assert.DoesNotContain(log.Lines, l => l.Line.Contains("secret"));
    }

    [Fact]
    public void TheFirstRequestCreatesTheServiceOverTheUnconnectedGameSession()
    {
        // Drops the service installed for this test, so that instance has to create one; the
        // second call must return the same object.
        GameService.replaceInstance(null);
        GameService service = GameService.instance();
        Assert.Same(service, GameService.instance());
        Assert.Same(Session_ME.getInstance(), service.session);
        Assert.False(Session_ME.getInstance().isConnected());
    }
}
