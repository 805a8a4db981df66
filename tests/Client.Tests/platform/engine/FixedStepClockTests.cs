/*
 * Checks that FixedStepClock.Advance turns frame times into whole steps of game time, carrying the
 * remainder between calls and capping the steps of one frame.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public class FixedStepClockTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(35)]
    [InlineData(144)]
    public void TimeScaleTwoGivesAHundredStepsPerRealSecond(int fps)
    {
        var clock = new FixedStepClock();
        int steps = 0;
        for (int i = 0; i < fps * 3; i++) steps += clock.Advance(1.0 / fps, 2f);
        // Three seconds at scale 2 are 6 s of game time, or 300 steps of 0.02 s; rounding in the
        // summed fractions may hold back the last one.
        Assert.InRange(steps, 299, 300);
    }

    [Fact]
    public void ASlowFrameRunsAtMostAThirdOfASecondOfGameTime()
    {
        var clock = new FixedStepClock();
        // Uncapped, 5 s at scale 2 would be 500 steps.
        Assert.Equal(FixedStepClock.MaxStepsPerFrame, clock.Advance(5.0, 2f));
        // The backlog is dropped, not carried into the next frame.
        Assert.Equal(1, clock.Advance(0.01, 2f));
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(250f, 100f)]
    [InlineData(float.NaN, 0f)]
    public void TheTimeScaleIsClamped(float given, float kept)
    {
        Assert.Equal(kept, FixedStepClock.ClampTimeScale(given));
    }

    [Fact]
    public void ZeroTimeScaleOrNoTimeRunsNoStep()
    {
        var clock = new FixedStepClock();
        Assert.Equal(0, clock.Advance(1.0, 0f));
        Assert.Equal(0, clock.Advance(0, 2f));
        Assert.Equal(0, clock.Advance(-1, 2f));
    }
}
