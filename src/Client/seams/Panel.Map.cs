namespace Oriel;

/// <summary>Stand-in members of the panel that the view set-up and the settings texts write.</summary>
public partial class Panel
{
    /// <summary>The panel lays itself out again before it next shows.</summary>
    public static bool layoutPending;
    public static string[] settingsItems = Array.Empty<string>();
    public static string[] functionItems = Array.Empty<string>();

    public static void hidePanel() => GameCanvas.panel?.hide();
}
