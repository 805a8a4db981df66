/*
 * Runs monsters through a hit and a death, and checks that each frame drawn comes from the
 * template's own image and from another cell than the standing pose. The hit and fall test builds
 * a monster, advances it with update and the global game tick, and reads the drawn cell back
 * through Drawn. The boss test skips drawing and reads the packaged effect data directly. Both
 * tests rely on the 80 templates and the 320 by 240 view set up in the constructor.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The packaged monster sprites hold a picture for every pose a monster plays, hits and death included.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MonsterPoseTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();

    public MonsterPoseTests()
    {
        WorldFixture.Templates(80);
        (GameScreen.viewWidth, GameScreen.viewHeight) = (320, 240);
    }

    public void Dispose()
    {
        map.Dispose();
        world.Dispose();
    }

    /// <summary>The sheet cell the monster's sprite is drawn from this frame, or null when nothing of it is drawn.</summary>
    private static (int sx, int sy)? Drawn(Monster m)
    {
        var g = new RecordingGraphics();
        m.paint(g);
        // Only region draws of the template's own image count, so other things the monster paints
        // cannot pass for its sprite.
        var sprite = g.recorded.Where(c => c.op == "region" && c.image != null && c.image == m.getTemplate().data!.image).ToList();
        return sprite.Count == 0 ? null : (sprite[0].sx, sprite[0].sy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(50)]
    public void AHitMonsterFlinchesAndAKilledOneFallsOnPicturesOfTheirOwn(int template)
    {
        var m = new Monster(0, false, false, false, false, false, template, 0, 100, 0, 100, 100, 100, Monster.STATE_STAND, 0);
        var standing = Drawn(m);
        Assert.NotNull(standing);

        m.setInjured();
        var hurt = new HashSet<(int, int)>();
        for (int i = 0; i < 12 && m.status == Monster.STATE_INJURED; i++, GameCanvas.gameTick++)
        {
            m.update();
            // update can end the hit itself; drawing after that would add the standing cell to
            // hurt.
            if (m.status != Monster.STATE_INJURED) break;
            var cell = Drawn(m);
            Assert.True(cell != null, $"frame {m.frame} of the hit shows nothing");
            hurt.Add(cell.Value);
        }
        // Without this an early end of the hit would leave the set empty and the next check would
        // pass on nothing.
        Assert.NotEmpty(hurt);
        Assert.DoesNotContain(standing.Value, hurt);

        m.die();
        for (int i = 0; i < 4; i++, GameCanvas.gameTick++)
        {
            m.update();
            var cell = Drawn(m);
            Assert.True(cell != null, $"frame {m.frame} of the fall shows nothing");
            Assert.NotEqual(standing, cell);
        }
    }

    [Theory]
    [InlineData(100, 37)]
    [InlineData(101, 37)]
    [InlineData(108, 12)]
    [InlineData(109, 13)]
    public void EachBossSpriteHoldsEveryFrameItsMovesPlay(int sprite, int frames)
    {
        var data = new EffectData { id = sprite };
        data.readData(Main.res + "/x2/effectdata/" + sprite + "/data");
        // The length comes first because Take on a shorter array would just check fewer frames.
        Assert.True(data.frames.Length >= frames, $"sprite {sprite} has {data.frames.Length} frames");
        Assert.All(data.frames.Take(frames), f => Assert.NotNull(f));
    }
}
