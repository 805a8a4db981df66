/*
 * Drives AutoAssistant against a KillWorld fixture, whose clock is moved by hand, and compares the
 * requests sent as hex text. Timed behaviour goes through Run, which calls onFrame for each 10 ms
 * and notes when a given frame appears; the harvest and capsule tests call their methods directly.
 * The switches, the map and the screen counters are static, so the class sits in a shared
 * collection and is not run in parallel with the others there. The fixture must be disposed after
 * each test.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Revival, beans asked for, given and harvested, the capsule and the zone-list refresh, at 10 ms a frame.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantUpkeepTests : IDisposable
{
    private readonly KillWorld w = new();

    /// <summary>
    /// Off by default here, because its "1D 00 00" requests would otherwise join the frames that
    /// other tests count in full.
    /// </summary>
    public AutoAssistantUpkeepTests() => AutoAssistant.zoneListRefreshOn = false;

    public void Dispose()
    {
        w.me.box = null;
        w.Dispose();
    }

    /// <summary>Runs the frame hook every 10 ms for <paramref name="ms"/> ms; the times, from the start, of each
    /// request <paramref name="frame"/>.</summary>
    private List<long> Run(int ms, string frame, Action<long>? at = null)
    {
        long start = w.now;
        var times = new List<long>();
        // The end is included: Run(70000, …) still calls the hook at 70000, where the third bean
        // request falls due.
        for (long t = 0; t <= ms; t += 10, w.now += 10)
        {
            // The callback comes before the hook, so a message delivered at t already counts in
            // the frame at t.
            at?.Invoke(t);
            int before = w.Frames().Count(f => f == frame);
            AutoAssistant.onFrame();
            if (w.Frames().Count(f => f == frame) > before) times.Add(w.now - start);
        }
        return times;
    }

    [Fact]
    public void ADeadPlayerAsksToReviveEvery300MillisecondsUntilTheRevivalArrives()
    {
        AutoAssistant.reviveOn = true;
        (w.me.hp, w.me.isDead, w.me.state) = (0, true, Character.StateDead);
        List<long> times = Run(2000, "F0 00 00",
            t => { if (t == 950) GameDataFixture.Deliver(new IncomingMessage(-16, [])); });
        // After 900 the next request would fall due at 1200, but the reply at 950 clears isDead
        // first.
        Assert.Equal([0L, 300L, 600L, 900L], times);
        Assert.False(w.me.isDead);
    }

    [Fact]
    public void AskingForBeansGoesOutEvery35Seconds()
    {
        AutoAssistant.askBeansOn = true;
        Assert.Equal([0L, 35000L, 70000L], Run(70000, "CD 00 01 01"));
    }

    [Theory]
    [InlineData("Rừng Sương", 5)]
    [InlineData("Cổng phi thuyền 2", 5)]
    [InlineData("Nhà Cam", 0)]
    [InlineData("Tầng 3", 0)]
    [InlineData("Cổng phi thuyền", 0)]
    [InlineData("Đấu trường", 0)]
    [InlineData("Trại độc nhãn 2", 0)]
    public void TheZoneListIsAskedForEvery200MillisecondsExceptOnTheExcludedMaps(string map, int requests)
    {
        AutoAssistant.zoneListRefreshOn = true;
        MapScene.current.mapName = map;
        // Frames run from 0 to 990, so requests fall at 0, 200, 400, 600 and 800; a run of 1000
        // would catch a sixth.
        Assert.Equal(requests, Run(990, "1D 00 00").Count);
    }

    /// <summary>The chest's beans, in two stacks.</summary>
    private void Chest(int beans)
    {
        w.me.box = new Item?[5];
        var bean = new ItemTemplate(13, 6, 0, "Đậu", "", 0, 0, 0, 0, true);
        // The split makes the count depend on both stacks: 15 becomes 7 and 8. Slots 0 and 2 stay
        // null, and the 50 pieces in slot 4 are no beans and must not be counted.
        w.me.box[1] = new Item { template = bean, quantity = beans / 2 };
        w.me.box[3] = new Item { template = bean, quantity = beans - beans / 2 };
        w.me.box[4] = new Item { template = new ItemTemplate(14, 5, 0, "Áo", "", 0, 0, 0, 0, false), quantity = 50 };
    }

    private const string ToChest = "D8 00 02 01 04", Keeper = "21 00 02 00 04", Harvest = "20 00 03 00 04 00";

    /// <summary>
    /// The counts lie round 20: with 15 or 19 beans in the chest the keeper is asked, with 20 he is
    /// not. A fuller chest still leads to a harvest when the tree has ripe beans and the bag holds
    /// 3, but not when it holds 10.
    /// </summary>
    [Theory]
    [InlineData(21, 15, 200, 0, 0, new[] { ToChest, Keeper, Harvest })]
    [InlineData(23, 19, 100, 0, 0, new[] { Keeper, Harvest })]
    [InlineData(22, 20, 200, 0, 0, new string[0])]
    [InlineData(21, 30, 7, 2, 3, new[] { Keeper, Harvest })] // a ripe tree and few beans in the bag
    [InlineData(21, 30, 7, 2, 10, new string[0])]
    [InlineData(21, 30, 7, 0, 3, new string[0])]
    [InlineData(5, 0, 200, 2, 0, new string[0])]
    public void AtHomeBeansGoToTheChestAndTheKeeperIsAskedForTheHarvest(int map, int chest, int tick, int ripe, int bagBeans,
        string[] frames)
    {
        MapScene.current.mapId = map;
        Chest(chest);
        w.BagBean(4, 2);
        GameScreen.beanCount = bagBeans;
        GameCanvas.gameTick = tick;
        MapScene.current.beanTree = new BeanTree(0, 0, 50, 50, 4, 0) { beanCount = (short)ripe };
        AutoAssistant.harvestBeansStep();
        Assert.Equal(frames, w.Frames());
    }

    [Fact]
    public void ABeanGoesToTheFirstOpenRequestOfAnotherMemberAtMostOnceEvery31Seconds()
    {
        AutoAssistant.giveBeansOn = true;
        ClanMessage Request(int id, string who, int requested, int received) =>
            new() { id = id, senderName = who, requested = requested, received = received };
        // Only the fourth request qualifies first: 1 is the player's own, 2 asks for nothing, 3
        // has its 5 of 5. Id 0x0102 has two different bytes, so the frame also shows their order.
        foreach (ClanMessage m in new[]
                 {
                     Request(1, w.me.name, 5, 0), Request(2, "Khác", 0, 0), Request(3, "Khác", 5, 5), Request(0x0102, "Khác", 5, 1),
                     Request(5, "Khác", 5, 0),
                 })
            ClanMessage.messages.addElement(m);
        Assert.Equal([0L, 31000L, 62000L], Run(62000, "CA 00 04 00 00 01 02"));
        Assert.Equal(3, w.Frames().Count);
    }

    [Fact]
    public void TheCapsuleKeyUsesTheFirstCapsuleOrSaysThereIsNone()
    {
        AutoAssistant.useCapsule();
        Assert.Equal(["Không có Capsule"], KillWorld.Notices());
        Assert.Empty(w.Frames());
        TravelFixture.BagItem(6, 193);
        TravelFixture.BagItem(3, 194);
        // Slot 3 is expected although slot 6 was filled earlier: the order in the bag decides.
        AutoAssistant.useCapsule();
        Assert.Equal(["D5 00 03 00 01 03"], w.Frames());
    }
}
