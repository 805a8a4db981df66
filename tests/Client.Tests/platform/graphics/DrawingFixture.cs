using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>Points the drawing classes at a fresh recording renderer and restores the class-wide drawing state.</summary>
public sealed class DrawingFixture : IDisposable
{
    public readonly HeadlessRenderer Renderer = new();
    public readonly List<string> Logged = new();
    private readonly ILogSink oldSink = Log.Sink;
    private readonly (int width, int height, float scaledWidth) oldSize = (GameCanvas.width, GameCanvas.height, ScaleGUI.screenWidth);

    public DrawingFixture(int zoom = 1)
    {
        Graphics.rendererOverride = Renderer;
        Graphics.zoom = zoom;
        Graphics.keyboardOffset = 0;
        Graphics.textureCache.Clear();
        GameCanvas.width = 200;
        GameCanvas.height = 160;
        ScaleGUI.screenWidth = 200 * zoom;
        Log.Sink = new ListSink(Logged);
        MainThreadRunner.AdoptCurrent();
    }

    public Graphics NewSurface() => new();

    public List<DrawCall> Draws => Renderer.Textures.ToList();

    public void Dispose()
    {
        Graphics.rendererOverride = null;
        Image.resourcesOverride = null;
        Graphics.zoom = 1;
        Graphics.keyboardOffset = 0;
        Graphics.textureCache.Clear();
        (GameCanvas.width, GameCanvas.height, ScaleGUI.screenWidth) = oldSize;
        Log.Sink = oldSink;
        MainThreadRunner.ReleaseCurrent();
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string line)
        {
            lock (lines) lines.Add(line);
        }
    }
}
