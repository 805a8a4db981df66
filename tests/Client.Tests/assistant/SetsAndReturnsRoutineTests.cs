/*
 * Each test fills the bag or the map through RoutineWorld, sets the static fields of
 * AutoAssistant, then calls a step directly or starts a worker and moves time on with world.Run,
 * in milliseconds. Results are read back as hex frames (a command byte, a two-byte length, the
 * payload) and as notice or dialog texts. Frames and notices pile up during a test, so later
 * assertions list the earlier entries again. A zone change that a server would make is written by
 * the test itself. Because this state is static, the class shares a collection and disposes its
 * world after each test.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Equipment sets, automatic item use, the outfit teleport and the return trip after death.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SetsAndReturnsRoutineTests : IDisposable
{
    private readonly RoutineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both items have template 40 and differ only in option 107 (3 against 4), so a set entry
    /// compares more than the template. The auto list compares less: toggling the starred item
    /// removes the entry that the plain one added.
    /// </summary>
    [Fact]
    public void TogglingAnItemTwiceAddsThenRemovesItAndItemsDifferingInStarsAreTwoEntries()
    {
        Item plain = RoutineWorld.BagItem(2, 40, "Giáp", options: new ItemOption(107, 3));
        Item starred = RoutineWorld.BagItem(3, 40, "Giáp", options: new ItemOption(107, 4));
        AutoAssistant.toggleSetOne(plain);
        Assert.Equal("Đã thêm Giáp vào set 1", RoutineWorld.Dialog());
        AutoAssistant.toggleSetOne(starred);
        Assert.Equal(2, AutoAssistant.setOneList.Count);
        AutoAssistant.toggleSetOne(plain);
        Assert.Equal("Đã xóa Giáp khỏi set 1", RoutineWorld.Dialog());
        Assert.Equal([SetEntry.of(starred)], AutoAssistant.setOneList);
        AutoAssistant.toggleSetTwo(plain);
        Assert.Equal("Đã thêm Giáp vào set 2", RoutineWorld.Dialog());
        AutoAssistant.toggleAutoItem(plain);
        AutoAssistant.toggleAutoItem(starred);
        Assert.Equal("Đã xóa Giáp khỏi list item auto", RoutineWorld.Dialog());
        Assert.Empty(AutoAssistant.autoItemList);
    }

    /// <summary>
    /// The set gets one entry, taken from slot 2, yet slot 6 holds an equal item and is worn too.
    /// Slot 4 has another template and is passed over.
    /// </summary>
    [Fact]
    public void WearingASetWearsEveryMatchingSlot500MsApartThenSaysSo()
    {
        RoutineWorld.BagItem(2, 40, "Giáp");
        RoutineWorld.BagItem(4, 41, "Quần");
        RoutineWorld.BagItem(6, 40, "Giáp");
        AutoAssistant.toggleSetOne(Character.myCharacter.bag![2]);
        AutoAssistant.startWorker(nameof(AutoAssistant.wearSetOneWorker), AutoAssistant.wearSetOneWorker);
        world.Run(499);
        Assert.Equal(["D8 00 02 04 02"], world.Frames());
        world.Run(1);
        Assert.Equal(["D8 00 02 04 02", "D8 00 02 04 06"], world.Frames());
        // The pause also follows the last request, so the notice comes at 1000 ms and not together
        // with the second frame at 500 ms.
        Assert.Empty(RoutineWorld.Notices());
        world.Run(500);
        Assert.Equal(["Đã mặc set 1"], RoutineWorld.Notices());
        // Set two is empty, so there is no pause to wait out and its notice comes within Run(0).
        AutoAssistant.startWorker(nameof(AutoAssistant.wearSetTwoWorker), AutoAssistant.wearSetTwoWorker);
        world.Run(0);
        Assert.Equal(["Đã mặc set 1", "Đã mặc set 2"], RoutineWorld.Notices());
    }

    [Fact]
    public void AListedKindIsUsedPerSlotNamingItsFirstSlotUnlessItsEffectRuns()
    {
        RoutineWorld.BagItem(1, 50, icon: 900);
        RoutineWorld.BagItem(5, 50, icon: 900);
        RoutineWorld.BagItem(7, 60, icon: 901);
        AutoAssistant.toggleAutoItem(Character.myCharacter.bag![1]);
        AutoAssistant.toggleAutoItem(Character.myCharacter.bag![7]);
        // The countdown carries icon 901, the icon of the item in slot 7, so that item counts as
        // active and no frame is sent for it.
        Character.iconEntries.addElement(new CountdownTimer(901, 30));
        AutoAssistant.autoItemStep();
        Assert.Equal(["D5 00 03 00 01 01", "D5 00 03 00 01 01"], world.Frames());
        // The tap makes the next step send nothing and empty the whole list, so items must be
        // toggled in again to resume.
        RoutineWorld.Tap();
        AutoAssistant.autoItemStep();
        Assert.Equal(2, world.Frames().Count);
        Assert.Equal(["Đã dừng auto sử dụng Item"], RoutineWorld.Notices());
        Assert.Empty(AutoAssistant.autoItemList);
    }

    /// <summary>
    /// The payload is the argument of outfitTeleport as four bytes, high byte first: 77 is 4D.
    /// </summary>
    private const string Jump = "12 00 04 00 00 00 4D";

    /// <summary>
    /// In the first row body slot 5 is empty, so the outfit is worn from bag slot 6 and later taken
    /// off body slot 5. In the third row the last frame names bag slot 6 again, the slot the outfit
    /// came from, to get the old garment back. The other rows only jump, because the outfit is
    /// already worn or is not in the bag.
    /// </summary>
    [Theory]
    [InlineData("", true, new[] { "D8 00 02 04 06", Jump, "D8 00 02 05 05" })]
    [InlineData("Áo Quellor", true, new[] { Jump })]
    [InlineData("Áo", true, new[] { "D8 00 02 04 06", Jump, "D8 00 02 04 06" })]
    [InlineData("", false, new[] { Jump })]
    [InlineData("Áo", false, new[] { Jump })]
    public void TheOutfitIsWornForTheJumpAndWhatItsSlotHeldIsPutBack(string worn, bool outfitInBag, string[] frames)
    {
        RoutineWorld.BagItem(2, 70, "Nhẫn");
        if (outfitInBag) RoutineWorld.BagItem(6, 80, "Bộ Quellor");
        // The worn garments share template 81 and differ only in name, so the name decides whether
        // the outfit is already on.
        if (worn.Length > 0)
            Character.myCharacter.bodyItems![5] = new Item { template = new ItemTemplate(81, 0, 0, worn, "", 0, 0, 0, 0, false) };
        AutoAssistant.outfitTeleport(77);
        Assert.Equal(frames, world.Frames());
    }

    [Fact]
    public void AfterDeathAtHomeTheRipeTreeIsHarvestedTheItemsPickedAndTheSpotReached()
    {
        Character me = TravelFixture.Player(21);
        me.y = 200;
        MapScene.current.beanTree = new BeanTree(0, 0, 10, 10, 0, 0) { beanCount = 3 };
        MapScene.current.itemsInMap.addElement(new ItemMap(31, 1, 100, 50, 120, 50));
        MapScene.current.itemsInMap.addElement(new ItemMap(32, 1, 300, 50, 320, 50));
        (AutoAssistant.goBackMap, AutoAssistant.goBackZone, AutoAssistant.goBackX, AutoAssistant.goBackY, AutoAssistant.goBackOn) =
            (21, 3, 400, 60, true);
        AutoAssistant.startWorker(nameof(AutoAssistant.returnAfterDeathWorker), AutoAssistant.returnAfterDeathWorker);
        world.Run(4990);
        Assert.Empty(world.Frames());
        world.Run(10);
        Assert.Single(world.Frames());
        world.Run(1500 + 4000);
        Assert.Equal(5, world.Frames().Count);
        Assert.Equal((false, true), (AutoAssistant.goBackOn, GameScreen.autoFightOn));
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.returnToSpotWorker)));
        // The fight is already on at this point. Clearing it lets the last assertion prove that
        // returnToSpotWorker switches it on once the spot is reached.
        GameScreen.autoFightOn = false;
        world.Run(3000);
        // This plays the server's part: the worker moves on to the spot only after the zone
        // matches goBackZone.
        MapScene.current.zoneId = 3;
        world.Run(1000);
        Assert.False(GameScreen.autoFightOn);
        world.Run(2000);
        Assert.Equal((400, 60, true), (me.x, me.y, GameScreen.autoFightOn));
        List<string> frames = world.Frames();
        Assert.Equal(3, frames.Count(f => f == "15 00 01 03"));
        Assert.Equal(9, frames.Count);
    }

    /// <summary>
    /// Giving up on the zone also gives up the walk: x stays 0 although goBackX is 400.
    /// </summary>
    [Fact]
    public void AZoneThatNeverComesIsAskedThirtyTimesThenTheFightResumesWhereThePlayerIs()
    {
        (AutoAssistant.goBackZone, AutoAssistant.goBackX) = (4, 400);
        AutoAssistant.startWorker(nameof(AutoAssistant.returnToSpotWorker), AutoAssistant.returnToSpotWorker);
        world.Run(40000, 100);
        Assert.Equal(Enumerable.Repeat("15 00 01 04", 30), world.Frames());
        Assert.Equal((0, true), (Character.myCharacter.x, GameScreen.autoFightOn));
        Assert.Equal(0, Main.runningRoutines);
    }

    /// <summary>
    /// Unlike a missing zone, a missing map leaves the fight off. The run covers the opening 5000
    /// ms wait plus 120000 ms for the trip.
    /// </summary>
    [Fact]
    public void AReturnTripWhoseMapIsNeverReachedGivesUp()
    {
        (AutoAssistant.goBackMap, AutoAssistant.goBackOn) = (9, true);
        AutoAssistant.startWorker(nameof(AutoAssistant.returnAfterDeathWorker), AutoAssistant.returnAfterDeathWorker);
        world.Run(5000 + 120000, 100);
        Assert.Equal((false, false), (AutoAssistant.goBackOn, GameScreen.autoFightOn));
        Assert.Equal(0, Main.runningRoutines);
    }
}
