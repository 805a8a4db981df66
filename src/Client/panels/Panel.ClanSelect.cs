/*
 * Turns a press in the clan tab into a request, a mode change, a prompt or a menu with a pop-up.
 * selectClanEntry splits by whether the player has a clan, and the two branches then go by row,
 * mode flag and header button. Rows from 2 on are list entries; the entry found is kept in
 * viewedClan, chosenMember or currentMessage, and menu commands carry it as their argument.
 * memberList tells whose members are listed: null stands for the player's own clan.
 */
namespace Oriel;

// What a chosen clan-tab row or header button does, the tab's pop-ups and its four prompts.
public partial class Panel
{
    /// <summary>
    /// Makes this panel the command's target; the action number and the argument are what identify
    /// the choice later.
    /// </summary>
    private Command clanCommand(string caption, int action, object? argument) => new(caption, this, action, argument);

    public void selectClanEntry()
    {
        // Cleared before anything is chosen, so a new pop-up does not inherit the figure of the
        // last one. The member and message pop-ups set infoPartIds again.
        infoPartIds = null;
        infoCharacter = null;
        Log.logInfo("cSelect= " + selectedButton);
        if (selected < 0)
        {
            selectedButton = -1;
            return;
        }
        if (hasClan) selectWithClan();
        else selectWithoutClan();
        // On a touch screen the choice is dropped once acted on. This has to come last, because
        // the branches above read selected and selectedButton.
        if (GameCanvas.isTouch) selected = selectedButton = -1;
    }

    private void selectWithClan()
    {
        // With more than one member the header buttons mean different things. In members mode
        // button 2 opens the slogan prompt for a clan of two or more, but sends clan action 3 for
        // a clan of one, where the slogan is on button 1.
        bool many = ownMemberCount > 1;
        if (selected == 0 && clanMessagesMode)
        {
            switch (selectedButton)
            {
                case 0:
                    if (many) openClanChatPrompt();
                    else showOwnMembers();
                    break;
                case 1: service.clanMessage(1, null, -1); break;
                case 2:
                    showOwnMembers();
                    // Comes after showOwnMembers, so it runs with the mode flags already changed.
                    updateRowButtonMode();
                    break;
            }
        }
        else if (selected == 0 && clanMembersMode)
        {
            switch (selectedButton)
            {
                case 0:
                    // The three flags are kept exclusive, one true at a time. They and rowCount
                    // are set before sizeClanList, so that it works from the new list.
                    clanMembersMode = clanListMode = false;
                    clanMessagesMode = true;
                    rowCount = clanMessageCount + 2;
                    sizeClanList();
                    break;
                case 1:
                    if (many) service.clanPanelRequest();
                    else openSloganPrompt();
                    break;
                case 2:
                    if (many) openSloganPrompt();
                    else service.clanAction(3, 255, null);
                    break;
                case 3: service.clanAction(3, 255, null); break;
            }
        }
        else if (selected == 1 && clanListMode) service.searchClan("");
        else if (selected >= 2 && clanListMode) chooseClanRow(false);
        else if (selected >= 2 && clanMembersMode) chooseOwnClanMember();
        else if (selected >= 2 && clanMessagesMode) chooseClanMessage();
    }

    private void selectWithoutClan()
    {
        // The title row repeats the open search in list mode. While a viewed clan's members are
        // shown it asks about joining instead, and its yes sends the same action 4000 as the join
        // entry in chooseClanRow.
        if (selected == 1)
        {
            if (clanListMode) service.searchClan("");
            else if (clanMembersMode && viewedClan is { } clan)
                GameCanvas.startDlg(TextResources.text286 + clan.name,
                    clanCommand(TextResources.textYes, 4000, clan), clanCommand(TextResources.textNo, 4005, clan));
        }
        else if (selected == 0)
        {
            if (selectedButton == 1)
            {
                // The order is wait indicator, prompt, then request.
                WaitIndicator.show();
                openCreateClanPrompt();
                service.clanAction(1, 255, null);
            }
            else if (selectedButton == 0) openSearchClanPrompt();
        }
        else if (clanListMode) chooseClanRow(true);
        else if (clanMembersMode && (chosenMember = memberAtSelection()) is { } member)
        {
            // A member of a viewed clan gets a single closing entry, as the player has no role
            // there.
            var list = new ObjectVector();
            list.addElement(clanCommand(TextResources.textClose, 8000, viewedClan));
            GameCanvas.menu.openAt(list, 0, menuY);
            showMemberInfo(member);
        }
    }

