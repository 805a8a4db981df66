/*
 * Checks screen switching, the soft-key areas at the bottom of the canvas, and how a Command
 * fires, detects taps and hands on text. Most tests pass their body to Run, which supplies a
 * canvas of 320 × 240 unless another size is given. Input enters through the canvas's pointer and
 * key methods; then either update dispatches it to a command, or the test asks the static tap
 * checks directly. Probe screens and listeners record what reached them.
 */
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ScreenAndCommandTests
{
    [Fact]
    public void ShowOnTheCurrentScreenCallsItsOwnLeaveAndKeepsIt() => Run(c =>
    {
        var first = new ProbeScreen();
        var second = new ProbeScreen();
        first.show();
        // Leaves input pending on purpose: showing a screen must drop it, even when that screen is
        // already current, or an old key press would act on the screen just shown.
        GameCanvas.keyPress[3] = GameCanvas.keyHold[4] = GameCanvas.pointerUp = true;
        first.show();
        Assert.Equal(1, first.leaves);
        Assert.Same(first, GameCanvas.currentScreen);
        Assert.False(GameCanvas.keyPress[3] || GameCanvas.keyHold[4] || GameCanvas.pointerUp);
        second.show();
        // Two leaves: one from showing itself again, one from being replaced by the second screen.
        Assert.Equal(2, first.leaves);
        Assert.Same(second, GameCanvas.currentScreen);
    });

    // 320 × 240 canvas, 68 × 26 soft keys: areas start at y 209 and are 36 high.
    [Theory]
    [InlineData(0, 209, 0)]
    [InlineData(68, 245, 0)]
    [InlineData(126, 209, 1)]
    [InlineData(194, 245, 1)]
    [InlineData(252, 209, 2)]
    [InlineData(320, 245, 2)]
    [InlineData(69, 220, -1)]
    [InlineData(10, 208, -1)]
    public void SoftKeyAreasIncludeTheirEdges(int x, int y, int area) => Run(c =>
    {
        // Both borders count as inside: the left area spans x 0 to 68, the centre 126 to 194 and
        // the right 252 to 320, all from y 209 to 245. x 69 and y 208 miss by one pixel.
        c.pointerPressed(x, y);
        int found = Screen.inLeftArea() ? 0 : Screen.inCenterArea() ? 1 : Screen.inRightArea() ? 2 : -1;
        Assert.Equal(area, found);
    });

    [Fact]
    public void OnASmallScreenTheSoftKeyAreasAre27HighFrom22AboveTheBottom() => Run(c =>
    {
        // With a height of 160 the areas start at y 138 and, being 27 high, end at 165, a little
        // below the visible canvas.
        Assert.Equal(17, Screen.softKeyHeight);
        Assert.Equal(15, FramePainter.bottomMargin);
        Assert.Equal(160 - 22, Screen.softKeyTop);
        Assert.Equal(27, Screen.softKeyAreaHeight);
    }, 176, 160);

    [Fact]
    public void ATapOnALeftSoftKeyFiresTheScreensLeftCommand() => Run(c =>
    {
        var listener = new ProbeListener();
        var screen = new ProbeScreen { leftCommand = new Command("Back", listener, 7, "x") };
        screen.show();
        // The tap only leaves its mark in the canvas's pointer state; the command fires in the
        // update that follows.
        Tap(c, 5, 230);
        c.update();
        Assert.Equal(new[] { (7, (object?)"x") }, listener.received);
    });

    [Fact]
    public void ADragReleasedInASoftKeyAreaIsNoTap() => Run(c =>
    {
        var listener = new ProbeListener();
        var screen = new ProbeScreen { leftCommand = new Command("Back", listener, 7, null) };
        screen.show();
        // The press lands at y 200, above the area that starts at 209. Releasing inside is not
        // enough, since a drag in between spoils the tap.
        c.pointerPressed(5, 200);
        c.pointerDragged(5, 230);
        c.pointerReleased(5, 230);
        c.update();
        Assert.Empty(listener.received);
    });

    [Fact]
    public void WhileTheChatPopupShowsTheLeftKeyNeverFiresTheScreensCommand() => Run(c =>
    {
        var listener = new ProbeListener();
        var screen = new ProbeScreen { leftCommand = new Command("Back", listener, 7, null) };
        screen.show();
        ChatPopup.instance.isShowing = true;
        // Without an OK command the popup still swallows the left key, here code -6, instead of
        // letting it through to the screen behind.
        ChatPopup.instance.okCommand = null;
        c.keyPressed(-6);
        c.update();
        Assert.Empty(listener.received);
        ChatPopup.instance.okCommand = new Command("OK", listener, 8000, null);
        c.keyPressed(-6);
        c.update();
        // A single entry after two key presses shows that the first reached nobody and the second
        // went to the popup's command, not to action 7.
        Assert.Equal(8000, Assert.Single(listener.received).action);
    });

    [Fact]
    public void WithAMessagePopupAnyCommandTapsInTheCentreArea() => Run(c =>
    {
        var screen = new ProbeScreen { leftCommand = new Command("L", 1) };
        screen.show();
        var stray = new Command("S", 1);
        // x 160 lies in the centre area. The same tap is asked about four times, so asking does
        // not use it up; only the popup's presence changes the answer.
        Tap(c, 160, 230);
        Assert.False(Screen.softKeyTapped(stray));
        Assert.False(Screen.softKeyTapped(screen.leftCommand));
        MessagePopup.current = new MessagePopup();
        Assert.True(Screen.softKeyTapped(stray));
        Assert.True(Screen.softKeyTapped(screen.leftCommand));
        Assert.Equal(1, Screen.pressedSoftKey);
    });

    [Fact]
    public void ACommandWithoutListenerReachesTheWorldScreenWhileAnotherScreenIsCurrent() => Run(c =>
    {
        new ProbeScreen().show();
        // Serves as the visible trace: action 2009 clears this notice, which shows that the world
        // screen handled the command although the probe screen is current.
        GameScreen.timedNotice = new TimedNotice();
        new Command("Go", 2009, "arg").fire();
        Assert.Null(GameScreen.timedNotice);
    });

    /// <summary>
    /// Click and delivery are independent. Action 0 clicks but is not delivered, as delivery needs
    /// an action of at least 1; the second caption is delivered silently, and clicks once it has an
    /// icon; an empty caption stays silent.
    /// </summary>
    [Theory]
    [InlineData("Tấn công", false, 0, 1)]
    [InlineData("Nói chuyện", false, 3, 0)]
    [InlineData("Nói chuyện", true, 3, 1)]
    [InlineData("", false, 3, 0)]
    public void FiringPlaysTheClickForVisibleCommandsOnly(string caption, bool icon, int action, int clicks) => Run(c =>
    {
        var listener = new ProbeListener();
        // The sound manager is shared between tests, so the difference is compared rather than the
        // total.
        int before = SoundManager.instance.playCount;
        var command = new Command(caption, listener, action, null) { image = icon ? Image.createImage() : null };
        GameCanvas.pointerDown = GameCanvas.pointerUp = true;
        command.fire();
        Assert.Equal(clicks, SoundManager.instance.playCount - before);
        Assert.Equal(action >= 1 ? 1 : 0, listener.received.Count);
        Assert.False(GameCanvas.pointerDown || GameCanvas.pointerUp);
    });

    /// <summary>
    /// A y of 0 means no position, whatever x is, while a negative y such as -3 still counts as
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(-1, 5, false)]
    [InlineData(5, -3, true)]
    public void ACommandHasAPositionOfItsOwnWhenXIsNotNegativeAndYNotZero(int x, int y, bool own) =>
        Assert.Equal(own, new Command("c", 1, x, y).hasOwnPosition);

    [Fact]
    public void WasTappedIsTrueOnlyForACompletedTapInsideAndFocusesWhileDown() => Run(c =>
    {
        var command = new Command("c", 1, 10, 10);
        // The far corner of a button at 10, 10 that is 68 × 26 in size: 78 and 36 are still
        // inside, and x 79 below is not.
        c.pointerPressed(78, 36);
        Assert.False(command.wasTapped());
        Assert.True(command.focused);
        c.pointerReleased(78, 36);
        Assert.True(command.wasTapped());
        Assert.False(command.focused);
        Tap(c, 79, 36);
        Assert.False(command.wasTapped());
    });

    /// <summary>
    /// A command without a callback ignores the text quietly. An empty text is still delivered,
    /// which starting from null makes visible.
    /// </summary>
    [Fact]
    public void DeliverTextReachesTheCallbackOnlyWhenThereIsOne()
    {
        new Command().deliverText("ignored");
        string? got = null;
        new Command { textCallback = t => got = t }.deliverText("");
        Assert.Equal("", got);
    }

    [Fact]
    public void MakeWideSetsTheWideButtonGeometry()
    {
        var c = new Command("c", 1);
        c.makeWide();
        Assert.Equal((1, 160, 80), (c.wide, c.width, c.textCenterOffset));
    }
}
