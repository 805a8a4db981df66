namespace Oriel;

/// <summary>Stand-in members of the panel for the list of commands about the focused character.</summary>
public partial class Panel
{
    public int commandListSizings;

    public void sizeCommandList() => commandListSizings++;
}
