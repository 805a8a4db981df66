namespace Oriel;

// Getting back into play: the return trip after death and the jump to another player in the Quellor outfit.
public partial class AutoAssistant
{
    public const int ZoneTries = 30, OutfitSlot = 5;
    public const string OutfitName = "Quellor";

    /// <summary>At home after death: harvests a ripe tree, picks the map's items, travels back to the recorded map and
    /// hands over to <see cref="returnToSpotWorker"/>.</summary>
    public static IEnumerator<object?> returnAfterDeathWorker()
    {
        var scene = MapScene.current;
        yield return waitMs(5000);
        Character me = Character.myCharacter;
        GameService service = GameService.instance();
        if (scene.beanTree is { harvesting: false, beanCount: > 0 } && scene.mapId == me.race + 21)
        {
            service.magicTreeAction(1);
            yield return waitMs(500);
            GameCanvas.instance?.keyPressed(-5);
            yield return waitMs(1000);
        }
        var items = new List<ItemMap>();
        for (int i = 0; i < scene.itemsInMap.size(); i++)
            if (scene.itemsInMap.elementAt(i) is ItemMap item) items.Add(item);
        foreach (ItemMap item in items)
        {
            me.x = item.x;
            service.charMove();
            yield return waitMs(1000);
            service.pickItem(item.itemMapId);
            yield return waitMs(1000);
        }
        if (scene.mapId != goBackMap) TravelPilot.startTravel(goBackMap);
        var arrival = new MapWait();
        foreach (object? wait in waitForMap(goBackMap, 100, arrival)) yield return wait;
        if (!arrival.reached)
        {
            Log.info("return trip stopped: the recorded map was not reached");
            goBackOn = false;
            yield break;
        }
        startWorker(nameof(returnToSpotWorker), returnToSpotWorker);
        GameScreen.autoFightOn = true;
        goBackOn = false;
    }

    /// <summary>Asks for the recorded zone each second until the player is in it (30 times at most), then steps to
    /// the recorded spot 2 s later.</summary>
    public static IEnumerator<object?> returnToSpotWorker()
    {
        var scene = MapScene.current;
        for (int tries = 0; scene.zoneId != goBackZone; tries++)
        {
            yield return waitMs(1000);
            if (scene.zoneId == goBackZone) break;
            if (tries == ZoneTries)
            {
                Log.info("return trip: the recorded zone was not reached");
                GameScreen.autoFightOn = true;
                yield break;
            }
            GameService.instance().changeZone(goBackZone, 0);
        }
        yield return waitMs(2000);
        stepTo(goBackX, goBackY);
        GameScreen.autoFightOn = true;
    }

    /// <summary>Bag index of the first item named with "Quellor"; −1 when the bag holds none.</summary>
    public static int outfitIndex()
    {
        Item?[]? bag = Character.myCharacter.bag;
        if (bag == null) return -1;
        for (int i = 0; i < bag.Length; i++)
            if (isOutfit(bag[i])) return i;
        return -1;
    }

    private static bool isOutfit(Item? item) => item?.template?.name?.Contains(OutfitName, StringComparison.Ordinal) == true;

    /// <summary>Jumps to player <paramref name="playerId"/> wearing the outfit for the jump, and puts back what was
    /// worn in its slot; without an outfit, only jumps.</summary>
    public static void outfitTeleport(int playerId)
    {
        GameService service = GameService.instance();
        int outfit = outfitIndex();
        Item?[]? body = Character.myCharacter.bodyItems;
        Item? worn = body != null && body.Length > OutfitSlot ? body[OutfitSlot] : null;
        if (outfit < 0 || isOutfit(worn))
        {
            service.teleportToPlayer(playerId);
            return;
        }
        service.moveItem(4, outfit);
        service.teleportToPlayer(playerId);
        if (worn == null) service.moveItem(5, OutfitSlot);
        else service.moveItem(4, outfit);
    }
}
