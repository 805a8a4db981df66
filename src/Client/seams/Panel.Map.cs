namespace Oriel;

/// <summary>Stand-in member of the panel that the view set-up writes.</summary>
public partial class Panel
{
    /// <summary>The panel lays itself out again before it next shows.</summary>
    public static bool layoutPending;
}
