/*
 * Runs the whole client against a scripted server connection and checks what the player would see
 * and what goes back over the wire. Played opens the world, runs the test body and then clears the
 * static state that radar and timers leave behind. A test sends a message through w.Conn, steps
 * the client with RunUntil until an expected state appears, and reads game state through w.On.
 * Input goes through the host's simulated keys and taps, except where a test sets a key flag or
 * fires a command directly.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.NoticeMessages;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world while the server sends its radar collection, notices and prompts.</summary>
[Collection(ClassWideCollection.Name)]
public class NoticesEndToEndTests
{
    /// <summary>
    /// The world is disposed at the end of the try block, before the finally block runs, so the
    /// static state is reset once the client is no longer in use.
    /// </summary>
    private static void Played(Action<InWorld> body)
    {
        try
        {
            using InWorld w = PlayersEndToEndTests.OnMap5();
            body(w);
        }
        finally
        {
            RadarScreen.ResetClassState();
            GameScreen.subScreenShown = false;
            GameScreen.screenTimers.removeAllElements();
        }
    }

    /// <summary>A key held for two steps and let go.</summary>
    /// <summary>The captions of the menu buttons in the last painted frame that are among <paramref name="captions"/>.</summary>
    private static List<string> PaintedOf(InWorld w, params string[] captions)
    {
        // The steps give the client time to paint what has changed, as the check below looks at
        // the last painted frame and not at the menu object.
        w.Client.Host.RunSteps(30);
        return w.On(() => w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label && captions.Contains(d.Text))
            .Select(d => d.Text!).ToList());
    }

    [Fact]
    public void TheServersMenuOverAnOpenMenuReplacesItAndTheCloseKeyOrATapOutsideClosesIt() => Played(w =>
    {
        // Holds the captions of both menus, so a row of the old menu that was still painted would
        // make the comparison fail.
        string[] all = ["Đổi Khu", "xMap", "Một", "Hai"];
        // the quick-menu key opens the assistant's menu
        w.Press(EngineKey.M, 'm');
        Assert.Equal(["Đổi Khu", "xMap"], PaintedOf(w, all));
        w.Conn.Send(ValueMenuCommand, ValueMenu("Không hiện", ("Một", 7), ("Hai", -2)));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.menu.commands?.size() == 2);
        Assert.Equal(["Một", "Hai"], PaintedOf(w, all));
        w.Press(EngineKey.F2);
        Assert.Empty(PaintedOf(w, all));
        Assert.False(w.On(() => GameCanvas.menu.showing));

        // over the quick menu again, then a tap above the row
        w.Press(EngineKey.M, 'm');
        w.Conn.Send(ValueMenuCommand, ValueMenu("Không hiện", ("Một", 7), ("Hai", -2)));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.menu.commands?.size() == 2);
        Assert.Equal(["Một", "Hai"], PaintedOf(w, all));
        // The tap is given in screen pixels, so the game coordinates are multiplied by the zoom:
        // at zoom 2, (40, 120) becomes (80, 240).
        int z = w.On(() => Graphics.zoom);
        w.Client.Host.Input.Press(40 * z, 120 * z);
        // The press is held for two steps before release, so the client sees it as a tap in
        // progress.
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.Release();
        Assert.Empty(PaintedOf(w, all));
        Assert.False(w.On(() => GameCanvas.menu.showing));
        w.Drain();
        // Closing the menu, by key or by tap, must not count as a choice: no answer with this
        // command may have reached the server.
        Assert.DoesNotContain(w.Conn.Received, f => f.Command == ValueMenuCommand);
    });

    [Fact]
    public void ARadarListMakesTheRadarCurrentWithItsEntriesNumberedFromOne() => Played(w =>
    {
        int ownId = w.On(() => Character.myCharacter.charId);
        w.Conn.SendRadarRound(ownId);
        // The aura id turning 7 is the sign that the round has been handled. The radar lists are
        // read only after that.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.auraId == 7);

        // Everything is collected in one call, so the values all belong to the same moment.
        var seen = w.On(() => (
            GameCanvas.currentScreen is RadarScreen,
            string.Join(" ", Enumerable.Range(0, RadarScreen.allItems.size())
                .Select(i => (RadarEntry)RadarScreen.allItems.elementAt(i)!).Select(e => e.number + ":" + e.name + ":" + e.level + ":" + e.fill)),
            string.Join(" ", Enumerable.Range(0, RadarScreen.activeItems.size()).Select(i => ((RadarEntry)RadarScreen.activeItems.elementAt(i)!).number)),
            RadarScreen.collectedCount, RadarScreen.totalCount, Character.myCharacter.setEffectId));
        // An entry reads number:name:level:fill, so 2:Sói:1:4 is entry 2 at level 1 with fill 4.
        // The numbers start at 1 although the vector is indexed from 0.
        Assert.Equal((true, "1:Bunma:1:0 2:Sói:1:4 3:Rồng:2:10", "1 2 3", 3, 3, (short)2), seen);

        // the world goes on drawing under it, and its close key returns to the world
        Assert.True(w.Client.Host.Invoke(() => GameScreen.subScreenShown));
        w.On(() =>
        {
            // Sets the key flag directly instead of going through the host's input. The returned 0
            // is there because On expects a value.
            GameCanvas.keyPress[13] = true;
            return 0;
        });
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        Assert.False(w.On(() => GameScreen.subScreenShown));
    });

    [Fact]
    public void APromptAnsweredAbcSendsTheValueWithTheText() => Played(w =>
    {
        w.Conn.Send(InputPromptCommand, InputPrompt(RoundPrompt, RoundPromptValue));
        // Waiting for the lines as well as the dialog keeps the next check from reading a box
        // whose prompt is not yet filled in.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog is InputDialog d && d.lines.Length > 0);
        Assert.Equal(RoundPrompt, w.On(() => string.Join(" ", GameCanvas.inputDlg!.lines)));

        foreach (var (key, ch) in new[] { (EngineKey.A, 'a'), (EngineKey.B, 'b'), (EngineKey.C, 'c') })
        {
            w.Client.Host.Input.Type(key, ch);
            // A frame is run after each key, so the three letters are handled one at a time and in
            // order.
            w.Client.Host.RunFrame();
        }
        Assert.Equal("abc", w.On(() => GameCanvas.inputDlg!.textField.text));
        w.On(() =>
        {
            GameCanvas.inputDlg!.center!.fire();
            return 0;
        });
        // The whole frame in hex: 58 is command 88, 00 07 the payload length, 01 41 the prompt's
        // value 321, 00 03 the text length, and 61 62 63 the letters abc.
        Assert.Contains("58 00 07 01 41 00 03 61 62 63", w.Until("58 00 07 01 41 00 03 61 62 63"));
        Assert.Null(w.On(() => GameCanvas.currentDialog));
    });

    [Fact]
    public void TheNoticeRoundFillsTheLinesAndTheTimedTextsAndOpensTheMenu() => Played(w =>
    {
        Panel.showWorldChat = true;
        w.Conn.SendNoticeRound();
        // The open menu serves as the end mark of the round. The state is read straight
        // afterwards, so the test relies on the lines and timers being handled before the menu.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.menu.showing);

        var seen = w.On(() => (
            string.Join("|", Lines(GameScreen.infoLine).Select(m => m.text)),
            string.Join("|", Lines(GameScreen.chatLine).Select(m => m.sender?.name + ":" + m.text + ":" + m.highlight)),
            string.Join("|", Enumerable.Range(0, GameScreen.screenTimers.size())
                .Select(i => (CountdownTimer)GameScreen.screenTimers.elementAt(i)!).Select(t => t.id + ":" + t.text)),
            ((Command)GameCanvas.menu.commands!.elementAt(0)!).caption));
        // The info line holds three texts in order of arrival, because a chat without a speaker
        // lands there next to the two notices. The chat with a speaker goes to the chat line,
        // highlighted.
        Assert.Equal((RoundNotice + "|" + RoundNoticeAlt + "|" + RoundChatNotice, RoundSpeaker + ":" + RoundChat + ":True",
            RoundStatusId + ":" + RoundStatus, RoundMenu), seen);
    });

    /// <summary>
    /// Entries with an empty text are left out, so the joined strings hold nothing but lines that
    /// say something.
    /// </summary>
    private static IEnumerable<ChatMessage> Lines(NoticeBubble b) =>
        Enumerable.Range(0, b.popup.queue.size()).Select(i => (ChatMessage)b.popup.queue.elementAt(i)!).Where(m => m.text != "");
}
