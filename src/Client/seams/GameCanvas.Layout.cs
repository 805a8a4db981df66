namespace Oriel;

/// <summary>Stand-in: the canvas's layout flag that keeps the message box at its given width.</summary>
public partial class GameCanvas
{
    public static bool layoutFlag;
}
