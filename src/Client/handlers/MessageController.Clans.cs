/*
 * Keeps clan data in step with the server and resizes or reopens the panel that shows it. The own
 * clan hangs on Character.myCharacter, its members on the panel's ownMemberList, while memberList
 * holds the members last requested for another view. ReadMember decodes member records for all
 * handlers, and clanMessage decodes board entries both for the full clan message and for single
 * arrivals. The panel's list, messages and members flags select the view, so handlers set them
 * before sizing. Emblems live in two places: the listed ones and the table by id.
 */
namespace Oriel;

// Clans: the search result, the own clan with its members and board, another clan's members, the clan emblems and
// their frames, and a character's clan id.
public partial class MessageController
{
    private static void onClanSearchResult(MessageReader r)
    {
        WaitIndicator.hide();
        Panel panel = ListPanel;
        int n = r.readByte();
        // An empty result shows a text instead of a list, and clans becomes null rather than an
        // empty array.
        if (n == 0)
        {
            panel.clanSubtitle = TextResources.text296;
            panel.clans = null;
        }
        else
        {
            var clans = new Clan[n];
            for (int i = 0; i < n; i++)
            {
                var clan = new Clan { id = r.readInt(), name = r.readUTF(), slogan = r.readUTF(), bagId = r.readUnsignedByte() };
                clan.pointsText = r.readUTF();
                clan.leaderName = r.readUTF();
                clan.memberCount = r.readUnsignedByte();
                clan.maxMembers = r.readUnsignedByte();
                clan.foundedTime = r.readInt();
                clans[i] = clan;
            }
            // Assigned once every record is read, so a payload that breaks off leaves the former
            // list in place.
            panel.clans = clans;
        }
        panel.clanListMode = true;
        panel.clanMessagesMode = panel.clanMembersMode = false;
        // Sizing comes last because the list and the mode flags must already be set.
        panel.sizeClanList();
    }

    private static void onMyClanInfo(IncomingMessage m)
    {
        MessageReader r = m.reader;
        WaitIndicator.hide();
        Panel panel = ListPanel;
        Character me = Character.myCharacter;
        int id = r.readInt();
        // Id −1 means no clan and has no further fields. Clan, board and both member lists are
        // emptied, and the tab is reopened only while the game screen is showing.
        if (id == -1)
        {
            me.clan = null;
            ClanMessage.messages.removeAllElements();
            panel.memberList?.removeAllElements();
            panel.ownMemberList?.removeAllElements();
            if (GameCanvas.currentScreen is GameScreen) panel.openClanTab();
            return;
        }
        panel.infoPopup = null;
        // An existing Clan object is refilled rather than replaced, so references to it stay
        // current.
        Clan clan = me.clan ??= new Clan();
        clan.id = id;
        clan.name = r.readUTF();
        clan.slogan = r.readUTF();
        clan.bagId = r.readUnsignedByte();
        clan.pointsText = r.readUTF();
        clan.leaderName = r.readUTF();
        clan.memberCount = r.readUnsignedByte();
        clan.maxMembers = r.readUnsignedByte();
        me.roleInClan = r.readByte();
        clan.capsules = r.readInt();
        clan.level = r.readByte();
        var members = new ObjectVector();
        panel.ownMemberList = members;
        // The member list has no count of its own; memberCount from the clan fields says how many
        // records follow.
        for (int i = 0; i < clan.memberCount; i++) members.addElement(ReadMember(r, true));
        int boardEntries = r.readUnsignedByte();
        // Position −1 appends, which keeps the board in the order sent; position 0 would reverse
        // it. Every call reads on from the same reader.
        for (int i = 0; i < boardEntries; i++) clanMessage(m, -1);
        // The tab is rebuilt only if one of its three views is active.
        if (panel.clanListMode || panel.clanMessagesMode || panel.clanMembersMode) panel.openClanTab();
    }

    /// <summary>One member record; the own clan's carries the personal capsules after the clan ones.</summary>
    private static ClanMember ReadMember(MessageReader r, bool withPersonalCapsules)
    {
        var member = new ClanMember
        {
            id = r.readInt(),
            head = r.readShort(),
            avatarId = r.readShort(),
            leg = r.readShort(),
            body = r.readShort(),
            name = r.readUTF(),
            role = r.readByte(),
            powerText = r.readUTF(),
            beansGiven = r.readInt(),
            beansReceived = r.readInt(),
            clanCapsules = r.readInt(),
        };
        // This extra int sits between the clan capsules and the join date. The flag must match the
        // message, or the date would be read from the wrong bytes.
        if (withPersonalCapsules) member.personalCapsules = r.readInt();
        member.joinDate = NumberText.formatDate(r.readInt());
        return member;
    }

