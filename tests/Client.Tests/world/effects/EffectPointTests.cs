/*
 * Checks the arithmetic of EffectPoint: aiming, the direction index of an angle, stepping toward a
 * target and the choice of a strip frame. A fresh point is built for each case, its fields are set
 * directly, one method is called and the changed fields are compared. Painting goes to a
 * RecordingGraphics, so the source row, position and transform of the draw call can be read back.
 */
using Xunit;

namespace Oriel.Tests;

public class EffectPointTests
{
    /// <summary>
    /// With (3, 40) at speed 10 the long side takes 40 / 10 = 4 steps of 10, and the short side
    /// still moves 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 9, 0, 10)]
    [InlineData(3, 40, 10, 1, 10)]
    [InlineData(-3, 40, 10, -1, 10)]
    [InlineData(0, 0, 5, 0, 0)]
    [InlineData(200, 0, 10, 10, 0)]
    public void AimingGivesTheVelocityOfOneStepOfTheOffset(int dx, int dy, int speed, int vx, int vy)
    {
        var p = new EffectPoint { speed = speed };
        p.aim(dx, dy);
        Assert.Equal((vx, vy), (p.vx, p.vy));
    }

    /// <summary>
    /// The edges are uneven: 15 still gives 12 and 16 gives 11, but 345, equally far on the other
    /// side, already gives 13.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(15, 12)]
    [InlineData(350, 12)]
    [InlineData(180, 0)]
    [InlineData(16, 11)]
    [InlineData(90, 6)]
    [InlineData(345, 13)]
    public void DirectionIndexOfAnAngle(int angle, int index) => Assert.Equal(index, new EffectPoint().directionIndexOf(angle));

    [Fact]
    public void MovingTowardATargetOnePixelRightKeepsTheDirectionAndSnaps()
    {
        // One pixel left in x is less than vx = 5, so x snaps to 101 and vx becomes 0, while y
        // takes its full step to 53.
        var p = new EffectPoint { x = 100, y = 50, vx = 5, vy = 3, dirIndex = 7 };
        p.moveToward(101, 60);
        Assert.Equal((101, 0, 53, 3, 7), (p.x, p.vx, p.y, p.vy, p.dirIndex));
        p.moveToward(101, 55);
        Assert.Equal((55, 0), (p.y, p.vy));
        var far = new EffectPoint { x = 100, y = 50, vx = 5, vy = 0, dirIndex = 7 };
        far.moveToward(200, 50);
        Assert.Equal((105, 12), (far.x, far.dirIndex));
    }

    [Fact]
    public void SettingTheSpeedAimsAtTheTargetAndSetsBothTransforms()
    {
        var p = new EffectPoint { x = 300, y = 200, targetX = 100, targetY = 200 };
        p.setSpeedAndAim(10);
        Assert.Equal((10, -10, 0, 2, 0, 0), (p.speed, p.vx, p.vy, p.faceTransform, p.backTransform, p.dirIndex));
        Assert.Equal(1, p.spare);
        // the direction tables are the point's own copies
        p.directionTransform[0] = 9;
        Assert.Equal(2, new EffectPoint().directionTransform[0]);
    }

    /// <summary>
    /// Three directions share the strip: 6 frames give two per direction, so index 3 shows 2, then
    /// 5. Each picture lasts three counter values.
    /// </summary>
    [Theory]
    [InlineData(6, 3, false, new[] { 2, 2, 2, 5, 5, 5 })]
    [InlineData(6, 3, true, new[] { 0, 0, 0, 1, 1, 1 })]
    [InlineData(3, 2, false, new[] { 2, 2, 2, 2, 2, 2 })]
    [InlineData(2, 3, false, new[] { 0, 0, 0, 1, 1, 1 })]
    [InlineData(9, 0, false, new[] { 0, 0, 0, 3, 3, 3 })]
    public void DirectionalPaintingPicksTheFrameOfTheDirectionGroup(int frames, int dirIndex, bool plain, int[] shown)
    {
        var strip = new FrameStrip(Image.createImage(10, 10 * frames), 10, 10);
        var p = new EffectPoint { x = 40, y = 30, dirIndex = dirIndex };
        for (int c = 0; c < shown.Length; c++)
        {
            p.counter = c;
            var g = new RecordingGraphics();
            p.paintDirectional(g, strip, 3, plain);
            var call = Assert.Single(g.recorded);
            Assert.Equal((shown[c] * 10, 40, 30, (int)p.directionTransform[dirIndex]), (call.sy, call.x, call.y, call.transform));
        }
    }
}
