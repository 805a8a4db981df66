/*
 * Steps a Character frame by frame through WalkWorld.Frames and checks its position, state and
 * sent messages after a known number of frames. Tests for another player's character start from
 * Other and feed it a server step, a fall, a death or damage. The edge and report tests use w.me,
 * the own character. WalkWorld holds the floors and the record of sent messages, and it is reached
 * partly through static members, so the shared collection keeps these tests from running in
 * parallel with others in it.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Frame-stepped movement: server steps, falling, water, clamping, the position report and instant moves.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterMovementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this is built before and disposed after
    /// each one, even where a test only uses the static WalkWorld helpers.
    /// </summary>
    private readonly WalkWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Hp is filled in because a character with a clan and no hp turns to dying on its next frame.
    /// </summary>
    private static Character Other(int x, int y) => new() { charId = 5, x = x, y = y, state = Character.StateStand, hp = 100, maxHp = 100 };

    [Fact]
    public void AServerStepAlongTheFloorIsWalkedAndEndsStandingOnThePoint()
    {
        Character c = Other(100, WalkWorld.FloorY);
        c.moveTo(150, WalkWorld.FloorY, 0);
        // Read before any frame has run: moveTo only queues the step and sets StateIdle, and the
        // walking itself is left to the frames.
        var p = Assert.IsType<MovePoint>(c.moveQueue.elementAt(0));
        Assert.Equal((2, 1, Character.StateIdle), (p.kind, p.direction, c.state));
        // Thirty frames are a budget for the 50 px, not an exact duration; the state returns to
        // standing once the queue is done.
        WalkWorld.Frames(c, 30);
        Assert.Equal((150, WalkWorld.FloorY, Character.StateStand), (c.x, c.y, c.state));
    }

    [Fact]
    public void AFarStepPlacesAtOnceWithAnAfterimage()
    {
        Character c = Other(100, WalkWorld.FloorY);
        // Starts in a run so that the change to StateIdle shows. The 150 px step bypasses the
        // queue, unlike the 50 px one above, and the old position is kept with a count of 10
        // frames for the afterimage.
        c.state = Character.StateRun;
        c.moveTo(250, WalkWorld.FloorY, 0);
        Assert.Equal((250, Character.StateIdle, 25), (c.x, c.state, c.frame));
        Assert.Equal((100, WalkWorld.FloorY, 10), (c.lastPositionX, c.lastPositionY, c.lastPositionFrames));
        Assert.Equal(0, c.moveQueue.size());
    }

    /// <summary>
    /// One pixel of height is enough to choose a vertical kind: down gives 4, up gives 3. A purely
    /// sideways step gives 2, and a step to the same point is still queued, as kind 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(0, -1, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(-30, 0, 2)]
    public void NearStepsAreQueuedByKind(int dx, int dy, int kind)
    {
        Character c = Other(100, WalkWorld.FloorY);
        c.moveTo(100 + dx, WalkWorld.FloorY + dy, 0);
        Assert.Equal(kind, Assert.IsType<MovePoint>(c.moveQueue.elementAt(0)).kind);
        // moveTo overwrites the state, so the one held before the step is kept here.
        Assert.Equal(Character.StateStand, c.stateBeforeMove);
    }

    [Fact]
    public void TheFallSpeedGrowsByOneAndTopsOutAtEight()
    {
        WalkWorld.Grid(10, 40);
        Character c = Other(100, 24);
        c.state = Character.StateFall;
        var speeds = new List<int>();
        for (int i = 0; i < 9; i++)
        {
            WalkWorld.Frames(c, 1);
            // Read after the frame, so the first entry is already 1. The ninth entry repeats 8,
            // which shows the cap rather than just the eighth increase.
            speeds.Add(c.vy);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 8 }, speeds);
    }

    [Fact]
    public void AFallFromALedgeLandsOnlyAtOrBelowTheHeightItLeft()
    {
        // a start that never meets a row exactly, so only the landing test can stop the fall
        Character c = Other(100, 99);
        c.state = Character.StateFall;
        // Y grows downward, so 240 puts the ledge it left below FloorY. That floor then counts as
        // too high to land on, and the fall goes on to LowFloorY.
        c.fallFromY = 240;
        WalkWorld.Frames(c, 40);
        Assert.Equal(WalkWorld.LowFloorY, c.y);

        // Same start without a remembered ledge: it stops at the first floor, so fallFromY alone
        // makes the difference.
        Character d = Other(100, 99);
        d.state = Character.StateFall;
        WalkWorld.Frames(d, 40);
        Assert.Equal(WalkWorld.FloorY, d.y);
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(-4, -2)]
    public void RunningThroughWaterMovesHalfAsFar(int vx, int step)
    {
        // Floods row 7 across columns 0 to 39, so the character is in water whichever way it runs.
        for (int col = 0; col < 40; col++) WalkWorld.Set(col, 7, Character.FlagWater);
        Character c = Other(300, WalkWorld.FloorY);
        (c.state, c.vx, c.dir) = (Character.StateRun, vx, Math.Sign(vx));
        WalkWorld.Frames(c, 1);
        // One frame at speed 4 gives 302 instead of 304, and at speed -4 gives 298, so halving
        // keeps the sign.
        Assert.Equal(300 + step, c.x);
    }

    /// <summary>
    /// From x 5 with speed 3 the character would still be within the margin, so it is set to 10 and
    /// its speed is dropped to 0.
    /// </summary>
    [Fact]
    public void TheOwnCharacterIsKeptTenPixelsFromTheEdge()
    {
        (w.me.x, w.me.lastSentX, w.me.vx) = (5, 5, 3);
        w.me.state = Character.StateIdle;
        WalkWorld.Frames(w.me, 1);
        Assert.Equal((10, 0), (w.me.x, w.me.vx));
    }

    [Fact]
    public void APositionSeventyPixelsOffIsReportedButNotLowerOrFalling()
    {
        (w.me.x, w.me.lastSentX, w.me.lastSentY) = (300, 230, WalkWorld.FloorY);
        WalkWorld.Frames(w.me, 1);
        // 300 − 230 is exactly 70, which is enough to report. The last two bytes are x, high byte
        // first: 1 × 256 + 44 = 300.
        Assert.Equal(new[] { "-7: 00 01 2C" }, w.Sent);

        // Empties the record so that the checks below see only what later frames send.
        w.net.game.Clear();
        (w.me.x, w.me.y, w.me.lastSentX, w.me.lastSentY) = (230, WalkWorld.LowFloorY, 230, WalkWorld.FloorY);
        WalkWorld.Frames(w.me, 1);
        Assert.Empty(w.Sent);

        (w.me.x, w.me.y, w.me.lastSentX, w.me.lastSentY, w.me.state) = (300, 100, 200, 100, Character.StateFall);
        w.me.hoverTicks = 5;
        // x is now 100 px from the last one sent, further than the 70 px reported above, so
        // distance is not what keeps this frame silent.
        WalkWorld.Frames(w.me, 1);
        Assert.Empty(w.Sent);
    }

    /// <summary>
    /// The end state follows from the destination: on the floor the character stands, while at
    /// height 100 there is nothing under it and it falls.
    /// </summary>
    [Theory]
    [InlineData(WalkWorld.FloorY, Character.StateStand)]
    [InlineData(100, Character.StateFall)]
    public void AnInstantMoveActsOnTheSecondFrame(int toY, int endState)
    {
        Character c = Other(100, WalkWorld.FloorY);
        c.setInstantMove(400, toY, 1);
        WalkWorld.Frames(c, 1);
        Assert.Equal(100, c.x);
        WalkWorld.Frames(c, 1);
        Assert.Equal((400, toY, endState), (c.x, c.y, c.state));
    }

    [Fact]
    public void TheShadowFallsToTheFloorBelow()
    {
        Character c = Other(100, 100);
        // Called directly, with no frame run: the shadow keeps the character's x and drops to the
        // first floor under y 100.
        c.computeShadow();
        Assert.Equal((100, WalkWorld.FloorY), (c.shadowX, c.shadowY));
    }

    /// <summary>
    /// The 3 px cases check that a very short glide, in either direction, also ends exactly on the
    /// point.
    /// </summary>
    [Theory]
    [InlineData(100, 140)]
    [InlineData(100, 103)]
    [InlineData(40, 37)]
    public void ADyingCharacterGlidesToItsDeathPointAndLiesThere(int fromX, int toX)
    {
        Character c = Other(fromX, WalkWorld.FloorY);
        c.setPendingDeath(toX, WalkWorld.FloorY);
        WalkWorld.Frames(c, 40);
        Assert.Equal((toX, WalkWorld.FloorY, Character.StateDead), (c.x, c.y, c.state));
    }

    [Fact]
    public void AnotherCharacterWithoutHpDiesUnlessDyingOrOfNoClan()
    {
        Character c = Other(100, WalkWorld.FloorY);
        (c.hp, c.clanId) = (0, 3);
        WalkWorld.Frames(c, 1);
        Assert.Equal(Character.StateDying, c.state);
        Character noClan = Other(100, WalkWorld.FloorY);
        (noClan.hp, noClan.clanId) = (0, -100);
        WalkWorld.Frames(noClan, 1);
        Assert.NotEqual(Character.StateDying, noClan.state);
    }

    [Theory]
    [InlineData(50, 6)]
    [InlineData(0, 0)]
    public void AHitShowsTheHurtPoseForSixFramesAndAMissNone(long loss, int hurtFrames)
    {
        Character c = Other(100, WalkWorld.FloorY);
        // Three idle frames first, so that the poses counted below come from the damage and not
        // from the start.
        WalkWorld.Frames(c, 3);
        c.applyDamage(loss, 0, false, false);
        var poses = new List<bool>();
        for (int i = 0; i < 10; i++)
        {
            WalkWorld.Frames(c, 1);
            poses.Add(c.frame == 23);
        }
        // For a loss of 50 this is six true followed by four false, so the pose must start on the
        // first frame after the hit and run unbroken.
        Assert.Equal([.. Enumerable.Repeat(true, hurtFrames), .. Enumerable.Repeat(false, 10 - hurtFrames)], poses);
    }

    [Fact]
    public void TheHurtPoseEndsAfterOneHundredFiftyFrames()
    {
        Character c = Other(100, WalkWorld.FloorY);
        c.stunPose = true;
        WalkWorld.Frames(c, 150);
        Assert.True(c.stunPose);
        // Frame 151 clears the flag, yet that same frame still shows pose 23 and the character has
        // not moved.
        WalkWorld.Frames(c, 1);
        Assert.False(c.stunPose);
        Assert.Equal((100, 23), (c.x, c.frame));
    }
}
