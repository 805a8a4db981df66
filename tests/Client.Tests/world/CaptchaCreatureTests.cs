/*
 * Checks the creature that carries the captcha picture and the typed letters beside the player.
 * Nearly everything happens in one paint call, which picks a goal from the player's place and
 * facing, moves the creature part of the way, and draws it with the picture and box above.
 * Position, remainder, goal and the dive and leave flags are static, so tests set them directly
 * and then paint frames one by one. The constructor and disposal reset them together with the
 * camera and the challenge held by the game screen.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class CaptchaCreatureTests : IDisposable
{
    private readonly Image picture = Image.createImage(30, 10), sheet = Image.createImage(40, 120);

    /// <summary>
    /// With the camera at (100, 50), map and screen positions differ on both axes, so mixing them
    /// up would show. The sheet is set after the reset.
    /// </summary>
    public CaptchaCreatureTests()
    {
        CaptchaCreature.reset();
        CaptchaCreature.sheet = sheet;
        Character.clearMyCharacter();
        (MapScene.current.cameraX, MapScene.current.cameraY, GameCanvas.gameTick, Graphics.zoom) = (100, 50, 0, 1);
        (GameScreen.captchaImage, GameScreen.captchaTyped, GameScreen.captchaMonster) = (picture, "-----", new Monster());
        DataEffects.effects.removeAllElements();
    }

    public void Dispose()
    {
        CaptchaCreature.reset();
        CaptchaCreature.sheet = null;
        (MapScene.current.cameraX, MapScene.current.cameraY, GameCanvas.gameTick) = (0, 0, 0);
        (GameScreen.captchaImage, GameScreen.captchaTyped, GameScreen.captchaMonster) = (null, "", null);
        DataEffects.effects.removeAllElements();
        Character.clearMyCharacter();
    }

    /// <summary>One frame with the player at map (300, 350), that is screen (200, 300).</summary>
    private static RecordingGraphics Frame()
    {
        var g = new RecordingGraphics();
        CaptchaCreature.paintCaptcha(g, 300, 350);
        return g;
    }

    /// <summary>
    /// Colours are compared in the form in which the recorder stores them, so the plain value is
    /// converted first.
    /// </summary>
    private static int White => RecordingGraphics.Noted(0xFFFFFF);

    private static (int x, int y) Pos => (CaptchaCreature.posX, CaptchaCreature.posY);

    /// <summary>
    /// The resting place is 20 px behind the player and 40 px above: facing right, 200 - 20 = 180
    /// and 300 - 40 = 260. Two hundred frames are enough for the slowing approach to finish. The
    /// picture is centred 40 px above the creature, and the body is drawn 3 px lower and flipped
    /// when the player faces left.
    /// </summary>
    [Theory]
    [InlineData(1, 180)]
    [InlineData(-1, 220)]
    public void ACreatureBesideAStillPlayerSettlesBehindItWithThePictureAndBoxAbove(int facing, int x)
    {
        Character.myCharacter.dir = facing;
        RecordingGraphics g = null!;
        for (int i = 0; i < 200; i++) g = Frame();
        Assert.Equal((x, 260), Pos);
        var drawn = g.recorded.Where(c => c.op == "region").ToList();
        var shown = drawn.Single(c => c.image == picture);
        Assert.Equal((x, 220, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y), (shown.x, shown.y, shown.anchor));
        // the white box of the typed letters: 50 × 20 with its top at y − 70
        Assert.Equal(new[] { (x - 19, 191, 38, 18), (x - 24, 196, 48, 8) },
            g.recorded.Where(c => c.op == "fill" && c.colour == White).Select(c => (c.x, c.y, c.w, c.h)));
        var body = drawn.Single(c => c.image == sheet);
        Assert.Equal((x, 263, facing == 1 ? Graphics.TRANSFORM_NONE : Graphics.TRANSFORM_FLIP_H), (body.x, body.y, body.transform));
    }

    /// <summary>
    /// A frame adds four times the distance to the remainder, and 16 units make one pixel. At 3 px
    /// away the first frame gives 12, the second 24, that is one pixel and 8 left. At 2 px away, 8
    /// + 8 makes the next pixel. The last pixel then needs four frames of 4 units, so the goal is
    /// reached on the seventh.
    /// </summary>
    [Fact]
    public void AGoalThreePixelsAwayIsReachedOnTheSeventhFrameWithoutOvershooting()
    {
        // the player is still, so the goal stays put: 3 px right of the start on x and on y
        CaptchaCreature.posX = 177;
        CaptchaCreature.posY = 257;
        Character.myCharacter.dir = 1;
        var xs = new List<(int pos, int rem)>();
        for (int i = 0; i < 7; i++)
        {
            Frame();
            xs.Add((CaptchaCreature.posX, CaptchaCreature.remX));
        }
        Assert.Equal(new[] { (177, 12), (178, 8), (179, 0), (179, 4), (179, 8), (179, 12), (180, 0) }, xs);
        Assert.Equal((180, 260, 0), (CaptchaCreature.posX, CaptchaCreature.posY, CaptchaCreature.remY));
        Frame();
        Assert.Equal((180, 260), Pos);
    }

    /// <summary>
    /// While diving, the goal is the player's own screen point, (200, 300). After five frames the
    /// flag clears itself and the goal returns to the resting place at (180, 260).
    /// </summary>
    [Fact]
    public void ADiveHeadsForThePlayerForExactlyFiveFrames()
    {
        Character.myCharacter.dir = 1;
        CaptchaCreature.diving = true;
        var goals = new List<(int, int)>();
        for (int i = 0; i < 7; i++)
        {
            Frame();
            goals.Add((CaptchaCreature.goalX, CaptchaCreature.goalY));
        }
        Assert.Equal(Enumerable.Repeat((200, 300), 5).Concat(Enumerable.Repeat((180, 260), 2)), goals);
        Assert.False(CaptchaCreature.diving);
    }

    /// <summary>
    /// The burst belongs to the map, so the camera is added to the screen position: 180 + 100 = 280
    /// and 260 + 50 = 310. The leave flag is used up in the same frame, and the goal ends at the
    /// camera offset with its sign turned.
    /// </summary>
    [Fact]
    public void TheEndBurstsAtTheMapPositionAndClearsTheChallenge()
    {
        (CaptchaCreature.posX, CaptchaCreature.posY) = (180, 260);
        CaptchaCreature.leaveNow = true;
        Frame();
        Assert.Null(GameScreen.captchaMonster);
        Assert.False(CaptchaCreature.leaveNow);
        var e = Assert.IsType<Effect>(Assert.Single(Enumerable.Range(0, DataEffects.effects.size()).Select(i => DataEffects.effects.elementAt(i))));
        Assert.Equal((18, 280, 310), (e.effectId, e.x, e.y));
        Assert.Equal((-100, -50), (CaptchaCreature.goalX, CaptchaCreature.goalY));
    }

    /// <summary>
    /// The game tick stays 0 here, so the animation must count paint calls. Five paints show one 40
    /// px frame, and the sixteenth is back at frame 0.
    /// </summary>
    [Fact]
    public void TheSheetStepsThroughThreeFramesEveryFifthPaint()
    {
        var frames = new List<int>();
        for (int i = 0; i < 16; i++) frames.Add(Frame().recorded.Single(c => c.image == sheet).sy / 40);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 0 }, frames);
    }
}
