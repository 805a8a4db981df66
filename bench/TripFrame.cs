using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>One frame of a hurried ship trip: the streaks, the vessel and the progress updated, then painted onto a
/// renderer that only counts.</summary>
[MemoryDiagnoser]
public class TripFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private TravelScreen trip = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        (GameCanvas.width, GameCanvas.height) = (512, 300);
        TravelScreen.shipImage = Image.createImage(72, 95);
        TravelScreen.submarineImage = Image.createImage(144, 79);
        trip = new TravelScreen { duration = 600, hurry = true, arrivalSent = true };
    }

    [GlobalCleanup]
    public void Cleanup() => Graphics.rendererOverride = null;

    [Benchmark]
    public int UpdateAndPaint()
    {
        GameCanvas.gameTick++;
        trip.tick();
        if (trip.progress > 1000) trip.progress = 0;
        trip.paint(g);
        return renderer.draws;
    }
}
