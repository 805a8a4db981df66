/*
 * Pins the exact results of the game's integer maths: roots, table-based trigonometry in units of
 * 1/1024, angles, powers and random ranges. Many expectations record rounding or wrap-around that
 * differs from the floating-point answer, so swapping in a library function can break them. The
 * trigonometry reads static tables that have to be filled first.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class IntegerMathTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the tables are filled before whichever test
    /// runs first.
    /// </summary>
    public IntegerMathTests() => CommonUtil.initTrig();

    /// <summary>
    /// These are the results of the iteration, not of a floored square root: 8 gives 3, 10 gives 2
    /// and 16 gives 3. Zero and negative input give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    [InlineData(16, 3)]
    [InlineData(100, 10)]
    [InlineData(int.MaxValue, 46340)]
    public void IsqrtFollowsItsIteration(int n, int expected) => Assert.Equal(expected, CommonUtil.isqrt(n));

    /// <summary>
    /// Results are sines times 1024, so 30 degrees gives 0.5 * 1024 = 512. Negative angles and
    /// several full turns are accepted.
    /// </summary>
    [Theory]
    [InlineData(30, 512)]
    [InlineData(90, 1024)]
    [InlineData(150, 512)]
    [InlineData(270, -1024)]
    [InlineData(-90, -1024)]
    [InlineData(720, 0)]
    [InlineData(-360, 0)]
    [InlineData(1000, -1008)]    // reduced to 280 first
    [InlineData(-1000, 1008)]    // reduced to 80 first
    public void SinDeg(int angle, int expected) => Assert.Equal(expected, CommonUtil.sinDeg(angle));

    [Theory]
    [InlineData(0, 1024)]
    [InlineData(60, 512)]
    [InlineData(180, -1024)]
    [InlineData(300, 512)]
    [InlineData(360, 1024)]
    public void CosDeg(int angle, int expected) => Assert.Equal(expected, CommonUtil.cosDeg(angle));

    [Fact]
    public void TablesHoldTheRoundedSines()
    {
        // 1024 * sin(1) is 17.87 and is stored as 18, so entries are rounded, not cut.
        Assert.Equal(new short[] { 0, 18, 36, 54, 71 }, CommonUtil.sinTable[..5]);
        Assert.Equal(new short[] { 1023, 1023, 1024, 1024 }, CommonUtil.sinTable[87..]);
        // The tangent of 90 degrees has no finite value, so int.MaxValue takes its place.
        Assert.Equal(int.MaxValue, CommonUtil.tanTable[90]);
        Assert.Equal(1024, CommonUtil.tanTable[45]);
    }

    /// <summary>
    /// At most one turn is added or removed: 730 comes back as 370, still outside 0 to 359.
    /// </summary>
    [Theory]
    [InlineData(-10, 350)]
    [InlineData(370, 10)]
    [InlineData(730, 370)]
    [InlineData(359, 359)]
    public void WrapAngleTakesOneStep(int a, int expected) => Assert.Equal(expected, CommonUtil.wrapAngle(a));

    /// <summary>
    /// Positive dy points to 90 degrees. A zero vector has no direction but still returns 270.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 270)]
    [InlineData(0, 3, 90)]
    [InlineData(5, 0, 0)]
    [InlineData(-5, 0, 180)]
    [InlineData(5, 5, 45)]
    [InlineData(-5, 5, 135)]
    [InlineData(-5, -5, 225)]
    [InlineData(5, -5, 315)]
    public void AngleOf(int dx, int dy, int expected) => Assert.Equal(expected, CommonUtil.angleOf(dx, dy));

    [Fact]
    public void DistancesRectanglesAndPowers()
    {
        Assert.Equal(5, CommonUtil.distance(0, 0, 3, 4));
        Assert.Equal(5, CommonUtil.vectorLength(-3, 4));
        // The far edge belongs to the rectangle: 10 is inside, 11 is not.
        Assert.True(CommonUtil.isInsideRect(0, 0, 10, 10, 10, 10));
        Assert.False(CommonUtil.isInsideRect(0, 0, 10, 10, 11, 10));
        Assert.Equal(1, IntMath.power(3, 0));
        Assert.Equal(81, IntMath.power(3, 4));
        // 2 to the 31st overflows an int and wraps to its minimum without an exception.
        Assert.Equal(int.MinValue, IntMath.power(2, 31));
        Assert.Equal(7, IntMath.absValue(-7));
    }

    [Fact]
    public void RandomOperationsStayInTheirRanges()
    {
        Assert.Equal(5, CommonUtil.randomBetween(5, 5));
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(CommonUtil.random(3), 0, 2);
            // The upper bound is exclusive, so 4 to 9 gives at most 8. Equal bounds return that
            // bound.
            Assert.InRange(CommonUtil.randomBetween(4, 9), 4, 8);
            Assert.InRange(CommonUtil.randomNonZero(4), 1, 3);
            int s = CommonUtil.randomSigned(2, 5);
            Assert.True(s is >= 2 and <= 4 or >= -4 and <= -2, s.ToString());
            Assert.InRange(NumberText.randomBelow(6), 0, 5);
            Assert.InRange(new RandomSource().nextInt(10), 0, 9);
        }
        // With limit 1 no non-zero value lies below it, so the answer is 0.
        Assert.Equal(0, CommonUtil.randomNonZero(1));
    }

    [Fact]
    public void SharedRandomSurvivesManyThreads()
    {
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 20000; i++) CommonUtil.random(100);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => Assert.True(t.Join(10000)));
        // A corrupted System.Random returns only zeros afterwards.
        Assert.Contains(Enumerable.Range(0, 50).Select(_ => CommonUtil.random(1000)), v => v != 0);
    }
}
