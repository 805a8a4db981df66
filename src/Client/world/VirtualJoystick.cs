namespace Oriel;

/// <summary>The on-screen stick: a touch that starts in its area drags the knob and holds the arrow keys of the
/// drag's direction. It only ever touches the arrow keys it set itself.</summary>
public class VirtualJoystick
{
    public int centerX, centerY;
    public int knobX, knobY;
    public int savedKnobX, savedKnobY;
    public int radius;
    public int distance;
    public int pressX, pressY;
    public int dx, dy;
    public int distanceSquared;
    public int angle;
    public int areaLeft, areaTop, areaRight, areaBottom;
    public bool active;
    public bool smallScreen, mediumScreen, largeScreen;

    private const int Up = 1, Down = 2, Left = 4, Right = 8;
    /// <summary>The arrows this stick holds, as a set of the bits above.</summary>
    private int holding;

    public VirtualJoystick()
    {
        int w = GameCanvas.width, h = GameCanvas.height, hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight;
        radius = 28;
        smallScreen = w <= 299;
        mediumScreen = w is >= 300 and <= 380;
        largeScreen = w > 380;
        areaLeft = 0;
        areaTop = hh / 2;
        (areaRight, areaBottom) = largeScreen ? (hw / 4 * 3 - 20, h) : (hw, h - 80);
        rest();
    }

    private static bool analogOn => GameScreen.padMode == 1;

    public bool isActive() => analogOn && active;

    /// <summary>Whether the pointer lies where the stick takes touches away from the other controls.</summary>
    public bool claimsTouch()
    {
        if (!analogOn) return false;
        int x = GameCanvas.pointerX, y = GameCanvas.pointerY;
        return inArea(x, y) || x >= GameCanvas.width - 50;
    }

    /// <summary>Whether the stick holds an arrow key now.</summary>
    public bool holdsKey() => holding != 0;

    private bool inArea(int x, int y) => areaLeft <= x && x <= areaRight && areaTop <= y && y <= areaBottom;

    private void rest()
    {
        centerX = knobX = 45;
        centerY = knobY = largeScreen ? GameCanvas.height - 45 : GameCanvas.height - 90;
    }

    public void update()
    {
        if (!analogOn) return;
        if (!GameCanvas.pointerDown || GameCanvas.pointerUp)
        {
            rest();
            if (active)
            {
                clearPresses();
                // A release already spent elsewhere will not reach the screen's release step: let go here.
                if (!GameCanvas.pointerUp) releaseHolds();
            }
            active = false;
            return;
        }
        pressX = GameCanvas.pressX;
        pressY = GameCanvas.pressY;
        if (!inArea(pressX, pressY)) return;
        if (!active)
        {
            centerX = knobX = pressX;
            centerY = knobY = pressY;
            active = true;
        }
        int px = GameCanvas.pointerX, py = GameCanvas.pointerY;
        dx = px - centerX;
        dy = py - centerY;
        distanceSquared = dx * dx + dy * dy;
        distance = CommonUtil.isqrt(distanceSquared);
        if (Math.Abs(dx) <= 4 && Math.Abs(dy) <= 4) return;
        angle = CommonUtil.angleOf(dx, dy);
        placeKnob(px, py);
        clearPresses();
        if (Character.myCharacter.state != Character.StateJump && !steady())
        {
            clearPresses();
            return;
        }
        press(keysFor(angle));
    }

    private bool inSquare(int x, int y) => Math.Abs(x - centerX) <= radius && Math.Abs(y - centerY) <= radius;

    private void placeKnob(int px, int py)
    {
        if (inSquare(px, py))
        {
            (knobX, knobY) = (px, py);
            return;
        }
        if (distance != 0)
        {
            int kx = centerX + dx * radius / distance, ky = centerY + dy * radius / distance;
            if (inSquare(kx, ky)) (savedKnobX, savedKnobY) = (kx, ky);
        }
        (knobX, knobY) = (savedKnobX, savedKnobY);
    }

    /// <summary>The last three drag points lie within 2 px of each other on at least one axis.</summary>
    private static bool steady()
    {
        var t = GameCanvas.dragTrail;
        return !(apart(t[2], t[1]) || apart(t[1], t[0]));
    }

    private static bool apart((int x, int y) a, (int x, int y) b) => Math.Abs(a.x - b.x) > 2 && Math.Abs(a.y - b.y) > 2;

    /// <summary>The arrows named by a drag direction in degrees, 0 right and 90 down.</summary>
    public static int keysFor(int angle) => angle switch
    {
        <= 20 or >= 340 => Right,
        <= 40 => 0,
        <= 69 => Right,
        <= 110 => Down,
        <= 200 => Left,
        <= 249 => Up | Left,
        <= 290 => Up,
        _ => Up | Right,
    };

    private static int indexOf(int bit) => (Main.isPC, bit) switch
    {
        (true, Up) => 21,
        (true, Down) => 22,
        (true, Left) => 23,
        (true, _) => 24,
        (false, Up) => 2,
        (false, Down) => 8,
        (false, Left) => 4,
        _ => 6,
    };

    private void press(int keys)
    {
        for (int bit = Up; bit <= Right; bit <<= 1)
        {
            int i = indexOf(bit);
            if ((keys & bit) != 0) GameCanvas.keyPress[i] = GameCanvas.keyHold[i] = true;
            else if ((holding & bit) != 0) GameCanvas.keyPress[i] = GameCanvas.keyHold[i] = false;
        }
        holding = keys;
    }

    private void clearPresses()
    {
        for (int bit = Up; bit <= Right; bit <<= 1)
            if ((holding & bit) != 0) GameCanvas.keyPress[indexOf(bit)] = false;
    }

    /// <summary>Lets go of every arrow the stick holds.</summary>
    public void releaseHolds()
    {
        for (int bit = Up; bit <= Right; bit <<= 1)
            if ((holding & bit) != 0) GameCanvas.keyPress[indexOf(bit)] = GameCanvas.keyHold[indexOf(bit)] = false;
        holding = 0;
    }

    public void paint(Graphics g)
    {
        if (!analogOn) return;
        g.drawImage(GameScreen.analogImage, centerX, centerY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        g.drawImage(GameScreen.analogImagePressed, knobX, knobY, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }
}
