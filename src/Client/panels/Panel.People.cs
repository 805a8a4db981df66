/*
 * Shows chat lines, friends and enemies as rows of people, and opens a menu and an information
 * pop-up for the chosen one. Each open method sizes its list, the paint methods draw it through
 * paintPersonRow, and the select methods turn the selected row back into a list entry. In the
 * message list row 0 is the world chat switch, so row i shows chat entry i - 1; in the other two,
 * rows and entries share an index. The pop-up is passed on through infoPopup and infoCharacter,
 * which paintPopupPreview reads.
 */
namespace Oriel;

// The three lists of people: recent chat lines with a speaker, friends and enemies.
public partial class Panel
{
    /// <summary>World chat lines also go to the chat bubble; each flip is saved in "viewchat", read back at start.</summary>
    public static bool showWorldChat;

    public void openMessageList()
    {
        type = TYPE_MESSAGE;
        setupPanel(0);
        sizeMessageList();
        // Set after setupPanel and the sizing, so whatever row they leave selected does not count.
        selected = noSelection;
        currentTab = 0;
    }

    public void openFriendList() => openStandardList(TYPE_FRIEND, sizeFriendList);

    public void openEnemyList() => openStandardList(TYPE_ENEMY, sizeEnemyList);

    public void sizeFriendList() => sizeStandardList(friendList.Count);

    public void sizeEnemyList() => sizeStandardList(enemyList.Count);

    /// <summary>The body of a chat line: its third "|" field, empty when it has fewer.</summary>
    public static string chatBody(string text)
    {
        // For "a|b|c|d" the separators are at 1 and 3, the next at 5, and the result is "c". "a|b"
        // has no second separator and gives an empty string; "a|b|c" runs to the end.
        int first = text.IndexOf('|');
        int second = first < 0 ? -1 : text.IndexOf('|', first + 1);
        if (second < 0) return "";
        int end = text.IndexOf('|', second + 1);
        return end < 0 ? text[(second + 1)..] : text[(second + 1)..end];
    }

    /// <summary>
    /// Despite its name, lift is added to y and moves the text down. The message list passes 24,
    /// the height of one row, as the switch takes up the first.
    /// </summary>
    private void paintPeopleEmpty(Graphics g, string text, int lift) =>
        BitmapFont.fontRegularGreen2.drawString(g, text, listX + listWidth / 2,
            listY + listHeight / 2 - BitmapFont.fontRegular.getHeight() / 2 + lift, BitmapFont.ALIGN_CENTER);

    // One person row: the two cells, the avatar, then the name and the second line after the clip is set again.
    private void paintPersonRow(Graphics g, int i, Character? who, int headLift, BitmapFont nameFont, string line, BitmapFont lineFont)
    {
        // y is in unscrolled list coordinates; the caller has already translated by -scrollY.
        int y = listY + 24 * i;
        paintPersonCells(g, y, 23, selected == i);
        if (who != null)
        {
            // A headIcon of -1 means there is no ready icon, so the head is drawn from its part,
            // and only then does headLift apply.
            if (who.headIcon != -1) SmallImage.drawSmallImage(g, who.headIcon, listX, y, 0, 0);
            else paintHeadPart(g, who.head, listX, y + headLift);
        }
        // Inside the caller's -scrollY translation the visible window starts at listY + scrollY.
        // Using plain listY would cut off rows as the list scrolls.
        g.setClip(listX, listY + scrollY, listWidth, listHeight);
        nameFont.drawString(g, who?.name, listX + 29, y, BitmapFont.ALIGN_LEFT);
        lineFont.drawString(g, line, listX + 29, y + 11, BitmapFont.ALIGN_LEFT);
    }

