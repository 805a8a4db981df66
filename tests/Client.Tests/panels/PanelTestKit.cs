namespace Oriel.Tests;

/// <summary>A panel on a fresh canvas, with helpers that drive its frame the way the canvas does.</summary>
internal static class PanelKit
{
    /// <summary>Runs the body on a fresh canvas of the given size in the world fixture, the main panel built.</summary>
    public static void Run(Action<WorldFixture, Panel> body, int width = 512, int height = 300) =>
        DialogMessageTests.InWorld(w =>
        {
            w.net.game.connected = true;
            Panel p = GameCanvas.panel = new Panel();
            body(w, p);
        }, width, height);

    /// <summary>Opens a list panel of the type on the left, at rest, with rows of 24 pixels.</summary>
    public static Panel OpenList(Panel p, int type, int rows, int maxScroll = 0)
    {
        p.type = type;
        p.setupPanel(0);
        p.showPanel();
        p.slideOffset = p.slideTarget = 0;
        p.openingFrames = 0;
        p.rowCount = rows;
        p.rowHeight = 24;
        p.maxScroll = maxScroll;
        p.selected = GameCanvas.isTouch ? -1 : 0;
        return p;
    }

    /// <summary>One frame of the canvas's panel turn for this panel: update, then the input.</summary>
    public static void Frame(Panel p)
    {
        p.updatePanel();
        p.handleInput();
        GameCanvas.pointerUp = false;
    }

    public static void Press(int x, int y)
    {
        (GameCanvas.pointerX, GameCanvas.pointerY) = (x, y);
        GameCanvas.pointerDown = true;
        GameCanvas.pointerUp = false;
    }

    public static void Release(int x, int y)
    {
        (GameCanvas.pointerX, GameCanvas.pointerY) = (x, y);
        GameCanvas.pointerDown = false;
        GameCanvas.pointerUp = true;
    }

    /// <summary>Counts the calls of the type's select handler.</summary>
    public static int[] CountSelects(int type)
    {
        int[] count = { 0 };
        Panel.selectHandlers[type] = _ => count[0]++;
        return count;
    }
}
