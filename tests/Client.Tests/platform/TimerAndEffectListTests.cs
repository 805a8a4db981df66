/*
 * Checks countdown timers and the layered lists of world effects by advancing them by hand. Timer
 * tests replace the system clock with a field, so time passes only when a test adds to it, and a
 * timer counts down only when update is called afterwards. Expired timers are recognised by their
 * absence from the static lists they were added to. Effect tests use a counting subclass to see
 * which effects are painted, updated and dropped. Both classes clear the static lists before and
 * after each test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class CountdownTimerTests : IDisposable
{
    private long now = 1_000_000;

    public CountdownTimerTests()
    {
        // The lambda reads the field on each call, so adding to now moves the clock for existing
        // timers too.
        SystemServices.ClockOverride = () => now;
        Character.iconEntries.removeAllElements();
        GameScreen.screenTimers.removeAllElements();
    }

    public void Dispose()
    {
        SystemServices.ClockOverride = null;
        Character.iconEntries.removeAllElements();
        GameScreen.screenTimers.removeAllElements();
    }

    /// <summary>
    /// Minutes hide the seconds while any remain, so 1 minute 30 shows as 1' and seconds appear
    /// only at minute zero.
    /// </summary>
    private static string Shown(CountdownTimer t) => t.minutes == 0 ? t.seconds + "s" : t.minutes + "'";

    private void Step(CountdownTimer t)
    {
        now += 1000;
        t.update();
    }

    [Fact]
    public void SixtySecondsShow60sAfterTheFirstStepAndExpireAtThe61st()
    {
        var t = new CountdownTimer(5, 60);
        Character.iconEntries.addElement(t);
        // A length of 60 starts as 1 minute 0 seconds, and the first step turns that into 60
        // seconds rather than 59. That costs one extra step: 60 steps run from 60s down to 1s, and
        // the 61st removes the timer.
        Assert.Equal((1, 0), (t.minutes, t.seconds));
        Step(t);
        Assert.Equal("60s", Shown(t));
        for (int i = 2; i <= 60; i++) Step(t);
        Assert.Equal("1s", Shown(t));
        Assert.True(CountdownTimer.hasItemTimer(5));
        Step(t);
        Assert.False(CountdownTimer.hasItemTimer(5));
    }

    [Fact]
    public void NinetySecondsShowMinutesThenSecondsAndExpireAtThe90thStep()
    {
        var t = new CountdownTimer(3, 90);
        Character.iconEntries.addElement(t);
        for (int i = 1; i <= 30; i++)
        {
            Step(t);
            // From 1 minute 30, the thirtieth step uses up the seconds and lands directly on 60s.
            // There is no extra step here, so the timer ends on step 90 exactly.
            Assert.Equal(i < 30 ? "1'" : "60s", Shown(t));
        }
        for (int i = 31; i < 90; i++) Step(t);
        Assert.Same(t, CountdownTimer.findItemTimer(3));
        Step(t);
        Assert.Null(CountdownTimer.findItemTimer(3));
        Assert.Equal(0, t.percent);
    }

    [Fact]
    public void StepsNeedMoreThan999Milliseconds()
    {
        var t = new CountdownTimer(1, 10);
        // 999 ms is not enough, but the elapsed time is not lost: one more millisecond completes
        // the second. Nine of ten seconds left gives 90 percent.
        now += 999;
        t.update();
        Assert.Equal(10, t.seconds);
        now += 1;
        t.update();
        Assert.Equal(9, t.seconds);
        Assert.Equal(90, t.percent);
    }

    [Fact]
    public void EndlessEventsStayAndZeroLengthKeepsFullPercent()
    {
        var endless = new CountdownTimer();
        // A length of -1 makes the event endless, so it survives all 200 steps below.
        endless.startEvent(7, "Boss", -1);
        var zero = new CountdownTimer();
        // Event id 14 is drawn as a progress bar. With a length of 0 there is no total to take a
        // share of, so percent stays at 100 even after the timer has expired.
        zero.startEvent(14, "Bar", 0);
        GameScreen.screenTimers.addElement(endless);
        GameScreen.screenTimers.addElement(zero);
        Assert.True(endless.endless && zero.isProgressBar);
        for (int i = 0; i < 200; i++)
        {
            Step(endless);
            Step(zero);
        }
        Assert.True(CountdownTimer.hasEventTimer(7));
        Assert.False(CountdownTimer.hasEventTimer(14));
        Assert.Equal(100, zero.percent);
    }

    [Fact]
    public void RestartKeepsTheTotal()
    {
        var t = new CountdownTimer(2, 100);
        t.restart(30);
        // Restarting changes what is left but not the total, so 30 seconds count as a share of the
        // original 100.
        Assert.Equal((0, 30, 30, 100), (t.minutes, t.seconds, t.remainingSeconds, t.totalSeconds));
    }

    [Fact]
    public void TheProgressBarIsGreyWithAWhiteShare()
    {
        var renderer = new Oriel.Engine.HeadlessRenderer();
        Graphics.rendererOverride = renderer;
        try
        {
            var t = new CountdownTimer();
            t.startEvent(14, "", 100);
            // Set directly, so the expected widths do not depend on any stepping.
            t.percent = 50;
            t.paintEvent(new Graphics(), 0, 0);
            var fills = renderer.Textures.Where(c => c.FillColor != null).ToList();
            Assert.Equal(2, fills.Count);
            // The background is the full 80 units and the share on top is 50 percent of that, 40,
            // both multiplied by the zoom.
            Assert.Equal(80 * Graphics.zoom, fills[0].ScreenDest.Width);
            Assert.Equal(40 * Graphics.zoom, fills[1].ScreenDest.Width);
        }
        finally
        {
            // The override is static; left in place, it would capture the drawing of later tests.
            Graphics.rendererOverride = null;
        }
    }
}

[Collection(ClassWideCollection.Name)]
public class WorldEffectListsTests : IDisposable
{
    /// <summary>
    /// Counts its calls and finishes itself on the update numbered by ends, so a test can choose
    /// how long it lives.
    /// </summary>
    private sealed class Fx(int ends) : WorldEffect(16, 9, 0, 0, 0, 0, 0, -1, null)
    {
        public int updates, paints;

        public override void update()
        {
            updates++;
            if (updates >= ends) finished = true;
        }

        public override void paint(Graphics g) => paints++;

        /// <summary>
        /// Returns the effect for chaining. The layer has to be set before addEffect, which picks
        /// the list at that moment.
        /// </summary>
        public Fx Layer(int l)
        {
            layer = l;
            return this;
        }
    }

    public WorldEffectListsTests() => WorldEffectLists.clearAll();

    public void Dispose() => WorldEffectLists.clearAll();

    /// <summary>
    /// Layers 0, 1 and 2 have their own lists; other values, negative ones included, go to the
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, "front")]
    [InlineData(1, "mid1")]
    [InlineData(2, "mid2")]
    [InlineData(7, "back")]
    [InlineData(-1, "back")]
    public void EffectsLandInTheListOfTheirLayer(int layer, string list)
    {
        var fx = new Fx(5).Layer(layer);
        WorldEffectLists.addEffect(fx);
        WorldEffectLists target = list switch
        {
            "front" => WorldEffectLists.effectsFront,
            "mid1" => WorldEffectLists.effectsMid1,
            "mid2" => WorldEffectLists.effectsMid2,
            _ => WorldEffectLists.effectsBack,
        };
        Assert.True(target.contains(fx));
        // A total of 1 over the four lists shows that the effect was not added to a second one.
        Assert.Equal(1, WorldEffectLists.effectsFront.size() + WorldEffectLists.effectsMid1.size()
            + WorldEffectLists.effectsMid2.size() + WorldEffectLists.effectsBack.size());
    }

    [Fact]
    public void FinishedEffectsAreNeitherPaintedNorKept()
    {
        var done = new Fx(1) { finished = true };
        var once = new Fx(1);
        var lasting = new Fx(3);
        WorldEffectLists.addEffect(done);
        WorldEffectLists.addEffect(once);
        WorldEffectLists.addEffect(lasting);
        var g = new Graphics();
        WorldEffectLists.effectsFront.paintList(g);
        // The already finished effect is in the list but is skipped when painting. The other two
        // are painted because no update has run yet.
        Assert.Equal((0, 1, 1), (done.paints, once.paints, lasting.paints));
        // One update finishes the second effect and drops both finished ones; the third has had
        // one of its three updates and stays.
        WorldEffectLists.updateAll();
        Assert.Equal(1, WorldEffectLists.effectsFront.size());
        Assert.True(WorldEffectLists.effectsFront.contains(lasting));
        WorldEffectLists.clearAll();
        // Clearing also marks the remaining effects as finished, so code still holding a reference
        // can tell that they are over.
        Assert.True(lasting.finished);
        Assert.Equal(0, WorldEffectLists.effectsFront.size());
    }
}
