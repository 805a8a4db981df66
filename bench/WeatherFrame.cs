using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame's step of the weather over a 50 × 20-tile map with a floor: a full rain (255 drops) and 24 leaves on the
/// 512 × 300 view.
/// </summary>
[MemoryDiagnoser]
public class WeatherFrame
{
    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.lowGraphic = false;
        const int columns = 50, rows = 20;
        MapScene.current.readGrid(columns, rows, new MessageReader(new sbyte[columns * rows]));
        for (int i = 0; i < columns * rows; i++)
            if (i / columns == 15 || (i / columns == 9 && i % columns is > 10 and < 20)) MapScene.current.tileFlags[i] = TileMap.FloorFlag;
        MapScene.current.cameraX = 100;
        MapScene.current.cameraY = 60;
        BackgroundEffect.effects.removeAllElements();
        BackgroundEffect.effects.addElement(Make(BackgroundEffect.Rain, 255));
        BackgroundEffect.effects.addElement(Make(BackgroundEffect.Leaves1, 24));
    }

    /// <summary>An effect of the type with exactly the particle count (the count is drawn at random).</summary>
    private static BackgroundEffect Make(int type, int count)
    {
        for (int i = 0; i < 100000; i++)
        {
            var e = new BackgroundEffect(type);
            if (e.particleCount == count) return e;
        }
        throw new InvalidOperationException("no effect with " + count + " particles");
    }

    [Benchmark]
    public void UpdateAll()
    {
        GameCanvas.gameTick++;
        BackgroundEffect.updateAll();
    }
}
