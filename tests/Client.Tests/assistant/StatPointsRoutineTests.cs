/*
 * Two polling workers of AutoAssistant are driven here: one spends potential on base stats, the
 * other rerolls the inner power until a wanted text and percent turn up. Each test sets targets
 * and switches in static fields, starts the worker directly or through a chat command, and moves
 * time on with world.Run. Nothing answers the requests, so stats stay as set and the same request
 * repeats until the test changes something. Both workers end by clearing their own switch and
 * leaving a notice, which the tests check along with the frames sent.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Spending potential on the base stats and rerolling the inner power, as requests and notices.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class StatPointsRoutineTests : IDisposable
{
    private readonly RoutineWorld world = new();

    public void Dispose() => world.Dispose();

    private static void Stats(long hp, long mp, long damage, long defence, long potential)
    {
        Character me = Character.myCharacter;
        (me.hpBase, me.mpBase, me.damageBase, me.armourBase, me.potential) = (hp, mp, damage, defence, potential);
    }

    /// <summary>
    /// The switch is set before the worker starts, as the worker runs only while it is on.
    /// </summary>
    private static void StartStatPoints()
    {
        AutoAssistant.statPointsOn = true;
        AutoAssistant.startWorker(nameof(AutoAssistant.statPointsWorker), AutoAssistant.statPointsWorker);
    }

    // the request adds 100 to stat 0 HP, 1 MP, 2 damage, 3 defence
    [Theory]
    [InlineData(9999, 0, 0, 0, 10198000, "E2 00 04 10 00 00 64")]
    [InlineData(10000, 5000, 0, 0, 5199000, "E2 00 04 10 01 00 64")]
    [InlineData(10000, 18000, 1899, 0, 19485000, "E2 00 04 10 02 00 64")]
    [InlineData(10000, 18000, 1900, 4998, 0, "E2 00 04 10 03 00 64")]
    public void TheFirstStatBelowItsTargetGetsPointsEvery200MsWhileThePotentialPaysForIt(long hp, long mp, long damage,
        long defence, long potential, string request)
    {
        (AutoAssistant.hpTarget, AutoAssistant.mpTarget, AutoAssistant.damageTarget, AutoAssistant.defenceTarget) = (12000, 20000, 2000, 5000);
        // The stats are judged in the order HP, MP, damage, defence, and a stat counts as met
        // somewhat below its target. With these targets HP is met at 10000, MP at 18000, damage at
        // 1900 and defence at 4999. So the second row, with HP at 10000, already asks for MP.
        Stats(hp, mp, damage, defence, potential);
        StartStatPoints();
        // The first request goes out at 0 ms and the second at 200 ms, so 199 ms must show just
        // one.
        world.Run(199);
        Assert.Equal([request], world.Frames());
        world.Run(1);
        Assert.Equal([request, request], world.Frames());
        Assert.Empty(RoutineWorld.Notices());
    }

    /// <summary>
    /// The first two rows hold one potential less than the price paid in the test above: 10198000
    /// buys HP at 9999, while 10197999 ends the run. The last row has each stat met, with defence
    /// at 4999.
    /// </summary>
    [Theory]
    [InlineData(9999, 0, 0, 10197999, "Hết tiềm năng")]
    [InlineData(10000, 18000, 1899, 19484999, "Hết tiềm năng")]
    [InlineData(10000, 18000, 1900, 0, "Đã dừng Auto cộng chỉ số")]
    public void ShortPotentialOrEveryTargetMetEndsTheRunWithItsNoticeAndThenTheEndNotice(long hp, long mp, long damage,
        long potential, string reason)
    {
        (AutoAssistant.hpTarget, AutoAssistant.mpTarget, AutoAssistant.damageTarget, AutoAssistant.defenceTarget) = (12000, 20000, 2000, 5000);
        Stats(hp, mp, damage, 4999, potential);
        StartStatPoints();
        world.Run(1000);
        Assert.Empty(world.Frames());
        Assert.Equal([reason, "Đã cộng xong"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.statPointsOn || AutoAssistant.isWorkerRunning(nameof(AutoAssistant.statPointsWorker)));
    }

    [Fact]
    public void TheTargetsAreReadOnceATapStopsItAndTypingTheCommandTwiceLeavesOneRoutine()
    {
        AutoAssistant.hpTarget = 12000;
        // The huge potential keeps the price from ending the run, so only the tap can stop it.
        Stats(0, 0, 0, 0, long.MaxValue);
        // Three commands switch on, off and on again before the worker has had a turn. Only one
        // routine may remain, or each interval would send its request twice.
        GameScreen.instance.onChatSubmitted("acs", "");
        GameScreen.instance.onChatSubmitted("acs", "");
        GameScreen.instance.onChatSubmitted("acs", "");
        Assert.Equal(1, Main.runningRoutines);
        world.Run(0);
        // The worker took its targets during Run(0), so clearing hpTarget now does not stop the
        // second HP request at 200 ms.
        AutoAssistant.hpTarget = 0;
        world.Run(200);
        Assert.Equal(2, world.Frames().Count(f => f == "E2 00 04 10 00 00 64"));
        RoutineWorld.Tap();
        world.Run(400);
        Assert.Equal(2, world.Frames().Count);
        Assert.Equal(["Auto cộng chỉ số\n[Bật]", "Auto cộng chỉ số\n[Tắt]", "Auto cộng chỉ số\n[Bật]", "Đã tắt auto cộng chỉ số",
            "Đã cộng xong"], RoutineWorld.Notices());
        Assert.Equal(0, Main.runningRoutines);
    }

    /// <summary>
    /// One reroll is these three requests in this order, sent together in one turn of the worker.
    /// </summary>
    private static readonly string[] Reroll = ["70 00 01 00", "20 00 03 00 05 02", "20 00 03 00 05 00"];

    [Fact]
    public void WithoutAMinimumPercentTheRerollStopsAtOnce()
    {
        // The command itself switches the reroll on; the worker then finds no minimum percent and
        // switches it off before sending a request.
        GameScreen.instance.onChatSubmitted("mont", "");
        world.Run(0);
        Assert.Empty(world.Frames());
        Assert.Equal(["Auto mở nội tại : [Bật]", "Chưa set up chỉ số nội tại"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.innerPowerOn);
    }

    [Fact]
    public void TheRerollRepeatsEvery500MsUntilTheWantedPowerReachesItsPercent()
    {
        (AutoAssistant.innerPowerWanted, AutoAssistant.innerPowerMinPercent, AutoAssistant.innerPowerOn) = ("Sức đánh", 10, true);
        AutoAssistant.startWorker(nameof(AutoAssistant.innerPowerWorker), AutoAssistant.innerPowerWorker);
        world.Run(499);
        Assert.Equal(Reroll, world.Frames());
        // The test stands in for the server's answer: it sets the panel text and has the percent
        // parsed from it. The name matches, but 9 is below the minimum of 10, so a second round
        // follows at 500 ms.
        Panel.infoText = "Nội tại: Sức đánh tăng 9% khi đánh";
        AutoAssistant.readInnerPowerPercent();
        world.Run(1);
        Assert.Equal([.. Reroll, .. Reroll], world.Frames());
        Panel.infoText = "Nội tại: Sức đánh tăng 15% khi đánh";
        AutoAssistant.readInnerPowerPercent();
        Assert.Equal(15, AutoAssistant.innerPowerPercent);
        world.Run(1000);
        Assert.Equal(6, world.Frames().Count);
        Assert.Equal(["Đã Ra Nội Tại Cần Mở"], RoutineWorld.Notices());
        Assert.False(AutoAssistant.innerPowerOn);
    }

    [Fact]
    public void ATapStopsTheRerollWithItsNotice()
    {
        (AutoAssistant.innerPowerWanted, AutoAssistant.innerPowerMinPercent, AutoAssistant.innerPowerOn) = ("Sức đánh", 10, true);
        AutoAssistant.startWorker(nameof(AutoAssistant.innerPowerWorker), AutoAssistant.innerPowerWorker);
        world.Run(0);
        RoutineWorld.Tap();
        world.Run(500);
        Assert.Equal(Reroll, world.Frames());
        Assert.Equal(["Auto Mở Nội Tại Đã Tắt"], RoutineWorld.Notices());
    }

    /// <summary>
    /// The number must fill the whole word before the sign, so "x5%" is refused while "+20%" gives
    /// 20. With two percents the first wins. A number too large for an int is ignored like a
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData("Sức đánh tăng 15% khi đánh", 15)]
    [InlineData("15% đầu", 15)]
    [InlineData("HP +20% và 30%", 20)]
    [InlineData("Sức đánh x5% khi đánh", 7)]
    [InlineData("Sức đánh %", 7)]
    [InlineData("không có phần trăm", 7)]
    [InlineData("", 7)]
    [InlineData("tăng 99999999999%", 7)]
    public void ThePercentIsTheWholeNumberJustBeforeTheFirstPercentSign(string text, int percent)
    {
        // The 7 is a marker: texts without a usable number must leave the stored percent
        // untouched, so 7 as a result means that nothing was read.
        AutoAssistant.innerPowerPercent = 7;
        Panel.infoText = text;
        AutoAssistant.readInnerPowerPercent();
        Assert.Equal(percent, AutoAssistant.innerPowerPercent);
    }

    /// <summary>
    /// The stored 50 is well above the minimum of 10, so only the missing wanted name can keep the
    /// worker from reporting a match.
    /// </summary>
    [Fact]
    public void AnUnsetWantedPowerMatchesNoText()
    {
        (AutoAssistant.innerPowerMinPercent, AutoAssistant.innerPowerOn, AutoAssistant.innerPowerPercent) = (10, true, 50);
        Panel.infoText = "Sức đánh tăng 50%";
        AutoAssistant.startWorker(nameof(AutoAssistant.innerPowerWorker), AutoAssistant.innerPowerWorker);
        world.Run(0);
        Assert.Equal(Reroll, world.Frames());
        Assert.True(AutoAssistant.innerPowerOn);
    }
}
