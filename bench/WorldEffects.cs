using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of 200 world effects over four shared templates: every effect updated, then the four layers painted,
/// drawn to a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class WorldEffects
{
    private const int Count = 200;
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 2, 512, 300, gameView: false);
        for (int id = 1; id <= 4; id++) Effect.registerTemplate(Template(id));
        DataEffects.effects.removeAllElements();
        for (int i = 0; i < Count; i++)
        {
            var e = new Effect(1 + i % 4, 10 + i * 5 % 500, 60 + i % 200, 1 + i % 4, -1, 1 + i % 3);
            if (i % 5 == 0) e.playMode = 2;
            DataEffects.addEffect(e);
        }
        Frame();
        Console.WriteLine($"// one frame: {renderer.draws} draws");
    }

    /// <summary>Three 16 × 16 pieces, four frames of two parts each and an eight-step sequence.</summary>
    private static EffectData Template(int id)
    {
        var b = new List<byte> { 3 };
        for (int p = 0; p < 3; p++) b.AddRange([(byte)p, (byte)(p * 16), 0, 16, 16]);
        b.AddRange([0, 4]);
        for (int f = 0; f < 4; f++)
        {
            b.Add(2);
            b.AddRange([0, (byte)f, 0xFF, 0xF0, (byte)(f % 3), 0, 8, 0xFF, 0xF8, (byte)((f + 1) % 3)]);
        }
        b.AddRange([0, 8]);
        for (int s = 0; s < 8; s++) b.AddRange([0, (byte)(s % 4)]);
        var t = new EffectData { id = id, image = Image.createImage(48, 16) };
        t.loadFromBytesV2([.. b.Select(v => unchecked((sbyte)v))]);
        return t;
    }

    [Benchmark]
    public int Frame()
    {
        g.reset();
        DataEffects.updateAll();
        for (int layer = 1; layer <= 4; layer++) DataEffects.paintLayer(g, layer);
        return DataEffects.effects.size();
    }
}
