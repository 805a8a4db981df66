using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// Drawing small images on the headless surface: an id whose region lies on a sheet, an id held as a separate
/// image, and the bare region draw of the surface for comparison. Each operation is one draw.
/// </summary>
[MemoryDiagnoser]
public class SmallImageDrawing
{
    public const int SheetId = 5, HeldId = 503;

    private readonly Graphics g = new();
    private Image? sheet;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.zoom = 1;
        GameCanvas.gameTick = 1;
        var sheets = new Image?[SmallImage.SHEET_COUNT];
        for (int i = 0; i < sheets.Length; i++) sheets[i] = Image.createImage(240, 240);
        sheet = sheets[0];
        SmallImage.sheets = sheets;
        var table = new int[600][];
        for (int i = 0; i < table.Length; i++) table[i] = [i / 100, (i % 10) * 24, (i / 10 % 10) * 24, 24, 24];
        table[HeldId] = [0, 300, 0, 32, 32];
        SmallImage.regionTable = table;
        SmallImage.cacheSize = 600;
        SmallImage.cache = new SmallImageEntry?[600];
        SmallImage.cache[HeldId] = new SmallImageEntry(Image.createImage(32, 32), HeldId);
    }

    [Benchmark(Baseline = true)]
    public void SurfaceRegion() => g.drawRegion(sheet, 120, 0, 24, 24, 0, 40, 50, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);

    [Benchmark]
    public void SheetImage() => SmallImage.drawSmallImage(g, SheetId, 40, 50, 0, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);

    [Benchmark]
    public void HeldImage() => SmallImage.drawSmallImage(g, HeldId, 40, 50, 0, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
}
