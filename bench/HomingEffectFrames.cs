using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of 50 characters' homing effects in flight (three steps a frame, eight trail frames, sparks) toward
/// monsters that keep moving: every effect is updated and painted to a renderer that only counts; an effect that
/// arrives is launched again from its owner.
/// </summary>
[MemoryDiagnoser]
public class HomingEffectFrames
{
    private const int Owners = 50;

    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Character[] owners = new Character[Owners];
    private readonly Monster[] targets = new Monster[Owners];

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, gameView: false);
        CommonUtil.initTrig();
        var sheets = new Image?[SmallImage.SHEET_COUNT];
        for (int i = 0; i < sheets.Length; i++) sheets[i] = Image.createImage(240, 240);
        SmallImage.sheets = sheets;
        var table = new int[1000][];
        for (int i = 0; i < table.Length; i++) table[i] = [0, (i % 10) * 24, (i / 10 % 10) * 24, 24, 24];
        SmallImage.regionTable = table;
        GameScreen.projectileTemplates =
        [
            new ProjectileTemplate
            {
                stepsPerUpdate = 3, startSpeed = 2048, sparkChance = 10,
                trailImages = [600, 601, 602, 603, 604, 605, 606, 607],
                trailFrontImages = [700, 701, 702, 703, 704, 705, 706, 707],
                sparkImages = [710, 711, 712, 713, 714, 715, 716, 717],
                sparkImagesAlt = [720, 721, 722, 723, 724, 725, 726, 727],
                underImages = [[801, 802, 803], [804, 805, 806]],
                headImages = [[811, 812, 813], [814, 815, 816]],
            },
        ];
        for (int i = 0; i < Owners; i++)
        {
            targets[i] = new Monster { x = 400, y = 100 + 4 * i, height = 40, status = Monster.STATE_STAND };
            owners[i] = new Character { charId = 100 + i, x = 20, y = 100 + 4 * i, mobFocus = targets[i] };
            Launch(i);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        GameScreen.projectileTemplates = [];
        SmallImage.sheets = null;
        SmallImage.regionTable = null;
    }

    private void Launch(int i) => owners[i].skillEffect = new HomingEffect(owners[i], 0, null, owners[i].x + 10, owners[i].y);

    [Benchmark]
    public int HomingFrame()
    {
        int tick = ++GameCanvas.gameTick;
        g.reset();
        for (int i = 0; i < Owners; i++)
        {
            // the target swings across the map, away from its owner and back
            Monster m = targets[i];
            m.x = 260 + CommonUtil.cosDeg((tick * 3 + i * 7) % 360) * 220 / 1024;
            m.y = 120 + CommonUtil.sinDeg((tick * 5 + i * 11) % 360) * 80 / 1024;
            if (owners[i].skillEffect == null) Launch(i);
            owners[i].skillEffect!.update();
            owners[i].skillEffect?.paint(g);
        }
        return renderer.draws;
    }
}
