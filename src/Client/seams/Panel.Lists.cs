namespace Oriel;

/// <summary>Stand-in members of the panel for the flag list and the server's shop pages.</summary>
public partial class Panel
{
    public static int PANEL_WIDTH = 240;
    public readonly List<Item> flagList = new();
    public int[] serverPageCount = new int[8], serverPage = new int[8];
    public int scrollY, scrollTargetY;
    public int flagListOpens, sellListOpens, consignmentRowsSets;

    public void hidePanelNow() => showing = false;
    public void openFlagList() => flagListOpens++;
    public void openSellList() => sellListOpens++;
    public void setConsignmentRows() => consignmentRowsSets++;
}
