namespace Oriel;

/// <summary>Stand-in: the image of an effect id.</summary>
public class WorldEffect
{
    public static Func<int, Image?> imageSource = _ => null;

    public static Image? effectImage(int effectId) => imageSource(effectId);
}
