using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of four action figures: each, when idle, is ordered a 150 px beam or a dash over three players in turn,
/// then updated and painted from sprites held in memory, with the world effects they start stepped and ended by their
/// own templates. The players it hits are neither updated nor painted.
/// </summary>
[MemoryDiagnoser]
public class ActionFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly ActionCharacter[] actors = new ActionCharacter[4];
    private readonly Character[] targets = new Character[3];
    private readonly int[] damages = [1, 1, 1];
    private int orders;

    private static EffectData Sprite(int id, int frameCount)
    {
        var region = new SpritePiece { id = 0, w = 48, h = 32 };
        return new EffectData
        {
            id = id,
            image = Image.createImage(48, 32),
            pieces = [region],
            frames = [.. Enumerable.Range(0, frameCount).Select(_ => new SpriteFrame { dx = [-24], dy = [-32], pieceIds = [0] })],
            defaultSequence = [.. Enumerable.Range(0, frameCount).Select(i => (short)i)],
        };
    }

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 960, 300, gameView: true);
        const int columns = 80, rows = 20;
        MapScene.current.readGrid(columns, rows, new MessageReader(new sbyte[columns * rows]));
        for (int col = 0; col < columns; col++) MapScene.current.tileFlags[12 * columns + col] = 2;
        ActionCharacter.startData = Sprite(102, 11);
        ActionCharacter.loopData = Sprite(103, 17);
        foreach (int id in new[] { 19, 103, 105 }) Effect.registerTemplate(Sprite(id, 17));
        GameScreen.clearMapObjects();
        for (int i = 0; i < targets.Length; i++) targets[i] = new Character { charId = 100 + i, x = 200 + 120 * i, y = 260 + 10 * i, hp = 1_000_000_000, maxHp = 1_000_000_000 };
        for (int i = 0; i < actors.Length; i++)
        {
            actors[i] = new ActionCharacter { charId = i + 1, clanId = -100, x = 100 + 200 * i, y = 288, hp = 100, maxHp = 100 };
            MapScene.current.charsInMap.addElement(actors[i]);
        }
    }

    [Benchmark]
    public int UpdateAndPaint()
    {
        GameCanvas.gameTick++;
        foreach (ActionCharacter a in actors)
        {
            if (a.action == -1)
            {
                if (orders++ % 2 == 0) a.setAction(0, a.x + 150, a.y, targets, damages);
                else a.setAction(1, targets[0].x, targets[0].y, targets, damages);
            }
        }
        DataEffects.updateAll();
        foreach (ActionCharacter a in actors)
        {
            a.update();
            a.paint(g);
        }
        Array.Fill(GameScreen.flyTravelled, -1);
        return DataEffects.effects.size();
    }
}
