/*
 * Guards that the six static layers of LayerEffect are separate lists, and that a subclass
 * overriding nothing can be stored, updated and painted.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LayerEffectTests
{
    private sealed class Probe : LayerEffect { }

    [Fact]
    public void LayersAreSixDistinctListsThatKeepTheirIdentity()
    {
        var layers = new[] { LayerEffect.layer0, LayerEffect.layer1, LayerEffect.layer2, LayerEffect.layer3, LayerEffect.layer4, LayerEffect.layer5 };
        Assert.Equal(6, layers.Distinct().Count());
        var p = new Probe();
        LayerEffect.layer1.addElement(p);
        try
        {
            Assert.Same(p, LayerEffect.layer1.elementAt(0));
            p.update();
            // Null works here only as long as the base paint does not touch its argument.
            p.paint(null!);
        }
        finally { LayerEffect.layer1.removeAllElements(); }
    }
}
