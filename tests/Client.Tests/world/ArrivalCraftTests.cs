/*
 * Steps arrival and departure craft through ArrivalCraft.updateAll and counts updates until the
 * rider appears, vanishes or leaves the map. Each test builds a small map with AmbienceFixture,
 * adds a craft directly or through startOwn, and then checks its static list, which is empty once
 * the craft is finished. The fifth constructor argument chooses between arriving (1) and leaving
 * (0). Rows are 24 px high, which is where the ground heights come from.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Arrival craft: the ground search, landing, the rider hidden and shown, the capsule's hole and removal.</summary>
[Collection(ClassWideCollection.Name)]
public class ArrivalCraftTests : IDisposable
{
    private readonly AmbienceFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Fails both when no craft is left and when there is more than one.
    /// </summary>
    private static ArrivalCraft Only() => Assert.IsType<ArrivalCraft>(Assert.Single(Enumerable.Range(0, ArrivalCraft.crafts.size()).Select(ArrivalCraft.crafts.elementAt)));

    [Fact]
    public void OverAColumnWithoutFloorACraftNeverLandsAndStays()
    {
        AmbienceFixture.Map(50, 60);
        var c = new ArrivalCraft(100, 5, 0, 1, 1, false, 0);
        ArrivalCraft.addCraft(c);
        // 1205 is the start at 5 plus 1200 px, or 50 rows of 24. The map goes on to 60 rows, so it
        // is the search that stops here and not the map's edge.
        Assert.Equal(1205, c.groundY);
        for (int f = 0; f < 200; f++) ArrivalCraft.updateAll();
        Assert.Same(c, Only());
        Assert.False(c.landed);
        Assert.True(c.arriving);
    }

    [Theory]
    [InlineData(0, 192)]
    [InlineData(3, 196)]
    [InlineData(4, 196)]
    public void TheGroundIsTheFirstFloorBelowToTheTileTop(int type, int ground)
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        // Floor row 8 starts at 8 × 24 = 192. Types 3 and 4 rest 4 px lower, at 196.
        Assert.Equal(ground, new ArrivalCraft(100, 5, 0, 1, 1, false, type).groundY);
    }

    [Fact]
    public void AShipFromTheMapEntryLandsAtOnceAndShowsThePlayerOnItsEleventhUpdate()
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        var me = Character.myCharacter;
        (me.x, me.y, me.race, me.dir) = (100, 5, 1, 1);
        // Takes the place from the own character, so its position must be set first.
        ArrivalCraft.startOwn(1);
        var c = Only();
        Assert.Equal((1, true, 1), (c.craftType, c.isOwn, c.mode));
        Assert.True(me.arriving);
        ArrivalCraft.updateAll();
        Assert.True(c.landed);
        Assert.Equal((192, 100, 193 - 30, 4), (c.y, me.x, me.y, me.state));
        // Counting starts at 2 because one update has already run. After the tenth the player is
        // still hidden, the eleventh shows it and the twelfth removes the craft.
        for (int f = 2; f <= 10; f++) ArrivalCraft.updateAll();
        Assert.True(me.arriving);
        ArrivalCraft.updateAll();
        Assert.False(me.arriving);
        Assert.True(c.leaving);
        ArrivalCraft.updateAll();
        Assert.Equal(0, ArrivalCraft.crafts.size());
        Assert.True(GameScreen.infoBoxHeld);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ArrivalKindsZeroAndTwoMakeNoCraft(int kind)
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        (Character.myCharacter.x, Character.myCharacter.y) = (100, 5);
        ArrivalCraft.startOwn(kind);
        Assert.Equal(0, ArrivalCraft.crafts.size());
        Assert.False(Character.myCharacter.arriving);
    }

    [Fact]
    public void ACapsuleShakesTheViewAndKeepsItsHoleUntilItIsGone()
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        AmbienceFixture.UseAnimations();
        // Holes are recognised below by this very image object in the recorded calls.
        ArrivalCraft.holeImage = Image.createImage(30, 10);
        (Character.myCharacter.x, Character.myCharacter.y) = (100, 5);
        ArrivalCraft.startOwn(3);
        var c = Only();
        ArrivalCraft.updateAll();
        Assert.Equal((196, 10), (c.y, GameScreen.shakeFrames));
        Assert.Equal(new[] { (92, 104, 210, Graphics.TRANSFORM_FLIP_H) }, AmbienceFixture.Started());
        // The landing update above already counts as one frame, but no hole was painted for it.
        // That is why the holes come to one less than the frames, 111 against 112.
        int frames = 1, holes = 0;
        while (ArrivalCraft.crafts.size() > 0 && frames < 500)
        {
            fx.g.recorded.Clear();
            // Painted before the update, so the craft is still listed each time, including its
            // last frame. The hole lies at 196 + 20 = 216.
            ArrivalCraft.paintAllHoles(fx.g);
            if (fx.g.recorded.Any(r => r.image == ArrivalCraft.holeImage && r.y == 216)) holes++;
            ArrivalCraft.updateAll();
            frames++;
        }
        // 31 frames on the ground, then 81 leaving frames: the hole is drawn on every one of them.
        Assert.Equal(31 + 81, frames);
        Assert.Equal(frames - 1, holes);
        // No second animation may have been started while the capsule stood or left.
        Assert.Single(AmbienceFixture.Started());
        Assert.False(Character.myCharacter.arriving);
    }

    [Fact]
    public void AnotherRiderLeavingInACapsuleIsShownThenHiddenAndLeavesTheMap()
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        var rider = new Character { charId = 77, x = 300, y = 192, state = 1 };
        MapScene.current.charsInMap.addElement(rider);
        // The rider is tied to the craft by id and found among the map's characters, so it has to
        // be in that list.
        var c = new ArrivalCraft(300, 192, 0, 1, 0, false, 4) { riderId = 77 };
        ArrivalCraft.addCraft(c);
        for (int f = 0; f < 31; f++) ArrivalCraft.updateAll();
        Assert.True(c.leaving);
        ArrivalCraft.updateAll();
        Assert.Equal((false, 3, -3), (rider.arriving, rider.state, rider.vy));
        // Here f counts updates since leaving began, and the one above was the first. The rider is
        // hidden by the thirteenth, and by the thirty-first the craft is moving.
        for (int f = 2; f <= 13; f++) ArrivalCraft.updateAll();
        Assert.True(rider.arriving);
        Assert.Equal((300, -80), (rider.x, rider.y));
        for (int f = 14; f <= 31; f++) ArrivalCraft.updateAll();
        Assert.True(c.moving);
        while (ArrivalCraft.crafts.size() > 0) ArrivalCraft.updateAll();
        // The end of the craft also takes its rider out of the map's list.
        Assert.Equal(0, MapScene.current.charsInMap.size());
    }

    [Fact]
    public void TheOwnPlayerLeavingInACraftReleasesTheHoldAndWaitsForTheMap()
    {
        AmbienceFixture.Map(50, 20, floorRow: 8);
        // Raised beforehand so that finding it down proves a release; the fixture starts with it
        // down.
        MessageController.holdFlag = true;
        ArrivalCraft.addCraft(new ArrivalCraft(100, 192, 0, 1, 0, true, 0));
        for (int f = 0; f < 12; f++) ArrivalCraft.updateAll();
        Assert.Equal(0, ArrivalCraft.crafts.size());
        Assert.False(MessageController.holdFlag);
        Assert.True(Character.waitingForMap);
    }
}
