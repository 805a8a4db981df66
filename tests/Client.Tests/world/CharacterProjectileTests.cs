/*
 * Flies a CharacterProjectile by calling stepProjectile directly and follows its path to the
 * target. The owner's focus supplies the aim, a monster or a character, and owner.dart holds the
 * projectile while it is in flight. Reaching the box around the aim, having no target or having no
 * life left sets owner.dart to null, which is how the tests see the end. The last test checks how
 * HomingProjectile turns an angle into one of sixteen sectors.
 */
using Xunit;

namespace Oriel.Tests;

public sealed class CharacterProjectileTests
{
    private static (Character owner, CharacterProjectile p) Fired(int life, int x = 0, int y = 0)
    {
        var owner = new Character();
        var p = new CharacterProjectile(owner, new ArrowTemplate { images = [11, 12, 13] }) { life = life, x = x, y = y };
        // Links the projectile to its owner by hand, so that a null dart later can only mean that
        // a step ended the flight.
        owner.dart = p;
        return (owner, p);
    }

    [Fact]
    public void ItHomesOnTheMonstersBodyAndEndsInsideTheBox()
    {
        var (owner, p) = Fired(20);
        owner.mobFocus = new Monster { x = 100, y = 40, width = 20, height = 40 };
        var path = new List<(int, int)>();
        for (int i = 0; i < 6; i++)
        {
            Assert.Same(p, owner.dart);
            p.stepProjectile();
            // (-1, -1) marks the step that ended the flight, because the projectile's own
            // coordinates are zeroed by then.
            path.Add(owner.dart == null ? (-1, -1) : (p.x, p.y));
        }
        // The sixth step would reach (96, 30), as the narrower box below shows. That is 4 px from
        // the aim x of 100 and inside this wider box, so the flight ends there.
        Assert.Equal(new[] { (25, 7), (43, 13), (58, 17), (79, 24), (90, 28), (-1, -1) }, path);
        Assert.Equal((0, 0, 0, 0), (p.x, p.y, p.targetX, p.fracX));
    }

    [Fact]
    public void ANarrowerBoxShowsTheSixthStepAndTheSnapOntoTheAim()
    {
        // the same aim (100, 30) with a box of ±1 × ±10: the sixth step stays outside it
        var (owner, p) = Fired(20);
        owner.mobFocus = new Monster { x = 100, y = 40, width = 4, height = 40 };
        for (int i = 0; i < 6; i++) p.stepProjectile();
        // From (90, 28) the y is only 2 px off and snaps to 30, while x is still 4 px short,
        // outside ±1. Six steps have taken life from 20 to 14.
        Assert.Equal((96, 30, 100, 30, 14), (p.x, p.y, p.targetX, p.targetY, p.life));
        p.stepProjectile();
        Assert.Null(owner.dart);
    }

    /// <summary>
    /// The second case starts at (500, 500), far from the monster, so only the missing life can end
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 0, 0)]
    [InlineData(true, 0, 500, 500)]
    public void NoTargetOrNoLifeEndsOnTheFirstStep(bool target, int life, int x, int y)
    {
        var (owner, p) = Fired(life, x, y);
        if (target) owner.mobFocus = new Monster { x = 100, y = 40, width = 20, height = 40 };
        p.stepProjectile();
        Assert.Null(owner.dart);
    }

    [Fact]
    public void ACharacterTargetIsAimedAtItsBody()
    {
        var (owner, p) = Fired(20, 97, 0);
        owner.charFocus = new Character { x = 100, y = 64, bodyWidth = 20, bodyHeight = 32 };
        p.stepProjectile();
        // dx 3 snaps onto the aim x; aim y is 64 − 8
        Assert.Equal(100, p.x);
        Assert.Equal((100, 56), (p.targetX, p.targetY));
        // x is already on the aim, but the flight goes on because y started 56 px away and is not
        // there yet.
        Assert.Same(p, owner.dart);
    }

    /// <summary>
    /// A boundary angle belongs to the lower sector: 15 is still 0 and 37 still 1. Past 345 the
    /// result wraps to 0, also for 371, beyond a full turn.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(37, 1)]
    [InlineData(38, 2)]
    [InlineData(90, 4)]
    [InlineData(344, 15)]
    [InlineData(345, 15)]
    [InlineData(346, 0)]
    [InlineData(371, 0)]
    public void SectorsAreTestedFromTheFirst(int angle, int sector) => Assert.Equal(sector, HomingProjectile.directionIndex(angle));
}
