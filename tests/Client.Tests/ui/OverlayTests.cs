/*
 * Covers two overlays that measure time differently. WaitIndicator is static and counts calls to
 * tick, while TimedNotice is an object whose update follows the clock and returns true once its
 * time is up. The tests therefore run the first with plain loops and move the clock for the second
 * with UiState.AdvanceClock.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class OverlayTests
{
    public OverlayTests()
    {
        UiState.Fresh(320, 240);
        TextResources.loadVietnameseTexts();
    }

    [Fact]
    public void WaitIndicatorHidesItselfAfterAThousandFrames()
    {
        WaitIndicator.show();
        Assert.Equal("Xin chờ", WaitIndicator.title);
        Assert.True(WaitIndicator.spinner);
        for (int i = 0; i < 999; i++) WaitIndicator.tick();
        Assert.True(WaitIndicator.showing);
        WaitIndicator.tick();
        Assert.False(WaitIndicator.showing);
        Assert.False(WaitIndicator.spinner);
    }

    [Fact]
    public void WaitIndicatorIgnoresANullTitleAndNeverTimesOutWithZeroFrames()
    {
        WaitIndicator.setText("Map", "Khu 1", 0);
        // A null title makes the whole call a no-op: the subtitle stays, and so does the limit of
        // 0, which means no timeout. Had the 5 been taken, the indicator would be gone long before
        // 2000 ticks.
        WaitIndicator.setText(null, "other", 5);
        Assert.Equal("Map", WaitIndicator.title);
        Assert.Equal("Khu 1", WaitIndicator.subtitle);
        for (int i = 0; i < 2000; i++) WaitIndicator.tick();
        Assert.True(WaitIndicator.showing);
    }

    private static TimedNotice Notice(string text)
    {
        var n = new TimedNotice();
        n.setup(text, new Command("ok", null, 1, null), new Command("no", null, 2, null));
        return n;
    }

    /// <summary>
    /// The time is a third of the text length in seconds, but at least 15: 44 / 3 = 14 is raised to
    /// 15, and 90 / 3 gives 30.
    /// </summary>
    [Theory]
    [InlineData(44, 15)]
    [InlineData(45, 15)]
    [InlineData(90, 30)]
    public void TimedNoticeSecondsFollowTheTextLength(int length, int seconds)
    {
        Assert.Equal(seconds, Notice(new string('x', length)).secondsLeft);
    }

    [Fact]
    public void TimedNoticeCountsRealSecondsNotFrames()
    {
        var n = Notice("Mời giao dịch");
        // The clock stands still here, so 500 updates must not use up a single second.
        for (int i = 0; i < 500; i++) Assert.False(n.update());
        Assert.Equal(15, n.secondsLeft);
        for (int s = 0; s < 14; s++)
        {
            UiState.AdvanceClock(1000);
            Assert.False(n.update());
        }
        // 14 seconds plus 999 ms is still one millisecond short of the 15 seconds, which pins the
        // moment of expiry.
        UiState.AdvanceClock(999);
        Assert.False(n.update());
        UiState.AdvanceClock(1);
        Assert.True(n.update());
    }

    /// <summary>
    /// The layout switches between 325 and 326: the wider canvas puts x 175 from the right edge at
    /// y 5, the narrower one 125 from it and lower, at 45.
    /// </summary>
    [Theory]
    [InlineData(326, 151, 5)]
    [InlineData(325, 200, 45)]
    public void TimedNoticeSitsAtTheTopRight(int canvasWidth, int x, int y)
    {
        UiState.Fresh(canvasWidth, 240);
        var n = Notice("x");
        n.update();
        Assert.Equal(x, n.x);
        Assert.Equal(y, n.y);
        Assert.Equal(x - 35, n.acceptCommand!.x);
        Assert.Equal(y, n.acceptCommand.y);
    }
}
