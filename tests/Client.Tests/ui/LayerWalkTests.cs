/*
 * Drives LayerEffect.updateLayers, the per-frame walk over the static effect layers, mostly with
 * small Counted effects that log their name when updated and leave their layer after a set number
 * of updates. The tests fix the order of the walk, removal while it is running, the use of layer2
 * as a removal queue, and the popup that the walk skips.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LayerWalkTests : EffectTestBase
{
    private sealed class Counted(List<string> log, string name, ObjectVector layer, int life) : LayerEffect
    {
        public int updates;

        public override void update()
        {
            updates++;
            log.Add(name);
            // The effect removes itself from inside its own update, so the list shrinks while
            // updateLayers is still walking it.
            if (updates >= life) layer.removeElement(this);
        }
    }

    [Fact]
    public void EveryEffectIsUpdatedOnceAFrameInLayerOrderEvenWhenOneLeavesItsLayer()
    {
        var log = new List<string>();
        // When 1a leaves during its first update, 1b moves down to index 0. A plain forward walk
        // would then step over it, which the count of exactly 1 rules out.
        var first = new Counted(log, "1a", LayerEffect.layer1, 1);
        var second = new Counted(log, "1b", LayerEffect.layer1, 5);
        LayerEffect.layer1.addElement(first);
        LayerEffect.layer1.addElement(second);
        LayerEffect.layer0.addElement(new Counted(log, "0", LayerEffect.layer0, 5));
        LayerEffect.layer5.addElement(new Counted(log, "5", LayerEffect.layer5, 5));
        LayerEffect.layer3.addElement(new Counted(log, "3", LayerEffect.layer3, 5));
        LayerEffect.layer4.addElement(new Counted(log, "4", LayerEffect.layer4, 5));

        LayerEffect.updateLayers();

        // Layer 0 is walked last, after 5, and the order in which the layers were filled plays no
        // part.
        Assert.Equal(["1a", "1b", "3", "4", "5", "0"], log);
        Assert.False(LayerEffect.layer1.contains(first));
        Assert.Equal(1, second.updates);
    }

    [Fact]
    public void QueuedEffectsLeaveTheWorldLayerUnupdatedAndOnlyTheCurrentPopupsAreLeftToTheCanvas()
    {
        var log = new List<string>();
        var queued = new Counted(log, "queued", LayerEffect.layer1, 5);
        LayerEffect.layer1.addElement(queued);
        // Sitting in layer2 as well marks the effect for removal: the walk takes it out of layer1
        // before it could be updated, then leaves layer2 empty.
        LayerEffect.layer2.addElement(queued);
        var current = new MessagePopup { lifetime = 10 };
        var other = new MessagePopup { lifetime = 10 };
        LayerEffect.layer1.addElement(current);
        LayerEffect.layer1.addElement(other);
        MessagePopup.current = current;
        try
        {
            LayerEffect.updateLayers();
        }
        finally
        {
            MessagePopup.current = null;
        }

        Assert.Empty(log);
        Assert.False(LayerEffect.layer1.contains(queued));
        Assert.Equal(0, LayerEffect.layer2.size());
        // The current popup keeps its lifetime of 10 because the walk passes over it, while the
        // other one is updated and drops to 9.
        Assert.Equal((10, 9), (current.lifetime, other.lifetime));
        Assert.True(LayerEffect.layer1.contains(current) && LayerEffect.layer1.contains(other));
    }

    [Fact]
    public void AHitAnimationPlaysItsFramesAndLeavesTheMap()
    {
        AnimEffect e = AnimEffect.createAt(5, 40, 60, 1)!;
        Assert.True(LayerEffect.layer1.contains(e));
        int frames = 0;
        // The bound of 10 makes an effect that never leaves fail the assertion and not hang the
        // test.
        while (LayerEffect.layer1.contains(e) && frames < 10) { LayerEffect.updateLayers(); frames++; }
        Assert.Equal(3, frames);
    }
}
