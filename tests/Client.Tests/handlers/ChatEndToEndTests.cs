using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.MonsterFightMessages;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world: lines typed in the chat popup reach the server as chat unless
/// they are typed commands, and the fight the server switches on takes the one standing monster.</summary>
[Collection(ClassWideCollection.Name)]
public class ChatEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    /// <summary>A client standing on the spawn of a map whose monsters are gone, dying and standing.</summary>
    private static InWorld Enter()
    {
        var w = new InWorld();
        // a fresh chat box: the last one's send time belongs to another client's clock
        w.On(() =>
        {
            ChatPopup.resetShared();
            return 0;
        });
        w.SendOwnCharacter();
        var (x, y) = World.Spawn(MapId, SpawnColumn);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(MapId, 0, SpawnColumn, ChatExchange.FightMap(x, y)));
        w.Until("D9 00 00");
        w.StandAt(x, y);
        return w;
    }

    /// <summary>Types the line into the world's chat popup and presses OK, a second after the last OK.</summary>
    private static void Type(InWorld w, string line)
    {
        w.Client.Host.Clock.Advance(1000);
        w.On(() =>
        {
            ChatPopup chat = ChatPopup.instance;
            chat.openChat(GameScreen.instance, "");
            chat.textField.setText(line);
            chat.okCommand!.fire();
            return chat.isShowing;
        });
        w.Client.Host.RunSteps(2);
    }

    /// <summary>The texts of the last painted frame.</summary>
    private static List<string> Labels(InWorld w) =>
        w.On(() => w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text!).ToList());

    /// <summary>A key held for two frames and let go, as a player's finger does, then two frames more.</summary>
    private static void TypeLine(InWorld w, string line)
    {
        foreach (char c in line) w.Press(c == ' ' ? EngineKey.Space : EngineKey.A + (c - 'a'), c);
    }

    private static readonly string[] BoxTexts = ["Chat ", "OK", "Đóng", "Xóa"];

    // Return, the left soft key, or a tap on the box's OK key
    [Theory]
    [InlineData("Return")]
    [InlineData("F1")]
    [InlineData("tap")]
    public void TheChatKeyOpensTheBoxTypingFillsItAndSendingClosesItWithOneChatFrame(string send)
    {
        using var w = Enter();
        w.Client.Host.Clock.Advance(1000);
        w.Drain();
        Assert.DoesNotContain(Labels(w), BoxTexts.Contains);
        w.Press(EngineKey.R, 'r');
        // the box shows its title and its two soft keys: OK, and close while the line is empty
        Assert.Equal(["Chat ", "OK", "Đóng"], Labels(w).Where(BoxTexts.Contains));
        TypeLine(w, "xin chaoo");
        Assert.Contains("xin chaoo", Labels(w));
        Assert.Contains("Xóa", Labels(w));
        w.Press(EngineKey.Backspace);
        Assert.Contains("xin chao", Labels(w));
        Assert.DoesNotContain("xin chaoo", Labels(w));
        if (send == "tap")
        {
            var (x, y, z) = w.On(() => (ChatPopup.instance.okCommand!.x + 10, ChatPopup.instance.okCommand!.y + 10, Graphics.zoom));
            w.Client.Host.Input.Press(x * z, y * z);
            w.Client.Host.RunSteps(2);
            w.Client.Host.Input.Release();
            w.Client.Host.RunSteps(2);
        }
        else w.Press(Enum.Parse<EngineKey>(send));
        w.Until("2C 00 0A 00 08 78 69 6E 20 63 68 61 6F");
        w.Client.Host.RunFrames(5);
        Assert.Equal(["2C 00 0A 00 08 78 69 6E 20 63 68 61 6F"], w.Conn.ChatFrames().Select(GameDataEndToEndTests.Plain));
        List<string> after = Labels(w);
        Assert.DoesNotContain(after, BoxTexts.Contains);
        Assert.DoesNotContain("xin chao", after);
    }

    /// <summary>The key a letter is typed with; letters without a key of their own come from an input method.</summary>
    private static EngineKey KeyOf(char c) => c switch
    {
        ' ' => EngineKey.Space,
        >= 'a' and <= 'z' => EngineKey.A + (c - 'a'),
        >= '0' and <= '9' => EngineKey.D0 + (c - '0'),
        _ => EngineKey.None,
    };

    // every letter pressed and let go within one frame, as a fast typist's keys reach the window
    [Theory]
    [InlineData("hello world abc")]
    [InlineData("quà 079 q xin chào")]
    public void EveryLetterTypedInOneFrameReachesTheBoxInOrderAndNoneIsAShortcut(string line)
    {
        using var w = Enter();
        w.Client.Host.Clock.Advance(1000);
        w.Press(EngineKey.R, 'r');
        Assert.Contains("Chat ", Labels(w));
        foreach (char c in line) w.Client.Host.Input.Type(KeyOf(c), c);
        // a letter still held while the box has the keys does not hold the world's key for it
        w.Client.Host.Input.KeyDown(EngineKey.Q, typed: 'q');
        w.Client.Host.RunSteps(2);
        Assert.Contains(line + "q", Labels(w));
        Assert.False(w.On(() => GameCanvas.keyHold[17]));
        w.Client.Host.Input.KeyUp(EngineKey.Q);
        w.Press(EngineKey.Return);
        byte[] text = System.Text.Encoding.UTF8.GetBytes(line + "q");
        string expected = Bytes.ToHex([0x2C, 0x00, (byte)(text.Length + 2), 0x00, (byte)text.Length, .. text]);
        w.Until(expected);
        w.Drain();
        Assert.Equal([expected], w.Conn.ChatFrames().Select(GameDataEndToEndTests.Plain));
    }

    [Fact]
    public void BackspaceOnAnEmptyLineClosesTheBoxAndReturnOnAClosedBoxSendsNothing()
    {
        using var w = Enter();
        w.Client.Host.Clock.Advance(1000);
        w.Press(EngineKey.R, 'r');
        TypeLine(w, "a");
        w.Press(EngineKey.Backspace);
        Assert.Contains("Chat ", Labels(w));
        Assert.DoesNotContain("a", Labels(w));
        w.Press(EngineKey.Backspace);
        Assert.DoesNotContain(Labels(w), BoxTexts.Contains);
        w.Press(EngineKey.Return);
        w.Drain();
        Assert.Empty(w.Conn.ChatFrames());
    }

    [Fact]
    public void ChatAndTheKeptCommandReachTheServerAndASwitchDoesNot()
    {
        using var w = Enter();
        Type(w, "xin chào");
        Type(w, "neboss");
        w.Until("2C 00 08 00 06 6E 65 62 6F 73 73");
        Type(w, "ts");
        w.Drain();
        Assert.Equal(["2C 00 0B 00 09 78 69 6E 20 63 68 C3 A0 6F", "2C 00 08 00 06 6E 65 62 6F 73 73"],
            w.Conn.ChatFrames().Select(GameDataEndToEndTests.Plain));
        Assert.True(w.On(() => AutoKillConfig.autoKillOn && AutoAssistant.avoidBossOn));
        w.On(() => (AutoKillConfig.autoKillOn, AutoAssistant.avoidBossOn) = (false, false));
    }

    [Fact]
    public void TheServersSwitchLetsTheFightFocusTheStandingMonsterAndStepOntoIt()
    {
        using var w = Enter();
        w.Conn.SendAutoPlay(true);
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.autoPlay);
        w.On(() => GameScreen.autoFightOn = true);
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.mobFocus != null, 200);
        Assert.True(w.On(() => ReferenceEquals(Character.myCharacter.mobFocus, MapScene.current.monstersInMap.elementAt(2))));
        w.Drain();
        Assert.Contains(w.Conn.Received, f => f.Command == -7);
        w.On(() => (GameScreen.autoFightOn, GameScreen.autoPlay) = (false, false));
    }
}
