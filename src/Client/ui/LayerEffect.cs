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

    public virtual void paint(Graphics g) { }
}
