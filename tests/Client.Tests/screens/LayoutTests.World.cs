/*
 * Checks the layout of what opens over the world: map, question, speech, combine panel, chat box,
 * lucky pick and a player's commands. Each step sends a server message or makes a tap, waits for
 * the game state to change, lets some steps run so the picture settles, and adds the faults found
 * to one list for Report. TapText and SpeechShown work from the texts of the last painted frame,
 * not from game objects. The steps share one world, so each closes what it opened before the next
 * begins.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

public partial class LayoutTests
{
    /// <summary>Taps the middle of the last painted text that reads <paramref name="text"/>, where the player sees it.</summary>
    private static void TapText(InWorld w, string text)
    {
        // A fresh frame makes sure that the text is looked up in the current picture and not in an
        // older one.
        w.Client.Host.RunFrame();
        var (x, y, zoom) = w.On(() =>
        {
            // The text must match in full, and Last throws when it was not painted.
            var t = LayoutCheck.Texts(w.Client.Host.LastPaintedFrame).Last(t => t.Value == text);
            return ((t.InkLeft + t.InkRight) / 2, (t.InkTop + t.InkBottom) / 2, Graphics.zoom);
        });
        // Ink positions are in painted pixels while taps are in canvas units: ink from 100 to 140
        // at zoom 2 has its middle at 120 and is tapped at 60.
        Tap(w, (int)(x / zoom), (int)(y / zoom));
    }

    /// <summary>
    /// Looks for the opening words because a long speech is painted as several lines. It judges the
    /// last painted frame, so a speech already closed still counts until another frame is painted.
    /// </summary>
    private static bool SpeechShown(InWorld w) =>
        LayoutCheck.Texts(w.Client.Host.LastPaintedFrame).Any(t => t.Value.StartsWith("Chào mừng", StringComparison.Ordinal));

    /// <summary>
    /// Unaccented letters and spaces, which TypeText can turn into keys, and long enough to strain
    /// the chat box.
    /// </summary>
    private const string ChatLine = "xin chao moi nguoi hom nay ai muon di san boss o rung sau cung minh khong";

    /// <summary>
    /// Has to begin with the words that SpeechShown looks for.
    /// </summary>
    private const string LongSpeech = "Chào mừng cậu đến với làng của chúng ta, nơi đây có rất nhiều quái vật nguy hiểm. "
        + "Hãy cẩn thận khi đi vào rừng sâu và nhớ mang theo đậu thần để hồi phục sức lực.";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWorldMapAQuestionAnNpcsSpeechTheCombineAndTheLuckyPick(bool smallScreen)
    {
        using InWorld w = StandingWithBag(smallScreen);
        w.Conn.SendHuntTask();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.task != null);
        w.Client.Host.RunSteps(20);

        // the task tab's map button: the world map
        w.Client.Host.Input.Tap(EngineKey.F1);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(25);
        TapText(w, "Bản đồ");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.type == Panel.TYPE_MAP);
        w.Client.Host.RunSteps(20);
        var faults = Faults(w, "world map");
        // Closing the map can uncover the panel it was opened from, so Close is repeated, three
        // times at most, until none is shown.
        for (int i = 0; i < 3 && w.On(() => GameCanvas.panel!.isShown); i++)
        {
            Close(w);
            w.Client.Host.RunSteps(20);
        }
        Assert.False(w.On(() => GameCanvas.panel!.isShown));

        // the server's two-answer question
        w.Conn.Send(DialogMessages.YesNoCommand, DialogMessages.YesNo("Cậu có muốn nhận phần quà đặc biệt của sự kiện mùa đông năm nay không?", "qua1"));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog != null);
        w.Client.Host.RunSteps(20);
        faults.AddRange(Faults(w, "question"));
        TapText(w, "Không");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog == null);

        // a long speech of someone not on the map
        w.Conn.Send(NpcExchange.Say, NpcExchange.NpcSay(20, LongSpeech, NpcExchange.GuideFace));
        LoginRoadBoot.RunUntil(w.Client, () => MessagePopup.current != null);
        w.Client.Host.RunSteps(20);
        faults.AddRange(Faults(w, "npc speech"));
        TapText(w, "Đóng");
        // the closed speech leaves the screen
        LoginRoadBoot.RunUntil(w.Client, () => !SpeechShown(w), 300);

        // the same speech with two answers: the box over the answers' menu
        w.Conn.Send(NpcExchange.SayMenu, NpcExchange.NpcSayMenu(20, LongSpeech, ["Nhận nhiệm vụ", "Từ chối"], NpcExchange.GuideFace));
        // Menu and speech are separate things on the screen, so both are awaited before measuring,
        // and both must be gone after the answer.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.menu.showing && SpeechShown(w), 300);
        w.Client.Host.RunSteps(20);
        faults.AddRange(Faults(w, "npc speech and answers"));
        TapText(w, "Từ chối");
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.menu.showing && !SpeechShown(w), 300);

        // the combine panel beside the bag
        w.Conn.SendCombineOpen();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_COMBINE, isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(30);
        faults.AddRange(Faults(w, "combine"));
        Close(w);
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.panel!.isShown);

        // the chat box with a long line typed
        w.Client.Host.Clock.Advance(1000);
        // The key that opens the chat box carries a typed 'r', which must not end up in the line:
        // the frame expected below holds ChatLine alone.
        w.Client.Host.Input.KeyDown(EngineKey.R, typed: 'r');
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.KeyUp(EngineKey.R);
        // Typing has to wait for the box, or the first letters would go to the game as keys.
        LoginRoadBoot.RunUntil(w.Client, () => ChatPopup.isOpen, 200);
        TypeText(w.Client, ChatLine);
        w.Client.Host.RunSteps(10);
        faults.AddRange(Faults(w, "chat box"));
        // Return sends the line and closes the box
        w.Client.Host.Input.KeyDown(EngineKey.Return);
        w.Client.Host.RunSteps(2);
        w.Client.Host.Input.KeyUp(EngineKey.Return);
        byte[] line = System.Text.Encoding.UTF8.GetBytes(ChatLine);
        // Command 2C, the payload length, then the text with its own two-byte length. ChatLine has
        // 73 bytes, so the lengths are 75 (4B) and 73 (49). Each is written as a single low byte,
        // which holds for lines of up to 253 bytes.
        w.Until(Bytes.ToHex([0x2C, 0x00, (byte)(line.Length + 2), 0x00, (byte)line.Length, .. line]));
        LoginRoadBoot.RunUntil(w.Client, () => !ChatPopup.isOpen, 200);

        // the lucky pick's orbs
        w.Conn.SendLuckyPickOffer();
        // The screen appears before its orbs are ready to measure, so state 1 is awaited too.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is LuckyPickScreen { state: 1 }, 3000);
        w.Client.Host.RunSteps(30);
        faults.AddRange(Faults(w, "lucky pick"));
        Report(faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANearPlayersCommandAndHisCommandList(bool smallScreen)
    {
        using InWorld w = PlayerCommandEndToEndTests.BesideBo(smallScreen, "Hiệp sĩ rồng xanh");
        // the first tap focuses him, the second brings the command over him
        var (bx, by) = w.On(() =>
        {
            // World coordinates minus the camera give the place on the screen; 20 pixels less in y
            // aims above his own position, at his body.
            Character bo = GameScreen.findCharacter(PlayerCommandEndToEndTests.NearId)!;
            return (bo.x - MapScene.current.cameraX, bo.y - MapScene.current.cameraY - 20);
        });
        w.Tap(bx, by);
        w.Tap(bx, by);
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.targetButton != null, 60);
        // the camera settles on the player
        w.Client.Host.RunSteps(60);
        var faults = Faults(w, "command over him");
        // Read after the camera has settled, since the button follows him on the screen and an
        // earlier position could be out of date.
        var (cx, cy) = w.On(() => (Character.myCharacter.targetButton!.x, Character.myCharacter.targetButton.y));
        w.Tap(cx, cy);
        // openingFrames must reach 0 before measuring, because the panel is still moving into
        // place until then.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, type: Panel.TYPE_COMMAND, openingFrames: 0 }, 100);
        w.Client.Host.RunSteps(30);
        faults.AddRange(Faults(w, "his commands"));
        Report(faults);
    }
}
