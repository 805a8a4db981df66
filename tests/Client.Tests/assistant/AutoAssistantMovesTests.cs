/*
 * Checks the assistant's map-name lookup, its walk to an NPC and its bag search, calling each on a
 * fresh TravelFixture world that Dispose clears up after every test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantMovesTests : IDisposable
{
    private readonly TravelFixture world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Làng Aru", 1)]
    [InlineData("  làng ARU ", 1)]
    [InlineData("Đồi", 4)]
    [InlineData("Biển", -1)]
    [InlineData("", 0)]
    public void AMapIsFoundByNameIgnoringCaseAndBlanksTheLaterOneWinning(string name, int id)
    {
        // The index is the map id: "Đồi" matches entries 2 and 4 once blanks and case are ignored,
        // and 4 wins.
        MapScene.current.mapNames = ["", "Làng Aru", "Đồi", "Rừng", " đồi "];
        Assert.Equal(id, AutoAssistant.mapIdByName(name));
    }

    [Theory]
    [InlineData(349, false)]
    [InlineData(251, false)]
    [InlineData(350, true)]
    [InlineData(249, true)]
    public void GoingToAnNpcStepsBesideItOnlyWhenFarAndFocusesIt(int npcX, bool moves)
    {
        Character me = TravelFixture.Player(5);
        (me.x, me.y) = (300, 240);
        TravelFixture.AddNpc(3, 100, 240);
        Npc target = TravelFixture.AddNpc(7, npcX, 200);
        // This second NPC 7 stands on the player, so a move to npcX shows that the first match was
        // taken.
        TravelFixture.AddNpc(7, 300, 240);
        AutoAssistant.goToNpc(7);
        Assert.Same(target, me.npcFocus);
        // From x 300 a gap of 49 (349) stays put, while 50 (350) sends one message and lands one
        // pixel above the NPC.
        Assert.Equal(moves ? (npcX, 199) : (300, 240), (me.x, me.y));
        Assert.Equal(moves ? 1 : 0, world.Frames().Count);
        AutoAssistant.goToNpc(9);
        Assert.Same(target, me.npcFocus);
    }

    [Fact]
    public void TheBagIndexIsTheFirstItemOfTheTemplate()
    {
        TravelFixture.Player(5);
        Assert.Equal(-1, AutoAssistant.bagIndexOf(457));
        TravelFixture.BagItem(2, 12);
        TravelFixture.BagItem(6, 457);
        TravelFixture.BagItem(8, 457);
        Assert.Equal((6, -1), (AutoAssistant.bagIndexOf(457), AutoAssistant.bagIndexOf(11)));
    }
}
