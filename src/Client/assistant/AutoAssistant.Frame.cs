namespace Oriel;

// The world screen's per-frame hook: each feature tests its switch, then its timer, before it touches a list.
public partial class AutoAssistant
{
    public const int GiveBeansRound = 31000, AvoidBossEvery = 17000, HarvestBeansEvery = 500, LuckyDrawEvery = 1000,
        RefreshEvery = 200, GiveBeansCalls = 5;

    /// <summary>A zone scan moves on once more than 11 s have passed.</summary>
    public const int ScanEvery = 11001;

    /// <summary>Last-run times of the frame hook's own timers, in milliseconds.</summary>
    public static long giveBeansRoundTime, avoidBossTime, harvestBeansTime, scanTime, luckyDrawTime, refreshTime;

    /// <summary>True when <paramref name="every"/> ms have passed since <paramref name="last"/>; then stores now.</summary>
    public static bool due(ref long last, long every, long now)
    {
        if (now - last < every) return false;
        last = now;
        return true;
    }

    /// <summary>The world screen calls this first in its update, every frame.</summary>
    public static void onFrame()
    {
        long now = SystemServices.nowMillis();
        Character me = Character.myCharacter;
        me.speed = runSpeed;
        reviveStep();
        askBeansStep();
        autoSkillStep();
        focusBossStep();
        bulkBuyStep();
        if (!MapTravel.travelActive) AutoKillConfig.runAutoKillStep();
        else if (tap()) TravelPilot.stopTravel();
        if (giveBeansOn && due(ref giveBeansRoundTime, GiveBeansRound, now))
            for (int i = 0; i < GiveBeansCalls; i++) giveBeansStep();
        if (avoidBossOn && due(ref avoidBossTime, AvoidBossEvery, now)) avoidBossStep();
        if (harvestBeansOn && due(ref harvestBeansTime, HarvestBeansEvery, now)) harvestBeansStep();
        if ((scanUpOn || scanDownOn) && due(ref scanTime, ScanEvery, now))
        {
            if (scanUpOn) scanUpStep();
            else scanDownStep();
        }
        if (innerPowerOn) readInnerPowerPercent();
        if (luckyDrawOn && due(ref luckyDrawTime, LuckyDrawEvery, now)) luckyDrawStep();
        if (due(ref refreshTime, RefreshEvery, now)) refreshLists(me);
        if (autoAttack) autoAttackStep();
        upgradeStars = upgradeOn && upgradeItem != null && bagItemByIndex(upgradeItem.slot) is { } held ? held.optionValue107() : -1;
    }

    /// <summary>Every 200 ms: the item list's step, the zone list and the pupil's information.</summary>
    private static void refreshLists(Character me)
    {
        autoItemStep();
        if (zoneListRefreshOn && !isRefreshExcluded(MapScene.current.mapName)) GameService.instance().openZoneList();
        if (me.hasPupil)
        {
            GameService.instance().requestPetInfo();
            GameService.instance().requestPetStatus();
        }
    }

    /// <summary>The first bag item whose bag index is <paramref name="index"/>; null when absent.</summary>
    public static Item? bagItemByIndex(int index)
    {
        foreach (Item? it in Character.myCharacter.bag ?? [])
            if (it != null && it.slot == index) return it;
        return null;
    }
}
