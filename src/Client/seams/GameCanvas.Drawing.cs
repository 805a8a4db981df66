namespace Oriel;

/// <summary>Stand-in members of the canvas that the drawing classes read.</summary>
public partial class GameCanvas
{
    /// <summary>Vertical offset of the background painting.</summary>
    public static int backgroundOffsetY;

}

public partial class GameCanvas
{
    /// <summary>The interface texts have been filled.</summary>
    public static bool textsLoaded;
}
