namespace Oriel.Bench;

/// <summary>The drawing set-up the frame cases share.</summary>
public static class BenchView
{
    /// <summary>Sends every draw to <paramref name="renderer"/> at <paramref name="zoom"/> on a canvas of the given
    /// size; with <paramref name="gameView"/> the game screen's view takes the same size.</summary>
    public static void drawTo(NullRenderer renderer, int zoom, int width, int height, bool gameView)
    {
        Graphics.rendererOverride = renderer;
        Graphics.zoom = zoom;
        GameCanvas.width = width;
        GameCanvas.height = height;
        if (!gameView) return;
        GameScreen.viewWidth = width;
        GameScreen.viewHeight = height;
    }
}
