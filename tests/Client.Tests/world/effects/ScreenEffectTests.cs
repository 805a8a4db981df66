/*
 * Runs WorldEffect objects of several kinds without a window and checks where they draw, what they
 * start and when they end. EffectFixture supplies the 512 × 320 screen, the clock moved by
 * Advance, the played clips and the On wrapper in which the test bodies run. Effects are stepped
 * by update and painted into a RecordingGraphics; follow-ups are looked up in the class-wide lists
 * of WorldEffectLists. Random values are pinned through CommonUtil.RandomOverride where positions
 * matter.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The falling pictures and their follow-ups, the flashes and the auras of a charging skill.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ScreenEffectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each case gets its own fixture,
    /// released in Dispose.
    /// </summary>
    private readonly EffectFixture fx;

    public ScreenEffectTests() => fx = new EffectFixture(512, 320);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Copies the list in its order into an array, so that Assert.Single can return the typed
    /// effect.
    /// </summary>
    private static WorldEffect[] Layer(WorldEffectLists list) =>
        Enumerable.Range(0, list.size()).Select(i => (WorldEffect)list.elementAt(i)!).ToArray();

    /// <summary>
    /// The fall steps by 11, 12, 13, 14 and then 15 px. At height 320 the limit is 320 / 3 + 10 =
    /// 116: the follow-up starts in update 9 at y 110, because the next 15 px would pass the limit,
    /// and the picture then snaps to 116. At height 300 the limit is 110, reached exactly from 95,
    /// so the follow-up starts in update 8.
    /// </summary>
    [Theory]
    [InlineData(320, new[] { 0, 11, 23, 36, 50, 65, 80, 95, 110, 116, 116 }, 9, 110)]
    [InlineData(300, new[] { 0, 11, 23, 36, 50, 65, 80, 95, 110, 110 }, 8, 95)]
    public void AFallingPictureDropsToAThirdOfTheScreenAndStartsItsFollowUpWhereItStops(int screenHeight, int[] drawnY, int followUpUpdate, int followUpY)
    {
        EffectFixture.On(() =>
        {
            GameCanvas.height = screenHeight;
            var e = new WorldEffect(0, 3, 0, 0, 0, 0, 0, -1, null);
            Assert.Equal((4, screenHeight / 3 + 10), (e.image!.effectId, e.limit));
            for (int i = 1; i <= drawnY.Length; i++)
            {
                e.update();
                var g = new RecordingGraphics();
                e.paint(g);
                var call = Assert.Single(g.recorded);
                Assert.Equal((256, drawnY[i - 1], Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_BOTTOM), (call.x, call.y, call.anchor));
                Assert.Equal(i < followUpUpdate ? 0 : 1, WorldEffectLists.effectsFront.size());
            }
            WorldEffect next = Assert.Single(Layer(WorldEffectLists.effectsFront));
            Assert.Equal((3, 0, 0, 256, followUpY, 0, -1), (next.kind, next.subKind, next.skillId, next.x, next.y, next.layer, (int)next.durationMs));

            // the effect ends in the update in which tick passes 100, the picture staying where the fall stopped
            while (e.tick < 100) e.update();
            Assert.False(e.finished);
            Assert.Equal(screenHeight / 3 + 10, e.centerY);
            e.update();
            Assert.True(e.finished);
            Assert.Single(Layer(WorldEffectLists.effectsFront));
        });
    }

    /// <summary>
    /// Sub-kind -1 asks for no follow-up; both the front and the back list are counted after the
    /// effect has ended.
    /// </summary>
    [Fact]
    public void AFallingPictureWithoutFollowUpStartsNone()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(1, -1, 0, 0, 0, 3, 0, -1, null);
            Assert.Equal(5, e.image!.effectId);
            EffectFixture.UpdatesToEnd(e);
            Assert.Equal(0, WorldEffectLists.effectsFront.size() + WorldEffectLists.effectsBack.size());
        });
    }

    /// <summary>
    /// Both constructors get -1 as the duration, which leaves the end to the pictures. The update
    /// counts are exact: one more or one fewer fails the case. Kinds 18, 22 and 23 are built over a
    /// caster, the others at a fixed position.
    /// </summary>
    [Theory]
    [InlineData(18, 0, 9, 10, true)]
    [InlineData(21, 0, 10, 24, false)]
    [InlineData(22, 0, 15, 12, true)]
    [InlineData(23, 0, 22, 16, true)]
    [InlineData(17, 0, 16, 16, false)]
    [InlineData(16, 0, 28, 24, false)]
    [InlineData(16, 1, 23, 16, false)]
    public void WithoutADurationAnEffectEndsByItsSequenceOrAnimation(int kind, int subKind, int builtIn, int updates, bool needsOwner)
    {
        EffectFixture.On(() =>
        {
            Character owner = EffectFixture.Caster(300, 200, 1);
            WorldEffect e = needsOwner
                ? new WorldEffect(kind, subKind, 4, owner, null, 1, -1, 0)
                : new WorldEffect(kind, subKind, 4, 300, 200, 1, 0, -1, null);
            Assert.False(e.finished);
            Assert.Equal(builtIn, e.images[0]!.effectId);
            Assert.Equal(updates, EffectFixture.UpdatesToEnd(e));
        });
    }

    /// <summary>
    /// The missing caster must not throw out of the constructor: the effect comes back already
    /// finished and an error line is logged. The debug switch is class-wide, so its old value is
    /// put back in the finally block.
    /// </summary>
    [Theory]
    [InlineData(22)]
    [InlineData(23)]
    public void AnAuraOverACasterNeedsTheCaster(int kind)
    {
        EffectFixture.On(() =>
        {
            using var logs = new LogCapture();
            bool debug = SystemServices.debugLog;
            SystemServices.debugLog = true;
            try
            {
                var e = new WorldEffect(kind, 0, 4, null, null, 1, -1, 0);
                Assert.True(e.finished);
                Assert.Contains(logs.Lines, l => l.Line.StartsWith("ERROR:ERR create_Effect: ", StringComparison.Ordinal));
            }
            finally
            {
                SystemServices.debugLog = debug;
            }
        });
    }

    /// <summary>
    /// The 200 updates run with the clock standing still, so a finished animation alone does not
    /// end the effect. At 2940 ms it still lives, and at 2940 + 5 = 2945 ms, exactly its duration,
    /// it ends.
    /// </summary>
    [Fact]
    public void AFlashWithADurationEndsByTimeAfterItsAnimation()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(16, 1, 4, 300, 200, 3, 0, 2945, null);
            for (int i = 0; i < 200; i++) e.update();
            Assert.False(e.finished);
            fx.Advance(2940);
            e.update();
            Assert.False(e.finished);
            fx.Advance(5);
            e.update();
            Assert.True(e.finished);
        });
    }

    /// <summary>
    /// Both auras are built while the caster stands at 300. After the move to 340 the one under the
    /// caster reads the new x, while the one over it keeps 280 from its creation. The caster faces
    /// left (-1), which shows as transform 2.
    /// </summary>
    [Fact]
    public void AurasFollowTheirCasterAndOverAurasArePlacedOnce()
    {
        EffectFixture.On(() =>
        {
            Character owner = EffectFixture.Caster(300, 200, -1);
            var under = new WorldEffect(19, 0, 4, owner, null, 3, 1000, 0);
            var over = new WorldEffect(22, 0, 4, owner, null, 1, 1000, 0);
            Assert.Equal((280, 196), (over.x, over.y));
            Assert.Equal([38], fx.Clips);
            owner.x = 340;
            under.update();
            over.update();
            Assert.Equal((340, 213, 3), (under.x, under.y, under.ticksPerFrame));
            Assert.Equal((280, 196), (over.x, over.y));
            var g = new RecordingGraphics();
            under.paint(g);
            Assert.Equal(2, Assert.Single(g.recorded).transform);
        });
    }

    /// <summary>
    /// The given x of 300 is the right edge here: 300 - 65 = 235 is stored and drawn with a left
    /// anchor.
    /// </summary>
    [Fact]
    public void AKind17FlashFacingAwayStandsItsWidthToTheLeftAndDrawsWithItsFacingAsTransform()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(17, 0, 4, 300, 200, 2, 2, -1, null);
            Assert.Equal(300 - 65, e.x);
            e.update();
            var g = new RecordingGraphics();
            e.paint(g);
            var call = Assert.Single(g.recorded);
            Assert.Equal((235, 200, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_CENTER_Y), (call.x, call.y, call.transform, call.anchor));
        });
    }

    /// <summary>
    /// Returning n - 1 takes the highest value of each random range, which gives delay 9. Six image
    /// frames of three updates plus that delay make 18 + 9 = 27. After 26 updates the last frame,
    /// row 47 * 5, is still shown at the old spot; update 27 sets the counter to 0 and takes the
    /// new values drawn with the override at 1.
    /// </summary>
    [Fact]
    public void ABurstPointRestartsAtANewSpotAfterThreeFramesPerImageFramePlusItsDelay()
    {
        EffectFixture.On(() =>
        {
            CommonUtil.RandomOverride = n => n - 1;
            var e = new WorldEffect(3, 0, 0, 200, 150, 0, 0, -1, null);
            Assert.Equal(4, e.elements.size());
            var p = (EffectPoint)e.elements.elementAt(0)!;
            Assert.Equal((9, 200 - 44, 150 - 33, 7, 6), (p.delay, p.x, p.y, p.flyImage!.effectId, p.flyImage.frameCount));
            CommonUtil.RandomOverride = _ => 1;
            for (int i = 1; i < 18 + 9; i++) e.update();
            Assert.Equal((26, 9, 200 - 44), (p.counter, p.delay, p.x));
            var g = new RecordingGraphics();
            e.paint(g);
            Assert.Contains(g.recorded, c => c.x == 200 - 44 && c.sy == 47 * 5);
            e.update();
            Assert.Equal((0, 1, 199, 149), (p.counter, p.delay, p.x, p.y));
            Assert.Equal(4, fx.Clips.Count(c => c == 30));
        });
    }

    /// <summary>
    /// From y 156 at 3 px per update, 15 updates reach 111, still below the floor line of 110 on
    /// screen, and the 16th reaches 108 and removes the spark. The effect itself is not finished
    /// then. The check of finished in the loop also keeps it from running forever.
    /// </summary>
    [Fact]
    public void SparksRiseFromTheirSpotAndLeaveAboveTheFloor()
    {
        EffectFixture.On(() =>
        {
            CommonUtil.RandomOverride = n => n - 1;
            var e = new WorldEffect(10, 0, 0, 200, 150, 0, 0, -1, null);
            Assert.Equal((26, 2, 110), (e.life, e.elements.size(), e.floorY));
            var p = (EffectPoint)e.elements.elementAt(0)!;
            Assert.Equal((219, 156, 1, -3), (p.x, p.y, p.dirIndex, p.vy));
            int frames = 0;
            while (e.elements.size() > 0 && !e.finished)
            {
                e.update();
                frames++;
            }
            Assert.Equal(16, frames);
            Assert.False(e.finished);
        });
    }
}
