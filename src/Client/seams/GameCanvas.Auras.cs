namespace Oriel;

/// <summary>Stand-in: the canvas's two level-aura image arrays (seven steps each).</summary>
public partial class GameCanvas
{
    public static Image?[] auraImagesA = new Image?[7], auraImagesB = new Image?[7];
}
