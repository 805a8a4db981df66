using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 while the server makes an NPC, another player and the player speak:
/// each line shows in a white bubble over its speaker for its time, and a speaker's next line waits for it.</summary>
[Collection(ClassWideCollection.Name)]
public class SpeechBubbleEndToEndTests
{
    private const int OtherId = 72, NpcTemplate = 3;
    private static readonly int White = RecordingGraphics.Noted(0xFFFFFF);

    private static List<string> Labels(InWorld w) =>
        w.On(() => w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());

    /// <summary>The speakers' bubble bodies in the painted frame: the white fill 12 px narrower than the 102-px box, keyed by
    /// its left edge on the screen.</summary>
    private static HashSet<(int x, int y)> BubbleBodies(InWorld w) => w.On(() =>
    {
        var g = new RecordingGraphics();
        GameScreen.instance.paint(g);
        return g.recorded.Where(c => c is { op: "fill", w: 90 } && c.colour == White).Select(c => (c.x, c.y)).ToHashSet();
    });

    /// <summary>Where the white body of a one-line bubble over a speaker standing at (x, y) with the given lift falls.</summary>
    private static (int x, int y) BodyOver(int x, int top) => (x - MapScene.current.cameraX - 51 + 6, top - MapScene.current.cameraY - 12 - 23 + 1);

    [Fact]
    public void EachSpeakersLineShowsOverItsHeadForItsTimeAndTheNextLineOfTheSameSpeakerWaitsForIt()
    {
        using var w = PlayersEndToEndTests.OnMap5(new WorldSet(GameDataSet.FindResDir()) { WithNpcs = true });
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherId, -1, new CharLook("Lan", 0, x + 60, y)));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(OtherId) != null && GameScreen.findNpc(NpcTemplate) != null);
        Assert.Empty(BubbleBodies(w));

        w.Conn.Send(CharacterEffectMessages.NpcSay, CharacterEffectMessages.Say(NpcTemplate, "Chào cậu"));
        w.Conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(OtherId, "xin chào"));
        w.Conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(WorldSet.OwnId, "tôi đây"));
        w.Conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(WorldSet.OwnId, "rồi đi"));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.chatBubble?.queue.size() == 2);
        w.Client.Host.RunSteps(1);

        var expected = w.On(() =>
        {
            Npc n = GameScreen.findNpc(NpcTemplate)!;
            Character other = GameScreen.findCharacter(OtherId)!, me = Character.myCharacter;
            return new[]
            {
                BodyOver(n.x, n.y - n.bodyHeight - GameCanvas.objectYOffset), BodyOver(other.x, other.y - other.bodyHeight),
                BodyOver(me.x, me.y - me.bodyHeight),
            };
        });
        var bodies = BubbleBodies(w);
        Assert.All(expected, p => Assert.Contains(p, bodies));
        var labels = Labels(w);
        Assert.Contains("Chào cậu", labels);
        Assert.Contains("xin chào", labels);
        Assert.Contains("tôi đây", labels);
        Assert.DoesNotContain("rồi đi", labels);

        // a short line lasts 70 updates; then the player's second line takes its place and the others are gone
        w.Client.Host.RunSteps(72);
        labels = Labels(w);
        Assert.Contains("rồi đi", labels);
        Assert.DoesNotContain("tôi đây", labels);
        Assert.DoesNotContain("Chào cậu", labels);
        Assert.DoesNotContain("xin chào", labels);
        Assert.Equal([expected[2]], BubbleBodies(w));

        w.Client.Host.RunSteps(72);
        Assert.DoesNotContain("rồi đi", Labels(w));
        Assert.Empty(BubbleBodies(w));
    }

    [Theory]
    [InlineData(8, 70)]
    [InlineData(69, 70)]
    [InlineData(90, 90)]
    public void ALineLastsOneUpdatePerLetterAndNeverFewerThanSeventy(int letters, int updates)
    {
        using var w = PlayersEndToEndTests.OnMap5();
        string line = new string('a', letters);
        w.Conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(WorldSet.OwnId, line));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.chatBubble?.queue.size() == 1);
        // the update that takes the line in counts as its first
        w.Client.Host.RunSteps(updates - 2);
        Assert.Single(BubbleBodies(w));
        w.Client.Host.RunSteps(2);
        Assert.Empty(BubbleBodies(w));
    }
}