    public void paintMessageList(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        if (chatHistory.Count == 0) paintPeopleEmpty(g, TextResources.text66, 24);
        paintWorldChatSwitch(g);
        // Bounded by both counts, because rowCount is stored separately and need not match the
        // history at this moment. The - 1 skips the switch row.
        for (int i = 1; i < rowCount && i - 1 < chatHistory.Count; i++)
        {
            ChatMessage entry = chatHistory[i - 1];
            paintPersonRow(g, i, entry.sender, 0, BitmapFont.fontBoldGreen2, entry.body(),
                entry.highlight ? BitmapFont.fontRegularRed : BitmapFont.fontRegularBlue);
        }
        // Undoes the scroll translation exactly; keep the pair matched if an early return is added
        // between them.
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    private void paintWorldChatSwitch(Graphics g)
    {
        int y = listY;
        bool chosen = selected == 0;
        g.setColor(TextCellColour);
        g.fillRect(listX, y, listWidth, 23);
        paintRowButton(g, y, TextResources.text92, chosen);
        // The caption says what choosing the row will do, not the present state: it offers to hide
        // world chat while that is shown.
        BitmapFont.fontRegularGrey.drawString(g, showWorldChat ? "Chọn để ẩn chat thế giới" : "Chọn để hiện chat thế giới", listX + 5, y + 7, BitmapFont.ALIGN_LEFT);
    }

    public void paintFriendList(Graphics g) => paintPlayerList(g, friendList, TextResources.text179);

    public void paintEnemyList(Graphics g) => paintPlayerList(g, enemyList, TextResources.text411);

    private void paintPlayerList(Graphics g, List<ChatMessage> list, string emptyText)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        if (list.Count == 0)
        {
            paintPeopleEmpty(g, emptyText, 0);
            // Leaves before the translation, so there is nothing to undo, and no arrows are
            // painted for an empty list.
            return;
        }
        g.translate(0, -scrollY);
        for (int i = 0; i < rowCount && i < list.Count; i++)
        {
            ChatMessage entry = list[i];
            // flag2 picks the fonts here and the status line in playerEntryInfoText, so row and
            // pop-up agree.
            bool online = entry.flag2;
            paintPersonRow(g, i, entry.sender, 3, online ? BitmapFont.fontBoldGreen : BitmapFont.fontRegularGrey, entry.text,
                online ? BitmapFont.fontRegularBlue : BitmapFont.fontRegularGrey);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>
    /// Each command carries the entry itself, so its action does not depend on the row staying
    /// selected. This panel is the listener that receives the action code.
    /// </summary>
    private void openPeopleMenu(object entry, params (string caption, int action)[] items) =>
        openRowMenu([.. items.Select(item => new Command(item.caption, this, item.action, entry))]);

    public void selectMessageEntry()
    {
        if (selected == 0)
        {
            showWorldChat = !showWorldChat;
            RecordStore.saveByte("viewchat", showWorldChat ? 1 : 0);
            // On touch the row is released at once, otherwise the switch would go on being painted
            // as chosen.
            if (GameCanvas.isTouch) selected = -1;
        }
        else if (selected >= 1 && selected - 1 < chatHistory.Count)
        {
            ChatMessage entry = chatHistory[selected - 1];
            // Stores the index in chatHistory, one less than the row.
            menuRow = selected - 1;
            openPeopleMenu(entry, (TextResources.textChat, 8001), (TextResources.text248, 8003));
            showChatEntryInfo(entry);
        }
    }

    public void selectFriendEntry()
    {
        // Rejects both no selection and a row past the end of the list.
        if (selected < 0 || selected >= friendList.Count) return;
        ChatMessage entry = friendList[selected];
        menuRow = selected;
        openPeopleMenu(entry, (TextResources.textChat, 8001), (TextResources.textDelete, 8002), (TextResources.text449, 8004));
        showPlayerEntryInfo(entry);
    }

    public void selectEnemyEntry()
    {
        if (selected < 0 || selected >= enemyList.Count) return;
        ChatMessage entry = enemyList[selected];
        openPeopleMenu(entry, (TextResources.text144, 10000), (TextResources.textDelete, 10001));
        showPlayerEntryInfo(entry);
    }

    private void showPeopleInfo(string text, Character? who)
    {
        infoPopup = new MessagePopup();
        layoutInfoPopup(infoPopup, text);
        // Makes paintPopupPreview draw this person, unless infoPartIds holds three or more ids,
        // which take precedence.
        infoCharacter = who;
        // With no current item, paintCompareBadge draws nothing beside the person.
        currentItem = null;
    }

    public void showChatEntryInfo(ChatMessage entry) =>
        showPeopleInfo(chatEntryInfoText(entry), entry.sender);

    /// <summary>
    /// For a sender named An and the text "a|b|hi" the lines are "|0|1|An", an empty one, "--" and
    /// "|5|hi". A missing sender leaves the name empty.
    /// </summary>
    public static string chatEntryInfoText(ChatMessage entry) =>
        "|0|1|" + entry.sender?.name + "\n" + "\n--" + "\n|5|" + chatBody(entry.text);

    /// <summary>The pop-up of a friend or an enemy.</summary>
    public void showPlayerEntryInfo(ChatMessage entry) => showPeopleInfo(playerEntryInfoText(entry), entry.sender);

    /// <summary>A friend's text is its power line already; an enemy's is the power alone.</summary>
    public string playerEntryInfoText(ChatMessage entry)
    {
        // Decided by the panel's current type, not by the entry, so type must be set before this
        // is called.
        string powerLine = type == TYPE_ENEMY ? TextResources.text259 + ": " + entry.text : entry.text;
        return "|0|1|" + entry.sender?.name + "\n"
            + (entry.flag2 ? "|4|1|" + TextResources.text246 : "|3|1|" + TextResources.text247)
            + "\n--" + "\n|5|" + powerLine;
    }
}
