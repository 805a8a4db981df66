namespace Oriel;

// Cases whose handlers are not built yet: they read nothing, so no later stage depends on them.
public partial class MessageController
{
    public void messageBattlefield(Message m) { }
    public void messageSetHat(Message m) { }
    public void itemDetails(Message m) { }

    /// <summary>First-switch cases of the world, screens and panels; true lets the second switch run.</summary>
    private bool dispatchWorld(sbyte c, Message m)
    {
        if (handleMapItem(c, m.reader!, out bool goOn)) return goOn;
        if (handleAttacks(c, m.reader!)) return true;
        if (handleCombat(c, m.reader!, out bool fought)) return fought;
        if (handleDialogs(c, m.reader!) || handleNpcTalk(c, m.reader!) || handleTasks(c, m.reader!)) return true;
        if (handleOwnStats(c, m.reader!) || handleShops(c, m.reader!) || handleTrade(c, m.reader!)) return true;
        if (handleNotices(c, m.reader!)) return true;
        if (handleLists(c, m.reader!) || handleClans(c, m)) return true;
        if (handlePets(c, m.reader!)) return true;
        if (!handleMapData(c, m.reader!) && !handleAppearance(c, m.reader!) && !handleMonsterStatus(c, m)) handleMapEntry(c, m);
        return true;
    }

    /// <summary>Second-switch cases of the world.</summary>
    private void dispatchWorldLate(sbyte c, Message m)
    {
        if (handlePetsLate(c, m.reader!)) return;
        if (!handleOwnGains(c, m.reader!) && !handleMonsterFight(c, m)) handlePlayers(c, m);
    }
}
