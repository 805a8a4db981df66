/*
 * Drives GameScreen.perform with action numbers and checks what is left behind: request frames,
 * queued notices, the open menu, flipped switches. Every test body runs inside OnScreen, which
 * records requests, puts player 7 on the map and resets the static switches before and after.
 * Frames turns the recorded requests into hex text, while Notices, MenuCaptions and MenuActions
 * read the static popup queue and menu, so they are called after perform.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The world screen's action table, its small menus and the switches its toggles flip.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenActionsTests
{
    private const int Other = 7;

    /// <summary>A request as it goes over the wire before encoding: command, length, payload.</summary>
    public static string Frame(OutgoingMessage m)
    {
        // Payload bytes are signed in the client, so each is reinterpreted unchecked: -1 becomes
        // FF. A request without data gives an empty payload, as in "F1 00 00".
        byte[] data = (m.getData() ?? []).Select(b => unchecked((byte)b)).ToArray();
        // The length takes two bytes, high byte first: six payload bytes give 00 06.
        byte[] all = [unchecked((byte)m.command), (byte)(data.Length >> 8), (byte)data.Length, .. data];
        return Bytes.ToHex(all);
    }

    /// <summary>A fresh canvas with requests recorded, a player 7 on the map and the switches at their start.</summary>
    private static void OnScreen(Action<RecordingSession.Installed, Character> body) => CanvasTestKit.Run(_ =>
    {
        using var requests = RecordingSession.Install();
        requests.game.connected = true;
        GameScreen.clearMapObjects();
        var other = new Character { charId = Other, name = "An" };
        MapScene.current.charsInMap.addElement(other);
        (AutoKillConfig.autoKillOn, AutoKillConfig.avoidSuperMonsters, AutoKillConfig.crossTerrain) = (false, false, true);
        AutoAssistant.teleportToMonster = true;
        Main.stopRoutines();
        GameScreen.infoLine.popup.clear();
        GameScreen.timedNotice = null;
        // The switches and slots are static, so they are put back even when an assertion in the
        // body throws; otherwise the next test would start from this one's state.
        try
        {
            body(requests, other);
        }
        finally
        {
            (AutoKillConfig.autoKillOn, AutoKillConfig.avoidSuperMonsters, AutoKillConfig.crossTerrain) = (false, false, true);
            AutoAssistant.teleportToMonster = true;
            Main.stopRoutines();
            (GameScreen.boxSelected, MapScene.current.zoneId) = (0, 0);
            GameScreen.clearMapObjects();
            GameScreen.timedNotice = null;
            GameScreen.infoLine.popup.clear();
        }
    });

    private static string[] Frames(RecordingSession.Installed r) => r.game.Sent.Select(Frame).ToArray();

    /// <summary>
    /// Reads only the waiting notices, oldest first; one already moved to the popup's
    /// currentMessage would be missing, so call it before any frame runs.
    /// </summary>
    internal static List<string> Notices() => Enumerable.Range(0, GameScreen.infoLine.popup.queue.size())
        .Select(i => ((ChatMessage)GameScreen.infoLine.popup.queue.elementAt(i)!).text).ToList();

    internal static string[] MenuCaptions() => Enumerable.Range(0, GameCanvas.menu.commands!.size())
        .Select(i => ((Command)GameCanvas.menu.commands.elementAt(i)!).caption ?? "").ToArray();

    internal static int[] MenuActions() => Enumerable.Range(0, GameCanvas.menu.commands!.size())
        .Select(i => ((Command)GameCanvas.menu.commands.elementAt(i)!).action).ToArray();

    // given: "focus" = player 7 focused, "char" = player 7 as argument, "pair" = IntPair(10, 20), "" = nothing
    [Theory]
    [InlineData(2003, "focus", "C5 00 06 00 03 00 00 00 07", "wait")]
    [InlineData(2000, "", "C5 00 06 01 03 FF FF FF FF", "notice cleared")]
    [InlineData(2004, "focus", "C5 00 06 00 04 00 00 00 07", "")]
    [InlineData(2005, "char", "C5 00 06 01 04 00 00 00 07", "notice cleared")]
    [InlineData(2006, "focus", "C5 00 06 02 04 00 00 00 07", "")]
    [InlineData(11112, "char", "B0 00 05 01 00 00 00 07", "")]
    [InlineData(11113, "char", "AA 00 05 00 00 00 00 07", "")]
    [InlineData(11114, "char", "AA 00 05 01 00 00 00 07", "notice cleared")]
    [InlineData(11115, "focus", "E2 00 07 40 00 00 00 07 01 2C", "wait")]
    [InlineData(11111, "focus", "B1 00 04 00 00 00 07|E2 00 05 3F 00 00 00 07", "player panel")]
    [InlineData(12000, "", "D2 00 01 01", "")]
    [InlineData(12002, "pair", "C7 00 09 01 00 00 00 0A 00 00 00 14", "notice cleared")]
    [InlineData(12003, "pair", "C7 00 09 02 00 00 00 0A 00 00 00 14", "notice cleared")]
    [InlineData(110391, "focus", "C7 00 05 00 00 00 00 07", "")]
    [InlineData(110382, "", "F1 00 00", "")]
    [InlineData(110383, "", "F0 00 00", "")]
    [InlineData(888351, "", "94 00 01 05", "dialog closed")]
    [InlineData(999800, "", "1D 00 00", "zone panel")]
    [InlineData(2003, "", "", "")]
    [InlineData(2004, "", "", "")]
    [InlineData(2006, "", "", "")]
    [InlineData(11111, "", "", "")]
    [InlineData(11112, "", "", "")]
    [InlineData(11113, "focus", "", "")]
    [InlineData(11115, "", "", "")]
    [InlineData(110391, "", "", "")]
    [InlineData(110381, "focus", "", "")]
    [InlineData(4242, "char", "", "")]
    public void EachActionSendsItsRequest(int action, string given, string frames, string effect) => OnScreen((requests, other) =>
    {
        // 300 is 01 2C in hex, the two bytes that end the frame expected for action 11115.
        other.infoKey = 300;
        // With "char" the focus stays null and with "focus" the argument does, so a row shows
        // which of the two an action reads: 11113 sends with the argument and sends nothing with
        // only the focus.
        Character.myCharacter.charFocus = given == "focus" ? other : null;
        object? argument = given switch { "char" => other, "pair" => new IntPair(10, 20), _ => null };
        // Each state starts opposite to the effect it may show: notice and dialog present, wait
        // indicator and panel hidden. A passing effect check therefore comes from perform.
        GameScreen.timedNotice = new TimedNotice();
        GameCanvas.currentDialog = new MessageDialog();
        WaitIndicator.showing = false;
        Panel panel = GameCanvas.panel!;
        panel.isShown = false;

        GameScreen.instance.perform(action, argument);

        // The bar separates frames in sending order. The empty string is handled apart because
        // Split would turn it into one empty entry, not none.
        Assert.Equal(frames.Length == 0 ? [] : frames.Split('|'), Frames(requests));
        switch (effect)
        {
            case "wait": Assert.True(WaitIndicator.showing); break;
            case "notice cleared": Assert.Null(GameScreen.timedNotice); break;
            case "dialog closed": Assert.Null(GameCanvas.currentDialog); break;
            case "player panel": Assert.True((panel.isShown, panel.type, panel.partner) == (true, Panel.TYPE_COMMAND, other)); break;
            case "zone panel": Assert.Equal((3, true), (panel.type, panel.isShown)); break;
        }
    });

    [Fact]
    public void AFightAcceptedWithAPlayerAlsoSendsTheMoveAndClosesTheQuestion() => OnScreen((requests, other) =>
    {
        // Position and last sent position differ by 20, which gives the client a move to report.
        var me = Character.myCharacter;
        (me.x, me.lastSentX) = (120, 100);
        GameScreen.timedNotice = new TimedNotice();
        GameScreen.instance.perform(2000, other);
        string[] sent = Frames(requests);
        Assert.Equal(2, sent.Length);
        Assert.Equal("C5 00 06 01 03 00 00 00 07", sent[0]);
        // Only the command byte is checked, so the move's payload may change without breaking this
        // test.
        Assert.StartsWith("F9 ", sent[1]);
        Assert.Null(GameScreen.timedNotice);
    });

    /// <summary>
    /// The zone comes from boxSelected, as the argument is null. Box 3 while in zone 0 sends the
    /// single byte 03 and shows the wait indicator; box 2 while in zone 2 only queues the notice.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "15 00 01 03", null)]
    [InlineData(2, 2, "", GameScreen.TextSameZone)]
    public void AZoneChangeGoesOutOnlyForAnotherZone(int zone, int current, string frame, string? notice) => OnScreen((requests, _) =>
    {
        (GameScreen.boxSelected, MapScene.current.zoneId) = (zone, current);
        WaitIndicator.showing = false;
        GameScreen.instance.perform(11067, null);
        Assert.Equal(frame.Length == 0 ? [] : [frame], Frames(requests));
        Assert.Equal(notice == null, WaitIndicator.showing);
        Assert.Equal(notice == null ? [] : [notice], Notices());
    });

    // template 7's menu answers with the chosen entry; the pick-up question picks up only on "yes" (entry 0)
    [Theory]
    [InlineData(0, 1, "20 00 03 00 07 01")]
    [InlineData(673, 0, "EC 00 02 02 A1")]
    [InlineData(673, 1, "")]
    public void AnNpcAnswerClosesTheTalkAndSendsTheChosenEntry(int pickUp, int entry, string frame) => OnScreen((requests, _) =>
    {
        Npc.templates = [];
        // With pickUpItem 0, template 7 goes out as 00 07 followed by the entry. With 673, which
        // is 02 A1 in hex, that number is sent instead, without the entry.
        var npc = new Npc(0, 0, 100, 100, 7, 0) { pickUpItem = pickUp };
        LayerEffect.layer3.addElement(new MessagePopup());
        LayerEffect.layer1.addElement(new MessagePopup());
        GameCanvas.menu.selectedIndex = entry;
        GameScreen.instance.perform(11057, npc);
        Assert.Equal(frame.Length == 0 ? [] : [frame], Frames(requests));
        Assert.Equal((0, 0), (LayerEffect.layer3.size(), LayerEffect.layer1.size()));
    });

    [Fact]
    public void TheTogglesFlipTheirSwitchAndSayTheNewState() => OnScreen((_, _) =>
    {
        var s = GameScreen.instance;
        s.perform(800001, null);
        s.perform(800001, null);
        s.perform(800002, null);
        s.perform(800000, null);
        s.perform(800003, null);
        Assert.Equal(["Né siêu quái: Bật", "Né siêu quái: Tắt", "Dịch chuyển quái: Tắt", "Tự động đánh quái: Bật", "Vượt địa hình: Tắt"],
            Notices());
        // From the start values false, false, true, true, one flip each changes auto kill, terrain
        // and teleport, while the double flip brings the second value back to false.
        Assert.Equal((true, false, false, false),
            (AutoKillConfig.autoKillOn, AutoKillConfig.avoidSuperMonsters, AutoKillConfig.crossTerrain, AutoAssistant.teleportToMonster));
    });

    /// <summary>
    /// Captions and actions pair up by position. The bracketed states follow the switch values
    /// OnScreen sets, two off and two on; the captions for "on" end in a space that must match.
    /// </summary>
    [Theory]
    [InlineData(999921, new[] { "Tàn sát\n[Tắt]", "Né siêu quái\n[Tắt]", "Dịch chuyển quái\n[Bật] ", "Vượt địa hình\n[Bật] " },
        new[] { 800000, 800001, 800002, 800003 })]
    [InlineData(11038, new[] { "Chờ", "Về nhà", "Hồi sinh\nngay\n(1 ngọc)" }, new[] { 110381, 110382, 110383 })]
    [InlineData(999910, new[] { "Tốc Độ 1", "Tốc Độ 2", "Tốc Độ 3", "Tốc Độ 4" }, new[] { 999912, 999913, 999914, 999915 })]
    [InlineData(999803, new[] { "Mặc set 1", "Mặc set 2" }, new[] { 999901, 999902 })]
    public void EachMenuOpensWithItsEntries(int action, string[] captions, int[] actions) => OnScreen((requests, _) =>
    {
        GameScreen.instance.perform(action, null);
        Assert.True(GameCanvas.menu.showing);
        Assert.Equal(captions, MenuCaptions());
        Assert.Equal(actions, MenuActions());
        Assert.Empty(requests.game.Sent);
    });

    [Fact]
    public void TheTravelEntryOpensThePlanetMenuOfThePilot() => OnScreen((requests, _) =>
    {
        GameScreen.instance.perform(999802, null);
        Assert.True(GameCanvas.menu.showing);
        Assert.NotEmpty(MenuCaptions());
        // The first entry reports to the travel pilot's listener, not to the game screen whose
        // perform opened the menu.
        Assert.Same(TravelPilot.menuListener, ((Command)GameCanvas.menu.commands!.elementAt(0)!).listener);
        Assert.Empty(requests.game.Sent);
    });

    [Fact]
    public void TheCloseRowsCloseTheDialogAndTheMenu() => OnScreen((_, _) =>
    {
        GameCanvas.currentDialog = new MessageDialog();
        GameScreen.instance.perform(2001, null);
        Assert.Null(GameCanvas.currentDialog);
        // A menu is opened first, so that showing turns false through action 110004 and not
        // because nothing was open.
        GameScreen.instance.perform(11038, null);
        GameScreen.instance.perform(110004, null);
        Assert.False(GameCanvas.menu.showing);
    });

    [Fact]
    public void TheOutfitsStartThroughTheRoutineEntryAndNothingElse() => OnScreen((requests, _) =>
    {
        GameScreen.instance.perform(999901, null);
        GameScreen.instance.perform(999902, null);
        // Workers are looked up by method name. Starting the second set leaves the first running,
        // and OnScreen's clean-up calls Main.stopRoutines afterwards.
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.wearSetOneWorker)));
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.wearSetTwoWorker)));
        Assert.Empty(requests.game.Sent);
        Assert.False(GameCanvas.menu.showing);
    });
}
