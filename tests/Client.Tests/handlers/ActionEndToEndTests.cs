/*
 * Plays scripted server messages to a whole client on map 5 and checks how summoned pets, an
 * action figure's beam, and the hide and grab orders show up in the game state. Each test opens
 * its own world, sends through `w.Conn`, steps the client with `LoginRoadBoot.RunUntil` until a
 * condition holds, then reads a snapshot through `w.On` and asserts on it. The wait has to come
 * between sending and reading, because the condition is what tells the test that the messages have
 * taken effect. Flying texts and the event bar are static, so tests that rely on them reset them
 * first.
 */
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server while an action figure beams and pets come and go.</summary>
[Collection(ClassWideCollection.Name)]
public class ActionEndToEndTests
{
    private const int OwnId = 1001;

    /// <summary>
    /// NPCs are off unless asked for; only the test that counts hidden NPCs turns them on.
    /// </summary>
    private static InWorld OnMap5(bool withNpcs = false) =>
        PlayersEndToEndTests.OnMap5(new WorldSet(GameDataSet.FindResDir()) { Inhabited = true, WithNpcs = withNpcs });

    /// <summary>
    /// A pet sits in the map's monster list with its owner's character id as `mobId`, so filtering
    /// on that id finds an owner's pets. The result is a new list, which stays stable while the map
    /// changes.
    /// </summary>
    private static List<Monster> Owned(int id) =>
        [.. MapScene.current.monstersInMap.ToList().OfType<Monster>().Where(m => m.mobId == id)];

    [Fact]
    public void AnOwnSummonStandsBesideThePlayerFightsAndIsRemoved()
    {
        // The flying texts are emptied because the fight is later checked by counting exactly one
        // "-20".
        using var w = OnMap5();
        w.On(() =>
        {
            FlyingTexts.Clear();
            return 0;
        });
        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.Summon(OwnId, ActionScene.PetTemplate, 900));
        (int dx, int dy, bool owned, bool held, int template)? first = null;
        // Position and ownership are captured inside the condition, on the first check that finds
        // the pet, since it may move on later steps. `SingleOrDefault` also throws if one summon
        // ever yields two pets.
        LoginRoadBoot.RunUntil(w.Client, () =>
        {
            Character me = Character.myCharacter;
            if (Owned(OwnId).SingleOrDefault() is Monster p)
                first = (p.x - me.x, p.y - me.y, p.ownedByChar, ReferenceEquals(me.petMob, p), p.templateId);
            return first != null;
        });
        // The pet starts 40 in front of the player on the same y: dx is 40 when `dir` is 1 and -40
        // when it is -1.
        Assert.Equal((40 * w.On(() => Character.myCharacter.dir), 0, true, true, ActionScene.PetTemplate), first);

