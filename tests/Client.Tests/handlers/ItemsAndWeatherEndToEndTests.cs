/*
 * Boots a client against a scripted server, enters map 5 with two items, rain and an arrival
 * capsule, then sends item messages and checks the scene after them. `RainyArrival` supplies the
 * map's starting state, and the one test goes on from it, so the ids and radii asserted later come
 * from there. The server side writes through `conn`, while client state is read through `On` or
 * inside a `RunUntil` condition. The phases depend on order: login and handshake, tables and
 * character, map info, the capsule leaving, then the items and the gold.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on a rainy map with items, arriving in a capsule, then the item messages,
/// against the scripted server.</summary>
[Collection(ClassWideCollection.Name)]
public class ItemsAndWeatherEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    /// <summary>Map 5 in the rain with a gold item and one with an aura; the player arrives from above in a capsule.</summary>
    public static MapLife RainyArrival()
    {
        // The items lie at the height of the map's spawn point, while the player starts at y 5 and
        // so has to be brought down by the capsule.
        int ground = World.Spawn(5).y;
        return new MapLife(
            Items: [(1, GameDataSet.GoldItem, 300, ground, 9, 0), (2, GameDataSet.AuraItem, 400, ground, -2, 30)],
            Effects: [("beff", "0")],
            ArrivalKind: 3,
            SpawnY: 5);
    }

    /// <summary>
    /// Gives the ids in list order, which the sequence comparisons and the fixed `elementAt`
    /// indexes below rely on.
    /// </summary>
    private static int[] ItemIds() => Enumerable.Range(0, MapScene.current.itemsInMap.size())
        .Select(i => ((ItemMap)MapScene.current.itemsInMap.elementAt(i)!).itemMapId).ToArray();

    [Fact]
    public void TheRainyMapRainsTheCapsuleHidesThePlayerAndTheItemMessagesChangeTheItemsAndTheGold()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        using ServerConnection conn = LoginAsGuest(c, server);
        Handshake(c, conn, Set);
        T On<T>(Func<T> f) => c.Host.Invoke(f);

        conn.SendTablesAndCharacter(World);
        conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5, life: RainyArrival()));
        // Waiting for the craft as well as the screen matters: the reads below take element 0 of
        // `crafts`.
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is GameScreen && ArrivalCraft.crafts.size() == 1);

        // One host call gathers all the values, so they describe the same moment of the arrival.
        var entered = On(() => (
            BackgroundEffect.effects.size(), ((BackgroundEffect)BackgroundEffect.effects.elementAt(0)!).type,
            ((ArrivalCraft)ArrivalCraft.crafts.elementAt(0)!).craftType, Character.myCharacter.arriving,
            string.Join(",", ItemIds()), ((ItemMap)MapScene.current.itemsInMap.elementAt(1)!).orbitRadius));
        // The 30 is the last value of item 2 in `RainyArrival`, read back from index 1.
        Assert.Equal((1, BackgroundEffect.Rain, 3, true, "1,2", 30), entered);

        // the player stays hidden in the capsule until it turns to leaving
        int frames = 0;
        // The hidden flag is checked before every single step, and no step runs between the loop's
        // end and the next assertion, so the player must appear in the very step in which the
        // capsule stops arriving.
        while (On(() => ((ArrivalCraft)ArrivalCraft.crafts.elementAt(0)!).arriving))
        {
            Assert.True(On(() => Character.myCharacter.arriving), "shown while the capsule is still down, frame " + frames);
            c.Host.RunSteps(1);
            Assert.True(++frames < 200, "the capsule never leaves");
        }
        Assert.False(On(() => Character.myCharacter.arriving));
        Assert.True(On(() => ((ArrivalCraft)ArrivalCraft.crafts.elementAt(0)!).landed));

        int ground = World.Spawn(5).y;
        // From 1,2 the list gains 3 by the drop and 4 and 5 by the adds, then loses 4, which
        // leaves 1,2,3,5. The removal has to follow the add of the same id.
        conn.Send(MapItemExchange.DropCommand, MapItemExchange.Drop(1001, 3, 0, 560, ground));
        conn.Send(MapItemExchange.AddCommand, MapItemExchange.Add(4, 1, 600, ground, 7));
        conn.Send(MapItemExchange.AddCommand, MapItemExchange.Add(5, GameDataSet.AuraItem, 620, ground, -2, 20));
        conn.Send(MapItemExchange.ThrowCommand, MapItemExchange.Throw(0, 6, 600, ground));
        conn.Send(MapItemExchange.RemoveCommand, MapItemExchange.Remove(4));
        conn.Send(MapItemExchange.PickedByOtherCommand, MapItemExchange.PickedByOther(5, 42));
        LoginRoadBoot.RunUntil(c, () => ItemIds().SequenceEqual([1, 2, 3, 5]));
        // Index 3 of 1,2,3,5 is item 5, added with radius 20.
        Assert.Equal(20, On(() => ((ItemMap)MapScene.current.itemsInMap.elementAt(3)!).orbitRadius));

        // Read before the pick-ups, so the check needs only the difference: item 1 brings 1500 and
        // item 3, sent without an amount, brings nothing.
        long gold = On(() => Character.myCharacter.gold);
        conn.Send(MapItemExchange.PickedByMeCommand, MapItemExchange.PickedByMe(1, "", 1, 1500));
        conn.Send(MapItemExchange.PickedByMeCommand, MapItemExchange.PickedByMe(3, "", 2));
        LoginRoadBoot.RunUntil(c, () => ItemIds().SequenceEqual([2, 5]));
        Assert.Equal(gold + 1500, On(() => Character.myCharacter.gold));
    }
}
