namespace Oriel;

// The lucky draw at the draw keeper: spin until a draw screen opens, then ask for the next draw while gold lasts,
// selling gold bars when it runs low; a full chest is emptied.
public partial class AutoAssistant
{
    public const int DrawMap = 45, DrawKeeper = 19;
    public const long DrawGold = 175000000;

    /// <summary>Every 1000 ms while <see cref="luckyDrawOn"/>.</summary>
    public static void luckyDrawStep()
    {
        var scene = MapScene.current;
        if (sellingGoldBars || collecting || spinning) return;
        if (!drawShown && scene.mapId == DrawMap)
        {
            startFlagged(nameof(spinWorker), spinWorker, on => spinning = on);
            return;
        }
        if (scene.mapId != DrawMap)
        {
            if (!MapTravel.travelActive) TravelPilot.startTravel(DrawMap);
            return;
        }
        if (GameCanvas.keyHold[17] || tap())
        {
            notice("Auto đã tắt");
            luckyDrawOn = false;
            return;
        }
        if (Character.myCharacter.gold > DrawGold || !luckyDrawOn)
        {
            goToNpc(DrawKeeper);
            GameService.instance().openNpcMenu(DrawKeeper);
            GameService.instance().luckyDraw(2, 7);
            return;
        }
        startGoldBarSale();
    }

    /// <summary>One pass: asks the keeper for a spin.</summary>
    public static IEnumerator<object?> spinWorker()
    {
        GameService service = GameService.instance();
        service.openNpcMenu(DrawKeeper);
        service.confirmNpcMenu(DrawKeeper, 2);
        if (luckyDrawOn) service.confirmNpcMenu(DrawKeeper, 0);
        yield break;
    }

    /// <summary>Starts emptying the draw chest unless that runs already; <see cref="collecting"/> holds until it ends.</summary>
    public static void startCollect() => startFlagged(nameof(collectWorker), collectWorker, on => collecting = on);

    /// <summary>One pass: takes everything out of the draw chest.</summary>
    public static IEnumerator<object?> collectWorker()
    {
        GameService service = GameService.instance();
        service.openNpcMenu(DrawKeeper);
        service.confirmNpcMenu(DrawKeeper, 2);
        service.confirmNpcMenu(DrawKeeper, 1);
        service.buyItem(2, 0, 0);
        yield break;
    }
}
