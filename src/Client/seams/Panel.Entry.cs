namespace Oriel;

/// <summary>Stand-in members of the panel used at set-up.</summary>
public partial class Panel
{
    public static void loadImages() { }
}
