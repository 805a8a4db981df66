/*
 * Keeps the pointer, dialog and panel state that widgets share through static fields. A widget
 * tests its area with isPointerHoldIn, then calls clearPointer so that later tests fail.
 */
namespace Oriel;

/// <summary>Stand-in for the canvas state the interface widgets read.</summary>
public partial class GameCanvas
{
    public static int halfWidth = 160, halfHeight = 120;
    public static bool pointerDown, pointerClick, pointerUp, pointerMoved;
    public static int pointerX, pointerY;
    public static SoftKeyDialog? currentDialog;
    public static Screen? currentScreen;
    public static Panel? panel, panel2;
    public static FramePainter framePainter = new();
    public static Menu menu = new();
    public static Image? errorImage;

    /// <summary>
    /// Also true on release, and both edges count: x 10 with w 20 accepts 10 to 30.
    /// </summary>
    public static bool isPointerHoldIn(int x, int y, int w, int h) =>
        (pointerDown || pointerUp) && pointerX >= x && pointerX <= x + w && pointerY >= y && pointerY <= y + h;

    public static void clearPointer() => pointerDown = pointerClick = pointerUp = false;

    public static void resetTranslate(Graphics g)
    {
        // Offsets are cancelled first, so the clip below starts at the screen's corner.
        g.translate(-g.getTranslateX(), -g.getTranslateY());
        g.setClip(0, 0, width, height);
    }

    public static void paintLoadingIcon(int x, int y, Graphics g) { }

    public static void endDlg() => currentDialog = null;
}
