/*
 * Exercises WorldEffect kinds 24 (beam), 25 (volley), 26 (orb) and 9 (speed lines) by constructing
 * them, stepping them with update and reading their fields. Test bodies run on the main thread
 * through EffectFixture.On. Updates and time are separate: a call to update moves an effect one
 * frame, while its duration passes only when fx.Advance moves the clock. Drawing goes to a
 * RecordingGraphics whose calls are compared, and effects that an effect spawns are looked up in
 * the static layers of WorldEffectLists, which the fixture empties before and after each test.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The beam, the volley and the falling orb of the charged skills, and the speed lines.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ChargedEffectTests : IDisposable
{
    private readonly EffectFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Copies a layer into an array, so later additions or removals do not alter what a test
    /// already holds.
    /// </summary>
    private static WorldEffect[] Layer(WorldEffectLists list) =>
        Enumerable.Range(0, list.size()).Select(i => (WorldEffect)list.elementAt(i)!).ToArray();

    /// <summary>
    /// Calls paint directly and so bypasses paintList; tests of whether a layer leaves out a
    /// finished effect have to paint through the list instead.
    /// </summary>
    private static List<RecordingGraphics.Call> Painted(WorldEffect e)
    {
        var g = new RecordingGraphics();
        e.paint(g);
        return g.recorded;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABeamGrowsToItsTargetLoopsItsOpeningUntilTheDurationAndThenCloses(int dir)
    {
        EffectFixture.On(() =>
        {
            Character owner = EffectFixture.Caster(500, 300, dir);
            var e = new WorldEffect(24, 0, 3, owner, new EffectPoint { x = 500 + 200 * dir, y = 300 }, 1, 1000, 0);
            // The beam starts as long as one 80 px frame, and speed holds the full length, here
            // the 200 px to the target.
            Assert.Equal((80, 88, 200), (e.length, e.height, e.speed));
            Assert.Equal([11, 12, 13], e.images.Select(i => i!.effectId));
            Assert.Equal([32], fx.Clips);
            var lengths = new List<int>();
            for (int i = 0; i < 6; i++)
            {
                e.update();
                lengths.Add(e.length);
            }
            // Each update adds 20, so six of them bring 80 to 200.
            Assert.Equal([100, 120, 140, 160, 180, 200], lengths);
            var calls = Painted(e);
            var clip = calls[0];
            // The beam begins 10 px in front of the caster: it covers 510 to 710 facing right and
            // 290 to 490 facing left. The clip is centred 3 px above the caster's y, hence 297
            // less half the height of 88.
            int left = dir == 1 ? 510 : 500 - 200 - 10;
            Assert.Equal(("clip", left, 297 - 44, 200, 88), (clip.op, clip.x, clip.y, clip.w, clip.h));
            var regions = calls.Where(c => c.op == "region").ToList();
            Assert.All(regions, c => Assert.InRange(c.x, left, left + 200 - c.w));
            // the start cap is drawn last, beside the caster, mirrored when facing left
            Assert.Equal((dir == 1 ? 510 : 410, dir == 1 ? 0 : 2), (regions[^1].x, regions[^1].transform));

            // A hundred updates with the clock standing still must not end the beam, since its
            // duration is measured in milliseconds and not in frames.
            for (int i = 0; i < 100; i++) e.update();
            Assert.False(e.finished);
            fx.Advance(1000);
            var closing = new List<int>();
            while (!e.finished)
            {
                e.update();
                // Frames are stacked 88 px apart in the strip, so the source y divided by 88 gives
                // the frame number.
                if (!e.finished) closing.Add(Painted(e).First(c => c.op == "region").sy / 88);
            }
            // Once the time is up, frames 2 and 3 show for three updates each, and the seventh
            // update finishes the effect.
            Assert.Equal([2, 2, 2, 3, 3, 3], closing);
        });
    }

    [Fact]
    public void ABeamWithoutATargetEndsInItsSetUpAndIsRemovedUnpainted()
    {
        EffectFixture.On(() =>
        {
            using var logs = new LogCapture();
            bool debug = SystemServices.debugLog;
            // This flag is static and EffectFixture does not reset it, so the old value is put
            // back in the finally block even when an assertion fails.
            SystemServices.debugLog = true;
            try
            {
                // With no target the set-up fails inside the constructor, which logs the error and
                // leaves the effect finished instead of throwing.
                var e = new WorldEffect(24, 0, 3, EffectFixture.Caster(500, 300, 1), null, 1, 1000, 0);
                Assert.True(e.finished);
                Assert.Contains(logs.Lines, l => l.Line.StartsWith("ERROR:ERR create_Effect: ", StringComparison.Ordinal));
                // The layer accepts a finished effect; paintList then passes over it and the next
                // updateAll takes it out.
                WorldEffectLists.addEffect(e);
                Assert.Equal(1, WorldEffectLists.effectsMid1.size());
                var g = new RecordingGraphics();
                WorldEffectLists.effectsMid1.paintList(g);
                Assert.Empty(g.recorded);
                WorldEffectLists.updateAll();
                Assert.Equal(0, WorldEffectLists.effectsMid1.size());
            }
            finally
            {
                SystemServices.debugLog = debug;
            }
        });
    }

    /// <summary>
    /// A duration of 600 gives a step of 600 / 15 = 40 ms, so projectile n is due at (n - 1) × 40:
    /// one at 39 ms, two at 40, and the fifteenth at 560. A duration of 14 divides to a step of 0,
    /// which makes all fifteen due on the first update.
    /// </summary>
    [Theory]
    [InlineData(600, new[] { 0, 39, 40, 79, 80, 560 }, new[] { 1, 1, 2, 2, 3, 15 })]
    [InlineData(14, new[] { 0 }, new[] { 15 })]
    public void AVolleyLaunchesItsProjectilesOverTheDurationEachWithAFlash(int duration, int[] atMs, int[] launched)
    {
        EffectFixture.On(() =>
        {
            Character owner = EffectFixture.Caster(300, 200, 1);
            var e = new WorldEffect(25, 0, 6, owner, new EffectPoint { x = 500, y = 200 }, 1, (short)duration, 0);
            Assert.Equal((320, duration / 15, 15, 9), (e.x, e.stepDelay, e.elements.size(), e.speed));
            long start = fx.Now;
            for (int k = 0; k < atMs.Length; k++)
            {
                // atMs counts from the start while Advance takes a difference. The jump from 80 to
                // 560 ms also shows that a single update launches every projectile that has come
                // due, taking the count from 3 to 15.
                fx.Advance(start + atMs[k] - fx.Now);
                e.update();
                int n = Enumerable.Range(0, 15).Count(i => ((EffectPoint)e.elements.elementAt(i)!).launched);
                Assert.Equal(launched[k], n);
                // Only e is updated, never the layers, so the flashes stay in place and their
                // number equals the launches.
                Assert.Equal(launched[k], WorldEffectLists.effectsMid2.size());
            }
            WorldEffect flash = Layer(WorldEffectLists.effectsMid2)[0];
            Assert.Equal((17, 0, 6, 300, 197, 0, -1, 16), (flash.kind, flash.subKind, flash.skillId, flash.x, flash.y, flash.dir, (int)flash.durationMs, flash.images[0]!.effectId));
            Assert.Null(flash.targets);
            // The two sounds add up to fifteen, one for each projectile.
            Assert.Equal(14, fx.Clips.Count(c => c == 33));
            Assert.Equal(1, fx.Clips.Count(c => c == 34));
            // in flight the projectiles draw their flight image by direction
            Assert.Contains(Painted(e), c => c.image == e.images[0]!.image);
            // UpdatesToEnd returns -1 when the effect never finishes, so the lower bound of 1
            // catches that case too.
            Assert.InRange(EffectFixture.UpdatesToEnd(e), 1, 100);
        });
    }

    [Fact]
    public void AVolleyWithoutATargetNeverLaunchesAndIsNeverPainted()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(25, 0, 6, EffectFixture.Caster(300, 200, 1), null, 1, 600, 0);
            Assert.True(e.finished);
            WorldEffectLists.addEffect(e);
            var g = new RecordingGraphics();
            // Painted before updateAll, which removes the finished effect and would leave nothing
            // to test.
            WorldEffectLists.effectsMid1.paintList(g);
            WorldEffectLists.updateAll();
            Assert.Empty(g.recorded);
            // The sum covers both the removed volley in effectsMid1 and any flash it might have
            // launched into effectsMid2.
            Assert.Equal(0, WorldEffectLists.effectsMid1.size() + WorldEffectLists.effectsMid2.size());
        });
    }

    /// <summary>
    /// The push totals 9 px away from the facing direction. Flag 8 stops a caster who faces right
    /// and flag 4 one who faces left; facing left, flag 8 does not stop the push and the caster
    /// still ends at 309.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 291)]
    [InlineData(1, 8, 300)]
    [InlineData(-1, 0, 309)]
    [InlineData(-1, 4, 300)]
    [InlineData(-1, 8, 309)]
    public void TheLastProjectilePushesItsCasterBackForNineFramesUnlessAWallStandsBehind(int dir, int wallFlag, int endX)
    {
        EffectFixture.On(() =>
        {
            MapScene.current.readGrid(40, 20, new MessageReader(new sbyte[40 * 20]));
            // Facing right this is pixel 288, column 12; facing left it is 312, column 13. Both
            // lie in row 200 / 24 = 8 of the 40-column grid, so the flag goes to index 332 or 333.
            int behind = 300 - dir * (11 + 1);
            MapScene.current.tileFlags[200 / 24 * 40 + behind / 24] = wallFlag;
            Character owner = EffectFixture.Caster(300, 200, dir);
            // The duration of 14 launches the whole volley on the first update, so twelve updates
            // leave room for the full push.
            var e = new WorldEffect(25, 0, 6, owner, new EffectPoint { x = 300 + 300 * dir, y = 200 }, 1, 14, 0);
            for (int i = 0; i < 12; i++) e.update();
            Assert.Equal(endX, owner.x);
        });
    }

    [Fact]
    public void AnOrbWithoutTargetsOrbitsNinetyFramesAfterFrameFourteenThenFallsLandsAndBlasts()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(26, 0, 7, 400, 300, 2, 0, 3000, null);
            // A null target list counts as one target, which gives a single orbit position. The
            // orb hangs its height above the centre: 312 - 131 = 181.
            Assert.Equal((1, 131, 181, 400, 312), (e.targetCount, e.height, e.y, e.centerX, e.centerY));
            Assert.Equal([25, 24], e.images.Select(i => i!.effectId));
            Assert.Single(e.orbitX);
            // The constructor puts the lightning into the layer; the orb itself was never added,
            // so it is the only entry.
            WorldEffect lightning = Assert.Single(Layer(WorldEffectLists.effectsMid1));
            Assert.Equal((16, 0, 400, 312), (lightning.kind, lightning.subKind, lightning.x, lightning.y));
            for (int i = 1; i <= 14; i++) e.update();
            Assert.Equal(90, e.radius);
            WorldEffect glow = Assert.Single(Layer(WorldEffectLists.effectsBack));
            // The glow appears during the first 14 updates and lasts 55 ms less than the orb's
            // 3000.
            Assert.Equal((16, 1, 400, 181, 2945), (glow.kind, glow.subKind, glow.x, glow.y, (int)glow.durationMs));
            e.update();
            Assert.Equal((89, 3, 22), (e.radius, e.speed, e.angle));
            // The trig tables are scaled by 1024, hence the division, and the sine is subtracted
            // because y grows downwards.
            Assert.Equal((400 + 89 * CommonUtil.cosDeg(22) / 1024, 181 - 89 * CommonUtil.sinDeg(22) / 1024), (e.orbitX[0], e.orbitY[0]));
            // These 89 updates take the radius from 89 to 0 while the phase stays 0; only the next
            // update starts the fall and resets tick.
            for (int i = 16; i <= 104; i++) e.update();
            Assert.Equal((0, 0), (e.radius, e.phase));
            e.update();
            Assert.Equal((1, 0), (e.phase, e.tick));

            var phases = new List<int>();
            for (int i = 0; i < 200 && !e.finished; i++)
            {
                e.update();
                // Records a phase only when it changes, so the list shows the order without
                // depending on how long each phase lasts.
                if (phases.Count == 0 || phases[^1] != e.phase) phases.Add(e.phase);
                if (e.phase is 1 or 2) Assert.Contains(Painted(e), c => c.image == e.images[1]!.image);
            }
            Assert.Equal([1, 2, 3, 4], phases);
            Assert.Equal(131 + 19 - 25 - 40, e.fall);
            Assert.False(e.finished);
            // All phases have run but the orb still waits for its duration; once the clock has
            // passed it, a single update finishes it.
            fx.Advance(3000);
            e.update();
            Assert.True(e.finished);
            // The layers are not updated here, so the opening lightning is still present beside
            // the one added later.
            Assert.Equal(2, Layer(WorldEffectLists.effectsMid1).Count(f => f.kind == 16 && f.subKind == 0));
        });
    }

    [Fact]
    public void AnOrbHoldsItsTargetsOnTheOrbitHidesThemWhileItFallsAndReleasesThemAtTheEnd()
    {
        EffectFixture.On(() =>
        {
            var monster = new Monster { mobId = 3, x = 380, y = 300 };
            var other = new Character { charId = 5, x = 420, y = 300 };
            MapScene.current.monstersInMap.addElement(monster);
            MapScene.current.charsInMap.addElement(other);
            // The own character is not in charsInMap, so the target with id 9 has to be found
            // through myCharacter.
            Character.myCharacter.charId = 9;
            EffectPoint[] targets = [new() { isCharacter = 0, id = 3 }, new() { isCharacter = 1, id = 5 }, new() { isCharacter = 1, id = 9 }];
            var e = new WorldEffect(26, 1, 7, 400, 300, 2, 0, 1000, targets);
            Assert.NotSame(targets, e.targets);
            // Three targets are spread evenly round the circle, 360 / 3 = 120 degrees apart.
            Assert.Equal((3, 120, 21), (e.targetCount, e.angleStep, e.limit));
            // Twenty updates pass the fourteen of the opening, so the targets are already being
            // carried on the orbit. Monsters are held through heldX and heldY, characters through
            // their stun pose.
            for (int i = 0; i < 20; i++) e.update();
            Assert.Equal((true, false, e.orbitX[0], e.orbitY[0]), (monster.heldByEffect, monster.hidden, monster.heldX, monster.heldY));
            Assert.Equal((true, e.orbitX[1], e.orbitY[1]), (other.stunPose, other.stunPoseX, other.stunPoseY));
            Assert.Equal((true, e.orbitX[2]), (Character.myCharacter.stunPose, Character.myCharacter.stunPoseX));
            Assert.NotEqual(e.orbitX[0], e.orbitX[1]);
            while (e.phase == 0) e.update();
            Assert.True(monster.hidden && other.hidden && Character.myCharacter.hidden);
            // Hiding does not release a target: the monster stays held until the effect ends.
            Assert.True(monster.heldByEffect);
            fx.Advance(1000);
            EffectFixture.UpdatesToEnd(e);
            Assert.Equal((false, false), (monster.heldByEffect, monster.hidden));
            Assert.Equal((false, false), (other.stunPose, other.hidden));
        });
    }

    [Fact]
    public void ASpeedLineRunsFromItsOuterToItsInnerLengthAndMovesBySpeedTimesTheTable()
    {
        EffectFixture.On(() =>
        {
            var e = new WorldEffect(9, 0, 0, 100, 100, 0, 0, 1000, null);
            Assert.Equal(8, e.elements.size());
            // Kept so that the next burst can be compared with these objects after the list has
            // been emptied and given two other lines.
            var movers = Enumerable.Range(0, 8).Select(i => e.elements.elementAt(i)).ToArray();
            e.elements.removeAllElements();
            e.addSpeedLine(0, 30, 15, 5, false);
            e.addSpeedLine(0, 30, 15, 5, true);
            e.colours[0] = 0xF8E020;
            var fills = Painted(e).Where(c => c.op == "fill").ToList();
            // The first line is a single fill, while the one added with true is drawn twice, at x
            // 100 and 101, and so is 2 px wide.
            Assert.Equal([(100, 69, 1, 15), (100, 69, 1, 15), (101, 69, 1, 15)], fills.Select(c => (c.x, c.y, c.w, c.h)));
            // The expected colour passes through Graphics as well, so both sides have had the same
            // conversion.
            var yellow = new Graphics();
            yellow.setColor(0xF8E020);
            Assert.All(fills, c => Assert.Equal(Graphics.colorToRgb(yellow.getColor()), c.colour));
            var line = (PointPairMover)e.elements.elementAt(0)!;
            // Positions are kept in thousandths of a pixel and the trig value for 1 is 1024:
            // 100000 - 30 × 1024 = 69280 and 100000 - 15 × 1024 = 84640, drawn from y 69 to 84.
            Assert.Equal((69280, 84640), (line.y1, line.y2));
            e.update();
            // Speed 5 moves both ends by 5 × 1024 = 5120, and at angle 0 x does not change.
            Assert.Equal((74400, 89760, 100000), (line.y1, line.y2, line.x1));
            // a new burst reuses the same eight lines
            while (e.tick != 0) e.update();
            Assert.Equal(movers, Enumerable.Range(0, 8).Select(i => e.elements.elementAt(i)));
            fx.Advance(1000);
            Assert.InRange(EffectFixture.UpdatesToEnd(e), 1, 6);
            Assert.Equal(0, e.elements.size());
        });
    }

    [Fact]
    public void ImagesAreChosenOnceAnEffectMadeBeforeTheDownloadKeepsTheBuiltInImage()
    {
        EffectFixture.On(() =>
        {
            Character owner = EffectFixture.Caster(500, 300, 1);
            var target = new EffectPoint { x = 700, y = 300 };
            // Made while the image cache is empty, so it takes the built-in images and sends one
            // request for each of its three.
            var before = new WorldEffect(24, 0, 3, owner, target, 1, 1000, 0);
            Assert.Equal(["66: 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 32", "66: 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 33",
                "66: 00 0D 53 6B 69 6C 6C 73 5F 32 34 5F 33 5F 34"], fx.Net.game.Texts);
            var strip = Image.createImage(90, 400);
            // Four frames in a strip 400 px high make each frame 100 high; the width of 90 becomes
            // the new beam's starting length.
            ImageCache.putImage("Skills_24_3_2", strip, 4);
            var after = new WorldEffect(24, 0, 3, owner, target, 1, 1000, 0);
            Assert.Equal((11, true), (before.images[0]!.effectId, before.images[0]!.image != strip));
            Assert.Equal((strip, 90, 100, 90), (after.images[0]!.image, after.images[0]!.frameWidth, after.images[0]!.frameHeight, after.length));
            after.update();
            Assert.Contains(Painted(after), c => c.image == strip);
            Assert.DoesNotContain(Painted(before), c => c.image == strip);
        });
    }
}
