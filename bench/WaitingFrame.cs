using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One update and one paint of the canvas while its waiting overlay shows: the wait's deadline and the connection
/// retry are checked every frame, the deadline is never reached and no retry is due.
/// </summary>
[MemoryDiagnoser]
public class WaitingFrame
{
    private sealed class BlankScreen : Screen
    {
        public override void paint(Graphics g) { }
    }

    private readonly NullRenderer renderer = new();
    private GameCanvas canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        SystemServices.ClockOverride = () => 1_000_000;
        canvas = new GameCanvas();
        BenchView.drawTo(renderer, 1, 512, 300, gameView: false);
        canvas.g = new Graphics();
        GameCanvas.currentScreen = new BlankScreen();
        GameCanvas.currentDialog = null;
        GameCanvas.nextWaitCheck = 1_000_000 + GameCanvas.LoginWaitMillis;
        Character.inTransit = true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        SystemServices.ClockOverride = null;
        Character.inTransit = false;
    }

    [Benchmark]
    public int UpdateAndPaintWhileWaiting()
    {
        canvas.update();
        canvas.paint(canvas.g);
        return renderer.draws;
    }
}
