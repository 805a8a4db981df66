using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the world's skill effects: 60 running effects (ten each of the speed lines, the aura under a caster,
/// the aura over it, the beam, the volley and the falling orb, each made again as it ends, with the flashes they
/// start), updated through the four layer lists and painted list by list to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class WorldEffectFrames
{
    private static readonly int[] Kinds = [9, 18, 21, 24, 25, 26];
    private const int PerKind = 10;

    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly WorldEffect?[] running = new WorldEffect?[Kinds.Length * PerKind];
    private readonly Character[] casters = new Character[Kinds.Length * PerKind];
    private readonly EffectPoint[] targets = new EffectPoint[Kinds.Length * PerKind];
    private long now = 1_000_000;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, gameView: false);
        CommonUtil.initTrig();
        SystemServices.ClockOverride = () => now;
        GameCanvas.cachedTime = now;
        WorldEffectLists.clearAll();
        // Every skill image the effects ask for is already downloaded, so nothing is requested or read from disk.
        foreach (var (type, part, builtIn) in new[]
                 {
                     (24, 0, 9), (24, 1, 10), (24, 2, 11), (24, 3, 12), (24, 4, 13), (25, 2, 16), (25, 3, 17), (25, 4, 18),
                     (25, 5, 19), (25, 6, 20), (26, 0, 0), (26, 2, 23), (26, 3, 24), (26, 4, 25), (26, 7, 28),
                 })
        {
            short[] size = WorldEffect.imageSizes[builtIn];
            ImageCache.putImage("Skills_" + type + "_1_" + part, Image.createImage(size[0], size[1]), size[2]);
        }
        for (int i = 0; i < running.Length; i++)
        {
            casters[i] = new Character { charId = i, x = 100 + 40 * i, y = 250, dir = i % 2 == 0 ? 1 : -1 };
            targets[i] = new EffectPoint { x = casters[i].x + 150 * casters[i].dir, y = 240 };
            running[i] = Make(i);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SystemServices.ClockOverride = null;
        Graphics.rendererOverride = null;
        WorldEffectLists.clearAll();
    }

    private WorldEffect Make(int i)
    {
        int kind = Kinds[i / PerKind];
        Character c = casters[i];
        WorldEffect e = kind switch
        {
            9 => new WorldEffect(9, 0, 0, c.x, 120, 0, 0, 1000, null),
            18 => new WorldEffect(18, 0, 1, c, null, 3, 600, 0),
            21 => new WorldEffect(21, 0, 1, c, null, 1, -1, 0),
            24 => new WorldEffect(24, 0, 1, c, targets[i], 1, 800, 0),
            25 => new WorldEffect(25, 0, 1, c, targets[i], 1, 600, 20),
            _ => new WorldEffect(26, 0, 1, targets[i].x, targets[i].y, 2, 0, 2000, null),
        };
        WorldEffectLists.addEffect(e);
        return e;
    }

    [Benchmark]
    public int EffectFrame()
    {
        now += 16;
        if (++GameCanvas.gameTick % 5 == 0) GameCanvas.cachedTime = now;
        WorldEffectLists.updateAll();
        g.reset();
        WorldEffectLists.effectsBack.paintList(g);
        WorldEffectLists.effectsMid2.paintList(g);
        WorldEffectLists.effectsMid1.paintList(g);
        WorldEffectLists.effectsFront.paintList(g);
        for (int i = 0; i < running.Length; i++)
            if (running[i]!.finished) running[i] = Make(i);
        return renderer.draws;
    }
}