    private void chooseClanRow(bool canJoin)
    {
        // The field is overwritten even when the row holds no clan, so it does not go on naming
        // the clan chosen before.
        viewedClan = clanAtSelection();
        if (viewedClan is not { } clan) return;
        Command view = clanCommand(TextResources.text289, 4001, clan);
        // Joining is offered to a player without a clan; one who has a clan can just view the
        // other.
        if (canJoin) openRowMenu(clanCommand(TextResources.textApplyJoin, 4000, clan), view);
        else openRowMenu(view);
        showClanInfo(clan);
    }

    /// <summary>Shows the player's own clan's members.</summary>
    private void showOwnMembers()
    {
        // Null makes paintClanTab fall back on ownMemberList and lets memberMenu offer the role
        // entries. The two rows added to the count are header and title, so 10 members make 12
        // rows.
        memberList = null;
        clanMembersMode = true;
        clanListMode = clanMessagesMode = false;
        rowCount = ownMemberCount + 2;
        sizeClanList();
    }

    private void chooseOwnClanMember()
    {
        Log.logInfo("TOI DAY 1");
        chosenMember = memberAtSelection();
        if (chosenMember is not { } member) return;
        Log.logInfo("TOI DAY 2");
        List<Command> entries = memberMenu(member);
        openRowMenu([.. entries]);
        showMemberInfo(member);
    }

    /// <summary>The entries the player gets on a member row, by the player's role and the member's.</summary>
    public List<Command> memberMenu(ClanMember member)
    {
        var entries = new List<Command>();
        // A set memberList means another clan's members are shown, where the player has no say.
        if (memberList != null)
        {
            entries.Add(clanCommand(TextResources.textClose, 8000, null));
            Log.logInfo("TOI DAY 3");
            return entries;
        }
        // A lower role number ranks higher. Role 0 on a member of role 2 gets 5002, 5001 and 5004;
        // on a member of role 1 it gets close, 5001, 5003 and 5004. Role 1 on another of role 1
        // gets close alone.
        Character me = Character.myCharacter;
        int myRole = me.roleInClan;
        bool self = member.id == me.charId;
        Log.logInfo("TOI DAY 4");
        Log.logInfo("my role= " + myRole);
        // On their own row, and with role 2 on any row, players get nothing but the closing entry.
        if (self || myRole == 2) entries.Add(clanCommand(TextResources.textClose, 8000, member));
        if (myRole is 0 or 1 && !self)
        {
            Log.logInfo("TOI DAY");
            if (member.role < 2) entries.Add(clanCommand(TextResources.textClose, 8000, member));
            if (member.role == 2) entries.Add(clanCommand(TextResources.text290, 5002, member));
            if (myRole == 0)
            {
                entries.Add(clanCommand(TextResources.text291, 5001, member));
                if (member.role == 1) entries.Add(clanCommand(TextResources.text292, 5003, member));
            }
            // Strictly lower, so nobody gets 5004 on a member of equal or higher rank.
            if (myRole < member.role) entries.Add(clanCommand(TextResources.text293, 5004, member));
        }
        return entries;
    }

    private void chooseClanMessage()
    {
        currentMessage = clanMessageAt();
        if (currentMessage is not { } message) return;
        switch (message.type)
        {
            case 2:
                if (message.buttons == null) break;
                // The answer runs opposite to the button index: button 0 sends 1 and button 1
                // sends 0. With no button chosen nothing is sent.
                if (selectedButton == 0) service.answerJoinApplication(message.id, 1);
                else if (selectedButton == 1) service.answerJoinApplication(message.id, 0);
                break;
            case 1:
                // Players cannot donate to their own request, and choosing the row without hitting
                // a button sends nothing.
                if (message.senderId != Character.myCharacter.charId && selectedButton != -1)
                    service.donateForClanMessage(message.id);
                break;
            case 0:
                openRowMenu(clanCommand(TextResources.textClose, 8000, message));
                showClanMessageInfo(message);
                break;
        }
    }

    /// <summary>The clan's pop-up text.</summary>
    public string clanInfoText(Clan clan)
    {
        var text = new System.Text.StringBuilder("|0|" + clan.name);
        // The slogan is wrapped 60 pixels narrower than the list, and each wrapped line gets its
        // own marker, since the markers stand at the start of a line.
        foreach (string line in BitmapFont.fontRegularGreen.splitLinesToArray(clan.slogan, listWidth - 60))
            text.Append("\n|2|").Append(line);
        text.Append("\n--")
            .Append("\n|7|").Append(TextResources.text261).Append(": ").Append(clan.leaderName)
            .Append("\n|1|").Append(TextResources.text263).Append(": ").Append(clan.pointsText)
            .Append("\n|4|").Append(TextResources.text264).Append(": ").Append(clan.memberCount).Append('/').Append(clan.maxMembers)
            .Append("\n|4|").Append(TextResources.text273).Append(": ").Append(clan.level)
            .Append("\n|4|").Append(TextResources.text274).Append(NumberText.formatDate(clan.foundedTime));
        return text.ToString();
    }

