/*
 * Plays a full set of server changes on map 5 in a headless client and checks both state and
 * painting. The test first adds a second player, then sends the rows of CharacterEffectScene in
 * one go and waits until the NPC's speech is queued. After that it reads the other player, the
 * world effects, the own character and the NPC in turn, and paints one screen into a recorder. A
 * second group of messages, the quick move and the new form, follows on the same client.
 */
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server while the server changes its characters,
/// monster and NPC: effects, holds, bars, countdowns, icons, a companion, speech, a quick move and a new form.</summary>
[Collection(ClassWideCollection.Name)]
public class CharacterEffectEndToEndTests
{
    private const int OwnId = 1001, OtherId = 72, NpcTemplate = 3;

    [Fact]
    public void TheServersRowsPlayWithoutAFailureAndShowOnTheMap()
    {
        // The map needs a monster and an NPC, since several rows refer to monster 0 and to the
        // NPC's template.
        using var w = PlayersEndToEndTests.OnMap5(new WorldSet(GameDataSet.FindResDir()) { Inhabited = true, WithNpcs = true });
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(OtherId, -1, new CharLook("Lan", 0, x + 60, y)));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(OtherId) != null);

        // Capturing starts after the setup, so the check for failures at the end covers the rows
        // and not the login.
        using var logs = new LogCapture();
        w.Conn.SendAll(CharacterEffectScene.Rows(OtherId, OwnId, NpcTemplate, x, y));
        // The queued speech marks that the rows have arrived; a few more steps give the client
        // time to act on them.
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findNpc(NpcTemplate)?.chatBubble?.queue.size() > 0);
        w.Client.Host.RunSteps(3);

        var other = w.On(() =>
        {
            Character c = GameScreen.findCharacter(OtherId)!;
            var mob = (Monster)MapScene.current.monstersInMap.elementAt(0)!;
            return (string.Join(",", c.effects.ToList().OfType<Effect>().Select(e => e.effectId)), c.barPercent, c.companion?.imageId,
                c.aura113, mob.loopEffectId, ReferenceEquals(c.linkMob, mob));
        });
        Assert.Equal((CharacterEffectScene.AuraEffect.ToString(), 40, (short?)4683, true, 32, true), other);

        // World effects belong to no character and lie in a global list. Exactly one with this id
        // is expected, at the own position and in layer 2.
        var world = w.On(() => DataEffects.effects.ToList().OfType<Effect>()
            .Where(e => e.effectId == CharacterEffectScene.WorldEffectId).Select(e => (e.x, e.y, e.layer)).ToList());
        Assert.Equal([(x, y, 2)], world);

        var own = w.On(() =>
        {
            Character me = Character.myCharacter;
            var timers = Character.iconEntries.ToList().OfType<CountdownTimer>().ToList();
            // Single also fails if a second timer was added. The remaining time is checked as more
            // than 90 because seconds may have passed since the row arrived.
            return (me.updateHalt, me.countdownText, timers.Count, timers.Single().id, timers.Single().remainingSeconds > 90);
        });
        Assert.Equal((true, "Hồi sinh", 1, (short)CharacterEffectScene.IconId, true), own);

        var npc = w.On(() =>
        {
            Npc n = GameScreen.findNpc(NpcTemplate)!;
            return (string.Join(",", n.imageIds!), n.imageIndex, n.countdown,
                string.Join("|", n.chatBubble!.queue.ToList().OfType<ChatMessage>().Select(m => m.text)));
        });
        Assert.Equal(($"{CharacterEffectScene.TimerImage},{CharacterEffectScene.TimerImage + 1}", 1, 60, "Chào cậu"), npc);

        var (painted, worldImage, auraImage) = w.On(() =>
        {
            // Painting into a recorder shows which images the screen draws, beyond the fact that
            // the effects are in the lists.
            var g = new RecordingGraphics();
            GameScreen.instance.paint(g);
            return (g.recorded.Where(c => c.op == "region").Select(c => c.image).ToList(),
                Effect.findTemplate(CharacterEffectScene.WorldEffectId)?.image, Effect.findTemplate(CharacterEffectScene.AuraEffect)?.image);
        });
        // Ruled out first, because a null image could match a null entry in the recorded list and
        // the next check would pass for nothing.
        Assert.NotNull(worldImage);
        Assert.Contains(worldImage, painted);
        Assert.Contains(auraImage, painted);

        // the quick move hides the figure until it lands; the new form starts with its own world effect
        w.Conn.SendAll(CharacterEffectScene.Changes(OtherId, x + 30, y));
        // Both changes may be over before the other begins, so each is remembered once seen. The
        // move counts while it is pending and also when the character has already landed.
        bool moved = false, morphed = false;
        LoginRoadBoot.RunUntil(w.Client, () =>
        {
            Character c = GameScreen.findCharacter(OtherId)!;
            moved |= (c.blinkPending && c.blinkX == x + 30) || c.x == x + 30;
            morphed |= c.morphing;
            return moved && morphed;
        });
        Assert.Contains(38, w.On(() => DataEffects.effects.ToList().OfType<Effect>().Select(e => e.effectId).ToList()));
        w.Client.Host.RunFrame();
        // Failures are caught and logged by the handlers, so the test has to look for their log
        // lines; no exception would reach it.
        Assert.DoesNotContain(logs.Lines, l => l.Line.Contains("onMessage") || l.Line.Contains("Loi "));
        // The icon list is static and would carry this timer into later tests. On expects a
        // result, hence the returned 0.
        w.On(() =>
        {
            Character.iconEntries.removeAllElements();
            return 0;
        });
    }
}
