namespace Oriel;

// The world model's mark of the side panel.
public partial class Character
{
    /// <summary>Set to −1 each time the panel closes.</summary>
    public static sbyte panelMarker = -1;
}
