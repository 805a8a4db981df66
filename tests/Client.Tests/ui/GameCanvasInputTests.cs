/*
 * Exercises the static input state of GameCanvas by calling its key and pointer handlers directly
 * and reading the fields they leave behind. Each test body is a lambda handed to Run, which
 * supplies the canvas c, and the key tests show a screen first so that there is one to receive the
 * code. A key is followed from keyPressed into keyPress, keyHold and lastKeyCode and out again
 * through keyReleased. The pointer is followed through press, drag and release by its flags, its
 * coordinates and the drag trail.
 */
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class GameCanvasInputTests
{
    [Fact]
    public void SetUpGivesTouchAndTheDisplaySize() => Run(c =>
    {
        Assert.Same(c, GameCanvas.instance);
        Assert.True(GameCanvas.isTouch);
        Assert.Equal((400, 200, 200, 100), (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight));
        Assert.NotNull(GameCanvas.msgDlg);
        Assert.NotNull(GameCanvas.serverListScreen);
        Assert.Equal(1, RecordStore.loadByte(GameMidlet.version));
    }, 400, 200);

    [Fact]
    public void FireKeySetsBothFireIndicesAndReleaseClearsTheirHolds() => Run(c =>
    {
        var screen = new ProbeScreen();
        screen.show();
        // Code 10 fills two slots, 25 and 15, so polling either index sees the press, while the
        // screen receives the raw code just once.
        c.keyPressed(10);
        Assert.True(GameCanvas.keyPress[25] && GameCanvas.keyPress[15]);
        Assert.True(GameCanvas.keyHold[25] && GameCanvas.keyHold[15]);
        Assert.Equal(10, GameCanvas.lastKeyCode);
        Assert.Equal(new[] { 10 }, screen.keys);

        c.keyReleased(10);
        Assert.False(GameCanvas.keyHold[25] || GameCanvas.keyHold[15]);
        Assert.True(GameCanvas.keyRelease[25] && GameCanvas.keyRelease[15]);
        Assert.Equal(0, GameCanvas.lastKeyCode);
    });

    /// <summary>
    /// Unlike code 10, these codes clear keyHold on release but leave keyRelease false, so nothing
    /// can wait for their release through that array.
    /// </summary>
    [Theory]
    [InlineData(-1, 21)]
    [InlineData(-39, 22)]
    [InlineData(-8, 14)]
    public void ReleasingAnArrowOrClearOnlyDropsItsHold(int code, int index) => Run(c =>
    {
        new ProbeScreen().show();
        c.keyPressed(code);
        Assert.True(GameCanvas.keyPress[index] && GameCanvas.keyHold[index]);
        c.keyReleased(code);
        Assert.False(GameCanvas.keyHold[index]);
        Assert.False(GameCanvas.keyRelease[index]);
    });

    /// <summary>
    /// Rejected codes leave lastKeyCode at 0 and are not clamped. Code 10 is also stored, as the
    /// fire key test shows, so the accepted set is a little wider than the printable codes.
    /// </summary>
    [Theory]
    [InlineData(49, 49)]
    [InlineData(65, 65)]
    [InlineData(32, 32)]
    [InlineData(-5, 0)]
    [InlineData(259, 0)]
    public void OnlyPrintableCodesBecomeTheLastKeyCode(int code, int expected) => Run(c =>
    {
        new ProbeScreen().show();
        c.keyPressed(code);
        Assert.Equal(expected, GameCanvas.lastKeyCode);
    });

    [Fact]
    public void WithADialogOpenOnlyTheDialogTakesTheKey() => Run(c =>
    {
        var screen = new ProbeScreen();
        screen.show();
        GameCanvas.startOKDlg("hello");
        c.keyPressed(55);
        Assert.Empty(screen.keys);
        Assert.DoesNotContain(true, GameCanvas.keyPress);
        Assert.Equal(0, GameCanvas.lastKeyCode);

        // Code 10 still reaches the canvas behind the dialog: hold 25 is set, but press 15 is not
        // and the screen records nothing.
        c.keyPressed(10);
        Assert.Empty(screen.keys);
        Assert.False(GameCanvas.keyPress[15]);
        Assert.True(GameCanvas.keyHold[25]);
    });

    [Fact]
    public void DigitKeysOfTheWorldGateCountOnlyOnTheWorldScreens() => Run(c =>
    {
        new ProbeScreen().show();
        // A digit code maps to the slot code - 48, so 50 is slot 2 and 55 is slot 7. On the probe
        // screen slot 2 is held back while slot 7 passes.
        c.keyPressed(50);
        c.keyPressed(55);
        Assert.False(GameCanvas.keyPress[2]);
        Assert.True(GameCanvas.keyPress[7]);

        GameScreen.instance.show();
        c.keyPressed(51);
        Assert.False(GameCanvas.keyPress[3]);
        // Being on GameScreen is not enough for a gated digit: the same code 51 sets slot 3 only
        // after this flag is on.
        GameCanvas.digitKeysForWorld = true;
        c.keyPressed(51);
        Assert.True(GameCanvas.keyPress[3]);
    });

    /// <summary>
    /// The limit applies to each axis by magnitude: -9 keeps the click, and 10 on either axis turns
    /// it into a move, whatever the other axis did.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(0, -9, true)]
    [InlineData(10, 0, false)]
    [InlineData(-3, 10, false)]
    public void ADragKeepsTheClickUpToNineUnits(int dx, int dy, bool click) => Run(c =>
    {
        c.pointerPressed(100, 100);
        c.pointerDragged(100 + dx, 100 + dy);
        Assert.Equal(click, GameCanvas.pointerClick);
        Assert.Equal(!click, GameCanvas.pointerMoved);
        Assert.True(GameCanvas.pointerDown);
        Assert.Equal((100 + dx, 100 + dy), (GameCanvas.pointerX, GameCanvas.pointerY));
        c.pointerReleased(100 + dx, 100 + dy);
        Assert.True(GameCanvas.pointerUp);
        Assert.False(GameCanvas.pointerDown);
    });

    [Fact]
    public void TheDragTrailIsARingOfFour() => Run(c =>
    {
        c.pointerPressed(0, 0);
        // Drags 1 to 5 land in slots 1, 2, 3, 0 and 1. The index therefore names the newest point,
        // and slot 2 holds the oldest one left.
        for (int i = 1; i <= 5; i++) c.pointerDragged(i, i);
        Assert.Equal(1, GameCanvas.dragTrailIndex);
        Assert.Equal((5, 5), GameCanvas.dragTrail[1]);
        Assert.Equal((2, 2), GameCanvas.dragTrail[2]);
    });

    [Fact]
    public void PointerHoldInIncludesTheEdgesAndNeedsAPress() => Run(c =>
    {
        // Hovering moves the pointer without pressing, so the hover test succeeds at a spot where
        // the hold test must still fail.
        c.pointerHover(10, 10);
        Assert.False(GameCanvas.isPointerHoldIn(10, 10, 5, 5));
        Assert.True(GameCanvas.isHoverIn(5, 5, 5, 5));
        c.pointerPressed(15, 15);
        // The far edge counts as inside: 10 + 5 = 15 contains the press at 15, while a width of 4
        // ends at 14 and misses it.
        Assert.True(GameCanvas.isPointerHoldIn(10, 10, 5, 5));
        Assert.False(GameCanvas.isPointerHoldIn(10, 10, 4, 5));
    });
}
