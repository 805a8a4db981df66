using Oriel.Engine;

namespace Oriel;

public sealed partial class Main
{
    /// <summary>
    /// Forwards the pointer, keys and wheel of this GUI event to the canvas. Engine positions are pixels from the
    /// bottom-left corner; the canvas gets logical units from the top left.
    /// </summary>
    public void pollInput(GuiEvent e)
    {
        var canvas = GameMidlet.gameCanvas;
        if (canvas == null) return;
        var input = engine.Input;
        int z = Graphics.zoom;
        int h = engine.ScreenHeight;
        float x = input.PointerX, y = input.PointerY;
        var (cx, cy) = canvasPoint(x, y, z, h, Graphics.keyboardOffset);
        if (input.PointerPressedThisFrame) canvas.pointerPressed(cx, cy);
        if (input.PointerHeld) canvas.pointerDragged(cx, cy);
        if (input.PointerReleasedThisFrame) canvas.pointerReleased(cx, cy);
        if (e.Kind == GuiEventKind.KeyDown)
        {
            int code = typedCode(e);
            if (code != 0) canvas.keyPressed(code);
        }
        else if (e.Kind == GuiEventKind.KeyUp)
        {
            int code = KeyMap.gameKeyOf(e.Key);
            if (code != 0) canvas.keyReleased(code);
        }
        if (isPC)
        {
            canvas.scrollWheel((int)(input.WheelDelta * 10));
            var (hx, hy) = hoverPoint(x, y, z, h);
            canvas.pointerHover(hx, hy);
        }
    }

    /// <summary>
    /// The code one key press sends: the typed character when it typed a printable one (any letter, upper case and
    /// Vietnamese included), else the key map's code; keys whose map code is negative always send that code.
    /// </summary>
    public static int typedCode(GuiEvent e)
    {
        int mapped = KeyMap.gameKeyOf(e.Key, e.Shift);
        if (mapped < 0 || e.Character < 32) return mapped;
        return e.Character;
    }

    /// <summary>A pointer position in bottom-up pixels as a canvas point; each division truncated toward zero.</summary>
    public static (int x, int y) canvasPoint(float x, float y, int zoom, int screenHeight, int keyboardOffset) =>
        ((int)(x / (double)zoom), keyboardOffset + (int)((screenHeight - (double)y) / zoom));

    /// <summary>The hover point: integer division of the truncated position, without the keyboard offset.</summary>
    public static (int x, int y) hoverPoint(float x, float y, int zoom, int screenHeight) =>
        ((int)x / zoom, (screenHeight - (int)y) / zoom);
}
