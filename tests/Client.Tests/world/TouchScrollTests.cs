/*
 * Drives TouchScroll as a game loop would: Finger sets the static pointer state, updateKey turns
 * it into selection, dragging or a flick, and update then moves the view. A call to updateKey must
 * follow every finger change, because drags and flicks are worked out from the positions sampled
 * there. scrollY is the position aimed for and kept within the limits; viewY is what is shown, and
 * may pass them while stretched.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Touch scrolling: limits, taps and long presses, the stretch past an end and its easing back, flicks.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TouchScrollTests : IDisposable
{
    private readonly Finger finger = new(320, 240);

    public void Dispose() => finger.Dispose();

    /// <summary>A vertical list of 20-px items in the box (0, 50, 100, 100).</summary>
    private static TouchScroll List(int items)
    {
        var s = new TouchScroll();
        s.setStyle(items, 20, 0, 50, 100, 100, true, 1);
        return s;
    }

    /// <summary>
    /// Vertical: rows × size − box, so 7 items at 3 per line make 3 rows and 60 − 40 = 20; 0 per
    /// line counts as 1. Horizontal: per line × size − box, 5 × 30 − 100 = 50.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 100, true, 1, 100, 0)]
    [InlineData(3, 20, 100, true, 1, 0, 0)]
    [InlineData(7, 20, 40, true, 3, 20, 0)]
    [InlineData(7, 20, 40, true, 0, 100, 0)]
    [InlineData(7, 30, 100, false, 5, 0, 50)]
    [InlineData(7, 30, 200, false, 5, 0, 0)]
    public void TheLimitsRoundRowsUpAndNeverGoBelowZero(int items, int size, int box, bool vertical, int perLine, int limitY, int limitX)
    {
        var s = new TouchScroll();
        s.setStyle(items, size, 0, 0, box, box, vertical, perLine);
        Assert.Equal((limitY, limitX), (s.limitY, s.limitX));
    }

    [Fact]
    public void ATapSelectsTheItemUnderTheFinger()
    {
        var s = List(10);
        finger.Press(50, 95);
        s.updateKey();
        finger.Release(50, 95);
        var r = s.updateKey();
        // (95 − 50) / 20 = 2. The release is used up by this call, so pointerUp is false
        // afterwards.
        Assert.Equal((2, true, false), (r.selected, r.isFinish, r.isDowning));
        Assert.False(GameCanvas.pointerUp);
    }

    [Fact]
    public void HoldingStillSixFramesSelectsOnceAndMovingClearsIt()
    {
        var s = List(10);
        finger.Press(50, 95);
        var results = Enumerable.Range(0, 7).Select(_ => s.updateKey().selected).ToArray();
        // The sixth still frame selects item 2, and the selection then stays until the finger
        // moves.
        Assert.Equal(new[] { -1, -1, -1, -1, -1, 2, 2 }, results);
        Assert.Equal(-1000, s.pressPos);
        finger.Drag(50, 100);
        Assert.Equal(-1, s.updateKey().selected);
    }

    [Fact]
    public void AShortListStretchesByHalfAndEasesBack()
    {
        var s = List(3);
        Assert.Equal(0, s.limitY);
        finger.Press(50, 60);
        s.updateKey();
        finger.Drag(50, 70);
        s.updateKey();
        finger.Drag(50, 90);
        s.updateKey();
        // The first 10 px begin inside the limits and count in full; the next 20 px, already past
        // the end, count half: −10 − 10 = −20. The target stays clamped at 0.
        Assert.Equal((-20, 0), (s.viewY, s.scrollY));
        // While the finger is down, update must not pull the view back.
        s.update();
        Assert.Equal(-20, s.viewY);
        finger.Release(50, 90);
        Assert.False(s.updateKey().isFinish);
        var views = new List<int>();
        for (int i = 0; i < 13; i++)
        {
            s.update();
            views.Add(s.viewY);
        }
        // The steps fit a quarter of the remaining distance with the fraction carried over: −20
        // moves by 5, while at −1 four quarters must gather before the last pixel.
        Assert.Equal(new[] { -15, -12, -9, -6, -5, -4, -3, -2, -1, -1, -1, -1, 0 }, views);
    }

    [Fact]
    public void AFlickGlidesTwentyTwoFramesAndATapThenOnlyStopsIt()
    {
        var s = List(40);
        // the last three samples 140, 134, 129: 11 px up, well away from the press
        finger.Press(50, 160);
        s.updateKey();
        foreach (int y in new[] { 150, 140, 134, 129 })
        {
            finger.Drag(50, y);
            s.updateKey();
        }
        finger.Release(50, 129);
        s.updateKey();
        int start = s.scrollY;
        var steps = new List<int>();
        // The cap of 30 ends the loop if the speed never reaches 0. The list's limit is 40 × 20 −
        // 100 = 700, so no end cuts the glide short.
        for (int i = 0; i < 30 && s.speed != 0; i++)
        {
            int before = s.scrollY;
            s.update();
            steps.Add(s.scrollY - before);
        }
        Assert.Equal(new[] { 10, 9, 8, 7, 6, 5, 5, 4, 4, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1, 1, 1 }, steps);
        Assert.Equal(start + 81, s.scrollY);

        // Stands for a glide in progress: the same tap that selects item 2 in a resting list only
        // stops this one.
        s.speed = 1000;
        finger.Press(50, 95);
        s.updateKey();
        finger.Release(50, 95);
        var r = s.updateKey();
        Assert.Equal((-1, false, 0), (r.selected, r.isFinish, s.speed));
    }

    /// <summary>
    /// A per-line count below 1 is taken as 1, so the row alone gives 45 / 20 = 2; a zero item size
    /// yields −1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 2)]
    [InlineData(-3, 20, 2)]
    [InlineData(1, 0, -1)]
    public void TheItemUnderThePointerSurvivesOddLayouts(int perLine, int size, int expected)
    {
        var s = new TouchScroll();
        s.setStyle(10, size, 0, 50, 100, 100, true, perLine);
        finger.Press(50, 95);
        Assert.Equal(expected, s.itemUnderPointer(0));
    }

    [Fact]
    public void AGridCountsTheColumnToo()
    {
        var s = new TouchScroll();
        s.setStyle(12, 20, 0, 50, 100, 100, true, 4);
        finger.Press(45, 95);
        Assert.Equal(2 + 4 * 2, s.itemUnderPointer(0));
    }

    [Fact]
    public void MoveToCentresWithinTheLimitsAndClearEmptiesIt()
    {
        var s = List(10);
        s.moveTo(100);
        // The item is centred, 100 − (100 − 20) / 2 = 60; the same sum for 500 gives 460, cut to
        // the limit of 100.
        Assert.Equal(60, s.scrollY);
        s.moveTo(500);
        Assert.Equal(100, s.scrollY);
        // Moves the view off 0, so that clear has something to reset.
        s.update();
        s.clear();
        Assert.Equal((0, 0, 0, 0, 0), (s.scrollY, s.viewY, s.limitY, s.boxHeight, s.fractionY));
    }
}
