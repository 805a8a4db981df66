/*
 * Checks where the world map draws its head, task marker, arrows, hand and names, and when it
 * opens, closes and loads its picture. Tests set the player's planet, map and task through At,
 * then open the map and paint it onto a recording renderer. The list's corner is at (2, 80), so
 * with the view at (0, 0) a map entry at (x, y) appears at (2 + x, 80 + y). Much of the state is
 * static, so it is saved before each test and restored in Dispose.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The world map: where the head, the task marker, its arrows, the hand and the names stand.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class WorldMapTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private readonly HeldSmallImages small = new(4);
    /// <summary>
    /// These initialisers run in order after the fixture's, so they save the values the fixture
    /// left, and Dispose puts them back before disposing of the fixture.
    /// </summary>
    private readonly int savedMap = MapScene.current.mapId;
    private readonly int[] savedTaskMaps = GameScreen.taskMapIds;
    private readonly PartTemplate?[] savedParts = GameScreen.partTemplates;
    private readonly bool savedTouch = GameCanvas.isTouch;
    private readonly Image? savedHand = Panel.handImage;
    private Panel P => fx.Panel;

    public WorldMapTests()
    {
        // Each name carries its map id, so a recorded text tells which map was named.
        MapScene.current.mapNames = [.. Enumerable.Range(0, 64).Select(i => "m" + i)];
        var head = new PartTemplate(0);
        // Image id 2 is how a test recognises the player's head among the drawn small images.
        head.images![0] = new PartImage { imageId = 2 };
        GameScreen.partTemplates = [head];
        Panel.handImage = Image.createImage(10, 10);
        // 255 means that no planet's picture is loaded, so the first opening in each test has to
        // load one.
        Panel.loadedPlanet = 255;
        P.listX = 2;
    }

    public void Dispose()
    {
        MapScene.current.mapId = savedMap;
        GameScreen.taskMapIds = savedTaskMaps;
        GameScreen.partTemplates = savedParts;
        GameCanvas.isTouch = savedTouch;
        Panel.handImage = savedHand;
        Panel.worldMapImage = null;
        Panel.loadedPlanet = 255;
        small.Dispose();
        fx.Dispose();
    }

    // The player on a map of a planet, with a task whose step leads to the task map (-1 for no task).
    private void At(int planet, int map, int taskMap)
    {
        (MapScene.current.planetId, MapScene.current.mapId, MapScene.current.mapName) = ((sbyte)planet, map, "m" + map);
        Character.myCharacter.task = taskMap < 0 ? null : new TaskInfo(5, 0, "", "", [], [], 0, []);
        // The task made above is at step 0, so the single entry here is the map its current step
        // leads to.
        GameScreen.taskMapIds = [taskMap];
    }

    private void OpenAndPaint(int tick = 1)
    {
        // Opening chooses its own view, so the view is reset only afterwards. Without that, the
        // expected positions would depend on the current map.
        P.openWorldMap();
        (P.mapViewX, P.mapViewY) = (0, 0);
        fx.Clear();
        GameCanvas.gameTick = tick;
        P.paintWorldMap(fx.G);
    }

    [Fact]
    public void TheTaskMarkerBlinksThreeFramesInFourOnItsMap()
    {
        At(0, 21, 30);
        var shown = new List<bool>();
        // Eight ticks cover two full blinks: the marker is missing at ticks 0 and 4, the multiples
        // of four, and drawn at the others.
        for (int tick = 0; tick < 8; tick++)
        {
            OpenAndPaint(tick);
            var marks = fx.Draws(ItemMap.flareImage);
            shown.Add(marks.Count == 1);
            Assert.All(marks, m => Assert.Equal((2 + 233, 80 + 120), (m.x, m.y)));
        }
        Assert.Equal(new[] { false, true, true, true, false, true, true, true }, shown);
    }

    [Fact]
    public void ATaskOnAnotherPlanetStandsOnTheCrossingAndTheArrowsPointThere()
    {
        // Map 7 has no place on planet 0, so the marker falls back to the entry of map 24, where
        // the way to the other planet is.
        At(0, 21, 7);
        P.openWorldMap();
        (P.mapViewX, P.mapViewY) = (100, 100);
        GameCanvas.gameTick = 1;
        P.paintWorldMap(fx.G);
        // entry 4 (map 24) is at (61, 88): left of and above the view
        var mark = Assert.Single(fx.Draws(ItemMap.flareImage));
        // This gives (-37, 68), beyond the list's left edge at 2 and its top at 80, so both arrows
        // are due.
        Assert.Equal((2 + 61 - 100, 80 + 88 - 100), (mark.x, mark.y));
        // the list is 240 x 204: the left arrow at mid-height, the top arrow at mid-width
        var arrows = fx.Draws(Monster.hpBarImage).Select(a => (a.transform, a.x, a.y, a.anchor));
        Assert.Equal(new[] { (5, 2 + 5, 80 + 102 - 4, SharedConstants.ANCHOR_TOP_LEFT), (1, 2 + 120, 80 + 5, 17) }, arrows);
    }

    [Fact]
    public void AMapNearTheLeftEdgeHasItsNameLeftAligned()
    {
        // Outside touch mode the hand is drawn without any tap.
        GameCanvas.isTouch = false;
        At(0, 42, -1);
        OpenAndPaint();
        // map 42 stands at x 10: its name starts at 12, as the current map and under the cursor
        var names = fx.Hud.Texts(fx.FontOf).Where(t => t.font == nameof(BitmapFont.fontBoldYellow) && t.text == "m42").ToList();
        // The cursor opens on the current map, so the same name is painted twice at one place,
        // once for the map and once for the cursor.
        Assert.Equal(2, names.Count);
        Assert.All(names, n => Assert.Equal((12, BitmapFont.ALIGN_LEFT), (n.x, n.align)));
        Assert.Single(fx.Draws(Panel.handImage));
    }

    [Fact]
    public void InTouchModeTheHandWaitsForATapNearAMapAndHidesWhileDragging()
    {
        GameCanvas.isTouch = true;
        At(0, 21, -1);
        (P.mapTouchX, P.mapTouchY) = (-100, -100);
        OpenAndPaint();
        Assert.Empty(fx.Draws(Panel.handImage));
        // a tap near map 30 (233, 120)
        (P.mapTouchX, P.mapTouchY) = (2 + 230, 80 + 125);
        fx.Clear();
        P.paintWorldMap(fx.G);
        var hand = Assert.Single(fx.Draws(Panel.handImage));
        Assert.Equal((2 + 233, 80 + 120, SharedConstants.ANCHOR_TOP_RIGHT), (hand.x, hand.y, hand.anchor));
        Assert.Contains(fx.Strings(), s => s == "m30");
        // The tap is still in place, so the hand's absence comes from the dragging alone.
        P.mapDragging = true;
        fx.Clear();
        P.paintWorldMap(fx.G);
        Assert.Empty(fx.Draws(Panel.handImage));
    }

    [Fact]
    public void AMapOffThePlanetPutsTheHeadAtTheCorner()
    {
        At(0, 7, -1);
        OpenAndPaint();
        var head = Assert.Single(small.Drawn(fx.G));
        Assert.Equal((2, 2 - 1, 80 + 4, SharedConstants.ANCHOR_CENTER), (head.id, head.call.x, head.call.y, head.call.anchor));
    }

    [Fact]
    public void EveryCloseLetsTheNextOpeningLoadThePictureAgain()
    {
        At(0, 21, -1);
        using var log = new LogCapture();
        P.openWorldMap();
        // The second opening finds the picture loaded and logs nothing. Closing sets the planet
        // back to 255, so the third one loads again: two log lines for three openings.
        P.openWorldMap();
        P.closeWorldMap();
        Assert.Equal((Panel.TYPE_MAIN, 255), (P.type, Panel.loadedPlanet));
        P.openWorldMap();
        Assert.Equal(2, log.Lines.Count(l => l.Line == "LOAD TAM HINH"));
    }

    /// <summary>
    /// Map 63 has a name but no place in the planet's table, and planet 3 has no table. Both must
    /// leave the panel type as it was and give -1 as the x positions.
    /// </summary>
    [Theory]
    [InlineData(0, 63)]
    [InlineData(3, 21)]
    public void MapsPastTheTableAndUnknownPlanetsOpenNothing(int planet, int map)
    {
        At(planet, map, -1);
        P.openWorldMap();
        Assert.Equal(Panel.TYPE_MAIN, P.type);
        Assert.Equal((-1, -1), (Panel.currentMapX(), Panel.taskMapX()));
    }

    [Fact]
    public void OnTheSecondPlanetTheCursorStartsOnTheCurrentMap()
    {
        At(1, 25, -1);
        P.openWorldMap();
        // The cursor is kept in screen coordinates: the list's corner plus the map's place at (24,
        // 95).
        Assert.Equal((Panel.TYPE_MAP, 2 + 24, 80 + 95), (P.type, P.mapCursorX, P.mapCursorY));
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    public void TheFirstTasksStepsSetTheMapHints(int step, int taskId, bool notice)
    {
        At(0, 21, -1);
        (GameScreen.worldMapHint, GameScreen.worldMapHint2) = (false, false);
        // Replaces the missing task that At has just set. Step 2 of task 0 raises the first hint
        // and step 3 the second.
        Character.myCharacter.task = new TaskInfo((short)taskId, step, "", "", [], [], 0, []);
        P.openWorldMap();
        // Exactly one of the hints must be on, so both are cleared beforehand; they are static and
        // are cleared again for later tests.
        Assert.Equal((notice, !notice), (GameScreen.worldMapHint, GameScreen.worldMapHint2));
        (GameScreen.worldMapHint, GameScreen.worldMapHint2) = (false, false);
    }
}
