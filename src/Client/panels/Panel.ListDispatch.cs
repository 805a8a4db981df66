/*
 * Connects the one-tab list types to their code by filling two shared tables, one of painters and
 * one of select handlers. Each entry is a lambda that receives the panel as p, so a single
 * registration serves whichever panel instance is passed in. A new list type of this sort needs
 * its entries added here.
 */
namespace Oriel;

// The painters and select handlers of the one-tab lists: zones, map choice, world map, rankings, rewards, flags,
// commands, settings, account, notices and intrinsics.
public partial class Panel
{
    private static void installListHandlers()
    {
        // The lambdas capture nothing; they reach instance methods only through p, which lets this
        // static method register them without a panel.
        setListPainter(TYPE_ZONE, -1, (p, g) => p.paintZoneList(g));
        setListPainter(TYPE_MAP_CHOICE, -1, (p, g) => p.paintMapChoice(g));
        setListPainter(TYPE_MAP, -1, (p, g) => p.paintWorldMap(g));
        setListPainter(TYPE_RANKING, -1, (p, g) => p.paintRanking(g));
        setListPainter(TYPE_TASK_REWARD, -1, (p, g) => p.paintTaskRewards(g));
        setListPainter(TYPE_FLAG, -1, (p, g) => p.paintFlagList(g));
        setListPainter(TYPE_COMMAND, -1, (p, g) => p.paintCommandList(g));
        setListPainter(TYPE_SETTINGS, -1, (p, g) => p.paintSettingsList(g));
        setListPainter(TYPE_ACCOUNT, -1, (p, g) => p.paintAccountList(g));
        setListPainter(TYPE_NOTICE_LIST, -1, (p, g) => p.paintNoticeList(g));
        setListPainter(TYPE_NOTICE, -1, (p, g) => p.paintNoticeDetail(g));
        setListPainter(TYPE_INTRINSIC, -1, (p, g) => p.paintIntrinsicList(g));
        selectHandlers[TYPE_ZONE] = p => p.selectZoneEntry();
        // Shares its handler with the zone list, so selectZoneEntry has to cope with both types.
        selectHandlers[TYPE_MAP_CHOICE] = p => p.selectZoneEntry();
        // Selecting on the world map closes it, as there are no rows to choose from.
        selectHandlers[TYPE_MAP] = p => p.closeWorldMap();
        selectHandlers[TYPE_RANKING] = p => p.selectRankingEntry();
        selectHandlers[TYPE_TASK_REWARD] = p => p.claimTaskReward();
        selectHandlers[TYPE_FLAG] = p => p.selectFlagEntry();
        selectHandlers[TYPE_SETTINGS] = p => p.selectSettingsEntry();
        selectHandlers[TYPE_ACCOUNT] = p => p.selectAccountEntry();
        selectHandlers[TYPE_NOTICE_LIST] = p => p.selectNoticeEntry();
        selectHandlers[TYPE_INTRINSIC] = p => p.selectIntrinsicEntry();
    }
}
