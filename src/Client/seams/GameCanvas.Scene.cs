namespace Oriel;

/// <summary>Stand-in: canvas members the scene widgets read that the canvas itself does not define.</summary>
public partial class GameCanvas
{
    /// <summary>Vertical offset added to followed characters' positions.</summary>
    public static int mapOffsetY;
}