        // The first message of the script is skipped, and the rest plays on the pet summoned
        // above.
        w.Conn.SendAll(ActionScene.PetLife(OwnId, remove: false)[1..]);
        // The wait ends on the miss text, and the hit is then read from the same moment: 80 hp
        // left and a single "-20" in colour 5.
        LoginRoadBoot.RunUntil(w.Client, () => FlyingTexts.Shown().Any(t => t.text == "Hụt"));
        var fight = w.On(() =>
        {
            var target = (Monster)MapScene.current.monstersInMap.elementAt(0)!;
            return (target.hp, ReferenceEquals(Character.myCharacter.petMob!.targetMob, target), FlyingTexts.Shown().Count(t => t.text == "-20" && t.colour == 5));
        });
        Assert.Equal((80L, true, 1), fight);

        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.PetRemoved(OwnId));
        LoginRoadBoot.RunUntil(w.Client, () => Owned(OwnId).Count == 0);
        Assert.Null(w.On(() => Character.myCharacter.petMob));
        // The count must return to the map's own monsters, so removal takes out the pet and
        // nothing else.
        Assert.Equal(WorldSet.MonsterTemplates.Length, w.On(() => MapScene.current.monstersInMap.size()));
    }

    [Fact]
    public void AnotherPlayersPetsFollowItAndAnAbsentOwnersWaitsOffTheMap()
    {
        using var w = OnMap5(withNpcs: true);
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.SendAll(ActionScene.Actors(x + 40, y, 30));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(ActionScene.PlayerId) != null);
        w.Conn.SendAll(ActionScene.PetLife(ActionScene.PlayerId, remove: false));
        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.Summon(ActionScene.PlayerId, ActionScene.PetTemplate, 900));
        // Owner 4444 is not on the map and is summoned for twice, yet one monster is expected,
        // parked at (-100, -100). The player who is present ends up with two.
        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.Summon(4444, ActionScene.PetTemplate, 900));
        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.Summon(4444, ActionScene.PetTemplate, 900));
        w.Conn.SendAll(ActionScene.MonsterChanges());
        LoginRoadBoot.RunUntil(w.Client, () => Owned(4444).Count == 1 && MapScene.current.npcsInMap.ToList().OfType<Npc>().Any(n => n.npcHidden));
        var seen = w.On(() =>
        {
            var target = (Monster)MapScene.current.monstersInMap.elementAt(0)!;
            Monster far = Owned(4444).Single();
            return (Owned(ActionScene.PlayerId).Count, far.x, far.y, target.maxHp, (int)target.eliteLevel, target.bodyReplaced,
                MapScene.current.npcsInMap.ToList().OfType<Npc>().Count(n => n.npcHidden));
        });
        Assert.Equal((2, -100, -100, 5000L, 2, false, 1), seen);
        w.Conn.Send(ActionMessages.PetMonster, ActionMessages.PetRemoved(ActionScene.PlayerId));
        // One removal message clears both of this player's pets, taking the count from 2 to 0.
        LoginRoadBoot.RunUntil(w.Client, () => Owned(ActionScene.PlayerId).Count == 0);
        Assert.Null(w.On(() => GameScreen.findCharacter(ActionScene.PlayerId)!.petMob));
    }

    [Fact]
    public void TheFiguresBeamGrowsToThePlayerAndHitsItOnce()
    {
        using var w = OnMap5();
        GameScreen.eventBar = 0;
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.SendAll(ActionScene.Actors(x + 40, y, 30));
        var hps = new List<long>();
        var heads = new HashSet<int>();
        // The condition doubles as a sampler. It records each distinct offset of effect 103 from
        // the figure, and the player's hp only when it changes. It ends with exactly two hp values
        // and the action back at -1, so a second hit during the action would make three and the
        // wait would not succeed.
        LoginRoadBoot.RunUntil(w.Client, () =>
        {
            if (GameScreen.findCharacter(ActionScene.ActorId) is not ActionCharacter a || GameScreen.findCharacter(ActionScene.PlayerId) is not Character p)
                return false;
            foreach (Effect e in DataEffects.effects.ToList().OfType<Effect>().Where(e => e.effectId == 103)) heads.Add(e.x - a.x);
            if (hps.Count == 0 || hps[^1] != p.hp) hps.Add(p.hp);
            return hps.Count == 2 && a.action == -1;
        });
        var after = w.On(() =>
        {
            var a = (ActionCharacter)GameScreen.findCharacter(ActionScene.ActorId)!;
            return ((int)a.action, a.beamLength, a.dir, a.beamOn);
        });
        Assert.Equal((-1, 0, 1, false), after);
        Assert.Equal([500L, 470L], hps);
        // The beam's head advances 30 at a time, reaching 90, which is past the player standing
        // near the figure.
        Assert.Equal([30, 60, 90], heads.Order());
        // Thirty further steps show that no late hit follows: hp stays at 500 - 30 = 470.
        w.Client.Host.RunSteps(30);
        Assert.Equal(470L, w.On(() => GameScreen.findCharacter(ActionScene.PlayerId)!.hp));

        w.Conn.Send(ActionMessages.ActionStage, ActionMessages.Hide(ActionScene.PlayerId, x + 10, y - 50));
        // Waiting for the player to be off stage first gives the later `!offStage` condition its
        // meaning, as it would otherwise hold from the start.
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(ActionScene.PlayerId)!.offStage);
        Assert.Equal((x + 10, y - 50), w.On(() => (GameScreen.findCharacter(ActionScene.PlayerId)!.x, GameScreen.findCharacter(ActionScene.PlayerId)!.y)));
        w.Conn.SendAll(ActionScene.Stage(x + 40, y));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.eventBar == 30 && !GameScreen.findCharacter(ActionScene.PlayerId)!.offStage
            && GameScreen.findCharacter(ActionScene.ActorId) is ActionCharacter { grabbed: not null });
        var grab = w.On(() =>
        {
            var a = (ActionCharacter)GameScreen.findCharacter(ActionScene.ActorId)!;
            return (ReferenceEquals(a.grabbed, GameScreen.findCharacter(ActionScene.PlayerId)), a.grabEffect?.effectId);
        });
        Assert.Equal((true, (int?)105), grab);
    }
}
