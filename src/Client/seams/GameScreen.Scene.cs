namespace Oriel;

/// <summary>Stand-in: the in-world screen members the scene widgets read.</summary>
public partial class GameScreen
{
    /// <summary>Width, total height and frame count per effect id.</summary>
    public static short[]?[] effectFrameTable = new short[]?[512];
}
