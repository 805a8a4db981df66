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
            if (chat.okCommand == null) chat.setupCommands();
            chat.openChat(GameScreen.instance, "");
            chat.textField.setText(line);
            chat.okCommand!.fire();
            return chat.isShowing;
        });
        w.Client.Host.RunSteps(2);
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
        Assert.True(w.On(() => ReferenceEquals(Character.myCharacter.mobFocus, GameScreen.monstersInMap.elementAt(2))));
        w.Drain();
        Assert.Contains(w.Conn.Received, f => f.Command == -7);
        w.On(() => (GameScreen.autoFightOn, GameScreen.autoPlay) = (false, false));
    }
}
