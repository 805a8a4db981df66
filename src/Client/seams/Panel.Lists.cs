namespace Oriel;

/// <summary>Stand-in members of the panel for the server's shop pages.</summary>
public partial class Panel
{
    public int sellListOpens, consignmentRowsSets;

    public void openSellList() => sellListOpens++;
    public void setConsignmentRows() => consignmentRowsSets++;
}
