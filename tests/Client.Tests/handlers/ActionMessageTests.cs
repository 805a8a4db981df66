/*
 * Feeds single action messages, 51 for attack orders and 52 for stage orders, straight to the
 * handler and checks the fields they change. The constructor puts a figure (9) and two plain
 * characters (20 and 30) on the map, while the own character has id 5 and is not in that list.
 * `Deliver` returns the number of unread bytes, which lets the tests check how much of a payload
 * was consumed as well as its effect.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ActionMessageTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    private readonly ActionCharacter actor = new() { charId = 9, clanId = -100, x = 100, y = 200 };
    private readonly Character other = new() { charId = 20, x = 300, y = 200 };

    public ActionMessageTests()
    {
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.charsInMap.addElement(actor);
        MapScene.current.charsInMap.addElement(other);
        MapScene.current.charsInMap.addElement(new Character { charId = 30 });
        Character.myCharacter.charId = 5;
        GameScreen.eventBar = 0;
    }

    /// <summary>
    /// The list and event bar are static and would leak into later tests. The fixtures are disposed
    /// in reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        MapScene.current.charsInMap.removeAllElements();
        GameScreen.eventBar = 0;
        map.Dispose();
        world.Dispose();
    }

    /// <summary>Delivers the message; the bytes left unread after it.</summary>
    private static int Deliver(int command, PayloadBuilder b) => MapFixture.Deliver(command, b);

    [Fact]
    public void AnAttackOrderNamesItsTargetsOwnFoundAndAbsent()
    {
        // Facing left beforehand shows both halves of the turn: the goal at 400 lies right of x
        // 100, so `dir` becomes 1 while `savedDir` keeps -1.
        actor.dir = -1;
        // The payload is figure id, action, goal x and y, a target count, then pairs of id and
        // damage.
        int left = Deliver(51, new PayloadBuilder().Int(9).Byte(0).Short(400).Short(210)
            .Byte(3).Int(5).Int(11).Int(20).Int(22).Int(77).Int(33));
        Assert.Equal(0, left);
        Assert.Equal((0, 400, 210, -1, 1), ((int)actor.action, actor.goalX, actor.goalY, actor.savedDir, actor.dir));
        // Absent id 77 leaves a null but keeps its place, so index 2 still pairs with damage 33.
        // Id 5 resolves to the own character although it is not in the map's list.
        Assert.Equal([Character.myCharacter, other, null], actor.targets);
        Assert.Equal([11, 22, 33], actor.damages);
    }

    /// <summary>
    /// Id 20 exists but is no `ActionCharacter`, and 404 does not exist; in both cases the figure
    /// stays idle at -1.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(404)]
    public void AnAttackOrderForAPlainOrMissingCharacterChangesNothing(int id)
    {
        Deliver(51, new PayloadBuilder().Int(id).Byte(0).Short(400).Short(210).Byte(0));
        Assert.Equal(-1, (int)actor.action);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void TheStageHidesAndPlacesThenShowsACharacter(int id)
    {
        Character c = id == 5 ? Character.myCharacter : other;
        Deliver(52, new PayloadBuilder().Byte(1).Int(id).Short(77).Short(88));
        Assert.Equal((true, 77, 88), (c.offStage, c.x, c.y));
        // Showing carries only the id, so the position given when hiding must survive.
        Deliver(52, new PayloadBuilder().Byte(0).Int(id));
        Assert.Equal((false, 77, 88), (c.offStage, c.x, c.y));
    }

    [Fact]
    public void TheStageOfAnAbsentCharacterReadsItAllAndChangesNothing()
    {
        // The zero shows that the id and both coordinates are read even when nobody matches.
        Assert.Equal(0, Deliver(52, new PayloadBuilder().Byte(1).Int(404).Short(77).Short(88)));
        Assert.Equal((false, 300), (other.offStage, other.x));
    }

    [Fact]
    public void TheStageStartsAGrabAndSetsTheEventBar()
    {
        Deliver(52, new PayloadBuilder().Byte(2).Int(9).Int(20));
        Assert.Same(other, actor.grabbed);
        Assert.Equal(105, actor.grabEffect!.effectId);
        Deliver(52, new PayloadBuilder().Byte(3).Byte(40));
        Assert.Equal(40, GameScreen.eventBar);
        // For the unknown kind 4 only the kind byte is read, which leaves one byte over.
        Assert.Equal(1, Deliver(52, new PayloadBuilder().Byte(4).Byte(40)));
        Assert.Equal(40, GameScreen.eventBar);
    }
}
