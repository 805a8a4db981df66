/*
 * Delivers task and money messages to the client and checks the player's task, the step tables in
 * GameScreen, the task delay and the money texts. The constructor puts known values into the
 * shared static fields, a test delivers one or more messages, and Dispose resets those fields
 * before the base fixture cleans up.
 */
using Xunit;
using static Oriel.Scripted.NpcExchange;

namespace Oriel.Tests;

/// <summary>
/// The handlers write to static fields, so these tests must not overlap with others that use them;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class TaskMessageTests : FocusFixture
{
    private readonly Panel panel = new();

    public TaskMessageTests()
    {
        GameCanvas.panel = panel;
        // Starting from 0 makes the delay a sign of the last message handled: 150 after a new
        // task, 100 after the next step and 50 after a count update.
        GameCanvas.taskDelay = 0;
        (GameScreen.taskNpcTemplates, GameScreen.taskMapIds) = ([9], [9]);
    }

    public override void Dispose()
    {
        GameCanvas.panel = null;
        GameCanvas.taskDelay = 0;
        (GameScreen.taskNpcTemplates, GameScreen.taskMapIds) = ([], []);
        base.Dispose();
    }

    private static void Deliver(int command, params byte[] payload) =>
        GameDataFixture.Deliver(new IncomingMessage(command, RecordStore.toSigned(payload)));

    /// <summary>
    /// The second step has a detail text but no name, which shows that an empty name drops the
    /// detail too. Its -2 needs a signed read, and 500 does not fit in one byte.
    /// </summary>
    private static readonly TaskStep[] TwoSteps = [new("Gặp bảng tin", 3, 21, "Đến bảng tin"), new("", -2, 500, "ẩn")];

    [Fact]
    public void ATaskWithoutStepsHasEmptyStepTables()
    {
        Deliver(TaskGet, Task(7, 0, "Tên", "Chi tiết", [], 4, []));
        TaskInfo t = me.task!;
        Assert.Equal((7, 0, 4, 150), (t.taskId, t.step, t.count, GameCanvas.taskDelay));
        Assert.Empty(t.subNames);
        Assert.Empty(t.subTexts);
        Assert.Empty(t.counts);
        Assert.Empty(GameScreen.taskNpcTemplates);
        Assert.Empty(GameScreen.taskMapIds);
        Assert.Equal((TextResources.text106, true), (panel.tabLabelsByType[0], Panel.hasTask));
    }

    [Fact]
    public void AStepWithAnEmptyNameKeepsNameAndDetailNullButItsNpcAndValue()
    {
        Deliver(TaskGet, Task(3, 1, "Tên", "Chi tiết", TwoSteps, 2, [-1, 5]));
        TaskInfo t = me.task!;
        Assert.Equal(new[] { "Gặp bảng tin", null }, t.subNames);
        Assert.Equal(new[] { "Đến bảng tin", null }, t.subTexts);
        Assert.Equal(new short[] { -1, 5 }, t.counts);
        Assert.Equal((1, 2), (t.step, (int)t.count));
        Assert.Equal(new[] { 3, -2 }, GameScreen.taskNpcTemplates);
        Assert.Equal(new[] { 21, 500 }, GameScreen.taskMapIds);
    }

    /// <summary>
    /// Each step read sets its count to -1, and steps not reached keep 0. After one step the counts
    /// are therefore -1, 0. The sent counts 4 and 5 lie behind the cut and never arrive, and the
    /// task's own count stays 0 instead of 2.
    /// </summary>
    [Theory]
    // steps read before the cut: the step counts kept
    [InlineData(1, new short[] { -1, 0 })]
    [InlineData(2, new short[] { -1, -1 })]
    public void ATaskCutInsideItsStepsIsLoggedAndStillMade(int cut, short[] counts)
    {
        var sink = new CapturingSink();
        ILogSink old = Log.Sink;
        // The sink is static, so the finally block puts the old one back even if delivery throws.
        Log.Sink = sink;
        try { Deliver(TaskGet, Task(3, 0, "Tên", "Chi tiết", TwoSteps, 2, [4, 5], cutAfterSteps: cut)); }
        finally { Log.Sink = old; }
        Assert.Contains(sink.Lines, l => l.Contains("Loi TASK_GET "));
        TaskInfo t = me.task!;
        Assert.Equal((3, 0), (t.taskId, (int)t.count));
        Assert.Equal(counts, t.counts);
        Assert.Equal(cut == 2 ? -2 : 0, GameScreen.taskNpcTemplates[1]);
    }

    [Fact]
    public void TheNextStepAndTheCountMoveTheTaskOnAndSetTheDelay()
    {
        Deliver(TaskGet, FirstTask());
        me.task!.count = 3;
        Deliver(TaskNext);
        Assert.Equal((1, 0, 100), (me.task.step, (int)me.task.count, GameCanvas.taskDelay));
        Assert.Equal((TextResources.text106, true), (panel.tabLabelsByType[0], Panel.hasTask));
        Deliver(TaskUpdate, TaskProgress(4, 600, 250));
        Assert.Equal((4, 600, 250, 50), ((int)me.task.count, (int)me.pointerX, (int)me.pointerY, GameCanvas.taskDelay));
    }

    [Theory]
    [InlineData(TaskNext)]
    [InlineData(TaskUpdate)]
    public void TaskMessagesWithoutATaskFailAndTheNextMessageIsHandled(int command)
    {
        Deliver(command, TaskProgress(4, 600, 250));
        // The pointer still at 0, 0 shows that the update stops at the missing task before it
        // stores the coordinates.
        Assert.Equal((0, 0), ((int)me.pointerX, (int)me.pointerY));
        Deliver(Money, MoneyValues(1500, 2, 3));
        Assert.Equal("1.500", me.goldText);
    }

    /// <summary>
    /// Gold is grouped with dots. Gems from 1000 up are shortened to at most two decimals without
    /// trailing zeros, so 1050 gives 1,05k and 1005 gives 1k. Negative amounts are shortened the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, 0, "0", "0", "0")]
    [InlineData(1500L, 1050, -1500, "1.500", "1,05k", "-1,5k")]
    [InlineData(2_000_000_000L, 999, 1005, "2.000.000.000", "999", "1k")]
    public void MoneyValuesGiveTheGoldInGroupedDigitsAndTheGemsShort(long gold, int gems, int second, string goldText, string gemsText, string secondText)
    {
        GameCanvas.currentDialog = new MessageDialog();
        Deliver(Money, MoneyValues(gold, gems, second));
        Assert.Equal((gold, gems, second), (me.gold, (int)me.gems, (int)me.secondGems));
        Assert.Equal((goldText, gemsText, secondText), (me.goldText, me.gemsText, me.secondGemsText));
        Assert.Null(GameCanvas.currentDialog);
    }
}
