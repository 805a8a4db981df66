namespace Oriel;

// Upgrading one item's stars at the upgrade keeper and selling gold bars for gold; both on the upgrade map.
public partial class AutoAssistant
{
    public const int UpgradeMap = 5, UpgradeKeeper = 21, GoldBarTemplate = 457, UpgradeEvery = 100, CombineTries = 30;
    public const long TravelGold = 120000000, UpgradeGold = 300000001, SaleGoldCeiling = 1999999999;
    public const int TravelGems = 50, UpgradeGems = 51;

    /// <summary>How long a wait for a map lasts at most, and how long map travel may stand still before it ends.</summary>
    public const long MapWaitMost = 120000, TravelStillMost = 5000;

    /// <summary>Whether the last <see cref="waitForMap"/> reached its map.</summary>
    private sealed class MapWait
    {
        public bool reached;
    }

    /// <summary>Waits, <paramref name="every"/> ms at a time, until the map id is <paramref name="map"/>; gives up once
    /// map travel has stood still for 5 s away from it, or after 120 s.</summary>
    private static IEnumerable<object?> waitForMap(int map, long every, MapWait result)
    {
        long start = SystemServices.nowMillis(), stillSince = -1;
        while (MapScene.current.mapId != map)
        {
            long now = SystemServices.nowMillis();
            if (MapTravel.travelActive) stillSince = -1;
            else if (stillSince < 0) stillSince = now;
            if (now - start >= MapWaitMost || (stillSince >= 0 && now - stillSince >= TravelStillMost))
            {
                result.reached = false;
                yield break;
            }
            yield return waitMs(every);
        }
        result.reached = true;
    }

    /// <summary>Upgrades <see cref="upgradeItem"/> at the keeper, a pass per 100 ms while <see cref="upgradeOn"/>.</summary>
    public static IEnumerator<object?> upgradeWorker()
    {
        var arrival = new MapWait();
        while (upgradeOn)
        {
            Character me = Character.myCharacter;
            if (upgradeTargetStars != -1 && tap())
            {
                notice("Đồ để đập đã reset hãy add đồ");
                clearUpgradeItem();
            }
            if (MapScene.current.mapId != UpgradeMap && !MapTravel.travelActive && me.gold > TravelGold && me.gems > TravelGems)
                TravelPilot.startTravel(UpgradeMap);
            foreach (object? wait in waitForMap(UpgradeMap, UpgradeEvery, arrival)) yield return wait;
            if (!arrival.reached)
            {
                Log.info("upgrade stopped: the upgrade map was not reached");
                upgradeOn = false;
                yield break;
            }
            if (upgradeItem != null && upgradeStars >= 0 && upgradeTargetStars > 0 && upgradeStars >= upgradeTargetStars)
            {
                notice("Đồ Cần Đập Đã Đạt Số Sao Yêu Cầu");
                clearUpgradeItem();
            }
            if (me.gold < UpgradeGold || me.gems < UpgradeGems)
            {
                upgradeOn = false;
                notice("Hết vàng hoặc ngọc");
                clearUpgradeItem();
                yield break;
            }
            goToNpc(UpgradeKeeper);
            if (upgradeItem != null && upgradeTargetStars > 0)
            {
                int tries = 0;
                while (!GameCanvas.menu.showing)
                {
                    if (tries++ == CombineTries)
                    {
                        Log.info("upgrade stopped: the keeper's menu did not open");
                        upgradeOn = false;
                        yield break;
                    }
                    GameService.instance().combineItems(1, GameCanvas.panel?.combineItems);
                    yield return waitMs(UpgradeEvery);
                }
                GameService.instance().confirmNpcMenu(UpgradeKeeper, 0);
                GameCanvas.menu.close();
                if (GameCanvas.panel is { } panel)
                {
                    panel.currentItem = null;
                    panel.selected = -1;
                }
            }
            yield return waitMs(UpgradeEvery);
        }
    }

    private static void clearUpgradeItem()
    {
        upgradeItem = null;
        upgradeTargetStars = -1;
    }

    /// <summary>The bag's gold bars, all stacks together.</summary>
    public static int goldBarCount()
    {
        int count = 0;
        foreach (Item? it in Character.myCharacter.bag ?? [])
            if (it?.template?.id == GoldBarTemplate) count += it.quantity;
        return count;
    }

    /// <summary>Starts the gold bar sale unless one runs; <see cref="sellingGoldBars"/> holds from now until it ends.</summary>
    public static void startGoldBarSale() =>
        startFlagged(nameof(goldBarSaleWorker), goldBarSaleWorker, on => sellingGoldBars = on);

    /// <summary>Starts a routine of <paramref name="kind"/> with its flag set at once and cleared when it ends.</summary>
    private static void startFlagged(string kind, Func<IEnumerator<object?>> worker, Action<bool> flag)
    {
        if (isWorkerRunning(kind)) return;
        flag(true);
        startWorker(kind, worker, () => flag(false));
    }

    /// <summary>Sells gold bars on the upgrade map, 200 ms apart, until gold reaches 2000000000, the bars run out,
    /// the pointer is pressed or the sale is called off.</summary>
    public static IEnumerator<object?> goldBarSaleWorker()
    {
        if (MapScene.current.mapId != UpgradeMap)
        {
            TravelPilot.startTravel(UpgradeMap);
            yield return waitMs(1000);
            var arrival = new MapWait();
            foreach (object? wait in waitForMap(UpgradeMap, 500, arrival)) yield return wait;
            if (!arrival.reached)
            {
                Log.info("gold bar sale stopped: the upgrade map was not reached");
                sellingGoldBars = false;
                yield break;
            }
        }
        if (tap()) notice("Dừng bán vàng");
        else
        {
            while (sellingGoldBars && Character.myCharacter.gold <= SaleGoldCeiling && !GameCanvas.pointerDown && !GameCanvas.pointerClick)
            {
                int index = bagIndexOf(GoldBarTemplate);
                if (index < 0)
                {
                    notice("Hết vàng");
                    if (upgradeOn)
                    {
                        upgradeOn = false;
                        notice("Đập đồ đã tắt do bạn quá nghèo :v");
                    }
                    sellingGoldBars = false;
                    yield break;
                }
                GameService.instance().sellItem(1, 1, index);
                yield return waitMs(200);
            }
            notice("Đã bán xong");
            yield return waitMs(200);
        }
        sellingGoldBars = false;
    }
}
