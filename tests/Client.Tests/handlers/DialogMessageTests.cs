/*
 * Sends server messages through MessageController and checks the dialogs, popups, saved records
 * and GameScreen state that follow. InWorld is the common frame, used by ClanInfoTests as well: it
 * sets up a WorldFixture on a test canvas, resets the static screen state, runs the body and
 * resets again. Deliver handles a message on the calling thread, so a test can look at the result
 * right after it. A test that makes the client write further static fields needs them added to
 * ResetScreenState, or they reach later tests.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.DialogMessages;

namespace Oriel.Tests;

/// <summary>The server's questions, large messages, restart and login returns, the picture challenge and the summoned creature.</summary>
[Collection(ClassWideCollection.Name)]
public class DialogMessageTests
{
    /// <summary>Runs the body on a fresh canvas of the given size with a headless host and a recording session.</summary>
    internal static void InWorld(Action<WorldFixture> body, int width = 512, int height = 300) => CanvasTestKit.Run(_ =>
    {
        // Disposal comes at the end of the lambda, after the finally, so the last reset still runs
        // inside a live world.
        using var world = new WorldFixture();
        ResetScreenState();
        try { body(world); }
        finally { ResetScreenState(); }
    }, width, height);

    /// <summary>The class-wide state these messages write, back to its start.</summary>
    internal static void ResetScreenState()
    {
        // Dropping the instance gets rid of fields held per screen, such as the summon position
        // and the right soft key, which is why they are not listed here.
        GameScreen.dropInstance();
        GameScreen.subScreenShown = AutoAssistant.drawShown = false;
        GameScreen.captchaImage = null;
        GameScreen.captchaMonster = null;
        GameScreen.captchaTyped = GameScreen.captchaLetters = "";
        GameScreen.captchaCellState = Array.Empty<int>();
        GameScreen.savedRightCommand = null;
        CaptchaCreature.reset();
        MapScene.current.zoneId = 0;
        // The client type message changes this to 4, so it has to be put back for the tests that
        // follow.
        Main.typeClient = 2;
        GameScreen.flagTemplates.Clear();
        GameScreen.marqueeQueue.removeAllElements();
        Npc.celebrating = false;
        GameScreen.luckyText = GameScreen.luckyMessage = Panel.shopGreeting = "";
        MessagePopup.currentSecond = null;
        LayerEffect.layer1.removeAllElements();
    }

    /// <summary>
    /// The controller keeps a failing case to itself, so this returns normally even for a broken
    /// payload; tests of bad input rely on that and go by the state left behind.
    /// </summary>
    internal static void Deliver(int command, byte[] payload) =>
        MessageController.instance().onMessage(new IncomingMessage(command, RecordStore.toSigned(payload)));

    /// <summary>
    /// The payload [1] is too short for a question: the menu is closed all the same but no box
    /// appears, so the menu closes before the texts are read. In the second part the Yes command
    /// carries "qua1" as its argument, yet firing it only closes the box.
    /// </summary>
    [Fact]
    public void AQuestionAsksWithYesAndNoAndItsYesClosesTheBoxSendingNothing() => InWorld(w =>
    {
        GameCanvas.menu.showing = true;
        Deliver(YesNoCommand, [1]);
        Assert.False(GameCanvas.menu.showing);
        Assert.Null(GameCanvas.currentDialog);

        GameCanvas.menu.showing = true;
        Deliver(YesNoCommand, YesNo("Nhận quà?", "qua1"));
        Assert.False(GameCanvas.menu.showing);
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal("Nhận quà?", string.Join(" ", box.lines));
        Assert.Equal(("Có", 888397, (object?)"qua1"), (box.left!.caption, box.left.action, box.left.argument));
        Assert.Equal(("Không", 888396), (box.right!.caption, box.right.action));
        Assert.Null(box.center);

        box.left.fire();
        Assert.Null(GameCanvas.currentDialog);
        Assert.Empty(w.Sent);
    });

    /// <summary>
    /// The expected texts are caption, action, x and y on the default 512 by 300 canvas, so a new
    /// default size in InWorld changes them. Relative to the centre at 256, a single button sits at
    /// 256 - 35 = 221 and a pair at 256 - 75 = 181 and 256 + 11 = 267; y is 300 - 35 = 265. Kind 2
    /// has no buttons.
    /// </summary>
    public static TheoryData<string, byte[], string[]> BigMessageButtons => new()
    {
        { "kind 0", BigMessage(7, "Chào cậu"), ["Đóng 1001 221 265"] },
        { "kind 1", BigMessage(7, "Chào cậu", "https://example.org/", "Xem"), ["Xem 1000 181 265", "Đóng 1001 267 265"] },
        { "kind 2", new PayloadBuilder().Short(7).Utf("Chào cậu").Byte(2).ToArray(), [] },
    };

    /// <summary>
    /// The dialog opened first shows that the message closes it. The speaker is an Npc with index
    /// -1 that carries only the face from the message. OfType drops missing buttons, so the
    /// comparison covers both their number and their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(BigMessageButtons))]
    public void ALargeMessageSpeaksWithTheFaceAndPlacesItsButtons(string what, byte[] payload, string[] buttons) => InWorld(_ =>
    {
        GameCanvas.startOKDlg("earlier");
        Deliver(BigMessageCommand, payload);
        Assert.Null(GameCanvas.currentDialog);
        MessagePopup popup = MessagePopup.currentSecond!;
        Assert.Equal("Chào cậu", string.Join(" ", popup.lines));
        Assert.Equal(7, popup.speaker!.avatarId);
        Assert.Equal(-1, Assert.IsType<Npc>(popup.speaker).npcIndex);
        string[] shown = new[] { popup.leftCommand, popup.rightCommand }.OfType<Command>()
            .Select(c => $"{c.caption} {c.action} {c.x} {c.y}").ToArray();
        Assert.True(buttons.SequenceEqual(shown), what + ": " + string.Join(", ", shown));
        Assert.All(new[] { popup.leftCommand, popup.rightCommand }.OfType<Command>(), c => Assert.Same(popup, c.listener));
    });

    /// <summary>
    /// The web address reaches the host, while the file and script addresses are stopped with a
    /// logged warning. In all three cases the popup closes and the client does not quit.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/trang", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void TheLargeMessagesButtonOpensOnlyWebAddressesAndTheClientKeepsRunning(string address, bool opened) => InWorld(w =>
    {
        using var logs = new LogCapture();
        Deliver(BigMessageCommand, BigMessage(1, "Xem trang", address, "Mở"));
        MessagePopup.currentSecond!.leftCommand!.fire();
        Assert.Equal(opened ? new[] { address } : Array.Empty<string>(), w.host.OpenedUrls);
        Assert.Equal(!opened, logs.Lines.Any(l => l.Level == LogLevel.Warning && l.Line.Contains("refused")));
        Assert.False(w.host.QuitRequested);
        Assert.Null(MessagePopup.currentSecond);
    });

    [Fact]
    public void ReturningToLoginClosesTheBoxAndShowsTheLoginMenu() => InWorld(_ =>
    {
        GameCanvas.startOKDlg("wait");
        Deliver(-88, []);
        Assert.Null(GameCanvas.currentDialog);
        Assert.Same(GameCanvas.getLoginMenuScreen(), GameCanvas.currentScreen);
    });

    /// <summary>
    /// The six records stand for two groups: the account and settings entries must survive, the
    /// downloaded ones must be gone. The new type is set in Main and also saved, so it outlasts the
    /// restart.
    /// </summary>
    [Fact]
    public void TheClientTypeKeepsAccountsAndSettingsDropsDownloadedDataAndAsksForARestart() => InWorld(_ =>
    {
        // Set to a known value because the handler saves the current zoom as lastZoomlevel,
        // checked below.
        Graphics.zoom = 2;
        foreach (string name in new[] { "acc", "userAo0", "lowGraphic", "QXmap", "ResVersion", "x2blend5layer1" })
            RecordStore.saveString(name, "v");
        Deliver(-92, [4]);
        Assert.Equal(4, Main.typeClient);
        Assert.All(new[] { "acc", "userAo0", "lowGraphic" }, n => Assert.Equal("v", RecordStore.loadString(n)));
        Assert.All(new[] { "QXmap", "ResVersion", "x2blend5layer1" }, n => Assert.Null(RecordStore.loadString(n)));
        Assert.Equal(4, RecordStore.loadByte("clienttype"));
        Assert.Equal(2, RecordStore.loadByte("lastZoomlevel"));
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal("Xin khởi động lại game để cập nhật dữ liệu", string.Join(" ", box.lines));
        Assert.Equal(8885, box.center!.action);
    });

    /// <summary>
    /// The start clears the right soft key without touching the saved one, so that the end can put
    /// it back. Four letters give four cell states, while the typed text starts as five dashes.
    /// Step 1 makes the creature dive and step 2 ends the challenge.
    /// </summary>
    [Fact]
    public void ThePictureChallengeShowsItsPictureAndLettersThenDivesAndEnds() => InWorld(_ =>
    {
        GameScreen screen = GameScreen.instance;
        var saved = new Command("Menu", 11000);
        screen.rightCommand = new Command("x", 1);
        GameScreen.savedRightCommand = saved;
        byte[] picture = ChallengePicture(40, 16);

        Deliver(CaptchaCommand, CaptchaStart(picture, "ABCD"));
        Assert.Equal((40, 16), (Graphics.imageWidth(GameScreen.captchaImage), Graphics.imageHeight(GameScreen.captchaImage)));
        Assert.Equal(("-----", "ABCD", 4), (GameScreen.captchaTyped, GameScreen.captchaLetters, GameScreen.captchaCellState.Length));
        Assert.NotNull(GameScreen.captchaMonster);
        Assert.Null(screen.rightCommand);

        Deliver(CaptchaCommand, CaptchaStep(1));
        Assert.True(CaptchaCreature.diving);
        Deliver(CaptchaCommand, CaptchaStep(2));
        Assert.True(CaptchaCreature.leaveNow);
        Assert.Same(saved, screen.rightCommand);
    });

    /// <summary>
    /// The reset left no saved key, so restoring means that the right soft key becomes null, even
    /// though no challenge was started.
    /// </summary>
    [Fact]
    public void TheChallengesEndWithoutItsStartStillRestoresTheSavedSoftKey() => InWorld(_ =>
    {
        GameScreen.instance.rightCommand = new Command("x", 1);
        Deliver(CaptchaCommand, CaptchaStep(2));
        Assert.Null(GameScreen.instance.rightCommand);
        Assert.True(CaptchaCreature.leaveNow);
        Assert.Null(GameScreen.captchaMonster);
    });

    /// <summary>
    /// After the leading 0 come four length bytes, high byte first: 7F FF FF FF claims 2147483647
    /// bytes where 3 follow, and FF FF FF FE is -2. The third payload has a matching length, but
    /// its bytes do not decode to a picture.
    /// </summary>
    public static TheoryData<string, byte[]> BadPictures => new()
    {
        { "length above the bytes left", [0, 0x7F, 0xFF, 0xFF, 0xFF, 1, 2, 3] },
        { "negative length", [0, 0xFF, 0xFF, 0xFF, 0xFE, 1, 2] },
        { "bytes that are no picture", CaptchaStart([1, 2, 3, 4, 5, 6, 7, 8], "AB") },
    };

    /// <summary>
    /// The limit of 16 &lt;&lt; 20 bytes, 16 MiB, shows that the claimed length is not allocated
    /// before it is checked. The counter covers only the current thread, which works because
    /// Deliver runs on it. The dive step afterwards proves that the controller still handles
    /// messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPictures))]
    public void ABadPictureFailsTheChallengeAndTheNextMessageIsHandled(string what, byte[] payload) => InWorld(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Deliver(CaptchaCommand, payload);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 << 20, what);
        Assert.Null(GameScreen.captchaMonster);
        Assert.Null(GameScreen.captchaImage);
        Deliver(CaptchaCommand, CaptchaStep(1));
        Assert.True(CaptchaCreature.diving, what);
    });

    /// <summary>
    /// SummonStart takes the map, a value, the zone, the summoner's id, x, y and a last number that
    /// turns summonBig on when it is 1. The own map is 5 and the summon is on 9, so only the place
    /// is kept.
    /// </summary>
    [Fact]
    public void ASummonElsewhereAtZoomOneOnlyStoresWhereItWas() => InWorld(_ =>
    {
        MapScene.current.mapId = 5;
        Deliver(SummonCommand, SummonStart(9, 77, 2, 1234, 300, 200, 0));
        GameScreen s = GameScreen.instance;
        Assert.Equal((9, 2, 77, 300, 200), (s.summonMapId, s.summonZoneId, s.summonValue, s.summonX, s.summonY));
        Assert.False(s.summonShown || s.summonFlash || s.summonBig);
    });

    /// <summary>
    /// The creature is shown in all three rows, but the flash stays off for the summon elsewhere at
    /// zoom 2. The panel is closed unless the own character, id 42, is the summoner. Someone else's
    /// summon elsewhere at zoom 1 is covered by the test above.
    /// </summary>
    [Theory]
    [InlineData("here, another summoner", 5, 1, true, true, false)]
    [InlineData("elsewhere at zoom 2", 9, 2, true, false, false)]
    [InlineData("the own summoner elsewhere", 9, 1, true, true, true)]
    public void ASummonShowsTheCreatureOrDimsTheSky(string what, int mapId, int zoom, bool shown, bool flash, bool own) => InWorld(_ =>
    {
        MapScene.current.mapId = 5;
        Graphics.zoom = zoom;
        Character.myCharacter.charId = 42;
        var panel = GameCanvas.panel = new Panel { isShown = true };
        Deliver(SummonCommand, SummonStart(mapId, 1, 0, own ? 42 : 7, 100, 150, 1));
        GameScreen s = GameScreen.instance;
        Assert.True((shown, flash, true) == (s.summonShown, s.summonFlash, s.summonBig), what);
        Assert.Equal(!own, panel.isShown);
    });

    /// <summary>
    /// The outcome depends on the stored map. With 9 stored and 5 current, the flags are cleared at
    /// once and effect 25 stays in the list. With both at 5, the end switches the flash on while
    /// the creature stops being shown.
    /// </summary>
    [Fact]
    public void TheCreaturesEndElsewhereClearsTheDimmingButLeavesAShownCreature() => InWorld(_ =>
    {
        MapScene.current.mapId = 5;
        GameScreen s = GameScreen.instance;
        s.summonBig = true;
        s.showSummonAt(100, 150);
        s.summonMapId = 9;
        Deliver(SummonCommand, SummonEnd());
        Assert.False(s.summonShown || s.summonBig || s.summonFlash);
        Assert.Contains(Enumerable.Range(0, DataEffects.effects.size()), i => DataEffects.effects.elementAt(i) is Effect { effectId: 25 });

        s.summonMapId = 5;
        s.summonShown = true;
        Deliver(SummonCommand, SummonEnd());
        Assert.True(s.summonFlash);
        Assert.False(s.summonShown || s.summonAppearing);
    });
}
