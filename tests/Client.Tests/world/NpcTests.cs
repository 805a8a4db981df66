using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class NpcTests : FocusFixture
{
    public override void Dispose()
    {
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        base.Dispose();
    }

    [Fact]
    public void TheCountdownStopsAtZero()
    {
        var npc = new Npc(0, 0, 10, 10, 51, 0);
        npc.setCountdown(0, 1);
        npc.countdownTick -= 5000;
        npc.update();
        npc.countdownTick -= 5000;
        npc.update();
        Assert.Equal(0, npc.countdown);
    }

    [Fact]
    public void TheTemplate50ShowEndsAfter110FramesAndHidesTheNpc()
    {
        Npc.templates = Enumerable.Range(0, 60).Select(i => new NpcTemplate { templateId = i }).ToArray();
        var npc = new Npc(0, 0, 100, 100, 50, 0) { imageIds = new[] { 1 } };
        Npc.celebrating = true;
        var g = new Graphics();
        for (int i = 0; i < 110; i++) npc.paint(g);
        Assert.False(Npc.celebrating);
        Assert.Equal(110, Npc.celebrationFrames);
        Assert.Equal(4, npc.npcTemplate!.templateId);
    }

    [Fact]
    public void TheClassNpcShowsSequence62OnTheTasksLastStepAndNoneBefore()
    {
        GameScreen.animationTemplates = Enumerable.Range(1, 100).Select(i => (AnimTemplate?)new AnimTemplate(i, new[] { new AnimFrame(0, 0, i) })).ToArray();
        Npc.templates = Enumerable.Range(0, 12).Select(i => new NpcTemplate { templateId = i }).ToArray();
        (me.mainTaskId, me.skillClass) = (9, new CharacterClass { classId = 1 });
        me.task = new TaskInfo(1, 0, "t", "d", new[] { "a", "b" }, new short[2], 0, new[] { "", "" });
        var npc = new Npc(0, 0, 10, 10, 9, 0);
        npc.update();
        Assert.Null(npc.taskMarker);
        me.task.step = 1;
        npc.update();
        Assert.Equal(62, npc.taskMarker!.id);
        Assert.Equal(0, npc.markerFrame);
    }

    [Fact]
    public void TheConstructorTakesItsShapeFromTheTemplate()
    {
        Npc.templates = Enumerable.Range(0, 52).Select(i => new NpcTemplate { templateId = i, name = "n" + i }).ToArray();
        var tall = new Npc(2, 3, 40, 50, 42, 7);
        Assert.Equal((45, "n42", 3, 40, 50, 7), (tall.bodyHeight, tall.name, tall.state, tall.shadowX, tall.shadowY, tall.avatarId));
        var counter = new Npc(1, 2, 0, 0, 51, 0);
        Assert.Equal((false, 2), (counter.castsShadow, counter.imageIndex));
        Assert.Equal(99, new Npc(0, 0, 0, 0, 99, 0).npcTemplate!.templateId);
    }
}
