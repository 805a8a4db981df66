/*
 * Checks the size of the view, the camera's start, easing and dragging, and the layout of the
 * skill buttons. Canvas size, map grid and player must be set before setupViewport, which derives
 * the camera and its limits from them. followCamera and dragCamera then move the camera one frame
 * per call. All of these values are static, so Dispose puts back what the tests change.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class GameScreenViewTests : IDisposable
{
    private readonly MapFixture map = new();
    /// <summary>
    /// Field initialisers run before the test body, so these hold the values from before any test
    /// changes the canvas.
    /// </summary>
    private readonly int oldWidth = GameCanvas.width, oldHeight = GameCanvas.height;
    private readonly bool oldTouch = GameCanvas.isTouch;

    public void Dispose()
    {
        GameCanvas.width = oldWidth;
        GameCanvas.height = oldHeight;
        GameCanvas.isTouch = oldTouch;
        GameScreen.padMode = 0;
        GameScreen.optOnScreenSkillsWide = 0;
        GameScreen.dragging = GameScreen.dragMoved = false;
        GameCanvas.pointerTouched = GameCanvas.pointerUp = false;
        map.Dispose();
    }

    /// <summary>
    /// Starts from a new own character, so no state of an earlier one, such as a released camera,
    /// affects the view.
    /// </summary>
    private static Character Player(int x, int y, int direction)
    {
        Character.clearMyCharacter();
        var me = Character.myCharacter;
        me.x = x;
        me.y = y;
        me.dir = direction;
        return me;
    }

    private static void Canvas(int w, int h)
    {
        GameCanvas.width = w;
        GameCanvas.height = h;
    }

    [Fact]
    public void AWideViewOnAFiftyByTwentyTwoMap()
    {
        // The margins come from the canvas: 512 / 6 is 85, and two thirds of 300 is 200. 512 px
        // touch 22 tiles of 24 px, and 2 spare ones make 24 across.
        Canvas(512, 300);
        MapFixture.Grid(50, 22, new int[50 * 22]);
        Player(120, 216, 1);
        GameScreen.setupViewport(true, -1, -1);
        Assert.Equal(85, GameScreen.viewWidth16);
        Assert.Equal(200, GameScreen.viewHeight23);
        Assert.Equal(24, GameScreen.tilesAcross);
        Assert.Equal(14, GameScreen.tilesDown);
        // 120 − 256 + 85 = −51, held at the left limit
        Assert.Equal((24, 24), (MapScene.current.cameraX, MapScene.current.cameraTargetX));
        // The player's y less the 200 px above it: 216 - 200 = 16.
        Assert.Equal((16, 16), (MapScene.current.cameraY, MapScene.current.cameraStartY));
        Assert.Equal((0, 24), (GameScreen.firstTileX, GameScreen.lastTileX));
        Assert.Equal((0, 14), (GameScreen.firstTileY, GameScreen.lastTileY));
        // The right limit stops one column short of the map's 50, as the left limit of 24 does on
        // its side.
        Assert.Equal(24 * 49 - 512, MapScene.current.cameraMaxX);
    }

    [Fact]
    public void AGivenPointUsesTheHeightLessOneHundredTwenty()
    {
        Canvas(480, 800);
        MapFixture.Grid(100, 60, new int[100 * 60]);
        // The player stands at 0, so the camera values below can only come from the given point
        // 1000, 700.
        Player(0, 0, -1);
        GameScreen.setupViewport(true, 1000, 700);
        Assert.Equal(20 + 2, GameScreen.tilesAcross);
        Assert.Equal(133, GameScreen.hudRowHeight);
        // 680 is the height of 800 less 120, and 80 is a sixth of the width, subtracted because
        // the player faces left. In y, two thirds of 800 is 533.
        Assert.Equal(1000 - 680 - 80, MapScene.current.cameraX);
        Assert.Equal(700 - 533, MapScene.current.cameraY);
    }

    [Fact]
    public void TheCameraEasesAQuarterOfTheWayWithSixteenthsCarried()
    {
        Canvas(320, 240);
        MapFixture.Grid(100, 40, new int[100 * 40]);
        Player(500, 500, 1);
        GameScreen.setupViewport(true, -1, -1);
        // the sixteenths an earlier frame carried are not this test's
        (MapScene.current.cameraFracX, MapScene.current.cameraFracY, GameScreen.subScreenShown) = (0, 0, false);
        int start = MapScene.current.cameraX;
        MapScene.current.cameraTargetX = start + 10;
        GameScreen.followCamera();
        // 40 sixteenths: 2 px moved, 8 carried
        Assert.Equal(start + 2, MapScene.current.cameraX);
        Assert.Equal(8, MapScene.current.cameraFracX);
        GameScreen.followCamera();
        // 8 px remain, a quarter of which is 32 sixteenths; with the 8 carried that makes 40
        // again, so 2 px more.
        Assert.Equal(start + 4, MapScene.current.cameraX);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(16, true)]
    public void AShortDragStaysATapAndALongOnePans(int distance, bool pans)
    {
        Canvas(320, 240);
        MapFixture.Grid(100, 40, new int[100 * 40]);
        // Far from the left limit, so a pan of 16 px is not cut short.
        Player(1200, 500, 1);
        GameScreen.setupViewport(true, -1, -1);
        int x0 = MapScene.current.cameraX;
        GameCanvas.pointerX = 100;
        GameCanvas.pointerY = 100;
        GameCanvas.pointerTouched = true;
        // The first call only records where the finger went down; the second, with the release,
        // decides between tap and pan.
        GameScreen.dragCamera();
        GameCanvas.pointerX = 100 + distance;
        GameCanvas.pointerUp = true;
        GameScreen.dragCamera();
        Assert.Equal(pans ? x0 - distance : x0, MapScene.current.cameraX);
        // A pan uses up the release, so it is not also taken as a tap; a short drag leaves it for
        // the tap handling.
        Assert.Equal(!pans, GameCanvas.pointerUp);
        Assert.False(GameScreen.dragging);
        // After a pan the camera no longer follows the player, otherwise it would ease straight
        // back.
        Assert.Equal(!pans, Character.myCharacter.cameraFollow);
    }

    [Fact]
    public void TwelveTouchSkillsMakeTwoRowsOfSixOrOneRowWithTheOption()
    {
        Canvas(320, 240);
        GameCanvas.isTouch = true;
        GameScreen.layoutSkillButtons();
        Assert.Equal(new[] { 0, 30, 60, 90, 120, 150, 0, 30, 60, 90, 120, 150 }, GameScreen.skillButtonXs);
        Assert.Equal(6, GameScreen.skillButtonYs.Count(y => y == GameScreen.skillBarTop));
        GameScreen.optOnScreenSkillsWide = 1;
        // The option is read only when the buttons are laid out, so the layout must run again
        // after the change.
        GameScreen.layoutSkillButtons();
        Assert.All(GameScreen.skillButtonYs, y => Assert.Equal(GameScreen.skillBarTop, y));
    }

    [Fact]
    public void TwelveKeypadSkillsPutSevenBelowAndFiveAbove()
    {
        Canvas(320, 240);
        GameCanvas.isTouch = false;
        // setupViewport lays out the buttons itself, so no separate call is needed here.
        GameScreen.setupViewport(true, -1, -1);
        Assert.Equal(7, GameScreen.skillButtonYs.Count(y => y == GameScreen.skillBarTop));
        // Buttons 7 to 11 form the upper row, which starts again at x 0 with the same spacing of
        // 30 px.
        Assert.Equal(new[] { 0, 30, 60, 90, 120 }, GameScreen.skillButtonXs[7..]);
    }
}
