/*
 * Flies a character frame by frame and checks when its mount is called, how it approaches, carries
 * and leaves, and which cells are painted. Fly moves the character and then runs mountCheck, which
 * decides on a call, and mountStep, which moves the mount; TakeOff builds the usual jump and
 * sideways flight from it. The mount passes from arriving to riding to leaving. Camera, view
 * width, map id and mount images are static, so the constructor sets what the expected positions
 * rest on and Dispose puts the map back.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>When a mount is called, how it flies in and away, which worn item gives which mount, and its two layers.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MountTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the map id from before it
    /// is set to 1.
    /// </summary>
    private readonly int mapBefore = MapScene.current.mapId;

    public MountTests()
    {
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        GameCanvas.width = GameScreen.viewWidth = 320;
        MapScene.current.mapId = 1;
        ItemTemplates.clear();
        Character.clearMyCharacter();
    }

    public void Dispose()
    {
        MapScene.current.mapId = mapBefore;
        ItemTemplates.clear();
        Character.clearMyCharacter();
        Character.resetMountImages();
    }

    private static Character Rider(int dir) => new() { charId = 5, hasMount = true, x = 160, y = 300, shadowY = 300, dir = dir, race = 1 };

    /// <summary>From the ground straight up 35 px, then <paramref name="across"/> px in 10 px frames.</summary>
    private static void TakeOff(Character c, int across)
    {
        // One frame without movement runs the check while the character is still on the ground.
        Fly(c, 1, 0, 0);
        Fly(c, 1, 0, -35);
        // Whole frames only: 60 gives six frames, while 65 would also give six and cover 60 px.
        Fly(c, across / 10, 10 * c.dir, 0);
    }

    /// <summary>Flies the character by (dx, dy) a frame, checking and stepping the mount each frame.</summary>
    private static void Fly(Character c, int frames, int dx, int dy)
    {
        for (int i = 0; i < frames; i++)
        {
            c.x += dx;
            c.y += dy;
            c.mountCheck();
            c.mountStep();
        }
    }

    [Fact]
    public void AStraightJumpCallsNoMount()
    {
        var c = Rider(1);
        TakeOff(c, 60);
        // Only the 60 px across are counted, not the 35 px up, and 60 is not yet enough for a
        // call.
        Assert.Equal(60, c.flightDistance);
        Assert.False(c.mountArriving);
    }

    /// <summary>
    /// The mount starts outside the 320 px view behind the rider: at -100 when facing right, at
    /// 370, 50 px past the right edge, when facing left. It then comes in 30 px a frame.
    /// </summary>
    [Theory]
    [InlineData(1, -100, 2, 30)]
    [InlineData(-1, 370, 0, -30)]
    public void AFlightAcrossAndUpCallsTheMountFromBehindTheFacing(int dir, int startX, int flip, int step)
    {
        var c = Rider(dir);
        TakeOff(c, 60);
        Assert.False(c.mountArriving);
        c.x += 10 * dir;
        // Calls the check without the step, so that the start position can be read before the
        // mount has moved. The flight now measures 70 px.
        c.mountCheck();
        Assert.True(c.mountArriving);
        Assert.Equal((startX, flip, c.y), (c.mountX, c.mountFlip, c.mountY));
        c.mountStep();
        Assert.Equal(startX + step, c.mountX);
    }

    [Fact]
    public void TheMountCarriesTheRiderAndLeavesAtTwentyPixelsAFrameNearTheGround()
    {
        var c = Rider(1);
        TakeOff(c, 70);
        Assert.True(c.mountArriving);
        // The rider is at 230 and the mount, after one step, at -70. The 300 px between them take
        // ten frames at 30 px, so twelve are enough for it to arrive.
        Fly(c, 12, 0, 0);
        Assert.True(c.mountRiding);
        Assert.Equal((c.x, -31, -17), (c.mountX, c.mountDx, c.mountDy));
        // At 23 px above the ground the next step sends the mount off and sets the flight distance
        // back to 0, so another call needs a new flight.
        c.y = c.shadowY - 23;
        c.mountStep();
        Assert.Equal((false, false, true, 0), (c.mountArriving, c.mountRiding, c.mountLeaving, c.flightDistance));
        int before = c.mountX;
        c.mountStep();
        Assert.Equal(before + 20, c.mountX);
        // Twenty frames at 20 px are 400 px, which takes the mount from about 250 past the view's
        // right edge at 320. There it is parked at (-100, -100).
        Fly(c, 20, 0, 0);
        Assert.False(c.mountLeaving);
        Assert.Equal((-100, -100), (c.mountX, c.mountY));
    }

    [Theory]
    [InlineData(false, -17)]
    [InlineData(true, -15)]
    public void WhileRidingTheMountSitsHigherDuringAnAttackAndTheLevelSparksCount(bool attacking, int dy)
    {
        var c = Rider(-1);
        TakeOff(c, 70);
        Fly(c, 12, 0, 0);
        Assert.True(c.mountRiding);
        // an attack animation with a frame still to play
        c.skillPaintUsed = attacking ? new SkillAnimation { groundSteps = [new()], airSteps = [new()] } : null;
        c.skillFrame = 0;
        // The twelve riding frames may have counted already; from zero, the three frames below
        // give exactly 3.
        c.idleTicks = 0;
        Fly(c, 3, 0, 0);
        // An attack changes the vertical offset from -17 to -15. The horizontal one is -19 facing
        // left, against -31 facing right.
        Assert.Equal((dy, -19, 0, 3), (c.mountDy, c.mountDx, c.mountFlip, c.idleTicks));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(51, false)]
    [InlineData(130, false)]
    public void TheOwnCharacterTakesItsMountFromItsItemsExceptOnTheMapsOfGroup51(int map, bool called)
    {
        MapScene.current.mapId = map;
        ItemTemplates.register(new ItemTemplate(600, 23, 0, "Thú cưỡi", "", 1, 0, 0, 5, false));
        Character me = Character.myCharacter;
        (me.x, me.y, me.shadowY, me.dir) = (160, 300, 300, 1);
        // The empty first slot shows that the search for the mount item skips nulls. hasMount is
        // not set here, because for the own character the check works it out from these items.
        me.bodyItems = [null, new Item { template = ItemTemplates.find(600) }];
        TakeOff(me, 70);
        Assert.Equal((called, called), (me.hasMount, me.mountArriving));
    }

    /// <summary>
    /// An item of type 23 with a part gives 30000 plus the part, so part 5 becomes 30005. Without a
    /// part the id is -1 and the item sets a flag instead: winged for 396, the other skin for 350.
    /// </summary>
    [Theory]
    [InlineData(600, 23, 5, 30005, false, false)]
    [InlineData(396, 24, -1, -1, true, false)]
    [InlineData(350, 23, -1, -1, false, true)]
    public void TheWornMountItemNamesTheMount(int id, int type, int part, int mountId, bool winged, bool alt)
    {
        var c = new Character { bodyItems = [new Item { template = new ItemTemplate((short)id, (sbyte)type, 0, "", "", 1, 0, 0, (short)part, false) }] };
        Assert.True(c.mountFromItems());
        Assert.Equal((mountId, winged, alt), ((int)c.mountId, c.mountWinged, c.mountAltSkin));
        // Type 0 is no mount, even with a part of 5.
        Assert.False(new Character { bodyItems = [new Item { template = new ItemTemplate(1, 0, 0, "", "", 1, 0, 0, 5, false) }] }.mountFromItems());
    }

    [Theory]
    [InlineData(1, 2, -31)]
    [InlineData(-1, 0, -19)]
    public void ARidingRace1MountDrawsItsBackAndFrontFramesFacingEitherWay(int dir, int transform, int dx)
    {
        // At 120 px high the image holds three cells of 40, so the expected source y of 80 is the
        // third cell.
        var images = Enumerable.Range(0, Character.mountImagePaths.Length).Select(_ => (Image?)Image.createImage(50, 120)).ToArray();
        Character.mountImages = images;
        var c = Rider(dir);
        // With the riding offset of -17 this gives the expected drawing height of 183.
        c.y = 200;
        c.startMountArrival(5, dir, 1);
        (c.mountArriving, c.mountRiding) = (true, true);
        c.mountFrameIndex = 3;
        c.mountStep();
        var g = new RecordingGraphics();
        c.paintMountBack(g);
        c.paintMountFront(g);
        Assert.Equal(new[] { (images[2], 80), (images[4], 80) }, g.recorded.Select(r => (r.image, r.sy)));
        Assert.All(g.recorded, r => Assert.Equal((transform, 160 + dx, 183, 50, 40), (r.transform, r.x, r.y, r.w, r.h)));
    }

    [Fact]
    public void NothingIsDrawnOutsideTheViewOrForAnOtherCharacterNotRiding()
    {
        Character.mountImages = Enumerable.Range(0, Character.mountImagePaths.Length).Select(_ => (Image?)Image.createImage(50, 120)).ToArray();
        var c = Rider(1);
        c.startMountArrival(5, 1, 1);
        c.mountArriving = true;
        var g = new RecordingGraphics();
        c.paintMountBack(g);
        // Brings the mount's x into the view, so that not riding is what keeps the front layer
        // away.
        c.mountX = 100;
        c.paintMountFront(g);
        Assert.Empty(g.recorded);
    }
}
