using System.Runtime.CompilerServices;

namespace Oriel.Tests;

/// <summary>Drives the canvas's pointer through its own press, drag and release handlers, on a canvas of a given
/// size; the size, the pointer and the keys are put back afterwards.</summary>
public sealed class Finger : IDisposable
{
    // The handlers only touch class-wide state; the canvas's own set-up is not needed for them.
    private static readonly GameCanvas Canvas = (GameCanvas)RuntimeHelpers.GetUninitializedObject(typeof(GameCanvas));
    private readonly (int, int, int, int, bool, bool) oldSize =
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight, GameCanvas.isTouch, GameCanvas.isWidthAtLeast320);

    public Finger(int width, int height)
    {
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (width, height, width / 2, height / 2);
        GameCanvas.isTouch = true;
        GameCanvas.isWidthAtLeast320 = width >= 320;
        Lift();
    }

    public void Press(int x, int y) => Canvas.pointerPressed(x, y);

    public void Drag(int x, int y) => Canvas.pointerDragged(x, y);

    public void Release(int x, int y) => Canvas.pointerReleased(x, y);

    public void Hover(int x, int y) => Canvas.pointerHover(x, y);

    /// <summary>A press and a release at the same point.</summary>
    public void Tap(int x, int y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>No pointer, no keys, and a drag trail at rest.</summary>
    public static void Lift()
    {
        GameCanvas.clearPointer();
        GameCanvas.pointerMoved = false;
        Array.Clear(GameCanvas.dragTrail);
        GameCanvas.dragTrailIndex = 0;
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    public void Dispose()
    {
        Lift();
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight, GameCanvas.isTouch, GameCanvas.isWidthAtLeast320) = oldSize;
    }
}
