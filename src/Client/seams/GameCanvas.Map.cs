namespace Oriel;

/// <summary>Stand-in members of the canvas that the map view reads.</summary>
public partial class GameCanvas
{
    public static int[]? foregroundSteps;
    public static int[] foregroundOffsets = new int[1];
    public static Image?[] foregroundImages = new Image?[1];
}
