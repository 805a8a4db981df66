namespace Oriel;

/// <summary>Stand-in: the panel's width limit and column width.</summary>
public partial class Panel
{
    public static int widthLimit = 176;
    public static int columnWidth = 176;
}
