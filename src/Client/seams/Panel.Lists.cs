namespace Oriel;

/// <summary>Stand-in members of the panel for the flag list.</summary>
public partial class Panel
{
    public int flagListOpens;

    public void openFlagList()
    {
        openLeftList(TYPE_FLAG);
        flagListOpens++;
    }
}
