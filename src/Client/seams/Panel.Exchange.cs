namespace Oriel;

/// <summary>Stand-in members of the panel that the trade messages fill and open.</summary>
public partial class Panel
{
    public bool partnerLocked;
    public int partnerTradeGold;

    public void openTrade(Character partner)
    {
        open(13, -1);
        this.partner = partner;
        myOffer.Clear();
        partnerOffer.Clear();
        partnerLocked = false;
        partnerTradeGold = 0;
    }

    private void open(int type, int kind)
    {
        this.type = type;
        setupPanel(type is TYPE_BODY or TYPE_CONSIGNMENT ? 1 : 0);
        shopKind = kind;
        currentTab = 0;
    }
}
