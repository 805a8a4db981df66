namespace Oriel;

/// <summary>
/// Base of the short-lived things drawn over the map and the panel. The six layers are created once and never
/// replaced; owners walk them each frame, and an effect takes itself out of its layer when it is done.
/// </summary>
public class LayerEffect
{
    public static readonly ObjectVector layer0 = new();
    public static readonly ObjectVector layer1 = new();
    public static readonly ObjectVector layer2 = new();
    public static readonly ObjectVector layer3 = new();
    public static readonly ObjectVector layer4 = new();
    public static readonly ObjectVector layer5 = new();

    public virtual void update() { }

    /// <summary>
    /// The world's step over the layers: what was queued in <see cref="layer2"/> leaves <see cref="layer1"/>, then the
    /// effects of layers 1, 3, 4, 5 and 0 are updated in that order. The two current message pop-ups are left to the
    /// canvas, which runs their update once a frame itself; any other pop-up is updated here, so that one closed or
    /// paged past leaves its layer and one made beside a menu takes its place.
    /// </summary>
    public static void updateLayers()
    {
        for (int i = 0; i < layer2.size(); i++) layer1.removeElement(layer2.elementAt(i));
        layer2.removeAllElements();
        updateEach(layer1);
        updateEach(layer3);
        updateEach(layer4);
        updateEach(layer5);
        updateEach(layer0);
    }

    // An effect may take itself out while it updates: the walk then stays on the index that now holds the next one.
    private static void updateEach(ObjectVector layer)
    {
        for (int i = 0; i < layer.size();)
        {
            object? e = layer.elementAt(i);
            if (e is LayerEffect effect && e != MessagePopup.current && e != MessagePopup.currentSecond) effect.update();
            if (i < layer.size() && layer.elementAt(i) == e) i++;
        }
    }

    public virtual void paint(Graphics g) { }
}
