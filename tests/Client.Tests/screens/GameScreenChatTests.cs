/*
 * Submits typed lines to GameScreen.onChatSubmitted inside ChatTestKit.Run and compares three
 * results: the bytes sent, the notices shown and the static switches changed. The second argument
 * picks the mode: an empty string for public chat, textChatPlayer for a private line to
 * chatLine.speakerId. A line may be consumed as a command, go out as chat, or do both. The last
 * two tests reach the same method from outside, through the notice key and through the popup's OK
 * command. The switches are static, so the tests rely on the starting values that the rows state.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>Lines typed in the chat box: the typed switches, the game and run speeds, the return point, and what goes
/// to the server as public or private chat.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenChatTests
{
    /// <summary>
    /// Turns the switch named in a row's state column into text for one comparison. The invariant
    /// culture keeps 1.5 written with a point on every machine, and an unlisted key yields an empty
    /// string.
    /// </summary>
    private static string State(string key) => key switch
    {
        "scale" => EngineHost.Current.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "run" => AutoAssistant.runSpeed.ToString(),
        "ids" => GameScreen.showIds.ToString(),
        "scanDown" => AutoAssistant.scanDownOn + " " + AutoAssistant.scanDownZone,
        "scanUp" => AutoAssistant.scanUpOn + " " + AutoAssistant.scanUpZone,
        "draw" => AutoAssistant.luckyDrawOn + " " + AutoAssistant.drawShown,
        "workers" => string.Join(",", AutoAssistant.runningWorkerKinds),
        "upgrade" => AutoAssistant.upgradeOn + " " + string.Join(",", AutoAssistant.runningWorkerKinds),
        "pickUp" => GameScreen.autoPickUp + " " + Main.runningRoutines,
        "sweep" => AutoKillConfig.autoKillOn.ToString(),
        "avoid" => AutoAssistant.avoidBossOn.ToString(),
        _ => "",
    };

    // frames and notices are "|"-joined; the state column is "key=value" read after the line
    [Theory]
    [InlineData("neboss", "2C 00 08 00 06 6E 65 62 6F 73 73", "Auto né boss: [Bật]", "avoid=True")]
    [InlineData("TS", "2C 00 04 00 02 54 53", "", "sweep=False")]
    [InlineData("ts", "", "Tự động đánh quái: Bật", "sweep=True")]
    [InlineData("speed 3", "", "Tốc độ game: 3", "scale=3")]
    [InlineData("speed 1.5", "", "Tốc độ game: 1.5", "scale=1.5")]
    [InlineData("speed 0", "", "Tốc độ game: 2", "scale=2")]
    [InlineData("speed -4", "", "Tốc độ game: 2", "scale=2")]
    [InlineData("speed NaN", "", "Tốc độ game: 2", "scale=2")]
    [InlineData("speed x", "", "Tốc độ game: 2", "scale=2")]
    [InlineData("speed 500", "", "Tốc độ game: 100", "scale=100")]
    [InlineData("speed", "2C 00 07 00 05 73 70 65 65 64", "", "scale=2")]
    [InlineData("tdc 5", "", "Tốc độ chạy: 5", "run=5")]
    [InlineData("tdc 2.5", "", "Tốc độ chạy: 6", "run=6")]
    [InlineData("tdc tdc 7", "", "Tốc độ chạy: 7", "run=7")]
    [InlineData("xhienidx", "", "", "ids=False")]
    [InlineData("alogin", "", "Auto Login: [Tắt]", "")]
    [InlineData("ahs", "", "Auto hồi sinh: [Bật]", "")]
    [InlineData("thudau", "", "Thu Đậu: [Bật]", "")]
    [InlineData("xindau", "", "Xin Đậu: [Bật]", "")]
    [InlineData("chodau", "", "Cho Đậu: [Bật]", "")]
    [InlineData("mont", "", "Auto mở nội tại : [Bật]", "workers=innerPowerWorker")]
    [InlineData("acs", "", "Auto cộng chỉ số\n[Bật]", "workers=statPointsWorker")]
    [InlineData("dapdo", "", "", "upgrade=True upgradeWorker")]
    [InlineData("ak", "", "Tự Đánh\n[Bật]", "")]
    [InlineData("fc", "", "Focus Boss\n[Bật]", "")]
    [InlineData("dbx", "", "Dò boss: [Bật]", "scanUp=True 1")]
    [InlineData("dbn", "", "Dò boss: [Bật]", "scanDown=True 14")]
    [InlineData("anhat", "", "Auto nhặt: [Bật]", "pickUp=True 1")]
    [InlineData("thuongde", "", "Auto Quay Olmeric : Bật", "draw=True False")]
    [InlineData("olmeric", "2C 00 09 00 07 6F 6C 6D 65 72 69 63", "", "draw=False True")]
    [InlineData("add", "", "Cần trỏ vào quái hay vật phẩm cần thêm vào danh sách", "")]
    [InlineData("add ", "2C 00 06 00 04 61 64 64 20", "", "")]
    [InlineData("xin chào", "2C 00 0B 00 09 78 69 6E 20 63 68 C3 A0 6F", "", "")]
    public void ATypedLineIsACommandOrGoesOutAsChat(string text, string frames, string notices, string state) =>
        ChatTestKit.Run((r, _) =>
        {
            // The popup is shown first so that the later check proves the submission closes it,
            // for commands and chat alike.
            ChatPopup.instance.isShowing = true;
            // Matching is case-sensitive for ts: "ts" switches the sweep, while "TS" goes out as
            // chat. "neboss" and "olmeric" do both, changing a switch and still being sent. A
            // trailing space turns "add" into ordinary chat.
            GameScreen.instance.onChatSubmitted(text, "");
            // A public frame is the command byte, a two-byte payload length, a two-byte text
            // length and the UTF-8 text. "xin chào" has 8 characters but 9 bytes, as à takes two,
            // so its lengths are 00 09 and 00 0B.
            Assert.Equal(frames.Length == 0 ? [] : frames.Split('|'), ChatTestKit.Frames(r));
            // Speed values that are zero, negative, NaN or not a number leave the scale at 2 and
            // the notice reports that, while 500 is held to 100. The run speed takes whole
            // numbers: 5 is accepted, and 2.5 reports 6.
            Assert.Equal(notices.Length == 0 ? [] : notices.Split('|'), ChatTestKit.Notices());
            Assert.False(ChatPopup.instance.isShowing);
            if (state.Length == 0) return;
            // The key ends at the first equals sign and everything after it, spaces included, is
            // the expected text, as in "upgrade=True upgradeWorker".
            string key = state[..state.IndexOf('=')];
            Assert.Equal(state[(key.Length + 1)..], State(key));
        });

    [Fact]
    public void AnIdToggleWithOtherWordsAroundItFlipsBackOnTheSecondLine() => ChatTestKit.Run((r, _) =>
    {
        // The switch is found inside a longer word, so this line turns the ids off and the next
        // turns them on again. Neither is sent as chat.
        GameScreen.instance.onChatSubmitted("ahienidb", "");
        GameScreen.instance.onChatSubmitted("hienid", "");
        Assert.True(GameScreen.showIds);
        Assert.Empty(r.game.Sent);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GoBackTwiceRecordsThePointEachTimeAndOnlyTheFirstTellsIt(bool dead) => ChatTestKit.Run((r, me) =>
    {
        (MapScene.current.mapId, MapScene.current.zoneId, MapScene.current.mapName) = (21, 3, "Làng Aru");
        // Being dead when the return is switched on matters at once: the F1 frame with an empty
        // payload goes out and the return worker starts. Alive, the point is only recorded.
        if (dead) me.hp = 0;
        GameScreen.instance.onChatSubmitted("goback", "");
        Assert.Equal(["Map Goback: Làng Aru | Khu: 3", "Tọa độ X: 300 | Y: 192", "Goback tọa độ: [Bật]"], ChatTestKit.Notices());
        Assert.Equal(dead ? ["F1 00 00"] : [], ChatTestKit.Frames(r));
        Assert.Equal(dead ? ["returnAfterDeathWorker"] : [], AutoAssistant.runningWorkerKinds);
        Assert.Equal((21, 3, 300, 192, true),
            (AutoAssistant.goBackMap, AutoAssistant.goBackZone, AutoAssistant.goBackX, AutoAssistant.goBackY, AutoAssistant.goBackOn));

        // The notices are cleared so that only those of the second line are read, and x and zone
        // change so that a new recording can be told from the old one.
        GameScreen.infoLine.popup.clear();
        (me.x, MapScene.current.zoneId) = (340, 4);
        GameScreen.instance.onChatSubmitted("goback", "");
        Assert.Equal(["Goback tọa độ: [Tắt]"], ChatTestKit.Notices());
        Assert.Equal(dead ? ["F1 00 00"] : [], ChatTestKit.Frames(r));
        // Switching off still overwrites the recorded point: zone 4 and x 340 replace 3 and 300,
        // though no notice mentions them.
        Assert.Equal((4, 340, false), (AutoAssistant.goBackZone, AutoAssistant.goBackX, AutoAssistant.goBackOn));
    });

    [Fact]
    public void TheDeadStateAloneCountsAsDeadForTheReturn() => ChatTestKit.Run((r, me) =>
    {
        // The hp is left alone here, so the state by itself has to trigger the F1 frame.
        me.state = Character.StateDead;
        GameScreen.instance.onChatSubmitted("goback", "");
        Assert.Equal(["F1 00 00"], ChatTestKit.Frames(r));
    });

    [Theory]
    [InlineData(5, "hi", "B8 00 08 00 00 00 05 00 02 68 69")]
    [InlineData(5, "ts", "B8 00 06 00 00 00 05 00 00")]
    [InlineData(ChatTestKit.Me, "hi", "")]
    public void ThePrivateChatBoxSendsToItsTargetEvenAnEmptiedLine(int target, string text, string frame) =>
        ChatTestKit.Run((r, _) =>
        {
            // The target id takes four bytes before the text, so "hi" has a payload of 4 + 2 + 2 =
            // 8. "ts" goes out with text length 0 and payload 6, and a line to the player's own id
            // is not sent.
            GameScreen.chatLine.speakerId = target;
            ChatPopup.instance.openChat(GameScreen.instance, TextResources.textChatPlayer);
            GameScreen.instance.onChatSubmitted(text, TextResources.textChatPlayer);
            Assert.Equal(frame.Length == 0 ? [] : [frame], ChatTestKit.Frames(r));
            Assert.False(ChatPopup.instance.isShowing);
        });

    [Fact]
    public void TheNoticeKeyOpensThePrivateChatWithTheSenderOfTheShownLine() => ChatTestKit.Run((r, _) =>
    {
        bool worldChat = Panel.showWorldChat;
        // The flag is static, so its former value is kept and put back at the end for later tests.
        Panel.showWorldChat = true;
        GameScreen.chatLine.addChat("chào", new Character { charId = 5, name = "Lan" }, false);
        // a later line of no one waits behind the shown one
        GameScreen.chatLine.addChat("ai đó", null, false);
        // The key is set in the static key table and taken up by updateKey, as the main loop's
        // input would be. The frame below ends up addressed to id 5, the sender of the shown line.
        GameCanvas.keyPress[11] = true;
        GameScreen.instance.updateKey();
        Assert.True(ChatPopup.instance.isShowing);
        GameScreen.instance.onChatSubmitted("hi", TextResources.textChatPlayer);
        Assert.Equal(["B8 00 08 00 00 00 05 00 02 68 69"], ChatTestKit.Frames(r));
        Panel.showWorldChat = worldChat;
    });

    [Fact]
    public void OkInTheChatPopupHandsTheTypedLineToTheScreen() => ChatTestKit.Run((r, _) =>
    {
        SystemServices.ClockOverride = () => 1_000_000;
        ChatPopup chat = ChatPopup.instance;
        chat.setupCommands();
        chat.openChat(GameScreen.instance, "");
        // Capital TS is plain chat, so a frame proves that the text arrived. Lower-case ts would
        // be taken as a switch and send nothing.
        chat.textField.setText("TS");
        chat.okCommand!.fire();
        Assert.Equal(["2C 00 04 00 02 54 53"], ChatTestKit.Frames(r));
    });
}
