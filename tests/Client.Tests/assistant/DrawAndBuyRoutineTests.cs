/*
 * Tests two AutoAssistant routines, the lucky draw and the bulk purchase, by the requests and
 * notices they produce. Each step looks at static switches and either sends its requests itself or
 * starts a worker, and flags such as spinning and collecting keep later steps from starting the
 * same work again. RoutineWorld.Run lets the workers go on, so their frames are compared after it.
 * The last test runs both routines through onFrame to check their timing.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The lucky draw's steps and the bulk purchase, as requests and notices.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class DrawAndBuyRoutineTests : IDisposable
{
    private readonly RoutineWorld world = new();

    public void Dispose() => world.Dispose();

    private const string OpenKeeper = "21 00 02 00 13";

    [Fact]
    public void BeforeTheDrawScreenOpensTheStepSpinsOnceAndHoldsBackWhileTheSpinIsStarted()
    {
        MapScene.current.mapId = AutoAssistant.DrawMap;
        AutoAssistant.luckyDrawOn = true;
        AutoAssistant.luckyDrawStep();
        Assert.True(AutoAssistant.spinning);
        // The spin started above has not finished, so this step must add nothing: the list below
        // holds one set of three frames, not two.
        AutoAssistant.luckyDrawStep();
        world.Run(0);
        Assert.Equal([OpenKeeper, "20 00 03 00 13 02", "20 00 03 00 13 00"], world.Frames());
        Assert.False(AutoAssistant.spinning);
    }

    /// <summary>
    /// Gold must be above 175000000; exactly that amount leads to a sale. The row with 0 gold still
    /// draws because luckyDrawOn is off, and gold matters only while it is on.
    /// </summary>
    [Theory]
    [InlineData(175000001, true, true)]
    [InlineData(0, false, true)]
    [InlineData(175000000, true, false)]
    public void AfterTheDrawScreenItAsksForTheNextDrawWhileGoldLastsOrSellsBarsFirst(long gold, bool on, bool draws)
    {
        MapScene.current.mapId = AutoAssistant.DrawMap;
        (AutoAssistant.luckyDrawOn, AutoAssistant.drawShown) = (on, true);
        Character.myCharacter.gold = gold;
        AutoAssistant.luckyDrawStep();
        Assert.Equal(draws ? [OpenKeeper, "81 00 02 02 07"] : [], world.Frames());
        // The sale runs as a worker, so the step itself sends no frame; the flag and the running
        // worker are its visible result.
        Assert.Equal(!draws, AutoAssistant.sellingGoldBars && AutoAssistant.isWorkerRunning(nameof(AutoAssistant.goldBarSaleWorker)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void HoldingQOrATapStopsTheDraw(bool q, bool tap)
    {
        MapScene.current.mapId = AutoAssistant.DrawMap;
        (AutoAssistant.luckyDrawOn, AutoAssistant.drawShown) = (true, true);
        // Enough gold for a draw, so the missing request can only come from the key or the tap.
        Character.myCharacter.gold = 200000000;
        GameCanvas.keyHold[17] = q;
        if (tap) RoutineWorld.Tap();
        AutoAssistant.luckyDrawStep();
        Assert.Empty(world.Frames());
        Assert.Equal(["Auto đã tắt"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.luckyDrawOn);
    }

    [Fact]
    public void AFullChestNoticeDuringTheDrawEmptiesTheChest()
    {
        AutoAssistant.luckyDrawOn = true;
        // The notice text itself sets the collecting flag while the draw is on; the step then
        // starts the worker that empties the chest.
        GameScreen.infoLine.addNotice("Rương đã đầy", 0);
        Assert.True(AutoAssistant.collecting);
        AutoAssistant.luckyDrawStep();
        world.Run(0);
        Assert.Equal([OpenKeeper, "20 00 03 00 13 02", "20 00 03 00 13 01", "06 00 03 02 00 00"], world.Frames());
        Assert.False(AutoAssistant.collecting);
    }

    /// <summary>
    /// Template 12 is the 0C at the end of each purchase frame, and the prices decide the currency
    /// byte at the start of its payload.
    /// </summary>
    private static Item ShopItem(int gold, int gems, int third) =>
        new() { template = new ItemTemplate(12, 0, 0, "Áo", "", 0, 0, 0, 0, false), goldPrice = gold, gemPrice = gems, specialPrice = third };

    [Fact]
    public void OnePurchaseLeftBuysOnceAndSaysItIsDone()
    {
        (AutoAssistant.bulkBuyItem, AutoAssistant.bulkBuyCount) = (ShopItem(10, 0, 0), 1);
        AutoAssistant.bulkBuyStep();
        world.now += 500;
        // The single purchase is used up by the first step; this second one finds none left, posts
        // the notice and clears the item.
        AutoAssistant.bulkBuyStep();
        Assert.Equal(["06 00 03 00 00 0C"], world.Frames());
        Assert.Equal(["Đã Mua Xong !"], RoutineWorld.Notices());
        Assert.Null(AutoAssistant.bulkBuyItem);
    }

    [Fact]
    public void PurchasesAreAtLeast100MsApartAndKeepTheBoughtItemsCurrencyWhateverThePanelShows()
    {
        // The panel shows an item priced in gems, currency 1. The frames must still carry 0 for
        // gold, taken from the item being bought.
        GameCanvas.panel = new Panel { currentItem = ShopItem(0, 5, 0) };
        (AutoAssistant.bulkBuyItem, AutoAssistant.bulkBuyCount) = (ShopItem(10, 0, 0), 3);
        var seen = new List<long>();
        // 40 frames of 30 ms give 1200 ms, ample for three purchases: with a gap of 100 ms they
        // can be no closer than 120, the first multiple of 30 above it.
        for (int frame = 0; frame < 40; frame++)
        {
            int before = world.Frames().Count;
            AutoAssistant.bulkBuyStep();
            if (world.Frames().Count > before) seen.Add(world.now);
            world.now += 30;
        }
        Assert.Equal(Enumerable.Repeat("06 00 03 00 00 0C", 3), world.Frames());
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second - p.First >= 100));
        Assert.Equal(["Đã Mua Xong !"], RoutineWorld.Notices());
    }

    [Fact]
    public void ATapStopsTheBulkPurchase()
    {
        (AutoAssistant.bulkBuyItem, AutoAssistant.bulkBuyCount) = (ShopItem(10, 0, 0), 3);
        AutoAssistant.bulkBuyStep();
        RoutineWorld.Tap();
        world.now += 100;
        AutoAssistant.bulkBuyStep();
        Assert.Single(world.Frames());
        Assert.Equal(["Dừng Mua Item"], RoutineWorld.Notices());
        // Stopping clears both the item and the count, so no purchase is left to resume.
        Assert.Equal((null, 0), (AutoAssistant.bulkBuyItem, AutoAssistant.bulkBuyCount));
    }

    /// <summary>
    /// Prices are tried in the order gold, gems, third, giving 0, 1 or 3. Zero and negative prices
    /// count as absent, and with none left the result is 255.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(-1, 0, 1, 3)]
    [InlineData(0, 0, 0, 255)]
    public void TheCurrencyIsTheFirstPriceTheItemHas(int gold, int gems, int third, int currency)
    {
        AutoAssistant.bulkBuyItem = ShopItem(gold, gems, third);
        Assert.Equal(currency, AutoAssistant.shopCurrency());
    }

    [Fact]
    public void TheFrameHookBuysEachFrameDrawsEverySecondAndReadsThePercentWhileTheRerollRuns()
    {
        AutoAssistant.zoneListRefreshOn = false;
        MapScene.current.mapId = AutoAssistant.DrawMap;
        (AutoAssistant.luckyDrawOn, AutoAssistant.drawShown, AutoAssistant.innerPowerOn) = (true, true, true);
        Character.myCharacter.gold = 200000000;
        (AutoAssistant.bulkBuyItem, AutoAssistant.bulkBuyCount) = (ShopItem(10, 0, 0), 5);
        Panel.infoText = "Sức đánh tăng 12% khi đánh";
        const string Buy = "06 00 03 00 00 0C", Draw = "81 00 02 02 07";
        // The first call serves both routines, the purchase before the draw, and reads the percent
        // from the panel text.
        AutoAssistant.onFrame();
        Assert.Equal([Buy, OpenKeeper, Draw], world.Frames());
        Assert.Equal(12, AutoAssistant.innerPowerPercent);
        // 100 ms allows the next purchase, but the draw has to wait for a full second.
        world.now += 100;
        AutoAssistant.onFrame();
        world.now += 899;
        AutoAssistant.onFrame();
        Assert.Equal([Buy, OpenKeeper, Draw, Buy, Buy], world.Frames());
        // At 1000 ms the draw is due again. The last purchase was 1 ms ago, so no Buy comes before
        // it.
        world.now += 1;
        AutoAssistant.onFrame();
        Assert.Equal([Buy, OpenKeeper, Draw, Buy, Buy, OpenKeeper, Draw], world.Frames());
    }
}
