namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the view and the paint read: the figures, the head-up
/// display and the overlays of the frame are drawn by their own topics.</summary>
public partial class GameScreen
{
    /// <summary>The width of the area in which a touch grabs the pad.</summary>
    public static int padAreaWidth => pad == null ? 120 : pad.areaRight - pad.areaLeft;
    public static int eventFrames;
    public static int autoAttackCountdown;

    public static void advanceScrollers() { }

    private static void makeTouchPad() => pad = new VirtualJoystick();
}
