using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The per-frame work of one radar page: five entries, each drawing its monster preview's next frame, all of them full
/// so their sparkles start, wait, run through their frames and start again, onto a renderer that only counts; and the
/// selected entry's twenty-line description drawn in its box at a scroll that moves each frame.
/// </summary>
[MemoryDiagnoser]
public class RadarFrame
{
    private const int Entries = 5;

    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly RadarEntry[] entries = new RadarEntry[Entries];
    private readonly RadarEntry described = new();
    private int scroll;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        Graphics.zoom = 1;
        GameCanvas.gameTick = 0;
        var sheet = Image.createImage(64, 64);
        Monster.templates = [new MonsterTemplate { templateId = 0, name = "M", data = Sprite(sheet) }];
        RadarScreen.sparkFrames = new FrameStrip(Image.createImage(11, 44), 11, 11);
        for (int i = 0; i < Entries; i++)
        {
            var e = entries[i] = new RadarEntry();
            e.init(i, i + 1, 0, 0, 0, 0, "M", "Sói", null, []);
            e.setFill(10, 10);
        }
        described.init(9, 9, 0, 0, 0, -1, "M", string.Join("\n", Enumerable.Range(1, 20).Select(i => "Dòng mô tả " + i)), null, []);
    }

    /// <summary>Two frames of two pieces each on a 64 × 64 sheet.</summary>
    private static EffectData Sprite(Image sheet)
    {
        var d = new EffectData { image = sheet, width = 30, height = 30 };
        d.pieces = [.. Enumerable.Range(0, 4).Select(i => new SpritePiece { id = i, x = i % 2 * 32, y = i / 2 * 32, w = 30, h = 30 })];
        d.frames = [.. Enumerable.Range(0, 2).Select(i => (SpriteFrame?)new SpriteFrame { pieceIds = [(sbyte)i, (sbyte)(i + 2)], dx = [-15, -10], dy = [-30, -20] })];
        return d;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        Monster.templates = [];
    }

    [Benchmark]
    public int PaintPage()
    {
        g.reset();
        GameCanvas.gameTick++;
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].paintPreview(g, 40 + 30 * i, 100);
            entries[i].paintSparkles(g, 40 + 30 * i, 100);
        }
        return renderer.draws;
    }

    [Benchmark]
    public int PaintDescription()
    {
        g.reset();
        MessagePopup box = described.infoPopup!;
        scroll = scroll >= box.maxScroll ? 0 : scroll + 12;
        box.paintText(g, scroll);
        return renderer.draws;
    }
}
