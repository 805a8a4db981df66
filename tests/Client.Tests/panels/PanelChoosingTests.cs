/*
 * Drives a panel's input handlers with taps, keys and the wheel, and checks which row, tab or
 * panel ends up chosen. Input is put into the canvas's shared state first, then a handler such as
 * handleInput or handleTabs reads it. A choice does not act at once: it sets fireCountdown, and
 * updatePanel has to run that many times before the select handler of the panel's type is called.
 * The tests therefore check the state after the input and the number of updates up to the handler
 * separately.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>How a row is chosen, scrolled to and how the tabs and the focus move.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelChoosingTests
{
    /// <summary>
    /// Rows start at y 80 and are 24 high, so with no scroll y 100 falls in row 0 and y 124 in row
    /// 1.
    /// </summary>
    private const int ListRowY = 100;

    // Frames until the select handler ran, counting the frame of the choice as 0.
    private static int UpdatesUntilChosen(Panel p, int[] selects)
    {
        // Twenty updates exceed the longest expected wait of 10, so -1 means that the handler was
        // not called. The caller must zero selects[0] first, or an earlier choice would end the
        // loop at 1.
        for (int i = 1; i <= 20; i++)
        {
            p.updatePanel();
            if (selects[0] > 0) return i;
        }
        return -1;
    }

    [Fact]
    public void ATapChoosesOnTheTenthUpdateAKeyOnTheSecondALongPressOnTheFirst() => PanelKit.Run((_, p) =>
    {
        var selects = PanelKit.CountSelects(Panel.TYPE_FLAG);
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 5);

        PanelKit.Press(50, ListRowY);
        p.handleInput();
        PanelKit.Release(50, ListRowY);
        p.handleInput();
        // The row is selected on release, while the handler still waits for the whole countdown.
        Assert.Equal((0, 10), (p.selected, p.fireCountdown));
        Assert.Equal(10, UpdatesUntilChosen(p, selects));
        Assert.Equal(0, p.tabSelection[0]);

        selects[0] = 0;
        GameCanvas.keyPress[25] = true;
        p.handleInput();
        Assert.Equal(2, UpdatesUntilChosen(p, selects));

        selects[0] = 0;
        PanelKit.Press(50, ListRowY + 24);
        // Seven passes with the pointer held make it a long press: row 1 is selected before the
        // release, and the handler then follows on the next update.
        for (int i = 0; i < 7; i++) p.handleInput();
        Assert.Equal(1, p.selected);
        PanelKit.Release(50, ListRowY + 24);
        p.handleInput();
        Assert.Equal(1, UpdatesUntilChosen(p, selects));
    });

    [Fact]
    public void ATapThatStopsAFlingChoosesNothingAndStartsNoFling() => PanelKit.Run((_, p) =>
    {
        var selects = PanelKit.CountSelects(Panel.TYPE_FLAG);
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 30, maxScroll: 500);
        // A list still coasting takes the tap as a stop, so the speed drops to 0 and neither a row
        // nor a countdown results.
        p.flingSpeed = 800;
        PanelKit.Press(50, ListRowY);
        p.handleInput();
        PanelKit.Release(50, ListRowY);
        p.handleInput();
        Assert.Equal((0, 0, -1), (p.fireCountdown, p.flingSpeed, p.selected));
        Assert.Equal(-1, UpdatesUntilChosen(p, selects));
    });

    [Fact]
    public void ATapBelowTheLastRowSelectsNothingAndTheHandlerIgnoresIt() => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 2);
        // y 152 is row (152 - 80) / 24 = 3 of a list with two rows. The countdown starts even so,
        // which means a running countdown does not prove that selected is a valid row.
        PanelKit.Press(50, 80 + 24 * 3);
        p.handleInput();
        PanelKit.Release(50, 80 + 24 * 3);
        p.handleInput();
        Assert.Equal((-1, 10), (p.selected, p.fireCountdown));
    });

    /// <summary>
    /// At rest the tap scrolls to 0 and clears the selection. During a fling the target stays at
    /// 120 and selected goes from 3 to 0, the value held in tabSelection[0].
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(500, 120, 0)]
    public void ATapOnTheCurrentTabScrollsToTheTopOnlyWithoutAFling(int fling, int target, int selected) => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 30, maxScroll: 500);
        (p.scrollTargetY, p.selected, p.flingSpeed, p.tabSelection[0]) = (120, 3, fling, 0);
        PanelKit.Release(p.tabBarX + 5, 60);
        p.handleTabs();
        Assert.Equal((target, selected, 0), (p.scrollTargetY, p.selected, p.hoveredTab));
    });

    /// <summary>
    /// The target is counted from the selected row in steps of 12, half the height used for taps:
    /// from row 2, a delta of -1 gives (2 + 1) * 12 = 36 and -2 gives 48. A pointer at 237 is
    /// already outside, and the target stays 0.
    /// </summary>
    [Theory]
    [InlineData(100, -1, 36)]
    [InlineData(236, -2, 48)]
    [InlineData(237, -1, 0)]
    public void TheWheelMovesTwelvePixelRowsOnlyOverTheListWidth(int hoverX, int delta, int target) => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 30, maxScroll: 500);
        p.selected = 2;
        GameCanvas.hoverX = hoverX;
        p.scrollByWheel(delta);
        Assert.Equal(target, p.scrollTargetY);
    });

    /// <summary>
    /// The result is clamped to the ten rows instead of wrapping: 8 + 3 stops at 9 and 2 - 3 stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 3)]
    [InlineData(22, 8, 9)]
    [InlineData(21, 2, 0)]
    public void ANoticeTextMovesThreeRowsAKeyWithinItsRows(int key, int from, int to) => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_NOTICE, 10);
        p.selected = from;
        GameCanvas.keyPress[key] = true;
        p.handleListInput();
        Assert.Equal(to, p.selected);
    });

    /// <summary>
    /// Here a step past either end comes out at the other one, and tabSelection has to follow so
    /// that the tab keeps the same row.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 4)]
    [InlineData(22, 4, 0)]
    public void KeysWrapAroundAnUnpagedList(int key, int from, int to) => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_FLAG, 5);
        p.selected = from;
        GameCanvas.keyPress[key] = true;
        p.handleListInput();
        Assert.Equal((to, to), (p.selected, p.tabSelection[0]));
    });

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(false, 0, false)]
    public void RightOnTheLastTabFocusesTheSecondPanelOrWrapsToTheFirstTab(bool second, int tab, bool focus) =>
        PanelKit.Run((_, p) =>
        {
            // Trade has three tabs, so tab 2 is the last. With a second panel the tab stays and
            // the focus flag changes; without one the tab wraps to 0.
            p.type = Panel.TYPE_TRADE;
            p.setupPanel(0);
            p.currentTab = 2;
            if (second) GameCanvas.panel2 = new Panel();
            GameCanvas.keyPress[24] = true;
            p.handleTabs();
            Assert.Equal((tab, focus), (p.currentTab, GameCanvas.panelUnderPointer));
        });

    [Theory]
    [InlineData(true, 5, 269, 2)]
    [InlineData(true, 53, 269, 0)]
    [InlineData(false, 5, 269, 0)]
    [InlineData(true, 5, 240, 0)]
    public void TheTaskButtonIsPressableOnlyWhereItIsDrawn(bool task, int map, int y, int countdown) => PanelKit.Run((_, p) =>
    {
        (Panel.hasTask, MapScene.current.mapId) = (task, map);
        // The map is shared static state, so its id must be put back even when an assertion fails.
        try
        {
            p.openMainPanel();
            PanelKit.Release(120, y);
            p.handleTaskTab();
            Assert.Equal((countdown, countdown == 2 ? 1 : -1), (p.fireCountdown, p.taskButtonHover));
        }
        finally { MapScene.current.mapId = 0; }
    });

    [Fact]
    public void AThrowingSelectHandlerIsLoggedAndThePanelRunsOn() => PanelKit.Run((_, p) =>
    {
        var sink = new CapturingSink();
        ILogSink before = Log.Sink;
        Log.Sink = sink;
        try
        {
            Panel.selectHandlers[Panel.TYPE_FLAG] = _ => throw new InvalidOperationException("no row");
            PanelKit.OpenList(p, Panel.TYPE_FLAG, 5, maxScroll: 100);
            // With 1 left, the first update calls the throwing handler. The later checks show that
            // the exception was logged with its stack trace and that scrolling towards 40 still
            // went on.
            p.fireCountdown = 1;
            p.scrollTargetY = 40;
            p.updatePanel();
            p.updatePanel();
        }
        finally { Log.Sink = before; }
        Assert.Contains(sink.Lines, l => l.Contains("Throw ex no row") && l.Contains("at "));
        Assert.True(p.isShown);
        Assert.True(p.scrollY > 0);
    });

    [Fact]
    public void WithTheTouchFlagClearedTheKeypadKeysSelectAndTheCloseButtonSitsInTheCorner() => PanelKit.Run((_, p) =>
    {
        GameCanvas.isTouch = false;
        Main.isPC = false;
        var selects = PanelKit.CountSelects(Panel.TYPE_FLAG);
        p.type = Panel.TYPE_FLAG;
        p.setupPanel(0);
        p.showPanel();
        // Without touch, row 0 is selected from the start, not -1. The button lies 19 pixels in
        // from the right and bottom of a 512 by 300 canvas.
        Assert.Equal((0, 493, 281), (p.tabSelection[0], p.closeCommand.x, p.closeCommand.y));
        (p.rowCount, p.openingFrames, p.slideOffset) = (5, 0, 0);
        // In this mode slots 8, 2 and 5 of keyPress act as down, up and select.
        GameCanvas.keyPress[8] = true;
        p.handleInput();
        Assert.Equal(1, p.selected);
        GameCanvas.keyPress[2] = true;
        GameCanvas.keyPress[2] = true;
        p.handleInput();
        Assert.Equal(0, p.selected);
        GameCanvas.keyPress[5] = true;
        p.handleInput();
        Assert.Equal(2, UpdatesUntilChosen(p, selects));
        // a tap on the current tab leaves row 0 chosen out of touch mode
        PanelKit.Release(p.tabBarX + 5, 60);
        p.handleTabs();
        Assert.Equal(0, p.selected);
    });
}
