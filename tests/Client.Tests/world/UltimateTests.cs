/*
 * Exercises the player character's ultimate, its link to another character, and its morph and
 * vanish effects through the members of SkillFixture. The ultimate tests call startSpecial, then
 * step me.update() with a clock the test moves itself, and read back the shown frame, the active
 * flag and the effect lists. The other two call the character's methods directly and check its
 * flags, the recorded requests and the queued effects.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class UltimateTests : SkillFixture
{
    /// <summary>
    /// Stops early once an update ends the ultimate, so the list can be shorter than n, and its
    /// last entry is then the frame left by that ending update.
    /// </summary>
    private List<int> Shown(int n, int msPerFrame = 100)
    {
        var shown = new List<int>();
        for (int i = 0; i < n && me.specialActive; i++)
        {
            now += msPerFrame;
            GameCanvas.gameTick++;
            me.update();
            shown.Add(me.frame);
        }
        return shown;
    }

    [Fact]
    public void AStandingUltimateOfKind2ShowsItsChargeThenItsHoldUntilItEndsThen0()
    {
        // the large effects read their sheets on the main thread
        MainThreadRunner.Run(() =>
        {
            me.currentSkill = Learned(24, mpCost: 10);
            (me.mp, me.maxMp) = (100, 100);
            me.startSpecial(24, false, 2, 3, -1, 5000, 1);
            Assert.Equal((-1, 90L, now), (me.dir, me.mp, me.currentSkill.lastUseTime));
            Assert.Equal([20, 20], Shown(2));
            me.specialPhaseChange(1, 24, new EffectPoint(), 1000, 0, 3, null, 1);
            // Up to 20 frames are allowed but only 12 come back: 13 and 14 alternate in runs of
            // three, and the twelfth update ends the ultimate and leaves frame 0.
            Assert.Equal([13, 13, 13, 14, 14, 14, 13, 13, 13, 14, 14, 0], Shown(20));
            Assert.False(me.specialActive);
            Assert.Equal(5, GameScreen.shakeFrames);
        });
    }

    [Theory]
    [InlineData(10000, Character.StateStand, true)]
    [InlineData(10001, Character.StateStand, false)]
    [InlineData(10, Character.StateDead, false)]
    public void AnUltimateEnds10000MsOfCanvasTimeAfterItStartedOrWhenTheCharacterDies(int later, int state, bool active)
    {
        // the large effects read their sheets on the main thread
        MainThreadRunner.Run(() =>
        {
            me.startSpecial(25, true, 1, 1, 1, 5000, 1);
            me.state = state;
            // The limit is measured on cachedTime, not on now, and is exclusive: 10000 ms later it
            // still runs, 10001 ends it. A dead character ends it after only 10 ms.
            GameCanvas.cachedTime += later;
            me.update();
            Assert.Equal(active, me.specialActive);
        });
    }

    [Fact]
    public void TheLargeEffectsCarryTheLevelAsTheirSkillId()
    {
        // the large effects read their sheets on the main thread
        MainThreadRunner.Run(() =>
        {
            me.startSpecial(24, false, 1, 7, 1, 5000, 1);
            me.specialPhaseChange(1, 24, new EffectPoint { x = 300, y = 190 }, 2000, 0, 7, null, 1);
            // Level 7 goes into both calls, while the skill started is 24, so a skillId of 7 can
            // only come from the level.
            var back = WorldEffectLists.effectsBack.ToList().Cast<WorldEffect>().Select(e => (e.kind, e.subKind, e.skillId)).ToList();
            var middle = WorldEffectLists.effectsMid1.ToList().Cast<WorldEffect>().Select(e => (e.kind, e.skillId, e.target?.x)).ToList();
            Assert.Equal([(18, 0, 7), (18, 1, 7)], back);
            Assert.Equal([(21, 7, null), (24, 7, 300)], middle);
        });
    }

    [Fact]
    public void EndLinkClearsTheBeamFirstAndTheLinkedEffectSecond()
    {
        var other = new Character { x = 40 };
        me.linkEffectKind = 32;
        me.linkTo(other);
        Assert.Equal((true, -1), (me.linking, me.dir));
        me.endLink();
        Assert.Equal((false, 32, null), (me.linking, me.linkEffectKind, me.linkChar));
        me.endLink();
        Assert.Equal(0, me.linkEffectKind);
    }

    [Fact]
    public void TheOwnFusionAsksTheServerAndVanishingAndAppearingPlayEffect107()
    {
        me.startMorph(4);
        // the world effect's data is asked for (−66) beside the fusion request
        Assert.Equal(["7D 00 01 04"], Frames.Where(f => f.StartsWith("7D")));
        Assert.Equal((true, true, true), (me.morphing, me.sparkle, Character.inTransit));
        me.endMorph();
        Assert.Equal((false, false), (me.morphing, Character.inTransit));
        // A second character morphs without sending anything, so the 7D request stays single.
        new Character { x = 100, y = 200 }.startMorph(5);
        Assert.Single(Frames, f => f.StartsWith("7D"));

        me.vanish();
        Assert.True(me.hidden);
        me.appear();
        Assert.False(me.hidden);
        var effects = DataEffects.effects.ToList().Cast<Effect>().Select(e => (e.effectId, e.x, e.y, e.layer, e.loopCount)).ToList();
        Assert.Equal([(34, 100, 212, 2, 1), (34, 100, 212, 2, 1), (107, 100, 225, 3, 15), (107, 100, 225, 3, 10)], effects);
    }
}