    public void showClanInfo(Clan clan)
    {
        try
        {
            // The text is laid out before the emblem is looked up, so a clan whose emblem is not
            // cached or has no frames still gets its pop-up. The exception ends in the catch,
            // which logs it and leaves the picture and currentItem as they were.
            infoPopup = new MessagePopup();
            layoutInfoPopup(infoPopup, clanInfoText(clan));
            ClanEmblem emblem = ClanEmblem.find(clan.bagId) ?? throw new InvalidOperationException("emblem " + clan.bagId + " not cached");
            infoPictureId = emblem.frames![0];
            currentItem = null;
        }
        catch (Exception e)
        {
            Log.logError("Throw  exception " + e.StackTrace);
        }
    }

    /// <summary>The counts of a member the pop-ups show.</summary>
    private static string memberCountsText(ClanMember m) =>
        "\n|5|" + TextResources.text251 + ": " + m.clanCapsules
        + "\n|5|" + TextResources.text252 + ": " + m.personalCapsules
        + "\n|4|" + TextResources.text254 + ": " + m.beansGiven + TextResources.text257
        + "\n|4|" + TextResources.text255 + ": " + m.beansReceived + TextResources.text257;

    public static string memberInfoText(ClanMember m)
    {
        // Makes the same four-way split by role as memberNameFont, so the role line differs for 0,
        // 1, 2 and the rest.
        string roleMark = m.role switch { 0 => "\n|7|1|", 1 => "\n|1|1|", 2 => "\n|0|1|", _ => "\n|2|1|" };
        return "|0|1|" + m.name + roleMark + ClanMember.roleName(m.role)
            + "\n|2|1|" + TextResources.text259 + ": " + m.powerText + "\n--" + memberCountsText(m)
            + "\n|6|" + TextResources.text260 + ": " + m.joinDate;
    }

    public void showMemberInfo(ClanMember member)
    {
        infoPopup = new MessagePopup();
        layoutInfoPopup(infoPopup, memberInfoText(member));
        // Head, body and leg make up the figure shown with the text. infoCharacter is cleared as
        // well, so no other character remains set beside it.
        infoPartIds = new[] { member.head, member.body, member.leg };
        currentItem = null;
        infoCharacter = null;
    }

    public void showClanMessageInfo(ClanMessage message)
    {
        infoPopup = new MessagePopup();
        string text = "|0|" + message.senderName + "\n|1|" + ClanMember.roleName(message.senderRank);
        // The message carries just the sender's id, name and rank, so counts and figure come from
        // the own member list. A sender no longer in it gets the text without them. With a count
        // of 0 the list is not touched and may be null.
        for (int i = 0; i < ownMemberCount; i++)
            if (ownMemberList!.elementAt(i) is ClanMember m && m.id == message.senderId)
            {
                text += memberCountsText(m);
                infoPartIds = new[] { m.head, m.body, m.leg };
                break;
            }
        text += "\n--";
        foreach (string line in message.textLines) text += "\n" + line;
        // Adds the progress of a request, such as 3/5 for 3 received of 5 requested.
        if (message.type == 1) text += "\n|6|" + TextResources.text258 + " " + message.received + "/" + message.requested;
        layoutInfoPopup(infoPopup, text);
        infoCharacter = null;
    }

    /// <summary>The emblem chooser opens with the typed name of the clan to found.</summary>
    public void showClanNameChooser(string name)
    {
        // One chooser is made at first use and kept, so the name has to be set again before each
        // opening.
        chooser ??= new ClanEmblemChooser();
        chooser.clanName = name;
        chooser.open();
    }

    /// <summary>
    /// The four prompts differ in title, hint and focus; field type and keyboard are the same for
    /// them all. Focus is set on the returned popup, so the prompt has to be open first.
    /// </summary>
    private ChatPopup openClanPrompt(string title, string hint, bool focus)
    {
        ChatPopup p = openPrompt(title, hint, TextField.ANY, 0, touchKeyboard);
        if (focus) p.textField.isFocus = true;
        return p;
    }

    public void openSearchClanPrompt() => openClanPrompt(TextResources.text281, TextResources.text282, true);

    /// <summary>
    /// The one prompt that opens without focus. Its hint, text281, is also the title of the search
    /// prompt, so rewording it changes both.
    /// </summary>
    public void openCreateClanPrompt() => openClanPrompt(TextResources.text284, TextResources.text281, false);

    public void openSloganPrompt() => openClanPrompt(TextResources.text285, TextResources.text285, true);

    public void openClanChatPrompt() => openClanPrompt(TextResources.text283, TextResources.textChat, true);
}
