using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The per-frame work of a crowded map's monsters: 200 walkers, flyers and hoppers with sprite data roaming over a
/// generated floor, the flyers above it, one of them focused at 40 % HP so its bar and white trail are drawn. The view
/// spans the whole map, so every monster is painted (shadow, sprite and, for the focused one, the bar) onto a
/// renderer that only counts. <see cref="UpdateAndPaint"/> is one world frame; <see cref="Paint"/> is its drawing alone.
/// </summary>
[MemoryDiagnoser]
public class MonsterFrames
{
    private const int Count = 200, Columns = 260, Rows = 20, FloorRow = 12;
    private static readonly int[] MoveTypes = [1, Monster.MOVE_FLY, Monster.MOVE_HOP];

    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Monster[] monsters = new Monster[Count];

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, Columns * 24, Rows * 24, gameView: true);
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        GameCanvas.lowGraphic = false;
        MapScene.current.readGrid(Columns, Rows, new MessageReader(new sbyte[Columns * Rows]));
        for (int col = 0; col < Columns; col++) MapScene.current.tileFlags[FloorRow * Columns + col] = 2;
        MapScene.current.shadowImage = Image.createImage(24, 8);
        GameScreen.hpMarkGrey = Image.createImage(24, 2);
        GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGreen = Image.createImage(24, 2);

        Monster.templates = [.. MoveTypes.Select((type, i) => new MonsterTemplate
        {
            templateId = (sbyte)i, moveType = (sbyte)type, range = 40, speed = 2, fullHp = 100, name = "M" + i, data = Sprite(),
        })];
        Character.clearMyCharacter();
        Character me = Character.myCharacter;
        (me.x, me.y, me.hp, me.maxHp) = (-500, FloorRow * 24, 100, 100);
        GameScreen.clearMapObjects();
        for (int i = 0; i < Count; i++)
        {
            int template = i % MoveTypes.Length;
            short x = (short)(40 + 30 * i), y = (short)(template == 1 ? FloorRow * 24 - 80 : FloorRow * 24);
            var m = new Monster(i, false, false, false, false, false, template, 0, 100, 0, 100, x, y, Monster.STATE_MOVE, 0)
            {
                width = 30, height = 30,
            };
            monsters[i] = m;
            MapScene.current.monstersInMap.addElement(m);
        }
        Monster focused = monsters[Count / 2];
        focused.hp = 40;
        focused.updateHpBar();
        me.mobFocus = focused;
        // the first frame clears every monster's pending attack and starts the shadows' search
        UpdateAndPaint();
    }

    /// <summary>Sixteen frames of two pieces each on a 64 × 64 sheet, a 30 × 30 body.</summary>
    private static EffectData Sprite()
    {
        var d = new EffectData { image = Image.createImage(64, 64), width = 30, height = 30 };
        d.pieces = [.. Enumerable.Range(0, 4).Select(i => new SpritePiece { id = i, x = i % 2 * 32, y = i / 2 * 32, w = 30, h = 30 })];
        d.frames = [.. Enumerable.Range(0, 16).Select(i => (SpriteFrame?)new SpriteFrame
        {
            pieceIds = [(sbyte)(i % 4), (sbyte)((i + 1) % 4)], dx = [-15, -10], dy = [-30, -20],
        })];
        return d;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        GameScreen.clearMapObjects();
        Monster.templates = [];
    }

    [Benchmark]
    public int UpdateAndPaint()
    {
        GameCanvas.gameTick++;
        for (int i = 0; i < monsters.Length; i++) monsters[i].update();
        return Paint();
    }

    [Benchmark]
    public int Paint()
    {
        g.reset();
        for (int i = 0; i < monsters.Length; i++) monsters[i].paint(g);
        return renderer.draws;
    }
}
