namespace Oriel;

/// <summary>Stand-in for the on-screen stick: its size class and grab area from the canvas size; it draws nothing.</summary>
public class VirtualJoystick
{
    public int areaLeft, areaTop, areaRight, areaBottom;
    public bool smallScreen, mediumScreen, largeScreen;

    public VirtualJoystick()
    {
        int w = GameCanvas.width, h = GameCanvas.height, hw = GameCanvas.halfWidth, hh = GameCanvas.halfHeight;
        smallScreen = w <= 299;
        mediumScreen = w is >= 300 and <= 380;
        largeScreen = w > 380;
        areaTop = hh / 2;
        (areaRight, areaBottom) = largeScreen ? (hw / 4 * 3 - 20, h) : (hw, h - 80);
    }

    public void paint(Graphics g) { }
}
