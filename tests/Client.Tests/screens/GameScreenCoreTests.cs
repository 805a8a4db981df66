/*
 * Checks the per-frame parts of GameScreen, which are floating texts, the teleport countdown and
 * the move report, together with how MessageController.addSkill files learned skills. The tests
 * write static fields directly, call an update once per simulated frame and read the fields or the
 * recorded messages back. Constructor and Dispose both reset the character and the text slots,
 * because that state outlives a test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class GameScreenCoreTests : IDisposable
{
    /// <summary>
    /// Installed before the constructor body runs, so messages sent by a test are recorded here.
    /// Dispose removes it last.
    /// </summary>
    private readonly RecordingSession.Installed net = RecordingSession.Install();

    public GameScreenCoreTests()
    {
        Character.clearMyCharacter();
        // A travelled distance of -1 marks a free slot, and 0 or more one in use.
        Array.Fill(GameScreen.flyTravelled, -1);
    }

    public void Dispose()
    {
        (GameScreen.teleportFrames, MessageController.selfTeleporting, GameScreen.moveCount, GameCanvas.gameTick) = (0, false, 0, 0);
        Character.clearMyCharacter();
        Array.Fill(GameScreen.flyTravelled, -1);
        AutoAssistant.zoneListRefreshOn = true;
        net.Dispose();
    }

    [Fact]
    public void AFlyingTextOfStepFiveTravelsTenPixelsInTwoFramesThenHoldsTwentyFiveFrames()
    {
        (GameScreen.flyTravelled[2], GameScreen.flyDistance[2], GameScreen.flyStepX[2], GameScreen.flyStepY[2], GameScreen.flyY[2], GameScreen.flyHold[2]) = (0, 10, 0, -5, 100, 0);
        GameScreen.updateFlyingTexts();
        GameScreen.updateFlyingTexts();
        Assert.Equal((10, 90), (GameScreen.flyTravelled[2], GameScreen.flyY[2]));
        // After two steps of 5 reach the distance of 10, the hold counter rises to 25 with the
        // text still in place. One further update frees the slot.
        for (int i = 0; i < 25; i++) GameScreen.updateFlyingTexts();
        Assert.Equal((10, 90, 25), (GameScreen.flyTravelled[2], GameScreen.flyY[2], GameScreen.flyHold[2]));
        GameScreen.updateFlyingTexts();
        Assert.Equal(-1, GameScreen.flyTravelled[2]);
    }

    private static Skill Learned(int templateId, int type, int maxPoint, int point) =>
        new() { point = point, template = new SkillTemplate { id = (sbyte)templateId, type = type, maxPoint = maxPoint } };

    [Fact]
    public void LearnedSkillsOfTheFightTypesJoinTheFightListWhichSortsByTemplate()
    {
        Skill[] all =
        [
            Learned(3, 1, 0, 0), Learned(1, 2, 5, 1), Learned(9, 5, 0, 1), Learned(2, 4, 5, 0), Learned(0, 3, -1, 3), Learned(1, 3, 0, 0),
        ];
        // Skills are added out of template order, so the sorted result cannot come from insertion
        // order alone. The first one added also becomes the current skill.
        foreach (Skill s in all) MessageController.addSkill(s);
        Character me = Character.myCharacter;
        Assert.Same(all[0], me.currentSkill);
        Assert.Equal(6, me.skills.size());
        GameScreen.sortSkills();
        var fight = Enumerable.Range(0, me.fightSkills.size()).Select(i => (Skill)me.fightSkills.elementAt(i)!).ToArray();
        // Types 1, 2 and 3 are represented and the two skills of template 1 keep the order they
        // were added in. Types 4 and 5 and the type 3 skill with maxPoint -1 stay out, though all
        // six remain in skills.
        Assert.Equal(new[] { all[1], all[5], all[0] }, fight);
        Assert.Throws<InvalidDataException>(() => MessageController.addSkill(null));
    }

    [Fact]
    public void TheServersSelectedSkillIsSentAgainWhenItIsLearned()
    {
        // The selected id is known before the skill itself, so learning template 4 is what
        // triggers the message.
        Character.myCharacter.selectedSkillId = 4;
        MessageController.addSkill(Learned(4, 1, 0, 0));
        Assert.Equal(["34: 00 04"], net.game.Texts);
    }

    [Fact]
    public void TheFrameUpdateEndsTheTeleportWhenItsFramesRunOutAndReportsEveryHundredthMoveOnce()
    {
        GameScreen screen = GameScreen.instance;
        // the assistant's zone-list refresh would add its own request
        AutoAssistant.zoneListRefreshOn = false;
        (GameScreen.teleportFrames, MessageController.selfTeleporting, GameScreen.moveCount) = (2, true, 100);
        // The tick number is advanced by hand for each frame. The first tick leaves one teleport
        // frame and resets the move count after its report.
        GameCanvas.gameTick = 1;
        screen.tick();
        Assert.True(MessageController.selfTeleporting);
        Assert.Equal(0, GameScreen.moveCount);
        Assert.Single(net.game.Texts, t => t.StartsWith("-78: ", StringComparison.Ordinal));
        GameCanvas.gameTick = 2;
        screen.tick();
        Assert.False(MessageController.selfTeleporting);
        Assert.Equal((0, 6), (GameScreen.teleportFrames, Character.myCharacter.speed));
        // Still one message after the second tick: the count was reset to 0, so the report does
        // not repeat.
        Assert.Single(net.game.Texts);
    }
}
