using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// One frame of the game screen over a busy map: a full 512 × 300 view of tiles with water and waterfalls, a
/// five-layer background, decorations on layers 1 to 4, 10 NPCs in view with their names, 10 other players each speaking
/// in a bubble, and the clouds over the top edge (the camera at the top of the map), drawn to a renderer that keeps
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class MapFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private GameScreen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 2, 512, 300, gameView: true);
        GameCanvas.halfWidth = 256;
        GameCanvas.isTouch = false;

        const int columns = 80, rows = 30;
        var cells = new sbyte[columns * rows];
        for (int i = 0; i < cells.Length; i++) cells[i] = (sbyte)(1 + i % 60);
        MapScene.current.readGrid(columns, rows, new MessageReader(cells));
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int i = row * columns + col;
                if (row == 12) MapScene.current.tileFlags[i] = 64 | 2;
                else if (col % 9 == 4 && row > 4 && row < 12) MapScene.current.tileFlags[i] = row == 5 ? 128 : 32;
                else if (row > 12) MapScene.current.tileFlags[i] = 2;
            }
        MapScene.current.tileSetId = 1;
        MapScene.current.mapId = 5;
        MapScene.current.tileImages = Enumerable.Range(0, 100).Select(_ => (Image?)Image.createImage(24, 24)).ToArray();
        MapScene.current.waterfallImage = Image.createImage(24, 96);
        MapScene.current.waterfallTopImage = Image.createImage(24, 96);
        MapScene.current.waterSurfaceImage = Image.createImage(24, 48);

        GameCanvas.bgType = 2;
        GameCanvas.bgOk = GameCanvas.bgLoaded = true;
        GameCanvas.layerImages = Enumerable.Range(0, 5).Select(_ => (Image?)Image.createImage(256, 100)).ToArray();
        for (int i = 0; i < 5; i++)
        {
            GameCanvas.layerWidths[i] = 256;
            GameCanvas.layerHeights[i] = 100;
            GameCanvas.layerY[i] = 200 - 40 * i;
        }

        for (int k = 0; k < 24; k++)
        {
            short id = (short)(200 + k % 6);
            BackgroundItem.imageCache[id.ToString()] = Image.createImage(60, 80);
            MapScene.current.bgItems.addElement(new BackgroundItem { templateId = k, imageId = id, layer = (sbyte)(1 + k % 4), x = 80 * k, y = 150 });
        }

        Npc.templates = Enumerable.Range(0, 4).Select(i => new NpcTemplate { templateId = i, name = "Npc " + i, headId = 1, bodyId = 2, legId = 3 }).ToArray();
        MapScene.current.npcsInMap.removeAllElements();
        for (int i = 0; i < 10; i++) MapScene.current.npcsInMap.addElement(new Npc(i, 0, 760 + 40 * i, 280, i % 2 == 0 ? 3 : 1, 0));

        MapScene.current.charsInMap.removeAllElements();
        for (int i = 0; i < 10; i++)
        {
            var speaker = new Character { charId = 300 + i, x = 770 + 38 * i, y = 280, state = 1, name = "P" + i };
            MapScene.current.charsInMap.addElement(speaker);
            speaker.say("Xin chào, tôi là người chơi số " + i);
        }
        MapScene.current.cloudImage = Image.createImage(240, 80);

        Character.clearMyCharacter();
        Character.myCharacter.x = 960;
        Character.myCharacter.y = 280;
        Character.myCharacter.dir = 1;
        GameScreen.setupViewport(true, -1, -1);
        // the clouds hang over the map's top edge: the view stands at the top
        MapScene.current.cameraY = 0;
        screen = GameScreen.instance;
        PaintFrame();
        Console.WriteLine($"// one frame: {renderer.draws} draws");
    }

    [Benchmark]
    public int PaintFrame()
    {
        g.reset();
        GameCanvas.gameTick++;
        screen.paint(g);
        return GameScreen.effectPaintCount;
    }
}
