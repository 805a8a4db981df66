namespace Oriel;

/// <summary>Stand-in members of the canvas that the map view reads.</summary>
public partial class GameCanvas
{
    /// <summary>The second layout of the touch controls.</summary>
    public static bool secondLayout;
    /// <summary>The interface language shows the settings list.</summary>
    public static bool settingsListEnabled = true;
}
