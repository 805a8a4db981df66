/*
 * Keeps three mode flags, for messages, members and the clan list, and derives from them the row
 * count, titles and header button labels. openClanTab sets the flags by membership and then calls
 * sizeClanList, which fills headerButtonLabels for the picking and moving methods. Row 0 holds the
 * header buttons and entries begin at row 2, so the lookups subtract 2 from selected.
 * pickRowButton sets selectedButton from the pointer, moveRowButton from the keys.
 */
namespace Oriel;

// The clan tab's row model: its opening, rows and header buttons per view, and the button chosen within a row.
public partial class Panel
{
    /// <summary>Width of one option button of a clan message row.</summary>
    public const int MessageButtonWidth = 40;

    private static bool hasClan => Character.myCharacter.clan != null;

    /// <summary>
    /// Counts as 0 while no member list is held, so clanHeaderLabels then offers the shorter set of
    /// buttons.
    /// </summary>
    private int ownMemberCount => ownMemberList?.size() ?? 0;

    private static int clanMessageCount => ClanMessage.messages.size();

    /// <summary>The main panel shows its clan tab: tab 3 of five.</summary>
    private bool onClanTab => type == TYPE_MAIN && currentTab == 3 && tabLabels.Length == 5;

    public void openClanTab()
    {
        rowHeight = 24;
        GameScreen.menuAttention = false;
        // A remembered row 0 is changed to −1, the value pickRowButton treats as no row; the range
        // tests come first because currentTab indexes the array.
        if (currentTab >= 0 && currentTab < tabSelection.Length && tabSelection[currentTab] == 0) tabSelection[currentTab] = -1;
        rowCount = 2;
        clanMembersMode = false;
        clanMessagesMode = hasClan;
        clanListMode = !hasClan;
        if (hasClan) rowCount = clanMessageCount + 2;
        // Runs after the mode flags are set, since it reads them to choose rows and titles.
        sizeClanList();
        selectedButton = -1;
        promptFor(false);
        if (!hasClan)
        {
            // sizeClanList leaves clanSubtitle alone in the list view, so without this line the
            // previous view's text would remain.
            clanSubtitle = TextResources.text298;
            service.searchClan("");
        }
        selected = GameCanvas.isTouch ? -1 : savedSelection(currentTab);
    }

    /// <summary>Rows, titles and header buttons of the shown view; the selection stays.</summary>
    public void sizeClanList()
    {
        int rows = rowCount;
        if (clanListMode)
        {
            rows = (clans?.Length ?? 0) + 2;
            clanTitle = TextResources.text275;
        }
        else if (clanMembersMode)
        {
            clanSubtitle = "";
            // A null list makes the whole sum null, which ?? turns into 2, the rows above the
            // entries; 5 members give 7.
            rows = (memberList ?? ownMemberList)?.size() + 2 ?? 2;
            clanTitle = TextResources.text264 + " " + (viewedClan ?? Character.myCharacter.clan)?.name;
        }
        else if (clanMessagesMode)
        {
            rows = clanMessageCount + 2;
            clanTitle = TextResources.text64;
            clanSubtitle = "";
        }
        headerButtonLabels = clanHeaderLabels();
        sizeRows(rows, 24, Restore.Clamp, false);
    }

    /// <summary>
    /// The order of the labels fixes the index that selectedButton takes for each button, and their
    /// number sets where the centred row begins.
    /// </summary>
    private string[][] clanHeaderLabels()
    {
        bool many = ownMemberCount > 1;
        if (!hasClan) return new[] { TextResources.text269, TextResources.text268 };
        if (clanMembersMode)
        {
            if (Character.myCharacter.roleInClan >= 1) return new[] { TextResources.text65, TextResources.text267 };
            return many
                ? new[] { TextResources.text65, TextResources.text267, TextResources.text270, TextResources.text271 }
                : new[] { TextResources.text65, TextResources.text270, TextResources.text271 };
        }
        return many
            ? new[] { TextResources.text266, TextResources.text272, TextResources.text265 }
            : new[] { TextResources.text265 };
    }