    private static void onClanMemberList(MessageReader r)
    {
        WaitIndicator.hide();
        Panel panel = ListPanel;
        var members = new ObjectVector();
        panel.memberList = members;
        int n = r.readByte();
        for (int i = 0; i < n; i++) members.addElement(ReadMember(r, false));
        panel.clanMembersMode = true;
        panel.clanListMode = panel.clanMessagesMode = false;
        // Two rows more than there are members: 10 members give 12 rows.
        panel.rowCount = members.size() + 2;
        panel.sizeClanList();
    }

    private static void onMyClanUpdate(MessageReader r)
    {
        Panel panel = ListPanel;
        switch (r.readByte())
        {
            case 0:
                // A joining member creates the list if there is none yet, while removal and change
                // throw through OwnMembers without one.
                ClanMember joined = ReadMember(r, false);
                (panel.ownMemberList ??= new ObjectVector()).addElement(joined);
                panel.sizeClanList();
                break;
            case 1:
                // The index is a position, not a member id, so ownMemberList has to keep the order
                // the server counts in.
                int index = r.readByte();
                OwnMembers(panel).removeElementAt(index);
                panel.rowCount--;
                panel.sizeClanList();
                break;
            case 2:
                ClanMember changed = ReadMember(r, false);
                ObjectVector members = OwnMembers(panel);
                for (int i = 0; i < members.size(); i++)
                {
                    if (members.elementAt(i) is not ClanMember listed || listed.id != changed.id) continue;
                    // The own role is held twice. clanMessage tests the copy on the character when
                    // it decides whether to offer the buttons of a type 2 entry.
                    if (changed.id == Character.myCharacter.charId) Character.myCharacter.roleInClan = changed.role;
                    // Removing and inserting at the same index swaps the record without moving
                    // anyone: a member at 3 is back at 3, and later indexes still fit.
                    members.removeElementAt(i);
                    members.insertElementAt(changed, i);
                    break;
                }
                break;
        }
    }

    private static ObjectVector OwnMembers(Panel panel) => panel.ownMemberList ?? throw new InvalidDataException("no own member list");

    private static void onClanMessage(IncomingMessage m)
    {
        WaitIndicator.hide();
        // A single new entry goes to the top of the board, unlike the bulk load in onMyClanInfo.
        clanMessage(m, 0);
        Panel panel = ListPanel;
        // the clan tab's place: the main panel shown on tab 3, with the board
        if (panel.isShown && panel.type == 0 && panel.currentTab == 3 && panel.clanMessagesMode) panel.sizeClanList();
    }

    private static void onClanEmblems(MessageReader r)
    {
        WaitIndicator.hide();
        Character me = Character.myCharacter;
        sbyte action = r.readByte();
        // Actions 1 and 3 bring the whole emblem list; action 4 brings the own clan's new emblem
        // and slogan.
        if (action == 1 || action == 3)
        {
            GameCanvas.endDlg();
            ClanEmblem.emblems.removeAllElements();
            int n = r.readUnsignedByte();
            for (int i = 0; i < n; i++)
            {
                var e = new ClanEmblem { id = r.readUnsignedByte(), name = r.readUTF(), goldPrice = r.readInt(), gemPrice = r.readInt() };
                // A known emblem gets its new name and prices in place, so frames already loaded
                // on it survive; an unknown one is registered.
                if (ClanEmblem.find(e.id) is ClanEmblem listed)
                {
                    listed.name = e.name;
                    listed.goldPrice = e.goldPrice;
                    listed.gemPrice = e.gemPrice;
                }
                else ClanEmblem.register(e);
            }
            // Taken after the loop, when the emblems of this message have been processed.
            ClanEmblem.offered = ClanEmblem.emblems.size();
            if (me.clan != null) ListPanel.openChooser();
        }
        else if (action == 4)
        {
            // Action 4 needs an own clan and throws before reading if there is none.
            Clan clan = me.clan ?? throw new InvalidDataException("no own clan");
            clan.bagId = r.readUnsignedByte();
            clan.slogan = r.readUTF();
        }
    }

