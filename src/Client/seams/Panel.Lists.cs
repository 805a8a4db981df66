namespace Oriel;

/// <summary>Stand-in members of the panel for the flag list and the server's shop pages.</summary>
public partial class Panel
{
    public int flagListOpens, sellListOpens, consignmentRowsSets;

    public void openFlagList()
    {
        openLeftList(TYPE_FLAG);
        flagListOpens++;
    }
    public void openSellList() => sellListOpens++;
    public void setConsignmentRows() => consignmentRowsSets++;
}
