/*
 * Puts the shared state behind weather, arrival craft, map items and characters back to an empty
 * scene, both before and after a test. The static helpers then build what a test needs: a map with
 * or without a floor, item templates and numbered animations. Others read the results back as
 * plain lists. The helpers write to the same static state that Reset clears, so they have to be
 * called after the fixture is made.
 */
namespace Oriel.Tests;

/// <summary>An empty map on the 512 × 300 canvas, with no weather, crafts, items or characters, and back afterwards.</summary>
public sealed class AmbienceFixture : IDisposable
{
    /// <summary>
    /// Built by its initializer before the constructor calls Reset, and disposed after the last
    /// Reset. The scene made in Reset therefore replaces the one MapFixture left, and MapFixture
    /// has the final word on cleanup.
    /// </summary>
    private readonly MapFixture map = new();
    public readonly RecordingGraphics g = new();

    public AmbienceFixture() => Reset();

    public void Dispose()
    {
        Reset();
        map.Dispose();
    }

    private static void Reset()
    {
        BackgroundEffect.resetShared();
        ArrivalCraft.resetShared();
        ItemMap.resetShared();
        MapScene.current = new MapScene();
        FlyingTexts.Clear();
        GameScreen.infoLine.popup.clear();
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        GameScreen.partTemplates = Array.Empty<PartTemplate?>();
        GameScreen.shakeFrames = 0;
        GameScreen.infoBoxHeld = false;
        LayerEffect.layer1.removeAllElements();
        ItemTemplates.clear();
        Monster.ResetClassState();
        Character.clearMyCharacter();
        Character.waitingForMap = false;
        MessageController.holdFlag = false;
        SoundManager.instance.playCount = 0;
        GameCanvas.width = 512;
        GameCanvas.height = 300;
        GameCanvas.lowGraphic = false;
        GameCanvas.loadingMap = false;
        GameCanvas.bgType3Flag = false;
        GameCanvas.currentScreen = null;
        GameCanvas.gameTick = 0;
        GameCanvas.objectYOffset = 12;
        SystemServices.clientType = 4;
        CommonUtil.initTrig();
    }

    /// <summary>An empty map of the size with a floor row at <paramref name="floorRow"/> (none when negative).</summary>
    public static void Map(int columns, int rows, int floorRow = -1)
    {
        MapFixture.Grid(columns, rows, new int[columns * rows]);
        if (floorRow < 0) return;
        // Flags are stored row by row. With 50 columns and floor row 8, entries 400 to 449 become
        // floor.
        for (int c = 0; c < columns; c++) MapScene.current.tileFlags[floorRow * columns + c] = TileMap.FloorFlag;
    }

    /// <summary>
    /// The template stays registered under its id for all code until the next Reset clears the
    /// table.
    /// </summary>
    public static ItemTemplate Template(int id, int type, string name = "Item", int icon = 7)
    {
        var t = new ItemTemplate((short)id, (sbyte)type, 0, name, "", 0, 0, (short)icon, 0, false);
        ItemTemplates.register(t);
        return t;
    }

    /// <summary>Animation templates for every id up to <paramref name="count"/>, so effects can be counted.</summary>
    public static void UseAnimations(int count = 200)
    {
        var table = new AnimTemplate?[count];
        // A template with id n sits at index n - 1, so the default covers ids 1 to 200. Each has a
        // single frame.
        for (int i = 0; i < count; i++) table[i] = new AnimTemplate(i + 1, new[] { new AnimFrame(0, 0, 1) });
        GameScreen.animationTemplates = table;
    }

    /// <summary>The ids of the animations started at a point.</summary>
    public static List<(int id, int x, int y, int transform)> Started() => Enumerable.Range(0, LayerEffect.layer1.size())
        .Select(LayerEffect.layer1.elementAt).OfType<AnimEffect>().Select(e => (e.template.id, e.x, e.y, e.transform)).ToList();

    /// <summary>
    /// The result is a new list, so a test can walk it while game code adds or removes items.
    /// </summary>
    public static List<ItemMap> Items() =>
        Enumerable.Range(0, MapScene.current.itemsInMap.size()).Select(MapScene.current.itemsInMap.elementAt).OfType<ItemMap>().ToList();

    public static List<BackgroundEffect> Effects() =>
        Enumerable.Range(0, BackgroundEffect.effects.size()).Select(BackgroundEffect.effects.elementAt).OfType<BackgroundEffect>().ToList();
}
