using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.PlayerFightExchange;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server on 127.0.0.1 while the other player beside
/// the spawn fights as the server tells it.</summary>
[Collection(ClassWideCollection.Name)]
public class PlayerFightEndToEndTests : IDisposable
{
    public void Dispose() => Character.clearMyCharacter();

    private static Character OtherPlayer => GameScreen.findCharacter(Other)!;

    [Fact]
    public void TheServersFightPlaysWithoutAFailureAndTheOwnHpEndsWhereItsNumbersPutIt()
    {
        using var w = FightEndToEndTests.OnMap5();
        using var logs = new LogCapture();
        int before = FightEndToEndTests.Fight.SkillCount - FightClass.SkillCount;
        int strike = FightClass.FirstSkill(1, before), dart = FightClass.FirstSkill(FightClass.DartTemplate, before);
        var (me, x, y) = w.On(() =>
        {
            Character c = Character.myCharacter;
            c.hp = c.maxHp = StartHp;
            FlyingTexts.Clear();
            return (c.charId, c.x, c.y);
        });

        // the dart's damage waits for the dart
        w.Conn.SendDartRound(me, x, y, strike, dart);
        // the texts are read from the screen's slots after every frame
        var watch = new FlyingTextWatch();
        int inFlight = 0;
        for (int steps = 0; w.On(() => Character.myCharacter.hp) == StartHp && steps < 400; steps++)
        {
            watch.RunSteps(w.Client, 1);
            if (w.On(() => Character.myCharacter.pendingDamage == DartDamage && OtherPlayer.skillEffect != null && Character.myCharacter.hp == StartHp))
                inFlight++;
            Thread.Sleep(2);
        }
        Assert.True(inFlight > 0, "the damage came before the dart flew");
        Assert.Equal((StartHp - DartDamage, false), w.On(() => (Character.myCharacter.hp, OtherPlayer.skillEffect != null)));
        Assert.Contains(watch.Started, t => t.text == "-" + DartDamage);

        // the area round: a strike at once, the stun, the charges
        w.Conn.SendAreaRound(me, strike);
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.stunned && OtherPlayer.chargingHold);
        w.Conn.SendChargeEnd(strike);
        LoginRoadBoot.RunUntil(w.Client, () => !OtherPlayer.chargingHold);
        var area = w.On(() => (Character.myCharacter.hp, Character.myCharacter.moveLocked, Character.myCharacter.whiteFlash,
            ((Monster)MapScene.current.monstersInMap.elementAt(0)!).stunned, ((Monster)MapScene.current.monstersInMap.elementAt(1)!).stunned));
        Assert.Equal((StartHp - DartDamage - StrikeDamage, true, true, true, true), area);

        // the ultimate skills and their large effects
        foreach (int skill in new[] { 24, 25, 26 })
        {
            w.Conn.SendUltimate(me, skill, x, y);
            LoginRoadBoot.RunUntil(w.Client, () => OtherPlayer.specialSkillId == skill && OtherPlayer.specialPhase >= 1);
            Assert.True(w.On(() => WorldEffects().Any(e => e.kind == skill)), "no effect of skill " + skill);
            // the phase ends by the clock, and the skill with it
            LoginRoadBoot.RunUntil(w.Client, () => !OtherPlayer.specialActive, 5000);
        }

        // the hits, the revival, the quick move and hostility
        w.Conn.SendHitRound(me, x, y);
        watch.RunUntil(w.Client, () => Character.myCharacter.enemyId == Other && OtherPlayer.enemyId == -9999);
        Assert.Equal(HitHp, w.On(() => Character.myCharacter.hp));
        var texts = watch.Started;
        Assert.Contains(("-110", 0), texts);
        Assert.Contains(("Chí mạng\n-1.200.000", 3), texts);
        Assert.Contains(("Hụt", 4), texts);
        Assert.True(w.On(() => OtherPlayer.hp == OtherPlayer.maxHp && Character.myCharacter.charFocus == OtherPlayer));
        // the quick move's step ends with the revived player at the server's place
        LoginRoadBoot.RunUntil(w.Client, () => OtherPlayer.blinkStep == null);
        Assert.InRange(w.On(() => OtherPlayer.x), x + QuickMoveDx - 12, x + QuickMoveDx + 12);

        string failures = string.Join("\n", logs.Lines.Select(l => l.Line).Where(l => l.Contains("onMessage ", StringComparison.Ordinal)
            || l.Contains("Loi MOVE_FAST", StringComparison.Ordinal) || l.Contains("Loi CLEAR_CUU_SAT", StringComparison.Ordinal)));
        Assert.True(failures.Length == 0, failures);
    }

    private static IEnumerable<WorldEffect> WorldEffects() =>
        new[] { WorldEffectLists.effectsFront, WorldEffectLists.effectsMid1, WorldEffectLists.effectsMid2, WorldEffectLists.effectsBack }
            .SelectMany(l => Enumerable.Range(0, l.size()).Select(i => l.elementAt(i)).OfType<WorldEffect>());
}
