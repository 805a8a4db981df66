using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of a boss map: the three bosses and a table-driven monster, each updated and painted (big shadow,
/// sprite, double-width bar) onto a surface that keeps nothing, with a new attack ordered to each every 40 frames;
/// the big boss's slam starts its ground wave (two world effects a frame, dropped again at once).
/// </summary>
[MemoryDiagnoser]
public class BossFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private BigBoss big = null!;
    private WalkingBoss walking = null!;
    private RangedBoss ranged = null!;
    private TableMonster table = null!;
    private Monster[] all = [];

    /// <summary>A sprite of 41 frames, each one region of one sheet.</summary>
    private static EffectData Sprite()
    {
        var d = new EffectData { image = Image.createImage(64, 64), width = 40, height = 40 };
        d.pieces = [new SpritePiece { id = 0, w = 40, h = 40 }];
        d.frames = [.. Enumerable.Range(0, 41).Select(_ => new SpriteFrame { dx = [-20], dy = [-40], pieceIds = [0] })];
        return d;
    }

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        MapScene.current.readGrid(40, 15, new MessageReader(new sbyte[40 * 15]));
        for (int col = 0; col < 40; col++) MapScene.current.tileFlags[12 * 40 + col] = 2;
        Monster.templates = [.. Enumerable.Range(0, 73).Select(i => new MonsterTemplate { templateId = (sbyte)i, speed = 2 })];
        Monster.templates[7].data = Sprite();
        GameScreen.hpMarkGreen = GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGrey = Image.createImage(16, 4);
        big = new BigBoss(0, 100, 288, 70, 900, 1000, 0);
        walking = new WalkingBoss(1, 200, 288, 71, 500, 1000, 0);
        ranged = new RangedBoss(2, 300, 288, 72, 100, 1000, 3);
        table = new TableMonster(3, 400, 288, 7, 1000, 1000, 0);
        BigBoss.shared = WalkingBoss.shared = RangedBoss.shared = Sprite();
        var rows = new int[TableMonster.TableRows][];
        for (int i = 0; i < rows.Length; i++) rows[i] = [0, 1, 2, 3, 4, 5];
        MessageController.monsterFrameTables["7"] = rows;
        all = [big, walking, ranged, table];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        MessageController.monsterFrameTables.Clear();
        OrderedMonster.ResetKinds();
    }

    [Benchmark]
    public int UpdateAndPaint()
    {
        int tick = ++GameCanvas.gameTick;
        if (tick % 40 == 0)
        {
            big.setAttack([], [], 1 + tick / 40 % 2);
            walking.setAttack([], [], 3 + tick / 40 % 2);
            ranged.setAttack([], [], tick / 40 % 3);
            table.setAttack([], [], 1, 1);
        }
        foreach (Monster m in all)
        {
            m.update();
            m.paint(g);
        }
        DataEffects.effects.removeAllElements();
        return big.frame + table.frame;
    }
}
