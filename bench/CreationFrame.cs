/*
 * Measures one tick and paint of the character creation screen, with its map, images and figure
 * parts built in memory instead of loaded. Setup writes them into the static tables, selects a
 * race, applies its map and runs one frame itself before any timing starts. PaintFrame then
 * repeats that frame on the same screen and Graphics, so animation state carries over from call to
 * call.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the character creation screen at 512 × 300: the race map's tiles, eight decorations on layers 1 and
/// 3, the standing figure, the name field and the two button rows, drawn to a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class CreationFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private CharacterCreateScreen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 2, 512, 300, gameView: false);
        GameCanvas.halfWidth = 256;
        GameCanvas.halfHeight = 150;
        GameCanvas.isTouch = false;
        Main.isPC = true;
        TextResources.loadVietnameseTexts();
        Screen.lineHeight = 20;
        LoginScreen.serverName = "Tessan";

        const int columns = 30, rows = 20;
        var cells = new int[columns * rows];
        // Rows 0 to 16 stay 0 and the bottom three rows cycle through tiles 1 to 5: cell 509 lies
        // in row 16 and holds 0, cell 510 opens row 17 and holds 1.
        for (int i = 0; i < cells.Length; i++) cells[i] = i / columns >= 17 ? 1 + i % 5 : 0;
        var decorations = new ObjectVector();
        for (int k = 0; k < 8; k++)
        {
            short id = (short)(40 + k);
            BackgroundItem.imageCache[id.ToString()] = Image.createImage(60, 80);
            decorations.addElement(new BackgroundItem { templateId = k, imageId = id, layer = (sbyte)(k % 2 == 0 ? 1 : 3), x = 96 * k, y = 330 });
        }

        SmallImage.cacheSize = 30;
        SmallImage.cache = new SmallImageEntry?[30];
        var parts = new PartTemplate?[65];
        // Image ids index the 30-entry cache and part ids the 65-entry table, so a larger id here
        // needs a larger array.
        foreach (var (part, type, image) in new[] { (9, 0, 20), (13, 1, 21), (12, 2, 22) })
        {
            SmallImage.cache[image] = new SmallImageEntry(Image.createImage(20, 20), image);
            var template = new PartTemplate(type);
            for (int i = 0; i < template.images!.Length; i++) template.images[i] = new PartImage { imageId = (short)image };
            parts[part] = template;
        }
        GameScreen.partTemplates = parts;
        GameScreen.leftButtonImage = Image.createImage(70, 22);
        GameScreen.leftButtonImagePressed = Image.createImage(70, 22);
        GameScreen.taskArrowImage = Image.createImage(13, 16);

        Character.clearMyCharacter();
        screen = CharacterCreateScreen.instance();
        CharacterCreateScreen.selectedRace = 1;
        CharacterCreateScreen.focusRow = 1;
        // Index 1 matches selectedRace, and these tables must be filled before applyRaceMap is
        // called.
        CharCreationMaps.tileCols[1] = columns;
        CharCreationMaps.tileRows[1] = rows;
        CharCreationMaps.tiles[1] = cells;
        CharCreationMaps.tileTypes[1] = new int[cells.Length];
        CharCreationMaps.decorations[1] = decorations;
        screen.applyRaceMap();
        MapScene.current.tileImages = Enumerable.Range(0, 100).Select(_ => (Image?)Image.createImage(24, 24)).ToArray();
        PaintFrame();
        Console.WriteLine($"// one frame: {renderer.draws} draws");
    }

    /// <summary>
    /// Returning a value hands BenchmarkDotNet a result to consume, so the work cannot be optimised
    /// away.
    /// </summary>
    [Benchmark]
    public int PaintFrame()
    {
        g.reset();
        GameCanvas.gameTick++;
        screen.tick();
        screen.paint(g);
        return screen.animFrame;
    }
}