    /// <summary>
    /// Rows −1 and 1 end with rowButtonMode false and headerButtons as it was; row 0 gets one index
    /// per label, an entry row outside the clan list just index 0.
    /// </summary>
    public void updateRowButtonMode()
    {
        rowButtonMode = false;
        if (!onClanTab) return;
        if (selected == 0)
        {
            headerButtons = Enumerable.Range(0, headerButtonLabels.Length).ToArray();
            rowButtonMode = !clanMembersMode;
        }
        else if (selected >= 2 && !clanListMode)
        {
            headerButtons = new[] { 0 };
            rowButtonMode = true;
        }
    }

    /// <summary>Left edge of the centred header buttons.</summary>
    private int headerButtonsLeft => listX + listWidth / 2 - tabWidth * headerButtonLabels.Length / 2;

    /// <summary>Left edge of a message row's option buttons.</summary>
    private int messageButtonsLeft(int count) => listX + listWidth - count * MessageButtonWidth - 2;

    /// <summary>The button under the pointer in the selected row; a tap outside the row's buttons gives −1.</summary>
    public void pickRowButton()
    {
        if (!onClanTab || selected == -1) return;
        int px = GameCanvas.pointerX;
        if (selected == 0)
        {
            selectedButton = buttonAt(px, headerButtonsLeft, tabWidth, headerButtonLabels.Length);
            return;
        }
        try
        {
            // Refreshes currentMessage for rows without buttons too; it becomes null on row 1 or
            // past the last message.
            currentMessage = clanMessageAt();
            if (currentMessage?.buttons is { Length: > 0 } buttons)
                selectedButton = buttonAt(px, messageButtonsLeft(buttons.Length), MessageButtonWidth, buttons.Length);
            else if (px < 0) selectedButton = -1;
        }
        catch (Exception e)
        {
            Log.logError("Throw err " + e.StackTrace);
        }
    }

    /// <summary>
    /// The left test comes first because integer division rounds towards zero: with left 100 and
    /// width 40, px 90 would otherwise give index 0. With 3 buttons px 185 gives 2, while px 220
    /// gives 3, which is past the end and becomes −1.
    /// </summary>
    private static int buttonAt(int px, int left, int width, int count)
    {
        if (px < left || width <= 0) return -1;
        int index = (px - left) / width;
        return index < count ? index : -1;
    }

    public void moveRowButton()
    {
        if (headerButtons.Length == 0) return;
        bool left = GameCanvas.keyPress[keyLeft], right = GameCanvas.keyPress[keyRight];
        if (!left && !right) return;
        currentMessage = clanMessageAt();
        // int.MaxValue marks a row with no known button count, which switches the wrap-around off.
        // With 3 header labels last is 2, so right goes from 2 to 0 and left from 0 to 2.
        int last = selected == 0 ? headerButtonLabels.Length - 1
            : selected >= 2 && clanMessagesMode && currentMessage?.buttons is { Length: > 0 } b ? b.Length - 1
            : int.MaxValue;
        if (left)
        {
            selectedButton--;
            if (selectedButton < 0 && last != int.MaxValue) selectedButton = last;
        }
        else
        {
            selectedButton++;
            if (selectedButton > last) selectedButton = 0;
        }
    }

    public ClanMessage? clanMessageAt()
    {
        int index = selected - 2;
        return index >= 0 && index < clanMessageCount ? ClanMessage.messages.elementAt(index) as ClanMessage : null;
    }

    public Clan? clanAtSelection()
    {
        int index = selected - 2;
        return selected > 1 && clans != null && index < clans.Length ? clans[index] : null;
    }

    /// <summary>
    /// Picks the list by the same rule as sizeClanList, so rows and members agree; rows 0 and 1, a
    /// missing list and rows past the end give null.
    /// </summary>
    public ClanMember? memberAtSelection()
    {
        ObjectVector? list = memberList ?? ownMemberList;
        int index = selected - 2;
        return selected > 1 && list != null && index < list.size() ? list.elementAt(index) as ClanMember : null;
    }

    /// <summary>The board reader's donation count arrived; the tab repaints the counts from the board every frame.</summary>
    public void updateDonation(int received, int maximum) { }
}
