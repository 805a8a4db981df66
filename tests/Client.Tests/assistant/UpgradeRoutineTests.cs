/*
 * Each test prepares gold, gems and bag items, starts the upgrade worker, the gold bar sale or
 * both, and moves time on with world.Run. The upgrade worker sends a combine request, waits for
 * the keeper's menu, chooses a row and goes on polling. The sale worker sells bars until there is
 * enough gold or no bar is left, and in the latter case also ends a running upgrade. The switches
 * are static fields shared by both workers, and tests play the server by changing the gold or the
 * menu themselves.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Star upgrading at the keeper and selling gold bars, as requests, notices and switches.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class UpgradeRoutineTests : IDisposable
{
    private readonly RoutineWorld world = new();

    public void Dispose()
    {
        // A test may leave its menu showing, and the menu is static, so a fresh one keeps that
        // from reaching the next test.
        GameCanvas.menu = new Menu();
        world.Dispose();
    }

    /// <summary>
    /// Both frames end in a bag index: 4 is the slot where Upgrading puts its item, 3 the first
    /// slot with gold bars.
    /// </summary>
    private const string Combine = "AF 00 03 01 01 04", Sale = "07 00 04 01 01 00 03";

    /// <summary>The item at bag index 4 with <paramref name="stars"/> stars, in the panel's combine list, to be raised
    /// to <paramref name="target"/>.</summary>
    private static Panel Upgrading(long gold, int gems, int stars, int target)
    {
        Character me = Character.myCharacter;
        (me.gold, me.gems) = (gold, gems);
        Item item = RoutineWorld.BagItem(4, 30, options: new ItemOption(107, stars));
        // The selection starts at 3 so that its later reset to -1 can be seen.
        var panel = GameCanvas.panel = new Panel { currentItem = item, selected = 3 };
        panel.combineItems.Add(item);
        (AutoAssistant.upgradeItem, AutoAssistant.upgradeTargetStars, AutoAssistant.upgradeOn) = (item, target, true);
        AutoAssistant.upgradeStars = stars;
        AutoAssistant.startWorker(nameof(AutoAssistant.upgradeWorker), AutoAssistant.upgradeWorker);
        return panel;
    }

    /// <summary>
    /// Reaching the target clears the item and the target but leaves the switch on. The notice
    /// comes only once in 1000 ms, as later polls find no item.
    /// </summary>
    [Fact]
    public void TheItemAtItsTargetIsLetGoAndTheRoutineKeepsPolling()
    {
        Upgrading(400000000, 100, 8, 8);
        world.Run(1000);
        Assert.Empty(world.Frames());
        Assert.Equal(["Đồ Cần Đập Đã Đạt Số Sao Yêu Cầu"], RoutineWorld.Notices());
        Assert.Equal((null, -1, true), (AutoAssistant.upgradeItem, AutoAssistant.upgradeTargetStars, AutoAssistant.upgradeOn));
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)));
    }

    [Fact]
    public void TheCombineIsResentEvery100MsUntilTheKeepersMenuShowsThenItsFirstRowIsChosen()
    {
        Panel panel = Upgrading(300000001, 51, 3, 8);
        // Requests leave at 0, 100 and 200 ms. The menu opened at 250 ms is noticed on the next
        // poll at 300 ms.
        world.Run(250);
        Assert.Equal([Combine, Combine, Combine], world.Frames());
        GameCanvas.menu.showing = true;
        world.Run(50);
        Assert.Equal([Combine, Combine, Combine, "20 00 03 00 15 00"], world.Frames());
        // After the choice the menu is closed and the panel's selection dropped, while the upgrade
        // itself stays on.
        Assert.Equal((false, null, -1), (GameCanvas.menu.showing, panel.currentItem, panel.selected));
        Assert.True(AutoAssistant.upgradeOn);
    }

    [Fact]
    public void AMenuThatNeverShowsEndsTheUpgradeAfterThirtyCombines()
    {
        Upgrading(300000001, 51, 3, 8);
        world.Run(5000);
        Assert.Equal(Enumerable.Repeat(Combine, 30), world.Frames());
        Assert.False(AutoAssistant.upgradeOn || AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)));
    }

    /// <summary>
    /// Both limits are exclusive: 300000000 gold or 50 gems stop the upgrade, whereas the tests
    /// above run with one more of each.
    /// </summary>
    [Theory]
    [InlineData(300000000, 51)]
    [InlineData(300000001, 50)]
    public void TooLittleGoldOrGemsStopsTheUpgrade(long gold, int gems)
    {
        Upgrading(gold, gems, 3, 8);
        world.Run(500);
        Assert.Empty(world.Frames());
        Assert.Equal(["Hết vàng hoặc ngọc"], RoutineWorld.Notices());
        Assert.Equal((false, null, -1), (AutoAssistant.upgradeOn, AutoAssistant.upgradeItem, AutoAssistant.upgradeTargetStars));
        Assert.False(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)));
    }

    [Fact]
    public void AwayFromTheUpgradeMapWithTooLittleGoldToTravelTheRoutineGivesUpAfterFiveSeconds()
    {
        // The map is changed before the worker starts, so its first poll already finds the player
        // in the wrong place.
        MapScene.current.mapId = 7;
        Upgrading(1, 100, 3, 8);
        world.Run(4990);
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)));
        world.Run(200);
        Assert.False(AutoAssistant.upgradeOn || AutoAssistant.isWorkerRunning(nameof(AutoAssistant.upgradeWorker)));
        Assert.Empty(world.Frames());
    }

    [Fact]
    public void BarsFurtherInTheBagAreSoldEvery200MsUntilGoldReachesTwoBillion()
    {
        RoutineWorld.BagItem(3, AutoAssistant.GoldBarTemplate, quantity: 5);
        RoutineWorld.BagItem(7, AutoAssistant.GoldBarTemplate, quantity: 2);
        Character.myCharacter.gold = 1999999999;
        AutoAssistant.startGoldBarSale();
        Assert.True(AutoAssistant.sellingGoldBars);
        // The count adds up quantities, not slots: 5 and 2 give 7.
        Assert.Equal(7, AutoAssistant.goldBarCount());
        world.Run(399);
        Assert.Equal([Sale, Sale], world.Frames());
        Character.myCharacter.gold = 2000000000;
        // Sales go out at 0 and 200 ms. At 400 ms the gold is exactly 2000000000, which is enough
        // to stop, but the switch is cleared only after one more pause of 200 ms.
        world.Run(1);
        Assert.Equal(["Đã bán xong"], RoutineWorld.Notices());
        Assert.True(AutoAssistant.sellingGoldBars);
        world.Run(200);
        Assert.False(AutoAssistant.sellingGoldBars || AutoAssistant.isWorkerRunning(nameof(AutoAssistant.goldBarSaleWorker)));
        Assert.Equal(2, world.Frames().Count);
    }

    [Fact]
    public void RunningOutOfBarsEndsTheSaleAndARunningUpgrade()
    {
        // An item already at its target keeps the upgrade worker alive without sending requests,
        // so the sale is what ends it here.
        Upgrading(400000000, 100, 8, 8);
        world.Run(0);
        AutoAssistant.startGoldBarSale();
        world.Run(200);
        Assert.Equal(["Đồ Cần Đập Đã Đạt Số Sao Yêu Cầu", "Hết vàng", "Đập đồ đã tắt do bạn quá nghèo :v"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.upgradeOn || AutoAssistant.sellingGoldBars);
        Assert.Equal(0, Main.runningRoutines);
    }

    [Fact]
    public void ATapAtTheStartCallsTheSaleOff()
    {
        RoutineWorld.BagItem(3, AutoAssistant.GoldBarTemplate);
        // The tap comes before the start, so the worker finds it on its first turn and sells
        // nothing although a bar is there.
        RoutineWorld.Tap();
        AutoAssistant.startGoldBarSale();
        world.Run(500);
        Assert.Empty(world.Frames());
        Assert.Equal(["Dừng bán vàng"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.sellingGoldBars);
    }
}
