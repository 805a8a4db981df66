/*
 * Takes a submitted chat line, runs any assistant command it matches and sends what is left as
 * chat. onChatSubmitted parks the text in pendingChat and walks the table of typed commands, whose
 * actions may read their number from that field. A matching row normally empties the text, which
 * is what stops a command from being sent. The remaining line goes to one player or to public
 * chat, depending on the label of the chat box. flip, toggle and the setters report each new state
 * as a status notice.
 */
using System.Globalization;
using Oriel.Engine;

namespace Oriel;

// A line typed in the chat box: the assistant's typed switches first, then public or private chat.
public partial class GameScreen : ChatListener
{
    /// <summary>Characters show their ids over their heads.</summary>
    public static bool showIds = true;

    private delegate bool ChatTest(string text);

    /// <summary>The submitted text while the command rows look at it.</summary>
    private static string pendingChat = "";

    /// <summary>The typed commands in the order they are tried; a matching row empties the text unless it keeps it.</summary>
    private static readonly (ChatTest test, Action run, bool keepsText)[] typedCommands =
    {
        (Is("neboss"), () => flip("Auto né boss: ", ref AutoAssistant.avoidBossOn), true),
        (Is("goback"), recordGoBack, false),
        (Is("ahs"), () => flip("Auto hồi sinh: ", ref AutoAssistant.reviveOn), false),
        (Is("alogin"), () => flip("Auto Login: ", ref AutoAssistant.autoLogin), false),
        (Is("thudau"), () => flip("Thu Đậu: ", ref AutoAssistant.harvestBeansOn), false),
        (Is("xindau"), () => flip("Xin Đậu: ", ref AutoAssistant.askBeansOn), false),
        (Is("chodau"), () => flip("Cho Đậu: ", ref AutoAssistant.giveBeansOn), false),
        (Is("mont"), () =>
        {
            // The switch is flipped before the worker is started, so the worker begins with the
            // new state. The start is also requested when the switch goes off.
            flip("Auto mở nội tại : ", ref AutoAssistant.innerPowerOn);
            AutoAssistant.startWorker(nameof(AutoAssistant.innerPowerWorker), AutoAssistant.innerPowerWorker);
        }, false),
        (Is("acs"), () =>
        {
            flip("Auto cộng chỉ số\n", ref AutoAssistant.statPointsOn);
            AutoAssistant.startWorker(nameof(AutoAssistant.statPointsWorker), AutoAssistant.statPointsWorker);
        }, false),
        (t => t.StartsWith("speed ", StringComparison.Ordinal), () => setGameSpeed(pendingChat[6..]), false),
        (t => t.StartsWith("tdc ", StringComparison.Ordinal), () => setRunSpeed(pendingChat.Replace("tdc ", "")), false),
        (Is("dapdo"), () =>
        {
            AutoAssistant.upgradeOn = !AutoAssistant.upgradeOn;
            AutoAssistant.startWorker(nameof(AutoAssistant.upgradeWorker), AutoAssistant.upgradeWorker);
        }, false),
        (Is("dbx"), () =>
        {
            // The starting zone is set before the flip, so each switching on begins again at zone
            // 1 and not where the last scan stopped.
            AutoAssistant.scanUpZone = 1;
            flip("Dò boss: ", ref AutoAssistant.scanUpOn);
        }, false),
        (Is("dbn"), () =>
        {
            AutoAssistant.scanDownZone = 14;
            flip("Dò boss: ", ref AutoAssistant.scanDownOn);
        }, false),
        (Is("anhat"), () =>
        {
            // The flip must come first because the pick-up routine runs only while the switch is
            // on. Switching off lets a running routine end at its next check.
            flip("Auto nhặt: ", ref autoPickUp);
            autoPickUpLoop();
        }, false),
        (Is("ts"), () => toggle("Tự động đánh quái: ", ref AutoKillConfig.autoKillOn), false),
        (Is("ak"), () => flip("Tự Đánh\n", ref AutoAssistant.autoAttack), false),
        (Is("fc"), () => flip("Focus Boss\n", ref AutoAssistant.focusBossOn), false),
        (t => t.Contains("hienid", StringComparison.Ordinal), () => showIds = !showIds, false),
        (t => t.Contains("thuongde", StringComparison.Ordinal), () =>
        {
            AutoAssistant.drawShown = false;
            toggle("Auto Quay Olmeric : ", ref AutoAssistant.luckyDrawOn);
        }, false),
    };

