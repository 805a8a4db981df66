/*
 * Fills static tables that map a panel type, and for painters also a tab, to the method to run.
 * The entries are lambdas that take the panel as an argument, so one table serves the main and the
 * second panel alike. Types with a painter under −1 have no entry per tab here.
 */
namespace Oriel;

// Which list each panel type paints and which handler its chosen row runs: one entry per type and tab, filled here.
public partial class Panel
{
    /// <summary>
    /// Runs once, before the first Panel is created or a static field or method is used, so lookups
    /// find the tables filled. A class can have one static constructor across its partial
    /// declarations, so further handlers are registered through installTypeHandlers.
    /// </summary>
    static Panel() => installTypeHandlers();

    /// <summary>Puts every type's list painter and select handler into the two dispatch tables.</summary>
    private static void installTypeHandlers()
    {
        setListPainter(TYPE_MAIN, -1, (p, g) => p.paintMainTab(g));
        setListPainter(TYPE_BODY, -1, (p, g) => p.paintBagList(g));
        setListPainter(TYPE_PUPIL, 0, (p, g) => p.paintPupilBody(g));
        setListPainter(TYPE_PUPIL, 1, (p, g) => p.paintPupilStats(g));
        setListPainter(TYPE_PUPIL, 2, (p, g) => p.paintPupilCommands(g));
        setListPainter(TYPE_PUPIL, 3, (p, g) => p.paintBagList(g));
        setListPainter(TYPE_SHOP, -1, (p, g) => p.paintShopList(g));
        setListPainter(TYPE_CONSIGNMENT, -1, (p, g) => p.paintShopList(g));
        setListPainter(TYPE_BOX, 0, (p, g) => p.paintChestList(g));
        setListPainter(TYPE_BOX, 1, (p, g) => p.paintBagList(g));
        selectHandlers[TYPE_SHOP] = p => p.selectShopEntry();
        selectHandlers[TYPE_CONSIGNMENT] = p => p.selectShopEntry();
        selectHandlers[TYPE_BOX] = p => p.selectChestEntry();
        setListPainter(TYPE_COMBINE, 0, (p, g) => p.paintCombineList(g));
        // Tab 1 is the bag, matching selectCombineEntry, which hands that tab to selectBagItem.
        setListPainter(TYPE_COMBINE, 1, (p, g) => p.paintBagList(g));
        selectHandlers[TYPE_COMBINE] = p => p.selectCombineEntry();
        setListPainter(TYPE_MESSAGE, 0, (p, g) => p.paintMessageList(g));
        setListPainter(TYPE_FRIEND, 0, (p, g) => p.paintFriendList(g));
        setListPainter(TYPE_ENEMY, 0, (p, g) => p.paintEnemyList(g));
        setListPainter(TYPE_TRADE, -1, (p, g) => p.paintTradeTab(g));
        selectHandlers[TYPE_TRADE] = p => p.selectTradeEntry();
        selectHandlers[TYPE_MAIN] = p => p.selectMainEntry();
        selectHandlers[TYPE_PUPIL] = p => p.selectPupilEntry();
        installListHandlers();
        bagItemHandler = p => p.selectBagItem();
        // Set after installListHandlers, so these entries replace any it has put under the same
        // types.
        selectHandlers[TYPE_MESSAGE] = p => p.selectMessageEntry();
        selectHandlers[TYPE_FRIEND] = p => p.selectFriendEntry();
        selectHandlers[TYPE_ENEMY] = p => p.selectEnemyEntry();
        installAssistantHandlers();
    }
}
