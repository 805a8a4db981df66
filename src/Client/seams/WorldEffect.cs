namespace Oriel;

/// <summary>Stand-in: the image of an effect id.</summary>
public class WorldEffect
{
    public static Func<int, Image?> imageSource = _ => null;

    public int layer;
    public bool finished;

    public virtual void update() { }
    public virtual void paint(Graphics g) { }

    public static Image? effectImage(int effectId) => imageSource(effectId);
}