    private static void onCharacterClanId(MessageReader r)
    {
        Character me = Character.myCharacter;
        int id = r.readInt();
        if (id == me.charId)
        {
            // The own clan id is changed on the Clan object, and with no clan the message has no
            // effect.
            if (me.clan != null) me.clan.id = r.readInt();
            return;
        }
        Character? c = GameScreen.findCharacter(id);
        if (c == null) return;
        c.clanId = r.readInt();
        // Id −2 switches the special aura on; other ids leave it as it is.
        if (c.clanId == -2) c.specialAura = true;
    }

    private static void onEmblemFrames(MessageReader r)
    {
        var e = new ClanEmblem { id = r.readUnsignedByte() };
        int n = r.readByte();
        if (n < 1) return;
        e.frames = ReadFrames(r, n);
        // Stores a fresh record holding just id and frames under the id as text, replacing an
        // earlier one. onListedEmblemFrames instead adds frames to the emblem already listed.
        ClanEmblem.emblemsById.put(e.id.ToString(), e);
    }

    private static void onListedEmblemFrames(MessageReader r)
    {
        int id = r.readUnsignedByte();
        int n = r.readByte();
        // With no frames or an unlisted emblem nothing changes, so existing frames stay.
        if (n < 1 || ClanEmblem.find(id) is not ClanEmblem listed) return;
        listed.frames = ReadFrames(r, n);
    }

    private static short[] ReadFrames(MessageReader r, int n)
    {
        var frames = new short[n];
        for (int i = 0; i < n; i++) frames[i] = r.readShort();
        return frames;
    }

    /// <summary>
    /// One board entry into <see cref="ClanMessage.messages"/>: position 0 puts it first, −1 at the end. A failure
    /// is logged and adds nothing.
    /// </summary>
    public static void clanMessage(IncomingMessage message, int position)
    {
        try
        {
            MessageReader r = message.reader;
            var entry = new ClanMessage { type = r.readByte(), id = r.readInt(), senderId = r.readInt(), senderName = r.readUTF() };
            entry.senderRank = r.readByte();
            // The L makes the sum 64-bit: a sent 2000000000 gives 3000000000, which would overflow
            // an int.
            entry.timeBase = r.readInt() + 1000000000L;
            // Cleared for each entry first, then raised by the type below if it calls for
            // attention.
            GameScreen.menuAttention = false;
            bool fresh = false;
            Character me = Character.myCharacter;
            switch (entry.type)
            {
                case 0:
                    string text = r.readUTF();
                    GameScreen.menuAttention = true;
                    // The test width is narrower than the wrap width: text wider than PANEL_WIDTH
                    // − 60 is split into lines of up to PANEL_WIDTH − 10.
                    entry.textLines = BitmapFont.fontRegular.getWidth(text) > Panel.PANEL_WIDTH - 60
                        ? BitmapFont.fontRegular.splitLinesToArray(text, Panel.PANEL_WIDTH - 10)
                        : [text];
                    entry.highlighted = r.readByte();
                    break;
                case 1:
                    entry.received = r.readByte();
                    entry.requested = r.readByte();
                    fresh = r.readByte() == 1;
                    if (fresh) GameScreen.menuAttention = true;
                    // Someone else's request keeps its button while it is unfilled: 3 of 5 has
                    // one, 5 of 5 has none. The own request gets none in either case.
                    if (entry.senderId != me.charId) entry.buttons = entry.received < entry.requested ? ["Cho"] : null;
                    Panel? shown = GameCanvas.panel;
                    if (shown?.currentMessage != null) shown.updateDonation(entry.received, entry.requested);
                    break;
                case 2:
                    // Without role 0 the entry is still added, but with no buttons and no
                    // attention mark.
                    if (me.roleInClan == 0)
                    {
                        GameScreen.menuAttention = true;
                        entry.buttons = ["Hủy", "Nhận"];
                    }
                    break;
            }
            // Has to follow the switch, since it withdraws the mark when the clan tab is already
            // open or the game screen is not showing.
            if (GameCanvas.currentScreen is not GameScreen || GameCanvas.panel is { isShown: true, type: 0, currentTab: 3 })
                GameScreen.menuAttention = false;
            // fresh can be true for type 1 alone; adding comes last, so an entry that fails to
            // decode never reaches the board.
            ClanMessage.add(entry, position, fresh);
        }
        catch (Exception)
        {
            Log.logInfo("LOI TAI CMD -= " + message.command);
        }
    }
}
