using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The per-frame work of the characters on a floor: 30 other players walking server steps back and forth, the own
/// character running under a held arrow key (the key update, then its update), and all of them painted with their
/// head, legs and body from an atlas sheet onto a surface that keeps nothing; every third wears an aura set, every
/// fifth an equipment-set effect and a flag. Requests go to a session that drops them. The flying case has 30 other
/// players hovering level in the air on server steps along their height, bobbing as they go.
/// <see cref="PaintScreen"/> is the game screen's whole paint over the walking players.
/// </summary>
[MemoryDiagnoser]
public class CharacterFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Character[] others = new Character[30], flyers = new Character[30];
    private GameScreen screen = null!;
    private Character me = null!;

    [GlobalSetup]
    public void Setup()
    {
        // the frames run on the client's main thread, where sounds play at once
        Thread.CurrentThread.Name ??= "bench main";
        Main.mainThreadName = Thread.CurrentThread.Name;
        Graphics.rendererOverride = renderer;
        GameCanvas.width = GameScreen.viewWidth = 960;
        GameCanvas.height = GameScreen.viewHeight = 300;
        Main.isPC = true;
        const int columns = 80, rows = 20;
        MapScene.current.readGrid(columns, rows, new MessageReader(new sbyte[columns * rows]));
        for (int col = 0; col < columns; col++) MapScene.current.tileFlags[12 * columns + col] = 2;
        SmallImage.sheets = Enumerable.Range(0, SmallImage.SHEET_COUNT).Select(_ => Image.createImage(64, 64)).ToArray();
        SmallImage.regionTable = Enumerable.Range(0, 100).Select(i => new[] { 0, i % 6 * 10, 0, 10, 10 }).ToArray();
        var parts = new PartTemplate?[3];
        for (int type = 0; type < 3; type++)
        {
            var p = new PartTemplate(type);
            for (int i = 0; i < p.images!.Length; i++) p.images[i] = new PartImage { imageId = (short)(i + type * 20), dx = 1, dy = 2 };
            parts[type] = p;
        }
        GameScreen.partTemplates = parts;
        Character.clearMyCharacter();
        me = Character.myCharacter;
        (me.x, me.y, me.lastSentX, me.lastSentY, me.state, me.speed, me.hp, me.maxHp) = (400, 288, 400, 288, 1, 6, 100, 100);
        (me.head, me.body, me.leg) = (0, 1, 2);
        GameScreen.clearMapObjects();
        for (int i = 0; i < others.Length; i++)
        {
            others[i] = new Character { charId = i + 1, x = 40 + 60 * i % 1800, y = 288, state = 1, hp = 50, maxHp = 100, head = 0, body = 1, leg = 2, name = "P" + i };
            if (i % 3 == 0) others[i].auraId = 1;
            if (i % 5 == 0) (others[i].setEffectId, others[i].flagType, others[i].flagImageId) = (2, 1, 40);
            MapScene.current.charsInMap.addElement(others[i]);
        }
        for (int i = 0; i < flyers.Length; i++)
            flyers[i] = new Character { charId = 100 + i, x = 40 + 60 * i % 1800, y = 120, state = 1, hp = 50, maxHp = 100, head = 0, body = 1, leg = 2, name = "F" + i };
        foreach (string sheet in new[] { "aura_1_0", "aura_1_1", "set_eff_2_0", "set_eff_2_1" })
            ImageCache.putImage(sheet, Image.createImage(32, 128), 4);
        screen = GameScreen.instance;
    }

    [Benchmark]
    public int UpdateAndPaint()
    {
        int tick = ++GameCanvas.gameTick;
        GameCanvas.keyHold[tick / 60 % 2 == 0 ? 24 : 23] = true;
        GameCanvas.keyHold[tick / 60 % 2 == 0 ? 23 : 24] = false;
        screen.updateKey();
        me.update();
        me.paint(g);
        for (int i = 0; i < others.Length; i++)
        {
            Character c = others[i];
            if (tick % 40 == 0) c.moveTo(c.x + (tick / 40 % 2 == 0 ? 60 : -60), 288, 0);
            c.update();
            c.paint(g);
        }
        return me.x;
    }

    [Benchmark]
    public int FlyAndPaint()
    {
        int tick = ++GameCanvas.gameTick;
        int sum = 0;
        for (int i = 0; i < flyers.Length; i++)
        {
            Character c = flyers[i];
            if (tick % 30 == 0) c.moveTo(c.x + (tick / 30 % 2 == 0 ? 90 : -90), 120, 0);
            c.update();
            c.paint(g);
            sum += c.bobOffset;
        }
        return sum;
    }

    /// <summary>The whole screen's paint over the same players: their shadows, the monsters, every body, then every
    /// attack animation, each guarded, with the overlays of the top.</summary>
    [Benchmark]
    public int PaintScreen()
    {
        g.reset();
        GameCanvas.gameTick++;
        screen.paint(g);
        return GameScreen.effectPaintCount;
    }
}
