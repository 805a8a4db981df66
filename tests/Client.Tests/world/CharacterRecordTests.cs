/*
 * Checks the data a Character carries apart from movement: its defaults, saved and replaced parts,
 * the legs and body of each race, and the single own character behind Character.myCharacter. That
 * own character and the two region flags are static, so they are cleared around each test and the
 * shared collection keeps tests from running in parallel. The last test uses serverGlide, which
 * either starts a glide or moves at once.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class CharacterRecordTests : IDisposable
{
    public CharacterRecordTests() => Character.clearMyCharacter();

    public void Dispose()
    {
        Character.clearMyCharacter();
        // These flags are static too; a test that fails before serverGlide clears them would
        // otherwise pass them on to the next.
        Character.regionJumpSent = false;
        Character.inTransit = false;
    }

    [Fact]
    public void TheOwnCharacterIsBuiltOnceAndAFreshOneAfterItIsCleared()
    {
        Character a = Character.myCharacter;
        Assert.Same(a, Character.myCharacter);
        Assert.True(a.isMe && a.cameraFollow);
        // Changes the old object so that 24 and 0 on the next one prove it was built anew rather
        // than reused.
        a.x = 500;
        a.hp = 9;
        Character.clearMyCharacter();
        Character b = Character.myCharacter;
        Assert.NotSame(a, b);
        Assert.Equal((24, 0L, true), (b.x, b.hp, b.isMe));
    }

    [Fact]
    public void ANewCharacterStandsAtItsDefaults()
    {
        var c = new Character();
        Assert.Equal((24, 24, 1, 4, Character.StateIdle), (c.x, c.y, c.dir, c.speed, c.state));
        Assert.Equal((-100, -9999, -9999, -1, -1, -1), (c.clanId, c.duelId, c.enemyId, c.auraId, c.setEffectId, c.hatId));
        Assert.False(c.isMe);
        Assert.Equal(34, c.eyeFramesA.Length);
        Assert.Equal((-1, 0, -1), (c.eyeFramesA[3], c.eyeFramesA[4], c.eyeFramesA[33]));
        // -2 means that hatOffsets has 32 entries, two fewer than the 34 eye frames checked above.
        Assert.Equal(new[] { -2, 4 }, new[] { Character.hatOffsets.Length - 34, Character.frameTable.GetLength(1) });
        Assert.Equal(-16, Character.frameTable[32, 0, 1]);
    }

    [Fact]
    public void RestoringSavedPartsLeavesThemAndForgetsTheSavedValues()
    {
        var c = new Character { head = 9, body = 57, leg = 58, back = 3 };
        c.saveParts();
        // -1 leaves a part as it is, so body stays 57 and back stays 3 while head and leg change.
        c.setParts(1, -1, 2, -1);
        Assert.Equal((1, 57, 2, 3), (c.head, c.body, c.leg, c.back));
        c.restoreParts();
        Assert.Equal((9, 57, 58, 3), (c.head, c.body, c.leg, c.back));
        // Restoring also sets the saved values back to -1, which marks that nothing is saved.
        Assert.Equal((-1, -1, -1, -1), (c.savedHead, c.savedBody, c.savedLeg, c.savedBack));
    }

    [Theory]
    [InlineData(0, 58, 57)]
    [InlineData(1, 60, 59)]
    [InlineData(2, 58, 57)]
    public void DefaultLegsAndBodyFollowTheRace(int race, int leg, int body)
    {
        // partExtra starts at 5 so that its reset shows; of the three races only 0 sets it to 0.
        var c = new Character { race = race, partExtra = 5 };
        c.setDefaultLegAndBody();
        Assert.Equal((leg, body, race == 0 ? 0 : 5), (c.leg, c.body, c.partExtra));
    }

    [Fact]
    public void AServerGlideToAnotherHeightGlidesAndToTheSameHeightMovesAtOnce()
    {
        Character me = Character.myCharacter;
        me.y = 100;
        me.moveTarget = new MovePoint(1, 1);
        me.serverGlide(300, 200);
        // The target is stored as the state's arguments and also as the last sent position at
        // once, while x stays at 24 until frames run.
        Assert.Equal((Character.StateServerGlide, 300, 200, 300, 200, 24), (me.state, me.stateArgX, me.stateArgY, me.lastSentX, me.lastSentY, me.x));
        Assert.Null(me.moveTarget);

        // Both flags are raised first to show that the direct move, taken because y is 100 on both
        // sides, lowers them.
        Character.regionJumpSent = Character.inTransit = true;
        me.serverGlide(540, 100);
        Assert.Equal((540, 100), (me.x, me.y));
        Assert.False(Character.regionJumpSent || Character.inTransit);
    }
}
