namespace Oriel;

/// <summary>Stand-ins for the panel members that the input, sizing and closing call and other topics build.</summary>
public partial class Panel
{
    // The trade panel's own lock.
    public bool tradeLocked;
}
