using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// One frame of 30 mounted players in view: each mount's step and both of its drawn layers, to a renderer that keeps
/// nothing. Ten ride race mounts, ten the winged mount and ten animated mounts whose sheets have not arrived.
/// </summary>
[MemoryDiagnoser]
public class MountFrame
{
    private readonly Character[] riders = new Character[30];
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        Graphics.zoom = 1;
        GameCanvas.width = GameScreen.viewWidth = 512;
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        Character.mountImages = Enumerable.Range(0, Character.mountImagePaths.Length).Select(_ => (Image?)Image.createImage(60, 180)).ToArray();
        for (int i = 0; i < riders.Length; i++)
        {
            var c = riders[i] = new Character { charId = i, x = 20 + 16 * i, y = 200, shadowY = 300, race = i % 3, hasMount = true, dir = i % 2 == 0 ? 1 : -1 };
            if (i % 3 == 1) c.mountWinged = true;
            if (i % 3 == 2) c.mountId = 30005;
            c.startMountArrival(i, c.dir, c.race);
            (c.mountArriving, c.mountRiding) = (true, true);
        }
    }

    [Benchmark]
    public int StepAndPaint()
    {
        int sum = 0;
        foreach (Character c in riders)
        {
            c.mountStep();
            c.paintMountBack(g);
            c.paintMountFront(g);
            sum += c.mountX;
        }
        return sum;
    }
}
