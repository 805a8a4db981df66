/*
 * Checks how the game screen picks the object under a point, marks it, and decides whether it may
 * be attacked. Objects are placed in a CombatWorld around a player at x 300, then findObjectAt,
 * showTargetMarker, isBlockedAbove, canAttackMonster or attackObject is called. attackObject
 * brings the others together: it tests for a ceiling, shows the marker and fires the current
 * skill. The results are read from static fields of GameScreen and from the effects in
 * LayerEffect.layer1.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The object under a point, the tapped target's marker, who may be attacked and the ceiling above.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenTargetTests : IDisposable
{
    private readonly CombatWorld c = new();

    public void Dispose() => c.Dispose();

    /// <summary>
    /// The limits are inclusive and lie 30 px outside a box of 88 to 112 by 168 to 200: 112 + 30 is
    /// 142, 168 - 30 is 138 and 200 + 30 is 230. One pixel further in any direction finds nothing.
    /// </summary>
    [Theory]
    [InlineData(142, 230, true)]
    [InlineData(58, 138, true)]
    [InlineData(143, 230, false)]
    [InlineData(57, 138, false)]
    [InlineData(100, 137, false)]
    [InlineData(100, 231, false)]
    public void ACharacterIsFoundWithin30PxOfItsBox(int x, int y, bool hit)
    {
        Character p = c.Player(100, y: 200);
        Assert.Same(hit ? p : null, GameScreen.findObjectAt(x, y));
    }

    [Fact]
    public void OfTwoMonstersTheNearerWinsAndOnEqualScoresTheFirst()
    {
        // The farther monster is added first, so the order of the list alone would give the wrong
        // answer: the distances are 20 and 4.
        c.Mob(120);
        Monster near = c.Mob(104);
        Assert.Same(near, GameScreen.findObjectAt(100, CombatWorld.FloorY));
        MapScene.current.monstersInMap.removeAllElements();
        // Both are now 10 px from the point; a later candidate must be strictly nearer to replace
        // the first.
        Monster left = c.Mob(90);
        c.Mob(110);
        Assert.Same(left, GameScreen.findObjectAt(100, CombatWorld.FloorY));
    }

    [Fact]
    public void AnNpcUnderThePointWinsOverANearerItemButNotOverANearerMonster()
    {
        // The item lies exactly at the point and the NPC 20 px away, so distance alone would pick
        // the item.
        c.Item(100);
        Npc npc = c.Npc(120, 7);
        Assert.Same(npc, GameScreen.findObjectAt(100, CombatWorld.FloorY));
        // a monster is searched before the NPCs: found first, it is kept over the farther NPC
        Monster m = c.Mob(100);
        Assert.Same(m, GameScreen.findObjectAt(100, CombatWorld.FloorY));
    }

    [Theory]
    [InlineData("dying")]
    [InlineData("gone")]
    [InlineData("own pet")]
    public void UnselectableMonstersAreSkipped(string kind)
    {
        // The player at 130 still has the point within reach and is the fallback: getting it back
        // proves that the nearer monster was passed over.
        Character p = c.Player(130);
        Monster m = c.Mob(100, status: kind == "gone" ? Monster.STATE_GONE : kind == "dying" ? Monster.STATE_DYING : Monster.STATE_STAND);
        // A pet is left out when it is the player's own petMob, so both the owned flag and the
        // link are set.
        if (kind == "own pet") (m.ownedByChar, c.me.petMob) = (true, m);
        Assert.Same(p, GameScreen.findObjectAt(100, CombatWorld.FloorY));
    }

    /// <summary>
    /// The steps include their upper limit: up to 80 px the marker plays once, up to 200 twice, up
    /// to 400 three times, and beyond that four times.
    /// </summary>
    [Theory]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    [InlineData(200, 2)]
    [InlineData(201, 3)]
    [InlineData(400, 3)]
    [InlineData(401, 4)]
    public void TheMarkerPlaysMoreTimesTheFartherTheTarget(int distance, int repeats)
    {
        Monster m = c.Mob(300 + distance);
        c.me.setFocus(m);
        GameScreen.showTargetMarker(m);
        var e = Assert.IsType<AnimEffect>(Assert.Single(LayerEffect.layer1.ToList()));
        Assert.Equal((GameScreen.MarkerAttack, repeats, m.x, m.y), (e.template.id, (int)e.loops, e.x, e.y));
        Assert.Equal(10, GameScreen.markerCooldown);
    }

    [Fact]
    public void AnNpcFocusGetsTheTalkMarkerAnUnfocusedObjectNoneAndACooldownHoldsTheNext()
    {
        Npc n = c.Npc(350, 7);
        c.me.setFocus(n);
        GameScreen.showTargetMarker(n);
        Assert.Equal(GameScreen.MarkerTalk, ((AnimEffect)LayerEffect.layer1.elementAt(0)!).template.id);

        Monster m = c.Mob(320);
        c.me.setFocus(m);
        GameScreen.showTargetMarker(m);
        // This monster is focused, but the cooldown of 10 from the NPC's marker is still running,
        // so no second effect is added.
        Assert.Equal(1, LayerEffect.layer1.size());

        GameScreen.markerCooldown = 0;
        // The cooldown is over now, so only the focus can hold the marker back: the focus is still
        // the monster at 320, not this one.
        GameScreen.showTargetMarker(c.Mob(330));
        Assert.Equal(1, LayerEffect.layer1.size());
    }

    [Fact]
    public void AMonsterUnderACeilingIsNotAttackedAndTheWalkIsDropped()
    {
        // Integer division gives column 12, which covers x 288 to 311 and so the column of both
        // the player and the monster.
        WalkWorld.Set(300 / 24, 6, GameScreen.CeilingFlag); // y 144 to 167, between the player and the monster
        Monster m = c.Mob(300, y: CombatWorld.FloorY - 40);
        c.me.setFocus(m);
        c.me.currentSkill = CombatWorld.Skill(1);
        c.me.moveTarget = new MovePoint(10, 10);
        GameScreen.autoAttackCountdown = 4;
        Assert.True(GameScreen.isBlockedAbove(m));
        c.screen.attackObject(m);
        // A blocked attack gives up completely: the countdown drops from 4 to 0, the walk is
        // cancelled, and neither a marker nor a new walk nor a cast begins.
        Assert.Equal(0, GameScreen.autoAttackCountdown);
        Assert.Null(c.me.moveTarget);
        Assert.Equal(0, LayerEffect.layer1.size());
        Assert.False(GameScreen.tapMovePending);
        Assert.False(c.Cast(c.me.currentSkill));
    }

    [Fact]
    public void NothingBetweenOrATargetBelowIsNotBlocked()
    {
        WalkWorld.Set(300 / 24, 6, GameScreen.CeilingFlag);
        // At y 170 the monster is already below the ceiling tile, which ends at 167, so nothing
        // lies between it and the player.
        Assert.False(GameScreen.isBlockedAbove(c.Mob(300, y: 170)));
        Assert.False(GameScreen.isBlockedAbove(c.Mob(300, y: CombatWorld.FloorY + 20)));
        Assert.False(GameScreen.isBlockedAbove(null));
    }

    [Fact]
    public void ATappedMonsterIsMarkedStoppedAndFiredAt()
    {
        Monster m = c.Mob(340);
        m.vx = 3;
        c.me.setFocus(m);
        Skill s = c.me.currentSkill = CombatWorld.Skill(1);
        c.screen.attackObject(m);
        Assert.True(c.Cast(s));
        Assert.Equal(GameScreen.MarkerAttack, ((AnimEffect)LayerEffect.layer1.elementAt(0)!).template.id);
        // The tap is stored as a pending move to the monster's own position, not yet found, beside
        // the cast that has already begun.
        Assert.Equal((340, CombatWorld.FloorY, true, false, 30, 20),
            (GameScreen.tapMoveX, GameScreen.tapMoveY, GameScreen.tapMovePending, GameScreen.tapMoveFound, GameScreen.tapMoveTopY, GameScreen.tapMoveMarkFrames));
        Assert.Equal(10, GameScreen.autoAttackCountdown);
    }

    /// <summary>
    /// Modes 3 and 4 refuse a monster that is not marked as owned, and mode 3 accepts it once it
    /// is. Modes 0 and 5 do not need the mark.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    [InlineData(3, true, true)]
    [InlineData(5, false, true)]
    public void WhoMayAttackAMonster(int pk, bool attackableInPk, bool may)
    {
        Monster m = c.Mob(340);
        m.ownedByChar = attackableInPk;
        c.me.pkType = (sbyte)pk;
        Assert.Equal(may, GameScreen.canAttackMonster(m));
    }

    [Fact]
    public void APetIsJudgedByTheRulesForItsOwner()
    {
        Monster pet = c.Mob(340);
        // The character with the same id as the monster is its owner. With such an owner the
        // attack is refused here, although a monster without one may be attacked in mode 0.
        Character owner = c.Player(360, id: pet.mobId);
        c.me.currentSkill = CombatWorld.Skill(1);
        Assert.False(GameScreen.canAttackMonster(pet));
        (c.me.pkType, owner.pkType) = (3, 3);
        pet.ownedByChar = true;
        Assert.True(GameScreen.canAttackMonster(pet));
        // Being the player's own pet overrides the fight modes that allowed the attack just
        // before.
        c.me.petMob = pet;
        Assert.False(GameScreen.canAttackMonster(pet));
        Assert.False(GameScreen.canAttackMonster(null));
    }
}
