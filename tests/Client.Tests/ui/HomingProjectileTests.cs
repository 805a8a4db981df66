/*
 * Flies HomingProjectile objects at a Character and checks how each flight ends: the AnimEffect
 * left in layer1, the hp and mp taken and the sounds played. launch puts the projectile into
 * LayerEffect.layer1, update moves it one or more steps, and arrival or the step limit takes it
 * out and delivers the hit. The constructor writes projectile templates and a map id into static
 * state, which Dispose resets before the base class cleans up.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class HomingProjectileTests : EffectTestBase
{
    /// <summary>
    /// Derived field initialisers run before the base constructor, so this count is taken ahead of
    /// the set-up. The tests compare only the difference from it.
    /// </summary>
    private readonly int cuesBefore = SoundManager.instance.playCount;

    public HomingProjectileTests()
    {
        // The last argument of launch picks the entry. Entry 0 moves one step per update and has
        // images for the paint test; entry 1 moves six, which lets an arrival fall in the middle
        // of an update.
        GameScreen.projectileTemplates = new ProjectileTemplate?[]
        {
            new() { stepsPerUpdate = 1, startSpeed = 1024, trailImages = new short[] { 1, 2 }, headImages = new[] { new short[] { 7, 8, 9 } }, underImages = new[] { new short[] { 4, 5, 6 } } },
            new() { stepsPerUpdate = 6, startSpeed = 1024 },
        };
        MapScene.current.mapId = 5;
    }

    public override void Dispose()
    {
        GameScreen.projectileTemplates = Array.Empty<ProjectileTemplate?>();
        MapScene.current.mapId = 0;
        base.Dispose();
    }

    private static AnimEffect[] Anims() =>
        Enumerable.Range(0, LayerEffect.layer1.size()).Select(LayerEffect.layer1.elementAt).OfType<AnimEffect>().ToArray();

    /// <summary>
    /// A hit value of -100 shows effect 80 with no impact sound, and -1 shows 81 with the sound but
    /// no damage. With 7 both amounts land: hp falls by the 33 given to launch, to 67, and mp by 7,
    /// to 93.
    /// </summary>
    [Theory]
    [InlineData(-100, 80, 0, 0)]
    [InlineData(-1, 81, 0, 1)]
    [InlineData(7, 81, 1, 1)]
    public void ArrivalShowsItsEffectAndHitsByTheHitValue(long hitValue, int shown, int damages, int impacts)
    {
        var target = new Character { x = 100, y = 100, state = Character.StateDying, hp = 100, mp = 100 };
        var p = HomingProjectile.launch(20, 90, false, 33, hitValue, target, 0)!;
        Assert.Equal(1, SoundManager.instance.playCount - cuesBefore);
        int updates = Updates(p, LayerEffect.layer1);
        Assert.InRange(updates, 1, 8);
        var anim = Assert.Single(Anims(), a => a.template.id == shown);
        Assert.Same(target, anim.character);
        Assert.Equal(damages > 0 ? (67L, 100 - hitValue) : (100L, 100L), (target.hp, target.mp));
        Assert.Equal(1 + impacts, SoundManager.instance.playCount - cuesBefore);
    }

    [Fact]
    public void ATargetInAHelplessStateIsClosedByHalvesPerStep()
    {
        var target = new Character { x = 164, y = 110, state = Character.StateDead };
        var p = HomingProjectile.launch(100, 100, false, 1, 1, target, 0)!;
        p.update();
        // Half of the 64 pixels at once, plus the step of its own speed.
        Assert.InRange(p.x, 132, 135);
        // Halving closes 64 pixels as 32, 16, 8, 4, 2, so with its own speed on top a handful of
        // further updates is enough.
        Assert.InRange(Updates(p, LayerEffect.layer1), 1, 5);
    }

    [Fact]
    public void ArrivalInOneOfSeveralStepsHitsOnce()
    {
        // The target is only 10 pixels away, so it is reached before the six steps are used up.
        // The remaining steps must be dropped, or the damage of 5 would be taken again and hp
        // would end below 95.
        var target = new Character { x = 100, y = 100, state = Character.StateDying, hp = 100, mp = 100 };
        var p = HomingProjectile.launch(90, 100, false, 5, 5, target, 1)!;
        p.update();
        Assert.False(LayerEffect.layer1.contains(p));
        Assert.Equal((95L, 95L), (target.hp, target.mp));
        Assert.Single(Anims(), a => a.template.id == 81);
    }

    /// <summary>
    /// The step limit depends on the map: 601 steps on map 0 and 61 on map 3. Running out of steps
    /// still counts as a hit, so 100 - 9 = 91 is left.
    /// </summary>
    [Theory]
    [InlineData(0, 601)]
    [InlineData(3, 61)]
    public void AnUnreachableTargetEndsTheFlightAtTheStepLimitWithItsHit(int map, int steps)
    {
        MapScene.current.mapId = map;
        var target = new Character { x = 1_000_000, y = 0, hp = 100, mp = 100 };
        var p = HomingProjectile.launch(0, 0, false, 9, 9, target, 0)!;
        // With one step per update the flight needs 601 updates, so the bound of 1000 leaves room
        // for its own limit to end it.
        Updates(p, LayerEffect.layer1, 1000);
        Assert.Equal(steps, p.steps);
        Assert.Equal((91L, 91L), (target.hp, target.mp));
    }

    [Fact]
    public void LaunchingWithoutATargetCreatesNothing()
    {
        Assert.Null(HomingProjectile.launch(0, 0, false, 1, 1, null, 0));
        Assert.Equal(0, LayerEffect.layer1.size());
    }

    /// <summary>
    /// Index 0 straddles the wrap: 350 and 360 belong to it, and 371 is accepted beyond a full
    /// turn. The pair 15 and 16 pins its upper edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(100, 4)]
    [InlineData(350, 0)]
    [InlineData(360, 0)]
    [InlineData(371, 0)]
    public void HeadingsMapToTheirDirectionIndex(int value, int index)
    {
        Assert.Equal(index, HomingProjectile.directionIndex(value));
    }

    [Fact]
    public void TrailParticlesAgeOutAndTheHeadIsDrawnWithTheDirectionsTransform()
    {
        var target = new Character { x = 1000, y = 0 };
        var p = HomingProjectile.launch(0, 10, false, 1, 1, target, 0)!;
        p.update();
        Assert.Equal(1, p.trail.size());
        p.update();
        Assert.Equal(1, p.trail.size());
        // The angle is set by hand after the updates, so the expected sprite does not depend on
        // where homing had turned the projectile.
        p.angle = 90;
        var g = new RecordingGraphics();
        p.paint(g);
        // 360 - 90 = 270 lies in direction 12: sprite 0, transform 5.
        Assert.Contains(held.Drawn(g), d => d.id == 7 && d.call.transform == 5);
        Assert.Contains(held.Drawn(g), d => d.id == 4 && d.call.transform == 5);
    }
}