    /// <summary>
    /// Matches the whole text, case and spaces included: "ahs" is a command, while "AHS" or "ahs "
    /// is sent as chat.
    /// </summary>
    private static ChatTest Is(string word) => t => t == word;

    /// <summary>A closed chat box sends nothing and leaves nothing to undo.</summary>
    public void onChatCancelled() { }

    /// <summary>
    /// Runs commands first and chat second. A null text counts as empty.
    /// </summary>
    public void onChatSubmitted(string text, string? targetLabel)
    {
        pendingChat = text ?? "";
        foreach (var (test, run, keepsText) in typedCommands)
        {
            // The loop goes on after a match. Once the text is emptied no later row matches, since
            // no test accepts an empty string. "neboss" keeps its text, so it flips its switch and
            // is then sent as chat too.
            if (!test(pendingChat)) continue;
            run();
            // Cleared only after the action has run, because the speed commands cut their number
            // out of pendingChat.
            if (!keepsText) pendingChat = "";
        }
        string line = pendingChat;
        pendingChat = "";
        ChatPopup.instance.isShowing = false;
        GameService service = GameService.instance();
        // A matching label means private chat to the last speaker in the chat bubble. When that
        // speaker is the player, nothing is sent, and the line does not fall through to public
        // chat.
        if (!string.IsNullOrEmpty(targetLabel) && targetLabel == TextResources.textChatPlayer)
        {
            if (chatLine.speakerId != Character.myCharacter.charId) service.chatToPlayer(line, chatLine.speakerId);
        }
        else if (line.Length > 0) service.chat(line);
    }

    /// <summary>Flips a switch and shows its label with the new state in brackets.</summary>
    private static void flip(string label, ref bool flag)
    {
        flag = !flag;
        infoLine.addNotice(label + (flag ? "[Bật]" : "[Tắt]"), 0);
    }

    /// <summary>
    /// Stores the current map, zone and position on each call, even when the call switches the
    /// feature off.
    /// </summary>
    private static void recordGoBack()
    {
        var scene = MapScene.current;
        Character me = Character.myCharacter;
        (AutoAssistant.goBackMap, AutoAssistant.goBackZone) = (scene.mapId, scene.zoneId);
        (AutoAssistant.goBackX, AutoAssistant.goBackY) = (me.x, me.y);
        AutoAssistant.goBackOn = !AutoAssistant.goBackOn;
        if (AutoAssistant.goBackOn)
        {
            infoLine.addNotice("Map Goback: " + scene.mapName + " | Khu: " + scene.zoneId, 0);
            infoLine.addNotice("Tọa độ X: " + me.x + " | Y: " + me.y, 0);
            // Switched on while already dead, the player is sent home at once and the worker that
            // handles the return is started.
            if (me.hp < 1 || me.state == Character.StateDead)
            {
                GameService.instance().returnHome();
                AutoAssistant.startWorker(nameof(AutoAssistant.returnAfterDeathWorker), AutoAssistant.returnAfterDeathWorker);
            }
        }
        infoLine.addNotice("Goback tọa độ: " + (AutoAssistant.goBackOn ? "[Bật]" : "[Tắt]"), 0);
    }

    /// <summary>A finite scale above 0 becomes the game speed; anything else leaves it. The speed in force is shown.</summary>
    private static void setGameSpeed(string number)
    {
        // "speed 1.5" arrives as "1.5" and is read with a point whatever the system's locale. "0",
        // "-2", "abc" and infinite values fail the test and leave the scale alone.
        if (float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale)
            && float.IsFinite(scale) && scale > 0)
            EngineHost.Current.TimeScale = scale;
        infoLine.addNotice("Tốc độ game: " + timeScaleText(), 0);
    }

    /// <summary>A whole number becomes the run speed; anything else leaves it. The speed in force is shown.</summary>
    private static void setRunSpeed(string number)
    {
        // "tdc 8" arrives as "8". A fraction or a number too large for an int fails to parse and
        // keeps the old speed.
        if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int speed))
            AutoAssistant.runSpeed = speed;
        infoLine.addNotice("Tốc độ chạy: " + AutoAssistant.runSpeed, 0);
    }

    /// <summary>
    /// Formatted with the invariant culture, so the notice shows the same decimal point that the
    /// command accepts.
    /// </summary>
    private static string timeScaleText() => EngineHost.Current.TimeScale.ToString(CultureInfo.InvariantCulture);
}
