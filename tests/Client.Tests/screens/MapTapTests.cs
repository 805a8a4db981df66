/*
 * Checks how taps on the map become walking, attacking or opening the chat log, by moving a
 * simulated finger and clock and running the screen's updates by hand. A tap is a press and a
 * release seen by separate updates, and a single tap acts after its delay has run out, so tests
 * advance the clock before looking at the target. Others call tapToMove directly to check the
 * choice of target alone. The effect layer, templates, marker cooldown and panel are static, so
 * the constructor prepares them and Dispose puts shared state back.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Taps on the map through the screen's key update on the desktop: the single tap that walks, the double tap
/// that acts, the drag that is no tap, the ground found under a tapped point and the marker shown there.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MapTapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the world is fresh each time.
    /// Initializers run in this order, so the two saved values below are read after the world is
    /// set up.
    /// </summary>
    private readonly TouchWorld t = new();
    private readonly AnimTemplate?[] oldEffects = GameScreen.animationTemplates;
    private readonly bool worldChat = Panel.showWorldChat;
    private Character me => t.me;
    private GameScreen screen => t.screen;

    public MapTapTests()
    {
        // Templates are looked up by id minus one, so id 5 would sit in slot 4. The three marker
        // ids used here are filled and the other slots stay null.
        var effects = new AnimTemplate?[140];
        foreach (int id in new[] { GameScreen.TapMarkEffect, GameScreen.MarkerAttack, GameScreen.MarkerTalk })
            effects[id - 1] = new AnimTemplate(id, []);
        GameScreen.animationTemplates = effects;
        LayerEffect.layer1.removeAllElements();
        GameScreen.markerCooldown = 0;
    }

    public void Dispose()
    {
        // Static state is put back before the world is disposed, and canFly is reset through that
        // world's player because some tests switch it off.
        GameScreen.chatLine = new NoticeBubble();
        GameCanvas.panel = null;
        Panel.showWorldChat = worldChat;
        LayerEffect.layer1.removeAllElements();
        GameScreen.animationTemplates = oldEffects;
        me.canFly = true;
        t.Dispose();
    }

    private void Frame(int millis = 0)
    {
        // The clock moves before the update, so the update already sees the new time; 0 runs
        // another update at the same moment.
        t.world.w.now += millis;
        screen.updateKey();
    }

    private void TapFrames(int x, int y)
    {
        // Press and release each get an update of their own, with the clock standing still between
        // them.
        t.finger.Press(x, y);
        Frame();
        t.finger.Release(x, y);
        Frame();
    }

    [Fact]
    public void ASingleTapWalksToTheGroundUnderItWithItsOwnCameraAfter300Ms()
    {
        me.canFly = false;
        int cameraX = MapScene.current.cameraX;
        TapFrames(250, 100);
        Assert.Null(me.moveTarget);
        // Moving the camera after the tap shows that the target was fixed at tap time: it stays at
        // the old cameraX + 250, not 50 further. At exactly 300 ms the walk is still held back,
        // and at 301 it starts.
        MapScene.current.cameraX += 50;
        Frame(300);
        Assert.Null(me.moveTarget);
        Frame(1);
        Assert.Equal((cameraX + 250, CombatWorld.FloorY), (me.moveTarget!.x, me.moveTarget.y));
        Assert.True(GameScreen.tapMoveFound);
    }

    [Fact]
    public void TwoReleases250MsApartOnOpenGroundDoNothingOnTheDesktop()
    {
        TapFrames(250, 100);
        t.world.w.now += 250;
        TapFrames(250, 100);
        // The second release uses up the pending tap, so tapTime is 0 and no walk follows even
        // once 400 ms have passed.
        Assert.Equal(0, GameScreen.tapTime);
        Frame(400);
        Assert.Null(me.moveTarget);
    }

    [Fact]
    public void AFirstTapFocusesAMonsterAndTheSecondAttacksIt()
    {
        Monster m = t.world.Mob(MapScene.current.cameraX + 250);
        // Turns a world height into a screen height by subtracting the camera, 10 px above the
        // floor where the monster stands.
        int screenY = CombatWorld.FloorY - MapScene.current.cameraY - 10;
        TapFrames(250, screenY);
        Assert.Same(m, me.mobFocus);
        Assert.Equal(0, GameScreen.markerCooldown);
        t.world.w.now += 250;
        TapFrames(250, screenY);
        Assert.Equal(10, GameScreen.markerCooldown);
        Assert.Equal(GameScreen.MarkerAttack, ((AnimEffect)LayerEffect.layer1.elementAt(0)!).template.id);
        // Waits past the single-tap delay to show that the attack left no walk behind.
        Frame(400);
        Assert.Null(me.moveTarget);
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(10, true)]
    public void OnlyADragOfAtMost15PxIsATap(int dx, bool walks)
    {
        t.finger.Press(250, 100);
        Frame();
        t.finger.Drag(250 + dx, 100);
        Frame();
        t.finger.Release(250 + dx, 100);
        Frame();
        // The wait exceeds the 300 ms delay, so a missing target means that the drag was refused
        // and not that the walk is still pending.
        Frame(301);
        Assert.Equal(walks, me.moveTarget != null);
    }

    /// <summary>
    /// Points up to 47 px from a side are moved onto the edge: 480 - 433 = 47 on the right, and 47
    /// itself on the left. The right edge is 20 columns of 24 px. The height stays as tapped and no
    /// marker is left pending.
    /// </summary>
    [Theory]
    [InlineData(460, 480)]
    [InlineData(433, 480)]
    [InlineData(30, 0)]
    [InlineData(1, 0)]
    [InlineData(47, 0)]
    public void ATapNearAMapEdgeWalksOffIt(int x, int targetX)
    {
        WalkWorld.Grid(20, 14);
        screen.tapToMove(x, 150);
        Assert.Equal((targetX, 150), (me.moveTarget!.x, me.moveTarget.y));
        Assert.False(GameScreen.tapMovePending);
    }

    /// <summary>
    /// The ground is at 192. A flier finds it from 150, 42 px below, but not from 100, 92 px below,
    /// and then goes to the tapped point itself; a player who cannot fly finds it from 100 too.
    /// When ground is found, the marker's top is the tapped height.
    /// </summary>
    [Theory]
    // point, can fly: the target, found, marker top
    [InlineData(379, 100, true, 100, false, 30)]
    [InlineData(379, 150, true, 192, true, 150)]
    [InlineData(379, 100, false, 192, true, 100)]
    [InlineData(48, 100, false, 192, true, 100)]
    public void ATapFindsGroundBelowOrAboveInItsReach(int x, int y, bool fly, int targetY, bool found, int top)
    {
        me.canFly = fly;
        screen.tapToMove(x, y);
        Assert.Equal((x, targetY), (me.moveTarget!.x, me.moveTarget.y));
        Assert.Equal((found, top, true), (GameScreen.tapMoveFound, GameScreen.tapMoveTopY, GameScreen.tapMovePending));
        // the player at x 300 turns toward the point
        Assert.Equal((30, x > 300 ? 1 : -1), (GameScreen.tapMoveMarkFrames, me.dir));
    }

    [Fact]
    public void NoWalkWhileTheStickIsHeldOrJustBelowThePlayer()
    {
        // The player stands at x 300, so this point is 5 px to the side and below. The later one
        // at 500 is far enough away that the held stick is what stops the walk.
        screen.tapToMove(305, 250);
        Assert.Null(me.moveTarget);
        t.Analog(true);
        t.finger.Press(60, 200);
        t.Hold(70, 200);
        screen.tapToMove(500, 100);
        Assert.Null(me.moveTarget);
    }

    [Fact]
    public void TheMarkerShowsOnceAtAnEmptyTargetAndTheCooldownRunsDown()
    {
        // The cooldown drops by one per call, 3 to 1 over two calls, and being above zero does not
        // hold the marker back.
        GameScreen.markerCooldown = 3;
        screen.tapToMove(379, 100);
        GameScreen.showTapMarker();
        GameScreen.showTapMarker();
        var e = Assert.IsType<AnimEffect>(Assert.Single(LayerEffect.layer1.ToList()));
        Assert.Equal((GameScreen.TapMarkEffect, 3, 379, 100), (e.template.id, (int)e.loops, e.x, e.y));
        Assert.Equal(1, GameScreen.markerCooldown);

        // With a monster at the target no second marker is added, yet the pending flag is still
        // cleared.
        t.world.Mob(600);
        screen.tapToMove(600, 150);
        GameScreen.showTapMarker();
        Assert.Single(LayerEffect.layer1.ToList());
        Assert.False(GameScreen.tapMovePending);
    }

    /// <summary>Frames with the screen's update too, as the canvas runs them.</summary>
    private void WholeFrames(int n, int millis = 0)
    {
        for (int i = 0; i < n; i++)
        {
            // Time and tick advance before the two updates. The milliseconds are added for each
            // frame, so two frames at 301 move the clock by 602.
            t.world.w.now += millis;
            GameCanvas.gameTick++;
            screen.tick();
            screen.updateKey();
        }
    }

    [Fact]
    public void ATapOnAnotherPlayersChatLineOpensTheChatLogTenFramesLater()
    {
        var panel = new Panel();
        GameCanvas.panel = panel;
        Panel.showWorldChat = true;
        // The fields are written in the order in which the handler of command 92 reads them, so
        // they can't be rearranged.
        var chat = new MessageWriter();
        chat.writeUTF("Lan");
        chat.writeUTF("Chào cả nhà");
        chat.writeInt(7);
        for (int i = 0; i < 5; i++) chat.writeShort(0);
        chat.writeByte(1);
        MessageController.instance().onMessage(new IncomingMessage(92, chat.toByteArray()!));
        WholeFrames(20);
        // the box is drawn at the bubble's place, at the top right of the window
        NoticeBubble line = GameScreen.chatLine;
        ChatBubble box = line.popup;
        // Aims 10 px inside the left edge of the box and at half its height. The position is read
        // after 20 frames, once the line is up.
        int x = line.x + box.boxX + 10, y = line.y + box.boxY + box.boxHeight / 2;
        Assert.InRange(x, 256, 512);
        Assert.InRange(y, 0, 100);
        t.finger.Press(x, y);
        WholeFrames(1);
        t.finger.Release(x, y);
        WholeFrames(1);
        WholeFrames(1, 301);
        Assert.Null(me.moveTarget);
        // Counting starts after the frame that passed the tap delay: nine more frames leave the
        // panel alone and the tenth opens the log.
        WholeFrames(9);
        Assert.NotEqual(MessageController.ChatPanelType, panel.type);
        WholeFrames(1);
        Assert.Equal(MessageController.ChatPanelType, panel.type);
    }
}
