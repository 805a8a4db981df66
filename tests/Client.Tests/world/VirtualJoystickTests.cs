/*
 * Drives the on-screen stick through a TouchWorld, which supplies the finger, the game screen and
 * the switch for the analog setting. A test presses a point, holds or releases the finger
 * elsewhere, and then reads the arrow keys, the knob and the centre of the stick. The press point
 * decides whether the stick reacts and becomes its centre, so the order of press and hold matters.
 * In the arrow checks 21 is up, 22 down, 23 left and 24 right.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The on-screen stick: its area and rest by screen size, the arrows a drag holds, and the keys it leaves
/// alone.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class VirtualJoystickTests : IDisposable
{
    private readonly TouchWorld t = new();
    private VirtualJoystick pad => GameScreen.pad!;

    public VirtualJoystickTests() => t.Analog(true);

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData(512, 300, 172, 75, 300, 255)]
    [InlineData(320, 240, 160, 60, 160, 150)]
    [InlineData(240, 200, 120, 50, 120, 110)]
    public void TheAreaAndTheRestFollowTheScreenSize(int w, int h, int right, int top, int bottom, int restY)
    {
        // The stick takes no size itself, so the finger, which is given the screen size, must
        // exist first. In these rows the top is a quarter of the height. The bottom is the full
        // height on the large screen and 80 less on the others, with the rest point 45 or 10 above
        // it.
        using var finger = new Finger(w, h);
        var p = new VirtualJoystick();
        Assert.Equal((0, top, right, bottom), (p.areaLeft, p.areaTop, p.areaRight, p.areaBottom));
        Assert.Equal((45, restY, 45, restY), (p.centerX, p.centerY, p.knobX, p.knobY));
        Assert.Equal((w <= 299, w is >= 300 and <= 380, w > 380), (p.smallScreen, p.mediumScreen, p.largeScreen));
    }

    /// <summary>
    /// Offsets are from the press point, with y growing downwards. The directions are not
    /// symmetric: 10, -10 holds up and right together, but 10, 10 holds only right, and 100, 57
    /// holds nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 24 })]
    [InlineData(100, 57, new int[0])]
    [InlineData(10, 10, new[] { 24 })]
    [InlineData(0, 10, new[] { 22 })]
    [InlineData(-10, 0, new[] { 23 })]
    [InlineData(0, -10, new[] { 21 })]
    [InlineData(10, -10, new[] { 21, 24 })]
    [InlineData(-10, -10, new[] { 21, 23 })]
    public void AHeldDragHoldsTheArrowsOfItsDirection(int dx, int dy, int[] arrows)
    {
        t.finger.Press(60, 200);
        t.Hold(60 + dx, 200 + dy);
        Assert.Equal(arrows, TouchWorld.HeldArrows());
        Assert.All(arrows, i => Assert.True(GameCanvas.keyPress[i]));
        Assert.Equal((60, 200), (pad.centerX, pad.centerY));
        Assert.True(pad.isActive());
    }

    [Fact]
    public void TheDeadZoneLeavesKeysAndKnobAsTheyWere()
    {
        t.finger.Press(60, 200);
        t.Hold(60, 210);
        var knob = (pad.knobX, pad.knobY);
        // An offset of 4, 4 changes nothing, although it is about 5.7 px long and a plain 5, 0
        // already holds an arrow; the zone is therefore not a simple circle.
        t.Hold(64, 204);
        Assert.Equal(new[] { 22 }, TouchWorld.HeldArrows());
        Assert.Equal(knob, (pad.knobX, pad.knobY));
    }

    [Fact]
    public void TheKnobStaysOnTheRingBeyondIt()
    {
        t.finger.Press(60, 200);
        t.Hold(160, 200);
        // The finger is 100 px away, but the knob stops 28 px from the centre at 60.
        Assert.Equal((88, 200), (pad.knobX, pad.knobY));
        t.Hold(70, 195);
        Assert.Equal((70, 195), (pad.knobX, pad.knobY));
    }

    [Fact]
    public void ATouchPressedOutsideTheAreaNeverMovesIt()
    {
        t.finger.Press(300, 200);
        t.Hold(250, 200);
        // Sliding into the area does not help, because the press began at x 300, right of the
        // area.
        t.Hold(60, 200);
        t.Hold(80, 200);
        Assert.Empty(TouchWorld.HeldArrows());
        Assert.Equal((45, 255, false), (pad.centerX, pad.centerY, pad.isActive()));
    }

    [Fact]
    public void AnUnsteadyTrailPressesNothing()
    {
        t.finger.Press(60, 200);
        t.finger.Drag(80, 200);
        (GameCanvas.dragTrail[0], GameCanvas.dragTrail[1], GameCanvas.dragTrail[2]) = ((72, 200), (76, 204), (80, 208));
        // The finger is 20 px right of its press, which would hold an arrow, but the three trail
        // points still differ by 4 px on both axes.
        t.screen.updateTouchControls();
        Assert.Empty(TouchWorld.HeldArrows());
    }

    [Fact]
    public void TurningTheDragLetsGoOfTheArrowItNoLongerNames()
    {
        t.finger.Press(60, 200);
        t.Hold(70, 200);
        t.Hold(50, 190);
        Assert.Equal(new[] { 21, 23 }, TouchWorld.HeldArrows());
        Assert.False(GameCanvas.keyPress[24]);
    }

    [Fact]
    public void AReleaseRestsTheStickLetsGoOfItsArrowsAndIsNoMapTap()
    {
        t.finger.Press(60, 200);
        t.Hold(70, 200);
        t.finger.Release(70, 200);
        t.screen.updateKey();
        Assert.Equal((45, 255, false), (pad.centerX, pad.centerY, pad.isActive()));
        Assert.Empty(TouchWorld.HeldArrows());
        // The release is used up by the stick: pointerUp is cleared and no tap time is noted.
        Assert.Equal(0, GameScreen.tapTime);
        Assert.False(GameCanvas.pointerUp);
    }

    [Fact]
    public void KeysTheStickDidNotSetAreNeverTouched()
    {
        GameCanvas.keyPress[25] = GameCanvas.keyPress[10] = true;
        // 24 is an arrow the stick also uses, so it must clear only the keys it set itself.
        GameCanvas.keyHold[24] = true;
        t.screen.updateTouchControls();
        Assert.True(GameCanvas.keyPress[25] && GameCanvas.keyPress[10]);
        t.finger.Tap(250, 120);
        t.screen.updateTouchControls();
        Assert.True(GameCanvas.keyHold[24]);
        Assert.True(GameCanvas.pointerUp);
    }

    [Fact]
    public void WithTheSettingOffTheStickDoesNothingAndClaimsNoTouch()
    {
        t.Analog(false);
        t.finger.Press(60, 200);
        t.Hold(70, 200);
        Assert.Empty(TouchWorld.HeldArrows());
        Assert.False(pad.claimsTouch());
        t.Analog(true);
        Assert.True(pad.claimsTouch());
        t.finger.Press(200, 20);
        Assert.False(pad.claimsTouch());
        // This point is also outside the stick's area, yet it is claimed, so claimsTouch covers
        // more than the stick.
        t.finger.Press(470, 20);
        Assert.True(pad.claimsTouch());
    }
}
