namespace Oriel;

// Which list each panel type paints and which handler its chosen row runs: one entry per type and tab, filled here.
public partial class Panel
{
    static Panel() => installTypeHandlers();

    /// <summary>Puts every type's list painter and select handler into the two dispatch tables.</summary>
    private static void installTypeHandlers()
    {
        setListPainter(TYPE_MAIN, 1, (p, g) => p.paintBagList(g));
        setListPainter(TYPE_BODY, -1, (p, g) => p.paintBagList(g));
        setListPainter(TYPE_SHOP, -1, (p, g) => p.paintShopList(g));
        setListPainter(TYPE_CONSIGNMENT, -1, (p, g) => p.paintShopList(g));
        setListPainter(TYPE_BOX, 0, (p, g) => p.paintChestList(g));
        setListPainter(TYPE_BOX, 1, (p, g) => p.paintBagList(g));
        selectHandlers[TYPE_SHOP] = p => p.selectShopEntry();
        selectHandlers[TYPE_CONSIGNMENT] = p => p.selectShopEntry();
        selectHandlers[TYPE_BOX] = p => p.selectChestEntry();
        selectHandlers[TYPE_MAIN] = selectMainTab;
        bagItemHandler = p => p.selectBagItem();
    }

    private static void selectMainTab(Panel p)
    {
        switch (p.currentTab)
        {
            case 1: p.selectBagItem(); break;
        }
    }
}
