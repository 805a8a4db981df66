/*
 * Checks where TaskGuide puts its hand, arrow and hint for a given task and step. The guide, the
 * map, the panel and the canvas are static state, so the constructor sets up a known window and
 * Reset wipes the guide before and after each case. A test puts a task on the character with Task,
 * adds a monster, waypoint or NPC to the current map, calls TaskGuide.update and reads the result
 * through Pointer. Painting goes to a RecordingGraphics, whose calls are then compared.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The task guide in the default window (512 × 300): where the hand points by task and step, the edge arrow
/// and the twitch.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TaskGuideTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly MapFixture map = new();
    private static Character me => Character.myCharacter;

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one. The window is 512 ×
    /// 300 with the camera at (0, 0), so map and canvas coordinates coincide, and the character
    /// stands in the middle, from where the edge arrow cases are reckoned.
    /// </summary>
    public TaskGuideTests()
    {
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (512, 300, 256, 150);
        (GameScreen.viewWidth, GameScreen.viewHeight) = (512, 300);
        (MapScene.current.cameraX, MapScene.current.cameraY) = (0, 0);
        // The clearing has to come before the position and mana are set, or it would wipe them.
        // Mana is left above zero so that the hand is not sent to the bean button.
        Character.clearMyCharacter();
        (me.x, me.y, me.mp) = (256, 150, 10);
        GameCanvas.isTouch = true;
        GameCanvas.currentScreen = GameScreen.instance;
        GameScreen.instance.menuCommand.x = 0;
        GameScreen.instance.menuCommand.y = 50;
        (GameScreen.beanButtonX, GameScreen.beanButtonY) = (467, 255);
        Reset();
    }

    /// <summary>
    /// Waypoints, NPCs, the arrow image and the NPC templates are not touched here, so a test that
    /// needs them out of the way afterwards has to see to it itself.
    /// </summary>
    private static void Reset()
    {
        TaskGuide.pointerX = TaskGuide.pointerY = TaskGuide.animCounter = TaskGuide.orientation = TaskGuide.tapAnim = 0;
        TaskGuide.animating = TaskGuide.pressed = TaskGuide.tabOpenedInTask2 = TaskGuide.tabOpenedInTask3 = TaskGuide.afterTab = false;
        TaskGuide.hide();
        MapScene.current.monstersInMap.removeAllElements();
        MapScene.current.itemsInMap.removeAllElements();
        FlyingTexts.Clear();
        MessagePopup.current = null;
        GameCanvas.menu.showing = false;
        GameCanvas.panel = null;
    }

    /// <summary>
    /// The guide and the map lists are emptied while the fixtures still stand; those go last, in
    /// the reverse order of their creation.
    /// </summary>
    public void Dispose()
    {
        Reset();
        GameCanvas.currentScreen = null;
        Character.clearMyCharacter();
        map.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Texts, steps and counts stay empty, so the guide can only go by the task id and the step
    /// index.
    /// </summary>
    private static void Task(int id, int step) => me.task = new TaskInfo((short)id, step, "", "", [], [], 0, []);

    private static (int, int) Pointer => (TaskGuide.pointerX, TaskGuide.pointerY);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    public void WithATalkPopupOpenTheHandSitsAtTheBottomCentre(int task, int step)
    {
        Task(task, step);
        // The popup wins over whatever target the task has, which is why four unrelated task and
        // step pairs expect the same point: half the width, 256, and 15 pixels above the bottom,
        // 300 - 15 = 285.
        MessagePopup.current = new MessagePopup();
        TaskGuide.update();
        Assert.Equal((256, 285), Pointer);
        Assert.True(TaskGuide.visible);
    }

    [Fact]
    public void WithoutATaskOrOnAnotherScreenNothingIsDrawn()
    {
        var hand = Panel.handImage;
        var g = new RecordingGraphics();
        // The constructor has just cleared the character, so this first round runs without a task.
        // The second round has a task but a foreign screen, and both must leave the same recorder
        // empty.
        TaskGuide.update();
        TaskGuide.paint(g);
        Task(2, 0);
        GameCanvas.currentScreen = new CanvasTestKit.ProbeScreen();
        TaskGuide.update();
        TaskGuide.paint(g);
        Assert.False(TaskGuide.visible || TaskGuide.showArrow);
        Assert.Empty(g.recorded);
    }

    [Fact]
    public void InTheFirstTaskTheFirstLivingMonsterIsMarkedThenPointedAt()
    {
        Task(1, 0);
        // The dead monster comes first in the list, so a guide that simply took the first entry
        // would be caught.
        var dead = new Monster { x = 50, y = 60, status = 0 };
        var living = new Monster { x = 300, y = 200, status = 2 };
        MapScene.current.monstersInMap.addElement(dead);
        MapScene.current.monstersInMap.addElement(living);
        TaskGuide.update();
        Assert.True(living.guideMarked);
        // The first update only sets the mark and leaves the pointer where Reset put it. The
        // second one moves it to 5 pixels below the monster's y, 200 + 5 = 205.
        Assert.Equal((0, 0), Pointer);
        TaskGuide.update();
        Assert.Equal((300, 205), Pointer);
        Assert.True(TaskGuide.inWorld);
        Assert.False(dead.guideMarked);
    }

    /// <summary>
    /// The arrow sits 10 pixels inside the edge: 502 or 10 across, 290 or 10 down. In the last two
    /// rows the target is off in both directions, and the larger distance from the character picks
    /// the edge: (700, -100) is 444 across and 250 up, so right; (-100, 700) is 356 across and 550
    /// down, so bottom.
    /// </summary>
    [Theory]
    [InlineData(256, 600, 5, 256, 290)]
    [InlineData(900, 180, 0, 502, 160)]
    [InlineData(-400, 100, 3, 10, 160)]
    [InlineData(200, -500, 6, 256, 10)]
    [InlineData(700, -100, 0, 502, 160)]
    [InlineData(-100, 700, 5, 256, 290)]
    public void ATargetOutsideTheViewGetsTheBlinkingEdgeArrow(int x, int y, int transform, int ax, int ay)
    {
        Image arrow = Image.createImage(13, 16);
        GameScreen.taskArrowImage = arrow;
        try
        {
            Task(0, 0);
            // The guide aims 100 pixels left of the waypoint's first x and at its second y, so
            // these offsets make the pointer come out at exactly (x, y).
            MapScene.current.waypoints.addElement(new Waypoint((short)(x + 100), (short)(y - 40), (short)(x + 120), (short)y, true, false, ""));
            var drawn = new List<(int frame, RecordingGraphics.Call call)>();
            // Ten ticks, 20 to 29, cover one whole blink: the arrow is missing for the first five
            // and drawn for the last five, 25 to 29.
            for (int tick = 0; tick < 10; tick++)
            {
                GameCanvas.gameTick = 20 + tick;
                TaskGuide.update();
                Assert.Equal((x, y), Pointer);
                var g = new RecordingGraphics();
                TaskGuide.paint(g);
                // Only draws of the arrow image are kept, each with its tick, so other drawing
                // cannot disturb the count.
                drawn.AddRange(g.recorded.Where(c => c.image == arrow).Select(c => (tick, c)));
            }
            Assert.Equal(new[] { 5, 6, 7, 8, 9 }, drawn.Select(d => d.frame));
            Assert.All(drawn, d => Assert.Equal((transform, ax, ay, 3, 13, 16), (d.call.transform, d.call.x, d.call.y, d.call.anchor, d.call.w, d.call.h)));
        }
        finally
        {
            // Reset does not clear this image, so it would stay set for later tests.
            GameScreen.taskArrowImage = null;
        }
    }

    /// <summary>The moves of the pointer over one twitch after the fifty idle frames, from (100, 100).</summary>
    private static List<(int, int)> TwitchMoves(int tapAnim, int orientation)
    {
        (TaskGuide.pointerX, TaskGuide.pointerY, TaskGuide.tapAnim, TaskGuide.orientation) = (100, 100, tapAnim, orientation);
        var moves = new List<(int, int)>();
        // The guide waits through these calls with the pointer at rest; by the fiftieth the twitch
        // must have begun.
        for (int f = 0; f < 50; f++) TaskGuide.twitch();
        Assert.True(TaskGuide.animating);
        var at = Pointer;
        // The cap of 12 frames makes a twitch that does not end fail the assertion below instead
        // of hanging the test.
        for (int f = 0; f < 12 && TaskGuide.animating; f++)
        {
            TaskGuide.twitch();
            // Frames in which the pointer rests are left out, so the list tells the order and size
            // of the moves but not their timing.
            if (Pointer != at) moves.Add((TaskGuide.pointerX - at.Item1, TaskGuide.pointerY - at.Item2));
            at = Pointer;
        }
        Assert.False(TaskGuide.animating || TaskGuide.pressed);
        Assert.Equal((100, 100), Pointer);
        return moves;
    }

    /// <summary>
    /// The moves are flat x, y pairs. In the first row x goes 4 - 2 + 2 - 2 - 2 = 0 and y goes -4 +
    /// 2 - 2 + 2 + 2 = 0. A twitch that did not cancel out would make the hand creep away from its
    /// target. Orientation 1 mirrors the x moves and keeps the y moves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 4, -4, -2, 2, 2, -2, -2, 2, -2, 2 })]
    [InlineData(1, 1, new[] { -4, -4, 2, 2, -2, -2, 2, 2, 2, 2 })]
    [InlineData(0, 0, new[] { 4, -4, -4, 4 })]
    [InlineData(0, 1, new[] { -4, -4, 4, 4 })]
    public void EachTwitchAddsUpToNothing(int tapAnim, int orientation, int[] moves)
    {
        Assert.Equal(moves.Chunk(2).Select(m => (m[0], m[1])), TwitchMoves(tapAnim, orientation));
        // the tap twitch flies its hint once, below the first moved point
        var hints = tapAnim == 1 ? new[] { ("Nhấn 2 lần", 100 + moves[0], 106, 0, 5, 7) } : [];
        // TwitchMoves above has to run first, as it is what flies the hint. The first move takes y
        // from 100 to 96 and the hint appears 10 below that, at 106; its x is 104 or 96 by
        // orientation.
        Assert.Equal(hints, FlyingTexts.Shown());
    }

    [Fact]
    public void TheNpcTargetTwitchesByTapOnTouchDevicesAndByPressOtherwise()
    {
        Task(0, 2);
        // All three entries hold 7, the template of the NPC below, so the match does not depend on
        // which entry is read.
        GameScreen.taskNpcTemplates = [7, 7, 7];
        MapScene.current.npcsInMap.addElement(new Npc(0, 0, 120, 140, 7, 0));
        try
        {
            TaskGuide.update();
            Assert.Equal(((120, 140), 1, true), (Pointer, TaskGuide.tapAnim, TaskGuide.inWorld));
            // The kind of twitch is chosen anew in each update, so switching the device flag is
            // enough to bring tapAnim from 1 back to 0.
            GameCanvas.isTouch = false;
            TaskGuide.update();
            Assert.Equal(0, TaskGuide.tapAnim);
        }
        finally
        {
            // Neither the NPC list nor the templates are covered by Reset, so they are put back
            // here even when an assertion fails.
            MapScene.current.npcsInMap.removeAllElements();
            GameScreen.taskNpcTemplates = [];
        }
    }
}
